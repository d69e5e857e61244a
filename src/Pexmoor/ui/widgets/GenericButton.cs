namespace Pexmoor;

/// <summary>What a popup's button stands for. The name is also the trigger of the button's look.</summary>
public enum ButtonPopupType
{
    NONE = 0,
    Ok = 1,
    Cancel = 2,
    Yes = 3,
    No = 4,
    QuitRoom = 6,
    Settings = 7,
    EndSong = 8,
}

/// <summary>Describes one button of a popup, and holds its controls once it has been made.</summary>
public sealed class GenericButton
{
    public Button? button;
    public Action? callbackClicked;
    public ButtonPopupType buttonPopupType;
    public LocalizedText? buttonTxt;
    public string textLocalized = "";
    public Animator? buttonAnimator;
}
