/*
 * Calls hosts named in App.Settings instead of the game server's qjxsURL. Each method takes its
 * request from _Outside, directly or through _InSession, which adds the session headers, and hands
 * it straight to _GetRequest or _PostRequest. Skipping _Get and _Post means that _SetHeaders never
 * adds the game's x-auth-token here. The false before the request is where _Get and _Post say
 * whether a 401 may renew the token, so none of these calls asks for that.
 */
namespace Pexmoor;

// The peers other than the game server: geolocation, the account services and the games service.
public sealed partial class WSManager
{
    /// <summary>The country of the device's IP address; no value when the service does not say.</summary>
    public Promise<string> GetGeolocalisationIP() => _GetRequest(
        App.Settings.GeolocationUrl, "/profile/?epoch=1", nameof(GetGeolocalisationIP), false,
        _Outside(response => response.Header("vorkast-zone")?.Split(',')[0].Trim()));

    /// <summary>
    /// The answer's text goes into population as it came; nothing here parses it.
    /// </summary>
    public Promise<ABTestPopulation> GetABTestPopulation(string appId, string sessionId, string encryptTicket) => _GetRequest(
        App.Settings.AccountServicesUrl, $"v1/profiles/me/populations{_Query(("spaceIds", App.Settings.SpaceId))}",
        nameof(GetABTestPopulation), false,
        _InSession(appId, sessionId, encryptTicket, response => new ABTestPopulation { population = response.Text }));

    public Promise<MaintenancesEntities> GetMaintenanceData(string appId, string sessionId, string encryptTicket) => _GetRequest(
        App.Settings.AccountServicesUrl, $"v2/spaces/{Uri.EscapeDataString(App.Settings.SpaceId)}/entities",
        nameof(GetMaintenanceData), false, _InSession<MaintenancesEntities>(appId, sessionId, encryptTicket, null));

    public Promise<GoogleAchievementReset> ResetGoogleAchievementWithID(string achievementId)
    {
        var request = _Outside<GoogleAchievementReset>(null);
        request.AddHeaderParam("Authorization", $"uri={App.Settings.GamesScope}");
        // The id is one path segment, so it is escaped: "a/b" becomes "a%2Fb" and adds no further
        // segment.
        var path = $"games/v1management/achievements/{Uri.EscapeDataString(achievementId)}/reset";
        return _PostRequest(App.Settings.GamesManagementUrl, path, "ResetAllGoogleAchievement", false, request);
    }

    private static RequestParams<T> _Outside<T>(Func<HttpResponse, T?>? process) where T : class =>
        new() { customResponseProcess = process, isOutside = true };

    private static RequestParams<T> _InSession<T>(string appId, string sessionId, string ticket, Func<HttpResponse, T?>? process)
        where T : class
    {
        var request = _Outside(process);
        request.AddHeaderParam("Zuv-AppId", appId);
        request.AddHeaderParam("Authorization", $"zuv_v1 t={ticket}");
        request.AddHeaderParam("Zuv-SessionId", sessionId);
        return request;
    }
}
