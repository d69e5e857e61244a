namespace Pexmoor.LocalServer;

/// <summary>Another server keeps its state in the same folder.</summary>
public sealed class FolderInUseException(string folder)
    : IOException($"{folder} is in use by another running server")
{
    public string Folder { get; } = folder;
}
