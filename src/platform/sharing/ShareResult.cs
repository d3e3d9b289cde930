/*
 * Lists the outcomes that share callbacks and parsed native reports pass on.
 */
namespace Tovarin.Extensions.Social;

/// <summary>How a share ended.</summary>
public enum ShareResult
{
    Success,
    Cancelled,
    SourceFileError,
    ServerPostError,
    ServerResponseError,
    InvalidProvider,
    LogInError,
}
