using Pawlour.Testing;

namespace Pawlour.Desktop.Tests;

public sealed class LevelUpArtTests
{
    public const string Command = "level-up";

    const int Width = 669;
    const int Height = 1190;

    static readonly string ProbeProgram = typeof(Probe).Assembly.Location;

    /// <summary>
    /// A player at the player's window gains a level that puts up a new cat: the sign swings in over the café, and on the first
    /// frame that shows the new cat's card, its picture is on it, painted from its own art at its own size, made before that
    /// frame rather than held up for; on no frame after is it blank.
    /// </summary>
    [LinuxFact]
    public void The_new_cat_on_the_level_up_sign_has_its_picture_from_the_first_frame_its_card_is_seen()
    {
        using var display = new VirtualDisplay();
        using var child = new ChildProcess(display.Name, "dotnet", ProbeProgram, display.DataFolder, Command);

        Assert.Equal("first sight: pictured, at its size, its art made before", child.NextLine("the card's first sight"));
        Assert.Equal("blank frames: 0", child.NextLine("the frames that followed"));
        Assert.DoesNotContain(child.Errors, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// Plays to a level-up over the café in the window and says how the new cat's picture was painted on the first frame its
    /// card showed, and on how many frames after, while the sign arrived and settled, it was left blank.
    /// </summary>
    public static int Run()
    {
        Player.WindowSize.Value = new Vector2(Width, Height);
        using var player = Player.WithSave(Saves.Level(3).WithoutInterruptions());
        using var window = DesktopWindow.Open(player.Runtime, (Width, Height), waitsForMonitor: false);
        var (firstSight, blank) = ((string?)null, 0);
        player.Stepped += () =>
        {
            var picture = NewCatCard(player)?.Child<Image>("ItemImage");
            var wasMade = picture?.Sprite is { } sprite && window.Painter.Holds(sprite.Artwork);
            window.Repaint();
            window.Show();
            // The sign swings in from the side, so the card is first seen where its picture is.
            if (picture?.Node.FindInParents<Canvas>() is not { Enabled: true, DrawsUnseen: false } || !((RectNode)picture.Node).WorldRect.Overlaps(Camera.Main.View))
                return;

            var drawn = Enumerable.Range(0, window.List.Quads.Length)
                .Where(quad => window.List.Quads[quad].Stamp.Artwork == picture.Sprite!.Artwork)
                .Select(window.Painter.Drew).ToList();
            var made = wasMade ? "its art made before" : "its art made in that frame";
            firstSight ??= drawn.Count == 0 ? "not drawn" : drawn.TrueForAll(quad => quad.AtItsSize) ? $"pictured, at its size, {made}"
                : drawn.TrueForAll(quad => quad.Shown) ? $"pictured, at another size, {made}" : "blank";
            blank += drawn.Exists(quad => !quad.Shown) ? 1 : 0;
        };

        player.Wait(2);
        player.GainLevel();
        var dialogues = player.Get<ModalDialogueController>();
        player.WaitUntil(() => dialogues.IsShowingDialogueOfType<LevelUpModalBase>() && !dialogues.IsAnimatingIn, seconds: 20);
        Console.WriteLine($"first sight: {firstSight ?? "never seen"}");
        Console.WriteLine($"blank frames: {blank}");
        return 0;
    }

    /// <summary>The card of the sign's rewards that shows a new cat.</summary>
    static RectNode? NewCatCard(Player player) =>
        player.Runtime.Scenes.FindAll<LevelUpModalPanel>().FirstOrDefault()?.Node.Child("Boxes").Children
            .FirstOrDefault(box => box.IsActiveInHierarchy && box.Child<Image>("ItemImage").Sprite == SpriteResourceManager.Icon(IconSpriteType.CatNew)) as RectNode;
}
