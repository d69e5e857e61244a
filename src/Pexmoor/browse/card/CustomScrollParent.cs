namespace Pexmoor;

/// <summary>Hands the drags and wheel turns that land on the song card to the grid behind it.</summary>
public sealed class CustomScrollParent : Component, IDragHandler, IWheelHandler
{
    private CoverExpandView? _coverExpandView;

    // Beginning a drag may close the card, so the grid is kept until the drag ends.
    private IDragHandler? _dragged;

    public bool AcceptsDrag(PointerEvent pointer) => Behind<IDragHandler>()?.AcceptsDrag(pointer) == true;

    public void OnBeginDrag(PointerEvent pointer) => (_dragged = Behind<IDragHandler>())?.OnBeginDrag(pointer);

    public void OnDrag(PointerEvent pointer) => _dragged?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => _dragged?.OnEndDrag(pointer);

    public bool OnWheel(PointerEvent pointer) => Behind<IWheelHandler>()?.OnWheel(pointer) == true;

    private T? Behind<T>() where T : class
    {
        _coverExpandView ??= Node.FindAbove<CoverExpandView>();
        if (_coverExpandView is null)
            Log.Info("This script works only on the CoverExpandView object");
        return _coverExpandView?.ChooseSongItemAttached?.Parent?.FindAbove<T>();
    }
}
