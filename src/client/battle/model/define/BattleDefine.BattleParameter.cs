using Lumivane.Protocol;
using Network;

namespace Game;

public static partial class BattleDefine
{
    /// <summary>
    /// The tunables of the rules, read from the settings master at every use, each with its default; those of the damage formula are
    /// the services' too, which bound what a battle's end may report by them.
    /// </summary>
    public static class BattleParameter
    {
        public static int ARENA_TURN_LIMIT => Get("arena.turn_limit", 140);
        public static int CRITICAL_DEFENSE_DOWN_PERCENT => BattleTunable.CriticalDefenseDown.Of(_settings);
        public static int CRITICAL_DAMAGE_UP_PERCENT => BattleTunable.CriticalDamageUp.Of(_settings);
        public static int CRITICAL_HIT_PROBABILITY => Get("battle.parameter.critical_hit_probability", 15);
        public static int NEAR_MISS_DAMAGE_RATE => Get("battle.parameter.near_miss_damage_rate", 0);
        public static int ATTACK_COEFFICIENT => BattleTunable.AttackCoefficient.Of(_settings);
        public static int DEFENSE_COEFFICIENT => BattleTunable.DefenseCoefficient.Of(_settings);
        public static int DAMAGE_RANGE => BattleTunable.DamageRange.Of(_settings);
        public static int SPEED_RANDOM_RANGE => Get("battle.parameter.speed_range", 3);
        public static int ADVANTAGE_ATTRIBUTE_DAMAGE_FLUCTUATION => BattleTunable.AdvantageDamage.Of(_settings);

        public static int ADVANTAGE_ATTRIBUTE_EFFECT_PROBABILITY_FLUCTUATION =>
            Get("battle.parameter.advantage_attribute.effect_probability_fluctuation", 15);

        public static int DISADVANTAGE_ATTRIBUTE_DAMAGE_FLUCTUATION => BattleTunable.DisadvantageDamage.Of(_settings);

        public static int DISADVANTAGE_ATTRIBUTE_EFFECT_PROBABILITY_FLUCTUATION =>
            Get("battle.parameter.disadvantage_attribute.effect_probability_fluctuation", 15);

        public static int ATTACH_EFFECT_ACCURACY_BASE_UNIT_DEXTERITY => Get("battle.parameter.attach_effect_accuracy.base_unit_dexterity", 100);
        public static int ATTACH_EFFECT_ACCURACY_BASE_UNIT_EVASION => Get("battle.parameter.attach_effect_accuracy.base_unit_evasion", 5);

        public static int ATTACH_EFFECT_ACCURACY_DEXTERITY_CALIBRATION_PERCENT =>
            Get("battle.parameter.attach_effect_accuracy.dexterity_calibration_percent", 10);

        public static int ATTACH_EFFECT_ACCURACY_EVASION_CALIBRATION_PERCENT =>
            Get("battle.parameter.attach_effect_accuracy.evasion_calibration_percent", 10);

        /// <summary>The share by which a weak weapon's attack grows: the setting in percent, as a fraction.</summary>
        public static float WEAK_WEAPON_COEFFICIENT => BattleTunable.WeakWeapon.Of(_settings) / PERCENT_100F;

        static int Get(string key, int defaultValue) => _settings.GetInt(key, defaultValue);
    }
}
