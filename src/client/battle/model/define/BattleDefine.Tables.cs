namespace Game;

// The fixed tables of the battle's presentation and rules.
public static partial class BattleDefine
{
    public const string COLOR_DEFINE_PATH = "Config/BattleColorDefine";
    public const string CURVE_DEFINE_PATH = "Config/BattleAnimationCurveDefine";
    public const string STATUS_ICON_FORMAT = "img_status_{0}-{1}";
    public const string DISTINCTION_BOSS_TEXT = "BOSS";

    /// <summary>The bone that target markers aim at.</summary>
    public const string UI_TARGET_BONE_NAME = "E_Target";

    /// <summary>Marks a special skill's motion in its resource name.</summary>
    public const string SPECIAL_SKILL_NAME = "attacksp";

    /// <summary>The battle's time factor by speed setting.</summary>
    public static readonly IReadOnlyList<float> BATTLE_SPEED = [0f, 1.0f, 1.75f];
    public static readonly Vector3 LIGHT_ANGLES = new(50, -20, 0);

    /// <summary>The model part shown for an enemy whose own parts cannot be used.</summary>
    public static readonly IReadOnlyList<string> FALLBACK_ENEMY_MODEL_PARTS = ["chr_bir01_01_body_black"];

    /// <summary>A model needs a part whose name contains one of these.</summary>
    public static readonly IReadOnlyList<string> MODEL_BODY_SET = ["body", "drs"];

    /// <summary>Motions played without the weapon, by a part of their names.</summary>
    public static readonly IReadOnlyList<string> NON_WEAPON_MOTIONS =
        ["buf-01", "debuf-01", "heal-01", "state-01", "cmn_dead-01", "cheerl-01", "damage-01"];

    /// <summary>Parts of the names of short voice lines.</summary>
    public static readonly IReadOnlyList<string> SHORT_TYPE_VOICES =
        ["_start-", "_wave-", "_win-", "_lose-", "_damage-", "_attack-", "_buf-", "_debuf-", "_heal-", "_state-"];

    public static readonly Vector3 IDLE_CAMERA_BASE_POSITION = new(0, 0, -0.3f);
    public static readonly Vector3 IDLE_CAMERA_BASE_POSITION_BIGBOSS = Vector3.Zero;

    public static readonly IReadOnlyList<Vector3> WAVE_ALLY_DEFAULT_POSITIONS =
        [new(-0.88f, 0, -4.724f), new(-0.33f, 0, -4.724f), new(0.22f, 0, -4.724f), new(0.77f, 0, -4.724f)];

    public static readonly IReadOnlyList<Vector3> WAVE_ALLY_DEFAULT_POSITIONS_BIGBOSS =
        [new Vector3(-9, 0, -52.3f) * 0.1f, new Vector3(-2, 0, -52.3f) * 0.1f, new Vector3(5, 0, -52.3f) * 0.1f, new Vector3(12, 0, -52.3f) * 0.1f];

    public static readonly IReadOnlyList<Quaternion> WAVE_ALLY_DEFAULT_ROTATIONS =
        [Quaternion.Identity, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity];

    public static readonly IReadOnlyList<Quaternion> WAVE_ALLY_DEFAULT_ROTATIONS_BIGBOSS =
        [Rotations.FromEuler(0, 0, 0), Rotations.FromEuler(0, -15, 0), Rotations.FromEuler(0, -18, 0), Rotations.FromEuler(0, -20, 0)];

    public static readonly IReadOnlyList<float> ALLY_DELAY_TIME = [0f, 0f, 0f, 0f];

    /// <summary>Enemy places by the number of enemies in the wave.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<Vector3>> WAVE_ENEMY_DEFAULT_POSITIONS =
    [
        [],
        [new(-1.3f, 0, 2.337f)],
        [new(-1.3f, 0, 2.337f), new(-0.22f, 0, 2.337f)],
        [new(-2.3f, 0, 2.337f), new(-1.01f, 0, 2.337f), new(0.21f, 0, 2.337f)],
        [new(-2.38f, 0, 2.337f), new(-1.3f, 0, 2.337f), new(-0.22f, 0, 2.337f), new(0.86f, 0, 2.337f)],
    ];

    /// <inheritdoc cref="WAVE_ENEMY_DEFAULT_POSITIONS"/>
    public static readonly IReadOnlyList<IReadOnlyList<Vector3>> WAVE_ENEMY_DEFAULT_POSITIONS_BIGBOSS =
    [
        [],
        [Vector3.Zero],
        [new Vector3(-30, 0, 0) * 0.1f, Vector3.Zero],
        [new Vector3(-15, 0, -25) * 0.1f, Vector3.Zero, new Vector3(8, 0, -25) * 0.1f],
        [new Vector3(-15, 0, 0) * 0.1f, Vector3.Zero, new Vector3(8, 0, 0) * 0.1f, new Vector3(20, 0, 0) * 0.1f],
    ];

    public static readonly IReadOnlyList<float> ENEMY_DELAY_TIME = [1f / 3, 0.5f, 1f / 6, 1f / 3];
    public static readonly Vector3 ALLY_SKILL_BASE_POSITION = new(0, 0, 7.2f);
    public static readonly Vector3 ENEMY_SKILL_BASE_POSITION = Vector3.Zero;

    /// <summary>Gauge offsets by the number of added gauges, from one to four.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<Vector2>> ADDING_GAUGE_POSITION =
    [
        [Vector2.Zero],
        [Vector2.Zero, Vector2.Zero],
        [Vector2.Zero, Vector2.Zero, Vector2.Zero],
        [Vector2.Zero, Vector2.Zero, new(-0.06f, 0), new(0.06f, 0)],
    ];

    /// <summary>The letters that tell apart the enemies of one wave by their places.</summary>
    public static readonly IReadOnlyList<string> DISTINCTION_TEXT = ["A", "B", "C", "D"];
}
