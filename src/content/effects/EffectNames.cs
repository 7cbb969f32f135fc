using Game.AttachEffect;
using GameEnum;
using Attribute = GameEnum.Attribute;
using Battle = ZunaResourceDefine.Effect.Battle;

namespace Lumivane.Content.Effects;

/// <summary>Every effect name that the battle can ask for, formed by the same functions that the battle forms them with.</summary>
static class EffectNames
{
    public const int HighestRank = 5;

    static readonly Attribute?[] AttackAttributes = [null, Attribute.RED, Attribute.BLUE, Attribute.GREEN, Attribute.BLACK, Attribute.WHITE, Attribute.ULTIMA];

    /// <summary>The names that live as definitions in the battle's effect set.</summary>
    public static IReadOnlyList<string> Defined()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal)
        {
            Battle.SELECTED, Battle.CHANGE_LIGHT, Battle.ATK_UP_BY_BUFF, Battle.ATK_UP_BY_DEBUFF, Battle.ATK_UP_BY_AILMENT,
            Battle.ATK_UP_BY_SELF_ATTACK, Battle.LOOP_BUFF, Battle.LOOP_DEBUFF, Battle.CONTINUE_ALL, Battle.DROP_LIGHT,
            Battle.CYBER_HOLOGRAM_DOWN, Battle.CYBER_HOLOGRAM_UP,
        };
        foreach (var weapon in Enum.GetValues<WeaponType>())
        {
            foreach (var attribute in AttackAttributes)
            {
                for (int rank = 0; rank <= HighestRank; rank++)
                {
                    foreach (bool critical in new[] { false, true })
                        names.Add(Battle.GetAttackEffectId(weapon, critical, false, attribute, rank));
                }
            }
        }
        names.Add(Battle.GetAttackEffectId(WeaponType.SWORD, false, true, null, 1));
        foreach (var attribute in AttackAttributes)
        {
            for (int rank = 1; rank <= HighestRank; rank++)
                names.Add(Battle.GetDamageCutEffect(attribute, rank));
        }
        foreach (var type in Enum.GetValues<AttachEffectType>())
        {
            for (int rank = 1; rank <= HighestRank; rank++)
            {
                foreach (int value in new[] { 1, -1 })
                {
                    names.Add(Battle.GetLoopEffectId(type, rank, value));
                    foreach (bool all in new[] { false, true })
                        names.Add(Battle.GetOnceEffectId(type, rank, value, all));
                }
            }
        }
        foreach (var shader in Enum.GetValues<EnemyShader>())
        {
            names.Add(Battle.GetCyberHologramDownId(shader));
            names.Add(Battle.GetCyberHologramUpId(shader));
        }
        // A type that the battle shows no effect for forms a name without a kind, which nothing is made for.
        names.RemoveWhere(name => name.StartsWith("ef_cm__", StringComparison.Ordinal) || name.StartsWith("ef_cm_loop__", StringComparison.Ordinal));
        return [.. names];
    }

    /// <summary>The skill cut-ins' effects, by the actor's attribute and by the kind of skill: bare templates in the battle's set.</summary>
    public static IReadOnlyList<string> CutIns { get; } =
    [
        Battle.SKILL_CUTIN_RED, Battle.SKILL_CUTIN_BLUE, Battle.SKILL_CUTIN_GREEN, Battle.SKILL_CUTIN_WHITE, Battle.SKILL_CUTIN_BLACK,
        Battle.SKILL_CUTIN_ULTIMA, Battle.SKILL_CUTIN_BUFF, Battle.SKILL_CUTIN_DEBUFF, Battle.SKILL_CUTIN_AILMENT, Battle.SKILL_CUTIN_HEAL,
    ];

    /// <summary>
    /// The effects that are bare templates in bundles of their own, which their players ask for by the effect's id: a creature's end, a
    /// big boss's break, the aura, the lottery's, the results' (their reward, level-up and win confetti) and the yard's finish.
    /// </summary>
    public static IReadOnlyList<string> Templates() =>
    [
        Battle.DEAD, Battle.BIG_BOSS_BREAK, "ef_main_aura_10", .. Home.GachaAnimation.GachaAnimationEffectController.EffectNames, ZunaResourceDefine.Effect.Home.BATTLE_RESULT_REWARD,
        ZunaResourceDefine.Effect.Home.BATTLE_RESULT_LVUP, ZunaResourceDefine.Effect.Home.BATTLE_RESULT_WIN_EFFECT,
        ZunaResourceDefine.Effect.Home.TRAINING_FINISH,
    ];
}
