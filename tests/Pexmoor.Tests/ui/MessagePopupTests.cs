/*
 * Checks the general message popup and the loading popup as a player meets them, through the real
 * view manager that ViewRig sets up. A test fills the popup with one of its Set methods, shows it,
 * and then taps, presses Back or lets time pass before it reads the state. The same popup instance
 * is refilled within several tests, because what one filling leaves behind for the next is much of
 * what is checked. Fill prepares the forms for the layout test at the end.
 */
using static Pexmoor.MetaPopup;

namespace Pexmoor.Tests;

public sealed class MessagePopupTests : IDisposable
{
    private readonly ViewRig _rig = new();

    private MetaPopup Popup => _rig.Message;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_button_acts_a_moment_after_the_tap_and_only_the_default_one_closes_the_popup()
    {
        var answers = 0;
        // Only Cancel is named in the list, yet two buttons result: the one that runs the action
        // takes the text Yes and comes last.
        Popup.SetTwoButtonsPopup("Sure?", null, () => answers++, [TextId.Cancel]);
        _rig.Show(Popup);
        Assert.Equal(["Cancel", "Yes"], Popup.Buttons.Select(button => button.buttonTxt.Text));

        _rig.Stage.Tap(Popup.Buttons[1]);
        // Straight after the tap the action has not run and input is locked. Rest then lets the
        // moment pass and checks that the lock was given back.
        Assert.Equal((0, false), (answers, _rig.UI.IsInputsActive));
        _rig.Rest();
        Assert.Equal((1, true), (answers, Popup.IsReady));

        // Refilling the open popup gives it a button without an action of its own. That one closes
        // the popup, and the count staying at 1 shows that the earlier action is not run again.
        Popup.SetOneButtonPopup("Done");
        _rig.Stage.Tap(Assert.Single(Popup.Buttons));
        _rig.Rest();
        Assert.Equal((1, false), (answers, Popup.IsShowed));
    }

    [Fact]
    public void A_countdown_filled_into_the_shown_popup_replaces_the_running_one()
    {
        // The callback fails the test if this timer ever ends. Its two seconds would run out
        // during the waits below if the second filling left it running.
        Popup.SetCoutdownPopup("", null, null, "In {0}", new CoutdownTimer("In {0}", 2, () => Assert.Fail("It was replaced.")));
        Assert.Equal("In 2", Popup.Title);
        _rig.Show(Popup);

        Popup.SetCoutdownPopup("", null, null, "Now {0}", new CoutdownTimer("Now {0}", 3));
        // After 1.5 of 3 seconds the title says 2, so the remaining time is rounded up. The next
        // wait brings the total to 3.3 seconds, past the end, and the popup closes by itself.
        _rig.Stage.Wait(1.5);
        Assert.Equal("Now 2", Popup.Title);
        _rig.Stage.Wait(1.8);
        Assert.False(Popup.IsShowed);
    }

    [Fact]
    public void The_quit_action_belongs_to_one_filling()
    {
        var quits = 0;
        // The count is shared by both passes: the first adds one quit, and the second must add
        // none because refilling dropped the action. Back closes the popup either way.
        foreach (var refilled in (bool[])[false, true])
        {
            Popup.SetErrorPopup("First");
            Popup.ShowQuitButton(false, () => quits++);
            if (refilled)
                Popup.SetErrorPopup("Second");
            _rig.Show(Popup);
            _rig.Back();
            _rig.Rest();
            Assert.Equal((1, false), (quits, Popup.IsShowed));
        }
    }

    [Fact]
    public void A_tap_beside_the_plate_closes_it_only_when_allowed()
    {
        Popup.SetNoButtonPopup("Wait");
        _rig.Show(Popup);
        // The same corner is tapped before and after closing is allowed. The tap at the centre in
        // between lands on the plate, which must not close the popup even then.
        _rig.Stage.TapAt(new Vector2(20));
        Popup.CloseTouchedScreen = true;
        _rig.Stage.TapAt(Display.Size / 2);
        Assert.True(Popup.IsReady);

        _rig.Stage.TapAt(new Vector2(20));
        // No time has passed since the tap, so the popup is still on its way out rather than gone.
        Assert.True(Popup.IsHidding);
    }

