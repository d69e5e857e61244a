/*
 * Reads and writes the player's own data through _Get and _Post, taking ids and card fields from
 * the Store at the moment of each call. Fetching the card and updating it both register the
 * getDancerCard timer, which _OnDancerCard stops once a usable card has arrived. That parser also
 * spreads the card over the Store, the liked playlists and the remembered screen. The consent
 * calls share _ReadAcceptance, which turns a refusal inside the answer into an exception.
 */
namespace Pexmoor;

// The services of the player's card, favourites, device and consent.
public sealed partial class WSManager
{
    /// <summary>
    /// Computed at each use, so a request carries the id that the Store holds just then.
    /// </summary>
    private static string ByPlayerId => _Query(("_id", Store.PlayerID));

    private static string ByPublicId => _Query(("publicID", Store.PublicID));

    private static string Language => LocalizationManager.Instance.ComputeLanguageCode();

    /// <summary>Fetches the player's card into the store.</summary>
    public Promise SendDancerCardObject() => _SendDancerCardObject(isRenewal: false);

    /// <summary>Sends the store's name, avatar, flag, level, background and alias to the server.</summary>
    public Promise SendUpdateDancercardObject(KvornManager.PlayerDCAction action)
    {
        // Must stay ahead of the form, which then reads the Store as this call leaves it.
        _BeforeCardUpdate(action);
        // _Form drops null fields but keeps empty ones: a missing name is sent as "", while an
        // empty alias becomes null and is not sent.
        return _Post(FuncID.updateDancercard, Token.Renewed, _Form(_Text,
            ("pName", Store.PlayerName ?? ""),
            ("avatar", _Decimal(Store.AvatarID)),
            ("country", Store.CountryCode),
            ("globalLevel", _Decimal(Store.PlayerLevel)),
            ("banner", _Decimal(Store.CustomBGID)),
            ("alias", string.IsNullOrEmpty(Store.Alias) ? null : Store.Alias),
            ("_id", Store.PlayerID)));
    }

    public Promise SendUpdateDancercardFTUEData(string ftueDatas)
    {
        _BeforeCardUpdate(KvornManager.PlayerDCAction.UpdateFTUE);
        // This service name differs from the one in SendUpdateDancercardObject only by a capital
        // C. The name becomes the request path, so the two are not interchangeable; this one takes
        // a JSON body instead of a form.
        return _Post(FuncID.updateDancerCard, Token.Renewed, _Json(_Text, new
        {
            pName = Store.PlayerName ?? "",
            avatar = _Decimal(Store.AvatarID),
            country = Store.CountryCode,
            globalLevel = _Decimal(Store.PlayerLevel),
            ftueDatas,
            _id = Store.PlayerID,
        }));
    }

    public Promise SendAddFavoriteObject(string songId) => _SendFavorite(FuncID.addSongToFavorites, songId);

    public Promise SendRemoveFavoriteObject(string songId) => _SendFavorite(FuncID.removeSongFromFavorites, songId);

    public void UpdateFavoritesDuration(float favoritesDuration) => SongData.Instance.UpdateFavouritesDuration(favoritesDuration);

    /// <summary>
    /// Token.None sends no x-auth-token; the player is named only by the public id in the body.
    /// With no parser given, the answer goes to the plain record reader.
    /// </summary>
    public Promise<Success> SendInitiateAccountDeletion() =>
        _Post(FuncID.initiateAccountDeletion, Token.None, _Json<Success>(null, new { dcid = Store.PublicID }));

    public Promise SendRegisterDevice(string? deviceToken, string providerName)
    {
        const ConnectionManager.FuncID Timer = ConnectionManager.FuncID.registerDeviceToQarneth;
        // Without a device token the provider is nulled as well, so _Form leaves out both fields
        // and only the player's id and language are sent.
        var hasToken = !string.IsNullOrEmpty(deviceToken);
        MasterNetManager.Instance.RegisterTimer(Timer);
        // The timer stops in the parser, so it runs until an answer is read.
        return _Post(FuncID.registerDeviceToQarneth, Token.None, _Form(_Consume(_ => MasterNetManager.Instance.StopTimer(Timer)),
            ("_id", Store.PlayerID),
            ("providerName", hasToken ? providerName : null),
            ("deviceToken", hasToken ? deviceToken : null),
            ("lang", Language)));
    }

