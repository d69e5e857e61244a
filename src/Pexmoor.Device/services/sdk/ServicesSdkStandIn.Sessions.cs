/*
 * Provides the credentials, facades, sessions and pollable results of the services library.
 * Creating a session returns an Operation at once, and the backend's later answer sets the
 * facade's session, finishes the operation and delivers the events that waited. The app learns the
 * outcome by polling or waiting on that operation, then reads the session through SessionInfo. A
 * facade and its clients share one FacadeState, so a session opened on the facade shows through
 * clients fetched earlier.
 */
using Pexmoor.ZuvServices;

namespace Pexmoor.Device;

public sealed partial class ServicesSdkStandIn
{
    /// <summary>
    /// The first two polls report "processing", and the third reports the end if the outcome is
    /// known by then.
    /// </summary>
    private const int PollsPerSession = 3;

    /// <summary>Every pause and resume that the app has reported.</summary>
    public List<PlatformState> PlatformStates { get; } = [];

    private void ExportSessions()
    {
        ExportConstructor("PlayerCredentialsSilent", null, _ => new Credentials(LoginTicket: null));
        ExportConstructor("PlayerCredentials", 7, call => new Credentials(call.String(0)));
        // Credentials with an email are accepted here and turned down later by Refusal, so the app
        // sees a failed operation.
        ExportConstructor("PlayerCredentials", 1, call => new Credentials(LoginTicket: null, call.String(0), call.String(1)));

        ExportConstructor("Facade", null, _ => new FacadeState());
        Export("Facade_createSession__SWIG_3", call =>
        {
            // The two lists are only checked for their class; their contents are not used.
            call.Require(2, "Vector_String");
            call.Require(3, "Vector_String");
            var credentials = call.Object<Credentials>(1, "PlayerCredentialsBase");
            return _heap.Add("AsyncResult_Empty", CreateSession(call.Object<FacadeState>(0, "Facade"), credentials));
        });
        Export("Facade_deleteSession", call =>
        {
            // The session is forgotten here without a request to the server. Events pushed from
            // now on wait for the next session.
            call.Object<FacadeState>(0, "Facade").Session = null;
            return _heap.Add("AsyncResult_Empty", Operation.Done);
        });
        foreach (var client in new[] { "AuthenticationClient", "EventClient" })
            Export($"Facade_get{client}", call => PartOf<FacadeState>(call, "Facade", client, facade => facade));

        // Without a session the app gets an empty one, whose getters answer empty texts. The
        // handle keeps the session of this moment, even if the facade gets another later.
        Export("AuthenticationClient_getSessionInfo", call =>
            _heap.Add("SessionInfo", call.Object<FacadeState>(0, "AuthenticationClient").Session ?? new ServicesSession()));
        Export("SessionInfo_getSessionId", call => PartOf<ServicesSession>(call, "SessionInfo", "SessionId", s => s.sessionId));
        Export("SessionInfo_getProfileId", call => PartOf<ServicesSession>(call, "SessionInfo", "ProfileId", s => s.profileId));
        Export("SessionInfo_getRememberMeTicket",
            call => PartOf<ServicesSession>(call, "SessionInfo", "String", session => session.rememberMeTicket));
        ExportText("SessionInfo_getTicketUtf8", call => call.Object<ServicesSession>(0, "SessionInfo").ticket);

        ExportConstructor("PlatformHelper", null, _ => new object());
        Export("PlatformHelper_changeState", call =>
        {
            ChangeState((PlatformState)call.Number(0));
            return _heap.Add("AsyncResultBatch_Facade_Empty", Operation.Done);
        });
    }

