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
}
