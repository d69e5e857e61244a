/*
 * Fills the lobby's lines with the cards of the current song's coaches, up to four to a line, and
 * picks one to begin with. _InstantiateCoachV reuses the card at each place or makes a new one,
 * but never hides those left over from a song with more coaches. _HideInstanciateCoach therefore
 * has to run before a new layout, as _OnSongDownloaded shows.
 */
namespace Pexmoor;

// The rows of coaches. Items are made as songs need them, and kept for the next song.
public sealed partial class LobbyView
{
    private const int maxCoachPerLine = 4;

    private static readonly SoundIDEnum[] s_coachSounds =
    [
        SoundIDEnum.Player1, SoundIDEnum.Player2, SoundIDEnum.Player3,
        SoundIDEnum.Player4, SoundIDEnum.Player5, SoundIDEnum.Player6,
    ];

    /// <summary>
    /// One group serves the cards of all lines, so the choice is shared across them.
    /// </summary>
    private readonly ToggleGroup _coachToggleGroup = new();

    /// <summary>The coaches of the song, in order.</summary>
    public IReadOnlyList<CoachInSelection> Coaches => [.. AllCoachItems.Where(item => item.Active)];

    /// <summary>
    /// Includes the hidden cards kept for later songs; Coaches filters those out.
    /// </summary>
    private IEnumerable<CoachInSelection> AllCoachItems => _lines.SelectMany(line => line.Children).OfType<CoachInSelection>();

    /// <summary>Lays out the current song's coaches and answers how many it has.</summary>
    private int _InstantiateCoachV()
    {
        var count = SongData.Instance.GetCoachCount(Game.CurrentSongID);
        var items = new List<CoachInSelection>();
        ShapeLines(count);
        for (var index = 0; index < count; index++)
        {
            // Index 6 gives row 1, position 2.
            var (row, position) = Math.DivRem(index, maxCoachPerLine);
            // Coaches beyond the last line get no card; this way out also skips the first choice,
            // yet still answers the full count.
            if (row >= _lines.Length)
            {
                Log.Error($"LobbyView: no line {row} for the {count} coaches of {Game.CurrentSongID}");
                return count;
            }

            var kept = _lines[row].Children.ElementAtOrDefault(position) as CoachInSelection;
            var item = kept ?? new CoachInSelection();
            // Activation comes before CoachSetup, because OnEnable lowers the flag that mutes the
            // card and the pictures unloaded by OnDisable are loaded anew in the setup.
            item.Active = true;
            item.CoachSetup(_lines[row], index, _coachToggleGroup, _PlayCoachSound, isNew: kept is null);
            items.Add(item);
        }

        // With no coaches the list is empty, and picking an item from it would throw.
        if (count > 0)
            _HighlightCoach(items, count);
        return count;
    }

    private void _HighlightCoach(List<CoachInSelection> items, int count)
    {
        // A lone coach is chosen without asking, so the instruction goes. With several, a random
        // one is chosen, but only after the tutorial is done.
        _instructionText.Active = count != 1;

        // The tutorial has the player make the choice.
        if (count == 1 || UI.IsFTUECoachDone())
            items[Random.Shared.Next(count)].IsChosen = true;
    }

    private void _HideInstanciateCoach()
    {
        foreach (var item in AllCoachItems.Reverse())
        {
            // Deactivating first lets OnDisable mute the card, so that clearing its choice isn't
            // handled as a change made by the player.
            item.Active = false;
            item.IsChosen = false;
        }
    }

    private void _PlayCoachSound(int index)
    {
        // Coaches past the sixth have no sound of their own and stay silent.
        if (index < s_coachSounds.Length)
            PlaySound(s_coachSounds[index]);
    }

    private void _OnSongDownloaded(string songId)
    {
        // Downloads of other songs leave the shown cards alone.
        if (songId != Game.CurrentSongID)
            return;

        _HideInstanciateCoach();
        _InstantiateCoachV();
    }

    private void _ManageMultipleCoachFTUE()
    {
        UI.ManageLockFTUEScreen(FTUEID.CoachLimited, true);
        _instructions.HandToMask(this);
        UI.FtueCoachLimitedStarted = true;
    }
}
