/*
 * Shows what is known of a VIP and plays the reveal of the newest trait. The base class calls
 * ShowPreferences while filling the card, which leaves the newest slot as a question mark;
 * AnimateIn comes later and starts the reveal that uncovers it. NoFieldsRevealed links the two and
 * outlives the card, since it is kept on the customer.
 */
namespace Pawlour.UI;

/// <summary>A VIP's card, which fills up as their favourite traits are found, and unveils the newest.</summary>
public sealed class VIPCustomerBioPanel : CustomerBioPanel
{
    const float FadeTime = 0.7f;
    const float Suspense = 0.5f;
    const float StampScale = 5;
    const float StampTime = 0.5f;
    /// <summary>
    /// Counted from the start of the reveal. The fades and the pause take 0.7 + 0.5 + 0.7 + 0.7 =
    /// 2.6 seconds, so the sound comes 0.2 seconds into the stamp.
    /// </summary>
    const float FanfareAt = 2.8f;

    [Inject] readonly VIPManager vips = null!;

    protected override int Age => vips.GetAgeForVIPCustomer(VIP.ItemID);

    /// <summary>
    /// Works only for a VIPCustomerInstance; any other customer makes the cast throw.
    /// </summary>
    VIPCustomerInstance VIP => (VIPCustomerInstance)CustomerInstance;

    public override IEnumerator AnimateIn()
    {
        // Not an iterator, so this runs as soon as AnimateIn is called, and the reveal plays
        // alongside the opening. Raising NoFieldsRevealed lets the next opening show the trait at
        // once.
        if (VIP.HasFieldToReveal)
        {
            FadeInFields(VIP.NoParagraphsUnlocked - 1);
            VIP.NoFieldsRevealed = VIP.NoParagraphsUnlocked;
        }

        return base.AnimateIn();
    }

    protected override void ShowPreferences()
    {
        // The newest trait stays hidden, for the reveal.
        if (VIP.NoFieldsRevealed < VIP.UnlockedTraits.Length)
            VIP.NoFieldsRevealed = VIP.UnlockedTraits.Length - 1;

        Node.Child<Label>("About").Text = Texts.Format("VIP_LARGE_DESCRIPTION_TITLE", Customers.GetCustomerName(VIP));
        foreach (var (slot, paragraph) in vips.GetParagraphsForVIPCustomer(VIP.ItemID).Index())
        {
            // With 3 traits unlocked and 0 revealed, the count was just raised to 2: slots 0 and 1
            // show their traits and slot 2 shows "? ? ?". The smaller number also keeps the index
            // inside UnlockedTraits.
            var isKnown = slot < Math.Min(VIP.UnlockedTraits.Length, VIP.NoFieldsRevealed);
            ShowTrait(Node.Child($"Preference{slot}"), isKnown ? VIP.UnlockedTraits[slot] : null);
            Node.Child<Label>($"Paragraph{slot}/Text").Text = Texts.GetString(paragraph);
            Node.Child($"Paragraph{slot}").SetActive(slot < VIP.NoParagraphsUnlocked);
        }

        Node.Child("UnlockPrompt").SetActive(!VIP.IsFullyKnown);
        Node.Child<LocalizedText>("UnlockPrompt").SetKeyAndUpdate(VIP.UnlockedTraits.Length == 0 ? "BIO_VIP_FIRST_PROMPT" : "BIO_VIP_UNLOCK_PROMPT");
        Node.Child("MaxedRibbon").SetActive(VIP.IsFullyKnown);
    }

    void FadeInFields(int slot)
    {
        var preference = Node.Child<CanvasGroup>($"Preference{slot}/Face");
        var paragraph = Node.Child<CanvasGroup>($"Paragraph{slot}");
        var ribbon = Node.Child<CanvasGroup>("MaxedRibbon");
        paragraph.Alpha = ribbon.Alpha = 0;
        // The trait is swapped in while the face is fully faded out, so the change itself is not
        // seen.
        var reveal = Tween.Sequence(this)
            .Append(preference.TweenFade(0, FadeTime).SetEase(Ease.OutSine))
            .AppendInterval(Suspense)
            .AppendCallback(() => ShowTrait(preference.Node, VIP.UnlockedTraits[slot]))
            .Append(preference.TweenFade(1, FadeTime).SetEase(Ease.InSine))
            .Append(paragraph.TweenFade(1, FadeTime).SetEase(Ease.InSine));
        if (!VIP.IsFullyKnown)
            return;

        // The ribbon starts at five times its size but stays transparent until the paragraph has
        // faded in, then shrinks into place like a stamp.
        ribbon.Node.LocalScale = new Vector2(StampScale);
        reveal.AppendCallback(() => ribbon.Alpha = 1)
            .Append(ribbon.Node.TweenScale(1, StampTime).SetEase(Ease.OutBack))
            .InsertCallback(FanfareAt, () => Audio.PlayAudioEvent(AudioEvent.GoalSuccess));
    }
}
