/*
 * Opens the help window, waits for the help service, and then fills the window with the questions
 * of one category. The opening methods all go through ManualStart, whose routine polls the
 * service, passes on the ticket fields, lists the articles and only then runs the caller's action.
 * InitialiseHelpCentreMenuActions should come first, since it supplies the getters that the ticket
 * fields are read from.
 */
using System.Runtime.InteropServices;

namespace Pawlour.Managers;

/// <summary>Opens the help centre once it is ready, and tells it who is asking.</summary>
public sealed class HelpCentreManager
{
    const string FAQCategory = "FAQCategory";
    const string PlaceholderEmail = "unknown@pawlour.invalid";
    const float PollPeriod = 0.1f;

    /// <summary>
    /// Each name here must also be a key of Articles, where its field id is looked up without a
    /// fallback.
    /// </summary>
    static readonly IReadOnlyList<string> TicketFields = ["userID", "gameName", "gameVersion", "deviceInfo"];

    /// <summary>
    /// One table for ticket fields and the category alike; an unknown name gets the id under
    /// "default", which equals that of the category.
    /// </summary>
    static readonly IReadOnlyDictionary<string, long> Articles = new Dictionary<string, long>
    {
        ["gameName"] = 10000000000001,
        ["gameVersion"] = 10000000000002,
        ["deviceInfo"] = 10000000000003,
        ["userID"] = 10000000000004,
        [FAQCategory] = 10000000000100,
        ["default"] = 10000000000100,
    };

    [Inject] readonly IHelpCentre service = null!;
    [Inject] readonly HelpCentreUIController screen = null!;
    [Inject] readonly DeviceManager device = null!;

    public IReadOnlyDictionary<string, Func<string>> CustomFieldGetters { get; set; } = new Dictionary<string, Func<string>>();

    public static long GetArticleIDFromName(string name)
    {
        if (Articles.TryGetValue(name, out var id))
            return id;

        Log.Info($"Help article {name} was not found");
        return Articles["default"];
    }

    /// <summary>
    /// Keeps only the category with the FAQ id, so the result is empty if the service has none.
    /// </summary>
    public static IEnumerable<HelpCategory> GetCategoriesOverride(IEnumerable<HelpCategory> categories) =>
        categories.Where(category => category.ID == Articles[FAQCategory]);

    /// <summary>
    /// Stores functions, not values, so each is worked out when the fields are sent. An absent user
    /// game gives an empty id, and an empty profile name gives "unknown".
    /// </summary>
    public void InitialiseHelpCentreMenuActions(
        UserGame<PawlourPublicData>? userGame, AccountInformationInstance? account, int iOSBuildNumber, int androidVersionCode) =>
        CustomFieldGetters = new Dictionary<string, Func<string>>
        {
            ["userID"] = () => $"{userGame?.id}",
            ["userName"] = () => account?.ProfileName is { Length: > 0 } name ? name : "unknown",
            ["userEmail"] = () => account?.ProfileEmail is { Length: > 0 } email ? email : PlaceholderEmail,
            ["gameName"] = () => "Clovermead",
            ["gameVersion"] = () => $"{device.GetVersion()} ({(DeviceManager.IsAndroid ? androidVersionCode : iOSBuildNumber)})",
            ["deviceInfo"] = () => $"{RuntimeInformation.OSArchitecture} {RuntimeInformation.OSDescription}",
        };

    /// <param name="onReady">Never runs if the player closes the loading page first.</param>
    public void ManualStart(Action? onReady = null) => screen.ShowUI(() => screen.Panel!.StartRoutine(ShowWhenReady(onReady)));

    public void OpenFAQ() => OpenArticle(FAQCategory);

    /// <summary>
    /// Unfolding waits for onReady because the rows exist only after List has run. An id that
    /// belongs to no listed article, as a category's may not, leaves all answers folded.
    /// </summary>
    public void OpenArticle(string articleName) => ManualStart(() => screen.Panel!.Unfold(GetArticleIDFromName(articleName)));

    public void SetSomeCustomFields()
    {
        // Names without a getter are skipped, so nothing is sent while the getters are still the
        // empty dictionary.
        foreach (var name in TicketFields.Where(CustomFieldGetters.ContainsKey))
            service.SetHiddenTicketField(Articles[name], CustomFieldGetters[name]());

        Log.Info("Help centre custom fields added");
    }

    IEnumerator ShowWhenReady(Action? onReady)
    {
        // Asks ten times a second, with no limit of its own on the wait.
        while (!service.IsInitialised)
        {
            Log.Info("The help centre is not initialised");
            yield return Wait.Seconds(PollPeriod);
        }

        SetSomeCustomFields();
        screen.Panel!.List(GetCategoriesOverride(service.Categories).SelectMany(category => category.Articles));
        Log.Info("The help centre is initialised");
        onReady?.Invoke();
    }
}
