namespace Pexmoor.Journeys;

public sealed class PlaylistHomeJourneys
{
    [Fact]
    public async Task First()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer with { Songs = 40 });
        phone.Shows<PlaylistHomeScreenView>();
        phone.Until(() => DownloadManager.Instance.IsIdle, 120);
        phone.Picture();
    }
}
