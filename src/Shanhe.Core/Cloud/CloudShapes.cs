using System.Collections.Immutable;
using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Core.Cloud;

/// <summary>How a general goes between the roster, a formation's slot and the wire, a map for each way.</summary>
public static class CloudShapes
{
    // Declared first: the maps below are made from them.

    /// <summary>What only a campaign's roster knows of a general: his state, his loyalty, his city and his history.</summary>
    static readonly ImmutableArray<string> RosterOnly =
    [
        nameof(TJiangLingModel.jingyan), nameof(TJiangLingModel.yanse), nameof(TJiangLingModel.suozaicity),
        nameof(TJiangLingModel.allbingzhong), nameof(TJiangLingModel.zhongcheng), nameof(TJiangLingModel.zhuangtai),
        nameof(TJiangLingModel.siwangshijian), nameof(TJiangLingModel.intbeizhu), nameof(TJiangLingModel.iska),
        nameof(TJiangLingModel.quanxiangshijian),
    ];

    /// <summary>What the server keeps of a row for itself.</summary>
    static readonly ImmutableArray<string> ServerOnly = [nameof(HJLModel.id), nameof(HJLModel.userid), nameof(HJLModel.lasttime)];

    /// <summary>A general of a server's reply, as he fights: at full strength, and with the device of his owner for a remark.</summary>
    public static readonly FieldMap<HJLModel, TJiangLingModel> WireToGeneral = new(
        (wire, general) =>
        {
            general.id = wire.jianglingid;
            general.leixing = wire.leixing;
            general.touxiang = wire.touxiang;
            general.name = wire.name;
            general.level = wire.dengji;
            general.bingzhong = wire.bingzhong;
            general.wuli = wire.wuli;
            general.zhili = wire.zhili;
            general.tili = wire.tili;
            general.fangyu = wire.fangyu;
            general.tongshuai = wire.tongshuai;
            general.wujiangji = wire.jineng;
            general.bingli = GameConfig.GetJiangLingBingLiShangXianByLevel(wire.dengji);
            general.beizhu = wire.deviceid;
            general.battlewz = wire.battlewz;
            general.zhenxingweizhi = wire.weizhi;
            general.zhenxingzhiwu = wire.zhiwu;
        },
        unread: ServerOnly,
        unset: RosterOnly);

    /// <summary>A formation's slot, or a stage's enemy, as he fights: at full strength.</summary>
    public static readonly FieldMap<TYJLModel, TJiangLingModel> SlotToGeneral = new(
        (slot, general) =>
        {
            general.id = slot.id;
            general.leixing = slot.leixing;
            general.touxiang = slot.touxiang;
            general.name = slot.name;
            general.level = slot.level;
            general.bingzhong = slot.bingzhong;
            general.wuli = slot.wuli;
            general.zhili = slot.zhili;
            general.tili = slot.tili;
            general.fangyu = slot.fangyu;
            general.tongshuai = slot.tongshuai;
            general.wujiangji = slot.wujiangji;
            general.bingli = GameConfig.GetJiangLingBingLiShangXianByLevel(slot.level);
            general.battlewz = slot.battlewz;
            general.zhenxingweizhi = slot.zhenxingweizhi;
            general.zhenxingzhiwu = slot.zhenxingzhiwu;
        },
        unread: [],
        unset: [.. RosterOnly, nameof(TJiangLingModel.beizhu)]);

    /// <summary>A general as a formation's slot.</summary>
    public static readonly FieldMap<TJiangLingModel, TYJLModel> GeneralToSlot = new(
        (general, slot) =>
        {
            slot.id = general.id;
            slot.leixing = general.leixing;
            slot.touxiang = general.touxiang;
            slot.name = general.name;
            slot.level = general.level;
            slot.bingzhong = general.bingzhong;
            slot.wuli = general.wuli;
            slot.zhili = general.zhili;
            slot.tili = general.tili;
            slot.fangyu = general.fangyu;
            slot.tongshuai = general.tongshuai;
            slot.wujiangji = general.wujiangji;
            slot.battlewz = general.battlewz;
            slot.zhenxingweizhi = general.zhenxingweizhi;
            slot.zhenxingzhiwu = general.zhenxingzhiwu;
        },
        unread: [.. RosterOnly, nameof(TJiangLingModel.bingli), nameof(TJiangLingModel.beizhu)],
        unset: []);

    /// <summary>A formation's slot as it is uploaded.</summary>
    public static readonly FieldMap<TYJLModel, HJLModel> SlotToWire = new(
        (slot, wire) =>
        {
            wire.jianglingid = slot.id;
            wire.leixing = slot.leixing;
            wire.name = slot.name;
            wire.dengji = slot.level;
            wire.tongshuai = slot.tongshuai;
            wire.wuli = slot.wuli;
            wire.zhili = slot.zhili;
            wire.tili = slot.tili;
            wire.fangyu = slot.fangyu;
            wire.jineng = slot.wujiangji;
            wire.touxiang = slot.touxiang;
            wire.weizhi = slot.zhenxingweizhi;
            wire.zhiwu = slot.zhenxingzhiwu;
            wire.battlewz = slot.battlewz;
            wire.bingzhong = slot.bingzhong;
        },
        unread: [],
        unset: [.. ServerOnly, nameof(HJLModel.deviceid)]);
}
