using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace Pawlour.Managers;

/// <summary>
/// A digest of the save's text, written in front of it as its first member, so that one changed byte anywhere, a
/// member's name as much as a number, is noticed before a café is built from what is left. Being inside the file, the
/// digest reaches the disk with one rename together with what it covers, and a crash can't part them.
/// </summary>
public static class SaveSeal
{
    const int DigestLength = SHA256.HashSizeInBytes * 2;

    /// <summary>How a sealed save starts. Saves from before the seal start any other way, and are read as they were.</summary>
    static ReadOnlySpan<byte> Opening => "{\"SaveDigest\":\""u8;

    static ReadOnlySpan<byte> Closing => "\","u8;

    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>The record's text with its digest in front, in a buffer that the caller keeps from one save to the next.</summary>
    public static ReadOnlySpan<byte> Seal(ReadOnlySpan<byte> json, ArrayBufferWriter<byte> buffer)
    {
        buffer.ResetWrittenCount();
        if (json is not [(byte)'{', not (byte)'}', ..])
        {
            buffer.Write(json);
            return buffer.WrittenSpan;
        }

        buffer.Write(Opening);
        buffer.Write(Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(json))));
        buffer.Write(Closing);
        buffer.Write(json[1..]);
        return buffer.WrittenSpan;
    }

    /// <summary>How far a sealed save's seal reaches from its start: far enough to name its contents.</summary>
    public static int Length => Opening.Length + DigestLength + Closing.Length;

    /// <summary>Whether the file is sealed and starts with this seal, so holds the very contents it was taken from.</summary>
    public static bool IsSealedWith(ReadOnlySpan<byte> file, ReadOnlySpan<byte> seal) =>
        seal.Length == Length && seal.StartsWith(Opening) && file.StartsWith(seal);

    public static SaveSealState Check(ReadOnlySpan<byte> file)
    {
        // An editor may add one on its way through, which makes it a hand-edited save.
        if (file.StartsWith(ByteOrderMark))
            file = file[ByteOrderMark.Length..];
        if (!file.StartsWith(Opening))
            return SaveSealState.Unsealed;

        var rest = file[Opening.Length..];
        if (rest.Length < DigestLength + Closing.Length || !rest[DigestLength..].StartsWith(Closing))
            return SaveSealState.Broken;

        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        digest.AppendData("{"u8);
        digest.AppendData(rest[(DigestLength + Closing.Length)..]);
        var expected = Encoding.ASCII.GetBytes(Convert.ToHexStringLower(digest.GetHashAndReset()));
        return rest[..DigestLength].SequenceEqual(expected) ? SaveSealState.Sound : SaveSealState.Broken;
    }
}
