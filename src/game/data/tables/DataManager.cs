namespace Pawlour.Managers;

/// <summary>Holds every static table and the texts, from the built-in content or from downloaded files.</summary>
public sealed partial class DataManager
{
    const string StorePrefix = "com.tovarin.moonpebble.";
    const string ChinaStorePrefix = "com.tovarin.moonpebble.b.";

    [Inject] readonly CustomerNameManager names = null!;
    [Inject] readonly CustomerRegionToColorsManager regionColors = null!;
    [Inject] readonly EncryptionManager encryption = null!;
    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly PlatformServer server = null!;
    [Inject] readonly DeviceManager device = null!;

    public DataProvider<ShopPackData> ShopPackDB { get; } = new();
    public DataProvider<MiscConfigData> MiscConfigDB { get; } = new();
    public DataProvider<ShopSectionData> ShopSectionDB { get; } = new();
    public DataProvider<CatInfoData> CatsDB { get; } = new();
    public DataProvider<FurnitureInfoData> FurnitureDB { get; } = new();
    public DataProvider<DeliveryInfoData> DeliveryInfoDB { get; } = new();
    public DataProvider<CustomerPartsData> CustomerPartsDB { get; } = new();
    public DataProvider<OccupationData> CustomerOccupationDB { get; } = new();
    public DataProvider<PartTypeToMixesData> PartTypeToMixesDB { get; } = new();
    public DataProvider<PlayerLevelData> PlayerLevelDB { get; } = new();
    public DataProvider<CatUpgradeData> CatUpgradeDB { get; } = new();
    public DataProvider<CatSessionData> CatSessionDB { get; } = new();
    public DataProvider<ExpansionAreaData> ExpansionAreaDB { get; } = new();
    public DataProvider<UpgradeItemData> UpgradeItemDB { get; } = new();
    public DataProvider<TrackedEventData> TrackedEventDB { get; } = new();
    public DataProvider<MarkAnalyticsData> MarkAnalyticsDB { get; } = new();
    public DataProvider<GoalInfoData> GoalInfoDB { get; } = new();
    public DataProvider<GoalInfoData> LateTutorialGoalInfoDB { get; } = new();
    public DataProvider<GoalHelpData> GoalHelpDB { get; } = new();
    public DataProvider<GoalCreationData> GoalCreationDB { get; } = new();
    public DataProvider<VIPCustomerData> VIPCustomerDB { get; } = new();
    public DataProvider<VIPOutfitData> VIPOutfitDB { get; } = new();
    public DataProvider<PersonalityAnimationsData> PersonalityAnimationsDB { get; } = new();
    public DataProvider<NewGameFurnitureData> NewGameFurnitureDB { get; } = new();
    public DataProvider<MinigameSettings> MinigameSettingsDB { get; } = new();
    public DataProvider<IGEventData> InGameEventDB { get; } = new();
    public DataProvider<TovarinShelfData> TovarinShelfDataDB { get; } = new();
    public DataProvider<UniqueCustomerData> UniqueCustomerDB { get; } = new();
    public DataProvider<OccupationData> UniqueCustomerOccupationDB { get; } = new();
    public DataProvider<CompartmentMGData> CompartmentMinigameDataDB { get; } = new();
    public DataProvider<SnapshotGoalData> SnapshotGoalDataDB { get; } = new();
    public DataProvider<AchievementsData> AchievementsDataDB { get; } = new();
    public DataProvider<LoginBonusData> LoginBonusDataDB { get; } = new();
    public DataProvider<CatStationInfoData> CatStationInfoDB { get; } = new();
    public DataProvider<CatStationUpgradeData> CatStationUpgradeDB { get; } = new();
    public DataProvider<BoostInfoData> BoostInfoDB { get; } = new();
    public DataProvider<LuckyCatItemOrderData> LuckyCatItemOrderDB { get; } = new();
    public DataProvider<LoungeSetFurnitureInfoData> LoungeSetFurnitureInfoDB { get; } = new();

    public MiscConfigData MiscConfigData { get; set; } = new();
    public CustomerNameManager CustomerNameManager => names;
    public CustomerRegionToColorsManager RegionToColorsManager => regionColors;
    public List<NewsItem> PlatformNewsDataItems { get; set; } = [];

    public void LoadDataBlobs()
    {
        LoadTables();
        SetUpNewsFromPlatform();
    }

