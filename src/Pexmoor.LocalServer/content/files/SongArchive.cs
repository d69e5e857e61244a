/*
 * Builds the zip that a phone gets for a song and caches it under a copy of the song, so a raised
 * Version leads to a new archive. FilesOf yields the files one by one while Zip packs them.
 * Picture names use the lower-case id, move files the id as it is.
 */
using System.Text;
using Pexmoor.Art;

namespace Pexmoor.LocalServer;

/// <summary>A song's "bundle.zip": its small pictures, a move file for each coach and a classifier for each move.</summary>
public static class SongArchive
{
    private const int CoverSide = 160, ThumbSide = 320, CoachWidth = 450, CoachHeight = 540;

    public static byte[] Of(Song song) => MadeOnce.Get((nameof(SongArchive), song with { }), () => Zip.Of(FilesOf(song)));

    private static IEnumerable<(string, byte[])> FilesOf(Song song)
    {
        var lowerId = song.Id.ToLowerInvariant();
        Sketch cover = (canvas, area) => CoverArt.Draw(canvas, area, song.Seed, song.Coaches);
        yield return ($"{lowerId}_cover.jpg", Artwork.Jpeg(CoverSide, CoverSide, cover));
        yield return ($"{lowerId}_thumb@2x.jpg", Artwork.Jpeg(ThumbSide, ThumbSide, cover));

        // Shared by all coaches: Add is false for a name already packed, so a repeated move gets
        // one classifier, recorded where it is first danced. Coaches 0 and 2 dance alike, so a
        // song needs at most 16 classifiers.
        var packed = new HashSet<string>();
        foreach (var coach in Enumerable.Range(0, song.Coaches))
        {
            // Pictures count the coaches from one, move files from zero.
            var dance = new Choreography(song, coach);
            yield return ($"{lowerId}_coach_{coach + 1}@2x.png", CoachPicture(song, coach));
            yield return ($"moves/{song.Id}_moves{coach}.json", MoveFile(dance));
            foreach (var move in dance.Moves.Where(move => packed.Add(move.Name)))
                yield return ($"classifiers_WIIU/{move.Name}.msm", dance.ClassifierOf(move));
        }
    }

    private static byte[] CoachPicture(Song song, int coach) =>
        Artwork.Png(CoachWidth, CoachHeight, (canvas, area) => CoverArt.DrawCoach(canvas, area, song.Seed, coach));

    private static byte[] MoveFile(Choreography dance) => Encoding.UTF8.GetBytes(JsonText.Write(dance.Moves.Select(move =>
        new { time = move.TimeMs, duration = move.DurationMs, name = move.Name, goldMove = move.IsGold ? 1 : (int?)null })));
}
