using System.Globalization;
using System.Security.Cryptography;

namespace Pexmoor.LocalServer;

/// <summary>Makes the ids, tokens and numbers that the server hands out.</summary>
internal static class Ids
{
    public static string Token() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public static string PublicId() => RandomNumberGenerator.GetHexString(12, lowercase: true);

    /// <summary>Five digits. The app takes only numbers that start with 1 to 5.</summary>
    public static int RoomNumber() => RandomNumberGenerator.GetInt32(10_000, 60_000);

    public static string MasterCode() => RandomNumberGenerator.GetInt32(1_000, 6_000).ToString(CultureInfo.InvariantCulture);
}
