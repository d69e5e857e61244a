namespace Pexmoor;

// The ways out of the editor. All of them but a change of screen send the card to the server.
public sealed partial class EditDancerCardPopupView
{
    /// <summary>By then the popup before has left.</summary>
    private const float NextPopupDelay = 0.2f;

    /// <summary>The profile as it was last saved, or found at the opening.</summary>
    private Snapshot? _previous;

    /// <summary>Asks whether to drop the changes, and on yes shows <paramref name="controller"/>.</summary>
    public void _ShowPopup(ControllerViewID controller)
    {
        var question = LocalizationManager.Instance.GetLocalizedString(TextId.DiscardChangesQuestion);
        UI.View<MetaPopup>().SetTwoButtonsPopup(question, KeepEditing, Discard);
        UI.ShowView(ControllerViewID.MetaPopup);

        void KeepEditing()
        {
            PlaySound(SoundIDEnum.Snap);
            UI.HideView(ControllerViewID.MetaPopup);
            UI.View<HeaderFooterTabView>().ManageButtonsDisplay();
        }

        void Discard()
        {
            PlaySound(SoundIDEnum.Snap);
            RemindUserToSave = false;
            UI.HideView(ControllerViewID.MetaPopup);
            UI.DelayTimeCall(NextPopupDelay, () => _ClosePopup(unsavePreviousInfos: true, controller, fromBackBtn: true));
        }
    }

    private static void _EndTutorial()
    {
        // Showing the screen that is there already would leave the editor up, and Back does nothing in the tutorial.
        var screen = Store.PlayerIsMaster ? ControllerViewID.PlaylistView : ControllerViewID.SlaveView;
        if (UI.CurrentScreen?.Id == screen)
            UI.HideAllPopups();
        else
            UI.ShowView(screen);
    }

    private void _Save()
    {
        if (_NameProblem(_playerEditName.Text) is not null)
        {
            _Validate(_playerEditName.Text, _inputValidation);
            return;
        }

        if (_previous is { AppIconId: var iconBefore } && iconBefore != Store.AppIconID)
            (Store.PrevAppIconID, isAppIconChanged) = (iconBefore, true);
        Store.PlayerName = _playerEditName.Text;
        RemindUserToSave = false;
        _previous = Snapshot.Take();
        _ClosePopup(unsavePreviousInfos: false, ControllerViewID.DancerCardPopup, fromBackBtn: false);
    }

    private void _LeaveUnsaved()
    {
        if (RemindUserToSave)
            _ShowPopup(ControllerViewID.DancerCardPopup);
        else
            _ClosePopup(unsavePreviousInfos: true, ControllerViewID.DancerCardPopup, fromBackBtn: false);
    }

    /// <summary>False when an empty name keeps the editor open.</summary>
    private bool _ClosePopup(bool unsavePreviousInfos, ControllerViewID controller, bool fromBackBtn)
    {
        if (unsavePreviousInfos)
            _previous?.Restore();
        if (!fromBackBtn && UI.IsStringIsWhiteSpace(_playerEditName.Text))
            return _Validate(_playerEditName.Text, _inputValidation);

        Store.ShareAfterProfanity |= playerNameEdited && Store.SeenProfanityPopup;
        playerNameEdited = false;
        WSManager.Instance.SendUpdateDancercardObject(KvornManager.PlayerDCAction.EditDancerCard);
        KvornManager.Instance.SendPopupAction(_id, KvornManager.PopupActionType.Yes);
        if (InTutorial)
            _EndTutorial();
        else
            UI.HideView(this, onComplete: () => _ShowNext(controller));
        return true;
    }

    private void _ShowNext(ControllerViewID controller)
    {
        UI.ShowView(controller);
        if (isAppIconChanged)
            UI.DelayTimeCall(NextPopupDelay, () => UI.ShowView(ControllerViewID.VIPIconPopup));
    }

    private sealed record Snapshot(
        int AvatarId, string Flag, string Name, int CustomBGId, int AppIconId, string? Alias, string? AliasColor)
    {
        public static Snapshot Take() =>
            new(Store.AvatarID, Store.FlagID, Store.PlayerName, Store.CustomBGID, Store.AppIconID, Store.Alias, Store.AliasColor);

        public void Restore()
        {
            (Store.AvatarID, Store.FlagID, Store.PlayerName) = (AvatarId, Flag, Name);
            (Store.CustomBGID, Store.AppIconID, Store.Alias, Store.AliasColor) = (CustomBGId, AppIconId, Alias, AliasColor);
        }
    }
}
