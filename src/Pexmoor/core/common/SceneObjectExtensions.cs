using System.Runtime.CompilerServices;

namespace Pexmoor;

/// <summary>Finds nodes by name, and what they carry by type.</summary>
public static class SceneObjectExtensions
{
    /// <summary>The first node of exactly this name, depth first from the root itself.</summary>
    public static Node? FindSceneObject(this Node root, string name) => root.Find(name);

    /// <summary>The node's <typeparamref name="T"/>; its absence is logged.</summary>
    public static T? GetSafeComponent<T>(this Node node) where T : class
    {
        var component = node.Get<T>();
        if (component is null)
            Log.Error($"Expected to find component of type {typeof(T).Name} but found none");
        return component;
    }

    public static T[] GetInterfaces<T>(this Node node) where T : class => _Implementing<T>([node]);

    public static T[] GetInterfacesInChildren<T>(this Node node) where T : class => _Implementing<T>(node.Tree());

    public static T? GetInterface<T>(this Node node) where T : class => _Implementing<T>([node]).FirstOrDefault();

    public static T? GetInterfaceInChildren<T>(this Node node) where T : class => _Implementing<T>(node.Tree()).FirstOrDefault();

    private static T[] _Implementing<T>(IEnumerable<Node> nodes, [CallerMemberName] string lookup = "")
    {
        if (typeof(T).IsInterface)
            return [.. nodes.SelectMany(node => node.Components.Prepend<Actor>(node)).OfType<T>()];

        Log.Error($"[{lookup}] Specified type is not an interface!");
        return [];
    }
}
