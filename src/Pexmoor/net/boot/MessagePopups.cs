namespace Pexmoor;

/// <summary>Takes turns on the one message popup, for messages that must be neither lost nor written over another.</summary>
internal static class MessagePopups
{
    public static MetaPopup Popup => UIManager.Instance.View<MetaPopup>();

    // A message that waits its turn to be answered holds the popup already.
    public static bool IsFree => !Popup.IsShowed && !Popup.MustBeAnswered && !UIManager.Instance.BlockPopups;

    public static string Text(int id, params object[] arguments) =>
        LocalizationManager.Instance.GetLocalizedString(id, arguments);

    public static void Hide() => UIManager.Instance.HideView(Popup);

    /// <summary>
    /// Shows a notice with an OK button, as soon as the popup is free. A notice that is up or waiting already is not
    /// queued again: a message that a peer repeats is read once, and a second one would tell nothing new.
    /// </summary>
    public static void Tell(int titleId, int messageId)
    {
        var notice = (Title: Text(titleId), Message: Text(messageId));
        var notices = Instances.OrNew<Notices>();
        if (notices.TryGetValue(notice, out var told) && told.IsRunning)
            return;

        notices[notice] = UIManager.Instance.Run(_Told(notice.Title, notice.Message));
    }

    /// <summary>Waits until the popup is free, then fills and shows it.</summary>
    public static IEnumerable<Wait> Show(Action<MetaPopup> fill)
    {
        yield return Wait.Until(() => IsFree);
        fill(Popup);
        UIManager.Instance.ShowView(Popup);
    }

    // The notice counts as up until it is closed or written over by a popup that did not wait its turn: then it is no
    // longer read, and its next repeat is told again.
    private static IEnumerable<Wait> _Told(string title, string message)
    {
        var gone = false;
        yield return Wait.For(Show(popup =>
        {
            popup.SetOneButtonPopup(message, Hide, title);
            popup.WhenContentGoes(() => gone = true);
        }));
        yield return Wait.Until(() => gone || (!Popup.CanBeHidden && !Popup.IsHidding));
    }

    /// <summary>Waits until the popup has gone, whether by its button, by Back or with a change of screen.</summary>
    public static IEnumerable<Wait> UntilGone()
    {
        yield return Wait.While(() => Popup.CanBeHidden);
        yield return Wait.While(() => Popup.IsHidding);
    }

    /// <summary>Each notice's routine, which runs while the notice waits for its turn or is up.</summary>
    private sealed class Notices : Dictionary<(string Title, string Message), Routine>;
}
