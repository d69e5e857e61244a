namespace Pexmoor;

/// <summary>Takes the errors that other code has handled. It logs them if that is allowed, and sends nothing.</summary>
public sealed class ErrorManager : Manager
{
    public const string ERR_SOCKET_EXCEPTION = nameof(ERR_SOCKET_EXCEPTION);
    public const string ERR_HTTP_EXCEPTION = nameof(ERR_HTTP_EXCEPTION);
    public const string ERR_SCORING_EXCEPTION = nameof(ERR_SCORING_EXCEPTION);
    public const string ERR_DB_EXCEPTION = nameof(ERR_DB_EXCEPTION);
    public const string ERR_ROOMJOIN_EXCEPTION = nameof(ERR_ROOMJOIN_EXCEPTION);
    public const string ERR_ZUVSERVICES_EXCEPTION = nameof(ERR_ZUVSERVICES_EXCEPTION);

    public static ErrorManager Instance => Instances.Of<ErrorManager>();

    // The crash-report manager is created last, and an earlier manager may already have something to report.
    private static bool ReportsAllowed => Instances.Find<CrashReportManager>()?.IsCrashReportAllowed() ?? false;

    public override void Init() => Instances.Claim(this);

    /// <summary>Only the type is logged: the message and the data may quote an answer that holds a token.</summary>
    public void ReportException(string type, string? errMessage, object? extradata = null)
    {
        if (ReportsAllowed)
            Log.Info($"ErrorManager: ReportException {type}");
    }

    public void ReportLog(string logText)
    {
        if (ReportsAllowed)
            Log.Info($"ErrorManager: ReportLog {logText}");
    }
}
