namespace Pexmoor.Engine;

/// <summary>What happens at the ends of a scroll area's content.</summary>
public enum ScrollMovement
{
    /// <summary>It gives a little and springs back.</summary>
    Elastic,
    Clamped,

    /// <summary>There are no ends.</summary>
    Unrestricted,
}

/// <summary>A window onto content that is dragged, flung or wheeled along one axis. Its padding scrolls with the content.</summary>
public partial class ScrollArea : Node
{
    private const float ThumbWidth = 8;
    private const float ShortestThumb = 80;

    private TweenRun? _jump;

    /// <remarks>It asks for as much room as its content, so give it a size or a share.</remarks>
    public ScrollArea(Axis axis, Node content) : base(content) => (Axis, Content, Clip) = (axis, content, true);

    /// <summary>The position has changed, for whatever reason.</summary>
    public event Action? Scrolled;

    public Axis Axis { get; }

    public Node Content { get; }

    public ScrollMovement Movement { get; set; }

    /// <summary>Whether a thin bar shows the position when there is more than fits.</summary>
    public bool ShowsThumb { get; set => SetLook(ref field, value); }

    /// <summary>How far the content has moved from its start. Setting it ends any movement.</summary>
    public float Position
    {
        get => _position;
        set
        {
            StopMovement();
            MoveTo(value);
        }
    }

    public float MaxPosition => Math.Max(0, ContentLength + Along(PaddingSize) - ViewportLength);

    /// <summary>The position from 0 at the start to 1 at the end.</summary>
    public float NormalizedPosition
    {
        get => MaxPosition > 0 ? Position / MaxPosition : 0;
        set => Position = value * MaxPosition;
    }

    public float ViewportLength => Along(Size);

    public bool IsJumping => _jump is { IsRunning: true };

    /// <summary>The length of the content, padding not counted.</summary>
    public virtual float ContentLength => Along(Content.Size);

    protected float PaddingBefore => Axis == Axis.Vertical ? Padding.Top : Padding.Left;

    private Vector2 PaddingSize => new(Padding.Horizontal, Padding.Vertical);

    /// <summary>
    /// Eases to a position, kept within the ends. The completion always runs, exactly once: after the full time even at
    /// no distance, at once when the time is 0, and early when something else takes over.
    /// </summary>
    public void JumpTo(float position, float seconds = 0, Ease ease = Ease.OutCubic, Action? onComplete = null) =>
        JumpTo(() => position, seconds, ease, onComplete);

    /// <summary>Ends any glide or jump where it is.</summary>
    public void StopMovement()
    {
        _velocity = 0;
        _wheelTarget = null;

        // A completion may start another jump.
        while (_jump is { } jump)
        {
            _jump = null;
            jump.Cancel(complete: true);
        }
    }

    /// <summary>Scrolls just far enough to show a node of the content.</summary>
    public void Reveal(Node node, float seconds = 0)
    {
        var start = Position + Along(ToLocal(node.ToCanvas(default)));
        var earliest = Math.Min(start, start + Along(node.Size) - ViewportLength);
        JumpTo(Math.Clamp(Position, earliest, start), seconds);
    }

    /// <summary>The target is asked for anew each frame, since the content may change on the way.</summary>
    protected void JumpTo(Func<float> target, float seconds, Ease ease, Action? onComplete)
    {
        StopMovement();
        if (seconds <= 0)
        {
            MoveTo(Limit(target()));
            onComplete?.Invoke();
            return;
        }

        var from = Position;
        _jump = Tweens.Value(null, 0, 1, seconds, amount => MoveTo(float.Lerp(from, Limit(target()), amount)), ease).OnComplete(onComplete);
    }

    protected float Along(Vector2 vector) => vector[(int)Axis];

    protected override void ArrangeChildren(SKRect content)
    {
        if (Axis == Axis.Vertical)
            content.Bottom = content.Top + Math.Max(content.Height, Content.HeightFor(content.Width));
        else
            content.Right = content.Left + Math.Max(content.Width, Content.PreferredWidth);
        Content.Arrange(content);
    }

    protected override void DrawAbove(Painter painter)
    {
        var (length, max) = (ViewportLength, MaxPosition);
        if (!ShowsThumb || max < 1)
            return;

        var thumb = Math.Max(ShortestThumb, length * length / (length + max));
        var start = (length - thumb) * Math.Clamp(Position / max, 0, 1);
        var box = Axis == Axis.Vertical
            ? SKRect.Create(LocalBox.Right - 2 * ThumbWidth, start, ThumbWidth, thumb)
            : SKRect.Create(start, LocalBox.Bottom - 2 * ThumbWidth, thumb, ThumbWidth);
        painter.Fill(new Shape(box, Round), SKColors.White.Faded(0.18f));
    }

    /// <summary>The position has changed; listeners hear of it next.</summary>
    protected virtual void OnScrolled() { }

    private float Limit(float position) => Movement == ScrollMovement.Unrestricted ? position : Math.Clamp(position, 0, MaxPosition);

    private void MoveTo(float position)
    {
        if (position == _position || !float.IsFinite(position) || IsDestroyed)
            return;

        _position = position;
        Content.Offset = Axis == Axis.Vertical ? new Vector2(0, -position) : new Vector2(-position, 0);
        OnScrolled();
        Scrolled?.Invoke();
    }
}
