/*
 * Checks the photo mode from the camera button to the shared picture: the size and format of the
 * file, the dimmed room around the frame, photo goals, and what the player is told when keeping or
 * posting fails. Most tests enter through InPhotoMode, move the frame, take a photo and then
 * answer the share dialogue, which has to be dismissed before the next picture. The file at
 * PhotoPath is the link between taking and sharing, so tests read it, replace it or block it
 * there. AssertDimmedAbout draws the same moment with and without the shade and compares the two
 * pictures quad by quad.
 */
using System.Diagnostics;
using Pawlour.StandIns;
using Pawlour.Testing;
using Tovarin.Extensions.Social;

namespace Pawlour.Tests.Social;

public sealed class PhotoTests
{
    [Fact]
    public void The_camera_arrives_with_level_three()
    {
        using var player = Player.WithSave(Saves.Level(2));
        // The settings button shows that the controls are up, so the missing camera button is not
        // merely late.
        player.Find("SettingsButton");
        Assert.False(player.IsShown("SnapshotButton"));

        var inventory = player.Get<InventoryManager>();
        // Exactly the XP still wanted is added, which takes the player from level two to three and
        // no further.
        inventory.ModifyCurrency(Currency.XP, inventory.GetXPRequiredForNextLevel());

        player.Find("SnapshotButton");
    }

    [Fact]
    public void Each_size_is_saved_without_alpha_and_the_hud_is_away_meanwhile()
    {
        // A PNG has an 8-byte signature, then 8 bytes of chunk length and name, 4 each for width
        // and height, and 1 for the bit depth: 8 + 8 + 8 + 1 = 25.
        const int colourTypeOffset = 25;
        // Colour type 2 is red, green and blue without alpha; with alpha it would be 6.
        const int rgb = 2;
        using var player = InPhotoMode(Saves.Level(4));
        Assert.Null(player.AimAt(player.Find("SettingsButton")));
        // The panorama spans the camera's bounds at 128 pixels to a world unit, so a café 28.125
        // units wide gives 3600 pixels.
        var cafeWidth = MathF.Round(player.Get<MapBoundsManager>().GetCurrentCameraBounds().Size.X * 128);

        // GetValues returns the sizes in the order of their values, and the expected pixels are
        // paired with them by position, so a new size needs its entry at the same place.
        foreach (var (size, pixels) in Enum.GetValues<SnapshotCameraSize>().Zip<SnapshotCameraSize, Vector2>(
            [new(290, 209), new(403, 309), new(cafeWidth, 1152)]))
        {
            player.TakePhoto(size);
            var png = File.ReadAllBytes(SnapshotUIBehaviour.PhotoPath);
            Assert.Equal((pixels, rgb), (Texture.FromPng(png)!.Size, png[colourTypeOffset]));
            player.Tap("MoreButton");
            player.DismissDialogue();
            // The camera's controls must be back after sharing. After the small picture they may
            // still be fading in, from 0.6 upwards; after the others they must be fully opaque.
            Assert.Equal(1, player.Find("MediumCameraButton").Get<CanvasGroup>()!.Alpha, size == SnapshotCameraSize.Small ? 0.4 : 0);
        }

        // The more button opens the data folder once for each of the three sizes.
        Assert.Equal(Enumerable.Repeat(player.DataFolder, 3), player.Opened);
        player.Back();
        player.Tap("SettingsButton");
    }

    /// <summary>
    /// The first size is a plausible panorama. The second is too wide by its side alone, the third
    /// has shorter sides but 81 million pixels, and nought by nought stands for a pipe in place of
    /// a file.
    /// </summary>
    [Theory]
    [InlineData(3600, 1152, true)]
    [InlineData(16385, 600, false)]
    [InlineData(9000, 9000, false)]
    [InlineData(0, 0, false)]
    public async Task A_photo_file_is_shown_only_when_the_camera_could_have_taken_it(int width, int height, bool isShown)
    {
        // The pipe is made with mkfifo, so on other systems the test returns without checking
        // anything.
        if (!OperatingSystem.IsLinux())
            return;

        // The whole play runs aside, so that a read that never ends fails the test instead of holding it.
        var play = Task.Factory.StartNew(() => ShowPhoto(width, height), TaskCreationOptions.LongRunning);
        Assert.True(await Task.WhenAny(play, Task.Delay(TimeSpan.FromMinutes(1))) == play, "Reading the photo hangs the game.");
        // WhenAny does not pass on a failure of the play; awaiting it here does, and also gives
        // its result.
        Assert.Equal(isShown, await play);
    }

