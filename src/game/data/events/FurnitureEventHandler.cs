namespace Pawlour.Events;

/// <summary>Hears of something that happened to a piece of furniture.</summary>
public delegate void FurnitureEventHandler(object sender, FurnitureEventArgs e);
