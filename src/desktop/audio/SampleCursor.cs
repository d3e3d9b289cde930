namespace Pawlour.Desktop;

/// <summary>Where the next piece of a streamed sound begins and how long it is; a loop runs from its end into its start.</summary>
sealed class SampleCursor(int length, int piece)
{
    int position;

    public bool Loops { get; set; }

    /// <summary>False once a sound that does not loop has been given out whole, and always for an empty one.</summary>
    public bool TryNext(out int offset, out int count)
    {
        if (position == length && Loops)
            position = 0;
        (offset, count) = (position, Math.Min(piece, length - position));
        position += count;
        return count > 0;
    }
}
