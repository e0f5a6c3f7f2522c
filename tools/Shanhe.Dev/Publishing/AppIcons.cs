using System.Buffers.Binary;
using System.Text;
using Shanhe.Game.Art;
using SkiaSharp;

namespace Shanhe.Dev.Publishing;

/// <summary>The game's icon, baked from its drawing for each system: a PNG for Linux, an ICO for Windows, an ICNS for macOS.</summary>
static class AppIcons
{
    static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    // The types that macOS reads PNG data from, each for one size.
    static readonly (string Type, int Size)[] MacEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>Writes <c>shanhe.png</c>, <c>shanhe.ico</c> and <c>shanhe.icns</c> into the folder, and returns their paths.</summary>
    public static IEnumerable<string> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var svg = SvgArt.Parse(SvgArt.ReadText("app/app-icon"));
        var pngs = WindowsSizes.Concat(MacEntries.Select(entry => entry.Size)).Distinct().ToDictionary(size => size, size => Png(svg.Picture!, size));

        var files = new Dictionary<string, byte[]>
        {
            ["shanhe.png"] = pngs[256],
            ["shanhe.ico"] = Ico([.. WindowsSizes.Select(size => (size, pngs[size]))]),
            ["shanhe.icns"] = Icns([.. MacEntries.Select(entry => (entry.Type, pngs[entry.Size]))]),
        };
        foreach (var (name, bytes) in files)
        {
            var path = Path.Combine(folder, name);
            File.WriteAllBytes(path, bytes);
            yield return path;
        }
    }

    /// <summary>An ICO whose images are PNG, as Windows has read them since Vista.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var ico = new MemoryStream();
        using var writer = new BinaryWriter(ico);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        var offset = 6 + 16 * images.Count;
        foreach (var (size, png) in images)
        {
            writer.Write((byte)(size % 256)); // 0 means 256
            writer.Write((byte)(size % 256));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images)
            writer.Write(png);
        writer.Flush();
        return ico.ToArray();
    }

    /// <summary>An ICNS: a big-endian header and one typed entry an image, each with its own length.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> entries)
    {
        var total = 8 + entries.Sum(entry => 8 + entry.Png.Length);
        var icns = new byte[total];
        var at = Header(icns, 0, "icns", total);
        foreach (var (type, png) in entries)
        {
            at = Header(icns, at, type, 8 + png.Length);
            png.CopyTo(icns, at);
            at += png.Length;
        }
        return icns;

        static int Header(byte[] into, int at, string type, int length)
        {
            Encoding.ASCII.GetBytes(type, into.AsSpan(at, 4));
            BinaryPrimitives.WriteInt32BigEndian(into.AsSpan(at + 4), length);
            return at + 8;
        }
    }

    static byte[] Png(SKPicture picture, int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(size / picture.CullRect.Width);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
