/*
 * Names the particle effects by asset id, so that callers take a string from here and need not
 * spell ids themselves. Emotion and Home hold complete ids, while Battle adds methods that choose
 * or build an id from the weapon, attribute, rank or attached effect in play. Battle's public
 * constants can be used as they stand; its private ones, marked by a leading underscore, are
 * templates or prefixes which those methods finish. The classes keep no changing state, so the
 * methods may be called in any order.
 */
using Game;
using Game.AttachEffect;
using GameEnum;
using Attribute = GameEnum.Attribute;

public static partial class ZunaResourceDefine
{
    /// <summary>Particle effects.</summary>
    public static class Effect
    {
        public static class Emotion
        {
            public const string HEART = "ef_out_emotion_heart";
            public const string FLOWER = "ef_out_emotion_flower";
            public const string NOTES = "ef_out_emotion_notes";
            public const string QUESTION = "ef_out_emotion_question";
            public const string SURPRISE = "ef_out_emotion_surprise";
            public const string BUZZ = "ef_out_emotion_buzz";
        }

        public static class Home
        {
            public const string TAP = "ef_out_tap";
            public const string BATTLE_RESULT_REWARD = "ef_out_result_00";
            public const string BATTLE_RESULT_LVUP = "ef_out_result_01";
            public const string BATTLE_RESULT_WIN_EFFECT = "ef_out_par_02";
            public const string TRAINING_FINISH = "ef_out_trainingfin_00";
        }

        public static class Battle
        {
            public const string BATTLE_EFFECT_SET_NAME = "ef_battle_effect_set";
            public const string SELECTED = "ef_cm_target";
            public const string CHANGE_LIGHT = "ef_cm_changelight";
            public const string DAMAGE_MISS = "ef_cm_damage_miss";
            public const string DAMAGE_BLOW = "ef_cm_damage_hit_blow";
            public const string DAMAGE_BLOW_CRITICAL = "ef_cm_damage_hit_blow_critical";
            public const string DAMAGE_SLASH = "ef_cm_damage_hit_slash";
            public const string DAMAGE_SLASH_CRITICAL = "ef_cm_damage_hit_slash_critical";
            public const string ATK_UP_BY_DEBUFF = "ef_cm_atk_up_by_debuff";
            public const string ATK_UP_BY_AILMENT = "ef_cm_atk_up_by_ailment";
            public const string ATK_UP_BY_BUFF = "ef_cm_atk_up_by_buff";
            public const string ATK_UP_BY_SELF_ATTACK = "ef_cm_hit_up_04";
            public const string LOOP_BUFF = "ef_cm_loop_buff";
            public const string LOOP_DEBUFF = "ef_cm_loop_debuff";
            public const string DEAD = "ef_ene_dead_00";
            public const string CONTINUE_ALL = "ef_cm_revival_continue";
            public const string DROP_LIGHT = "ef_out_open_drop";
            public const string SKILL_CUTIN_RED = "ef_ui_skillcutin_10";
            public const string SKILL_CUTIN_BLUE = "ef_ui_skillcutin_20";
            public const string SKILL_CUTIN_GREEN = "ef_ui_skillcutin_30";
            public const string SKILL_CUTIN_WHITE = "ef_ui_skillcutin_40";
            public const string SKILL_CUTIN_BLACK = "ef_ui_skillcutin_50";
            public const string SKILL_CUTIN_ULTIMA = "ef_ui_skillcutin_60";
            public const string SKILL_CUTIN_BUFF = "ef_ui_spcutin_00";
            public const string SKILL_CUTIN_DEBUFF = "ef_ui_spcutin_01";
            public const string SKILL_CUTIN_AILMENT = "ef_ui_spcutin_02";
            public const string SKILL_CUTIN_HEAL = "ef_ui_spcutin_03";
            public const string CYBER_HOLOGRAM_DOWN = "ef_cm_towerhologram_down";
            public const string CYBER_HOLOGRAM_UP = "ef_cm_towerhologram_up";
            public const string BIG_BOSS_BREAK = "ef_bos_break_00";

