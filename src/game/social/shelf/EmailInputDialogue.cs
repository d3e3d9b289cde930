/*
 * Takes an email address, passes it to the account manager and waits for one of two callbacks.
 * Success runs the action given to Show, then either closes the window or, on a first sign-up,
 * shows the thanks whose callback closes it and gives the reward. Failure shows an error and lets
 * the player submit again.
 */
namespace Pawlour.UI;

/// <summary>Signs an address up for the newsletter. The first sign-up pays, once its thanks have been read.</summary>
public sealed class EmailInputDialogue : UIBehaviour
{
    const float AnimateTime = 0.25f;

    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly PlayerAccountManager account = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly DataManager data = null!;

    Action? onSuccess;
    /// <summary>
    /// Held from a submission until the failure notice calls back, so that the button and the text
    /// field cannot send the address twice.
    /// </summary>
    bool isSubmitted;

    TextField Input => field ??= Node.Child<TextField>("InputField");

    public void Show(Action? onSuccessCallback)
    {
        onSuccess = onSuccessCallback;
        RaiseBlocker(BlockerLayer.HUDandWorld, tapToClose: true);
        ShowMenu();
        Scale(0, 1);
        Input.Focus();
    }

    public void Close()
    {
        if (!IsActive)
            return;

        // Cleared before the window has shrunk away, so a second Close or a late submission
        // returns early.
        IsActive = false;
        ReleaseBlocker();
        Scale(1, 0).OnComplete(HideMenu);
    }

    public void HandleEmailSubmitted()
    {
        if (isSubmitted || !IsActive)
            return;

        isSubmitted = true;
        if (Input.Text != "")
        {
            account.RegisterEmail(Input.Text, OnEmailRegisterSuccessHandler, OnEmailRegisterFailedHandler);
            return;
        }

        // Empty text never reaches the account manager but takes the same failure path, which also
        // clears isSubmitted.
        Log.Warning("Email string is null or empty");
        OnEmailRegisterFailedHandler();
    }

    protected override void Awake()
    {
        BindCloseButton();
        OnRequestCloseUI += Close;
        OnClick("SubmitButton", HandleEmailSubmitted);
        Input.Submitted += _ => HandleEmailSubmitted();
    }

    void OnEmailRegisterSuccessHandler()
    {
        Log.Warning("Email success");

        // The reply to a sign-up from an earlier visit to the hub may have got in first.
        var isFirst = !inventory.GetVisitedShelfItems().Contains(ShelfItemType.Email);
        // The details window passes an action here that marks the sign-up as visited, so isFirst
        // has to be read before this call or no sign-up would count as the first.
        onSuccess?.Invoke();
        if (!isFirst)
        {
            Close();
            return;
        }

        dialogues.CreateNotificationDialogue("SHOP_THANKS_TITLE", "EVENT_DIALOG_REWARD_TITLE", callback: _ =>
        {
            Close();
            GiveReward();
        });
    }

    void OnEmailRegisterFailedHandler()
    {
        Log.Warning("Email fail!!!");
        dialogues.CreateNotificationDialogue(
            "SHOP_ERROR_TITLE", "ERROR_UNKNOWN_DESC", callback: _ => isSubmitted = false);
    }

    void GiveReward()
    {
        // Single throws unless the table has exactly one email row. An empty reward gives nothing.
        if (data.TovarinShelfDataDB.Items.Single(row => row.ShelfItemType == ShelfItemType.Email).Reward is not "" and var reward)
            items.GiveItem(reward);
    }

    Tween Scale(float from, float to)
    {
        // Stops a scale still running, so that opening and closing do not pull the node both ways.
        Node.KillTweens();
        Node.LocalScale = new Vector2(from);
        return Node.TweenScale(to, AnimateTime);
    }
}
