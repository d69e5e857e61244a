namespace Pexmoor;

/// <summary>How much a button stands out.</summary>
public enum ButtonLook
{
    Primary,
    Secondary,
    Danger,

    /// <summary>Accent-coloured words without a background.</summary>
    Link,
}

/// <summary>A fully round button with a caption, and perhaps an icon before it.</summary>
public sealed class TextButton : Button
{
    private readonly Icon? _icon;

    public TextButton(ButtonLook look, int textId = LocalizedText.NoId, IconShape? icon = null)
    {
        (Flow, Align, Justify, Gap) = (Flow.Row, Align.Center, Justify.Center, 24);
        (Height, Padding, Radius) = (Theme.ButtonHeight, Insets.Of(Theme.Gutter, 0), Round);
        if (icon is not null)
            Add(_icon = Kit.Icon(icon));
        Add(Caption = Kit.Text(Theme.Button, textId).Centered().Fitting());
        Look = look;
    }

    public LocalizedText Caption { get; }

    public ButtonLook Look
    {
        get;
        set
        {
            field = value;
            (Background, Caption.Color) = value switch
            {
                ButtonLook.Primary => (Theme.Accent, Theme.Ink),
                ButtonLook.Secondary => (Theme.Raised, Theme.Text),
                ButtonLook.Danger => (Theme.Coral, Theme.Ink),
                _ => (SKColors.Empty, Theme.Accent),
            };
            _icon?.Color = Caption.Color;

            // White shows far less on a light button than on a dark one.
            HoverLight = value is ButtonLook.Primary or ButtonLook.Danger ? 0.3f : 0.08f;
        }
    }
}
