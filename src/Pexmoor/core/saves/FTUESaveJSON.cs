using System.Text.Json.Serialization;

namespace Pexmoor;

public sealed partial class DatasManager
{
    /// <summary>The player's progress through the tutorials, as it travels with the server's profile.</summary>
    public sealed class FTUESaveJSON
    {
        public List<FTUEViewSaveJSON> viewSaves = [];

        /// <summary>The named states; filled only while the record is being written or read.</summary>
        public List<FTUEStateValue> states = [];

        /// <summary>The states in use.</summary>
        [JsonIgnore]
        public readonly Dictionary<FTUECustomState, string> ftueCustomValuesDic = [];
    }

    /// <summary>How often a tutorial has been triggered.</summary>
    public sealed class FTUEViewSaveJSON
    {
        public string ftueViewName = "";
        public int trigCount;
    }

    /// <summary>A named state of the tutorials and its value.</summary>
    public sealed class FTUEStateValue
    {
        public string state = "";
        public string val = "";
    }
}
