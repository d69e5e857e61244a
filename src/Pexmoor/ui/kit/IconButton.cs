namespace Pexmoor;

/// <summary>A round button that shows one icon.</summary>
public sealed class IconButton : Button
{
    public IconButton(IconShape icon)
    {
        (Width, Height, Align) = (Theme.TapSize, Theme.TapSize, Align.Center);
        (Background, Radius) = (Theme.Raised, Round);
        Add(Icon = Kit.Icon(icon));
    }

    public Icon Icon { get; }
}
