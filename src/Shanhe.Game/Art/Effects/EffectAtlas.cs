using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.InteropServices;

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
            frames[book.Key] = [.. book.OrderBy(cell => cell.Frame).Select(cell => cell.On(sheet, top))];
        return frames;
    }

    /// <summary>Where each frame goes, in rows <see cref="Width"/> pixels wide, the tallest first.</summary>
    public sealed class Layout
    {
        /// <param name="scale">The window's pixels to a pixel of the canvas: each book's density is multiplied by it.</param>
        /// <param name="only">Which books to lay out, if not all.</param>
        /// <param name="trimmed">Whether each frame keeps only the part of its book's bounds that it paints, with a clear pixel
        /// around it. It draws the same where it is placed, as its pivot and size follow.</param>
        public Layout(float scale, Func<Flipbook, bool>? only = null, bool trimmed = false)
        {
            foreach (var book in Books.Select(named => named.Book).Where(only ?? (_ => true)).OrderByDescending(book => book.Bounds.Height * book.Density))
            {
                var density = book.Density * scale;
                var box = new SKSizeI(Math.Max(1, (int)(book.Bounds.Width * density)), Math.Max(1, (int)(book.Bounds.Height * density)));
                for (var frame = 0; frame < book.Frames; frame++)
                    Cells.Add(new Cell(book, frame, box, SKRectI.Create(box)));
            }
            if (trimmed)
            {
                ParallelLoop.For(Cells.Count, index => Cells[index] = Cells[index] with { Place = PaintedIn(Cells[index]) });

                // A plain sort, stable over the books' order: the tallest first, so that each row is as low as it can be.
                var order = Cells.Select((cell, index) => (cell, index)).ToList();
                order.Sort((one, other) => one.cell.Place.Height != other.cell.Place.Height
                    ? other.cell.Place.Height - one.cell.Place.Height
                    : one.index - other.index);
                Cells.Clear();
                Cells.AddRange(order.Select(pair => pair.cell));
            }
            int x = Width, top = 0, bottom = 0;
            for (var index = 0; index < Cells.Count; index++)
            {
                var (cell, size) = (Cells[index], Cells[index].Place.Size);
                if (x + size.Width > Width)
                    (x, top, bottom) = (0, bottom, bottom + size.Height + Gap);
                Cells[index] = cell with { Place = SKRectI.Create(new SKPointI(x, top), size), Trim = cell.Place.Location };
                x += size.Width + Gap;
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

        /// <summary>The part of its book's bounds that a frame paints, with a clear pixel around it.</summary>
        static SKRectI PaintedIn(Cell cell)
        {
            using var alone = Alone(cell);
            var pixels = MemoryMarshal.Cast<byte, uint>(alone.GetPixelSpan());
            var area = new SKRectI(cell.Box.Width, cell.Box.Height, 0, 0);
            for (var y = 0; y < cell.Box.Height; y++)
            {
                var row = pixels.Slice(y * cell.Box.Width, cell.Box.Width);
                var (left, right) = (row.IndexOfAnyExcept(0u), row.LastIndexOfAnyExcept(0u) + 1);
                if (left >= 0)
                    area = new SKRectI(Math.Min(area.Left, left), Math.Min(area.Top, y), Math.Max(area.Right, right), y + 1);
            }
            return area.Right <= area.Left ? SKRectI.Create(1, 1) : SKRectI.Intersect(SKRectI.Inflate(area, 1, 1), SKRectI.Create(cell.Box));
        }

        /// <summary>
        /// Paints the part of its frame that a cell holds where the cell is placed. A part is copied from the whole box painted
        /// alone: painted where it lies, its edges would fall otherwise on the pixels.
        /// </summary>
        static void Paint(Cell cell, SKBitmap sheet, int top)
        {
            var place = cell.Place;
            var (info, at) = (sheet.Info.WithSize(place.Size), sheet.GetAddress(place.Left, place.Top + top));
            if (place.Size == cell.Box)
            {
                PaintBox(cell, info, at, sheet.RowBytes);
                return;
            }
            using var alone = Alone(cell);
            using var all = alone.PeekPixels();
            using var part = all.ExtractSubset(SKRectI.Create(cell.Trim, place.Size))!;
            part.ReadPixels(info, at, sheet.RowBytes);
        }

        static SKBitmap Alone(Cell cell)
        {
            var alone = new SKBitmap(new SKImageInfo(cell.Box.Width, cell.Box.Height, SKColorType.Rgba8888, SKAlphaType.Premul), SKBitmapAllocFlags.ZeroPixels);
            PaintBox(cell, alone.Info, alone.GetPixels(), alone.RowBytes);
            return alone;
        }

        /// <summary>Paints a cell's frame over the whole box of its book's bounds.</summary>
        static void PaintBox(Cell cell, SKImageInfo info, nint pixels, int rowBytes)
        {
            var book = cell.Book;
            using var surface = SKSurface.Create(info, pixels, rowBytes);
            using var brush = new EffectBrush(surface.Canvas);
            surface.Canvas.Scale(cell.Box.Width / book.Bounds.Width, cell.Box.Height / book.Bounds.Height);
            surface.Canvas.Translate(-book.Bounds.Left, -book.Bounds.Top);
            book.Paint(brush, (cell.Frame + 0.5f) / book.Frames);
        }
    }

    /// <summary>One frame of a book, painted over its bounds as a box of pixels, of which the cell holds the part at <see cref="Trim"/>.</summary>
    /// <param name="Place">Where that part lies on the sheet.</param>
    internal sealed record Cell(Flipbook Book, int Frame, SKSizeI Box, SKRectI Place)
    {
        /// <summary>Where the part that the cell holds begins in the box.</summary>
        public SKPointI Trim { get; init; }

        /// <summary>
        /// The frame as a sprite of the sheet. It keeps its book's origin as its pivot, and is drawn for a size in steps of the
        /// drawing, so that a part draws as that part of the whole.
        /// </summary>
        public Sprite On(Pixels sheet, int top)
        {
            var bounds = Book.Bounds;
            var origin = new Vector2(-bounds.Left / bounds.Width * Box.Width, -bounds.Top / bounds.Height * Box.Height);
            var pivot = (origin - new Vector2(Trim.X, Trim.Y)) / new Vector2(Place.Width, Place.Height);
            return new Sprite(sheet, SKRect.Create(Place.Left, Place.Top + top, Place.Width, Place.Height), pivot) { Density = Box.Height / bounds.Height };
        }
    }
}
