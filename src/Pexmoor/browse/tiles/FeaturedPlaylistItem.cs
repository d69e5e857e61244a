namespace Pexmoor;

/// <summary>A card of the featured carousel. It grows towards the middle of its strip, and is dim until it is in front.</summary>
public sealed partial class FeaturedPlaylistItem : CoverCard
{
    private const float _alphaValueFadeIn = 0;
    private const float _alphaValueFadeOut = 0.6f;
    private const float _tweenTime = 0.15f;

    private Node? _viewportRectTransform;

    public FeaturedPlaylistItem()
    {
        Add(BuildLayout());
        UI.AddDelayedButtonClickAction(
            _button, () => _OpenPlaylist(KvornManager.ButtonClickType.FeaturedPlaylist, index: 1), blockInputs: true);
    }

    /// <summary>The playlist that the card was asked to show, which the catalogue may lack.</summary>
    public string categoryID { get; private set; } = "";

    public override string CoverId => SongData.Instance.GetCatCoverID(CategoryID);

    public bool IsInFront => _button.Interactable;

    protected override string CoverPath => SongData.Instance.GetCategoryCoverBannerName(CategoryID);

    protected override SKImage? PlaceholderImage => Resources.Picture(PlaylistPictures.FeaturedPlaceholder);

    /// <summary>Fills a card of a strip in which the cards overlap: it then reaches beyond its cell.</summary>
    public void UpdateCell(PlaylistItemData? entry, Node viewport)
    {
        _viewportRectTransform = viewport;
        _button.Margin = Insets.Of((Size.X - BaseWidth) / 2, 0);
        SetDataSearch(entry);
        UpdateSize();
    }

    /// <summary>With no entry the card is hidden.</summary>
    public void SetDataSearch(PlaylistItemData? entry)
    {
        Active = entry is not null;
        if (entry is not null)
            Init(entry.categoryID);
    }

    public void Init(string category)
    {
        categoryID = category;
        if (SongData.Instance.GetCategory(category) is { } playlist)
        {
            _SetCategory(playlist.id);
            _playlistTitle.SetText(playlist.name);
            _ShowEvents();
        }

        LoadCover();
    }

    public float GetDrawPriority() => DrawPriority;

    /// <summary>Lights the card in front, or dims one behind it and makes it deaf to taps.</summary>
    public void SetPlaylistAlpha(bool canvasInteractable, bool noTween)
    {
        var alpha = canvasInteractable ? _alphaValueFadeIn : _alphaValueFadeOut;
        _button.Interactable = canvasInteractable;
        Tweens.Cancel(_alphaFilterImage);
        if (noTween)
            Dim(alpha);
        else
            Tweens.Value(_alphaFilterImage, _alphaFilterImage.Opacity, alpha, _tweenTime, Dim);

        // Only a sliver of a card behind shows, and half words look like a mistake.
        void Dim(float amount) => (_alphaFilterImage.Opacity, _captions.Opacity) = (amount, 1 - amount / _alphaValueFadeOut);
    }

    /// <summary>Takes the size and the draw priority of its distance from the middle of the strip.</summary>
    public void UpdateSize()
    {
        if (_viewportRectTransform is not { Size.X: > 0 } viewport)
            return;

        var middle = viewport.Size.X / 2;
        var place = viewport.ToLocal(ToCanvas(Size / 2)).X;
        DrawPriority = 1 - Math.Abs(middle - place) / (2 * middle);
        _button.Scale = Math.Max(0, DrawPriority);
    }

    protected override void OnEnable() => _ShowEvents();

    protected override void OnDisable() => _StopCountdown();

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateSize();
        _FollowEventTimers();
    }
}
