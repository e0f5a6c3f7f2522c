using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>An Xvfb server of our own, on a free display.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;
    readonly Process? windowManager;

    // The server keeps its screen in a file here, as an X window dump, which a picture reads without asking it.
    readonly DirectoryInfo screen = Directory.CreateTempSubdirectory("shanhe-screen-");

    /// <param name="managed">Runs a window manager there too, which full screen and window frames need.</param>
    public VirtualDisplay(int width, int height, bool managed = false)
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -fbdir {screen.FullName} -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException($"Xvfb did not start: {server.StandardError.ReadToEnd()}"));
        server.BeginErrorReadLine();
        if (!managed)
            return;
        windowManager = Process.Start(new ProcessStartInfo("jwm") { Environment = { ["DISPLAY"] = Name }, RedirectStandardError = true })!;
        windowManager.BeginErrorReadLine();

        // A window that is mapped before the manager has taken the display stays unmanaged.
        var waited = Stopwatch.StartNew();
        while (!RootSays("_NET_SUPPORTING_WM_CHECK") && waited.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(50);
    }

    /// <summary>The value for <c>DISPLAY</c>.</summary>
    public string Name { get; }

    /// <summary>What the display shows now.</summary>
    public SKBitmap Picture()
    {
        // A header of big-endian words, a colour table, then rows of pixels in blue, green, red and a spare byte.
        var dump = File.ReadAllBytes(Path.Combine(screen.FullName, "Xvfb_screen0"));
        int Word(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
        var (headerSize, width, height, bitsPerPixel, rowBytes, colours) = (Word(0), Word(4), Word(5), Word(11), Word(12), Word(19));
        if (bitsPerPixel != 32)
            throw new InvalidDataException($"The display has {bitsPerPixel} bits a pixel.");
        var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        var pixels = picture.GetPixelSpan();
        for (var row = 0; row < height; row++)
            dump.AsSpan(headerSize + colours * 12 + row * rowBytes, width * 4).CopyTo(pixels[(row * picture.RowBytes)..]);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = 255;
        return picture;
    }

    public void Dispose()
    {
        windowManager?.Kill();
        windowManager?.Dispose();
        server.Kill();
        server.Dispose();
        screen.Delete(recursive: true);
    }

    bool RootSays(string property)
    {
        using var query = Process.Start(new ProcessStartInfo("xprop", $"-root {property}")
        {
            Environment = { ["DISPLAY"] = Name },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var said = query.StandardOutput.ReadToEnd();
        query.WaitForExit();
        return said.Contains("window id");
    }
}
