using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Core.Cloud;

/// <summary>
/// The cloud realm's store on this device, and the rules that change it. It keeps nothing in memory:
/// every read yields a private copy of what is stored.
/// </summary>
public sealed partial class YunDataController(KeyValueStore store, IChance chance, TimeProvider clock, CloudSigner signer)
{
    static readonly GuardedList<TJiangLingModel> Generals = new(CloudKeys.Generals, keys => ref keys.JL, "将领");
    static readonly GuardedList<TDaoJuModel> Items = new(CloudKeys.Items, keys => ref keys.DJ, "道具");
    static readonly GuardedList<TWuQiModel> Weapons = new(CloudKeys.Weapons, keys => ref keys.WQ, "装备");

    delegate ref string DigestField(TYBenDiKey keys);

    /// <summary>Whether the realm has been entered on this device.</summary>
    public bool HasProfile => store[CloudKeys.Profile] is not (null or "");

    /// <summary>The formation that the editor works on: "1" or "2"; empty before the first is opened.</summary>
    public string EditedFormation
    {
        get => store.GetString(CloudKeys.EditedFormation);
        set => store.SetString(CloudKeys.EditedFormation, value);
    }

    /// <summary>The device id that the profile was made with, when the profile still reads and holds a whole one.</summary>
    public string? ProfileDeviceId() =>
        store[CloudKeys.Profile] is string text && ListSalvage.Parse<TYunRecordModel>(text) is { deviceid: var id } && DeviceIds.IsWhole(id)
            ? id
            : null;

    /// <summary>The profile; a blank one before the first entry.</summary>
    public TYunRecordModel GetYunRecord() => store.ReadOrNull<TYunRecordModel>(CloudKeys.Profile) ?? new();

    public void SaveRecord(TYunRecordModel m) => store.Write(CloudKeys.Profile, m);

    /// <summary>Reads the profile, changes it and saves it.</summary>
    public void UpdateRecord(Action<TYunRecordModel> change)
    {
        var record = GetYunRecord();
        change(record);
        SaveRecord(record);
    }

    /// <summary>The digests of the guarded lists.</summary>
    public TYBenDiKey GetBenDiKey() => store.ReadOrNull<TYBenDiKey>(CloudKeys.Digests) ?? new();

    /// <summary>Whether every guarded list is still what the game last saved.</summary>
    /// <exception cref="DamagedDataException">A list that does not match its digest no longer reads as a list at all.</exception>
    public bool YanZhengBenDiKey()
    {
        var keys = GetBenDiKey();
        return IsIntact(Generals, keys) & IsIntact(Items, keys) & IsIntact(Weapons, keys);
    }

    /// <summary>Saves the formation being edited. Answers "error" when there is none.</summary>
    public string SaveZhenXing(List<TYJLModel> list)
    {
        if (EditedFormation == "")
            return "error";
        store.WriteList(CloudKeys.Formation(EditedFormation), list);
        return "";
    }

    /// <summary>Formation "1" or "2"; empty when it was never saved.</summary>
    public List<TYJLModel> GetZhenXing(string index) => store.ReadListOrEmpty<TYJLModel>(CloudKeys.Formation(index));

    /// <exception cref="DamagedDataException">No battle is stored, or it cannot be read.</exception>
    public TYBattleInfoModel GetTYBattleInfo() => store.Read<TYBattleInfoModel>(CloudKeys.Battle);

    /// <summary>The stored battle; null when there is none that can be fought.</summary>
    public TYBattleInfoModel? FindTYBattleInfo()
    {
        try
        {
            return GetTYBattleInfo() is { leftjianglinglist: [_, ..], rightjianglinglist: [_, ..] } info ? info : null;
        }
        catch (DamagedDataException)
        {
            return null;
        }
    }

    public void SaveTYBattleInfo(TYBattleInfoModel m) => store.Write(CloudKeys.Battle, m);

    /// <summary>Deletes the profile and all that belongs to it.</summary>
    public void YunChuShiHua()
    {
        foreach (var key in CloudKeys.Cleared)
            store.DeleteKey(key);
    }

    /// <summary>Whether the key is one of the realm's own.</summary>
    public static bool IsCloudKey(string key) => CloudKeys.Read.Contains(key);

    /// <summary>
    /// Sets a damaged value of the realm aside, and with it what can no longer stand without it, so that the realm opens
    /// again. Returns what the player is told.
    /// </summary>
    public string SetAsideDamaged(string key)
    {
        if (key == CloudKeys.Profile)
        {
            // The next entry rebuilds the profile around the generals, formations and items, which stay as they are.
            store.SetAside(key);
            return "云界档案已损坏，原内容已另存备份。<br>下次进入云界时将按本机的设备ID重建档案，将领、阵型、装备和道具都还在。";
        }
        store.SetAside(key);
        // A guarded list starts empty, as after the first entry; the items' catalogue joins them at the next read.
        var (digest, what) = key switch
        {
            CloudKeys.Generals => Emptied(Generals),
            CloudKeys.Items => Emptied(Items),
            CloudKeys.Weapons => Emptied(Weapons),
            _ => (null, null),
        };
        // The digest of the old list would refuse the new one, which is guarded from the start.
        if (digest is not null && store[CloudKeys.Digests] is string text && ListSalvage.Parse<TYBenDiKey>(text) is { } keys)
        {
            digest(keys) = signer.GetMiMa(store.GetString(key));
            store.Write(CloudKeys.Digests, keys);
        }
        else if (digest is not null && store[CloudKeys.Digests] is not null)
        {
            store.SetAside(CloudKeys.Digests);
        }
        return what is null
            ? "云界的一项数据已损坏，已另存备份并重新开始记录。"
            : $"云界的{what}数据已损坏，原内容已另存备份。<br>{what}从空白重新开始，云界的其余数据不受影响。";
    }

    (DigestField?, string?) Emptied<T>(GuardedList<T> list)
    {
        store.WriteList<T>(list.Key, []);
        return (list.Digest, list.Shown);
    }

    List<T> Read<T>(GuardedList<T> list) => store.ReadList<T>(list.Key);

    void Save<T>(GuardedList<T> list, List<T> rows)
    {
        store.WriteList(list.Key, rows);
        SetBenDiKey(list);
    }

    /// <summary>Renews the digest of a list. It is committed with the list, so the two never part.</summary>
    void SetBenDiKey<T>(GuardedList<T> list)
    {
        var keys = GetBenDiKey();
        list.Digest(keys) = signer.GetMiMa(store.GetString(list.Key));
        store.Write(CloudKeys.Digests, keys);
    }

    void Edit<T>(GuardedList<T> list, Action<List<T>> change)
    {
        var rows = Read(list);
        change(rows);
        Save(list, rows);
    }

    /// <summary>
    /// A list that reads but differs from what was signed was changed by hand. One that no longer reads at all was damaged, say by a
    /// write that broke off, and goes aside as any damaged value does, or the realm would stay shut for good.
    /// </summary>
    bool IsIntact<T>(GuardedList<T> list, TYBenDiKey keys) where T : new()
    {
        var text = store.GetString(list.Key);
        if (list.Digest(keys) == "" || list.Digest(keys) == signer.GetMiMa(text))
            return true;
        // Nobody gains by emptying a list of his own or stripping its rows of their fields: that too was damage.
        if (text == "" || ListSalvage.HasStrippedRows<T>(text))
            throw new DamagedDataException(list.Key);
        _ = Read(list);
        return false;
    }

    /// <summary>A stored list of <typeparamref name="T"/>, where its digest is kept, and what the player calls it.</summary>
    sealed record GuardedList<T>(string Key, DigestField Digest, string Shown);
}
