using System.Text.Json;

namespace Pexmoor;

/// <summary>
/// What a song's archive must hold before it is stored: move files, classifiers and pictures that can be read, the moves
/// of each of its coaches and the classifier of each move.
/// </summary>
/// <param name="songId">The song, whose id names its move files.</param>
/// <param name="coaches">How many coaches the catalogue gives the song, each of whom a dance may follow.</param>
/// <param name="classifiers">The library that will load the classifiers, asked on the thread that stores the song.</param>
internal sealed class SongFilesCheck(string songId, int coaches, IVzScoring classifiers) : ArchiveCheck
{
    private const string MovesExtension = ".json";
    private const string ClassifierFolder = "classifiers_WIIU/";
    private const string ClassifierExtension = ".msm";

    // The moves named by the move files checked so far, whose classifiers the archive must hold.
    private readonly HashSet<string> _moveNames = new(StringComparer.Ordinal);

    public override bool Reads(string path) => IsMoveFile(path) || IsClassifier(path) || PictureFiles.IsPicture(path);

    /// <summary>A picture may be as large as a downloaded one; the other files are small.</summary>
    public override long MaxBytesOf(string path) => PictureFiles.IsPicture(path) ? PictureFiles.MaxBytes : MaxReadBytes;

    public override void Check(string path, byte[] content)
    {
        if (IsMoveFile(path))
        {
            try
            {
                _moveNames.UnionWith(SongMove.ParseAll(DownloadContentManager.TextOf(content)).Select(move => move.Name));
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

    /// <summary>
    /// A coach without moves, or a move without its classifier, would be found only at each dance, which could not score
    /// it; the names are those that the dance reads, in their case.
    /// </summary>
    public override void CheckWhole(IReadOnlySet<string> paths)
    {
        // More coaches than files cannot all have their moves; and they are not counted one by one.
        if (coaches > paths.Count)
            throw new InvalidDataException($"the archive holds fewer files than the song's {coaches} coaches need");
        for (var coach = 0; coach < coaches; coach++)
        {
            if (!paths.Contains(MoveFileOf(coach)))
                throw new InvalidDataException($"{MoveFileOf(coach)} is missing");
        }

        foreach (var name in _moveNames)
        {
            if (!SafePath.IsName(name) || !paths.Contains(ClassifierFolder + name + ClassifierExtension))
                throw new InvalidDataException($"the classifier of the move {Shortened(name)} is missing");
        }
    }

    private string MoveFileOf(int coach) => FormattableString.Invariant($"{MovesStart}{coach}{MovesExtension}");

    private static string Shortened(string name) => name.Length > 64 ? name[..64] + "…" : name;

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
