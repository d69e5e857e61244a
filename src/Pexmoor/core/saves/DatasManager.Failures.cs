namespace Pexmoor;

// What the player is told of the saves that did not reach the disk: of every save, the app's own and the device's.
public sealed partial class DatasManager
{
    /// <summary>The popup is up, or waits for a moment at which it may be.</summary>
    private bool _isFailureBeingTold;

    /// <summary>The real time at which the player last closed the popup.</summary>
    private float? _failureReadAt;

    /// <summary>Whether a save has reached the disk since the player closed the popup.</summary>
    private bool _hasSavedSinceRead;

    /// <summary>
    /// Whether a failure may be told again: the player has not closed the popup yet, or a save has gone through since,
    /// or the rest that the storage popup takes is over.
    /// </summary>
    private bool _MayTellFailureAgain => _failureReadAt is not { } readAt
        || _hasSavedSinceRead
        || Clock.RealTime - readAt >= DownloadManager.StorageMessageRestSeconds;

    /// <summary>Tells of the saves that failed before there were views to tell it with.</summary>
    public override void Start()
    {
        var saves = Stage.Current.Saves;
        if (saves.HasFilledDisk)
            _OnSaveFailed(isDiskFull: true);
        if (saves.HasFailed)
            _OnSaveFailed(isDiskFull: false);
    }

    private void _WatchSaves()
    {
        Stage.Current.Saves.Failed += _OnSaveFailed;
        Stage.Current.Saves.Succeeded += () => _hasSavedSinceRead = true;
    }

    // The player goes on with what is in memory, and each later save tries again. Once the player has closed the popup,
    // it comes back only when the saves have worked since, or some minutes on, so that failing saves never nag.
    private void _OnSaveFailed(bool isDiskFull)
    {
        if (isDiskFull)
        {
            Instances.Find<DownloadManager>()?.NoteNoFreeSpace();
            return;
        }

        if (_isFailureBeingTold || !_MayTellFailureAgain || Instances.Find<UIManager>() is null)
            return;

        _isFailureBeingTold = true;
        UIManager.Instance.Run(_TellOfFailedSave());
    }

    // Between songs, and again should anything sweep the popup away before the player has tapped it.
    private IEnumerable<Wait> _TellOfFailedSave()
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

        (_isFailureBeingTold, _failureReadAt, _hasSavedSinceRead) = (false, Clock.RealTime, false);
    }
}
