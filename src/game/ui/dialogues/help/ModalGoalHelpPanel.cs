/*
 * Looks up the help page for the record's goal type and adds its tiles under "Tiles", then scales
 * the window in and out. SetModalDialogueFields does not call its base, since the words come from
 * the help data and not from the record. Closing reaches the tutorial in two ways:
 * HandleCloseDialogue marks an event if a tutorial goal exists, and AnimateOut raises another at
 * its end.
 */
namespace Pawlour.UI;

/// <summary>Shows a goal's help as up to four pictures with a few words each.</summary>
public sealed class ModalGoalHelpPanel : ModalDialoguePanel
{
    const int MaxTiles = 4;
    const float OpenTime = 0.4f;
    const float CloseTime = 0.5f;

    [Inject] readonly DataManager data = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly TutorialUIController tutorial = null!;

    public override void SetModalDialogueFields(ModalDialogueBase record)
    {
        var type = ((ModalGoalHelpBase)record).GoalType;
        if (data.GoalHelpDB.Items.Find(row => row.Type == type) is not { } page)
        {
            // A type without a page still gets a window, with a fallback line and no tiles.
            Log.Warning($"There is no help for goals of type {type}.");
            Write("Description", "GOAL_HELP_MISSING");
            return;
        }

        Write("Description", page.Title);
        foreach (var (index, key) in page.Descriptions.Take(MaxTiles).Index())
        {
            // Pictures pair with descriptions by position, so a page with fewer sprite names than
            // descriptions gives its last tiles a null sprite instead of throwing.
            var picture = page.SpriteNames.ElementAtOrDefault(index) is { } name ? resources.GetSpriteFromGoalHelpSpriteName(name) : null;
            // A single description gets a large picture above its words; two or more get rows with
            // a smaller picture beside them.
            var tile = Node.Child("Tiles").AddChild(Tile($"HelpTile{index + 1}", key, isAlone: page.Descriptions.Count == 1));
            tile.Child<Image>("HelpImage").Sprite = picture;
        }
    }

    public override IEnumerator AnimateIn()
    {
        Audio.PlayAudioEvent(SoundEventIn);
        Node.LocalScale = new Vector2(OffScreenScale);
        yield return Node.TweenScale(OnScreenScale, OpenTime);
    }

    public override IEnumerator AnimateOut()
    {
        yield return Node.TweenScale(OffScreenScale, CloseTime).SetEase(Ease.InQuad);
        Node.SetActive(false);
        // Comes after the shrinking and hiding, so whoever listens finds the window already gone.
        tutorial.RaiseHelpClosed();
    }

    public override void HandleCloseDialogue()
    {
        base.HandleCloseDialogue();
        if (tutorial.GetTutorialGoalInstance() != null)
            tutorial.Mark(TrackedEvent.ShutHelpPopup);
    }

    protected override void Awake() => statistics.SendEvent(TrackedEvent.GoalHelpOpened);

    static RectNode Tile(string name, string key, bool isAlone) => isAlone
        ? Kit.Column(name, Theme.Gap, Kit.Picture("HelpImage", null, 480, 300), Kit.Text("HelpText", Theme.Prose, key).Wide(500))
        : Kit.Row(name, 16, Kit.Picture("HelpImage", null, 256, 160), Kit.Text("HelpText", Theme.Prose.Left, key).Sized(260, 170));
}
