/*
 * Numbers the texts for casting, for the phone as a TV's controller and for the big-screen hosts.
 * The cast texts take 9350 to 9368, the controller texts 9370 to 9375, and the host tagline 9380.
 * Each name must be unique in the whole partial class, because its other declarations share one
 * scope.
 */
namespace Pexmoor;

// Casting, the phone as a TV's controller, and the big-screen hosts.
public static partial class TextId
{
    public const int CastConnecting = 9350;
    public const int CastConnectingHint = 9351;
    public const int CastErrorTitle = 9352;
    public const int CastErrorBody = 9353;
    public const int CastSeveralTitle = 9354;
    public const int CastSeveralBody = 9355;
    public const int CastSingleTitle = 9356;
    public const int CastSingleBody = 9357;
    public const int CastLaunchedTitle = 9358;
    public const int CastLaunchedBody = 9359;
    public const int CastHintTitle = 9360;
    public const int CastHintBody = 9361;
    public const int CastLearnMore = 9362;
    public const int CastEndedTitle = 9363;
    public const int CastEndedBody = 9364;
    public const int CastUpdateTitle = 9365;
    public const int CastUpdateBody = 9366;
    public const int CastStopTitle = 9367;
    public const int CastStopBody = 9368;
    public const int TvControllerTitle = 9370;
    public const int TvWaitingTitle = 9371;
    public const int TvWaitingHint = 9372;
    public const int TvDancingTitle = 9373;
    public const int TvDancingHint = 9374;
    public const int TvDisconnect = 9375;
    public const int HostTagline = 9380;
    /// <summary>
    /// Lies outside the 93xx run of its neighbours, so its value cannot be worked out from its
    /// place in the list.
    /// </summary>
    public const int UpdateNow = 3604;
}
