/*
 * Cycles the collection's sort order on each press, renames the button to match and has the
 * enclosing CatInventoryUIBehaviour re-sort its cards.
 */
namespace Pawlour.UI;

/// <summary>Steps through the orders in which the collection can be shown.</summary>
public sealed class CatInventorySortTypeButton : ButtonAction
{
    CatInventorySortType sortType;

    /// <summary>
    /// From Number it goes to Level, Discovered, Trait and back to Number; the default arm closes
    /// the circle.
    /// </summary>
    public void ChangeCatSortType()
    {
        (sortType, var key) = sortType switch
        {
            CatInventorySortType.Number => (CatInventorySortType.Level, "CAT_SORT_LEVEL"),
            CatInventorySortType.Level => (CatInventorySortType.Discovered, "CAT_SORT_DISCOVERED"),
            CatInventorySortType.Discovered => (CatInventorySortType.Trait, "CAT_SORT_TRAIT"),
            _ => (CatInventorySortType.Number, "CAT_SORT_NUMBER"),
        };
        Node.Child<LocalizedText>("Text").SetKeyAndUpdate(key);
        Node.FindInParents<CatInventoryUIBehaviour>()!.SortCats(sortType);
    }

    protected override void OnClick() => ChangeCatSortType();
}
