namespace Pawlour.CustomerViewer;

/// <summary>The box that a logged look is pasted into.</summary>
public sealed class ProvidedParts : Component
{
    const int LongestLook = 20_000;

    [Inject] readonly CustomerViewerManager viewer = null!;

    TextField InputField => field ??= Node.Child<TextField>("InputField");

    /// <summary>Empties the box too, since nobody could backspace a whole look away.</summary>
    public void HandleApplyButtonClicked()
    {
        viewer.UpdateComponents(InputField.Text);
        InputField.Text = "";
    }

    protected override void Awake()
    {
        InputField.MaxLength = LongestLook;
        InputField.Submitted += _ => HandleApplyButtonClicked();
        Node.Child<Button>("Apply").Clicked += HandleApplyButtonClicked;
    }
}
