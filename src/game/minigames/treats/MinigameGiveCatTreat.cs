/*
 * Seats three cats and gives each box the trait of one of them, so every wish can be met. A box
 * hands its treat over through TakeTreat, MoveTreat follows the pointer and DropTreat offers the
 * treat to the cat beneath it. CheckForWin runs once the cat has shown its verdict, and ends the
 * game when all are satisfied.
 */
namespace Pawlour.UI;

/// <summary>Three cats, three boxes of treats: each cat wants the one that shows its own trait.</summary>
public sealed class MinigameGiveCatTreat : MinigameBase
{
    const float EntranceDelay = 0.15f;
    const float RunTime = 1;
    const float BoxEntranceTime = 0.5f;

    static readonly Vector2 TreatOffset = new(0, 0.245f);
    static readonly Vector2[] BoxEntrances = [new(-305, 0), new(0, -200), new(305, 0)];

    [Inject] readonly CatManager cats = null!;

    /// <summary>
    /// The box whose treat is being dragged, or null when there is none.
    /// </summary>
    TreatMGTreatBox? activeBox;

    /// <summary>The last seat is the host's.</summary>
    public List<CatTreatMGCat> Seats => field ??= Node.FindAllInChildren<CatTreatMGCat>();

    public List<TreatMGTreatBox> Boxes => field ??= Node.FindAllInChildren<TreatMGTreatBox>();

    RectNode Treat => field ??= (RectNode)Node.Child("DraggableTreat");

    public void TakeTreat(TreatMGTreatBox box, Vector2 pointer)
    {
        activeBox = box;
        Treat.SetActive(true);
        Treat.Scaled(0.4f).TweenScale(1, 0.2f).SetEase(Ease.OutBack);
        MoveTreat(pointer);
    }

    public void MoveTreat(Vector2 pointer) => Treat.Position = pointer + TreatOffset;

    public void DropTreat()
    {
        // A drop with no treat in hand is ignored, such as a second one for the same drag.
        if (activeBox is not { } box)
            return;

        activeBox = null;
        Treat.SetActive(false);
        var seat = Seats.FindLast(seat => seat.RectNode.WorldRect.Overlaps(Treat.WorldRect));
        // False as well when the treat missed every cat. A cat that is content or still reacting
        // is not asked again.
        if (seat is { Satisfied: false, IsRunningFeedback: false })
        {
            box.TreatGivenSuccessfully = seat.Offer(box.BoxTrait);
            After(CatTreatMGCat.SecondsBeforeFeedback, CheckForWin);
        }

        // Boxes hear of a refusal after a wrong treat, and also when the cat was still reacting to
        // an earlier one. A miss, or a drop on a satisfied cat, is no refusal.
        foreach (var each in Boxes)
            each.HandleTreatDropped(wasRefused: seat is { Satisfied: false });
    }

    // This game counts towards no goal or statistic.
    protected override void ReportCompletion() { }

    protected override void Awake()
    {
        Describe("CAT_TREAT"); // not content
        var guests = ChooseCompany(CatData!);
        // A copy, because traits are dealt by taking boxes out of it while Boxes must stay whole
        // for the entrances below.
        var boxes = Boxes.ToList();
        foreach (var (seat, cat) in Seats.Zip(guests))
        {
            seat.Setup(cat);
            boxes.PopRandom()!.SetCatTrait(seat.DesiredTrait);
        }

        // The first two run in from opposite sides while the host is already seated. The boxes
        // follow after 0.15 + 1 = 1.15 seconds.
        Seats[0].RunIn(fromX: 400, EntranceDelay, RunTime);
        Seats[1].RunIn(fromX: -400, EntranceDelay, RunTime);
        foreach (var (box, from) in Boxes.Zip(BoxEntrances))
            box.SlideIn(from, EntranceDelay + RunTime, BoxEntranceTime);
    }

    /// <summary>Two more cats, with traits of their own where there are any, and then the host.</summary>
    List<CatInfoData> ChooseCompany(CatInfoData host)
    {
        // With no cats to choose from, the host fills the other seats too.
        var pool = cats.Cats.Select(cat => cat.Info!).DefaultIfEmpty(host).ToList();
        List<CatInfoData> company = [host];
        while (company.Count < Seats.Count)
        {
            // Compares main traits with everyone chosen so far. If none differs, any cat left in
            // the pool will do, so two seats may want the same trait.
            var different = pool.FindAll(cat => !company.Exists(other => CatTreatMGCat.MainTrait(other) == CatTreatMGCat.MainTrait(cat)));
            var pick = (different.Count > 0 ? different : pool).RandomItem()!;
            // Goes in just before the host, who stays last: host, then A and host, then A, B and
            // host.
            company.Insert(company.Count - 1, pick);
            // The last cat is kept so that there is still one to draw, even if it must appear
            // twice.
            if (pool.Count > 1)
                pool.Remove(pick);
        }

        return company;
    }

    void CheckForWin()
    {
        CurrentProgress = (float)Seats.Count(seat => seat.Satisfied) / Seats.Count;
        // Two quick offers can both find every cat satisfied, as that is set at once and checked
        // later. GameOver stops the second from ending the game again.
        if (CurrentProgress < 1 || GameOver)
            return;

        Audio.PlayAudioEvent(AudioEvent.CatNoise);
        ExitMinigame(giveReward: true);
    }
}
