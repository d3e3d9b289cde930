namespace Tovarin.Extensions.Social;

/// <summary>Where a picture can be shared to.</summary>
public enum SharePlatform
{
    Facebook,
    Twitter,
    Instagram,
    Native,
}
