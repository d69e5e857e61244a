namespace Pexmoor;

public sealed partial class AppSettings
{
    /// <summary>The base address of the legal site, ending in "/". Default: "legal/" on the game server.</summary>
    public string LegalSite
    {
        get => field ?? OnGameServer("legal/");
        set;
    }

    /// <summary>Where feedback is mailed; "{0}" stands for the language code. Default: "feedback-{0}@pexmoor.example".</summary>
    public string FeedbackAddress { get; set; } = "feedback-{0}@pexmoor.example";

    /// <summary>The games service's product name, as the telemetry reports it. Default: "Games".</summary>
    public string GamesServiceName { get; set; } = "Games";

    /// <summary>The fitness service's product name, as the telemetry reports it. Default: "Fitness".</summary>
    public string FitnessServiceName { get; set; } = "Fitness";
}
