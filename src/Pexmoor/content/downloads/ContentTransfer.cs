namespace Pexmoor;

/// <summary>Fetches one file from a content server.</summary>
internal static class ContentTransfer
{
    internal const long MaxBytes = 64L << 20;

    /// <summary>The answer comes on the main thread; a body over the limit, or a silent server, is a failure.</summary>
    public static void Get(string url, Action<HttpResponse> onFinished) => Get(url, MaxBytes, onFinished);

    /// <summary>Like <see cref="Get(string, Action{HttpResponse})"/>, for a file that is smaller still.</summary>
    public static void Get(string url, long maxBytes, Action<HttpResponse> onFinished) =>
        // No token travels with these requests, so redirects are harmless.
        App.Platform.Http.Send(HttpRequest.Get(url) with { MaxBytes = maxBytes, FollowRedirects = true }, onFinished);

    public static string ErrorText(HttpResponse response) => response.Error?.Message ?? $"status {response.Status}";
}
