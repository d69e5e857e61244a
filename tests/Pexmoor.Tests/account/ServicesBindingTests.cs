/*
 * Tests the managed binding to the services library by watching the native functions that it
 * calls. The constructor loads a WatchedLibrary around the device's own Sdk, so that each call is
 * noted in Calls and can be replaced by a test, while the Sdk notes wrong uses of addresses in
 * Misuses. Most tests work on wrapper objects directly; the last two run the app's own connection
 * and its wait for the toolkit. The loaded library is reached through a static class, so each test
 * loads its own before it makes any wrapper.
 */
using Pexmoor.ZuvServices;
using ApplicationId = Pexmoor.ZuvServices.ApplicationId;
using String = Pexmoor.ZuvServices.String;

namespace Pexmoor.Tests;

public sealed class ServicesBindingTests : IDisposable
{
    private const string AnId = "7c1e5b0a-3f64-4d2e-9a17-5e0d8b6c42f1";

    private readonly AppHarness _app = new(AppHarness.ServicesOnly);
    private readonly WatchedLibrary _library;

    /// <summary>
    /// Field initialisers run before this body, so _app and its Sdk exist by the time they are
    /// wrapped.
    /// </summary>
    public ServicesBindingTests() => zuvservicesNative.Load(_library = new WatchedLibrary(_app.Device.Services.Sdk));

    private IReadOnlyList<string> Misuses => _app.Device.Services.Sdk.Misuses;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void An_owned_object_is_deleted_once_as_its_own_class_and_a_borrowed_one_never()
    {
        using var facade = new Facade();
        var id = new ApplicationId(AnId);

        id.Dispose();
        id.Dispose();
        facade.getEventClient().Dispose();

        // Two disposals of id give one deletion, and the borrowed event client gives none. The
        // facade is still alive here, so its own deletion is not in the list yet.
        Assert.Equal(["zuvservices_delete_ApplicationId"], _library.Calls.Where(name => name.Contains("delete")));
        Assert.Empty(Misuses);
    }

    [Fact]
    public void Texts_and_ids_are_equal_by_their_characters()
    {
        using String text = "Tänzer 踊", same = "Tänzer 踊", other = "tänzer 踊", idText = AnId;
        using ApplicationId id = new(AnId), sameId = new(idText);

        // The texts text and other differ only in the case of their first letter, so this also
        // shows that case counts.
        Assert.True(text == same && text != other && text.GetHashCode() == same.GetHashCode());
        Assert.True(id == sameId && id.GetHashCode() == sameId.GetHashCode());
        // A null String converts to an empty text instead of throwing.
        Assert.Equal(("Tänzer 踊", ""), ((string)text, (string)(String?)null));
    }

    [Fact]
    public void A_missing_argument_is_raised_after_the_call()
    {
        using var facade = new Facade();

        Assert.Throws<ArgumentNullException>(() => new ApplicationId((String?)null));
        Assert.Throws<ArgumentNullException>(() => facade.getEventClient().pushEvent(null));
        Assert.Throws<ArgumentNullException>(() => facade.createSession(null, [], []));
        // An index outside the list raises its own exception type; index 0 is already outside an
        // empty one.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Vector_String()[0]);
    }

    [Fact]
    public void An_unchecked_error_waits_on_its_own_thread_and_is_folded_into_the_next()
    {
        var info = new Facade().getAuthenticationClient().getSessionInfo();
        var id = info.getProfileId();
        // The id belongs to info, so it ends here too. Reading it afterwards returns null and
        // leaves an error pending rather than throwing.
        info.Dispose();

        Assert.Null(id.getTextUtf8());

        var errors = zuvservicesNative.Instance.Errors;
        // Starts as true, so that false can only come from the other thread having read its own
        // state.
        var pendingElsewhere = true;
        var other = new Thread(() => pendingElsewhere = errors.Pending);
        other.Start();
        other.Join();
        Assert.Equal((true, false), (errors.Pending, pendingElsewhere));

        // The next call that throws carries the waiting error in its message and thereby clears
        // it.
        var raised = Assert.Throws<ArgumentNullException>(() => new EventInfoCustom(null, null));
        Assert.Contains(" Inner Exception: A Guid was used after its end.", raised.Message);
        Assert.False(errors.Pending);
    }

