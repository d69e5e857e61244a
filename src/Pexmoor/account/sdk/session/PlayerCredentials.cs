namespace Pexmoor.ZuvServices;

/// <summary>Whatever a session can be opened with.</summary>
public class PlayerCredentialsBase(nint address, bool owns) : RefCountedObject(address, owns);

/// <summary>Proves who the player is, by password or by token.</summary>
public class PlayerCredentials(nint address, bool owns) : PlayerCredentialsBase(address, owns)
{
    public PlayerCredentials(String? email, String? password)
        : this(New("PlayerCredentials__SWIG_1", getCPtr(email), getCPtr(password)), true) => ThrowIfPending();

    public PlayerCredentials(String? token, CredentialsType credentialsType)
        : this(New("PlayerCredentials__SWIG_7", getCPtr(token), credentialsType), true) => ThrowIfPending();
}

/// <summary>Opens a session for the device, without asking the player anything.</summary>
public sealed class PlayerCredentialsSilent(nint address, bool owns) : PlayerCredentials(address, owns)
{
    public PlayerCredentialsSilent() : this(New("PlayerCredentialsSilent"), true) { }
}
