using System.Text.Json;

namespace Pexmoor;

/// <summary>What a song's archive must hold before it is stored: move files, classifiers and pictures that can be read.</summary>
/// <param name="songId">The song, whose id names its move files.</param>
/// <param name="classifiers">The library that will load the classifiers, asked on the thread that stores the song.</param>
internal sealed class SongFilesCheck(string songId, IVzScoring classifiers) : ArchiveCheck
{
    private const string MovesExtension = ".json";
    private const string ClassifierFolder = "classifiers_WIIU/";
    private const string ClassifierExtension = ".msm";

    public override bool Reads(string path) => IsMoveFile(path) || IsClassifier(path) || PictureFiles.IsPicture(path);

    /// <summary>A picture may be as large as a downloaded one; the other files are small.</summary>
    public override long MaxBytesOf(string path) => PictureFiles.IsPicture(path) ? PictureFiles.MaxBytes : MaxReadBytes;

    public override void Check(string path, byte[] content)
    {
        if (IsMoveFile(path))
        {
            try
            {
                SongMove.ParseAll(DownloadContentManager.TextOf(content));
            }
            catch (JsonException exception)
            {
                throw new InvalidDataException($"{path} cannot be read: {exception.Message}", exception);
            }
        }
        else if (IsClassifier(path))
        {
            if (classifiers.check(content, content.Length) == 0)
                throw new InvalidDataException($"{path} is not a classifier");
        }
        else if (!PictureFiles.Decodes(content))
        {
            // It would stand as the placeholder for good, as a downloaded picture that does not decode would.
            throw new InvalidDataException($"{path} is no usable picture");
        }
    }

    private string MovesStart => $"moves/{songId}_moves";

    // The dance reads a coach's moves from the file named after the song and the coach's number; a disk that ignores
    // case would serve it under another spelling too.
    private bool IsMoveFile(string path) =>
        path.Length > MovesStart.Length + MovesExtension.Length
        && path.StartsWith(MovesStart, StringComparison.OrdinalIgnoreCase)
        && path.EndsWith(MovesExtension, StringComparison.OrdinalIgnoreCase)
        && !path.AsSpan()[MovesStart.Length..^MovesExtension.Length].ContainsAnyExceptInRange('0', '9');

    private static bool IsClassifier(string path) =>
        path.StartsWith(ClassifierFolder, StringComparison.OrdinalIgnoreCase)
        && path.EndsWith(ClassifierExtension, StringComparison.OrdinalIgnoreCase);
}
