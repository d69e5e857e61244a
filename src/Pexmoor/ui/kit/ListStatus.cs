/*
 * Keeps three signs and a message in one centred column, switched by a single private method that
 * the public Show calls share; Hide turns off only the node itself.
 */
namespace Pexmoor;

/// <summary>What a list shows in place of its rows: that it is waiting, empty or has failed. Stack it on the list.</summary>
public sealed class ListStatus : Node
{
    private readonly Spinner _spinner = Kit.Spinner();
    private readonly Node _emptyEmblem;
    private readonly Node _failedEmblem = Kit.Emblem(Icons.Warning, Theme.Coral);
    private readonly LocalizedText _message = Kit.Message();

    public ListStatus(IconShape emptyIcon)
    {
        (Flow, Align, Justify, Gap, Padding) = (Flow.Column, Align.Center, Justify.Center, Theme.Gap, Theme.Gutter);
        Add(_spinner, _emptyEmblem = Kit.Emblem(emptyIcon, Theme.Muted), _failedEmblem, _message);
        // No sign has been picked yet, so the node stays off until the first Show call.
        Active = false;
    }

    public void ShowWaiting() => Show(_spinner, TextId.Loading);

    public void ShowEmpty(int textId) => Show(_emptyEmblem, textId);

    public void ShowFailed(int textId = TextId.GenericError) => Show(_failedEmblem, textId);

    public void Hide() => Active = false;

    private void Show(Node sign, int textId)
    {
        // Each sign is compared with the wanted one, so going from waiting to failed needs no Hide
        // in between.
        foreach (var other in (Node[])[_spinner, _emptyEmblem, _failedEmblem])
            other.Active = other == sign;
        _message.SetLocId(textId);
        Active = true;
    }
}
