/*
 * Builds the reward card and the clips that RewardStep's triggers set off. Two animators answer
 * the same trigger names: the step's own writes the texts and border and ends the step, while the
 * one on _avatarObject poses the avatar and its lock. BuildLayout has to run before Animate, which
 * attaches to a node that BuildLayout creates.
 */
namespace Pexmoor;

public sealed partial class RewardStep
{
    private const int CaptionLayer = 1;
    private const float LockedOpacity = 0.3f;

    private Node _card = null!;
    private Sparks _sparks = null!;
    private Node _avatarObject = null!;
    private Picture _avatar = null!;
    private Node _lock = null!;
    private LocalizedText _title = null!;
    private LocalizedText _hint = null!;

    private Node BuildLayout() => _card = Kit.Card(Kit.Row(
        Kit.Stack(
            _sparks = Sparks.Confetti(24, 380),
            _avatarObject = Kit.Stack(
                _avatar = Kit.Avatar(136).With(new GetAvatarSongOrPlayer(songAvatar: true)),
                _lock = Kit.Icon(Icons.Lock).At(Anchor.Center))),
        Kit.Lines(_title = Kit.Strong().Fitting(), _hint = Kit.Caption().Fitting(2)).Growing())).Padded(Theme.Gap);

    /// <summary>The step's own animator words the card and completes; the one answered plays the avatar.</summary>
    private Animator Animate()
    {
        animator.OnTrigger(ShowTrigger, Rising(0.3f))
            .OnTrigger(avatarGainedTriggerName, Wording(TextId.NewAvatar, TextId.NewAvatarHint, isNew: true))
            .OnTrigger(avatarAlreadyOwnedTriggerName, Wording(TextId.SongAvatar, TextId.AvatarOwnedHint))
            .OnTrigger(avatarNotGainedTriggerName, Wording(TextId.SongAvatar, TextId.AvatarLockedHint));

        return _avatarObject.Attach(new Animator()
            .OnTrigger(ResetTrigger, Showing(isLocked: true))
            .OnTrigger(avatarNotGainedTriggerName, Showing(isLocked: true))
            .OnTrigger(avatarAlreadyOwnedTriggerName, Showing(isLocked: false))
            .OnTrigger(avatarGainedTriggerName, new AnimationClip("Unlock", 1, Unlock).At(0.4f, () => _sparks.Fly(1.2f))));
    }

    /// <summary>
    /// A new avatar's wording lasts 1 second, as long as the Unlock clip, so the step does not
    /// complete before the avatar is out. It has its own layer because InitValues sets off Show and
    /// a wording on this animator in one call.
    /// </summary>
    private AnimationClip Wording(int titleId, int hintId, bool isNew = false) =>
        new AnimationClip("Wording", isNew ? 1 : 0.4f) { Layer = CaptionLayer }.AtEnd(_GoToNextStep).At(0, () =>
        {
            _title.Colored(isNew ? Theme.Gold : Theme.Text).SetLocId(titleId);
            _hint.SetLocId(hintId);
            _card.Border = isNew ? new Border(Theme.Gold, 4) : default;
        });

    /// <summary>
    /// The still poses are the two ends of Unlock, so unlocking starts from the locked look and
    /// finishes in the owned one.
    /// </summary>
    private AnimationClip Showing(bool isLocked) => new("Still", pose: _ => Unlock(isLocked ? 0 : 1));

    // The lock rattles for the first 0.4 of the way, and then the avatar bursts out.
    private void Unlock(float progress)
    {
        // At progress 0.7, opened is 0.5. The lock's opacity reaches 0 at opened 0.2 (progress
        // 0.52), and the avatar's reaches 1 at opened 0.175 (progress 0.505).
        var opened = Math.Max(0, (progress - 0.4f) / 0.6f);
        _lock.Rotation = 14 * float.SinPi(progress * 15);
        _lock.Opacity = 1 - opened * 5;
        _avatar.Opacity = LockedOpacity + opened * 4;
        Poses.Throb(_avatarObject, opened, 0.32f);
    }
}
