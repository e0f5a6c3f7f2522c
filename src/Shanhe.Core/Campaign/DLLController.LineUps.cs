namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    /// <summary>The most generals of a troop that take the field.</summary>
    public const int TroopLineUpSize = 7;

    /// <summary>The line-up with which the computer defends a city.</summary>
    public List<TJiangLingModel> GetRightZhenXingJiangLingListByCityId(int cityid)
    {
        var places = GameConfig.GetShangXianShuLiangByCityLevel(GetCityByCityId(cityid)?.dengji ?? 0);
        return GetRightZhenXingJiangLingListByShuXing(GetJiangLingListByCityId(cityid).Strongest(places));
    }

    /// <summary>The line-up with which a computer troop fights.</summary>
    public List<TJiangLingModel> GetRightZhenXingJiangLingListByBuDuiId(string buduiid) => GetRightZhenXingJiangLingListByShuXing(
        GetJiangLingListByIdList(GetBuDuiById(buduiid)?.jianglingidlist ?? []).Strongest(TroopLineUpSize));

    /// <summary>Gives these very generals their posts, cells and bonuses. The computer always fights as if with the morale item.</summary>
    public List<TJiangLingModel> GetRightZhenXingJiangLingListByShuXing(List<TJiangLingModel> jllist)
    {
        jllist.ForEach(general => general.zhenxingweizhi = "");
        AssignPosts(jllist);
        return GetZhenXingJiaChengJiangLingList(SetRightZhenXingByJiangLingList(jllist), isusedaoju: true);
    }

    /// <summary>Makes the best leader the commander, and the wisest of the others the adviser. The first of equals wins.</summary>
    public static void AssignPosts(List<TJiangLingModel> generals)
    {
        generals.ForEach(general => general.zhenxingzhiwu = "");
        if (generals.MaxBy(general => general.tongshuai) is not { } commander)
            return;
        commander.zhenxingzhiwu = Post.Commander;
        generals.Where(general => general.id != commander.id).MaxBy(general => general.zhili)?.zhenxingzhiwu = Post.Adviser;
    }

    /// <summary>Places the computer's generals by a preset formation, and returns them in order of troop kind.</summary>
    public List<TJiangLingModel> SetRightZhenXingByJiangLingList(List<TJiangLingModel> jllist) => Formations.Computer.Place(jllist, chance);

    /// <summary>Places the player's generals by a preset formation, and returns them in order of troop kind.</summary>
    public List<TJiangLingModel> SetLeftZhenXingByJiangLingList(List<TJiangLingModel> jllist) => Formations.Player.Place(jllist, chance);
}
