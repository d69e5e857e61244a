/*
 * Ties the scanner to the node's life on screen: enabling starts it, disabling stops it, and each
 * frame swaps the waiting notice for the picture. Texts that are read go to
 * callbackQRCodeValidated, which the join popup sets to its own join handler.
 */
namespace Pexmoor;

/// <summary>The viewfinder. It scans for as long as it is on screen, and hands on every text that it reads.</summary>
public sealed class QRCodeStep : Node
{
    /// <summary>
    /// Serves both as the reader and as the node that shows the camera's picture.
    /// </summary>
    private readonly QRCodeScanner qRCodeScanner = App.Platform.Scanner.CreateScanner();
    private readonly Node _noPicture;

    public QRCodeStep()
    {
        (Flow, Gap, Justify, Padding) = (Flow.Column, 64, Justify.Center, new Insets(Bottom: Theme.HeaderHeight));
        Add(
            Kit.Message(TextId.JoinScanHint).Fitting(2),
            Kit.Stack(
                    qRCodeScanner.With(static picture => (picture.Fit, picture.Radius) = (Fit.Contain, Theme.CardRadius)),
                    _noPicture = Kit.Column(Kit.Emblem(Icons.Camera, Theme.Muted), Kit.Message(TextId.JoinWaitingForCamera))
                        .At(Anchor.MiddleBand),
                    new Drawing(DrawCorners))
                .Filled(Theme.Scrim, Theme.CardRadius).With(static finder => finder.Aspect = 1));
        // The callback is looked up at each scan, so it can be set after construction. While it is
        // null, the text is dropped.
        qRCodeScanner.ScanFinished += text => callbackQRCodeValidated?.Invoke(text);
    }

    public Action<string>? callbackQRCodeValidated { get; set; }

    public void StopQR() => qRCodeScanner.StopScanning();

    protected override void OnEnable() => qRCodeScanner.StartScanning(CameraMode.BestPerformance);

    /// <summary>
    /// The notice returns whenever the scanner has no image.
    /// </summary>
    protected override void OnFrame() => _noPicture.Active = qRCodeScanner.Image is null;

    protected override void OnDisable() => StopQR();

    private static void DrawCorners(SKCanvas canvas, SKRect area)
    {
        using var grid = Art.Strokes.Square(canvas, area);
        Art.Strokes.Line(canvas, "M5 18V9q0-4 4-4h9M82 5h9q4 0 4 4v9M95 82v9q0 4-4 4h-9M18 95H9q-4 0-4-4v-9", Theme.Accent, 1.2f);
    }
}
