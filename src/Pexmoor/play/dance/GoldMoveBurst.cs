/*
 * Plays a gold move's burst from a single progress value. Show activates the node, starts the clip
 * and sends the sparks off for the same length of time. The clip calls Pose, which stores the
 * progress and poses the cheer, and Draw works out the glow and the rays from it. The clip's end
 * deactivates the node again, so another burst needs another call to Show.
 */
namespace Pexmoor;

/// <summary>Rays, sparks and a cheer for a gold move. It hides itself when it is over.</summary>
public sealed class GoldMoveBurst : Node
{
    private const float Seconds = 1.4f;
    private const int Rays = 14;

    private readonly Sparks _sparks = new(count: 36, reach: 760, size: 46, Theme.Gold, Theme.Text, Theme.Gold);
    private readonly Label _cheer = Kit.Display(TextId.GoldMove).Centered().Fitting();
    private readonly Animator _animator;
    private readonly AnimationClip _clip;
    private float _progress;

    public GoldMoveBurst()
    {
        Add(_sparks, _cheer.At(Anchor.TopEdge, new Insets(Theme.Gutter, 60, Theme.Gutter)));
        _clip = new AnimationClip("Burst", Seconds, Pose).AtEnd(() => Active = false);
        _animator = Attach(new Animator());
        Active = false;
    }

    public void Show()
    {
        Active = true;
        _animator.Play(_clip);
        _sparks.Fly(Seconds);
    }

    protected override void Draw(Painter painter)
    {
        var reach = LocalBox.Height * 0.75f * Ease.OutCubic.At(_progress * 2.5f);
        var area = SKRect.Create(-reach, -reach, 2 * reach, 2 * reach);
        var light = Fill.Glow(Theme.Gold.Faded(1 - Ease.InQuad.At(_progress)));

        painter.Canvas.Save();
        painter.Canvas.Translate(LocalBox.MidX, LocalBox.MidY);
        painter.Canvas.RotateDegrees(_progress * 24);
        painter.Fill(Shape.Circle(default, reach * 0.7f), light);
        var paint = painter.Paint(light, area);
        // The 14 rays start about 25.7 degrees apart and are about 10.7 wide, which leaves gaps of
        // 15.
        for (var ray = 0; ray < Rays; ray++)
            painter.Canvas.DrawArc(area, 360f * ray / Rays, 150f / Rays, useCenter: true, paint);
        painter.Canvas.Restore();
    }

    private void Pose(float progress)
    {
        SetLook(ref _progress, progress);
        _cheer.Scale = 1.25f * Ease.OutBack.At(progress * 4);
        // Stays at 1 or more until progress 0.8, so the cheer fades in the last 0.28 seconds.
        _cheer.Opacity = (1 - progress) * 5;
    }
}
