/*
 * Runs a horizontal list of featured cards that the player can drag and that otherwise moves on by
 * itself. SetData stores the shared data object and the card size, and OnFrame then restores the
 * position, catches a slowing fling and advances the clock for the next turn. Drag events set
 * flags that hold the clock back or mark the list as flung. Turns and snaps both end in _JumpTo,
 * which records the card that the next turn counts from.
 */
namespace Pexmoor;

/// <summary>The featured playlists of the landing grid, and how far their carousel has turned.</summary>
public sealed class MultipleFeaturePlaylistData
{
    /// <summary>
    /// A share of the content's length, not a distance: position 300 in a length of 1200 is kept as
    /// 0.25. It lives in the data so that a cell filled later with the same object resumes there.
    /// </summary>
    public float normalizedScrollPosition;
    public List<PlaylistItemData> childData = [];
}

/// <summary>The landing grid's carousel, which turns by itself every few seconds.</summary>
public sealed class MultipleFeaturedPlaylistCellView : VirtualCell, IGridSource
{
    private const float rotateDuration = 4;
    private const float _pointerDownThreshold = 0.15f;
    private const float _featuredScrollerOffsetDefault = 0.031f;

    /// <summary>The card width at which the default offset holds.</summary>
    private const float DefaultWidth = 1128.361f;
    private const float IdleSnapDelay = 1;
    private const float SlowSnap = 0.5f;
    private const float SnapAfterTurn = 0.25f;
    private const float QuickSnap = 0.1f;

    /// <summary>A flung list that has slowed to this speed is caught by the nearest card.</summary>
    private const float CatchSpeed = 300;

    private readonly VirtualGrid _list = new(Axis.Horizontal) { Gap = 56, Padding = Insets.Of(Theme.Gutter, 0) };
    private MultipleFeaturePlaylistData _data = new();
    private Vector2 _cardSize;
    private float _featuredScrollerOffset = 0.4f;
    private float _rotateTime;
    private float _pointerDownTime;
    private bool _pointerDown;
    private bool _isScrollerMoving;
    /// <summary>
    /// Set when a fling settles and cleared by scrollerSnap, so the idle snap runs once for a
    /// settled fling and not in every frame.
    /// </summary>
    private bool _scrollerIsIdle;
    private bool _isFlung;
    private bool _needsPlacing;

    public MultipleFeaturedPlaylistCellView()
    {
        Add(_list);
        _list.Scrolled += () => _data.normalizedScrollPosition = _list.Position / _list.ContentLength;
        _list.DragBegan += _OnBeginDrag;
        _list.DragEnded += _OnEndDrag;
        _list.Settled += _OnSettled;
    }

    public int CurrentFeatureIndex { get; private set; }

    public int CellCount => _data.childData.Count;

    public void SetData(MultipleFeaturePlaylistData data, float width, float height)
    {
        (_data, _cardSize) = (data, new Vector2(width, height));
        (_rotateTime, _isScrollerMoving) = (0, false);
        // The offset grows as the card narrows: at half the default width it is 0.062 instead of
        // 0.031.
        _featuredScrollerOffset = DefaultWidth / width * _featuredScrollerOffsetDefault;
        // A lone card neither wraps nor turns; OnFrame makes the same check on the count.
        _list.Wraps = CellCount > 1;
        _list.Source = this;
        _needsPlacing = true;
    }

    /// <summary>Eases to the card in the middle of the list.</summary>
    public void scrollerSnap(float tweenTime)
    {
        // Without cards, a live list or a snapped card there is nothing to ease to, and the flags
        // stay as they are.
        if (CellCount == 0 || !_list.IsLive || _list.SnappedIndex < 0)
            return;

        (_scrollerIsIdle, _isFlung) = (false, false);
        _JumpTo(_list.SnappedIndex, tweenTime, JumpDirection.Closest);
    }

    public CellSize SizeOf(int index) => new(_cardSize.X);

    public VirtualCell CreateCell(int index) => new GridContainerFeaturedPlaylist();

