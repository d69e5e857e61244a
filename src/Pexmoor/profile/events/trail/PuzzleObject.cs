/*
 * Draws one stop as three discs and a ripple, of which _Show leaves one disc visible, with the
 * ripple added for the highlight. SetState picks the look: the locked and highlight states run as
 * animator clips, while the unlocked state switches the animator off and shows its disc directly.
 * Index and progress are fixed at creation, and the popup uses them to find the stop and to fill
 * the path up to it.
 */
namespace Pexmoor;

/// <summary>How a stop of the trail looks.</summary>
public enum PUZZLE_OBJECT_STATE
{
    LOCKED,
    UNLOCKED,

    /// <summary>The stop that the next song earns.</summary>
    HIGHLIGHT,
}

/// <summary>One stop of the trail.</summary>
public sealed class PuzzleObject : Node
{
    public const float Diameter = 132;

    private const string LockedTrigger = "Locked";
    private const string HighlightTrigger = "Highlight";
    private const int Ripples = 4;

    private readonly Node _ripple = new Node().Filled(Theme.Accent, Round);
    private readonly Node _lockedPart = Disc(Kit.Icon(Icons.Lock, Theme.Muted, 56), Theme.Surface, Theme.Track);
    private readonly Node _highlightPart = Disc(Kit.Icon(Icons.Music, Theme.Ink), Theme.Accent, Theme.Text);
    private readonly Node _unlockedPart = Disc(Kit.Icon(Icons.Puzzle, Theme.Ink, 72), Theme.Gold, Theme.Text);
    private readonly Animator anim;

    /// <param name="index">Its place along the trail, from 0.</param>
    /// <param name="progress">How much of the path lies before it, from 0 to 1.</param>
    public PuzzleObject(int index, float progress)
    {
        (this.index, this.progress) = (index, progress);
        // The ripple goes in first so that the discs lie over it.
        Add(_ripple, _lockedPart, _highlightPart, _unlockedPart);
        anim = Attach(new Animator()
            .OnTrigger(LockedTrigger, new AnimationClip(LockedTrigger, pose: _ => _Show(_lockedPart)))
            .OnTrigger(HighlightTrigger, new AnimationClip(HighlightTrigger, Ripples, _Highlight)));
        // Matches currentState, which starts as LOCKED, the enum's first value.
        _Show(_lockedPart);
    }

    public int index { get; }

    public float progress { get; }

    public PUZZLE_OBJECT_STATE currentState { get; private set; }

    public int GetIndex() => index;

    public float GetProgress() => progress;

    public void PlayLocked() => SetState(PUZZLE_OBJECT_STATE.LOCKED);

    public void PlayUnlocked() => SetState(PUZZLE_OBJECT_STATE.UNLOCKED);

    public void PlayHighlight() => SetState(PUZZLE_OBJECT_STATE.HIGHLIGHT);

    public void SetState(PUZZLE_OBJECT_STATE state)
    {
        var before = currentState;
        currentState = state;
        // The clips pose the parts themselves, so the animator must be off for the unlocked disc
        // to stay in view.
        anim.Enabled = state != PUZZLE_OBJECT_STATE.UNLOCKED;
        if (anim.Enabled)
        {
            anim.SetTrigger(state == PUZZLE_OBJECT_STATE.LOCKED ? LockedTrigger : HighlightTrigger);
            return;
        }

        _Show(_unlockedPart);
        // Only a highlighted stop drops in from 1.7 times its size; one unlocked from the locked
        // state just appears.
        if (before == PUZZLE_OBJECT_STATE.HIGHLIGHT)
            Tweens.Value(this, 1.7f, 1, 0.6f, scale => _unlockedPart.Scale = scale, Ease.OutBounce);
    }

    private static Node Disc(Icon icon, SKColor fill, SKColor rim) =>
        Kit.Stack(icon).Aligning(Align.Center).Filled(fill, Round).Outlined(rim, 8);

    private void _Show(Node part)
    {
        foreach (var child in Children)
            child.Active = child == part || (child == _ripple && part == _highlightPart);
    }

    private void _Highlight(float played)
    {
        // Each quarter of the clip is one ripple: 0.3 played gives 1.2 % 1 = 0.2, so a scale of
        // 1.16 and an opacity of 0.48. At the end it rests at 0.5, scale 1.4 and opacity 0.3,
        // because 4 % 1 would be 0 and leave the ripple at the disc's own size.
        var ripple = played < 1 ? played * Ripples % 1 : 0.5f;
        _Show(_highlightPart);
        (_ripple.Scale, _ripple.Opacity) = (1 + 0.8f * ripple, 0.6f * (1 - ripple));
    }
}
