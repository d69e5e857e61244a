namespace Pexmoor;

/// <summary>A field for a number, and the keys that type into it. A keyboard works too.</summary>
public sealed class KeyPad : Node
{
    private const int _maxLength = 9;
    private const float KeyGap = 28;
    private const float KeyHeight = 210;

    private readonly Label _text;
    private readonly Button[] _numberBtn;
    private readonly Button _backBtn = KeyWith(Kit.Icon(Icons.Erase, size: 72)).Named("Erase");
    private readonly Button[] _validationKeys;
    private Button _validationBtn;

    /// <param name="text">The entry.</param>
    /// <param name="validationKeys">The keys that take turns in the last place; their owner gives them their actions.</param>
    public KeyPad(Label text, params Button[] validationKeys)
    {
        (_text, _validationKeys, _validationBtn) = (text, validationKeys, validationKeys[0]);
        _numberBtn = [.. Enumerable.Range(0, 10).Select(DigitKey)];
        _backBtn.Clicked += _BackBtnValidation;
        text.Style = Digits;

        (Flow, Gap) = (Flow.Column, KeyGap);
        Add(
            Kit.Row(text.Fitting(), new Node().Sized(8, 112).Filled(Theme.Accent, Round))
                .Gapped(4).Justifying(Justify.Center).Tall(220).Padded(Insets.Of(Theme.Gutter, 0))
                .Spaced(new Insets(Bottom: Theme.SmallGap)).Filled(Theme.Surface, Theme.CardRadius).Outlined(Theme.Accent, 6),
            Keys(_numberBtn[1..4]),
            Keys(_numberBtn[4..7]),
            Keys(_numberBtn[7..]),
            Keys([_backBtn, _numberBtn[0], Kit.Stack(validationKeys)]));
        ValidateWith(_validationBtn);
    }

    /// <summary>How a room number is written.</summary>
    public static TextStyle Digits { get; } = new(128, Theme.Text, Weight.Black, LetterSpacing: 0.16f);

    /// <summary>Whether the keyboard is meant for the keypad just now; keys know nothing of what covers it.</summary>
    public Func<bool> TakesKeys { get; set; } = () => true;

    public static Button ValidationKey(IconShape icon) =>
        KeyWith(Kit.Icon(icon, Theme.Ink, 72)).Filled(Theme.Accent).With(static key => key.HoverLight = 0.3f);

    public void ValidateWith(Button key)
    {
        _validationBtn = key;
        foreach (var other in _validationKeys)
            other.Active = other == key;
        _CheckValidation();
    }

    protected override void OnFrame()
    {
        if (!TakesKeys())
            return;

        foreach (var digit in Input.Typed.Where(char.IsAsciiDigit))
            _CheckLengthInput(digit - '0');
        if (Input.WentDown(Key.Backspace))
            _BackBtnValidation();
        if (Input.WentDown(Key.Enter))
            _validationBtn.Click();
    }

    private static Button KeyWith(Node face) => new Button(face).Aligning(Align.Center).Filled(Theme.Surface, Theme.CardRadius);

    private static Node Keys(Node[] keys) => Kit.Row([.. keys.Select(key => key.Growing())])
        .Gapped(KeyGap).Aligning(Align.Stretch).Growing().With(static row => row.MaxHeight = KeyHeight);

    private Button DigitKey(int digit) => KeyWith(new Label { Text = $"{digit}", Style = Theme.Figure with { Size = 76 } })
        .Named($"Key{digit}").OnClicked(() => _CheckLengthInput(digit));

    /// <summary>The key is never switched off: an empty entry is simply ignored.</summary>
    private void _CheckValidation() => _validationBtn.Interactable = true;

    private void _CheckLengthInput(int digit)
    {
        var fits = _text.Text.Length < _maxLength;
        if (fits)
            _text.Text += digit;
        AudioManagerScript.Instance.Play(fits ? SoundIDEnum.KeyboardType : SoundIDEnum.KeyboardLimit);
    }

    private void _BackBtnValidation()
    {
        if (_text.Text != "")
            _text.Text = _text.Text[..^1];
        AudioManagerScript.Instance.Play(SoundIDEnum.KeyboardDel);
    }
}
