/*
 * Places each general and his soldiers around a formation cell, working as if the enemy lay toward
 * positive x and flipping x by the army's Forward. AddSolider asks ChooseRow for a row, derives
 * place and values from it and the general, and adds the units to the army. Both armies must exist
 * first, because the right side's choice reads the left line-up.
 */
namespace Shanhe.Core.Battle;

/// <summary>Stands a line-up on the field. Places are worked out for the left side and mirrored for the right.</summary>
static class Deployment
{
    public const string FrontRow = "2", RearRow = "3";

    const int SoldiersInAColumn = 5;
    const float Spacing = 0.5f;

    /// <summary>Adds each general, followed by his soldiers.</summary>
    public static void AddSolider(Army army)
    {
        var mirror = new Vector2(army.Forward, 1);
        var rearCount = 0;
        foreach (var general in army.LineUp.Generals)
        {
            // Positions are numbered from 1; text that is no number, or a number outside the list,
            // throws.
            var cell = GameConfig.ZhenXingWeiZhiList[int.Parse(general.zhenxingweizhi) - 1];
            var standsIn = ChooseRow(army, general);
            var place = standsIn switch
            {
                RearRow => RearPlace(rearCount++),
                FrontRow => cell + new Vector2(0.5f, 0),
                _ => cell - new Vector2(1.5f, 0),
            };
            var row = standsIn == "" ? general.battlewz : standsIn;
            army.Add(new SoldierManager(army, general, UnitKind.General, GeneralValues(general) + army.Rules.Bonus, place * mirror, row));

            // Unlike the general, his soldiers also get the line-up's bonus.
            var bonus = SoldierBonus(general) + army.LineUp.Bonus + army.Rules.Bonus;
            for (var index = 0; index < general.bingli; index++)
                army.Add(new SoldierManager(army, general, (UnitKind)general.bingzhong, bonus, SoldierPlace(cell, index) * mirror));
        }
    }

    /// <summary>0, 1, -1, 2, -2 and so on: places that fill outward from the middle.</summary>
    public static int Alternating(int index) => index % 2 == 1 ? (index + 1) / 2 : -index / 2;

    /// <summary>Empty when the general just stands behind his soldiers. The computer leaves nobody alone for assassins to find.</summary>
    static string ChooseRow(Army army, TJiangLingModel general)
    {
        if (army.zhenying == Side.Left || !army.Field.Rules.RedrawsRightRows)
            return general.battlewz;
        if (army.Enemy.LineUp.Generals.Any(enemy => enemy.bingzhong == (int)UnitKind.Assassin))
            return "";

        var (row, chance) = SkillConfig.GetSkillById(general.wujiangji)?.rule is { } rule
            ? (rule.ComputerRow, rule.ComputerRowChance)
            : ("", 0);
        // Without a chance above 0 no roll is made, so no random number is used up.
        return chance > 0 && army.Field.Roll(chance) ? row : "";
    }

    static Vector2 RearPlace(int index) => new(-13.5f, -1.5f + 0.7f * Alternating(index));

    static Vector2 SoldierPlace(Vector2 cell, int index)
    {
        // Columns fill front to back, five to each: index 7 gives column 1, row 2, hence an offset
        // of (-0.5, 0).
        var (column, row) = Math.DivRem(index, SoldiersInAColumn);
        return cell + new Vector2(-Spacing * column, 1 - Spacing * row);
    }

    static UnitValues GeneralValues(TJiangLingModel general)
    {
        var factor = general.leixing switch
        {
            GeneralClass.Warrior => 1.65f,
            GeneralClass.Archer => 1.3f,
            _ => 1.2f,
        };
        return new UnitValues(general.wuli, general.fangyu, (int)MathF.Round(general.tili * factor));
    }

    /// <summary>
    /// Integer division drops the remainder of each sum: tongshuai 80, wuli 70 and zhili 60 give 5
    /// attack and 2 defence, or 8 and 3 with a skill.
    /// </summary>
    static UnitValues SoldierBonus(TJiangLingModel general) =>
        new UnitValues((general.tongshuai + general.wuli) / 30, (general.tongshuai + general.zhili) / 50, 0)
        + (general.wujiangji != 0 ? new UnitValues(3, 1, 0) : default);
}
