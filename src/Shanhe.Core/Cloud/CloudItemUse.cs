namespace Shanhe.Core.Cloud;

/// <summary>Uses cloud items during one visit to the generals. The runs of luckless draws last only as long as the visit.</summary>
public sealed class CloudItemUse(YunDataController yun)
{
    const int MediumGuarantee = 20, LargeGuarantee = 10;

    /// <summary>Medium and large cards drawn since the last general with a skill.</summary>
    int lianxuzhongka, lianxudaka;

    public static bool IsToken(TDaoJuModel item) => item.leixing is >= CloudItem.FirstToken and <= CloudItem.LastToken;

    /// <summary>Uses one item, on a general if its kind needs one. Returns whether it was used, and what there is to say.</summary>
    public (bool Used, Notice? Outcome) Use(TDaoJuModel item, TJiangLingModel? general)
    {
        if (RefusalOf(item, general) is { } refusal)
            return (false, refusal.Alerting());
        var outcome = Apply(item, general!);
        yun.JianShaoDaoJu(item);
        return (true, outcome is null ? null : Notice.Good(outcome));
    }

    /// <summary>Hands a troop token to each general who lacks it, in stored order, as long as the tokens last.</summary>
    public Notice HandOut(TDaoJuModel token)
    {
        var takers = yun.GetAllJiangLing().Where(general => !general.allbingzhong.Contains(token.leixing)).Take(token.shuliang).ToList();
        takers.ForEach(general => Use(token, general));
        return Notice.Plain($"总计自动分配兵符{takers.Count}枚！");
    }

    Notice? RefusalOf(TDaoJuModel item, TJiangLingModel? general) => item.leixing switch
    {
        _ when item.shuliang < 1 => Notice.Bad("道具数量为0，无法使用 ！"),
        CloudItem.ExplorationCard => null,
        >= CloudItem.SmallDrawCard => yun.GetAllJiangLing().Count >= YunConfig.RosterLimit ? Notice.Bad("最多21名将领！") : null,
        _ when general is null => Notice.Plain("请选择要使用的将领！"),
        CloudItem.ExperienceBook =>
            general.level < GameConfig.MaxJiangLingLevel ? null : Notice.Bad($"将领{general.name}已经达到最大级别，无须使用经验书！"),
        _ => general.allbingzhong.Contains(item.leixing) ? Notice.Plain($"将领{general.name}已经拥有{item.mingcheng}兵符！") : null,
    };

    string? Apply(TDaoJuModel item, TJiangLingModel general)
    {
        switch (item.leixing)
        {
            case CloudItem.ExplorationCard:
                return yun.TanSuoKa();
            case CloudItem.SmallDrawCard:
                return Welcome(yun.ChouJiangKa());
            case CloudItem.MediumDrawCard:
                return Welcome(Draw(yun.ZhongJiangKa, ref lianxuzhongka, MediumGuarantee));
            case CloudItem.LargeDrawCard:
                return Welcome(Draw(yun.DaJiangKa, ref lianxudaka, LargeGuarantee));
            case CloudItem.ExperienceBook:
                yun.JiangLingShengJiByJingYan(general, GameConfig.JingYanShuJingYan);
                return null;
            default:
                general.allbingzhong.Add(item.leixing);
                yun.SaveJiangLin(general);
                return null;
        }
    }

    /// <summary>The draw that makes a luckless run so long brings a divine general for certain.</summary>
    TJiangLingModel Draw(Func<TJiangLingModel> card, ref int run, int guarantee)
    {
        var isGuaranteed = ++run >= guarantee;
        var general = isGuaranteed ? yun.Generator.GetXiaoShenJiang() : card();
        if (isGuaranteed)
            yun.AddJiangLing(general);
        if (general.wujiangji > 0)
            run = 0;
        return general;
    }

    static string Welcome(TJiangLingModel general) => $"恭喜你获得将领{general.name}！";
}
