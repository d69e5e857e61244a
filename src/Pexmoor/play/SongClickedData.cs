namespace Pexmoor;

/// <summary>The payload of the signals that point at a song in a playlist.</summary>
public sealed class SongClickedData(string? category, string? songID) : DataObject
{
    public string category = category ?? "";
    public string songID = songID ?? "";
    public bool showSongPreview = true;
}
