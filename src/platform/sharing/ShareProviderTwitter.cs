/*
 * Stands for a network that is never logged in, so ShareProvider answers LogInError without
 * calling ShareLocalImage here; a direct call keeps the callback and starts nothing.
 */
namespace Tovarin.Extensions.Social;

/// <summary>Twitter, which this build cannot sign in to.</summary>
public sealed class ShareProviderTwitter : IShareProvider
{
    Action<ShareResult, string>? resultCallback;

    public bool IsLoggedInForShare => false;

    public bool ShareLocalImage(
        string filePath,
        string fileDisplayName,
        string message,
        string hashTag,
        Action<ShareResult, string>? result)
    {
        resultCallback = result;
        return false;
    }

    public void TriggerResultCallback(ShareResult result, string text) => resultCallback?.Invoke(result, text);
}
