namespace Pexmoor;

/// <summary>One choice of the card editor: ringed while it is the player's, dimmed under a lock until it is won.</summary>
public abstract class EditDCItem : Button
{
    private const float RingWidth = 8;
    private const float LockedOpacity = 0.45f;

    private readonly Node _tick = Mark(Icons.Check, Theme.Ink, Theme.Accent);
    private readonly Node _lock = Mark(Icons.Lock, Theme.Text, Theme.Track);
    private readonly Node _newTag = Kit.Tag(TextId.EditorNewTag, Theme.Coral).Padded(Insets.Of(20, 4));
    private readonly Node _content = new();

    protected EditDCItem() => (Background, Radius, DisabledOpacity) = (Theme.Surface, Theme.CardRadius, 1);

    public abstract BaseEditDCData Reward { get; }

    public abstract bool IsSelected { get; }

    protected static AppCoreDatas Store => AppCoreDatas.Instance;

    public abstract void WriteToStore();

    public void ShowSelection()
    {
        _tick.Active = IsSelected && Reward.isUnlocked;
        Border = IsSelected ? new Border(Theme.Accent, RingWidth) : default;
    }

    /// <summary>For a tile: the marks sit in its corners.</summary>
    protected void BuildTile(Node content) => Add(
        _content.Holding(content).Padded(20),
        _newTag.At(Anchor.TopLeft, 20),
        _tick.At(Anchor.BottomRight, 20),
        _lock.At(Anchor.BottomRight, 20));

    /// <summary>For a row: the marks follow its content.</summary>
    protected void BuildRow(Node content) => Add(
        Kit.Row(_content.Holding(content).Growing(), _newTag, _tick, _lock)
            .Tall(Theme.ButtonHeight).Padded(Insets.Of(Theme.Gutter, 0)));

    protected void ShowState()
    {
        Interactable = Reward.isUnlocked;
        (_lock.Active, _content.Opacity) = (!Reward.isUnlocked, Reward.isUnlocked ? 1 : LockedOpacity);
        _newTag.Active = Reward.rewardTag == RewardTag.@new;
        ShowSelection();
    }

    private static Node Mark(IconShape icon, SKColor ink, SKColor disc) =>
        Kit.Stack(Kit.Icon(icon, ink, 44)).Sized(76).Aligning(Align.Center).Filled(disc, Round);
}

/// <summary>A choice with its kind of record.</summary>
public abstract class EditDCItem<TData> : EditDCItem where TData : BaseEditDCData
{
    private TData? _data;

    /// <summary>The record last shown. An item that has had none is inactive.</summary>
    public TData Data => _data ?? throw new InvalidOperationException($"The {Name} has no record yet.");

    public override BaseEditDCData Reward => Data;

    /// <summary>Without a record the item hides.</summary>
    public void Show(TData? data)
    {
        _data = data ?? _data;
        Active = data is not null;
        if (data is null)
            return;

        ShowContent();
        ShowState();
    }

    protected abstract void ShowContent();
}
