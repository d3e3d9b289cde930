using System.Security.Cryptography;
using System.Text;

namespace Pawlour.Managers;

/// <summary>Decrypts downloaded files: a filler, a 16-character IV, a filler, then AES-CBC in Base64.</summary>
public sealed class EncryptionManager
{
    const int IvLength = 16;

    [Inject] readonly GlobalSettings settings = null!;

    /// <summary>Takes the salt, and the filler on either side of it, off the front of a text.</summary>
    public static string RemoveSalt(ref string input, int saltLength)
    {
        var salt = input.Substring(1, saltLength);
        input = input[(saltLength + 2)..];
        return salt;
    }

    public string Decrypt(string encryptedString)
    {
        var iv = Encoding.UTF8.GetBytes(RemoveSalt(ref encryptedString, IvLength));
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(settings.ContentKey);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(encryptedString), iv));
    }

    /// <summary>The plain text of a file; none, with a warning, when it is damaged.</summary>
    public string? TryDecrypt(string fileName, string encryptedString)
    {
        try
        {
            return Decrypt(encryptedString);
        }
        catch (Exception error) when (error is ArgumentException or FormatException or CryptographicException)
        {
            Log.Warning($"Error decrypting file contents: {fileName}\n{error.Message}");
            return null;
        }
    }
}
