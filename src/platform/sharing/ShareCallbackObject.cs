/*
 * Parses the text that a native share reports and raises OnResultReceived with the outcome.
 * Initialise stores the object to hand back, and OnResultCallback then clears the last result,
 * fills the properties from the report and raises the event, even when the report was null or
 * malformed.
 */
namespace Tovarin.Extensions.Social;

/// <summary>Turns a native share's report, "action-status-Reason:x-Data:y", into an event.</summary>
public class ShareCallbackObject<T> : Component
{
    const int MaxFields = 4;

    T? originalObject;

    /// <summary>The object that asked for the share, the action's name, the result, the reason and the data.</summary>
    public event Action<T?, string, ShareResult, string, string>? OnResultReceived;

    public string ActionName { get; private set; } = "";
    public ShareResult Result { get; private set; }
    public string Reason { get; private set; } = "";
    public string Data { get; private set; } = "";

    public void Initialise(T originalObject) => this.originalObject = originalObject;

    public void ClearData() => (ActionName, Result, Reason, Data) = ("", ShareResult.ServerPostError, "", "");

    /// <summary>
    /// Exactly one colon is allowed: "Reason:busy" gives "busy", but "Reason:a:b" gives "Invalid
    /// format".
    /// </summary>
    public string GetBlockData(string sourceString, string expectedBlock) =>
        sourceString.Split(':') is [var name, var value] && name.Equals(expectedBlock, StringComparison.OrdinalIgnoreCase)
            ? value
            : "Invalid format";

    public void OnResultCallback(string? result)
    {
        ClearData();
        Log.Info($"ShareCallbackObject received message \"{result}\"");
        // "post-success-Reason:ok-Data:7" gives post, Success, ok and 7. A hyphen inside a value
        // adds a field; past four fields nothing is read, and the cleared state with
        // ServerPostError is reported.
        if (result?.Split('-') is { Length: <= MaxFields } fields)
        {
            ActionName = fields[0];
            Result = fields.ElementAtOrDefault(1)?.ToLowerInvariant() switch
            {
                "success" => ShareResult.Success,
                "cancelled" => ShareResult.Cancelled,
                _ => ShareResult.ServerPostError,
            };
            Reason = fields is [_, _, var reason, ..] ? GetBlockData(reason, "Reason") : "";
            Data = fields is [_, _, _, var data] ? GetBlockData(data, "Data") : "";
        }

        Log.Info($"ShareCallbackObject:\nActionName:{ActionName}\nResult:{Result}\nReason:{Reason}\nData:{Data}");
        OnResultReceived?.Invoke(originalObject, ActionName, Result, Reason, Data);
    }
}
