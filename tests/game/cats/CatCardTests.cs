namespace Pawlour.Tests.Cats;

public sealed class CatCardTests
{
    static readonly string[] Idles = ["Idle", "Sit_Bottom", "Sit_Knead", "Sit_Lick_Hand", "Sit_Roast", "Knead", "Sit_Idle"];

    /// <summary>How close to an edge a cat drawn smaller than its stage's scale comes, in the picture's units: the
    /// stage's margin of 4, and the rounding of its reach to whole pixels of the rig.</summary>
    const float Snug = 4 + 2.5f;

    /// <summary>
    /// Every adopted cat in the collection, and on its page, playing each clip a card may loop from end to end: all of it,
    /// tail, whiskers and nose, stays below its picture's top and within its sides, whose edges would cut it (its paws
    /// stand well above the bottom edge, which only the clear margins of their pictures reach); and one drawn smaller than
    /// its stage's scale comes up to an edge, so it is no smaller than it must be. The pictures fit their cats by the
    /// reaches that <c>./dev generate</c> works out, so a drawing or clip changed since leaves them wrong, and this fails.
    /// </summary>
    [Fact]
    public void Every_cat_stays_whole_inside_its_picture_whatever_it_loops()
    {
        using var player = Player.WithSave(Saves.Level(60));
        player.OpenCollection();
        var (outside, roomy) = (new List<string>(), new List<string>());
        var cards = player.FindAll<CatInventoryCard>().Where(card => card.Cat is { Level: > 0 }).ToList();
        Assert.True(cards.Count > 30, $"only {cards.Count} adopted cats");
        foreach (var card in cards)
            Play(card.Node.Child<CatStage>("Stage"), card.Cat!, card.CatInfoData.ID);

        player.OpenCatPage(cards[^1].CatInfoData.ID);
        var page = player.Find("CatInfoUI/Stage").Get<CatStage>()!;
        foreach (var card in cards)
            Play(page, card.Cat!, $"{card.CatInfoData.ID} on its page");
        Assert.True(outside.Count == 0, $"{outside.Count} poses poke out, among them: {string.Join("; ", outside.Take(8))}");
        Assert.True(roomy.Count == 0, $"{roomy.Count} cats are smaller than they need be, among them: {string.Join("; ", roomy.Take(8))}");

        void Play(CatStage stage, CatInstance cat, string name)
        {
            var skeleton = stage.Node.Child<SkeletonAnimation>("Cat");
            foreach (var clip in Idles)
            {
                // The cards play at paces of their own; here each pose of the clip is looked at in turn.
                stage.ShowCat(cat, clip);
                skeleton.State.TimeScale = 1;
                var (picture, scale) = (((RectNode)stage.Node).WorldRect, skeleton.Node.LocalScale.X);
                var perUnit = ((RectNode)stage.Node).Size.X / picture.Width;
                var closest = float.PositiveInfinity;
                for (var time = 0f; time <= skeleton.State.GetCurrent(0)!.Duration; time += 1 / 60f)
                {
                    var box = skeleton.WorldPaintedBounds;
                    closest = MathF.Min(closest, MathF.Min(box.Min.X - picture.Min.X, MathF.Min(picture.Max.X - box.Max.X, picture.Max.Y - box.Max.Y)));
                    if (closest < 0)
                    {
                        outside.Add($"{name} {clip} at {time:0.00}: {box} in {picture}");
                        break;
                    }

                    skeleton.State.Update(1 / 60f);
                }

                if (scale < stage.FullScale && closest * perUnit > Snug)
                    roomy.Add($"{name} {clip} at {scale:0.00} of {stage.FullScale}, {closest * perUnit:0.0} clear of the edges");
            }
        }
    }

    /// <summary>
    /// The collection's cats pose every other frame, each card on the frames its neighbours across and below leave, so that
    /// half a page poses on each, and so again once the cards are sorted another way; tapping a card opens its cat's page
    /// on the clip the card plays, whose large cat poses every frame.
    /// </summary>
    [Fact]
    public void The_collections_cats_take_turns_to_move_and_the_page_a_card_opens_moves_every_frame()
    {
        const int Across = 3;
        const int Frames = 30;
        using var player = Player.WithSave(Saves.Level(60));
        player.OpenCollection();
        var cards = TakeTurns();
        player.Find<CatInventoryUIBehaviour>().SortCats(CatInventorySortType.Trait);
        Assert.NotEqual(cards, TakeTurns());

        var card = cards[4];
        var clip = card.Node.Child<CatStage>("Stage").AnimationName;
        player.OpenCatPage(card.CatInfoData.ID);
        var page = player.Find("CatInfoUI/Stage").Get<CatStage>()!;
        Assert.Equal(clip, page.AnimationName);
        var still = Watch(player, [page.Node.Child<SkeletonAnimation>("Cat")], Frames)[0].Skip(1).Count(move => !move);
        Assert.True(still == 0, $"the page's cat held still in {still} of {Frames - 1} frames.");

        // The first three rows of cards, as the page shows them now, whose cats take turns as a checkerboard.
        List<CatInventoryCard> TakeTurns()
        {
            var shown = player.FindAll<CatInventoryCard>().Where(card => card.Node.IsActiveInHierarchy).Take(3 * Across).ToList();
            var cats = shown.Select(card => card.Node.Child<SkeletonAnimation>("Stage/Cat")).ToList();
            Assert.All(cats, cat => Assert.True(cat.Node.IsActiveInHierarchy, $"{cat.Node.Path} is not moving."));

            var moved = Watch(player, cats, Frames);
            for (var i = 0; i < cats.Count; i++)
            {
                var frames = Enumerable.Range(1, Frames - 1).Where(frame => moved[i][frame]).ToList();
                Assert.True(frames.Count >= Frames / 2 - 3, $"card {i} moved in only {frames.Count} of {Frames} frames.");
                Assert.True(frames.All(frame => frame % 2 == frames[0] % 2), $"card {i} moved in frames {string.Join(", ", frames)}.");
                foreach (var neighbour in (int[])[i % Across < Across - 1 ? i + 1 : -1, i + Across])
                {
                    if (neighbour >= 0 && neighbour < cats.Count)
                        Assert.True(!moved[i].Zip(moved[neighbour]).Skip(1).Any(both => both.First && both.Second), $"cards {i} and {neighbour} moved in one frame.");
                }
            }

            return shown;
        }
    }

    /// <summary>For each skeleton and frame, whether any of its bones stands elsewhere than in the frame before.</summary>
    static bool[][] Watch(Player player, IReadOnlyList<SkeletonAnimation> skeletons, int frames)
    {
        var moved = skeletons.Select(_ => new bool[frames]).ToArray();
        var before = new Vector2[skeletons.Count][];
        for (var frame = 0; frame < frames; frame++)
        {
            player.Step();
            for (var i = 0; i < skeletons.Count; i++)
            {
                var skeleton = skeletons[i];
                var bones = skeleton.Skeleton.Rig.Bones.Select(skeleton.Skeleton.Position).ToArray();
                moved[i][frame] = before[i] is { } earlier && !bones.SequenceEqual(earlier);
                before[i] = bones;
            }
        }

        return moved;
    }
}
