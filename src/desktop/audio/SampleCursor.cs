namespace Pawlour.Desktop;

/// <summary>Where the next piece of a streamed sound begins and how long it is; a loop runs from its end into its start.</summary>
sealed class SampleCursor(int length, int piece)
{
    int position;

    public bool Loops { get; set; }

    /// <summary>False once a sound that does not loop has been given out whole, and always for an empty one.</summary>
    public bool TryNext(out int offset, out int count)
    {
        TryPeek(out offset);
        count = Math.Min(piece, length - offset);
        position = offset + count;
        return count > 0;
    }

    /// <summary>Where the next piece would begin, as things stand, without moving on to it.</summary>
    public bool TryPeek(out int offset)
    {
        offset = position == length && Loops ? 0 : position;
        return offset < length;
    }
}
