namespace Pexmoor;

/// <summary>The system's sheet that hands a picture to another app.</summary>
public interface IShareSheet
{
    /// <param name="request">What is shared.</param>
    /// <param name="onClosed">Gets the outcome and the chosen app's name, which is empty when none was chosen.</param>
    void Open(ShareRequest request, Action<ShareResult, string> onClosed);
}

/// <summary>A picture file, and the words and the link that go with it.</summary>
public sealed record ShareRequest(string File, string Subject, string Text, string Link);

/// <summary>How a share ended. Telemetry carries the names.</summary>
public enum ShareResult
{
    Unknown,
    Shared,
    NotShared,
}
