using System.Reflection;
using System.Xml.Linq;
using Svg.Skia;

namespace Shanhe.Game.Art;

/// <summary>
/// The game's drawings as pictures recorded when the game is built, so that the game never reads a drawing: reading one takes
/// far longer than painting it, and the reader's first use alone costs a scene some tenths of a second. A backdrop or battle
/// ground is recorded once for every frame, with what lies past its size out to the widest and the tallest frame
/// (<see cref="BackdropShape.Reach"/>); any other drawing at its own size. Both are in the drawing's own units.
/// </summary>
/// <remarks>
/// A recorded picture can be read back only by the same version of the painting library. The pictures are recorded by a tool
/// built from this game, and they ship in an assembly built with it, so the two always agree.
/// </remarks>
static class PressedDrawings
{
    /// <summary>The assembly that carries the pictures, a resource <c>KEY.skp</c> each. The programs that run the game refer to it.</summary>
    public const string AssemblyName = "Shanhe.Pictures";

    /// <summary>Records a drawing at its own size, the root with what it places put in place; its motifs are taken in.</summary>
    public static SKPicture Press(XElement root)
    {
        Motifs.EmbedInto(root);
        using var drawing = ParsedDrawing.Parse(root);
        return drawing.Record();
    }

    /// <summary>Records a backdrop's drawing, the root with its motifs and placed elements, as it is kept in the game.</summary>
    public static SKPicture PressBackdrop(XElement root)
    {
        var reach = BackdropShape.Of(root).Reach;
        root.SetAttributeValue("width", reach.Width);
        root.SetAttributeValue("height", reach.Height);
        root.SetAttributeValue("viewBox", FormattableString.Invariant($"{reach.Left} {reach.Top} {reach.Width} {reach.Height}"));
        Motifs.EmbedInto(root);
        using var svg = SKSvg.CreateFromSvg(root.ToString(SaveOptions.DisableFormatting));
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(reach);
        canvas.Translate(reach.Left, reach.Top);
        canvas.DrawPicture(svg.Picture);
        return recorder.EndRecording();
    }

    /// <summary>The recorded picture of a drawing, by the name it was recorded under, in the drawing's own units.</summary>
    public static SKPicture Open(string name)
    {
        var assembly = Assembly.Load(AssemblyName);
        using var stream = assembly.GetManifestResourceStream($"{name}.skp")
            ?? throw new FileNotFoundException($"The drawing {name} was not recorded when the game was built.", $"{name}.skp");
        return SKPicture.Deserialize(stream)
            ?? throw new InvalidDataException($"The recorded drawing {name} cannot be read.");
    }

    /// <summary>Paints a recorded drawing at its own size, enlarged by <paramref name="scale"/>.</summary>
    public static SKImage Paint(SKPicture picture, float scale) => ParsedDrawing.Paint(picture.CullRect.Size, [picture], scale);

    /// <summary>
    /// Paints a recorded backdrop into a frame, enlarged by <paramref name="scale"/>, as its drawing would paint with the frame's
    /// width, height and view box on its root.
    /// </summary>
    public static SKImage Paint(SKPicture picture, BackdropShape shape, SKSizeI frame, float scale)
    {
        var seen = shape.Seen(frame);
        var reach = picture.CullRect;
        reach.Inflate(1, 1);
        if (!reach.Contains(seen))
            throw new ArgumentOutOfRangeException(nameof(frame), frame, "The backdrop was recorded for smaller frames than this.");
        var enlargement = Math.Min(frame.Width / seen.Width, frame.Height / seen.Height);
        return ParsedDrawing.Paint(frame, scale, canvas =>
        {
            canvas.Scale(enlargement);
            canvas.Translate(-seen.Left, -seen.Top);
            canvas.DrawPicture(picture);
        });
    }
}
