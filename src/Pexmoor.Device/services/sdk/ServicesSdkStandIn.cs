/*
 * Offers a table of named entry points that are called with untyped values and work on managed
 * objects. The constructor fills the table, and each body added through Export runs under one
 * lock, reads its values through Arguments and finds its objects in the heap by address. Misuse
 * and argument errors are caught there and go through Report to callbacks that the app has to
 * register first. The library must be initialized before it is configured, and the stored
 * configuration then feeds the sessions and the start event.
 */
using System.Text;
using Pexmoor.ZuvServices;

namespace Pexmoor.Device;

/// <summary>Stands in for the maker's services library: its entry points over managed objects and the local server.</summary>
public sealed partial class ServicesSdkStandIn : IServicesSdk
{
    private const string Prefix = "zuvservices_";
    /// <summary>
    /// A position in _errorCallbacks; the next two are positions in _argumentCallbacks. They must
    /// match the order in which the app registers its callbacks.
    /// </summary>
    private const int InvalidOperationCallback = 5;
    private const int ArgumentNullCallback = 1;
    private const int ArgumentOutOfRangeCallback = 2;

    // The app's finalizers call in from a thread of their own.
    private readonly Lock _gate = new();
    /// <summary>
    /// Filled while the constructor runs and only read afterwards. A second export under the same
    /// name would replace the first.
    /// </summary>
    private readonly Dictionary<string, EntryPoint> _table = [];
    private readonly ObjectHeap _heap = new();
    private readonly List<string> _misuses = [];
    private readonly DeviceSettings _settings;
    private readonly DeviceIdentity _identity;
    private readonly ServicesBackend _backend;
    private Action<string>[] _errorCallbacks = [];
    private Action<string, string>[] _argumentCallbacks = [];
    /// <summary>
    /// Turns UTF-8 bytes into the app's string. Until it is registered, the entry points that
    /// return text answer null.
    /// </summary>
    private Func<byte[]?, string?>? _createString;
    private bool _isInitialized;
    /// <summary>
    /// Null until a configuration succeeds, and again after the library is uninitialized.
    /// </summary>
    private Configuration? _configuration;

    internal ServicesSdkStandIn(DeviceSettings settings, DeviceIdentity identity)
    {
        (_settings, _identity, _backend) = (settings, identity, new(settings));
        ExportCallbacks();
        ExportLifetimes();
        ExportValues();
        ExportConfiguration();
        ExportSessions();
        ExportResults();
        ExportEvents();
    }

    /// <summary>Every use of a wrong, deleted or borrowed address so far, on whichever thread.</summary>
    public IReadOnlyList<string> Misuses
    {
        get
        {
            lock (_gate)
                return [.. _misuses];
        }
    }

    /// <summary>
    /// A missing library throws for any name, while an unknown name in a present library gives
    /// null.
    /// </summary>
    public EntryPoint? FindEntryPoint(string name) => _settings.ServicesLibraryMissing
        ? throw new DllNotFoundException("The library zuvservices is not installed.")
        : _table.GetValueOrDefault(name);

    public int InjectActivity() => 0;

    /// <summary>
    /// Wraps a body with the lock and the error handling. After a caught error the caller gets T's
    /// default, so a handle comes back as address 0 and a number as 0, still of the type it
    /// expects. Other exceptions pass through.
    /// </summary>
    private void Export<T>(string function, Func<Arguments, T> body) => _table[Prefix + function] = values =>
    {
        lock (_gate)
        {
            try
            {
                return body(new Arguments(_heap, values));
            }
            catch (Exception error) when (error is MisuseException or ArgumentException)
            {
                Report(error);
                return default(T);
            }
        }
    };

    private void Export(string function, Action<Arguments> body) => Export<object?>(function, arguments =>
    {
        body(arguments);
        return null;
    });

    /// <summary>
    /// The text crosses as UTF-8 bytes, and the app's callback makes the string that is returned.
    /// </summary>
    private void ExportText(string function, Func<Arguments, string> body) =>
        Export(function, arguments => _createString?.Invoke(Encoding.UTF8.GetBytes(body(arguments))));

    private void ExportTruth(string function, Func<Arguments, bool> body) =>
        Export(function, arguments => body(arguments) ? 1 : 0);

    /// <summary>
    /// Builds the exported name and puts the new object on the heap under its class. "Facade" with
    /// null gives new_Facade, and "GameConfig" with 2 gives new_GameConfig__SWIG_2, both behind the
    /// prefix.
    /// </summary>
    private void ExportConstructor(string className, int? overload, Func<Arguments, object> make) =>
        Export(overload is null ? $"new_{className}" : $"new_{className}__SWIG_{overload}",
            call => _heap.Add(className, make(call)));

    private void Report(Exception error)
    {
        // Argument errors that name a parameter go to their own callbacks and are not listed as
        // misuses. An index outside a list takes this way, with the out-of-range callback.
        if (error is ArgumentException { ParamName: { } name })
        {
            var kind = error is ArgumentNullException ? ArgumentNullCallback : ArgumentOutOfRangeCallback;
            _argumentCallbacks[kind](error.Message, name);
            return;
        }

        _misuses.Add(error.Message);
        _errorCallbacks[InvalidOperationCallback](error.Message);
    }

