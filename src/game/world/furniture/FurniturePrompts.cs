namespace Pawlour.Managers;

/// <summary>What the player is asked or told on putting down a piece or a wallpaper.</summary>
public sealed class FurniturePrompts
{
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly FloatyTextBehaviour.Factory floatyTexts = null!;

    public void AskToBuy(FurnitureInfoData item, Action<bool> answer) =>
        Ask("DIALOGUE_PURCHASE_FURNITURE_TITLE", "DIALOGUE_PURCHASE_FURNITURE_DESCRIPTION", item, item.Cost, answer);

    public void AskToRecycle(FurnitureInfoData item, long refund, Action<bool> answer) =>
        Ask("DIALOGUE_RECYCLE_FURNITURE_TITLE", "DIALOGUE_RECYCLE_FURNITURE_DESCRIPTION", item, refund, answer);

    public void SayTokensAreShort(Vector2 position) => floatyTexts.Create("TOOLTIP_NEED_MORE_TOKENS", position);

    /// <summary>Says beside a piece that goes home why it could not stay.</summary>
    public void SayWhyNot(string refusal, Vector2 position) => floatyTexts.Create(refusal, position);

    void Ask(string titleKey, string questionKey, FurnitureInfoData item, long tokens, Action<bool> answer) =>
        dialogues.CreateFurnitureQuestion(
            texts.GetString(titleKey), texts.Format(questionKey, texts.GetString(item.Name), tokens), item.ID, answer);
}
