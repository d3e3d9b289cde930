using SkiaSharp;
using Tovarin.Engine.Drawing;

namespace Tovarin.Engine.Skeletons;

/// <summary>One character made from a rig: its skin, what it is playing and where that puts its bones. Measured in world units.</summary>
public sealed class Skeleton
{
    public const int AllPieces = -1;

    readonly Pose pose;
    readonly Matrix3x2[] bones;
    readonly Slot[] drawOrder;

    // Where each piece's slots begin in the draw order, which is sorted by piece first; the last is the end of them all.
    readonly int[] pieceStarts;

    // The places that the draw order was last sorted by, so that a pose that moves no slot skips the sort.
    readonly SlotPlace[] sortedPlaces;
    readonly Bone[] rigBones;

    // The offset that each bone was last placed from, that placement, and whether the bone moved in the last pose.
    readonly BonePose[] placedFrom;
    readonly Matrix3x2[] locals;
    readonly bool[] movedBones;

    // Each slot's last stamp, which holds while its sprite is turned and sized on screen as before.
    readonly KeptStamp[] keptStamps;
    bool bonesArePlaced;
    int posedVersion = -1;
    int sortedVersion = -1;
    bool isSorted;

    public Skeleton(Rig rig)
    {
        Rig = rig;
        Skin = rig.DefaultSkin;
        State = new AnimationState(rig);
        pose = rig.NewPose();
        bones = new Matrix3x2[rig.Bones.Count];
        drawOrder = [.. rig.Slots];
        pieceStarts = new int[rig.Pieces.Count + 1];
        sortedPlaces = new SlotPlace[rig.Slots.Count];
        rigBones = [.. rig.Bones];
        placedFrom = new BonePose[rig.Bones.Count];
        locals = new Matrix3x2[rig.Bones.Count];
        movedBones = new bool[rig.Bones.Count];
        keptStamps = new KeptStamp[rig.Slots.Count];
    }

    public Rig Rig { get; }
    public AnimationState State { get; }
    public Skin Skin { get; private set; }
    public bool FlipX { get; set; }
    public Color Tint { get; set; } = Color.White;

    /// <summary>The box around everything that shows right now.</summary>
    public Rect Bounds => BoundsOf(AllPieces);

    /// <summary>The box around what shows of one piece right now, or of them all; empty when nothing does.</summary>
    public Rect BoundsOf(int piece) => BoundsOf(piece, painted: false);

    /// <summary>
    /// The box around the paint of everything that shows right now, without the clear margins of its pictures: what the
    /// eye sees of it. Each picture is measured once, the first time it is asked for.
    /// </summary>
    public Rect PaintedBounds => BoundsOf(AllPieces, painted: true);

    Rect BoundsOf(int piece, bool painted)
    {
        Refresh();
        Rect? bounds = null;
        foreach (var slot in SlotsOf(piece))
        {
            if (SpriteIn(slot) is not { } sprite || (painted && sprite.PaintedBounds.IsEmpty))
                continue;
            var box = (painted ? sprite.PaintedBounds : sprite.Bounds).Transformed(slot.Offset * bones[slot.Bone] * Mirror);
            bounds = bounds?.Union(box) ?? box;
        }

        return bounds ?? default;
    }

    Matrix3x2 Mirror => Matrix3x2.CreateScale(FlipX ? -1 : 1, 1);

    public void SetSkin(Skin skin) =>
        Skin = skin.Rig == Rig ? skin : throw new ArgumentException($"The skin '{skin.Name}' is for another rig.", nameof(skin));

    /// <summary>A skin that the rig lacks is a warning, and changes nothing.</summary>
    public void SetSkin(string name)
    {
        if (Rig.FindSkin(name) is { } skin)
            Skin = skin;
        else
            Log.Warning($"The rig '{Rig.Name}' has no skin '{name}'.");
    }

    public Bone? FindBone(string name) => Rig.FindBone(name);

    /// <summary>From the bone's space to the skeleton's, mirroring included.</summary>
    public Matrix3x2 Transform(Bone bone)
    {
        Pose();
        return bones[bone.Index] * Mirror;
    }

    /// <summary>Cheap enough to ask every frame: the bones are posed once a frame, and the slots are left alone.</summary>
    public Vector2 Position(Bone bone)
    {
        Pose();
        var at = bones[bone.Index].Translation;
        return FlipX ? new Vector2(-at.X, at.Y) : at;
    }

    /// <summary>The attachment that a slot shows right now, if any.</summary>
    public string? Attachment(Slot slot)
    {
        Pose();
        return Shown(slot) is >= 0 and var shown ? slot.Attachments[shown] : null;
    }

    /// <param name="list">Where to draw.</param>
    /// <param name="toWorld">From the skeleton's space to the world.</param>
    /// <param name="piece">An index into <see cref="Rig.Pieces"/>.</param>
    /// <param name="shade">Multiplies the skeleton's own tint.</param>
    public void Draw(DrawList list, in Matrix3x2 toWorld, int piece = AllPieces, Color? shade = null)
    {
        Refresh();
        var mirrored = Mirror * toWorld;
        var tint = Tint * (shade ?? Color.White);
        foreach (var slot in SlotsOf(piece))
        {
            if (SpriteIn(slot) is { } sprite)
            {
                var colour = tint.WithAlpha(tint.A * pose.Slots[slot.Index].Alpha);
                list.Sprite(sprite, slot.Offset * bones[slot.Bone] * mirrored, colour, ref keptStamps[slot.Index]);
            }
        }
    }

