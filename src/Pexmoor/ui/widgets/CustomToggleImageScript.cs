namespace Pexmoor;

/// <summary>Swaps a check box's picture with its state, and shows its tick while it is on.</summary>
public sealed class CustomToggleImageScript(Toggle toggle, Picture checkImage, Node tickImage) : Component
{
    public SKImage? enabledCheckImage { get; init; }

    public SKImage? disabledCheckImage { get; init; }

    protected override void OnStart()
    {
        _ShowState();
        toggle.Changed += _ => _ShowState();
    }

    private void _ShowState()
    {
        checkImage.Image = toggle.IsOn ? enabledCheckImage : disabledCheckImage;
        tickImage.Active = toggle.IsOn;
    }
}
