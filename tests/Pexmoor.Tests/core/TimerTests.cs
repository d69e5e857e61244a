/*
 * Drives timers, the idle frame rate and the countdown labels by moving a test stage's clock, so
 * seconds pass without real waiting.
 */
namespace Pexmoor.Tests;

public sealed class TimerTests
{
    [Fact]
    public void Only_the_real_time_stopwatch_runs_while_the_app_is_paused()
    {
        using var stage = new TestStage();
        BaseTimer[] timers = [new ScalableTimer(), new UnscalableTimer()];
        // Starting a second late shows that time is counted from StartTimer and not from the
        // stage's beginning.
        stage.Wait(1);
        Array.ForEach(timers, timer => timer.StartTimer());

        stage.Wait(2.5);
        stage.Stage.SetPaused(true);
        stage.Wait(10);

        Assert.Equal([3, 13], timers.Select(timer => timer.GetRoundTimer()));
        // The inverted value is the distance from 10 to the rounded time, without a sign: 10 - 3
        // gives 7, and 13 against 10 gives 3.
        Assert.Equal([7f, 3f], timers.Select(timer => timer.GetInvertedTimer(10, roundValue: true)));
    }

    [Fact]
    public void A_pause_is_taken_off_once_it_ends_and_only_a_start_forgets_it()
    {
        using var stage = new TestStage();
        var timer = new UnscalableTimer();

        timer.PauseTimer(true);
        stage.StepAfter(4);
        Assert.Equal(4, timer.GetRoundTimer());
        timer.PauseTimer(false);
        // The four paused seconds still counted while the pause lasted; ending it subtracts them.
        Assert.Equal(0, timer.GetRoundTimer());
        timer.ResetTimer();
        // A reset sets the elapsed time back to zero but keeps the four seconds of pause, hence 0
        // - 4.
        Assert.Equal(-4, timer.GetRoundTimer());
        timer.StartTimer();
        Assert.Equal(0, timer.GetRoundTimer());
    }

    [Fact]
    public void The_frame_rate_drops_when_idle_and_a_touch_restores_what_the_screen_wants()
    {
        using var app = new AppHarness(AppHarness.ServicesOnly);

        app.Stage.Wait(10.4);
        Assert.Equal(60, Display.TargetFrameRate);
        // Idle time is now 10.6 seconds, so the limit lies between 10.4 and that.
        app.Stage.Wait(0.2);
        Assert.Equal(30, Display.TargetFrameRate);
        app.Stage.TapAt(default);
        app.Stage.Wait(10.4);
        Assert.Equal(60, Display.TargetFrameRate);

        FPSManager.Instance.SetFPSForCurrentView(FPSManager.FPSValue.MIN_FPS);
        app.Stage.TapAt(default);
        // The touch restores the rate set for the current view, here the minimum, and not a fixed
        // 60.
        Assert.Equal(30, Display.TargetFrameRate);
    }

    [Theory]
    [InlineData("1.03:20:00", "01 days 03 hours")]
    [InlineData("03:20:00", "03 hours 20 min")]
    [InlineData("00:45:00", "00 hours 45 min")]
    public void A_countdown_shows_its_two_largest_units(string remaining, string expected)
    {
        using var app = new AppHarness(AppHarness.ServicesOnly);
        Label[] labels = [new(), new(), new(), new()];

        // The labels hold number, unit, number, unit. With a day present the 20 minutes are
        // dropped, and below one hour the hours still show as 00.
        new GenericTimer(labels[0], labels[1], labels[2], labels[3]).SetTimer(TimeSpan.Parse(remaining));

        Assert.Equal(expected, string.Join(' ', labels.Select(label => label.Text)));
    }
}
