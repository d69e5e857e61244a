namespace Pexmoor;

public sealed partial class AppSettings
{
    /// <summary>Switches the tutorials off for testing: none shows, and every milestone counts as done. Default: false.</summary>
    public bool NoTutorials { get; set; }
}
