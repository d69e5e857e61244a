namespace Pexmoor;

/// <summary>A cell that shows one entry of a list.</summary>
public class BaseObjectCoverflowScroll : VirtualCell
{
    public BaseScrollerObject? Data { get; private set; }

    public virtual void SetData(BaseScrollerObject data) => Data = data;

    /// <summary>For a cell that shows several entries, from this one on; one that shows a single entry ignores it.</summary>
    public virtual void SetData(List<BaseScrollerObject> data, int startingIndex) { }

    public virtual void SetData(BaseScrollerObject data, float sizeElement) => Data = data;
}
