/*
 * Fills one DataProvider per static table and keeps the values derived from them. EachTable is the
 * single list of tables, and it is walked by two visitors: ReadingAhead prepares lazy parses, and
 * Loading puts rows into the providers. ReadTablesAhead is optional and only helps when called
 * before LoadTables, which takes the prepared tables through readAhead and parses whatever is not
 * there. Customer names depend on the language and platform news on the server, so each has its
 * own path.
 */
namespace Pawlour.Managers;

/// <summary>Holds every static table and the texts, from the built-in content or from downloaded files.</summary>
public sealed partial class DataManager
{
    /// <summary>
    /// ChinaStorePrefix begins with this whole prefix, so a SKU that has been changed still matches
    /// it. LoadTables makes the change once, on freshly loaded rows.
    /// </summary>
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
    public DataProvider<CatReachData> CatReachDB { get; } = new();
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

    /// <summary>
    /// The first row of MiscConfigDB, or default values when that table is empty. LoadTables puts a
    /// new object here, so a reference kept from before goes stale.
    /// </summary>
    public MiscConfigData MiscConfigData { get; set; } = new();
    public CustomerNameManager CustomerNameManager => names;
    public CustomerRegionToColorsManager RegionToColorsManager => regionColors;
    /// <summary>
    /// Stays empty until the server has sent at least one item.
    /// </summary>
    public List<NewsItem> PlatformNewsDataItems { get; set; } = [];

    /// <summary>
    /// Tables being read ahead, by blob name; null when nothing was read ahead or LoadTables has
    /// finished. Each value is a List of the table's row type, held as object because the types
    /// differ.
    /// </summary>
    Dictionary<string, Lazy<object>>? readAhead;

    public void LoadDataBlobs()
    {
        LoadTables();
        SetUpNewsFromPlatform();
    }

    /// <summary>Loads every table afresh, without a word to the server.</summary>
    public void LoadTables()
    {
        EachTable(new Loading(this));
        // Ends the read-ahead, so that a second LoadTables parses again and gets new rows instead
        // of those changed below.
        readAhead = null;

        // Must follow EachTable, which fills MiscConfigDB.
        MiscConfigData = MiscConfigDB.Items.FirstOrDefault() ?? new MiscConfigData();
        LoadCustomerNameData();
        if (settings.ChinaOnly)
        {
            Log.Info("Replacing shop SKUs with China ones.");
            ShopPackDB.Items.ForEach(pack => pack.ReplaceSKU(StorePrefix, ChinaStorePrefix));
        }
    }

    /// <summary>
    /// Starts parsing the built-in tables on a worker, for the next <see cref="LoadTables"/> to take instead of parsing them
    /// itself. Not where tables may be downloaded, since those would stand in for them.
    /// </summary>
    public void ReadTablesAhead()
    {
        if (settings.DownloadDLC)
            return;

        var reading = new ReadingAhead();
        // Parses nothing yet: the visitor only records a Lazy for each table.
        EachTable(reading);
        readAhead = reading.Tables;

        // One after another, in the order that they are loaded in, so that a table the start-up waits for is soon done.
        var tables = reading.Tables.Values.ToArray();
        // The worker walks an array because TakeReadAhead may be removing entries from the
        // dictionary at the same moment. Lazy lets one thread parse a table while the other waits
        // for that result, so no table is parsed twice. Should a parse throw, the worker stops
        // there, and Lazy throws the same exception again when the loader asks for that table.
        Task.Run(() =>
        {
            foreach (var table in tables)
                _ = table.Value;
        });
    }

