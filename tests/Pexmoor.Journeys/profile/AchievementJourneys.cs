/*
 * Opens the achievements view against the local server and checks its sections, its failures and
 * its handling of odd data. Request hooks replace the answer of the service, and the view is then
 * judged by its live cells, spinners and texts. Hooks with Times = 1 serve a single request, so
 * their order has to match the order in which the view is opened. Open brings up the view for each
 * of these requests and waits until the one before has closed.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class AchievementJourneys
{
    private const string Service = "getAchievements";

    [Fact]
    public async Task The_three_sections_show_what_dancing_has_earned()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Until(() => DownloadManager.Instance.IsIdle, seconds: 120);
        var view = Open(phone);
        phone.Reads(TextId.AchievementsInProgress);
        phone.Reads(TextId.AchievementsSuggested);
        phone.Reads("Dance to 'Paper Comet'");
        phone.Reads("Keep Dancing - ");
        phone.Picture();
        phone.Back();

        phone.Dance("Paper Comet", score: 8000);
        // The result is not needed, because the view from the first opening is the same one and is
        // searched again below.
        Open(phone);

        var completed = view.FindAll<AchievementSection>()[^1];
        // Looks only inside the last section, so the title cannot be found among the achievements
        // still in progress.
        phone.Until(() => completed.FindAll<Label>().Exists(label => label.Text == "Catch the Comet"));
        // Pictures get their images later than the texts, so each live one is waited for by
        // itself.
        Assert.All(view.FindAll<Picture>().Where(picture => picture.IsLive), picture => phone.Until(() => picture.Image is not null));
        view.Find<ScrollArea>()!.JumpTo(float.MaxValue);
        phone.Picture("completed");
    }

    [Fact]
    public async Task A_failure_stops_the_spinner_and_a_late_answer_adds_nothing()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Server.Hooks.Add(new RequestHook(Service) { Status = 500, Times = 1 });
        var view = Open(phone);
        phone.Reads(TextId.AchievementsUnavailable);
        Assert.DoesNotContain(view.FindAll<Spinner>(), spinner => spinner.IsLive);
        phone.Tap("Close");

        // This answer is still under way when the view is closed. It arrives after 5 seconds,
        // while the second opening already shows its own empty answer.
        phone.Server.Hooks.Add(new RequestHook(Service) { Delay = TimeSpan.FromSeconds(5), Times = 1 });
        Open(phone);
        Assert.Contains(view.FindAll<Spinner>(), spinner => spinner.IsLive);
        phone.Back();
        phone.Server.Hooks.Add(new RequestHook(Service) { Body = "{}", Times = 1 });
        Open(phone);
        // Six seconds outlast the delay of five, so a late answer would have added its cells by
        // now.
        phone.Wait(6);

        Assert.Empty(view.FindAll<AchievementProgressView>());
        phone.Reads(TextId.NoAchievements);
    }

    [Fact]
    public async Task Achievements_with_odd_data_are_hidden_or_shown_bare()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Until(() => DownloadManager.Instance.IsIdle, seconds: 120);
        // Each fragment completes an otherwise equal achievement: without a reward, secret, with a
        // banner, and with an avatar whose value is a path.
        string[] oddities =
        [
            """ "type":"normal" """,
            """ "type":"secret","rewardData":{"rewardType":"alias","rewardValue":"Owl"} """,
            """ "type":"normal","rewardData":{"rewardType":"banner","rewardValue":"3"} """,
            """ "type":"normal","rewardData":{"rewardType":"avatar","rewardValue":"../AvatarData/376"} """,
        ];
        var list = string.Join(",", oddities.Select(odd => $$"""{"localisationTitleId":9960,"localisationSubTitleId":9961,{{odd}}}"""));
        // The closing braces are kept apart by spaces, because three in a row would end an
        // insertion in a string that starts with three dollar signs.
        phone.Server.Hooks.Add(new RequestHook(Service) { Body = $$$"""{"data":{"progressData":{"suggested":[{{{list}}}] } } }""" });

        var view = Open(phone);

        // Cells can exist without being in use, so only the active ones count: of the four entries
        // one is left.
        var shown = Assert.Single(view.FindAll<AchievementProgressView>(), cell => cell.Active);
        Assert.Equal((null, 0), (shown.Find<Picture>()!.Image, shown.Find<Bar>()!.Value));
        // The answer has no list of achievements in progress, so the heading of that section must
        // be missing too.
        Assert.DoesNotContain(phone.Text(TextId.AchievementsInProgress), phone.Texts);
    }

    private static InGameAchievement Open(Phone phone)
    {
        // Passes at once when the view is not up. Otherwise it waits for the view to close, so
        // that the next show is a real one and sends a new request.
        phone.Hides(ControllerViewID.InGameAchievement);
        phone.UI.ShowView(ControllerViewID.InGameAchievement);
        return phone.Shows<InGameAchievement>();
    }
}
