namespace Pexmoor;

/// <summary>The player's name. Inside a <see cref="TextScroller"/> a long one slides.</summary>
public sealed class PlayerName() : ProfileWidget<Label>(EventSignal.PlayerChanged)
{
    protected override void Refresh()
    {
        Target.Text = Store.PlayerName;
        Target.FindAbove<TextScroller>()?.StartScrolling();
    }
}

/// <summary>The player's level, as a bare number.</summary>
public sealed class PlayerLevel() : ProfileWidget<Label>(EventSignal.PlayerChanged)
{
    protected override void Refresh() => Target.Text = $"{Store.PlayerLevel}";
}

/// <summary>The player's alias; empty for a player without one.</summary>
public sealed class PlayerAlias() : ProfileWidget<Label>(EventSignal.PlayerAliasUpdated)
{
    protected override void Refresh()
    {
        Target.Text = Store.Alias ?? "";

        // The alias's own colour would clash with the card's backgrounds.
        if (Target.Text != "" && !string.IsNullOrEmpty(Store.AliasColor))
            Target.Color = SKColors.White;
    }
}

/// <summary>The room master's name.</summary>
public sealed class MasterName() : ProfileWidget<Label>(EventSignal.MasterChanged, EventSignal.MasterInfoUpdated)
{
    protected override void Refresh() => Target.Text = Store.MasterName ?? "";
}

/// <summary>The room master's level, as a bare number.</summary>
public sealed class MasterLevel() : ProfileWidget<Label>(EventSignal.MasterChanged, EventSignal.MasterInfoUpdated)
{
    protected override void Refresh() => Target.Text = $"{Store.MasterLevel}";
}

/// <summary>The current song's title or else its artist, as of the moment the label is enabled.</summary>
public sealed class SongTitleOrArtist(bool songTitle) : ProfileWidget<Label>
{
    protected override void Refresh()
    {
        var song = SongData.Instance.GetSong(GameManager.Instance.CurrentSongID);
        if ((songTitle ? song?.name : song?.artist) is { Length: > 0 } text)
            Target.Text = text;
    }
}
