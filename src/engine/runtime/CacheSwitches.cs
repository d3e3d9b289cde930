namespace Tovarin.Engine;

/// <summary>
/// The caches that carry work from one frame to the next, and the leaving out of what opaque covers hide, each of which
/// can be switched off to tell whether a fault lies in it: the picture must be the same either way, only dearer. They are all on unless the environment variable
/// <see cref="Variable"/> names some, separated by commas ("tree,replay"), or says "all".
/// </summary>
public sealed class CacheSwitches
{
    public const string Variable = "TOVARIN_CACHES_OFF";

    /// <summary>The stage walks the tree again only below what has changed, and a canvas remembers whether it is a root.</summary>
    public bool Tree { get; set; } = true;

    /// <summary>The stage keeps what each node took on, the draw keys and their order, and mends them where the tree changed.</summary>
    public bool Keys { get; set; } = true;

    /// <summary>The window's picture passes over renderers that are out of view until they move or change.</summary>
    public bool Parking { get; set; } = true;

    /// <summary>
    /// What the window's picture has put aside stays aside when another part of the tree is keyed again and the slots after it
    /// move along, as a preview switched on or off does; off, every such change takes up everything put aside.
    /// </summary>
    public bool KeptAside { get; set; } = true;

    /// <summary>A renderer that has not changed since the frame before has its quads copied from that frame.</summary>
    public bool Replay { get; set; } = true;

    /// <summary>What draws wholly under an opaque cover, such as a screen's page, is left out of the list.</summary>
    public bool Cover { get; set; } = true;

    /// <summary>A list hands its painter the frame before, so that the painter may keep what stayed the same.</summary>
    public bool EarlierFrame { get; set; } = true;

    /// <summary>A painter keeps the quads that stay still and lie under none that moves as a picture of their own, to paint the rest over.</summary>
    public bool Background { get; set; } = true;

    /// <summary>
    /// A painter remembers for a few seconds the quads that went from its frame, so that one that comes back as it went waits
    /// as long to join the background as it would have, had it changed in its place.
    /// </summary>
    public bool Returns { get; set; } = true;

    /// <summary>A painter whose window keeps its pixels from frame to frame copies onto it only the boxes it painted again.</summary>
    public bool Screen { get; set; } = true;

    /// <summary>
    /// A painter whose window keeps its pixels paints its frames straight into the window, which is then the kept picture,
    /// in place of a picture of its own copied onto the window.
    /// </summary>
    public bool Direct { get; set; } = true;

    /// <summary>
    /// A painter that paints straight into the window brings the background's picture into the boxes by the driver's copy of
    /// rows, which shades no pixel; off, it draws the picture into them.
    /// </summary>
    public bool WindowCopy { get; set; } = true;

    /// <summary>A painter paints boxes of a frame that lie close together in one pass, so that their quads share draw calls.</summary>
    public bool Groups { get; set; } = true;

    /// <summary>
    /// A painter draws a masked quad that lies wholly where its mask is solid white without the mask, at the plain effect's
    /// price, having found once where each mask's pixels are solid.
    /// </summary>
    public bool Masks { get; set; } = true;

    /// <summary>
    /// A list adds whole and plain a quad that lies wholly where its mask's sprite is solid paint, where it would cut it along
    /// the mask's slices and mask every piece. The GPU may round the pixels along the pieces' seams a step or two apart
    /// either way.
    /// </summary>
    public bool Unmasked { get; set; } = true;

    /// <summary>
    /// The box inside each sprite's picture that its paint covers, the one where it is solid, and the band its paint covers
    /// across each edge slice of a hollow nine-slice, each measured once from its pixels.
    /// </summary>
    public bool Painted { get; set; } = true;

    /// <summary>A sprite drawn by a skeleton's slot keeps the stamp it chose, while its art, turn and size on screen stay the same.</summary>
    public bool Stamps { get; set; } = true;

