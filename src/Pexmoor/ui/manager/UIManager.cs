namespace Pexmoor;

/// <summary>The app's one view manager: the only way to show or hide a view.</summary>
public sealed partial class UIManager : ControllerView.Manager
{
    public static UIManager Instance => Instances.Of<UIManager>();

    protected override void OnCreate()
    {
        Instances.Claim(this);
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Instances.Release(this);
    }
}
