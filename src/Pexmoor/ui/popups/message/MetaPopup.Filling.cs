/*
 * Turns a caller's texts and actions into the popup's labels, buttons and look. The public methods
 * describe their buttons through UI.CreateTemplateButton and pass them to _Fill, which resets the
 * popup before it sets type, texts, buttons and skin. A countdown also stores its timer, which
 * _CountDown runs while the popup is up. _Reset serves initialisation and hiding too, so state
 * added to the popup belongs there if it must not outlive one use.
 */
namespace Pexmoor;

// The ways to fill the popup. Each wipes what the last use left, so it comes before any of the touches.
public sealed partial class MetaPopup
{
    public void SetNoButtonPopup(string? message, string? title = null, MetaPopUpSkin skin = MetaPopUpSkin.NONE)
    {
        _Fill(MetaPopupType.NONE, message, title, skin);
        // Has to follow _Fill, because _Reset turns the container on again.
        _bottomContainer.Active = false;
    }

    /// <summary>With no action the button closes the popup; with no text it says OK.</summary>
    public void SetOneButtonPopup(
        string? message,
        Action? actionOk = null,
        string? title = null,
        MetaPopUpSkin skin = MetaPopUpSkin.NONE,
        string? buttonText = null,
        ButtonPopupType buttonType = ButtonPopupType.Ok)
    {
        var text = string.IsNullOrEmpty(buttonText) ? _Text(TextId.Ok) : buttonText;
        var button = UI.CreateTemplateButton(actionOk ?? _HideViewError, text, buttonType);
        _Fill(MetaPopupType.OneButon, message, title, skin, button);
    }

    public void SetErrorPopup(string? message, Action? actionOk = null, string? title = null) =>
        _Fill(MetaPopupType.Error, message, title, MetaPopUpSkin.Error, _OkButton(actionOk, _Text(TextId.Ok)));

    /// <summary>Keeps the skin of the last use, as the countdowns do.</summary>
    public void SetNetworkErrorPopup(string? message, Action? actionOk, string? title, string? buttonText) =>
        _Fill(MetaPopupType.Error, message, title, skin: null, _OkButton(actionOk, buttonText ?? ""));

    /// <summary>Neither button closes the popup by itself. <paramref name="textIds"/> renames No, then Yes.</summary>
    public void SetTwoButtonsPopup(
        string? message,
        Action? actionNo,
        Action? actionYes,
        IReadOnlyList<int>? textIds = null,
        string? title = null,
        MetaPopUpSkin skin = MetaPopUpSkin.NONE) =>
        _Fill(MetaPopupType.TwoButtons, message, title, skin, _NoAndYes(actionNo, actionYes, textIds));

    /// <summary>A countdown with the plain No and Yes.</summary>
    public void SetCoutdownPopup(string? message, Action? actionNo, Action? actionYes, string? title, CoutdownTimer timer)
    {
        // _NoAndYes returns exactly two buttons, No first, so the fixed indexes hold.
        var buttons = _NoAndYes(actionNo, actionYes, null);
        SetCountdownPopup(message, buttons[0], buttons[1], title, timer);
    }

    /// <summary>A countdown with buttons made by <see cref="ControllerView.Manager.CreateTemplateButton"/>.</summary>
    public void SetCountdownPopup(
        string? message, GenericButton? buttonNo, GenericButton? buttonYes, string? title, CoutdownTimer timer)
    {
        // The title given here only decides whether the header is visible and how the body is
        // styled; its text is replaced by the timer's below.
        _Fill(MetaPopupType.Countdown, message, title, skin: null, buttonNo, buttonYes);
        // Stored after _Fill, whose reset clears it. A countdown still running for an older timer
        // sees the change and ends.
        _coutdownTimerObj = timer;
        // Writes the seconds before the first frame of the countdown. They are rounded up: 9.4
        // shows as 10.
        _ShowSecondsLeft(timer);

        // A popup that is up already will not become idle again.
        if (IsReady)
            Run(_CountDown(timer));
    }

    private static string _Text(int id) => LocalizationManager.Instance.GetLocalizedString(id);

