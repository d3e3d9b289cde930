using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tovarin.Engine.Drawing;

namespace Tovarin.Engine.Skeletons;

/// <summary>Builds a <see cref="Rig"/> from its JSON files, baking every key into a whole pose so that playing only blends.</summary>
sealed class RigReader(string name)
{
    public const string OnlyPiece = "Base";

    const int DeepestNesting = 32;
    const float BesideNeighbour = 0.5f;

    static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    static readonly string[] KeyWords = ["t", "ease", "pose"];
    static readonly string[] MotionWords = ["period", "length", "keys"];

    readonly List<(string Path, JsonObject Json)> files = [];
    readonly OrderedDictionary<string, Bone> bones = [];
    readonly OrderedDictionary<string, Slot> slots = [];
    readonly List<string> drawings = [];
    readonly Dictionary<string, JsonObject> poses = [];
    readonly Dictionary<string, Motion> motions = [];
    readonly Dictionary<string, PoseEdit> edits = [];
    List<string> pieces = [OnlyPiece];
    string? art;

    string Name { get; } = name;

    /// <summary>The file and entry being read, for the message if it turns out to be broken.</summary>
    public string Place { get; private set; } = $"{Rig.Folder}/{name}";

    public Rig Read(IEnumerable<(string Path, string Json)> sources)
    {
        foreach (var (path, text) in sources)
        {
            Place = path;
            var json = Need(JsonNode.Parse(text, null, Lenient), "content").AsObject();
            files.Add((path, json));
            art = (string?)json["art"] ?? art;
            pieces = json["pieces"]?.AsArray().GetValues<string>().ToList() ?? pieces;
        }

        foreach (var bone in List("bones"))
            ReadBone(bone);
        Need(bones.Values.FirstOrDefault(), "bones");
        foreach (var slot in List("slots"))
            ReadSlot(slot);
        foreach (var (pose, json) in Table("poses"))
            poses.Add(pose, json.AsObject());
        foreach (var (motion, json) in Table("motions"))
            motions.Add(motion, ReadMotion(json.AsObject()));

        var clips = Table("clips").ToDictionary();
        var rig = new Rig
        {
            Name = Name,
            Pieces = pieces,
            Bones = [.. bones.Values],
            Slots = [.. slots.Values],
            Drawings = [.. drawings],
            Clips = new OrderedDictionary<string, Clip>(
                Table("clips").Select(clip => KeyValuePair.Create(clip.Name, ReadClip(clip.Name, clip.Json, clips)))),
        };

        var skins = Table("skins").ToDictionary();
        foreach (var (skin, json) in Table("skins"))
            rig.OwnSkins.Add(skin, ReadSkin(rig, skin, Lineage(json, "extends", skins)));
        return rig;
    }

    void ReadBone(JsonNode json)
    {
        var bone = new Bone
        {
            Name = Text(json, "name"),
            Index = bones.Count,
            Parent = (string?)json["parent"] is { } parent ? Find(bones, parent, "earlier bone") : null,
            Setup = Edit(json["at"]).Placement,
        };
        bones.Add(bone.Name, bone);
    }

    void ReadSlot(JsonNode json)
    {
        var slot = Text(json, "name");
        var sprites = json["sprites"]?.AsObject().Select(each => (Name: each.Key, Drawing: (string?)each.Value)).ToList()
            ?? [(slot, (string?)json["sprite"])];
        var attachments = sprites.ConvertAll(sprite => sprite.Name);
        var piece = (string?)json["piece"] is { } named
            ? IndexIn(pieces, named, "piece")
            : slots.Values.LastOrDefault()?.Place.Piece ?? 0;

        slots.Add(slot, new Slot
        {
            Name = slot,
            Attachments = attachments,
            Index = slots.Count,
            Bone = Find(bones, Text(json, "bone"), "bone").Index,
            Offset = Edit(json["at"]).Placement.ToMatrix(),
            Place = new(piece, slots.Count),
            SetupAttachment = (string?)json["show"] is { } shown ? AttachmentIn(attachments, shown) : 0,
            FirstEntry = drawings.Count,
        });
        drawings.AddRange(sprites.Select(sprite => DrawingName(sprite.Drawing)));
    }

    Motion ReadMotion(JsonObject json)
    {
        var period = (float)Need(json["period"] ?? json["length"], "period");
        var waves =
            from member in json
            where !MotionWords.Contains(member.Key)
            let edit = Edit(member.Value)
            select new Wave(Find(bones, member.Key, "bone").Index, edit.Peak, edit.Phase, edit.Frequency);
        return new(period, [.. waves], ReadKeys(json["keys"]?.AsArray() ?? [], period, null));
    }

    Clip ReadClip(string clip, JsonNode json, Dictionary<string, JsonNode> clips)
    {
        var lineage = Lineage(json, "like", clips);
        JsonNode? Inherited(string member) => lineage.Select(each => each[member]).LastOrDefault(value => value is not null);

        // Keys are timed against the clip that wrote them, so a longer or shorter likeness stretches them.
        var author = lineage.LastOrDefault(each => each["keys"] is not null);
        var keys = author?["keys"]?.AsArray() ?? [new JsonObject()];
        var keyed = (float?)author?["length"] ?? (float?)keys.LastOrDefault()?["t"] ?? 0;
        return new Clip
        {
            Name = clip,
            Duration = (float?)Inherited("length") ?? keyed,
            Keys = ReadKeys(keys, keyed, Inherited("pose")),
            Motions = [.. Words(Inherited("motions")).Select(ReadMotionUse)],
        };
    }

