namespace Pawlour.Instances;

/// <summary>The running sessions of cats with customers.</summary>
public sealed class CatInteractionsProvider : ItemInstanceProvider<CatInteractionInstance>;
