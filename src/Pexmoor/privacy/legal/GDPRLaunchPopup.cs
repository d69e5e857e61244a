/*
 * Resets the slider to 0 on each showing and takes 0 to mean that no age is set. Moving the slider
 * writes the age and both choices into the edited record. Accepting passes that record on to the
 * legal popup that fits the age and region.
 */
using System.Globalization;

namespace Pexmoor;

/// <summary>The age gate: asks a new player's age and opens the legal popup that fits it.</summary>
public sealed partial class GDPRLaunchPopup() : ProtectRulePopup(ControllerViewID.GDPRLaunchPopup)
{
    private const int OldestAge = 85;

    private Fill _greenColor;

    protected override void _OnInitialize()
    {
        // Kept before _ShowAge first replaces it with the waiting colour.
        _greenColor = _acceptButton.Background;
        (_ageSlider.WholeNumbers, _ageSlider.Max) = (true, OldestAge);
        _acceptButton.Clicked += _OnAccept;
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        base._OnPreShow(contrViewToHide);
        // The handler is off during the reset; otherwise it could raise Min to 1 and write an age
        // the player never chose.
        _ageSlider.Changed -= _OnAgeChanged;
        (_ageSlider.Min, _ageSlider.Value) = (0, 0);
        _ageSlider.Changed += _OnAgeChanged;
        _ShowAge(0);
        _NudgeArrow();
    }

    private void _OnAgeChanged(float value)
    {
        // Once an age is chosen, the slider can't go back to 0.
        _ageSlider.Min = 1;
        _gdprCoppaEditedSettings.age = (int)value;
        // Both choices follow the age: 15 turns them off, 16 turns them on.
        _SetBothChoices(value >= AgeOfConsent);
        _ShowAge((int)value);
    }

    private void _ShowAge(int age)
    {
        _ageText.SetText(age.ToString(CultureInfo.InvariantCulture));
        (_hint.Active, _arrow.Active) = (false, age <= 0);
        _acceptButton.Background = age > 0 ? _greenColor : s_waitingColor;
    }

    private void _OnAccept()
    {
        PlaySound(SoundIDEnum.Snap);
        var age = (int)_ageSlider.Value;
        if (age <= 0)
        {
            _hint.Active = true;
            _NudgeArrow();
            return;
        }

        _TellPrivacySdk(age);
        // Age is tested before region, so a player of 15 gets the minor page in the EU too.
        _ContinueWith(age < AgeOfConsent ? UI.View<MinorLegalPopup>()
            : Store.IsPLayerFromEURegion() ? UI.View<MajorLegalEURegionPopup>()
            : UI.View<MajorLegalPopup>());
    }

    // An SDK that is not ready gets the age later, together with the consent.
    private static void _TellPrivacySdk(int age)
    {
        var privacy = PrivacyCoreManager.Instance;
        if (!privacy.IsManagerReady())
            return;

        privacy.SetUserAge(age);
        Log.Info($"[PrivacyCoreManager] CanUserChangeConsent: {privacy.CanUserChangeConsent()}");
        Log.Info($"[PrivacyCoreManager] GetUserAgeGateCompleted: {privacy.GetAgeGateCompletedCompleted()}");
    }
}
