/*
 * Shows the two tabs of the landing grid and turns a choice into a reload of its rows. A tap
 * raises the toggle's Changed event, which leads through _OnTabChosen to _Show; a forced SetToggle
 * goes to _Show directly. _Show first marks the tab and then has the controller rebuild the rows.
 * CurrentTabType holds the choice, and OnEnable paints it again.
 */
namespace Pexmoor;

/// <summary>The two tabs of the landing grid. Telemetry uses the names.</summary>
public enum LandingPageTabType
{
    PlaylistTab,
    SongsPackTab,
}

/// <summary>The landing grid's row of tabs: playlists or song packs.</summary>
public sealed class TabsCellView : VirtualCell
{
    private const string PillName = "Pill";

    private readonly ScrollerGridPlaylistContainer _controller;
    /// <summary>
    /// _CreateTab fills this while the constructor runs, so a tab type without a call there would
    /// make SetToggle throw.
    /// </summary>
    private readonly Dictionary<LandingPageTabType, (Toggle Toggle, Label Label)> _tabs = [];
    private readonly OverlappingTabEffect _effect = new()
    {
        overlappingTabName = PillName,
        tabActivationColor = Theme.Text,
        useToggleListeners = false,
    };

    public TabsCellView(ScrollerGridPlaylistContainer controller)
    {
        _controller = controller;
        Add(Kit.Tabs(
            _CreateTab(LandingPageTabType.PlaylistTab, TextId.PlaylistsTitle),
            _CreateTab(LandingPageTabType.SongsPackTab, TextId.SongPacksTitle))
            .With(_effect).At(Anchor.MiddleBand, Insets.Of(Theme.Gutter, 0)));
    }

    /// <summary>
    /// Starts as PlaylistTab, the enum's first value, which matches the rows the controller loads
    /// in OnStart.
    /// </summary>
    public LandingPageTabType CurrentTabType { get; private set; }

    public void SetTabStates(LandingPageTabType tab)
    {
        CurrentTabType = tab;
        foreach (var (type, (toggle, label)) in _tabs)
        {
            // Set silently because the Changed handler would lead back here through _Show, with a
            // second reload on the way.
            toggle.SetSilently(type == tab);
            // The effect has its own toggle listeners switched off, so it must be told of the
            // change here.
            _effect.toggleValueChanged(type == tab, toggle);
            label.Style = type == tab ? Theme.Strong with { Color = Theme.Ink } : Theme.Body with { Color = Theme.Muted };
        }
    }

    /// <param name="force">Shows the tab's rows at once and from the top, without sound or telemetry.</param>
    public void SetToggle(LandingPageTabType tab, bool isOn, bool force)
    {
        // The forced path has already put the toggle in place silently before IsOn is set below.
        // Without force, it is the change of IsOn that sets off sound, telemetry and reload.
        if (force)
            _Show(tab, force);
        _tabs[tab].Toggle.IsOn = isOn;
    }

    protected override void OnEnable() => SetTabStates(CurrentTabType);

    private Toggle _CreateTab(LandingPageTabType tab, int textId)
    {
        var label = Kit.Strong(textId).Centered().Fitting();
        var pill = new Node { Name = PillName, Anchor = Anchor.Fill, Radius = Round };
        var toggle = new Toggle(pill, label) { Grow = 1, Height = Theme.TapSize, Radius = Round };
        toggle.Changed += isOn =>
        {
            // A switch turns one tab off and another on; acting on the second alone handles the
            // choice once.
            if (isOn)
                _OnTabChosen(tab);
        };
        _tabs[tab] = (toggle, label);
        return toggle;
    }

    private void _OnTabChosen(LandingPageTabType tab)
    {
        KvornManager.Instance.SendScreenTab(
            nameof(ControllerViewID.PlaylistView), nameof(ControllerView.ViewType.Screen), $"{tab}");
        AudioManagerScript.Instance.Play(
            tab == LandingPageTabType.PlaylistTab ? SoundIDEnum.UI_Tab_Left : SoundIDEnum.UI_Tab_Right);
        _Show(tab, force: false);
    }

    private void _Show(LandingPageTabType tab, bool force)
    {
        SetTabStates(tab);
        _controller.ReloadDataByTab(tab, force);
    }
}
