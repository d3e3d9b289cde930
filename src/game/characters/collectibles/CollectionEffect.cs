namespace Pawlour.AI;

/// <summary>A collected pickup's flight: it hops up, shows its amount, and sails to its counter.</summary>
public sealed class CollectionEffect
{
    const float HopDelay = 0.25f;
    const float HopHeight = 0.75f;
    const float HopTime = 0.5f;
    const float ReadTime = 1;
    const float FlightTime = 0.5f;
    const float ArrivalScale = 0.5f;

    // A flight that would cross a guest's face bows out to one side, a little further each try, until it passes clear.
    const float BowStep = 0.6f;
    const int BowsEachSide = 6;
    const int FlightSamples = 60;
    const float FaceMargin = 0.1f;

    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly HUDUIController hud = null!;
    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly CurrencyFeedbackManager feedback = null!;
    [Inject] readonly ModalDialogueController dialogues = null!;
    [Inject] readonly InputBlockerManager blockers = null!;
    [Inject] readonly UIManager screens = null!;
    [Inject] readonly WorldManager world = null!;

    /// <summary>Whether a dialogue or a window is up, which a reward would cross on its way to the counter.</summary>
    public bool IsHeld => dialogues.IsShowing || blockers.HoldsRewardFlights;

    /// <param name="receipt">What the counter shows on arrival; none when nothing was credited.</param>
    public void Play(CollectibleBehaviour pickup, long amount, TransactionReceiptInstance? receipt)
    {
        if (IsHeld)
            pickup.StartRoutine(PlayWhenFree(pickup, amount, receipt));
        else
            Fly(pickup, amount, receipt);
    }

    // The amount is credited already; only the counter's catching up waits with the pickup, under the window.
    IEnumerator PlayWhenFree(CollectibleBehaviour pickup, long amount, TransactionReceiptInstance? receipt)
    {
        while (IsHeld)
            yield return null;

        Fly(pickup, amount, receipt);
    }

    void Fly(CollectibleBehaviour pickup, long amount, TransactionReceiptInstance? receipt)
    {
        var (sound, sparks) = StyleOf(pickup.CollectibleInstance);
        var node = pickup.Node;
        var ground = (pickup.Icon.Layer, pickup.Icon.Order);
        pickup.SetAmountText(amount.ToString());
        pickup.FireTapEffect(sparks);
        audio.PlayAudioEvent(sound);
        var flight = Tween.Sequence(pickup)
            .AppendInterval(HopDelay)
            .Append(node.TweenMoveY(pickup.LeavesDownwards ? 0 : HopHeight, HopTime).SetRelative().SetEase(Ease.OutBack))
            .AppendCallback(() => pickup.SetAmountTextActive(amount > 0))
            .AppendInterval(ReadTime)
            .AppendCallback(() => pickup.SetAmountTextActive(false))
            .Append(FlyTo(CounterFor(pickup.CollectibleInstance), pickup, pickup.LeavesDownwards))
            .Join(node.TweenScale(ArrivalScale, FlightTime).SetEase(Ease.InCubic))
            .AppendCallback(() =>
            {
                if (receipt is not null)
                    feedback.TriggerCurrencyFeedback(receipt);

                node.Destroy();
            });
        pickup.StartRoutine(GoUnderWhatOpens(pickup, flight, ground));
    }

    // A reward waits beneath whatever it would cross, and carries on once that has closed: a window or dialogue, a sheet
    // that was opened over it, or, for one that the café gave, any sheet. A sheet's own rewards fly over it to their counters.
    IEnumerator GoUnderWhatOpens(CollectibleBehaviour pickup, Tween flight, (SortingLayer Layer, int Order) ground)
    {
        var upAlready = pickup.IsSheetsOwn ? screens.ShownScreens.ToArray() : [];
        var (amounts, sparks) = (pickup.Node.Child("Amounts"), pickup.Node.Child("Sparks"));
        Predicate<UISceneController> isOpenedSince = screen => screen.UIBehaviour is SheetBehaviour && !upAlready.Contains(screen);
        while (flight.IsActive)
        {
            var isHeld = IsHeld || screens.ShownScreens.Exists(isOpenedSince);
            flight.IsPaused = isHeld;
            (pickup.Icon.Layer, pickup.Icon.Order) = isHeld ? ground : (SortingLayer.UIFrontEffects, 1);
            amounts.SetActive(!isHeld);
            sparks.SetActive(!isHeld);
            yield return null;
        }
    }

