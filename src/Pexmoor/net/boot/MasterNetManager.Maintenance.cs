/*
 * Fetches the maintenance windows over the services session, picks the one that matters now and
 * hands it to the caller's decision. ManageMaintenance runs connection, login and request one
 * after another, and _ManageMaintenanceData then passes the windows of the matching server type to
 * _ExtractMaintenanceData. A window going on wins over one to announce. The choice is kept in
 * Maintenance or MaintToNotify, which the popup and the countdown read later.
 */
using System.Globalization;

namespace Pexmoor;

// Finding the maintenance window that is going on or is to be announced.
public sealed partial class MasterNetManager
{
    private const string ServerType = "prod";
    private const string MaintenancePlatform = "Android";

    /// <summary>The last window found going on.</summary>
    public WSManager.Maintenance? Maintenance { get; private set; }

    /// <summary>The last window chosen for announcement; it is announced once.</summary>
    public WSManager.Maintenance? MaintToNotify { get; private set; }

    /// <summary>
    /// Fetches the windows. The decision gets the one to tell the player of, if any, and whether it is going on; after
    /// a failure it is not called and the promise is rejected.
    /// </summary>
    public Promise ManageMaintenance(Action<WSManager.Maintenance?, bool> decision)
    {
        var done = new Promise();
        // Hooks done.Reject to the step, so a failure anywhere in the nested chain rejects the
        // outer promise and the later steps do not start.
        void Then(Promise step, Action next) => step.Done(next).Fail(done.Reject);

        Then(_ConnectToZuvServices(), () => Then(_ZuvservicesSilentLogin(), () =>
        {
            var services = KvornManager.Instance;
            var answer = WSManager.Instance.GetMaintenanceData(services.AppId, services.SessionId ?? "", services.Ticket ?? "");
            Then(answer, () =>
            {
                Log.Info("MasterNetManager: Maintenance data geted");
                _ManageMaintenanceData(answer.Value, decision);
                done.Resolve();
            });
        }));
        return done;
    }

    /// <summary>The window going on that ends last, and the announced one that starts first.</summary>
    internal static (WSManager.Maintenance? Current, WSManager.Maintenance? ToNotify) _ExtractMaintenanceData(
        List<WSManager.Maintenance> windows, long now)
    {
        // An end of 0 means open-ended and counts as the latest possible: against a window ending
        // at 5000, one with end 0 wins as current, and it is not passed over as finished.
        static long End(WSManager.Maintenance window) => window.endTime == 0 ? long.MaxValue : window.endTime;

        Log.Info($"MasterNetManager: {windows.Count} maintenance(s) to parse");
        WSManager.Maintenance? current = null, toNotify = null;
        foreach (var window in windows.Where(_IsReadable))
        {
            _LogMaintenance(window);
            if (!window.platformData.Contains(MaintenancePlatform) || now >= End(window))
                continue;

            if (window.startTime < now && (current is null || End(window) > End(current)))
            {
                current = window;
            }
            else if (current is null && window.notifyPlayersTime > 0 && window.notifyPlayersTime < now)
            {
                // With no current window so far, this one starts now or later. The earliest start
                // wins, and at equal starts the later end: of 100 to 200 and 100 to 300, the
                // second is kept.
                var comesFirst = toNotify is null || window.startTime < toNotify.startTime
                    || (window.startTime == toNotify.startTime && End(window) > End(toNotify));
                if (comesFirst)
                    toNotify = window;
            }
        }
        return (current, toNotify);
    }

    /// <summary>
    /// A window with any of its times outside what UnixTime accepts is dropped before it is logged
    /// or compared.
    /// </summary>
    private static bool _IsReadable(WSManager.Maintenance window) =>
        UnixTime.IsValid(window.startTime) && UnixTime.IsValid(window.endTime) && UnixTime.IsValid(window.notifyPlayersTime);

    private static void _LogMaintenance(WSManager.Maintenance window) => Log.Info(
        $"MasternetManager: maintenance start:{UnixTime.ToDate(window.startTime)} end:{UnixTime.ToDate(window.endTime)} "
        + $"notify:{UnixTime.ToDate(window.notifyPlayersTime)}");

    private static void _LogFound(string what, WSManager.Maintenance? window)
    {
        if (window is null)
            return;

        Log.Info($"MasterNetManager: we found a {what}:");
        _LogMaintenance(window);
    }

    private void _ManageMaintenanceData(WSManager.MaintenancesEntities? answer, Action<WSManager.Maintenance?, bool> decision)
    {
        Log.Info($"MasterNetManager: The date is {Store.Date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}");
        Log.Info($"MasterNetManager: Searching maintenances server type {ServerType}");
        // A null answer, no entity of this server type and a matching entity without content all
        // end here, and the decision hears that there is nothing to tell.
        if (answer?.entities.Find(entity => entity is { name: ServerType, obj: not null })?.obj is not { } found)
        {
            Log.Info("MasterNetManager: these is NO maintenance data");
            decision(null, false);
            return;
        }

        var (current, toNotify) = _ExtractMaintenanceData(found.maintenances, WSManager.Instance.ServerNow);
        _LogFound("CURRENT maintenance", current);
        _LogFound("maintenance to NOTIFY", toNotify);
        // Current is tested first, because the pair can also hold a window to announce that came
        // earlier in the list.
        if (current is not null)
        {
            // The argument is evaluated before the call, so Maintenance is already set when the
            // decision runs and may show the popup.
            decision(Maintenance = current, true);
        }
        else if (toNotify is null)
        {
            decision(null, false);
        }
        else if (MaintToNotify?.Same(toNotify) == true)
        {
            Log.Info("MasterNetManager: we ALREADY displayed the maintenance to NOTIFY:");
            decision(null, false);
        }
        else
        {
            decision(MaintToNotify = toNotify, false);
        }
    }
}
