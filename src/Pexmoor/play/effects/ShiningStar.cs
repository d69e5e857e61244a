/*
 * Shows a star whose look is set by the clips of its animator. It starts in plain gold, and a
 * trigger, fired by name from outside as RacelineStar does, picks the clip that dims it or has it
 * earned. The earning clips share one pose that works on the mark and the halo, and they launch
 * the sparks as they begin. The colour last earned is kept between clips in a field.
 */
namespace Pexmoor;

/// <summary>A star that pops and throws sparks when it is earned: gold, or in the colour of a superstar or a megastar.</summary>
public sealed class ShiningStar : Node
{
    public const string EarningTrigger = "Earning";
    public const string SuperstarTrigger = "EarningSuperstar";
    public const string MegastarTrigger = "EarningMegastar";
    public const string NextReachableTrigger = "IsNextReachable";

    public static readonly SKColor SuperstarColor = new(88, 185, 242);
    public static readonly SKColor MegastarColor = new(248, 10, 106);

    private const float PopSeconds = 0.55f;

    private readonly StarMark _mark;
    private readonly Node _halo;
    private readonly Sparks _sparks;
    private SKColor _litColor = Theme.Gold;

    public ShiningStar(float size)
    {
        (Width, Height) = (size, size);
        Add(
            _halo = new Node().At(Anchor.Fill, -size * 0.4f),
            _sparks = new Sparks(count: 10, reach: size * 1.3f, size: size * 0.26f).At(Anchor.Fill),
            _mark = new StarMark(size));
        Animator = Attach(new Animator()
            .StartingWith(new AnimationClip("Plain", pose: _ => Rest(Theme.Gold)))
            .OnTrigger(NextReachableTrigger, new AnimationClip("Unlit", pose: _ => Rest(Theme.Track)))
            .OnTrigger(EarningTrigger, Earning(EarningTrigger, null))
            .OnTrigger(SuperstarTrigger, Earning(SuperstarTrigger, SuperstarColor))
            .OnTrigger(MegastarTrigger, Earning(MegastarTrigger, MegastarColor)));
    }

    public Animator Animator { get; }

    public SKColor Color => _mark.Color;

    /// <summary>
    /// Puts the remembered colour back to gold even when the mark is drawn dim, so a star that went
    /// out is earned in gold next time.
    /// </summary>
    private void Rest(SKColor color) =>
        (_litColor, _mark.Color, _mark.Scale, _mark.Rotation, _halo.Opacity) = (Theme.Gold, color, 1, 0, 0);

    // The room's word of a superstar can overtake the last star, which then keeps that colour.
    private AnimationClip Earning(string name, SKColor? color) => new AnimationClip(name, PopSeconds, progress =>
    {
        // A plain earning passes null and keeps the remembered colour: after a superstar trigger
        // it stays blue, after a rest it is gold.
        _litColor = color ?? _litColor;
        // Starts in the text colour and has fully turned by progress 0.4, which is 0.22 seconds.
        _mark.Color = Theme.Text.Towards(_litColor, progress * 2.5f);
        // Peaks at 1.42 near progress 0.2, where the eased value is one half, and is back at 1 by
        // the end.
        _mark.Scale = 1 + 0.42f * float.SinPi(Ease.OutCubic.At(progress));
        _mark.Rotation = -72 * (1 - Ease.OutBack.At(progress));
        _halo.Background = Fill.Glow(_litColor);
        _halo.Opacity = float.Lerp(1, 0.4f, progress);
    }).At(0, () =>
    {
        _sparks.Colors = [_litColor, Theme.Text];
        _sparks.Fly(0.7f);
    });
}
