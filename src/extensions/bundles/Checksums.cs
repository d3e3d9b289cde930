using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Tovarin.Extensions.Managers;

/// <summary>The two checks of a packed bundle. They catch damage and stale versions, not forgery.</summary>
public static class Checksums
{
    const uint CrcPolynomial = 0xedb88320;

    public static UInt128 Hash(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadUInt128BigEndian(MD5.HashData(bytes));

    public static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var next in bytes)
        {
            crc ^= next;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (crc & 1) * CrcPolynomial;
        }

        return ~crc;
    }
}
