namespace Tovarin.Extensions.Social;

/// <summary>Posts pictures to one social network.</summary>
public interface IShareProvider
{
    bool IsLoggedInForShare { get; }

    /// <summary>True when a share was started.</summary>
    bool ShareLocalImage(
        string filePath,
        string fileDisplayName,
        string message,
        string hashTag,
        Action<ShareResult, string>? result);
}
