namespace Pexmoor;

/// <summary>Paints nodes in the colour that the room gave the player: the letters, tint or background of each.</summary>
/// <param name="withChildren">Whether, when no nodes are given, all that draws below its own node is painted too.</param>
/// <param name="graphics">The nodes to paint; with none, its own.</param>
public abstract class RoomColorWidget(bool withChildren, Node[] graphics) : ProfileWidget<Node>
{
    protected override void OnEnable()
    {
        base.OnEnable();
        Follow(EventSignal.RacetrackColorUpdated, payload =>
        {
            if (payload is SKColor color)
                _Paint(color);
        });
    }

    protected override void Refresh() => _Paint(UIManager.Instance.ConvertArrayToColor());

    private static bool _Draws(Node node) => node is Label or Icon or Picture or Bar || node.Background.IsVisible;

    private void _Paint(SKColor color)
    {
        var below = withChildren ? Target.Tree().Where(_Draws).ToArray() : [];
        foreach (var graphic in graphics.Length > 0 ? graphics : below.DefaultIfEmpty(Target))
        {
            switch (graphic)
            {
                case Label label:
                    label.Color = color;
                    break;
                case Icon icon:
                    icon.Color = color;
                    break;
                case Picture picture:
                    picture.Tint = color;
                    break;
                case Bar bar:
                    bar.Foreground = color;
                    break;
                default:
                    graphic.Background = color;
                    break;
            }
        }
    }
}

/// <summary>The room colour, on the player's own badges.</summary>
public sealed class PlayerColor(bool applyToChildren = true, params Node[] graphics) : RoomColorWidget(applyToChildren, graphics);

/// <summary>The room colour, on the screen that shows the room's master.</summary>
public sealed class MasterColor(bool retrieveAllColors = true, params Node[] graphics)
    : RoomColorWidget(retrieveAllColors, graphics);
