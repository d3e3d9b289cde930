using System.Text.Json;

namespace Nimbrel;

/// <summary>One public counter, which the service sends under its own key.</summary>
public sealed class PublicCounterData : ReturnedData
{
    public bool success { get; set; }
    public string? message { get; set; }
    public PublicCounter Counter { get; set; }

    private protected override void Read(JsonElement body)
    {
        ReadErrors(body);
        if (body.EnumerateObject().Select(member => member.Name).FirstOrDefault(name => name != "errors") is { } key)
        {
            Counter = body.Message<PublicCounter>(key);
        }
    }
}
