using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Game.FrontEnd;

// The gate into the cloud realm (yunjie).
sealed partial class MainMenuSceneManager
{
    /// <summary>The achievement that opens the gate.</summary>
    internal const string CloudKeyAchievement = "25";

    void BtnYunJie()
    {
        // A profile of the realm is only made behind the key, so it still opens where achievements were lost to damage.
        if (!Game.Dll.HasAchieved(CloudKeyAchievement) && !Game.Yun.HasProfile)
            Comm.Show(Notice.Refusal("请先获得云界钥匙的成就，<br>才可以进入云界!"));
        else if (!Game.Yun.YanZhengBenDiKey())
            Comm.Show(Notice.Refusal("云界数据验证密钥错误，请联系管理员!!"));
        else
            GoToYunJie();
    }

    void GoToYunJie()
    {
        var deviceId = Game.DeviceId;
        if (deviceId == "")
        {
            Comm.Show(Notice.Refusal("获取设备ID失败，无法进入云界!"));
            return;
        }
        Await(Game.Cloud.ChuCiJianLi(deviceId), reply =>
        {
            if (!reply.IsOk)
                LogShutGate(reply);
            if (!Comm.Show(Notice.RefusalOf(GateRefusal(reply))))
                Await(Game.NetworkTime.Read(), time => PassGate(deviceId, time));
        });
    }

    /// <summary>The realm's days and limits go by the network time, so without it the gate stays shut, as for the server.</summary>
    void PassGate(string deviceId, TimeReading time)
    {
        if (time.Time is not null)
        {
            GotoYunJieScene(deviceId);
            return;
        }
        Game.Log.Error($"Reading the network time failed: {time.Error.ReplaceLineEndings("; ")}");
        Comm.Show(Notice.Refusal(time.Failure switch
        {
            CloudFailure.ServerCertificate => "网络时间服务器的证书不可信，未连接!<br>原因已写入日志。",
            CloudFailure.NoTls => "网络时间服务器未开启https加密连接，未连接!<br>本机的服务器可把TimeUrl改用http://地址。",
            _ => "无法读取网络时间，未连接!<br>原因已写入日志。",
        }));
    }

    static string GateRefusal(CloudReply reply) => reply switch
    {
        { Failure: CloudFailure.InvalidServer } => "云界服务器地址无效，未连接!<br>请改正settings.json中的ServerUrl。",
        { Failure: CloudFailure.InvalidTime } => "网络时间地址无效，未连接!<br>请改正settings.json中的TimeUrl。",
        { Failure: CloudFailure.InsecureServer } => "云界服务器地址不安全，未连接!<br>请在settings.json中改用https://地址。",
        { Failure: CloudFailure.ServerCertificate } => "云界服务器的证书不可信，未连接!<br>原因已写入日志。",
        { Failure: CloudFailure.NoTls } => "云界服务器未开启https加密连接，未连接!<br>本机的服务器可改用http://地址。",
        { Failure: CloudFailure.InsecureTime } => "网络时间地址不安全，未连接!<br>请在settings.json中把TimeUrl改用https://地址。",
        { Failure: CloudFailure.NoMaskKey } => "云界通信密钥为空，未连接!<br>请在settings.json中为YunXorKey填写密钥，或删去这一项。",
        (true, CloudCode.Ok) => "",
        (true, CloudCode.JieSuan) => "排位赛每月1号凌晨2-6点重启新赛季，无法进入!",
        (true, CloudCode.OldVersion) => "请更新至最新版本!",
        (true, CloudCode.OutOfRange) => "您所在的网络一小时内新建的云界账号已达上限，请稍后再试!",
        _ => "云界尚未开启或维护中!<br>原因已写入日志。",
    };

    void GotoYunJieScene(string deviceId)
    {
        // What damage or a lost key left of the realm is mended first, so that the first entry finds it whole.
        var mended = new[] { Game.Yun.MendProfile(deviceId), Game.Yun.HoldUncheckedLists() }.OfType<RealmMend>().ToList();
        foreach (var mend in mended)
        {
            var kept = mend.SetAside.IsEmpty ? "" : $", the old text kept under {string.Join(", ", mend.SetAside)}";
            Game.Log.Info($"The cloud realm was mended at the gate{kept}: {mend.Told.Replace("<br>", " ", StringComparison.Ordinal)}");
        }
        Game.Yun.FristInitYunData(deviceId);
        Comm.PlayButtonMusic();
        if (mended.Count == 0)
            Comm.LoadSceneWithDelay(SceneNames.YMianView);
        else
            Comm.ShowTip(string.Join("<br>", mended.Select(mend => mend.Told)), onOk: () => Comm.LoadScene(SceneNames.YMianView));
    }
}
