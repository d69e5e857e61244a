/*
 * Passes one song's classifiers and motion samples to the platform's scoring library and turns its
 * integer answers into booleans. VZCScoringManager keeps one instance for each song ID, loads the
 * classifiers of the song's moves through it before any are scored, and closes it when scoring
 * stops. Classifier bytes are not kept here: they go straight to the library, together with the
 * move's name, and scoring passes that name again.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Pexmoor;

/// <summary>One song's binding to the classifier library.</summary>
public sealed class VZCScoringWrapper
{
    private const string ErrorType = "ERR_SCORING_EXCEPTION";

    private static IVzScoring Library => App.Platform.Scoring;

    public void loadClassifier(string songName, string moveName)
    {
        // Missing data is reported and logged but not thrown, so the loop in InitDanceManager goes
        // on to the song's other moves.
        var data = DownloadContentManager.Instance.LoadBinaryResource(BasicFunc.getSongClassfierSource(songName, moveName));
        if (data is null || songName == "" || moveName == "")
        {
            var details = new JsonObject { ["ExceptionType"] = ErrorType, ["songName"] = songName, ["moveName"] = moveName };
            ErrorManager.Instance.ReportException(ErrorType, "", details);
            Log.Info("read reuslt = False data or songname or movename is null or empty");
            return;
        }

        // The library is given the length in bytes, not in characters: "é" counts as 2.
        var name = Encoding.UTF8.GetBytes(moveName);
        var isLoaded = Library.load(name, name.Length, data, data.Length) != 0;
        Log.Info($"read reuslt = {isLoaded} length = {data.Length}");
    }

    public ScoreResult scoreMoveWrapper(string moveName, double startTime, int duration, ReadOnlySpan<BufferedMove> moves)
    {
        var name = Encoding.UTF8.GetBytes(moveName);
        var samples = moves.ToArray();
        // The library writes its answer into this value through the reference.
        var result = new ScoreResult();
        lock (this)
            Library.scoreMove(name, name.Length, startTime, duration, samples, samples.Length, ref result);

        Log.Info($"{result.rawScore} {result.energyAmount} {result.energyFactor} {result.rating} moveCount[{samples.Length}].");
        return result;
    }

    public bool CloseScore()
    {
        Log.Info("closeScore");
        return Library.closeScoreWrapper() != 0;
    }
}
