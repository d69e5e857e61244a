namespace Pexmoor;

/// <summary>The words above the packs.</summary>
public sealed class SongPackHeaderCell() : VirtualCell(Kit.Row(
    Kit.Emblem(Icons.Packs, Theme.Accent, 132),
    Kit.Lines(Kit.Title(TextId.SongPacksHeading).Fitting(), Kit.Caption(TextId.SongPacksCaption).Fitting(2)).Growing()));
