namespace Pexmoor;

/// <summary>The app's private folders. Both exist, and neither path ends in a separator.</summary>
public interface IStorage
{
    /// <summary>The folder for what must outlive the run.</summary>
    string DataFolder { get; }

    /// <summary>The folder for temporary files.</summary>
    string CacheFolder { get; }

    /// <summary>The free space where the data folder lies.</summary>
    long FreeBytes { get; }
}
