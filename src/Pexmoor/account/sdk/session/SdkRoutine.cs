namespace Pexmoor.ZuvServices;

/// <summary>Runs routines that call the services library, any call of which may raise an error.</summary>
internal static class SdkRoutine
{
    /// <summary>Ends the routine at its first error and reports it at once, instead of leaving its promise to time out.</summary>
    public static IEnumerable<Wait> Guarded(IEnumerable<Wait> routine, Action<Exception> onError)
    {
        using var steps = routine.GetEnumerator();
        while (Advance(steps, onError))
            yield return steps.Current;
    }

    private static bool Advance(IEnumerator<Wait> steps, Action<Exception> onError)
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception exception)
        {
            onError(exception);
            return false;
        }
    }
}
