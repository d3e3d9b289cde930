/*
 * Runs the content check over the checkout as it stands and over spoiled copies of it, and
 * compares the faults it reports. There are two ways in: Check runs the command on a root and
 * gives its exit code and printed text, while FaultsIn puts scraps of code beside the content and
 * asks CheckReport for the faults directly. The copies live in a temporary folder, which
 * CopyContent fills and Dispose removes, so the checkout itself is only read.
 */
using Pawlour.Tools;

namespace Pawlour.Tests;

public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// These paths are relative to a checkout's root. The same text finds the file in the copy and
    /// begins many of the expected faults, so it must match how the check writes places.
    /// </summary>
    const string Cats = "content/Data/CatInfoData.json";
    const string Furniture = "content/Data/FurnitureInfoData.json";
    const string Login = "content/Data/LoginBonusData.json";
    const string Config = "content/Data/MiscConfigData.json";
    const string Sessions = "content/Data/CatSessionData.json";
    const string CatTexts = "content/LocalizationData/English/cats.json";
    const string Heart = "content/art/icons/heart.svg";
    const string Corners = "content/art/photos/corners.svg";
    const string Minigames = "content/Data/MinigameSettings.json";
    const string Chests = "content/Data/CompartmentMGData.json";
    const string Events = "content/Data/InGameEventData.json";
    const string Resting = "content/rigs/cat/clips-resting.json";

    readonly string copy = Directory.CreateTempSubdirectory("pawlour-content").FullName;

    public void Dispose() => Directory.Delete(copy, recursive: true);

    [Fact]
    public void The_games_content_is_in_order_and_its_counts_are_printed()
    {
        var (exitCode, output) = Check(ContentSet.Checkout);

        Assert.True(exitCode == 0, output);
        Assert.Matches(@"(?m)^cats: [1-9]\d+", output);
        Assert.Contains("player levels: 60", output);
    }

    /// <summary>
    /// Each case gives a file, the text to spoil, its replacement and a piece of the expected
    /// fault. The fault may lie in another file than the slip: moving a cat's LevelUnlocked from 2
    /// to 59 leaves the cat table readable, but PlayerLevelData.json no longer agrees with it. In
    /// the same way a changed pose in a clip puts CatReachData.json out of date.
    /// </summary>
    [Theory]
    [InlineData(Cats, "\"I_TRAIT_0\"", "\"I_TRAIT_99\"", Cats + ", row 1 (CAT_001): UpgradeItemData has no row \"I_TRAIT_99\"")]
    [InlineData(CatTexts, "CAT_DESC_002", "CAT_DESK_002", Cats + ", row 2 (CAT_002): there is no text \"CAT_DESC_002\"")]
    [InlineData(Cats, "\"Rarity\"", "\"Rareness\"", "(CAT_001): there is no column \"Rareness\"")]
    [InlineData(Cats, "\"Traits\":[0,", "\"Traits\":[13,", "(CAT_001): Traits is out of range")]
    [InlineData(Cats, "\"Rarity\":0", "\"Rarity\":[]", "(CAT_001): Rarity:")]
    [InlineData(Cats, "\"CAT_002\"", "\"CAT_001\"", "row 2 (CAT_001): it needs an ID that no other row has")]
    [InlineData(Cats, "\"ResourceTag\":\"001\"", "\"ResourceTag\":\"x\"", "(CAT_001): the cat rig has no skin \"x\"")]
    [InlineData(Cats, "\"LevelUnlocked\":2,", "\"LevelUnlocked\":59,", "PlayerLevelData.json: it is out of date")]
    [InlineData(Cats, "\"Items\":[", "\"Items\":[[", Cats + ": ")]
    [InlineData(Login, "\"SC:50\"", "\"SC:lots\"", Login + ", row 1 (1): the quantity of \"SC:lots\"")]
    [InlineData(Login, "\"SC:50\"", "\"SC:5, CAT_001\"", "(1): \" CAT_001\" is not a gift")]
    [InlineData(Login, "\"SC:50\"", "\"BASK_NONE\"", "(1): DeliveryInfoData has no row \"NONE\"")]
    [InlineData(CatTexts, "CAT_NAME_002", "CAT_NAME_001", "key CAT_NAME_001: it is already defined")]
    [InlineData(CatTexts, "\"Biscuit\"", "\"<CAT_NAME_001>\"", "key CAT_NAME_001: it refers to itself")]
    [InlineData(Furniture, "\"aquarium\"", "\"fish_tank\"", "(FURN_041): there is no rig \"fish_tank\"")]
    [InlineData(Cats, "\"ObtainMethod\":1,\"LevelUnlocked\":2,", "\"ObtainMethod\":3,\"LevelUnlocked\":2,", "(CAT_002): nothing gives or sells it")]
    [InlineData(Furniture, "\"Cost\":5,\"ObtainMethod\":1,\"DisplayOrder\":1,", "\"Cost\":5,\"ObtainMethod\":3,\"DisplayOrder\":1,", "(FURN_010): nothing gives or sells it")]
    [InlineData(Heart, "</svg>", "", Heart + ": ")]
    [InlineData(Corners, "</svg>", "<circle cx=\"70\" cy=\"70\" r=\"2\" fill=\"#fff\"/></svg>", Corners + ": it says its middle is clear, but")]
    [InlineData(Corners, "</svg>", "<circle cx=\"51\" cy=\"70\" r=\"1\" fill=\"#fff\"/></svg>", Corners + ": it says its middle is clear, but")]
    [InlineData(Corners, "<rect ", "<rect class=\"frame\" ", Corners + ": a drawing with a clear middle takes no palette")]
    [InlineData(Config, "\"HoursBetweenVIPs\": 8,", "", Config + ", row 1 (1): it must set HoursBetweenVIPs")]
    [InlineData(Cats, "\"Traits\":[0,10]", "\"Traits\":[]", "(CAT_001): it needs a trait")]
    [InlineData(Chests, "\"SC:10\",\"Tokens:10\"", "\"\",\"Tokens:10\"", Chests + ", row 1 (1): it needs a gift for each compartment")]
    [InlineData(Minigames, "{\"ID\":\"Brush\",\"Type\":0,", "{\"ID\":\"Brush\",\"Type\":10,", "(Brush): nobody offers this minigame")]
    [InlineData(Sessions, "{\"ID\":\"3\",\"Level\":3", "{\"ID\":\"3\",\"Level\":4", Sessions + ", row 3 (3): rows must be levels 1 to 10")]
    [InlineData(Resting, "\"Sit_Idle\": { \"length\": 4.8, \"pose\": \"sit\"", "\"Sit_Idle\": { \"length\": 4.8, \"pose\": \"roast\"",
        "CatReachData.json: it is out of date")]
    [InlineData(Events, "\"EventBannerPath\":\"banner_snow\"", "\"EventBannerPath\":\"banner_leaf\"",
        "(EVENT_20261201): its banner \"banner_leaf\" is already EVENT_NAME_LEAF's")]
    [InlineData(Events, "\"EventBannerPath\":\"banner_cosy\"", "\"EventBannerPath\":\"\"", "(EVENT_20261215): it needs a banner in art/events")]
    [InlineData(Events, "\"banner_double_fish\"", "\"banner_double_fsh\"", "(DOUBLE_20261013): there is no sprite \"events/banner_double_fsh\"")]
    [InlineData(Events, "\"EventHostCat\":\"CAT_041\"", "\"EventHostCat\":\"CAT_999\"", "(EVENT_20261001): CatInfoData has no row \"CAT_999\"")]
    public void A_slip_fails_the_check_and_is_named_with_its_place(string file, string before, string after, string fault)
    {
        CopyContent();
        var path = Path.Combine(copy, file);
        var text = File.ReadAllText(path);
        // Without this, a case whose text has gone from the content would spoil nothing, and the
        // check would be blamed for finding no fault.
        Assert.Contains(before, text);
        File.WriteAllText(path, text.Replace(before, after));

        var (exitCode, output) = Check(copy);

        Assert.Equal(1, exitCode);
        Assert.Contains(fault, output);
    }

    /// <summary>
    /// The sample's first line is in order and its second holds the faults. The whole list is
    /// compared, so a false alarm fails the test too: neither CAT_NAME_{number} nor the name in the
    /// comment may be reported. The quote in single quotes must be read as a character, or the
    /// strings after it would begin and end in the wrong places.
    /// </summary>
    [Fact]
    public void Texts_sprites_and_rows_named_in_code_must_exist() => Assert.Equal(
        ["2: there is no text \"NO_SUCH_TEXT\"", "2: there is no sprite \"icons/no_such_sprite\"", "2: no table has a row \"CAT_999\""],
        FaultsIn("Sample.cs", """
            Show("CAT_NAME_001", "icons/heart", "CAT_001", $"CAT_NAME_{number}", "Card/Title"); // "IN_A_COMMENT"
            Show('"', "NO_SUCH_TEXT", "icons/no_such_sprite", "CAT_999");
            """));

    /// <summary>
    /// Both branches of a conditional are checked, so Talk is caught beside Idle. A name with a
    /// hole is checked as well: Sleep_{n} passes and Sit_{n}_Up does not. Letter case counts, as
    /// head is a bone and Head is none.
    /// </summary>
    [Fact]
    public void Rigs_clips_bones_and_skins_named_in_code_must_exist() => Assert.Equal(
        [
            "2: the cat rig has no clip \"Talk\"", "2: the cat rig has no clip \"Sleep_Zz\"", "2: the cat rig has no clip \"Sit_{n}_Up\"",
            "3: the cat rig has no bone \"Head\"", "3: the cat rig has no skin \"999\"", "3: there is no rig \"dog\"",
        ],
        FaultsIn("characters/cats/Sample.cs", """
            SetAnimation(0, "Idle"); Naps = ["Sleep_A", $"Sleep_{n}"]; cat.FindBone("head"); Kit.Cat("Cat", "001", "Walk");
            SetAnimation(0, isShy ? "Idle" : "Talk"); Naps = ["Sleep_Zz", $"Sit_{n}_Up"];
            cat.FindBone("Head"); Kit.Cat("Cat", "999", "Walk"); SkeletonAnimation.Create("Pet", "dog");
            """));

    /// <summary>
    /// A part that lacks the component asked for is told apart from one that does not exist. Extra
    /// passes because the code itself adds it, and card.Child is checked just as Node.Child is.
    /// </summary>
    [Fact]
    public void The_parts_that_a_component_looks_up_must_be_in_its_layout() => Assert.Equal(
        ["2: the part \"ToDoButton\" has no Slider", "2: there is no part \"ToDoButon\"", "2: there is no part \"Nowhere\""],
        FaultsIn("HUDUIBehaviour.cs", """
            Node.Child<ToDoButtonDisplay>("ToDoButton"); Node.AddChild(new Node("Extra")); Node.Child("Extra");
            Node.Child<Slider>("ToDoButton"); Node.Child("ToDoButon"); card.Child("Nowhere");
            """));

    [Fact]
    public void A_part_that_a_helper_or_a_list_looks_up_must_be_in_the_layout_too() => Assert.Equal(
        [
            "4: there is no part \"ToDoButon\" (by Press)", "4: the part \"ToDoButton\" has no Slider (by Find)",
            "5: there is no part \"Nowhere\" (by a list of names)",
            "6: there is no part \"ToDoButton/Kazoo\" (by Mark)", "6: there is no part \"ToDoButon\" (by Hand)",
            "8: there is no part \"ToDoButon\"", "9: there is no part \"ToDoBtn\" (by Write)",
        ],
        FaultsIn("HUDUIBehaviour.cs", """
            void Press(string path, Action action) => Node.Child<ToDoButtonDisplay>(path).Show(action);
            Slider Find(int depth, string name) => Node.Child<Slider>(name);
            void Mark(string part) { var badge = Node.Child($"{part}/Kazoo"); badge.SetActive(Has("Kazoo")); }
            Press("ToDoButon", Close); Press("ToDoButton", () => Show(")")); Find(0, "ToDoButton");
            foreach (var part in (string[])["ToDoButton", "Nowhere"]) Node.Child(part).SetActive(true);
            Mark("ToDoButton"); Hand("ToDoButon");
            void Hand(string name) => Press(name, Close);
            Node ToDoButton => Node.Child(nameof(ToDoButton)); Node ToDoButon => Node.Child(nameof(Display.ToDoButon));
            void Write(string part) { if (Node.FindDeep(part) is { } label) label.SetActive(true); } Write("ToDoBtn");
            """));

    /// <summary>
    /// A table's keys count as part names when a loop looks them up, here through two methods
    /// joined by Concat. Nowhere shows that keys set by assignment count like those in an
    /// initializer. Kazoo is compared and not assigned, and Whistle is in a table that the loop
    /// does not take, so neither is reported.
    /// </summary>
    [Fact]
    public void A_part_named_as_a_key_of_a_table_that_a_loop_looks_up_must_be_in_a_layout() => Assert.Equal(
        ["5: there is no part \"ToDoButon\" (by a table of names)", "10: there is no part \"Nowhere\" (by a table of names)"],
        FaultsIn("ui/lonely/LonelyPanel.cs", """
            foreach (var (name, command) in Commands().Concat(Extra()))
                Node.Child<Button>(name).Clicked += command;
            Dictionary<string, Action> Commands() => new()
            {
                ["ToDoButton"] = Close, ["ToDoButon"] = Close,
            };
            Dictionary<string, Action> Extra()
            {
                var table = new Dictionary<string, Action> { ["ToDoButton"] = Open };
                table["Nowhere"] = Close; if (names["Kazoo"] == "") table[$"ToDo{number}"] = Close;
                return table;
            }
            Dictionary<string, Action> Unlooked() => new() { ["Whistle"] = Close };
            """));

    /// <summary>
    /// Portrait and Needs/Match1/Fill are found in the card's own layout. Picture and Title are
    /// made in a file of another folder, and must be reported all the same.
    /// </summary>
    [Fact]
    public void A_part_is_followed_into_a_layout_that_takes_arguments_and_no_name_from_elsewhere_stands_in_for_it() => Assert.Equal(
        ["1: there is no part \"Picture\"", "1: there is no part \"Title\""],
        FaultsIn("ui/trays/cats/CatCard.cs", """
            Node.Child<Image>("Portrait"); Node.Child<Image>("Picture"); Node.Child<LocalizedText>("Title"); Node.Child("Needs/Match1/Fill");
            """, ("ui/hud/Elsewhere.cs", """Kit.Icon("Picture", null, 84); Kit.Label("Title", Theme.Body);""")));

    /// <summary>
    /// Portrait passes because a layout that is built has it, and Whistle because a file in the
    /// same folder makes it. Kazoo fails, since the file that makes it lies in another folder.
    /// </summary>
    [Fact]
    public void A_part_of_a_layout_that_is_not_built_must_be_in_one_that_is_or_be_made_beside_it() => Assert.Equal(
        ["1: there is no part \"Kazoo\""],
        FaultsIn("ui/lonely/LonelyPanel.cs", """
            Node.Child("Portrait"); Node.Child("Kazoo"); Node.Child("Whistle/Portrait");
            """, ("ui/hud/Elsewhere.cs", """Kit.Icon("Kazoo", null, 84);"""), ("ui/lonely/LonelyController.cs", """Kit.Row("Whistle", 8);""")));

    [Theory]
    [InlineData("ui/settings/SettingsUIBehaviour.cs", "\"OptOutButton\"", "\"OptOutButtn\"", "there is no part \"OptOutButtn\" (by BindLink)")]
    [InlineData("devtools/menu/DevMenu.cs", "[\"GiveXPButton\"]", "[\"GiveXPButtn\"]", "there is no part \"GiveXPButtn\" (by a table of names)")]
    [InlineData("ui/tooltips/Tooltip.cs", "Node.Find(\"Tail\")", "Node.Find(\"Tial\")", "there is no part \"Tial\"")]
    [InlineData("devtools/menu/DevMenu.cs", "Node.Find(\"DevMenuPage\")", "Node.Find(\"DevMenuPge\")", "there is no part \"DevMenuPge\"")]
    public void A_part_renamed_in_the_code_alone_fails_the_check(string file, string before, string after, string fault)
    {
        var code = File.ReadAllText(Path.Combine(ContentSet.Checkout, "src/game", file));
        Assert.Contains(before, code);

        var faults = FaultsIn(file, code.Replace(before, after));

        // The copy holds this one source file, so names that rest on others may raise faults of
        // their own. The test therefore looks for one fault among them, whatever its line.
        Assert.Contains(faults, found => found.EndsWith(": " + fault, StringComparison.Ordinal));
    }

    static (int ExitCode, string Output) Check(string root)
    {
        var output = new StringWriter();
        // A tuple is evaluated from left to right, so the command has written its output before
        // the text is read.
        return (CheckCommand.Run(root, output), output.ToString());
    }

    /// <summary>The faults in a file of a checkout whose only code is it and the others, each from its line number on.</summary>
    List<string> FaultsIn(string file, string code, params (string File, string Code)[] others)
    {
        CopyContent();
        foreach (var (other, text) in others.Prepend((file, code)))
        {
            var path = Path.Combine(copy, "src/game", other);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        var place = $"src/game/{file}, line ";
        return [.. CheckReport.For(new ContentSet(copy)).Faults.Where(fault => fault.StartsWith(place)).Select(fault => fault[place.Length..])];
    }

    /// <summary>
    /// Keeps the relative paths, so that faults name the same places as in the checkout. File.Copy
    /// refuses a target that exists, so this can run once per folder; xUnit makes a new instance,
    /// and with it a new folder, for each case.
    /// </summary>
    void CopyContent()
    {
        var content = new ContentSet(ContentSet.Checkout);
        foreach (var file in content.Files("content", "*"))
        {
            var target = Path.Combine(copy, file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(content.Root, file), target);
        }
    }
}
