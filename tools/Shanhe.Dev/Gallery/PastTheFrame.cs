using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;
using Shanhe.Game.Art;
using SkiaSharp;

namespace Shanhe.Dev.Gallery;

/// <summary>
/// Finds a backdrop whose land past its frame is its frame again, reflected at an edge or repeated along: the strip just past each
/// side edge is held against every strip of the frame that a reflection or a shift would put there.
/// </summary>
static class PastTheFrame
{
    /// <summary>What <c>--only</c> picks the check by.</summary>
    public const string Name = "backdrops-past";

    /// <summary>The wide windows, where the most is seen past a frame's sides.</summary>
    public static readonly SKSize[] Windows = [new(2560, 1080), new(3840, 1080)];

    /// <summary>
    /// Above this likeness a strip past the frame reads as a copy of the frame: a reflection shows above 0.6 at 32:9, where the
    /// strip is widest, and two different stretches of one land stay below 0.5. At 21:9 a strip is only a sliver, and a copy
    /// there may show less alike than this.
    /// </summary>
    public const double Likeness = 0.55;

    /// <summary>Pixels of the baked backdrop to one sample: likeness of a copy shows at any fineness, and coarse is quick.</summary>
    const int Step = 4;

    /// <summary>The greatest width of the strip held up, in samples.</summary>
    const int StripWidth = 64;

    /// <summary>The backdrops that are painted past their frame rather than enlarged.</summary>
    public static IEnumerable<string> PaintedPast(ArtCatalog art) => Drawings(art).Select(drawing => drawing.Key).Order();

    static IEnumerable<(string Key, XElement Root)> Drawings(ArtCatalog art) => art.KeysBySheet
        .Where(sheet => sheet.Key is "backdrops" or "grounds")
        .SelectMany(sheet => sheet.Select(key => (Key: key, Root: XElement.Parse(SvgArt.ReadText($"{sheet.Key}/{key}")))))
        .Where(drawing => drawing.Root.Attribute("data-fit")?.Value == "past");

    /// <summary>Every copy found past the frame of each backdrop painted past it, at each wide window, and every part drawn upside down.</summary>
    public static IEnumerable<string> Faults(ArtCatalog art) =>
        (from key in PaintedPast(art)
         from window in Windows
         let frame = Backdrop.FrameFor(Stage.CanvasFor(window))
         from side in Sides(art.Backdrop(key, frame).Image, frame)
         where side.Likeness > Likeness
         select $"{key} at {window.Width}x{window.Height}: past its {side.Edge} edge is its frame {side.Copy} ({side.Likeness:0.00} alike)")
        .Concat(PaintedPast(art).SelectMany(key => Upturned(art, key).Select(part => $"{key}: {part} is drawn upside down")));

    /// <summary>
    /// The parts of a backdrop painted past its frame that are drawn upside down. Land below the frame that is its frame turned over
    /// meets it without a seam and so is hard to tell in the picture, where what stands on the frame's ground and not on the turned
    /// layers hides the likeness; a land drawn as itself turns nothing over, neither a prop nor a layer.
    /// </summary>
    public static IEnumerable<string> Upturned(ArtCatalog art, string key) => Drawings(art)
        .Where(drawing => drawing.Key == key)
        .SelectMany(drawing => drawing.Root.DescendantsAndSelf())
        .Where(element => element.Attribute("transform") is { } transform && TurnsOver(transform.Value))
        .Select(element => $"{element.Name.LocalName} {element.Attribute("href")?.Value ?? element.Attribute("id")?.Value} ({element.Attribute("transform")!.Value})");

    /// <summary>Whether a drawing's transform carries what is up in it to point down: a turn past a quarter, or a flip across a level line.</summary>
    public static bool TurnsOver(string transform)
    {
        var turned = SKMatrix.Identity;
        foreach (Match step in Regex.Matches(transform, @"(\w+)\s*\(([^)]*)\)"))
        {
            var numbers = step.Groups[2].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray();
            var matrix = step.Groups[1].Value switch
            {
                "matrix" => new SKMatrix(numbers[0], numbers[2], 0, numbers[1], numbers[3], 0, 0, 0, 1),
                "scale" => SKMatrix.CreateScale(numbers[0], numbers.Length > 1 ? numbers[1] : numbers[0]),
                "rotate" => SKMatrix.CreateRotationDegrees(numbers[0]),
                _ => SKMatrix.Identity,
            };
            turned = turned.PreConcat(matrix);
        }
        // The way up, (0, -1), is carried to (-skewX, -scaleY): it points down when scaleY is below nought.
        return turned.ScaleY < 0;
    }

