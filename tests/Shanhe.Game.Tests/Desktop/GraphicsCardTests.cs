using Shanhe.Core.Battle;
using Shanhe.Dev.Bench;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Input;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Text;
using Shanhe.Engine.Widgets;
using Shanhe.Game.Art;
using Shanhe.Game.Art.Effects;
using Shanhe.Game.Art.Figures;
using Shanhe.Game.Battle;
using System.Numerics;
using SkiaSharp;

namespace Shanhe.Game.Tests.Desktop;

[Trait("Needs", "Xvfb")]
public sealed class GraphicsCardTests
{
    [Fact]
    public void A_picture_drawn_on_the_card_is_kept_only_there_and_draws_as_before()
    {
        using var window = new BenchWindow(new SKSizeI(64, 64));
        var picture = Sprite.Bake(4, 2, canvas =>
        {
            canvas.Clear(SKColors.Red);
            canvas.DrawRect(SKRect.Create(2, 0, 2, 2), new SKPaint { Color = SKColors.Blue });
        });
        var raster = picture.Image;
        using var surface = SKSurface.Create(window.Card, budgeted: false, new SKImageInfo(40, 20));
        var painter = new Painter(Fonts.FromSystem()!, new ArtCatalog()) { Canvas = surface.Canvas, Card = window.Card };

        SKColor[] Drawn()
        {
            surface.Canvas.Clear();
            painter.Sprite(picture, SKRect.Create(40, 20));
            using var bitmap = new SKBitmap(40, 20);
            surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return [bitmap.GetPixel(5, 10), bitmap.GetPixel(35, 10)];
        }

        Assert.Equal([SKColors.Red, SKColors.Blue], Drawn());
        Assert.True(picture.Image.IsTextureBacked);
        Assert.Equal(0, raster.Handle);
        Assert.Equal([SKColors.Red, SKColors.Blue], Drawn());
    }

