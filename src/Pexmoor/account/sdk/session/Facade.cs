/*
 * Opens and closes a session and gives access to its clients. Session calls return operations that
 * the caller owns and polls, while the clients are borrowed from the facade.
 */
namespace Pexmoor.ZuvServices;

/// <summary>The way into the services: it holds at most one session, and the clients that work with it.</summary>
public sealed class Facade(nint address, bool owns) : RootObject(address, owns)
{
    public Facade() : this(New("Facade"), true) { }

    /// <summary>
    /// The result is wrapped before Checked looks for an error, so an address returned alongside
    /// one still has an owner to release it.
    /// </summary>
    public AsyncResult_Empty createSession(PlayerCredentialsBase? credentials, Vector_String? parametersGroupApplication,
        Vector_String? parametersGroupSpace)
    {
        var result = Call<nint>("Facade_createSession__SWIG_3", getCPtr(this), getCPtr(credentials),
            getCPtr(parametersGroupApplication), getCPtr(parametersGroupSpace));
        return Checked(new AsyncResult_Empty(result, true));
    }

    public AsyncResult_Empty deleteSession() => new(Call<nint>("Facade_deleteSession", getCPtr(this)), true);

    /// <summary>
    /// Lend keeps the facade from being finalized while the client is in use; it does not hold off
    /// an explicit Dispose.
    /// </summary>
    public AuthenticationClient getAuthenticationClient() =>
        Lend(new AuthenticationClient(Call<nint>("Facade_getAuthenticationClient", getCPtr(this)), false));

    public EventClient getEventClient() => Lend(new EventClient(Call<nint>("Facade_getEventClient", getCPtr(this)), false));
}

/// <summary>Tells about a facade's session.</summary>
public sealed class AuthenticationClient(nint address, bool owns) : RootObject(address, owns)
{
    /// <summary>
    /// Owned by the caller, so it is not lent.
    /// </summary>
    public SessionInfo getSessionInfo() => new(Call<nint>("AuthenticationClient_getSessionInfo", getCPtr(this)), true);
}
