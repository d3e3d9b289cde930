namespace Pawlour.UI;

/// <summary>Sends a coupon's code to the server and says what came of it. The gifts themselves arrive by mail.</summary>
public sealed class EnterCouponDialogue : ModalDialoguePanel
{
    const float ShakeDistance = 10;
    const string MaskedCode = "****";

    [Inject] readonly PlatformServer server = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly MailboxManager mailbox = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly GlobalSettings settings = null!;

    Tween? shake;

    TextField Input => field ??= Node.Child<TextField>("InputField");
    List<string> Paid => world.GetInventory().PaidMail;
    CustomButton Submit => field ??= Node.Child<CustomButton>("Submit");

    public void OnSubmitCoupon()
    {
        if (!Submit.Interactable)
            return;

        var code = Input.Text.Trim();
        if (code == "")
        {
            Shake();
            return;
        }

        // A new account would be let redeem it again, and the gift would come to the same café twice.
        if (Paid.Contains(Stamp(code)))
        {
            Log.Info($"Coupon code '{MaskedCode}' was redeemed on this save already");
            HandleCloseDialogue();
            dialogues.CreateAlertDialogue("COUPON_EXHAUSTED_TITLE", "COUPON_EXHAUSTED_DESC");
            return;
        }

        Log.Info($"Claiming coupon code '{MaskedCode}'");
        Submit.Interactable = false;
        server.CouponRedeem(code, reply => HandleReply(code, reply));
    }

    protected override void Awake()
    {
        Submit.RegisterEvent(OnSubmitCoupon);
        Input.Submitted += _ => OnSubmitCoupon();
        Input.Focus();
    }

    void HandleReply(string code, EmptyData reply)
    {
        Log.Info("Got a response from coupon claimer.");

        // The player may have left meanwhile, and whatever is on screen now is not ours to close.
        if (Controller.CurrentModalPanel == this)
            HandleCloseDialogue();

        if (reply.HasErrors())
        {
            var (title, description) = Explain(reply);
            dialogues.CreateAlertDialogue(title, description);
            return;
        }

        Log.Info("Coupon success");
        if (!Paid.Contains(Stamp(code)))
            Paid.Add(Stamp(code));

        // At once rather than when the player closes the notice, since the gift is only safe once it is in the save.
        mailbox.CheckForMail(couponsOnly: settings.SaveLocally);
        dialogues.CreateNotificationDialogue("COUPON_SUCCESS_TITLE", "COUPON_SUCCESS_DESC");
        statistics.SendEvent(TrackedEvent.CouponClaim, new Dictionary<string, string> { ["Coupon"] = code });
    }

    /// <summary>Kept among the paid mails, since the gift comes by mail; the server takes a code in any case.</summary>
    static string Stamp(string code) => $"coupon:{code.ToUpperInvariant()}";

    static (string Title, string Description) Explain(EmptyData reply)
    {
        switch (reply.errors)
        {
            case [(int)Constants.errors.OFFLINE_ERROR, ..]:
                return ("COUPON_OFFLINE_TITLE", "COUPON_OFFLINE_DESC");
            case [(int)Constants.errors.ERROR_COUPON_INVALID, ..]:
                return ("COUPON_INVALID_TITLE", "COUPON_INVALID_DESC");
            case [(int)Constants.errors.ERROR_COUPON_EXPIRED, ..]:
                return ("COUPON_EXPIRED_TITLE", "COUPON_EXPIRED_DESC");
            case [(int)Constants.errors.ERROR_COUPON_EXHAUSTED, ..]:
                return ("COUPON_EXHAUSTED_TITLE", "COUPON_EXHAUSTED_DESC");
            case [var other, ..]:
                Log.Error($"Unhandled coupon redemption ErrorCode:{other}");
                break;
            default:
                Log.Error($"Unhandled coupon redemption response StatusCode:{reply.StatusCode}");
                break;
        }

        return ("ERROR_TITLE", "ERROR_DESC");
    }

    void Shake()
    {
        shake?.Complete();
        var (box, x) = (Input.Node, Input.Node.LocalPosition.X);
        shake = Tween.Sequence(this)
            .Append(box.TweenLocalMoveX(x + ShakeDistance, 0.05f).SetEase(Ease.OutSine))
            .Append(box.TweenLocalMoveX(x - ShakeDistance, 0.1f).SetEase(Ease.InOutSine))
            .Append(box.TweenLocalMoveX(x, 0.05f).SetEase(Ease.InSine));
    }
}
