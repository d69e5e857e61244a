using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Pexmoor.Desktop.Tests;

/// <summary>Waits for what another process does in real time.</summary>
public static class Eventually
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private static readonly TimeSpan s_pause = TimeSpan.FromMilliseconds(25);

    /// <summary>Asks until the condition holds, doing <paramref name="meanwhile"/> or pausing between the questions.</summary>
    public static void Holds(
        Func<bool> condition, Action? meanwhile = null, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < Patience, $"Never came true: {what}");
            if (meanwhile is null)
                Thread.Sleep(s_pause);
            else
                meanwhile();
        }
    }
}
