namespace Pexmoor.Engine.Tests;

/// <summary>A test with a stage of its own and a list of what happened.</summary>
public abstract class EngineTest : IDisposable
{
    protected TestStage Stage { get; } = new();

    protected List<string> Seen { get; } = [];

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void AssertSeen(params string[] expected)
    {
        Assert.Equal(expected, Seen);
        Seen.Clear();
    }
}