    /// <summary>
    /// A skeleton samples its animation only when the state has moved on, places again only the bones whose offsets changed
    /// or hang from one that did, and sorts its slots only when one of them changed its place.
    /// </summary>
    public bool Bones { get; set; } = true;

    /// <summary>A text keeps its shaping, its measure and its layout in a box, until its text, size or anything laid out by them changes.</summary>
    public bool Text { get; set; } = true;

    /// <summary>A canvas lays out again only the subtrees marked since its last frame, rather than everything on it.</summary>
    public bool Layout { get; set; } = true;

    /// <summary>The CPU painter keeps each stamp's rasterised picture, as a shader, from one quad and one picture to the next.</summary>
    public bool Shaders { get; set; } = true;

    /// <summary>A window's atlas takes for each place of the list what that place found last frame, when it shows the same stamp.</summary>
    public bool Places { get; set; } = true;

    /// <summary>A painter leaves out of a quad's damage what an opaque cover drawn after it, in its own frame, hides.</summary>
    public bool Covered { get; set; } = true;

    /// <summary>
    /// A node keeps its placement in the world until it or one above it moves; off, it is worked out afresh at every look,
    /// for the nodes made while it is off.
    /// </summary>
    public bool Placement { get; set; } = true;

    /// <summary>The switches as the environment sets them.</summary>
    public static CacheSwitches FromEnvironment() => Parse(Environment.GetEnvironmentVariable(Variable));

    /// <summary>Every cache on, but those named; an unknown name is refused, so that a typing slip cannot pass for a test.</summary>
    public static CacheSwitches Parse(string? off) =>
        Read(off, out var mistake) is var switches && mistake is null ? switches : throw new ArgumentException(mistake);

    /// <summary>
    /// Why the environment's list is refused, in one line that names the unknown switch and the known ones, or null when
    /// every name in it is known: a program checks it where it starts, to refuse plainly before a runtime would throw.
    /// </summary>
    public static string? MistakeInEnvironment()
    {
        Read(Environment.GetEnvironmentVariable(Variable), out var mistake);
        return mistake;
    }

    static CacheSwitches Read(string? off, out string? mistake)
    {
        var switches = new CacheSwitches();
        mistake = null;
        foreach (var name in (off ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var isAll = name.Equals("all", StringComparison.OrdinalIgnoreCase);
            var isKnown = isAll;
            foreach (var (known, turnOff) in Names)
            {
                if (isAll || name.Equals(known, StringComparison.OrdinalIgnoreCase))
                    (isKnown, _) = (true, turnOff(switches));
            }

            if (!isKnown)
            {
                mistake = $"{Variable} names no cache \"{name}\"; it knows all, {string.Join(", ", Names.Select(entry => entry.Name))}.";
                break;
            }
        }

        return switches;
    }

    static readonly (string Name, Func<CacheSwitches, bool> TurnOff)[] Names =
    [
        ("tree", switches => switches.Tree = false),
        ("keys", switches => switches.Keys = false),
        ("parking", switches => switches.Parking = false),
        ("aside", switches => switches.KeptAside = false),
        ("replay", switches => switches.Replay = false),
        ("cover", switches => switches.Cover = false),
        ("earlier", switches => switches.EarlierFrame = false),
        ("background", switches => switches.Background = false),
        ("returns", switches => switches.Returns = false),
        ("screen", switches => switches.Screen = false),
        ("groups", switches => switches.Groups = false),
        ("direct", switches => switches.Direct = false),
        ("windowcopy", switches => switches.WindowCopy = false),
        ("masks", switches => switches.Masks = false),
        ("unmasked", switches => switches.Unmasked = false),
        ("painted", switches => switches.Painted = false),
        ("stamps", switches => switches.Stamps = false),
        ("bones", switches => switches.Bones = false),
        ("text", switches => switches.Text = false),
        ("layout", switches => switches.Layout = false),
        ("shaders", switches => switches.Shaders = false),
        ("places", switches => switches.Places = false),
        ("covered", switches => switches.Covered = false),
        ("placement", switches => switches.Placement = false),
    ];
}
