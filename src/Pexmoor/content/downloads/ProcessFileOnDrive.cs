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
                // A picture that does not decode would stand as the placeholder for good.
                if (PictureFiles.IsPicture(fileData.targetPath) && !Images.Decodes(data))
                    throw new InvalidDataException("the file is no usable picture");

                Write(target, file => file.Write(data));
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
        using var archive = new ZipArchive(new MemoryStream(data), ZipArchiveMode.Read);

        // The declared sizes can be trusted: an entry's stream ends at its declared length.
        if (archive.Entries.Count > MaxEntries || archive.Entries.Sum(entry => (double)(ulong)entry.Length) > MaxUnpackedBytes)
            throw new InvalidDataException("the archive is too large");

        // Every name is checked before anything is written, so that a bad archive leaves nothing behind.
        var files = archive.Entries.Where(entry => entry.Name != "").Select(entry => (entry, path: PathOf(entry, folder))).ToList();
        AtomicFile.CreateFolder(folder);
        foreach (var (entry, path) in files)
        {
            using var content = entry.Open();
            Write(path, content.CopyTo);
        }

        foreach (var written in files.Select(file => Path.GetDirectoryName(file.path) ?? folder).Distinct())
            AtomicFile.FlushFolder(written);
    }

    private static string PathOf(ZipArchiveEntry entry, string folder) =>
        SafePath.Inside(folder, entry.FullName.StartsWith("./") ? entry.FullName[2..] : entry.FullName)
        ?? throw new InvalidDataException($"{entry.FullName} lies outside its folder");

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
