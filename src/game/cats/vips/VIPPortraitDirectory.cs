namespace Pawlour.UI;

/// <summary>The VIPs' pictures in the album.</summary>
public static class VIPPortraitDirectory
{
    const string FirstVIP = "VIP_001";

    /// <summary>A VIP who has not sat for a portrait yet borrows the first one's.</summary>
    public static Sprite GetSpriteForVIPID(string vipID) => Art.Find($"customers/portraits/{vipID}") ?? CustomerRig.Portrait(FirstVIP);
}
