namespace Pexmoor;

public sealed partial class DatasManager
{
    /// <summary>What the big-screen host remembers.</summary>
    public sealed class SecondScreenInfoJSON
    {
        public bool isPlayerJoined;
    }
}
