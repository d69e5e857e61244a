/*
 * Builds the popup from a banner, a message and a button, and keeps the last two in fields for the
 * code that sets the text and handles the click.
 */
using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class SongPackIntroPopup
{
    private LocalizedText _introText = null!;
    private Button _closeButton = null!;

    protected override Node BuildLayout() => Kit.Popup(
        Kit.Art(static (canvas, area) => CoverArt.DrawPack(canvas, area, seed: 4), aspect: 2).Holding(
            Kit.Column(BrowseKit.BannerTitle().With(static title => title.SetLocId(TextId.SongPacksTitle))).OnBanner()),
        _introText = Kit.Message(),
        _closeButton = Kit.PrimaryButton(TextId.Ok));
}
