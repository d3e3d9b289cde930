namespace Nimbrel;

/// <summary>A mail that was read while offline.</summary>
public sealed record MarkAsRead(int id) : IEnqueable;
