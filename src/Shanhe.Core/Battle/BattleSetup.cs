/*
 * Turns a stored battle description into the two line-ups and the rules from which Battlefield
 * builds its armies. Campaign and cloud battles fill the line-ups alike, but a campaign works out
 * its rules from the record and technology, while cloud battles share one fixed rule set.
 * GroundCityId builds nothing: it picks a city by battle kind, preferring the left one unless its
 * id is 0.
 */
namespace Shanhe.Core.Battle;

/// <summary>All that decides a battle, apart from chance and the player's orders.</summary>
public sealed record BattleSetup(LineUp Left, LineUp Right, BattleRules Rules)
{
    /// <summary>The pending battle of a campaign.</summary>
    public static BattleSetup ForCampaign(TBattleInfoModel info, TRecordModel record, TKeJiModel keji)
    {
        var left = Faction(info.leftyanse, record.sbpifu, info.leftzhandouli, info.leftjianglinglist,
            new UnitValues(info.leftaddgongji, info.leftaddfangyu, info.leftaddtili));
        var right = Faction(info.rightyanse, "", info.rightzhandouli, info.rightjianglinglist,
            new UnitValues(info.rightaddgongji, info.rightaddfangyu, info.rightaddtili));
        // Any text in jinengshifang makes the left side release its skills automatically; the
        // right side's release is AtOnce either way.
        return new BattleSetup(left, right, BattleRules.Campaign(record, keji, autoRelease: info.jinengshifang != ""));

        LineUp Faction(string yanse, string skin, int power, List<TJiangLingModel> generals, UnitValues bonus)
        {
            // The name is found through the side's colour and the record's city list, then loses
            // 家族 wherever it occurs.
            var name = GameConfig.GetShiLiNameByYanSe(yanse, record.citylistname).Replace("家族", "");
            return new LineUp(name, GameConfig.GetColorRGBByYanSe(yanse), skin, power, generals, bonus);
        }
    }

    /// <summary>A stage or a match of the cloud realm.</summary>
    public static BattleSetup ForCloud(TYBattleInfoModel info) => new(
        new LineUp(info.leftname, GameConfig.Cgreen, info.leftpifu, info.leftzhanli, info.leftjianglinglist,
            new UnitValues(info.leftaddwuli, info.leftaddfangyu, info.leftaddtili)),
        new LineUp(info.rightname, GameConfig.Cchengse, info.rightpifu, info.rightzhanli, info.rightjianglinglist,
            new UnitValues(info.rightaddwuli, info.rightaddfangyu, info.rightaddtili)),
        BattleRules.Cloud);

    /// <summary>The city on whose ground a campaign battle is fought.</summary>
    public static int GroundCityId(TBattleInfoModel info) => info.battleleixing switch
    {
        BattleKind.GongCheng => info.rightcityid,
        BattleKind.ShouCheng => info.leftcityid,
        _ => info.leftcityid != 0 ? info.leftcityid : info.rightcityid,
    };
}
