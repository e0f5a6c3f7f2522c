/*
 * Reads the figure table once, when Figure.All is first needed, and keeps one immutable record per
 * row, found by its key. Parse splits a row into head, outfit and dyes, which the rigs and bakers
 * then only read.
 */
namespace Shanhe.Game.Art.Figures;

/// <summary>One row of <c>assets/figures/figures.txt</c>: the parts and colours that make a general or a soldier.</summary>
sealed record Figure(string Key, Head Head, Outfit Outfit, Dyes Dyes, string? Wash, SKColor? Ground)
{
    /// <summary>
    /// Two rows with the same key make this throw, and a failed static field leaves the whole type
    /// unusable, not just that row.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Figure> All =
        DataTable.Load("figures.txt", Parse, typeof(Figure).Assembly).ToDictionary(figure => figure.Key).AsReadOnly();

    /// <summary>Only generals sit for a portrait.</summary>
    public bool IsGeneral => Ground is not null;

    static Figure Parse(DataTable.Row row)
    {
        return new Figure(
            row.Text("key"),
            new Head(
                row.Text("face"), row.Text("eyes"), row.Text("brows"), row.Text("mouth"), Optional("beard"), Optional("mark"), row.Text("headgear")),
            new Outfit(row.Text("body"), row.Text("arms"), Optional("back"), row.Text("weapon"), Optional("off hand")),
            new Dyes(Dye("skin"), Dye("hair"), Dye("cloth"), Dye("trim"), Dye("metal"), Dye("cape")),
            Optional("wash"),
            Optional("ground") is { } ground ? Dyes.Named(ground) : null);

        // A cell of "-" means none, but only in the columns read through here. Elsewhere the dash
        // is kept as text, and as a dye it throws, being no colour's name.
        string? Optional(string column) => row.Text(column) is not "-" and var cell ? cell : null;
        SKColor Dye(string column) => Dyes.Named(row.Text(column));
    }
}

sealed record Head(string Face, string Eyes, string Brows, string Mouth, string? Beard, string? Mark, string Headgear);

sealed record Outfit(string Body, string Arms, string? Back, string Weapon, string? OffHand);
