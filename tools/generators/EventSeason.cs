namespace Pawlour.Tools;

/// <summary>Three months of events: what the VIPs wear, what is collected, and the events of each half of a month.</summary>
sealed record EventSeason(EventTheme Theme, string Currency, string Picture, EventEdition Early, EventEdition Late);
