namespace Pawlour.UI;

/// <summary>Announces a spell of double rewards. There is nothing to do in it but be pleased.</summary>
public sealed class DoubleRewardEventPanel(IGEventData row) : EventUISceneBehaviour(row)
{
    protected override void Awake()
    {
        base.Awake();
        OnClick("ContinueButton", TriggerOnRequestCloseUI);
    }
}
