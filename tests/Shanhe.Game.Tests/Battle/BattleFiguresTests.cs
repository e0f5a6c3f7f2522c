using Shanhe.Core.Battle;
using Shanhe.Game.Art.Figures;
using Shanhe.Game.Battle;

namespace Shanhe.Game.Tests.Battle;

public sealed class BattleFiguresTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_general_keeps_his_rest_pose_until_his_clip_is_baked_and_a_general_at_rest_wants_only_his_march()
    {
        var field = game.EnterBattle(BattleSetUps.GreatSiege(jinengshifang: ""));
        var resting = field.Left.SoliderList.First(unit => unit.isjiangling);
        Assert.Equal([UnitClip.Move, UnitClip.Run], BattleFigures.SoonWanted(resting));

        game.Run("press KaiShiZhanDou\npress ShowMenu\npress QuanJunTuJi");
        game.Until(() => field.Left.SoliderList.Any(unit => unit.isjiangling && unit.Clip is UnitClip.Move or UnitClip.Run), 5);
        var general = field.Left.SoliderList.First(unit => unit.isjiangling && unit.Clip is UnitClip.Move or UnitClip.Run);
        var art = new FigureArt();
        using var figures = new BattleFigures(art, field);

        var rest = art.Frame(general.FigureKey, UnitClip.Idle, 0, BattleFigures.Scale);
        Assert.Same(rest, figures.Frame(general, general.ClipProgress));

        art.AwaitShown();
        Assert.Same(
            art.Frame(general.FigureKey, general.Clip, general.ClipProgress, BattleFigures.Scale), figures.Frame(general, general.ClipProgress));
    }
}
