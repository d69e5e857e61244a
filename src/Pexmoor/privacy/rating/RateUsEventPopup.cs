/*
 * Dresses the shared rating popup for the condition that UI reports, then records that the prompt
 * was shown. The record is made on showing, not on answering, so a prompt that is closed at once
 * counts too.
 */
namespace Pexmoor;

/// <summary>The rating prompt that follows a moment of success, which it names.</summary>
public sealed class RateUsEventPopup() : RatingPopup(ControllerViewID.RateUsEventPopup, mailSubject: "abc")
{
    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        base._OnPreShow(contrViewToHide);
        // The pattern does not match null, so with NONE the title, the text and the icon stay as
        // they are.
        if (_LookOf(UI.GetConditionIDByEvent()) is var (titleId, subtitleId, icon))
        {
            // The number of songs is passed for every condition, not just for UNIQUESONGS.
            _title.SetLocId(titleId, UI.RateUsEventUniqueSongsPlayed);
            _subtitle.SetLocId(subtitleId);
            _art.Icon = icon;
        }

        var saved = DatasManager.Instance.playerSaveJson;
        saved.rateUsEventLastTriggerDate = AppCoreDatas.Instance.ServerTime;
        // The saved data is replaced only after the condition has been read above, and is stored
        // together with the date.
        saved.rateUsEventSavedData = new();
        DatasManager.Instance.SavePlayerInfo();
    }

    private static (int TitleId, int SubtitleId, IconShape Icon)? _LookOf(RateUsConditionID condition) => condition switch
    {
        RateUsConditionID.THREESTAR => (TextId.RateThreeStarsTitle, TextId.RateThreeStarsBody, Icons.Star),
        RateUsConditionID.NEWAVATAR => (TextId.RateNewAvatarTitle, TextId.RateNewAvatarBody, Icons.Person),
        RateUsConditionID.SUPERSTAR => (TextId.RateSuperstarTitle, TextId.RateSuperstarBody, Icons.Medal),
        RateUsConditionID.MEGASTAR => (TextId.RateMegastarTitle, TextId.RateMegastarBody, Icons.Crown),
        RateUsConditionID.UNIQUESONGS => (TextId.RateUniqueSongsTitle, TextId.RateUniqueSongsBody, Icons.Music),
        RateUsConditionID.FIRSTRANKDANCE => (TextId.RateFirstPlaceTitle, TextId.RateFirstPlaceBody, Icons.Trophy),
        _ => null,
    };
}
