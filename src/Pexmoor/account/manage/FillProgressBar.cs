namespace Pexmoor;

/// <summary>The fixed wait after a data deletion. Once it is over, the app can start again as a new player.</summary>
public sealed class FillProgressBar : Bar
{
    private const float FillDuration = 10;
    private const float RebootDelay = 0.2f;

    private float elapsedTime;

    public event Action? BecameFull;

    private static UIManager UI => UIManager.Instance;

    public static void RebootApp()
    {
        const MasterNetManager.States Redo = MasterNetManager.States.ConnectedGameServer
            | MasterNetManager.States.SongsCatsJsonDownloaded | MasterNetManager.States.WebAuthSilentLogin;
        Log.Info("DebugManager: Reboot !");
        UI.DelayTimeCall(RebootDelay, () => MasterNetManager.Instance.ManageReboot(Redo, true));
    }

    public void ResetProgressBar() => Value = elapsedTime = 0;

    public void OnDataDeleted()
    {
        if (Value < 1)
            return;

        AudioManagerScript.Instance.Play(SoundIDEnum.Snap);
        UI.Run(MessagePopups.Show(popup =>
        {
            popup.SetOneButtonPopup(MessagePopups.Text(TextId.DataDeleted), _StartAfresh, MessagePopups.Text(TextId.DeleteData),
                buttonText: MessagePopups.Text(TextId.Continue));
            popup.SetAndroidBackNotAllowed();
        }));
    }

    protected override void OnFrame()
    {
        if (elapsedTime >= FillDuration)
            return;

        elapsedTime += Clock.Delta;
        Value = elapsedTime / FillDuration;
        if (Value >= 1)
            BecameFull?.Invoke();
    }

    private static void _StartAfresh()
    {
        MessagePopups.Hide();
        UI.HideView(ControllerViewID.AccountDataDeletionPopup);
        WSManager.Instance.RecoGpgProcess = null;
        RebootApp();
    }
}
