/*
 * Follows a server message from the moment its popup shows until its picture is released, and
 * checks what is recorded on the way. The popup, the message manager and the event manager work
 * together here, and the two managers are reached through static instances. That is why the
 * constructor first builds the rig, then empties the message list and only then starts listening
 * for requests.
 */
namespace Pexmoor.Tests;

public sealed class ServerMessagePopupTests : IDisposable
{
    private readonly DynamicPopUp _popup = new();
    private readonly ViewRig _rig;
    private readonly List<object?> _askedForNext = [];

    public ServerMessagePopupTests()
    {
        _rig = new ViewRig(_popup);

        // With no message left, asking for the next one says so.
        Messages.SortMessages(new IngameMessages());
        EventManager.Instance.RegisterEvent(_askedForNext, EventSignal.NoMoreDynamicPPAvailable, _askedForNext.Add);
    }

    private static DynamicPopUpManager Messages => DynamicPopUpManager.Instance;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_close_button_lets_the_picture_go_once_it_is_no_longer_drawn_and_Back_keeps_it(bool byCloseButton)
    {
        using var picture = SKImage.Create(new SKImageInfo(16, 9));
        Messages.imagesDownloaded["spring"] = picture;
        _popup.Data = new IngameMessageData { id = "spring", name = "Spring", text = "New songs are in" };
        _rig.Show(_popup);

        if (byCloseButton)
            _rig.Stage.Tap(_popup.Find("Close")!);
        else
            _rig.Back();
        // Two steps into the closing, the close button has already taken the picture out of the
        // store, but its native handle must live on because the popup is still being drawn.
        _rig.Stage.Step(2);
        Assert.True(_popup.IsHidding);
        Assert.Equal((!byCloseButton, true), (Messages.imagesDownloaded.ContainsKey("spring"), picture.Handle != IntPtr.Zero));

        _rig.Rest();
        Assert.False(_popup.IsShowed);
        // Once hidden, the close button has released the picture and asked for the next message
        // once, while Back has done neither. The message counts as displayed in both cases.
        Assert.Equal((!byCloseButton, byCloseButton ? 1 : 0), (picture.Handle != IntPtr.Zero, _askedForNext.Count));
        Assert.Contains("spring", DatasManager.Instance.playerSaveJson.displayedStartupMessageID);
    }

    [Fact]
    public void A_message_without_its_picture_leaves_at_once_unseen_and_asks_for_no_other()
    {
        // No picture is stored under this id, so by the end of Show the popup has closed again,
        // without marking the message as displayed.
        _popup.Data = new IngameMessageData { id = "lost", text = "Its picture never came" };
        _rig.Show(_popup);

        Assert.False(_popup.IsShowed);
        Assert.Empty(_askedForNext);
        Assert.DoesNotContain("lost", DatasManager.Instance.playerSaveJson.displayedStartupMessageID);
    }
}
