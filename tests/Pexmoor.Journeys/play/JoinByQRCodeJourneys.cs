/*
 * Scans codes that are drawn into pictures and decoded by the app, with TestCamera in place of the
 * device's camera. A journey sets the camera's Scene, opens the scanner and then checks the room,
 * the telemetry and whether the camera was switched off. StartAsync fixes how the system answers
 * the permission question before the app starts. Journeys that are not about permission ask for it
 * up front, which spares them the explanation before the scanner.
 */
using Pexmoor.Device;
using Pexmoor.LocalServer;
using SkiaSharp;
using ZXing;
using ZXing.QrCode;

namespace Pexmoor.Journeys;

/// <summary>The camera's permission, and codes that are really read from its pictures.</summary>
public sealed class JoinByQRCodeJourneys
{
    private readonly TestCamera _camera = new();

    [Fact]
    public async Task The_big_screens_code_joins_its_room_once()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Device.Camera = _camera;
        phone.OpenJoinPopup();
        phone.Tap(TextId.JoinScanCode);
        phone.Reads(TextId.CameraReason);
        phone.Tap(TextId.Ok);
        // Two questions come in a row: the app's own reason, confirmed with Ok, and then the
        // system's, which is answered by its visible text.
        phone.TapText("Allow");
        // The camera is on but has no scene and so delivers no picture, which is the state this
        // page stands for.
        phone.Reads(TextId.JoinWaitingForCamera);
        phone.Picture("no-camera");

        // A poster comes first to show that pictures without a code leave the scanner open.
        _camera.Scene = (canvas, area) => Art.CoverArt.DrawPoster(canvas, area, 3);
        phone.Wait(0.3);
        phone.Picture("scanner");

        using var screen = new BigScreen(phone.Server.Catalogue);
        _camera.Scene = (canvas, area) => screen.Draw(canvas, area, phone.Server.Screen, phone.Now);
        phone.Hides(ControllerViewID.JoinRoomPopupView);

