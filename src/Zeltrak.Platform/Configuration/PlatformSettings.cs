namespace Zeltrak.Platform.Configuration;

/// <summary>The content of the settings file; docs/settings.md describes it. Keys, tokens and addresses are never logged.</summary>
public sealed class PlatformSettings
{
    /// <summary>Whether a first install gets the daily login bonus.</summary>
    public bool LoginBonus { get; set; } = true;

    public DeviceSettings Device { get; set; } = new();
    public AccountSettings Account { get; set; } = new();
    public CloudSettings Cloud { get; set; } = new();
    public StoreSettings Store { get; set; } = new();
    public AdvertSettings Adverts { get; set; } = new();
    public RemoteConfigSettings RemoteConfig { get; set; } = new();
    public ServiceSettings Analytics { get; set; } = new();
    public AttributionSettings Attribution { get; set; } = new();
    public ServiceSettings Notifications { get; set; } = new();
    public ServiceSettings Popups { get; set; } = new();
    public LinkSettings Links { get; set; } = new();
    public WebSettings Web { get; set; } = new();
    public ServiceSettings Films { get; set; } = new();
    public SaveSystemSettings SaveSystem { get; set; } = new();

    public sealed class DeviceSettings
    {
        /// <summary>Empty for a name made from the system and the id.</summary>
        public string Model { get; set; } = "";

        /// <summary>Empty for one drawn at the first start in this data folder.</summary>
        public string Id { get; set; } = "";

        /// <summary>A language tag such as "es" or "zh-TW"; empty for the system's.</summary>
        public string Language { get; set; } = "";
    }

    public sealed class AccountSettings : ServiceSettings
    {
        public string Name { get; set; } = "Commander";
        public string Id { get; set; } = "local-player";
        public string AvatarUrl { get; set; } = "";
    }

    public sealed class CloudSettings : ServiceSettings
    {
        /// <summary>A full path, or one relative to the data folder.</summary>
        public string Folder { get; set; } = "cloud";
    }

    public sealed class StoreSettings : ServiceSettings
    {
        /// <summary>When set, the store connects but every confirmed purchase fails for this reason.</summary>
        public PurchaseFailure? RefusePurchases { get; set; }

        /// <summary>False lets each subscription run out at the end of its period, as if cancelled.</summary>
        public bool SubscriptionsRenew { get; set; } = true;

        /// <summary>The game's id in the store's listing.</summary>
        public string PackageId { get; set; } = "";

        /// <summary>The key with which the store checks downloads of the game's content.</summary>
        public string PublicKey { get; set; } = "";
    }

    public sealed class AdvertSettings : ServiceSettings
    {
        public string GameId { get; set; } = "";
    }

    public sealed class RemoteConfigSettings : ServiceSettings
    {
        public Dictionary<string, string> Values { get; set; } = new() { ["ABTest"] = "F" };
    }

    public sealed class AttributionSettings : ServiceSettings
    {
        public string DeveloperKey { get; set; } = "";

        /// <summary>Further tokens, by the name the game asks for.</summary>
        public Dictionary<string, string> Tokens { get; set; } = [];
    }

    public sealed class LinkSettings : ServiceSettings
    {
        /// <summary>Where problem reports and feedback are mailed; empty to save them as files.</summary>
        public string SupportAddress { get; set; } = "";
        public string PrivacyPolicy { get; set; } = "";
        public string TermsOfService { get; set; } = "";
        public string StorePage { get; set; } = "";
        public string PromotedGame { get; set; } = "";

        /// <summary>Further pages, such as the community's, by the name the game asks for.</summary>
        public Dictionary<string, string> Pages { get; set; } = [];
    }

    public sealed class WebSettings : ServiceSettings
    {
        /// <summary>False makes the device report no network at all.</summary>
        public bool Network { get; set; } = true;

        /// <summary>Seconds after which any request is given up.</summary>
        public float TimeLimitSeconds { get; set; } = 30f;
        public string TimeServer { get; set; } = "";
        public string ProbePage { get; set; } = "";
        public string CountryServer { get; set; } = "";
        public string CountryToken { get; set; } = "";
        public string UserNameServer { get; set; } = "";
    }

    /// <summary>The cipher of the small enciphered key-value files; a file reads back only with the values it was written with.</summary>
    public sealed class SaveSystemSettings
    {
        /// <summary>The pass phrase from which the key is derived.</summary>
        public string PasswordHash { get; set; } = "";

        /// <summary>Eight ASCII characters of salt.</summary>
        public string SaltKey { get; set; } = "";

        /// <summary>Sixteen ASCII characters: the starting block of every enciphered text.</summary>
        public string VectorKey { get; set; } = "";
    }
}
