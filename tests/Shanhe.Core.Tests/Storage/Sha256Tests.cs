/*
 * Checks the incremental Sha256 against the platform's SHA256 and against one known digest. Each
 * length is hashed by two instances, one fed by a single Append and one by several, and both must
 * agree with the platform.
 */
using System.Security.Cryptography;
using Shanhe.Core.Storage;

namespace Shanhe.Core.Tests.Storage;

public sealed class Sha256Tests
{
    /// <summary>Lengths on both sides of each place where the padding takes another block, fed whole and in uneven pieces.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(55, 7)]
    [InlineData(56, 56)]
    [InlineData(63, 5)]
    [InlineData(64, 64)]
    [InlineData(65, 13)]
    [InlineData(119, 60)]
    [InlineData(120, 33)]
    [InlineData(1000, 97)]
    [InlineData(100_000, 4096)]
    public void It_gives_the_standard_hash_however_the_bytes_are_cut(int length, int piece)
    {
        var data = new byte[length];
        // The length is the seed, so each case hashes the same bytes on every run.
        new Random(length).NextBytes(data);

        var whole = new Sha256();
        whole.Append(data);
        var pieces = new Sha256();
        // At length 55 and piece 7 the eighth append has only 6 bytes. At length 0 nothing is
        // appended, so Finish must work on a fresh instance.
        for (var start = 0; start < length; start += piece)
            pieces.Append(data.AsSpan(start, Math.Min(piece, length - start)));

        var expected = SHA256.HashData(data);
        Assert.Equal(expected, whole.Finish());
        Assert.Equal(expected, pieces.Finish());
    }

    [Fact]
    public void It_gives_the_published_hash_of_abc() =>
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Convert.ToHexStringLower(Hash("abc"u8)));

    static byte[] Hash(ReadOnlySpan<byte> data)
    {
        var hash = new Sha256();
        hash.Append(data);
        return hash.Finish();
    }
}
