namespace Pawlour.UI;

/// <summary>The login scene's own dialogue for errors and notices, since the main scene's queue does not exist yet.</summary>
public sealed class ModalDialogueLoginScreen : Component
{
    [Inject] readonly LocalizationManager texts = null!;

    Action? onAccept;
    Action? onCancel;

    public void Show(string title, string description, Action? onAccept, bool showCancelButton, bool isError) =>
        Show(title, description, onAccept, onCancel: null, showCancelButton, isError);

    public void Show(string title, string description, Action? onAccept, Action? onCancel, bool showCancelButton, bool isError)
    {
        (this.onAccept, this.onCancel) = (onAccept, onCancel);
        Node.SetActive(true);
        Node.Child("ErrorBackground").SetActive(isError);
        Node.Child("ModalBackground").SetActive(!isError);
        Node.Child("CancelButton").SetActive(showCancelButton);
        Node.Child<Label>("Title").Text = title;
        Node.Child<Label>("Description").Text = description;
        SetAcceptLabel("LOGIN_OK");
    }

    /// <summary>Says what accepting will do, until the next showing.</summary>
    public void SetAcceptLabel(string key) => Node.Child<Label>("AcceptButton/Text").Text = texts.GetString(key);

    public void AcceptModalDialogue() => Answer(onAccept);

    public void CancelModalDialogue() => Answer(onCancel);

    protected override void Awake()
    {
        Node.Child<Button>("AcceptButton").Clicked += AcceptModalDialogue;
        Node.Child<Button>("CancelButton").Clicked += CancelModalDialogue;
    }

    /// <summary>The actions are forgotten first, because a retry that fails at once shows the dialogue with new ones.</summary>
    void Answer(Action? action)
    {
        onAccept = onCancel = null;
        Node.SetActive(false);
        action?.Invoke();
    }
}
