/*
 * Shows the message in Data with the picture that DynamicPopUpManager has already fetched, and
 * reports the opening and the outcome to KvornManager. Data must be set before the view is shown,
 * because _OnPreShow takes the picture, link and text from it. The close button takes the picture
 * out of the manager, disposes it after the hide and asks for the next message, which is how one
 * message follows another.
 */
namespace Pexmoor;

/// <summary>One start-up message of the server: a picture that may carry a link, and a text.</summary>
public sealed partial class DynamicPopUp() : ControllerView(ControllerViewID.DynamicPopup, ViewType.Popup)
{
    private bool _loadingOk;
    private bool _isDeepLinkClicked;

    public IngameMessageData Data { get; set; } = new();

    private static DynamicPopUpManager Messages => DynamicPopUpManager.Instance;

    protected override void _OnInitialize()
    {
        _closeButton.Clicked += _Close;
        _weblinkOpen.Clicked += () => _DisplayDeepLink(Data.deepLink);
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        PlaySound(SoundIDEnum.SwishSmall);
        // The same view serves one message after another; a link followed earlier would otherwise
        // suppress this message's ClosePopup report.
        _isDeepLinkClicked = false;
        _loadingOk = Messages.imagesDownloaded.TryGetValue(Data.id, out var picture);
        _popUpImage.Image = picture;
        _SaveAsShown();
        _weblinkOpen.Interactable = _linkSign.Active = Data.deepLink != "";
        _dynamicPopupText.SetText(Data.text);
        KvornManager.Instance.SendPopupAction(Data.name, KvornManager.PopupActionType.OpenPopup);
    }

    protected override IEnumerable<Wait> _OnIdle()
    {
        // Without a picture the popup hides itself again, and _SaveAsShown leaves the message
        // unmarked.
        if (!_loadingOk)
            UI.HideView(this);
        yield break;
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        PlaySound(SoundIDEnum.SwishSmall);
        // Repeating the call from _OnPreShow is harmless: an id already in the seen list is
        // neither added nor saved again.
        _SaveAsShown();
        if (!_isDeepLinkClicked)
            KvornManager.Instance.SendPopupAction(Data.name, KvornManager.PopupActionType.ClosePopup);
    }

    protected override bool _OnBack(bool fromKey) => false;

    private void _SaveAsShown()
    {
        if (_loadingOk)
            Messages.SaveViewedDynPopup(Data.id);
    }

    // The picture is drawn until the popup has left, and the message is this popup's until then.
    private void _Close()
    {
        Messages.imagesDownloaded.Remove(Data.id, out var picture);
        PlaySound(SoundIDEnum.SnapBack);
        UI.HideView(this, onComplete: () =>
        {
            // The picture is detached before it is disposed, unless the node has been given
            // another one meanwhile.
            if (_popUpImage.Image == picture)
                _popUpImage.Image = null;
            picture?.Dispose();
            Messages.CheckDynPopupToDisplay();
        });
    }

    private void _DisplayDeepLink(string link)
    {
        _isDeepLinkClicked = true;
        // Kept in a local because Data can be replaced before the link's callback reports the
        // name.
        var name = Data.name;
        UI.HideView(this, onComplete: () => DeepLinkManager.Instance.HandleDeepLink(
            link,
            () => !UI.View<PopUpsCommonView>().IsShowed,
            shown => KvornManager.Instance.SendPopupAction(name, KvornManager.PopupActionType.ClickDeeplink, $"{shown}")));
    }
}
