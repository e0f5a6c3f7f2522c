using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Shanhe.Game.Art.Effects;

/// <summary>
/// The frames of effects, in rows on one image: a sheet of their own, or a battle's, below its soldiers, so that arrows, bursts and
/// marks among the ranks draw in one batch with the crowd.
/// </summary>
sealed class EffectAtlas : IDisposable
{
    public const int Width = 2048;

    const int Gap = 2;

    /// <summary>Every flipbook there is, by the name of its field.</summary>
    public static readonly IReadOnlyList<(string Name, Flipbook Book)> Books =
        [.. BooksOf(typeof(MissileArt)), .. BooksOf(typeof(BurstArt)), .. BooksOf(typeof(MarkArt)), .. BooksOf(typeof(SpellArt))];

    // The trimmer keeps the public fields of each type named here in a published game.
    static IEnumerable<(string Name, Flipbook Book)> BooksOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type art) =>
        art.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (field.Name, (Flipbook)field.GetValue(null)!));

    readonly Dictionary<Flipbook, Sprite[]> frames = new(ReferenceEqualityComparer.Instance);

    /// <summary>The sheets that are this atlas's own.</summary>
    readonly List<Pixels> own = [];

    /// <summary>Every effect, or those picked, on a sheet of its own.</summary>
    /// <param name="scale">The window's pixels to a pixel of the canvas: each book's density is multiplied by it.</param>
    public EffectAtlas(float scale = 1, Func<Flipbook, bool>? only = null)
    {
        var layout = new Layout(scale, only);
        using var bitmap = new SKBitmap(Width, layout.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Empty);
        layout.Paint(bitmap, top: 0);
        bitmap.SetImmutable();
        own.Add(new Pixels(SKImage.FromBitmap(bitmap)));
        frames = Frames(layout, own[0], top: 0);
    }

    /// <summary>The frames of both, on the sheets of both.</summary>
    public EffectAtlas(EffectAtlas one, EffectAtlas other)
    {
        foreach (var (book, sprites) in one.frames.Concat(other.frames))
            frames[book] = sprites;
        own = [.. one.own, .. other.own];
    }

    EffectAtlas(Layout layout, Pixels sheet, int top) => frames = Frames(layout, sheet, top);

    public IReadOnlyList<Sprite> this[Flipbook book] => frames[book];

    /// <summary>
    /// Sends its own sheets to the graphics card of the canvas now, rather than at the first blow. They hold what is drawn at every
    /// size, so the card keeps smaller copies too.
    /// </summary>
    public void SendTo(GRContext? card)
    {
        foreach (var sheet in own)
            sheet.On(card, mipmapped: true);
    }

    /// <summary>Frees its own sheets; one that it shares goes with its owner.</summary>
    public void Dispose()
    {
        foreach (var sheet in own)
            sheet.Dispose();
    }

    static Dictionary<Flipbook, Sprite[]> Frames(Layout layout, Pixels sheet, int top)
    {
        var frames = new Dictionary<Flipbook, Sprite[]>(ReferenceEqualityComparer.Instance);
        foreach (var book in layout.Cells.GroupBy<Cell, Flipbook>(cell => cell.Book, ReferenceEqualityComparer.Instance))
        {
            var bounds = book.Key.Bounds;
            var pivot = new Vector2(-bounds.Left / bounds.Width, -bounds.Top / bounds.Height);
            frames[book.Key] = [.. book.Select(cell => new Sprite(sheet, SKRect.Create(cell.Place.Left, cell.Place.Top + top, cell.Place.Width, cell.Place.Height), pivot))];
        }
        return frames;
    }

    /// <summary>Where each frame goes, in rows <see cref="Width"/> pixels wide, the tallest first.</summary>
    public sealed class Layout
    {
        /// <param name="scale">The window's pixels to a pixel of the canvas: each book's density is multiplied by it.</param>
        /// <param name="only">Which books to lay out, if not all.</param>
        public Layout(float scale, Func<Flipbook, bool>? only = null)
        {
            int x = Width, top = 0, bottom = 0;
            foreach (var book in Books.Select(named => named.Book).Where(only ?? (_ => true)).OrderByDescending(book => book.Bounds.Height * book.Density))
            {
                var density = book.Density * scale;
                var size = new SKSizeI(Math.Max(1, (int)(book.Bounds.Width * density)), Math.Max(1, (int)(book.Bounds.Height * density)));
                for (var frame = 0; frame < book.Frames; frame++)
                {
                    if (x + size.Width > Width)
                        (x, top, bottom) = (0, bottom, bottom + size.Height + Gap);
                    Cells.Add(new Cell(book, (frame + 0.5f) / book.Frames, SKRectI.Create(new SKPointI(x, top), size)));
                    x += size.Width + Gap;
                }
            }
            Height = Cells.Max(cell => cell.Place.Bottom);
        }

        /// <summary>How many rows of pixels the frames take.</summary>
        public int Height { get; }

        internal List<Cell> Cells { get; } = [];

        /// <summary>Paints every frame on a sheet <see cref="Width"/> pixels wide, from a row down, on all the cores of the caller.</summary>
        public void Paint(SKBitmap sheet, int top) => ParallelLoop.For(Cells.Count, index => Paint(Cells[index], sheet, top));

        /// <summary>The frames, once painted on a sheet that another owns.</summary>
        public EffectAtlas On(Pixels sheet, int top) => new(this, sheet, top);

        static void Paint(Cell cell, SKBitmap sheet, int top)
        {
            var (book, moment, place) = cell;
            using var surface = SKSurface.Create(
                sheet.Info.WithSize(place.Size), sheet.GetAddress(place.Left, place.Top + top), sheet.RowBytes);
            using var brush = new EffectBrush(surface.Canvas);
            surface.Canvas.Scale(place.Width / book.Bounds.Width, place.Height / book.Bounds.Height);
            surface.Canvas.Translate(-book.Bounds.Left, -book.Bounds.Top);
            book.Paint(brush, moment);
        }
    }

    internal sealed record Cell(Flipbook Book, float Moment, SKRectI Place);
}
