namespace ZephMissions.Game.Services.Promotion;

/// <summary>The paths and queries of the reports to the maker's tracking and e-mail servers.</summary>
public static class PromotionQueries
{
    public const string DownloadPath = "/gamedownload/download.php";
    public const string ClickPath = "/gamedownload/click.php";
    public const string EmailPath = "/apps/Oskiv_emailid.php";

    /// <summary>
    /// An install referrer "source_type" is reported as its source, with the type as a separate value; a referrer
    /// without "_" is reported whole.
    /// </summary>
    public static string Download(string referrer, string gamePackageID)
    {
        var parts = referrer.Split('_');
        var query = DownloadPath + "?download_from=" + Value(parts[0]) + "&download_to=" + Value(gamePackageID);
        if (parts.Length > 1) query += "&d_type=" + Value(parts[1]);
        return query;
    }

    /// <summary>An address holding ".xml" is cut at its first ".".</summary>
    public static string Email(string email, string gameXmlId)
    {
        var sent = email.Contains(".xml", StringComparison.Ordinal) ? email[..email.IndexOf('.', StringComparison.Ordinal)] : email;
        return EmailPath + "?emailid=" + Value(sent) + "&gameno=" + Value(gameXmlId);
    }

    public static string Click(string gamePackageID, string to, string type) =>
        ClickPath + "?click_from=" + Value(gamePackageID) + "&click_to=" + Value(to) + "&click_type=" + Value(type);

    // Referrers arrive as "utm_source=…&utm_medium=…"; escaped, they stay one value of the query.
    private static string Value(string text) => Uri.EscapeDataString(text);
}