    public void Fill(VirtualCell cell, int index) =>
        ((GridContainerFeaturedPlaylist)cell).SetData(_data.childData[index], _cardSize.X, _cardSize.Y);

    protected override void OnEnable() => (_rotateTime, _needsPlacing) = (0, true);

    protected override void OnFrame()
    {
        // The list has no length until it has been laid out with its data.
        if (_needsPlacing && _list.ViewportLength > 0)
        {
            _needsPlacing = false;
            _list.Position = _data.normalizedScrollPosition * _list.ContentLength;
            scrollerSnap(SlowSnap);
        }

        // The sign of the velocity doesn't matter. Zero is left out, and a list that comes to rest
        // is dealt with in _OnSettled. The snap clears _isFlung, which keeps the catch from
        // repeating in the next frame.
        if (_isFlung && Math.Abs(_list.Velocity) is > 0 and < CatchSpeed)
            _OnScrollerSnapped(_list.SnappedIndex);
        if (_pointerDown)
            _pointerDownTime += Clock.Delta;
        // A drag sets _isScrollerMoving, so the clock stands still until the finger lifts.
        if (CellCount > 1 && !_isScrollerMoving && UIManager.Instance.IsFTUEPlaylistLimitedDone())
            _TurnInTime();
    }

    private void _TurnInTime()
    {
        if (_rotateTime >= rotateDuration)
        {
            _rotateTime = 0;
            // After the last card the index returns to 0, as (2 + 1) % 3 does with three cards,
            // while the forward direction keeps the list from running back through them.
            _JumpTo((CurrentFeatureIndex + 1) % CellCount, SlowSnap, JumpDirection.Forward);
            // Once the turn's time is over, the list is centred on whichever card it has reached,
            // unless the player has taken hold of it or flung it in the meantime.
            After(SlowSnap, () =>
            {
                if (!_pointerDown && !_isFlung)
                    scrollerSnap(SnapAfterTurn);
            });
        }

        _rotateTime += Clock.Delta;
        if (_rotateTime >= IdleSnapDelay && _scrollerIsIdle)
            scrollerSnap(SlowSnap);
    }

    private void _JumpTo(int index, float seconds, JumpDirection direction)
    {
        // Recorded when the jump starts, not when it ends, so the index can be ahead of what is on
        // view.
        CurrentFeatureIndex = index;
        _list.JumpToIndex(index, _featuredScrollerOffset, 0, seconds, Ease.OutQuad, direction: direction);
    }

    private void _OnBeginDrag()
    {
        (_pointerDown, _pointerDownTime, _rotateTime, _isScrollerMoving, _isFlung) = (true, 0, 0, true, false);
        Log.Info("On begin drag MultipleFeaturedPlaylistCellView");
    }

    private void _OnEndDrag()
    {
        (_pointerDown, _rotateTime, _isScrollerMoving, _isFlung) = (false, 0, false, true);
        Log.Info("On end drag MultipleFeaturedPlaylistCellView");
        // A press of up to 0.15 seconds is a flick and runs on as a fling. After a longer one, say
        // 0.4 seconds, the list eases to the middle card at once, and scrollerSnap takes back the
        // _isFlung set above.
        if (_pointerDownTime <= _pointerDownThreshold)
            return;

        _pointerDownTime = 0;
        scrollerSnap(SlowSnap);
    }

    private void _OnScrollerSnapped(int dataIndex)
    {
        Log.Info($"ScrollerSnapped cellIndex : {_list.LineOf(dataIndex)} dataIndex + {dataIndex}");
        (_isScrollerMoving, _rotateTime) = (false, 0);
        scrollerSnap(QuickSnap);
    }

    // The end of one of its own jumps must not restart the clock, or the carousel would never turn.
    private void _OnSettled()
    {
        if (_isFlung)
            (_isFlung, _rotateTime, _isScrollerMoving, _scrollerIsIdle) = (false, 0, false, true);
    }
}
