namespace Pawlour.Tests.Cats;

/// <summary>
/// Cards scrolled well out of the tray's window are left out of the picture. Whatever moves the strip or its cards, the
/// picture must be the one a stage that leaves nothing out draws, clipped to the window.
/// </summary>
public sealed class CatTrayViewTests : IDisposable
{
    const int Changes = 120;

    readonly Player player = Player.WithSave(Enumerable.Range(1, 24)
        .Aggregate(Saves.Level(1).WithFirstVisitBehind(), (save, i) => save.WithCat($"CAT_{i:000}", 1)));

    CatSelectionUIController Tray => player.Get<CatSelectionUIController>();
    ScrollRectContents Strip => Tray.Panel!.Contents;
    IReadOnlyList<ScrollRectCard> Cards => Tray.Panel!.Cards;

    public void Dispose() => player.Dispose();

    [Fact]
    public void The_tray_draws_what_a_stage_leaving_nothing_out_draws_after_any_scroll_layout_or_resize()
    {
        var station = new CatTrayTests.Target { ItemInstance = new CatStationInstance() };
        player.Host.Scene.Add(new Node("Station").At(0, 0.6f).Tagged(ICatAssignable.Tag).With(new CircleCollider(), station));
        Tray.ShowScrollView(station);
        player.WaitForCatTray();
        Assert.True(Cards.Count >= 20, $"Only {Cards.Count} cards to scroll through.");

        var kinds = new Dictionary<string, int>();
        var (mostLeftOut, leastLeftOut) = (0, int.MaxValue);
        for (var change = 0; change < Changes; change++)
        {
            var kind = Change();
            kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
            player.Host.Step();

            var (kept, whole) = (Picture(player.Runtime.Stage), Picture(new Stage()));
            Assert.True(kept.SequenceEqual(whole), $"After \"{kind}\" the tray draws {kept.Length} quads where the whole tree clips to {whole.Length}.");
            var leftOut = Cards.Count(card => card.Node.IsActive && card.IsOutOfView);
            (mostLeftOut, leastLeftOut) = (Math.Max(mostLeftOut, leftOut), Math.Min(leastLeftOut, leftOut));
        }

        Assert.Equal(5, kinds.Count);
        Assert.True(mostLeftOut > 10 && leastLeftOut < mostLeftOut, $"Between {leastLeftOut} and {mostLeftOut} cards were left out.");
    }

    string Change()
    {
        var card = Cards[Rng.Range(0, Cards.Count)];
        switch (Rng.Range(0, 5))
        {
            case 0:
                Strip.Scroll = Rng.Range(Strip.MaxScrollWidth, 0f);
                return "scroll";
            case 1:
                // The strip coasts over several frames, the last of which is checked.
                Strip.OnWheel(Rng.Range(-6f, 6f));
                player.Host.Step();
                return "coast";
            case 2:
                Tray.Panel!.CardParent.TweenAnchoredMoveX(Rng.Range(Strip.MaxScrollWidth, 0f), 0.1f);
                player.Host.Step();
                return "tween";
            case 3:
                // Several at once, so that the cards close up or open out by more than the tray's margin.
                for (var i = 0; i < 3; i++, card = Cards[Rng.Range(0, Cards.Count)])
                {
                    if (card.Node.IsActive)
                        card.RemoveCard();
                    else
                        card.InsertCard();
                }

                return "take out or put back";
            default:
                player.Runtime.ScreenSize = Rng.Range(0, 2) == 0 ? new(1080, 1920) : new(1200, 1600);
                return "resize";
        }
    }

    Quad[] Picture(Stage stage)
    {
        var list = new DrawList();
        var camera = player.Runtime.Stage.MainCamera;
        list.Begin(camera.View, (int)player.Runtime.ScreenSize.X, (int)player.Runtime.ScreenSize.Y, camera.Background);
        stage.Draw(list, camera);
        return list.Quads.ToArray();
    }
}
