using System.Globalization;
using Halden;
using Network;
using Zuna.Api;

namespace Home.Training;

/// <summary>
/// The rules that every training screen shares: the time a running training has left, the menus by id, the texts of a menu, the
/// cheer items' pictures and effects, the stage's two camera poses, and one wrapper for each training call, which runs it as a
/// routine and reports whether it was taken.
/// </summary>
public static class TrainingHelper
{
    public static readonly Vector3 TopCameraposition = new(1.75f, 2f, 0.8f);
    public static readonly Vector3 TopCamerarotateAngles = new(11.1778f, -165.2426f, 0.260098f);
    public static readonly Vector3 MenuCameraposition = new(3.37f, 1.27f, 1.17f);
    public static readonly Vector3 MenuCamerarotateAngles = new(11.2f, -92.50003f, 0.2600974f);

    /// <summary>An item that shortens a training; declared for the shop's use, nothing makes one yet.</summary>
    public sealed class TimeCrunchItem
    {
        public string itemId = "";
        public string name = "";
        public int price;
        public int crunchTimeSec;
    }

    // Ids "2" and "3" cross the enumeration's order.
    static readonly Dictionary<string, TrainingDefine.TrainingMenu> TrainingIds = new()
    {
        ["1"] = TrainingDefine.TrainingMenu.STRETCH,
        ["2"] = TrainingDefine.TrainingMenu.HULAHOOP,
        ["3"] = TrainingDefine.TrainingMenu.JOMP_ROOP,
        ["4"] = TrainingDefine.TrainingMenu.KENDO,
        ["5"] = TrainingDefine.TrainingMenu.YOGA,
    };

    static readonly TimeZoneInfo GameZone = TimeZoneInfo.CreateCustomTimeZone("UTC+7", TimeSpan.FromHours(7), "UTC+7", "UTC+7");

    /// <summary>The menu of a training id; none for no id or an unknown one.</summary>
    public static TrainingDefine.TrainingMenu TrainindIDConvertType(string? trainingId) =>
        trainingId != null && TrainingIds.TryGetValue(trainingId, out var menu) ? menu : TrainingDefine.TrainingMenu.NONE;

    /// <summary>Milliseconds left of a training that needs <paramref name="needTime"/>, after the time that cheers took off; never below 0.</summary>
    public static ulong GetRemaindTime(ulong needTime, TrainingUserInfo userInfo) =>
        GetRemaindTime(needTime, userInfo, ZunaDataManager.GetTimeInfo().Now);

    public static ulong GetRemaindTime(ulong needTime, TrainingUserInfo userInfo, ulong now)
    {
        ulong end = userInfo.startTime + needTime;
        if (end <= now)
            return 0;
        ulong left = end - now;
        return userInfo.shortCutTime >= left ? 0 : left - userInfo.shortCutTime;
    }

    /// <summary>The time left by the menu of the record's training; 0 when either is missing or no menu matches.</summary>
    public static ulong GetRemaindTime(List<TrainingMenuInfo>? list, TrainingUserInfo? userInfo) =>
        list == null || userInfo == null || list.Find(menu => menu.trainingId == userInfo.trainingId) is not { } menu
            ? 0 : GetRemaindTime(menu.needTime, userInfo);

    static TrainingMenuInfo? FindMenu(string? trainingId) =>
        ZunaDataManager.GetTrainingInfo().MenuList.Find(menu => menu.trainingId == trainingId);

    /// <summary>The menu's name; empty when no menu has the id.</summary>
    public static string GetTrainingName(string? trainingId) => FindMenu(trainingId)?.name ?? "";

    /// <summary>The menu's length as a duration, in hours and minutes from an hour on, else in minutes; empty when no menu has the id.</summary>
    public static string GetTrainingTimeJp(string? trainingId) => FindMenu(trainingId) is { } menu ? Duration(menu.needTime) : "";

