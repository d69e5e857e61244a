namespace Pexmoor;

/// <summary>Keeps a copy of a preset's top and bottom colours for other components to read.</summary>
public sealed class ColorCreation : Component
{
    public GradiantColorType gradiantColorType;

    public SKColor ColorTop { get; private set; }

    public SKColor ColorBottom { get; private set; }

    protected override void OnLateFrame()
    {
        if (Instances.Find<ColorToolManager>()?.RetrieveColor(gradiantColorType) is { } preset)
            (ColorTop, ColorBottom) = (preset.topColor, preset.bottomColor);
    }
}
