using System.Collections.Frozen;

namespace Shanhe.Core.Storage;

/// <summary>
/// How each kind of row that the campaign keeps in lists is copied, so that the store can keep a list parsed and still hand
/// every reader one of its own. A kind that is not here is parsed afresh for each reader.
/// </summary>
public static class StoredCopies
{
    static readonly FrozenDictionary<Type, Delegate> Copies = new Dictionary<Type, Delegate>
    {
        [typeof(string)] = (Func<string, string>)(text => text),
        [typeof(TRecordModel)] = (Func<TRecordModel, TRecordModel>)(record => record.Copy()),
        [typeof(CityModel)] = (Func<CityModel, CityModel>)(city => city.Copy()),
        [typeof(TJiangLingModel)] = (Func<TJiangLingModel, TJiangLingModel>)(general => general.Copy()),
        [typeof(TBuDuiModel)] = (Func<TBuDuiModel, TBuDuiModel>)(troop => troop.Copy()),
        [typeof(TWuQiModel)] = (Func<TWuQiModel, TWuQiModel>)(piece => piece.Copy()),
        [typeof(TGameLogModel)] = (Func<TGameLogModel, TGameLogModel>)(line => line.Copy()),
        [typeof(TDaoJuModel)] = (Func<TDaoJuModel, TDaoJuModel>)(item => item.Copy()),
        [typeof(TChengJiuModel)] = (Func<TChengJiuModel, TChengJiuModel>)(achievement => achievement.Copy()),
        [typeof(TLiBaoModel)] = (Func<TLiBaoModel, TLiBaoModel>)(pack => pack.Copy()),
    }.ToFrozenDictionary();

    /// <summary>The kinds of row that are kept parsed.</summary>
    public static IEnumerable<Type> Kinds => Copies.Keys;

    /// <summary>How a row of this kind is copied; null for a kind that is not kept parsed.</summary>
    public static Func<T, T>? Of<T>() => Copies.GetValueOrDefault(typeof(T)) as Func<T, T>;
}
