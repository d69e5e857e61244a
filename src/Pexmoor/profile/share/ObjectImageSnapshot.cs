namespace Pexmoor;

/// <summary>Holds the card that is shared out of sight, takes its picture and hands that to the system's share sheet.</summary>
public sealed class ObjectImageSnapshot : Node
{
    public const string FileName = "My Dancer Card.png";

    /// <summary>A damaged avatar or cover never arrives; the card is then shared without it.</summary>
    private const float PicturePatienceSeconds = 2;

    private readonly SnapshotGO snapshotGameElement = new();
    private SKImage? texture;

    public ObjectImageSnapshot()
    {
        (Anchor, Opacity, IgnoresPointer) = (Anchor.TopLeft, 0, true);
        Add(snapshotGameElement);
    }

    public IEnumerable<Wait> TakeObjectSnapshot()
    {
        var deadline = Clock.Time + PicturePatienceSeconds;
        snapshotGameElement.UpdateUI();
        yield return Wait.Until(() => snapshotGameElement.HasItsPictures || Clock.Time >= deadline);
        yield return Wait.EndOfFrame;
        TakeSnapshot();
        ShareSnapshot();
    }

    public void TakeSnapshot()
    {
        if (!snapshotGameElement.Active)
            snapshotGameElement.UpdateUI();
        texture?.Dispose();
        texture = Images.Capture(snapshotGameElement);
        snapshotGameElement.Active = false;
    }

    public void ShareSnapshot()
    {
        using var picture = texture;
        texture = null;
        if (picture is null)
        {
            Log.Info("ObjectSnapshot: no Texture Found");
            return;
        }

        var file = Path.Join(App.Platform.Storage.CacheFolder, FileName);
        if (!_TryWrite(file, picture))
            return;

        var texts = LocalizationManager.Instance;
        var (subject, text) = (texts.GetLocalizedString(TextId.ShareSubject), texts.GetLocalizedString(TextId.ShareText));
        App.Platform.Share.Open(new ShareRequest(file, subject, text, App.Settings.ShareLink), _OnShareResult);
    }

    private static bool _TryWrite(string file, SKImage picture)
    {
        try
        {
            AtomicFile.WriteAllBytes(file, Images.EncodePng(picture));
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ObjectSnapshot: the picture could not be written: {failure.Message}");
            if (AtomicFile.IsDiskFull(failure))
                Instances.Find<DownloadManager>()?.NoteNoFreeSpace();
            return false;
        }
    }

    private static void _OnShareResult(ShareResult result, string chosenApp)
    {
        Log.Info($"Share result: {result}, selected app: {chosenApp}");
        KvornManager.Instance.SendPopupAction(
            SocialShare.SharePopup, KvornManager.PopupActionType.ClosePopup, shareTarget: chosenApp, shareResult: $"{result}");
    }
}
