namespace Pawlour;

/// <summary>What a notification is about.</summary>
public enum PushNotificationType
{
    DELIVERY = 0,
    FREEDELIVERY = 1,
    ALLCUSTOMERS = 2,
    ONEDAY = 3,
    ONEWEEK = 4,
}
