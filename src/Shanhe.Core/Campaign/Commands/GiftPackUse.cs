/*
 * Checks a pack's count and the once-a-campaign mark, hands out its contents, then lowers the
 * count. Use runs the refusals first, so a refused pack changes nothing; the chosen grant then
 * writes its gains to the store and returns the text for the notice. The count is saved only after
 * that, so a grant that throws leaves the pack unspent.
 */
namespace Shanhe.Core.Campaign.Commands;

/// <summary>Spends the counted gift packs, which all campaigns share, on the present one.</summary>
public sealed class GiftPackUse(CampaignAccess campaign)
{
    DLLController Stored => campaign.Stored;

    public List<TLiBaoModel> Packs() => Stored.GetCurrentLiBao().FindAll(pack => pack.bianma != GiftPack.AdFreeDay);

    /// <summary>The divine general's card works once a campaign.</summary>
    public bool IsSpentHere(TLiBaoModel pack) => pack.bianma == GiftPack.DivineGeneral && Stored.GetCurrentRecord().isuseshengjiangka != "";

    /// <summary>Uses one pack, and says what it gave or why it was refused.</summary>
    public Notice Use(string code)
    {
        var pack = Stored.GetLiBaoByCode(code)!;
        if (pack.shuliang <= 0)
            return Notice.Bad($"{pack.mingcheng}礼包数量不足!");
        if (IsSpentHere(pack))
            return Notice.Bad($"本次存档已经使用过{pack.mingcheng}!");

        var message = code switch
        {
            GiftPack.Equipment => GrantEquipment(),
            GiftPack.Items => GrantItems(),
            _ => GrantDivineGeneral(),
        };
        pack.shuliang--;
        Stored.SaveLiBaoByModel(pack);
        campaign.Map?.SaveCurrentState();
        return Notice.Good(message);
    }

    string GrantEquipment()
    {
        var (sword, shield) = (NewPiece("113"), NewPiece("412"));
        (sword.addwuli, shield.addfangyu) = (10, 9);
        // SaveWuQi replaces all equipment, so the pieces already owned must be written back along
        // with the two new ones.
        Stored.SaveWuQi([.. Stored.GetAllWuQi(), sword, shield]);
        return $"获得高级武器礼包:<br>{sword.mingcheng}, {shield.mingcheng}";
    }

    TWuQiModel NewPiece(string tupian) => GameConfig.GameWuQiList.First(kind => kind.tupian == tupian).NewPiece(Stored.Chance);

    string GrantItems()
    {
        // Only stacks already in this list grow: 2 experience books become 7, but a kind without a
        // stack gains nothing.
        var items = Stored.GetAllDaoJuList();
        foreach (var stack in items)
            stack.shuliang += stack.leixing switch { ItemKind.ExperienceBook => 5, ItemKind.MoraleWater => 3, _ => 1 };
        Stored.SaveDaoJu(items);
        return "获得五本经验书，三瓶士气水，一瓶复活水，所有兵符各一枚。";
    }

    string GrantDivineGeneral()
    {
        var record = Stored.GetCurrentRecord();
        // Any text but the empty one makes IsSpentHere refuse the next card in this campaign.
        record.isuseshengjiangka = "use";
        Stored.SaveCurrentRecord(record);
        var general = Stored.GetShenJiangByShenJiangKa(record.citylistname);
        general.iska = "LiBao";
        return campaign.EnlistDivine(general);
    }
}
