namespace Pexmoor.ZuvServices;

/// <summary>The ids and tickets of an open session. They are secrets: never log or save them.</summary>
public sealed class SessionInfo(nint address, bool owns) : RefCountedObject(address, owns)
{
    public SessionId getSessionId() => Lend(new SessionId(Call<nint>("SessionInfo_getSessionId", getCPtr(this)), false));

    public ProfileId getProfileId() => Lend(new ProfileId(Call<nint>("SessionInfo_getProfileId", getCPtr(this)), false));

    public string? getTicketUtf8() => Call<string?>("SessionInfo_getTicketUtf8", getCPtr(this));

    public String getRememberMeTicket() => Lend(new String(Call<nint>("SessionInfo_getRememberMeTicket", getCPtr(this)), false));
}
