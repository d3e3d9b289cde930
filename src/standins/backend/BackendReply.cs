/*
 * Builds replies as a status, bytes and a content type. JSON answers carry an "errors" array,
 * empty on success and holding one code on refusal.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pawlour.StandIns;

/// <summary>What the local backend answers.</summary>
public sealed record BackendReply(int Status, byte[] Body, string ContentType = "application/json")
{
    public static BackendReply NotFound => new(404, []);

    public static BackendReply TooLarge => Text($"{{\"errors\":[{(int)Refusal.BadParameters}]}}", status: 413);

    public static BackendReply Ok(object? members = null)
    {
        // No members gives {"errors":[]}, and new { time = 5 } gives {"errors":[],"time":5}. A
        // list or a plain value throws, since only an object can hold "errors".
        var json = JsonSerializer.SerializeToNode(members)?.AsObject() ?? [];
        json.Insert(0, "errors", new JsonArray());
        return Text(json.ToJsonString());
    }

    /// <summary>A refusal is still HTTP 200: the code says what was wrong.</summary>
    public static BackendReply Refused(Refusal code) => Text($"{{\"errors\":[{(int)code}]}}");

    public static BackendReply Text(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text));
}
