/*
 * Explains song packs in a popup that closes by its button or by going back, both through
 * UI.HideView.
 */
namespace Pexmoor;

/// <summary>Says in four lines what a song pack is.</summary>
public sealed partial class SongPackIntroPopup : ControllerView
{
    /// <summary>
    /// The order here is the order of the lines on screen.
    /// </summary>
    private static readonly int[] s_lines =
        [TextId.SongPackIntroFirst, TextId.SongPackIntroSecond, TextId.SongPackIntroThird, TextId.SongPackIntroFourth];

    protected override void _OnInitialize()
    {
        (_id, _type) = (ControllerViewID.SongPackIntroPopup, ViewType.Popup);
        _closeButton.Clicked += () => UI.HideView(this);
    }

    /// <summary>
    /// The lines are looked up when the popup is about to show, so they follow the language set at
    /// that moment.
    /// </summary>
    protected override void _OnPreShow(ControllerView? contrViewToHide) =>
        _introText.SetText(string.Join('\n', s_lines.Select(id => LocalizationManager.Instance.GetLocalizedString(id))));

    protected override bool _OnBack(bool fromKey)
    {
        UI.HideView(this);
        return true;
    }
}
