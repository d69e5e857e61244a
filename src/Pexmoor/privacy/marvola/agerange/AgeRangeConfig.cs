namespace Pexmoor;

/// <summary>The app's lowest age, and what the store's fake implementation answers when that is asked for.</summary>
public sealed class AgeRangeConfig
{
    public int AppleMinimumAppAge { get; set; } = 13;

    public bool GoogleUseFakeTestImplementation { get; internal init; }

    public int GoogleFakeLowerBoundAge { get; internal init; } = 13;

    public int GoogleFakeUpperBoundAge { get; internal init; } = 18;

    public AgeRangeUserStatus GoogleTestMode { get; internal init; } = AgeRangeUserStatus.Null;
}
