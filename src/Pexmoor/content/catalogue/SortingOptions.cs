namespace Pexmoor;

/// <summary>The orders in which songs can be listed.</summary>
public enum SortingOptions
{
    Alphabetical,
    Difficulty,
    Coaches,
    VZVersion,
}

/// <summary>The sections of the song list when it is ordered by the number of coaches.</summary>
public enum SortCoachesType
{
    Solo = 1,
    Duets,
    Trios,
    Quartets,
}

/// <summary>The sections of the song list when it is ordered by difficulty.</summary>
public enum SortDifficultyType
{
    Easy = 1,
    Medium,
    Hard,
    Extreme,
}

/// <summary>What the song search can filter by.</summary>
[Flags]
public enum FilterValueType
{
    NoFilter = 0,
    Never_Played = 1,
    Near_Reward = 2,
}
