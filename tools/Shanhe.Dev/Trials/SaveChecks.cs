/*
 * Reads the saved lists of each record and tests them against each other, changing nothing.
 * CheckSaves gathers the faults of all records, adds the check of the cloud store, and raises one
 * failure that names them all. It can be called at any point of a trial between frames.
 */
using Shanhe.Core.Campaign;
using Shanhe.Core.Catalog;
using Shanhe.Core.Models;
using Shanhe.Core.Storage;
using Shanhe.Dev.Play;

namespace Shanhe.Dev.Trials;

/// <summary>What must hold of the store between any two frames.</summary>
static class SaveChecks
{
    public static void CheckSaves(this GameDriver game)
    {
        var faults = game.Game.Db.GetAllRecordList()
            .SelectMany(record => FaultsOf(game.Game.Store, record).Select(fault => $"{record.mapname}: {fault}"));
        if (!game.Game.Yun.YanZhengBenDiKey())
            faults = faults.Append("the cloud store's digests do not match");
        // The query is lazy: the lists are read and tested here, by ToList. The pattern matches a
        // list with at least one fault.
        if (faults.ToList() is [_, ..] found)
            throw game.Failure($"The store is unsound: {string.Join("; ", found)}.");
    }

    static IEnumerable<string> FaultsOf(KeyValueStore store, TRecordModel record)
    {
        var generals = store.ReadList<TJiangLingModel>(StoreKeys.Generals + record.guid);
        var troops = store.ReadList<TBuDuiModel>(StoreKeys.Troops + record.guid);
        var cities = store.ReadList<CityModel>(StoreKeys.Cities + record.guid);
        var items = store.ReadList<TDaoJuModel>(StoreKeys.Items + record.guid);
        // Repeats are kept, so that a general listed in two troops is counted twice below.
        var marching = troops.SelectMany(troop => troop.jianglingidlist).ToList();

        int[] resources =
            [record.money, record.food, record.baoshi, .. items.Select(item => item.shuliang), .. cities.Select(city => city.bingli)];
        if (resources.Any(amount => amount < 0))
            yield return "a resource is negative";
        // A capital may be grey or belong to the record's own faction, nothing else.
        if (cities.Exists(city => city is { isducheng: 1, yanse: not GameConfig.grey } && city.yanse != record.selfyanse))
            yield return "another faction holds a capital";
        if (generals.DistinctBy(general => general.id).Count() < generals.Count)
            yield return "two generals share an id";
        if (marching.Exists(id => generals.WithId(id) is null) || troops.Exists(troop => troop.jianglingidlist.Count == 0))
            yield return "a troop is empty, or names a general who does not exist";
        // The index needs a further position after it: a road of 5 positions allows 0 to 3, and a
        // road of one allows none.
        if (troops.Exists(troop => troop.currentPosIndex < 0 || troop.currentPosIndex > troop.positionList.Count - 2))
            yield return "a troop is off its road";
        foreach (var general in generals)
        {
            // A general in the Normal state must be in exactly one place, a city or a troop, and
            // one in any other state in none. City 0 means no city, so a Normal general with a
            // city who also marches gives 2, a fault.
            var places = marching.Count(id => id == general.id) + (general.suozaicity == 0 ? 0 : 1);
            if (places != (general.zhuangtai == GeneralState.Normal ? 1 : 0))
                yield return $"{general.name} ({general.zhuangtai}) is in {places} places";
            if (general.bingli < 0)
                yield return $"{general.name} leads {general.bingli} soldiers";
        }
    }
}
