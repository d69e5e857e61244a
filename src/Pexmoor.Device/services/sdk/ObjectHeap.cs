/*
 * Hands out made-up addresses for objects and checks each use of them, so that a mistake in
 * ownership or type raises an exception at once. Add and Part register an object through Allocate,
 * which gives it one address per class from its own up to its root. Get, Upcast and Delete look
 * addresses up through Find, which compares the class the caller names with the one the address
 * was made for. Delete takes the object's addresses and its parts out of the table again.
 */
namespace Pexmoor.Device;

/// <summary>A mistake in the use of the services library, which the stand-in reports where a real library would crash.</summary>
internal sealed class MisuseException(string message) : Exception(message);

/// <summary>
/// The objects of the services stand-in. Each has a different address for every class of its hierarchy, no address is
/// ever used twice, and the parts of an object die with it.
/// </summary>
internal sealed class ObjectHeap
{
    /// <summary>
    /// Maps each class to its direct base, and a root to null. Allocate looks up every level here,
    /// so a new class must be listed, and only once, since a repeated name makes ToDictionary
    /// throw.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string?> BaseOf = Hierarchy(
        (null, "RootObject RefCountedObject PlatformHelper std_vector_String std_vector_EventTypeInfo"),
        ("RootObject", "Guid String ErrorDetails AsyncResultBase GameConfig GameConfigEvent GameConfigConsole Facade " +
            "AuthenticationClient EventClient ListenerHandler_EventNotification EventTypeInfo"),
        ("RefCountedObject", "PlayerCredentialsBase SessionInfo EventInfoBase Json"),
        ("Guid", "ApplicationId SessionId ProfileId"),
        ("AsyncResultBase", "AsyncResult_Empty AsyncResult_Map_Facade_AsyncResult_Empty"),
        ("AsyncResult_Map_Facade_AsyncResult_Empty", "AsyncResultBatch_Facade_Empty"),
        ("PlayerCredentialsBase", "PlayerCredentials"),
        ("PlayerCredentials", "PlayerCredentialsSilent"),
        ("EventInfoBase", "EventInfoCustom EventInfoContextStart EventInfoContextStop EventInfoPlayerMobileMarketing"),
        ("std_vector_String", "Vector_String"),
        ("std_vector_EventTypeInfo", "Vector_EventTypeInfo"));

    private const int AddressStep = 16;

    /// <summary>
    /// Level is the class that the address was made for, which is how Find notices an address used
    /// as another class.
    /// </summary>
    private readonly Dictionary<nint, (Entry Entry, string Level)> _live = [];
    /// <summary>
    /// Only ever grows, so the address of a deleted object cannot come to mean a new one.
    /// </summary>
    private nint _lastAddress;

    /// <summary>Makes an object that the caller owns.</summary>
    public nint Add(string className, object value) => Allocate(className, value, isPart: false).Addresses[className];

    /// <summary>A part of another object, made at its first use and at the same address ever after.</summary>
    public nint Part(nint owner, string key, string className, object value)
    {
        // The owner must be alive, but any of its addresses will do, since they all lead to the
        // same entry. Once the part exists, the value passed in is ignored.
        var parts = _live[owner].Entry.Parts;
        if (!parts.TryGetValue(key, out var part))
            parts[key] = part = Allocate(className, value, isPart: true);
        return part.Addresses[className];
    }

    /// <summary>
    /// The class name is checked by Find, but T must also fit the stored value, or the cast throws.
    /// </summary>
    public T Get<T>(nint address, string className) => (T)Find(address, className).Value;

    /// <summary>
    /// Goes up one level and passes a null address through as 0. From ApplicationId to RootObject
    /// takes two calls, by way of Guid; a root has no level above it.
    /// </summary>
    public nint Upcast(nint address, string className) =>
        address == 0 ? 0 : Find(address, className).Addresses[BaseOf[className]!];

    public void Delete(nint address, string className)
    {
        var entry = Find(address, className);
        // A part belongs to its owner and ends with it, so the caller may not delete it.
        if (entry.IsPart)
            throw new MisuseException($"A borrowed {className} was deleted.");
        // An ApplicationId upcast to Guid passes Find as a Guid, but must still be deleted by the
        // address and name of its own class.
        if (entry.ClassName != className)
            throw new MisuseException($"A {entry.ClassName} was deleted as a {className}.");
        Free(entry);
    }

    private static Dictionary<string, string?> Hierarchy(params (string? Base, string Classes)[] families) =>
        families.SelectMany(family => family.Classes.Split(' ').Select(name => (name, family.Base))).ToDictionary();

    private Entry Allocate(string className, object value, bool isPart)
    {
        var entry = new Entry(className, value, isPart);
        // Walks from the class up to its root. If an ApplicationId is the first object, it gets
        // 16, its Guid level 32 and its RootObject level 48. Counting starts above 0, which stays
        // free to mean null.
        for (var level = className; level is not null; level = BaseOf[level])
            _live[entry.Addresses[level] = _lastAddress += AddressStep] = (entry, level);
        return entry;
    }

    private Entry Find(nint address, string className)
    {
        // Null is told apart from an ended object by its own exception type.
        if (address == 0)
            throw new ArgumentNullException(className, $"A {className} is missing.");
        if (!_live.TryGetValue(address, out var found))
            throw new MisuseException($"A {className} was used after its end.");
        return found.Level == className
            ? found.Entry
            : throw new MisuseException($"The address of a {found.Level} was used as a {className}.");
    }

    /// <summary>
    /// Parts may have parts of their own, so this goes down through all of them. Their addresses
    /// are then unknown to Find, which reports any later use.
    /// </summary>
    private void Free(Entry entry)
    {
        foreach (var address in entry.Addresses.Values)
            _live.Remove(address);
        foreach (var part in entry.Parts.Values)
            Free(part);
    }

    private sealed record Entry(string ClassName, object Value, bool IsPart)
    {
        public Dictionary<string, nint> Addresses { get; } = [];

        public Dictionary<string, Entry> Parts { get; } = [];
    }
}
