/*
 * Names the sound effects and picks the one that fits a battle event. Common lists short cue names
 * that belong to one group, while Battle holds complete ids and builds others from weapon,
 * attribute, rank and attached effect. GetDamageSeId covers hits, GetOnceSeId the moment an effect
 * is applied and GetLoopSeId the time it stays. Ranked sounds go through Tier, which turns a rank
 * counted from 1 into a number counted from 0. Except for the damage cut, these methods return an
 * empty string when no sound is assigned, so callers must be ready for that.
 */
using Game;
using Game.AttachEffect;
using GameEnum;
using static Game.AttachEffect.AttachEffectType;
using Attribute = GameEnum.Attribute;

public static partial class ZunaResourceDefine
{
    /// <summary>Sound effects.</summary>
    public static class SE
    {
        /// <summary>The common group, and the short names of the cues in it.</summary>
        public static class Common
        {
            /// <summary>
            /// Asset and group have the same text but are separate constants, so use the one that
            /// fits the purpose in case they come to differ.
            /// </summary>
            public const string ASSET_NAME = "sud_se_cmn";
            public const string GROUP_NAME = "sud_se_cmn";
            public const string POPUP = "popup";
            public const string SWIPE = "swipe";
            public const string CHANGE = "change";
            public const string OK = "ok";
            public const string TAP = "tap";
            public const string TOP_OK = "top-ok";
            public const string BACK = "back";
            public const string MOVE = "move";
            public const string DRESS = "dress";
            public const string ERROR = "error";
            public const string GACHA01 = "gacha-01";
            public const string GACHA02 = "gacha-02";
            public const string GACHA03 = "gacha-03";
            public const string GACHA04 = "gacha-04";
            public const string GACHA05 = "gacha-05";
            public const string GACHA10 = "gacha-10";
            public const string GACHA99 = "gacha-99";
            public const string GAUGE = "gauge";
            public const string INTIMACY = "intimacy";
            public const string FIGURE = "figure";
            public const string LIMITBREAK01 = "limitbreak-01";
            public const string LIMITBREAK02 = "limitbreak-02";
            public const string POWERUP01 = "powerup-01";
            public const string POWERUP02 = "powerup-02";
            public const string SEAL_FAIL = "seal-fail";
            public const string SEAL_PEEL = "seal-peel";
            public const string SEAL_STICK = "seal-stick";
            public const string SEAL_UP = "seal-up";
            public const string STAMP = "stamp";
            public const string TRAINING01 = "training-01";
            public const string TRAINING02 = "training-02";
            public const string TRAINING03 = "training-03";
            public const string TREASURE01 = "treasure-01";
            public const string TREASURE02 = "treasure-02";
            public const string TREASURE03 = "treasure-03";
            /// <summary>
            /// Unlike the sounds in Battle, this one is a short name within the common group and
            /// means nothing without that group.
            /// </summary>
            public const string BATTLE_LOSE = "lose-01";
            public const string FIRE01 = "fire-01";
            public const string DOOR_OPEN01 = "door-01";
            public const string EVOLUTION01 = "evo-01";
            public const string EVOLUTION02 = "evo-02";
            public const string ROAD1 = "road-01";
            public const string CAMERA = "camera-01";
        }

