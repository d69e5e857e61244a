namespace Pexmoor;

/// <summary>Makes its node visible only while the player is the room's master.</summary>
/// <param name="toShowWhenMaster">False keeps the node invisible for good.</param>
/// <param name="strictlyMaster">False also shows it outside any room.</param>
public sealed class PlayerMaster(bool toShowWhenMaster = true, bool strictlyMaster = true)
    : ProfileWidget<Node>(strictlyMaster ? [EventSignal.MasterChanged, EventSignal.RoomJoined] : [EventSignal.MasterChanged])
{
    private const float FadeInSeconds = 0.2f;

    private float _targetAlpha = -1;
    private TweenRun? _currentTween;

    protected override void OnStart() => Refresh();

    protected override void Refresh()
    {
        var shows = toShowWhenMaster && (Store.IsPaired ? Store.PlayerIsMaster : !strictlyMaster);
        var target = shows ? 1 : 0;
        if (target == _targetAlpha)
            return;

        _targetAlpha = target;
        _currentTween?.Cancel();
        _currentTween = Tweens.Fade(Target, target, shows ? FadeInSeconds : 0);
    }
}
