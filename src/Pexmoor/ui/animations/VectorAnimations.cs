namespace Pexmoor;

/// <summary>Takes a pair of values of its node from where they are at the start to a target. It cannot be endless.</summary>
public abstract class VectorAnimation : BaseAnimation
{
    private Vector2 _start;

    /// <summary>What the caller gave: the target itself, or the way to it.</summary>
    protected Vector2 Data { get; private set; }

    protected abstract Vector2 Value { get; set; }

    public VectorAnimation SetData(Vector2 data)
    {
        Data = data;
        return this;
    }

    protected virtual Vector2 TargetFrom(Vector2 start) => Data;

    protected override void OnAnimationStart() => _start = Value;

    protected override void DoAnimation()
    {
        if (m_fDuration < 0)
            EndAnimation();
        else
            Value = Vector2.Lerp(_start, TargetFrom(_start), m_fProcess);
    }
}

/// <summary>Resizes its node.</summary>
public sealed class VZAnimationSizeTo : VectorAnimation
{
    protected override Vector2 Value { get => m_mainObject.Size; set => m_mainObject.Sized(value.X, value.Y); }
}

/// <summary>Changes the size that its node asks of the layout; a target of 0 or less leaves that side alone.</summary>
public sealed class VZAnimationPreferSizeTo : VectorAnimation
{
    protected override Vector2 Value
    {
        get => new(m_mainObject.Width ?? 0, m_mainObject.Height ?? 0);
        set => (m_mainObject.Width, m_mainObject.Height) = (Data.X > 0 ? value.X : m_mainObject.Width, Data.Y > 0 ? value.Y : m_mainObject.Height);
    }

    protected override void OnAnimationStart()
    {
        if (m_mainObject is { Width: null, Height: null })
            EndAnimation();
        else
            base.OnAnimationStart();
    }
}

/// <summary>Moves its node to an offset.</summary>
public class VZAnimationMoveTo : VectorAnimation
{
    protected override Vector2 Value { get => m_mainObject.Offset; set => m_mainObject.Offset = value; }
}

/// <summary>Moves its node by a distance.</summary>
public sealed class VZAnimationMoveBy : VZAnimationMoveTo
{
    protected override Vector2 TargetFrom(Vector2 start) => start + Data;
}

/// <summary>Scales its node to a factor for each axis.</summary>
public class VZAnimationScaleToEx : VectorAnimation
{
    protected override Vector2 Value { get => m_mainObject.AxisScale.AsVector2(); set => m_mainObject.AxisScale = new Vector3(value, 1); }
}

/// <summary>Scales its node to one factor.</summary>
public class VZAnimationScaleTo : VZAnimationScaleToEx
{
    public VectorAnimation SetData(float factor) => SetData(new Vector2(factor));
}

/// <summary>Multiplies its node's scale.</summary>
public sealed class VZAnimationScaleBy : VZAnimationScaleTo
{
    protected override Vector2 TargetFrom(Vector2 start) => start * Data;
}