    [Fact]
    public void The_stand_in_refuses_an_address_of_the_wrong_level_and_a_second_deletion()
    {
        using var id = new ApplicationId(AnId);
        using var text = new String("once");
        // The address is taken while the text is alive, because it is needed after the wrapper has
        // let go of it.
        var textAddress = NativeProxy.getCPtr(text).Value;

        // An ApplicationId's address is wrapped as a Guid. The library records that in Misuses
        // instead of throwing, and owns: false leaves the object itself to id.
        new ZuvServices.Guid(NativeProxy.getCPtr(id).Value, owns: false).Dispose();
        text.Dispose();
        // The wrapper has already deleted the text, and would not do so twice, so the second
        // deletion has to be called by name.
        zuvservicesNative.Instance.Call("delete_String", textAddress);

        Assert.Equal(["The address of a ApplicationId was used as a Guid.", "A String was used after its end."], Misuses);
    }

    [Fact]
    public void A_borrowed_object_keeps_its_owner_from_being_finalized()
    {
        // The facade is made in a function of its own so that no local of the test still refers to
        // it; only the client can keep it reachable during the collection below.
        static EventClient ClientOfADroppedFacade() => new Facade().getEventClient();
        var client = ClientOfADroppedFacade();

        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Equal(PushEventResult.Success, client.pushEvent(new EventInfoCustom("late", "{}")));
        Assert.Empty(Misuses);
    }

    [Fact]
    public void A_list_is_walked_only_while_it_keeps_its_size()
    {
        // The list under test gets its size and items from this one, so the test can grow it in
        // the middle of a walk. The strings in it must stay alive, since only their addresses are
        // handed out.
        List<String> items = ["a", "b"];
        _library.Replace("std_vector_String_size", _ => (uint)items.Count);
        _library.Replace("std_vector_String_getitem", call => NativeProxy.getCPtr(items[(int)call[1]!]).Value);
        using var list = new Vector_String();
        using var walk = list.GetEnumerator();
        string Failure() => Assert.Throws<InvalidOperationException>(() => walk.Current).Message;

        Assert.Equal(["a", "b"], list.Select(item => item.getUtf8()));
        Assert.Equal("Enumeration not started.", Failure());
        // Two items give two moves, and moving on past the end keeps answering false.
        Assert.Equal([true, true, false, false], [walk.MoveNext(), walk.MoveNext(), walk.MoveNext(), walk.MoveNext()]);
        Assert.Equal("Enumeration finished.", Failure());

        walk.Reset();
        walk.MoveNext();
        // The size goes from 2 to 3 while the walk stands on "a": the next move answers false
        // instead of throwing, and from then on Current and Reset throw.
        items.Add("c");
        Assert.False(walk.MoveNext());
        Assert.Equal("Collection modified.", Failure());
        Assert.Throws<InvalidOperationException>(walk.Reset);
    }

    [Fact]
    public void The_entry_points_that_the_app_never_needs_are_bound_too()
    {
        using var json = new ZuvServices.Json("{}");
        using var config =
            new GameConfig(new ApplicationId(AnId), "1.0", OnlineAccessContext.Standard, new("Alpha", "", [], "{}"));
        using var facade = new Facade();
        zuvservices.initializeSdk();

        using var login = facade.createSession(new PlayerCredentials("a@example.org", "secret"), [], []);

        Assert.Equal(ConfigureResult.VorkastGameSkuIsEmpty, zuvservices.configureSdk(config));
        // wait tells that the login has ended, not that it went well, so success has to be asked
        // for separately.
        Assert.Equal((true, false), (login.wait(), login.hasSucceeded()));
        Assert.Contains("password", login.getError().m_description?.getUtf8());
        Assert.Equal("1.0.0", zuvservices.ZS_SDK_VERSION_CONST_CHAR);
        Assert.Empty(new Vector_EventTypeInfo());
        Assert.Empty(Misuses);
    }

