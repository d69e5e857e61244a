/*
 * Covers the tutorials: when they repeat, how the mask opens one zone of a view, and how progress
 * is read and saved. A lobby probe and a stand-alone playlist view take the part of the screens,
 * and each hands its instructions to the mask. The playlist path has an extra step, since the view
 * is asked to scroll its grid and the mask waits for the answer, which the tests give by hand
 * through Report. ViewRig's Rest fails on any input lock still held, so the tests also watch the
 * locks.
 */
using static Pexmoor.ControllerView;

namespace Pexmoor.Tests;

public sealed class TutorialTests : IDisposable
{
    private readonly Button _inside = Kit.PrimaryButton(TextId.Continue);
    private readonly Button _outside = Kit.SecondaryButton(TextId.Later);
    private readonly FTUEExtraInfo _instructions = new();
    private readonly PlaylistHomeScreenView _home = new();
    private readonly ProbeView _lobby;
    private readonly ViewRig _rig;

    public TutorialTests()
    {
        // The zone is found by its name. One button lies inside it and one outside, so the tests
        // can tell what the mask lets through.
        var zone = Kit.Column(Kit.Grid(2, Kit.Picture(), Kit.Picture()), _inside).Named(FTUECatalogue.ZoneName);
        var content = Kit.Screen(Kit.Spacer(), zone, _outside, _instructions);
        _lobby = new(ControllerViewID.LobbyView, ViewType.Screen) { Content = content };
        // This runs at each show of the lobby, so the coach tutorial is unlocked and the
        // instructions are handed over before the view appears.
        _lobby.PreShow = () =>
        {
            UI.ManageLockFTUEScreen(FTUEID.CoachLimited, true);
            _instructions.HandToMask(_lobby);
        };
        _rig = new ViewRig(_lobby, _home);
        // This category is the one for which the playlist view below has a tile; any other id
        // gives it none.
        AppCoreDatas.Instance.FTUE_CATEGORY_ID = "first";
    }

    private static UIManager UI => UIManager.Instance;

