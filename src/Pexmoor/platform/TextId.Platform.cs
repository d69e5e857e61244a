namespace Pexmoor;

// What a desktop device draws beside the phone: the stand-in big screen.
public static partial class TextId
{
    public const int ScreenNoRoom = 9100;
    public const int ScreenRoom = 9101;
    public const int ScreenNext = 9102;
    public const int ScreenGoldMove = 9103;
    public const int ScreenPickASong = 9104;
    public const int ScreenMasterChooses = 9105;
    public const int ScreenLetsDance = 9106;
    public const int ScreenJoinOnPhone = 9107;
    public const int ScreenPickYourCoach = 9108;
    public const int ScreenThatsAWrap = 9109;
    public const int ScreenMasterCode = 9110;
    public const int ScreenTypeOrScan = 9111;
    public const int ScreenNobodyHere = 9112;
    public const int ScreenHowToDance = 9113;
    public const int ScreenYeah = 9114;
    public const int ScreenPerfect = 9115;
    public const int ScreenGood = 9116;
    public const int ScreenOk = 9117;
    public const int ScreenMiss = 9118;
}
