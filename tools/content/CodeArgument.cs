namespace Pawlour.Tools;

/// <summary>One argument of a call, trimmed, and the place in the file where its text starts.</summary>
public sealed record CodeArgument(string Text, int Start);
