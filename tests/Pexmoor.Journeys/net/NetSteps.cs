namespace Pexmoor.Journeys;

/// <summary>What the journeys about the connection share.</summary>
internal static class NetSteps
{
    extension(Phone phone)
    {
        public bool HasBooted => phone.UI.View<HomeView>().Find<HomeLoading>() is { ContentLoaded: true };

        public int Calls(string service) => phone.Server.Traffic.RequestsFor(service).Count;

        public int Logged(string start) => phone.App.Logged.Count(line => line.StartsWith(start));

        /// <summary>How often the boot chain has been started since the app was.</summary>
        public int ChainRuns => phone.Logged("MasterNetManager: Internet OK");

        public T Settled<T>(T promise) where T : Promise
        {
            phone.Until(() => !promise.IsPending);
            return promise;
        }
    }
}
