/*
 * Tests the services that the view manager offers besides showing views: deferred calls, name
 * checks, routing between screens, safe-area spacing, lookups and the shared spinner. Two further
 * tests cover tab groups and gradient text. Most tests build their own ViewRig, because the set of
 * views or the device differs from case to case. State such as the player's role or age is set on
 * the static instances after the rig exists and before the call under test. Two small views at the
 * end play the screens that can hold up a change of page.
 */
using Pexmoor.Device;
using static Pexmoor.ControllerView;
using static Pexmoor.ControllerView.Manager;

namespace Pexmoor.Tests;

public sealed class ViewServicesTests
{
    [Fact]
    public void Deferred_calls_run_at_their_moments_and_give_their_lock_back_first()
    {
        using var rig = new ViewRig();
        List<string> ran = [];
        rig.UI.DelayTimeCall(0, () => ran.Add("now"), blockInput: true);
        rig.UI.WaitUntil(() => true, () => ran.Add("true already"));
        // The text is built when the call runs, so "later True" proves that the lock was given
        // back before the callback.
        rig.UI.DelayTimeCall(0.5f, () => ran.Add($"later {rig.UI.IsInputsActive}"), blockInput: true);
        // The longer wait is registered first, to show that the order follows the frames and not
        // the registration.
        rig.UI.DelayFrameCall(() => ran.Add("two frames"), 2);
        rig.UI.DelayFrameCall(() => ran.Add("one frame"), 1);
        rig.Stage.Step();
        Assert.Equal(["now", "true already", "one frame"], ran);
        // One step in, the half-second call still holds its lock, while the zero-delay call has
        // left none that outlives it in Rest.
        Assert.False(Input.PointerEnabled);

        rig.Rest();
        Assert.Equal(["two frames", "later True"], ran[3..]);
    }

    [Fact]
    public void Messages_held_during_a_pause_are_replayed_apart()
    {
        using var rig = new ViewRig();
        List<string> ran = [];
        void Replay(params string[] held) =>
            rig.UI.CallDRSFunctionAfterAppPause(ran.Add, new Queue<string>(held), name => name, 0.1f, () => ran.Add("end"));

        // An empty queue calls nothing, not even the end action: the final list holds a single
        // "end", which belongs to the second replay.
        Replay();
        Replay("a", "b", "c");
        // With 0.1 seconds between messages, "a" runs at 0, "b" at 0.1 and "c" at 0.2, so 0.15
        // falls between the last two.
        rig.Stage.Wait(0.15);
        Assert.Equal(["a", "b"], ran);
        rig.Rest();
        Assert.Equal(["a", "b", "c", "end"], ran);
    }

    /// <summary>
    /// The pairs mark the limits of the check. A listed word inside a longer name passes, as in
    /// "Scrappy", but the word alone is refused even with punctuation, as in "crap!". Spaces, tabs,
    /// capitals and digits in place of letters do not hide a word, and half a surrogate pair is
    /// accepted without an exception.
    /// </summary>
    [Theory]
    [InlineData("Nova", false)]
    [InlineData("Scrappy", false)]
    [InlineData("Deppe", false)]
    [InlineData("\ud83d", false)]
    [InlineData("Big IDIOT", true)]
    [InlineData("i d\ti o t", true)]
    [InlineData("1d10t", true)]
    [InlineData("crap!", true)]
    [InlineData("Cretin", true)]
    [InlineData("Дурак", true)]
    [InlineData("바보야", true)]
    public void Names_are_checked_against_the_lists_of_every_language(string name, bool refused)
    {
        using var rig = new ViewRig();
        Assert.Equal(refused, rig.UI.CheckPlayerNameBWF(name));
    }

    [Theory]
    [InlineData(null, false, ControllerViewID.None)]
    [InlineData(15, true, ControllerViewID.SettingsPrivacyMinorPopup)]
    [InlineData(16, true, ControllerViewID.SettingsPrivacyEUPopup)]
    [InlineData(16, false, ControllerViewID.SettingsPrivacyPopup)]
    public void The_privacy_settings_fit_age_and_region(int? age, bool inEurope, ControllerViewID expected)
    {
        // The expected page is the one view added to the common ones, under the id that the case
        // should lead to.
        using var rig = new ViewRig(new ProbeView(expected, ViewType.Popup));
        // A null age leaves the privacy settings unset, and then no page opens. The other cases
        // stand on either side of the age limit: 15 gives the minor page and 16 the adult one,
        // which depends on the region.
        if (age is { } years)
            AppCoreDatas.Instance.GDPRCOPPASettings = new GDPRCOPPASettings { age = years };
        if (inEurope)
            AppCoreDatas.Instance.PlayerGeoRegion = AppCoreDatas.GeoRegion.EU;

        rig.UI.ShowGDPRPrivacySettings();
        Assert.Equal(expected, rig.UI.CurrentPage);
    }

