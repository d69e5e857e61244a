namespace Pexmoor;

/// <summary>The base of the grid controllers: how many cells fit in a row, and how wide they must be to fill it.</summary>
public class BaseCalculateGridElement : Component
{
    public virtual int CalculateElementInGridHorizontal(float scrollerWidthContainer, Node horizontalLayout, float itemWidth)
    {
        var room = scrollerWidthContainer - horizontalLayout.Padding.Horizontal;
        var withoutGaps = (int)itemWidth == 0 ? 0 : (int)room / (int)itemWidth;
        return (int)((room - horizontalLayout.Gap * (withoutGaps - 1)) / itemWidth);
    }

    /// <param name="scrollerWidthContainer">The width of the whole row.</param>
    /// <param name="layout">The row or virtual grid whose padding and gap count.</param>
    /// <param name="maxObjectsInGrid">The cells in a row.</param>
    public virtual float CalculateTemplateResizedWidth(float scrollerWidthContainer, Node layout, int maxObjectsInGrid) =>
        (scrollerWidthContainer - layout.Padding.Horizontal - layout.Gap * (maxObjectsInGrid - 1)) / maxObjectsInGrid;

    /// <summary>The grids scroll down without a limit, so none counts its rows.</summary>
    public virtual float CalculateElementInGridVertical() => 0;
}
