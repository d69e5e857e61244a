/*
 * Gives names to the numeric ids by which localised texts are looked up, so each number has to
 * match the entry that holds its text.
 */
namespace Pexmoor;

// The message popup, the header and the Back key.
public static partial class TextId
{
    public const int PageNotLoaded = 9190;
    public const int ExitQuestion = 3707;
    public const int QuitRoomQuestion = 2777;
    public const int ClosingIn = 2778;
    public const int WhatToDo = 2773;
    public const int EndSongQuestion = 2942;
    public const int EndSong = 2674;
    public const int LeaveRoom = 2672;
    public const int TabPlaylists = 9150;
    public const int TabSongs = 9151;
    public const int TabPacks = 9152;
    public const int TabEvents = 9153;
}
