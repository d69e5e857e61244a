using Pexmoor.LocalServer;

namespace Pexmoor.Testing;

// Into a room and through the lobby, by the controls that a player uses.
public sealed partial class Phone
{
    /// <summary>Opens the join popup from the room widget, unless it is open already.</summary>
    public JoinRoomPopupView OpenJoinPopup()
    {
        if (!IsShowing(ControllerViewID.JoinRoomPopupView))
            Tap("JoinRoom");
        return Shows<JoinRoomPopupView>();
    }

    /// <summary>Taps the digits on the join popup's keypad.</summary>
    public void TapDigits(string digits)
    {
        foreach (var digit in digits)
            Tap($"Key{digit}");
    }

    /// <summary>Types the number of a room, by default the big screen's, and waits until the popup has closed.</summary>
    public void JoinByKeypad(Room? room = null)
    {
        OpenJoinPopup();
        TapDigits($"{(room ?? Server.Room).Number}");
        Tap("Join");
        Until(() => Store.IsPaired);
        Hides(ControllerViewID.JoinRoomPopupView);
    }

    /// <summary>In the pairing tutorial: taps a platform's tile and reads its how-to pages to the end.</summary>
    public void ReadHowTo(JoinRoomPopupView.DeviceType platform = JoinRoomPopupView.DeviceType.PC)
    {
        Tap($"{platform}");
        var pager = Shows<PlatformToolTipsView>().FindAll<Pager>().Single(pages => pages.IsLive);
        while (pager.CurrentPage < pager.Pages.Count - 1)
            Tap(TextId.HowToNext);
        Tap(TextId.HowToDone);
        Hides(ControllerViewID.PlatformToolTipsView);
    }

    /// <summary>Has the big screen of the room that the phone is in select a song, which brings up the lobby.</summary>
    public LobbyView OpenLobby(string title)
    {
        Server.Rooms.Find(Store.roomNumber)!.SelectSong(Server.Catalogue.SongTitled(title).Id);
        return ShowsLobby();
    }

    /// <summary>Waits until the lobby is showing and its loading popup has gone.</summary>
    public LobbyView ShowsLobby()
    {
        var lobby = Shows<LobbyView>();
        Hides(ControllerViewID.LoadingView);
        return lobby;
    }

    /// <summary>In the lobby: taps a coach and the start button, and waits until the song has been launched.</summary>
    public void PickCoachAndStart(int coach = 0)
    {
        var card = ShowsLobby().Coaches[coach];
        Tap(card);
        Until(() => card.IsChosen && GameManager.Instance.coachIndex == coach);

        var launches = Server.Traffic.Received("songLaunch").Count;
        Tap("Start");
        Until(() => Server.Traffic.Received("songLaunch").Count > launches, what: "the song has been launched");
    }
}
