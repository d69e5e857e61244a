namespace Pexmoor;

/// <summary>A button that shows the chosen one of a few options, and opens a menu of them all.</summary>
public sealed class Dropdown : Button
{
    private readonly int[] _optionIds;
    private readonly LocalizedText _caption = Kit.Strong().Fitting().Growing();
    private int _value;

    /// <param name="optionIds">The text id of each option.</param>
    public Dropdown(params int[] optionIds)
    {
        _optionIds = optionIds;
        (Flow, Align, Gap, Height) = (Flow.Row, Align.Center, Theme.SmallGap, Theme.TapSize);
        (Background, Radius, Padding) = (Theme.Raised, Round, new Insets(Theme.Gutter, 0, Theme.Gap, 0));
        Add(_caption, Kit.Icon(Icons.Down, Theme.Muted, 48));
        SetSilently(0);
        Clicked += Open;
    }

    /// <summary>Another option was chosen, by hand or by code.</summary>
    public event Action<int>? Changed;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            if (value == _value)
                return;

            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public void SetSilently(int value) => _caption.SetLocId(_optionIds[_value = value]);

    private void Open()
    {
        var options = Kit.Card().Gapped(0).Padded(Theme.SmallGap).Filled(Theme.Track);
        var menu = Popover.OpenMenu(this, options);
        options.Add([.. _optionIds.Select((textId, index) => Option(textId, index == _value).OnClicked(() =>
        {
            menu.Close();
            Value = index;
        }))]);
    }

    private static Button Option(int textId, bool isChosen) => new(Kit.Strong(textId).Colored(isChosen ? Theme.Accent : Theme.Text).Fitting())
    {
        Height = Theme.TapSize,
        Padding = Insets.Of(Theme.Gap, 0),
        Radius = Theme.PictureRadius,
    };
}
