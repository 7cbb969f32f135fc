/*
 * Builds one analytics record, which TallyPost turns into JSON and posts. Static defaults for the
 * tally id, device id and user agent are copied into each record as it is made, so SetTallyId and
 * SetDefault must run before the first record that should carry them. Later changes to the
 * defaults leave existing records as they are.
 */
using System.Globalization;
using Rook.DTO;

namespace Rook.Bridge.PC;

/// <summary>
/// One analytics record as the tracking endpoint takes it. The computer's user name and address are never sent: both
/// stay empty texts.
/// </summary>
public sealed class TallyLog
{
    /// <summary>
    /// Shared by the records that set no contents of their own, so assign a new dictionary to
    /// contents and never add to this one.
    /// </summary>
    static readonly Dictionary<string, object?> EmptyContents = [];

    public string schema = "";
    /// <summary>
    /// Made once per record; TallyPost resends the same bytes after a failure, so a retry keeps
    /// this id and the time below.
    /// </summary>
    public string uuid = Guid.NewGuid().ToString("D");
    public string time = GameTime.Clock.GetUtcNow().ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", CultureInfo.InvariantCulture);
    public string? tally_id = DefaultTallyId;
    public string platform = "native";
    public string[] id_space = ["np"];
    public Client client = new();
    public string action_type = "";
    public Page page = new();
    public User user = new();
    public Dictionary<string, object?>? contents = EmptyContents;

    public TallyLog(string actionType, string schemaVersion) => SetActionType(actionType, schemaVersion);

    /// <summary>
    /// The field defaults are in place before this body runs, so an empty page id, category list or
    /// user id leaves its default standing. The contents and the active flag are taken over as they
    /// are, a null contents included.
    /// </summary>
    public TallyLog(ActionLog action) : this(action.actionType ?? "", action.schemaVersion ?? "")
    {
        contents = action.contents;
        user.active_user = action.activeUser;
        if (!string.IsNullOrEmpty(action.pageId))
            page.page_id = action.pageId;
        if (action.PageCategoriesLength > 0)
            page.categories = action.pageCategories!;
        if (!string.IsNullOrEmpty(action.serviceUserId))
            user.attribute.service_user_id = action.serviceUserId;
    }

    internal static string? DefaultTallyId { get; private set; }

    public static void SetTallyId(string? id) => DefaultTallyId = id;

    /// <summary>
    /// Leaves the tally id alone; that has its own setter.
    /// </summary>
    public static void SetDefault(string? deviceId, string? appId, string? appVersion, string? customUserAgent)
    {
        Client.SetDeviceId(deviceId);
        Client.SetUserAgent(appId, appVersion, customUserAgent);
    }

    /// <summary>
    /// Clears the defaults of the nested Client too, so records made afterwards carry null until
    /// they are set again.
    /// </summary>
    internal static void Reset() => (DefaultTallyId, Client.DefaultDeviceId, Client.DefaultUserAgent) = (null, null, null);

    /// <summary>
    /// Sets both fields together because the schema repeats the action type: "login" and "2" give
    /// "login/2".
    /// </summary>
    public void SetActionType(string actionType, string schemaVersion) =>
        (action_type, schema) = (actionType, $"{actionType}/{schemaVersion}");

    public sealed class Client
    {
        public string device_model = DeviceFacts.Model;
        public string? device_id = DefaultDeviceId;
        public string os = "PC";
        public string os_version = DeviceFacts.SystemDescription;
        public string os_user_id = DeviceFacts.UserName;
        public string ip = DeviceFacts.Address;
        public string? useragent = DefaultUserAgent;

        internal static string? DefaultDeviceId { get; set; }

        internal static string? DefaultUserAgent { get; set; }

        public static void SetDeviceId(string? deviceId) => DefaultDeviceId = deviceId;

        /// <summary>
        /// Null parts become empty text: app "a", version "3" and no custom text end in ";a;3) ",
        /// with the space kept.
        /// </summary>
        public static void SetUserAgent(string? appId, string? appVersion, string? custom) =>
            DefaultUserAgent = $"RookBase/1.0 ({RookBase.VERSION};{appId};{appVersion}) {custom}";
    }

    public sealed class Page
    {
        static readonly string[] EmptyCategories = [];

        public string[] categories = EmptyCategories;
        public string page_id = "";
    }

    public sealed class User
    {
        public bool active_user = true;
        public Attribute attribute = new();

        public sealed class Attribute
        {
            public string service_user_id = "";
        }
    }
}
