namespace Pawlour.Tools;

/// <summary>One of a season's two events: its name in the text keys, its colours and its prizes.</summary>
/// <param name="Paper">The page.</param>
/// <param name="Light">The frame, and whatever is filled in.</param>
/// <param name="Strong">The ribbon and the buttons.</param>
/// <param name="Deep">Edges and figures.</param>
/// <param name="Prizes">The six tiers' prizes; a basket is given by its size alone, a letter from A to D.</param>
sealed record EventEdition(string Name, string Paper, string Wash, string Light, string Strong, string Deep, string[] Prizes)
{
    /// <summary>The edition's own basket of a size.</summary>
    public string Basket(string size) => $"BASK_{Name}{size}";

    public string Prize(int tier) => Prizes[tier] is { Length: 1 } size ? Basket(size) : Prizes[tier];
}
