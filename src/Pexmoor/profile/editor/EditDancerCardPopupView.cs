/*
 * Runs the editor from opening to closing. Showing it fills the fields from the store and takes a
 * snapshot; picks then change the store directly and call TriggerSaveButtonAnim. Hiding restores
 * the snapshot, which a save has replaced by then, so saved values stay and others are undone.
 * While it is open, an idle loop trims the avatar cache and a frame check closes tooltips.
 */
using System.Collections.Specialized;

namespace Pexmoor;

/// <summary>
/// The dancer card's editor. A pick goes into the store at once, so that the profile widgets preview it; leaving without
/// a save puts back the snapshot taken at the opening.
/// </summary>
public sealed partial class EditDancerCardPopupView : ControllerView, IUnsavedChanges
{
    /// <summary>For this long after the opening, filling the fields is no edit.</summary>
    private const float FeedbackDelay = 0.1f;

    /// <summary>
    /// False while the opening fills the name field, so that _OnNameChanged does not take the
    /// stored name for an edit.
    /// </summary>
    private bool showSaveButtonFeedback;
    /// <summary>
    /// Set by a valid edit of the name; _ClosePopup uses it to decide on sharing after the
    /// profanity popup, then clears it.
    /// </summary>
    private bool playerNameEdited;
    private bool isAppIconChanged;
    private Action? _onPreHideFTUETask;
    private Action? _onPreShowCustomTask;
    /// <summary>
    /// True from the end of a drag until the next drag or clean-up; _dragTime holds when that drag
    /// ended.
    /// </summary>
    private bool _destroyNoRef;
    private float _dragTime;

    /// <summary>
    /// While true, leaving asks whether to discard the changes.
    /// </summary>
    public bool RemindUserToSave { get; private set; }

    /// <summary>Runs once, when the editor hides.</summary>
    public Action? OnPreHideSpecialTask
    {
        get => _onPreHideFTUETask;
        set => _onPreHideFTUETask = value;
    }

    /// <summary>Runs once, at the next showing.</summary>
    public Action? OnPreShowCustomTask
    {
        set => _onPreShowCustomTask = value;
    }

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    private static bool InTutorial => !UI.IsFTUESongCompleteDone();

    public override void ShowFromDeeplink(NameValueCollection? tabToOpen, Action? onUnDisplayViews)
    {
        if (tabToOpen is null || UI.CurrentPage == _id)
            return;

        // Anything but "flag" opens the avatars, also a link without the key, for which the lookup
        // gives null.
        var isAvatarTab = tabToOpen["tabToOpen"] != nameof(TabType.flag);
        // The tab is chosen during the showing, after the default avatar tab was set, and so
        // replaces that choice.
        OnPreShowCustomTask = () => _ChangeTabs(isAvatarTab);
        UI.ShowView(_id);
    }

    /// <summary>Notes that something was picked, and lights the save button.</summary>
    public void TriggerSaveButtonAnim()
    {
        RemindUserToSave = true;
        _saveBtn.Look = ButtonLook.Primary;
    }

    public void OnScrollBeginDrag() => _destroyNoRef = false;

    public void OnScrollEndDrag() => (_destroyNoRef, _dragTime) = (true, Clock.RealTime);

