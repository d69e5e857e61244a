namespace Pexmoor;

/// <summary>One of the five stars over the dance view's score bar. It drives the animator of its node.</summary>
public sealed class RacelineStar : Component
{
    private Animator? _starAnimator;
    private bool _isLit;
    private bool _isNextReachableOn;

    public bool IsLit => _isLit;

    public void UpdateStar(bool shouldBeLit)
    {
        if (_isLit && shouldBeLit)
            return;

        // A lit star goes out when a new song starts on the same screen.
        if (!_isNextReachableOn || _isLit)
            ResetAnim(ShiningStar.NextReachableTrigger);
        _isNextReachableOn = true;

        if (shouldBeLit)
        {
            _starAnimator?.ResetTrigger(ShiningStar.NextReachableTrigger);
            ResetAnim(ShiningStar.EarningTrigger);
        }

        _isLit = shouldBeLit;
    }

    public void UpdateStarAnim(bool isMegaStar) =>
        ResetAnim(isMegaStar ? ShiningStar.MegastarTrigger : ShiningStar.SuperstarTrigger);

    /// <summary>Fires the named trigger.</summary>
    public void ResetAnim(string AnimType) => _starAnimator?.SetTrigger(AnimType);

    protected override void OnCreate() => _starAnimator = Node.Get<Animator>();

    protected override void OnEnable() => _isLit = _isNextReachableOn = false;
}