    [Theory]
    [InlineData(false, true, ControllerViewID.SlaveView, ControllerViewID.SearchView)]
    [InlineData(true, true, ControllerViewID.SearchView, ControllerViewID.SearchView)]
    [InlineData(true, false, ControllerViewID.PlaylistView, ControllerViewID.PlaylistView)]
    public void The_player_returns_to_where_the_song_was_chosen(
        bool master, bool hasSong, ControllerViewID afterSong, ControllerViewID afterLeaving)
    {
        // All four candidates are present, so a wrong choice shows up as a wrong page.
        ControllerViewID[] screens =
            [ControllerViewID.SlaveView, ControllerViewID.SearchView, ControllerViewID.PlaylistView, ControllerViewID.DanceView];
        using var rig = new ViewRig([.. screens.Select(id => new ProbeView(id, ViewType.Screen))]);
        AppCoreDatas.Instance.PlayerIsMaster = master;
        GameManager.Instance.SetCurrentSongID(hasSong ? "PaperComet" : "", "Duets");
        GameManager.Instance.SongPlayedFrom = ControllerViewID.SearchView;

        var selections = 0;
        EventManager.Instance.RegisterEvent(this, EventSignal.SongNavRest, _ => selections++);
        rig.UI.ShowSongSelectedScreen();
        rig.Stage.Wait(1.2);
        // Only a master with a song gets the selection event, once, along with the search screen
        // the song came from. A guest goes to the slave view, and a master without a song to the
        // playlists.
        Assert.Equal((afterSong, master && hasSong ? 1 : 0), (rig.UI.CurrentPage, selections));

        rig.UI.ShowView(ControllerViewID.DanceView);
        rig.Rest();
        // Until the song-complete milestone is saved, this leaves the player on the dance screen;
        // the same call after the save moves on.
        rig.UI.ResetPlayerLeaveRoom();
        Assert.Equal(ControllerViewID.DanceView, rig.UI.CurrentPage);

        rig.UI.SaveFTUESongCompleteDone();
        rig.UI.ResetPlayerLeaveRoom();
        Assert.Equal(afterLeaving, rig.UI.CurrentPage);
    }

    [Fact]
    public void A_show_by_id_waits_for_the_song_card_and_asks_about_unsaved_changes()
    {
        var (songs, editor) = (new SongsWithCard(), new Editor());
        using var rig = new ViewRig(songs, editor, new ProbeView(ControllerViewID.LobbyView, ViewType.Screen));
        rig.Show(songs);
        songs.CardIsOpen = true;
        // This target leaves the open card alone, unlike the editor below.
        rig.UI.ShowView(ControllerViewID.DancerCardView);
        Assert.True(songs.CardIsOpen);
        // The card has to close first, so the editor is not shown at once but only by the end of
        // the rest.
        rig.UI.ShowView(editor.Id);
        Assert.False(editor.IsShowed);
        rig.Rest();

        // The editor reports unsaved changes, so the page stays and the editor is told where the
        // player wanted to go. The message popup is let through all the same.
        rig.UI.ShowView(ControllerViewID.LobbyView);
        Assert.Equal((editor.Id, ControllerViewID.LobbyView), (rig.UI.CurrentPage, editor.AskedFor));
        rig.UI.ShowView(ControllerViewID.MetaPopup);
        Assert.Equal(ControllerViewID.MetaPopup, rig.UI.CurrentPage);
    }

    [Fact]
    public void Views_keep_to_the_safe_area_and_a_backdrop_covers_the_notch_too()
    {
        // The notch must be known before the views are laid out, so it is set through the rig's
        // prepare action.
        var notched = new ScreenProfile(1080, 2340, 420, TopInset: 80, BottomInset: 40);
        using var rig = new ViewRig(app => app.DeviceSettings.Screen = notched);
        rig.Show(rig.Message);

        Assert.Equal((80, 40), (rig.UI.TopSpacerH, rig.UI.BottomSpacerH));
        Assert.Equal(80, rig.Message.CanvasBounds.Top, 0.1);
        // The scrim reaches from the very top to the bottom edge, while the message view starts
        // below the 80 unit inset; 0.1 allows for rounding.
        Assert.Equal(0, rig.Scrim.CanvasBounds.Top, 0.1);
        Assert.Equal(Display.Size.Y, rig.Scrim.CanvasBounds.Bottom, 0.1);
    }

