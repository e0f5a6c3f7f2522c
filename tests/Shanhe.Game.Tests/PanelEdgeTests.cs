using Shanhe.Game.Ui;
using SkiaSharp;

namespace Shanhe.Game.Tests;

public sealed class PanelEdgeTests
{
    /// <summary>A frame, with a title plaque standing above the middle of its top edge.</summary>
    static readonly SKRect[] Panel = [new(100, 100, 500, 400), new(250, 60, 350, 100)];

    [Theory]
    [InlineData(150, 150, 250, 200, false)] // inside the frame
    [InlineData(150, 80, 250, 120, true)] // across the frame's top edge
    [InlineData(80, 150, 120, 200, true)] // across its side
    [InlineData(260, 70, 340, 120, false)] // half under the plaque and half under the frame: covered whole
    [InlineData(230, 70, 270, 95, true)] // across the plaque's side, above the frame
    [InlineData(150, 40, 240, 98, false)] // beside the plaque, touching the frame's top
    [InlineData(600, 150, 700, 200, false)] // away from it
    public void A_name_is_cut_only_where_an_edge_runs_through_it(float left, float top, float right, float bottom, bool isCut) =>
        Assert.Equal(isCut, PanelEdge.Cuts(Panel, new SKRect(left, top, right, bottom)));
}
