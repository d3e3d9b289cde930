using Nimbrel;

namespace Tovarin.Extensions.Social;

/// <summary>Shares a picture file through the provider of a social network.</summary>
public static class ShareProvider
{
    const string TestImage = "testimage.png";

    /// <summary>True when a share was started. Every failure is reported through the callback.</summary>
    public static bool ShareLocalImage(
        SharePlatform targetPlatform,
        string filePath,
        string fileDisplayName,
        string message,
        string hashTag,
        Action<ShareResult, string>? result = null)
    {
        var provider = For(targetPlatform);
        if (provider == null)
        {
            TriggerCallback(ShareResult.InvalidProvider, $"{targetPlatform} share platform not implemented", result);
            return false;
        }

        if (!provider.IsLoggedInForShare)
        {
            TriggerCallback(ShareResult.LogInError, "ShareProviderUser not logged in", result);
            return false;
        }

        return provider.ShareLocalImage(filePath, fileDisplayName, message, hashTag, result);
    }

    /// <summary>Whether a post to this network could be made now, so that nothing is promised for one that can't.</summary>
    public static bool CanPost(SharePlatform platform) => For(platform) is { IsLoggedInForShare: true };

    public static void TriggerCallback(ShareResult outcome, string text, Action<ShareResult, string>? result) =>
        result?.Invoke(outcome, text);

    /// <summary>A developer's check, which shares <c>testimage.png</c> from the content folder.</summary>
    public static void TestImageShare(SharePlatform platform)
    {
        Log.Info($"Running {platform} share test");
        var copy = Path.Combine(Runtime.Current.DataFolder, TestImage);
        if (CopyTestFile(Content.FullPath(TestImage), copy))
        {
            ShareLocalImage(platform, copy, TestImage, "This is a test image from Pawlour", "#mewlotta", (result, message) =>
                Log.Info($"Share image result = {result}, with message {message}"));
        }
    }

    /// <summary>A developer's check that the device's own image sharer answers.</summary>
    public static void TestFacebookShare() => Guard.Run(() =>
    {
        var getMessage = PlatformServices.Current.ImageSharerMessage
            ?? throw new PlatformNotSupportedException("This device has no image sharer.");
        Log.Info($"Result from Android AAR:{getMessage()}");
    });

    static IShareProvider? For(SharePlatform platform) => platform switch
    {
        SharePlatform.Facebook => new ShareProviderFacebook(),
        SharePlatform.Twitter => new ShareProviderTwitter(),
        _ => null,
    };

    public static bool CopyTestFile(string sourceFile, string destFile)
    {
        try
        {
            File.Copy(sourceFile, destFile, overwrite: true);
            Log.Info($"Success copying file from {sourceFile} ==> {destFile}");
            return true;
        }
        catch (Exception error) when (error is ArgumentException || AtomicFile.IsFileError(error))
        {
            Log.Warning($"Failed to copy file from {sourceFile} ==> {destFile}\n{error.Message}");
            return false;
        }
    }
}
