namespace Pexmoor.Desktop.Tests;

/// <summary>A new player with only a mouse, in the real window, from the first start through the first dance to the next song.</summary>
public sealed class PlayingTests : IDisposable
{
    private readonly VirtualDisplay _display = new();
    private readonly RunningProgram _program;
    private readonly NewPlayer _player;

    public PlayingTests()
    {
        _program = new RunningProgram(_display, "--port", "0", "--motion", "coach", "--log");
        _player = new NewPlayer(_display, _program);
    }

    [Fact]
    public void A_new_player_goes_from_the_splash_through_a_playlist_the_room_a_dance_and_the_recap_to_the_next_song()
    {
        _player.PassAgeGate();
        _player.AcceptAll();
        _player.DanceTheTutorialSong();
        _player.EditTheFirstCard();
        _player.KeepTheCard();
        _player.Window.SavePicture("walk-playlists-open");

        _player.OpenThePlaylistOrTheEvent();
        _player.DanceTheNextSong();
        _player.Window.SavePicture("walk-next-recap");
    }

    public void Dispose()
    {
        _program.Dispose();
        _display.Dispose();
    }
}
