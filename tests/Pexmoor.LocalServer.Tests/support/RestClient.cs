/*
 * Speaks to the local server over HTTP as one test player and gives answers back as JSON trees.
 * HelloAsync goes first: it keeps the answer that Id, PublicId and CardAsync read from, and puts
 * its token on later requests. The get and post helpers end in ReadAsync, which throws on a
 * failure status, while StatusAsync returns the code.
 */
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pexmoor.LocalServer.Tests;

/// <summary>The least of a phone's REST side.</summary>
public sealed class RestClient(string baseUrl) : IDisposable
{
    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(baseUrl) };

    /// <summary>
    /// Empty until HelloAsync has run, so Id and PublicId throw before then.
    /// </summary>
    public JsonNode Hello { get; private set; } = new JsonObject();

    public string Id => (string)Hello["dancercard"]!["_id"]!;

    public string PublicId => (string)Hello["dancercard"]!["publicID"]!;

    public async Task<JsonNode> HelloAsync(string id, string account = "")
    {
        Hello = await PostFormAsync("hello", ("text", id), ("zuvConnectId", account));
        UseToken((string)Hello["authToken"]!);
        return Hello["dancercard"]!;
    }

    public void UseToken(string token) => SetHeader("x-auth-token", $"Bearer {token}");

    public void SetHeader(string name, string value)
    {
        // Adding alone would put a second value beside the old one, so the old one goes first.
        Http.DefaultRequestHeaders.Remove(name);
        Http.DefaultRequestHeaders.TryAddWithoutValidation(name, value);
    }

    public async Task<JsonNode> CardAsync() => (await GetAsync($"getDancercard?_id={Id}"))["dancercard"]!;

    public async Task<int> StatusAsync(string path) => (int)(await Http.GetAsync(path)).StatusCode;

    public Task<JsonNode> GetAsync(string path) => ReadAsync(Http.GetAsync(path));

    public Task<JsonNode> PostAsync(string path, object body) =>
        ReadAsync(Http.PostAsJsonAsync(path, body, JsonSerializerOptions.Default));

    /// <summary>
    /// A field name given twice throws in ToDictionary.
    /// </summary>
    public Task<JsonNode> PostFormAsync(string path, params (string Name, string Value)[] fields) =>
        ReadAsync(Http.PostAsync(path, new FormUrlEncodedContent(fields.ToDictionary())));

    public void Dispose() => Http.Dispose();

    private static async Task<JsonNode> ReadAsync(Task<HttpResponseMessage> request) =>
        JsonNode.Parse(await (await request).EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
}
