/*
 * Carries the values that account moves and device links hand between screens and the platform's
 * flows, and builds the action logs that screens send. Each small record pairs a read-only
 * interface with a class whose properties can be set, so code that takes the interface, as the
 * connection manager's methods do, can read a value but not replace it. The log builders pass
 * their named values through one private helper, which fills in the fields that those logs share.
 */
using Rook.DTO;

namespace Network;

/// <summary>An account's id and migration password. The password is the player's secret and is never logged.</summary>
public interface IAccountMigrationInfo
{
    string id { get; }
    string password { get; }
}

public sealed class AccountMigrationInfo(string id, string password) : IAccountMigrationInfo
{
    public string id { get; set; } = id;
    public string password { get; set; } = password;
}

/// <summary>An account's id and device-link password. The password is the player's secret and is never logged.</summary>
public interface IDeviceLinkInfo
{
    string id { get; }
    string password { get; }
}

public sealed class DeviceLinkInfo(string id, string password) : IDeviceLinkInfo
{
    public string id { get; set; } = id;
    public string password { get; set; } = password;
}

/// <summary>A one-time migration token.</summary>
public interface IMigrationInfo
{
    string migrationToken { get; }
}

public sealed class MigrationInfo(string migrationToken) : IMigrationInfo
{
    public string migrationToken { get; set; } = migrationToken;
}

/// <summary>The id that the player types on another device to move the account.</summary>
public interface IUserIdHash
{
    string uid { get; }
}

public sealed class UserIdHash(string uid) : IUserIdHash
{
    public string uid { get; set; } = uid;
}

/// <summary>Builds the action-log records that screens hand to the platform.</summary>
public sealed class ActionLogUtils
{
    const string SchemaVersion = "1-0-0";

    /// <summary>
    /// The parameter names are not the keys: viewType is sent as watch_type here, while view_type
    /// is the key that CreateTowerWinnerDeckLog gives its browseType.
    /// </summary>
    public static ActionLog CreateViewVRLog(string? vrType, string? viewType, string? scenarioId) =>
        Log("watch_vr", true, ("vr_type", vrType), ("scenario_id", scenarioId), ("watch_type", viewType));

    public static ActionLog CreateTowerWinnerDeckLog(string? browseType, string? timing, string? userGroupType) =>
        Log("view_deck", true, ("view_type", browseType), ("view_timing", timing), ("user_group_type", userGroupType));

    /// <summary>
    /// Passes activeUser as false, unlike the other builders that go through Log. The arrays go in
    /// as they are, and a null one still leaves its key in the contents.
    /// </summary>
    public static ActionLog CreateBattleActionLog(string? battleId, int autoFlag, string[]? skillIds, int[]? skillWaves, int[]? skillTargets) =>
        Log("state_quest_battle", false, ("battle_id", battleId), ("auto_flag", autoFlag), ("use_skill_id", skillIds),
            ("use_skill_wave", skillWaves), ("use_skill_target_type", skillTargets));

    public static ActionLog CreateBattleOptionLog(
        string? battleId, string? changeAnim, string? attackAnim, string? quality, string? imageEffect, string? autoBattle) =>
        Log("start_quest_battle", true, ("battle_id", battleId), ("transform_express_type", changeAnim), ("attack_direct_type", attackAnim),
            ("image_quality_type", quality), ("image_effect_type", imageEffect), ("auto_continue_type", autoBattle));

    /// <summary>
    /// The flag is sent as text, so true becomes the string "True"; autoFlag in the battle log
    /// stays an integer.
    /// </summary>
    public static ActionLog CreateSkipScenarioLog(string? scenarioId, bool skipFlag) =>
        Log("skip_scenario", true, ("scenario_id", scenarioId), ("skip_type", skipFlag ? "True" : "False"));

    /// <summary>
    /// Hands every field on unchanged, so the caller supplies the schema version and the contents
    /// that Log would otherwise fill in.
    /// </summary>
    public static ActionLog CreateActionLog(
        string? actionType, string? schemaVersion, Dictionary<string, object?>? contents, string? serviceUserId, bool activeUser,
        string[]? pageCategories, string? pageId) =>
        new(actionType, schemaVersion, contents, serviceUserId, activeUser, pageCategories, pageId);

    /// <summary>
    /// Keys must differ within one call, since ToDictionary throws on a repeated key; null values
    /// are kept.
    /// </summary>
    static ActionLog Log(string actionType, bool activeUser, params (string Key, object? Value)[] contents) =>
        new(actionType, SchemaVersion, contents.ToDictionary(entry => entry.Key, entry => entry.Value), "", activeUser, null, "");
}
