/*
 * Fills a card from one account's data and hands the card itself to whoever listens for the tap,
 * so that the listener can read the account from it. The nested factory spawns the card from the
 * login layout's template and fills it before returning it.
 */
namespace Pawlour.UI;

/// <summary>One of the accounts that have been played on this device, to tap and go on with.</summary>
public sealed class DeviceAccountCard : Component
{
    [Inject] readonly LocalizationManager texts = null!;

    public event Action<DeviceAccountCard>? OnButtonTapped;

    public string AccountID { get; private set; } = "";
    public UserGame<PawlourPublicData>? GameUserData { get; private set; }

    public void PopulateFields(UserData<PawlourPublicData> account)
    {
        var game = account.userGame;
        (AccountID, GameUserData) = (account.userAccount.account_id ?? "", game);
        Node.Child<Label>("Name").Text = $"{texts.GetString("GUEST_PASS_TITLE_1")} - {game.id}";
        // A missing public record counts as level 0 and is shown as 1, while level 7 stays 7.
        Node.Child<Label>("Level/Text").Text = $"{Math.Max(game.@public?.level ?? 0, 1)}";
        Node.Child<Label>("CreatedOn").Text = texts.Format("LOGIN_ACCOUNT_CREATED", DateOf(game.created_on));
        Node.Child<Label>("UpdatedOn").Text = texts.Format("LOGIN_ACCOUNT_UPDATED", DateOf(game.updated_on));
        // The event is read at the moment of the tap, so a listener added after Create still hears
        // it.
        Node.Get<Button>()!.SetClickHandler(() => OnButtonTapped?.Invoke(this));
    }

    static string DateOf(uint unixSeconds) => unixSeconds.FromUnixEpochToLocal().ConvertDateTimeToDDMMYY();

    public sealed class Factory : TemplateFactory<DeviceAccountCard>
    {
        public DeviceAccountCard Create(UserData<PawlourPublicData> account, Node parent)
        {
            var card = Spawn(parent);
            card.PopulateFields(account);
            return card;
        }

        protected override Node Template() => LoginLayout.AccountCard();
    }
}
