using Shanhe.Core.Campaign;

namespace Shanhe.Core.Cloud;

public sealed partial class YunDataController
{
    /// <summary>Makes the profile and the starter kit, unless there is a profile already. One without a version is discarded.</summary>
    public void FristInitYunData(string deviceid)
    {
        // A profile lost to damage is rebuilt around what the realm still holds, never begun again over it.
        _ = MendProfile(deviceid);
        if (HasProfile)
        {
            if (GetYunRecord().banben != "")
                return;
            YunChuShiHua();
        }
        InitFristRecord(deviceid);
        InitJiangLingList();
        InitTWuQiTDaoJuForFristRecord();
    }

    public void SaveName(string name) => UpdateRecord(record => record.username = name);

    /// <summary>Pays the day's salary.</summary>
    public void LingQuFengLu(DateTime dt) => UpdateRecord(record =>
    {
        record.qian += YunCommMethod.GetFengLuByGuanZhi(record.guanzhi);
        record.fenglushijian = StoredTime.Format(dt);
    });

    /// <summary>Attends court, which raises the rank. Answers the coins that luck added.</summary>
    public int ShangChao(DateTime dt)
    {
        var gift = chance.Next(0, 100) >= 51 ? chance.Next(50, 100) : 0;
        UpdateRecord(record =>
        {
            record.guanzhi = Math.Min(record.guanzhi + 1, YunCommMethod.GuanZhiList.Count);
            record.shangchaoshijian = StoredTime.Format(dt);
            record.qian += gift;
        });
        return gift;
    }

    /// <summary>Runs the daily refresh, unless it has run on this day.</summary>
    public void CheckShuaXinDangRi(DateTime netTime)
    {
        if (StoredTime.Parse(GetYunRecord().shuaxinshijian)?.Date != netTime.Date)
            ShuaXinDangRi(netTime);
    }

    /// <summary>Adds coins, or spends them when negative. Answers the refusal, or the empty text.</summary>
    public string ChangeQian(int value)
    {
        if (value < 0 && GetYunRecord().qian < -value)
            return "钱币不足!";
        UpdateRecord(record => record.qian += value);
        return "";
    }

    /// <summary>Uses one of the day's actions.</summary>
    public void JianShaoXingDong() => UpdateRecord(record => record.dangrixingdong--);

    /// <summary>The daily refresh: new actions, and ranks lost for staying away from court.</summary>
    void ShuaXinDangRi(DateTime netTime) => UpdateRecord(record =>
    {
        record.shuaxinshijian = StoredTime.FormatDate(netTime);
        record.dangridagongcishu = 0;
        record.dangrixingdong = YunConfig.MeiRiXingDong;
        // Counted from the last court, not the last refresh, so each further day of absence costs more than the one before.
        if (StoredTime.Parse(record.shangchaoshijian) is { } court)
            record.guanzhi = Math.Max(1, record.guanzhi - YunCommMethod.GetDaysDifference(court.Date, netTime.Date) + 1);
    });

    /// <summary>Writes the first profile.</summary>
    void InitFristRecord(string deviceid) => SaveRecord(new()
    {
        deviceid = deviceid,
        username = YunCommMethod.GetRandomName(chance),
        guanzhi = 1,
        qian = 1000,
        dangrixingdong = YunConfig.MeiRiXingDong,
        guanqia = 1,
        banben = YunConfig.BanBen,
        shoucishijian = StoredTime.FormatDate(clock.LocalNow()),
    });

    /// <summary>Writes the empty roster.</summary>
    void InitJiangLingList() => store.WriteList<TJiangLingModel>(CloudKeys.Generals, []);

    /// <summary>Writes the starter weapon and items.</summary>
    void InitTWuQiTDaoJuForFristRecord()
    {
        InitStarterWeapon();
        InitStarterItems();
    }

    void InitStarterWeapon()
    {
        var sword = GameConfig.StartingSword.NewPiece(chance);
        sword.level = 1;
        store.WriteList(CloudKeys.Weapons, [sword]);
    }

    void InitStarterItems()
    {
        var items = YunCommMethod.GameDaoJuList.Select(item => item.Copy()).ToList();
        foreach (var item in items)
        {
            item.shuliang = item.leixing switch
            {
                CloudItem.ExplorationCard => 7,
                CloudItem.SmallDrawCard => 15,
                CloudItem.MediumDrawCard => 5,
                _ => 1,
            };
        }
        store.WriteList(CloudKeys.Items, items);
    }
}
