using System.Text;
using System.Text.Json.Nodes;

namespace Pexmoor.LocalServer;

/// <summary>Says how the requests for a path are answered, in place of or on top of the real answer.</summary>
/// <param name="Path">A service such as "hello", or a pattern such as "cdn/*.zip".</param>
public sealed record RequestHook(string Path)
{
    /// <summary>Narrows the match further.</summary>
    public Func<Request, bool>? When { get; init; }

    /// <summary>How many requests it takes before it lapses.</summary>
    public int Times { get; init; } = int.MaxValue;

    /// <summary>With a status, a body or bytes the real service does not run.</summary>
    public int? Status { get; init; }

    public string? Body { get; init; }

    public byte[]? Bytes { get; init; }

    /// <summary>Changes the real service's JSON before it is sent.</summary>
    public Action<JsonNode>? Edit { get; init; }

    /// <summary>Changes the real answer's text, after <see cref="Edit"/>, before it is sent.</summary>
    public Func<string, string>? Rewrite { get; init; }

    /// <summary>How long the request waits, on the server's clock.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>The request waits until the hook is removed.</summary>
    public bool Hold { get; init; }

    /// <summary>The connection is dropped in the middle of the body.</summary>
    public bool CutOff { get; init; }

    /// <summary>In place of the answer, a body with no length that never ends, as a hostile server sends.</summary>
    public Trickle? Trickle { get; init; }

    internal Answer Apply(Func<Answer> real)
    {
        if (Status is not null || Body is not null || Bytes is not null)
            return new Answer(Status ?? 200, "application/json", Bytes ?? Encoding.UTF8.GetBytes(Body ?? "{}"));

        var answer = real();
        if (Edit is not null && JsonText.TryParse(Encoding.UTF8.GetString(answer.Body)) is { } json)
        {
            Edit(json);
            answer = Answer.RawJson(json.ToJsonString(), answer.Status);
        }

        return Rewrite is null ? answer : answer with { Body = Encoding.UTF8.GetBytes(Rewrite(Encoding.UTF8.GetString(answer.Body))) };
    }
}

/// <summary>A body sent a few bytes at a time, one piece each period of the server's clock.</summary>
public sealed record Trickle(int Bytes, TimeSpan Every);

/// <summary>Withholds the room messages of one name that the server would send, or sends another text in their place.</summary>
public sealed record MessageHook(string Func)
{
    public string? Instead { get; init; }

    /// <summary>How many messages it takes before it lapses.</summary>
    public int Times { get; init; } = int.MaxValue;
}
