namespace Pexmoor.LocalServer;

/// <summary>The help, legal and login pages: the fragments under site/, each set into the one layout.</summary>
internal static class WebPages
{
    private const string ContentMark = "<!-- content -->";

    public static void Map(RouteTable routes)
    {
        routes.Content("pages/", request => Page(request.Service));
        routes.Content("connect/", request => Page(request.Service));

        // The app knows the survey's link by this word.
        routes.Content("pages/qualtrics", _ => Page("pages/feedback"));

        // The app puts its culture code at the end; the samples are in English only.
        routes.Content("legal/", request =>
        {
            var document = $"legal/{request.Path.Split('/')[1]}";
            return Page(Read(document) is null && request.Path.Count(symbol => symbol == '/') == 1 ? "legal/index" : document);
        });
    }

    /// <summary>A file of the site by its path without the extension. They are embedded, so no path reaches the disk.</summary>
    public static string? Read(string path)
    {
        using var stream = typeof(WebPages).Assembly.GetManifestResourceStream($"site/{path}");
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }

    private static Answer Page(string path)
    {
        var content = Read(path);
        var page = Read("layout")?.Replace(ContentMark, content ?? Read("missing"), StringComparison.Ordinal);
        return Answer.Html(page ?? "", content is null ? 404 : 200);
    }
}
