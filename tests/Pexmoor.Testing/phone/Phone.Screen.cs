using System.Text.RegularExpressions;

namespace Pexmoor.Testing;

// Looking at the screen and touching it. Each step waits, as a person would, until it can be done.
public sealed partial class Phone
{
    /// <summary>The texts of the labels on all views that are showing, covered or not.</summary>
    public IEnumerable<string> Texts => Labels.Select(label => label.Text).Where(text => text != "");

    private IEnumerable<Node> LiveNodes => LiveWithin(Stage.Root).Concat(LiveWithin(Stage.Stage.Overlay));

    private IEnumerable<Label> Labels => LiveNodes.OfType<Label>();

    private bool InputIsFree => Instances.Find<UIManager>() is not { IsInputsActive: false };

    private bool IsCalm => InputIsFree && Instances.Find<UIManager>()?.Views.All(view => view.IsReady || !view.IsShowed) != false;

    public string Text(int textId, params object?[] arguments) =>
        LocalizationManager.Instance.GetLocalizedString(textId, arguments);

    /// <summary>Waits until no view is coming or going and input is free.</summary>
    public void Calm() => Until(() => IsCalm, what: "every view has come to rest and no input lock is held");

    public bool IsShowing(ControllerViewID id) => UI.GetController(id) is { IsShowed: true };

    /// <summary>Waits until the view has come in and input is free.</summary>
    public ControllerView Shows(ControllerViewID id, double seconds = Patience)
    {
        var view = UI.GetController(id);
        Assert.True(view is not null, $"There is no view {id}.");
        Until(() => view.IsReady && InputIsFree, seconds, $"{id} is showing");
        return view;
    }

    public T Shows<T>(double seconds = Patience) where T : ControllerView => (T)Shows(UI.View<T>().Id, seconds);

    /// <summary>Waits until the view has gone and input is free.</summary>
    public void Hides(ControllerViewID id, double seconds = Patience) =>
        Until(() => !IsShowing(id) && InputIsFree, seconds, $"{id} is hidden");

    /// <summary>Waits until some label holds the text.</summary>
    public void Reads(string text, double seconds = Patience) =>
        Until(() => Texts.Any(shown => shown.Contains(text)), seconds, $"the screen reads \"{text}\"");

    public void Reads(int textId, params object?[] arguments) => Reads(Text(textId, arguments));

    /// <summary>
    /// Taps the node through hit-testing, scrolling to it if need be, and fails when it stays covered, hidden or locked.
    /// </summary>
    public void Tap(Node node) => Tap(() => [node], $"{node}");

    /// <summary>Taps the node of that name which the pointer can reach.</summary>
    public void Tap(string name) => Tap(() => LiveNodes.Where(node => node.Name == name), $"a node named \"{name}\"");

    /// <summary>Taps the control that reads as this text of the table.</summary>
    public void Tap(int textId) => TapText(Text(textId));

    /// <summary>Taps the control that reads exactly so.</summary>
    public void TapText(string text) => Tap(() => Labels.Where(label => label.Text == text), $"a control that reads \"{text}\"");

    /// <summary>Presses the Back key.</summary>
    public void Back()
    {
        Until(() => InputIsFree);
        Stage.Press(Key.Escape);
    }

    /// <summary>Leaves a picture of the screen, named after the top view unless another view or a name is given.</summary>
    public string Picture(string? name = null, ControllerViewID? view = null)
    {
        Calm();
        Until(() => Stage.Stage.Overlay.Find("Vibration") is null);
        var id = view ?? UI.CurrentPage;
        return Stage.SavePicture($"{(int)id}-{name ?? WordStart.Replace($"{id}", "-").ToLowerInvariant()}");
    }

    [GeneratedRegex("(?<=[a-z])(?=[A-Z])|(?<=[A-Z])(?=[A-Z][a-z])")]
    private static partial Regex WordStart { get; }

    private static IEnumerable<Node> LiveWithin(Node node) =>
        node.Children.Where(child => child.IsLive).SelectMany(LiveWithin).Prepend(node);

    private static void ScrollTo(Node node)
    {
        for (var area = node.Parent?.FindAbove<ScrollArea>(); area is not null; area = area.Parent?.FindAbove<ScrollArea>())
        {
            if (area.ScrollEnabled && !area.CanvasBounds.Contains(TestStage.CentreOf(node)))
                area.Reveal(node);
        }
    }

    private void Tap(Func<IEnumerable<Node>> candidates, string what)
    {
        const double TapPatience = 10;
        Node? target = null;
        var (place, deadline) = (default(Vector2?), Now.AddSeconds(TapPatience));
        while (Now < deadline)
        {
            // A control that is still moving would be gone from under the finger.
            target = candidates().LastOrDefault(CanTap);
            var placeBefore = place;
            place = target is null ? null : TestStage.CentreOf(target);
            if (place is not null && place == placeBefore)
                break;
            if (target is null && InputIsFree && candidates().LastOrDefault(node => node.IsLive) is { } outOfReach)
                ScrollTo(outOfReach);
            Stage.Step();
        }

        // Without a target this fails, and says what is in the way.
        target ??= candidates().LastOrDefault();
        Assert.True(target is not null, $"There is no {what} to tap. The screen reads: {string.Join(" | ", Texts)}");
        Stage.Tap(target);
    }

    private bool CanTap(Node node) => node.IsLive && Stage.Stage.Input.Reach(TestStage.CentreOf(node)) is { } hit
        && (hit.IsWithin(node) || (node.IsWithin(hit) && hit.Get<IPressHandler>() is not null));
}
