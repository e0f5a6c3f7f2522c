using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Shanhe.Game.Art.Effects;

/// <summary>Every frame of every effect in a single image, so that hundreds of them draw as one batch.</summary>
sealed class EffectAtlas : IDisposable
{
    const int Width = 2048, Gap = 2;

    /// <summary>Every flipbook there is, by the name of its field.</summary>
    public static readonly IReadOnlyList<(string Name, Flipbook Book)> Books =
        [.. BooksOf(typeof(MissileArt)), .. BooksOf(typeof(BurstArt)), .. BooksOf(typeof(MarkArt)), .. BooksOf(typeof(SpellArt))];

    // The trimmer keeps the public fields of each type named here in a published game.
    static IEnumerable<(string Name, Flipbook Book)> BooksOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type art) =>
        art.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (field.Name, (Flipbook)field.GetValue(null)!));

    readonly Dictionary<Flipbook, Sprite[]> frames = new(ReferenceEqualityComparer.Instance);
    readonly Pixels sheet;

    /// <param name="scale">The window's pixels to a pixel of the canvas: each book's density is multiplied by it.</param>
    public EffectAtlas(float scale = 1)
    {
        var cells = Shelve(scale);
        using var bitmap = new SKBitmap(Width, cells.Max(cell => cell.Place.Bottom), SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Empty);
        foreach (var cell in cells)
            Paint(cell, bitmap);
        bitmap.SetImmutable();
        sheet = new Pixels(SKImage.FromBitmap(bitmap));
        foreach (var book in cells.GroupBy<Cell, Flipbook>(cell => cell.Book, ReferenceEqualityComparer.Instance))
        {
            var bounds = book.Key.Bounds;
            var pivot = new Vector2(-bounds.Left / bounds.Width, -bounds.Top / bounds.Height);
            frames[book.Key] = [.. book.Select(cell => new Sprite(sheet, cell.Place, pivot))];
        }
    }

    public IReadOnlyList<Sprite> this[Flipbook book] => frames[book];

    /// <summary>
    /// Sends the sheet to the graphics card of the canvas now, rather than at the first blow. Its circles open out from nothing, so the
    /// card keeps smaller copies too.
    /// </summary>
    public void SendTo(GRContext? card) => sheet.On(card, mipmapped: true);

    public void Dispose() => sheet.Dispose();

    /// <summary>Lays the frames out in rows, the tallest first.</summary>
    static List<Cell> Shelve(float scale)
    {
        List<Cell> cells = [];
        int x = Width, top = 0, bottom = 0;
        foreach (var book in Books.Select(named => named.Book).OrderByDescending(book => book.Bounds.Height * book.Density))
        {
            var density = book.Density * scale;
            var size = new SKSizeI(Math.Max(1, (int)(book.Bounds.Width * density)), Math.Max(1, (int)(book.Bounds.Height * density)));
            for (var frame = 0; frame < book.Frames; frame++)
            {
                if (x + size.Width > Width)
                    (x, top, bottom) = (0, bottom, bottom + size.Height + Gap);
                cells.Add(new Cell(book, (frame + 0.5f) / book.Frames, SKRectI.Create(new SKPointI(x, top), size)));
                x += size.Width + Gap;
            }
        }
        return cells;
    }

    static void Paint(Cell cell, SKBitmap sheet)
    {
        var (book, moment, place) = cell;
        using var surface = SKSurface.Create(sheet.Info.WithSize(place.Size), sheet.GetAddress(place.Left, place.Top), sheet.RowBytes);
        using var brush = new EffectBrush(surface.Canvas);
        surface.Canvas.Scale(place.Width / book.Bounds.Width, place.Height / book.Bounds.Height);
        surface.Canvas.Translate(-book.Bounds.Left, -book.Bounds.Top);
        book.Paint(brush, moment);
    }

    sealed record Cell(Flipbook Book, float Moment, SKRectI Place);
}