    static (AudioEvent Sound, Color Sparks) StyleOf(CollectibleInstance record) => record switch
    {
        { Reward: "", Currency: Currency.HC } => (AudioEvent.CollectHC, Theme.Lilac),
        { Currency: Currency.SC } => (AudioEvent.CollectSC, Theme.Sky),
        { Currency: Currency.Tokens } => (AudioEvent.CollectTokens, Theme.Gold),
        { Currency: Currency.Hearts } => (AudioEvent.NONE, Theme.Coral),
        { Currency: Currency.XP } => (AudioEvent.CollectXP, Theme.Gold),
        { Currency: Currency.CatHearts } => (AudioEvent.CollectCatHearts, Theme.Pink),
        _ => (AudioEvent.NONE, Theme.Lilac),
    };

    Node? CounterFor(CollectibleInstance record) =>
        (record.Reward == "" ? hud.GetStatusPanel()?.IconOf(record.Currency) : null) ?? menus.CatInventoryButton?.Node;

    // The counter is looked at on every step, because it moves with the camera; the bow is chosen as the flight sets off,
    // from where the guests' faces are then.
    Tween FlyTo(Node? counter, CollectibleBehaviour pickup, bool dropsFirst)
    {
        var node = pickup.Node;
        var (across, down) = dropsFirst ? (Ease.InSine, Ease.OutCubic) : (Ease.OutCubic, Ease.InSine);
        (Vector2 From, Vector2 Bow)? flight = null;
        return Tween.Number(0, 1, FlightTime, Step, node).SetEase(Ease.Linear);

        void Step(float progress)
        {
            if (!counter.Exists())
                return;

            var (from, bow) = flight ??= (node.Position, BowClearOfFaces(pickup, counter.Position));
            node.Position = Along(from, counter.Position, bow, progress);
        }

        Vector2 Along(Vector2 from, Vector2 to, Vector2 bow, float progress) =>
            from + (to - from) * new Vector2(across.Evaluate(progress), down.Evaluate(progress)) + bow * MathF.Sin(MathF.PI * progress);

        // The least bow, to either side of the line to the counter, for which the pickup, shrinking as it flies, covers no
        // guest's face on the way; none when every one would.
        Vector2 BowClearOfFaces(CollectibleBehaviour pickup, Vector2 to)
        {
            var faces = world.GetAllCustomersInWorld().Select(customer => customer.Behaviour).OfType<CustomerBehaviour>()
                .Where(guest => !guest.IsDestroyed && guest.IsOnShownMap)
                .Select(guest => CustomerLayout.Face.Moved(guest.Node.Position).Grown(FaceMargin))
                .ToList();
            var (from, icon) = (pickup.Node.Position, pickup.Icon.Bounds);
            var side = to == from ? Vector2.UnitX : Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));
            for (var bows = 0; bows <= 2 * BowsEachSide; bows++)
            {
                var bow = side * BowStep * ((bows + 1) / 2) * (bows % 2 == 0 ? 1 : -1);
                if (IsClear(bow))
                    return bow;
            }

            return Vector2.Zero;

            bool IsClear(Vector2 bow)
            {
                for (var sample = 0; sample <= FlightSamples; sample++)
                {
                    var progress = (float)sample / FlightSamples;
                    var scale = 1 + (ArrivalScale - 1) * Ease.InCubic.Evaluate(progress);
                    var box = Rect.FromCenter(Along(from, to, bow, progress) + (icon.Center - from) * scale, icon.Size * scale);
                    if (faces.Exists(box.Overlaps))
                        return false;
                }

                return true;
            }
        }
    }
}
