namespace Pexmoor;

/// <summary>Hands each song's classifiers, and the samples to be scored, to the classifier library.</summary>
public sealed class VZCScoringManager : Manager
{
    private readonly Dictionary<string, VZCScoringWrapper> scorings = [];

    public static VZCScoringManager Instance => Instances.Of<VZCScoringManager>();

    public override void Init() => Instances.Claim(this);

    /// <summary>Answers true even without a usable classifier: such a move is still played, and scores nothing.</summary>
    public bool Load(string songId, string moveName)
    {
        if (!scorings.TryGetValue(songId, out var wrapper))
            scorings[songId] = wrapper = new VZCScoringWrapper();
        wrapper.loadClassifier(songId, moveName);
        return true;
    }

    /// <exception cref="KeyNotFoundException">Nothing was ever loaded for the song.</exception>
    public ScoreResult ScoreMove(
        string songId, string moveName, double startTime, int duration, ReadOnlySpan<BufferedMove> moveData) =>
        scorings[songId].scoreMoveWrapper(moveName, startTime, duration, moveData);

    public bool Close(string songId)
    {
        if (!scorings.TryGetValue(songId, out var wrapper))
            return true;

        Log.Info($"=v= close score songid = {songId}");
        return wrapper.CloseScore();
    }
}
