namespace Pawlour;

/// <summary>The version of this build, as saves record it and the player sees it.</summary>
public static class GameVersion
{
    public static string Text { get; } = typeof(GameVersion).Assembly.GetName().Version!.ToString(3);
}
