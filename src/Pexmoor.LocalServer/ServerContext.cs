namespace Pexmoor.LocalServer;

/// <summary>What all the server's services share: the clock, the saved state and the one lock that guards it.</summary>
internal sealed class ServerContext(ServerOptions options, Catalogue catalogue, FailedWrites failedWrites)
{
    public Lock Gate { get; } = new();

    public TimeProvider Time => options.Time;

    public DateTimeOffset Now => Time.GetUtcNow();

    public Catalogue Catalogue => catalogue;

    /// <exception cref="FolderInUseException">Another server keeps its state in the data folder.</exception>
    public StateFile Store { get; } = new(options.DataFolder, options.Log, failedWrites);

    public SavedState State => Store.State;

    public Conditions Conditions { get; } = Scenarios.Create(options.Scenario, options.Time.GetUtcNow());

    public Hooks Hooks { get; } = new(options.Time);

    public Traffic Traffic { get; } = new(options.Log);

    /// <summary>Known once the HTTP port is open.</summary>
    public string BaseUrl { get; set; } = "";

    public bool IsStopped { get; set; }

    /// <summary>Runs an action under the lock. An error is recorded: on a timer's thread it would end the process.</summary>
    public void Run(Action action)
    {
        lock (Gate)
        {
            try
            {
                if (!IsStopped)
                    action();
            }
            catch (Exception error)
            {
                Traffic.RecordFault(error);
            }
        }
    }

    public ITimer After(TimeSpan delay, Action action) =>
        Time.CreateTimer(_ => Run(action), null, delay, Timeout.InfiniteTimeSpan);

    public ITimer Every(TimeSpan period, Action action) => Time.CreateTimer(_ => Run(action), null, period, period);
}
