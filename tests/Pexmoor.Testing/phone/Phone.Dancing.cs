using Pexmoor.Device;
using Pexmoor.LocalServer;

namespace Pexmoor.Testing;

/// <summary>What the hand that holds the phone does during a song.</summary>
public enum Motion
{
    /// <summary>Just what the coach does, which makes a megastar.</summary>
    Coach,

    /// <summary>Follows the coach for the first half of the song, and then rests.</summary>
    Tiring,

    Still,
}

// From a song's start in the big screen's room to the recap's buttons.
public sealed partial class Phone
{
    public RecapScoreView Recap => UI.View<RecapScoreView>();

    /// <summary>Dances a whole song, joining the room if need be, and waits for the recap's buttons.</summary>
    public void Dance(string title, Motion motion)
    {
        Move(motion);
        StartSong(title);
        FinishSong();
    }

    /// <summary>The quick way to a recap: the room ends the song at once, with this score.</summary>
    public void Dance(string title, int score)
    {
        StartSong(title);
        Server.Room.EndSong(score);
        FinishSong();
    }

    /// <summary>Ends a song with this score and goes on from the recap, back to browsing.</summary>
    public void DanceAndReturn(int score)
    {
        Dance("Glass Tide", score);
        Tap(TextId.RecapContinue);
        Until(() => UI.CurrentScreen is IPromptsAfterSong);
    }

    /// <summary>Sets how the phone moves in every song from now until the app ends.</summary>
    public void Move(Motion motion)
    {
        var dances = new Dictionary<(string, int), Choreography>();
        Device.Accelerometer = new ScriptedAccelerometer(
            () => GameManager.Instance is { SongTime: { } ms } game ? new DanceMoment(game.CurrentSongID, game.coachIndex, ms) : null,
            moment =>
            {
                var song = Server.Catalogue.FindSong(moment.SongId)!;
                if (motion == Motion.Still || (motion == Motion.Tiring && moment.Ms > song.DurationMs / 2))
                    return Gravity.AtRest;

                if (!dances.TryGetValue((song.Id, moment.Coach), out var dance))
                    dances[(song.Id, moment.Coach)] = dance = new Choreography(song, moment.Coach);
                return dance.AccelerationAt(moment.Ms);
            });
    }

    /// <summary>Waits for the song's files, joins the room if need be, and has the big screen start the song.</summary>
    public void StartSong(string title)
    {
        var song = Server.Catalogue.SongTitled(title);
        Until(() => SongData.Instance.FindInSongSaveList(song.Id)?.version == song.Version, 4 * Patience, $"{title} is downloaded");
        if (!Store.IsPaired)
            EnterRoom();
        Calm();
        Server.Room.StartSong(song.Id);
        Shows(ControllerViewID.DanceView);
    }

    /// <summary>Waits until the song is over and the recap has played through to its buttons.</summary>
    public void FinishSong()
    {
        Shows(ControllerViewID.RecapScoreView, 4 * Patience);
        Until(() => Recap.moduleCanBack, what: "the recap shows its buttons");
    }
}