    /// <summary>A length of time in the date patterns of the text table: "training.hours" from an hour on, else "training.minute".</summary>
    public static string Duration(ulong needTime)
    {
        var format = Localize.Get(needTime > 3599999 ? "training.hours" : "training.minute");
        return TimeUtility.ConvertUnixToUTC(needTime).ToString(format, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A time left as hours, minutes and seconds, the hours counted whole rather than within a day, so that 25 hours read "25:00:00"
    /// where the text table's date pattern would wrap them to 1.
    /// </summary>
    public static string Countdown(ulong left)
    {
        ulong seconds = left / 1000;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60);
    }

    /// <summary>The frames in training over the released frames, as "2/3"; "0/0" without a list.</summary>
    public static string TrainingMemberLabel(TrainingStatusList? status) =>
        status == null ? "0/0" : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", status.TrainingMemberCount, status.FullfilledFrameCount);

    /// <summary>An instant on the game clock, for the log.</summary>
    public static string TimeFormat(ulong time) =>
        TimeZoneInfo.ConvertTimeFromUtc(TimeUtility.ConvertUnixToUTC(time), GameZone).ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    public static string Message(string msg) => "<color=#33ccff>======== [Training] " + msg + " ========</color>";

    static TrainingDefine.CheerItem CheerItemOf(string? cheerId) => GameEnumExtend.Parse<TrainingDefine.CheerItem>(cheerId);

    /// <summary>The cheer item's picture; empty for an id that names no item.</summary>
    public static string GetTrainingCheerIconPath(string? cheerId) => CheerItemOf(cheerId) switch
    {
        TrainingDefine.CheerItem.PLUM => ZunaResourceDefine.Image.GetTrainingItemIcon("plum"),
        TrainingDefine.CheerItem.DRINK => ZunaResourceDefine.Image.GetTrainingItemIcon("drink"),
        TrainingDefine.CheerItem.PAN => ZunaResourceDefine.Image.GetTrainingItemIcon("pan"),
        TrainingDefine.CheerItem.JELLY => ZunaResourceDefine.Image.GetTrainingItemIcon("jelly"),
        TrainingDefine.CheerItem.BOWL => ZunaResourceDefine.Image.GetTrainingItemIcon("bowl"),
        _ => "",
    };

    /// <summary>The animation of the cheer's burst, by the time that the item saves.</summary>
    public static string GetCheerAnimationName(string? cheerId) => CheerItemOf(cheerId) switch
    {
        TrainingDefine.CheerItem.DRINK => "1h",
        TrainingDefine.CheerItem.PAN => "3h",
        TrainingDefine.CheerItem.JELLY => "6h",
        TrainingDefine.CheerItem.BOWL => "10h",
        _ => "10min",
    };

    /// <summary>Hands the running trainings to the training info, which tells every listener; false without a list.</summary>
    public static bool Update(UserTrainingTrainingResponseData[]? list) => list != null && ZunaDataManager.GetTrainingInfo().Update(list);

    public static void GetCherItem()
    {
    }

    public static void RequestTrainingStatus(Action? callback)
    {
    }

    public delegate bool TopCheck(UserTrainingResponseDto? user, TrainingListResponseDto? list);
    public delegate bool StartCheck(TrainingStartResponseDto? start, UserTrainingResponseDto? user);
    public delegate bool MultiStartCheck(TrainingMultiStartResponseDto? start, UserTrainingResponseDto? user);
    public delegate bool EndCheck(TrainingEndResponseDto? end, UserTrainingResponseDto? user, MissionCheckResponseDto? mission);
    public delegate bool MultiEndCheck(TrainingMultiEndResponseDto? end, UserTrainingResponseDto? user, MissionCheckResponseDto? mission);
    public delegate bool CancelCheck(TrainingCancelResponseDto? cancel, UserTrainingResponseDto? user);
    public delegate bool ShortcutCheck(TrainingShortcutResponseDto? shortcut, UserTrainingResponseDto? user, MissionCheckResponseDto? mission);

    /// <summary>Reads the running trainings, then the menus, cheers and frames.</summary>
    public static IEnumerator ExecuteTopAPI(Action<bool>? Onfinished, TopCheck check) =>
        ExecuteAPI(new TrainingTopConnection((user, list) => check(user, list) && Update(user?.training)), Onfinished);

    public static IEnumerator ExectuteStartAPI(Action<bool>? Onfinished, string trainingId, string characterId, string frameId, StartCheck check) =>
        ExecuteAPI(new TrainingStartConnection(trainingId, characterId, frameId, (start, user) => check(start, user) && Update(user?.training)), Onfinished);

    public static IEnumerator ExectuteMultiStartAPI(Action<bool>? Onfinished, List<TrainingFrameInfo> frames, MultiStartCheck check)
    {
        var trainings = frames.Select(frame => new TrainingMultiStartTrainingsDto
        {
            training_id = frame.TrainingId ?? "", character_id = frame.CharacterId, frame_id = frame.FrameId,
        }).ToList();
        return ExecuteAPI(new TrainingMultiStartConnection(trainings, (start, user) => check(start, user) && Update(user?.training)), Onfinished);
    }

    public static IEnumerator ExecuteEndAPI(Action<bool>? Onfinished, string characterId, EndCheck check) =>
        ExecuteAPI(new TraningEndConnection(characterId, (end, user, mission) => check(end, user, mission) && Update(user?.training)), Onfinished);

    public static IEnumerator ExecuteMultiEndAPI(Action<bool>? Onfinished, List<string> characterIds, MultiEndCheck check) =>
        ExecuteAPI(new TraningMultiEndConnection(characterIds, (end, user, mission) => check(end, user, mission) && Update(user?.training)), Onfinished);

    public static IEnumerator ExecuteCancelAPI(Action<bool>? Onfinished, string characterId, CancelCheck check) =>
        ExecuteAPI(new TrainingCancelConnection(characterId, (cancel, user) => check(cancel, user) && Update(user?.training)), Onfinished);

    /// <summary>
    /// Cheers a training, or with <paramref name="enableShortcut"/> false only reads the trainings again. A reply that the check
    /// takes but whose trainings cannot be applied is refused; any other marks the tutorial's cheer as given, which lets its clock
    /// run. A cheer whose reply the check does not take is refused as well, so that its caller and the player hear of the failure,
    /// where it was taken as a cheer given; a read alone, which brings no cheer's reply for the check, is taken whatever it says.
    /// </summary>
    public static IEnumerator ExecuteShortcutAPI(
        Action<bool>? Onfinished, string characterId, string cheerId, bool enableShortcut, ShortcutCheck check) =>
        ExecuteAPI(new TrainingShortcutConnection(characterId, cheerId, (shortcut, user, mission) =>
        {
            bool taken = check(shortcut, user, mission);
            if (taken && !Update(user?.training))
                return false;
            ZunaDataManager.GetTrainingInfo().CheeredInTutorial(true);
            return taken || !enableShortcut;
        }, enableShortcut), Onfinished);

    /// <summary>Waits for the call, with its windows and retries, and reports whether it was taken.</summary>
    public static IEnumerator ExecuteAPI(IZunaNetworkConnection connection, Action<bool>? Onfinished)
    {
        while (connection is IWaitable { keepWaiting: true })
            yield return null;
        // The connection's own window has told the player; the error log keeps an empty line for the call that was not taken.
        if (!connection.IsSuccess)
            EngineLog.Error("");
        Onfinished?.Invoke(connection.IsSuccess);
    }
}
