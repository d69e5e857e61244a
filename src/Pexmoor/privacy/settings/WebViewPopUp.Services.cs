/*
 * Adds the games and fitness switches to the settings and handles their taps. A tap sets the
 * switch at once as a forecast, then asks the service, whose answer sets it again through
 * _ShowState. Answers can arrive after the popup has closed, so each is checked against a row that
 * may be gone.
 */
namespace Pexmoor;

// The switches of the games and fitness services. They act on taps only, and end up showing what the service reports.
public sealed partial class WebViewPopUp
{
    private Toggle? _fitnessToggle;
    /// <summary>
    /// Set by a tap and cleared by the next permission answer, so a refusal the player did not ask
    /// for here updates the switch without opening a message.
    /// </summary>
    private bool _ishealthkitToggleClicked;

    private static FirstPartyManager FirstParty => FirstPartyManager.Instance;

    /// <summary>The system's answer to the fitness permission question: "true" when granted.</summary>
    public void _readWritePermissionGranted(string answer)
    {
        Log.Info($"WebViewPopUp: _readWritePermissionGranted {answer}");
        var granted = answer == "true";
        _ShowState(_fitnessToggle, granted);
        if (!granted && _ishealthkitToggleClicked)
            UI.Run(MessagePopups.Show(popup => popup.SetOneButtonPopup(_Text(TextId.FitnessPermissionNeeded), Dismiss)));
        _ishealthkitToggleClicked = false;

        void Dismiss()
        {
            MessagePopups.Hide();
            PlaySound(SoundIDEnum.Snap);
        }
    }

    private static void _ShowState(Toggle? row, bool isOn)
    {
        if (row is { IsDestroyed: false })
            row.SetSilently(isOn);
        else
            Log.Info("WebViewPopUp: an answer came after its row had gone");
    }

    private void _AddServiceRows()
    {
        // The games row is only an offer to sign in: it is left out for a player already signed in
        // or below the age limit.
        if (!FirstParty.IsGPGSignedIn() && !AppCoreDatas.Instance.IsPlayerBelow13COPPA)
        {
            var games = _AddRow(ServiceRow(Icons.Trophy, TextId.GamesService).Named("Games_Toggle"));
            games.Clicked += () => _OnGamesTapped(games);
        }

        var fitness = _fitnessToggle = _AddRow(ServiceRow(Icons.Heart, TextId.FitnessService).Named("Fitness_Toggle"));
        fitness.SetSilently(GoogleFitBridge.IsGoogleFitAllowed());
        fitness.Clicked += () => _OnFitnessTapped(fitness);
    }

    private void _OnGamesTapped(Toggle row)
    {
        _Report(App.Settings.GamesServiceName);
        row.SetSilently(true);
        if (FirstParty.IsGPGSignedIn())
            return;

        PlaySound(SoundIDEnum.Snap);
        AppCoreDatas.Instance.IsGPGAllowed = true;
        UI.ShowView(ControllerViewID.LoadingView);
        // On failure the switch goes back to off and the settings stay open; on success they close
        // with the loading view.
        FirstParty.OnGPGToggle(true, true, connected =>
        {
            _ShowState(row, connected);
            UI.HideView(ControllerViewID.LoadingView, null, connected ? _Close : null);
        });
    }

    private void _OnFitnessTapped(Toggle row)
    {
        _ishealthkitToggleClicked = true;
        _Report(App.Settings.FitnessServiceName);
        // The new state is the opposite of what the service reports, not of what the switch shows.
        var isOn = !GoogleFitBridge.IsGoogleFitAllowed();
        if (isOn)
            PlaySound(SoundIDEnum.Snap);
        row.SetSilently(isOn);
        FirstParty.OnGoogleFitToggle(isOn, true, connected => _ShowState(row, connected));
    }
}
