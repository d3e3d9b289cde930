/*
 * Refuses every share: ShareProvider sees that it isn't logged in and answers LogInError itself,
 * while a direct call here reports InvalidProvider.
 */
namespace Tovarin.Extensions.Social;

/// <summary>Facebook, which this build cannot post to.</summary>
public sealed class ShareProviderFacebook : IShareProvider
{
    Action<ShareResult, string>? resultCallback;

    public bool IsSupported => false;
    public bool IsLoggedInForShare => false;

    public bool ShareLocalImage(
        string filePath,
        string fileDisplayName,
        string message,
        string hashTag,
        Action<ShareResult, string>? result)
    {
        // Must be stored before the next call, which invokes the stored callback and not the
        // parameter.
        resultCallback = result;
        TriggerResultCallback(ShareResult.InvalidProvider, "Facebook not supported");
        return false;
    }

    public void TriggerResultCallback(ShareResult result, string text) => resultCallback?.Invoke(result, text);

    public sealed class Factory : Engine.Injection.Factory<ShareProviderFacebook>;
}
