namespace Pexmoor;

/// <summary>The app's one message popup: fill it with a <c>Set…Popup</c>, add any touches, then show it.</summary>
public sealed partial class MetaPopup : ControllerView
{
    private const int BodyFontSize = 50;

    /// <summary>By then the popup has left, so the action may fill and show it again.</summary>
    private const float QuitActionDelay = 0.2f;

    private string _skinTrigger = PlainTrigger;
    private Action? _quitBtnAction;
    private Action? _onContentGone;
    private bool _closeTouchedScreen;
    private bool _androidBackAllowed = true;
    private CoutdownTimer? _coutdownTimerObj;
    private Promise? _awaitedStep;

    /// <summary>What the popup is filled with.</summary>
    public enum MetaPopupType
    {
        NONE,
        Error,
        Countdown,
        TwoButtons,
        OneButon,
    }

    /// <summary>The popup's looks.</summary>
    public enum MetaPopUpSkin
    {
        NONE,
        Error,
        Reward,

        /// <summary>The reward look with a row of song covers.</summary>
        RewardCoverflowUnlocked,
    }

    public MetaPopupType PopupType { get; private set; }

    /// <summary>A step waits on this content: it is neither swept nor refused, and other messages wait their turn.</summary>
    public override bool MustBeAnswered => _awaitedStep is { IsPending: true };

    public string Title => _headerText.Text;

    public string Message => _bodyText.Text;

    /// <summary>Whether a tap beside the plate closes the popup.</summary>
    public bool CloseTouchedScreen
    {
        set => _closeTouchedScreen = value;
    }

    /// <summary>A picture for the next filling to show; it is dropped when the popup hides.</summary>
    public SKImage? SetTextureImage
    {
        set => _bodyImg.Image = value;
    }

    public void SetAndroidBackNotAllowed() => _androidBackAllowed = false;

    /// <summary>Until the step goes on, or the content goes, the popup must be answered.</summary>
    public void MustBeAnsweredFor(Promise step) => _awaitedStep = step;

    /// <summary>The action runs after the close button or Back has closed the popup, also when the button is not shown.</summary>
    public void ShowQuitButton(bool show, Action? action = null)
    {
        _quitButton.Active = show;
        _quitBtnAction = action;
    }

    /// <summary>Runs the action once this content is gone: the popup has hidden, or was filled again.</summary>
    public void WhenContentGoes(Action action) => _onContentGone += action;

    /// <summary>Replaces the body, also while the popup is shown.</summary>
    public void SetMessage(string? text)
    {
        _bodyText.Active = true;
        _bodyText.SetText(text ?? "");
        SetBodyTextFont(BodyFontSize);
        SetBodyTextAlignment(Align.Center);
    }

    public void SetBodyTextFont(int size) => _bodyText.setFontSize(size);

    public void SetBodyTextAlignment(Align alignment) => _bodyText.SetBodyTextAlignment(alignment);

    protected override void _OnInitialize()
    {
        (_id, _type) = (ControllerViewID.MetaPopup, ViewType.Popup);
        _quitButton.Clicked += _OnQuitClicked;
        _backgroundClick.Clicked += _OnBackgroundClicked;
        _Reset();
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        PlaySound(SoundIDEnum.SwishSmall);
        PlaySound(SoundIDEnum.Vibrate);
    }

    protected override IEnumerable<Wait> _OnIdle() => _coutdownTimerObj is { } timer ? _CountDown(timer) : [];

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        _bodyImg.Image = null;
        PlaySound(SoundIDEnum.SwishSmall);
        EventManager.Instance.SendEvent(EventSignal.SongLobbyViewBack,
            new SongClickedData(GameManager.Instance.CurrentCategoryID, GameManager.Instance.CurrentSongID));
        _Reset();
    }

    protected override bool _OnBack(bool fromKey)
    {
        if (!_androidBackAllowed)
            return true;

        _RunQuitActionSoon();
        return false;
    }

    protected override bool _OnMasterChanged(ControllerChange info) => _GiveWayToNewRole();

    private IEnumerable<Wait> _CountDown(CoutdownTimer timer)
    {
        while (_coutdownTimerObj == timer && !IsHidding)
        {
            if (timer.timeDuration <= 0)
            {
                _coutdownTimerObj = null;
                (timer.callbackTimeFinished ?? (() => UI.HideView(this)))();
                yield break;
            }

            _ShowSecondsLeft(timer);
            timer.timeDuration -= Clock.Delta;
            yield return Wait.EndOfFrame;
        }
    }

    private void _ShowSecondsLeft(CoutdownTimer timer) =>
        _headerText.SetText(timer.textToUpdate.Replace("{0}", $"{(int)MathF.Ceiling(Math.Max(0, timer.timeDuration))}"));

    private void _OnQuitClicked()
    {
        _RunQuitActionSoon();
        UI.HideView(this);
    }

    private void _OnBackgroundClicked()
    {
        if (_closeTouchedScreen)
            UI.HideView(this);
    }

    private void _RunQuitActionSoon()
    {
        if (_quitBtnAction is { } action)
            UI.DelayTimeCall(QuitActionDelay, () => UI.WaitWhile(() => IsHidding, action));
        _quitBtnAction = null;
    }

    private void _HideViewError()
    {
        PlaySound(SoundIDEnum.SnapBack);
        UI.HideView(this);
    }

    /// <summary>A countdown in the popup's title.</summary>
    /// <param name="text">The title, with "{0}" for the whole seconds left.</param>
    /// <param name="seconds">How long it runs.</param>
    /// <param name="onFinished">What happens when the time is up; with none the popup hides.</param>
    public sealed class CoutdownTimer(string text, float seconds, Action? onFinished = null)
    {
        public string textToUpdate = text;
        public float timeDuration = seconds;
        public Action? callbackTimeFinished = onFinished;
    }
}
