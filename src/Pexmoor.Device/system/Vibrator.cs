namespace Pexmoor.Device;

/// <summary>Stands in for the vibration motor: a zigzag trembles for a moment at each edge of the screen.</summary>
public sealed class Vibrator : IVibrator
{
    private const float Seconds = 0.35f;
    private const float Trembles = 5;
    private const float Sway = 5;
    private const float SignSize = 150;

    private static readonly IconShape s_zigzag = new("M13 2l-2.5 3.3L13 8.7 10.5 12l2.5 3.3-2.5 3.4L13 22");

    private Node? _sign;

    /// <summary>How often the device has vibrated.</summary>
    public int Count { get; private set; }

    public void Vibrate()
    {
        Count++;
        _sign?.Destroy();
        var sign = _sign = new Node(Zigzag(Anchor.Left, 0), Zigzag(Anchor.Right, 180)).Named("Vibration");
        Stage.Current.Overlay.Add(sign);
        Tweens.Value(sign, 0, 1, Seconds, progress =>
        {
            sign.Offset = new Vector2(Sway * float.SinPi(2 * Trembles * progress), 0);
            sign.Opacity = 1 - progress * progress;
        }).OnComplete(sign.Destroy);
    }

    // The zigzag is a narrow strip of its square, which may hang over the edge.
    private static Icon Zigzag(Anchor edge, float rotation) =>
        new Icon(s_zigzag, SignSize, Theme.Text.Faded(0.7f)) { Rotation = rotation }.At(edge, Insets.Of(-SignSize / 3, 0));
}
