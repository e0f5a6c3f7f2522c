namespace Shanhe.Core.Campaign;

/// <summary>What is asked of any list of generals, stored or live. The results hold the list's own objects, in its order.</summary>
public static class GeneralLists
{
    /// <summary>The last general with this id.</summary>
    public static TJiangLingModel? WithId(this List<TJiangLingModel> generals, string id) => generals.FindLast(general => general.id == id);

    public static List<TJiangLingModel> WithIds(this List<TJiangLingModel> generals, IEnumerable<string> ids) =>
        generals.FindAll(general => ids.Contains(general.id));

    public static List<TJiangLingModel> InCity(this List<TJiangLingModel> generals, int cityid) =>
        generals.FindAll(general => general.suozaicity == cityid);

    public static List<TJiangLingModel> OfColor(this List<TJiangLingModel> generals, string yanse) =>
        generals.FindAll(general => general.yanse == yanse);

    public static List<TJiangLingModel> InState(this List<TJiangLingModel> generals, string zhuangtai) =>
        generals.FindAll(general => general.zhuangtai == zhuangtai);

    /// <summary>Strength, intelligence and leadership together: what generals are ranked and priced by.</summary>
    public static int StrengthSum(this TJiangLingModel general) => general.wuli + general.zhili + general.tongshuai;

    /// <summary>At most so many generals, the strongest first; equals keep their order.</summary>
    public static List<TJiangLingModel> Strongest(this IEnumerable<TJiangLingModel> generals, int count) =>
        [.. generals.OrderByDescending(StrengthSum).Take(count)];

    /// <summary>Copies what a campaign changes in a general onto every general with the same id, and clears the marks that a battle left.</summary>
    public static void Update(this List<TJiangLingModel> generals, IEnumerable<TJiangLingModel> changed)
    {
        foreach (var source in changed)
        {
            foreach (var general in generals.Where(general => general.id == source.id))
                CampaignShapes.GeneralChanges.Carry(source, general);
        }
    }
}
