namespace Pexmoor;

/// <summary>The fields that open every telemetry event.</summary>
public class Tracking_HeaderAttribute
{
    public string? dancerCardID;
    public int sessionNb;
    public int totalPlaytime;
    public int totalDancetime;
    public int playerMapNb;
    public string? hardware;
    public string? osVersion;
    public string? connectionType;
    public string? appVersion;
    public string? secondScreen;
}

/// <summary>The app's own data in the services library's game-start event.</summary>
public sealed class GameStart
{
    public string? subVersion;
    public string? quillmarq_id;
}