    protected override void _OnInitialize()
    {
        (_id, _type) = (ControllerViewID.EditDancerCardPopup, ViewType.Popup);
        _playerEditName.Changed += _OnNameChanged;
        _FTUENameInputField.Changed += _OnFTUENameChanged;
        _FTUENameInputField.EditEnded += _OnFTUENameEntered;
        // The button and the end of typing lead to the same handler, which ignores a call once the
        // field is no longer live.
        _ftueNextBtn.Clicked += () => _OnFTUENameEntered(_FTUENameInputField.Text);
        foreach (var tab in _tabs)
            tab.Toggle.Changed += isOn => _SwitchTab(tab, isOn);
        _backButton.Clicked += _LeaveUnsaved;
        UI.AddDelayedButtonClickAction(_saveBtn, _Save, blockInputs: true);
        UI.AddDelayedButtonClickAction(_ftueSaveBtn, _Save, blockInputs: true);
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        // Must come before the first tab is opened below, because counting resets the visited
        // marks.
        _SetNotificationCount();
        isAppIconChanged = false;
        _HandleFirstConnection();
        showSaveButtonFeedback = RemindUserToSave = false;
        _playerEditName.Text = Store.PlayerName;
        // Comes before the snapshot, so that a later restore brings back the default background
        // and not an id of 0.
        _SetDefaultUnlockables();
        _previous = Snapshot.Take();
        // Runs after the snapshot, so what the task changes in the store is undone unless the
        // player saves.
        _RunOnce(ref _onPreShowCustomTask);
        UI.DelayTimeCall(FeedbackDelay, () => showSaveButtonFeedback = true);
        _saveBtn.Look = ButtonLook.Secondary;
        FTUETabsState(!InTutorial);
        _backButton.Active = !InTutorial;
        _RegisterEvent(EventSignal.NewRewardsUnlocked, _SetNotificationCount);
        _RegisterEvent(EventSignal.RewardsSeen, _SetNotificationCount);
    }

    // Scrolling through the avatars leaves their pictures in the cache; they go when the list rests, or when too many.
    protected override IEnumerable<Wait> _OnIdle()
    {
        var cache = ResourceManager.Instance;
        while (IsShowed)
        {
            yield return Wait.Seconds(AppCoreDatas.coverDestroyRefreshTime);
            // Rested means that no drag has begun since the last one ended, and that the delay has
            // passed.
            var hasRested = _destroyNoRef && Clock.RealTime - _dragTime > AppCoreDatas.coverDestroyDragDelayTime;
            // Skips the clean-up only while the list is not at rest and the count is within the
            // limit; exactly the maximum is still allowed.
            if (!hasRested && cache.CountResourcesNoRef(ResourceManager.avatarGroupId) <= AppCoreDatas.avatarMaxCount)
                continue;

            cache.DestroyAllResourcesNoRef(ResourceManager.avatarGroupId);
            // One rest leads to one clean-up; the next needs another drag, or too many pictures.
            _destroyNoRef = false;
        }
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        UI.HideFTUEView();
        EventManager.Instance.UnregisterEvent(this);
        _CheckRewardsSeen();
        _scrollerEditDCAlias.HasAlreadyBeenInitialized = false;
        _RunOnce(ref _onPreHideFTUETask);
        // Covers every way out, also a change of screen that never passes through _ClosePopup.
        _previous?.Restore();
        RemindUserToSave = false;
    }

    protected override bool _OnBack(bool fromKey)
    {
        // Back is consumed in both cases; in the tutorial it does nothing else.
        if (!InTutorial)
            _LeaveUnsaved();
        return true;
    }

    protected override bool _OnMasterChanged(ControllerChange info) => _GiveWayToNewRole();

    protected override bool _CustomShowSound() => _PlaySwish();

    protected override bool _CustomHideSound() => _PlaySwish();

    protected override PopupCustomBack _GetCustomBackgroundType() => PopupCustomBack.Generic;

    protected override void _ReleaseResources()
    {
        ResourceManager.Instance.DestroyAllResourcesNoRef(ResourceManager.avatarGroupId);
        ResourceManager.Instance.DestroyAllResourcesNoRef(ResourceManager.globalGroupId);
    }

    protected override void OnFrame()
    {
        var rewards = InGameAchievementManager.Instance;
        // The frame that finds the flag set only clears it, so the touch that opened a tooltip
        // does not close it at once; touching in a later frame does.
        if (rewards.toolTipShowedThisFrame)
            rewards.toolTipShowedThisFrame = false;
        else if (Input.IsTouching)
            rewards.HideToolTip();
    }

    private static void _SetDefaultUnlockables()
    {
        AppIconsData.Instance.SetDefaultAppIcon();
        if (Store.CustomBGID == 0)
            Store.CustomBGID = AppCoreDatas.DEFAULT_CUSTOMBG_ID;
    }

    private static void _RunOnce(ref Action? task)
    {
        var due = task;
        // Cleared before the call, so that a task which sets a new one does not have it wiped
        // afterwards.
        task = null;
        due?.Invoke();
    }
}