        /// <summary>
        /// Values here are full ids, not short names within a group as in Common. Private members
        /// starting with an underscore are reached through the methods below.
        /// </summary>
        public static class Battle
        {
            public const string BATTLE_SE_SET_NAME = "ef_battle_se_set";
            public const string SELECTED = "se_bat_target_00";
            public const string CHANGE_LIGHT = "se_bat_change_00";
            public const string DROP_LIGHT = "se_out_open_01";
            public const string CONTINUE = "se_bat_revival_00";
            public const string DEAD = "se_bat_dead_00";
            public const string BOSS_DROP = "se_bat_tresure-01";
            public const string SKILL_CUTIN = "se_bat_cutin_00";
            /// <summary>
            /// The attribute cut-ins are static readonly because their ending comes from a method
            /// call, which a const cannot hold. They are set once when the class is initialised,
            /// and cannot serve as case labels or attribute arguments as the constants around them
            /// can.
            /// </summary>
            public static readonly string SKILL_CUTIN_RED = "se_bat_cutin_" + Attribute.RED.GetAttributeString();
            public static readonly string SKILL_CUTIN_BLUE = "se_bat_cutin_" + Attribute.BLUE.GetAttributeString();
            public static readonly string SKILL_CUTIN_GREEN = "se_bat_cutin_" + Attribute.GREEN.GetAttributeString();
            public static readonly string SKILL_CUTIN_WHITE = "se_bat_cutin_" + Attribute.WHITE.GetAttributeString();
            public static readonly string SKILL_CUTIN_BLACK = "se_bat_cutin_" + Attribute.BLACK.GetAttributeString();
            public static readonly string SKILL_CUTIN_ULTIMA = "se_bat_cutin_" + Attribute.ULTIMA.GetAttributeString();
            public const string SKILL_CUTIN_BUFF = "se_bat_cutin_buf";
            public const string SKILL_CUTIN_DEBUFF = "se_bat_cutin_debuf";
            public const string SKILL_CUTIN_AILMENT = "se_bat_cutin_ailment";
            public const string SKILL_CUTIN_HEAL = "se_bat_cutin_heal";

            const string _DAMAGE_MISS = "se_bat_hit_10";
            const string _DAMAGE_CRITICAL = "se_bat_critical_00";
            const string _DAMAGE_SWORD = "se_bat_hit_swo_00";
            const string _DAMAGE_LANCE = "se_bat_hit_lan_00";
            const string _DAMAGE_HAMMER = "se_bat_hit_ham_00";
            /// <summary>
            /// The shotel shares the sword's sound, so replacing one id leaves the other weapon on
            /// the old sound.
            /// </summary>
            const string _DAMAGE_SHOTEL = "se_bat_hit_swo_00";
            const string _DAMAGE_SATELLITE = "se_bat_hit_fun_00";
            const string _DAMAGE_GUN = "se_bat_hit_gun_00";
            /// <summary>
            /// Two numbers stand side by side without a separator: the attribute's place counted
            /// from 1, then the tier. The second attribute at rank 3 gives se_bat_hit_explo_22.
            /// </summary>
            const string _DAMAGE_ATTR = "se_bat_hit_explo_{0}{1}";
            /// <summary>
            /// The tier is padded to two digits: ranks 0 and 1 both give se_cm_heal_00, and rank 4
            /// gives se_cm_heal_03. No upper limit is applied, so each rank in use needs its sound.
            /// </summary>
            const string _SKILL_HEAL_FORMAT = "se_cm_heal_{0:00}";
            /// <summary>
            /// Healing everyone has one sound for all ranks. Its number lies in the series of the
            /// single heal, which would reach the same id at rank 11.
            /// </summary>
            const string _SKILL_HEAL_ALL = "se_cm_heal_10";
            const string _SKILL_AUTO_HEAL = "ef_cm_auto_00";
            const string _SKILL_RESURRECTION = "se_bat_revival_00";
            const string _SKILL_RELEASE_AILMENT = "se_cm_cure_00";
            const string _SKILL_RELEASE_DEBUFF = "se_cm_clear_00";
            const string _SKILL_RELEASE_BUFF = "se_cm_clear_01";
            const string _SKILL_BUFF_ATK = "se_bat_buffdebuff_01";
            const string _SKILL_BUFF_DEF = "se_bat_buffdebuff_02";
            const string _SKILL_BUFF_SPD = "se_bat_buffdebuff_03";
            const string _SKILL_BUFF_EVA = "se_bat_buffdebuff_04";
            const string _SKILL_DEBUFF_ATK = "se_bat_buffdebuff_11";
            const string _SKILL_DEBUFF_DEF = "se_bat_buffdebuff_12";
            const string _SKILL_DEBUFF_SPD = "se_bat_buffdebuff_13";
            const string _SKILL_DEBUFF_EVA = "se_bat_buffdebuff_14";
            /// <summary>
            /// The two loop ids serve every buff and every debuff, whichever stat is changed. The
            /// numbered ids above them are played once and do depend on the stat.
            /// </summary>
            const string _SKILL_BUFF = "se_bat_buffdebuff_loop_00";
            const string _SKILL_DEBUFF = "se_bat_buffdebuff_loop_10";
            /// <summary>
            /// Ailments have two families: names with hit are for the moment of infliction and used
            /// by GetOnceSeId, those without it are for the lasting state and used by GetLoopSeId.
            /// A new ailment needs an entry in both.
            /// </summary>
            const string _SKILL_HIT_POISON_FORMAT = "se_bat_hit_poison_{0:00}";
            const string _SKILL_HIT_DARKNESS_FORMAT = "se_bat_hit_darkness_{0:00}";
            const string _SKILL_HIT_CONFUSION_FORMAT = "se_bat_hit_confusion_{0:00}";
            const string _SKILL_HIT_SLEEP_FORMAT = "se_bat_hit_sleep_{0:00}";
            const string _SKILL_HIT_PARALYS_FORMAT = "se_bat_hit_paralysis_{0:00}";
            const string _SKILL_POISON_FORMAT = "se_bat_poison_{0:00}";
            const string _SKILL_DARKNESS_FORMAT = "se_bat_darkness_{0:00}";
            const string _SKILL_CONFUSION_FORMAT = "se_bat_confusion_{0:00}";
            const string _SKILL_SLEEP_FORMAT = "se_bat_sleep_{0:00}";
            const string _SKILL_PARALYS_FORMAT = "se_bat_para_{0:00}";
            const string _DAMAGE_CUT = "se_bat_hit_cut_{0:00}";

