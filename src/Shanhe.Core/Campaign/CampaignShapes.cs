using System.Collections.Immutable;

namespace Shanhe.Core.Campaign;

/// <summary>How what play changes is carried onto what is stored, a map for each kind of row.</summary>
public static class CampaignShapes
{
    // Declared first: the maps below are made from them.
    static readonly ImmutableArray<string> Fixed =
    [
        nameof(TRecordModel.id), nameof(TRecordModel.guid), nameof(TRecordModel.citylistname), nameof(TRecordModel.mapid),
        nameof(TRecordModel.mapname), nameof(TRecordModel.nandu), nameof(TRecordModel.allcitycount), nameof(TRecordModel.lastshijian),
    ];

    static readonly ImmutableArray<string> Unchanged =
    [
        nameof(TJiangLingModel.id), nameof(TJiangLingModel.leixing), nameof(TJiangLingModel.touxiang), nameof(TJiangLingModel.name),
        nameof(TJiangLingModel.fangyu), nameof(TJiangLingModel.iska), nameof(TJiangLingModel.battlewz),
        nameof(TJiangLingModel.zhenxingweizhi), nameof(TJiangLingModel.zhenxingzhiwu),
    ];

    static readonly ImmutableArray<string> CityFixed =
    [
        nameof(CityModel.id), nameof(CityModel.position), nameof(CityModel.mingcheng), nameof(CityModel.maxjiangling),
        nameof(CityModel.dengji), nameof(CityModel.isducheng), nameof(CityModel.bmap),
    ];

    static readonly ImmutableArray<string> TroopKept = [nameof(TBuDuiModel.guid), nameof(TBuDuiModel.bingli), nameof(TBuDuiModel.isshibaijishi)];

    /// <summary>
    /// What can change in a record. Its scenario and difficulty stay as they were made, and the time of saving is stamped
    /// by whoever saves it.
    /// </summary>
    public static readonly FieldMap<TRecordModel, TRecordModel> RecordChanges = new(
        (record, stored) =>
        {
            stored.selfyanse = record.selfyanse;
            stored.money = record.money;
            stored.food = record.food;
            stored.baoshi = record.baoshi;
            stored.citycount = record.citycount;
            stored.youxishijian = record.youxishijian;
            stored.adshenjiang = record.adshenjiang;
            stored.adbaoshi = record.adbaoshi;
            stored.neizhengshijian = record.neizhengshijian;
            stored.yuedushiyishijian = record.yuedushiyishijian;
            stored.sbpifu = record.sbpifu;
            stored.sbhaspifu = record.sbhaspifu;
            stored.shijiao = record.shijiao;
            stored.istongguan = record.istongguan;
            stored.isuseshengjiangka = record.isuseshengjiangka;
            stored.anfushijian = record.anfushijian;
            stored.juqing = record.juqing;
        },
        unread: Fixed,
        unset: Fixed);

    /// <summary>
    /// What a campaign changes in a general, with the marks that a battle left cleared. Defence is left out, because a copy
    /// may carry the bonuses of equipment and line-up; the battle row is stored only where that is asked for.
    /// </summary>
    public static readonly FieldMap<TJiangLingModel, TJiangLingModel> GeneralChanges = new(
        (source, general) =>
        {
            general.level = source.level;
            general.jingyan = source.jingyan;
            general.yanse = source.yanse;
            general.suozaicity = source.suozaicity;
            general.bingzhong = source.bingzhong;
            general.allbingzhong = [.. source.allbingzhong];
            general.wuli = source.wuli;
            general.zhili = source.zhili;
            general.tili = source.tili;
            general.tongshuai = source.tongshuai;
            general.zhongcheng = source.zhongcheng;
            general.wujiangji = source.wujiangji;
            general.bingli = source.bingli;
            general.zhuangtai = source.zhuangtai;
            general.siwangshijian = source.siwangshijian;
            general.quanxiangshijian = source.quanxiangshijian;
            general.beizhu = "";
            general.intbeizhu = 0;
        },
        unread: [.. Unchanged, nameof(TJiangLingModel.beizhu), nameof(TJiangLingModel.intbeizhu)],
        unset: Unchanged);

    /// <summary>What a city's save keeps: its garrison, wealth, owner and links. The capital mark changes only with the capital.</summary>
    public static readonly FieldMap<CityModel, CityModel> CityChanges = new(
        (city, stored) =>
        {
            stored.bingli = city.bingli;
            stored.shangye = city.shangye;
            stored.nongye = city.nongye;
            stored.yanse = city.yanse;
            stored.linkList = [.. city.linkList];
        },
        unread: CityFixed,
        unset: CityFixed);

    /// <summary>What a troop's save keeps: its owner, generals, route and bearing, but not how long it has fled.</summary>
    public static readonly FieldMap<TBuDuiModel, TBuDuiModel> TroopChanges = new(
        (troop, stored) =>
        {
            stored.yanse = troop.yanse;
            stored.jianglingidlist = [.. troop.jianglingidlist];
            stored.currentPosIndex = troop.currentPosIndex;
            stored.fromcityid = troop.fromcityid;
            stored.tocityid = troop.tocityid;
            stored.positionList = [.. troop.positionList];
            stored.currentposition = troop.currentposition;
            stored.isshibai = troop.isshibai;
            stored.iszhuzha = troop.iszhuzha;
        },
        unread: TroopKept,
        unset: TroopKept);
}
