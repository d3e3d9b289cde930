namespace Pawlour.Managers;

/// <summary>The one place through which the game drops a pickup.</summary>
public sealed class CollectibleManager
{
    public const int MaxCustomerNotes = 10;

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly CollectibleBehaviour.Factory<CollectibleBehaviour> factory = null!;
    [Inject] readonly CollectibleBehaviour.Factory<GhostCollectibleBehaviour> ghostFactory = null!;

    readonly List<CustomerNote> notes = [];
    readonly List<GhostCollectibleBehaviour> ghosts = [];

    /// <summary>The notes that lie unread in the café, oldest first.</summary>
    public IReadOnlyList<CustomerNote> CustomerNotes => notes;

    /// <param name="isFake">Only for show: it credits nothing.</param>
    public CollectibleBehaviour CreateCollectible(
        Currency currency, long currencyAmount, Vector2 spawnLocation, bool autoCollect, bool isFake = false) =>
        Drop(new CollectibleInstance(currencyAmount) { Currency = currency, IsFake = isFake }, spawnLocation, autoCollect);

    /// <summary>A customer's thank-you note.</summary>
    public CollectibleBehaviour CreateNote(
        long hearts,
        List<CustomerComponentInstance> customerComponents,
        string catID,
        string customerName,
        TimeSpan timeTaken,
        Vector2 spawnLocation,
        bool shouldDisplayBonusRibbon)
    {
        var note = new CollectibleInstance(hearts, [.. customerComponents], catID, customerName, timeTaken, shouldDisplayBonusRibbon)
        {
            Currency = Currency.Hearts,
        };
        return Drop(note, spawnLocation, autoCollect: false);
    }

    /// <summary>Shows an item being won. Giving the item is the caller's business.</summary>
    /// <param name="icon">None for the item's own picture.</param>
    public CollectibleBehaviour CreateRewardCollectible(
        string reward, Sprite? icon, Vector2 spawnLocation, long quantity, bool autoCollect) =>
        Drop(new CollectibleInstance(quantity) { Reward = reward }, spawnLocation, autoCollect).Showing(icon);

    /// <summary>Hearts that collect themselves under another picture.</summary>
    public CollectibleBehaviour CreateCustomCollectible(Sprite? icon, Vector2 spawnLocation, long quantity) =>
        CreateCollectible(Currency.Hearts, quantity, spawnLocation, autoCollect: true).Showing(icon);

    /// <summary>A pickup that hovers over a cat, and is no part of the save.</summary>
    public GhostCollectibleBehaviour CreateGhostCollectible(Currency currency, long currencyAmount, Vector2 spawnLocation)
    {
        var ghost = ghostFactory.Create(new CollectibleInstance(currencyAmount) { Currency = currency }, spawnLocation);
        ghosts.Add(ghost);
        return ghost;
    }

    /// <summary>Where the coins that cats offer over their heads hover in the room shown, for guests to keep clear of.</summary>
    public List<Rect> HoveringAreas()
    {
        ghosts.RemoveAll(ghost => ghost.Node.IsDestroyed);
        return ghosts.Where(ghost => ghost.IsHovering && ghost.IsOnShownMap).Select(ghost => ghost.Icon.Bounds).ToList();
    }

    public void InitializeLoadedCollectibleInstances()
    {
        // Visits that were settled earlier in start-up have put their notes down already.
        foreach (var saved in world.GetAllCollectables().Where(record => !record.Behaviour.Exists()))
            factory.Create(saved, new Vector2(saved.PositionX, saved.PositionY)).CollectibleAI.CreatedFromSave = true;
    }

    /// <summary>
    /// Counts a note in; one too many makes the oldest pay out unread. A second note for the same pickup is put away, and
    /// the answer is the note that stands for it.
    /// </summary>
    public CustomerNote AddNewNoteToList(CustomerNote note)
    {
        if (notes.Find(shown => shown.Record == note.Record) is { } shown)
        {
            note.Node.Destroy();
            return shown;
        }

        notes.Add(note);
        if (notes.Count > MaxCustomerNotes)
            notes[0].CreateCollectibleWithoutAnimationPlaying();

        return note;
    }

    public void RemoveNoteFromList(CustomerNote note) => notes.Remove(note);

    CollectibleBehaviour Drop(CollectibleInstance record, Vector2 position, bool autoCollect)
    {
        world.AddCollectibleToWorld(record);
        return factory.Create(record, position, autoCollect);
    }
}