    [Fact]
    public void The_reward_covers_appear_one_by_one_at_every_show()
    {
        for (var show = 0; show < 2; show++)
        {
            Popup.SetOneButtonPopup("All songs are open now.", skin: MetaPopUpSkin.RewardCoverflowUnlocked);
            var covers = Popup.Find<MetaPPScrollingCover>()!.FindAll<Picture>();
            // The view is shown directly, since the rig's Show would wait a whole second and miss
            // the first covers.
            _rig.UI.ShowView(Popup);
            _rig.Stage.Wait(0.15);

            List<int> shown = [];
            // The samples fall 0.15, 0.45, 0.75 and 1.05 seconds after the show and find 0, 1, 2
            // and 3 covers. The second show must start from none again.
            for (var step = 0; step < 4; step++, _rig.Stage.Wait(0.3))
                shown.Add(covers.Count(cover => cover.IsLive));
            Assert.Equal([0, 1, 2, 3], shown);

            _rig.UI.HideView(Popup);
            _rig.Rest();
        }
    }

    [Fact]
    public void The_loading_popup_takes_a_message_for_one_show()
    {
        var loading = _rig.UI.View<LoadingView>();
        _rig.Show(loading);
        _rig.Stage.SavePicture("30-LoadingView");
        var standard = loading.Message;

        loading.SetUp("Finding the room");
        // Back does not close the loading popup, and the message set while it is open applies at
        // once.
        _rig.Back();
        Assert.Equal(("Finding the room", true), (loading.Message, loading.IsReady));

        _rig.UI.HideView(loading);
        _rig.Rest();
        Assert.Equal(standard, loading.Message);
    }

    [Theory]
    [InlineData("question")]
    [InlineData("exit")]
    [InlineData("error")]
    [InlineData("reward")]
    [InlineData("countdown")]
    [InlineData("long")]
    public void Every_form_keeps_its_words_whole_and_its_buttons_in_reach(string form)
    {
        Fill(form);
        _rig.Show(Popup);
        _rig.Stage.SavePicture($"300-MetaPopup-{form}");

        // Labels that are not live are passed over, so a form may keep unused ones.
        Assert.DoesNotContain(Popup.FindAll<Label>(), label => label.IsLive && label.IsCut);
        // Asking what a press at each button's centre would reach shows that nothing lies over it;
        // the next check keeps the button within the container two levels up.
        Assert.All(Popup.Buttons, button => Assert.Same(button, _rig.Stage.Stage.Input.Reach(TestStage.CentreOf(button))));
        Assert.All(Popup.Buttons, button => Assert.True(button.Parent!.Parent!.CanvasBounds.Contains(button.CanvasBounds)));
    }

    private void Fill(string form)
    {
        const string Rejoin = "You can join again with the number on the big screen.";
        switch (form)
        {
            case "question":
                Popup.SetTwoButtonsPopup(Rejoin, null, null, [TextId.Cancel, TextId.LeaveRoom], "Leave the room?");
                break;
            case "exit":
                _rig.UI.ShowExitConfirmationPopup();
                break;
            case "error":
                Popup.SetErrorPopup("Check your internet connection, then try again.", null, "Can't connect");
                break;
            case "reward":
                Popup.SetOneButtonPopup("All songs are open now.", null, "Well done!", MetaPopUpSkin.RewardCoverflowUnlocked);
                break;
            case "countdown":
                var leave = _rig.UI.CreateTemplateButton(null, "Leave room", ButtonPopupType.QuitRoom);
                var end = _rig.UI.CreateTemplateButton(null, "End song", ButtonPopupType.EndSong);
                var timer = new CoutdownTimer("Closing in {0}", 5);
                Popup.SetCountdownPopup("What would you like to do?", leave, end, timer.textToUpdate, timer);
                Popup.ShowQuitButton(true);
                break;
            // The long form is the hardest case for the layout: a picture, a whole sentence as
            // title and that sentence seven times over as text.
            default:
                Popup.SetTextureImage = _rig.UI.TexSongCoverBase;
                var story = string.Join(' ', Enumerable.Repeat(Rejoin, 7));
                Popup.SetTwoButtonsPopup(story, null, null, null, Rejoin, MetaPopUpSkin.Error);
                break;
        }
    }
}
