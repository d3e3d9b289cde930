/*
 * Swaps the loading page for a list of articles and keeps each row by article id, so that Unfold
 * can open one answer and fold the others.
 */
namespace Pawlour.UI;

/// <summary>The help window: a loading page, then questions of which one at a time unfolds into its answer.</summary>
public sealed class HelpCentreUIBehaviour : WindowBehaviour
{
    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly ISystemOpener opener = null!;

    readonly Dictionary<long, Node> rows = [];

    public void List(IEnumerable<HelpArticle> articles)
    {
        Node.Child("LoadingPage").SetActive(false);
        foreach (var article in articles)
        {
            var row = rows[article.ID] = Node.Child("Articles/Content").AddChild(HelpCentreLayout.Article(article));
            // Looks at the answer when tapped, not when listed: a tap on an open row passes null
            // and folds it.
            row.Get<CustomButton>()!.RegisterEvent(() => Unfold(row.Child("Answer").IsActive ? null : article.ID));
        }
    }

    public void Unfold(long? articleID)
    {
        // Goes over every row, so opening one closes the last. Null equals no id, and so folds
        // them all.
        foreach (var (id, row) in rows)
        {
            row.Child("Answer").SetActive(id == articleID);
            row.Child("Chevron").LocalRotation = id == articleID ? 180 : 0;
        }
    }

    public override void CleanUpBeforeHideUI() => ReleaseBlocker();

    protected override void Awake()
    {
        RaiseBlocker(BlockerLayer.HUDandWorld, tapToClose: true, parent: Node);
        Node.Child<Button>("ContactButton").LinkTo(settings.HelpCentreURL, opener);
        Node.LocalScale = Vector2.Zero;
    }
}
