/*
 * Sets the style and progress of the MapPath node it is attached to. SetProgress keeps the clamped
 * target in _currentProgress and either draws it at once or starts _Glide, which redraws frame by
 * frame until it is reached. Values reach the path through the driver, and each enable applies the
 * config and the stored progress again.
 */
namespace Pexmoor;

/// <summary>The look of a <see cref="MapPath"/>.</summary>
public sealed record MapPathConfig
{
    public SKColor FillColor { get; init; } = new(0, 0, 255);
    public SKColor BaseColor { get; init; } = new(255, 235, 4);
    public bool IsFillDashes { get; init; }
    public bool IsInvertFill { get; init; }
    public float DashCount { get; init; } = 10;
    public float DashFill { get; init; } = 0.5f;
    public float DashSoftness { get; init; } = 0.5f;
}

/// <summary>Gives the <see cref="MapPath"/> that it is attached to its look, and moves its fill.</summary>
public sealed class MapPathController(MapPathConfig config) : Component
{
    private const float GlideSeconds = 0.5f;

    private float _currentProgress;

    public float CurrentProgress
    {
        get => _currentProgress;
        set => SetProgress(value, animate: false);
    }

    /// <summary>
    /// Made on first use, because Node is there only once the component is attached; the cast fails
    /// on any node but a MapPath.
    /// </summary>
    private MapPathShaderDriver Driver => field ??= new MapPathShaderDriver((MapPath)Node);

    public void SetProgress(float progress, bool animate)
    {
        var previous = _currentProgress;
        _currentProgress = Math.Clamp(progress, 0, 1);
        // Ends a glide still under way, which would otherwise go on drawing its old target over
        // the new one. The new glide starts at the last target, not at what is drawn.
        StopRoutines();
        if (animate)
            Run(_Glide(previous, _currentProgress));
        else
            UpdateProgress(_currentProgress);
    }

    /// <summary>Changes what is drawn, but not <see cref="CurrentProgress"/>.</summary>
    public void UpdateProgress(float progress) => Driver.UpdateProgress(progress);

    /// <summary>
    /// A total of 0 or less gives 0 instead of dividing by zero; 3 of 12 gives 0.25.
    /// </summary>
    public void AddToProgressBar(float value, float total) => SetProgress(total > 0 ? value / total : 0, animate: true);

    public void SetShaderProperties()
    {
        Driver.UpdateColors(config.BaseColor, config.FillColor);
        Driver.UpdateBoolProperties(config.IsFillDashes, config.IsInvertFill);
        Driver.UpdateProperties(config.DashCount, config.DashFill, config.DashSoftness);
        UpdateProgress(_currentProgress);
    }

    protected override void OnEnable() => SetShaderProperties();

    private IEnumerable<Wait> _Glide(float from, float to)
    {
        for (var elapsed = Clock.Delta; elapsed < GlideSeconds; elapsed += Clock.Delta)
        {
            var share = elapsed / GlideSeconds;
            // Eases in and out: a share of 0.25 gives 0.0625 * 2.5 = 0.156, and 0.5 gives 0.5.
            UpdateProgress(float.Lerp(from, to, share * share * (3 - 2 * share)));
            yield return Wait.Frame;
        }
        // The loop stops short of a share of 1, so the end value is set here.
        UpdateProgress(to);
    }
}
