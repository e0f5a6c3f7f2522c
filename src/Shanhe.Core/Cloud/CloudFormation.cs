using Shanhe.Core.Campaign;
using Shanhe.Core.Cloud.Protocol;
using Shanhe.Core.Formation;

namespace Shanhe.Core.Cloud;

/// <summary>
/// One of the player's two cloud formations being arranged. Saving keeps plain figures on this device and sends nothing;
/// uploading sends the figures with equipment and saves no formation.
/// </summary>
public sealed class CloudFormation : FormationPlan
{
    readonly YunDataController yun;
    readonly List<TWuQiModel> wuqilist;

    public CloudFormation(YunDataController yun) : base(yun.GetAllJiangLing(), YunConfig.FormationSize)
    {
        (this.yun, wuqilist) = (yun, yun.GetAllWuQi());
        Board.ShangZhen([.. yun.GetZhenXing(yun.EditedFormation).Select(Placed).OfType<TJiangLingModel>()]);
    }

    string Incomplete =>
        Board.jlItemInZhenXinglist.Count != YunConfig.FormationSize ? "必须上阵7名将领!" : Board.HasCommander ? "" : "请设置一名将领为主将!";

    public override EquippedGeneral? GetJiangLingInfo(string jlid) =>
        yun.GetJiangLingByJiangLingId(jlid) is { } general ? EquippedGeneral.Of(general, wuqilist) : null;

    /// <summary>Stores the formation (zhenxing), or returns why not.</summary>
    public Notice? SaveZhenXing() => Incomplete is not "" and var refusal
        ? Notice.Refusal(refusal)
        : yun.SaveZhenXing(SlotsOf(Board.LineUp(yun.GetAllJiangLing()))) == "" ? null : Notice.Refusal("出错了!");

    /// <summary>
    /// What to send to the server; null with a refusal when it may not be sent. A complete formation's power is stored either way.
    /// </summary>
    public HZXModel? PrepareUpload(out Notice? refusal)
    {
        if ((refusal = Notice.RefusalOf(Incomplete)) is not null)
            return null;
        var equipped = Board.LineUp(yun.GetAllJiangLing().ConvertAll(general => yun.GetWuQiJiaChengJiangLingByJiangLing(general.id)));
        var generals = YunDataController.GetHJLModelByTYJLModel(SlotsOf(equipped));
        // The power shown, but of the generals as they are sent, should anything have changed since the screen was opened.
        yun.UpdateRecord(record => record.zhanli = YunDataController.GetZhanDouLiByHJLModelList(generals));

        var profile = yun.GetYunRecord();
        refusal = Notice.RefusalOf(profile.username == "" ? "用户名不能为空!" : YunDataController.IsZhenXingJiNengFuHe(generals));
        return refusal is null ? new HZXModel { record = YunDataController.GetHRecordlByTYRecord(profile), jianglinglist = generals } : null;
    }

    /// <summary>Takes in the server's answer to an upload, and returns what went wrong, or the empty text.</summary>
    public string Uploaded(CloudReply reply)
    {
        if (!reply.Success)
            return $"网络错误，未能成功上传!{reply.Text}";
        if (reply.IsOk)
        {
            yun.UpdateRecord(record => record.isshangchuan = "has");
            return "";
        }

        // A player whose name is taken may choose another at once.
        if (reply.Text == CloudCode.NameTaken)
            yun.UpdateRecord(record => record.gaimingshijian = "");
        return reply.Refusal is not "" and var refusal ? refusal : $"错误，未能成功上传!{reply.Text}";
    }

    protected override int GetZhanDouLi(List<TJiangLingModel> lineUp) =>
        YunDataController.GetZhanDouLiByJiangLingList(SlotsOf(lineUp), Roster, wuqilist);

    protected override void Save(TJiangLingModel general) => yun.SaveJiangLin(general);

    static List<TYJLModel> SlotsOf(List<TJiangLingModel> lineUp) => lineUp.ConvertAll(YunDataController.GetTYJLModelByJiangLing);

    /// <summary>The slot's general with its cell and post; null when he has been dismissed since.</summary>
    TJiangLingModel? Placed(TYJLModel slot)
    {
        var general = Roster.WithId(slot.id)?.Copy();
        general?.zhenxingweizhi = slot.zhenxingweizhi;
        general?.zhenxingzhiwu = slot.zhenxingzhiwu;
        return general;
    }
}
