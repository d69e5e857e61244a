namespace Pexmoor.LocalServer;

/// <summary>The ids, in the app's text table, of the texts that the server names.</summary>
internal static class ServerText
{
    public const int HowToPlay = 9950;
    public const int Help = 9951;
    public const int Survey = 9952;
    public const int Credits = 9953;
    public const int Legal = 9954;
    public const int Licences = 9955;
    public const int Support = 9956;

    // Achievement titles; each one's description has the next id.
    public const int KeepDancing = 9960;
    public const int StarCatcher = 9962;
    public const int RightOnTime = 9964;
    public const int GoldRush = 9966;
    public const int ShowStopper = 9968;
    public const int Explorer = 9970;
    public const int EveryDay = 9972;
    public const int BetterTogether = 9974;
    public const int CatchTheComet = 9976;
    public const int FeelTheBurn = 9978;

    public const int PlaylistDone = 9990;
    public const int PlaylistPrize = 9991;
    public const int TrailDone = 9992;
    public const int TrailPrize = 9993;
}
