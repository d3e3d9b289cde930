namespace Pawlour.UI;

/// <summary>A fairground sign on a pole, with a cat along for the ride.</summary>
static class LevelUpLayout
{
    const float ChainLength = 84;
    const float BulbInset = 23;

    static readonly Vector2 SignSize = new(640, 800);

    public static Node Build() => Kit.Group("ModalLevelUpDialoguePanel",
            Kit.Rays("Rays", 1900, Theme.Wash(Theme.Gold).WithAlpha(0)).At(0, 160),

            // Behind the sign, so that it bursts out round the edges and never falls across the words.
            new RectNode("Confetti").At(0, 330).With(Confetti()),
            new RectNode("Pole").Containing(
                Kit.Image("Beam", "levelup/pole").Sized(1000, 48).Pin(Anchor.Right, 320),
                Kit.Cat("Cat", "001", "Sit_Idle", 1.05f).At(110, 7)),
            new RectNode("Container").Containing(
                Kit.Image("Chain", "levelup/chain").Pin(Anchor.Top, -180, 14),
                Kit.Image("Chain", "levelup/chain").Pin(Anchor.Top, 180, 14),
                Sign().Pin(Anchor.Top, 0, -ChainLength)))
        .With(new LevelUpModalPanel());

    static RectNode Sign() => Kit.Image("Sign", "levelup/sign").Solid().Sized(SignSize).Containing(
        ScrollingImage.Build("Paws", "levelup/paws", Theme.Paper.WithAlpha(0.6f), new Vector2(-0.15f, 0.15f))
            .Fill(new Insets(49, 49, 49, 61)),
        Kit.Group("Bulbs", Bulbs()),
        Kit.Column("Body", Theme.Gap,
                Kit.Column("Heading", -6,
                    Kit.Label("Level", Theme.Title.OneLine.In(Theme.Coral) with { Size = 56, Outline = 0 }),
                    Kit.Label("Description", Theme.Name)),
                Kit.Row("Boxes", Theme.Gap, Box("Box", Theme.Sky), Box("Box2", Theme.Gold), Box("Box3", Theme.Mint)),
                Kit.Divider(),
                Kit.Column("NextRewardBoxes", 6,
                        Kit.Text("NextLevelRewardsTitle", Theme.Muted, "LEVEL_NEXT_REWARDS"),
                        Kit.Row("NextLevelBoxes", Theme.Gap, NextBox("Box"), NextBox("Box2"), NextBox("Box3")),
                        Kit.Text("MaxLevelTitle", Theme.Prose, "LEVEL_MAX").Wide(400))
                    .Tall(160),
                Kit.Button("Confirm", "LEVEL_CONFIRM", width: 280).With(new ModalDialogueButton(accepts: true)))
            .Fill(new Insets(66, 100, 66, 72)),
        Kit.Star("Star", 190).CenterOn(Anchor.Top, 0, -8));

    static RectNode Box(string name, Color color) => Kit.Card(name).Sized(162, 204).Containing(
        Kit.Backdrop("Backdrop", color).Fill(new Insets(10, 10, 10, 64)).Containing(Kit.Icon("ItemImage", null, 104)),
        Kit.Label("ItemName", Theme.Body).FillWidth(6).Tall(48).Pin(Anchor.Bottom, 0, 13));

    // Two lines of words under the icon, as "Room for 4 guests" takes at the smallest size the sign's texts go to.
    static RectNode NextBox(string name) => Kit.Patch(name, Theme.Paper).Sized(162, 124).Containing(
        Kit.Icon("ItemImage", null, 60).Pin(Anchor.Top, 0, -6),
        Kit.Label("ItemName", Theme.Small).FillWidth(6).Tall(50).Pin(Anchor.Bottom, 0, 4));

    static RectNode Bulb(int number) => Kit.Image("Bulb", "levelup/bulb").Containing(Kit.Image($"Glow{number}", "levelup/glow"));

    /// <summary>
    /// Four to a side, clockwise from the top left, leaving room for the star. Plain loops, as queries over points would be
    /// generic code over value types, compiled on the frame the sign is first built.
    /// </summary>
    static Node[] Bulbs()
    {
        var (right, top) = (SignSize.X / 2 - BulbInset - 1, SignSize.Y / 2 - BulbInset - 1);
        var bottom = -top + 12;
        float[] along = [-250, -130, 130, 250];
        float[] down = [250, 85, -80, -245];
        var bulbs = new Node[4 * along.Length];
        for (var i = 0; i < along.Length; i++)
        {
            bulbs[i] = Bulb(i + 1).At(along[i], top);
            bulbs[4 + i] = Bulb(5 + i).At(right, down[i]);
            bulbs[8 + i] = Bulb(9 + i).At(down[i], bottom);
            bulbs[12 + i] = Bulb(13 + i).At(-right, -down[i]);
        }
        return bulbs;
    }

    static ParticleEmitter Confetti() => new()
    {
        Sprites = [Art.Get("levelup/confetti"), Art.Get("levelup/streamer")],
        Colors = [Theme.Gold, Theme.Pink, Theme.Sky, Theme.Leaf, Theme.Lilac, Theme.Coral],
        Burst = 110,
        Duration = 0,
        Area = new Vector2(320, 40),
        Life = (2, 3.2f),
        Speed = (300, 1100),
        Spread = 200,
        Gravity = 620,
        Drag = 1.8f,
        Angle = (0, 360),
        Spin = (-320, 320),
        Size = (22, 38),
    };
}
