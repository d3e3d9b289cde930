namespace Pawlour.Behaviours;

/// <summary>The soft patch on the ground under a thing.</summary>
public sealed class ShadowBehaviour : Component
{
    const float Padding = 0.2f;

    // The floor is seen at a slant, which flattens whatever lies on it.
    const float Foreshortening = 0.5f;

    SpriteRenderer Renderer => field ??= Node.Child<SpriteRenderer>("Patch");

    public void SetOpacity(float opacity) => Renderer.Alpha = opacity;

    public void SetSize(Vector2 size) => Renderer.Size = size + new Vector2(Padding);

    public void SetShadowVisible(bool visible) => Renderer.Enabled = visible;

    public sealed class Factory : TemplateFactory<ShadowBehaviour>
    {
        public ShadowBehaviour Create(Node owner) => Spawn(owner);

        protected override Node Template()
        {
            var patch = Scenery.Sprite("Patch", "room/shadow", SortingLayer.Rug, short.MaxValue);
            patch.LocalScale = new Vector2(1, Foreshortening);
            return new Node("Shadow").With(new ShadowBehaviour()).Containing(patch.At(0, -0.04f));
        }
    }
}
