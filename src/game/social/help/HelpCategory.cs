namespace Pawlour;

/// <summary>A group of the help centre's articles.</summary>
public sealed record HelpCategory(long ID, List<HelpArticle> Articles);
