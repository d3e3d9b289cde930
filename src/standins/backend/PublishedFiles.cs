using System.Security.Cryptography;
using System.Text;

namespace Pawlour.StandIns;

/// <summary>The content that the local backend offers for download. It lists no table, since the built-in ones are the newest.</summary>
public sealed class PublishedFiles(string key)
{
    public const string Version = "1";
    public const string ManifestName = "_manifest.json";

    const int IvLength = 16;

    /// <summary>The one version suits every build.</summary>
    public static IReadOnlyList<object> Builds => [new { maxBuild = 0, dlcVersion = Version }];

    public string Manifest() => Encrypt("""{"Items":[]}""");

    /// <summary>A filler, the IV, a filler, then AES-CBC in Base64.</summary>
    string Encrypt(string text)
    {
        var iv = RandomNumberGenerator.GetHexString(IvLength);
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return $"#{iv}#{Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetBytes(iv)))}";
    }
}
