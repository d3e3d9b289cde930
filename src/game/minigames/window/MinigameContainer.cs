/*
 * Hosts one minigame from opening to payout. Setup builds the game and hangs it under the mask,
 * AnimateIn starts it once the window has grown, and Update mirrors its progress in the ring and
 * the hint. A win goes through SuccessEffectAndGiveRewardAndHide, whose fanfare pays and then asks
 * for the window to close. CleanUpBeforeHideUI marks the game as over, and AnimateOut shrinks the
 * window. Setup has to come before AnimateIn, which relies on ActiveMinigame.
 */
namespace Pawlour.UI;

/// <summary>The round window that every minigame plays in: its title, its hint, its ring of progress and its fanfare.</summary>
public sealed class MinigameContainer : UIBehaviour
{
    const float ScaleTime = 0.5f;
    const float BlockerFadeTime = 0.2f;
    const float RingSpeed = 2.5f;
    const double SecondsUntilGuidance = 5;

    static readonly Vector2 CollectibleOffset = new(0, -0.28f);

    [Inject] readonly CollectibleManager collectibles = null!;
    [Inject] readonly InputBlockerManager blockers = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly MapContextManager maps = null!;

    bool isFirstEver;
    bool isClosing;
    /// <summary>
    /// Doubles as the mark that the game is won: once set it is not cleared, which keeps the hint
    /// hidden and turns a second success call away.
    /// </summary>
    Sequence? fanfare;

    public MinigameBase? ActiveMinigame { get; private set; }

    public override bool HasTitleAtTop => true;

    Node InputBlocker => field ??= Node.Child("InputBlocker");
    Node Guidance => field ??= Node.Child("SoftGuidance");
    CanvasGroup Title => field ??= Node.Child<CanvasGroup>("Ribbon");
    LocalizedText GuidanceText => field ??= Node.Child<LocalizedText>("SoftGuidanceText");
    Image Ring => field ??= Node.Child<Image>("ProgressCircleFill");

    public void Setup(MinigameRequest request)
    {
        var game = request.BuildMinigame();
        // The game gets its request and window here, ahead of BeginMinigame, because CatData reads
        // the request to name the cat in the title.
        ActiveMinigame = game.Get<MinigameBase>()!;
        (ActiveMinigame.Request, ActiveMinigame.Window) = (request, this);
        game.SetParent(Node.Child("Mask"));
        // While no minigame has been completed, the hint shows from the start rather than after
        // five seconds without progress.
        isFirstEver = world.GetNumMinigamesCompleted() == 0;
    }

    public void SetTitleTextActive(bool active) => Title.Node.SetActive(active);

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        if (world.GetCustomisationID(FurnitureType.WorldFloor, maps.CurrentMapContext) is { Length: > 0 } floor)
            Node.Child<Image>("Mask/Floor").Sprite = resources.GetSpriteFromEnvironmentID(floor);

        Audio.PlayAudioEvent(AudioEvent.SwooshIn);
        yield return Tween.Sequence(this).Append(Node.Scaled(0.1f).TweenScale(1, ScaleTime).SetEase(Ease.OutBack)).SetEase(Ease.InOutSine);

        // The title is read after this call, so a game may still set TitleText in BeginMinigame.
        ActiveMinigame!.BeginMinigame();
        Title.Node.Child<Label>("Title").Text = ActiveMinigame.TitleText;
        Title.TweenFade(1, 0.1f);
        InputBlocker.SetActive(false);
    }

    public void SuccessEffectAndGiveRewardAndHide()
    {
        if (ActiveMinigame is not { } game || fanfare != null)
            return;

        (game.CurrentProgress, game.GameOver) = (1, true);
        // GameOver makes later calls to SetProgress and ExitMinigame return at once, and the
        // blocker keeps the pointer off the finished game.
        InputBlocker.SetActive(true);

        var edges = Node.Child<Image>("ProgressCircleFillGlowEdges");
        var glow = Node.Child<Image>("ProgressCircleFillGlow");
        var praise = Node.Child<Label>("SuccessText");
        praise.Node.Get<LocalizedText>()!.SetKeyAndUpdate(game.MinigameSuccessText.RandomItem()!);
        praise.Node.Scaled(5).Turned(Rng.Range(-3f, 3f));
        praise.Alpha = 0;

        Audio.PlayAudioEvent(AudioEvent.MinigameSuccess);
        // Times are seconds from the start: the glow fades out as the confetti bursts at 0.7, the
        // praise has landed by 1.6 when the tokens are paid, it shrinks from 2.1 to 2.6, and the
        // window asks to close at 3.1.
        fanfare = Tween.Sequence(this)
            .Insert(0, edges.TweenFade(1, 0.5f))
            .Insert(0, Title.TweenFade(0, 0.5f))
            .Insert(0.5f, glow.TweenFade(0.8f, 0.2f).SetEase(Ease.InSine))
            .InsertCallback(0.7f, Node.Child<ParticleEmitter>("ParticleEffect1").Play)
            .InsertCallback(0.7f, Node.Child<ParticleEmitter>("ParticleEffect2").Play)
            .Insert(0.7f, glow.TweenFade(0, 0.4f).SetEase(Ease.OutSine))
            .Insert(1.1f, praise.Node.TweenScale(1, 0.5f).SetEase(Ease.OutBack))
            .Insert(1.1f, praise.TweenFade(1, 0.5f))
            .Insert(1.5f, edges.TweenFade(0, 1.5f))
            .InsertCallback(1.6f, () => Pay(game.MinigameReward))
            .Insert(2.1f, praise.Node.TweenScale(0, 0.5f).SetEase(Ease.InBack))
            .InsertCallback(3.1f, TriggerOnRequestCloseUI);
    }

    public override void CleanUpBeforeHideUI()
    {
        isClosing = true;
        fanfare?.Kill();
        ActiveMinigame?.GameOver = true;
        InputBlocker.SetActive(true);
        blockers.RemoveBlockingLayer(BlockerLayer.HUDandWorld, BlockerFadeTime);
    }

    public override IEnumerator AnimateOut(UIMenuController? controller)
    {
        Audio.PlayAudioEvent(AudioEvent.SwooshOut);
        yield return Tween.Sequence(this).Append(Node.TweenScale(0, ScaleTime).SetEase(Ease.InBack)).SetEase(Ease.InOutSine);
    }

    protected override void Update()
    {
        if (ActiveMinigame is not { } game)
            return;

        var isStuck = game.GetSecondsSinceLastProgress() > SecondsUntilGuidance && game.CurrentProgress < 1;
        Guidance.SetActive((isFirstEver || isStuck) && !isClosing && fanfare == null);
        if (GuidanceText.Key != game.SoftGuidenceText)
            GuidanceText.SetKeyAndUpdate(game.SoftGuidenceText);

        // At 2.5 per second an empty ring needs 0.4 seconds to fill, so a jump in progress is
        // drawn as a quick sweep.
        Ring.FillAmount = Maths.MoveTowards(Ring.FillAmount, game.CurrentProgress, RingSpeed * Time.DeltaTime);
    }

    void Pay(int tokens) =>
        collectibles.CreateCollectible(Currency.Tokens, tokens, Camera.Main.Node.Position + CollectibleOffset, autoCollect: true);
}
