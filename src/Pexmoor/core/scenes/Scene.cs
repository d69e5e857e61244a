namespace Pexmoor;

/// <summary>The names under which the scenes are loaded.</summary>
public static class SceneName
{
    public const string Splash = "Splash";

    /// <summary>The phone as controller.</summary>
    public const string Main = "Main";

    /// <summary>A PC or Chromebook as the big screen.</summary>
    public const string PC = "PC";

    /// <summary>A tablet as the big screen.</summary>
    public const string Ipad = "Ipad";
}

/// <summary>What the builders of scenes share.</summary>
internal static class Scene
{
    /// <summary>A node without a look that carries the component and is named after it.</summary>
    public static Node NodeOf(Component component) => new Node { Name = component.GetType().Name }.With(component);
}
