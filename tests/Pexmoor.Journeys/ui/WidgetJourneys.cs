/*
 * Watches two shared widgets inside real screens: the scrolling title in the lobby and the score
 * bar in the dance view.
 */
namespace Pexmoor.Journeys;

/// <summary>The shared widgets where the screens put them to work.</summary>
public sealed class WidgetJourneys
{
    [Fact]
    public async Task A_long_title_slides_in_the_lobby_and_the_score_bar_takes_the_rooms_colour()
    {
        await using var phone = await Phone.StartInRoomAsync(World.ReturningPlayer);
        var lobby = phone.OpenLobby("The Night the Whole Street Came Out to Dance in the Rain (Rooftop Version)");
        var title = lobby.Find<TextScroller>()!.ScrolledText;

        // Forty samples a quarter of a second apart cover ten seconds of sliding.
        List<float> offsets = [];
        for (var i = 0; i < 40; i++, phone.Wait(0.25))
            offsets.Add(title.Offset.X);
        // It waits at its start, then keeps sliding the same way.
        Assert.Equal(20, offsets[0], 0.5);
        Assert.Equal(offsets.OrderDescending(), offsets);
        // The title must have moved left at least as far as -80, but not beyond its own width.
        Assert.InRange(offsets[^1], -title.TextWidth, -80);

        phone.PickCoachAndStart();
        var dance = phone.Shows<DanceView>();
        var colour = ColorToolManager.Instance.RetrieveRacetrackColor(phone.Store.PlayerColor)!.raceTrackColor;
        phone.Until(() => dance.Find<GlidingBar>()!.Foreground == colour, what: "the bar has the room's colour");
        // Were the room's colour the default one, the wait above would prove nothing.
        Assert.NotEqual(ColorToolManager.Instance.DefaultColor.raceTrackColor, colour);
    }
}
