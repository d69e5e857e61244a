/*
 * Waits 18 steps of a fiftieth of a second (0.36 s) at the node's own size, then repeats beats of
 * 30 steps (0.6 s), reduced for about 28 steps and full for the last 2.
 */
namespace Pexmoor;

/// <summary>After a short wait keeps its node a little small, flicking it to full size on every beat.</summary>
public sealed class VZAnimationSongHeartBeat : BaseAnimation
{
    private const float songHeartFrameRate = 50;
    private const int FirstWaitSteps = 18;
    private const int BeatSteps = 30;
    private const int FlickSteps = 2;

    private float _minScale = 0.95f;
    private Vector3 _fullScale;
    private bool _isBeating;

    public VZAnimationSongHeartBeat SetData(float minScale)
    {
        _minScale = minScale;
        return this;
    }

    protected override void OnAnimationStart() => (_fullScale, _isBeating) = (m_mainObject.AxisScale, false);

    protected override void DoAnimation()
    {
        var steps = (int)(m_fElapsed * songHeartFrameRate);
        var period = _isBeating ? BeatSteps : FirstWaitSteps;
        if (steps >= period)
        {
            // Subtracting the period, instead of zeroing the clock, carries a late frame's excess
            // into the next beat and keeps the rhythm.
            m_fElapsed -= period / songHeartFrameRate;
            (m_mainObject.AxisScale, _isBeating) = (_fullScale * _minScale, true);
        }
        else if (steps >= BeatSteps - FlickSteps)
        {
            m_mainObject.AxisScale = _fullScale;
        }
    }
}