    /// <summary>Shows the share dialogue over a blank photo of the given size, or over a pipe for a size of nought.</summary>
    static bool ShowPhoto(int width, int height)
    {
        using var player = Player.WithSave(Saves.Level(4));
        var path = SnapshotUIBehaviour.PhotoPath;
        if (width == 0)
        {
            // Opening a pipe to read normally waits until something opens it to write. Nothing
            // does here, so a game that tries to read it never returns.
            using var make = Process.Start("mkfifo", [path])!;
            make.WaitForExit();
        }
        else
        {
            File.WriteAllBytes(path, Progression.NewsTests.BlankPng(width, height));
        }

        player.Get<ModalDialogueManager>().CreateSnapshotSharePrompt(path, SnapshotCameraSize.Large);
        player.WaitForDialogue(ModalDialogueType.SnapshotShare);
        // The dialogue comes up either way; a file that was turned down leaves the image without a
        // sprite.
        return player.Find("PhotoImage").Get<Image>()!.Sprite is not null;
    }

    [Fact]
    public void The_room_is_dimmed_on_its_own_quads_outside_the_frame_which_follows_it_and_goes_while_a_picture_is_taken()
    {
        using var player = InPhotoMode(Saves.Level(8));
        var frame = player.Find<SnapshotWidget>().RectNode;
        AssertDimmedAbout(player, frame);

        // The frame now changes size and place, so a shade that had kept the first rectangle would
        // fail the next check.
        player.Tap("SmallCameraButton");
        player.Drag(frame, new Vector2(Camera.Main.View.Left, Camera.Main.View.Center.Y + 1));
        player.Wait(0.3f);
        AssertDimmedAbout(player, frame);

        // It starts as true so that the test also fails if the event is never raised.
        var isShadedWhileTaking = true;
        player.Find<SnapshotUIBehaviour>().OnSnapshotReady += _ => isShadedWhileTaking = player.Runtime.Stage.Shade != null;
        player.TakePhoto(SnapshotCameraSize.Small);
        Assert.False(isShadedWhileTaking);
        player.Tap("MoreButton");
        player.DismissDialogue();
        AssertDimmedAbout(player, frame);

        player.Back();
        // The fade has to be over before the comparison, since a shade still going away would tint
        // the room.
        player.Wait(1);
        var (closed, plain) = DrawnBothWays(player);
        Assert.Equal(plain.Quads.ToArray(), closed.Quads.ToArray());
    }

    /// <summary>The picture as the stage draws it, and as it draws it with no shade.</summary>
    static (DrawList Shaded, DrawList Plain) DrawnBothWays(Player player)
    {
        var stage = player.Runtime.Stage;
        var (shaded, plain, shade) = (new DrawList(), new DrawList(), stage.Shade);
        // No step is run between the two draws, so both show the same moment and differ only by
        // the shade, which is put back afterwards.
        player.Runtime.Draw(shaded);
        stage.Shade = null;
        player.Runtime.Draw(plain);
        stage.Shade = shade;
        return (shaded, plain);
    }

