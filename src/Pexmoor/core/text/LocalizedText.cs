namespace Pexmoor;

/// <summary>A label that shows a text of the text table, or raw text while it has no id.</summary>
public class LocalizedText(int locId = LocalizedText.NoId) : Label
{
    public const int NoId = -1;

    private static readonly string[] s_newlineMarkers = ["\\n", "\\N", "<br>", "<BR>"];

    private int _locId = locId;
    private object?[] _locArgs = [];
    private bool _isDebugModeChanged;

    /// <summary>The text id; 0 or less means raw text.</summary>
    public int LocId => _locId;

    public bool UpperCase { get; set; }

    /// <summary>Cuts the text itself to the label's width, with three dots.</summary>
    public bool Ellipsis { get; set; }

    private static LocalizationManager? Texts => Instances.Find<LocalizationManager>();

    public void SetLocId(int id, params object?[]? arguments)
    {
        (_locId, _locArgs) = (id, arguments ?? []);
        SetText();
    }

    /// <summary>Refreshes the label. The raw text counts only while the label has no id.</summary>
    public void SetText(string? raw = null)
    {
        var text = _locId <= 0 ? raw ?? Text : Texts?.GetLocalizedString(_locId, _locArgs) ?? Text;
        if (UpperCase)
            text = text.ToUpperInvariant();
        if (Ellipsis && IsLive)
            text = StringProcessor.ApplyEllipsis(text, Style, Size.X);

        var marker = Array.Find(s_newlineMarkers, text.Contains);
        Text = marker is null ? text : text.Replace(marker, "\n");
    }

    public void setFontSize(int size) => FontSize = size;

    public void SetBodyTextAlignment(Align alignment) => TextAlign = alignment;

    protected override void OnEnable()
    {
        _isDebugModeChanged = Texts?.isDebugMode == true;
        SetText();
    }

    protected override void OnFrame()
    {
        if (Texts is not { } texts || texts.isDebugMode == _isDebugModeChanged)
            return;

        _isDebugModeChanged = texts.isDebugMode;
        SetText();
    }
}
