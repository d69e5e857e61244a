namespace Pexmoor;

/// <summary>Fetches one file from a content server.</summary>
internal static class ContentTransfer
{
    internal const long MaxBytes = 64L << 20;

    /// <summary>
    /// The least average pace of a download, in bytes a second, once its first <see cref="GraceSeconds"/> have passed:
    /// 32 kbit/s, below what mobile data keeps up even when its allowance is spent and it is throttled. A server that
    /// drips bytes only to stay short of the silence time-out is cut within seconds of the grace; one that keeps above
    /// it still ends at its kind's time (<see cref="FileSeconds"/>, <see cref="ArchiveSeconds"/>).
    /// </summary>
    internal const double MinBytesPerSecond = 4 << 10;

    /// <summary>What a download may take before it delivers anything: connecting, a slow server, a bad minute.</summary>
    internal const double GraceSeconds = 30;

    /// <summary>
    /// The longest a picture or an index may take, whatever its pace. Only one file downloads at a time, so a server
    /// that keeps just above the least pace must not hold every other cover and avatar back for longer.
    /// </summary>
    internal const double FileSeconds = 60;

    /// <summary>The longest a song archive or a bundle may take, whatever its pace: they are the largest files.</summary>
    internal const double ArchiveSeconds = 5 * 60;

    /// <summary>The longest a download of this kind may take.</summary>
    public static double LongestSecondsOf(ContentType kind) => kind == ContentType.Song ? ArchiveSeconds : FileSeconds;

    /// <summary>
    /// The answer comes on the main thread; a body over the limit, a silent server, too slow a one or one past its time is a
    /// failure.
    /// </summary>
    public static void Get(string url, long maxBytes, double longestSeconds, Action<HttpResponse> onFinished)
    {
        var started = Clock.RealTime;
        var tooSlow = new CancellationTokenSource();
        var request = HttpRequest.Get(url) with
        {
            MaxBytes = maxBytes,

            // No token travels with these requests, so redirects are harmless.
            FollowRedirects = true,

            // Whatever the pace, a try ends at its kind's time, or sooner for a file small enough to come whole at the least pace.
            Timeout = TimeSpan.FromSeconds(Math.Min(longestSeconds, GraceSeconds + (maxBytes / MinBytesPerSecond))),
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
