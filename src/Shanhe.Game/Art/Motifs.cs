using System.Collections.Frozen;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Shanhe.Game.Art;

/// <summary>
/// The shapes and paints in <c>assets/motifs/parts</c> that drawings share. A drawing refers to one as any SVG does,
/// by <c>SHEET.svg#id</c>; an id is unique among all the sheets.
/// </summary>
static partial class Motifs
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    static readonly FrozenDictionary<string, XElement> ById = SvgArt.PathsIn("motifs/parts")
        .SelectMany(path => XElement.Parse(SvgArt.ReadText(path)).Descendants().Attributes("id"))
        .ToFrozenDictionary(id => id.Value, id => id.Parent!);

    /// <summary>Puts a copy of every motif that the drawing uses in the drawing itself, since the renderer cannot open embedded files.</summary>
    public static void EmbedInto(XElement root)
    {
        var known = root.Descendants().Attributes("id").Select(id => id.Value).ToHashSet();
        var copies = new XElement(Svg + "defs");
        var pending = new Queue<XElement>([root]);
        while (pending.TryDequeue(out var element))
        {
            foreach (var attribute in element.DescendantsAndSelf().Attributes().Where(IsReference))
            {
                attribute.Value = SheetName().Replace(attribute.Value, "");
                var id = attribute.Value.Split('#', ')')[1];
                if (!known.Add(id))
                    continue;
                var copy = new XElement(ById[id]);
                copies.Add(copy);
                pending.Enqueue(copy);
            }
        }
        root.AddFirst(copies);
    }

    static bool IsReference(XAttribute attribute) => attribute.Name == "href" || attribute.Value.StartsWith("url(");

    [GeneratedRegex(@"[\w./-]+\.svg(?=#)")]
    private static partial Regex SheetName();
}
