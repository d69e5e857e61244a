namespace Pexmoor;

/// <summary>The frame that the playlists screen and the packs screen share.</summary>
internal static class BrowseKit
{
    /// <summary>A title between the header's buttons, over a list that runs on behind the footer's round corners.</summary>
    public static Node ListScreen(int titleId, VirtualGrid list, ListStatus status) => Kit.Column(
        Kit.Header(null, Kit.Title(titleId)),
        Kit.Stack(list, status).Growing())
        .Gapped(0).Padded(new Insets(Bottom: Theme.FooterHeight - Theme.CardRadius));

    /// <summary>A list as wide as the screen.</summary>
    public static VirtualGrid List(float sidePadding, float gap) => new()
    {
        Gap = gap,
        ShowsThumb = true,
        Padding = new Insets(sidePadding, 0, sidePadding, Theme.CardRadius + Theme.Gap),
    };
}
