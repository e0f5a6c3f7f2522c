using Shanhe.Engine.Drawing;
using SkiaSharp;

namespace Shanhe.Engine.Tests;

public sealed class CoverTests
{
    /// <summary>
    /// A backdrop baked at the surface's pixels, over a box whose corner falls between them: it lands on the nearest whole pixel
    /// with every pixel as it was baked, opaque or not, where filtering it there would have blurred each into its neighbours.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_backdrop_baked_for_the_surfaces_pixels_covers_it_a_pixel_for_a_pixel(bool isOpaque)
    {
        using var noise = Drawings.Noise(40, 30, seed: 7).Image;
        using var baked = Opaque(noise, isOpaque);
        var backdrop = new Sprite(baked, SKRect.Create(40, 30), Sprite.Middle) { Density = 0.5f, IsOpaque = isOpaque };

        var covered = Drawings.Drawn(painter =>
        {
            painter.Canvas.Translate(0.3f, 0.2f);
            painter.Canvas.Scale(0.5f);
            painter.Cover(backdrop, SKRect.Create(80, 60));
        }, new TestStage(), size: 40);
        var asBaked = Drawings.Drawn(painter => painter.Canvas.DrawImage(baked, 0, 0, SKSamplingOptions.Default), new TestStage(), size: 40);

        Assert.Equal(asBaked, covered);
    }

    static SKImage Opaque(SKImage image, bool isOpaque)
    {
        using var surface = SKSurface.Create(image.Info);
        surface.Canvas.Clear(isOpaque ? SKColors.Navy : SKColors.Empty);
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        return surface.Snapshot();
    }
}
