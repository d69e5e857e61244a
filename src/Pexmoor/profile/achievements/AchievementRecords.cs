namespace Pexmoor;

/// <summary>The kinds of achievement that the game server keeps.</summary>
public enum AchievementType
{
    none,
    tier,
    normal,
    generic,
    generic_tier,
}

/// <summary>The answer to a request for the player's achievements.</summary>
public sealed class RootAchievementData
{
    public AchievementData data = new();
}

/// <summary>The wrapping of the three lists.</summary>
public sealed class AchievementData
{
    public ProgressData progressData = new();
}

/// <summary>The player's achievements, by how far they have come.</summary>
public sealed class ProgressData
{
    public List<Achievement> inProgress = [];
    public List<Achievement> completed = [];
    public List<Achievement> suggested = [];
}

/// <summary>A counter that the server advances from the songs played, and what it earns.</summary>
public sealed class Achievement
{
    public string type = "";
    public string status = "";
    public int localisationTitleId;

    /// <summary>The text id of the description, which has one placeholder.</summary>
    public int localisationSubTitleId;
    public int tierCount;
    public int currentTier;
    public string requirementType = "";
    public string condition = "";
    public RewardData rewardData = new();
    public Progress? progress;
}

/// <summary>The amount reached and the amount needed.</summary>
public sealed class Progress
{
    public int completed;
    public int requiredVolume;
    public int requiredCriteria;
}

/// <summary>What an achievement earns.</summary>
public sealed class RewardData
{
    public string status = "";
    public int xp;
    public string rewardType = "";

    /// <summary>The alias itself, or the id of the avatar or app icon.</summary>
    public string rewardValue = "";

    /// <summary>An alias's colour, in hexadecimal.</summary>
    public string color = "";
}
