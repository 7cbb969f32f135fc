using Network;

namespace Game;

/// <summary>The battle's constants and tables, and the tunables that the settings master can override.</summary>
public static partial class BattleDefine
{
    /// <summary>Character indexes per side: the player's side has 0 to 9, enemies start at 10.</summary>
    public const int PLAYER_INDEX_DISTANCE = 10;
    public const int PERCENT_100 = 100;
    public const float PERCENT_100F = 100f;
    public const float ALLY_GAUGE_HEIGHT = 1.75f;
    public const float ENEMY_GAUGE_HEIGHT = 1.9f;
    public const float ENEMY_GAUGE_HEIGHT_BIGBOSS = 3.0f;
    public const int BIGBOSS_CHILD_EFFECT_ICON = 3;
    public const int SPECIAL_SKILL_CHARACTER_ID = 5;

    /// <summary>An attached effect's turns or uses that never run out.</summary>
    public const int PERMANENT_EFFECT_TURN = -1;

    /// <inheritdoc cref="PERMANENT_EFFECT_TURN"/>
    public const int PERMANENT_EFFECT_USE_COUNT = -1;
    public const int ATTACK_GAUGE_MAX = 1000;
    public const float ALLY_SCALE = 0.7f;
    public const float ENEMY_SCALE = 1.0f;

    static SettingsMasterInfo? _settings;
    static BattleAnimationCurveDefine? _animationCurveDefine;

    /// <summary>The battle's shared curves, loaded at the first use and kept.</summary>
    public static BattleAnimationCurveDefine? animationCurveDefine =>
        _animationCurveDefine = _animationCurveDefine.OrNull() ?? BuiltIns.Load<BattleAnimationCurveDefine>(CURVE_DEFINE_PATH);

    /// <summary>Installs the server's tunables; each arrival of the settings master replaces them.</summary>
    public static void SetSettingsMaster(SettingsMasterInfo? info) => _settings = info;

    public static bool IsPlayBBDeadMotionInColosseum() => _settings.GetBool("battle.colosseum.bigboss.play_dead_camera_motion", false);

    /// <summary>The quartz that a continue costs.</summary>
    public static int ContinuePrice
    {
        get
        {
            if (ZunaDataManager.GetMaster()?.GetShopInfo(GameEnum.ShopType.REVIVE) is { } continueInfo)
                return continueInfo.price;
            EngineLog.Error("continueInfo == null)");
            return 0;
        }
    }

    /// <summary>The skill records that the end request reports, and what they were aimed at.</summary>
    public static class BattleRecordDefine
    {
        public const int RECORD_COUNT = 200;
        public const int PLAYER = 1;
        public const int ENEMY = 2;
        public const int BOSS = 3;
    }

    public static class EnemyRarity
    {
        public const int NORMAL = 1;
        public const int BOSS = 3;
    }

    public static class AttachEffectRank
    {
        public const int ZERO = 0;
        public const int NEGATIVE_DEFAULT = -1;
        public const int POSITIVE_DEFAULT = 1;
    }

    /// <summary>A situation's continue limit: 0 for none, -1 for no continue at all, else the most continues.</summary>
    public static class ContinueLimit
    {
        public const int FREE = 0;
        public const int NO_CONTINUE = -1;
    }

    /// <summary>The names of events inside skill motions.</summary>
    public static class MotionEventName
    {
        public const string ON_DAMAGE = "OnDamage";
        public const string PLAY_SHAKE = "PlayShake";
        public const string ON_MOVE_CUT = "OnMovieCut";
    }
}
