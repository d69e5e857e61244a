namespace Pexmoor;

/// <summary>The button that leads to the achievements of the platform's games service.</summary>
public sealed class FirstPartyButtonUI : Button
{
    public FirstPartyButtonUI()
    {
        (Background, Radius, PressShrink, HoverLight) = (Theme.Surface, Theme.CardRadius, 0.015f, 0.06f);
        Add(Kit.Row(
                Kit.Icon(Icons.Medal, Theme.Accent),
                Kit.Strong(TextId.MenuAchievements).Fitting().Growing(),
                Kit.Body(TextId.GooglePlay).Colored(Theme.Muted).Lines(1),
                Kit.Icon(Icons.Next, Theme.Muted, 48))
            .Padded(Theme.Gutter));
    }
}
