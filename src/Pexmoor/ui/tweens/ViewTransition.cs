using static Pexmoor.ControllerView;
using static Pexmoor.Tweener;

namespace Pexmoor;

/// <summary>The standard ways in which a view comes and goes.</summary>
public enum ViewTransition
{
    /// <summary>Shown and hidden inside the call, unless the view has tweens or clips of its own.</summary>
    None,
    Fade,

    /// <summary>Fades in from the right and out to the left: screens.</summary>
    Slide,

    /// <summary>Grows as it fades in: popups.</summary>
    Scale,

    /// <summary>Fades in from below: sheets, and popups that fill the screen.</summary>
    Rise,

    /// <summary>Comes in from the left edge: menus.</summary>
    Drawer,
}

/// <summary>The tweens of each <see cref="ViewTransition"/>.</summary>
public static class ViewTransitions
{
    public const float InTime = 0.25f;

    /// <summary>
    /// Well under 0.2 s: callers show the next popup that long after a hide, and a view that is still leaving ignores a show.
    /// It is the same for all, so that a backdrop never outlasts its popup.
    /// </summary>
    public const float OutTime = 0.13f;

    private const float SlideDistance = 120;
    private const float RiseDistance = 180;
    private const float DrawerDistance = 600;
    private const float SmallScale = 0.9f;

    public static Tweener? CreateTweener(this ViewTransition transition) => transition switch
    {
        ViewTransition.Fade => new(Fading()),
        ViewTransition.Slide => Moving(new(SlideDistance, 0), new(-SlideDistance / 2, 0)),
        ViewTransition.Scale =>
            new([.. Fading(), In(TweenValueType.Scale, SmallScale, 1), Out(TweenValueType.Scale, 1, SmallScale)]),
        ViewTransition.Rise => Moving(new(0, RiseDistance), new(0, RiseDistance)),
        ViewTransition.Drawer => Moving(new(-DrawerDistance, 0), new(-DrawerDistance, 0)),
        _ => null,
    };

    /// <summary>A tween of the standard length and curve, for a part of a view that comes in on its own.</summary>
    public static Tween In(TweenValueType property, ValueData from, ValueData to, float delay = 0) => new()
    {
        animController = AnimController.In,
        valueType = property,
        startValue = from,
        endValue = to,
        time = InTime,
        delay = delay,
        tweenType = Ease.OutCubic,
    };

    /// <summary>The same for leaving. The node is put back to <paramref name="from"/> once its view is hidden.</summary>
    public static Tween Out(TweenValueType property, ValueData from, ValueData to) => new()
    {
        animController = AnimController.Out,
        valueType = property,
        startValue = from,
        endValue = to,
        time = OutTime,
        tweenType = Ease.InQuad,
    };

    private static Tween[] Fading() => [In(TweenValueType.Alpha, 0, 1), Out(TweenValueType.Alpha, 1, 0)];

    private static Tweener Moving(Vector2 from, Vector2 to) => new(
    [
        .. Fading(),
        In(TweenValueType.AnchoredPosition, from, Vector2.Zero),
        Out(TweenValueType.AnchoredPosition, Vector2.Zero, to),
    ]);
}
