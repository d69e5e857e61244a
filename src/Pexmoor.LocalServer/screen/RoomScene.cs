/*
 * Paints one whole frame of the big screen from a snapshot of a room. Draw lays down the
 * background, then fills the large card with one of three pictures: a welcome when there is no
 * song, the ranking in the results phase, and otherwise the song with its coaches. Those three
 * paint inside the clip that Draw sets and end with DrawCaption, which covers the strip below the
 * picture. The join card, the row of dancers and the hint follow outside that clip.
 */
using Pexmoor.Art;
using static Pexmoor.LocalServer.ScreenKit;

namespace Pexmoor.LocalServer;

/// <summary>The big screen between songs: what is chosen or was just danced, how to join, and who is here.</summary>
internal sealed class RoomScene(SKCanvas canvas, RoomSnapshot room, ScreenWords words)
{
    private const int WelcomeSeed = 2, DancersShown = 6;

    private static readonly SKRect Main = new(Margin, 152, 1340, 836), Join = new(1372, 152, Width - Margin, 836);
    private static readonly SKRect Picture = Main with { Bottom = Main.Bottom - 184 };

    public static void DrawBackground(SKCanvas canvas)
    {
        new Backdrop(new(0xFF1D1744, 0xFF100C24), Pattern.None).Draw(canvas, SKRect.Create(Width, Height));
        AppIconArt.Draw(canvas, SKRect.Create(Margin, 44, 72, 72), AppIconArt.Names[^1]);
        LogoArt.DrawWordmark(canvas, SKRect.Create(Margin + 92, 60, 52 * LogoArt.WordmarkAspect, 52));
    }

    public void Draw(Song? song, Playlist? playlist, QrCode code)
    {
        // The background fills the whole screen, so it has to come before everything else.
        DrawBackground(canvas);
        // The clip must end with this block: the join card starts at x 1372, right of the large
        // card's edge at 1340, and would be cut away entirely.
        using (canvas.InsideCard(Main))
        {
            if (song is null)
                DrawWelcome(playlist);
            else if (room.Phase == RoomPhase.Results)
                DrawResults(song);
            else
                DrawSong(song);
        }
        DrawJoinCard(code);
        DrawDancers();
        canvas.Hint(Width / 2, 1016, words.HowToDance);
    }

    private void DrawWelcome(Playlist? playlist)
    {
        var master = room.Dancers.FirstOrDefault(dancer => dancer.IsMaster);
        // The order of the arms decides: a chosen playlist wins even when a master is present, and
        // the master's name is used only without one. With neither, the text invites people to
        // join.
        var (title, line) = (playlist, master) switch
        {
            ({ }, _) => (playlist.Name, playlist.Description),
            (_, { }) => (words.PickASong, words.Fill(words.MasterChooses, master.Name)),
            _ => (words.LetsDance, words.JoinOnPhone),
        };
        var seed = playlist?.Seed ?? WelcomeSeed;
        Backdrop.Of(seed).Draw(canvas, Picture);
        var stage = new SKRect(Main.Left + 60, Main.Top + 24, Main.Right - 60, Main.Bottom - 204);
        Dancer.DrawCrew(canvas, stage, 3, seed, Palette.Ink);
        DrawCaption(title, line);
    }

    private void DrawSong(Song song)
    {
        var inLobby = room.Phase == RoomPhase.Lobby;
        // Coaches share the width evenly but stand at most 400 units apart: four get 1276 / 4 =
        // 319 each, while three would get 425 and are held to 400.
        var (pitch, floor) = (Math.Min(Main.Width / song.Coaches, 400), Main.Bottom - 200);
        Backdrop.Of(song.Seed).Draw(canvas, Picture);
        for (var coach = 0; coach < song.Coaches; coach++)
        {
            // Centres the row on the card. Three coaches at a pitch of 400 stand at 702 - 400, 702
            // and 702 + 400; the 2f keeps the half step that an even number needs.
            var x = Main.MidX + (coach - (song.Coaches - 1) / 2f) * pitch;
            var place = new SKRect(x - pitch / 2, Main.Top + 24, x + pitch / 2, floor - (inLobby ? 92 : 4));
            Dancer.Draw(canvas, place, Dancer.CrewPose(song.Seed, coach), Palette.Ink);
            if (inLobby)
                DrawFollowers(coach, x, floor - 40, pitch);
        }

        var length = TimeSpan.FromMilliseconds(song.DurationMs);
        // This text is built in the lobby too, where it is not shown, so the difficulty must
        // always lie between 1 and the number of words in the list. A song of 215000 ms reads
        // 3:35.
        var details = $"{song.Artist} · {length:m\\:ss} · {words.Difficulties[song.Difficulty - 1]}";
        DrawCaption(song.Title, inLobby ? words.PickYourCoach : details);
    }

