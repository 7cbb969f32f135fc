using GameEnum;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// Takes in the abilities that the host gives every player: rows of the ability tables in turn, at levels, weapon types and sub
/// effects that vary from one to the next and acquired a second apart, so that lists of them sort in every order.
/// </summary>
static class AbilityGrants
{
    public static void Settle(Call call)
    {
        var taken = call.Player.Get<AbilityGrantsTaken>();
        var rows = call.Content.Rows<AbilityParameterMasterResponseData>();
        var held = call.Player.Get<UserAbilityResponseDto>();
        foreach (var grant in call.Services.Controls.AbilitiesGivenAfter(taken.serial))
        {
            var made = new List<UserAbilityAbilitiesResponseData>(grant.Count);
            for (int i = 0; i < grant.Count && rows.Length > 0; i++)
            {
                int n = taken.given + i;
                made.Add(Make(call, rows[n % rows.Length], n, call.Now - (ulong)(grant.Count - i) * 1000));
            }
            held.abilities = [.. held.abilities ?? [], .. made];
            taken.given += grant.Count;
            taken.serial = grant.Serial;
        }
    }

    /// <summary>An ability of a table row at the n-th level of a cycle, its sub effects those that its level brings.</summary>
    public static UserAbilityAbilitiesResponseData Make(Call call, AbilityParameterMasterResponseData row, int n, ulong time)
    {
        int level = 1 + n * 7 % AbilityGrowth.MaxLevel;
        var weapons = Enum.GetValues<WeaponType>();
        var kinds = new[] { AbilityEffectType.SPEED, AbilityEffectType.ACCURACY, AbilityEffectType.AGILITY, AbilityEffectType.CRITICAL_RATE };
        var parameters = row.parameters ?? [];
        return new()
        {
            user_ability_id = $"ab{call.Chance.NextInt64():x16}",
            rarity = row.rarity,
            level = level,
            weapon_type = weapons[n / 3 % weapons.Length].ToString(),
            name = row.name,
            base_value = row.base_value,
            main_effect = new()
            {
                effect_type = row.effect_type.ToString(),
                value = parameters.FirstOrDefault(entry => entry.level == level)?.value ?? row.base_value,
                value_type = nameof(AbilityEffectValueType.FIXED),
            },
            sub_effects = [.. Enumerable.Range(0, level / 3).Select(k => kinds[(n + k) % kinds.Length]).Select(kind => new UserAbilityAbilitiesSubEffectsResponseData
            {
                effect_type = kind.ToString(),
                value = AbilityGrowth.SubEffectValue(kind, row.rarity, call.Chance),
                value_type = nameof(AbilityEffectValueType.FIXED),
            })],
            time = new() { create = time, update = time },
            resource_id = $"{row.effect_type.ToString().ToLowerInvariant()}_{row.rarity.ToString().ToLowerInvariant()}",
        };
    }
}


/// <summary>Abilities that a reward names by main effect, rarity and weapon, such as an enemy's drop.</summary>
public static class AbilityRewards
{
    /// <summary>The table row of a reward's main effect and rarity, of its base value where it names one.</summary>
    public static AbilityParameterMasterResponseData? RowOf(Lumivane.Server.Host.GameContent content, AbilityEffectType effect, AbilityRarity rarity, int baseValue = 0)
    {
        var rows = content.Rows<AbilityParameterMasterResponseData>().Where(row => row.effect_type == effect && row.rarity == rarity).ToList();
        return rows.FirstOrDefault(row => row.base_value == baseValue) ?? rows.FirstOrDefault();
    }

    /// <summary>The reward of a drop, as the drop lists and the battle's end show it.</summary>
    public static RewardNormalAbilityResponseData Reward(AbilityParameterMasterResponseData row, WeaponType weapon) => new()
    {
        effect_type = row.effect_type, rarity = row.rarity, weapon_type = weapon, name = row.name, base_value = row.base_value,
        value_type = AbilityValueType.FIXED, resource_id = ResourceOf(row),
    };

    /// <summary>Gives the player a new ability of the reward at the first level, with no sub effect yet.</summary>
    /// <exception cref="ApiRefusal">The tables hold no ability of the reward's main effect and rarity.</exception>
    public static void Grant(Call call, IRewardAbility reward)
    {
        var row = RowOf(call.Content, reward.effect_type, reward.rarity, reward.base_value)
            ?? throw new ApiRefusal("master_invalid", $"There is no ability of {reward.effect_type} at {reward.rarity}.", 500);
        var held = call.Player.Get<UserAbilityResponseDto>();
        var first = (row.parameters ?? []).OrderBy(entry => entry.level).FirstOrDefault();
        held.abilities = [.. held.abilities ?? [], new()
        {
            user_ability_id = $"ab{call.Chance.NextInt64():x16}",
            rarity = row.rarity,
            level = 1,
            weapon_type = reward.weapon_type.ToString(),
            name = row.name,
            base_value = row.base_value,
            main_effect = new()
            {
                effect_type = row.effect_type.ToString(),
                value = first?.value ?? row.base_value,
                value_type = nameof(AbilityEffectValueType.FIXED),
            },
            sub_effects = [],
            time = new() { create = call.Now, update = call.Now },
            resource_id = ResourceOf(row),
        }];
    }

    /// <summary>How many more abilities the settings let the player keep; without a limit, as many as may be.</summary>
    public static int Room(Call call)
    {
        int limit = call.Content.Rows<SettingsMasterResponseData>().FirstOrDefault(row => row.key == "ability.limit")?.int_value ?? 0;
        return limit > 0 ? Math.Max(limit - (call.Player.Get<UserAbilityResponseDto>().abilities?.Length ?? 0), 0) : int.MaxValue;
    }

    static string ResourceOf(AbilityParameterMasterResponseData row) =>
        $"{row.effect_type.ToString().ToLowerInvariant()}_{row.rarity.ToString().ToLowerInvariant()}";
}

/// <summary>How far the host's ability grants have been taken in by this player.</summary>
public sealed class AbilityGrantsTaken
{
    public long serial;
    public int given;
}
