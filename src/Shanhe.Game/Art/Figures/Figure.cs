namespace Shanhe.Game.Art.Figures;

/// <summary>One row of <c>assets/figures/figures.txt</c>: the parts and colours that make a general or a soldier.</summary>
sealed record Figure(string Key, Head Head, Outfit Outfit, Dyes Dyes, string? Wash, SKColor? Ground)
{
    public static readonly IReadOnlyDictionary<string, Figure> All =
        DataTable.Load("figures.txt", Parse, typeof(Figure).Assembly).ToDictionary(figure => figure.Key);

    /// <summary>Only generals sit for a portrait.</summary>
    public bool IsGeneral => Ground is not null;

    static Figure Parse(DataTable.Row row)
    {
        return new Figure(
            row.Text(),
            new Head(row.Text(), row.Text(), row.Text(), row.Text(), Optional(), Optional(), row.Text()),
            new Outfit(row.Text(), row.Text(), Optional(), row.Text(), Optional()),
            new Dyes(Dye(), Dye(), Dye(), Dye(), Dye(), Dye()),
            Optional(),
            Optional() is { } ground ? Dyes.Named(ground) : null);

        string? Optional() => row.Text() is not "-" and var cell ? cell : null;
        SKColor Dye() => Dyes.Named(row.Text());
    }
}

sealed record Head(string Face, string Eyes, string Brows, string Mouth, string? Beard, string? Mark, string Headgear);

sealed record Outfit(string Body, string Arms, string? Back, string Weapon, string? OffHand);