    /// <summary>A general's face on his skill button and a portrait on a list, drawn on the card from the copy kept alone.</summary>
    [Fact]
    public void A_picture_drawn_small_on_the_card_from_its_halved_copy_draws_as_the_whole_one_did()
    {
        using var window = new BenchWindow(new SKSizeI(64, 64));
        using var surface = SKSurface.Create(window.Card, budgeted: false, new SKImageInfo(160, 160));
        var (art, elsewhere) = (new ArtCatalog(), new ArtCatalog());
        var painter = new Painter(Fonts.FromSystem()!, art) { Canvas = surface.Canvas, Card = window.Card };

        byte[] Drawn(Action draw)
        {
            surface.Canvas.Clear(SKColors.Black);
            draw();
            using var bitmap = new SKBitmap(160, 160);
            surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return bitmap.Bytes;
        }

        foreach (var box in new[] { SKRect.Create(10.5f, 20.25f, 48, 48), SKRect.Create(3, 7.5f, 114, 114), SKRect.Create(40, 40, 30, 30) })
        {
            var whole = elsewhere["jl1"];
            var asWhole = Drawn(() => surface.Canvas.DrawImage(
                whole.Sheet.On(window.Card, mipmapped: true), whole.Source, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest)));
            Assert.Equal(asWhole, Drawn(() => painter.Picture("jl1", box)));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_batch_on_the_card_draws_what_each_sprite_drawn_alone_draws_even_where_they_are_drawn_small(bool isUntinted)
    {
        using var window = new BenchWindow(new SKSizeI(64, 64));
        var sheet = Sprite.Bake(64, 96, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            for (var ring = 0; ring < 6; ring++)
            {
                paint.Color = ring % 2 == 0 ? SKColors.OrangeRed : SKColors.Teal;
                canvas.DrawCircle(32, 48, 30 - 5 * ring, paint);
            }
        });
        using var surface = SKSurface.Create(window.Card, budgeted: false, new SKImageInfo(120, 60));
        var painter = new Painter(Fonts.FromSystem()!, new ArtCatalog()) { Canvas = surface.Canvas, Card = window.Card };
        using var batch = new SpriteBatch();
        (Vector2 At, float Height, SKColor Tint)[] sprites = isUntinted
            ? [(new(20, 40), 30, SKColors.White), (new(40, 44), 22, SKColors.White), (new(75, 50), 48, SKColors.White)]
            : [(new(20, 40), 30, SKColors.White), (new(40, 44), 22, SKColors.Gold), (new(75, 50), 48, SKColors.White.WithAlpha(140))];

        SKBitmap Drawn(Action draw)
        {
            surface.Canvas.Clear(SKColors.Black);
            draw();
            var bitmap = new SKBitmap(120, 60);
            surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return bitmap;
        }

        var alone = Drawn(() => Array.ForEach(sprites, it => painter.Sprite(sheet, it.At, it.Height, it.Tint)));
        var batched = Drawn(() =>
        {
            Array.ForEach(sprites, it => batch.Add(painter, sheet, it.At, it.Height, it.Tint));
            batch.Draw(surface.Canvas);
        });

        var far = 0;
        for (var y = 0; y < 60; y++)
        {
            for (var x = 0; x < 120; x++)
            {
                var (a, b) = (alone.GetPixel(x, y), batched.GetPixel(x, y));
                far += Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue)) > 3 ? 1 : 0;
            }
        }
        Assert.Equal(0, far);
        Assert.Equal(1, batch.Calls);
    }

    /// <summary>A battle's top bar: a card of names and figures, with a count that changes as men fall.</summary>
    [Fact]
    public void A_layer_on_the_card_draws_what_its_children_would_and_is_made_anew_only_when_they_move()
    {
        using var window = new BenchWindow(new SKSizeI(64, 64));
        var (count, name) = (128, Ui.Controls.Heading("曹操"));
        var layer = new Layer(Ui.Controls.Row(
                new Node().Size(72, 72).On((painter, node) => painter.Ring(node.Bounds.Center(), 32, SKColors.Gold, 5)),
                name,
                Ui.Controls.Caption("兵将"),
                Ui.Controls.Label(() => $"{count} / 128").Live())
            .Gap(24).Pad(40, 8).Height(112).On(Ui.Skins.Card))
            .At(30.5f, 20.25f).Size(1400, 112);
        Stage stage = null!;
        stage = new Stage(Fonts.FromSystem()!, new ArtCatalog(), _ => new Holding(stage, layer));
        stage.LoadScene("bar");
        stage.Tick();
        using var surface = SKSurface.Create(window.Card, budgeted: false, new SKImageInfo(760, 351));

        SKColor[] Drawn(bool asChildren)
        {
            // Texts noted for a check are drawn as they are, so the layer stands aside.
            stage.Written = asChildren ? [] : null;
            stage.Draw(surface.Canvas, new SKSize(760, 351), window.Card);
            using var bitmap = new SKBitmap(760, 351);
            surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return bitmap.Pixels;
        }

        void AssertAlike()
        {
            var (layered, plain) = (Drawn(asChildren: false), Drawn(asChildren: true));
            var apart = layered.Zip(plain, (one, two) => new[] { one.Red - two.Red, one.Green - two.Green, one.Blue - two.Blue }.Max(Math.Abs)).ToArray();
            // Painted in main memory, a ring's edge is smoothed a little otherwise than the card smooths it; all else is the same.
            Assert.InRange(apart.Count(levels => levels > 2), 0, apart.Length / 1000);
        }

        // The card's skin is on the card already, as the screens before sent it there.
        _ = Drawn(asChildren: true);
        AssertAlike();
        Assert.Equal(1, layer.Made);
        count = 97;
        AssertAlike();
        Assert.Equal(1, layer.Made);
        name.Text = "夏侯惇";
        stage.Tick();
        AssertAlike();
        Assert.Equal(2, layer.Made);
    }

    /// <summary>A box and a picture, kept by a painting on a thread of its own; and then a picture that has gone to the card.</summary>
    [Fact]
    public void A_picture_painted_on_another_thread_shows_once_it_is_done_and_one_that_reads_the_card_is_painted_at_once()
    {
        using var window = new BenchWindow(new SKSizeI(64, 64));
        using var surface = SKSurface.Create(window.Card, budgeted: false, new SKImageInfo(120, 60));
        var painter = new Painter(Fonts.FromSystem()!, new ArtCatalog()) { Canvas = surface.Canvas, Card = window.Card };
        using var painters = new BackgroundScheduler(1);
        using var kept = new KeptPicture(painters);
        var (inMainMemory, onCard) = (Sprite.Bake(20, 20, canvas => canvas.Clear(SKColors.Crimson)), Sprite.Bake(20, 20, canvas => canvas.Clear(SKColors.Teal)));
        var shown = inMainMemory;
        void Paint(Painter painter)
        {
            painter.Fill(SKRect.Create(10, 10, 60, 30), SKColors.Gold, 6);
            painter.Sprite(shown, SKRect.Create(80, 20, 20, 20));
        }

        (bool IsKept, SKColor[] Pixels) Drawn(int version, bool asPainted = false)
        {
            surface.Canvas.Clear(SKColors.Empty);
            var isKept = !asPainted && kept.Draw(painter, SKRect.Create(120, 60), version, Paint);
            if (!isKept)
                Paint(painter);
            using var bitmap = new SKBitmap(120, 60);
            surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return (isKept, bitmap.Pixels);
        }

        void AssertKeptAndAlike(int version)
        {
            var (isKept, pixels) = Drawn(version);
            Assert.True(isKept);
            var apart = pixels.Zip(Drawn(version, asPainted: true).Pixels, (one, two) => new[] { one.Red - two.Red, one.Green - two.Green, one.Blue - two.Blue, one.Alpha - two.Alpha }.Max(Math.Abs));
            Assert.InRange(apart.Count(levels => levels > 2), 0, pixels.Length / 100);
        }

        // The frame that finds no picture paints as ever, and so do those until the picture is done.
        Assert.False(Drawn(version: 1).IsKept);
        Assert.Equal(0, kept.Made);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!Drawn(version: 1).IsKept && waited.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(5);
        Assert.Equal(1, kept.Made);
        AssertKeptAndAlike(version: 1);
        AssertKeptAndAlike(version: 1);
        Assert.Equal(1, kept.Made);

        // Another thread may not read the card, so a painting of a picture there is made in the frame itself.
        painter.Sprite(onCard, SKRect.Create(0, 0, 20, 20));
        Assert.True(onCard.Image.IsTextureBacked);
        shown = onCard;
        AssertKeptAndAlike(version: 2);
        Assert.Equal(2, kept.Made);
    }

    /// <summary>The skill row of a battle in the thick of it: shades of cooldowns sinking, and a button pressed and held.</summary>
    [Fact]
    public void A_skill_rows_steady_layers_are_kept_as_pictures_that_draw_what_its_buttons_would_and_are_made_anew_when_one_is_held()
    {
        var size = new SKSizeI(1280, 720);
        using var game = new GameDriver(window: size);
        using var screen = new BenchWindow(size);
        OpenBattleOnTheCard(game, screen);
        game.Press("KaiShiZhanDou");
        var row = game.Stage.Scene!.ShownNodes().OfType<SkillRow>().Single();
        using var surface = SKSurface.Create(screen.Card, budgeted: false, new SKImageInfo(size.Width, size.Height));
        game.Frame();
        var buttons = row.ShownNodes().OfType<SkillButton>().ToList();
        var seen = SKRectI.Round(game.Stage.ToSurface(buttons.Select(button => button.PaintedBounds).Aggregate(SKRect.Union), size));

        SKColor[] Drawn(bool asButtons)
        {
            // Texts noted for a check are drawn as they are, so the row paints every layer of its buttons.
            game.Stage.Written = asButtons ? [] : null;
            game.Stage.Draw(surface.Canvas, size, screen.Card);
            using var bitmap = new SKBitmap(seen.Width, seen.Height);
            surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, seen.Left, seen.Top);
            return bitmap.Pixels;
        }

        void AssertAlike()
        {
            var (kept, painted) = (Drawn(asButtons: false), Drawn(asButtons: true));
            var apart = kept.Zip(painted, (one, two) => new[] { one.Red - two.Red, one.Green - two.Green, one.Blue - two.Blue, one.Alpha - two.Alpha }.Max(Math.Abs)).ToArray();
            Assert.InRange(apart.Count(levels => levels > 2), 0, apart.Length / 1000);
        }

        // Frames go by until the row's own thread has painted the pictures, while the buttons are painted as ever.
        void Settle(int made)
        {
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (row.Made < made && waited.Elapsed < TimeSpan.FromSeconds(10))
            {
                _ = Drawn(asButtons: false);
                Thread.Sleep(5);
            }
            Assert.Equal(made, row.Made);
        }

        // The first frame asks for the pictures that the row copies to its sheet; the next has the kept pictures painted from that.
        _ = Drawn(asButtons: false);
        Assert.Equal(0, row.Made);
        AssertAlike();
        Assert.Equal(0, row.Made);
        Settle(made: 2);
        AssertAlike();
        game.Wait(1.5f);
        AssertAlike();
        Assert.Equal(2, row.Made);

        // A held button sinks its icon at once, and the kept pictures follow.
        game.Send(new PointerDown(buttons[0].Bounds.Center()));
        AssertAlike();
        Assert.True(buttons[0].IsHeld);
        Assert.Equal(2, row.Made);
        Settle(made: 4);
        AssertAlike();
    }

    /// <summary>A battle's bars of strength: small, at odd places, some thinner than a pixel, over one another and half seen through.</summary>
    [Fact]
    public void Boxes_filled_together_on_the_card_draw_as_each_filled_alone()
    {
        using var window = new BenchWindow(new SKSizeI(64, 64));
        using var surface = SKSurface.Create(window.Card, budgeted: false, new SKImageInfo(200, 120));
        var painter = new Painter(Fonts.FromSystem()!, new ArtCatalog()) { Canvas = surface.Canvas, Card = window.Card, Alpha = 0.9f };
        var boxes = new List<(SKRect Box, SKColor Color)>();
        for (var i = 0; i < 40; i++)
        {
            var box = SKRect.Create(3.3f + i * 7.71f % 260, 4.6f + i * 13.37f % 150, 30 - i % 7 * 4.6f, i % 5 == 0 ? 0.9f : 5 + i % 3 * 2.2f);
            boxes.Add((box.Inset(-1.5f), SKColors.DarkSlateGray));
            boxes.Add((box.LeftPart(i % 4 * 0.3f), new SKColor((uint)(0xC0000000 | (i * 0x2F3A5B) & 0xFFFFFF))));
        }
        using var batch = new BoxBatch();

        SKColor[] Drawn(Action draw)
        {
            surface.Canvas.Clear(SKColors.Wheat);
            surface.Canvas.ResetMatrix();
            surface.Canvas.Scale(0.6321f);
            draw();
            using var bitmap = new SKBitmap(200, 120);
            surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return bitmap.Pixels;
        }

        var alone = Drawn(() => boxes.ForEach(it => painter.Fill(it.Box, it.Color)));
        var together = Drawn(() =>
        {
            boxes.ForEach(it => batch.Add(painter, it.Box, it.Color));
            batch.Draw(painter);
        });
        // The card smooths a box's edges a shade otherwise when they come in one call, and more so where it is thinner than a pixel.
        var apart = alone.Zip(together, (one, two) => new[] { one.Red - two.Red, one.Green - two.Green, one.Blue - two.Blue }.Max(Math.Abs)).ToArray();
        Assert.InRange(apart.Max(), 0, 12);
        Assert.InRange(apart.Count(levels => levels > 2), 0, apart.Length / 100);
        Assert.NotEqual(alone, Drawn(() => { }));
    }

    [Fact]
    public void A_moving_text_is_kept_on_whole_pixels_of_the_card_but_not_in_main_memory()
    {
        using var window = new BenchWindow(new SKSizeI(64, 64));
        using var surface = SKSurface.Create(window.Card, budgeted: false, new SKImageInfo(64, 64));
        var painter = new Painter(Fonts.FromSystem()!, new ArtCatalog()) { Canvas = surface.Canvas };
        surface.Canvas.Scale(0.632f);
        var point = new Vector2(41.3f, 17.77f);

        Assert.Equal(point, painter.OnWholePixel(point));
        painter.Card = window.Card;
        var onCard = surface.Canvas.TotalMatrix.MapPoint(painter.OnWholePixel(point).X, painter.OnWholePixel(point).Y);
        Assert.Equal(new SKPoint(26, 11), new SKPoint(MathF.Round(onCard.X, 3), MathF.Round(onCard.Y, 3)));
    }

    /// <summary>
    /// Armies ordered to charge while their fighting soldiers are still baking wait for them in that frame; the soldiers must still
    /// go to the card with room for the generals' cells.
    /// </summary>
    [Fact]
    public void A_battle_charged_as_its_soldiers_bake_sends_them_to_the_card_with_the_generals_cells()
    {
        var size = new SKSizeI(1600, 740);
        using var game = new GameDriver(window: size);
        using var screen = new BenchWindow(size);
        var field = OpenBattleOnTheCard(game, screen);

        // Seen at rest, the fighting soldiers begin to bake; the charge comes at once, and its first frame waits for them.
        screen.Show(game);
        game.Frame();
        game.Press("KaiShiZhanDou");
        for (var picture = 0; picture < 3; picture++)
        {
            screen.Show(game);
            game.Frame();
        }
        var figures = game.Stage.Scene!.ShownNodes().OfType<BattleView>().Single().Figures;
        var (soldier, general) = (field.Left.SoliderList.First(unit => !unit.isjiangling), field.Left.SoliderList.First(unit => unit.isjiangling));
        Assert.True(figures.Frame(soldier, 0).Sheet.HasRoom);
        Assert.Equal(figures.Frame(soldier, 0).Sheet, figures.Frame(general, 0).Sheet);
    }

    [Fact]
    public void A_battles_fighting_sheet_goes_to_the_card_once_baked_and_not_at_the_first_blow()
    {
        using var window = new BenchWindow(new SKSizeI(64, 64));
        using var game = new GameDriver();
        var field = game.EnterBattle(BattleSetUps.GreatSiege(jinengshifang: ""));
        using var figures = new BattleFigures(new FigureArt(), field);

        // The armies are seen at rest, which sets the fighting sheet baking.
        _ = figures.Frame(field.Left.SoliderList.First(unit => !unit.isjiangling), 0);
        figures.Prepare();
        var (arrow, whirl) = (figures.Effects[MissileArt.Arrow][0], figures.Effects[SpellArt.Whirl][0]);
        Assert.False(arrow.Image.IsTextureBacked || whirl.Image.IsTextureBacked);
        figures.Prepare();
        figures.SendTo(window.Card);
        Assert.True(arrow.Image.IsTextureBacked && whirl.Image.IsTextureBacked);
    }

    /// <summary>
    /// One general shown first once the soldiers' sheet is on the card, and one whose rest went to the card alone before it: both
    /// come to be drawn from their cells on that sheet, in the soldiers' call, as they were drawn alone. When the window's pixels
    /// change, the sheet is baked anew, and they are drawn from their cells on the new one.
    /// </summary>
    [Fact]
    public void A_generals_frame_written_into_his_cell_on_the_soldiers_sheet_draws_there_in_their_call_as_it_did_alone()
    {
        using var window = new BenchWindow(new SKSizeI(64, 64));
        using var game = new GameDriver();
        var field = game.EnterBattle(BattleSetUps.GreatSiege(jinengshifang: ""));
        var art = new FigureArt();
        using var figures = new BattleFigures(art, field);
        var soldier = field.Left.SoliderList.First(unit => !unit.isjiangling);
        var (early, late) = (field.Left.SoliderList.First(unit => unit.isjiangling), field.Right.SoliderList.First(unit => unit.isjiangling));
        using var surface = SKSurface.Create(window.Card, budgeted: false, new SKImageInfo(200, 200));
        var painter = new Painter(Fonts.FromSystem()!, new ArtCatalog()) { Canvas = surface.Canvas, Card = window.Card };
        using var batch = new SpriteBatch();

        SKColor[] Drawn(params Sprite[] sprites)
        {
            surface.Canvas.Clear(SKColors.Black);
            foreach (var sprite in sprites)
                batch.Add(painter, sprite, new Vector2(100.3f, 160.6f), 120);
            batch.Draw(surface.Canvas);
            using var bitmap = new SKBitmap(200, 200);
            surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return bitmap.Pixels;
        }
        Sprite Shown(SoldierManager general, float pose = 0.3f)
        {
            for (var tries = 0; tries < 400; tries++)
            {
                figures.Prepare();
                var frame = figures.Frame(general, pose);
                if (frame.Sheet == figures.Frame(soldier, 0).Sheet)
                    return frame;
                art.AwaitShown();
                Thread.Sleep(5);
            }
            throw new TimeoutException($"{general.FigureKey} was never drawn from the soldiers' sheet.");
        }

        // The first general is drawn at rest on the card while the fighting soldiers are baked, and stays there until the sheet is
        // on the card too: with no cell to write him into, he is not sent again in every frame.
        var atRest = figures.Frame(soldier, 0).Sheet;
        figures.Prepare();
        for (var frame = 0; frame < 2000 && (frame < 3 || figures.Frame(soldier, 0).Sheet == atRest); frame++)
        {
            _ = Drawn(figures.Frame(early, 0.3f));
            art.AwaitShown();
            figures.Prepare();
            Thread.Sleep(1);
        }
        Assert.NotEqual(atRest, figures.Frame(soldier, 0).Sheet);
        for (var frame = 0; frame < 3; frame++)
        {
            _ = Drawn(figures.Frame(early, 0.3f));
            figures.Prepare();
            Assert.True(figures.Frame(early, 0.3f).Image.IsTextureBacked);
        }
        _ = figures.Effects;
        figures.Prepare();
        figures.SendTo(window.Card, window.Textures);

        // Each at two poses, as the cell is written again when his frame changes, and beside the other.
        _ = (Shown(late), Shown(early));
        foreach (var (general, pose) in new[] { (late, 0.3f), (early, 0.3f), (late, 0.55f) })
        {
            var frame = Shown(general, pose);
            var index = FigureArt.IndexAt(pose, UnitClip.Idle, FigureArt.FrameCount(general.FigureKey, UnitClip.Idle));
            var alone = FigureArt.LooseFrame(general.FigureKey, UnitClip.Idle, index, frame.Density);
            var (asAlone, fromSheet) = (Drawn(alone), Drawn(frame));
            Assert.InRange(asAlone.Zip(fromSheet, (one, two) => new[] { one.Red - two.Red, one.Green - two.Green, one.Blue - two.Blue }.Max(Math.Abs)).Max(), 0, 1);
            _ = Drawn(figures.Frame(soldier, 0), frame, figures.Frame(soldier, 0), figures.Frame(general == late ? early : late, 0.3f));
            Assert.Equal(1, batch.Calls);
        }

        // A window of half the pixels: the soldiers are baked anew, and the generals are written into their cells on the new sheet.
        var old = figures.Frame(soldier, 0).Sheet;
        art.PixelScale = 0.5f;
        art.Trim(dropsOtherScales: false);
        for (var frame = 0; frame < 2000 && figures.Frame(soldier, 0).Sheet == old; frame++)
        {
            figures.Prepare();
            figures.SendTo(window.Card, window.Textures);
            _ = Drawn(figures.Frame(soldier, 0), figures.Frame(late, 0.3f), figures.Frame(early, 0.3f));
            Thread.Sleep(1);
        }
        Assert.NotEqual(old, figures.Frame(soldier, 0).Sheet);
        var anew = Shown(late);
        Assert.Equal(0.5f * BattleFigures.Scale, anew.Density, 3);
        _ = Drawn(figures.Frame(soldier, 0), anew, figures.Frame(early, 0.3f));
    }

    [Theory]
    [InlineData(0.53f)] // a skill's icon
    [InlineData(1.4f)]
    public void A_picture_already_on_the_card_copied_to_a_sheet_draws_there_as_it_did_alone(float scale)
    {
        using var window = new BenchWindow(new SKSizeI(64, 64));
        using var surface = SKSurface.Create(window.Card, budgeted: false, new SKImageInfo(380, 200));
        var painter = new Painter(Fonts.FromSystem()!, new ArtCatalog()) { Canvas = surface.Canvas, Card = window.Card };
        using var sheet = new PictureSheet();
        var (stripes, other) = (Stripes(), Sprite.Bake(30, 20, canvas => canvas.Clear(SKColors.Teal)));
        var box = SKRect.Create(2.3f, 3.6f, 255 * scale, 129 * scale);

        SKColor[] Drawn(bool together)
        {
            surface.Canvas.Clear(SKColors.Black);
            sheet.Begin(window.Card);
            var picture = together ? sheet.Copy(stripes) : stripes;
            painter.Sprite(picture, box);
            painter.Sprite(together ? sheet.Copy(other) : other, SKRect.Create(350, 170, 30, 20));
            using var bitmap = new SKBitmap(380, 200);
            surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return bitmap.Pixels;
        }

        var alone = Drawn(together: false);
        Assert.True(stripes.Image.IsTextureBacked);
        _ = Drawn(together: true);
        var copied = Drawn(together: true);

        Assert.NotSame(stripes.Sheet, sheet.Copy(stripes).Sheet);
        Assert.InRange(alone.Zip(copied, (one, two) => new[] { one.Red - two.Red, one.Green - two.Green, one.Blue - two.Blue }.Max(Math.Abs)).Max(), 0, 1);
    }

    [Fact]
    public void A_picture_sent_to_the_card_at_its_size_and_then_drawn_small_is_held_there_once_as_if_first_drawn_small()
    {
        using var window = new BenchWindow(new SKSizeI(64, 64));

        var (largeFirst, smallFirst) = (Stripes(), Stripes());
        using var surface = SKSurface.Create(window.Card, budgeted: false, new SKImageInfo(256, 130));
        var painter = new Painter(Fonts.FromSystem()!, new ArtCatalog()) { Canvas = surface.Canvas, Card = window.Card };

        SKBitmap Small(Sprite sprite)
        {
            surface.Canvas.Clear(SKColors.Black);
            painter.Sprite(sprite, SKRect.Create(7, 3, 61, 31));
            var bitmap = new SKBitmap(256, 130);
            surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return bitmap;
        }

        painter.Sprite(largeFirst, SKRect.Create(255, 129));
        var sent = largeFirst.Image;
        var (once, again, fresh) = (Small(largeFirst), Small(largeFirst), Small(smallFirst));

        Assert.Equal(fresh.Pixels, once.Pixels);
        Assert.Equal(fresh.Pixels, again.Pixels);
        Assert.True(largeFirst.Image.IsTextureBacked);
        Assert.Equal(0, sent.Handle);
    }

    [Fact]
    public void A_batch_that_takes_a_picture_at_its_size_and_then_small_in_one_frame_draws_both()
    {
        using var window = new BenchWindow(new SKSizeI(64, 64));
        var picture = Sprite.Bake(64, 64, canvas => canvas.Clear(SKColors.Teal));
        using var surface = SKSurface.Create(window.Card, budgeted: false, new SKImageInfo(120, 80));
        var painter = new Painter(Fonts.FromSystem()!, new ArtCatalog()) { Canvas = surface.Canvas, Card = window.Card };
        using var batch = new SpriteBatch();

        // The first goes to the card at its size alone; the second, drawn small, sends it again with smaller copies.
        surface.Canvas.Clear(SKColors.Black);
        batch.Add(painter, picture, new Vector2(36, 36), 64);
        batch.Add(painter, picture, new Vector2(100, 40), 16);
        batch.Draw(surface.Canvas);
        using var drawn = new SKBitmap(120, 80);
        surface.ReadPixels(drawn.Info, drawn.GetPixels(), drawn.RowBytes, 0, 0);

        Assert.Equal([SKColors.Teal, SKColors.Teal, SKColors.Black], [drawn.GetPixel(36, 36), drawn.GetPixel(100, 40), drawn.GetPixel(80, 70)]);
        Assert.Equal(2, batch.Calls);
    }

    /// <summary>Fine stripes on an odd size, whose smaller copies come out otherwise when the card makes them.</summary>
    static Sprite Stripes() => Sprite.Bake(255, 129, canvas =>
    {
        using var paint = new SKPaint();
        for (var x = 0; x < 255; x++)
        {
            paint.Color = (x % 3) switch { 0 => SKColors.Crimson, 1 => SKColors.Gold, _ => SKColors.Navy };
            canvas.DrawRect(SKRect.Create(x, 0, 1, 129 - x / 3), paint);
        }
    });

    sealed class Holding : Scene
    {
        public Holding(Stage stage, Node content) : base(stage) => Add(content);
    }

    /// <summary>Opens a battle of a campaign in play, made for the window's pixels as the game's own window makes it.</summary>
    static Battlefield OpenBattleOnTheCard(GameDriver game, BenchWindow screen)
    {
        game.StartBattleCampaign();
        screen.Fit(game);
        return game.OpenBattle(BattleSetUps.GreatSiege());
    }
}