    /// <summary>
    /// A new table needs a line here, or it stays empty. The blob name is the file's name and need
    /// not match the row type: TrackedEventDB reads "AnalyticData". Names must differ from one
    /// another, since readAhead is keyed by them, and a file outside the data folder itself also
    /// needs an entry in DATA_RESOURCES_PATH.
    /// </summary>
    void EachTable(ITableVisitor visitor)
    {
        visitor.Visit(ShopPackDB, "ShopPackData");
        visitor.Visit(MiscConfigDB, "MiscConfigData");
        visitor.Visit(ShopSectionDB, "ShopSectionData");
        visitor.Visit(CatsDB, "CatInfoData");
        visitor.Visit(FurnitureDB, "FurnitureInfoData");
        visitor.Visit(DeliveryInfoDB, "DeliveryInfoData");
        visitor.Visit(CustomerPartsDB, "CustomerPartsData");
        visitor.Visit(CustomerOccupationDB, "Occupations");
        visitor.Visit(PartTypeToMixesDB, "PartTypesToMixes");
        visitor.Visit(PlayerLevelDB, "PlayerLevelData");
        visitor.Visit(CatUpgradeDB, "CatUpgradeData");
        visitor.Visit(CatSessionDB, "CatSessionData");
        visitor.Visit(CatReachDB, "CatReachData");
        visitor.Visit(ExpansionAreaDB, "ExpansionAreaData");
        visitor.Visit(UpgradeItemDB, "UpgradeItemData");
        visitor.Visit(TrackedEventDB, "AnalyticData");
        visitor.Visit(MarkAnalyticsDB, "MarkAnalyticsData");
        visitor.Visit(GoalInfoDB, "GoalInfoData");
        visitor.Visit(LateTutorialGoalInfoDB, "LateTutorialGoalData");
        visitor.Visit(GoalHelpDB, "GoalHelpItemData");
        visitor.Visit(GoalCreationDB, "GoalCreationData");
        visitor.Visit(VIPCustomerDB, "VIPCustomerData");
        visitor.Visit(VIPOutfitDB, "VIPOutfitData");
        visitor.Visit(PersonalityAnimationsDB, "PersonalityAnimationsData");
        visitor.Visit(NewGameFurnitureDB, "NewGameFurniture");
        visitor.Visit(MinigameSettingsDB, "MinigameSettings");
        visitor.Visit(InGameEventDB, "InGameEventData");
        visitor.Visit(TovarinShelfDataDB, "TovarinShelfData");
        visitor.Visit(UniqueCustomerDB, "UniqueCustomerData");
        visitor.Visit(UniqueCustomerOccupationDB, "UniqueOccupations");
        visitor.Visit(CompartmentMinigameDataDB, "CompartmentMGData");
        visitor.Visit(SnapshotGoalDataDB, "SnapshotGoalData");
        // The three colour tables belong to the injected regionColors but are loaded with the
        // rest.
        visitor.Visit(regionColors.EyeColorWeightsDB, "RegionToEyeColorWeights");
        visitor.Visit(regionColors.HairColorWeightsDB, "RegionToHairColorWeights");
        visitor.Visit(regionColors.SkinColorWeightsDB, "RegionToSkinColorWeights");
        visitor.Visit(AchievementsDataDB, "AchievementsData");
        visitor.Visit(LoginBonusDataDB, "LoginBonusData");
        visitor.Visit(CatStationInfoDB, "CatStationInfoData");
        visitor.Visit(CatStationUpgradeDB, "CatStationUpgradeData");
        visitor.Visit(BoostInfoDB, "BoostInfoData");
        visitor.Visit(LuckyCatItemOrderDB, "LuckyCatItemOrderData");
        visitor.Visit(LoungeSetFurnitureInfoDB, "LoungeSetFurnitureInfoData");
    }

    /// <summary>
    /// Fills two lists for each region. The language is read at the time of the call, so the lists
    /// follow a change of language only when this runs again.
    /// </summary>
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
        // No news, or an empty list, leaves the earlier items in place.
        if (news?.newsItems is not { Count: > 0 } items)
            return;

        PlatformNewsDataItems = items;
        foreach (var item in items)
            item.CacheLocalisedText(device.GetCurrentLanguageCode());
    }

    /// <summary>The table that was read ahead, waiting for it if it is still being parsed.</summary>
    List<T>? TakeReadAhead<T>(string blobName) =>
        readAhead?.Remove(blobName, out var reading) == true ? (List<T>)reading.Value : null;

    /// <summary>
    /// An empty list counts as missing, so a language with a file but no rows in it also gets the
    /// fallback names.
    /// </summary>
    List<CustomerNameData> LoadNames(string list)
    {
        // Most languages have no names of their own, which is nothing to warn about.
        return Of(device.GetCurrentLanguage(), required: false) is { Count: > 0 } own
            ? own
            : Of(LocalizationManager.FallbackLanguage, required: true);

        List<CustomerNameData> Of(SystemLanguage language, bool required)
        {
            // The folder keeps the language's capitals and the file name does not: for French, the
            // list "XMaleNames" is read from
            // "CustomerData/CustomerNames/French/XMaleNames-french".
            var name = $"{list}-{language.ToString().ToLowerInvariant()}";
            var path = $"CustomerData/CustomerNames/{language}/{name}";
            // A downloaded list wins. Otherwise an optional list is looked for first, because
            // reading a missing file would log a warning.
            return LoadDownloaded<CustomerNameData>(name)
                ?? (required || Content.Exists(BuiltInFile(path)) ? LoadDataBlobFromResources<CustomerNameData>(path) : []);
        }
    }

    /// <summary>
    /// An interface and not a delegate, because each table has its own row type and Visit must be
    /// generic.
    /// </summary>
    interface ITableVisitor
    {
        void Visit<T>(DataProvider<T> table, string blobName) where T : BaseData;
    }

    sealed class Loading(DataManager data) : ITableVisitor
    {
        /// <summary>
        /// A table that was read ahead is taken before downloads are considered, which is why
        /// ReadTablesAhead does nothing when DownloadDLC is on.
        /// </summary>
        public void Visit<T>(DataProvider<T> table, string blobName) where T : BaseData =>
            table.SetItems(data.TakeReadAhead<T>(blobName) ?? data.LoadDataBlob<T>(blobName));
    }

    sealed class ReadingAhead : ITableVisitor
    {
        public Dictionary<string, Lazy<object>> Tables { get; } = [];

        public void Visit<T>(DataProvider<T> table, string blobName) where T : BaseData
        {
            var path = DATA_RESOURCES_PATH.GetValueOrDefault(blobName, blobName);
            // Runs on whichever thread asks first, so it calls only static methods and leaves the
            // provider alone; Loading fills that later.
            Tables[blobName] = new(() => LoadDataBlobFromResources<T>(path));
        }
    }
}
