/*
 * Lays out the analytics and marketing switches in a column and mirrors a settings record in them.
 * Show only copies from the record to the switches; storing what the player changes is left to
 * whoever listens to the toggles. The info buttons start inactive, and they share one tooltip
 * field, so opening a tip closes the one before.
 */
namespace Pexmoor;

/// <summary>The switches for the two consent choices, each with an info button if wanted.</summary>
public sealed class ConsentChoices : Node
{
    private const float TooltipSeconds = 20;
    private const float TooltipTextWidth = 600;

    /// <summary>
    /// Filled by Choice during construction. Field initializers run before the constructor body, so
    /// the list already exists by then.
    /// </summary>
    private readonly List<Button> _infoButtons = [];
    private Popover? _tooltip;

    public ConsentChoices()
    {
        (Flow, Gap) = (Flow.Column, ConsentLayout.RowGap);
        Add(PersonalizedDiscount = Choice("Analytics", ConsentLayout.Analytics(), TextId.AnalyticsTip),
            PersonalData = Choice("Marketing", ConsentLayout.Marketing(), TextId.MarketingTip));
    }

    /// <summary>The analytics choice.</summary>
    public Toggle PersonalizedDiscount { get; }

    /// <summary>The marketing choice.</summary>
    public Toggle PersonalData { get; }

    public bool ShowsInfoButtons
    {
        set => _infoButtons.ForEach(button => button.Active = value);
    }

    /// <summary>Sets the switches without telling their listeners.</summary>
    public void Show(GDPRCOPPASettings settings)
    {
        // The names do not give the pairing away: persoDiscount belongs to the analytics switch
        // and processData to the marketing switch.
        PersonalizedDiscount.SetSilently(settings.persoDiscount);
        PersonalData.SetSilently(settings.processData);
    }

    public void HideToolTip() => _tooltip?.Close();

    private Toggle Choice(string name, Node purpose, int tipId)
    {
        var info = Kit.IconButton(Icons.Info).Filled(default).Named($"{name}Info").Inactive();
        // Each handler captures its own button, which becomes the anchor of the tip.
        info.Clicked += () => _ShowToolTip(info, tipId);
        _infoButtons.Add(info);
        return Kit.SwitchRow(Kit.Row(purpose.Growing(), info).Gapped(0)).Gapped(Theme.SmallGap).Named(name);
    }

    private void _ShowToolTip(Button info, int tipId)
    {
        // The open tip closes first, even if there turns out to be no tooltip style and no new tip
        // follows.
        HideToolTip();
        if (AppCoreDatas.Instance.tooltipStyle is not { } style)
            return;

        var bubble = Kit.Stack(Kit.Text(style, tipId).Wide(TooltipTextWidth))
            .Padded(Theme.Gap).Filled(AppCoreDatas.Instance.toolTipBackgroundTint, Theme.Gap);
        _tooltip = Popover.OpenTip(info, bubble, TooltipSeconds, new TipPlacement(Across: Align.End));
    }
}
