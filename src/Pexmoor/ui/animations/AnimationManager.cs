/*
 * Puts each animation on a holder node of its own under the target, which is how BaseAnimation
 * finds what it animates: the holder's parent. Lookups search the target's tree for such
 * components.
 */
namespace Pexmoor;

/// <summary>Adds, finds and removes the animations of a node.</summary>
public static class AnimationManager
{
    public const float INF_DURATION = -1;

    /// <summary>The animation starts in its first frame.</summary>
    public static T AddAnimation<T>(Node target, float duration, BaseAnimation.AnimationEndFunc? callback = null)
        where T : BaseAnimation, new()
    {
        var holder = new Node { Name = typeof(T).Name, Anchor = Anchor.Center };
        var animation = holder.Attach(new T());
        // Set before the holder joins the target, so no frame can run without the duration and
        // callback.
        animation.Init(duration, callback);
        target.Add(holder);
        return animation;
    }

    public static T? GetAnimation<T>(Node target) where T : BaseAnimation => _Under<T>(target).FirstOrDefault();

    public static void RemoveAnimation<T>(Node target) where T : BaseAnimation => GetAnimation<T>(target)?.RemoveAnimation();

    public static bool HaveAnimation(Node target) => _Under<BaseAnimation>(target).Count > 0;

    /// <summary>Runs no removal hook and no callback.</summary>
    public static void RemoveAllAnimations(Node target) => _Under<BaseAnimation>(target).ForEach(animation => animation.Node.Destroy());

    /// <summary>
    /// Leaves out an animation whose node differs from the target in being live.
    /// </summary>
    private static List<T> _Under<T>(Node target) where T : BaseAnimation =>
        target.FindAll<T>().FindAll(animation => animation.Node.IsLive == target.IsLive);
}
