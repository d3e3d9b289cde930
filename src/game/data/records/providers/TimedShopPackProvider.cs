namespace Pawlour.Instances;

/// <summary>The timed packs on offer.</summary>
public sealed class TimedShopPackProvider : ItemInstanceProvider<TimedShopPackInstance>;
