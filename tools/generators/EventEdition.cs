namespace Pawlour.Tools;

/// <summary>One of a season's two events: its name in the text keys, its colours and its prizes.</summary>
/// <param name="Paper">The page.</param>
/// <param name="Light">The frame, and whatever is filled in.</param>
/// <param name="Strong">The ribbon and the buttons.</param>
/// <param name="Deep">Edges and figures.</param>
sealed record EventEdition(string Name, string Paper, string Wash, string Light, string Strong, string Deep, string[] Prizes);
