namespace Pexmoor;

/// <summary>One step of a tutorial: where the mask leaves a gap, and whether taps get through it.</summary>
public sealed class FTUEStep
{
    public string name = "";
    public FTUEBackgroundView.ZoneType zoneType;
    public bool blockTouches;

    /// <summary>The node of the tutorial's view that the zone lies on; empty for none.</summary>
    public string rootObjectName = "";

    /// <summary>The zone's centre: measured from the centre of that node, or on the canvas when there is none.</summary>
    public Vector2 zonePosition;

    /// <summary>The zone takes that node's size, times <see cref="refObjScaleVector"/>.</summary>
    public bool refObjScale;
    public Vector2 refObjScaleVector = Vector2.One;
}

/// <summary>A tutorial: the view it belongs to, its steps, and the rule by which it repeats.</summary>
public sealed class FTUEViewInfos
{
    public FTUEID id;
    public ControllerViewID assocContrViewId;

    /// <summary>Among the tutorials of one view, the smallest is checked first.</summary>
    public int priority;
    public List<FTUEStep> ftuSteps = [];
    public float condShowTimeDelay;
    public bool unlockedWithCode;
    public bool onlyOncePerSession;
    public int repetitionCount = 1;
    public int gapBeforeFist;
    public int repetitionGap = 1;

    /// <summary>The checks counted so far; saved with the player's profile.</summary>
    public int trigCount;

    private bool _trigThisSession;
    private bool _unlocked;

    public void ManageLock(bool unlocked) => _unlocked = unlocked;

    /// <summary>Counts one check, unless the tutorial is locked or had its one check, and says whether it is due.</summary>
    public bool MustBeShowed()
    {
        if ((unlockedWithCode && !_unlocked) || (onlyOncePerSession && _trigThisSession))
            return false;

        _trigThisSession = true;
        return _TriggerMatch(trigCount++);
    }

    public Vector2 GetZoneWorldPosition(FTUEStep step) =>
        _ReferenceOf(step) is { } node ? node.ToCanvas(node.Size / 2 + step.zonePosition) : step.zonePosition;

    public void SetZonePosition(FTUEStep step, Vector2 worldPos) =>
        step.zonePosition = _ReferenceOf(step) is { } node ? node.ToLocal(worldPos) - node.Size / 2 : worldPos;

    private Node? _ReferenceOf(FTUEStep step) => UIManager.Instance.GetFTUEStepRefObject(this, ftuSteps.IndexOf(step));

    private bool _TriggerMatch(int triggerCount)
    {
        float sinceFirst = triggerCount - gapBeforeFist;
        return triggerCount >= gapBeforeFist
            && sinceFirst / repetitionGap <= repetitionCount - 1f
            && sinceFirst % repetitionGap == 0;
    }
}