    private void ExportCallbacks()
    {
        // These registrations bypass Export: they take delegates rather than heap addresses, and
        // their names lack the prefix.
        _table["SWIGRegisterExceptionCallbacks_zuvservices"] = all => _errorCallbacks = [.. all.Cast<Action<string>>()];
        _table["SWIGRegisterExceptionArgumentCallbacks_zuvservices"] =
            all => _argumentCallbacks = [.. all.Cast<Action<string, string>>()];
        _table["SWIGRegisterStringCallback_zuvservices"] = all => _createString = (Func<byte[]?, string?>?)all[0];

        // No entry point answers with a wide text, so that callback is not kept.
        _table["SWIGRegisterWStringCallback_zuvservices"] = _ => null;
    }

    private void ExportLifetimes()
    {
        // Each class of the heap gets a delete function, and those with a base class also get an
        // upcast.
        foreach (var (className, baseName) in ObjectHeap.BaseOf)
        {
            Export($"delete_{className}", call => _heap.Delete(call.Address(0), className));
            if (baseName is not null)
                Export($"{className}_SWIGUpcast", call => _heap.Upcast(call.Address(0), className));
        }
    }

    private void ExportValues()
    {
        ExportConstructor("String", 1, call => call.Text(0));
        ExportText("String_getUtf8", call => call.String(0));
        // Overload 1 takes the address of a String object and overload 2 a plain text. Both store
        // a plain string, so later readers need not tell them apart.
        ExportConstructor("ApplicationId", 1, call => call.String(0));
        ExportConstructor("ApplicationId", 2, call => call.Text(0));
        ExportText("Guid_getTextUtf8", call => call.Object<string>(0, "Guid"));
        ExportConstructor("Json", 0, call => call.Text(0));

        // No entry point adds to a list.
        foreach (var element in new[] { "String", "EventTypeInfo" })
        {
            var list = $"std_vector_{element}";
            ExportConstructor($"Vector_{element}", 0, _ => new List<object>());
            Export($"{list}_size", call => (uint)call.Object<List<object>>(0, list).Count);
            Export($"{list}_getitem", call =>
                _heap.Part(call.Address(0), $"{call.Number(1)}", element, call.Object<List<object>>(0, list)[call.Number(1)]));
        }

        ExportText("ZS_FILE_get", _ => nameof(ServicesSdkStandIn));
        Export("ZS_LINE_get", _ => 0);
        ExportText("ZS_SDK_VERSION_CONST_CHAR_get", _ => "1.0.0");
        Export("ZS_SDK_VERSION_get", _ => 10000);
    }

    private void ExportConfiguration()
    {
        ExportConstructor("GameConfigConsole", 0, call => (MobileProfilePolicy)call.Number(0));
        ExportConstructor("GameConfigEvent", 4, call =>
        {
            // The list must be of the right class, but its contents are not read.
            call.Require(2, "Vector_EventTypeInfo");
            return new StartEvent(call.String(0), call.String(1), call.String(3));
        });
        ExportConstructor("GameConfig", 2, ReadConfiguration);
        // Has the same first four arguments as overload 2. The fifth is checked and otherwise
        // ignored.
        ExportConstructor("GameConfig", 0, call =>
        {
            call.Require(4, "GameConfigConsole");
            return ReadConfiguration(call);
        });

        // The braces make this an action without a result. As a bare assignment it would pick the
        // generic Export and answer with a boolean.
        Export("initializeSdk__SWIG_2", _ => { _isInitialized = true; });
        Export("configureSdk__SWIG_1", call => (int)Configure(call.Object<Configuration>(0, "GameConfig")));
        Export("uninitializeSdk", _ =>
        {
            (_isInitialized, _configuration) = (false, null);
            return (int)UninitializeResult.Complete;
        });
    }

    private static Configuration ReadConfiguration(Arguments call) =>
        new(call.Object<string>(0, "ApplicationId"), call.String(1), call.Object<StartEvent>(3, "GameConfigEvent"));

    private ConfigureResult Configure(Configuration configuration)
    {
        // The first matching case wins, so an invalid application id is reported even if the build
        // id is empty too. The exception for a missing initialization is caught by Export, which
        // reports it and answers 0. When all checks pass, the settings decide the result.
        var result = configuration switch
        {
            _ when !_isInitialized => throw new MisuseException("The library was configured before it was initialized."),
            _ when !System.Guid.TryParse(configuration.AppId, out _) => ConfigureResult.ApplicationIdNotValid,
            { BuildId: "" } => ConfigureResult.ApplicationBuildIdNotValid,
            { Start.Sku: "" } => ConfigureResult.VorkastGameSkuIsEmpty,
            _ => _settings.ServicesConfigureResult,
        };
        // A failed attempt leaves an earlier configuration in place.
        if (result == ConfigureResult.Success)
            _configuration = configuration;
        return result;
    }

    private sealed record StartEvent(string GameVersion, string Sku, string CustomData);

    private sealed record Configuration(string AppId, string BuildId, StartEvent Start);

    /// <summary>
    /// Typed access to one call's values. Address and Number unbox exactly, so the caller must pass
    /// nint and int; a wrong type throws an InvalidCastException, which Export does not catch.
    /// </summary>
    private readonly struct Arguments(ObjectHeap heap, object?[] values)
    {
        public nint Address(int index) => (nint)values[index]!;

        public int Number(int index) => (int)values[index]!;

        public string Text(int index) => (string?)values[index] ?? "";

        public string String(int index) => Object<string>(index, "String");

        public T Object<T>(int index, string className) => heap.Get<T>(Address(index), className);

        /// <summary>
        /// Looks the object up for the sake of the check and discards it.
        /// </summary>
        public void Require(int index, string className) => Object<object>(index, className);
    }
}