    /// <summary>
    /// A short list renames only what it covers: one id renames No and leaves Yes at its default,
    /// and null or an empty list leaves both.
    /// </summary>
    private static GenericButton[] _NoAndYes(Action? actionNo, Action? actionYes, IReadOnlyList<int>? textIds) =>
    [
        UI.CreateTemplateButton(actionNo, _Text(textIds is [var no, ..] ? no : TextId.No), ButtonPopupType.No),
        UI.CreateTemplateButton(actionYes, _Text(textIds is [_, var yes, ..] ? yes : TextId.Yes), ButtonPopupType.Yes),
    ];

    /// <summary>
    /// A null action closes the popup with a sound. The text is used as it comes, so an empty one
    /// stays empty.
    /// </summary>
    private GenericButton _OkButton(Action? action, string text) =>
        UI.CreateTemplateButton(action ?? _HideViewError, text, ButtonPopupType.Ok);

    private void _Fill(MetaPopupType type, string? message, string? title, MetaPopUpSkin? skin, params GenericButton?[] buttons)
    {
        // Comes first, since it would wipe everything set below. It also runs the old content's
        // WhenContentGoes actions before the new content is in place.
        _Reset();
        PopupType = type;
        _SetTexts(message, title);
        // Null buttons are skipped, so a lone Yes takes the first slot. Zip stops at the shorter
        // side, so buttons beyond the pool's three are dropped.
        foreach (var (pooled, description) in _buttonList.Zip(buttons.OfType<GenericButton>()))
            _SetButton(pooled, description);
        // Null leaves the animator's last trigger in force, though _Reset has already hidden the
        // row of covers.
        if (skin is { } look)
            _SetSkin(look);
    }

    private void _Reset()
    {
        foreach (var button in _buttonList)
        {
            button.Active = false;
            // Without this a reused button would still run the actions of its last use.
            button.ClearListeners();
        }

        _SetTexts(null, null);
        PopupType = MetaPopupType.NONE;
        _coverflowUnlockedAlone.Active = false;
        _closeTouchedScreen = false;
        _androidBackAllowed = true;
        _coutdownTimerObj = null;
        _awaitedStep = null;
        _bottomContainer.Active = true;
        // Drops the quit action too. One that _RunQuitActionSoon has already scheduled still runs,
        // as it holds its own reference.
        ShowQuitButton(false);

        // The field is cleared before the call, so an action that fills the popup again, and so
        // comes back here, does not run twice.
        var onContentGone = _onContentGone;
        _onContentGone = null;
        onContentGone?.Invoke();
    }

    private void _SetTexts(string? message, string? title)
    {
        SetMessage(message);
        // Must follow SetMessage, which always makes the body active.
        _bodyText.Active = !string.IsNullOrEmpty(message);
        _headerText.SetText(title ?? "");
        _headerText.Active = !string.IsNullOrEmpty(title);
        // _Reset does not clear the picture, so one set before the filling survives it. One set
        // afterwards does not change this visibility until texts are set again.
        _bodyImg.Active = _bodyImg.Image is not null;
        // Comes last because the style depends on whether the header is active.
        _StyleBody();
    }

    private void _SetButton(MetaPopupButton button, GenericButton description)
    {
        button.initButton(description.callbackClicked, description.textLocalized, description.buttonPopupType, _bottomContainer);
        button.setPopupButton();
        button.Active = true;
        UI.PlayButtonAnimation(description.buttonPopupType.ToString(), button.buttonAnimator);
        // A null action adds no delayed click, so a setter whose button should close the popup by
        // default passes _HideViewError.
        if (description.callbackClicked is { } action)
            UI.AddDelayedButtonClickAction(button, action, blockInputs: true);
    }

    private void _SetSkin(MetaPopUpSkin skin)
    {
        _coverflowUnlockedAlone.Active = skin == MetaPopUpSkin.RewardCoverflowUnlocked;

        // The animator keeps a trigger until the popup is active, so the first frame drawn has the right look.
        _animator.ResetTrigger(_skinTrigger);
        // Remembered so that the next change of skin can withdraw this trigger. Both reward skins
        // share one, and differ only in the row of covers.
        _skinTrigger = skin switch
        {
            MetaPopUpSkin.Error => ErrorTrigger,
            MetaPopUpSkin.Reward or MetaPopUpSkin.RewardCoverflowUnlocked => RewardTrigger,
            _ => PlainTrigger,
        };
        _animator.SetTrigger(_skinTrigger);
    }
}
