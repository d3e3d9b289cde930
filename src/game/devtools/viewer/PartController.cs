namespace Pawlour.CustomerViewer;

/// <summary>One row of the viewer: steps through the parts of a type, or hides the type.</summary>
public sealed class PartController(string slavePartType) : Component
{
    public const int Hidden = -1;

    public static readonly IReadOnlyList<string> InitiallyDisabledPartTypes =
        [PartTypes.Beards, PartTypes.Skirts, PartTypes.Hats, PartTypes.Socks, PartTypes.Glasses, PartTypes.Belts, PartTypes.Bracelets];

    const float HiddenAlpha = 0.3f;

    [Inject] readonly CustomerViewerManager viewer = null!;
    [Inject] readonly CustomerPartData partData = null!;

    // Kept while the type is hidden, however often that is asked for, so that the same part comes back.
    int chosen;
    bool isActive = !InitiallyDisabledPartTypes.Contains(slavePartType);

    public string SlavePartType => slavePartType;
    public int PartIndex => isActive ? chosen : Hidden;
    public CustomerPartsData? Part => Parts.ElementAtOrDefault(PartIndex);

    List<CustomerPartsData> Parts => field ??= partData.OfType(slavePartType);

    public bool Offers(CustomerPartsData part) => part.Type == slavePartType;

    public void Choose(CustomerPartsData part) => chosen = Parts.IndexOf(part);

    /// <summary>The first press on a hidden type only brings its part back.</summary>
    public void HandlePartChanged(int delta)
    {
        if (isActive && Parts.Count > 0)
            chosen = (chosen + delta + Parts.Count) % Parts.Count;

        SetPartActive(true, shouldUpdateComponents: true);
    }

    public void HandleTogglePart() => SetPartActive(!isActive, shouldUpdateComponents: true);

    public void SetPartActive(bool active, bool shouldUpdateComponents)
    {
        isActive = active;
        Node.Child<CanvasGroup>("HideButton").Alpha = active ? 1 : HiddenAlpha;
        Node.Child<Label>("PartValue").Text = Part is { } part ? $"ID: {part.ID}  (In Type: {part.IdInType})\n{part.Alias}" : "";
        if (shouldUpdateComponents)
            viewer.UpdateComponents();
    }

    protected override void Start()
    {
        if (Parts.Count == 0)
            Log.Warning($"No parts found of type: {slavePartType}");

        foreach (var arrow in Node.FindAllInChildren<ChangePartButton>())
            arrow.OnPartChanged += HandlePartChanged;

        Node.Child<Button>("HideButton").Clicked += HandleTogglePart;
        SetPartActive(isActive, shouldUpdateComponents: false);
    }
}
