/*
 * Numbers the modal dialogues; the three EraseData values are types of their own, not states of
 * one dialogue, and an unset value reads as Notification.
 */
namespace Pawlour;

/// <summary>Which dialogue is shown.</summary>
public enum ModalDialogueType
{
    Notification = 0,
    Error = 1,
    LevelUp = 2,
    CustomerBio = 3,
    VIPCustomerBio = 4,
    ErrorViewer = 5,
    GoalHelp = 6,
    FirstTimeNotification = 7,
    RatePrompt = 8,
    SnapshotShare = 9,
    PurchaseMoreCurrencyPrompt = 10,
    CatLoungeIntro = 11,
    TutorialRecap = 12,
    EraseDataExplanation = 13,
    EraseDataConfirm = 14,
    EraseDataDone = 15,
    EnterCoupon = 16,
    ItemsReceived = 17,
}
