/*
 * Carries three points of text with a picture for each, and has a factory method for each
 * introduction. Two of the texts go to the base record; the third is kept here, and
 * CatLoungeIntroDialogue writes it. BuildPanel passes the pictures to IntroductionLayout.Points,
 * which reads them by index, so the list needs at least three entries.
 */
namespace Pawlour.UI;

/// <summary>Three things to know about the lounge, or about boosts.</summary>
public sealed class CatLoungeIntroDialogueBase(
    string title, string description1, string description2, string description3, Action<bool>? callback = null)
    : ModalDialogueBase(title, description1, false, ModalDialogueType.CatLoungeIntro, callback, description2: description2)
{
    public string Description3 => description3;

    /// <summary>A drawing for each of the three points.</summary>
    public IReadOnlyList<string> Pictures { get; init; } = ["hud/CatLoungeNew", "hud/StationNew", "icons/cat_heart"];

    public static CatLoungeIntroDialogueBase ForLounge(Action<bool>? callback = null) => new(
        "CATLOUNGE_FIRST_TIME_TITLE",
        "CATLOUNGE_FIRST_TIME_DESCRIPTION1",
        "CATLOUNGE_FIRST_TIME_DESCRIPTION2",
        "CATLOUNGE_FIRST_TIME_DESCRIPTION3",
        callback);

    /// <summary>
    /// The initializer replaces the lounge's default pictures before the caller gets the record, so
    /// BuildPanel sees the boost ones.
    /// </summary>
    public static CatLoungeIntroDialogueBase ForBoosts(Action<bool>? callback = null) =>
        new("BOOST_INTRO_TITLE", "BOOST_INTRO_DESCRIPTION1", "BOOST_INTRO_DESCRIPTION2", "BOOST_INTRO_DESCRIPTION3", callback)
        {
            Pictures = ["hud/BOOST_001", "hud/BOOST_004", "icons/clock"],
        };

    public override Node BuildPanel() => IntroductionLayout.Points(Pictures);
}
