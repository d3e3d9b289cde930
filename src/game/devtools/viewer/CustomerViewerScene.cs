namespace Pawlour.CustomerViewer;

/// <summary>The developers' fitting room: one customer, and none of the café's managers.</summary>
public static class CustomerViewerScene
{
    public const string Name = "CustomerViewer";

    public static void Build(Scene scene)
    {
        // A data manager of its own, so that the parts shown are always the built-in ones.
        scene.Container.BindSingle<DataManager>().BindSingle<PartLookupManager>().BindSingle<MixAndMatch>();

        scene.Add(new Node("Main Camera").With(new Camera()));
        scene.AddBound<StartableManager>(new Node("StartableManager").With(new StartableManager()));
        scene.AddBound<CustomerPartData>(new Node("CustomerPartData").With(new CustomerPartData()));
        scene.AddBound<CustomerViewerManager>(CustomerViewerLayout.Build());
    }
}
