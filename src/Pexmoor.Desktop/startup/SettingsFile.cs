/*
 * Deserializes the JSON settings into a ProgramSettings and turns the failures it expects into
 * usage errors that name the cause. Unknown names and numbers for enum values are refused, while
 * comments, trailing commas and any letter case are accepted. Settings that the file leaves out
 * keep their defaults, because sections are filled in place.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Pexmoor.Desktop;

/// <summary>Reads the settings file. It is strict, so that a misspelt setting is reported and not ignored.</summary>
internal static class SettingsFile
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FillSectionsInPlace } },
    };

    public static ProgramSettings Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<ProgramSettings>(File.ReadAllText(path), s_options) ?? throw new JsonException();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw StartupException.BadUsage($"cannot read the settings file: {exception.Message}");
        }
        catch (JsonException exception)
        {
            throw StartupException.BadUsage($"{path}, line {(exception.LineNumber ?? 0) + 1}: {Describe(exception)}");
        }
        catch (InvalidOperationException)
        {
            throw StartupException.BadUsage($"{path}: a section cannot be null");
        }
    }

    /// <summary>
    /// Syntax errors carry an inner JsonException and are tested first. Otherwise the path names
    /// the setting: "$.device.language" becomes 'device.language'. A bare "$", as for a file
    /// holding an array, falls to the last case.
    /// </summary>
    private static string Describe(JsonException fault) => fault switch
    {
        { InnerException: JsonException } => "this is not valid JSON",
        { Path: ['$', '.', .. var setting] } => $"'{setting}' is not a setting, or cannot have this value",
        _ => "the settings must be one JSON object",
    };

    private static void FillSectionsInPlace(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            // Picks the sections: properties without a setter whose class is in a Pexmoor
            // namespace. With no setter to assign a new object, the serializer has to populate the
            // existing one.
            if (property is { Set: null, PropertyType: { IsClass: true, Namespace: { } space } }
                && space.StartsWith(nameof(Pexmoor), StringComparison.Ordinal))
            {
                property.ObjectCreationHandling = JsonObjectCreationHandling.Populate;
            }
        }
    }
}
