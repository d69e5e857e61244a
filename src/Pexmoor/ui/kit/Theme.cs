namespace Pexmoor;

/// <summary>The colours, text styles and measures that every screen is made of.</summary>
public static class Theme
{
    public const float Gutter = 44;
    public const float Gap = 32;
    public const float SmallGap = 12;
    public const float CardRadius = 56;
    public const float PictureRadius = 44;
    public const float ButtonHeight = 144;

    /// <summary>Nothing that can be tapped is smaller.</summary>
    public const float TapSize = 120;

    public const float IconSize = 64;
    public const float HeaderHeight = 176;

    /// <summary>The room widget and the tabs together.</summary>
    public const float FooterHeight = 316;

    /// <summary>What stays free below a screen's last button.</summary>
    public const float BottomMargin = 76;

    public static readonly Fill Night = Fill.Down(new SKColor(0xFF1D1744), new SKColor(0xFF100C24));
    public static readonly SKColor Surface = new(0xFF1E1940);
    public static readonly SKColor Raised = new(0xFF2A2452);
    public static readonly SKColor Track = new(0xFF3A3466);
    public static readonly SKColor Text = SKColors.White;
    public static readonly SKColor Muted = new(0xFFA9A3D1);
    public static readonly SKColor Accent = new(0xFFC8F53C);
    public static readonly SKColor Ink = new(0xFF14102B);
    public static readonly SKColor Gold = new(0xFFFFC53D);
    public static readonly SKColor Silver = new(0xFFCBD3E8);
    public static readonly SKColor Bronze = new(0xFFE89558);
    public static readonly SKColor Coral = new(0xFFFF5D73);
    public static readonly SKColor Teal = new(0xFF19D3C5);
    public static readonly SKColor Violet = new(0xFF9159F5);
    public static readonly SKColor Pink = new(0xFFFF5CB2);
    public static readonly SKColor Scrim = new(0xCC07051A);

    /// <summary>Behind a control that lies on a picture.</summary>
    public static readonly SKColor Shade = Ink.Faded(0.4f);

    /// <summary>The app's own gradient, for headers and celebrations.</summary>
    public static readonly Fill Brand = Fill.Diagonal(Violet, Pink);

    /// <summary>In place of a picture that has not arrived.</summary>
    public static readonly Fill Placeholder = Fill.Diagonal(Track, Raised);

    public static readonly TextStyle Score = new(176, Text, Weight.Black, Italic: true);
    public static readonly TextStyle Display = new(88, Text, Weight.Black, Italic: true);
    public static readonly TextStyle Figure = new(68, Text, Weight.Bold);
    public static readonly TextStyle Title = new(56, Text, Weight.Bold);
    public static readonly TextStyle Body = new(44, Text);
    public static readonly TextStyle Strong = new(44, Text, Weight.Bold);
    public static readonly TextStyle Button = new(48, Text, Weight.Bold);
    public static readonly TextStyle Caption = new(36, Muted);
    public static readonly TextStyle Tag = new(36, Ink, Weight.Bold, LetterSpacing: 0.03f);

    /// <summary>The sizes of stars.</summary>
    public static class Star
    {
        public const float Small = 34;
        public const float Medium = 44;
        public const float Large = 100;
        public const float Huge = 128;
    }
}
