using Shanhe.Core.Campaign.Map;

namespace Shanhe.Core.Campaign.Commands;

/// <summary>New orders for one of the player's troops on the road: split, turn, hold or go on.</summary>
public sealed class TroopOrders(MainGameSceneManager map, TBuDuiModel troop)
{
    readonly List<TJiangLingModel> marked = [];

    public TBuDuiModel Troop => troop;

    public List<TJiangLingModel> Generals { get; } = map.Live.GetJiangLingListByIdList(troop.jianglingidlist);

    /// <summary>The cities at the ends of every road that runs through the troop's position.</summary>
    public List<CityModel> Reachable { get; } = map.Stored.GetCanToCityByCurrerBuDui(troop);

    /// <summary>The generals to split off.</summary>
    public IReadOnlyList<TJiangLingModel> Marked => marked;

    /// <summary>The city to turn to.</summary>
    public CityModel? NewTarget { get; set; }

    public void ToggleMark(TJiangLingModel general)
    {
        if (!marked.Remove(general))
            marked.Add(general);
    }

    /// <summary>Makes the marked generals a troop of their own, on the same spot with the same orders, or returns why not.</summary>
    public Notice? Split()
    {
        if (marked.Count == 0)
            return Notice.Refusal("至少选择一名将领!");
        if (marked.Count > Sortie.MaxGenerals)
            return Notice.Refusal("最多选择7名将领!");
        if (marked.Count == Generals.Count)
            return Notice.Refusal("不能选择全部将领!");

        var ids = marked.ConvertAll(general => general.id);
        troop.jianglingidlist.RemoveAll(ids.Contains);
        map.AddBuDui(new TBuDuiModel
        {
            guid = map.Chance.NewId(),
            yanse = troop.yanse,
            jianglingidlist = ids,
            fromcityid = troop.fromcityid,
            tocityid = troop.tocityid,
            positionList = [.. troop.positionList],
            currentPosIndex = troop.currentPosIndex,
            currentposition = troop.currentposition,
            iszhuzha = troop.iszhuzha,
        });
        return null;
    }

    /// <summary>
    /// Sends the troop to <see cref="NewTarget"/> from where it stands, or returns why not. With no road there its order stands.
    /// </summary>
    public Notice? Turn()
    {
        if (NewTarget is not { id: var target })
            return Notice.Refusal("请选择要出征的城池!");
        foreach (var start in Reachable.Where(city => city.id != target))
        {
            if (GetNewPath(map.Live.GetCityRoadPathByTwoCity(start.id, target) ?? []) is not { } path)
                continue;

            // A retreat goes back to the origin, so the origin must have a road to the new target.
            var origin = target == troop.fromcityid ? troop.tocityid : troop.fromcityid;
            troop.fromcityid = map.Live.GetCityRoadPathByTwoCity(origin, target) is null ? start.id : origin;
            (troop.tocityid, troop.positionList, troop.currentPosIndex, troop.iszhuzha) = (target, path, 0, false);
            map.BianGengBuDui(troop);
            break;
        }
        return null;
    }

    /// <summary>Makes camp, or breaks it.</summary>
    public void Hold(bool holds)
    {
        troop.iszhuzha = holds;
        map.BianGengBuDui(troop);
    }

    /// <summary>The rest of a road from where the troop stands; null when the road does not pass there.</summary>
    List<Vector2>? GetNewPath(List<Vector2> road)
    {
        for (var leg = 0; leg + 1 < road.Count; leg++)
        {
            if (CommMethond.IsInLineBy3Position(troop.currentposition, road[leg], road[leg + 1]))
                return [troop.currentposition, .. road.Skip(leg + 1)];
        }
        return null;
    }
}
