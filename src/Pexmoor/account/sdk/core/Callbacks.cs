/*
 * Supplies the library with callbacks for errors and texts, registered while a zuvservicesNative
 * is being constructed. An error callback does not throw: it stores an exception in the shared
 * SWIGPendingException, and the same thread raises it later through ThrowIfPending. The two string
 * callbacks keep no state and only convert buffers.
 */
using System.Text;

namespace Pexmoor.ZuvServices;

/// <summary>The callbacks through which the library reports an error. A pending one is folded into the new.</summary>
internal sealed class SWIGExceptionHelper(SWIGPendingException errors)
{
    /// <summary>
    /// Works on the binding it is given because the zuvservicesNative constructor calls it before
    /// Instances.Claim; reading zuvservicesNative.Instance here would not find that binding and
    /// would start another Load.
    /// </summary>
    public void Register(zuvservicesNative native)
    {
        // The library receives these without names, so position alone tells them apart; a changed
        // order would turn errors into the wrong exception type.
        Action<string>[] plain =
        [
            SetPendingApplicationException,
            SetPendingArithmeticException,
            SetPendingDivideByZeroException,
            SetPendingIndexOutOfRangeException,
            SetPendingInvalidCastException,
            SetPendingInvalidOperationException,
            SetPendingIOException,
            SetPendingNullReferenceException,
            SetPendingOutOfMemoryException,
            SetPendingOverflowException,
            SetPendingSystemException,
        ];
        Action<string, string>[] withParameter =
        [
            SetPendingArgumentException,
            SetPendingArgumentNullException,
            SetPendingArgumentOutOfRangeException,
        ];
        // Invoke takes the name as it stands, whereas Call would put zuvservices_ in front and
        // look for another entry point.
        native.Invoke("SWIGRegisterExceptionCallbacks_zuvservices", [.. plain]);
        native.Invoke("SWIGRegisterExceptionArgumentCallbacks_zuvservices", [.. withParameter]);
    }

    /// <summary>
    /// Retrieve runs before Set, so an earlier error leaves the slot and becomes the
    /// InnerException, or null if none was pending. The pending count therefore rises by one at
    /// most per thread, however many errors one call reports.
    /// </summary>
    private void SetPendingApplicationException(string message) =>
        errors.Set(new ApplicationException(message, errors.Retrieve()));

    private void SetPendingArithmeticException(string message) =>
        errors.Set(new ArithmeticException(message, errors.Retrieve()));

    private void SetPendingDivideByZeroException(string message) =>
        errors.Set(new DivideByZeroException(message, errors.Retrieve()));

    private void SetPendingIndexOutOfRangeException(string message) =>
        errors.Set(new IndexOutOfRangeException(message, errors.Retrieve()));

    private void SetPendingInvalidCastException(string message) =>
        errors.Set(new InvalidCastException(message, errors.Retrieve()));

    private void SetPendingInvalidOperationException(string message) =>
        errors.Set(new InvalidOperationException(message, errors.Retrieve()));

    private void SetPendingIOException(string message) =>
        errors.Set(new IOException(message, errors.Retrieve()));

    private void SetPendingNullReferenceException(string message) =>
        errors.Set(new NullReferenceException(message, errors.Retrieve()));

    private void SetPendingOutOfMemoryException(string message) =>
        errors.Set(new OutOfMemoryException(message, errors.Retrieve()));

    private void SetPendingOverflowException(string message) =>
        errors.Set(new OverflowException(message, errors.Retrieve()));

    private void SetPendingSystemException(string message) =>
        errors.Set(new SystemException(message, errors.Retrieve()));

    private void SetPendingArgumentException(string message, string paramName) =>
        errors.Set(new ArgumentException(message, paramName, errors.Retrieve()));

    /// <summary>
    /// ArgumentNullException has no constructor for a parameter name together with an inner
    /// exception, so the earlier error goes into the text. The name also comes first here, unlike
    /// in ArgumentException.
    /// </summary>
    private void SetPendingArgumentNullException(string message, string paramName) =>
        errors.Set(new ArgumentNullException(paramName, WithEarlierError(message)));

    private void SetPendingArgumentOutOfRangeException(string message, string paramName) =>
        errors.Set(new ArgumentOutOfRangeException(paramName, WithEarlierError(message)));

    /// <summary>
    /// Takes the earlier error out of the slot as well: "bad id" after a pending "no network" gives
    /// "bad id Inner Exception: no network".
    /// </summary>
    private string WithEarlierError(string message) =>
        errors.Retrieve() is { } earlier ? $"{message} Inner Exception: {earlier.Message}" : message;
}

/// <summary>The callback with which the library turns its UTF-8 texts into the app's.</summary>
internal static class SWIGStringHelper
{
    public static void Register(zuvservicesNative native) =>
        native.Invoke("SWIGRegisterStringCallback_zuvservices", new Func<byte[]?, string?>(CreateString));

    /// <summary>
    /// Null stays null and an empty buffer gives an empty text; invalid UTF-8 becomes replacement
    /// characters instead of an exception.
    /// </summary>
    private static string? CreateString(byte[]? utf8) => utf8 is null ? null : Encoding.UTF8.GetString(utf8);
}

/// <summary>The callback with which the library turns its UTF-16 texts into the app's.</summary>
internal static class SWIGWStringHelper
{
    public static void Register(zuvservicesNative native) =>
        native.Invoke("SWIGRegisterWStringCallback_zuvservices", new Func<char[]?, string?>(CreateWString));

    /// <summary>
    /// Copies the UTF-16 units unchanged, so unpaired surrogates survive.
    /// </summary>
    private static string? CreateWString(char[]? utf16) => utf16 is null ? null : new string(utf16);
}
