namespace Pexmoor;

/// <summary>Creates and deletes the app's files and folders. Errors of the file system reach the caller.</summary>
public static class FileManager
{
    /// <summary>Creates the folder and those above it, each durably in the folder that holds it.</summary>
    public static void CreateDirectory(string path) => AtomicFile.CreateFolder(path);

    /// <summary>Deletes the folder with all that is in it. Of a linked folder only the link goes.</summary>
    public static void DeleteDirectory(string path)
    {
        var folder = new DirectoryInfo(Path.TrimEndingDirectorySeparator(path));
        if (!folder.Exists)
            return;

        if (folder.LinkTarget is null)
        {
            foreach (var file in folder.GetFiles())
                _DeleteEvenIfReadOnly(file);
            foreach (var child in folder.GetDirectories())
                DeleteDirectory(child.FullName);
        }

        folder.Delete();
    }

    /// <summary>Empties the folder; a missing folder stays missing.</summary>
    public static void ClearDirectory(string path)
    {
        if (!Directory.Exists(path))
            return;

        DeleteDirectory(path);
        CreateDirectory(path);
    }

    /// <summary>A file whole, when it is no longer than a limit; only that much of a longer one is ever read.</summary>
    /// <exception cref="InvalidDataException">The file is longer.</exception>
    public static byte[] ReadAtMost(string path, long limit)
    {
        using var file = File.OpenRead(path);
        if (file.Length > limit)
            throw new InvalidDataException($"{Path.GetFileName(path)} is too large");

        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    public static void DeleteFile(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
        else
            Log.Info($"Path does not exist: {path}");
    }

    private static void _DeleteEvenIfReadOnly(FileInfo file)
    {
        // Setting a link's attributes would change the file it points to.
        if (file.LinkTarget is null)
            file.Attributes = FileAttributes.Normal;
        file.Delete();
    }
}
