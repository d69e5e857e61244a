/*
 * Turns linear progress into eased progress. Only the in curves have formulas; At mirrors them to
 * get the out and in-out curves, and it finds the family from a member's number, so the enum's
 * order is part of the calculation.
 */
namespace Pexmoor.Engine;

/// <summary>The standard ease curves. After <see cref="Linear"/> they come in threes: in, out, and both.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>Evaluates ease curves.</summary>
public static class EaseCurves
{
    /// <summary>The curve's value at a progress from 0 to 1; exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float progress)
    {
        if (ease == Ease.Linear || progress is <= 0 or >= 1)
            return Math.Clamp(progress, 0, 1);

        // InOutCubic is 6, so its variant is (6 - 1) % 3 = 2 and its family is 6 - 2 = 4, InCubic.
        var variant = ((int)ease - 1) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, progress),
            1 => 1 - In(family, 1 - progress),
            _ => progress < 0.5f ? In(family, progress * 2) / 2 : 1 - In(family, 2 - progress * 2) / 2,
        };
    }

    /// <summary>
    /// InExpo gives about 0.001 at 0, so At answers the ends itself. The last arm serves InBounce;
    /// a new family needs its own arm above it.
    /// </summary>
    private static float In(Ease family, float t) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InExpo => MathF.Pow(2, 10 * t - 10),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * (2.70158f * t - 1.70158f),
        Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * float.SinPi((10 * t - 10.75f) * 2 / 3),
        _ => 1 - Bounce(1 - t),
    };

    /// <summary>
    /// Four parabolas that meet at 1. At t = 0.5, x is 1.375 and the result is 0.125 squared + 0.75
    /// = 0.765625.
    /// </summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (centre, floor) = x switch { < 1 => (0, 0), < 2 => (1.5f, 0.75f), < 2.5f => (2.25f, 0.9375f), _ => (2.625f, 0.984375f) };
        return (x - centre) * (x - centre) + floor;
    }
}