    private void DrawFollowers(int coach, float x, float y, float width)
    {
        const float Radius = 44;
        DancerSnapshot[] followers = [.. room.Dancers.Where(dancer => dancer.Coach == coach).Take(DancersShown)];
        // Faces move closer together, and overlap if they must, to stay within their coach's
        // width: six in 319 units get (319 - 88) / 5, about 46 apart. The lower bound of 1 avoids
        // a division by zero for a single follower.
        var pitch = Math.Min(Radius * 2.2f, (width - 2 * Radius) / Math.Max(followers.Length - 1, 1));
        foreach (var (index, dancer) in followers.Index())
            canvas.Face(dancer, x + (index - (followers.Length - 1) / 2f) * pitch, y, Radius);
    }

    private void DrawCaption(string title, string line)
    {
        // The strip starts one unit inside the picture so that no gap shows between them. Its own
        // corners are square; the clip set in Draw rounds the lower ones.
        canvas.Card(Main with { Top = Picture.Bottom - 1 }, Surface, radius: 0);
        Lettering.Display.Write(canvas, title, Main.Left + 48, Main.Bottom - 118, Palette.White, room: Main.Width - 96);
        Lettering.Body.Write(canvas, line, Main.Left + 48, Main.Bottom - 48, Muted, room: Main.Width - 96);
    }

    private void DrawResults(Song song)
    {
        const int Places = 5;
        // The sort is stable, so dancers with equal scores keep their order in the room, yet still
        // get different place numbers.
        DancerSnapshot[] ranked = [.. room.Dancers.OrderByDescending(dancer => dancer.Score).Take(Places)];
        Backdrop.Of(song.Seed).Draw(canvas, Picture);
        new Backdrop(default, Pattern.Confetti, song.Seed).Draw(canvas, Picture);
        // Five rows get 460 / 5 = 92 units each, and three or fewer are held to 150. The rows are
        // centred on one height, so a short ranking sits in the middle rather than at the top.
        var pitch = Math.Min(460f / Math.Max(ranked.Length, 1), 150);
        foreach (var (place, dancer) in ranked.Index())
            DrawPlace(place, dancer, Main.Top + 250 + (place - (ranked.Length - 1) / 2f) * pitch, pitch - 12);
        DrawCaption(song.Title, words.ThatsAWrap);
    }

    private void DrawPlace(int place, DancerSnapshot dancer, float y, float height)
    {
        var row = new SKRect(Main.Left + 48, y - height / 2, Main.Right - 48, y + height / 2);
        canvas.Card(row, Night.Faded(0.94f), height / 2);
        Lettering.Score.Write(canvas, $"{place + 1}", row.Left + 64, y, place == 0 ? Palette.Gold : Muted, SKTextAlign.Center);
        canvas.Face(dancer, row.Left + 170, y, Math.Min(height * 0.42f, 52));
        Lettering.Title.Write(canvas, dancer.Name, row.Left + 246, y, dancer.IsGhost ? Muted : Palette.White, room: 360);
        canvas.Stars(dancer.Score, row.Left + 630, y, 24);
        Lettering.Score.Write(canvas, words.Points(dancer.Score), row.Right - 52, y, Palette.White, SKTextAlign.Right);
    }

    private void DrawJoinCard(QrCode code)
    {
        const float CodeSide = 340;
        // The footer shows the master code while the snapshot carries one, and otherwise the
        // general instruction for joining.
        var footer = room.MasterCode is { } master ? words.Fill(words.MasterCode, master) : words.TypeOrScan;
        canvas.Card(Join, Surface);
        Lettering.Label.Write(canvas, words.Room, Join.MidX, Join.Top + 60, Palette.Teal, SKTextAlign.Center, Join.Width - 64);
        Lettering.Huge.Write(
            canvas, $"{room.Number}", Join.MidX, Join.Top + 150, Palette.White, SKTextAlign.Center, Join.Width - 64);
        code.Draw(canvas, SKRect.Create(Join.MidX - CodeSide / 2, Join.Top + 240, CodeSide, CodeSide));
        Lettering.Body.Write(canvas, footer, Join.MidX, Join.Bottom - 52, Muted, SKTextAlign.Center, Join.Width - 48);
    }

    private void DrawDancers()
    {
        const float Y = 910, Pitch = 300;
        if (room.Dancers.Count == 0)
            Lettering.Body.Write(canvas, words.NobodyHere, Width / 2, Y, Muted, SKTextAlign.Center);

        // Six cards are what the width holds: the last begins at 64 + 5 * 300 = 1564 and ends at
        // 1848, just inside the right margin at 1856. Further dancers are left out of the row.
        foreach (var (index, dancer) in room.Dancers.Take(DancersShown).Index())
        {
            var left = Margin + index * Pitch;
            canvas.Card(SKRect.Create(left, Y - 44, Pitch - 16, 88), Surface, 44);
            canvas.Face(dancer, left + 44, Y, 36);
            Lettering.Label.Write(canvas, dancer.Name, left + 94, Y, dancer.IsGhost ? Muted : Palette.White, room: Pitch - 128);
            if (dancer.IsMaster)
                canvas.Star(left + 70, Y - 30, 17, Palette.Gold);
        }
    }
}
