using Network;

namespace Home.Training;

/// <summary>The rules that every training screen shares; here the time a running training has left and the menus by id.</summary>
public static class TrainingHelper
{
    // Ids "2" and "3" cross the enumeration's order.
    static readonly Dictionary<string, TrainingDefine.TrainingMenu> TrainingIds = new()
    {
        ["1"] = TrainingDefine.TrainingMenu.STRETCH,
        ["2"] = TrainingDefine.TrainingMenu.HULAHOOP,
        ["3"] = TrainingDefine.TrainingMenu.JOMP_ROOP,
        ["4"] = TrainingDefine.TrainingMenu.KENDO,
        ["5"] = TrainingDefine.TrainingMenu.YOGA,
    };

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
}
