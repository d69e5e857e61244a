namespace Pexmoor.Testing;

/// <summary>An empty folder that is deleted, with all in it, when it is disposed.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("pexmoor-").FullName;

    public void Dispose() => FileManager.DeleteDirectory(Path);
}
