namespace Pawlour.UI;

/// <summary>A customer's thank-you note, which opens to show a polaroid of the visit and pays its hearts.</summary>
public sealed class CustomerNote : Component
{
    const float ScaleTime = 0.5f;
    const float RepositionTime = 0.2f;
    const float PolaroidDelay = 0.45f;
    const float PolaroidTime = 0.45f;
    const float FlashTime = 0.4f;
    const float PayTime = 1.85f;
    const float CloseTime = 4.15f;
    const float SpentHeartAlpha = 0.2f;

    static readonly Vector2 PolaroidStart = new(-116, 54);
    static readonly Vector2 PolaroidRest = new(-112, 0);

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly CollectibleManager collectibles = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly LocalizationManager localization = null!;
    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly Factory<VisitPhoto> photoFactory = null!;

    CollectibleInstance record = null!;

    /// <summary>The pickup that the note is for.</summary>
    public CollectibleInstance Record => record;

    Vector2 RestingPlace => record.Behaviour.Exists() ? record.Behaviour.Node.Position : new(record.PositionX, record.PositionY);

    public void DoCollectionAnimation()
    {
        // Once opened it pays by itself, so it can no longer be the note that is one too many.
        collectibles.RemoveNoteFromList(this);
        Fill();
        Node.Position = RestingPlace;
        Node.LocalScale = Vector2.Zero;
        Node.SetActive(true);
        Node.FindInParents<CollectableCanvas>()!.UpdateOrderOfChildren();
        audio.PlayAudioEvent(AudioEvent.SwooshIn);

        var polaroid = Node.Child<CanvasGroup>("Polaroid");
        polaroid.RectNode.AnchoredPosition = PolaroidStart;
        Tween.Sequence(this)
            .Insert(0, Node.TweenScale(1, ScaleTime).SetEase(Ease.OutBack))
            .Insert(0, RectNode.TweenAnchoredMove(PlaceOnScreen(), RepositionTime))
            .Insert(PolaroidDelay, polaroid.TweenFade(1, PolaroidTime))
            .Insert(PolaroidDelay, polaroid.RectNode.TweenAnchoredMove(PolaroidRest, PolaroidTime).SetEase(Ease.OutSine))
            .Insert(PolaroidDelay + PolaroidTime / 2, Node.Child<Image>("FlashImage").TweenFade(0, FlashTime))
            .InsertCallback(PayTime, ReleaseHeart)
            .InsertCallback(CloseTime, () => audio.PlayAudioEvent(AudioEvent.SwooshOut))
            .Insert(CloseTime, Node.TweenScale(0, ScaleTime).SetEase(Ease.InBack))
            .InsertCallback(CloseTime + ScaleTime, Node.Destroy);
    }

    /// <summary>Pays the note where it lies, unread.</summary>
    public void CreateCollectibleWithoutAnimationPlaying()
    {
        collectibles.RemoveNoteFromList(this);
        Pay(RestingPlace, fromPanel: false);
        record.Behaviour?.Node.Destroy();
        Node.Destroy();
    }

    void Fill()
    {
        var catKey = resources.GetLocalizationKeyForCat(record.CatID);
        Node.Child<Label>("Footer").Text =
            catKey == "" ? record.CustomerName : $"{localization.GetString(catKey)} & {record.CustomerName}";
        Node.Child<Label>("TimerText").Text = TimeManager.GetFriendlyTimeString(record.TimeTaken);
        Node.Child<Label>("AmountText").Text = record.CurrencyAmount.ToString();
        Node.Child("Ribbon").SetActive(record.ShouldDisplayBonusRibbon);
        photoFactory.Create().Develop(Node.Child("Photo"), record);
    }

    Vector2 PlaceOnScreen()
    {
        var screen = ((RectNode)Node.Parent!).Rect.Shrunk(new Insets(0, 0, 0, Theme.DockHeight));
        var half = CustomerNoteLayout.Size / 2;
        return Rect.FromMinMax(screen.Min + half, screen.Max - half).ClosestPoint(RectNode.AnchoredPosition);
    }

    void ReleaseHeart()
    {
        var heart = Node.Child<Image>("MovingHeart");
        heart.Alpha = SpentHeartAlpha;
        Node.Child("AmountText").SetActive(false);
        audio.PlayAudioEvent(AudioEvent.CollectHearts);
        Pay(heart.Node.Position, fromPanel: true);
    }

    // The record is traded for its hearts in one step, so that no save holds both or neither.
    void Pay(Vector2 position, bool fromPanel)
    {
        world.RemoveCollectibleFromWorld(record);
        var hearts = collectibles.CreateCollectible(Currency.Hearts, record.CurrencyAmount, position, autoCollect: true);
        hearts.CollectibleInstance.CatID = record.CatID;
        hearts.PutAmountTextOverImage();

        // Hopping up or swept straight across, they would cover the note's own words on their way to the counter.
        hearts.LeavesDownwards = fromPanel;
        hearts.CollectibleAI.Collect();
    }

    /// <summary>Makes the closed note that goes with a record, and counts it among the café's notes.</summary>
    public sealed class Factory : TemplateFactory<CustomerNote>
    {
        [Inject] readonly CollectableCanvas canvas = null!;
        [Inject] readonly CollectibleManager collectibles = null!;

        public CustomerNote Create(CollectibleInstance record)
        {
            var note = Spawn(canvas.Node);
            note.record = record;
            return collectibles.AddNewNoteToList(note);
        }

        protected override Node Template() => CustomerNoteLayout.Build();
    }
}
