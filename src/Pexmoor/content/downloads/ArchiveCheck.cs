namespace Pexmoor;

/// <summary>What the owner of an archive asks of some of its files, and of the archive as a whole, before any file is stored.</summary>
public abstract class ArchiveCheck
{
    /// <summary>The most bytes that a file which is read whole may hold.</summary>
    public const int MaxReadBytes = 1 << 20;

    /// <summary>Whether the file at this path in the archive must be read whole and checked.</summary>
    public abstract bool Reads(string path);

    /// <summary>The most bytes that the file at this path, which <see cref="Reads"/>, may hold.</summary>
    public virtual long MaxBytesOf(string path) => MaxReadBytes;

    /// <exception cref="InvalidDataException">The file cannot be used, so the archive is refused.</exception>
    public abstract void Check(string path, byte[] content);

    /// <summary>Called once every file that <see cref="Reads"/> has passed <see cref="Check"/>, with the paths of all the archive's files.</summary>
    /// <exception cref="InvalidDataException">The archive lacks what its owner needs, so it is refused.</exception>
    public virtual void CheckWhole(IReadOnlySet<string> paths)
    {
    }
}
