namespace Pexmoor;

/// <summary>The ids of the text table, by name. Each top folder names its own in a file of this class.</summary>
public static partial class TextId
{
    public const int Ok = 2657;
    public const int Yes = 2689;
    public const int No = 2688;
    public const int Cancel = 2957;
    public const int Continue = 2680;
    public const int Later = 3042;
    public const int TryAgain = 2759;
    public const int Settings = 3648;
    public const int Warning = 2941;
    public const int GenericError = 3432;
    public const int Loading = 2682;
    public const int Days = 1134;
    public const int Hours = 975;
    public const int Minutes = 4968;
    public const int Seconds = 4969;
    public const int SaveFailedTitle = 9000;
    public const int SaveFailedMessage = 9001;
}