    /// <summary>
    /// The picture with the dim and without, quad by quad: the room's quads wholly outside the frame come out darkened by the
    /// dim's colour, those inside as they were, each crossing it as pieces that cover it once; the controls are never dimmed.
    /// </summary>
    static void AssertDimmedAbout(Player player, RectNode frame)
    {
        var shade = player.Runtime.Stage.Shade!;
        // The shade holds the frame's node itself and not a copy of its rectangle, which is how it
        // follows a drag.
        Assert.Same(frame, shade.Clear);
        var (dimmed, plain) = DrawnBothWays(player);

        var view = plain.View;
        var toPixels = new Vector2(plain.PixelWidth / view.Width, plain.PixelHeight / view.Height);
        var world = frame.WorldRect;
        // World heights grow upwards and pixel rows downwards, so the frame's top becomes the
        // smaller row: with the view's top at 4.5, the frame's at 2 and 128 pixels to a unit, it
        // lies at row 320.
        var hole = Rect.FromMinMax(
            new Vector2(world.Left - view.Left, view.Top - world.Top) * toPixels, new Vector2(world.Right - view.Left, view.Top - world.Bottom) * toPixels);
        // The controls and the frame's corners come last, the same both ways, and some of them lie outside the frame.
        var (room, dimmedRoom) = (plain.Quads.Length, dimmed.Quads.Length);
        // Equal quads are taken off both ends until a pair differs. With 100 plain and 130 dimmed
        // quads of which the last 20 agree, 80 and 110 are left as the room.
        while (room > 0 && dimmedRoom > 0 && plain.Quads[room - 1] == dimmed.Quads[dimmedRoom - 1])
            (room, dimmedRoom) = (room - 1, dimmedRoom - 1);
        // At least one undimmed control has to lie clear of the frame, or nothing would show that
        // controls escape the dim.
        Assert.Contains(plain.Quads[room..].ToArray(), quad => !Bounds(quad).Overlaps(hole));

        // With its alpha set to one, the multiplication darkens the colours and leaves the alpha
        // of each quad as it was.
        var m = shade.Multiply.WithAlpha(1);
        // The last number is the position in the dimmed list. It moves on by one for a whole quad
        // and by the number of pieces for one that was cut.
        var (outside, inside, crossing, at) = (0, 0, 0, 0);
        foreach (ref readonly var quad in plain.Quads[..room])
        {
            var bounds = Bounds(quad);
            // A quad that only touches the frame's edge overlaps it by nothing, so it counts as
            // outside and must be darkened whole.
            var isOutside = bounds.Intersection(hole) is { Width: <= 0 } or { Height: <= 0 };
            if (isOutside || hole.Contains(bounds.Min) && hole.Contains(bounds.Max))
            {
                Assert.Equal(isOutside ? quad with { Tint = quad.Tint * m } : quad, dimmed.Quads[at++]);
                (outside, inside) = (outside + (isOutside ? 1 : 0), inside + (isOutside ? 0 : 1));
                continue;
            }

            var area = 0f;
            // Pieces are gathered while they carry the same stamp and the area is not yet reached.
            // Without the second condition, a following quad with the same stamp would be
            // swallowed too.
            for (; at < dimmedRoom && dimmed.Quads[at].Stamp == quad.Stamp && area < Area(quad) - 0.01f; at++)
                area += Area(dimmed.Quads[at]);
            // A gap between the pieces would make the sum too small and an overlap too large. The
            // tolerance takes up rounding at the cuts.
            Assert.Equal(Area(quad), area, 0.05f);
            crossing++;
        }

        // Every dimmed quad must have been matched, so extra ones at the end fail here.
        Assert.Equal(dimmedRoom, at);
        // A scene with few quads of one kind would pass the loop without testing that kind, hence
        // the minimum of each.
        Assert.True(outside > 20 && inside > 5 && crossing > 2, $"{outside} outside, {inside} inside, {crossing} crossing");
    }

    /// <summary>
    /// For a turned quad this is the upright box around it, which may be larger than the quad
    /// itself.
    /// </summary>
    static Rect Bounds(in Quad quad) => Rect.FromMinMax(
        Vector2.Min(Vector2.Min(quad.A.Position, quad.B.Position), Vector2.Min(quad.C.Position, quad.D.Position)),
        Vector2.Max(Vector2.Max(quad.A.Position, quad.B.Position), Vector2.Max(quad.C.Position, quad.D.Position)));

    // Of a convex shape of four corners, the last of which may repeat the third.
    static float Area(in Quad quad) => MathF.Abs(Cross(quad.A.Position, quad.B.Position, quad.C.Position) + Cross(quad.A.Position, quad.C.Position, quad.D.Position)) / 2;

    /// <summary>
    /// Gives twice the signed area of the triangle: (0,0), (2,0), (0,3) gives 6 for an area of 3.
    /// It is nought when two corners coincide, so a repeated last corner adds nothing to Area.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    [Fact]
    public void The_frame_stays_on_screen_and_a_drag_beside_it_pans_the_room()
    {
        using var player = InPhotoMode(Saves.Level(8));
        var frame = player.Find<SnapshotWidget>().RectNode;

        // The drag aims the frame at the view's corner, where part of it would hang outside, so it
        // has to stop with its own corner on the view's.
        player.Drag(frame, Camera.Main.View.Max);
        player.Wait(0.3f);
        Assert.True(Vector2.Distance(Camera.Main.View.Max, frame.WorldRect.Max) < 0.01f);

        var before = Camera.Main.Node.Position;
        // The drag starts two units right of the centre, beside the frame, and goes three to the
        // left, which must carry the camera to the right.
        player.Drag(before + new Vector2(2, 0), before - new Vector2(1, 0));
        Assert.True(Camera.Main.Node.Position.X > before.X + 1);
    }

