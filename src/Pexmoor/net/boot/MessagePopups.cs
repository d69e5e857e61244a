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

    /// <summary>Shows a notice with an OK button, as soon as the popup is free.</summary>
    public static void Tell(int titleId, int messageId) =>
        UIManager.Instance.Run(Show(popup => popup.SetOneButtonPopup(Text(messageId), Hide, Text(titleId))));

    /// <summary>Waits until the popup is free, then fills and shows it.</summary>
    public static IEnumerable<Wait> Show(Action<MetaPopup> fill)
    {
        yield return Wait.Until(() => IsFree);
        fill(Popup);
        UIManager.Instance.ShowView(Popup);
    }

    /// <summary>Waits until the popup has gone, whether by its button, by Back or with a change of screen.</summary>
    public static IEnumerable<Wait> UntilGone()
    {
        yield return Wait.While(() => Popup.CanBeHidden);
        yield return Wait.While(() => Popup.IsHidding);
    }
}
