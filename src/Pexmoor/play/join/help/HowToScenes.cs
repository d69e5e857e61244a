/*
 * Builds the how-to pictures from nodes and drawings, in layers. The public methods choose a
 * background and a screen content; BigScreen adds the casing and stand that suit the platform,
 * WithPhone puts a phone beside it, and Scene wraps the result in a SceneCard. Sizes and offsets
 * are therefore written for one fixed square, which the card scales as a whole. Nothing here reads
 * game state: the room number, covers and code are samples.
 */
using Pexmoor.Art;
using DeviceType = Pexmoor.JoinRoomPopupView.DeviceType;

namespace Pexmoor;

/// <summary>The pictures of the how-to pages: a big screen, and often a phone, on a bright card.</summary>
public static class HowToScenes
{
    /// <summary>
    /// Used on both the big screen and the phone, so that the number being typed matches the one on
    /// display.
    /// </summary>
    private const string SampleRoom = "4821";
    private const int GameTileSeed = 5;

    private static readonly IconShape s_wifi = new("M2 9a15 15 0 0 1 20 0M6 13a9 9 0 0 1 12 0M9.5 16.5a4 4 0 0 1 5 0M12 20h.01");

    public static Node Browser(DeviceType platform) => Scene(Palette.Orchid, Pattern.Dots, BigScreen(platform,
        Kit.Row(Dot(Theme.Coral), Dot(Theme.Gold), Dot(Theme.Teal))
            .Gapped(Theme.SmallGap).Tall(60).Padded(Insets.Of(24, 0)).Filled(Theme.Track).At(Anchor.TopEdge),
        Kit.Icon(Icons.Globe, Theme.Teal, 110).At(Anchor.Point(0.5f, 0.38f)),
        Kit.Row(Kit.Icon(Icons.Search, Theme.Ink, 48), new TypedText(TextId.HowToSearchWords).Growing())
            .Gapped(20).Sized(620, 100).Padded(Insets.Of(Theme.Gap, 0)).Filled(Theme.Text, Node.Round).At(Anchor.Point(0.5f, 0.8f))));

    public static Node Apps(DeviceType platform) => Scene(Palette.Orchid, Pattern.Dots, BigScreen(platform,
        Kit.Row(
                OtherApp(Icons.Music),
                Kit.Art((canvas, area) => CoverArt.Draw(canvas, area, GameTileSeed)).Sized(230).Outlined(Theme.Accent, 8),
                OtherApp(Icons.Image))
            .Justifying(Justify.Center)));

    public static Node Room(DeviceType platform) => Scene(Palette.Lagoon, Pattern.Rings, RoomScreen(platform));

    /// <summary>
    /// The phone shows a small copy of the keypad: twelve blank keys in rows of three, where only
    /// key 12, the last, has the accent colour of the confirming key.
    /// </summary>
    public static Node Typing(DeviceType platform) => WithPhone(Palette.Sunset, Pattern.Waves, RoomScreen(platform), Kit.Column(
            new Label { Text = SampleRoom, Style = Theme.Title }.Centered().Tall(96).Filled(default, 24).Outlined(Theme.Accent, 4),
            Kit.Grid(3, [.. Enumerable.Range(1, 12).Select(key => new Node().Tall(56).Filled(key < 12 ? Theme.Track : Theme.Accent, 16))])
                .Gapped(10))
        .Gapped(20).Justifying(Justify.Center));

    public static Node Remote(DeviceType platform) =>
        WithPhone(Palette.Twilight, Pattern.Beams, BigScreen(platform, Covers()), PhoneSign(Icons.Crown, Theme.Gold));

    /// <summary>
    /// Takes no platform, as this help is about casting. The same sign on both devices shows that
    /// they share a network.
    /// </summary>
    public static Node Network() => WithPhone(Palette.Twilight, Pattern.Rings,
        BigScreen(DeviceType.Chromecast, Kit.Icon(s_wifi, Theme.Teal, 240).At(Anchor.Center)), PhoneSign(s_wifi, Theme.Teal));

    public static Node Cast() =>
        WithPhone(Palette.Sunset, Pattern.Waves, RoomScreen(DeviceType.Chromecast), PhoneSign(Icons.Cast, Theme.Accent));

