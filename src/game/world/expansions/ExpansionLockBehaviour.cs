/*
 * Draws a sign on the floor whose text and visibility are set by its callers. The nested factory
 * builds the node tree, and UpdateLabel finds its label there by the name "LevelText", so both
 * places must keep the same name.
 */
namespace Pawlour.Behaviours;

/// <summary>The sign that says at which level the next stretch of floor opens.</summary>
public sealed class ExpansionLockBehaviour : Component
{
    public void UpdateLabel(string label) => Node.Child<Label>("LevelText").Text = label;

    public void SetVisible(bool show) => Node.SetActive(show);

    public sealed class Factory : TemplateFactory<ExpansionLockBehaviour>
    {
        protected override Node Template() => new Node("ExpansionLock").With(new ExpansionLockBehaviour()).Containing(
            new Node("LockRenderer").At(-0.2f, -1.9f).Containing(
                Scenery.Sprite("Sign", "room/expansion_lock", SortingLayer.FloorObject),
                Kit.WorldCanvas("Canvas", SortingLayer.FloorObject, 1, Kit.Label("LevelText", Theme.Body).Sized(160, 70))
                    .At(0, 0.72f)));
    }
}
