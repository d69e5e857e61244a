namespace Pexmoor;

/// <summary>One section of the dancer card. It reads the store each time it is enabled.</summary>
public abstract class DancerCard : Node
{
    protected static AppCoreDatas Store => AppCoreDatas.Instance;

    public abstract void DancerCardLoadDatas();

    protected override void OnEnable() => DancerCardLoadDatas();
}
