/*
 * Adjusts a card's sort key for the chosen attribute, weapons and leader skill before its power is
 * compared. The Attach methods take a key and return a new one, so they can be chained:
 * GetMemberPowerOrder applies the attribute to attack, then to health, then the leader skill, and
 * stores the result as the card's key for GetCardPower to read. Each step rounds to a whole
 * number, so changing their order can change the result slightly.
 */
using Game.AttachEffect;
using GameEnum;
using Attribute = GameEnum.Attribute;
using Network;

namespace Home.Card;

public static partial class DeckRecommendHelper
{
    /// <summary>
    /// The two attribute factors multiply attack but divide health, with their roles exchanged: a
    /// matching card gets attack times 1.5 and health divided by 0.75, which is about a third more.
    /// </summary>
    public const float GOOD_COMPATIBILITY_COEFFICIENT = 1.5f;
    public const float BAD_COMPATIBILITY_COEFFICIENT = 0.75f;
    public const float WEAPON_COMPATIBILITY_COEFFICIENT = 1.3f;
    public const float WEAPON_BONUS_COEFFICIENT = 1.2f;
    /// <summary>
    /// Share of a sub card's power that GetMemberPower adds: a sub card of power 1000 adds 300, or
    /// 360 with the main card's weapon.
    /// </summary>
    public const float SUB_COEFFICIENT = 0.3f;
    public const int LEADER_CANDIDATE_SIZE = 16;
    public const int LEADER_NOATTR_CANDIDATE_SIZE = 32;

    /// <summary>A copy of the key whose attack is raised for the chosen attribute and lowered for the one weak against it.</summary>
    public static CardSortKey AttachAttributeAttackEffect(Attribute? attr, CardSortKey origin)
    {
        var key = new CardSortKey(origin);
        // With no attribute chosen the copy goes back with its values unchanged.
        if (attr is not { } chosen)
            return key;
        // Rounded up: an attack of 1001 becomes 1502 for the chosen attribute and 751 for the weak
        // one.
        if (key.attribute == chosen)
            key.parameter.SetAttack(Ceil(key.parameter.attack * GOOD_COMPATIBILITY_COEFFICIENT));
        else if (key.attribute == Weak(chosen))
            key.parameter.SetAttack(Ceil(key.parameter.attack * BAD_COMPATIBILITY_COEFFICIENT));
        return key;
    }

    /// <summary>A copy of the key whose health is raised for the chosen attribute and lowered for the one weak against it.</summary>
    public static CardSortKey AttachAttributeHpEffect(Attribute? attr, CardSortKey origin)
    {
        var key = new CardSortKey(origin);
        if (attr is not { } chosen)
            return key;
        // A health of 1000 becomes 1334 for the chosen attribute and 667 for the weak one.
        if (key.attribute == chosen)
            key.parameter.SetHP(Ceil(key.parameter.health / BAD_COMPATIBILITY_COEFFICIENT));
        else if (key.attribute == Weak(chosen))
            key.parameter.SetHP(Ceil(key.parameter.health / GOOD_COMPATIBILITY_COEFFICIENT));
        return key;
    }

    public static CardSortKey AttachWeaponAttackEffect(List<WeaponType> weapons, CardSortKey origin)
    {
        var key = new CardSortKey(origin);
        // An empty list changes nothing, and a weapon listed twice still counts once. An attack of
        // 1001 becomes 1302.
        if (weapons.Contains(key.weaponType))
            key.parameter.SetAttack(Ceil(key.parameter.attack * WEAPON_COMPATIBILITY_COEFFICIENT));
        return key;
    }

    /// <summary>The same-weapon boost of a sub candidate, truncated.</summary>
    public static CardSortKey AttachWeaponEffect(WeaponType weapon, CardSortKey origin)
    {
        var key = new CardSortKey(origin);
        // The cast drops the fraction, unlike Ceil in the other boosts: 1001 becomes 1201, not
        // 1202.
        if (key.weaponType == weapon)
            key.parameter.SetAttack((int)(key.parameter.attack * WEAPON_BONUS_COEFFICIENT));
        return key;
    }

    /// <summary>
    /// ALL matches even when no attribute is given, while a colour needs that very attribute. A
    /// null effect and any other target give false.
    /// </summary>
    public static bool MatchSkillEffectAttribute(SkillEffectInfo? effect, Attribute? targetAttribute) => effect?.target switch
    {
        null => false,
        BattleTargetType.ALL => true,
        BattleTargetType.RED => targetAttribute == Attribute.RED,
        BattleTargetType.BLUE => targetAttribute == Attribute.BLUE,
        BattleTargetType.GREEN => targetAttribute == Attribute.GREEN,
        BattleTargetType.WHITE => targetAttribute == Attribute.WHITE,
        BattleTargetType.BLACK => targetAttribute == Attribute.BLACK,
        _ => false,
    };

    /// <summary>
    /// With no target attribute any leader skill matches, without a look at its effects; a null
    /// skill never does.
    /// </summary>
    public static bool MatchLeaderSkillAttribute(SkillInfo? leaderSkill, Attribute? targetAttribute) =>
        leaderSkill != null && (targetAttribute == null || FirstLevelEffects(leaderSkill).Any(effect => MatchSkillEffectAttribute(effect, targetAttribute)));

    /// <summary>A copy of the key with each first-level effect of the leader skill that reaches the card's attribute applied in turn.</summary>
    public static CardSortKey AttachLeaderSkillEffect(SkillInfo? leaderSkill, CardSortKey origin)
    {
        var key = new CardSortKey(origin);
        // Also keeps a null skill from reaching the loop, which is why leaderSkill can be used
        // there without a check.
        if (!MatchLeaderSkillAttribute(leaderSkill, key.attribute))
            return key;
        var parameter = key.parameter;
        // Effects build on each other: ATK_UP of 10 and then 20 turns 1000 into 1100 and then
        // 1320, not 1300.
        foreach (var effect in FirstLevelEffects(leaderSkill!).Where(effect => MatchSkillEffectAttribute(effect, key.attribute)))
        {
            int v = effect!.detail.value;
            // Effect types other than these three leave the key as it is.
            switch (effect.detail.effectType)
            {
                case AttachEffectType.HP_UP:
                    parameter.SetHP(Raise(parameter.health, v));
                    break;
                case AttachEffectType.ATK_UP:
                    parameter.SetAttack(Raise(parameter.attack, v));
                    break;
                case AttachEffectType.DEF_UP:
                    parameter.SetDefense(Raise(parameter.defense, v));
                    break;
            }
        }
        return key;
    }

    /// <summary>
    /// Only the first entry of the level list is read, so a higher skill level does not change the
    /// score. A skill without levels yields no effects.
    /// </summary>
    static IEnumerable<SkillEffectInfo?> FirstLevelEffects(SkillInfo skill) =>
        skill.skillLevelList.Count > 0 ? skill.skillLevelList[0].effectList : [];

    static Attribute? Weak(Attribute attr) => GameDefine.GetAttributeByCompatibility(attr, Compatibility.BAD, false);

    /// <summary>
    /// Rounds any fraction up to the next whole number.
    /// </summary>
    static int Ceil(float value) => (int)MathF.Ceiling(value);

    // Integer percent, the product first, the division truncating.
    static int Raise(int value, int percent) => (int)((long)value * (percent + 100) / 100);
}
