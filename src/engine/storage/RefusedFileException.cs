namespace Tovarin.Engine.Storage;

/// <summary>A file that is no plain file, or is too large to read: unlike a busy file, it will not read any better later.</summary>
public sealed class RefusedFileException(string message) : IOException(message);
