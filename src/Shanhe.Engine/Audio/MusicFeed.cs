namespace Shanhe.Engine.Audio;

/// <summary>
/// Music made a piece at a time on a thread of its own, a little ahead of where it is played: its first notes sound as soon as
/// their piece is made, where a whole tune takes seconds, and only that little is ever held. The thread is its own so that a
/// scene's pictures, baked in the pool as the scene opens, never hold the music up.
/// </summary>
public sealed class MusicFeed : IMusic
{
    /// <summary>About 46 ms a piece, and 3 s made ahead, through which a busy machine may keep the thread waiting.</summary>
    public const int Piece = 2048;

    const int Ahead = 64 * Piece;

    readonly short[] ring = new short[Ahead];
    readonly CancellationTokenSource stop = new();
    long made, taken;

    /// <param name="makeNext">Fills the span with the next piece of the tune, its pieces asked for in order.</param>
    public MusicFeed(string name, Action<Span<short>> makeNext)
    {
        var thread = new Thread(() => Make(makeNext)) { IsBackground = true, Name = $"music {name}", Priority = ThreadPriority.AboveNormal };
        thread.Start();
    }

    public int Read(Span<short> into)
    {
        var (start, ready) = (Volatile.Read(ref taken), Volatile.Read(ref made));
        var count = (int)Math.Min(into.Length, ready - start);
        for (var copied = 0; copied < count;)
        {
            var at = (int)((start + copied) % Ahead);
            var length = Math.Min(count - copied, Ahead - at);
            ring.AsSpan(at, length).CopyTo(into[copied..]);
            copied += length;
        }
        Volatile.Write(ref taken, start + count);
        return count;
    }

    public void Dispose() => stop.Cancel();

    void Make(Action<Span<short>> makeNext)
    {
        var token = stop.Token;
        while (!token.IsCancellationRequested)
        {
            var next = Volatile.Read(ref made);
            if (next + Piece - Volatile.Read(ref taken) > Ahead)
            {
                token.WaitHandle.WaitOne(15);
                continue;
            }
            makeNext(ring.AsSpan((int)(next % Ahead), Piece));
            Volatile.Write(ref made, next + Piece);
        }
    }
}
