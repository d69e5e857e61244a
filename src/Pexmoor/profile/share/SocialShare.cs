/*
 * Checks the player's name on a tap and then either shares or refuses. The click handler starts
 * CheckBadword as a routine, which waits a limited time for the filter, tests the name and
 * branches: a bad word leads to _RefuseName and its popup, any other name to the snapshot. Two
 * flags in the store, SeenProfanityPopup and ShareAfterProfanity, carry the outcome from one
 * attempt to the next.
 */
namespace Pexmoor;

/// <summary>The button that shares a picture of the dancer card, unless the name on it holds a bad word.</summary>
public sealed class SocialShare : Button
{
    public const string SharePopup = "ShareDancercardPopup";

    private const string ProfanityPopup = "ProfanityPopup";

    /// <summary>Word lists that take longer than this to load let the name pass.</summary>
    private const float FilterPatienceSeconds = 3;

    private readonly ObjectImageSnapshot _objectImageCamera;
    private readonly Picture _shareIcon = new Picture().Sized(Theme.IconSize);
    private Routine? _sharing;

    public SocialShare(ObjectImageSnapshot objectImageCamera)
    {
        _objectImageCamera = objectImageCamera;
        (Width, Height, Align) = (Theme.TapSize, Theme.TapSize, Align.Center);
        (Background, Radius, DisabledOpacity) = (Theme.Shade, Round, 0.5f);
        Add(_shareIcon);
        // A tap during a running check keeps that routine, so two taps in a row give one popup and
        // one snapshot.
        Clicked += () => _sharing = _sharing is { IsRunning: true } ? _sharing : Run(CheckBadword());
    }

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    /// <summary>The word lists that the name is checked against. Asking also sets the filter's mode for the language.</summary>
    public static string[] Sources() => BadWordFilter.Instance.UseLanguage(LocalizationManager.Instance.CurrentLangage);

    public IEnumerable<Wait> CheckBadword()
    {
        var (filter, deadline) = (BadWordFilter.Instance, Clock.Time + FilterPatienceSeconds);
        // Goes on at whichever comes first: started at 10 s, it waits until the filter is ready or
        // the clock reaches 13 s.
        yield return Wait.Until(() => filter.IsReady || Clock.Time >= deadline);

        var hasBadWord = filter.Contains(Store.PlayerName, Sources());
        Log.Info($"OnContainsCompleted: {hasBadWord}");
        if (hasBadWord)
        {
            _RefuseName();
            yield break;
        }

        KvornManager.Instance.SendPopupAction(
            SharePopup, KvornManager.PopupActionType.OpenPopup, shareAgain: Store.ShareAfterProfanity);
        // Cleared only after the popup action above has read ShareAfterProfanity; the other way
        // round, shareAgain would be false each time.
        Store.SeenProfanityPopup = Store.ShareAfterProfanity = false;
        // Waiting here keeps the routine running until the snapshot is done, and so keeps further
        // taps out.
        yield return Wait.For(_objectImageCamera.TakeObjectSnapshot());
    }

    protected override void OnStart() => _shareIcon.Image = Resources.Picture(ProfilePictures.ShareIcon);

    private static void _RefuseName()
    {
        KvornManager.Instance.SendPopupAction(ProfanityPopup, KvornManager.PopupActionType.OpenPopup);
        // Stays set until a later attempt passes the check.
        Store.SeenProfanityPopup = true;

        var ui = UIManager.Instance;
        ui.View<MetaPopup>().SetOneButtonPopup(LocalizationManager.Instance.GetLocalizedString(TextId.ShareNameNotAllowed), () =>
        {
            KvornManager.Instance.SendPopupAction(ProfanityPopup, KvornManager.PopupActionType.ClosePopup);
            ui.HideView(ControllerViewID.MetaPopup);
            AudioManagerScript.Instance.Play(SoundIDEnum.Snap);
        });
        ui.ShowView(ControllerViewID.MetaPopup);
    }
}
