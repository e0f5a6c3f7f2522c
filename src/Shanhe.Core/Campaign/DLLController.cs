namespace Shanhe.Core.Campaign;

/// <summary>
/// The stored campaigns and the rules that change them. It keeps nothing itself: every read is a private copy of what is stored,
/// and a change counts only once it is passed to an operation that saves it. Most operations work on the record in play.
/// </summary>
public sealed partial class DLLController(KeyValueStore store, IChance chance, TimeProvider clock)
{
    public KeyValueStore Store => store;

    public IChance Chance => chance;

    public TimeProvider Clock => clock;

    /// <summary>The id of the record in play.</summary>
    public string CurrentGuid
    {
        get => store.GetString(StoreKeys.CurrentGuid);
        set => store.SetString(StoreKeys.CurrentGuid, value);
    }

    string PlayerColor => GetCurrentRecord().selfyanse;

    string Key(string prefix) => prefix + CurrentGuid;

    /// <summary>Reads a list of the record in play, changes it and stores it again.</summary>
    void Edit<T>(string prefix, Action<List<T>> change)
    {
        var list = store.ReadList<T>(Key(prefix));
        change(list);
        store.WriteList(Key(prefix), list);
    }

    void EditEach<T>(string prefix, Predicate<T> which, Action<T> change) => Edit<T>(prefix, list => list.FindAll(which).ForEach(change));
}