    [Fact]
    public void Links_flags_and_colours_are_looked_up_by_name()
    {
        using var rig = new ViewRig();
        // Neither the case of the letters nor the query matters, and an unknown name gives None.
        Assert.Equal(ControllerViewID.PlaylistView, rig.UI.FindControllerViewFromUri(new Uri("pexmoor://pLAYLISTview?x=1")));
        Assert.Equal(ControllerViewID.None, rig.UI.FindControllerViewFromUri(new Uri("pexmoor://nowhere")));

        // An unknown code and an empty one share the same fallback image. A code with path
        // characters gets null instead.
        Assert.Same(Assert.IsType<SKImage>(rig.UI.GetFlagTexture("ZZ")), rig.UI.GetFlagTexture(""));
        Assert.Null(rig.UI.GetFlagTexture("../FR"));

        // This text is not a colour the method can read, so the result falls back to a theme
        // colour, which changes once a room number is set.
        AppCoreDatas.Instance.PlayerColor = "red";
        Assert.Equal(Theme.Teal, rig.UI.ConvertArrayToColor());
        AppCoreDatas.Instance.roomNumber = 4821;
        Assert.Equal(Theme.Coral, rig.UI.ConvertArrayToColor());
    }

    [Fact]
    public void The_shared_spinner_moves_between_cells_and_outlives_them()
    {
        using var rig = new ViewRig();
        var (first, second) = (rig.Stage.Add(new Node()), rig.Stage.Add(new Node()));
        rig.UI.ActiveLoadingTemplate(LoadingTemplateUser.SongItem, first);
        rig.UI.ActiveLoadingTemplate(LoadingTemplateUser.SongItem, second);
        // The spinner has one place per user, so giving it to the second cell takes it out of the
        // first.
        Assert.Empty(first.Children);

        // Destroying the cell that holds the spinner must not leave the manager with a dead one.
        second.Destroy();
        Assert.True(rig.UI.ActiveLoadingTemplate(LoadingTemplateUser.SongItem, first).IsLive);
    }

    [Fact]
    public void Tabs_tell_the_old_selection_before_the_new_and_swap_their_pages()
    {
        using var stage = new TestStage();
        var group = new TabGroup { objectsToSwap = [new(), new()], overrideObjectsSwapping = false };
        var (left, right) = (new TabButton(group).Sized(200), new TabButton(group).Sized(200));
        stage.Add(Kit.Row(left, right));
        List<string> heard = [];
        left.onToggleValueChanged += (selected, forced) => heard.Add($"left {selected} {forced}");
        right.onToggleValueChanged += (selected, forced) => heard.Add($"right {selected} {forced}");

        // A click made by code reports forced as True, whereas the real tap below reports False.
        left.ForcePointerClick();
        // Moving without a press only makes the right tab hover; the left one stays selected.
        stage.Stage.Input.SendPointerMove(TestStage.CentreOf(right));
        stage.Step();
        Assert.Equal((TabLook.Active, TabLook.Hover), (left.Shown, right.Shown));

        stage.Tap(right);
        // The tab losing the selection is told before the one gaining it, so listeners never see
        // two selected.
        Assert.Equal(["left True True", "left False False", "right True False"], heard);
        Assert.Equal((TabLook.Idle, TabLook.Active), (left.Shown, right.Shown));
        Assert.Equal([false, true], group.objectsToSwap.Select(page => page.Active));
    }

    [Fact]
    public void A_gradient_text_takes_its_preset_and_keeps_its_own_colours_without_one()
    {
        using var rig = new ViewRig();
        var label = rig.Stage.Add(Kit.Title().With(new VerticalGradientText(GradiantColorType.SCORE)));
        // No preset belongs to this value, so the effect keeps its own colours. Attach returns the
        // effect itself, which lets the colour be asked for directly.
        var plain = rig.Stage.Add(Kit.Title()).Attach(new VerticalGradientText((GradiantColorType)6));
        rig.Stage.Step();

        Assert.Equal(Fill.Down(Theme.Text, Theme.Accent), label.Ink);
        // Halfway down a box 100 high the blend gives 127, half of 255 rounded down. An empty box
        // has no height to measure against and gives black.
        Assert.Equal(new SKColor(127, 127, 127), plain.GetVertexColorFromPosition(new Vector2(0, 50), SKRect.Create(100, 100)));
        Assert.Equal(SKColors.Black, plain.GetVertexColorFromPosition(default, SKRect.Empty));
    }

    private sealed class SongsWithCard()
        : ControllerView(ControllerViewID.PlaylistSongsScreenView, ViewType.Screen), ISongCardHost
    {
        public bool CardIsOpen { get; set; }

        /// <summary>
        /// Closes the card and tells whether there was one to close. A second request finds it
        /// closed and gets false, so the change of page is held up only once.
        /// </summary>
        public bool UnselectAndHideSongExpandView(bool playlistSongWillHide, ControllerViewID id)
        {
            var wasOpen = CardIsOpen;
            CardIsOpen = false;
            return wasOpen;
        }
    }

    private sealed class Editor() : ControllerView(ControllerViewID.EditDancerCardPopup, ViewType.Popup), IUnsavedChanges
    {
        public bool RemindUserToSave => true;

        public ControllerViewID AskedFor { get; private set; }

        /// <summary>
        /// Only records the wanted page, so the test can see that the question was asked and for
        /// which target.
        /// </summary>
        public void _ShowPopup(ControllerViewID controller) => AskedFor = controller;
    }
}
