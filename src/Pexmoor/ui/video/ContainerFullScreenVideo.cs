namespace Pexmoor;

/// <summary>The black frame in which a video covers the whole app, turned as the phone is held. Active while one is up.</summary>
public sealed class ContainerFullScreenVideo : Node
{
    private const float FadeSeconds = 0.2f;
    private const float QuarterTurn = 90;
    private const int AboveEverything = 30000;

    private Orientation? _deviceRotation;

    public ContainerFullScreenVideo()
    {
        (Active, SortOrder, Background) = (false, AboveEverything, SKColors.Black);
        var closeSign = Kit.Stack(Kit.Icon(Icons.Close)).Sized(Theme.TapSize).Aligning(Align.Center)
            .Filled(Theme.Raised.Faded(0.7f), Round);
        Add(fullscreenBtnOnTexture.Holding(fullScreenRotate.At(Anchor.Center).Holding(
            textureFullScreenVideo,
            loadCoverAlpha.Holding(Kit.Spinner().At(Anchor.Center)),
            closeSign.At(Anchor.TopRight, Theme.Gutter))));
    }

    /// <summary>The one that lies on the view manager's canvas.</summary>
    public static ContainerFullScreenVideo Instance =>
        UIManager.Instance.CanvasRoot.Children.OfType<ContainerFullScreenVideo>().Single();

    public Picture textureFullScreenVideo { get; } = new() { Fit = Fit.Contain };

    /// <summary>Lies over the video until its first picture has come.</summary>
    public Picture loadCoverAlpha { get; } = new() { Fit = Fit.Contain, Background = SKColors.Black };

    public Node fullScreenRotate { get; } = new();

    /// <summary>The whole frame: a tap anywhere leaves it.</summary>
    public Button fullscreenBtnOnTexture { get; } = new() { Name = "FullScreenVideo", HoverLight = 0, PressShrink = 0 };

    /// <summary>Fades a part of a video's display in or out; it is active only while it can be seen.</summary>
    public static void Fade(Node node, float to)
    {
        Tweens.Cancel(node);
        node.Active |= to > 0;
        Tweens.Fade(node, to, FadeSeconds).OnComplete(() => node.Active = to > 0);
    }

    protected override void OnLateFrame()
    {
        var orientation = App.Platform.Screen.DeviceOrientation;
        if (orientation != _deviceRotation)
        {
            // The picture turns against the phone, and stays turned when the phone comes upright again.
            fullScreenRotate.Rotation = orientation switch
            {
                Orientation.LandscapeLeft => QuarterTurn,
                Orientation.LandscapeRight => -QuarterTurn,
                _ => fullScreenRotate.Rotation,
            };
            _deviceRotation = orientation;
        }

        var size = Size;
        (fullScreenRotate.Width, fullScreenRotate.Height) = fullScreenRotate.Rotation == 0 ? (size.X, size.Y) : (size.Y, size.X);
    }
}