    /// <summary>
    /// The screen is shrunk and moved one way and the player the other, so the large figure does
    /// not hide the small coach.
    /// </summary>
    public static Node Dancing(DeviceType platform) => Scene(Palette.Meadow, Pattern.Rays,
        BigScreen(platform, new Drawing(DrawCoach)).With(static screen => (screen.Scale, screen.Offset) = (0.72f, new(-140, -190))),
        new Drawing(DrawPlayer).Sized(640).At(Anchor.Center).With(static player => player.Offset = new(220, 130)));

    /// <summary>Draws its parts at their own size in the middle, and shrinks them together to fit a smaller card.</summary>
    private static Node Scene(Palette palette, Pattern pattern, params ReadOnlySpan<Node> parts) =>
        new SceneCard(new Backdrop(palette, pattern), Kit.Stack(parts));

    /// <summary>
    /// The scale and offset set here apply to the finished screen, so a content builder need not
    /// know whether a phone stands beside it.
    /// </summary>
    private static Node WithPhone(Palette palette, Pattern pattern, Node bigScreen, Node phoneScreen) => Scene(palette, pattern,
        bigScreen.With(static screen => (screen.Scale, screen.Offset) = (0.92f, new(-50, -180))),
        Kit.Stack(phoneScreen).Sized(270, 500).Padded(Theme.Gap).Filled(Theme.Surface, 52).Outlined(Theme.Ink, 14)
            .At(Anchor.Center).With(static phone => (phone.Offset, phone.Rotation) = (new(270, 200), 7)));

    private static Node BigScreen(DeviceType platform, params ReadOnlySpan<Node> picture)
    {
        // The glass gets the outer radius less the bezel, which keeps the two curves parallel: 64
        // - 36 = 28 for a tablet, 36 - 20 = 16 for a computer and 20 - 12 = 8 for a TV. A bezel
        // wider than its radius would make this negative.
        var (bezel, radius) = platform switch { DeviceType.Tablet => (36, 64), DeviceType.PC or DeviceType.MAC => (20, 36), _ => (12, 20) };
        var glass = new Node(picture) { Clip = true, Background = Theme.Raised, Radius = radius - bezel };
        // The gap of 0 lets the stand touch the casing.
        return Kit.Column([Kit.Stack(glass).Sized(780, 480).Padded(bezel).Filled(Theme.Ink, radius), .. Stand(platform)])
            .Gapped(0).Aligning(Align.Center).At(Anchor.Center);
    }

    /// <summary>
    /// Parts are listed from top to bottom. A tablet has none, so the spread above adds nothing.
    /// Apple TV has a box between the feet, hence the smaller gap: 24 + 190 + 150 + 190 + 24 = 578,
    /// close to the 24 + 520 + 24 = 568 of the other TVs. LG TV and Chromecast take the last case.
    /// </summary>
    private static Node[] Stand(DeviceType platform) => platform switch
    {
        DeviceType.PC => [Solid(90, 70, 0), Solid(320, 26)],
        DeviceType.MAC => [Solid(900, 34).Spaced(new Insets(Top: 6))],
        DeviceType.Tablet => [],
        DeviceType.AppleTV => [Kit.Row(Solid(24, 56, 0), Solid(150, 44, 16), Solid(24, 56, 0)).Gapped(190).Aligning(Align.End), Solid(860, 20)],
        _ => [Kit.Row(Solid(24, 44, 0), Solid(24, 44, 0)).Gapped(520), Solid(860, 20)],
    };

    private static Node RoomScreen(DeviceType platform) => BigScreen(platform, Kit.Row(
            Kit.Lines(
                Kit.Strong(TextId.RoomWidgetRoom).Colored(Theme.Muted).Centered().Fitting(),
                new Label { Text = SampleRoom, Style = Theme.Score with { Size = 136, Color = Theme.Accent } }.Centered()).Wide(360),
            new Drawing(DrawCode).Sized(210))
        .Justifying(Justify.Center));

    /// <summary>
    /// The number serves as both seed and position, so cover 2, the middle one, is the larger.
    /// </summary>
    private static Node Covers() => Kit.Row([.. Enumerable.Range(1, 3).Select(seed =>
        Kit.Art((canvas, area) => CoverArt.Draw(canvas, area, seed)).Sized(seed == 2 ? 250 : 180))]).Gapped(24).Justifying(Justify.Center);

    private static Node PhoneSign(IconShape icon, SKColor color) =>
        Kit.Stack(Kit.Icon(icon, Theme.Ink, 92)).Sized(160).Aligning(Align.Center).Filled(color, Node.Round).At(Anchor.Center);

