using System.Globalization;

namespace Pexmoor;

/// <summary>Keeps the rewards that wait to be shown, and starts the chain of popups that shows them.</summary>
public sealed partial class RewardsManager : Manager
{
    public const string DOW_REWARD_ID = "DOWReward";
    public const string ZUVCONNECT_REWARD_ID = "zuvConnectReward";
    public const string ANNIVERSARY_REWARD_ID = "QJXAnniversaryReward";
    public const string PLAYLIST_REWARD_ID = "PlaylistReward";
    public const string PLAYLIST_EVENT_REWARD_ID = "playlistEventReward";
    public const string AVATAR_REWARD_TYPE = "avatar";

    private readonly List<UnclaimedReward> _alreadyClaimedRewards = [];
    private List<UnclaimedReward> _unclaimedRewards = [];

    public static RewardsManager Instance => Instances.Of<RewardsManager>();

    public override void Init() => Instances.Claim(this);

    public List<UnclaimedReward> GetUnclaimedRewards() => _unclaimedRewards;

    public List<UnclaimedReward> GetClaimedRewards() => _alreadyClaimedRewards;

    /// <summary>Replaces the rewards that wait.</summary>
    public void AddUnclaimedRewards(IEnumerable<UnclaimedReward>? rewards) => _unclaimedRewards = [.. rewards ?? []];

    /// <summary>The server never lists a playlist's reward, so that one always counts as waiting.</summary>
    public bool CheckUnclaimedRewardsForId(string id) =>
        id == PLAYLIST_REWARD_ID || _unclaimedRewards.Exists(reward => reward.reason == id);

    public List<UnclaimedReward> GetRewardsWithId(string? id) =>
        string.IsNullOrEmpty(id) ? [] : _unclaimedRewards.FindAll(reward => reward.reason == id);

    public void AddClaimedRewardsWithId(string id) => _alreadyClaimedRewards.AddRange(GetRewardsWithId(id));

    /// <summary>The avatar ids among the rewards; null when there are no rewards at all.</summary>
    public List<int>? GetPlayerAvatarRewards(IReadOnlyList<UnclaimedReward>? rewards) => rewards is null or []
        ? null
        : [.. _Avatars(rewards).Select(_AvatarId).OfType<int>()];

    public void GetPlayerRewardsStringForTracking(out string text, IReadOnlyList<UnclaimedReward>? rewards) =>
        text = string.Concat(_Avatars(rewards ?? []).Select(reward => $"{AVATAR_REWARD_TYPE} : {reward.value}, "));

    /// <summary>The first avatar that waits for this reason; null when there is none, or its id is no number.</summary>
    public int? GetUnclaimedAvatar(string reason) => _Avatars(GetRewardsWithId(reason)).Select(_AvatarId).FirstOrDefault();

    /// <summary>Claims all that waits, and reports what the server gave under this reason.</summary>
    public void Claim(string trackingReason) => WSManager.Instance.SendClaimRewards().Done(answer =>
    {
        if (answer is null)
            return;

        GetPlayerRewardsStringForTracking(out var gained, answer.specialUnlockedRewards);
        KvornManager.Instance.SendRewardsClaimed(trackingReason, gained, "");
    });

    private static IEnumerable<UnclaimedReward> _Avatars(IEnumerable<UnclaimedReward> rewards) =>
        rewards.Where(reward => reward.type == AVATAR_REWARD_TYPE);

    private static int? _AvatarId(UnclaimedReward reward) =>
        int.TryParse(reward.value, CultureInfo.InvariantCulture, out var id) ? id : null;
}
