namespace Pexmoor;

/// <summary>A screen that opens the expanded song card, which must close before another view shows.</summary>
public interface ISongCardHost
{
    /// <summary>True when a card was open and the view <paramref name="id"/> has to wait for it.</summary>
    bool UnselectAndHideSongExpandView(bool playlistSongWillHide, ControllerViewID id);
}

/// <summary>An editor that asks before its changes are lost to a change of screen.</summary>
public interface IUnsavedChanges
{
    bool RemindUserToSave { get; }

    /// <summary>Asks whether to drop the changes, and on yes shows <paramref name="controller"/>.</summary>
    void _ShowPopup(ControllerViewID controller);
}

/// <summary>The header, as far as the Back rules need it.</summary>
public interface IBackButtonHost
{
    bool IsBackShowed { get; }
}

/// <summary>The home screen's grid, as the first tutorial points into it.</summary>
public interface ITutorialGrid
{
    /// <summary>Scrolls to the tutorial playlist and reports its row, or -1 when the grid does not hold it.</summary>
    void JumpToCurrentFTUCategory(Action<int> onComplete);

    /// <summary>The picture of the tile that shows this playlist, if it is on screen.</summary>
    Node? GetRowRectTransform(string catId);
}

/// <summary>A screen that may ask for a rating or offer the account when the player comes back to it from a song.</summary>
public interface IPromptsAfterSong
{
    void SetRateUsState();

    void SetZuvconnectPromoState();
}

/// <summary>A privacy popup whose check boxes start from the player's stored consent.</summary>
public interface IConsentCheckBoxes
{
    void SetCheckBoxes(GDPRCOPPASettings settings);
}
