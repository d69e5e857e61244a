using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class ManageVorkastAccountPopup
{
    private Button _closeButton = null!;
    private Button _signOutButton = null!;
    private Button _deleteAccountButton = null!;
    private LocalizedText _userName = null!;

    protected override Node BuildLayout() => Kit.Popup(
        Kit.Title(TextId.AccountLoginTitle).Centered().Fitting().Spaced(new Insets(Theme.TapSize, 0, Theme.TapSize, Theme.Gap)),
        new HeroArt(Icons.Person, Palette.Twilight, Pattern.Dots, 320),
        Kit.Lines(Kit.Caption(TextId.SignedInAs).Centered(), _userName = Kit.Display().Centered().Fitting()),
        _signOutButton = Kit.PrimaryButton(TextId.SignOut, icon: Icons.Leave),
        _deleteAccountButton = Kit.SecondaryButton(TextId.CloseAccount),
        _closeButton = Kit.IconButton(Icons.Close).At(Anchor.TopRight, Theme.Gap).Named("Close"));
}
