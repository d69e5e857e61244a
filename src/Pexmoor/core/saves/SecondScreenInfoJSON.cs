/*
 * A one-flag record that DatasManager loads and saves; text lacking the flag fails to parse.
 */
using System.Text.Json.Serialization;

namespace Pexmoor;

public sealed partial class DatasManager
{
    /// <summary>What the big-screen host remembers.</summary>
    public sealed class SecondScreenInfoJSON
    {
        [JsonRequired]
        public bool isPlayerJoined;
    }
}