    private static FTUEBackgroundView Mask => UI.View<FTUEBackgroundView>();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(0, 1, 1, "x.........")]
    [InlineData(2, 3, 2, "..x..x....")]
    [InlineData(0, 0, 5, "..........")]
    [InlineData(0, 1, 0, "..........")]
    [InlineData(0, 1, int.MaxValue, "xxxxxxxxxx")]
    public void A_tutorial_repeats_by_its_rule(int gapBefore, int gap, int count, string shown)
    {
        var record = new FTUEViewInfos { gapBeforeFist = gapBefore, repetitionGap = gap, repetitionCount = count };
        record.unlockedWithCode = true;
        Assert.False(record.MustBeShowed());

        record.ManageLock(true);
        // Each question counts as one occasion, so the length of the pattern sets how many are
        // asked. With 2 before the first, a gap of 3 and a count of 2, the third and sixth
        // occasions show it and the rest do not. A gap or count of zero never shows it.
        Assert.Equal(shown, string.Concat(shown.Select(_ => record.MustBeShowed() ? 'x' : '.')));
    }

    [Fact]
    public void The_mask_leaves_only_its_zone_open_and_stays_below_later_popups()
    {
        _rig.Show(_lobby);
        _rig.Stage.SavePicture("410-FTUEBackgroundView");
        // While the mask is up the instructions sit inside it, and a press on the outer button
        // reaches the mask instead.
        Assert.True(_instructions is { IsLive: true } && _instructions.IsWithin(Mask));
        Assert.True(_rig.Stage.Stage.Input.Reach(TestStage.CentreOf(_outside))?.IsWithin(Mask));
        _rig.Stage.Tap(_inside);

        // A popup opened later must lie above the mask, or its button could not be tapped, and
        // closing it must leave the mask standing.
        _rig.Message.SetErrorPopup("Oops");
        _rig.Show(_rig.Message);
        _rig.Stage.Tap(_rig.Message.Buttons[0]);
        _rig.Rest();
        Assert.True(Mask.IsReady);

        UI.HideFTUEView();
        // Checking the screen again does not bring the mask back, and the instructions have
        // returned to the lobby, switched off.
        UI.CheckFTUEScreen(ControllerViewID.LobbyView);
        Assert.Equal((false, false, true), (Mask.IsShowed, _instructions.Active, _instructions.IsWithin(_lobby)));
        _rig.Stage.Tap(_outside);
    }

    [Fact]
    public void The_first_tutorial_scrolls_the_grid_and_then_frames_the_tile()
    {
        StartOnHome();
        _home.Report!(3);
        // At 0.9 seconds after the report the mask is not up yet and input stays locked; the
        // further second in Rest is enough for both to change.
        _rig.Stage.Wait(0.9);
        Assert.Equal((false, false), (Mask.IsShowed, UI.IsInputsActive));

        _rig.Rest();
        _rig.Stage.SavePicture("410-FTUEBackgroundView-tile");
        Assert.Equal(_home.Tile.CanvasBounds, Mask.Zone.CanvasBounds);
    }

    [Fact]
    public void Without_its_tile_the_first_tutorial_keeps_the_zone_size_at_the_steps_place()
    {
        StartOnHome();
        _home.Report!(3);
        _rig.Rest();
        var size = Mask.Zone.Size;
        UI.HideFTUEView();

        // The first round only supplies a zone size to compare with. This id has no tile, so the
        // mask keeps that size and centres on the view.
        AppCoreDatas.Instance.FTUE_CATEGORY_ID = "gone";
        UI.ManageLockFTUEScreen(FTUEID.PlaylistLimited, true);
        UI.CheckFTUEScreen(ControllerViewID.PlaylistView);
        _home.Report!(3);
        _rig.Rest();

        Assert.True(Mask.IsShowed);
        Assert.Equal((size, TestStage.CentreOf(_home)), (Mask.Zone.Size, TestStage.CentreOf(Mask.Zone)));
    }

    [Theory]
    [InlineData("not in the grid")]
    [InlineData("never reports")]
    [InlineData("reports after it closed")]
    public void A_jump_that_comes_to_nothing_gives_its_input_lock_back_once(string outcome)
    {
        StartOnHome();
        if (outcome == "not in the grid")
            _home.Report!(-1);
        else
            UI.HideFTUEView();
        if (outcome == "reports after it closed")
            _home.Report!(3);
        // Two rests give a late answer or timer time to act, and each one fails unless the lock
        // count is exactly zero.
        _rig.Rest();
        _rig.Rest();

        Assert.False(Mask.IsShowed);
    }

    [Fact]
    public void A_delayed_tutorial_is_dropped_when_its_view_has_gone()
    {
        // The second view is shown before the delay has run out, and the wait inside Show then
        // outlasts those 0.6 seconds.
        UI.FTUEViewsInfos.Single(record => record.id == FTUEID.CoachLimited).condShowTimeDelay = 0.6f;
        UI.ShowView(_lobby);
        _rig.Stage.Until(() => _lobby.IsReady);
        _rig.Show(_home);

        Assert.False(Mask.IsShowed);
    }

    [Fact]
    public void The_saved_record_is_read_strictly_by_name()
    {
        // The later 0 does not undo Welcome's 1. The number "3" and the lower-case "pairing" match
        // no state, while "yes" is enough for the coach. The unknown view is skipped, which leaves
        // a sum of 4.
        UI.SetFTUESavedData("""
            {"viewSaves":[{"ftueViewName":"CoachLimited","trigCount":4},{"ftueViewName":"Gone","trigCount":9}],
             "states":[{"state":"Welcome","val":"1"},{"state":"Welcome","val":"0"},{"state":"3","val":"1"},
                       {"state":"pairing","val":"1"},{"state":"CoachUnLock","val":"yes"},{"state":"NbPlayedMap","val":"abc"}]}
            """);

        Assert.Equal(
            [true, false, false, true],
            [UI.IsFTUEWelcomeDone(), UI.IsFTUESongCompleteDone(), UI.IsFTUEPairingDone(), UI.IsFTUECoachDone()]);
        Assert.Equal(4, UI.FTUEViewsInfos.Sum(record => record.trigCount));
        // The stored "abc" is no number, and counting down from it gives 0 rather than a negative
        // count.
        Assert.Equal(0, UI.IncrFTUECustomState(FTUECustomState.NbPlayedMap, -1));

        // Unreadable data does not throw; it clears what was loaded before.
        UI.SetFTUESavedData("{broken");
        Assert.False(UI.IsFTUEWelcomeDone());
    }

    [Fact]
    public void A_milestone_is_saved_only_after_its_tutorial_started_and_all_count_as_done_when_tutorials_are_off()
    {
        // Without the started flag the save is ignored. With it the milestone is kept and the flag
        // is cleared.
        UI.SaveFTUESearchViewLimitedDone();
        Assert.False(UI.IsFTUESearchViewLimitedDone());

        UI.FtueSearchViewLimitedStarted = true;
        UI.SaveFTUESearchViewLimitedDone();
        Assert.Equal((true, false), (UI.IsFTUESearchViewLimitedDone(), UI.FtueSearchViewLimitedStarted));

        // With tutorials off, pairing counts as done though it was never saved, and the lobby
        // raises no mask although it unlocks its tutorial as it shows.
        UI.DEBUGNoFtue = true;
        _rig.Show(_lobby);
        Assert.Equal((true, false, false), (UI.IsFTUEPairingDone(), UI.IsTU6Player(), Mask.IsShowed));
    }

    /// <summary>
    /// Brings a test to the point where the playlist view has been asked to scroll but has not
    /// answered. The rig's Show would not do here, since it expects no lock to be held.
    /// </summary>
    private void StartOnHome()
    {
        UI.ManageLockFTUEScreen(FTUEID.PlaylistLimited, true);
        _home.Instructions.HandToMask(_home);
        UI.ShowView(_home);
        _rig.Stage.Until(() => _home.Report is not null);
    }

    private sealed class PlaylistHomeScreenView() : ControllerView(ControllerViewID.PlaylistView, ViewType.Screen), ITutorialGrid
    {
        public Node Tile { get; } = Kit.Picture().Filled(Theme.Brand);

        public FTUEExtraInfo Instructions { get; } = new();

        public Action<int>? Report { get; private set; }

        /// <summary>
        /// Only stores the callback, so a test decides when the scroll ends, with what result, or
        /// whether it ends at all.
        /// </summary>
        public void JumpToCurrentFTUCategory(Action<int> onComplete) => Report = onComplete;

        public Node? GetRowRectTransform(string catId) => catId == "first" ? Tile : null;

        protected override Node BuildLayout() =>
            Kit.TabScreen(Kit.Picture(2), Kit.Grid(2, Tile, Kit.Picture(), Kit.Picture(), Kit.Picture()), Instructions);
    }
}
