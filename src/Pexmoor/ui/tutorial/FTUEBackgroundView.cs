/*
 * Lights one zone for a tutorial step and surrounds it with four panels that stop taps. UpdateZone
 * sets the zone's type, text, size and centre, and ZoneBox passes the result to the panels, the
 * bubble and the drawn scrim. If the step refers to a node, OnLateFrame repeats the placement so
 * that the zone keeps up with it. Extra elements wait in a queue: the first hangs on the zone, and
 * a hide takes it off and moves it back.
 */
namespace Pexmoor;

/// <summary>The tutorial mask: it dims and blocks the whole screen but for one zone, and says what to do there.</summary>
public sealed partial class FTUEBackgroundView() : ControllerView(ControllerViewID.FTUEBackgroundView, ViewType.Module)
{
    private const float TextMargin = 25;
    private const float SearchTextMargin = 150;

    private readonly Queue<FTUEExtraInfo> _ftueExtraInfoObj = [];
    private ZoneType _zoneType;
    private Vector2 _zoneCentre = Display.PortraitSize / 2;
    private Vector2 _zoneSize = new(DefaultZoneSize);
    private float _zoneRadius = Theme.PictureRadius;

    /// <summary>Places the zone again, for as long as it lies on a node that may still move.</summary>
    private Action? _follow;

    /// <summary>The shapes that a zone can have.</summary>
    public enum ZoneType
    {
        ZoneA,
    }

    /// <summary>The element that is lifted above the mask. One handed over while the mask is up waits for its turn.</summary>
    public FTUEExtraInfo? FtueExtraInfoObj
    {
        get => _ftueExtraInfoObj.FirstOrDefault();
        set
        {
            // While the mask is down, a new value replaces whatever is left in the queue, and null
            // just empties it. While it is up, null changes nothing.
            if (!Active)
                _ftueExtraInfoObj.Clear();
            if (value is not null && value != FtueExtraInfoObj)
                _ftueExtraInfoObj.Enqueue(value);
        }
    }

    /// <summary>
    /// The enum's value is the index and the layout makes one picture per name, so the values must
    /// run from 0 without gaps.
    /// </summary>
    public Picture Zone => _zones[(int)_zoneType];

    public string Instruction => _ftueText.Label.Text;

    private SKRect ZoneBox => SKRect.Create(_zoneCentre - _zoneSize / 2, new SKSize(_zoneSize.X, _zoneSize.Y));

    public static void SetLeft(Node rectangle, float left) => rectangle.Margin = rectangle.Margin with { Left = left };

    public static void SetRight(Node rectangle, float right) => rectangle.Margin = rectangle.Margin with { Right = right };

    public static float GetTop(Node rectangle) => rectangle.Margin.Top;

    public static float GetBottom(Node rectangle) => rectangle.Margin.Bottom;

    public static float GetLeft(Node rectangle) => rectangle.Margin.Left;

    public static float GetRight(Node rectangle) => rectangle.Margin.Right;

    /// <summary>Places the zone, the words and the panels for one step of a tutorial.</summary>
    public void UpdateZone(FTUEViewInfos ftueViewInfos, int ftueStepIndex)
    {
        var step = ftueViewInfos.ftuSteps[ftueStepIndex];
        // Comes first, because the later steps work on Zone, which depends on the type set here.
        _SetZone(step);
        _SetFTUEInstructionstextandZoneScale(ftueViewInfos.id);

        var root = UI.GetFTUEStepRefObject(ftueViewInfos, ftueStepIndex);
        _follow = root is null ? null : Place;
        Place();
        AttachExtraInfo();

        void Place()
        {
            var onTile = ftueViewInfos.id == FTUEID.PlaylistLimited;
            // Looked up again at each placement. While there is no tile, the centre comes from the
            // step and the size from the zone's picture or from before.
            var tile = onTile ? _TutorialTile() : null;
            _ResizeZone(step, step.refObjScale && root is not null ? (onTile ? tile : root) : null);
            _zoneCentre = ToLocal(
                tile?.ToCanvas(tile.Size / 2) ?? (root is null ? step.zonePosition : ftueViewInfos.GetZoneWorldPosition(step)));
            _SetPanels();
        }
    }

