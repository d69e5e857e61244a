/*
 * Lists the alias rewards as rows in a plain scroll list, and writes a tapped alias to the store.
 * The rows are built by InitilizeAliasScroll, not by enabling the picker. Its flag turns further
 * calls into no-ops until OnDisable clears it, so the call after a reopening rebuilds the rows
 * from the current rewards.
 */
namespace Pexmoor;

/// <summary>The aliases, in a plain list that is built when its tab opens.</summary>
public sealed class ScrollerEditDCAlias() : EditDCPicker(RewardType.alias)
{
    public bool HasAlreadyBeenInitialized { get; set; }

    protected override ScrollArea Scroller { get; } = Kit.Scroll().With(static list => list.Content.Gap = 20);

    public void InitilizeAliasScroll()
    {
        if (HasAlreadyBeenInitialized)
            return;

        // The old rows have to go first, or a rebuild would add every alias a second time.
        Scroller.Content.DestroyChildren();
        foreach (var reward in Rewards)
            Scroller.Content.Add(Wired(new AliasItem()).With(item => item.Show(new AliasData(reward))));
        Scroller.Position = 0;
        ShowCount(Scroller.Content.Children.Count);
        HasAlreadyBeenInitialized = true;
    }

    protected override void OnDisable() => HasAlreadyBeenInitialized = false;
}

/// <summary>One alias's row.</summary>
public sealed class AliasItem : EditDCItem<AliasData>
{
    private readonly Label _aliasText = Kit.Title().Fitting();

    public AliasItem() => BuildRow(_aliasText);

    public override bool IsSelected => Store.Alias == Data.ID;

    /// <summary>
    /// The colour is stored with the ID, so both come from the same record.
    /// </summary>
    public override void WriteToStore() => (Store.Alias, Store.AliasColor) = (Data.ID, Data.color);

    protected override void ShowContent() =>
        (_aliasText.Text, _aliasText.Color) = (Data.ID, InGameAchievementManager.Instance.HexToColor(Data.color));
}
