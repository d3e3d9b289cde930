namespace Pawlour.Tests.Cats;

public sealed class CatCardTests
{
    static readonly string[] Idles = ["Idle", "Sit_Bottom", "Sit_Knead", "Sit_Lick_Hand", "Sit_Roast", "Knead", "Sit_Idle"];

    /// <summary>
    /// Every adopted cat in the collection, and one on its page, playing each clip a card may loop from end to end: all of
    /// it, tail, whiskers and nose, stays below its picture's top and within its sides, whose edges would cut it. (Its
    /// paws stand well above the bottom edge, which only the clear margins of their pictures reach.)
    /// </summary>
    [Fact]
    public void Every_cat_stays_whole_inside_its_picture_whatever_it_loops()
    {
        using var player = Player.WithSave(Saves.Level(60));
        player.OpenCollection();
        var outside = new List<string>();
        var cards = player.FindAll<CatInventoryCard>().Where(card => card.Cat is { Level: > 0 }).ToList();
        Assert.True(cards.Count > 30, $"only {cards.Count} adopted cats");
        foreach (var card in cards)
            Play(card.Node.Child<CatStage>("Stage"), card.Cat!, card.CatInfoData.ID);

        var page = player.OpenCatPage(cards[^1].CatInfoData.ID);
        Play(player.Find("CatInfoUI/Stage").Get<CatStage>()!, page, "page");
        Assert.True(outside.Count == 0, $"{outside.Count} poses poke out, among them: {string.Join("; ", outside.Take(8))}");

        void Play(CatStage stage, CatInstance cat, string name)
        {
            var skeleton = stage.Node.Child<SkeletonAnimation>("Cat");
            foreach (var clip in Idles)
            {
                stage.ShowCat(cat, clip);
                var picture = ((RectNode)stage.Node).WorldRect;
                for (var time = 0f; time <= skeleton.State.GetCurrent(0)!.Duration; time += 1 / 30f)
                {
                    var box = skeleton.WorldPaintedBounds;
                    if (box.Min.X < picture.Min.X || box.Max.X > picture.Max.X || box.Max.Y > picture.Max.Y)
                    {
                        outside.Add($"{name} {clip} at {time:0.00}: {box} in {picture}");
                        break;
                    }

                    skeleton.State.Update(1 / 30f);
                }
            }
        }
    }
}