    [Fact]
    public void A_photo_goal_counts_only_a_picture_with_its_subject_in_it()
    {
        using var player = InPhotoMode(Saves.Level(6).WithGoals((GoalType.Photo, TrackedEvent.TakeSnapshot, 1, "Take a photo")));
        var goal = player.World.GoalInstanceDB.Items.First(each => each.Type == GoalType.Photo);
        // The save's goal asks for any photo, so its objective is replaced here by one that wants
        // a cat in the picture.
        goal.SnapshotObjectiveInstance = new(1, "-", SnapshotObjectiveType.Cat, SnapshotInteractionState.None);
        var frame = player.Find<SnapshotWidget>().Node;

        // The first picture is aimed at the upper edge of the view and must not count, which also
        // shows that the goal is not met by the shutter alone.
        player.Drag(frame, Camera.Main.View.At(new Vector2(0.3f, 1)));
        player.TakePhoto(SnapshotCameraSize.Small);
        player.DismissDialogue();
        Assert.False(goal.IsReached);

        // The cat has to be at least one unit inside the view, so that the frame can be brought
        // over it without being stopped at the edge.
        var cat = player.Find<CatBehaviour>(each => Camera.Main.View.Grown(-1).Contains(each.Node.Position));
        player.Drag(frame, cat.Node.Position + new Vector2(0, 0.5f));
        player.TakePhoto(SnapshotCameraSize.Medium);
        Assert.True(goal.IsReached);
    }

    [Fact]
    public void A_whole_cafe_goal_wants_the_panorama_and_not_a_crowded_frame()
    {
        using var player = InPhotoMode(Saves.Level(6).WithGoals((GoalType.Photo, TrackedEvent.TakeSnapshot, 1, "Take a photo")));
        var goal = player.World.GoalInstanceDB.Items.First(each => each.Type == GoalType.Photo);
        goal.SnapshotObjectiveInstance = new(1, "-", SnapshotObjectiveType.FullCafe, SnapshotInteractionState.None);
        var cat = player.Find<CatBehaviour>(each => Camera.Main.View.Grown(-1).Contains(each.Node.Position));
        // The frame is put over a cat so that the medium picture has a subject and is still
        // refused.
        player.Drag(player.Find<SnapshotWidget>().Node, cat.Node.Position + new Vector2(0, 0.5f));

        player.TakePhoto(SnapshotCameraSize.Medium);
        player.DismissDialogue();
        Assert.False(goal.IsReached);

        player.TakePhoto(SnapshotCameraSize.Large);
        Assert.True(goal.IsReached);
    }

    [Fact]
    public void A_photo_that_cannot_be_written_is_owned_up_to_and_the_camera_still_works()
    {
        using var player = InPhotoMode(Saves.Level(4));
        // A folder in the place of the file makes the write fail, and deleting it lets the next
        // photo through in the same session.
        Directory.CreateDirectory(SnapshotUIBehaviour.PhotoPath);

        player.Tap("ShutterButton");
        player.Answer(ModalDialogueType.Error);

        Directory.Delete(SnapshotUIBehaviour.PhotoPath);
        player.TakePhoto(SnapshotCameraSize.Medium);
    }

    [Fact]
    public void A_post_asked_for_where_no_network_can_take_it_fails_and_only_one_that_succeeds_pays_once_a_day()
    {
        using var player = InPhotoMode(Saves.Level(4));
        var fish = player.Balance(Currency.SC);
        player.TakePhoto(SnapshotCameraSize.Small);

        // The handler is called directly because the dialogue offers no button for a network that
        // cannot be used.
        player.Get<SnapshotSharing>().TwitterShareHandler(SnapshotUIBehaviour.PhotoPath);
        Assert.Equal("SNAPSHOT_SHARE_FAILURE_TITLE", player.WaitForDialogue(ModalDialogueType.Notification).Title);
        Assert.Equal(fish, player.Balance(Currency.SC));

        // Two successes on the same day pay 25 once, not 50.
        player.Get<SnapshotSharing>().HandleOnShareComplete(ShareResult.Success, "");
        player.Get<SnapshotSharing>().HandleOnShareComplete(ShareResult.Success, "");
        Assert.Equal(fish + 25, player.Balance(Currency.SC));
    }