            /// <summary>
            /// The first placeholder takes the attribute's string and the second the rank, so the
            /// argument order in the Fill calls must match. The same order holds for the three
            /// templates below.
            /// </summary>
            const string _DAMAGE_ATTR = "ef_cm_damage_hit_explo_{0}_lv{1}";
            const string _ONCE_FORMAT = "ef_cm_{0}_lv{1}";
            const string _LOOP_FORMAT = "ef_cm_loop_{0}_lv{1}";
            const string _DAMAGE_CUT = "ef_cm_barrier_{0}_lv{1}";
            /// <summary>
            /// The two hologram prefixes end in an underscore because Hologram appends the
            /// attribute's string directly, without Fill. The plain ids above lack that underscore
            /// and are used whole.
            /// </summary>
            const string _CYBER_HOLOGRAM_DOWN_PREFIX = "ef_cm_towerhologram_down_";
            const string _CYBER_HOLOGRAM_UP_PREFIX = "ef_cm_towerhologram_up_";

            /// <param name="attr">Null for a plain physical hit.</param>
            public static string GetAttackEffectId(WeaponType type, bool isCritical, bool isMiss, Attribute? attr, int rank)
            {
                // A miss is tested first, so it hides the attribute, the weapon and the critical
                // flag.
                if (isMiss)
                    return DAMAGE_MISS;
                // An attributed hit looks the same for every weapon and for critical and normal
                // hits. The rank is raised to at least 1, so ranks 0 and 1 both end in lv1, while
                // rank 3 ends in lv3.
                if (attr is { } attribute)
                    return Fill(_DAMAGE_ATTR, attribute.GetAttributeString(), Math.Max(1, rank));
                // Plain hits come in two families. These three weapons slash, and any other type,
                // one added later included, falls through to the blow effects.
                if (type is WeaponType.SWORD or WeaponType.LANCE or WeaponType.SHOTEL)
                    return isCritical ? DAMAGE_SLASH_CRITICAL : DAMAGE_SLASH;
                return isCritical ? DAMAGE_BLOW_CRITICAL : DAMAGE_BLOW;
            }

            /// <summary>
            /// Without an attribute the word none fills the gap, so rank 2 gives
            /// ef_cm_barrier_none_lv2. The rank goes in as given, without the lower limit that
            /// GetAttackEffectId applies.
            /// </summary>
            public static string GetDamageCutEffect(Attribute? type, int rank) =>
                Fill(_DAMAGE_CUT, type is { } attribute ? attribute.GetAttributeString() : "none", rank);

            /// <summary>
            /// The middle word comes from the effect type, its value and whether it hits all
            /// targets, so the same type can lead to different ids. The rank is not limited here.
            /// </summary>
            public static string GetOnceEffectId(AttachEffectType type, int rank, int effectValue, bool isAll) =>
                Fill(_ONCE_FORMAT, type.EffectTypeToDescription(effectValue, isAll), rank);

            /// <summary>
            /// Gives the effect that stays on a unit while something is attached to it. Rank and
            /// type matter only for what is neither a buff nor a debuff.
            /// </summary>
            public static string GetLoopEffectId(AttachEffectType type, int rank, int effectValue)
            {
                if (AttachEffectManager.IsBuff(type, effectValue))
                    return LOOP_BUFF;
                if (AttachEffectManager.IsDebuff(type, effectValue))
                    return LOOP_DEBUFF;
                // Loops have no variant for all targets, hence the fixed false.
                return Fill(_LOOP_FORMAT, type.EffectTypeToDescription(effectValue, false), rank);
            }

            public static string GetCyberHologramDownId(EnemyShader shaderType) =>
                Hologram(shaderType, _CYBER_HOLOGRAM_DOWN_PREFIX, CYBER_HOLOGRAM_DOWN);

            public static string GetCyberHologramUpId(EnemyShader shaderType) =>
                Hologram(shaderType, _CYBER_HOLOGRAM_UP_PREFIX, CYBER_HOLOGRAM_UP);

            /// <summary>
            /// Only a cyber shader is converted to an attribute; any other shader gets the plain id
            /// and ToAttribute is not called for it. Both directions share this rule, so the up and
            /// down ids of one shader stay a matching pair.
            /// </summary>
            static string Hologram(EnemyShader shader, string colouredPrefix, string plain) =>
                shader.IsCyberShader() ? colouredPrefix + shader.ToAttribute().GetAttributeString() : plain;
        }
    }
}
