/*
 * Fills the active scene with a fixed load of sprites, skeletons and labels, then leaves it
 * running. Start builds all of it and runs one step; from then on each sprite and skeleton is
 * moved by its own Wanderer. OpenEveryScreen goes through the deco art a page at a time, showing
 * each page as a sheet of cards on a canvas that it destroys before the next.
 */
namespace Pawlour.Tools;

/// <summary>600 moving sprites, 30 skeletons and 40 labels.</summary>
sealed class CrowdScene : IBenchScene
{
    const int Sprites = 600;
    const int Skeletons = 30;
    const int Labels = 40;
    const int CardsOnScreen = 20;

    static readonly Color Ink = Color.Hex(0x5b3a32);

    public void Start(Runtime runtime, Action step)
    {
        var scene = runtime.Scenes.Active;
        var icons = Art.Names("icons");
        for (var i = 0; i < Sprites; i++)
        {
            var renderer = new SpriteRenderer { Sprite = Art.Get(icons[i % icons.Count]), Order = i % 7 };
            scene.Add(Wandering(new Node("Sprite").With(renderer)));
        }

        // The two rigs with the most slots alternate, so skeletons 0 and 1 take the first skin, 2
        // and 3 the second; past a rig's last skin the default is passed.
        var rigs = Rig.Names.Select(Rig.Load).OrderByDescending(rig => rig.Slots.Count).Take(2).ToArray();
        for (var i = 0; i < Skeletons; i++)
        {
            var rig = rigs[i % rigs.Length];
            var animation = SkeletonAnimation.Create("Skeleton", rig.Name, rig.Skins.Keys.ElementAtOrDefault(i / rigs.Length));
            scene.Add(Wandering(animation.Node));
            animation.State.SetAnimation(0, rig.Clips.Keys.ElementAt(i % rig.Clips.Count), loop: true);
        }

        var canvas = scene.Add(new RectNode("Labels").With(new Canvas()));
        // Two columns at x -170 and 170, twenty rows 60 apart, from y -570 to 570.
        for (var i = 0; i < Labels; i++)
            canvas.AddChild(Caption($"Biscuit has {i * 37} hearts").At(i % 2 * 340 - 170, i / 2 * 60 - 570));
        step();
    }

    public void OpenEveryScreen(Runtime runtime, Action step)
    {
        foreach (var page in Art.Names("decos").Chunk(CardsOnScreen))
        {
            var sheet = new RectNode("Sheet").Sized(680, 1000).With(new Image { Sprite = Art.White });
            foreach (var (i, name) in page.Index())
            {
                var card = new RectNode("Card").Sized(150, 150).With(new Image { Sprite = Art.Get(name), KeepAspect = true });
                // Twenty cards make four columns by five rows, y from -380 to 400. The caption
                // needs a name of three characters or more.
                sheet.AddChild(card.At(i % 4 * 165 - 248, i / 4 * 195 - 380).Containing(Caption(name[^3..]).At(0, -90)));
            }

            var canvas = runtime.Scenes.Active.Add(new RectNode("Screen").With(new Canvas { Order = 1 }).Containing(sheet));
            sheet.Scaled(0).TweenScale(1, 0.3f).SetEase(Ease.OutBack);
            // Half a second of frames outlasts the 0.3 s tween, so the sheet is also drawn at full
            // size.
            for (var frame = 0; frame < Runtime.FramesPerSecond / 2; frame++)
                step();
            canvas.Destroy();
        }
    }

    static RectNode Caption(string text) => new RectNode("Caption").Sized(320, 40).With(new Label
    {
        Text = text,
        Block = { FontSize = 26, OutlineWidth = 2, OutlineColor = Ink },
    });

    static Node Wandering(Node node) => node.With(new Wanderer());

    sealed class Wanderer : Component
    {
        readonly Vector2 home = new(Rng.Range(-2.5f, 2.5f), Rng.Range(-4.5f, 4.5f));
        readonly float speed = Rng.Range(-90f, 90f);

        protected override void Update()
        {
            Node.LocalRotation += speed * Time.DeltaTime;
            // Worked out from home and the rotation, not added up, so the node circles 0.3 from
            // home without drifting.
            Node.LocalPosition = home + new Vector2(0.3f, 0).Rotated(Node.LocalRotation);
        }
    }
}
