/*
 * Drives a UIManager through shows, hides, Back presses and room events, and checks the view
 * stack, the shared backdrop and the order in which views hear of changes. xUnit builds a new
 * instance for each test, so each starts with the home screen up and an empty log. A call on UI
 * usually only starts a transition, which the test then advances with Step, Wait, Until or Rest,
 * whereas `_rig.Show` is expected to return with the views settled.
 */
using static Pexmoor.ControllerView;
using static Pexmoor.ControllerViewID;

namespace Pexmoor.Tests;

public sealed class ViewStackTests : IDisposable
{
    /// <summary>
    /// One list shared by several probes, so it records the order of events across views. `_header`
    /// and `_instant` are not given it, so expected sequences must leave them out.
    /// </summary>
    private readonly List<string> _heard = [];
    private readonly Button _behind = new();
    /// <summary>
    /// Belongs to the home screen's content, yet `_lower` lifts it: its sort order is 2 while that
    /// popup is up and null again once the popup is dismissed.
    /// </summary>
    private readonly Node _lifted = new();
    private readonly ProbeView _home, _search, _lobby, _header, _lower, _upper, _instant;
    private readonly ViewRig _rig;

    public ViewStackTests()
    {
        var content = new Node(_behind, _lifted);
        _home = new(PlaylistView, ViewType.Screen) { Heard = _heard, Content = content, Modules = [ControllerViewID.HeaderFooterTabView] };
        _search = new(ControllerViewID.SearchView, ViewType.Screen) { Heard = _heard, Modules = [ControllerViewID.HeaderFooterTabView] };
        _lobby = new(ControllerViewID.LobbyView, ViewType.Screen) { Heard = _heard };
        _header = new(ControllerViewID.HeaderFooterTabView, ViewType.Module);
        _lower = new(ControllerViewID.RateUsPopup, ViewType.Popup) { Heard = _heard, Lifts = [new(_lifted, 2)] };
        _upper = new(ControllerViewID.VIPIconPopup, ViewType.Popup) { Heard = _heard };
        _instant = new(ControllerViewID.LGTVPopup, ViewType.Popup) { Moves = ViewTransition.None };
        _rig = new ViewRig(_header, _home, _search, _lobby, _lower, _upper, _instant);
        // Home has to settle before the log is cleared, or its own show would lead the sequences
        // the tests expect.
        _rig.Show(_home);
        _heard.Clear();
    }

    private UIManager UI => _rig.UI;

    private ControllerView Loading => UI.View<LoadingView>();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The stack changes within the ShowView call, so page and count are already new while the
    /// search screen is still unseen. Views then leave from the top down before it appears. Home
    /// and search both list the header as a module, which is why it must be idle at full opacity
    /// when search first shows.
    /// </summary>
    [Fact]
    public void A_new_screen_waits_for_the_old_one_while_the_shared_header_stays_still()
    {
        _rig.Show(_lower, _upper);
        _heard.Clear();
        UI.ShowView(ControllerViewID.SearchView);

        Assert.Equal((ControllerViewID.SearchView, 1, false), (UI.CurrentPage, UI.CountPopupAndScreenDisplayed, _search.IsShowed));
        Assert.Null(_lifted.SortOrder);
        Assert.False(Input.PointerEnabled);
        _rig.Stage.Until(() => _search.IsShowed);
        Assert.Equal((ControllerState.Idle, 1f), (_header.State, _header.Opacity));

        _rig.Rest();
        Assert.Equal(["VIPIconPopup hides", "RateUsPopup hides", "PlaylistView hides", "SearchView shows"], _heard);
        Assert.False(_rig.Scrim.IsShowed);
        Assert.True(_header.SiblingIndex > _search.SiblingIndex);
    }

    /// <summary>
    /// Two steps in, home is still leaving, so the second request replaces the waiting search
    /// screen, which must not appear in the log. The lobby lists no modules, so the header goes
    /// too.
    /// </summary>
    [Fact]
    public void The_last_screen_asked_for_wins()
    {
        UI.ShowView(ControllerViewID.SearchView);
        _rig.Stage.Step(2);
        UI.ShowView(ControllerViewID.LobbyView);
        _rig.Rest();

        Assert.Equal(["PlaylistView hides", "LobbyView shows"], _heard);
        Assert.False(_header.IsShowed);
    }

