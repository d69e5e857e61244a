/*
 * Shows a titled group of achievements with a count beside the heading. Show may be called again
 * with a new list: it rebuilds the cells from nothing and then updates the count.
 */
namespace Pexmoor;

/// <summary>A heading and the achievements under it; hidden while there are none.</summary>
public sealed class AchievementSection : Node
{
    private readonly SKColor _color;
    private readonly LocalizedText _count;
    private readonly Node _cells = Kit.Column().Gapped(24);

    public AchievementSection(int titleId, IconShape icon, SKColor color)
    {
        (_color, Flow, Gap, Padding) = (color, Flow.Column, 24, new Insets(Bottom: Theme.Gap));
        _count = Kit.Tag(fill: color.Faded(0.16f), ink: color);
        Add(Kit.Row(Kit.Icon(icon, color), Kit.Title(titleId).Fitting().Growing(), _count).Gapped(20), _cells);
    }

    public void Show(List<Achievement> achievements)
    {
        // Without this, a second call would add the new cells below the old ones.
        _cells.DestroyChildren();
        Active = achievements.Count > 0;
        foreach (var achievement in achievements)
            _cells.Add(new AchievementProgressView(_color).With(cell => cell.SetData(achievement)));
        // Counted after SetData has run, because cells that could not be shown are inactive and
        // must not be included.
        _count.SetText($"{_cells.Children.Count(cell => cell.Active)}");
    }
}
