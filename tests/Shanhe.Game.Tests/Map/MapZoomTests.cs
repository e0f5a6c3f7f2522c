/*
 * Checks how the wheel and the pinch act on the map's zoom, and that a list lying over the map
 * takes the wheel for itself. The zoom level is read from the live map and from the stored record,
 * and the camera from the WorldView on the screen.
 */
using Shanhe.Core.Campaign.Map;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Input;
using Shanhe.Engine.Widgets;
using Shanhe.Engine.World;

namespace Shanhe.Game.Tests.Map;

public sealed class MapZoomTests : IDisposable
{
    readonly GameDriver game = new(window: new SkiaSharp.SKSize(1920, 1080));

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_wheel_zooms_a_level_a_notch_about_the_pointer_within_the_panels_range_and_the_campaign_keeps_it()
    {
        var map = game.OpenCampaign();
        var world = game.Shown<WorldView>().Single();
        ((IMapView)game.Stage.Scene!).LookAt(Vector2.Zero);
        game.Stage.Layout();
        var pointer = new Vector2(900, 800);
        // The world point under the pointer before any zoom; it must still be there after the
        // wheel and after the pinch.
        var grabbed = world.Camera.ToWorld(pointer);

        game.Run($"wheel {pointer.X} {pointer.Y} 2");
        Assert.Equal((7, 7), (map.shijiaobili, game.Game.Dll.GetCurrentRecord().shijiao));
        Assert.Equal(grabbed, world.Camera.ToWorld(pointer), new VectorComparer(0.01f));

        // Thirty notches either way go past the ends of the range, so the level must stop at its
        // limits.
        game.Run($"wheel {pointer.X} {pointer.Y} 30");
        Assert.Equal(MainGameSceneManager.NearestZoom, map.shijiaobili);
        game.Run($"wheel {pointer.X} {pointer.Y} -30");
        Assert.Equal(MainGameSceneManager.FarthestZoom, map.shijiaobili);
        game.Run($"pinch {pointer.X} {pointer.Y} 2");
        Assert.Equal((8, 8), (map.shijiaobili, game.Game.Dll.GetCurrentRecord().shijiao));
        Assert.Equal(grabbed, world.Camera.ToWorld(pointer), new VectorComparer(0.01f));

        // What the wheel set is what the zoom panel shows and moves on from.
        game.Run("press BtnSetting\npress BtnSetCam");
        Assert.True(game.Shows("比例系数: 8"));
    }

    [Fact]
    public void The_wheel_over_the_troop_list_scrolls_the_list_and_leaves_the_zoom()
    {
        var map = game.OpenCampaign();
        var capital = map.Stored.GetMyDuCheng()!;
        // Up to twenty generals are moved to the capital in its colour, and the loop sends troops
        // until none is left there, which makes the list long enough to scroll.
        foreach (var general in map.CommJiangLingList.Take(20))
            (general.suozaicity, general.yanse) = (capital.id, capital.yanse);
        while (map.Live.GetJiangLingListByCityId(capital.id).Count > 0)
            map.SendTroop(capital, capital.linkList[0]);
        game.Wait(0.1f);
        var list = game.Shown<ScrollList>().Single(list => list.Lineage.Any(node => node.GetType().Name == "TroopList"));

        game.Stage.Layout();
        game.Run($"wheel {list.Bounds.MidX} {list.Bounds.MidY} -3");
        Assert.Equal((MainGameSceneManager.DefaultZoom, true), (map.shijiaobili, list.Position > 0));
    }

    sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash; a constant is the
        /// simple way to ensure it.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
