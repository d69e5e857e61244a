namespace Pexmoor.Journeys;

/// <summary>What the journeys on a small disk of their own share.</summary>
internal static class DiskSteps
{
    // The device claims room to spare, so only the writes themselves can find the disk full.
    public static World OnDisk(SmallDisk disk, World world, bool isFull = false) => world.WithApp(app =>
    {
        app.DeviceSettings.DataFolder = disk.Path;
        app.DeviceSettings.FreeBytes = 8L << 30;
        if (isFull)
            disk.Fill();
    });

    // The network is fine all along, so its popup must never come up.
    public static void WaitBlamingNothingElse(Phone phone, Func<bool> condition, string what)
    {
        var cantConnect = phone.Text(TextId.UnableToConnect);
        for (var waited = 0; !condition(); waited++)
        {
            Assert.True(waited < 120, $"{what} never came. The log ends:\n{string.Join('\n', phone.App.Logged.TakeLast(30))}");
            Assert.DoesNotContain(cantConnect, phone.Texts);
            phone.Wait(0.5);
        }
    }
}
