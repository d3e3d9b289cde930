/*
 * Fills a biography card from its queued record and animates it in and out. SetModalDialogueFields
 * has to run first, as it sets the customer and the duration that everything else reads. AnimateIn
 * and AnimateOut then share Scale, and hidDragHint carries the state of the drag hint from one to
 * the other. A subclass varies the card through Age and ShowPreferences.
 */
namespace Pawlour.UI;

/// <summary>A customer's card: their live portrait, who they are, and the kind of cat that they like.</summary>
public class CustomerBioPanel : ModalDialoguePanel
{
    const float StartScale = 0.1f;

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly CustomerManager customers = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly HintsManager hints = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly MixAndMatch mixAndMatch = null!;

    float animationDuration;
    /// <summary>
    /// Whether the drag hint wanted to show when the card opened, so that closing brings back only
    /// a hint that the card took away.
    /// </summary>
    bool hidDragHint;

    public CustomerInstance CustomerInstance { get; private set; } = null!;

    protected CustomerManager Customers => customers;

    protected virtual int Age => CustomerInstance.RandomCustomerInstance.Age;

    public sealed override void SetModalDialogueFields(ModalDialogueBase record)
    {
        // Assigned before anything else, because Age and ShowPreferences read it. The record must
        // be a CustomerBioBase, or the cast throws.
        CustomerInstance = ((CustomerBioBase)record).CustomerInstance;
        animationDuration = record.AnimationDuration;
        var name = customers.GetCustomerName(CustomerInstance);
        // An age of 0 or less is left out: 27 gives the name followed by ", 27", 0 gives the name
        // alone.
        Node.Child<Label>("NameValue").Text = Age > 0 ? $"{name}, {Age}" : name;
        Node.Child<Label>("Occupation").Text = customers.GetDisplayableCustomerOccupation(CustomerInstance);
        mixAndMatch.AddTo(Node.Child("DummyCustomer"), customers.GetCustomerParts(CustomerInstance)).Skeleton.FlipX = true;
        ShowPreferences();
    }

    public override IEnumerator AnimateIn()
    {
        statistics.SendEvent(TrackedEvent.BioOpened, new() { ["CustomerName"] = Node.Child<Label>("NameValue").Text });
        // Read before Hide is called, while it still tells what the hint wanted.
        hidDragHint = hints.DragHint.WantsToShow;
        hints.DragHint.Hide();
        Node.LocalScale = new Vector2(StartScale);
        After(0, () => dialogues.TriggerCustomerBioPanelOpened(this));
        yield return Scale(1, Ease.OutBack, SoundEventIn);
    }

    public override IEnumerator AnimateOut()
    {
        // Once a customer has been served, the hint stays away even if this card hid it.
        if (hidDragHint && world.GetTotalInteractionCount() == 0)
            hints.DragHint.TryShow();

        // The node is switched off only after the shrinking has ended, or the animation would not
        // be seen.
        yield return Scale(0, Ease.InBack, SoundEventOut);
        Node.SetActive(false);
    }

    /// <summary>
    /// Shows only the first desired trait, so the list must not be empty.
    /// </summary>
    protected virtual void ShowPreferences() => ShowTrait(Node, customers.GetDesiredTraitsForCustomer(CustomerInstance)[0]);

    /// <param name="trait">None for one that is still to be found out.</param>
    protected void ShowTrait(Node slot, CatTrait? trait)
    {
        (slot.Child<Image>("TraitImage").Sprite, slot.Child<Label>("PreferenceValue").Text) = trait is { } known
            ? (resources.GetSpriteFromCatTrait(known), Texts.GetString(resources.GetLocalizationKeyFromCatTrait(known)))
            : (resources.GetSpriteFromEnum(IconSpriteType.IconHelp), "? ? ?");
    }

    /// <summary>
    /// IsAnimating stays true until the tween is over. OutBack overshoots full size before
    /// settling, and InBack swells a little before shrinking.
    /// </summary>
    IEnumerator Scale(float to, Ease ease, AudioEvent sound)
    {
        IsAnimating = true;
        Audio.PlayAudioEvent(sound);
        yield return Tween.Sequence(this).Append(Node.TweenScale(to, animationDuration).SetEase(ease)).SetEase(Ease.InOutSine);
        IsAnimating = false;
    }
}
