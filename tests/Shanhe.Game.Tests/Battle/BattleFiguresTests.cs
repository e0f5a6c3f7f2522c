/*
 * Tests which sprite BattleFigures hands out for a unit while the frames it wants are still being
 * baked, after they are baked, and after the pixel scale changes. Each test enters or opens a
 * battle through GameDriver, builds BattleFigures over a FigureArt, and compares its frames with
 * those FigureArt gives for the same key, clip, progress and scale. Prepare, AwaitShown or a
 * scheduler held by the test moves the baking on, so the order of these calls decides which sprite
 * is expected. The last test compares pixels instead, to tell the two armies' colours apart.
 */
using Shanhe.Core.Battle;
using Shanhe.Engine.Drawing;
using Shanhe.Game.Art;
using Shanhe.Game.Art.Figures;
using Shanhe.Game.Battle;
using SkiaSharp;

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
        // The "or" belongs to the pattern, so a unit must be a general and also be in Move or Run.
        game.Until(() => field.Left.SoliderList.Any(unit => unit.isjiangling && unit.Clip is UnitClip.Move or UnitClip.Run), 5);
        var general = field.Left.SoliderList.First(unit => unit.isjiangling && unit.Clip is UnitClip.Move or UnitClip.Run);
        var art = new FigureArt();
        using var figures = new BattleFigures(art, field);

        var rest = art.Frame(general.FigureKey, UnitClip.Idle, 0, BattleFigures.Scale);
        // Same compares references: the general is moving, yet he is handed the very sprite of his
        // rest pose at progress 0, as his own clip is not baked.
        Assert.Same(rest, figures.Frame(general, general.ClipProgress));

        // Once the wait is over, the same call must give the frame of the clip he is really in.
        art.AwaitShown();
        Assert.Same(
            art.Frame(general.FigureKey, general.Clip, general.ClipProgress, BattleFigures.Scale), figures.Frame(general, general.ClipProgress));
    }

    [Fact]
    public void A_general_at_rest_keeps_the_pose_he_showed_last_until_the_rest_of_his_rest_is_baked_elsewhere()
    {
        var field = game.EnterBattle(BattleSetUps.GreatSiege(jinengshifang: ""));
        var general = field.Left.SoliderList.First(unit => unit.isjiangling);
        var bakers = new HeldScheduler();
        var art = new FigureArt(bakers);
        using var figures = new BattleFigures(art, field);
        // Locals are disposed in reverse order, so the scheduler is let go first and its held
        // tasks run while figures is still undisposed.
        using var letGo = bakers;
        figures.Prepare();

        var first = figures.Frame(general, 0);
        // Nothing held has run yet, so progress 0.6 still gets the sprite shown for 0.
        Assert.Same(first, figures.Frame(general, 0.6f));

        bakers.RunAll();
        Assert.Same(art.Frame(general.FigureKey, UnitClip.Idle, 0.6f, BattleFigures.Scale), figures.Frame(general, 0.6f));
        // Without this the test would also pass if one sprite served the whole rest clip.
        Assert.NotSame(first, figures.Frame(general, 0.6f));
    }

    [Fact]
    public void A_general_whose_frames_a_trim_frees_is_drawn_from_frames_baked_anew()
    {
        var field = game.EnterBattle(BattleSetUps.GreatSiege(jinengshifang: ""));
        var general = field.Left.SoliderList.First(unit => unit.isjiangling);
        var art = new FigureArt();
        using var figures = new BattleFigures(art, field);
        figures.Prepare();
        art.AwaitShown();
        Assert.Same(art.Frame(general.FigureKey, UnitClip.Idle, 0.3f, BattleFigures.Scale), figures.Frame(general, 0.3f));

        // A window of half the pixels: the frames baked for the old one are freed.
        art.PixelScale = 0.5f;
        // The scale is set before the trim, so the frames baked at full scale are the ones out of
        // date when it runs.
        art.Trim();
        // Prepare has to come again after the trim, to ask for frames at the new scale before they
        // are awaited.
        figures.Prepare();
        art.AwaitShown();

        Assert.Same(art.Frame(general.FigureKey, UnitClip.Idle, 0.3f, BattleFigures.Scale), figures.Frame(general, 0.3f));
    }

    /// <summary>A battle whose armies charge before its first picture shows one of them at rest: a window resized meanwhile.</summary>
    [Fact]
    public void A_battle_charged_before_its_first_picture_bakes_its_soldiers_anew_for_a_window_of_other_pixels()
    {
        var field = game.EnterBattle(BattleSetUps.GreatSiege(jinengshifang: ""));
        game.Run("press KaiShiZhanDou\npress ShowMenu\npress QuanJunTuJi");
        game.Until(() => field.Left.SoliderList.Any(unit => !unit.isjiangling && unit.Clip != UnitClip.Idle), 5);
        var soldier = field.Left.SoliderList.First(unit => !unit.isjiangling && unit.Clip != UnitClip.Idle);
        var art = new FigureArt();
        using var figures = new BattleFigures(art, field);
        Assert.Equal(BattleFigures.Scale, figures.Frame(soldier, 0).Density, 3);
        figures.Prepare();

        art.PixelScale = 0.5f;
        art.Trim(dropsOtherScales: false);
        // Polls for at most 3000 rounds, a millisecond's sleep in each, to give bakers on other
        // threads time; the assertion after the loop decides the outcome.
        for (var frame = 0; frame < 3000 && figures.Frame(soldier, 0).Density > 0.5f; frame++)
        {
            figures.Prepare();
            Thread.Sleep(1);
        }
        Assert.Equal(0.5f * BattleFigures.Scale, figures.Frame(soldier, 0).Density, 3);
    }

    /// <summary>Bakers that start nothing until they are told to run what they hold, and once let go, run everything at once.</summary>
    sealed class HeldScheduler : TaskScheduler, IDisposable
    {
        readonly List<Task> held = [];
        bool isLetGo;

        /// <summary>
        /// Runs tasks in the order they were queued. Each is taken off the list before it runs, and
        /// the count is read anew every round, so a task queued by a running one is run in the same
        /// call.
        /// </summary>
        public void RunAll()
        {
            while (held.Count > 0)
            {
                var task = held[0];
                held.RemoveAt(0);
                TryExecuteTask(task);
            }
        }

        public void Dispose()
        {
            // Set before RunAll, so whatever is queued from here on runs at once in QueueTask and
            // is not left behind in the list.
            isLetGo = true;
            RunAll();
        }

        protected override void QueueTask(Task task)
        {
            if (isLetGo)
                TryExecuteTask(task);
            else
                held.Add(task);
        }

        /// <summary>
        /// Refusing to run inline keeps a thread that waits on a held task from running it early;
        /// only RunAll or letting go does that.
        /// </summary>
        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

        protected override IEnumerable<Task> GetScheduledTasks() => held;
    }

    [Fact]
    public void The_set_up_bakes_the_soldiers_at_rest_and_they_serve_one_battle_after_another_each_side_in_its_colour()
    {
        game.StartBattleCampaign();
        game.StageGreatSiege();
        game.Load(SceneNames.BattleSet);
        _ = game.Shot();
        var (art, info) = (game.Game.Art.Figures, game.Game.Dll.GetTBattleInfoModel());
        // The left side's figures depend on the skin in the current record, the right side's on an
        // empty one. The query is lazy, so it is evaluated again on each poll below.
        var kinds = info.leftjianglinglist.Select(general => SoldierManager.FigureOf((UnitKind)general.bingzhong, game.Game.Dll.GetCurrentRecord().sbpifu))
            .Concat(info.rightjianglinglist.Select(general => SoldierManager.FigureOf((UnitKind)general.bingzhong, "")));
        Assert.True(SpinWait.SpinUntil(
            () => kinds.All(key => art.IsRestingBaked(key, BattleFigures.Scale * art.PixelScale)), TimeSpan.FromSeconds(30)));
        var field = game.OpenBattle(info);
        var soldiers = field.Left.SoliderList.Concat(field.Right.SoliderList).Where(unit => !unit.isjiangling).ToList();

        // Both sides field this kind, and each has its own rim.
        var ours = soldiers.First(unit => unit.Army == field.Left);
        var theirs = soldiers.First(unit => unit.Army == field.Right && unit.FigureKey == ours.FigureKey);
        byte[]? first = null;
        // Two BattleFigures in turn share one FigureArt, and the first is disposed before the
        // second is built; equal bytes show that the shared frames outlive a battle.
        for (var battle = 0; battle < 2; battle++)
        {
            using var figures = new BattleFigures(art, field);
            using var left = PixelsOf(figures.Frame(ours, 0));
            using var right = PixelsOf(figures.Frame(theirs, 0));
            Assert.Equal((true, false), (Shows(left, field.Left), Shows(left, field.Right)));
            Assert.Equal((true, false), (Shows(right, field.Right), Shows(right, field.Left)));
            // In the first round there is nothing to compare with, so the bytes are held against
            // themselves.
            Assert.Equal(first ?? left.Bytes, left.Bytes);
            first = left.Bytes;
        }
    }

    /// <summary>
    /// Copies only the sprite's own rectangle out of its image. Unpremultiplied pixels keep their
    /// full colour whatever their alpha. The caller disposes the bitmap.
    /// </summary>
    static SKBitmap PixelsOf(Sprite frame)
    {
        var source = SKRectI.Round(frame.Source);
        var bitmap = new SKBitmap(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        Assert.True(frame.Image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, source.Left, source.Top));
        return bitmap;
    }

    /// <summary>Whether the side's colour shows, whole, in some of the pixels.</summary>
    static bool Shows(SKBitmap pixels, Army side)
    {
        var color = side.LineUp.Color.ToSkia();
        // Only opaque pixels count, since blended ones are tinted by transparency. The three
        // channel differences are summed: 2 + 2 + 1 = 5 passes, 2 + 2 + 2 = 6 does not.
        return pixels.Pixels.Any(pixel => pixel.Alpha == 255
            && Math.Abs(pixel.Red - color.Red) + Math.Abs(pixel.Green - color.Green) + Math.Abs(pixel.Blue - color.Blue) < 6);
    }
}
