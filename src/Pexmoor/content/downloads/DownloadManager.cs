namespace Pexmoor;

/// <summary>
/// Fetches one file at a time: first from its queue, then from its priority list. It never retries by itself; the owner
/// of a request decides that in its completion handler, which runs on the main thread.
/// </summary>
public sealed partial class DownloadManager : Manager
{
    internal const float RetryDelaySeconds = 5;

    private readonly Queue<DownloadFileData> _downloadQueue = [];
    private readonly PriorityDownloadList _prioDownloadFiles = new();
    private readonly Queue<Action> _executionQueue = [];
    private readonly ScalableTimer _downloadTimer = new();
    private bool _isDownloading;
    private int _stopDLPrioListCounter;
    private bool _trackingDownloadStart;

    public static DownloadManager Instance => Instances.Of<DownloadManager>();

    /// <summary>How many priority requests were pending when the current batch began.</summary>
    public int songToDownloadAtStart { get; private set; }

    public bool IsDownloading => _isDownloading;

    /// <summary>Nothing is in flight, queued or pending.</summary>
    public bool IsIdle => !_isDownloading && _downloadQueue.Count == 0 && _prioDownloadFiles.Count == 0;

    /// <summary>Pauses the priority list; each true needs its false.</summary>
    public bool StopDLPrioList
    {
        get => _stopDLPrioListCounter != 0;
        set
        {
            _stopDLPrioListCounter += value ? 1 : -1;
            if (_stopDLPrioListCounter == 0)
                Log.Info("DownloadManager: prio list is UNPAUSED (songs/avatars/...)");
            else if (value && _stopDLPrioListCounter == 1)
                Log.Info("DownloadManager: prio list is PAUSED (songs/avatars/...)");
        }
    }

    public override void Init()
    {
        if (Instances.Claim(this))
            _WatchSaves();
    }

    /// <summary>Queues a download ahead of the whole priority list.</summary>
    public void Download(DownloadFileData request) => _downloadQueue.Enqueue(request);

    /// <summary>Ignored when a request of the same id is pending.</summary>
    public void DownloadFileWithPriority(DownloadFileData request) => _prioDownloadFiles.Add(request);

    /// <summary>Adds to the priority list after a pause, so that a file that keeps failing holds up nothing else.</summary>
    public void DownloadAgainLater(DownloadFileData request) =>
        _prioDownloadFiles.HoldBack(request, Clock.RealTime + RetryDelaySeconds);

    /// <summary>Whether no request of this id is pending: true also while it is in flight and when nobody asked.</summary>
    public bool IsFileDownloaded(string id) => _prioDownloadFiles.IsFileDownloaded(id);

    /// <summary>Has the main thread run the action in the next frame. Any thread may call it.</summary>
    public void EnqueueAction(Action action)
    {
        lock (_executionQueue)
            _executionQueue.Enqueue(action);
    }

    public override void Run()
    {
        lock (_executionQueue)
        {
            while (_executionQueue.TryDequeue(out var action))
                action();
        }
    }

    public override void LateRun()
    {
        // A full disk found by a write waits for a screen on which the player can be told.
        if (_noFreeSpaceState == NoFreeSpaceState.NoFreeSpaceNoPopup)
            IsOutOfSpace();

        if (ConnectionManager.GetInternetConnectionType() == ConnectionManager.InternetCnnectionType.NotConnected)
            return;

        if (_isDownloading)
        {
            _prioDownloadFiles.CheckIfSortDoneAndDownload();
        }
        else if (_downloadQueue.TryDequeue(out var request))
        {
            _isDownloading = true;
            Fetch(request);
        }
        else if (!StopDLPrioList)
        {
            ServePriorityList();
        }
    }

    public override void OnAppQuit()
    {
        if (_prioDownloadFiles.Count > 0)
            ReportBatch(KvornManager.DownloadStatus.Aborted, "", KvornManager.ServerCallCategory.NONE);
    }

    private void ServePriorityList()
    {
        if (_prioDownloadFiles.Count == 0 && _trackingDownloadStart)
        {
            _trackingDownloadStart = false;
            ReportBatch(
                KvornManager.DownloadStatus.Completed, "Avatars and songs", KvornManager.ServerCallCategory.DatasDownload);
        }

        _prioDownloadFiles.ReleaseDue(Clock.RealTime);
        if (!_prioDownloadFiles.CanPick || IsOutOfSpace())
            return;

        if (!_trackingDownloadStart)
        {
            _trackingDownloadStart = true;
            songToDownloadAtStart = _prioDownloadFiles.Count;
            _downloadTimer.StartTimer();
        }

        _isDownloading = true;
        _prioDownloadFiles.SortAndDo(picked =>
        {
            if (picked.retryCount > 0)
                EventManager.Instance.SendEvent(EventSignal.DownloadContentStart, picked);
            Fetch(picked);
        });
    }

    private void ReportBatch(KvornManager.DownloadStatus status, string name, KvornManager.ServerCallCategory category)
    {
        KvornManager.Instance.SendPlayerContentDownload(status, _downloadTimer.GetRoundTimer(), name, category);
        _downloadTimer.ResetTimer();
    }

    private void Fetch(DownloadFileData request)
    {
        if (request.retryCount <= 0)
        {
            _isDownloading = false;
            return;
        }

        var target = request.targetPath == "" ? "" : ContentFolder.Resolve(request.targetPath);
        if (target is null || !WebAddress.IsValid(request.url))
        {
            Log.Error($"DownloadManager: refused to download {request.url} to {request.targetPath}");
            Complete(request, null, isRefused: true);
            return;
        }

        var longest = ContentTransfer.LongestSecondsOf(request.contentType);
        ContentTransfer.Get(request.url, ContentTransfer.MaxBytes, longest, response =>
        {
            if (response.IsSuccess)
            {
                Store(request, response.Body, target);
                return;
            }

            Log.Warning($"DownloadManager: can't download {request.id}: {ContentTransfer.ErrorText(response)}");
            Complete(request, null);
        });
    }

    private void Store(DownloadFileData request, byte[] bytes, string target)
    {
        if (target == "")
        {
            Complete(request, bytes);
            return;
        }

        var job = new ProcessFileOnDrive(bytes, request, ContentFolder.Unfinished, failure => EnqueueAction(() =>
        {
            // Also after a failure, which may have replaced some of an archive's files.
            DownloadContentManager.Instance.Forget(request.targetPath);
            ResourceManager.Instance.Forget(request.targetPath);

            // Before the owner hears of it, so that it knows the storage is the trouble and not the network.
            if (failure is null)
                _NoteStored();
            else if (AtomicFile.IsDiskFull(failure))
                NoteNoFreeSpace();
            Complete(request, failure is null ? bytes : null);
        }));
        Work.Run(() => job.StoreAt(target));
    }

    private void Complete(DownloadFileData request, byte[]? bytes, bool isRefused = false)
    {
        var state = bytes is null ? DownloadState.Error : DownloadState.End;
        try
        {
            request.callback?.Invoke(
                new DownloadStateData(state, request.id, request.version, request.retryCount, bytes, request.contentType)
                {
                    IsRefused = isRefused,
                });
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"DownloadManager: the handler of {request.id} failed");
        }

        _isDownloading = false;
    }
}