        Assert.Equal(phone.Server.Room.Number, phone.Store.roomNumber);
        Assert.Equal("QR_Code", $"{Assert.Single(phone.JoinReports)["medium"]}");
        // The camera goes on delivering the same code while the join runs, so one event proves
        // that repeated sightings do not start further attempts.
        Assert.Single(phone.Device.Services.Sdk.Events, sent => sent.Tag == KvornManager.ROOM_JOIN_BUTTON_CLICKED);
        Assert.False(_camera.IsOn);
    }

    [Fact]
    public async Task A_code_must_end_in_a_room_number()
    {
        await using var phone = await StartAsync(PermissionAnswer.Grant);
        MainNativeActivity.Instance.AskPermission(SmartPermissionCode.CAMERA, null);
        (string Text, string Error)[] codes =
        [
            ("https://example.org/", "QRCodeBad"),
            ("https://example.org/?r=1234&x=1", "QRCodeNotNbr"),
            ("https://example.org/?r=12?r=34", "QRCodeNotNbr"),
            ("https://example.org/?r=4294967296", "QRCodeNotNbr"),
            ("https://example.org/?r= -3", "InputWrongRoomNbr"),
        ];
        // The number must be the last thing in the address, so a further parameter or a second r=
        // spoils it. 4294967296 is one more than 32 unsigned bits can hold. The text " -3" does
        // pass as a number and is refused later, with the same error as a wrong number from the
        // keypad.
        foreach (var (text, _) in codes)
        {
            // The scene is replaced before the scanner opens, or the first picture would still
            // show the previous code.
            _camera.Scene = (canvas, _) => DrawCode(canvas, text);
            phone.Tap(TextId.JoinScanCode);
            phone.FailsWith(TextId.WrongRoom);
            Assert.False(_camera.IsOn);
        }

        Assert.Equal(codes.Select(code => code.Error), phone.JoinReports.Select(report => $"{report["errorType"]}"));
        // Five codes lead to one lookup, so those without a readable number fail before the server
        // is asked.
        Assert.Equal(1, phone.Calls("checkRoomController"));
    }

    [Fact]
    public async Task A_code_seen_again_while_its_room_is_silent_is_not_tried_again()
    {
        await using var phone = await StartAsync(PermissionAnswer.Grant);
        phone.Server.Hooks.Add(new MessageHook("playerJoined"));
        MainNativeActivity.Instance.AskPermission(SmartPermissionCode.CAMERA, null);
        _camera.Scene = (canvas, _) => DrawCode(canvas, $"https://example.org/?r={phone.Server.Room.Number}");
        phone.Tap(TextId.JoinScanCode);
        phone.Reads(TextId.JoiningRoom);

        // Back leaves the attempt running; the camera sees the same code again.
        phone.Back();
        phone.Tap(TextId.JoinScanCode);
        phone.Until(() => _camera.IsOn);
        // Three seconds bring many pictures of the same code, enough for a second attempt to show
        // itself.
        phone.Wait(3);
        Assert.Single(phone.Device.Services.Sdk.Events, sent => sent.Tag == KvornManager.ROOM_JOIN_BUTTON_CLICKED);
        Assert.DoesNotContain(phone.Text(TextId.JoiningRoom), phone.Texts);

        // The first attempt was still running behind the scanner, and its timeout is the one
        // failure that gets reported.
        phone.FailsWith(TextId.WrongRoom);
        Assert.Equal("Timeout", $"{Assert.Single(phone.JoinReports)["errorType"]}");
    }

    [Fact]
    public async Task Two_final_refusals_lead_to_the_settings()
    {
        await using var phone = await StartAsync(PermissionAnswer.RefuseForGood);
        for (var refusal = 0; refusal < 2; refusal++)
        {
            phone.Tap(TextId.JoinScanCode);
            phone.Tap(TextId.Ok);
            // The popup has to close before the next round, because the scan button lies on the
            // page beneath it.
            phone.Hides(ControllerViewID.MetaPopup);
        }

        // After two refusals the third tap offers the settings instead of asking once more.
        phone.Tap(TextId.JoinScanCode);
        phone.Tap(TextId.Settings);
        phone.Hides(ControllerViewID.MetaPopup);
        Assert.Equal([LinkOpener.AppSettingsAddress], phone.Device.Links.Opened);
        Assert.False(_camera.IsOn);
    }

    [Fact]
    public async Task Back_from_the_scanner_returns_to_the_page_that_opened_it()
    {
        await using var phone = await StartAsync(PermissionAnswer.Grant);
        var popup = phone.OpenJoinPopup();
        phone.Tap("LGTV");
        phone.Tap(TextId.JoinAsMaster);
        phone.TapDigits("1");
        phone.Tap("Next");
        phone.Tap(TextId.JoinScanCode);
        // Permission was not asked for beforehand here, so the app's reason appears and must be
        // confirmed before the camera starts.
        phone.Tap(TextId.Ok);
        phone.Until(() => _camera.IsOn);

        // The first Back closes the scanner and switches the camera off; the next two retrace the
        // pages. LG TV shares the pages named after Apple TV.
        foreach (var page in (string[])["AppleTVJoinFlow", "AppleTVMasterCodeFlow", "AppleTV"])
        {
            phone.Back();
            Assert.Equal((page, false), (popup.Page, _camera.IsOn));
        }

        phone.Back();
        phone.Hides(ControllerViewID.JoinRoomPopupView);
    }

    private static void DrawCode(SKCanvas canvas, string text)
    {
        const int Cell = 10;
        // A requested size of zero yields the smallest matrix, one cell per module with the white
        // margin included. At ten pixels a cell, up to 72 cells fit the height of TestCamera's
        // pictures.
        var code = new QRCodeWriter().encode(text, BarcodeFormat.QR_CODE, 0, 0);
        using var ink = new SKPaint();
        canvas.Clear(SKColors.White);
        for (var cell = 0; cell < code.Width * code.Height; cell++)
        {
            // Cells are numbered row by row, so with a width of 33 cell 70 is row 2, column 4; the
            // matrix itself is indexed by column first.
            var (y, x) = Math.DivRem(cell, code.Width);
            if (code[x, y])
                canvas.DrawRect(x * Cell, y * Cell, Cell, Cell, ink);
        }
    }

    /// <summary>
    /// The popup is left open for the journey, and the caller owns the phone and has to dispose of
    /// it.
    /// </summary>
    private async Task<Phone> StartAsync(PermissionAnswer answer)
    {
        var phone = await Phone.StartAsync(World.ReturningPlayer.WithApp(app => app.DeviceSettings.PermissionAnswer = answer));
        phone.Device.Camera = _camera;
        phone.OpenJoinPopup();
        return phone;
    }

    private sealed class TestCamera : ICamera
    {
        private const int FramesPerPicture = 10;

        public Action<SKCanvas, SKRect>? Scene { get; set; }

        public bool IsOn { get; private set; }

        public void Start() => IsOn = true;

        public void Stop() => IsOn = false;

        /// <summary>
        /// Null stands for no new picture, either because there is no scene or because the frame is
        /// not a multiple of ten; this spares drawing and decoding on the frames between.
        /// </summary>
        public SKImage? TakePicture() => Scene is not null && Clock.Frame % FramesPerPicture == 0 ? Images.Draw(1280, 720, Scene) : null;
    }
}
