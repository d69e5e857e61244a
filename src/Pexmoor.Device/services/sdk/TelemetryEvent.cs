using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pexmoor.Device;

/// <summary>The kinds of event that the services library knows.</summary>
public enum EventKind
{
    Custom,
    ContextStart,
    ContextStop,
    Marketing,

    /// <summary>Made by the library itself: the game's start, a pause, a resume.</summary>
    Library,
}

/// <summary>One event as the services stand-in got it.</summary>
/// <param name="Detail">A context's name, the marketing event's advertising id, or what the library has to add.</param>
public sealed record TelemetryEvent(EventKind Kind, string Tag, string Json, string? Detail = null)
{
    /// <summary>The payload; a plain text when it is no JSON.</summary>
    public JsonNode Data
    {
        get
        {
            try
            {
                return JsonNode.Parse(Json) ?? new JsonObject();
            }
            catch (JsonException)
            {
                return JsonValue.Create(Json);
            }
        }
    }
}
