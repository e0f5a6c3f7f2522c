/*
 * Checks that Precompiler.Compile leaves the JIT nothing to do at a first call, and passes over
 * abstract and generic methods without failing.
 */
using System.Runtime;
using Shanhe.Engine.Nodes;

namespace Shanhe.Engine.Tests;

public sealed class PrecompilerTests
{
    [Fact]
    public async Task What_was_compiled_ahead_is_not_compiled_again_when_first_called()
    {
        await Precompiler.Compile(typeof(Ahead), typeof(List<(int, float)>));
        // Read after the await, which may resume on another thread, and for this thread alone, so
        // that compiling done elsewhere meanwhile does not count.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);

        var sum = new Ahead().Sum(3) + Ahead.Twice(4);
        // A capacity of one makes the second item grow the list, so the growing path must be
        // compiled ahead too.
        var list = new List<(int, float)>(1) { (1, 2f), (3, 4f) };

        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        Assert.Equal(6 + 8, sum);
        Assert.Equal((3, 4f), list[1]);
    }

    [Fact]
    public async Task Abstract_and_generic_methods_are_left_to_their_first_call()
    {
        await Precompiler.Compile(typeof(Shape), typeof(Square));

        Assert.Equal(4, new Square().Corners());
        Assert.Equal("1", Shape.Named(1));
    }

    sealed class Ahead
    {
        public int Sum(int upTo)
        {
            var sum = 0;
            for (var i = 1; i <= upTo; i++)
                sum += i;
            return sum;
        }

        public static int Twice(int value) => 2 * value;
    }

    abstract class Shape
    {
        public abstract int Corners();

        public static string Named<T>(T value) => $"{value}";
    }

    sealed class Square : Shape
    {
        public override int Corners() => 4;
    }
}
