/*
 * Checks how the HTTP client keeps to size and time limits, which requests it refuses to send, and
 * which address a connection picks. The client talks to a local GameServer, where a hook sets the
 * answer for a path. Failures come back inside the response, so the tests read its status or error
 * instead of catching exceptions. Where answers must arrive or time must pass, a TestStage drives
 * the app's steps and clock.
 */
using System.Net;
using Pexmoor.LocalServer;

namespace Pexmoor.Device.Tests;

public sealed class NetworkTests
{
    [Fact]
    public async Task A_download_reports_its_progress_and_is_refused_past_its_limit()
    {
        await using var server = await GameServer.StartAsync(new ServerOptions());
        using var stage = new TestStage();
        using var http = new DeviceHttpClient();
        server.Hooks.Add(new RequestHook("file") { Bytes = new byte[200_000] });
        (long, long?) progress = default;
        var request = HttpRequest.Get(server.BaseUrl + "file") with { Progress = (done, total) => progress = (done, total) };
        List<HttpResponse> answers = [];

        // The limit itself is still allowed: 200,000 bytes pass at 200,000 and are refused at
        // 199,999, with no part of the body handed over.
        foreach (var limit in (int[])[200_000, 199_999])
        {
            http.Send(request with { MaxBytes = limit }, answers.Add);
            stage.Step();
        }

        Assert.Equal([(200, 200_000), (HttpResponse.NoResponse, 0)],
            answers.Select(answer => (answer.Status, answer.Body.Length)));
        // Both requests report to this one variable, so the refused one must not leave a lower
        // count behind.
        Assert.Equal((200_000, 200_000), progress);
    }

    [Fact]
    public async Task An_answer_without_length_or_end_is_cut_at_the_request_s_time_on_the_app_s_clock()
    {
        using var stage = new TestStage { FramesPerSecond = 6 };
        // The server trickles by the stage's clock, so a minute of data does not take a real
        // minute.
        await using var server = await GameServer.StartAsync(new ServerOptions { Time = stage.Time });
        using var http = new DeviceHttpClient();

        // A kilobyte every sixth of a second, so that the silence time-out never comes.
        server.Hooks.Add(new RequestHook("endless") { Trickle = new(1 << 10, TimeSpan.FromSeconds(1.0 / 6)) });
        var received = 0L;
        var request = HttpRequest.Get(server.BaseUrl + "endless") with
        {
            Timeout = TimeSpan.FromMinutes(1),
            MaxBytes = 64 << 20,
            Progress = (done, _) => received = done,
        };
        // Taken before sending, so that the measured time covers the whole request.
        var started = stage.Time.GetUtcNow();
        var answer = http.SendAsync(request);

        // The clock moves on only while the server waits between two pieces, and once past the request's time, it waits
        // for the client to give up.
        var timeUp = started + request.Timeout.Value;
        stage.IsSettled = () => answer.IsCompleted || (server.Hooks.Held.Count == 1 && stage.Time.GetUtcNow() < timeUp);
        stage.Until(() => answer.IsCompleted, seconds: 90);

        Assert.IsType<TimeoutException>((await answer).Error);
        // The clock moves in frames of a sixth of a second, so the end may be seen a little after
        // the minute.
        Assert.InRange((stage.Time.GetUtcNow() - started).TotalSeconds, 60, 61);
        // Six pieces a second make about 360 KiB in a minute, far below MaxBytes. More than 240
        // KiB shows that data kept flowing and that silence did not end the request.
        Assert.True(received > 60 * (4 << 10), $"{received} bytes");
    }

    /// <summary>
    /// The cases are a scheme other than HTTP, an address without a host, and a header value whose
    /// line break would begin a second header.
    /// </summary>
    [Fact]
    public async Task A_request_that_cannot_be_sent_safely_fails_without_reaching_the_server()
    {
        await using var server = await GameServer.StartAsync(new ServerOptions());
        using var http = new DeviceHttpClient();
        HttpRequest[] requests =
        [
            HttpRequest.Get("file:///etc/hostname"),
            HttpRequest.Get("songs/published"),
            HttpRequest.Get(server.BaseUrl) with { Headers = [new("x-auth-token", "Bearer a\r\nx-other: b")] },
        ];

        foreach (var request in requests)
            Assert.NotNull((await http.SendAsync(request)).Error);
        // Each request has been awaited by now, so none can still be on its way when the list is
        // read.
        Assert.Empty(server.Traffic.Requests);
    }

    /// <summary>
    /// The IPv4 address is listed first, so an answer of ::1 shows that the choice goes by kind and
    /// not by order.
    /// </summary>
    [Theory]
    [InlineData(true, "::1")]
    [InlineData(false, "127.0.0.1")]
    public void A_host_is_dialled_over_IPv6_whenever_both_ends_have_it(bool supportsIPv6, string address) =>
        Assert.Equal(address, $"{TcpConnection.ChooseAddress([IPAddress.Loopback, IPAddress.IPv6Loopback], supportsIPv6)}");
}
