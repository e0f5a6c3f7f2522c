/*
 * Writes the icons to a scratch folder and walks the bytes of each container as its format lays
 * them down, decoding each image found to learn its real size. A wrong length or offset therefore
 * fails the test even where the images themselves are good.
 */
using System.Buffers.Binary;
using System.Text;
using Shanhe.Dev.Publishing;
using SkiaSharp;

namespace Shanhe.Game.Tests.Publishing;

public sealed class AppIconsTests
{
    [Fact]
    public void Each_system_finds_every_size_of_the_icon_where_its_format_says()
    {
        using var folder = new ScratchFolder();
        // ToList runs the returned sequence to its end, so the files are there to read even if it
        // is lazy.
        AppIcons.Write(folder.Path).ToList();

        var icns = File.ReadAllBytes(folder["shanhe.icns"]);
        Assert.Equal(("icns", icns.Length), (Encoding.ASCII.GetString(icns, 0, 4), BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4))));
        var macSizes = new List<(string, int)>();
        // Blocks follow the 8-byte header. Each length counts its own 8 bytes of type and length,
        // so adding it lands on the next block.
        for (var at = 8; at < icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
            macSizes.Add((Encoding.ASCII.GetString(icns, at, 4), SizeOf(icns[(at + 8)..(at + BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))])));
        Assert.Equal([("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)], macSizes);

        var ico = File.ReadAllBytes(folder["shanhe.ico"]);
        var count = BitConverter.ToUInt16(ico, 4);
        var windowsSizes = Enumerable.Range(0, count).Select(entry =>
        {
            var at = 6 + 16 * entry;
            var (length, offset) = (BitConverter.ToInt32(ico, at + 8), BitConverter.ToInt32(ico, at + 12));
            var size = SizeOf(ico[offset..(offset + length)]);
            // The width is one byte, in which 256 is written as 0.
            Assert.Equal(size % 256, ico[at]);
            return size;
        });
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], windowsSizes);
        Assert.Equal(256, SizeOf(File.ReadAllBytes(folder["shanhe.png"])));
    }

    static int SizeOf(byte[] png)
    {
        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal(bitmap.Width, bitmap.Height);
        return bitmap.Width;
    }
}