    /// <summary>
    /// PreShow calls ShowView while another ShowView is still under way. The inner request must
    /// win, and in the popup case the backdrop must not stay behind either.
    /// </summary>
    [Fact]
    public void A_view_may_change_the_screen_from_its_own_pre_show()
    {
        _lobby.PreShow = () => UI.ShowView(ControllerViewID.SearchView);
        _rig.Show(_lobby);
        Assert.Equal((true, false), (_search.IsReady, _lobby.IsShowed));

        _lower.PreShow = () => UI.ShowView(PlaylistView);
        _rig.Show(_lower);
        Assert.Equal((true, false, false), (_home.IsReady, _lower.IsShowed, _rig.Scrim.IsShowed));
    }

    [Fact]
    public void Stacked_popups_share_one_backdrop_and_keep_taps_from_the_screen()
    {
        _rig.Show(_lower, _upper);
        Assert.Equal(_upper.SiblingIndex - 1, _rig.Scrim.SiblingIndex);
        Assert.Equal(2, _lifted.SortOrder);
        Assert.Same(_upper, _rig.Stage.Stage.Input.Reach(TestStage.CentreOf(_behind)));

        // `_lower` is covered by `_upper`, so this request is dropped along with its callback. The
        // later checks rely on it still being up.
        UI.HideView(_lower, null, () => Assert.Fail("A covered popup ignores a hide."));
        UI.HideView(_upper);
        _rig.Rest();
        // The backdrop stays ready and moves down with the top of the stack, from just below
        // `_upper` to just below `_lower`.
        Assert.Equal((true, _lower.SiblingIndex - 1), (_rig.Scrim.IsReady, _rig.Scrim.SiblingIndex));
        Assert.Equal(
            [
                "PlaylistView covered", "RateUsPopup shows", "RateUsPopup covered",
                "VIPIconPopup shows", "RateUsPopup uncovered", "VIPIconPopup hides",
            ],
            _heard);

        _rig.Show(_lobby);
        Assert.False(_rig.Scrim.IsShowed);
    }

    /// <summary>
    /// Three steps leave the backdrop partly gone. The next popup must turn it round and bring it
    /// back to full opacity, not let the old hide finish.
    /// </summary>
    [Fact]
    public void A_popup_shown_while_the_backdrop_leaves_gets_it_back()
    {
        _rig.Show(_lower);
        UI.HideView(_lower);
        _rig.Stage.Step(3);
        _rig.Show(_upper);

        Assert.Equal((true, 1f), (_rig.Scrim.IsReady, _rig.Scrim.Opacity));
    }

    [Fact]
    public void Every_hide_completes_exactly_once_and_only_when_the_view_is_hidden()
    {
        List<string> done = [];
        // The state is read when the callback runs, not when the hide is requested, so "Hidden" in
        // the list shows that completion came after the view was gone. Comparing the whole list
        // also catches a callback that runs twice.
        void Hide(ControllerView view, string name) => UI.HideView(view, null, () => done.Add($"{name} {view.State}"));

        Hide(_lower, "hidden");
        UI.ShowView(Loading);
        UI.ShowView(_upper);
        UI.HideView(_upper);
        Hide(_upper, "hiding");
        Hide(Loading, "held");
        Hide(Loading, "held again");
        _rig.Stage.Wait(0.45);
        Assert.True(Loading.CanBeHidden);

        _rig.Rest();
        Assert.Equal(["hidden Hidden", "hiding Hidden", "held Hidden", "held again Hidden"], done);
    }

    /// <summary>
    /// A hide of a settled, covered popup is ignored, but here the popup above is itself due to
    /// hide. The request for `_lower` must therefore be kept and completed once, after which home
    /// is current and the backdrop gone.
    /// </summary>
    [Fact]
    public void A_popup_waits_for_its_turn_under_one_that_is_about_to_hide()
    {
        _rig.Show(_lower);
        UI.ShowView(Loading);
        UI.HideView(Loading);
        var done = 0;
        UI.HideView(_lower, null, () => done++);
        _rig.Rest();

        Assert.Equal((1, PlaylistView, false), (done, UI.CurrentPage, _rig.Scrim.IsShowed));
    }

