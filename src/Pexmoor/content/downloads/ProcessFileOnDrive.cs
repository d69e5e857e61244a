using System.Globalization;
using System.IO.Compression;

namespace Pexmoor;

/// <summary>The job that writes or unpacks one download, away from the main thread.</summary>
/// <param name="unfinished">
/// Where each file grows before it takes its place: out of its owner's folder, where the owners count what is there, and
/// where a write that a crash cut short is overwritten by the next one.
/// </param>
/// <param name="onComplete">Gets null once the download is on the disk, or else what went wrong.</param>
internal sealed class ProcessFileOnDrive(byte[] data, DownloadFileData fileData, string unfinished, Action<Exception?> onComplete)
{
    internal const long MaxUnpackedBytes = 256L << 20;
    internal const int MaxEntries = 10_000;

    /// <summary>Added to the path of the unfinished file, it names the folder where an archive's files wait.</summary>
    internal const string StagingSuffix = "-archive";

    /// <summary>Added to the path of the unfinished file, it names the folder where the older files of a song wait.</summary>
    internal const string ReplacedSuffix = "-replaced";

    /// <summary>No file of a song lies more than this many folders deep in it.</summary>
    internal const int MaxDepth = 8;

    private const int ShownNameLength = 100;

    private const int CopyBytes = 81_920;

    public void StoreAt(string target)
    {
        Exception? failure = null;
        try
        {
            if (fileData.url.EndsWith("zip", StringComparison.Ordinal))
            {
                Unpack(target);
            }
            else
            {
                // A picture that does not decode would stand as the placeholder for good; what its pixels do not need would
                // cost room on the disk and time at each showing.
                var kept = PictureFiles.IsPicture(fileData.targetPath)
                    ? PictureFiles.Kept(data) ?? throw new InvalidDataException("the file is no usable picture")
                    : data;
                Write(target, file => file.Write(kept));
                AtomicFile.FlushFolder(Path.GetDirectoryName(target) ?? target);
            }
        }
        catch (Exception exception)
        {
            // A damaged archive fails in many ways, and none of them may leave the downloader waiting.
            Log.Error($"DownloadManager: can't store {fileData.targetPath}: {exception.Message}");
            failure = exception;
        }

        onComplete(failure);
    }

    private void Unpack(string folder)
    {
        // The reader builds a record for every file that the directory lists, so the directory is sized up first.
        ZipDirectory.RefuseOversize(data, MaxEntries, MaxUnpackedBytes);
        using var archive = new ZipArchive(new MemoryStream(data), ZipArchiveMode.Read);

        // No file is read past its declared length, so the declared sizes bound what is written.
        if (archive.Entries.Count > MaxEntries || archive.Entries.Sum(entry => (double)(ulong)entry.Length) > MaxUnpackedBytes)
            throw new InvalidDataException("the archive is too large");

        // Every name and path is one that the disk takes, so that no move of the files below fails for its name.
        var files = archive.Entries.Where(entry => entry.Name != "")
            .Select(entry => (entry, path: PathOf(entry, folder))).ToList();
        RefuseClashes(folder, files.ConvertAll(file => file.path));

        // Every file is checked and written aside before the first one takes its place, so that an archive that fails
        // leaves nothing of its own behind.
        var (staging, replaced) = (unfinished + StagingSuffix, unfinished + ReplacedSuffix);
        FileManager.DeleteDirectory(staging);
        FileManager.DeleteDirectory(replaced);
        AtomicFile.CreateFolder(staging);
        AtomicFile.CreateFolder(replaced);
        try
        {
            var aside = files.Select((_, index) => Path.Join(staging, index.ToString(CultureInfo.InvariantCulture))).ToList();
            foreach (var ((entry, _), staged) in files.Zip(aside))
                Stage(entry, staged);
            fileData.EntryCheck?.CheckWhole(files.Select(file => NameOf(file.entry)).ToHashSet(StringComparer.Ordinal));
            Place(folder, files.ConvertAll(file => file.path), aside, replaced);
        }
        finally
        {
            FileManager.DeleteDirectory(staging);
            FileManager.DeleteDirectory(replaced);
        }

        foreach (var written in files.Select(file => Path.GetDirectoryName(file.path) ?? folder).Distinct())
            AtomicFile.FlushFolder(written);
    }

    private static string PathOf(ZipArchiveEntry entry, string folder)
    {
        var name = NameOf(entry);
        if (name.Count(letter => letter == '/') > MaxDepth)
            throw new InvalidDataException($"{Shortened(name)} lies deeper than any file of a song");
        return SafePath.Inside(folder, name)
            ?? throw new InvalidDataException($"{Shortened(name)} lies outside its folder, or is a name or a path the disk cannot take");
    }

    private static string NameOf(ZipArchiveEntry entry) => entry.FullName.StartsWith("./") ? entry.FullName[2..] : entry.FullName;

    /// <summary>An archive's name can be as long as 64 KB, which is no line for the log.</summary>
    private static string Shortened(string name) => name.Length > ShownNameLength ? name[..ShownNameLength] + "…" : name;

