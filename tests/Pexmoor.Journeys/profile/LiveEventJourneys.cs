/*
 * Follows a faction event through its phases: the teaser, the intro that assigns a faction, the
 * hub with its standings, and the claim after the end. The world's name chooses the phase a
 * journey starts in, and FastForward carries the phone across the borders between phases.
 * LivePlaylistEventManager holds the state the checks compare with the screen, while request hooks
 * delay or spoil the server's answers. Teaser and intro share one popup view, so it is the text,
 * not the view, that tells them apart.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class LiveEventJourneys
{
    [Fact]
    public async Task The_teaser_counts_down_then_the_intro_finds_the_players_faction()
    {
        await using var phone = await Phone.StartAsync(new World("event-starting"));
        var popup = phone.Shows<EventTeaserPopup>();
        phone.Reads(TextId.EventStartsIn);
        phone.Picture("teaser", ControllerViewID.EventTeaserPopup);

        // The teaser goes when its countdown is over; the phase turns once the server has had its time to settle.
        phone.FastForward(2 * 60 + 1);
        phone.Hides(ControllerViewID.EventTeaserPopup);
        // The closed teaser does not yet mean a new phase. The state turns only after a further
        // eventDataReloadTime, which the next FastForward passes by one second.
        Assert.Equal(PlaylistEventState.TeaserState, LivePlaylistEventManager.Instance.EventTimerState);
        phone.FastForward(LivePlaylistEventManager.eventDataReloadTime + 1);
        phone.Reads(TextId.FindFaction);
        Assert.Equal(PlaylistEventState.EventLiveState, LivePlaylistEventManager.Instance.EventTimerState);
        phone.Picture("intro", ControllerViewID.EventTeaserPopup);

        // The factions' signs circle for as long as the server takes to confirm the player's.
        var confirming = phone.Server.Hooks.Add(new RequestHook("updateUserFaction") { Hold = true });
        phone.Tap(TextId.FindFaction);
        phone.Picture(view: phone.Shows<FactionLoadingPopup>().Id);
        Assert.False(LivePlaylistEventManager.Instance.UserFactionSelected);

        // Disposing of the hook lets the held answer go. Until then the faction must not count as
        // selected; afterwards the loading popup must be gone.
        confirming.Dispose();
        phone.Reads(TextId.FactionIs);
        Assert.True(LivePlaylistEventManager.Instance.UserFactionSelected);
        Assert.False(phone.IsShowing(ControllerViewID.FactionLoadingPopup));
        phone.Picture("faction", ControllerViewID.EventTeaserPopup);
        phone.Tap(TextId.EventGetStarted);
        phone.Shows<LiveEventScreenView>();
        Assert.False(popup.IsShowed);

        // The next run greets the player with their faction's standing, once a day.
        phone.Restart();
        phone.Shows<FactionStandingPopup>();
        phone.Reads(TextId.WelcomeBackToEvent, LivePlaylistEventManager.Instance.GetLiveEventName());
        phone.Picture("standing", ControllerViewID.FactionStandingPopup);
        phone.Back();
        phone.Tap("LiveOpsTab");
        phone.Shows<LiveOpsScreenView>();
        // The greeting has been closed once, so opening the event tab must not show it again.
        Assert.False(phone.IsShowing(ControllerViewID.FactionStandingPopup));
    }

    /// <summary>
    /// Two ways of not confirming: a successful answer whose body says "false", and a server error
    /// with an empty body. Both must end alike. The hook works once, so the second attempt reaches
    /// the server's normal answer.
    /// </summary>
    [Theory]
    [InlineData(200, "false")]
    [InlineData(500, "")]
    public async Task A_faction_not_confirmed_closes_both_popups_and_the_intro_comes_again(int status, string body)
    {
        await using var phone = await Phone.StartAsync(new World("event-live").WithServer(server =>
            server.Hooks.Add(new RequestHook("updateUserFaction") { Status = status, Body = body, Times = 1 })));
        phone.Shows<EventTeaserPopup>();
        phone.Tap(TextId.FindFaction);

        phone.Hides(ControllerViewID.FactionLoadingPopup);
        phone.Hides(ControllerViewID.EventTeaserPopup);
        Assert.False(LivePlaylistEventManager.Instance.UserFactionSelected);

        phone.Tap("LiveOpsTab");
        phone.Shows<EventTeaserPopup>();
        phone.Reads(TextId.FindFaction);
        // Leaving the repeated intro with Back also finds the faction, just as tapping the button
        // does.
        phone.Back();
        phone.Reads(TextId.FactionIs);
        Assert.True(LivePlaylistEventManager.Instance.UserFactionSelected);
    }

    [Fact]
    public async Task A_reload_that_fails_at_the_start_still_announces_the_new_phase()
    {
        await using var phone = await Phone.StartAsync(new World("event-starting"));
        phone.Back();
        // Has no limit on its use, unlike the hooks that set Times to 1, so the leaderboard
        // request keeps failing for the rest of the journey.
        phone.Server.Hooks.Add(new RequestHook("getPlaylistEventLeaderboard") { Status = 500 });
        // Listening must begin before time moves on, or the change of phase would be missed.
        var phases = phone.Hear(EventSignal.PlaylistEventTimerStateChanged);

        // Covers the two minutes to the start and the settling time in one go, with two seconds to
        // spare.
        phone.FastForward(2 * 60 + LivePlaylistEventManager.eventDataReloadTime + 2);

        // The list must hold exactly one phase: the failure may neither swallow the announcement
        // nor repeat it.
        Assert.Equal([PlaylistEventState.EventLiveState], phases.Cast<PlaylistEventState>());
        Assert.NotEmpty(phone.Server.Traffic.RequestsFor("getPlaylistEventLeaderboard"));
    }

    [Fact]
    public async Task The_servers_time_is_counted_from_the_last_hello_answer()
    {
        await using var phone = await Phone.StartAsync(new World("event-live"));
        // Three hours pass between the first hello and the one that the reboot sends. Adding that
        // time to the new answer by mistake would put the server's clock 10,800,000 milliseconds
        // ahead, far outside the two seconds allowed below.
        phone.FastForward(3 * 3600);
        phone.Server.Traffic.Clear();

        MasterNetManager.Instance.ManageReboot(MasterNetManager.States.WebAuthSilentLogin, true);
        // The traffic was cleared, so a count of 1 means that the new hello has gone out.
        phone.Until(() => phone.Server.Traffic.RequestsFor("hello").Count == 1);
        phone.Wait(4);

        Assert.InRange(WSManager.Instance.ServerNow - phone.Now.ToUnixTimeMilliseconds(), -2000, 2000);
    }

    [Fact]
    public async Task The_hub_leads_to_the_factions_the_podium_and_the_rewards()
    {
        await using var phone = await Phone.StartAsync(new World("event-live"));
        phone.Until(() => DownloadManager.Instance.IsIdle, seconds: 120);
        phone.Shows<EventTeaserPopup>();
        phone.Tap(TextId.FindFaction);
        phone.Tap(TextId.EventGetStarted);
        var page = phone.Shows<LiveEventScreenView>();
        // The page writes the round in capitals, so the expected text is put in capitals too, and
        // the label must be live.
        phone.Until(() => page.FindAll<Label>().Exists(label => label.IsLive && label.Text == phone.Text(TextId.Round, 2).ToUpperInvariant()));
        phone.Reads(TextId.YourContribution);
        var cards = page.FindAll<FactionCard>().Where(card => card.IsLive).ToList();
        Assert.Equal(5, cards.Count);
        // The player's own faction must lead the five cards.
        Assert.Equal(LivePlaylistEventManager.Instance.GetCurrentUserFactionId(), cards[0].FactionId);
        phone.Picture();
        page.Find<ScrollArea>()!.JumpTo(float.MaxValue);
        phone.Picture("cards");

        phone.Tap(TextId.EventRewards);
        phone.Shows<PlaylistEventRewardScreenView>();
        phone.Reads(TextId.FirstPrize);
        phone.Picture();
        // Walks back one page at a time, from rewards to event to hub, to check that each Back
        // returns to the page it was opened from.
        phone.Back();
        phone.Shows<LiveEventScreenView>();
        phone.Back();
        phone.Shows<LiveOpsScreenView>();
        phone.Reads(TextId.EventLive);
        phone.Picture();

        // A song that the big screen starts takes the phone from here, and its stars count for the player's faction.
        var song = phone.Server.Catalogue.FindPlaylist(PlaylistIds.FactionEvent)!.Songs[0];
        phone.Dance(song.Title, score: 10_000);
        phone.Tap(TextId.RecapContinue);
        phone.Tap("LiveOpsTab");
        phone.Tap(TextId.OpenEvent);
        phone.Shows<LiveEventScreenView>();
        // The score of 10,000 in this one song brings the contribution to 5.
        phone.Reads($"{phone.Text(TextId.YourContribution)} 5");
        phone.Tap(TextId.EventSongs);
        phone.Shows(ControllerViewID.PlaylistSongsScreenView);
    }

    [Fact]
    public async Task After_the_event_the_reward_is_claimed_once()
    {
        await using var phone = await Phone.StartAsync(new World("event-claim"));
        phone.Shows<PlaylistEventRewardClaimPopup>();
        phone.Picture("claim", ControllerViewID.PlaylistEventRewardClaimPopup);
        phone.Tap(TextId.Claim);
        phone.Hides(ControllerViewID.PlaylistEventRewardClaimPopup);
        phone.Asked("claimRewards");
        Assert.True(LivePlaylistEventManager.Instance.IsClaimRewardShown);

        phone.Tap("LiveOpsTab");
        phone.Shows<LiveOpsScreenView>();
        phone.Reads(TextId.EventOver);
        // Coming to the hub after the claim must not offer the reward again.
        Assert.False(phone.IsShowing(ControllerViewID.PlaylistEventRewardClaimPopup));
        phone.Tap(TextId.OpenEvent);
        phone.Shows<LiveEventScreenView>();
        phone.Reads(TextId.EventFinishedThanks);
        // Once the event is over, its page thanks the player and no longer offers the way to the
        // rewards.
        Assert.DoesNotContain(phone.Text(TextId.EventRewards), phone.Texts);
        phone.Picture("finished");
    }
}
