using System.Reflection;

namespace Pexmoor.Engine;

/// <summary>Texts and pictures that ship with the app, by path without a file ending.</summary>
public static class Resources
{
    private static ResourceTable Table => Stage.Current.Resources;

    /// <summary>Offers every file embedded in the assembly as a text.</summary>
    public static void AddEmbedded(Assembly assembly)
    {
        foreach (var name in assembly.GetManifestResourceNames())
        {
            Table.Texts[Path.ChangeExtension(name, null).Replace('\\', '/')] = () =>
            {
                using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
                return reader.ReadToEnd();
            };
        }
    }

    public static void AddText(string path, string text) => Table.Texts[path] = () => text;

    /// <summary>Offers a picture that is drawn when first asked for, and then kept.</summary>
    public static void AddPicture(string path, Func<SKImage> draw) => Table.Pictures[path] = new Lazy<SKImage>(draw);

    public static string? Text(string path) => Table.Texts.GetValueOrDefault(path)?.Invoke();

    /// <summary>The picture, or null when there is none. It is shared: never dispose it.</summary>
    public static SKImage? Picture(string path) => Table.Pictures.GetValueOrDefault(path)?.Value;

    /// <summary>The names of the resources directly in a folder, in ordinal order.</summary>
    public static IReadOnlyList<string> List(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        return
        [
            .. Table.Texts.Keys.Concat(Table.Pictures.Keys)
                .Where(path => path.StartsWith(prefix, StringComparison.Ordinal))
                .Select(path => path[prefix.Length..])
                .Where(name => !name.Contains('/'))
                .Order(StringComparer.Ordinal),
        ];
    }
}

/// <summary>The resources of one stage.</summary>
internal sealed class ResourceTable
{
    public Dictionary<string, Func<string>> Texts { get; } = [];

    public Dictionary<string, Lazy<SKImage>> Pictures { get; } = [];
}