    /// <summary>
    /// Unlike `_lower`, the loading popup remembers a hide requested while it is covered. Both
    /// orders must end with it hidden as soon as `_upper` leaves.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_loading_popup_hides_once_it_is_uncovered(bool askedBeforeItWasCovered)
    {
        UI.ShowView(Loading);
        if (askedBeforeItWasCovered)
            UI.HideView(Loading);
        _rig.Show(_upper);
        if (!askedBeforeItWasCovered)
            UI.HideView(Loading);

        UI.HideView(_upper);
        _rig.Rest();
        Assert.Equal((false, false), (Loading.IsShowed, _rig.Scrim.IsShowed));

        // Showing it again checks that the remembered hide was used up and does not close the next
        // showing.
        _rig.Show(Loading);
        Assert.True(Loading.IsReady);
    }

    /// <summary>
    /// Nothing advances the stage between the first two calls, so the loading popup is cut off
    /// while coming in. Its clean-up must not remove the backdrop that `_upper` needs afterwards.
    /// </summary>
    [Fact]
    public void A_change_of_screen_ends_a_loading_popup_that_is_still_coming_in_without_taking_a_later_backdrop()
    {
        UI.ShowView(Loading);
        UI.ShowView(ControllerViewID.SearchView);
        _rig.Show(_upper);

        Assert.Equal((false, true, ControllerViewID.VIPIconPopup), (Loading.IsShowed, _rig.Scrim.IsReady, UI.CurrentPage));
    }

    /// <summary>
    /// The first round cuts the show with a hide that skips its animation, the second with an
    /// animated hide requested twice. One "hides" line per round gives the expected 2.
    /// </summary>
    [Fact]
    public void A_hide_that_cuts_a_show_leaves_no_lock_and_no_half_faded_view()
    {
        UI.ShowView(_lower);
        _rig.Stage.Step(2);
        _lower._AddCustomBehavior(CustomBehavior.SkipOutAnimation);
        UI.HideView(_lower);
        _rig.Rest();

        UI.ShowView(_lower);
        _rig.Stage.Step(2);
        UI.HideView(_lower);
        _rig.Stage.Step(2);
        UI.HideView(_lower);
        _rig.Rest();
        Assert.Equal(2, _heard.Count(line => line == "RateUsPopup hides"));

        _lower._AddCustomBehavior(CustomBehavior.SkipInAnimation);
        UI.ShowView(_lower);
        // Checked without a single step: a show that skips its animation must itself restore the
        // opacity and scale that the interrupted rounds may have left part-way.
        Assert.Equal((true, 1f, 1f), (_lower.IsReady, _lower.Opacity, _lower.Scale));
    }

    /// <summary>
    /// With no transition, the completion can run inside HideView and open `_upper` there.
    /// Finishing the hide must not remove the newcomer; the count of 2 is home plus `_upper`.
    /// </summary>
    [Fact]
    public void A_popup_opened_by_an_immediate_completion_stays_on_the_stack()
    {
        _rig.Show(_instant);
        UI.HideView(_instant, null, () => UI.ShowView(_upper));
        _rig.Rest();

        Assert.Equal((ControllerViewID.VIPIconPopup, 2, true), (UI.CurrentPage, UI.CountPopupAndScreenDisplayed, _rig.Scrim.IsReady));
    }

    /// <summary>
    /// The block message names the view's type, ProbeView, while the lookup message names the
    /// requested id. Neither case may throw or change the current page.
    /// </summary>
    [Fact]
    public void Blocked_popups_and_unknown_ids_are_only_logged()
    {
        UI.BlockPopups = true;
        UI.ShowView(ControllerViewID.RateUsPopup);
        UI.ShowView(DancerCardView);
        UI.HideView(DancerCardView);

        Assert.Equal(PlaylistView, UI.CurrentPage);
        Assert.Contains("UIManager: we block the popup ProbeView", _rig.Logged);
        Assert.Contains("UIManager: can't find controller with id: DancerCardView", _rig.Logged);
    }

