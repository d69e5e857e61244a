namespace Pexmoor;

/// <summary>The tutorials. The saved record stores them by name.</summary>
public enum FTUEID
{
    None = 0,
    CoverflowLimited = 10,
    CoachLimited = 40,
    PlaylistLimited = 50,
    PlaylistSongsLimited = 60,
    EditDancercardLimited = 70,
    DancercardLimited = 80,
    SearchViewLimited = 90,
    JoinScreenLimited = 100,
}
