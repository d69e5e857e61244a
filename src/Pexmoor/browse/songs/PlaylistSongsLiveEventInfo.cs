/*
 * Shows the player's event figures under a playlist, but only while the live event's round is on
 * it. Init hides the strip, records the playlist, and shows the strip again only when events are
 * unlocked, a round is on and no single event belongs to the playlist. The constructor also leaves
 * it hidden, so nothing appears before the first successful Init.
 */
namespace Pexmoor;

/// <summary>The strip under the live event's playlist: the player's stars and calories, and the way to the event.</summary>
public sealed class PlaylistSongsLiveEventInfo : Node
{
    /// <summary>What the grid gives up for the strip.</summary>
    public const float Room = 260;

    private readonly Label _playerStarsContribution = Kit.Text(Theme.Figure).Fitting();
    private readonly Label _playerCaloriesContribution = Kit.Text(Theme.Figure).Fitting();

    public PlaylistSongsLiveEventInfo()
    {
        (Height, Padding, Active) = (Room, Insets.Of(0, Theme.Gap), false);
        Add(Kit.Row(
                Figure(Icons.Star, Theme.Gold, _playerStarsContribution, TextId.EventStripStars),
                Figure(Icons.Flame, Theme.Coral, _playerCaloriesContribution, TextId.EventStripCalories),
                Kit.PrimaryButton(TextId.EventStripButton, PlaylistEvents.OpenLiveEvent)
                    .Wide(260).Tall(Theme.TapSize).Named("EventStrip"))
            .Padded(Insets.Of(Theme.Gutter, 0)).Filled(Theme.Surface, Theme.CardRadius));
    }

    public string PlaylistInfoCategoryID { get; private set; } = "";

    public void SetDataSearch(string? categoryId)
    {
        if (categoryId is not null)
            Init(categoryId);
    }

    public void Init(string categoryId)
    {
        // Hidden first, so that either early return below leaves no figures of an earlier playlist
        // on screen.
        Active = false;
        if (SongData.Instance.GetCategory(categoryId) is not { } playlist)
            return;

        // Recorded before the event checks, so the id is that of the last known playlist even
        // while the strip is hidden.
        PlaylistInfoCategoryID = categoryId;
        if (!PlaylistEvents.AreUnlocked || PlaylistEvents.RoundOn(playlist) is null)
            return;

        _playerStarsContribution.Text = PlaylistEvents.PlayerStars;
        _playerCaloriesContribution.Text = PlaylistEvents.PlayerCalories;
        // A playlist with a single event of its own does without the strip, even though its texts
        // have just been set.
        Active = PlaylistEvents.SingleEventOn(playlist) is null;
    }

    private static Node Figure(IconShape icon, SKColor color, Label figure, int captionId) =>
        Kit.Row(Kit.Icon(icon, color), Kit.Lines(figure, Kit.Caption(captionId).Fitting()).Gapped(0).Growing())
            .Gapped(20).Growing();
}
