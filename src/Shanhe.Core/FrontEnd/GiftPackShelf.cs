using Shanhe.Core.Campaign;

namespace Shanhe.Core.FrontEnd;

/// <summary>The player's gift packs, and the name he has chosen for the general of the divine-general card.</summary>
public sealed class GiftPackShelf(DLLController dll)
{
    public const int MaxNameLength = 4;

    /// <summary>Whether it is a pass that runs out, rather than a card that is used up on the map.</summary>
    public static bool IsDated(TLiBaoModel pack) => pack.leixing == "D";

    public static bool CanStart(TLiBaoModel pack) => IsDated(pack) && pack is { shuliang: > 0, daoqiriqi: "" };

    /// <summary>The packs, once every pass that has run out by the network's time is cleared.</summary>
    public List<TLiBaoModel> Open(DateTime netTime)
    {
        var packs = Current();
        foreach (var pack in packs.Where(pack => !(StoredTime.Parse(pack.daoqiriqi) > netTime)))
            pack.daoqiriqi = "";
        dll.SaveLiBaoList(packs);
        return packs;
    }

    /// <summary>Starts a day without advertisements. Returns the refusal, or null.</summary>
    public Notice? MianGuangGao(TLiBaoModel lb, DateTime netTime)
    {
        if (lb.daoqiriqi != "")
            return Notice.Plain("您目前的免广告时间还未到期，暂时无需使用!");
        if (CanStart(lb))
        {
            lb.daoqiriqi = StoredTime.Format(netTime.AddHours(24));
            lb.shuliang--;
            dll.SaveLiBaoByModel(lb);
        }
        return null;
    }

    /// <summary>Gains one pack. Returns its name.</summary>
    public string HuanLiBao(string code)
    {
        var pack = Current().First(pack => pack.bianma == code);
        pack.shuliang++;
        dll.SaveLiBaoByModel(pack);
        return pack.mingcheng;
    }

    /// <summary>Names the card's general. Returns the refusal, or null.</summary>
    public Notice? NameDivineGeneral(string typed)
    {
        var name = typed.Trim();
        if (name == "")
            return Notice.Plain("名称不能为空!");
        if (name.EnumerateRunes().Count() > MaxNameLength)
            return Notice.Plain($"名称不能超过{MaxNameLength}个字!");
        var settings = dll.GetGameConfigModel();
        settings.shengjiangname = name;
        dll.SaveGameConfigModel(settings);
        return null;
    }

    List<TLiBaoModel> Current()
    {
        dll.SaveLiBaoList(dll.GetCurrentLiBao().MergedWith(GameConfig.GameLiBaoList, pack => pack.bianma, (stored, row) =>
            (stored.mingcheng, stored.shuoming) = (row.mingcheng, row.shuoming)));
        return dll.GetCurrentLiBao();
    }
}
