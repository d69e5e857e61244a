namespace Pexmoor;

/// <summary>Fetches one file from a content server.</summary>
internal static class ContentTransfer
{
    internal const long MaxBytes = 64L << 20;

    /// <summary>
    /// The least average pace of a download, in bytes a second, once its first <see cref="GraceSeconds"/> have passed:
    /// 32 kbit/s, below what mobile data keeps up even when its allowance is spent and it is throttled. A server that
    /// drips bytes only to stay short of the silence time-out is cut within seconds of the grace.
    /// </summary>
    internal const double MinBytesPerSecond = 4 << 10;

    /// <summary>What a download may take before it delivers anything: connecting, a slow server, a bad minute.</summary>
    internal const double GraceSeconds = 30;

    /// <summary>The answer comes on the main thread; a body over the limit, a silent server or too slow a one is a failure.</summary>
    public static void Get(string url, Action<HttpResponse> onFinished) => Get(url, MaxBytes, onFinished);

    /// <summary>Like <see cref="Get(string, Action{HttpResponse})"/>, for a file that is smaller still.</summary>
    public static void Get(string url, long maxBytes, Action<HttpResponse> onFinished)
    {
        var started = Clock.RealTime;
        var tooSlow = new CancellationTokenSource();
        var request = HttpRequest.Get(url) with
        {
            MaxBytes = maxBytes,

            // No token travels with these requests, so redirects are harmless.
            FollowRedirects = true,

            // Also the whole of the largest answer at the least pace is bounded.
            Timeout = TimeSpan.FromSeconds(GraceSeconds + (maxBytes / MinBytesPerSecond)),
            Cancellation = tooSlow.Token,
            Progress = (received, _) =>
            {
                if (received < MinBytesPerSecond * (Clock.RealTime - started - GraceSeconds))
                    tooSlow.Cancel();
            },
        };
        App.Platform.Http.Send(request, response => onFinished(tooSlow.IsCancellationRequested && !response.IsSuccess
            ? HttpResponse.Failed(new TimeoutException("The download is too slow."))
            : response));
    }

    public static string ErrorText(HttpResponse response) => response.Error?.Message ?? $"status {response.Status}";
}