    /// <summary>Lifts the first element: as the zone's child it draws above the scrim, but below later popups.</summary>
    public void AttachExtraInfo()
    {
        if (FtueExtraInfoObj is not { } element)
            return;

        Zone.Add(element);
        element.Active = true;
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        ForceFullScreen();
        _SetPanels();
        AttachExtraInfo();
        // Transition is None, so the fade-in is run here. An earlier fade is cancelled first, or
        // two would drive the opacity at once.
        Opacity = 0;
        Tweens.Cancel(this);
        Tweens.Fade(this, 1, ViewTransitions.InTime);

        Log.Info($"{Zone.Name}-> Left {GetLeft(Zone)} Right {GetRight(Zone)} Top {GetTop(Zone)} Bottom {GetBottom(Zone)}");
        Log.Info($"{Zone.Name}-> w: {_zoneSize.X} h: {_zoneSize.Y}");
        if (Zone.Image is { } picture)
            Log.Info($"{Zone.Name}-> w2: {picture.Width} h2: {picture.Height}");
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        _follow = null;
        // Takes off just one element; one queued behind it moves to the front for the next
        // AttachExtraInfo.
        if (_ftueExtraInfoObj.TryDequeue(out var element))
            element.MoveBack();
    }

    protected override void OnLateFrame()
    {
        // Runs first, since the bubble and the element are placed by the zone box that it updates.
        _follow?.Invoke();
        _ftueText.PlaceBeside(ZoneBox, LocalBox);

        // The element is the zone's child, so the screen is measured from the zone's corner: with
        // the zone at (340, 760) it starts at (-340, -760).
        var screen = SKRect.Create(-ZoneBox.Left, -ZoneBox.Top, Size.X, Size.Y);
        FtueExtraInfoObj?.PlaceBeside(SKRect.Create(ZoneBox.Size), screen);
    }

    private static Node? _TutorialTile() => AppCoreDatas.Instance.FTUE_CATEGORY_ID is { } playlist
        ? UI.Views.OfType<ITutorialGrid>().FirstOrDefault()?.GetRowRectTransform(playlist)
        : null;

    private void _SetZone(FTUEStep step)
    {
        _zoneType = step.zoneType;
        foreach (var zone in _zones)
            zone.Active = zone == Zone;
        Zone.BlocksPointer = step.blockTouches;
    }

    private void _SetFTUEInstructionstextandZoneScale(FTUEID id)
    {
        var label = _ftueText.Label;
        // Other ids have no text here and keep the font size that the tutorial before them left.
        var (textId, fontSize) = id switch
        {
            FTUEID.CoachLimited => (TextId.TutorialCoach, 50),
            FTUEID.PlaylistLimited => (TextId.TutorialFirstDance, 70),
            FTUEID.DancercardLimited => (TextId.TutorialDancerCard, 60),
            FTUEID.SearchViewLimited => (TextId.TutorialSearch, 60),
            FTUEID.JoinScreenLimited => (TextId.TutorialPlatform, 60),
            _ => (0, label.FontSize),
        };
        label.SetLocId(textId);
        label.SetText("");
        label.FontSize = fontSize;
        label.Margin = Insets.Of(id == FTUEID.SearchViewLimited ? SearchTextMargin : TextMargin, 0);
        _ftueText.Active = label.Text != "";
        Zone.Scale = 1;
    }

    /// <summary>The size of the node it lies on; failing that, the shape of its picture; failing that, as it was.</summary>
    private void _ResizeZone(FTUEStep step, Node? reference)
    {
        if (reference is not null)
        {
            _zoneSize = reference.Size * step.refObjScaleVector;
            // Capped at half the height: a radius of 48 on a zone 60 high becomes 30.
            _zoneRadius = Math.Min(reference.Radius > 0 ? reference.Radius : Theme.PictureRadius, _zoneSize.Y / 2);
        }
        else if (Zone.Image is { } picture)
        {
            // The height stays and the width follows: 400 high with a 300 by 150 picture gives
            // 800. The radius is left as it was.
            _zoneSize.X = _zoneSize.Y * picture.Width / picture.Height;
        }
    }

    private void _SetPanels()
    {
        // The top and bottom panels span the full width, the side ones only the zone's rows, so
        // the four meet without overlapping. In a 1080 by 1920 view with a zone from (340, 760) to
        // (740, 1160), the top panel's bottom margin is 1160, so it ends at 760.
        var (zone, width, height) = (ZoneBox, Size.X, Size.Y);
        var insets = new Insets(zone.Left, zone.Top, width - zone.Right, height - zone.Bottom);
        Zone.Margin = insets;
        _blockTop.Margin = new Insets(Bottom: height - zone.Top);
        _blockBottom.Margin = new Insets(Top: zone.Bottom);
        _blockLeft.Margin = insets with { Left = 0, Right = width - zone.Left };
        _blockRight.Margin = insets with { Left = zone.Right, Right = 0 };
    }
}
