namespace Pawlour;

/// <summary>The shop section that a pack belongs to.</summary>
public enum ShopPackType
{
    StarterPack = 0,
    Item = 1,
    Customisation = 2,
    Delivery = 3,
    VidozEred = 4,
    Fish = 5,
    Tokens = 6,
    Other = 7,
    TieredIAP = 8,
    MCB = 9,
    Event = 10,
    SurveyOffer = 11,
    RotationalIAP = 12,
    EventDelivery = 13,
    Mini = 14,
}