    private static Node OtherApp(IconShape icon) =>
        Kit.Stack(Kit.Icon(icon, Theme.Muted, 72)).Sized(150).Aligning(Align.Center).Filled(Theme.Track, Theme.Gap);

    private static Node Dot(SKColor color) => new Node().Sized(20).Filled(color, Node.Round);

    /// <summary>
    /// Rounded ends unless a radius is given; the feet and the neck pass 0 for square corners.
    /// </summary>
    private static Node Solid(float width, float height, float radius = Node.Round) => new Node().Sized(width, height).Filled(Theme.Ink, radius);

    /// <summary>Looks like a QR code, but says nothing.</summary>
    private static void DrawCode(SKCanvas canvas, SKRect area)
    {
        const int Cells = 11;
        const float Cell = 7.6f;
        // Half of what the cells leave over, which centres the pattern: 11 cells of 7.6 take up
        // 83.6 units.
        const float Edge = (Strokes.Grid - Cells * Cell) / 2;

        using var grid = canvas.Square(area);
        canvas.Box(0, 0, Strokes.Grid, Strokes.Grid, 10, Theme.Text);
        // Made anew from a constant for each drawing, so nothing carries over from one drawing to
        // the next.
        var dice = new Dice(Cells);
        for (var cell = 0; cell < Cells * Cells; cell++)
        {
            // Walks row by row: cell 25 is row 2, column 3, as 25 = 2 * 11 + 3.
            var (row, column) = Math.DivRem(cell, Cells);
            var (x, y) = (Edge + column * Cell, Edge + row * Cell);
            // The three corner markers, each drawn once from its top left cell. A frame of 17
            // inset by 3 with a stroke of 6 covers 23 units, about three cells of 7.6. The path
            // needs invariant formatting, because a decimal comma would split one number into two.
            if ((row, column) is (0, 0 or 8) or (8, 0))
                canvas.Line(FormattableString.Invariant($"M{x + 3} {y + 3}h17v17h-17z"), Theme.Ink, 6);
            else if ((row, column) is not (( < 4, < 4 or > 6) or ( > 6, < 4)) && dice.Flip())
                canvas.Box(x, y, Cell, Cell, 1.5f, Theme.Ink);
        }
    }

    /// <summary>
    /// Shared by the coach and the player, so the player is seen copying the coach. DrawPlayer also
    /// takes the hand's place from it.
    /// </summary>
    private static Pose Move => Pose.FromAngles(4, (55, 138), (112, 158), (24, -4), (46, 6));

    private static void DrawCoach(SKCanvas canvas, SKRect area)
    {
        new Backdrop(Palette.Orchid, Pattern.Rings).Draw(canvas, area);
        Dancer.Draw(canvas, new SKPoint(area.MidX, area.Bottom - 36), 3.3f, Move, Theme.Text);
    }

    private static void DrawPlayer(SKCanvas canvas, SKRect area)
    {
        const float Size = 5.2f;
        var floor = new SKPoint(area.MidX, area.Bottom - 24);
        Dancer.Draw(canvas, floor, Size, Move, Theme.Ink);

        // Repeats the dancer's own placing and scale, then moves the origin to the tip of the
        // right arm, so the phone follows the hand if the pose or Size changes. The order matters:
        // the tip is in the dancer's units, so the scale must come before it.
        canvas.Translate(floor);
        canvas.Scale(Size);
        canvas.Translate(Move.RightArm.Tip);
        canvas.RotateDegrees(20);
        canvas.Box(-5, -15, 10, 18, 2.4f, Theme.Ink);
        // The phone's screen, set in by 1.2 at the top and sides, with a broader margin of 4.8
        // below.
        canvas.Box(-3.8f, -13.8f, 7.6f, 12, 1.4f, Theme.Text);
    }

    private sealed class SceneCard(Backdrop backdrop, Node parts) : Node(
        new Drawing((canvas, area) => backdrop.Draw(canvas, area)) { Radius = Theme.CardRadius },
        parts.Sized(Side).At(Anchor.Center))
    {
        // The side of the square for which the offsets and sizes above are written. Changing it
        // alone would alter the margins of the scenes.
        private const float Side = 992;

        // The shorter side decides, so the square fits both ways: a card of 496 by 600 gives 496 /
        // 992 = 0.5. The backdrop is not part of this and is drawn to the card's own area.
        protected override void OnResized() => parts.Scale = Math.Min(LocalBox.Width, LocalBox.Height) / Side;
    }
}
