namespace Pawlour.Managers;

/// <summary>The shop's survey wall, which has no provider and so is switched off.</summary>
public sealed class SurveryOfferManager
{
    public const string SURVEY_SHOP_ID = "SurveyOfferVidozEred";

    public bool CanDisplaySurveyWall() => false;

    public void DisplaySurveyWall() => Log.Warning("The survey provider is not enabled.");
}
