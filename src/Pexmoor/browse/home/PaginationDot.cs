namespace Pexmoor;

/// <summary>The mark of one page: long and white while that page is in front.</summary>
public sealed class PaginationDot : Node
{
    private const float Dot = 18;
    private const float LongDot = 52;
    private const float _tweenTime = 0.1f;

    /// <param name="toggle">A toggle for the mark to follow.</param>
    public PaginationDot(Toggle? toggle = null)
    {
        (Height, Radius) = (Dot, Round);
        SetSelected(toggle is { IsOn: true }, tween: false);
        toggle?.Changed += isOn => SetSelected(isOn, tween: true);
    }

    public bool IsSelected { get; private set; }

    public void SetSelected(bool selected, bool tween)
    {
        var (fromWidth, fromColor) = (Width ?? Dot, Background.Color);
        var (width, color) = selected ? (LongDot, Theme.Text) : (Dot, Theme.Track);
        IsSelected = selected;
        Tweens.Cancel(this);
        if (tween)
            Tweens.Value(this, 0, 1, _tweenTime, Blend);
        else
            Blend(1);

        void Blend(float amount) =>
            (Width, Background) = (float.Lerp(fromWidth, width, amount), fromColor.Towards(color, amount));
    }
}