            /// <param name="attr">Null for a plain physical hit.</param>
            public static string GetDamageSeId(WeaponType type, bool isCritical, bool isMiss, Attribute? attr, int atkRank)
            {
                // The critical sound is for plain hits. A critical hit with an attribute passes on
                // to the tests below and sounds like a normal hit of that attribute.
                if (isCritical && attr == null)
                    return _DAMAGE_CRITICAL;
                // Tested before the attribute, so an attributed attack that misses does not play
                // its explosion.
                if (isMiss)
                    return _DAMAGE_MISS;
                // The number comes from the attribute's position in ALL_ATTRIBUTES, so reordering
                // that list changes the sounds. The first entry at rank 1 gives
                // se_bat_hit_explo_10. An attribute not in the list has index -1, fails the
                // pattern and falls through to the weapon's sound.
                if (attr is { } attribute && GameDefine.ALL_ATTRIBUTES.IndexOf(attribute) is >= 0 and var position)
                    return Fill(_DAMAGE_ATTR, position + 1, Tier(atkRank));
                // Here each weapon type has its own entry, whereas GetAttackEffectId sorts them
                // into slash and blow. A type without an entry gives an empty string.
                return type switch
                {
                    WeaponType.SWORD => _DAMAGE_SWORD,
                    WeaponType.LANCE => _DAMAGE_LANCE,
                    WeaponType.HAMMER => _DAMAGE_HAMMER,
                    WeaponType.SHOTEL => _DAMAGE_SHOTEL,
                    WeaponType.SATELLITE => _DAMAGE_SATELLITE,
                    WeaponType.GUN => _DAMAGE_GUN,
                    _ => "",
                };
            }

            /// <summary>One sound serves every rank.</summary>
            public static string GetDamageCutSeId(int rank) => Fill(_DAMAGE_CUT, 0);

