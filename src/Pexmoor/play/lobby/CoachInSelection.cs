/*
 * Wraps one coach's picture in a toggle and turns its state into a choice and a look. CoachSetup
 * puts the card in its line, joins it to the group and loads the pictures of the current song. A
 * change of the toggle runs through _CoachUpdate, which sends the choice and calls the lobby back.
 * The look takes its own path, from _Highlight to _Pose, and hangs on a single number from 0 to 1.
 * Disabling unloads the pictures, so a card that is reused needs CoachSetup again.
 */
namespace Pexmoor;

/// <summary>One coach's card in the lobby. The chosen one is larger, brighter and framed.</summary>
public sealed class CoachInSelection : Node
{
    private const float FrameRoom = 18;
    private const float HighlightSeconds = 0.2f;

    private readonly Toggle _toggle;
    private readonly Drawing _backdrop = new() { Radius = Theme.PictureRadius };
    private readonly Picture coachImage = Figure(Theme.Ink);

    /// <summary>The same figure again, as a bright echo behind the first.</summary>
    private readonly Picture coachImageBis = Figure(Theme.Text.Faded(0.35f));
    private readonly Icon _missingFigure = Kit.Icon(Icons.Person, Theme.Shade, 140).At(Anchor.Center);
    private readonly Node _veil = new Node().Filled(Theme.Ink, Theme.PictureRadius);

    /// <summary>The player's avatar on a disc of the player's colour, which marks the chosen card as theirs.</summary>
    private readonly Node _playerMark = Kit.Stack(Kit.Avatar(96).With(new GetAvatarSongOrPlayer()))
        .Padded(8).Filled(default, Round).At(Anchor.Top, new Insets(Top: -28)).With(new PlayerColor(applyToChildren: false));
    /// <summary>
    /// Up from OnDisable until OnEnable. Meanwhile _CoachUpdate ignores the toggle, so clearing the
    /// choice of a hidden card sends nothing.
    /// </summary>
    private bool _isDisabling;
    private float _highlight;

    public CoachInSelection()
    {
        // The order of the children is their order of drawing: the echo lies behind the figure,
        // the veil dims both, and the player's mark stays clear above it. DisabledOpacity is 1
        // because the chosen card is not interactable and must not fade for it.
        Add(_toggle = new Toggle(_backdrop, _missingFigure, coachImageBis, coachImage, _veil, _playerMark)
        {
            Padding = FrameRoom,
            Radius = Theme.PictureRadius + FrameRoom,
            DisabledOpacity = 1,
            HoverTarget = _backdrop,
        });
        _toggle.Look = _Highlight;
    }

    public bool IsChosen
    {
        get => _toggle.IsOn;
        set => _toggle.IsOn = value;
    }

    /// <summary>Puts the card in its line and shows coach <paramref name="index"/> of the current song.</summary>
    public void CoachSetup(Node line, int index, ToggleGroup? group, Action<int> onChosen, bool isNew)
    {
        if (Parent != line)
            line.Add(this);

        if (group is null)
        {
            Log.Warning("CoachInSelection::CoachSetup: No ToggleGoup defined!");
        }
        else if (isNew)
        {
            // Only a new card subscribes; a kept one would otherwise report each choice once per
            // song shown. The captured index stays right because the lobby reuses a card only at
            // the same row and position.
            _toggle.Group = group;
            _toggle.Changed += isOn => _CoachUpdate(index, isOn, onChosen);
        }

        var song = GameManager.Instance.CurrentSongID;
        // Adding the index gives each coach of a song a different seed.
        var backdrop = Art.Backdrop.Of(Art.Dice.SeedOf(song) + index);
        _backdrop.Art = (canvas, area) => backdrop.Draw(canvas, area);

        var coachPath = SongData.Instance.GetSongCoachImageFileName(song, index);
        _missingFigure.Active = true;
        coachImage.Load(ResourceManager.globalGroupId, coachPath, () => _missingFigure.Active = false);
        coachImageBis.Load(ResourceManager.globalGroupId, coachPath);
    }

    public void _CoachUpdate(int index, bool isOn, Action<int> onChosen)
    {
        if (_isDisabling)
            return;

        // A chosen card can't be tapped off. It takes taps again once its toggle goes off.
        _toggle.Interactable = !isOn;
        if (!isOn)
            return;

        ConnectionManager.Instance.SendSelectCoachObject(index);
        onChosen(index);
    }

    protected override void OnEnable() => _isDisabling = false;

    /// <summary>
    /// Interactable is restored here because _CoachUpdate is muted from now on and would not do it
    /// when the choice is cleared.
    /// </summary>
    protected override void OnDisable()
    {
        (_isDisabling, _toggle.Interactable) = (true, true);
        coachImage.Unload();
        coachImageBis.Unload();
    }

    private static Picture Figure(SKColor tint) => new() { Fit = Fit.Contain, Tint = tint, Margin = Insets.Of(Theme.SmallGap, Theme.Gap) };

    private void _Highlight(bool isOn)
    {
        // An earlier tween must stop first, or both would write the pose. The new one starts from
        // the current _highlight, so a change halfway through doesn't jump.
        Tweens.Cancel(this);
        if (IsLive)
            Tweens.Value(this, _highlight, isOn ? 1 : 0, HighlightSeconds, _Pose, Ease.OutCubic);
        else
            _Pose(isOn ? 1 : 0);
    }

    /// <summary>
    /// Derives the whole look from one value. At 0 the card has Grow 1, an anchor from 0.06 to 0.94
    /// and a veil of 0.24; at 0.5 it has 1.1, 0.03 to 0.97 and 0.12; at 1 it has 1.2, the full
    /// height and no veil, with the echo moved by (12, 8).
    /// </summary>
    private void _Pose(float highlight)
    {
        _highlight = highlight;
        Grow = 1 + 0.2f * highlight;
        _toggle.Anchor = new Anchor(0, 0.06f * (1 - highlight), 1, 1 - 0.06f * (1 - highlight));
        _toggle.Outlined(Theme.Accent.Faded(highlight), 8);
        _veil.Opacity = 0.24f * (1 - highlight);
        coachImageBis.Offset = new Vector2(12, 8) * highlight;
        coachImageBis.Opacity = _playerMark.Scale = highlight;
    }
}
