namespace Pexmoor;

/// <summary>Tells a player whose account has a dancer card of its own which of the two cards is kept.</summary>
public sealed partial class ProgressionConflictPopup() : ControllerView(ControllerViewID.ProgressionConflictPopup, ViewType.Popup)
{
    /// <summary>Whether a tap beside the card closes the popup.</summary>
    public bool CloseTouchedScreen { private get; set; }

    /// <summary>The account's card replaces the device's; false for the other way round.</summary>
    public bool ServerToLocalMerging { get; set; } = true;

    private static WebAuthManager Login => WebAuthManager.Instance;

    protected override void _OnInitialize()
    {
        _okButton.Clicked += () => UI.HideView(this);
        _backgroundClick.Clicked += _TouchedBackground;
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        PlaySound(SoundIDEnum.SwishSmall);
        PlaySound(SoundIDEnum.Vibrate);
        var levels = Login.WebAuthProgressionSyncData;
        _cloudPlayerLevelText.SetText(_LevelLine(TextId.AccountLevel, levels?.serverAccountData?.globalLevel));
        _localPlayerLevelText.SetText(_LevelLine(TextId.DeviceLevel, levels?.localAccountData?.globalLevel));
        _mergeDataText.SetLocId(ServerToLocalMerging ? TextId.MergeFromAccount : TextId.MergeFromDevice);
        MarkKept(_cloudCard, ServerToLocalMerging);
        MarkKept(_localCard, !ServerToLocalMerging);
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        PlaySound(SoundIDEnum.SwishSmall);
        Login.WebAuthProgressionSyncData = null;
        Login.PostWebAuthLogin?.Invoke(AppCoreDatas.Instance.PlayerID, true);
    }

    private static string _LevelLine(int labelId, int? level) =>
        $"{LocalizationManager.Instance.GetLocalizedString(labelId)}\n<b><size=100>{level}</size></b>";

    private void _TouchedBackground()
    {
        if (CloseTouchedScreen)
            UI.HideView(this);
    }
}