    (Motion, float) ReadMotionUse(string word)
    {
        var parts = word.Split('*');
        return (Find(motions, parts[0], "motion"), parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 1);
    }

    Key[] ReadKeys(JsonArray keys, float length, JsonNode? basePoses) =>
    [
        .. keys.Select(key => Need(key, "key").AsObject()).Select(key =>
        {
            var pose = new Pose(bones.Count, slots.Count);
            ApplyNamed(basePoses, pose, 0);
            Apply(key, pose, 0);
            var ease = Enum.Parse<KeyEase>((string?)key["ease"] ?? nameof(KeyEase.Smooth), ignoreCase: true);
            return new Key(length > 0 ? ((float?)key["t"] ?? 0) / length : 0, pose, ease);
        }).OrderBy(key => key.At),
    ];

    void ApplyNamed(JsonNode? names, Pose pose, int depth)
    {
        foreach (var named in Words(names))
            Apply(Find(poses, named, "pose"), pose, Deeper(depth));
    }

    void Apply(JsonObject json, Pose pose, int depth)
    {
        ApplyNamed(json["pose"], pose, depth);
        foreach (var (target, text) in json.Where(member => !KeyWords.Contains(member.Key)))
        {
            var edit = Edit(text);
            if (edit.MovesBone)
            {
                ref var bone = ref pose.Bones[Find(bones, target, "bone").Index];
                bone = edit.ApplyTo(bone);
            }

            if (edit.ChangesSlot)
            {
                var slot = Find(slots, target, "slot");
                ref var shown = ref pose.Slots[slot.Index];
                shown = new(
                    edit.Attachment is { } attachment ? AttachmentIn(slot.Attachments, attachment) : shown.Attachment,
                    edit.Alpha ?? shown.Alpha,
                    edit.Neighbour is var (neighbour, above) ? Beside(Find(slots, neighbour, "slot").Place, above) : shown.Place);
            }
        }
    }

    Skin ReadSkin(Rig rig, string skin, List<JsonNode> lineage)
    {
        var colours = new Dictionary<string, string>();
        var own = drawings.ToArray();
        foreach (var json in lineage)
        {
            foreach (var (shapes, colour) in json["palette"]?.AsObject() ?? [])
                colours[shapes] = (string)Need(colour, "colour")!;

            foreach (var (target, drawing) in json["slots"]?.AsObject() ?? [])
            {
                var parts = target.Split('/');
                var slot = Find(slots, parts[0], "slot");
                var attachment = parts.Length > 1 ? IndexIn(slot.Attachments, parts[1], "attachment") : 0;
                own[slot.FirstEntry + attachment] = DrawingName((string?)drawing);
            }
        }

        return new Skin(rig, skin, own, colours.Count > 0 ? new Palette(colours) : null);
    }

    /// <summary>An entry and the one or several it builds on, oldest first. A bare name is an alias.</summary>
    static List<JsonNode> Lineage(JsonNode json, string link, Dictionary<string, JsonNode> table, int depth = 0)
    {
        var parents = (json is JsonValue ? json : json[link]) switch
        {
            JsonArray several => several.GetValues<string>(),
            { } one => [(string)one!],
            null => [],
        };
        var lineage = parents.SelectMany(parent => Lineage(Find(table, parent, "entry"), link, table, Deeper(depth))).ToList();
        if (json is not JsonValue)
            lineage.Add(json);
        return lineage;
    }

    IEnumerable<JsonNode> List(string section)
    {
        foreach (var (path, json) in files)
        {
            Place = $"{path}, {section}";
            foreach (var entry in json[section]?.AsArray() ?? [])
                yield return Need(entry, "entry");
        }
    }

    IEnumerable<(string Name, JsonNode Json)> Table(string section)
    {
        foreach (var (path, json) in files)
        {
            Place = $"{path}, {section}";
            foreach (var (entry, value) in json[section]?.AsObject() ?? [])
            {
                Place = $"{path}, {section}, '{entry}'";
                yield return (entry, Need(value, "value"));
            }
        }
    }

    PoseEdit Edit(JsonNode? json)
    {
        var text = (string?)json ?? "";
        return edits.TryGetValue(text, out var edit) ? edit : edits[text] = new PoseEdit(text);
    }

    string DrawingName(string? drawing) => drawing is null or "" ? "" : drawing.Contains('/') ? drawing : $"{art ?? Name}/{drawing}";

    static SlotPlace Beside(SlotPlace place, bool above) =>
        place with { Depth = place.Depth + (above ? BesideNeighbour : -BesideNeighbour) };

    static int AttachmentIn(IReadOnlyList<string> attachments, string attachment) =>
        attachment == "none" ? SlotPose.Hidden : IndexIn(attachments, attachment, "attachment");

    static int IndexIn(IReadOnlyList<string> names, string wanted, string kind) =>
        names.ToList().IndexOf(wanted) is >= 0 and var index ? index : throw new FormatException($"there is no {kind} '{wanted}'");

    static T Find<T>(IReadOnlyDictionary<string, T> table, string wanted, string kind) =>
        table.TryGetValue(wanted, out var found) ? found : throw new FormatException($"there is no {kind} '{wanted}'");

    static T Need<T>(T? value, string what) where T : class => value ?? throw new FormatException($"found no {what}");

    static int Deeper(int depth) => depth < DeepestNesting ? depth + 1 : throw new FormatException("it builds on itself");

    static string Text(JsonNode json, string member) => Need((string?)json[member], member);

    static string[] Words(JsonNode? json) => ((string?)json ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
