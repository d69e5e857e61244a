/*
 * Looks up each text of the big screen by its TextId in the LocalizationManager it is given, and
 * gathers them in one ScreenWords. The texts are read during the call to Of, so a ScreenWords
 * built earlier keeps its old strings when the language changes, until Of is called again.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Desktop;

/// <summary>The big screen's words from the phone's text table, so that both speak the phone's language.</summary>
internal static class PhoneWords
{
    public static ScreenWords Of(LocalizationManager texts)
    {
        string Text(int id) => texts.GetLocalizedString(id);
        // Difficulties is a list without keys: position alone tells its four names apart, from
        // easy at 0 to extreme at 3, so their order must not change.
        return new ScreenWords
        {
            Culture = texts.GetCurrentCulture(),
            NoRoom = Text(TextId.ScreenNoRoom),
            Room = Text(TextId.ScreenRoom),
            Next = Text(TextId.ScreenNext),
            GoldMove = Text(TextId.ScreenGoldMove),
            GetReady = Text(TextId.GetReady),
            PickASong = Text(TextId.ScreenPickASong),
            MasterChooses = Text(TextId.ScreenMasterChooses),
            LetsDance = Text(TextId.ScreenLetsDance),
            JoinOnPhone = Text(TextId.ScreenJoinOnPhone),
            PickYourCoach = Text(TextId.ScreenPickYourCoach),
            ThatsAWrap = Text(TextId.ScreenThatsAWrap),
            MasterCode = Text(TextId.ScreenMasterCode),
            TypeOrScan = Text(TextId.ScreenTypeOrScan),
            NobodyHere = Text(TextId.ScreenNobodyHere),
            HowToDance = Text(TextId.ScreenHowToDance),
            Difficulties =
            [
                Text(TextId.DifficultyEasy), Text(TextId.DifficultyMedium),
                Text(TextId.DifficultyHard), Text(TextId.DifficultyExtreme),
            ],
            Yeah = Text(TextId.ScreenYeah),
            Perfect = Text(TextId.ScreenPerfect),
            Good = Text(TextId.ScreenGood),
            Ok = Text(TextId.ScreenOk),
            Miss = Text(TextId.ScreenMiss),
        };
    }
}
