namespace Pexmoor.ZuvServices;

/// <summary>An id of the library, equal to any other with the same text.</summary>
public class Guid(nint address, bool owns) : RootObject(address, owns)
{
    public static bool operator ==(Guid? left, Guid? right) => ReferenceEquals(left, right) || (left?.Equals(right) ?? false);

    public static bool operator !=(Guid? left, Guid? right) => !(left == right);

    public string? getTextUtf8() => Call<string?>("Guid_getTextUtf8", getCPtr(this));

    public override bool Equals(object? obj) => obj is Guid other && getTextUtf8() == other.getTextUtf8();

    public override int GetHashCode() => getTextUtf8()?.GetHashCode() ?? 0;
}

/// <summary>The id under which the services know the app.</summary>
public sealed class ApplicationId(nint address, bool owns) : Guid(address, owns)
{
    public ApplicationId(String? value) : this(New("ApplicationId__SWIG_1", getCPtr(value)), true) => ThrowIfPending();

    public ApplicationId(string guidText) : this(New("ApplicationId__SWIG_2", guidText), true) { }
}

/// <summary>The id of one session.</summary>
public sealed class SessionId(nint address, bool owns) : Guid(address, owns);

/// <summary>The id of a player's profile.</summary>
public sealed class ProfileId(nint address, bool owns) : Guid(address, owns);