    /// <summary>Loads every table afresh, without a word to the server.</summary>
    public void LoadTables()
    {
        Load(ShopPackDB, "ShopPackData");
        Load(MiscConfigDB, "MiscConfigData");
        Load(ShopSectionDB, "ShopSectionData");
        Load(CatsDB, "CatInfoData");
        Load(FurnitureDB, "FurnitureInfoData");
        Load(DeliveryInfoDB, "DeliveryInfoData");
        Load(CustomerPartsDB, "CustomerPartsData");
        Load(CustomerOccupationDB, "Occupations");
        Load(PartTypeToMixesDB, "PartTypesToMixes");
        Load(PlayerLevelDB, "PlayerLevelData");
        Load(CatUpgradeDB, "CatUpgradeData");
        Load(CatSessionDB, "CatSessionData");
        Load(ExpansionAreaDB, "ExpansionAreaData");
        Load(UpgradeItemDB, "UpgradeItemData");
        Load(TrackedEventDB, "AnalyticData");
        Load(MarkAnalyticsDB, "MarkAnalyticsData");
        Load(GoalInfoDB, "GoalInfoData");
        Load(LateTutorialGoalInfoDB, "LateTutorialGoalData");
        Load(GoalHelpDB, "GoalHelpItemData");
        Load(GoalCreationDB, "GoalCreationData");
        Load(VIPCustomerDB, "VIPCustomerData");
        Load(VIPOutfitDB, "VIPOutfitData");
        Load(PersonalityAnimationsDB, "PersonalityAnimationsData");
        Load(NewGameFurnitureDB, "NewGameFurniture");
        Load(MinigameSettingsDB, "MinigameSettings");
        Load(InGameEventDB, "InGameEventData");
        Load(TovarinShelfDataDB, "TovarinShelfData");
        Load(UniqueCustomerDB, "UniqueCustomerData");
        Load(UniqueCustomerOccupationDB, "UniqueOccupations");
        Load(CompartmentMinigameDataDB, "CompartmentMGData");
        Load(SnapshotGoalDataDB, "SnapshotGoalData");
        Load(regionColors.EyeColorWeightsDB, "RegionToEyeColorWeights");
        Load(regionColors.HairColorWeightsDB, "RegionToHairColorWeights");
        Load(regionColors.SkinColorWeightsDB, "RegionToSkinColorWeights");
        Load(AchievementsDataDB, "AchievementsData");
        Load(LoginBonusDataDB, "LoginBonusData");
        Load(CatStationInfoDB, "CatStationInfoData");
        Load(CatStationUpgradeDB, "CatStationUpgradeData");
        Load(BoostInfoDB, "BoostInfoData");
        Load(LuckyCatItemOrderDB, "LuckyCatItemOrderData");
        Load(LoungeSetFurnitureInfoDB, "LoungeSetFurnitureInfoData");

        MiscConfigData = MiscConfigDB.Items.FirstOrDefault() ?? new MiscConfigData();
        LoadCustomerNameData();
        if (settings.ChinaOnly)
        {
            Log.Info("Replacing shop SKUs with China ones.");
            ShopPackDB.Items.ForEach(pack => pack.ReplaceSKU(StorePrefix, ChinaStorePrefix));
        }
    }

    public void LoadCustomerNameData()
    {
        foreach (var region in Enum.GetValues<Region>())
        {
            names.GetFirstNameDatabase(region, isMale: true).SetItems(LoadNames($"{region}MaleNames"));
            names.GetFirstNameDatabase(region, isMale: false).SetItems(LoadNames($"{region}FemaleNames"));
        }
    }

    public void SetUpNewsFromPlatform() => server.CheckNews(OnNewsDownloaded);

    public void OnNewsDownloaded(NewsData? news)
    {
        if (news?.newsItems is not { Count: > 0 } items)
            return;

        PlatformNewsDataItems = items;
        foreach (var item in items)
            item.CacheLocalisedText(device.GetCurrentLanguageCode());
    }

    void Load<T>(DataProvider<T> table, string blobName) where T : BaseData => table.SetItems(LoadDataBlob<T>(blobName));

    List<CustomerNameData> LoadNames(string list)
    {
        // Most languages have no names of their own, which is nothing to warn about.
        return Of(device.GetCurrentLanguage(), required: false) is { Count: > 0 } own
            ? own
            : Of(LocalizationManager.FallbackLanguage, required: true);

        List<CustomerNameData> Of(SystemLanguage language, bool required)
        {
            var name = $"{list}-{language.ToString().ToLowerInvariant()}";
            var path = $"CustomerData/CustomerNames/{language}/{name}";
            return LoadDownloaded<CustomerNameData>(name)
                ?? (required || Content.Exists(BuiltInFile(path)) ? LoadDataBlobFromResources<CustomerNameData>(path) : []);
        }
    }
}
