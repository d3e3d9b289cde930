/*
 * Dresses one customer from either the rows' current choices or a pasted look, and both ways end
 * in Wear. That replaces the worn list, applies it with the shared parts to the skeleton, then
 * rebuilds the clash list. A row calls the parameterless UpdateComponents after a change, while
 * the paste box calls the other overload, which also sets the rows to match. Start wires the
 * buttons and readies the animator before the first dressing.
 */
using System.Text.Json;

namespace Pawlour.CustomerViewer;

/// <summary>Dresses one customer in the parts that the controllers choose, and lists the parts that clash.</summary>
public sealed class CustomerViewerManager() : SceneManagerBase(CustomerViewerScene.Name)
{
    const string IdleClip = "Idle";

    static readonly IReadOnlyList<string> AnimationPool =
        ["Floor_Sit", "Level_Up", "Pair_Succes", "Stand_Hold", "Stand_Pick_Up", "Tap_Wait", "Walk"];

    [Inject] readonly CustomerPartData partData = null!;
    [Inject] readonly MixAndMatch mixer = null!;

    /// <summary>
    /// Holds what the rows or the paste supplied. WholeLook adds the shared parts on top, and the
    /// clash list does not check those additions.
    /// </summary>
    List<CustomerPartsData> worn = [];

    public SimpleCustomerAnimator ViewCustomer => field ??= Node.Child<SimpleCustomerAnimator>("ViewCustomer");

    public IReadOnlyList<PartController> Controllers => field ??= Node.FindAllInChildren<PartController>();

    Node ClashContents => field ??= Node.Child("Clashes/Content");

    /// <summary>
    /// A hidden row, or one whose type has no parts, gives a null Part, which OfType drops.
    /// </summary>
    public void UpdateComponents() => Wear(Controllers.Select(controller => controller.Part).OfType<CustomerPartsData>());

    /// <summary>Shows a pasted look. Only the parts' ids count: which slots they fill always comes from the tables.</summary>
    public void UpdateComponents(string componentString)
    {
        var text = componentString.Trim();
        if (text.StartsWith('['))
            text = $$"""{"Items":{{text}}}""";

        Log.Info($"Displaying parts: {text}");
        // Unreadable text and a list with no known part both come back empty, and leave the
        // present look alone.
        if (ReadParts(text) is not [_, ..] pasted)
            return;

        foreach (var controller in Controllers)
        {
            var part = pasted.FindLast(controller.Offers);
            if (part != null)
                controller.Choose(part);

            // Follows Choose because the row's label is read from the chosen part. The update is
            // held back, or each row would redress the customer while later rows were not yet set.
            controller.SetPartActive(part != null, shouldUpdateComponents: false);
        }

        Wear(pasted.Where(part => Controllers.Any(controller => controller.Offers(part))));
    }

    public void UpdateClashList()
    {
        ClashContents.DestroyAllChildren();
        // Every ordered pair is tried, with one line per matching rule: if two parts each have a
        // rule that the other meets, two lines appear.
        var clashes =
            from part in worn
            from other in worn
            from rule in other.ClashArrays
            where other.Clashes != "" && part.ClashesWith([rule])
            select $"{part.Alias} clashed with {other.Alias}";
        foreach (var clash in clashes)
            ClashContents.AddChild(CustomerViewerLayout.Clash(clash));
    }

    public void DoRandomCustomerAnimation()
    {
        ViewCustomer.PlayAnimationOneShot(AnimationPool[Rng.Range(0, AnimationPool.Count)]);
        ViewCustomer.QueueAnimation(IdleClip);
    }

    /// <summary>Logs the look, with the parts that everybody has, in the form that a table or the paste box takes.</summary>
    public void LogCustomerDNA()
    {
        Log.Info("Current parts:");
        Log.Info(JsonHelper.ToJson(WholeLook()));
    }

    public void ExitCustomerViewer() => Runtime.Current.Scenes.Load(GameLoadManager.MAIN_SCENE_NAME);

    public override bool QuitGame()
    {
        ExitCustomerViewer();
        return true;
    }

    protected override void Start()
    {
        base.Start();
        Node.Child<Button>("Animate").Clicked += DoRandomCustomerAnimation;
        Node.Child<Button>("LogDNA").Clicked += LogCustomerDNA;
        Node.Child<Button>("Exit").Clicked += ExitCustomerViewer;
        Node.Child<SimpleClickableThoughtBubble>("Bubble").OnTapped += _ => DoRandomCustomerAnimation();

        // This is where broken rows are looked for, so they must not stop it.
        mixer.ReportDataError = Log.Warning;
        ViewCustomer.SetupSimpleAnimator();
        ViewCustomer.SetAnimation(IdleClip);
        UpdateComponents();
    }

    List<CustomerPartsData> ReadParts(string text)
    {
        try
        {
            // A JSON null counts as an empty list, and OfType drops the ids for which FindPart
            // gives null.
            return [.. (JsonHelper.FromJson<CustomerComponentInstance>(text) ?? []).Select(mixer.FindPart).OfType<CustomerPartsData>()];
        }
        catch (JsonException error)
        {
            Log.Warning($"The pasted text is not a list of parts: {error.Message}");
            return [];
        }
    }

    void Wear(IEnumerable<CustomerPartsData> parts)
    {
        // Must be set before Apply, because WholeLook reads this field.
        worn = [.. parts];
        mixer.Apply(ViewCustomer.Animation.Skeleton, WholeLook());
        UpdateClashList();
    }

    CustomerComponentInstance[] WholeLook() =>
        [.. worn.Concat(partData.OfType(PartTypes.Shared)).Select(part => new CustomerComponentInstance(part.ID))];
}
