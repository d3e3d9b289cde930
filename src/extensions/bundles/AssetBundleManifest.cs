using System.Globalization;
using System.Text.RegularExpressions;

namespace Tovarin.Extensions.Managers;

/// <summary>The list of the bundles that lie in and below a manifest's own folder.</summary>
public sealed partial class AssetBundleManifest(IReadOnlyList<AssetBundleManifest.Entry> bundles)
{
    public IReadOnlyList<Entry> Bundles => bundles;

    /// <summary>Plain words joined by single dots and slashes: nothing that a path or an address could climb out with.</summary>
    [GeneratedRegex(@"\A[\w-]+([./ ][\w-]+)*\z")]
    private static partial Regex PlainPath { get; }

    public sealed class Entry
    {
        public string Name = "";

        /// <summary>Where the bundle is, when that is not simply its name.</summary>
        public string Path = "";

        /// <summary>The MD5 of a packed bundle, in hexadecimal.</summary>
        public string Hash = "";

        public string RelativePath => Path.Length > 0 ? Path : Name;
        public bool StaysInFolder => PlainPath.IsMatch(RelativePath);
        public UInt128? Version => UInt128.TryParse(Hash, NumberStyles.HexNumber, null, out var hash) ? hash : null;
    }
}
