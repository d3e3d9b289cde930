namespace Pawlour.StandIns;

/// <summary>Hands requests straight to a backend in this process and answers on the next frame. No port is opened.</summary>
public sealed class InProcessTransport(Func<BackendRequest, BackendReply> backend) : ITransport
{
    /// <summary>The backend's base address: a name that no real machine can have.</summary>
    public const string Address = "http://backend.invalid";

    /// <summary>Tests turn this off to take the network away.</summary>
    public bool IsReachable { get; set; } = true;

    public bool CanReach(string url) => IsReachable;

    // The request is handled at once, so that a save made while the game quits still lands.
    public void Send(HttpRequest request, Action<HttpReply> onReply)
    {
        var reply = new HttpReply(0, ReasonPhrase: "That address cannot be reached.");
        if (IsReachable
            && Uri.TryCreate(request.Url, UriKind.Absolute, out var url)
            && url.GetLeftPart(UriPartial.Authority) == Address)
        {
            var answer = backend(new(url, request.Headers, request.Json));
            reply = new(answer.Status, answer.Body);
        }

        Runtime.Current.Post(() => onReply(reply));
    }
}
