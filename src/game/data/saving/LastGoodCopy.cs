using System.Buffers;

namespace Pawlour.Managers;

/// <summary>
/// Writes the second copy of each save off the main thread, by the same steps as the save, since writing the same bytes
/// twice there doubled the time that a save holds up a frame. Two buffers take turns: one is written out while the next
/// save is sealed into the other, so that neither the copy nor a save allocates.
/// </summary>
sealed class LastGoodCopy
{
    ArrayBufferWriter<byte> writingOut = new();
    Task writing = Task.CompletedTask;
    string? failure;

    /// <summary>The buffer that the next save is sealed into, and then handed to <see cref="Write"/>.</summary>
    public ArrayBufferWriter<byte> Buffer { get; private set; } = new();

    /// <summary>Starts writing what <see cref="Buffer"/> holds to the path, once the copy before it is on the disk.</summary>
    /// <returns>Why the copy before it could not be written, if it could not.</returns>
    public string? Write(string path)
    {
        var trouble = Finish();
        (Buffer, writingOut) = (writingOut, Buffer);
        var bytes = writingOut.WrittenMemory;
        writing = Task.Run(() => WriteOut(path, bytes));
        return trouble;
    }

    /// <summary>Waits until the copy under way is on the disk: before the copy is read or deleted, and before the game ends.</summary>
    /// <returns>Why it could not be written, if it could not.</returns>
    public string? Finish()
    {
        writing.Wait();
        var trouble = failure;
        failure = null;
        return trouble;
    }

    void WriteOut(string path, ReadOnlyMemory<byte> bytes)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, bytes.Span, ownerOnly: true);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            failure = $"Could not keep the last good save in {path}: {error.Message}";
        }
    }
}
