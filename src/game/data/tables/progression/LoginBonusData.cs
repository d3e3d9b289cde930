namespace Pawlour.Data;

/// <summary>The gift of one day of the login bonus.</summary>
public sealed class LoginBonusData : BaseData
{
    public int Day;
    public string Reward = "";
}
