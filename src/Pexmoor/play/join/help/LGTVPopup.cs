/*
 * Shows a picture, a title, a message and an OK button that hides the popup, and reports each
 * opening and closing to KvornManager under the view's id.
 */
namespace Pexmoor;

/// <summary>Announces the game on LG TVs. Only a link opens it.</summary>
public sealed class LGTVPopup() : ControllerView(ControllerViewID.LGTVPopup, ViewType.Popup)
{
    /// <summary>
    /// BuildLayout assigns this while it composes the picture, so the layout must exist before
    /// _OnPreShow clears the text.
    /// </summary>
    private Label _eventActiveLabel = null!;

    protected override Node BuildLayout() => Kit.Popup(
        HowToScenes.Remote(JoinRoomPopupView.DeviceType.LGTV).With(static scene => scene.Aspect = 1)
            .Holding(_eventActiveLabel = new Label { Style = Theme.Tag }.At(Anchor.TopLeft, Theme.Gutter)),
        Kit.Display(TextId.LgTvTitle).Centered().Fitting().Spaced(new Insets(Top: Theme.SmallGap)),
        Kit.Message(TextId.LgTvBody),
        Kit.PrimaryButton(TextId.Ok, () => UI.HideView(this)).Spaced(new Insets(Top: 20)));

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        KvornManager.Instance.SendPopupAction(_id, KvornManager.PopupActionType.OpenPopup);
        _eventActiveLabel.Text = "";
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow) =>
        KvornManager.Instance.SendPopupAction(_id, KvornManager.PopupActionType.ClosePopup);
}
