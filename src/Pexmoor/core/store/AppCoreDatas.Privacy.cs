namespace Pexmoor;

// The player's region, age and consent.
public sealed partial class AppCoreDatas
{
    /// <summary>The data-protection rules that can apply to a player.</summary>
    public enum DataProtectionRules
    {
        Nothing,
        GDPR,
        COPPA,
        GDPRCOPPA,
    }

    /// <summary>The European Union, the United States, or the rest of the world.</summary>
    public enum GeoRegion
    {
        EU,
        US,
        ROW,
    }

    public DataProtectionRules DataProtectionRule { get; set; }

    public int PlayerAge { get; set; }

    /// <summary>Always false: the age checks of the privacy popups decide what a child may do.</summary>
    public bool IsPlayerBelow13COPPA => false;

    /// <summary>The player's consent. Setting it saves its two choices in the player's record.</summary>
    public GDPRCOPPASettings? GDPRCOPPASettings
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                _Save(saved => (saved.persoDiscount, saved.processData) = (value.persoDiscount, value.processData));
        }
    }

    /// <summary>Consent in its older shape.</summary>
    public GDPRSettings? gdprSettings { get; set; }

    public bool EnableAgeRange { get; set; }

    /// <summary>Whether the tracking permission may still be asked for.</summary>
    public bool ShowATTPopup
    {
        get => _Saved.showATTPopup;
        set => _Save(saved => saved.showATTPopup = value);
    }

    /// <summary>Whether the notice about an unsupported system may still show in this run.</summary>
    public bool ShowOSNotSupportedPP { get; set; } = true;

    public bool OSNotSupportedPPDontAskAgain
    {
        get => _Saved.oSNotSupportedPPDontAskAgain;
        set => _Save(saved => saved.oSNotSupportedPPDontAskAgain = value);
    }

    /// <summary>Whether the app may sign in to the games service.</summary>
    public bool IsGPGAllowed
    {
        get => _Saved.isGPGAllowed;
        set => _Save(saved => saved.isGPGAllowed = value);
    }

    public bool ShareAfterProfanity { get; set; }

    public bool SeenProfanityPopup { get; set; }

    public string GeoCountryCode { get; set; } = "FR";

    public string CountryISOCode { get; set; } = "IN";

    public GeoRegion PlayerGeoRegion { get; set; } = GeoRegion.ROW;

    public void SetGeoLocation(GeoLocalization geoLoc)
    {
        GeoCountryCode = geoLoc.geoLocation;
        CountryISOCode = geoLoc.country;
        PlayerGeoRegion = geoLoc.region switch
        {
            "eu" => GeoRegion.EU,
            "us" => GeoRegion.US,
            _ => GeoRegion.ROW,
        };
    }

    public bool IsPLayerFromEURegion() => PlayerGeoRegion == GeoRegion.EU;

    public void ManageGdpr() => Log.Info("AppcoreDatas: Privacy policy is GDPR");

    public void ManageCoppa()
    {
        Log.Info($"AppcoreDatas: Privacy policy is COPPA age {PlayerAge}");
        if (GetFAQLink is { } faq)
            Log.Info($"AppcoreDatas: faq url is {faq.urlLink}");
    }
}
