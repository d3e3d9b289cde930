namespace Pawlour.Managers;

/// <summary>Now and then has an idle cat break off to knead, stretch or scratch a post.</summary>
public sealed class MiniInteractionManager : ITickable
{
    const float UnlockLevel = 3;
    const float ShortestInterval = 15;
    const float LongestInterval = 25;

    [Inject] readonly CatManager cats = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly MapContextManager maps = null!;
    [Inject] readonly CustomerManager customers = null!;

    DateTime nextTime;

    public bool MiniInteractionsEnabled { get; private set; }

    [Inject]
    void Initialize(InventoryManager inventory)
    {
        inventory.OnPlayerGainedXP += CheckIfPlayerEligibleForMiniInteractions;
        ScheduleNext();
    }

    public void CheckIfPlayerEligibleForMiniInteractions(float level) => MiniInteractionsEnabled = level >= UnlockLevel;

    public void Tick()
    {
        if (!MiniInteractionsEnabled || Time.UtcNow < nextTime)
            return;

        TriggerNewMiniInteraction();
        ScheduleNext();
    }

    /// <summary>
    /// Has an idle cat break off. A cat offers its coin over its head where it stands, so one beside a guest, or where a
    /// guest is going or will stand in line, leaves it to another rather than hold the coin over the guest's face.
    /// </summary>
    public void TriggerNewMiniInteraction()
    {
        var isClear = customers.ClearOfGuests();
        bool IsClearOfGuests(CatInstance cat) => cat.Behaviour is CatBehaviour { CatAI.TokenArea: var area } && isClear(area);
        if (cats.GetAllFreeCatsInWorld().FindAll(cat => IsIdleHere(cat) && IsClearOfGuests(cat)).RandomItem()?.Behaviour is not CatBehaviour cat)
            return;

        List<MiniInteraction> acts = [MiniInteraction.CatKnead, MiniInteraction.CatStretch];
        if (world.GetAllFurnitureInWorld().Exists(IsScratchingPost))
            acts.Add(MiniInteraction.PostScratch);

        cat.CatAI.StartWaitingForMiniInteraction(acts.RandomItem());
    }

    static bool IsScratchingPost(FurnitureInstance piece) =>
        piece.Data is FurnitureInfoData { InteractionTag: FurnitureInteractionType.CatScratch };

    bool IsIdleHere(CatInstance cat) => cat.GetMapID() == maps.CurrentMapContext && cat.Behaviour is CatBehaviour
    {
        CatAI.CurrentAction: not (CatAction.WaitForMinigame or CatAction.WaitForMiniInteraction or CatAction.SleepOnFurniture
            or CatAction.InteractWithFurniture or CatAction.InteractWithStation or CatAction.ScratchPost),
    };

    void ScheduleNext() => nextTime = Time.UtcNow.AddSeconds(Rng.Range(ShortestInterval, LongestInterval));
}