            /// <summary>
            /// Picks the sound for the moment an effect takes hold. The value decides between
            /// raising and lowering a stat, isAll matters only for healing, and rank only for
            /// single heals and ailments.
            /// </summary>
            public static string GetOnceSeId(AttachEffectType type, int rank, int effectValue, bool isAll)
            {
                // A stat change has one type for both directions, such as ATK_UP, so the value is
                // needed to tell them apart. Whatever is not judged a debuff gets the raising
                // sound.
                var isDebuff = AttachEffectManager.IsDebuff(type, effectValue);
                // The bare names are members of AttachEffectType, brought in by the using static
                // directive. Releases are grouped by what they remove, so freeing one ailment
                // sounds the same as freeing all. A type with no arm is silent, so a new one must
                // be added here to be heard.
                return type switch
                {
                    ATK_UP => isDebuff ? _SKILL_DEBUFF_ATK : _SKILL_BUFF_ATK,
                    DEF_UP => isDebuff ? _SKILL_DEBUFF_DEF : _SKILL_BUFF_DEF,
                    SPD_UP => isDebuff ? _SKILL_DEBUFF_SPD : _SKILL_BUFF_SPD,
                    EVA_UP => isDebuff ? _SKILL_DEBUFF_EVA : _SKILL_BUFF_EVA,
                    HEAL => isAll ? _SKILL_HEAL_ALL : Fill(_SKILL_HEAL_FORMAT, Tier(rank)),
                    AUTO_RECOVERY => _SKILL_AUTO_HEAL,
                    RESURRECTION => _SKILL_RESURRECTION,
                    POISON => Fill(_SKILL_HIT_POISON_FORMAT, Tier(rank)),
                    DARKNESS => Fill(_SKILL_HIT_DARKNESS_FORMAT, Tier(rank)),
                    CONFUSION => Fill(_SKILL_HIT_CONFUSION_FORMAT, Tier(rank)),
                    SLEEP => Fill(_SKILL_HIT_SLEEP_FORMAT, Tier(rank)),
                    PARALYS => Fill(_SKILL_HIT_PARALYS_FORMAT, Tier(rank)),
                    STATUS_AILMENT_RELEASE or STATUS_AILMENT_RELEASE_ALL or POISON_RELEASE or DARKNESS_RELEASE or CONFUSION_RELEASE
                        or SLEEP_RELEASE or PARALYS_RELEASE => _SKILL_RELEASE_AILMENT,
                    WEAKENING_RELEASE or WEAKENING_RELEASE_ALL => _SKILL_RELEASE_DEBUFF,
                    PARAMETER_UP_RELEASE or PARAMETER_UP_RELEASE_ALL => _SKILL_RELEASE_BUFF,
                    _ => "",
                };
            }

            /// <summary>
            /// Picks the sound that accompanies an effect while it lasts, in the same order of
            /// tests as GetLoopEffectId, so that sound and particle fall into the same group.
            /// </summary>
            public static string GetLoopSeId(AttachEffectType type, int rank, int effectValue)
            {
                // Buffs and debuffs are settled before the switch and ignore the rank, which
                // leaves the ranked sounds to the ailments.
                if (AttachEffectManager.IsBuff(type, effectValue))
                    return _SKILL_BUFF;
                if (AttachEffectManager.IsDebuff(type, effectValue))
                    return _SKILL_DEBUFF;
                // Rank 1 poison gives se_bat_poison_00 and rank 3 gives se_bat_poison_02.
                // GetLoopEffectId builds an id for any remaining type, but here a type without an
                // arm yields an empty string, so a lasting effect may have a particle and no
                // sound.
                return type switch
                {
                    POISON => Fill(_SKILL_POISON_FORMAT, Tier(rank)),
                    DARKNESS => Fill(_SKILL_DARKNESS_FORMAT, Tier(rank)),
                    CONFUSION => Fill(_SKILL_CONFUSION_FORMAT, Tier(rank)),
                    SLEEP => Fill(_SKILL_SLEEP_FORMAT, Tier(rank)),
                    PARALYS => Fill(_SKILL_PARALYS_FORMAT, Tier(rank)),
                    _ => "",
                };
            }

            /// <summary>Ranks count from 1, sound names from 0.</summary>
            static int Tier(int rank) => Math.Max(0, rank - 1);
        }
    }
}
