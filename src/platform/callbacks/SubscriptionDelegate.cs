namespace Nimbrel;

/// <summary>Receives the reply to a newsletter sign-up.</summary>
public delegate void SubscriptionDelegate(SubscriptionData reply);
