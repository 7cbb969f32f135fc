using Network;
using Zuna.Api;

namespace Lumivane.Protocol;

/// <summary>What a card is worth: in battle, as a sub card, as material and when sold.</summary>
public static class CardRules
{
    public const int MaxPhase = 2;
    public const int Agility = 5;
    public const int Accuracy = 100;

    /// <summary>The defaults of the per-rarity settings, from rarity 1 up.</summary>
    static readonly (int Price, int PricePerLevel, int Exp, int ExpShare)[] Defaults =
    [
        (500, 7, 100, 500),
        (1000, 11, 300, 600),
        (10000, 45, 1500, 840),
        (50000, 80, 1800, 1344),
    ];

    /// <summary>20 for the commonest card, and 10 more for each step of rarity and each limit break.</summary>
    public static int MaxLevel(int rarity, int phase) => 10 * (1 + Math.Clamp(rarity, 1, Defaults.Length) + Math.Clamp(phase, 0, MaxPhase));

    /// <summary>A base value at a rate of the card's growth curve, where 1000 leaves it as it is.</summary>
    public static int Scale(int baseValue, int rate) => (int)Math.Ceiling((long)baseValue * rate / 1000.0);

    /// <summary>A card's own parameters at a rate of its growth curve.</summary>
    public static ParameterInfo ParameterAt(CardInitialParameterResponseData initial, int rate, SettingsMasterInfo? settings) => new(
        Scale(initial.health, rate), Scale(initial.attack, rate), Scale(initial.defense, rate), initial.speed,
        settings.GetInt("battle.parameter.critical_hit_probability", 15), Agility, Accuracy);

    /// <summary>What a sub card adds to its main card.</summary>
    public static ParameterInfo SubCardShare(ParameterInfo sub, bool sameWeapon, SettingsMasterInfo? settings)
    {
        float share = settings.GetInt("battle.parameter.sub_card.effect_rate", 3) / 100f;
        if (sameWeapon)
            share += share * (settings.GetInt("battle.parameter.sub_card.same_weapon_effect_rate", 20) / 100f);
        return new ParameterInfo(Of(sub.health), Of(sub.attack), Of(sub.defense), 0, 0, 0, 0);

        int Of(int value) => (int)MathF.Ceiling(share * value);
    }

    /// <summary>The luna that a card sells for.</summary>
    public static int SellPrice(int rarity, int level, SettingsMasterInfo? settings)
    {
        if (!IsKnown(rarity))
            return 0;
        string key = $"card.price_coefficient.{rarity}";
        int initial = settings.GetInt($"{key}.initial_price", Defaults[rarity - 1].Price);
        return initial + settings.GetInt($"{key}.increase_rate", Defaults[rarity - 1].PricePerLevel) * (level - 1);
    }

    /// <summary>The experience that a card gives as material, from the total at which its level began.</summary>
    public static int MaterialExp(int rarity, int levelStartExp, SettingsMasterInfo? settings)
    {
        int tier = IsKnown(rarity) ? rarity : 1;
        string key = $"card.enhance_exp_coefficient.{tier}";
        float share = settings.GetInt($"{key}.material_coefficient", Defaults[tier - 1].ExpShare) / 10000f;
        return (int)MathF.Round(settings.GetInt($"{key}.initial_exp", Defaults[tier - 1].Exp) + share * levelStartExp);
    }

    static bool IsKnown(int rarity) => rarity >= 1 && rarity <= Defaults.Length;
}
