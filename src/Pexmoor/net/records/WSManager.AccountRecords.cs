namespace Pexmoor;

public sealed partial class WSManager
{
    /// <summary>The population answer, kept whole so that hello can pass it on.</summary>
    public sealed class ABTestPopulation
    {
        public string population = "";
    }

    /// <summary>The test groups that the player is in.</summary>
    public sealed class ABPopulations
    {
        public List<Populations> populations = [];
    }

    /// <summary>One test group.</summary>
    public sealed class Populations
    {
        public string name = "";
    }

    /// <summary>The answer to the maintenance request.</summary>
    public sealed class MaintenancesEntities
    {
        public List<Entity> entities = [];
    }

    /// <summary>The maintenance windows of one kind of server.</summary>
    public sealed class Entity
    {
        public string entityId = "";
        public string spaceId = "";
        public string type = "";
        public string name = "";
        public Maintenances? obj;
        public DateTime lastModified;
        public int revision;
    }

    /// <summary>A list of maintenance windows.</summary>
    public sealed class Maintenances
    {
        public List<Maintenance> maintenances = [];
    }

    /// <summary>One maintenance window, in Unix milliseconds.</summary>
    public sealed class Maintenance
    {
        public string type = "";
        public long startTime;

        /// <summary>0 is an open end.</summary>
        public long endTime;

        /// <summary>From when players are warned; 0 or less is never.</summary>
        public long notifyPlayersTime;
        public List<string> platformData = [];

        public bool Same(Maintenance m) => endTime == m.endTime && notifyPlayersTime == m.notifyPlayersTime;
    }

    /// <summary>The games service's answer to the reset of an achievement.</summary>
    public sealed class GoogleAchievementReset
    {
        public string kind = "";
        public string definitionId = "";
        public bool updateOccurred;
        public string currentState = "";
    }
}