    /// <summary>
    /// Refuses two files of one name, which a disk that ignores case would make one, and a file that another file needs as
    /// its folder.
    /// </summary>
    private static void RefuseClashes(string folder, List<string> paths)
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var path in paths.Where(path => !names.Add(path)))
            throw new InvalidDataException($"{Shortened(Path.GetRelativePath(folder, path))} is in the archive twice");

        foreach (var path in paths)
        {
            for (var parent = Path.GetDirectoryName(path); parent is not null && parent.Length > folder.Length;
                 parent = Path.GetDirectoryName(parent))
            {
                if (names.Contains(parent))
                    throw new InvalidDataException($"{Shortened(Path.GetRelativePath(folder, parent))} is both a file and a folder");
            }
        }
    }

    /// <summary>
    /// Moves the staged files into the song's folder, and aside what of its older files they replace or what would be in
    /// their way. When a move fails all the others are undone, so that the folder holds its older files as they were and
    /// none of the new ones; nothing is recorded until every file is in place.
    /// </summary>
    private static void Place(string folder, List<string> paths, List<string> staged, string replaced)
    {
        var undo = new Stack<Action>();
        var keptAside = 0;
        try
        {
            MoveBlockersAside(folder, paths, undo, NextAside);
            foreach (var (path, from) in paths.Zip(staged))
            {
                CreateFolders(Path.GetDirectoryName(path) ?? path, undo);
                if (File.Exists(path))
                    MoveAside(path, NextAside(), undo, isFolder: false);
                File.Move(from, path);
                undo.Push(() => File.Delete(path));
            }
        }
        catch (Exception exception)
        {
            Log.Error($"DownloadManager: can't put the files of {folder} in place, so those that moved go back: {exception.Message}");
            Undo(undo);
            throw;
        }

        string NextAside() => Path.Join(replaced, (keptAside++).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// What the song's older files would put in the way of its new ones: a folder where one of them must go, or a file
    /// where one of their folders must go.
    /// </summary>
    private static void MoveBlockersAside(string folder, List<string> paths, Stack<Action> undo, Func<string> nextAside)
    {
        var top = Path.TrimEndingDirectorySeparator(folder).Length;
        var folders = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            if (Directory.Exists(path))
                MoveAside(path, nextAside(), undo, isFolder: true);
            for (var parent = Path.GetDirectoryName(path); parent is not null && parent.Length > top && folders.Add(parent);
                 parent = Path.GetDirectoryName(parent))
            {
                if (File.Exists(parent))
                    MoveAside(parent, nextAside(), undo, isFolder: false);
            }
        }
    }

    private static void MoveAside(string path, string aside, Stack<Action> undo, bool isFolder)
    {
        if (isFolder)
        {
            Directory.Move(path, aside);
            undo.Push(() => Directory.Move(aside, path));
        }
        else
        {
            File.Move(path, aside);
            undo.Push(() => File.Move(aside, path));
        }
    }

    /// <summary>Creates the folder and those missing above it; undone, each goes again once it is empty.</summary>
    private static void CreateFolders(string folder, Stack<Action> undo)
    {
        var missing = new Stack<string>();
        for (string? level = Path.TrimEndingDirectorySeparator(folder); level is not null && !Directory.Exists(level);
             level = Path.GetDirectoryName(level))
        {
            missing.Push(level);
        }

        foreach (var level in missing)
        {
            AtomicFile.CreateFolder(level);
            undo.Push(() => Directory.Delete(level));
        }
    }

    /// <summary>Undoes the moves in the reverse order; a step that fails is logged, and the others are still undone.</summary>
    private static void Undo(Stack<Action> undo)
    {
        foreach (var step in undo)
        {
            try
            {
                step();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"DownloadManager: can't undo a move: {exception.Message}");
            }
        }
    }

    /// <summary>Writes one file of the archive to the disk, whole and as the archive describes it, or throws.</summary>
    private void Stage(ZipArchiveEntry entry, string path)
    {
        var name = NameOf(entry);
        var check = fileData.EntryCheck is { } entryCheck && entryCheck.Reads(name) ? entryCheck : null;
        if (check is not null && entry.Length > check.MaxBytesOf(name))
            throw new InvalidDataException($"{name} is too large");

        using var kept = check is null ? null : new MemoryStream((int)entry.Length);
        using (var content = entry.Open())
        using (var file = File.Create(path))
        {
            var buffer = new byte[CopyBytes];
            var (crc, total) = (Crc32.Start, 0L);
            for (int read; (read = content.Read(buffer)) > 0;)
            {
                // The runtime neither checks the sum nor, for a file that is stored as it is, the length.
                total += read;
                if (total > entry.Length)
                    throw new InvalidDataException($"{name} holds more than it declares");
                crc = Crc32.Append(crc, buffer.AsSpan(0, read));
                file.Write(buffer, 0, read);
                kept?.Write(buffer, 0, read);
            }

            if (total < entry.Length)
                throw new InvalidDataException($"{name} is cut short");
            if (Crc32.Finish(crc) != entry.Crc32)
                throw new InvalidDataException($"{name} is damaged");
            file.Flush(flushToDisk: true);
        }

        check?.Check(name, kept!.ToArray());
    }

    /// <summary>
    /// The file appears whole or not at all, since a view may read it at any moment; and it is on the disk before it
    /// takes its name. The caller flushes the folder once its files have their names.
    /// </summary>
    private void Write(string path, Action<Stream> fill)
    {
        FileManager.DeleteDirectory(path);
        AtomicFile.CreateFolder(Path.GetDirectoryName(path) ?? path);
        try
        {
            using (var file = File.Create(unfinished))
            {
                fill(file);
                file.Flush(flushToDisk: true);
            }

            File.Move(unfinished, path, overwrite: true);
        }
        finally
        {
            File.Delete(unfinished);
        }
    }
}
