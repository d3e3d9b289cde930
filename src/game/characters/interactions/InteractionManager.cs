/*
 * Creates a visit's record when a customer gets a cat, or takes saved records from the world, and
 * runs each through a CatVisit with its own PairChooser. The choosers report their states back
 * here, and this shared table is how one visit learns what the others are doing. A visit leaves
 * the table when it winds up or its record is destroyed. Saved visits are restored by
 * InitializeLoadedCatInteractionInstances, which raises InteractionsLoaded once it has gone
 * through them.
 */
namespace Pawlour.Managers;

/// <summary>Starts and restores the visits of customers with their cats, and knows what each is doing.</summary>
public sealed partial class InteractionManager
{
    static readonly CustomAudioEventData Greeting = new()
    {
        AudioIDsList = ["BunnyMisc01", "BunnyMisc02", "BunnyMisc03", "BunnyMisc04", "BunnyMisc05", "BunnyMisc05"],
        VolumeOffset = 0.5f,
    };

    [Inject] readonly Container container = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly TimeManager time = null!;
    [Inject] readonly CustomerManager customers = null!;
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly StatisticsManager statistics = null!;

    /// <summary>Until the saved visits are back, cats must not choose anything else to do.</summary>
    public bool InteractionsLoaded { get; private set; }

    /// <summary>What each running visit is doing.</summary>
    public Dictionary<CatInteractionInstance, CatInteractionState> InteractionStates { get; } = [];

    public CatInteractionInstance? GetInteractionFor(CustomerInstance customer) =>
        world.WorldInstance.CatInteractionInstanceDB.Items.Find(interaction => interaction.CustomerID == customer.InstanceID);

    public CatInteractionInstance CreateNewCatInteraction(CustomerInstance customer, CatInstance cat)
    {
        // A customer has one visit at a time: a repeated call gets the running record back, even
        // for a different cat, with no second start, sound or statistic.
        if (GetInteractionFor(customer) is { } running)
            return running;

        // The length is settled here, once, so that nothing that happens later can move the end.
        var interaction = new CatInteractionInstance
        {
            CustomerID = customer.InstanceID,
            CatID = cat.ItemID,
            InteractionStartTime = time.GetTime(),
            SessionTime = GetSessionTime(customer, cat),
        };
        customer.HasPaired = true;
        world.AddCatInteraction(interaction);
        Run(interaction, customer, cat);
        Announce(customer, cat);
        return interaction;
    }

    public void InitializeLoadedCatInteractionInstances()
    {
        foreach (var interaction in world.GetAllCatInteractions())
        {
            // A visit needs a customer with an AI to run its coroutine and a cat with its data; a
            // record lacking either is dropped instead of restored.
            if (world.GetCustomerForInstanceID(interaction.CustomerID) is not { CustomerAI: not null } customer
                || world.GetCatForItemID(interaction.CatID) is not { Data: not null } cat)
            {
                world.RemoveCatInteraction(interaction);
                continue;
            }

            // CatVisit takes hold of the cat's behaviour as it is constructed, so the cat must be
            // in the world before Run.
            if (!cat.Behaviour.Exists())
                cats.CreateCatInWorldFromInstance(cat);

            Run(interaction, customer, cat);
        }

        InteractionsLoaded = true;
    }

    public void DestroyCatInteractionInstance(CatInteractionInstance interaction)
    {
        // A visit that has wound up has already taken itself out, and removing it again does
        // nothing; one destroyed earlier would otherwise go on counting as company for the others.
        InteractionStates.Remove(interaction);
        world.RemoveCatInteraction(interaction);
    }

    public void SuspendAllCatInteractions() => world.GetAllCatInteractions().ForEach(interaction => interaction.SuspendInteraction());

    public void ResumeAllCatInteractions() => world.GetAllCatInteractions().ForEach(interaction => interaction.ResumeInteraction());

    /// <summary>
    /// The first state adds the visit and later ones overwrite it, so each visit has a single
    /// entry.
    /// </summary>
    public void InteractionEnteredState(CatInteractionInstance interaction, CatInteractionState state) =>
        InteractionStates[interaction] = state;

    /// <summary>
    /// The asking visit is left out, so that its own state does not count as crowding.
    /// </summary>
    public int CountOthersInState(CatInteractionInstance interaction, CatInteractionState state) =>
        InteractionStates.Count(entry => entry.Key != interaction && entry.Value == state);

    public bool OtherInteractionIsInState(CatInteractionInstance interaction, CatInteractionState state) =>
        CountOthersInState(interaction, state) > 0;

    /// <summary>
    /// Checks the newest entry in the history of each visit in the table. The asker's is among
    /// them, so an animation it has just shown itself also counts as playing.
    /// </summary>
    public bool AnimationIsPlaying(string animation) =>
        InteractionStates.Keys.Any(interaction => interaction.FindInAnimationHistory(animation, lookbackCount: 0));

    /// <summary>
    /// The order matters: injection fills the managers that Begin uses at once to work out the
    /// reward, so beginning first would fail on a null.
    /// </summary>
    void Run(CatInteractionInstance interaction, CustomerInstance customer, CatInstance cat)
    {
        var chooser = new PairChooser(interaction, this, cat.Info.Traits[0]);
        interaction.Visit = container.Inject(new CatVisit(interaction, chooser, customer, cat));
        interaction.Visit.Begin();
    }

    /// <summary>
    /// Restoring a saved visit skips this, so loading a game does not repeat the greeting or count
    /// the visit twice.
    /// </summary>
    void Announce(CustomerInstance customer, CatInstance cat)
    {
        var trait = cat.Info.Traits[0];
        var isWanted = customers.GetDesiredTraitsForCustomer(customer).Contains(trait);
        audio.PlayAudioEvent(isWanted ? AudioEvent.MatchPerfect : AudioEvent.MatchNormal);
        audio.PlayAudioEvent(Greeting);
        statistics.SendEvent(TrackedEvent.CustomerInteraction, new() { ["CatID"] = cat.ItemID, ["CatTrait"] = trait.ToString() });
        if (!isWanted)
            return;

        statistics.SendEvent(TrackedEvent.PerfectCustomerInteraction);
        if (customer is { IsVIPInstance: false, RandomCustomerInstance.IsUniqueCustomer: true })
            statistics.SendEvent(TrackedEvent.PerfectMatchUniqueCustomer);
    }
}
