/*
 * Follows what happens between screens: the order in which views leave and enter, where the
 * backdrops sit among them, and where the player lands after a song. The tests read view states
 * and sibling indexes directly, since these show orderings that the final screen would not.
 * Screens reads the telemetry, which gives the sequence of screens as the app itself reported it.
 */
using Pexmoor.LocalServer;
using static Pexmoor.ControllerView;

namespace Pexmoor.Journeys;

public sealed class ScreenChangeJourneys
{
    [Fact]
    public async Task A_tab_swaps_the_screens_under_a_still_header_and_Back_leads_home_and_out_of_the_app()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var (home, header) = (phone.Shows<PlaylistHomeScreenView>(), phone.Shows<HeaderFooterTabView>());
        var search = phone.UI.View<SearchView>();
        phone.UI.SetFTUECustomState(FTUECustomState.PlaylistLimit, true);

        phone.Tap("SongsTab");
        // Sampling starts only when the old screen is already leaving, which is why the first
        // sample must be AnimOut.
        phone.Until(() => home.IsHidding);
        List<(ControllerState Home, ControllerState Search, ControllerState Header, float Fade, bool Input)> seen = [];
        // The condition doubles as a recorder: each check adds a sample before it tests whether
        // the search is ready. The last sample is therefore the ready one, and the check on
        // blocked input leaves it out.
        phone.Until(() =>
        {
            seen.Add((home.State, search.State, header.State, header.Opacity, phone.UI.IsInputsActive));
            return search.IsReady;
        });
        Assert.Equal(ControllerState.AnimOut, seen[0].Home);

        // The new screen comes in only once the old one is gone, and nothing can be tapped meanwhile.
        Assert.All(seen[..^1], frame => Assert.Equal((ControllerState.Idle, 1f, false), (frame.Header, frame.Fade, frame.Input)));
        Assert.All(seen.Where(frame => frame.Home != ControllerState.Hidden), frame => Assert.Equal(ControllerState.Hidden, frame.Search));

        phone.Back();
        phone.Shows(ControllerViewID.PlaylistView);
        phone.Back();
        phone.Shows(ControllerViewID.MetaPopup);
        phone.Reads(TextId.ExitQuestion);
        Assert.Equal([("SearchView", "PlaylistView"), ("PlaylistView", "SearchView")], Screens(phone)[^2..]);
        phone.Tap(TextId.Yes);
        phone.Until(() => phone.Stage.Stage.QuitRequested);
    }

    [Fact]
    public async Task A_backdrop_moves_up_under_the_editor_and_back_under_the_card_while_the_question_has_its_own()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var editor = phone.OpenCardEditor();
        var (card, question) = (phone.UI.View<DancerCardPopup>(), phone.UI.View<MetaPopup>());
        var (backdrop, scrim) = (phone.UI.View<BackgroundGenericView>(), phone.UI.View<PopUpsCommonView>());
        // A backdrop belongs directly beneath the view it serves, so its index is one less than
        // that view's.
        Assert.Equal(editor.SiblingIndex - 1, backdrop.SiblingIndex);

        // With an avatar picked, Back asks a question instead of closing the editor. The question
        // brings its own scrim, so the backdrop must stay beneath the editor.
        phone.Pick<AvatarItem>();
        phone.Back();
        phone.Shows(ControllerViewID.MetaPopup);
        Assert.Equal((editor.SiblingIndex - 1, question.SiblingIndex - 1), (backdrop.SiblingIndex, scrim.SiblingIndex));

        phone.Tap(TextId.Yes);
        phone.Hides(editor.Id);
        // The backdrop drops to just below the card and stays ready, while the question's scrim is
        // gone.
        Assert.Equal((card.SiblingIndex - 1, true, false), (backdrop.SiblingIndex, backdrop.IsReady, scrim.IsShowed));
        // The card and the editor are still the last two reports, so neither the question nor the
        // return to the card counts as a screen.
        Assert.Equal([("DancerCardPopup", "PlaylistView"), ("EditDancerCardPopup", "DancerCardPopup")], Screens(phone)[^2..]);
    }

    [Fact]
    public async Task After_a_song_chosen_in_a_playlist_the_player_is_back_there_with_the_next_song_selected()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.EnterRoom();
        var songs = phone.ShowSongsOf(PlaylistIds.Featured);
        phone.SelectSong(songs[0]);
        phone.Tap("Dance");
        phone.PickCoachAndStart();
        phone.Shows(ControllerViewID.DanceView);
        phone.Server.Room.EndSong(3000);
        phone.FinishSong();

        // Cleared before leaving the recap, so that the navRest found below comes from the move to
        // the next song and not from choosing the first.
        phone.Server.Traffic.Clear();
        phone.Tap(TextId.RecapContinue);
        phone.Shows<PlaylistSongsScreenView>();
        phone.ShowsCardOf(songs[1]);
        // The room has to be told of the new selection along with the playlist it belongs to.
        var moved = phone.Sent("navRest");
        Assert.Equal((songs[1], PlaylistIds.Featured), ($"{moved["song"]}", $"{moved["category"]}"));
    }

    /// <summary>The screens reported to telemetry, each with the one before it.</summary>
    private static List<(string, string)> Screens(Phone phone) =>
        [.. phone.Reported("game.screen").Select(sent => ($"{sent["screenName"]}", $"{sent["previousScreenName"]}"))];
}
