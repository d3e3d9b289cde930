namespace Nimbrel;

/// <summary>Carries a request to a server and its reply back.</summary>
public interface ITransport
{
    /// <summary>A cheap local check, with no probe.</summary>
    bool CanReach(string url);

    /// <summary>Makes one attempt and calls back exactly once, on the main thread, on a later frame.</summary>
    void Send(HttpRequest request, Action<HttpReply> onReply);
}
