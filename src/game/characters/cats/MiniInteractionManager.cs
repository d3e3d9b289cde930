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

    public void TriggerNewMiniInteraction()
    {
        if (cats.GetAllFreeCatsInWorld().FindAll(IsIdleHere).RandomItem()?.Behaviour is not CatBehaviour cat)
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
