using GameEnum;
using Network;

namespace Lumivane.Protocol;

/// <summary>What the abilities that a character wears add to her cards.</summary>
public static class AbilityRules
{
    public const int SlotCount = 6;

    public static RoundingType RoundingOf(Parameter parameter) =>
        parameter is Parameter.ATTACK or Parameter.DEFENSE or Parameter.HEALTH ? RoundingType.CEIL : RoundingType.FLOOR;

    /// <summary>Sums worn abilities. The character's weapon bonus works on those of her own weapon type, on every parameter.</summary>
    public static ParameterInfo Total(IReadOnlyCollection<WornAbility> abilities, AbilityEffectValueType bonusType, int bonus)
    {
        // Critical-rate effects count in tenths of a percent.
        return new ParameterInfo(
            Sum(Parameter.HEALTH), Sum(Parameter.ATTACK), Sum(Parameter.DEFENSE), Sum(Parameter.SPEED),
            Sum(Parameter.CRITICAL_RATE) / 10f, Sum(Parameter.AGILITY), Sum(Parameter.ACCURACY));

        int Sum(Parameter parameter) => abilities.Sum(ability => ValueOf(ability, parameter, bonusType, bonus));
    }

    static int ValueOf(WornAbility ability, Parameter parameter, AbilityEffectValueType bonusType, int bonus)
    {
        int value = ability.Effects.Where(effect => effect.Type == parameter).Sum(effect => effect.Value);
        if (!ability.MatchesWeapon || bonusType == AbilityEffectValueType.NONE)
            return value;
        if (bonusType == AbilityEffectValueType.FIXED)
            return value + bonus;
        // The rate and its product are doubles on both sides, so that the card screens and the battle agree: 10 % on 100 is a hair
        // above 110 and rounds up to 111, and 15 % on 100 a hair below 115 and rounds down to 114.
        double scaled = (1 + bonus / 100.0) * value;
        return (int)(RoundingOf(parameter) == RoundingType.CEIL ? Math.Ceiling(scaled) : Math.Floor(scaled));
    }
}

/// <summary>The main and sub effects of an ability in a slot, and whether it is of its wearer's weapon type.</summary>
public sealed record WornAbility(bool MatchesWeapon, IReadOnlyList<(Parameter Type, int Value)> Effects);
