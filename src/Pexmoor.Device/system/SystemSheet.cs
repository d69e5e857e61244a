namespace Pexmoor.Device;

/// <summary>
/// What the phone's system would show over the app: a plain sheet with a title and some choices. It takes all input
/// until a choice, Escape or a tap beside it closes it.
/// </summary>
public sealed class SystemSheet : Node, IKeyHandler
{
    private const float SlideSeconds = 0.2f;
    private const float SlideDistance = 240;

    private readonly Node _card;
    private readonly Dictionary<string, TextButton> _choices = [];
    private Node? _focusedBefore;

    public SystemSheet(IconShape icon, string title, string? message = null)
    {
        var scrim = new Node { Background = Theme.Scrim }.With(new PointerTrigger());
        scrim.Get<PointerTrigger>()!.Clicked += Dismiss;
        Title = title;
        _card = Kit.Sheet(Kit.Emblem(icon, Theme.Text, size: 160), new Label { Text = title, Style = Theme.Title }.Centered());
        (_card.Background, _card.MaxWidth) = (Theme.Raised, Display.PortraitSize.X);
        if (message is not null)
            _card.Add(new Label { Text = message, Style = Theme.Body }.Colored(Theme.Muted).Centered());
        Add(scrim, _card);
    }

    /// <summary>The sheet on top; null when none is showing.</summary>
    public static SystemSheet? Current => Stage.Current.Overlay.Children.OfType<SystemSheet>().LastOrDefault();

    public string Title { get; }

    /// <summary>Runs when the sheet is closed without a choice.</summary>
    public Action? Dismissed { get; init; }

    /// <summary>The button of the choice with this caption.</summary>
    public Button this[string caption] => _choices[caption];

    bool IKeyHandler.LosesFocusOnPress => false;

    /// <summary>Adds content below what the sheet holds so far.</summary>
    public SystemSheet Showing(params ReadOnlySpan<Node> content)
    {
        _card.Add(content);
        return this;
    }

    /// <summary>Adds a button that closes the sheet and then acts.</summary>
    public SystemSheet Choice(string caption, Action? onChosen = null, bool isMain = false)
    {
        // White and grey rather than the app's accent, so that nobody takes the sheet for the app's own.
        var button = new TextButton(isMain ? ButtonLook.Primary : ButtonLook.Secondary);
        button.Background = isMain ? Theme.Text : Theme.Track;
        button.Caption.Text = caption;
        button.Clicked += () => CloseThen(onChosen);
        return Showing(_choices[caption] = button);
    }

    public SystemSheet Show()
    {
        Stage.Current.Overlay.Add(this);
        _focusedBefore = Input.Focused;
        Input.Focused = this;
        Tweens.Value(this, 0, 1, SlideSeconds, Pose, Ease.OutCubic);
        Pose(0);
        return this;
    }

    /// <summary>Takes the sheet away without any of its actions.</summary>
    public void Close()
    {
        if (Input.Focused == this)
            Input.Focused = _focusedBefore is { IsLive: true } ? _focusedBefore : null;
        Destroy();
    }

    bool IKeyHandler.OnKey(KeyEvent key)
    {
        if (key is { Key: Key.Escape, IsDown: true, IsRepeat: false })
            Dismiss();
        return true;
    }

    private void Pose(float shown) => (Opacity, _card.Offset) = (shown, new Vector2(0, (1 - shown) * SlideDistance));

    private void Dismiss() => CloseThen(Dismissed);

    private void CloseThen(Action? action)
    {
        Close();
        action?.Invoke();
    }
}
