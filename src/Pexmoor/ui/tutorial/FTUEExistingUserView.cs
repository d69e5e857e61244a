namespace Pexmoor;

/// <summary>One page of the tour: the element of the header or footer that it lights, and where its words stand.</summary>
public sealed record FTUEExistingUserStates(
    string? focusSceneObject, FTUEExistingUserStates.Layout gameElementToActivate, Vector2 refObjScaleVector)
{
    public enum Layout
    {
        TextAtTop,
        Introduction,
        TextAtBottom,
    }
}

/// <summary>A short tour of the header and footer for players who already know the game. Every tap turns the page.</summary>
public sealed partial class FTUEExistingUserView() : ControllerView(ControllerViewID.FTUEExistingUserView, ViewType.Module)
{
    private static readonly int[] _locIDs = [TextId.TourPlaylists, TextId.TourSongs, TextId.TourRoom, TextId.TourProfile];

    private static readonly FTUEExistingUserStates[] _ftueStates =
    [
        new(null, FTUEExistingUserStates.Layout.Introduction, Vector2.Zero),
        new("FTUEPlaylistFocusArea", FTUEExistingUserStates.Layout.TextAtBottom, Vector2.One),
        new("FTUESongsFocusArea", FTUEExistingUserStates.Layout.TextAtBottom, Vector2.One),
        new("FTUERoomViewFocusArea", FTUEExistingUserStates.Layout.TextAtBottom, Vector2.One),
        new("Avatar", FTUEExistingUserStates.Layout.TextAtTop, new Vector2(1.2f)),
    ];

    /// <summary>The index of the next page.</summary>
    private int _ftueStatesCount;

    /// <summary>Shows the next page, or ends the tour.</summary>
    public void UpdateFocusArea()
    {
        var index = _ftueStatesCount;
        if (index == _ftueStates.Length)
        {
            KvornManager.Instance.SendFTUEExistingUser(index + 1);
            UI.HideView(this);
            return;
        }

        var page = _ftueStates[index];
        _ShowTexts(page.gameElementToActivate, index);
        var element = page.focusSceneObject is { } name ? UI.View<HeaderFooterTabView>().Find(name) : null;
        LightUp(element is { IsLive: true } ? element : null, page.refObjScaleVector);
        _ftueStatesCount++;
        KvornManager.Instance.SendFTUEExistingUser(_ftueStatesCount);
    }

    public void InstantiateDots() => _dotsContainer.Add([.. _ftueStates.Skip(1).Select(_ => Dot())]);

    /// <summary>Marks the dot of the page just left.</summary>
    public void UpdateDots()
    {
        if (_ftueStatesCount < _ftueStates.Length)
            _dotsContainer.Children[_ftueStatesCount - 1].Background = Theme.Text;
    }

    protected override void _OnInitialize() => _button.Clicked += () =>
    {
        UpdateDots();
        UpdateFocusArea();
    };

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        _ftueStatesCount = 0;
        InstantiateDots();
        ForceFullScreen();
        UpdateFocusArea();
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow) => _dotsContainer.DestroyChildren();

    private void _ShowTexts(FTUEExistingUserStates.Layout layout, int index)
    {
        _introduction.Active = layout == FTUEExistingUserStates.Layout.Introduction;
        _dotsContainer.Active = _textBox.Active = !_introduction.Active;
        if (_textBox.Active)
            _textBox.Label.SetLocId(_locIDs[index - 1]);
    }
}
