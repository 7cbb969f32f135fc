using Game.AttachEffect;
using GameEnum;

namespace Game;

// Small answers that the battle's presentation and interface take from the tables.
public static partial class BattleDefine
{
    public static float GetEnemyGaugeHeight(bool isBigBossWave) => isBigBossWave ? ENEMY_GAUGE_HEIGHT_BIGBOSS : ENEMY_GAUGE_HEIGHT;

    public static Vector3 GetIdleCameraBasePosition(bool isBigBoss) => isBigBoss ? IDLE_CAMERA_BASE_POSITION_BIGBOSS : IDLE_CAMERA_BASE_POSITION;

    public static bool IsNonWeaponMotion(string? resourceId) => ContainsAny(resourceId, NON_WEAPON_MOTIONS);

    public static bool IsShortTypeVoice(string? assetName) => ContainsAny(assetName, SHORT_TYPE_VOICES);

    /// <summary>Whether a duration is shorter than one frame at sixty frames a second.</summary>
    public static bool IsZeroFrame(float duration) => duration < 0.016666668f;

    public static string GetCompatibilitySpriteName(Compatibility compatibility, string formatSpriteName) => formatSpriteName + compatibility switch
    {
        Compatibility.GOOD => "good",
        Compatibility.NORMAL => "common",
        Compatibility.BAD => "bad",
        _ => "",
    };

    public static string RankToIconSuffix(int rank) => rank switch
    {
        <= 1 => "s",
        2 => "m",
        _ => "l",
    };

    public static string GetStatusIconName(AttachEffectType type, int rank, int effectValue) =>
        string.Format(STATUS_ICON_FORMAT, type.EffectTypeToDescription(effectValue, false), RankToIconSuffix(rank));

    /// <param name="location">The gauge's number from 0 in x, the number of added gauges from 1 in y.</param>
    public static Vector2 GetAddingGaugePosition(Vector2 location)
    {
        int x = (int)location.X, y = (int)location.Y;
        if (y is < 1 or > 4)
            return Vector2.Zero;
        var row = ADDING_GAUGE_POSITION[y - 1];
        return x >= 0 && x < row.Count ? row[x] : Vector2.Zero;
    }

    public static string IndexToDistinctionText(int index) => DISTINCTION_TEXT.GetSafe(index) ?? "";

    public static string CharacterInfoToDistinctionText(BattleCharacterInfo? info) =>
        info == null ? "" : info.isBigBoss ? DISTINCTION_BOSS_TEXT : IndexToDistinctionText(info.positionIndex);

    /// <summary>The colour of an attribute's name; white for those without a colour of their own.</summary>
    public static Color GetAttributeTextColor(GameEnum.Attribute attribute) => attribute switch
    {
        GameEnum.Attribute.RED => Color.FromBytes(228, 123, 123),
        GameEnum.Attribute.BLUE => Color.FromBytes(138, 213, 255),
        GameEnum.Attribute.GREEN => Color.FromBytes(180, 229, 128),
        GameEnum.Attribute.BLACK => Color.FromBytes(187, 135, 200),
        GameEnum.Attribute.WHITE => Color.FromBytes(235, 210, 160),
        _ => Color.White,
    };

    /// <summary>The touch area of a gauge; <paramref name="isBigBoss"/> counts only for enemies, <paramref name="isBigBossBattle"/> only for allies.</summary>
    public static Vector4 GetGaugeColliderSetting(bool isPlayer, bool isBigBoss, bool isBigBossBattle) => isPlayer
        ? isBigBossBattle ? new(135, 300, 0, -120) : new(135, 340, 0, -140)
        : isBigBoss ? new(160, 300, -160, -85) : new(124, 240, 0, -85);

    /// <summary>Never for a big boss, whose motions are all its own.</summary>
    public static bool IsSpecialSkillMotion(string? resourceId, bool isBigBoss) =>
        !isBigBoss && resourceId != null && resourceId.Contains(SPECIAL_SKILL_NAME, StringComparison.Ordinal);

    /// <summary>The same test on a motion's name; false for no motion or one without a name.</summary>
    public static bool IsSpecialSkillMotion(MotionDefine? motion, bool isBigBoss) =>
        motion != null && !string.IsNullOrEmpty(motion.Name) && IsSpecialSkillMotion(motion.Name, isBigBoss);

    static bool ContainsAny(string? text, IReadOnlyList<string> parts) =>
        !string.IsNullOrEmpty(text) && parts.Any(part => text.Contains(part, StringComparison.Ordinal));
}
