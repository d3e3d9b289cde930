namespace Pawlour.Events;

/// <summary>Hears of something that happened in the shop.</summary>
public delegate void ShopEventHandler(object sender, ShopEventArgs e);