    private void ExportResults()
    {
        const string result = "AsyncResultBase";
        // This call also counts down the polls. HasSucceeded does not, so a session's result stays
        // false until the app has polled enough or waited.
        ExportTruth($"{result}_isProcessing", call => call.Object<Operation>(0, result).Poll());
        ExportTruth($"{result}_hasSucceeded", call => call.Object<Operation>(0, result).HasSucceeded);
        ExportTruth($"{result}_wait__SWIG_0", call => call.Object<Operation>(0, result).Wait());
        ExportTruth($"{result}_wait__SWIG_1", call => call.Object<Operation>(0, result).Wait());
        // An operation without an error answers with code 0 and an empty description.
        Export($"{result}_getError", call =>
            PartOf<Operation>(call, result, "ErrorDetails", operation => operation.Error ?? new ServicesError(0, "")));

        Export("ErrorDetails_m_code_get", call => call.Object<ServicesError>(0, "ErrorDetails").Code);
        Export("ErrorDetails_m_description_get",
            call => PartOf<ServicesError>(call, "ErrorDetails", "String", e => e.Description));
        // File and Line are filled in by the compiler where the error is constructed. The app gets
        // the file name without its folders.
        ExportText("ErrorDetails_m_filename_get", call => Path.GetFileName(call.Object<ServicesError>(0, "ErrorDetails").File));
        Export("ErrorDetails_m_lineNumber_get", call => (uint)call.Object<ServicesError>(0, "ErrorDetails").Line);
    }

    /// <summary>
    /// Reads the owner under its expected class, then registers the value under the owner's
    /// address. The part's class serves as its name there, whereas list items use their index.
    /// </summary>
    private nint PartOf<T>(Arguments call, string ownerClass, string partClass, Func<T, object> part)
    {
        var value = part(call.Object<T>(0, ownerClass));
        return _heap.Part(call.Address(0), partClass, partClass, value);
    }

    /// <summary>
    /// There are three ways on: a local refusal finishes the operation without asking the server, a
    /// configured hang leaves it unfinished for good, and otherwise the backend's callback finishes
    /// it. Even a refusal shows only after the polls are used up.
    /// </summary>
    private Operation CreateSession(FacadeState facade, Credentials credentials)
    {
        var creation = new Operation(PollsPerSession);
        if (Refusal(credentials) is { } refusal)
        {
            creation.Finish(refusal);
        }
        else if (!_settings.ServicesSessionHangs)
        {
            _backend.OpenSession(_configuration?.AppId ?? "", _identity.DeviceId, credentials.LoginTicket, (session, error) =>
            {
                // The session is set before the operation finishes, so success implies a readable
                // session, and before Deliver, which needs it. On failure it becomes null and the
                // unsent events stay queued.
                facade.Session = session;
                creation.Finish(error);
                Deliver(facade);
            });
        }

        return creation;
    }

    private ServicesError? Refusal(Credentials credentials)
    {
        // The configured error comes before the check of the credentials. Null means that the
        // server may be asked.
        if (_settings.ServicesSessionError is { } code)
            return new(code, "The device's settings make every session fail.");
        return credentials.Email is null ? null : new(ServicesError.NotSupported, "Sessions cannot be opened with a password.");
    }

    private sealed record Credentials(string? LoginTicket, string? Email = null, string? Password = null);

    private sealed class FacadeState
    {
        public ServicesSession? Session { get; set; }

        public Queue<TelemetryEvent> Unsent { get; } = new();
    }

    /// <summary>A long operation. It answers "still processing" a few times at least, as one over a real network would.</summary>
    private sealed class Operation(int pollsLeft)
    {
        /// <summary>
        /// Kept apart from Error, because a null Error means either success or no outcome yet.
        /// </summary>
        private bool _hasOutcome;

        public static Operation Done => new(0) { _hasOutcome = true };

        public bool HasSucceeded => IsFinished && Error is null;

        public ServicesError? Error { get; private set; }

        /// <summary>
        /// Both parts are needed: an answer that comes after one poll stays hidden until the count
        /// reaches zero.
        /// </summary>
        private bool IsFinished => _hasOutcome && pollsLeft == 0;

        public void Finish(ServicesError? error) => (_hasOutcome, Error) = (true, error);

        public bool Poll()
        {
            // The count stops at zero, since a negative one would never pass the test in
            // IsFinished.
            pollsLeft = Math.Max(0, pollsLeft - 1);
            return !IsFinished;
        }

        // The server's answer comes between frames, so no wait inside a frame can see it: there is no point in blocking.
        public bool Wait()
        {
            // Waiting uses up the remaining polls. Without an outcome it answers false, and the
            // operation then ends as soon as Finish is called.
            pollsLeft = 0;
            return IsFinished;
        }
    }
}