    [Fact]
    public void A_photo_offers_only_the_ways_that_work_here_and_no_fish_for_a_post_that_none_can_make()
    {
        using var player = InPhotoMode(Saves.Level(4));
        // The incentive is on, so the missing badge below can only come from there being no
        // network to post to.
        Assert.True(player.Get<ShareIncentiveManager>().IsSharingIncentiveActive());

        player.TakePhoto(SnapshotCameraSize.Small);

        Assert.Equal((false, false, true, true, false),
            (player.IsShown("TwitterButton"), player.IsShown("FacebookButton"), player.IsShown("DeviceButton"), player.IsShown("MoreButton"),
                player.IsShown("IncentiveBadge")));
    }

    [Theory]
    [InlineData("DeviceButton", true, true, "Framed!")]
    [InlineData("DeviceButton", true, false, "Out of film")]
    [InlineData("MoreButton", true, true, "Here it is")]
    [InlineData("MoreButton", false, true, "Nothing to open it with")]
    public void Keeping_or_showing_a_photo_always_says_where_it_is_or_that_it_could_not_be_kept(
        string button, bool canOpenFolders, bool canKeep, string title)
    {
        string? album = null;
        using var player = new Player(runtime =>
        {
            // When keeping is to fail, the album is given the path of the photo file itself, where
            // no folder can be made once the photo has been taken.
            album = canKeep ? Path.Combine(runtime.DataFolder, "Pictures") : SnapshotUIBehaviour.PhotoPath;
            var photos = new DesktopPhotos(new SystemOpener(_ => canOpenFolders), album);
            DesktopGame.Start(runtime, new LaunchOptions(), scope => scope.BindInstance<IShareSheet>(photos));
        });
        Saves.Level(4).WriteFile(player.Get<DataManager>());
        player.Consent();
        player.WaitForCafe();
        player.OpenPhotoMode();

        player.TakePhoto(SnapshotCameraSize.Small);
        player.Tap(button);

        player.WaitForDialogue(ModalDialogueType.Notification);
        Assert.True(player.Sees(title));
        var kept = Path.Combine(album!, "Pawlour photo 1.png");
        // The device button keeps a copy in the album under a new name, while the more button only
        // points to the photo where it already lies.
        var (folder, name) = button == "DeviceButton" ? (album!, "Pawlour photo 1.png") : (player.DataFolder, Path.GetFileName(SnapshotUIBehaviour.PhotoPath));
        // The place is named in each case but the one where the photo could not be kept, so a
        // player whose folder does not open can still find it.
        Assert.Equal(title != "Out of film", player.Sees($"{Path.GetFullPath(folder)}, as \"{name}\""));
        // Only a kept photo has a copy in the album, and it has to match byte for byte. The file
        // is read only if it exists.
        Assert.Equal(title == "Framed!", File.Exists(kept) && File.ReadAllBytes(kept).SequenceEqual(File.ReadAllBytes(SnapshotUIBehaviour.PhotoPath)));
    }

    [Fact]
    public void A_permission_answer_that_nobody_waits_for_changes_nothing()
    {
        var permission = new AnsweringTwice();
        using var player = new Player(runtime =>
            DesktopGame.Start(runtime, new LaunchOptions(), scope => scope.BindInstance<IStoragePermission>(permission)));
        Saves.Level(4).WriteFile(player.Get<DataManager>());
        player.Consent();
        player.WaitForCafe();
        List<PawlourPermissionStatus> heard = [];

        player.Get<PawlourPermissionManager>().RequestStoragePermission(heard.Add);
        player.Step();

        // The permission answers twice but was asked once, so the second answer must neither reach
        // the listener nor raise an error.
        Assert.Equal([PawlourPermissionStatus.Denied], heard);
        Assert.False(player.Get<PawlourPermissionManager>().IsStoragePermissionGranted());
    }

    /// <summary>
    /// The caller owns the returned player and has to dispose it.
    /// </summary>
    static Player InPhotoMode(Save save)
    {
        var player = Player.WithSave(save);
        player.OpenPhotoMode();
        return player;
    }

    sealed class AnsweringTwice : IStoragePermission
    {
        public void Request(Action<bool> onAnswer)
        {
            onAnswer(false);
            onAnswer(false);
        }

        public void OpenAppSettings()
        {
        }
    }
}
