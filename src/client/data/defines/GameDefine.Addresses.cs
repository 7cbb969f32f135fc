public static partial class GameDefine
{
    /// <summary>
    /// Filled by ARENA_BANNER_URL; empty means that no banner has been found yet.
    /// </summary>
    static List<string> _arenaBanners = [];

    /// <summary>
    /// Read anew at each access, so it follows ClientSettings.Use, and before that call it throws
    /// InvalidOperationException, as do the addresses built on it.
    /// </summary>
    public static string API_HOST => ClientSettings.Connection.Address;
    public static string OfficialSiteURL => ClientSettings.Connection.Resolve(ClientSettings.Program.SiteAddress);
    public static string TweetAPIUrl => ClientSettings.Connection.Resolve(ClientSettings.Program.PostAddress);
    public static string APP_STORE_URL => ClientSettings.Connection.Resolve(ClientSettings.Program.StoreAddress);
    public static string APP_STORE_HTTP_URL => APP_STORE_URL;
    public static string APP_STORE_REVIEW_URL => APP_STORE_URL;
    public static string GOOGLE_PLAY_URL => APP_STORE_URL;
    public static string CONTACT_MAIL_ADDRESS => ClientSettings.Program.SupportMail;

    /// <summary>
    /// The host must come without a closing slash, since this adds its own.
    /// </summary>
    public static string HTML_HOST => API_HOST + "/page/";
    public static string INFO_TOP_URL => MakeHtmlUrl("notice");
    public static string INFO_DETAIL_URL => MakeHtmlUrl("notice_detail");
    public static string INFO_BUG_URL => MakeHtmlUrl("notice_bug");
    public static string INFO_PR_URL => MakeHtmlUrl("notice_pr");
    public static string HELP_TOP_URL => MakeHtmlUrl("help");
    public static string HELP_LIST_URL => MakeHtmlUrl("help_list");
    public static string HELP_DETAIL_URL => MakeHtmlUrl("help_detail");
    public static string CONTRACT_URL => MakeHtmlUrl("inquiry");
    /// <summary>
    /// Opens the same page as HELP_TOP_URL.
    /// </summary>
    public static string INVITATION_URL => MakeHtmlUrl("help");
    public static string PAYMENT_SETTLEMENT_URL => MakeHtmlUrl("settlement");
    public static string PAYMENT_SPECIFIED_URL => MakeHtmlUrl("specific_trade");
    public static string PAYMENT_PURCHASE_URL => MakeHtmlUrl("in_app_purchase");
    public static string USER_POLICY_URL => MakeHtmlUrl("rule");
    public static string BETA_TEST_POLICY_URL => MakeHtmlUrl("rule_beta");

    /// <summary>Empty while the static-file server is unknown.</summary>
    public static string OP_MOVIE_URL => GetStatURL() == "" ? "" : GetStatPath("/movie/tutorial_top.mp4?t=1");

    /// <summary>Empty when there is no such banner.</summary>
    public static string LOGINBONUS_BANNER_URL => BannerUrl("loginbonus.beginner_popup_image_path");

    /// <summary>The banners of arena and colosseum, as far as they exist.</summary>
    public static List<string> ARENA_BANNER_URL
    {
        get
        {
            // Only a list with entries is kept. While no banner is known, each access looks again;
            // once one is found, later changes to the settings are not seen. Callers receive the
            // kept list itself, not a copy.
            if (_arenaBanners.Count == 0)
            {
                string[] keys = ["arena.top_banner_image_path", "colosseum.top_banner_image_path"];
                // Arena comes before colosseum, and a banner without an address is dropped, so the
                // list holds two entries at most and a position does not tell which banner it is.
                _arenaBanners = [.. keys.Select(BannerUrl).Where(url => url != "")];
            }
            return _arenaBanners;
        }
    }

    /// <summary>
    /// Plain joining: "help" gives the host followed by "/page/help", so the path takes no leading
    /// slash.
    /// </summary>
    public static string MakeHtmlUrl(string path) => HTML_HOST + path;

    /// <summary>The base address of the static-file server.</summary>
    public static string GetStatURL() => TextSetting("stat.url");

    /// <summary>
    /// The path must begin with a slash. With no server known the result is the bare path, which is
    /// why BannerUrl tests the server first.
    /// </summary>
    public static string GetStatPath(string filePath) => GetStatURL() + filePath;

    static string BannerUrl(string pathKey)
    {
        var path = TextSetting(pathKey);
        // Banner paths are expected without a leading slash: "a/b.png" becomes the base address
        // followed by "/a/b.png".
        return GetStatURL() == "" || path == "" ? "" : GetStatPath("/" + path);
    }
}
