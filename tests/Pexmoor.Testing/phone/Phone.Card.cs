namespace Pexmoor.Testing;

// The ways to the dancer card and through its editor.
public sealed partial class Phone
{
    /// <summary>From a browsing screen, through the side menu.</summary>
    public DancerCardPopup OpenCard()
    {
        Tap("Menu");
        Tap(TextId.MenuDancerCard);
        return Shows<DancerCardPopup>();
    }

    /// <summary>From the dancer card, or else from a browsing screen.</summary>
    public EditDancerCardPopupView OpenCardEditor()
    {
        if (!IsShowing(ControllerViewID.DancerCardPopup))
            OpenCard();
        Tap(TextId.CardEdit);
        return Shows<EditDancerCardPopupView>();
    }

    /// <summary>Taps the editor's first choice in view that fits; by default one that can be picked.</summary>
    public TItem Pick<TItem>(Func<TItem, bool>? which = null) where TItem : EditDCItem
    {
        which ??= item => item is { Reward.isUnlocked: true, IsSelected: false };
        Stage.Step();
        var item = UI.View<EditDancerCardPopupView>().FindAll<TItem>().First(item => item.IsLive && which(item));
        Tap(item);
        return item;
    }

    /// <summary>Replaces the text of the field with the focus.</summary>
    public void Retype(string text)
    {
        Stage.Press(Key.A, KeyModifiers.Control);
        Stage.Press(Key.Backspace);
        Stage.Type(text);
    }

    /// <summary>Walks the end of the tutorial: from the dancer card through name and flag to the save.</summary>
    public void CreateDancerCard(string name)
    {
        OpenCardEditor();
        Retype(name);
        Tap(TextId.EditorNext);
        Tap("flagTab");
        Tap(TextId.EditorSave);
        Hides(ControllerViewID.EditDancerCardPopup);
    }
}
