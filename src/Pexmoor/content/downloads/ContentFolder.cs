namespace Pexmoor;

/// <summary>The folder of downloaded content. Its paths hold ids that the server chose, so all of them go through here.</summary>
public static class ContentFolder
{
    public static string Root => AppCoreDatas.Instance.downloadContentPath;

    /// <summary>The one file that a download is written to before it is moved into place.</summary>
    internal static string Unfinished => Root + ".unfinished";

    /// <summary>The full path; null when the path would leave the folder it starts in, or names only that folder.</summary>
    public static string? Resolve(string? path) => path is null ? null : SafePath.Combine(Root, path.Split('/'));

    public static bool Exists(string? path) => File.Exists(Resolve(path));

    /// <summary>The names of the files in one of the app's own folders.</summary>
    internal static List<string> FileNames(string folder) =>
        new DirectoryInfo(Root + folder) is { Exists: true } found ? [.. found.GetFiles().Select(file => file.Name)] : [];

    internal static void Delete(string path)
    {
        if (Resolve(path) is not { } file)
        {
            Log.Error($"ContentFolder: refused to delete {path}");
            return;
        }

        try
        {
            FileManager.DeleteFile(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ContentFolder: can't delete {path}: {exception.Message}");
        }
    }
}
