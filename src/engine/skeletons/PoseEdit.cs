using System.Globalization;

namespace Tovarin.Engine.Skeletons;

/// <summary>One line of a pose, such as <c>"+ x3 r-10 =shut"</c>, taken apart.</summary>
sealed class PoseEdit
{
    float? x, y, rotation, scaleX, scaleY;

    public PoseEdit(string? text)
    {
        foreach (var token in (text ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "+":
                    Adds = true;
                    break;
                case ['=', .. var name]:
                    Attachment = name;
                    break;
                case ['^' or '_', .. var name]:
                    Neighbour = (name, token[0] == '^');
                    break;
                default:
                    ReadNumber(token);
                    break;
            }
        }
    }

    public bool Adds { get; }
    public string? Attachment { get; }
    public (string Slot, bool Above)? Neighbour { get; }
    public float? Alpha { get; private set; }
    public float Phase { get; private set; }
    public float Frequency { get; private set; } = 1;

    public bool MovesBone => (x ?? y ?? rotation ?? scaleX ?? scaleY) is not null;
    public bool ChangesSlot => Attachment is not null || Neighbour is not null || Alpha is not null;

    public BonePose Placement => Replace(BonePose.Identity);

    /// <summary>The numbers read as a wave's amplitudes, where a scale of 0.02 swings between 0.98 and 1.02.</summary>
    public BonePose Peak => Placement with { ScaleX = 1 + (scaleX ?? 0), ScaleY = 1 + (scaleY ?? 0) };

    public BonePose ApplyTo(BonePose bone) => Adds ? bone.Plus(Placement) : Replace(bone);

    BonePose Replace(BonePose bone) =>
        new(x ?? bone.X, y ?? bone.Y, rotation ?? bone.Rotation, scaleX ?? bone.ScaleX, scaleY ?? bone.ScaleY);

    void ReadNumber(string token)
    {
        var channel = string.Concat(token.TakeWhile(char.IsAsciiLetter));
        if (!float.TryParse(token.AsSpan(channel.Length), CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"'{token}' has no number");

        _ = channel switch
        {
            "x" => x = value,
            "y" => y = value,
            "r" => rotation = value,
            "s" => scaleX = scaleY = value,
            "sx" => scaleX = value,
            "sy" => scaleY = value,
            "a" => Alpha = value,
            "p" => Phase = value,
            "f" => Frequency = value,
            _ => throw new FormatException($"'{token}' is not a channel"),
        };
    }
}
