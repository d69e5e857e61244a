using System.Buffers.Binary;
using System.Diagnostics;

namespace Pexmoor.Desktop.Tests;

/// <summary>An X server of the test's own, with a real pointer and keyboard to drive and a screen to look at.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly SKSizeI s_size = new(1920, 1080);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pexmoor-display");
    private readonly Process _server;

    public VirtualDisplay(bool openGl = true)
    {
        string[] arguments =
        [
            "-displayfd", "1", "-screen", "0", $"{s_size.Width}x{s_size.Height}x24", "-fbdir", _folder.FullName,
            "-nolisten", "tcp", "-nocursor", "-noreset", openGl ? "+extension" : "-extension", "GLX",
        ];
        _server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;

        // It complains of every display number that it finds taken.
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb did not start."));
    }

    /// <summary>The value of DISPLAY that leads here.</summary>
    public string Name { get; }

    /// <summary>The shown window of this title, or null while there is none.</summary>
    public DrivenWindow? FindWindow(string title) =>
        Xdotool("search", "--onlyvisible", "--name", $"^{title}$").Split('\n') is [{ Length: > 0 } id, ..]
            ? new DrivenWindow(this, id)
            : null;

    public string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        start.Environment["LC_ALL"] = "C.UTF-8";
        using var xdotool = Process.Start(start)!;
        var output = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        return output;
    }

    /// <summary>What a part of the screen shows now.</summary>
    public SKBitmap Capture(SKRectI area)
    {
        // The screen is an XWD file: a header, a colour map, then the pixels.
        const int ColourCountAt = 76;
        const int BytesPerColour = 12;
        var dump = File.ReadAllBytes(Path.Join(_folder.FullName, "Xvfb_screen0"));
        var pixelsAt = BinaryPrimitives.ReadInt32BigEndian(dump)
            + BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(ColourCountAt)) * BytesPerColour;

        var picture = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var pixels = picture.GetPixelSpan();
        for (var y = 0; y < area.Height; y++)
        {
            var rowAt = pixelsAt + ((area.Top + y) * s_size.Width + area.Left) * picture.BytesPerPixel;
            dump.AsSpan(rowAt, picture.RowBytes).CopyTo(pixels[(y * picture.RowBytes)..]);
        }

        for (var alpha = 3; alpha < pixels.Length; alpha += picture.BytesPerPixel)
            pixels[alpha] = byte.MaxValue;
        return picture;
    }

    public void Dispose()
    {
        // Asked politely, the server removes its socket.
        Posix.Signal(_server, Posix.Terminate);
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }
}
