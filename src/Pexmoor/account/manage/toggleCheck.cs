namespace Pexmoor;

/// <summary>The steps of the data deletion: the box to tick, the request, and then the wait before the fresh start.</summary>
public sealed partial class toggleCheck : Node
{
    private const float ErrorDelay = 0.2f;

    public toggleCheck()
    {
        Add(BuildLayout());
        toggle.Changed += OnToggleChanged;
        confirm.Clicked += ConfirmClicked;
        _closeButton.Clicked += _ClosePopup;
        _finalButton.Clicked += _fillProgressBar.OnDataDeleted;
        _fillProgressBar.BecameFull += () => _finalButton.Interactable = true;
    }

    private static UIManager UI => UIManager.Instance;

    public static void ShowServerErrorPopup() => MessagePopups.Tell(TextId.ServerErrorTitle, TextId.ServerErrorBody);

    public void ResetPopup()
    {
        toggle.SetSilently(false);
        OnToggleChanged(false);
        _ShowDeleted(false);
        _fillProgressBar.ResetProgressBar();
        _finalButton.Interactable = false;
        _headerText.SetLocId(TextId.DataDeletionTitle);
    }

    public void OnToggleChanged(bool isOn) => confirm.Interactable = isOn;

    public void ConfirmClicked()
    {
        if (!toggle.IsOn)
            return;

        _headerText.SetLocId(TextId.DeletingData);
        UI.ShowView(ControllerViewID.LoadingView);
        var request = WSManager.Instance.SendInitiateAccountDeletion();
        request.Always(() =>
            UI.HideView(ControllerViewID.LoadingView, null, request.Value is { success: true } ? _OnDeleted : _OnFailed));
    }

    private static void _ClosePopup() => UI.HideView(ControllerViewID.AccountDataDeletionPopup);

    private static void _OnFailed()
    {
        _ClosePopup();
        UI.DelayTimeCall(ErrorDelay, ShowServerErrorPopup);
    }

    private void _OnDeleted()
    {
        DatasManager.Instance.ResetTrackingInfo();
        DatasManager.Instance.ResetPlayerInfo();
        UI.PlatformToolTipsSeenOnce = false;
        _ShowDeleted(true);
    }

    private void _ShowDeleted(bool isDeleted) =>
        (_closeButton.Active, sceneObjectsToDisable.Active, sceneObjectsToEnable.Active) = (!isDeleted, !isDeleted, isDeleted);
}
