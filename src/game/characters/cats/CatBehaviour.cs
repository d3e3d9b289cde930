namespace Pawlour.Behaviours;

// Pending: only what the cat manager and the tray call.
/// <summary>A cat in the world.</summary>
public sealed class CatBehaviour : BehaviourBase
{
    public bool IsDragging { get; private set; }

    public void JumpToPoint(Vector2 point) => Node.Position = point;

    public void PickUp(PointerEvent pointer, ScrollRectCard card) => IsDragging = true;

    public void Meow()
    {
    }

    public void RemoveFromWorld() => Node.Destroy();

    public sealed class Factory : TemplateFactory<CatBehaviour>
    {
        public CatBehaviour Create(CatInstance cat) => Spawn(prepare: behaviour => cat.SetBehaviour(behaviour));

        protected override Node Template() => new Node("Cat").With(new CatBehaviour());
    }
}
