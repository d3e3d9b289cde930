namespace Pawlour.UI;

/// <summary>A card in a tray, which stretches as it is pulled until the thing that it stands for comes out.</summary>
public abstract class ScrollRectCard : Component, IPressHandler, IDragHandler, IOutOfView
{
    const float MaxStretch = 1 / 3f;

    /// <summary>The record that the card stands for.</summary>
    public ItemInstance? ItemInstance { get; set; }

    /// <summary>False for a card that only scrolls the strip, such as a locked one.</summary>
    protected virtual bool CanBeTaken => true;

    /// <summary>Scrolled wholly out of the tray's window, so that it need not be drawn.</summary>
    public bool IsOutOfView
    {
        get;
        internal set
        {
            if (field == value)
                return;

            field = value;
            Stage.ViewChanged();
        }
    }

    protected ScrollRectContainer Tray => field ??= Node.FindInParents<ScrollRectContainer>()!;

    [field: Inject]
    protected FoundationAudio Audio { get; } = null!;

    public abstract void RefreshCardFields();

    public abstract void PlayDragOutSound();

    /// <summary>The card has been pulled out: puts its thing under the pointer, and hands that the drag.</summary>
    public abstract void RemoveCard(PointerEvent pointer);

    /// <summary>Leaves the strip, which closes up.</summary>
    public void RemoveCard() => SetInTray(false);

    public void InsertCard() => SetInTray(true);

    public void ResetTransform() => Node.LocalScale = Vector2.One;

    public void Stretch(float distance, float min, float max)
    {
        var stretch = distance < max ? Maths.InverseLerp(min, max, distance) * MaxStretch : 0;
        Node.LocalScale = new Vector2(1 - stretch, 1 + stretch);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        Tray.CurrentSelected = CanBeTaken ? this : null;
        Tray.OnPointerDown(pointer);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        Tray.CurrentSelected = null;
        ResetTransform();
    }

    public virtual void OnDrag(PointerEvent pointer) => Tray.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => Tray.OnEndDrag(pointer);

    protected override void OnDisable()
    {
        // Withdrawn from under the pointer, it will hear nothing more of this gesture.
        if (Tray.CurrentSelected == this)
        {
            Tray.CurrentSelected = null;
            Tray.Contents.OnEndDrag();
        }

        ResetTransform();
    }

    void SetInTray(bool isIn)
    {
        Node.SetActive(isIn);
        Tray.UpdateCardsInScrollView();
    }
}