    /// <summary>For each side of a backdrop baked for a frame, the likeliest copy of the reference frame that lies past it.</summary>
    public static IEnumerable<(string Edge, string Copy, double Likeness)> Sides(SKImage baked, SKSizeI frame)
    {
        var samples = Details(Samples(baked, frame));
        var (left, width) = ((int)MathF.Round((frame.Width - Stage.Reference.Width) / 2 / Step), (int)(Stage.Reference.Width / Step));
        var strip = Math.Min(left, StripWidth);
        if (strip < 4)
            yield break;
        // Past the left edge: columns left - strip .. left - 1; past the right edge: left + width .. left + width + strip - 1.
        yield return Likeliest("left", samples, left - strip, strip, left, width);
        yield return Likeliest("right", samples, left + width, strip, left, width);
    }

    static (string, string, double) Likeliest(string edge, float[,,] samples, int past, int strip, int left, int width)
    {
        var outside = Centred(samples, Enumerable.Range(past, strip).ToArray());
        if (outside is null)
            return (edge, "", 0);
        var (copy, best) = ("", 0d);
        // A reflection about a line at either edge, and a shift by any stretch of the frame.
        foreach (var axis in new[] { left, left + width })
        {
            for (var twice = 2 * axis - 8; twice <= 2 * axis + 8; twice++)
                Consider(column => twice - 1 - column, "reflected");
        }
        for (var shift = -width; shift <= width; shift++)
            Consider(column => column + shift, "repeated");
        return (edge, copy, best);

        void Consider(Func<int, int> source, string kind)
        {
            var columns = Enumerable.Range(past, strip).Select(source).ToArray();
            if (columns.Any(column => column < left || column >= left + width))
                return;
            var inside = Centred(samples, columns);
            var likeness = inside is null ? 0 : Correlation(outside, inside);
            if (likeness > best)
                (copy, best) = (kind, likeness);
        }
    }

    /// <summary>The colours of these columns, each row less its own mean, so that a sky's or a field's fall from top to foot counts for nothing.</summary>
    static float[]? Centred(float[,,] samples, int[] columns)
    {
        var (rows, channels) = (samples.GetLength(0), samples.GetLength(2));
        var values = new float[rows * columns.Length * channels];
        var index = 0;
        double energy = 0;
        for (var row = 0; row < rows; row++)
        {
            for (var channel = 0; channel < channels; channel++)
            {
                float mean = 0;
                foreach (var column in columns)
                    mean += samples[row, column, channel];
                mean /= columns.Length;
                foreach (var column in columns)
                {
                    var value = samples[row, column, channel] - mean;
                    values[index++] = value;
                    energy += value * value;
                }
            }
        }
        // A strip all of one colour along its rows copies nothing.
        return energy / values.Length < 1 ? null : values;
    }

    static double Correlation(float[] one, float[] other)
    {
        double product = 0, oneEnergy = 0, otherEnergy = 0;
        for (var index = 0; index < one.Length; index++)
        {
            product += one[index] * other[index];
            oneEnergy += one[index] * one[index];
            otherEnergy += other[index] * other[index];
        }
        return product / Math.Sqrt(oneEnergy * otherEnergy);
    }

    /// <summary>
    /// Each sample less the mean of the square about it, which leaves the outlines and the marks of a picture and not its broad washes:
    /// two skies or two stretches of water are alike wherever they lie, and show nothing of a copy.
    /// </summary>
    static float[,,] Details(float[,,] samples)
    {
        const int Reach = 4;
        var (rows, columns, channels) = (samples.GetLength(0), samples.GetLength(1), samples.GetLength(2));
        var details = new float[rows, columns, channels];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var (top, bottom) = (Math.Max(0, row - Reach), Math.Min(rows - 1, row + Reach));
                var (left, right) = (Math.Max(0, column - Reach), Math.Min(columns - 1, column + Reach));
                var count = (bottom - top + 1) * (right - left + 1);
                for (var channel = 0; channel < channels; channel++)
                {
                    float sum = 0;
                    for (var y = top; y <= bottom; y++)
                    {
                        for (var x = left; x <= right; x++)
                            sum += samples[y, x, channel];
                    }
                    details[row, column, channel] = samples[row, column, channel] - sum / count;
                }
            }
        }
        return details;
    }

    /// <summary>The picture reduced to a sample a square of <see cref="Step"/> pixels, as rows, columns and red, green and blue.</summary>
    static float[,,] Samples(SKImage image, SKSizeI frame)
    {
        var (columns, rows) = (frame.Width / Step, frame.Height / Step);
        using var reduced = new SKBitmap(new SKImageInfo(columns, rows, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(reduced))
        {
            canvas.Clear(SKColors.Black);
            canvas.DrawImage(image, SKRect.Create(image.Width, image.Height), SKRect.Create(columns, rows),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        var samples = new float[rows, columns, 3];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var colour = reduced.GetPixel(column, row);
                (samples[row, column, 0], samples[row, column, 1], samples[row, column, 2]) = (colour.Red, colour.Green, colour.Blue);
            }
        }
        return samples;
    }
}
