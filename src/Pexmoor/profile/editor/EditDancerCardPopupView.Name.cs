namespace Pexmoor;

// The name and its checks, and the tutorial's steps, which begin with the name.
public sealed partial class EditDancerCardPopupView
{
    private const string EDIT_DC = "EditDancerCard";
    private const string FTUE_NICKNAME = "FTUENickname";
    private const string FTUE_AVATAR_FLAG = "FTUEAvatarFlag";
    private const string FTUE_FINAL_STEP = "FTUEFinalStep";

    /// <summary>The id of the text that says what is wrong with a name; null for a good one.</summary>
    private static int? _NameProblem(string name) =>
        UI.IsStringIsWhiteSpace(name) ? TextId.NameEmpty : UI.CheckPlayerNameBWF(name) ? TextId.NameNotAllowed : null;

    private static bool _Validate(string name, LocalizedText message)
    {
        var problem = _NameProblem(name);
        message.Active = problem is not null;
        if (problem is { } textId)
            message.SetLocId(textId);
        return problem is null;
    }

    private void _OnNameChanged(string name)
    {
        if (InTutorial && _FTUENameInputField.IsLive)
            return;

        if (!_Validate(name, _inputValidation) || !showSaveButtonFeedback)
            return;

        playerNameEdited = true;
        TriggerSaveButtonAnim();
    }

    private void _OnFTUENameChanged(string name)
    {
        _playerEditName.Text = name;
        _Validate(name, _inputValidationFTUE);
    }

    private void _OnFTUENameEntered(string name)
    {
        // The field also loses the focus when the editor goes, which must not store a name that was never saved.
        if (!_FTUENameInputField.IsLive || !_Validate(name, _inputValidationFTUE))
            return;

        Store.PlayerName = _playerEditName.Text = name;
        _FTUEText.SetLocId(TextId.TutorialAvatarAndFlag);
        _avatarToggle.IsOn = true;
        ShowStep(FTUE_AVATAR_FLAG);
    }

    private void _HandleFirstConnection()
    {
        ShowStep(InTutorial ? FTUE_NICKNAME : EDIT_DC);
        if (InTutorial)
        {
            _FTUENameInputField.Text = Store.PlayerName.ToUpperInvariant();
            _ManageFTUE();
            _FTUEText.SetLocId(TextId.TutorialName);
            _FTUENameInputField.Focus();
        }

        _ChangeTabs(isAvatarTab: true);
    }

    private void _ManageFTUE()
    {
        UI.ManageLockFTUEScreen(FTUEID.EditDancercardLimited, true);
        _instructions.HandToMask(this);
    }
}
