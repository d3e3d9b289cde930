/*
 * Gathers each part of the player's state in one object, from cats and furniture to goals, shop
 * and baskets. Every part starts as a fresh object, so a new world is usable before any save is
 * read. The ref properties are shortcuts into the header, SaveInformationInstance, and hold
 * nothing themselves. Writing and reading go through RecordJson, and FromJson fills this same
 * world instead of returning a new one.
 */
using System.Buffers;
using System.Text.Json.Serialization;

namespace Pawlour.Instances;

/// <summary>The whole of the player's state. Its fields and theirs, by name and in order, are the save format.</summary>
[JsonConverter(typeof(RecordJsonConverter<WorldInstance>))]
public sealed class WorldInstance
{
    /// <summary>
    /// The shortcuts below all read through this field, so it must not be null when one is used.
    /// </summary>
    public SaveInformationInstance SaveInformationInstance = new();
    public InventoryInstance InventoryInstance = new();
    /// <summary>
    /// Renaming or moving a field here changes the save format, so older saves have to be kept in
    /// mind.
    /// </summary>
    public ScheduleInstance ScheduleInstance = new();
    public PlayerStatisticsInstance PlayerStatisticsInstance = new();
    public EnvironmentCustomisationInstance EnvironmentCustomisationInstance = new();
    public IGEventTrackerInstance IGEventTrackerInstance = new();
    public UnclaimedGoalRewardsInstance UnclaimedRewards = new();
    public NewsTrackerInstance NewsTrackerInstance = new();
    public MCBInstance MCBInstance = new();
    public FreeDeliveryTrackerInstance FreeDeliveryTrackerInstance = new();
    public EarnedDeliveryTrackerInstance EarnedDeliveryTrackerInstance = new();
    public BoostsTrackerInstance BoostsTrackerInstance = new();
    public MarkAnalyticsInstance MarkAnalyticsInstance = new();
    public CatProvider CatInstanceDB = new();
    public CustomerProvider CustomerInstanceDB = new();
    public CatInteractionsProvider CatInteractionInstanceDB = new();
    public FurnitureProvider FurnitureInstanceDB = new();
    public FurnitureStorageProvider FurnitureStorageDB = new();
    public CollectibleProvider CollectibleInstanceDB = new();
    public ExpansionAreaInstanceProvider ExpansionAreaInstanceDB = new();
    public GoalProvider GoalInstanceDB = new();
    public LateTutorialGoalProvider LateTutorialGoalInstanceDB = new();
    public ShopItemProvider ShopItemInstanceDB = new();
    public VIPCustomerProvider VIPCustomerDB = new();
    public TimedShopPackProvider TimedShopPackDB = new();
    /// <summary>
    /// The free and earned trackers above each hold a DeliveryProvider of their own, so this one
    /// does not cover every basket.
    /// </summary>
    public DeliveryProvider DeliveryInstanceDB = new();
    public CatStationInstanceProvider CatStationInstanceDB = new();

    /// <summary>
    /// Returned by ref, so assigning to the property writes straight into the header. A ref local
    /// taken from it stays tied to the header object of that moment, even if the field is later
    /// given another.
    /// </summary>
    public ref bool ShouldResetStateOnLoad => ref SaveInformationInstance.ShouldResetStateOnLoad;
    public ref bool DataValid => ref SaveInformationInstance.DataValid;
    /// <summary>
    /// Starts at SAVE_VERSION_SPEC, 35, in a new world; a save that is read brings its own number.
    /// </summary>
    public ref long SaveVersion => ref SaveInformationInstance.SaveVersion;
    public ref bool IsNewSave => ref SaveInformationInstance.IsNewSave;
    public ref bool ShouldGiveWallCustomisations => ref SaveInformationInstance.ShouldGiveWallCustomisations;
    public ref bool ShouldGiveCatLoungeCustomisations => ref SaveInformationInstance.ShouldGiveCatLoungeCustomisations;
    public ref bool SaveExistedBeforeBasketsCounted => ref SaveInformationInstance.SaveExistedBeforeBasketsCounted;
    public ref bool SaveExistedBeforeInterstitialsAdded => ref SaveInformationInstance.SaveExistedBeforeInterstitialsAdded;

    public ref bool ShouldUpdateSaveForNewVistasAndEntrances =>
        ref SaveInformationInstance.ShouldUpdateSaveForNewVistasAndEntrances;

    public ref string SavedGameVersion => ref SaveInformationInstance.SavedGameVersion;

    /// <summary>
    /// Gives the save as a string; the overload below gives the same text as bytes in a buffer that
    /// the caller supplies.
    /// </summary>
    public string ToJson() => RecordJson.Write(this);

    /// <summary>The text of <see cref="ToJson"/> as UTF-8, written into a buffer that is kept from one save to the next.</summary>
    public ReadOnlySpan<byte> ToJson(ArrayBufferWriter<byte> buffer) => RecordJson.Write(this, buffer);

    /// <summary>Reads a save over this world, so that the members that managers hold stay the same objects.</summary>
    public void FromJson(string text) => RecordJson.ReadOver(text, this);
}
