using YamlDotNet.Serialization;

namespace ZephMissions.Game.Services;

/// <summary>
/// The channel and service settings of data/settings.yaml (and the player's override). Every key is optional;
/// a missing one keeps the default written here.
/// </summary>
public sealed class ServiceSettings
{
    [YamlMember(Alias = "channel")]
    public ChannelSettings Channel { get; set; } = new();

    [YamlMember(Alias = "links")]
    public LinkSettings Links { get; set; } = new();

    [YamlMember(Alias = "video")]
    public VideoSettings Video { get; set; } = new();

    [YamlMember(Alias = "reports")]
    public ReportSettings Reports { get; set; } = new();

    [YamlMember(Alias = "maker")]
    public MakerSettings Maker { get; set; } = new();

    [YamlMember(Alias = "gameServices")]
    public GameServiceSettings GameServices { get; set; } = new();
}

/// <summary>
/// What the desktop channel answers to "onChannelInfo", and the messages it starts on operation requests.
/// </summary>
public sealed class ChannelSettings
{
    [YamlMember(Alias = "showExit")]
    public bool ShowExit { get; set; } = true;

    [YamlMember(Alias = "moreGames")]
    public bool MoreGames { get; set; }

    [YamlMember(Alias = "privacy")]
    public bool Privacy { get; set; }

    [YamlMember(Alias = "showLogout")]
    public bool ShowLogout { get; set; }

    [YamlMember(Alias = "showMail")]
    public bool ShowMail { get; set; }

    [YamlMember(Alias = "supportAddress")]
    public string SupportAddress { get; set; } = "";

    [YamlMember(Alias = "safeArea")]
    public int SafeArea { get; set; }

    /// <summary>"onReqOperate" parameter → the accept-operation message the channel answers with.</summary>
    [YamlMember(Alias = "operations")]
    public Dictionary<string, string> Operations { get; set; } = [];

    public ChannelInfo ToInfo() => new()
    {
        ShowExit = ShowExit,
        MoreGames = MoreGames,
        Privacy = Privacy,
        ShowLogout = ShowLogout,
        ShowMail = ShowMail,
        SupportAddress = SupportAddress,
        SafeArea = SafeArea,
    };
}

/// <summary>Pages opened in the system browser (http and https only).</summary>
public sealed class LinkSettings
{
    [YamlMember(Alias = "privacyUrl")]
    public string PrivacyUrl { get; set; } = "";

    [YamlMember(Alias = "moreGamesUrl")]
    public string MoreGamesUrl { get; set; } = "";
}

/// <summary>The in-game stand-in for a rewarded video.</summary>
public sealed class VideoSettings
{
    [YamlMember(Alias = "seconds")]
    public float Seconds { get; set; } = 5f;
}

/// <summary>Where reports to the maker's servers may go; an empty address sends nothing.</summary>
public sealed class ReportSettings
{
    /// <summary>Base address of the download and click tracking endpoints.</summary>
    [YamlMember(Alias = "trackingBaseUrl")]
    public string TrackingBaseUrl { get; set; } = "";

    /// <summary>Base address of the e-mail collection endpoint.</summary>
    [YamlMember(Alias = "emailBaseUrl")]
    public string EmailBaseUrl { get; set; } = "";

    [YamlMember(Alias = "timeoutSeconds")]
    public float TimeoutSeconds { get; set; } = 5f;
}

/// <summary>Release values of the maker's in-house service.</summary>
public sealed class MakerSettings
{
    [YamlMember(Alias = "gameName")]
    public string GameName { get; set; } = "yourgamename";

    [YamlMember(Alias = "gamePackageID")]
    public string GamePackageID { get; set; } = "";

    [YamlMember(Alias = "gameXML_ID")]
    public string GameXML_ID { get; set; } = "";

    [YamlMember(Alias = "supportEmail")]
    public string SupportEmail { get; set; } = "";

    [YamlMember(Alias = "playStoreVersion")]
    public string PlayStoreVersion { get; set; } = "0.1";

    [YamlMember(Alias = "menuAdClickLink")]
    public string MenuAdClickLink { get; set; } = "";

    [YamlMember(Alias = "moreAdClickLink")]
    public string MoreAdClickLink { get; set; } = "";
}

/// <summary>Identifiers of the game service's leaderboard and achievements.</summary>
public sealed class GameServiceSettings
{
    [YamlMember(Alias = "leaderBoardID")]
    public string LeaderBoardID { get; set; } = "";

    /// <summary>ACH_1 … ACH_10 in order.</summary>
    [YamlMember(Alias = "achievements")]
    public List<string> Achievements { get; set; } = [];
}
