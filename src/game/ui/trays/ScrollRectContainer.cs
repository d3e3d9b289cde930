namespace Pawlour.UI;

/// <summary>A tray that slides up from the dock with a strip of cards, which scroll sideways and can be pulled out.</summary>
public abstract class ScrollRectContainer : UIBehaviour, IPressHandler, IDragHandler, IWheelHandler
{
    /// <summary>The gap before the first card and between cards.</summary>
    public const float WallCushioning = 25;

    public const float StartStretchDistance = 100;
    public const float MaxYDistanceUntilPickedUp = 200;

    protected const float SlideTime = 0.2f;

    const float CardY = -5;

    // How far beyond the window a card must lie to be left out of the picture, so that anything it draws past its own
    // rectangle still shows.
    const float OutOfViewMargin = 200;

    readonly List<ScrollRectCard> cards = [];

    // The window as the cards were last marked against it, in the strip's own space; NaN when they are due again.
    (float Left, float Right) markedView = (float.NaN, float.NaN);

    public float OnScreenPosition { get; init; } = Theme.DockHeight;
    public float OffScreenPosition { get; init; } = -TrayLayout.Height - 2 * Theme.TouchSize;

    /// <summary>While the strip is being moved for the player, it ignores the pointer.</summary>
    public bool NavigatingToSection { get; set; }

    public ScrollRectContents Contents => field ??= Node.Child<ScrollRectContents>("Content");

    /// <summary>The node whose children are the cards.</summary>
    public RectNode CardParent => Contents.RectNode;

    /// <summary>The cards that were on offer when the tray was last filled, from left to right. One in hand is inactive.</summary>
    public IReadOnlyList<ScrollRectCard> Cards => cards;

    /// <summary>The card under the pointer, which a pull would take out.</summary>
    public ScrollRectCard? CurrentSelected { get; set; }

    [field: Inject]
    protected HintsManager Hints { get; } = null!;

    /// <summary>Starts afresh, scrolled to the left and with nothing to say. Subclasses go on to choose their cards.</summary>
    public virtual void Show(ICatAssignable? target)
    {
        CurrentSelected = null;
        Contents.Rewind();
        SetStatusText("");
    }

    public void SetStatusText(string text)
    {
        Node.Child("Status").SetActive(text != "");
        Node.Child<Label>("StatusText").Text = text;
    }

    /// <summary>Takes the active cards, in their order as children, and lays them out.</summary>
    public virtual void BuildContents()
    {
        cards.Clear();
        cards.AddRange(CardParent.Children.Where(child => child.IsActive).Select(child => child.Get<ScrollRectCard>()!));
        UpdateCardsInScrollView();
    }

    public void UpdateCardsInScrollView()
    {
        var halfView = CardParent.Width / 2;
        var edge = -halfView;
        foreach (var card in cards.Where(card => card.Node.IsActive))
        {
            edge += WallCushioning + card.RectNode.Width;
            card.RectNode.AnchorMin = card.RectNode.AnchorMax = Anchor.Left;
            card.Node.LocalPosition = new Vector2(edge - card.RectNode.Width / 2, CardY);
        }

        Contents.Length = MathF.Max(edge + halfView + WallCushioning, LeastLength());
        markedView = (float.NaN, float.NaN);
    }

    /// <summary>Marks each card by whether it lies wholly outside the window, when the window has moved along the strip.</summary>
    internal void MarkCardsOutOfView()
    {
        if (CardParent.Parent?.Get<Mask>() is not { } window || !Matrix3x2.Invert(CardParent.LocalToWorld, out var toStrip))
            return;

        var view = window.WorldRect.Transformed(toStrip);
        if ((view.Left, view.Right) == markedView)
            return;

        markedView = (view.Left, view.Right);
        foreach (var card in cards)
        {
            var rect = card.RectNode.WorldRect.Transformed(toStrip);
            card.IsOutOfView = rect.Right < view.Left - OutOfViewMargin || rect.Left > view.Right + OutOfViewMargin;
        }
    }

    public void UpdateCardForID(string id)
    {
        foreach (var card in cards.Where(card => card.ItemInstance?.ItemID == id))
            card.RefreshCardFields();
    }

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        ShowMenu();
        Audio.PlayAudioEvent(AudioEvent.SlideInShort);
        AnchoredPosition = AnchoredPosition with { Y = OffScreenPosition };
        yield return RectNode.TweenAnchoredMoveY(OnScreenPosition, SlideTime);
        FinishedAnimatingIn();
    }

    public override IEnumerator AnimateOut(UIMenuController? controller)
    {
        // A tray that is only being loaded ahead of time was never up, so it has nothing to announce.
        if (IsActive)
        {
            Audio.PlayAudioEvent(AudioEvent.SlideOutShort);
            Hints.DragHint.Hide();
            yield return RectNode.TweenAnchoredMoveY(OffScreenPosition, SlideTime);
        }

        HideMenu();
    }

    public void OnPointerDown(PointerEvent pointer) => Contents.OnPointerDown(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        Contents.OnDrag(pointer);
        if (CurrentSelected is not { } card)
            return;

        var pull = MathF.Abs(Contents.DragOffset(pointer).Y);
        if (pull > MaxYDistanceUntilPickedUp)
            TakeCard(card, pointer);
        else
            card.Stretch(pull, StartStretchDistance, MaxYDistanceUntilPickedUp);
    }

    public void OnEndDrag(PointerEvent pointer) => Contents.OnEndDrag();

    public void OnWheel(float notches) => Contents.OnWheel(notches);

    protected virtual void FinishedAnimatingIn() { }

    /// <summary>How long the strip must be at least, with its cards laid out; by default just long enough for them.</summary>
    protected virtual float LeastLength() => 0;

    protected virtual void CardWasDraggedOut() => Hints.DragHint.Hide();

    void TakeCard(ScrollRectCard card, PointerEvent pointer)
    {
        // The rest of the gesture goes to whatever came out, so the strip will not hear of its end.
        Contents.ReturnToPress();
        CurrentSelected = null;
        card.PlayDragOutSound();
        card.RemoveCard(pointer);
        CardWasDraggedOut();
    }
}
