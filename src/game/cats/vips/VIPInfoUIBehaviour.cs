/*
 * Fills a VIP's page from two sources: the record holds what the player has found, the data row
 * what is fixed. The number of unlocked traits drives the badge, the prompt and the length of the
 * story.
 */
namespace Pawlour.UI;

/// <summary>A VIP's page. Every trait that is found adds a paragraph to their story.</summary>
public sealed class VIPInfoUIBehaviour : WindowBehaviour
{
    [Inject] readonly CustomerManager customers = null!;
    [Inject] readonly VIPManager vips = null!;

    public void PopulatePanel(VIPCustomerInstance record, VIPCustomerData vip)
    {
        var (name, known) = (customers.GetCustomerName(record), record.UnlockedTraits.Length);
        Node.Child<Label>("Title").Text = name;
        Node.Child<Label>("Job").Text = customers.GetDisplayableCustomerOccupation(record);
        Node.Child<Image>("Portrait").Sprite = VIPPortraitDirectory.GetSpriteForVIPID(vip.ID);
        Node.Child<LocalizedText>("About").FormatLabel("VIP_LARGE_DESCRIPTION_TITLE", name);
        // Badge and prompt exclude each other: at 3 traits the prompt shows, at 4 the badge.
        Node.Child("DoubleBadge").SetActive(known == TraitUIDisplay.PerVIP);
        Node.Child("UnlockPrompt").SetActive(known < TraitUIDisplay.PerVIP);
        TraitUIDisplay.ShowSet(Node, record.UnlockedTraits);

        var story = vips.GetParagraphsForVIPCustomer(vip.ID);
        // Paragraphs pair with the story by position, so the layout must not hold more of them
        // than the story has entries. With 2 traits known, the first two show; the hidden ones get
        // their text as well.
        foreach (var (index, paragraph) in Node.Child("Story").Children.Index())
        {
            paragraph.SetActive(index < known);
            paragraph.Get<LocalizedText>()!.SetKeyAndUpdate(story[index]);
        }

        RaiseBlocker(BlockerLayer.HUDandWorld, tapToClose: true);
    }

    /// <summary>
    /// Pairs with the blocker raised at the end of PopulatePanel.
    /// </summary>
    public override void CleanUpBeforeHideUI() => ReleaseBlocker();
}
