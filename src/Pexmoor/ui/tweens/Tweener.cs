using static Pexmoor.ControllerView;

namespace Pexmoor;

/// <summary>Describes how one node moves when its view animates. The view collects the tweens and plays them.</summary>
public sealed class Tweener(params Tweener.Tween[] list) : Component
{
    public readonly Tween[] tweens = list;

    /// <summary>The property that a tween moves.</summary>
    public enum TweenValueType
    {
        /// <summary>The node's top left corner in its parent.</summary>
        LocalPosition,

        /// <summary>The node's offset from where the layout put it.</summary>
        AnchoredPosition,
        Rotation,
        Alpha,
        Scale,
    }

    /// <summary>Where a start or end value comes from.</summary>
    public enum ValueInfo
    {
        /// <summary>What the node has when the tweener is initialised.</summary>
        InitialValue,
        CustomValue,
    }

    public void Init()
    {
        foreach (var tween in tweens)
            tween.Init(this);
    }

    /// <summary>A tween's start or end. A number or a vector converts to a custom value.</summary>
    public sealed class ValueData
    {
        public ValueInfo valueInfo;

        /// <summary>In a named animation, only the position's signs count: it lies one whole view away on that side.</summary>
        public bool stickToSide;
        public Vector3 Position;

        public Vector2 AnchoredPosition
        {
            get => new(Position.X, Position.Y);
            set => Position = new Vector3(value, Position.Z);
        }

        public float Alpha { get => Position.X; set => Position.X = value; }

        public float Rotation { get => Position.X; set => Position.X = value; }

        public static implicit operator ValueData(float value) => new Vector2(value, 0);

        public static implicit operator ValueData(Vector2 value) =>
            new() { valueInfo = ValueInfo.CustomValue, AnchoredPosition = value };
    }

    /// <summary>One property of the node, moved from a start to an end along a curve.</summary>
    public sealed class Tween
    {
        public Tweener parentTweenner = null!;
        public AnimController animController;
        public string customAnimController = "";
        public TweenValueType valueType;
        public Ease tweenType;
        public ValueData startValue = new();
        public ValueData endValue = new();
        public float time = 1;
        public float delay;

        private Node Target => parentTweenner.Node;

        public void Init(Tweener tweener)
        {
            parentTweenner = tweener;
            foreach (var value in (ValueData[])[startValue, endValue])
            {
                if (value.valueInfo == ValueInfo.InitialValue)
                    value.AnchoredPosition = _Read();
            }
        }

        public void StartTween(Action? onComplete = null)
        {
            PlayFirstFrame();
            Tweens.Value(Target, 0, 1, time, _Apply, tweenType, delay).OnComplete(() =>
            {
                _Apply(1);
                onComplete?.Invoke();
            });
        }

        public void PlayFirstFrame() => _Apply(0);

        private Vector2 _Read() => valueType switch
        {
            TweenValueType.LocalPosition => (Vector2)Target.Box.Location + Target.Offset,
            TweenValueType.AnchoredPosition => Target.Offset,
            TweenValueType.Rotation => new(Target.Rotation, 0),
            TweenValueType.Alpha => new(Target.Opacity, 0),
            _ => new(Target.Scale, 0),
        };

        private void _Apply(float progress)
        {
            var value = Vector2.Lerp(startValue.AnchoredPosition, endValue.AnchoredPosition, Math.Clamp(progress, 0, 1));
            switch (valueType)
            {
                case TweenValueType.LocalPosition:
                    Target.Offset = value - (Vector2)Target.Box.Location;
                    break;
                case TweenValueType.AnchoredPosition:
                    Target.Offset = value;
                    break;
                case TweenValueType.Rotation:
                    Target.Rotation = value.X;
                    break;
                case TweenValueType.Alpha:
                    Target.Opacity = value.X;
                    break;
                default:
                    Target.Scale = value.X;
                    break;
            }
        }
    }
}
