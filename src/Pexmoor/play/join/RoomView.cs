/*
 * Shows one of two faces, a join button or a strip with the room's number and leader, according to
 * the pairing state in AppCoreDatas. ManageDisplay copies that state into the labels and picks the
 * face; it runs when the widget is enabled, when the master changes and after leaving. The widget
 * keeps no room state of its own. Leaving goes through a MetaPopup, whose answer lands in
 * _CallbackCancel or _CallbackQuit.
 */
namespace Pexmoor;

/// <summary>The footer's room widget: the way into a room, or its number and the way out.</summary>
public sealed class RoomView : Node
{
    private const float CountdownSeconds = 5;

    private readonly Button _onboardButton;
    private readonly Node _onboarded;
    private readonly Button _unboardButton;
    private readonly Label _roomNumber;
    private readonly LocalizedText _leader;

    public RoomView()
    {
        // Both faces are built once, and the fields are filled in from inside the expression.
        // Which face is visible is left to ManageDisplay.
        Add(
            _onboardButton = new Button(Kit.Row(
                        Kit.Icon(Icons.Screen, Theme.Muted),
                        Kit.Body(TextId.RoomWidgetNoRoom).Colored(Theme.Muted).Fitting().Growing(),
                        Kit.Strong(TextId.RoomWidgetJoin).Colored(Theme.Teal).Fitting(),
                        Kit.Icon(Icons.Next, Theme.Teal, 44).Spaced(new Insets(Left: -Theme.SmallGap)))
                    .Gapped(24).Padded(Insets.Of(Theme.Gutter + Theme.SmallGap, 0)))
            { Name = "JoinRoom", Radius = Theme.CardRadius, HoverLight = 0.05f, PressShrink = 0.015f },
            _onboarded = Kit.Row(
                    Kit.Icon(Icons.Screen, Theme.Teal).Spaced(new Insets(Right: Theme.SmallGap)),
                    Kit.Strong(TextId.RoomWidgetRoom).Lines(1),
                    _roomNumber = new Label { Style = Theme.Strong }.Lines(1),
                    _leader = Kit.Caption().RightAligned().Lines(1).Growing(),
                    _unboardButton = Kit.IconButton(Icons.Leave).Named("LeaveRoom").Filled(default)
                        .With(static leave => leave.Icon.Color = Theme.Muted))
                .Gapped(Theme.SmallGap).Padded(new Insets(Left: Theme.Gutter + Theme.SmallGap, Right: Theme.Gap)));

        _onboardButton.Clicked += () => UI.ShowView(ControllerViewID.JoinRoomPopupView);
        _unboardButton.Clicked += _UnboardButtonClick;
    }

    private static UIManager UI => UIManager.Instance;

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    public void ManageDisplay()
    {
        // The labels are filled in even when no room is joined; the strip that holds them is
        // hidden then. A missing master name becomes an empty string.
        _roomNumber.Text = $"{Store.roomNumber}";
        _leader.SetLocId(Store.PlayerIsMaster ? TextId.RoomWidgetYouLead : TextId.RoomWidgetOtherLeads, Store.MasterName ?? "");
        (_onboarded.Active, _onboardButton.Active) = (Store.IsPaired, !Store.IsPaired);
    }

    /// <summary>Asks before leaving. In a song the question goes away by itself.</summary>
    public void _UnboardButtonClick()
    {
        var texts = LocalizationManager.Instance;
        var popup = UI.View<MetaPopup>();
        var question = texts.GetLocalizedString(TextId.QuitRoomQuestion, Store.roomNumber);
        // Both forms of the question use the same two callbacks and differ only in the countdown,
        // which runs for CountdownSeconds over the dance view.
        if (UI.CurrentPage == ControllerViewID.DanceView)
        {
            var title = texts.GetLocalizedString(TextId.ClosingIn);
            popup.SetCoutdownPopup(question, _CallbackCancel, _CallbackQuit, title, new(title, CountdownSeconds));
        }
        else
        {
            popup.SetTwoButtonsPopup("", _CallbackCancel, _CallbackQuit, title: question);
        }

        UI.ShowView(ControllerViewID.MetaPopup);
    }

    protected override void OnEnable()
    {
        // The first refresh follows at once, because changes made while the widget was disabled
        // did not reach it. OnDisable ends the registration, so enabling again does not leave two
        // handlers.
        EventManager.Instance.RegisterEvent(this, EventSignal.MasterChanged, _ => ManageDisplay());
        ManageDisplay();
    }

    /// <summary>
    /// Looks the manager up instead of using Instance, and does nothing if there is none.
    /// </summary>
    protected override void OnDisable() => Instances.Find<EventManager>()?.UnregisterEvent(this);

    private static void _CallbackCancel()
    {
        AudioManagerScript.Instance.Play(SoundIDEnum.Snap);
        UI.HideView(ControllerViewID.MetaPopup);
    }

    /// <summary>
    /// The leave message goes out before the local state is reset. ManageDisplay has to come after
    /// ResetPlayerLeaveRoom, so that it reads the state which that call leaves behind.
    /// </summary>
    private void _CallbackQuit()
    {
        AudioManagerScript.Instance.Play(SoundIDEnum.Snap);
        ConnectionManager.Instance.SendLeaveRoomObject();
        UI.ResetPlayerLeaveRoom();
        EventManager.Instance.SendEvent(EventSignal.DisconnectChromecast);
        ManageDisplay();
        UI.HideView(ControllerViewID.MetaPopup);
    }
}
