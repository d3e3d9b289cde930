using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Nimbrel;

/// <summary>Reads and writes cache files: AES-128-CBC, each byte as three decimal digits, for the owner's eyes only.</summary>
public sealed class ReturnedDataSerialiser(bool encrypt = Constants.ENCRYPT_CACHE)
{
    const int DigitsPerByte = 3;

    // A cached cloud save is written out as three digits a byte, so it may be three times the save.
    const long LargestFile = 256 << 20;

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly byte[] key = Convert.FromHexString(PlatformServices.Current.CacheKey);
    readonly byte[] vector = Convert.FromHexString(PlatformServices.Current.CacheVector);

    /// <summary>False when the file could not be written; its earlier contents then stand.</summary>
    public bool Serialise(string text, string fileName)
    {
        try
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            AtomicFile.WriteAllBytes(PathOf(fileName), encrypt ? Encrypt(bytes) : bytes, ownerOnly: true);
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning(error.Message);
            return false;
        }
    }

    /// <param name="deleteDamaged">False leaves a damaged file for the caller to keep aside.</param>
    /// <exception cref="InvalidDataException">The file was damaged, and has been deleted unless asked otherwise.</exception>
    /// <exception cref="IOException">The file could not be read just now, and has been left alone.</exception>
    public string Deserialise(string fileName, bool deleteDamaged = true)
    {
        var stored = RegularFile.ReadAllBytes(PathOf(fileName), LargestFile);
        try
        {
            return StrictUtf8.GetString(encrypt ? Decrypt(stored) : stored);
        }
        catch (Exception error)
            when (error is FormatException or OverflowException or CryptographicException or DecoderFallbackException)
        {
            Log.Warning(error.Message);
            if (!deleteDamaged)
            {
                throw new InvalidDataException("Failed to deserialise.", error);
            }

            File.Delete(PathOf(fileName));
            throw new InvalidDataException("Failed to deserialise. File is deleted.", error);
        }
    }

    internal static string PathOf(string fileName) => Runtime.Current.DataFolder + fileName;

    byte[] Encrypt(byte[] plain)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        var cipher = aes.EncryptCbc(plain, vector);
        var digits = new byte[cipher.Length * DigitsPerByte];
        for (var i = 0; i < cipher.Length; i++)
        {
            cipher[i].TryFormat(digits.AsSpan(i * DigitsPerByte), out _, "D3", CultureInfo.InvariantCulture);
        }

        return digits;
    }

    byte[] Decrypt(byte[] digits)
    {
        if (digits.Length == 0 || digits.Length % DigitsPerByte != 0)
        {
            throw new FormatException("The cache file is cut short.");
        }

        var cipher = new byte[digits.Length / DigitsPerByte];
        for (var i = 0; i < cipher.Length; i++)
        {
            var group = digits.AsSpan(i * DigitsPerByte, DigitsPerByte);
            cipher[i] = byte.Parse(group, NumberStyles.None, CultureInfo.InvariantCulture);
        }

        using var aes = Aes.Create();
        aes.Key = key;
        return aes.DecryptCbc(cipher, vector);
    }
}