    [Fact]
    public void Back_leads_from_a_tab_to_home_and_from_there_to_the_exit_question()
    {
        _rig.Back();
        Assert.Equal(PlaylistView, UI.CurrentPage);

        UI.SetFTUECustomState(FTUECustomState.PlaylistLimit, true);
        UI.ShowView(ControllerViewID.SearchView);
        // Pressed while the change to search is still running, so it must have no effect. The loop
        // below starts from search.
        _rig.Back();
        _rig.Rest();
        Assert.Equal(ControllerViewID.SearchView, UI.CurrentPage);

        // From search, Back goes home, opens the exit question, closes it, then opens it again,
        // leaving it up for the tap that quits.
        ControllerViewID[] pages = [PlaylistView, ControllerViewID.MetaPopup, PlaylistView, ControllerViewID.MetaPopup];
        foreach (var expected in pages)
        {
            _rig.Back();
            _rig.Rest();
            Assert.Equal(expected, UI.CurrentPage);
        }

        _rig.Stage.Tap(_rig.Message.Buttons[1]);
        _rig.Stage.Until(() => _rig.Stage.Stage.QuitRequested, 1);
    }

    /// <summary>
    /// Back normally closes the exit question. The same message view now carries other content, so
    /// that permission must not outlive the question.
    /// </summary>
    [Fact]
    public void An_exit_question_that_was_replaced_no_longer_lets_Back_close_the_popup()
    {
        UI.ShowExitConfirmationPopup();
        _rig.Rest();
        _rig.Message.SetErrorPopup("Stay");
        _rig.Message.SetAndroidBackNotAllowed();
        _rig.Back();

        Assert.True(_rig.Message.IsReady);
    }

    /// <summary>
    /// The question can fail to open because popups are blocked, or vanish with a change of screen.
    /// Neither may leave it counted as open, or Back would stop asking.
    /// </summary>
    [Fact]
    public void Back_on_home_asks_again_once_the_exit_question_was_refused_or_taken_away()
    {
        UI.SetFTUECustomState(FTUECustomState.PlaylistLimit, true);
        UI.BlockPopups = true;
        _rig.Back();
        UI.BlockPopups = false;
        _rig.Back();
        _rig.Rest();
        Assert.Equal(ControllerViewID.MetaPopup, UI.CurrentPage);

        _rig.Show(_search, _home);
        _rig.Back();
        _rig.Rest();
        Assert.Equal(ControllerViewID.MetaPopup, UI.CurrentPage);
    }

    [Fact]
    public void A_popup_closes_on_Back_only_when_it_declines_it()
    {
        _rig.Show(_lower);
        _rig.Back();
        Assert.True(_lower.IsReady);

        _lower.BackAnswer = false;
        _rig.Back();
        Assert.Equal(PlaylistView, UI.CurrentPage);
    }

    /// <summary>
    /// Each event goes to the top popup before the screen below. Only the first four lines are
    /// compared, because the kick then changes the screen and logs more. It must also make the
    /// player master again after the earlier event said otherwise.
    /// </summary>
    [Fact]
    public void The_rooms_news_reach_the_stack_from_the_top_and_a_kick_returns_to_browsing()
    {
        _rig.Show(_lobby, _upper);
        _heard.Clear();
        AppCoreDatas.Instance.roomNumber = 4821;
        EventManager.Instance.SendEvent(EventSignal.MasterChanged, new ControllerChange { isController = false });
        EventManager.Instance.SendEvent(EventSignal.PlayerKicked, new PlayerKicked());
        _rig.Rest();

        Assert.Equal(
            ["VIPIconPopup master False", "LobbyView master False", "VIPIconPopup kicked", "LobbyView kicked"], _heard[..4]);
        Assert.Equal(PlaylistView, UI.CurrentPage);
        Assert.Equal((false, true), (AppCoreDatas.Instance.IsPaired, AppCoreDatas.Instance.PlayerIsMaster));
    }

    /// <summary>
    /// Handlers here open a popup and hide the backdrop while the event is still being passed
    /// round. Home must still hear the first event, and the kick must still run through to
    /// unpairing.
    /// </summary>
    [Fact]
    public void The_rooms_news_reach_every_view_though_the_views_change_what_is_shown()
    {
        _rig.Show(_upper);
        _upper.MasterChanged = () => UI.ShowView(_lower);
        _header.Kicked = () => UI.HideView(_rig.Scrim);
        AppCoreDatas.Instance.roomNumber = 4821;
        EventManager.Instance.SendEvent(EventSignal.MasterChanged, new ControllerChange { isController = false });
        EventManager.Instance.SendEvent(EventSignal.PlayerKicked, new PlayerKicked());
        _rig.Rest();

        Assert.Contains("PlaylistView master False", _heard);
        Assert.False(AppCoreDatas.Instance.IsPaired);
    }
}
