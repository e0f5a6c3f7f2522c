/*
 * Inspects published builds on disk without running them. Each test gets the program's path from
 * an environment variable through Build and then looks at the files beside it. For Windows it also
 * searches the program's bytes for version strings and walks the PE headers by hand to list the
 * kinds of resource inside.
 */
using System.Reflection.PortableExecutable;
using System.Text;

namespace Shanhe.Game.Tests.Desktop;

/// <summary>
/// The builds as ./test unpacks them from their archives: <c>SHANHE_BUILD</c> names the Linux program,
/// <c>SHANHE_WINDOWS_BUILD</c> the Windows one. They run with the tests in the real window.
/// </summary>
[Trait("Needs", "Xvfb")]
public sealed class ShippedBuildTests
{
    [Fact]
    public void Beside_the_Linux_program_lie_its_menu_entry_icon_font_and_licence()
    {
        var program = Build("SHANHE_BUILD");
        var folder = Path.GetDirectoryName(program)!;
        // A heading such as [Desktop Entry] has no equals sign, splits into one piece and is
        // dropped. The limit of 2 keeps further equals signs in the value, and a repeated key
        // would throw.
        var entry = File.ReadAllLines(Path.Combine(folder, "shanhe.desktop"))
            .Select(line => line.Split('=', 2)).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => pair[1]);
        Assert.Equal(("Application", Path.GetFileName(program)), (entry["Type"], entry["Exec"]));
        Assert.True(File.Exists(Path.Combine(folder, entry["Icon"] + ".png")));
        Assert.All(["LXGWWenKai-Regular.ttf", "LXGWWenKai-Bold.ttf", "LXGWWenKai-LICENSE.txt"],
            name => Assert.True(File.Exists(Path.Combine(folder, "fonts", name)), name));
    }

    [Fact]
    public void The_Windows_program_carries_the_games_icon_and_version_under_its_own_name()
    {
        var program = Build("SHANHE_WINDOWS_BUILD");
        var bytes = File.ReadAllBytes(program);
        // The expected subset comes first, so other resource types may be present as well.
        Assert.Superset(new HashSet<int> { IconGroup, VersionInfo }, ResourceTypes(bytes));
        // Version resources store UTF-16 text, with each value aligned to four bytes after its
        // key. The three keys searched for here have even lengths, so the value follows the key's
        // null without padding; a key of odd length would need two more zero bytes in between.
        var version = Encoding.Unicode.GetBytes($"ProductVersion\0{GameContext.Version}");
        Assert.True(bytes.AsSpan().IndexOf(version) >= 0, $"No version {GameContext.Version} in {program}");
        Assert.All(["OriginalFilename", "InternalName"], key =>
            Assert.True(bytes.AsSpan().IndexOf(Encoding.Unicode.GetBytes($"{key}\0Shanhe.exe\0")) >= 0, $"{key} is not Shanhe.exe in {program}"));
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(program)!, "fonts", "LXGWWenKai-Regular.ttf")));
    }

    const int IconGroup = 14, VersionInfo = 16;

    /// <summary>
    /// An unset variable fails the test instead of letting it pass unchecked.
    /// </summary>
    static string Build(string variable) => Environment.GetEnvironmentVariable(variable)
        ?? throw new InvalidOperationException($"{variable} names a published build; ./test sets it.");

    // The numbered entries at the root of the resource directory are the types of resource.
    static HashSet<int> ResourceTypes(byte[] program)
    {
        using var pe = new PEReader(new MemoryStream(program));
        var root = pe.PEHeaders.PEHeader!.ResourceTableDirectory.RelativeVirtualAddress;
        Assert.NotEqual(0, root);
        // The directory's address is one in memory, so the section that contains it is needed to
        // find the same bytes in the file.
        var section = pe.PEHeaders.SectionHeaders.Single(header =>
            root >= header.VirtualAddress && root < header.VirtualAddress + header.VirtualSize);
        // With a root at 0x5010, in a section loaded at 0x5000 and stored at 0x3000, this gives
        // 0x3010.
        var at = section.PointerToRawData + root - section.VirtualAddress;
        var (named, numbered) = (BitConverter.ToUInt16(program, at + 12), BitConverter.ToUInt16(program, at + 14));
        // Entries of 8 bytes follow a 16-byte header, the named ones first. With 1 named and 2
        // numbered, the entries read are 1 and 2, at offsets 24 and 32.
        return [.. Enumerable.Range(named, numbered).Select(entry => (int)BitConverter.ToUInt32(program, at + 16 + 8 * entry))];
    }
}
