/*
 * Picks one of three outcomes for the song's avatar and plays it by sending the same trigger to
 * the step's animator and to the avatar's. The wording clip on the step's animator calls
 * _GoToNextStep at its end, which invokes the callback given to InitValues.
 */
namespace Pexmoor;

/// <summary>The recap's last step: the song's avatar, newly won, owned already or still locked.</summary>
public sealed partial class RewardStep : RecapStep
{
    private const string avatarGainedTriggerName = "AvatarGaining";
    /// <summary>
    /// Easily confused with its neighbour: "AvatarGained" is for an avatar owned before the song,
    /// "AvatarGaining" for one won just now.
    /// </summary>
    private const string avatarAlreadyOwnedTriggerName = "AvatarGained";
    private const string avatarNotGainedTriggerName = "AvatarLocked";
    private const string StarsReason = "starsGained";

    private readonly Animator avatarObjectAnimator;

    public RewardStep()
    {
        Add(BuildLayout());
        avatarObjectAnimator = Animate();
    }

    public void InitValues(Action onComplete, SongEnd songEnd, IReadOnlyCollection<int> previousAvatar)
    {
        var songAvatar = AvatarPlayerData.Instance.GetAvatarFromSongID(GameManager.Instance.CurrentSongID);
        var gained = _GetGainedAvatar(songEnd);
        Show(onComplete);

        // previousAvatar has to date from before the server refresh: in a later collection a newly
        // won avatar would count as owned, and its unlock would not play.
        if (previousAvatar.Contains(gained) || previousAvatar.Contains(songAvatar))
        {
            _Trigger(avatarAlreadyOwnedTriggerName);
        }
        else if (gained != AvatarPlayerData.NoAvatar)
        {
            Audio.Play(SoundIDEnum.RecapAvatarWin);
            _Trigger(avatarGainedTriggerName);
            UIManager.Instance.RateUsEventTriggered.newAvatar = true;
        }
        else
        {
            _Trigger(avatarNotGainedTriggerName);
        }
    }

    public void _SetupAvatartWidget(string triggerName) => avatarObjectAnimator.SetTrigger(triggerName);

    public void _GoToNextStep() => Complete();

    public override void Reset()
    {
        _SetupAvatartWidget(ResetTrigger);
        base.Reset();
    }

    /// <summary>
    /// Sends the item unlock as well as looking it up, even when InitValues then finds the avatar
    /// already owned, so it should run once per recap.
    /// </summary>
    private static int _GetGainedAvatar(SongEnd songEnd)
    {
        if (songEnd.rewards.Find(reward => reward.reason == StarsReason) is not { } won)
            return AvatarPlayerData.NoAvatar;

        KvornManager.Instance.SendItemUnlock(won.type, won.type, won.reason);
        return won.value;
    }

    private void _Trigger(string name)
    {
        animator.SetTrigger(name);
        _SetupAvatartWidget(name);
    }
}
