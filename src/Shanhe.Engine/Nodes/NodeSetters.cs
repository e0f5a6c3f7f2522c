namespace Shanhe.Engine.Nodes;

/// <summary>Setters that return their node, so that a screen can be written as one expression.</summary>
public static class NodeSetters
{
    extension<T>(T node) where T : Node
    {
        public T With(Action<T> change)
        {
            change(node);
            return node;
        }

        public T Named(string name) => node.With(it => it.Name = name);

        public T Width(float width) => node.With(it => it.FixedWidth = width);

        public T Height(float height) => node.With(it => it.FixedHeight = height);

        public T Size(float width, float height) => node.Width(width).Height(height);

        /// <summary>Takes a share of the room left over in its row or column.</summary>
        public T Grow(float share = 1) => node.With(it => it.Flex = share);

        public T Pad(float all) => node.Pad(all, all);

        public T Pad(float x, float y) => node.Pad(x, y, x, y);

        public T Pad(float left, float top, float right, float bottom) => node.With(it => it.Padding = new(left, top, right, bottom));

        public T Aligned(Align x, Align y) => node.With(it => (it.AlignX, it.AlignY) = (x, y));

        /// <summary>Keeps its own size and stands in the middle.</summary>
        public T Centered() => node.Aligned(Align.Center, Align.Center);

        public T Shift(float x, float y) => node.With(it => it.Offset = new(x, y));

        /// <summary>Puts its top left corner so far from its parent's.</summary>
        public T At(float x, float y) => node.Aligned(Align.Start, Align.Start).Shift(x, y);

        public T At(SKRect box) => node.At(box.Left, box.Top).Size(box.Width, box.Height);

        public T ShownWhen(Func<bool> condition) => node.With(it => it.VisibleWhen = condition);

        public T On(Skin background) => node.With(it => it.Background = background);

        /// <summary>Is painted anew every frame within a layer that keeps a picture of the rest (<see cref="Widgets.Layer"/>).</summary>
        public T Live() => node.With(it => it.IsLive = true);

        /// <summary>Stops the pointer from reaching what lies under it.</summary>
        public T Solid() => node.With(it => it.IsSolid = true);
    }
}
