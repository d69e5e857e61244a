namespace Pexmoor;

/// <summary>The ring around the cover of the selected song.</summary>
public sealed class SongHighlighter : Node
{
    private const float Reach = 12;
    private const float LineWidth = 8;

    public SongHighlighter() => (Anchor, Margin, Radius, Active) = (Anchor.Fill, -Reach, Theme.PictureRadius + Reach, false);

    public void SetHighlighterColor(SKColor color) => Border = new Border(color, LineWidth);
}
