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

        foreach (var limit in (int[])[200_000, 199_999])
        {
            http.Send(request with { MaxBytes = limit }, answers.Add);
            stage.Step();
        }

        Assert.Equal([(200, 200_000), (HttpResponse.NoResponse, 0)],
            answers.Select(answer => (answer.Status, answer.Body.Length)));
        Assert.Equal((200_000, 200_000), progress);
    }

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
        Assert.Empty(server.Traffic.Requests);
    }

    [Theory]
    [InlineData(true, "::1")]
    [InlineData(false, "127.0.0.1")]
    public void A_host_is_dialled_over_IPv6_whenever_both_ends_have_it(bool supportsIPv6, string address) =>
        Assert.Equal(address, $"{TcpConnection.ChooseAddress([IPAddress.Loopback, IPAddress.IPv6Loopback], supportsIPv6)}");
}