    public Promise<GDPRCOPPASettings> GetGDPRCOPPASettings() =>
        _Get<GDPRCOPPASettings>(FuncID.getGDPRCOPPAFields, ByPlayerId, Token.Renewed);

    /// <summary>Stores the consent on the server; the promise is rejected when the server refuses it.</summary>
    public Promise<string> SendGDPRCOPPASettings(GDPRCOPPASettings settings) => _Post(FuncID.setGDPRCOPPAFields, Token.Renewed,
        _Json(_ReadAcceptance, new { settings.persoDiscount, settings.processData, _id = Store.PlayerID, settings.age }));

    public Promise<GDPRSettings> GetGDPRSettings() => _Get<GDPRSettings>(FuncID.getGDPRFields, ByPlayerId, Token.Renewed);

    public Promise<string> SendGDPRSettings(GDPRSettings settings) => _Post(FuncID.setGDPRFields, Token.Renewed,
        _Json(_ReadAcceptance, new { settings.persoDiscount, settings.processData, _id = Store.PlayerID }));

    public Promise<string> SendCOPPAAge(int age) =>
        _Post(FuncID.setCOPPAFields, Token.Renewed, _Form(_ReadAcceptance, ("age", _Decimal(age)), ("_id", Store.PlayerID)));

    /// <summary>
    /// The refusal is told by err in the body: an err of "age" throws "Refused: age", while an err
    /// of "" is acceptance. The "" returned then carries no information beyond success.
    /// </summary>
    private static string _ReadAcceptance(HttpResponse response) => _Read<Err>(response.Text) is { err: not "" } refusal
        ? throw new InvalidDataException($"Refused: {refusal.err}")
        : "";

    private static void _BeforeCardUpdate(KvornManager.PlayerDCAction action)
    {
        KvornManager.Instance.SendPlayerDancerCard(action);
        MasterNetManager.Instance.RegisterTimer(ConnectionManager.FuncID.getDancerCard);
    }

    /// <summary>
    /// _RenewAndResend calls this with true once the new token is in the Store. The request is
    /// built afresh, so _SetHeaders picks up that token and the timer is registered again.
    /// </summary>
    private Promise _SendDancerCardObject(bool isRenewal)
    {
        MasterNetManager.Instance.RegisterTimer(ConnectionManager.FuncID.getDancerCard);
        var request = _Reading(_Consume(_OnDancerCard));
        request.isRenewal = isRenewal;
        return _Get(FuncID.getDancercard, ByPlayerId, Token.Renewed, request);
    }

    /// <summary>
    /// The check comes before every change: a bad card throws with the timer still running and the
    /// Store untouched.
    /// </summary>
    private void _OnDancerCard(string json)
    {
        // A card without an id is nobody's, and would wipe the player's profile.
        if (_Read<RootDancercard>(json).dancercard is not { _id: not "" } card)
            throw new InvalidDataException("The answer holds no card.");
        MasterNetManager.Instance.StopTimer(ConnectionManager.FuncID.getDancerCard);
        SongData.Instance.playlistLikedInfo.playlistLiked = card.playlistLiked;

        // A card without a name would blank the player's, and the next update would blank the server's as well.
        Store.SetPlayerInfos(card, null, card.pName == "" ? Store.PlayerName : null);
        // A card with an empty screen id leaves the remembered screen as it was.
        RememberScreen(card.lastScreen);
    }

    /// <summary>
    /// Adding and removing differ only in the service; in both cases the duration in the server's
    /// answer is what gets stored, not one worked out here.
    /// </summary>
    private Promise _SendFavorite(FuncID service, string songId) => _Post(service, Token.Renewed, _Form(
        _Then<Favorites>(favorites =>
        {
            Log.Info($"favorites duration : {favorites.favoritesDuration}");
            UpdateFavoritesDuration(favorites.favoritesDuration);
        }),
        ("song", songId), ("_id", Store.PlayerID)));
}
