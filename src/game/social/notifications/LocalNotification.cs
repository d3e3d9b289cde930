namespace Pawlour;

/// <summary>A message for the device to show later.</summary>
/// <param name="FireTime">By the device's clock, in UTC.</param>
public sealed record LocalNotification(string Channel, string SmallIcon, string Title, string Text, DateTime FireTime);
