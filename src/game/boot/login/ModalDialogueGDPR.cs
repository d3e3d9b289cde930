/*
 * Keeps the action given to ShowGDPRWindow until the submit button is tapped, then runs it and
 * hides the panel. Awake connects the buttons and fits the links and the wording to the addresses
 * in the settings.
 */
namespace Pawlour.UI;

/// <summary>Asks for the player's consent to the privacy policy and the terms, with a link to each.</summary>
public sealed class ModalDialogueGDPR : Component
{
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly AnalyticsManager analytics = null!;
    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly ISystemOpener opener = null!;

    Action? onComplete;

    public void ShowGDPRWindow(Action? onComplete)
    {
        this.onComplete = onComplete;
        Node.SetActive(true);
    }

    public void ShowPrivacyPage() => Open(TrackedEvent.OpenedPrivacyPolicy, settings.PrivacyPolicyURL);

    public void ShowTOSPage() => Open(TrackedEvent.OpenedTOS, settings.TermsOfServiceURL);

    /// <summary>
    /// The action is dropped once it has run, so another submit does nothing with it until the
    /// window is shown with a new one.
    /// </summary>
    public void SubmitGDPRInfo()
    {
        onComplete?.Invoke();
        onComplete = null;
        Node.SetActive(false);
        analytics.LogAnalytic(TrackedEvent.PostGDPR);
    }

    protected override void Awake()
    {
        Node.Child<Button>("PrivacyButton").Clicked += ShowPrivacyPage;
        Node.Child<Button>("TOSButton").Clicked += ShowTOSPage;
        Node.Child("PrivacyButton").SetActive(settings.PrivacyPolicyURL != "");
        Node.Child("TOSButton").SetActive(settings.TermsOfServiceURL != "");
        // One address is enough to keep the row and the linked wording, with the other button
        // hidden. With both empty the whole row goes and the plain wording is used.
        var hasLinks = settings.PrivacyPolicyURL != "" || settings.TermsOfServiceURL != "";
        Node.Child("Links").SetActive(hasLinks);
        Node.Child<Label>("AcceptText").Text = texts.GetString(hasLinks ? "GDPR_ACCEPT_LINKED" : "GDPR_ACCEPT");
        Node.Child<Button>("SubmitButton").Clicked += SubmitGDPRInfo;
        Node.Child<Label>("SubmitButton/Text").Text = texts.GetString("GDPR_SUBMIT").ToUpperInvariant();
    }

    void Open(TrackedEvent opened, string url)
    {
        analytics.LogAnalytic(opened);
        opener.OpenURL(url);
    }
}
