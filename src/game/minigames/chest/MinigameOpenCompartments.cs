/*
 * Runs the chest game. Start adds the offer panel, deals the prizes to the compartments and slides
 * the big lid away. Each opened compartment calls OnCompartmentOpened, which brings the lid back
 * and has the panel offer another opening; when the panel reports one paid for, GrantOpening adds
 * to CanOpenCompartment and clears the lid again. The game ends through Close, once all
 * compartments are open or the player declines.
 */
namespace Pawlour.UI;

/// <summary>A chest with four prizes under four lids: one is free, and the others cost a video or gems.</summary>
public sealed class MinigameOpenCompartments : MinigameBase
{
    const float LidLift = 20;
    const float LidSlideTime = 0.75f;
    const string PickHint = "MINIGAME_COMPARTMENT_EXPLANATION_1";

    static readonly Vector2 LidAway = new(480, 480);

    CompartmentMGData contents = null!;
    ExtraOpeningPanel offers = null!;
    /// <summary>
    /// The sequence now moving the lid, kept so that the next move can cancel it.
    /// </summary>
    Sequence? lidMove;
    int opened;

    /// <summary>How many more lids the player may lift.</summary>
    public int CanOpenCompartment { get; set; } = 1;

    public List<MGCompartment> Compartments => field ??= Node.FindAllInChildren<MGCompartment>();

    Node Lid => field ??= Node.Child("ChestLid");

    public void OnCompartmentOpened(MGCompartment compartment)
    {
        opened++;
        CurrentProgress = (float)opened / Compartments.Count;
        MoveLid(away: false);
        offers.DimCollectedReward(compartment.UIIndex);
        Statistics.SendEvent(TrackedEvent.OpenAdCompartment);
        if (opened == Compartments.Count)
        {
            Close();
            return;
        }

        // Prices are indexed by the openings already made: after the first of four lids
        // ButtonCost[0] applies, and after the third ButtonCost[2]. The fourth returns above, so
        // three prices are enough.
        var isVideo = offers.ShowOffer(contents.ButtonCost[opened - 1]);
        SoftGuidenceText = isVideo ? "MINIGAME_COMPARTMENT_EXPLANATION_2" : "MINIGAME_COMPARTMENT_EXPLANATION_3";
    }

    protected override void Awake() => Describe("COMPARTMENT", praises: 0, hint: "EXPLANATION_1"); // not content

    protected override void Start()
    {
        // The panel must exist before the loop below, which fills its slots through ShowReward.
        offers = Window.Node.AddChild(ChestLayout.Offers()).Get<ExtraOpeningPanel>()!;
        offers.OnVideoButtonPressed += GrantOpening;
        offers.OnCloseButtonPressed += Close;

        // The prizes on show are shuffled apart from the lids, so their order gives nothing away.
        contents = Data.CompartmentMinigameDataDB.GetRandomItem()!;
        var rewards = Enumerable.Range(0, Compartments.Count).ToList();
        var slots = rewards.ToList();
        foreach (var compartment in Compartments)
        {
            // Prize and slot are drawn from separate lists without replacement, so each is used
            // once. Special counts from 1: a value of 3 marks the prize at index 2.
            var reward = rewards.PopRandom();
            compartment.SetupCompartment(contents.Rewards[reward], slots.PopRandom(), special: reward + 1 == contents.Special);
            offers.ShowReward(compartment);
        }

        After(1, () => MoveLid(away: true));
    }

    void GrantOpening()
    {
        // The opening is added before the lid moves, so a compartment accepts a tap as soon as it
        // can be reached.
        CanOpenCompartment++;
        SoftGuidenceText = PickHint;
        MoveLid(away: true);
    }

    // The compartments are the prize: the chest never pays the window's tokens.
    void Close()
    {
        offers.Node.SetActive(false);
        ExitMinigame(giveReward: false);
    }

    void MoveLid(bool away)
    {
        var dust = Node.Child<ParticleEmitter>("DustParticles");
        // A purchase soon after an opening cancels the return, which waits 2.2 seconds before it
        // moves anything. The lid is then still at a height of 480, and the Max below keeps it
        // there instead of lowering it to 20; a lid at rest at 0 rises to 20 before it slides.
        lidMove?.Kill();
        lidMove = away
            ? Tween.Sequence(this)
                .InsertCallback(0, dust.Play)
                .Insert(0, Lid.TweenLocalMoveY(MathF.Max(LidLift, Lid.LocalPosition.Y), 0.1f))
                .Insert(1, Lid.TweenLocalMove(LidAway, LidSlideTime))
            : Tween.Sequence(this)
                .Insert(2.2f, Lid.TweenLocalMove(new Vector2(0, LidLift), LidSlideTime).SetEase(Ease.OutCubic))
                .Insert(3.3f, Lid.TweenLocalMoveY(0, 0.1f))
                .AppendCallback(dust.Play);
    }
}
