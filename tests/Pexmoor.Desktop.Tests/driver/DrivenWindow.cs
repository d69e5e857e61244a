namespace Pexmoor.Desktop.Tests;

/// <summary>A window on a <see cref="VirtualDisplay"/>, handled as a person would. Points are its own pixels.</summary>
public sealed class DrivenWindow(VirtualDisplay display, string id)
{
    /// <summary>Where the window is on the screen.</summary>
    public SKRectI Bounds
    {
        get
        {
            var values = display.Xdotool("getwindowgeometry", "--shell", id)
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
            return SKRectI.Create(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
        }
    }

    /// <summary>Gives the window the keyboard, which is a window manager's job elsewhere.</summary>
    public void Focus() => display.Xdotool("windowfocus", id);

    public void MoveTo(SKPoint point) => display.Xdotool(Move(point));

    public void Click(SKPoint point) => display.Xdotool([.. Move(point), "click", "1"]);

    public void Press(SKPoint point) => display.Xdotool([.. Move(point), "mousedown", "1"]);

    public void Release() => display.Xdotool("mouseup", "1");

    /// <summary>Turns the wheel by some notches; positive is down.</summary>
    public void Wheel(SKPoint point, int notches) =>
        display.Xdotool([.. Move(point), "click", "--repeat", $"{Math.Abs(notches)}", "--delay", "5", notches > 0 ? "5" : "4"]);

    /// <summary>Presses and releases keys in turn, such as "Escape" or "ctrl+v".</summary>
    public void Keys(params string[] keys) => display.Xdotool(["key", .. keys]);

    public void Type(string text) => display.Xdotool("type", "--", text);

    public void Resize(int width, int height) =>
        display.Xdotool("windowmove", id, "0", "0", "windowsize", id, $"{width}", $"{height}");

    /// <summary>Takes the window off the screen, as a window manager does to minimise it.</summary>
    public void Minimise() => display.Xdotool("windowunmap", id);

    public void Restore() => display.Xdotool("windowmap", id);

    public SKBitmap Capture() => display.Capture(Bounds);

    public SKColor ColourAt(SKPoint point)
    {
        using var picture = Capture();
        return picture.GetPixel((int)point.X, (int)point.Y);
    }

    /// <summary>Leaves a picture of the window among the tests' screens.</summary>
    public void SavePicture(string name)
    {
        using var picture = Capture();
        using var file = File.Create(Path.Join(Repository.Screens, $"{name}.png"));
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    private string[] Move(SKPoint point) => ["mousemove", "--window", id, $"{(int)point.X}", $"{(int)point.Y}"];
}
