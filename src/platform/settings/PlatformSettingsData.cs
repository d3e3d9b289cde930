/*
 * Carries the settings reply as plain properties, with separate values for each store where they
 * differ. PlatformSettingsManager picks among the store suffixes for the running build. The two
 * HasErrors methods judge the errors list alone, and the offline one also changes it.
 */
namespace Nimbrel.Data;

/// <summary>The settings reply: version gates, store pages, content addresses and the service's clock.</summary>
public sealed class PlatformSettingsData
{
    public string? dlc_url { get; set; }
    public List<int> errors { get; set; } = [];
    public int id { get; set; }
    public bool maintenance { get; set; }
    public string? name { get; set; }
    public int version { get; set; }
    public long updated_on { get; set; }
    public string? update_desc { get; set; }
    public string? store_url_amazon { get; set; }
    public string? store_url_android { get; set; }
    public string? store_url_ios { get; set; }
    public string? store_url_web { get; set; }
    public long time { get; set; }
    public float max_analytics_version_amazon { get; set; }
    public float max_analytics_version_android { get; set; }
    public float max_analytics_version_ios { get; set; }
    public float min_version_amazon { get; set; }
    public float min_version_android { get; set; }
    public float min_version_ios { get; set; }
    public float recommended_version_amazon { get; set; }
    public float recommended_version_android { get; set; }
    public float recommended_version_ios { get; set; }
    public InnerSettings? settings { get; set; }

    public bool HasErrors() => errors.Count > 0;

    /// <summary>In offline mode, first takes one of each harmless offline code out of the list.</summary>
    public bool HasErrors(bool inOfflineMode)
    {
        // Remove takes out the first match, and the change lasts. With only OFFLINE_OK listed, but
        // twice, the first call leaves one and returns true; the second removes it and returns
        // false.
        if (inOfflineMode)
        {
            errors.Remove((int)Constants.errors.OFFLINE_OK);
            errors.Remove((int)Constants.errors.OFFLINE_NOPE);
        }

        return HasErrors();
    }
}
