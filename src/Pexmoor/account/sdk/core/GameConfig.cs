/*
 * Builds the native configuration that configureSdk takes, with GameConfigEvent and
 * GameConfigConsole as its optional parts. The convenience constructors create the object through
 * New and pass its address to the primary constructor as owned. The entry point's suffix selects
 * the native overload, so the arguments must match it in number and order.
 */
namespace Pexmoor.ZuvServices;

/// <summary>Who the app is and how it wants to use the services.</summary>
public sealed class GameConfig(nint address, bool owns) : RootObject(address, owns)
{
    /// <summary>
    /// A null object is passed as address 0. ThrowIfPending runs once the proxy owns the address,
    /// so the finalizer can still delete the object if it throws.
    /// </summary>
    public GameConfig(ApplicationId? applicationId, String? applicationBuildId, OnlineAccessContext onlineAccessContext,
        GameConfigEvent? gameConfigEvent, GameConfigConsole? gameConfigConsole, ProfilePolicy profilePolicy)
        : this(New("GameConfig__SWIG_0", getCPtr(applicationId), getCPtr(applicationBuildId), onlineAccessContext,
            getCPtr(gameConfigEvent), getCPtr(gameConfigConsole), profilePolicy), true) => ThrowIfPending();

    public GameConfig(ApplicationId? applicationId, String? applicationBuildId, OnlineAccessContext onlineAccessContext,
        GameConfigEvent? gameConfigEvent)
        : this(New("GameConfig__SWIG_2", getCPtr(applicationId), getCPtr(applicationBuildId), onlineAccessContext,
            getCPtr(gameConfigEvent)), true) => ThrowIfPending();
}

/// <summary>What the library's own game-start event says.</summary>
public sealed class GameConfigEvent(nint address, bool owns) : RootObject(address, owns)
{
    public GameConfigEvent(String? gameStartEventGameVersion, String? gameSku, Vector_EventTypeInfo? eventTypesForSaveGame,
        String? gameStartEventCustomData)
        : this(New("GameConfigEvent__SWIG_4", getCPtr(gameStartEventGameVersion), getCPtr(gameSku),
            getCPtr(eventTypesForSaveGame), getCPtr(gameStartEventCustomData)), true) => ThrowIfPending();
}

/// <summary>The part of the configuration that depends on the kind of device.</summary>
public sealed class GameConfigConsole(nint address, bool owns) : RootObject(address, owns)
{
    /// <summary>
    /// The enum crosses as its number: RoamingCapable goes over as 1.
    /// </summary>
    public GameConfigConsole(MobileProfilePolicy mobileProfilePolicy)
        : this(New("GameConfigConsole__SWIG_0", mobileProfilePolicy), true) { }
}