    [Fact]
    public void The_silent_session_starts_configures_and_opens_the_library_in_its_order()
    {
        var connection = KvornManager.Instance.ConnectToZuvServices();
        _app.Stage.Until(() => !connection.IsPending);

        // Calls are kept if their name contains one of these fragments; "new_" lets every
        // constructor through, while deletions and getters drop out.
        string[] steps = ["new_", "Sdk__", "createSession", "createNotificationListener"];
        Assert.Equal(
        [
            "new_PlatformHelper", "initializeSdk__SWIG_2", "new_ApplicationId__SWIG_2", "new_String__SWIG_1",
            "new_String__SWIG_1", "new_Vector_EventTypeInfo__SWIG_0", "new_String__SWIG_1", "new_GameConfigEvent__SWIG_4",
            "new_String__SWIG_1", "new_GameConfigConsole__SWIG_0", "new_GameConfig__SWIG_0", "configureSdk__SWIG_1",
            "new_Facade", "new_PlayerCredentialsSilent", "new_Vector_String__SWIG_0", "new_Vector_String__SWIG_0",
            "Facade_createSession__SWIG_3", "EventClient_createNotificationListener",
        ], _library.Calls.Select(name => name["zuvservices_".Length..]).Where(name => steps.Any(name.Contains)));
    }

    /// <summary>
    /// The range runs from a second below atMost to 0.6 above it: a toolkit ready after 4.5 seconds
    /// must end the wait between 4 and 5.6, and one that never is, given as -1, between 29 and
    /// 30.6.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4.5, 5)]
    [InlineData(-1, 30)]
    public void The_wait_for_the_toolkit_ends_within_a_second_of_it_or_after_thirty(double toolkitSeconds, int atMost)
    {
        _app.DeviceSettings.ToolkitSeconds = toolkitSeconds;
        var start = Clock.RealTime;

        var wait = _app.Stage.Add(new Node()).Run(ZuvmobileToolkit.instance.network_countryAndTime_init());
        // The limit of 40 seconds lies above the thirty of the wait itself, so a wait that gives
        // up late still reaches the range check.
        _app.Stage.Until(() => !wait.IsRunning, 40);

        Assert.InRange(Clock.RealTime - start, atMost - 1, atMost + 0.6);
        Assert.Equal(toolkitSeconds < 0 ? "" : "GB", ZuvmobileToolkit.instance.network_country());
    }

    /// <summary>
    /// Passes everything on to the given library, noting names and swapping in replacements on the
    /// way.
    /// </summary>
    private sealed class WatchedLibrary(IServicesSdk library) : IServicesSdk
    {
        private readonly Dictionary<string, EntryPoint> _replaced = [];

        /// <summary>
        /// A concurrent queue keeps the order and accepts calls from several threads, such as
        /// deletions made by finalizers.
        /// </summary>
        public System.Collections.Concurrent.ConcurrentQueue<string> Calls { get; } = [];

        public void Replace(string function, EntryPoint entryPoint) => _replaced[$"zuvservices_{function}"] = entryPoint;

        public int InjectActivity() => library.InjectActivity();

        /// <summary>
        /// The function is looked up when it is called and not when it is bound, so Replace works
        /// after the library has been loaded. Any name gets an entry point; one that is unknown to
        /// both fails only when called, after its name has been noted.
        /// </summary>
        public EntryPoint? FindEntryPoint(string name) => arguments =>
        {
            Calls.Enqueue(name);
            return (_replaced.GetValueOrDefault(name) ?? library.FindEntryPoint(name))!(arguments);
        };
    }
}
