/*
 * Runs a serving game from drawing the order to handing over the reward. Awake draws the
 * ingredients through MakeOrderDecision and fills the card, and BeginMinigame brings the card in.
 * Each dropped ingredient comes through AddIngredient, which ticks it off the card and passes it
 * to the holder, or flashes a cross. When nothing is missing the dish is finished, and
 * ServeCustomer ends the game, either at once or when it is called as a separate step.
 */
namespace Pawlour.UI;

/// <summary>The player makes what a customer's order card shows, an ingredient at a time, and hands it over.</summary>
/// <param name="topic">Names the game's texts.</param>
/// <param name="praises">How many lines of praise it has of its own.</param>
public abstract class ServeCustomerMinigame(string topic, int praises) : MinigameBase
{
    const float FlashFadeTime = 0.2f;
    const float FlashHoldTime = 0.5f;

    /// <summary>
    /// The cross animation last started, kept so that the next mistake can stop it.
    /// </summary>
    Sequence? flash;

    /// <summary>
    /// The whole order, which stays as drawn while the card's Needs shrinks. The difference between
    /// the two counts is the progress.
    /// </summary>
    public IReadOnlyList<int> IngredientsNeeded { get; private set; } = [];
    public MGOrder CustomerOrderCard => field ??= Node.FindInChildren<MGOrder>()!;
    public DishHolder Holder => field ??= Node.FindInChildren<DishHolder>()!;

    /// <summary>In the order of the game's own ingredients.</summary>
    public List<ServeCustomerMGDraggable> Draggables => field ??= Node.FindAllInChildren<ServeCustomerMGDraggable>();

    /// <summary>
    /// Also true of a card that has not been filled yet, so it means something only after Awake.
    /// </summary>
    public bool IsReady => CustomerOrderCard.Needs.Count == 0;

    protected virtual string ServeAnimation => "Level_Up";

    /// <summary>Whether handing the finished dish over is a step of its own.</summary>
    protected virtual bool IsCarriedOver => true;

    SkeletonAnimation DummyCustomer => field ??= Node.Child<SkeletonAnimation>("DummyCustomer");
    Image Arrow => field ??= Node.Child<Image>("Arrow");

    public override void BeginMinigame()
    {
        base.BeginMinigame();
        CustomerOrderCard.AnimateIn();
    }

    /// <summary>Answers whether the order still needed the ingredient.</summary>
    public bool AddIngredient(int ingredient)
    {
        if (GameOver)
            return false;

        var isNeeded = CustomerOrderCard.CheckOffNeeds(ingredient);
        // Handing over counts as a step. A carried order of three stands at 3/4 when the last
        // ingredient is in, while three pastries reach 3/3.
        var steps = IngredientsNeeded.Count + (IsCarriedOver ? 1 : 0);
        SetProgress((float)(IngredientsNeeded.Count - CustomerOrderCard.Needs.Count) / steps);
        if (!isNeeded)
        {
            FireIncorrectIngredientFeedback();
            return false;
        }

        // The holder must get the last ingredient before OrderReadyToDeliver finishes the dish.
        Holder.Receive(ingredient);
        Audio.PlayAudioEvent(SoundOf(ingredient));
        Node.Child<ParticleEmitter>("IngredientFeedback").Play();
        if (IsReady)
            OrderReadyToDeliver();

        return true;
    }

    public void ServeCustomer()
    {
        // Calls that come before the order is complete, or after the game has ended, do nothing.
        if (!IsReady || GameOver)
            return;

        Holder.Node.SetActive(false);
        Arrow.TweenFade(0, 0.5f);
        Node.Child<ParticleEmitter>("Thanks").Play();
        DummyCustomer.State.SetAnimation(0, ServeAnimation, loop: false);
        // Queued behind the serving clip on the same track, so the customer goes back to idling
        // once that clip ends.
        DummyCustomer.State.AddAnimation(0, "Idle", loop: true);
        ExitMinigame(giveReward: true);
    }

    /// <summary>Draws an order, as its ingredients in the order of the card.</summary>
    protected abstract IEnumerable<int> MakeOrderDecision();

    protected virtual AudioEvent SoundOf(int ingredient) => AudioEvent.MinigameCorrectAction;

    /// <summary>
    /// The cast through object unboxes to int, which works only for enums whose underlying type is
    /// int; one based on byte would throw.
    /// </summary>
    protected static List<int> AnyOf<TIngredient>(TIngredient[][] dishes) where TIngredient : Enum =>
        [.. dishes.RandomItem()!.Select(ingredient => (int)(object)ingredient)];

    protected override void Awake()
    {
        Describe(topic, praises, hint: "EXPLANATION_1"); // not content
        IngredientsNeeded = [.. MakeOrderDecision()];
        // The ingredient's number doubles as its index among the draggables, so the layout must
        // add them in enum order.
        foreach (var ingredient in IngredientsNeeded)
            CustomerOrderCard.AddIngredient(ingredient, Draggables[ingredient].Sprite);

        // With no customer, or one already destroyed, the dummy keeps the skin it has.
        if (Request.Customer?.Behaviour is CustomerBehaviour { IsDestroyed: false } customer)
            DummyCustomer.Skeleton.SetSkin(customer.Animator.Animation.Skeleton.Skin!);
    }

    void OrderReadyToDeliver()
    {
        Holder.Finish();
        Window.SetTitleTextActive(false);
        CustomerOrderCard.AnimateOut();
        // Pastries have no dish to carry, so the last one given also serves the customer and the
        // arrow is skipped.
        if (!IsCarriedOver)
        {
            ServeCustomer();
            return;
        }

        SoftGuidenceText = $"MINIGAME_{topic}_EXPLANATION_2";
        Arrow.Node.SetActive(true);
        Arrow.Node.TweenLocalMoveY(Arrow.Node.LocalPosition.Y + 22, 0.4f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    void FireIncorrectIngredientFeedback()
    {
        var cross = Node.Child<Image>("WrongFeedback");
        Audio.PlayAudioEvent(AudioEvent.MinigameIncorrectAction);
        // Two sequences would otherwise pull at the same cross. The new one takes 0.9 seconds: 0.2
        // to appear and shrink to size, 0.5 held and 0.2 to fade.
        flash?.Kill();
        flash = Tween.Sequence(this)
            .Append(cross.TweenFade(1, FlashFadeTime))
            .Join(cross.Node.Scaled(1.5f).TweenScale(1, FlashFadeTime).SetEase(Ease.OutBack))
            .AppendInterval(FlashHoldTime)
            .Append(cross.TweenFade(0, FlashFadeTime));
    }
}
