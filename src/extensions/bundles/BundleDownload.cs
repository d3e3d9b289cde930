/*
 * Starts its work in the constructor and leaves the outcome in properties for the loading routine
 * to poll. Fetch tries the cache, then HTTP or a local file, and has the bytes checked by
 * unpacking them. Progress and ResponseCode change while the task runs; Bundle and Failure are to
 * be read once IsDone is true. Both are null when the bytes arrived but did not unpack.
 */
using System.Net;
using Tovarin.Engine.Storage;

namespace Tovarin.Extensions.Managers;

/// <summary>Fetches a packed bundle off the main thread: from the cache if it has that version, else from its address.</summary>
sealed class BundleDownload
{
    const int ChunkSize = 64 * 1024;
    public const int LargestBundle = 256 * 1024 * 1024;
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);
    static readonly HttpClient Http = new();

    readonly Task _task;

    public BundleDownload(AssetBundleDefinition definition, BundleCache cache, CancellationToken abort) =>
        _task = Task.Run(() => Fetch(definition, cache, abort), CancellationToken.None);

    public bool IsDone => _task.IsCompleted;
    public float Progress { get; private set; }

    /// <summary>0 when no server answered.</summary>
    public int ResponseCode { get; private set; }

    public bool HasOddResponse => ResponseCode is not (0 or (int)HttpStatusCode.OK);
    public (string Reason, string Message)? Failure { get; private set; }
    public AssetBundle? Bundle { get; private set; }

    async Task Fetch(AssetBundleDefinition definition, BundleCache cache, CancellationToken abort)
    {
        // A cached file that does not unpack is treated as absent, and a good download then
        // replaces it.
        if (cache.Read(definition) is { } cached && (Bundle = PackedBundle.Unpack(definition, cached)) is not null)
            return;

        try
        {
            // An address that is no absolute URI leaves uri null and is used as a plain path.
            var bytes = Uri.TryCreate(definition.AssetURL, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
                ? await Download(uri, abort)
                : RegularFile.ReadAllBytes(uri?.LocalPath ?? definition.AssetURL, LargestBundle);
            Bundle = PackedBundle.Unpack(definition, bytes);
            if (Bundle is not null)
                cache.Write(definition, bytes);
        }
        catch (HttpRequestException error)
        {
            // An error status such as 404 carries its code; a refused connection has none.
            Failure = (error.StatusCode is null ? "Network Error" : "Http Error", error.Message);
        }
        catch (Exception error) when (error is OperationCanceledException || AtomicFile.IsFileError(error))
        {
            Failure = ("Network Error", error.Message);
        }
        catch (Exception error)
        {
            Failure = ("Unknown Error", error.Message);
        }
    }

    async Task<byte[]> Download(Uri uri, CancellationToken abort)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(abort);
        // With ResponseHeadersRead, the client's own timeout covers only the wait for the headers,
        // so this limit is what bounds the reading of the body.
        timeout.CancelAfter(Patience);
        using var response = await Http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
        ResponseCode = (int)response.StatusCode;
        await using var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(timeout.Token);

        using var received = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await body.ReadAsync(chunk, timeout.Token) is > 0 and var count)
        {
            received.Write(chunk, 0, count);
            // Counts what really arrived, as Content-Length may be absent; exactly 256 MiB still
            // passes.
            if (received.Length > LargestBundle)
                throw new InvalidDataException("The bundle is too large.");
            Progress = Maths.InverseLerp(0, response.Content.Headers.ContentLength ?? 0, received.Length);
        }

        return received.ToArray();
    }
}
