namespace Pexmoor.Engine;

/// <summary>Holds every single instance of the running app, so that one call forgets them all.</summary>
public static class Instances
{
    private static readonly List<Action> s_clearers = [];

    /// <summary>The instance of <typeparamref name="T"/>, which must exist.</summary>
    public static T Of<T>() where T : class =>
        Slot<T>.Value ?? throw new InvalidOperationException($"No {typeof(T).Name} exists yet.");

    /// <summary>The instance of <typeparamref name="T"/>, or null where there may be none.</summary>
    public static T? Find<T>() where T : class => Slot<T>.Value;

    /// <summary>The instance of <typeparamref name="T"/>, made at its first use.</summary>
    public static T OrNew<T>() where T : class, new()
    {
        if (Slot<T>.Value is null)
            Claim(new T());
        return Of<T>();
    }

    /// <summary>Makes this the instance of its type; false, and no change, when there is one already.</summary>
    public static bool Claim<T>(T instance) where T : class
    {
        if (Slot<T>.Value is not null)
            return false;

        Slot<T>.Value = instance;
        lock (s_clearers)
            s_clearers.Add(static () => Slot<T>.Value = null);
        return true;
    }

    /// <summary>Forgets the instance of its type, if it is this one.</summary>
    public static void Release<T>(T instance) where T : class
    {
        if (Slot<T>.Value == instance)
            Slot<T>.Value = null;
    }

    internal static void Clear()
    {
        lock (s_clearers)
        {
            s_clearers.ForEach(clear => clear());
            s_clearers.Clear();
        }
    }

    private static class Slot<T> where T : class
    {
        public static T? Value;
    }
}
