/*
 * Turns an address, an optional body and two header tables into a request, and runs it as a
 * routine that waits for the transport's reply. GetString and Post differ in logging and in what
 * they pass on after an HTTP error. Pending routines sit in one list that all clients share, which
 * is how Abort reaches them all.
 */
using System.Collections;
using System.Net;
using Nimbrel;

namespace Tovarin.Networking;

/// <summary>An HTTP client for hosts without worker threads: each request is a routine that is polled once a frame.</summary>
public sealed class WebGLHttpClient
{
    public Dictionary<HttpRequestHeader, string> Headers { get; } = [];
    public Dictionary<string, string> CustomHeaders { get; } = [];

    static List<Routine> Pending => Runtime.Current.Service<Runner>().Routines;

    /// <summary>
    /// The request is built inside the lambda, so a malformed address throws within Start's try and
    /// reaches the callback as a failed reply, not the caller as an exception.
    /// </summary>
    public void GetString(string address, Action<HttpReply>? callback) =>
        Start(() => RunGet(CreateRequest(address), callback), callback);

    public void Post(string address, string body, Action<HttpReply>? callback) =>
        Start(() => RunPost(CreateRequest(address, body), callback), callback);

    /// <summary>Drops the pending requests of every client; their callbacks never run.</summary>
    public void Abort()
    {
        Pending.ForEach(routine => routine.Stop(notify: false));
        Pending.Clear();
    }

    public HttpRequest CreateRequest(string address, string? body = null)
    {
        // Ignoring case lets a later "Accept" replace the default "accept" below instead of
        // standing beside it.
        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
        if (body != null)
        {
            headers["accept"] = "application/json";
        }

        // The collection turns each enum member into its header name, such as ContentType into
        // "Content-Type".
        var typed = new WebHeaderCollection();
        foreach (var (kind, value) in Headers)
        {
            typed[kind] = value;
        }

        // Custom headers come last, so they win over typed ones of the same name, and both win
        // over the default.
        foreach (var (name, value) in typed.AllKeys.Select(name => KeyValuePair.Create(name, typed[name]!)).Concat(CustomHeaders))
        {
            Log.Info(name);
            headers[name] = value;
        }

        // A relative or malformed address throws UriFormatException, which is a FormatException
        // and so is caught in Start.
        return new(new Uri(address).AbsoluteUri, headers, body);
    }

    static void Start(Func<IEnumerator> makeSteps, Action<HttpReply>? callback)
    {
        try
        {
            // Finished routines are cleared out only here and in Abort, so the list stays bounded
            // by what is still running plus those done since the last start.
            Pending.RemoveAll(routine => routine.IsDone);
            Pending.Add(Routine.Start(makeSteps(), outlivesScene: true));
        }
        catch (Exception error) when (error is FormatException or ArgumentException)
        {
            Log.Warning($"WebGLHttpClient.RaiseErrorResponse {error.Message}");
            // This runs before GetString or Post returns, whereas a reply from the transport comes
            // on a later frame.
            callback?.Invoke(HttpReply.Failed(error));
        }
    }

    static IEnumerator RunGet(HttpRequest request, Action<HttpReply>? callback)
    {
        Log.Info("RunGetString.SendWebRequest()");
        return Run(request, reply =>
        {
            var result = IsNetworkError(reply) ? "Network Error" : IsHttpError(reply) ? "Http Error" : $"{reply.StatusCode}";
            Log.Info($"RunGetString Result = {result}");
            // A GET answered with 400 or above loses its body but keeps its status, so an error
            // page is not taken for data; Post passes the body on.
            callback?.Invoke(IsHttpError(reply) ? reply with { Data = null } : reply);
        });
    }

    static IEnumerator RunPost(HttpRequest request, Action<HttpReply>? callback)
    {
        Log.Info($"Posting to {request.Url}");
        return Run(request, reply =>
        {
            if (IsNetworkError(reply) || IsHttpError(reply))
            {
                Log.Info($"WebGLHttpClient.IsNetworkError:{IsNetworkError(reply)}, "
                    + $"IsHttpError:{IsHttpError(reply)}, Error:{reply.ReasonPhrase}");
            }

            callback?.Invoke(reply);
        });
    }

    /// <summary>
    /// An iterator, so nothing is sent until the routine takes its first step.
    /// </summary>
    static IEnumerator Run(HttpRequest request, Action<HttpReply> onReply)
    {
        HttpReply? reply = null;
        PlatformServices.Current.Transport.Send(request, arrived => reply = arrived);
        yield return Wait.Until(() => reply != null);
        onReply(reply!);
    }

    /// <summary>
    /// Status 0 stands for no HTTP answer at all, so it is never also an HTTP error.
    /// </summary>
    static bool IsNetworkError(HttpReply reply) => reply.StatusCode == 0;

    static bool IsHttpError(HttpReply reply) => reply.StatusCode >= (int)HttpStatusCode.BadRequest;

    sealed class Runner
    {
        public List<Routine> Routines { get; } = [];
    }
}
