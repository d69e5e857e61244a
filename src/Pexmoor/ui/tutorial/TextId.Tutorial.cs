/*
 * Names the numeric ids of the localized texts that the tutorials and the tour show.
 * FTUEExistingUserView lists four of them in page order, so exchanging two values there would put
 * words beside the wrong element.
 */
namespace Pexmoor;

// The tutorials and the tour.
public static partial class TextId
{
    public const int TutorialFirstDance = 2962;
    public const int TutorialPlatform = 5593;
    public const int TutorialCoach = 4003;
    public const int TutorialDancerCard = 3941;
    public const int TutorialName = 2830;
    public const int TutorialAvatarAndFlag = 3189;
    public const int TutorialSearch = 4002;
    public const int TourWelcome = 3972;
    public const int TourNewLook = 3973;
    public const int TourStart = 3974;
    public const int TourPlaylists = 3975;
    public const int TourSongs = 3976;
    public const int TourRoom = 3977;
    public const int TourProfile = 3979;
}
