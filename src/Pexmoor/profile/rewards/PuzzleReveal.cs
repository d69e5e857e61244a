using Pexmoor.Art;

namespace Pexmoor;

/// <summary>A jigsaw whose newest piece rattles its lock and then comes to light, each time the node is switched on.</summary>
public sealed class PuzzleReveal : Node
{
    public const int NoPiece = -1;

    private const string PieceParameter = "PuzzlePiece";
    private const float LockSeconds = 1;
    private const float RevealSeconds = 0.7f;
    private const float LockSize = 96;

    private readonly Animator _animator = new();

    public PuzzleReveal()
    {
        (Aspect, Radius, Clip) = (0.86f, Theme.PictureRadius, true);
        var reveal = new AnimationClip("Reveal", RevealSeconds, played => Lift = played)
            .At(0, () => AudioManagerScript.Instance.Play(SoundIDEnum.RecapAvatarWin))
            .AtEnd(() => OnRevealAnimComplete?.Invoke(puzzleRevealNumber == maxPuzzleRevealNumber));
        for (var pieces = 0; pieces <= PuzzleArt.Pieces; pieces++)
            _animator.OnInteger(PieceParameter, pieces, reveal);

        Attach(_animator.StartingWith(new AnimationClip("Lock", LockSeconds, played => (Rattle, Lift) = (played, 0))
            .AtEnd(() => _animator.SetInteger(PieceParameter, ShownPieces))));
        Add(Kit.Art(PuzzleArt.DrawPicture));
    }

    /// <summary>How many pieces the player has, the new one included.</summary>
    public int puzzleRevealNumber { get; set; } = NoPiece;

    public int maxPuzzleRevealNumber { get; set; } = PuzzleArt.Pieces;

    /// <summary>Hears whether the puzzle is complete.</summary>
    public Action<bool>? OnRevealAnimComplete { get; set; }

    private int ShownPieces => Math.Clamp(puzzleRevealNumber, 0, PuzzleArt.Pieces);

    private float Rattle { get; set => SetLook(ref field, value); }

    private float Lift { get; set => SetLook(ref field, value); }

    protected override void DrawAbove(Painter painter)
    {
        painter.Canvas.Save();
        painter.Clip(Outline);
        for (var piece = 0; piece < PuzzleArt.Pieces; piece++)
        {
            using var outline = PuzzleArt.Outline(LocalBox, piece);
            if (piece >= ShownPieces - 1)
                _DrawCover(painter, outline, piece);
            painter.Canvas.DrawPath(outline, painter.Pen(Theme.Shade, 6));
        }
        painter.Canvas.Restore();
    }

    private void _DrawCover(Painter painter, SKPath outline, int piece)
    {
        var (rattle, lift) = piece == ShownPieces - 1 ? (Rattle, Lift) : (0, 0);
        var (canvas, cell) = (painter.Canvas, PuzzleArt.Cell(LocalBox, piece));
        var cover = Theme.Track.Towards(Theme.Text, lift * 4).WithAlpha((byte)(255 * (1 - lift * lift)));
        canvas.DrawPath(outline, painter.Paint(cover));

        canvas.Save();
        canvas.Translate(cell.MidX, cell.MidY);
        canvas.RotateDegrees(18 * rattle * float.SinPi(rattle * 10));
        canvas.Scale(LockSize / IconShape.Grid * (1 + rattle * 0.4f + lift));
        canvas.Translate(-IconShape.Grid / 2, -IconShape.Grid / 2);
        canvas.DrawPath(Icons.Lock.Path, painter.Pen(Theme.Muted.Towards(Theme.Gold, rattle).WithAlpha((byte)(255 * (1 - lift))), 2));
        canvas.Restore();
    }
}
