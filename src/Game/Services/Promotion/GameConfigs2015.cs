using Microsoft.Extensions.Logging;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Services.Promotion;

/// <summary>
/// The maker's in-house service: usage counters, the install-referrer, e-mail and click reports, store pages of
/// other games, and the values of the promotion features. One lives across scene loads.
/// </summary>
public sealed partial class GameConfigs2015 : Component
{
    private static readonly LiveLog Log = LiveLog.For<GameConfigs2015>();

    /// <summary>The live component, if any.</summary>
    public static GameConfigs2015? mee { get; private set; }

    public static bool isNewUser { get; private set; } = true;

    /// <summary>The install referrer received last.</summary>
    public static string myrefff { get; private set; } = "";

    /// <summary>A referrer report is on its way.</summary>
    public static bool processingRef { get; private set; }

    // Values of the promotion document; the game ships without one, so they stay empty.
    public static List<int> RateLevels_ex { get; } = [];

    public static List<int> ShareLevels_ex { get; } = [];

    public static int Coins_rate { get; set; }

    public static int Coins_Share { get; set; }

    public static string Rate_text { get; set; } = "";

    public static string Share_text { get; set; } = "";

    /// <summary>Empties the promotion values: without a promotion document every prompt stays off.</summary>
    public static void ClearPromotionValues()
    {
        RateLevels_ex.Clear();
        ShareLevels_ex.Clear();
        (Coins_rate, Coins_Share, Rate_text, Share_text) = (0, 0, "", "");
    }

    /// <summary>Where reports go; without it every report counts as failed.</summary>
    public WebReports? Reports { get; set; }

    public IBrowserLauncher? Browser { get; set; }

    public MakerSettings Maker { get; set; } = new();

    protected override void Awake()
    {
        mee = this;
        processingRef = false;
        ClearPromotionValues();
        SceneObject.DontDestroyOnLoad();
        isNewUser = !Prefs.HasKey(SaveKeys.NewUser);
        if (isNewUser) Prefs.SetString(SaveKeys.NewUser, SaveValues.False);
    }

    protected override void Start()
    {
        Prefs.SetInt(SaveKeys.GameOpenCount, Prefs.GetInt(SaveKeys.GameOpenCount) + 1);
        Prefs.SetInt(SaveKeys.FbLoginAndInvite,
            Prefs.HasKey(SaveKeys.FbLoginAndInvite) ? Prefs.GetInt(SaveKeys.FbLoginAndInvite) + 1 : 1);
    }

    protected override void OnDestroy()
    {
        if (mee == this) mee = null;
    }

    /// <summary>The install referrer; reported once, retried at the next call after a failed report.</summary>
    public void myreferrer(string referrer)
    {
        if (processingRef) return;
        var sent = Prefs.GetString(SaveKeys.SentRef, SaveValues.SentRefUnsent);
        if (sent != SaveValues.Yes && referrer.Length > 2)
        {
            myrefff = referrer;
            Prefs.SetString(SaveKeys.SentRef, referrer);
            ReportReferrer(referrer);
        }
        else if (sent != SaveValues.Yes && sent.Length >= 4)
        {
            ReportReferrer(sent);
        }
    }

    public void OnEmail(string email)
    {
        if (email.Equals("no", StringComparison.OrdinalIgnoreCase)) return;
        Send(ReportEndpoint.Email, PromotionQueries.Email(email, Maker.GameXML_ID), null);
    }

    /// <summary>The native rate dialog's answer.</summary>
    public void OnRateClicked(string answer)
    {
        if (answer.Equals(SaveValues.Yes, StringComparison.OrdinalIgnoreCase))
            Prefs.SetString(SaveKeys.Rated, SaveValues.True);
    }

    /// <summary>A share through the game service ended; an empty error means it went through.</summary>
    public void OnShareResult(string error)
    {
        if (error.Length == 0) Prefs.SetInt(SaveKeys.GPlusShareDone, 1);
    }

    /// <summary>Reports a click on a promotion towards <paramref name="to"/>.</summary>
    public void clickstorePHP(string to, string type) =>
        Send(ReportEndpoint.Tracking, PromotionQueries.Click(Maker.GamePackageID, to, type), null);

    public void moreGames() => OpenLink(Maker.MoreAdClickLink);

    /// <summary>Opens a store or web page; the desktop opens only web pages.</summary>
    public void OpenLink(string link)
    {
        if (Browser is null || !Browser.Open(link)) Log.Info("Link {Link} was not opened", link);
    }

    private void ReportReferrer(string referrer)
    {
        processingRef = true;
        Send(ReportEndpoint.Tracking, PromotionQueries.Download(referrer, Maker.GamePackageID), ok =>
        {
            processingRef = false;
            if (ok) Prefs.SetString(SaveKeys.SentRef, SaveValues.Yes);
            else Log.LogWarning("The install referrer was not reported; it is tried again later");
        });
    }

    private void Send(ReportEndpoint endpoint, string query, Action<bool>? done)
    {
        if (Reports is null)
        {
            Log.Info("No report service; {Query} is not sent", query);
            done?.Invoke(false);
            return;
        }

        Reports.Send(endpoint, query, done);
    }
}
