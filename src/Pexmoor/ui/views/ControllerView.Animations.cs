namespace Pexmoor;

// A view animates with the tweens of its tree and with the clips of an animator on its own node, both at once.
// The animator plays a slot when it has a bool named after it ("In") and a clip named after view and slot ("LobbyViewIn").
public partial class ControllerView
{
    private const string IdleParameter = "Idle";
    private const float EndEventLead = 0.001f;

    private static readonly AnimController[] s_namedSlots =
        [AnimController.In, AnimController.Out, AnimController.Back, AnimController.None];

    private readonly Dictionary<string, ClipEndInfos> _clipEndInfos = [];
    private readonly List<AnimController> _animContrUsed = [];
    private ILookup<AnimController, Tweener.Tween>? _tweeners;
    private bool _idleAnimStateExist;

    public static AnimationClip? _GetAnimationClip(Animator animator, string clipName) =>
        animator.Clips.FirstOrDefault(clip => clip.Name.Equals(clipName, StringComparison.OrdinalIgnoreCase));

    /// <summary>Has <paramref name="callback"/> told of the clip's end each time it plays; one callback for each name.</summary>
    public static void AddEventAtClipEnd(Animator animator, string clipName, string callbackName, Action<string> callback)
    {
        if (_GetAnimationClip(animator, clipName) is { } clip && !clip.Events.Exists(known => known.Name == callbackName))
            clip.Events.Add(new ClipEvent(Math.Max(0, clip.Length - EndEventLead), () => callback(clip.Name), callbackName));
    }

    /// <summary>Plays the move of that name from the view's own tweener. With no such move nothing happens at all.</summary>
    public IEnumerable<Wait> PlayCustomAnimation(string animationName, Action? onComplete)
    {
        var own = Components.OfType<Tweener>().SelectMany(tweener => tweener.tweens);
        if (own.FirstOrDefault(tween => tween.customAnimController == animationName) is not { } move)
            yield break;

        Offset = PlaceOf(move.startValue);
        Tweens.Move(this, PlaceOf(move.endValue), move.time, move.tweenType);
        yield return Wait.Seconds(move.time);
        onComplete?.Invoke();

        Vector2 PlaceOf(Tweener.ValueData value) =>
            value.stickToSide ? _GoToPosition(this, value.AnchoredPosition) : value.AnchoredPosition;
    }

    /// <summary>Starts a slot's tweens and clip, and answers how many there were.</summary>
    protected int _PlayAnimation(AnimController animControl) =>
        _PlayTweens(animControl, null) + _PlayAnimOnAnimator(animControl, null);

    /// <summary>Plays a slot and completes when every part of it has ended; at once when it has none.</summary>
    protected IEnumerable<Wait> _PlayAnimation(AnimController animControl, Action? onComplete)
    {
        var ended = 0;
        var started = _PlayTweens(animControl, () => ended++) + _PlayAnimOnAnimator(animControl, () => ended++);
        yield return Wait.While(() => ended < started);
        onComplete?.Invoke();
    }

    protected void _PlayTweenerFirstFrame(AnimController animControl)
    {
        foreach (var tween in _tweeners?[animControl] ?? [])
            tween.PlayFirstFrame();
    }

    private static Vector2 _GoToPosition(Node rectTransform, Vector2 position) =>
        position.Length() < 0.00001f ? position : rectTransform.Size * new Vector2(Math.Sign(position.X), Math.Sign(position.Y));

    private static ControllerView? _GetParentControllerView(Node node) => node.FindAbove<ControllerView>();

    private void _InitAnimations()
    {
        _InitTweens();
        _InitAnimators();
    }

    private void _InitTweens()
    {
        var own = FindAll<Tweener>().FindAll(tweener => _GetParentControllerView(tweener.Node) == this);
        own.ForEach(tweener => tweener.Init());
        _tweeners = own.SelectMany(tweener => tweener.tweens).ToLookup(tween => tween.animController);
    }

    private void _InitAnimators()
    {
        if (Get<Animator>() is not { } animator)
            return;

        _animContrUsed.AddRange(s_namedSlots.Where(slot => animator.HasParameter($"{slot}")));
        _idleAnimStateExist = animator.HasParameter(IdleParameter);
    }

    private int _PlayTweens(AnimController animControl, Action? onComplete)
    {
        var tweens = _tweeners?[animControl].ToList() ?? [];
        tweens.ForEach(tween => tween.StartTween(() =>
        {
            onComplete?.Invoke();
            _OnAnimationEnd(animControl, tweener: true);
        }));
        return tweens.Count;
    }

    private int _PlayAnimOnAnimator(AnimController animControl, Action? onComplete)
    {
        if (!_animContrUsed.Contains(animControl) || Get<Animator>() is not { } animator)
            return 0;

        var parameter = $"{animControl}";
        var placed = _AddEndEventOnAnimClips(animator, parameter, animControl, () =>
        {
            animator.SetBool(parameter, false);
            onComplete?.Invoke();
        });
        if (!placed)
            return 0;

        animator.SetBool(parameter, true);
        if (_idleAnimStateExist)
            animator.SetBool(IdleParameter, false);
        return 1;
    }

    private bool _AddEndEventOnAnimClips(Animator animator, string animControlStr, AnimController animControl, Action onComplete)
    {
        if (_GetAnimationClip(animator, Name + animControlStr) is not { } clip)
            return false;

        // A clip that is played again before its end counts as ended, or whoever waits for it would wait for ever.
        _OnAnimationClipEnd(clip.Name);
        AddEventAtClipEnd(animator, clip.Name, nameof(_OnAnimationClipEnd), _OnAnimationClipEnd);
        _clipEndInfos[clip.Name] = new ClipEndInfos(animControl, onComplete, animator);
        return true;
    }

    private void _OnAnimationClipEnd(string clipName)
    {
        if (!_clipEndInfos.Remove(clipName, out var entry))
            return;

        entry.onClipComplete();
        _OnAnimationEnd(entry.animControl, tweener: false);
    }

    private void _StopAnimOnAnimator(AnimController animCtrlToStop)
    {
        if (!_animContrUsed.Contains(animCtrlToStop) || Get<Animator>() is not { } animator)
            return;

        if (!LoadingDone)
        {
            Log.Info($"ControllerView: can't stop anims on {Name} because its loading step is still running");
            return;
        }

        if (_GetAnimationClip(animator, $"{Name}{animCtrlToStop}") is not { } clip)
            return;

        _animContrUsed.ForEach(slot => animator.SetBool($"{slot}", false));
        _OnAnimationClipEnd(clip.Name);
        if (_idleAnimStateExist)
            animator.SetBool(IdleParameter, true);
        else
            Log.Info($"ControllerView: can't stop anims properly on {Name} because no idle state");
    }

    private void _RemoveEndEventOnAllAnimClips()
    {
        foreach (var (clipName, entry) in _clipEndInfos)
            _GetAnimationClip(entry.animator, clipName)?.Events.RemoveAll(known => known.Name == nameof(_OnAnimationClipEnd));
        _clipEndInfos.Clear();
    }

    private sealed record ClipEndInfos(AnimController animControl, Action onClipComplete, Animator animator);
}
