namespace Pexmoor;

/// <summary>What the login page hands over after a login. It holds tickets, so it is never logged or saved.</summary>
public sealed class SessionInformation
{
    public string sessionId = "";
    public string userId = "";
    public string ticket = "";
    public string rmTicket = "";
    public string glenmireUsername = "";
}
