/*
 * Chooses which free cats to offer for a target, and in what order. Show and later refreshes both
 * go through RefreshCatCardsForAssignable, which picks a rule by the kind of target. Each rule
 * passes Offer a sorted query and the text to show if it yields nothing. Offer then reuses or
 * makes the cards, orders them and rebuilds the strip.
 */
namespace Pawlour.UI;

/// <summary>The tray of free cats that suit a customer or a station. When there are none, it says why.</summary>
public sealed class CatSelectionUIBehaviour : ScrollRectContainer
{
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly CustomerManager customers = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly LocalizationManager texts = null!;

    /// <summary>
    /// Keyed by the cat's ItemID. Entries are not removed: the card of a cat that is no longer
    /// offered is only switched off.
    /// </summary>
    readonly Dictionary<string, CatCard> catCards = [];

    public override void Show(ICatAssignable? target)
    {
        base.Show(target);
        ShowMenu();
        RefreshCatCardsForAssignable(target);
    }

    public void RefreshCatCardsForAssignable(ICatAssignable? target)
    {
        // A null target, or one of another kind, matches no case and leaves the cards as they
        // were.
        switch ((target as BehaviourBase)?.ItemInstance)
        {
            case CustomerInstance customer:
                RefreshCatCardsForCustomer(customer);
                break;
            case CatStationInstance:
                RefreshCatCardsForCatStation();
                break;
        }
    }

    /// <summary>The least experienced cats that will do come first, which saves the others for choosier customers.</summary>
    public void RefreshCatCardsForCustomer(CustomerInstance customer)
    {
        var free = cats.GetAllFreeCats();
        if (customer.IsPicky)
        {
            // Only the first desired trait counts, and it is compared with only the first trait of
            // each cat.
            var trait = customers.GetDesiredTraitsForCustomer(customer)[0];
            Offer(
                free.Where(cat => cat.Info.Traits[0] == trait).OrderBy(cat => cat.Level),
                texts.Format("NO_CATS_WITH_TRAIT_FEEDBACK", texts.GetString(resources.GetLocalizationKeyFromCatTrait(trait))));
        }
        else if (data.CatsDB.GetByID(customer.DesiredCatID) is { } wanted)
        {
            Offer(free.Where(cat => cat.Info == wanted), texts.Format("NO_SPECIFIC_CAT_FEEDBACK", texts.GetString(wanted.Name)));
        }
        else
        {
            // For a desired level of 3, cats at levels 5, 2 and 3 are offered as 3, 5. Among
            // equals, the cat with the most hearts still to earn comes first, being the furthest
            // from its next level.
            Offer(
                free.Where(cat => cat.Level >= customer.DesiredLevel)
                    .OrderBy(cat => cat.Level).ThenByDescending(cats.GetHeartsStillToEarn),
                texts.Format("NO_CATS_AT_LEVEL_FEEDBACK", customer.DesiredLevel));
        }
    }

    /// <summary>
    /// The reverse of the order for customers: the highest level first and, among equals, the cat
    /// nearest to its next level.
    /// </summary>
    public void RefreshCatCardsForCatStation() => Offer(
        cats.GetAllFreeCats().OrderByDescending(cat => cat.Level).ThenBy(cats.GetHeartsStillToEarn),
        texts.GetString("NO_CATS_FEEDBACK"));

    protected override void FinishedAnimatingIn()
    {
        if (world.GetTotalInteractionCount() == 0 && Cards.Count > 0)
            Hints.DragHint.TryShow();
    }

    void Offer(IEnumerable<CatInstance> suitable, string whyNone)
    {
        // The list is made once because the query is lazy: each further pass would filter, sort
        // and call CardFor again.
        var offered = suitable.Select(CardFor).ToList();
        foreach (var card in catCards.Values)
            card.Node.SetActive(offered.Contains(card));

        // Places are given out from 0 upwards, so each card set down leaves those before it where
        // they are, and the hidden cards end up behind the offered ones.
        foreach (var (place, card) in offered.Index())
        {
            card.Node.SiblingIndex = place;
            card.RefreshCardFields();
        }

        // Has to follow the switching and ordering above, and come before the loop below takes out
        // a card whose place should be kept.
        BuildContents();
        SetStatusText(offered.Count == 0 ? whyNone : "");

        // A cat that is in the player's hand keeps its place, for if it is put back.
        foreach (var card in offered.Where(card => card.Cat.Behaviour is CatBehaviour { IsDragging: true }))
            card.RemoveCard();
    }

    /// <summary>A card is made the first time that its cat is offered, and kept.</summary>
    CatCard CardFor(CatInstance cat)
    {
        if (!catCards.TryGetValue(cat.ItemID, out var card))
            catCards[cat.ItemID] = card = CardParent.AddChild(CatCardLayout.Build(cat.ItemID)).Get<CatCard>()!;

        // Set on every call, since a kept card may be found by ID for a different instance object
        // than it last held.
        card.ItemInstance = cat;
        return card;
    }
}
