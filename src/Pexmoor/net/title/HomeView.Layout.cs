using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class HomeView
{
    private readonly HomeLoading _homeLoading = new();

    /// <summary>Shows the season's picture from the asset bundle, over the built-in one.</summary>
    private readonly Picture _spriteObject = new() { Fit = Fit.Cover };

    // The first entry waits for the server before it animates, so any entrance would come as a jump.
    protected override ViewTransition Transition => ViewTransition.None;

    protected override Node BuildLayout() => Kit.Stack(
        new Drawing(TitleArt.Draw).At(Anchor.Fill),
        _spriteObject.At(Anchor.Fill),
        new Node().Filled(Fill.Down(Theme.Night.EndColor.WithAlpha(0), Theme.Night.EndColor)).At(new Anchor(0, 0.7f, 1, 0.86f)),
        new Node().Filled(Theme.Night.EndColor).At(new Anchor(0, 0.859f, 1, 1)),
        Kit.Screen(
            Kit.Spacer(1),
            new Drawing(LogoArt.DrawWordmark).Tall(230).Spaced(Insets.Of(Theme.Gutter, 0)),
            Kit.Spacer(5),
            _homeLoading));
}