    /// <summary>The present pose as one drawing, which stays sharp at any size.</summary>
    /// <param name="name">The sprite's name.</param>
    /// <param name="frame">The part of the skeleton's space to show; its centre becomes the pivot.</param>
    /// <param name="zoom">How much larger than life the sprite is.</param>
    public Sprite ToSprite(string name, Rect frame, float zoom = 1)
    {
        Refresh();
        var toPicture = Mirror * ToPixels(frame, zoom);
        var layers = new List<(Artwork Artwork, SKMatrix Matrix)>();
        foreach (var slot in drawOrder)
        {
            if (SpriteIn(slot) is { } sprite && Matrix3x2.Invert(ToPixels(sprite.Bounds, 1), out var fromDrawing))
            {
                var m = fromDrawing * slot.Offset * bones[slot.Bone] * toPicture;
                layers.Add((sprite.Artwork, new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1)));
            }
        }

        var parts = layers.Select(layer => layer.Artwork).Distinct().ToList();
        return new Sprite(name, new PaintedArtwork(frame.Size * Sprite.PixelsPerUnit * zoom, Paint, parts), new Vector2(0.5f));

        void Paint(SKCanvas canvas)
        {
            foreach (var (artwork, matrix) in layers)
            {
                canvas.Save();
                canvas.Concat(matrix);
                artwork.Paint(canvas);
                canvas.Restore();
            }
        }

        static Matrix3x2 ToPixels(Rect box, float zoom) =>
            Matrix3x2.CreateTranslation(-box.Left, -box.Top) * Matrix3x2.CreateScale(new Vector2(zoom, -zoom) * Sprite.PixelsPerUnit);
    }

    // The slots of one piece in the draw order, or all of them; none for a piece the rig lacks.
    ReadOnlySpan<Slot> SlotsOf(int piece) => piece == AllPieces ? drawOrder
        : (uint)piece < (uint)Rig.Pieces.Count ? drawOrder.AsSpan(pieceStarts[piece]..pieceStarts[piece + 1])
        : [];

    int Shown(Slot slot) => pose.Slots[slot.Index].Attachment ?? slot.SetupAttachment;

    SlotPlace PlaceOf(Slot slot) => pose.Slots[slot.Index].Place ?? slot.Place;

    Sprite? SpriteIn(Slot slot) =>
        Shown(slot) is >= 0 and var shown && pose.Slots[slot.Index].Alpha > 0 ? Skin.SpriteAt(slot.FirstEntry + shown) : null;

    // With the switch off, every query samples the pose, places every bone and sorts the slots afresh.
    static bool KeepsBones => Runtime.CurrentOrNull is not { Caches.Bones: false };

    // Bone queries and drawing share one pose, worked out again only when the animation state says it may have changed.
    void Pose()
    {
        var keeps = KeepsBones;
        if (posedVersion == State.Version && keeps)
            return;

        posedVersion = State.Version;
        State.Sample(pose);

        // Most bones hold still from one frame to the next: a bone's own placement is worked out again only when its offset
        // changed, and where it is in the skeleton only when that or the place of a bone above it changed.
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = rigBones[i];
            var turned = !bonesArePlaced || !keeps || pose.Bones[i] != placedFrom[i];
            if (turned)
                (placedFrom[i], locals[i]) = (pose.Bones[i], bone.Setup.Plus(pose.Bones[i]).ToMatrix());

            movedBones[i] = turned || bone.Parent is { } above && movedBones[above.Index];
            if (movedBones[i])
                bones[i] = bone.Parent is { } parent ? locals[i] * bones[parent.Index] : locals[i];
        }

        bonesArePlaced = true;
    }

    void Refresh()
    {
        Pose();
        var keeps = KeepsBones;
        if (sortedVersion == posedVersion && keeps)
            return;

        sortedVersion = posedVersion;
        var moved = !isSorted || !keeps;
        foreach (var slot in drawOrder)
        {
            var place = PlaceOf(slot);
            moved |= place != sortedPlaces[slot.Index];
            sortedPlaces[slot.Index] = place;
        }

        if (!moved)
            return;

        isSorted = true;
        SortSlots();
        for (int piece = 0, i = 0; piece < pieceStarts.Length; piece++)
        {
            while (i < drawOrder.Length && PlaceOf(drawOrder[i]).Piece < piece)
                i++;
            pieceStarts[piece] = i;
        }
    }

    // An insertion sort, because the order hardly ever differs from the last frame's.
    void SortSlots()
    {
        for (var i = 1; i < drawOrder.Length; i++)
        {
            for (var j = i; j > 0 && IsBehind(drawOrder[j], drawOrder[j - 1]); j--)
                (drawOrder[j], drawOrder[j - 1]) = (drawOrder[j - 1], drawOrder[j]);
        }
    }

    bool IsBehind(Slot slot, Slot other)
    {
        var (a, b) = (PlaceOf(slot), PlaceOf(other));
        return a.Piece != b.Piece ? a.Piece < b.Piece : a.Depth != b.Depth ? a.Depth < b.Depth : slot.Index < other.Index;
    }
}
