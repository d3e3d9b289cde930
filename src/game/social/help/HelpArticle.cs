namespace Pawlour;

/// <summary>A question and its answer, with the name of a sprite to go beside it.</summary>
public sealed record HelpArticle(long ID, string Icon, string Question, string Answer);
