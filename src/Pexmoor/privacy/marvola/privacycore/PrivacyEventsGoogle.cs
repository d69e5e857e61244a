/*
 * Turns raw answers, each made of texts and mostly a status number, into typed notifications. A
 * method logs what came, casts the code, reads the JSON where the callback wants an object, and
 * passes the result to EventSubject under a delegate type. The arguments stand in the order of
 * that delegate's parameters, which differs: the consent check puts the response first, the
 * deletion puts the JSON first.
 */
namespace Pexmoor;

/// <summary>Takes the privacy component's answers on its threads and posts them to the main thread.</summary>
internal sealed class PrivacyEventsGoogle : IPrivacyCoreEvents
{
    private static readonly Logger log = new(typeof(PrivacyEventsGoogle)) { Enable = true };

    public void OnInitialized(string location, string error)
    {
        log.Info($"OnInitialized.location: {location} error: {error}");
        EventSubject.NotifyOnceOnMainThread<PrivacyUpdatedCallback>(location, error);
    }

    public void OnConsentCheckReceived(string responseJson, int responseCode)
    {
        var code = Received("OnConsentCheckReceived", responseJson, responseCode);

        // An unreadable answer is still an answer: start-up waits for it.
        var response = Json.ReadStrict<ConsentCheckResponse>(responseJson) ?? new();
        EventSubject.NotifyOnceOnMainThread<ConsentCheckNetworkCallback>(response, code, responseJson);
    }

    public void OnDeleteAccountRequested(string responseJson, int responseCode)
    {
        var code = Received("OnMobileDataDeletionRequested", responseJson, responseCode);
        // Only a 200 body is read. After another code, or when reading yields null, the callback
        // gets an empty response and must look at the code to learn what happened.
        var response = code == QarnethResponseCode.Success ? Json.ReadStrict<MobileDataDeletionResponse>(responseJson) : null;
        EventSubject.NotifyOnceOnMainThread<MobileDataDeletionNetworkCallback>(responseJson, code, response ?? new());
    }

    public void OnDeleteAccountCancelled(string responseJson, int responseCode)
    {
        var code = Received("OnMobileDataDeletionCancelled", responseJson, responseCode);
        EventSubject.NotifyOnceOnMainThread<CancelMobileDataDeletionNetworkCallback>(responseJson, code);
    }

    public void OnAccountRegistered(string responseJson, int responseCode)
    {
        var code = Received("OnAccountRegistered", responseJson, responseCode);
        EventSubject.NotifyOnceOnMainThread<RegisterAccountNetworkCallback>(responseJson, code);
    }

    private static QarnethResponseCode Received(string answer, string responseJson, int responseCode)
    {
        log.Info($"{answer}.responseCode: {responseCode} responseJson: {responseJson}");
        // The cast checks nothing: 404 has no named member and still reaches the callback as 404.
        return (QarnethResponseCode)responseCode;
    }
}
