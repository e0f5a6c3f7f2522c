/*
 * Lets the player edit one of two cloud formations, chosen beforehand through Yun.EditedFormation.
 * Saving and uploading are separate: SaveZhenXing goes to the CloudFormation alone, while UpLoad
 * has it prepare a body, sends that and hands the reply back to it.
 */
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;
using Shanhe.Game.Ui.Formation;

namespace Shanhe.Game.Cloud;

/// <summary>Arranges a cloud formation (zhenxing), saves it and uploads it.</summary>
sealed class YZhenXingSceneManager : CloudScene
{
    readonly CloudFormation formation;
    readonly NetTipPanel netTipObj;

    public YZhenXingSceneManager(GameContext game) : base(game)
    {
        formation = new CloudFormation(Yun);
        CloudPage(Yun.EditedFormation == "1" ? "阵型一设置" : "阵型二设置", backdrop: "bg-camp", body: new FormationEditor(
            formation,
            Paragraph(formation.Roster.Count < YunConfig.FormationSize
                ? "将领不足七名，请先到「将领」中使用抽将卡。"
                : "上阵七名将领，并任命一名主将。<br>保存的阵型用于关卡。<br>上传的阵型用于排位赛和友谊赛。<br>首次上传后，关卡与排位才会开启。").Grow(),
            Button("cloud", "上传云界", UpLoad).Silent(),
            MainButton("保存阵型", SaveZhenXing).Silent()));
        netTipObj = Add(new NetTipPanel());
    }

    void SaveZhenXing()
    {
        // A notice here is a refusal and ends the save; null means it went through.
        if (Comm.Show(formation.SaveZhenXing()))
            return;
        Comm.PlayButtonMusic();
        Comm.ShowTip("保存完成!");
    }

    void UpLoad()
    {
        // With no body to send, the refusal says why, and neither the overlay nor the request
        // starts.
        if (formation.PrepareUpload(out var refusal) is not { } body)
        {
            Comm.Show(refusal);
            return;
        }
        netTipObj.Wait("正在链接，请稍后");
        Await(Game.Cloud.UpLoadZhenXing(body), Uploaded);
    }

    void Uploaded(CloudReply reply)
    {
        // An empty string means success; any other text is the failure, left standing on the
        // overlay.
        if (formation.Uploaded(reply) is not "" and var failure)
        {
            netTipObj.Fail(failure);
            return;
        }
        netTipObj.GuanBiTip();
        Comm.Show(Notice.Good("上传数据成功!"));
    }
}
