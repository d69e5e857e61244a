namespace Pexmoor;

// What the player is told of the saves that did not reach the disk: of every save, the app's own and the device's.
public sealed partial class DatasManager
{
    private bool _isFailureTold;

    /// <summary>Tells of the saves that failed before there were views to tell it with.</summary>
    public override void Start()
    {
        var saves = Stage.Current.Saves;
        if (saves.HasFilledDisk)
            _OnSaveFailed(isDiskFull: true);
        if (saves.HasFailed)
            _OnSaveFailed(isDiskFull: false);
    }

    private void _WatchSaves() => Stage.Current.Saves.Failed += _OnSaveFailed;

    // The player goes on with what is in memory, and each later save tries again; the popup comes once a run.
    private void _OnSaveFailed(bool isDiskFull)
    {
        if (isDiskFull)
        {
            Instances.Find<DownloadManager>()?.NoteNoFreeSpace();
            return;
        }

        if (_isFailureTold || Instances.Find<UIManager>() is null)
            return;

        _isFailureTold = true;
        UIManager.Instance.Run(_TellOfFailedSave());
    }

    // Between songs, and again should anything sweep the popup away before the player has tapped it.
    private static IEnumerable<Wait> _TellOfFailedSave()
    {
        var views = UIManager.Instance;
        for (var isRead = false; !isRead;)
        {
            yield return Wait.Until(() => !views.IsSongUnderWay && views.CurrentScreen is { IsReady: true } && MessagePopups.IsFree);
            yield return Wait.For(MessagePopups.Show(popup =>
            {
                popup.SetOneButtonPopup(MessagePopups.Text(TextId.SaveFailedMessage), () =>
                {
                    isRead = true;
                    MessagePopups.Hide();
                }, MessagePopups.Text(TextId.SaveFailedTitle));
                popup.SetAndroidBackNotAllowed();
            }));
            yield return Wait.For(MessagePopups.UntilGone());
        }
    }
}
