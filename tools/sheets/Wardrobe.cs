/*
 * Binds the managers needed to randomise and dress customers into the current runtime's persistent
 * container, then injects four of them into itself. A runtime must be current before the
 * constructor runs. Later instances in the same runtime find the bindings there and share the same
 * managers and tables.
 */
namespace Pawlour.Tools;

/// <summary>Just enough of the game to make up customers and dress them.</summary>
public sealed class Wardrobe
{
    public Wardrobe()
    {
        var container = Runtime.Current.Scenes.Persistent.Container;
        // MixAndMatch is the last one bound, so its presence stands for the whole set. Binding
        // something after it would weaken that test.
        if (!container.Has<MixAndMatch>())
        {
            container
                .BindSingle(() => new PlatformServer("http://localhost/"))
                .BindSingle<GlobalSettings>()
                .BindSingle<DeviceManager>()
                .BindSingle<EncryptionManager>()
                .BindSingle<DataManager>()
                .BindSingle<WorldManager>()
                .BindSingle<CustomerNameManager>()
                .BindSingle<CustomerRegionToColorsManager>()
                .BindSingle<PartLookupManager>()
                .BindSingle<CustomerRandomizer>()
                .BindSingle<MixAndMatch>()
                .Resolve<DataManager>().LoadTables();
        }

        // Fills the backing fields of the properties below, which are null until this call.
        container.Inject(this);
    }

    [field: Inject] public DataManager Data { get; } = null!;
    [field: Inject] public WorldManager World { get; } = null!;
    [field: Inject] public CustomerRandomizer Randomizer { get; } = null!;
    [field: Inject] public MixAndMatch Mixer { get; } = null!;

    /// <summary>Anybody from anywhere, with all regions equally likely.</summary>
    public RandomCustomerInstance Anybody() =>
        Randomizer.RandomizeCustomer(Enum.GetValues<Region>().RandomItem(), isMale: RandomExtensions.RandomChance(0.4f));
}
