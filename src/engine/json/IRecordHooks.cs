namespace Tovarin.Engine.Json;

/// <summary>A record that keeps its stored fields in step with its run-time ones.</summary>
public interface IRecordHooks
{
    /// <summary>Runs before the record's fields are written, and before the hooks of the records inside it.</summary>
    void OnBeforeWrite();

    /// <summary>Runs once the whole text has been read, after the hooks of the records inside this one.</summary>
    void OnAfterRead();
}
