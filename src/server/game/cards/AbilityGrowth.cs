using GameEnum;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// A character's abilities: wearing them in her six slots, locking, enhancing, resetting and selling them. Levels, values, costs
/// and prices come from the ability tables, never from the client. An ability is worn by one character in one slot at a time; a
/// worn or locked ability is never sold, and a refusal rolls the whole batch back, so nothing of it is spent.
/// </summary>
sealed class AbilityGrowth
{
    /// <summary>The highest level of an ability.</summary>
    public const int MaxLevel = 10;

    /// <summary>The levels at which an ability gains a sub effect.</summary>
    static readonly int[] SubEffectLevels = [3, 6, 9];

    /// <summary>The kinds that a sub effect can be; critical rate counts in tenths of a percent.</summary>
    static readonly AbilityEffectType[] SubEffectKinds =
        [AbilityEffectType.SPEED, AbilityEffectType.ACCURACY, AbilityEffectType.AGILITY, AbilityEffectType.CRITICAL_RATE];

    internal static readonly string[] Slots = [.. Enumerable.Range(0, AbilityRules.SlotCount).Select(slot => $"ability{slot}")];

    [ApiMethod]
    public AbilitySetResponseDto AbilitySet(Call call, AbilitySetRequest request)
    {
        var characters = call.Player.Get<UserCharacterResponseDto>().characters ?? [];
        var character = characters.FirstOrDefault(one => one.character_id == request.character_id)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"The player has not met {request.character_id}.", 404);
        var entries = request.abilities ?? [];
        if (entries.Count is 0 or > AbilityRules.SlotCount)
            throw ApiRefusal.Parameter($"A set names 1 to {AbilityRules.SlotCount} slots, not {entries.Count}.");
        if (entries.Select(entry => entry.position).Distinct(StringComparer.Ordinal).Count() != entries.Count)
            throw ApiRefusal.Parameter("A slot is named twice.");
        var placed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            if (!Slots.Contains(entry.position, StringComparer.Ordinal))
                throw ApiRefusal.Parameter($"There is no ability slot {entry.position}.");
            if (entry.user_ability_id.Length == 0)
                continue;
            Owned(call, entry.user_ability_id);
            if (!placed.Add(entry.user_ability_id))
                throw ApiRefusal.Parameter($"The ability {entry.user_ability_id} is named twice.");
        }

        // An ability set here leaves wherever it was worn before, on this character or another.
        foreach (var one in characters)
        {
            foreach (var slot in Slots)
            {
                if (placed.Contains(Get(one.abilities, slot)))
                    Set(one.abilities, slot, "");
            }
        }
        foreach (var entry in entries)
            Set(character.abilities, entry.position, entry.user_ability_id);
        character.time.update = call.Now;
        if (placed.Count > 0)
            Missions.Progress(call, nameof(MissionType.ability_set), placed.Count);
        return new() { success = true };
    }

    [ApiMethod]
    public AbilityUnsetAllResponseDto AbilityUnsetAll(Call call, AbilityUnsetAllRequest request)
    {
        foreach (var character in call.Player.Get<UserCharacterResponseDto>().characters ?? [])
        {
            foreach (var slot in Slots)
                Set(character.abilities, slot, "");
        }
        return new() { success = true };
    }

    [ApiMethod]
    public AbilityChangeStatusResponseDto AbilityChangeStatus(Call call, AbilityChangeStatusRequest request)
    {
        var ability = Owned(call, request.user_ability_id);
        ability.locked = request.@lock;
        ability.time.update = call.Now;
        return new() { success = true };
    }

    /// <summary>
    /// Tries to raise an ability: a limit of 0 tries once, a higher one tries again until that level or until the luna runs out. A try
    /// costs the luna of the next level's row; it raises the level at a chance that grows with each failure in a row, and always on the
    /// last try that the ability's rarity and that level allow.
    /// </summary>
    [ApiMethod]
    public AbilityEnhanceResponseDto AbilityEnhance(Call call, AbilityEnhanceRequest request)
    {
        var ability = Owned(call, request.@base);
        if (ability.level >= MaxLevel)
            throw new ApiRefusal("ability.max_level", $"The ability {ability.user_ability_id} is at its highest level.");
        if (request.limit != 0 && (request.limit <= ability.level || request.limit > MaxLevel))
            throw ApiRefusal.Parameter($"An ability at level {ability.level} cannot be enhanced to {request.limit}.");
        var row = Row(call, ability);
        var before = Snapshot<AbilityEnhanceBeforeResponseData, AbilityEnhanceBeforeMainEffectResponseData, AbilityEnhanceBeforeSubEffectsResponseData>(ability);
        var user = Base.Current(call);
        int target = request.limit == 0 ? ability.level + 1 : request.limit;
        long cost = 0;
        int tries = 0;
        bool great = false;
        while (ability.level < target)
        {
            var next = Level(row, ability.level + 1);
            if (user.luna < next.luna)
            {
                if (tries == 0)
                    throw new ApiRefusal(ApiRefusal.Insufficient, "Not enough luna.");
                break;
            }
            Charges.Charge(call, Luna(next.luna));
            cost += next.luna;
            tries++;
            int allowed = Math.Max(1, TryCount(call, ability.rarity, ability.level + 1));
            bool certain = ability.continuous_fail_count + 1 >= allowed;
            // Each failure in a row makes the next try likelier, up to the certain one.
            bool lucky = !certain && call.Chance.NextDouble() < (ability.continuous_fail_count + 1.0) / allowed;
            if (!certain && !lucky)
            {
                ability.continuous_fail_count++;
                if (request.limit == 0)
                    break;
                continue;
            }
            great |= lucky && ability.continuous_fail_count == 0 && allowed > 1;
            ability.level++;
            ability.continuous_fail_count = 0;
            ability.main_effect.value = next.value;
            if (SubEffectLevels.Contains(ability.level))
                AddSubEffect(call, ability);
        }
        ability.time.update = call.Now;
        Missions.Progress(call, nameof(MissionType.ability_enhance), tries);
        return new()
        {
            success = true,
            great_success = great,
            before = before,
            after = Snapshot<AbilityEnhanceAfterResponseData, AbilityEnhanceAfterMainEffectResponseData, AbilityEnhanceAfterSubEffectsResponseData>(ability),
            consumptions = Luna((int)cost),
            cost = (int)cost,
        };
    }

    /// <summary>Takes an ability back to level 1, with its first value and no sub effects, for one reset item.</summary>
    [ApiMethod]
    public AbilityResetResponseDto AbilityReset(Call call, AbilityResetRequest request)
    {
        var ability = Owned(call, request.@base);
        if (ability.level <= 1)
            throw new ApiRefusal("ability.min_level", $"The ability {ability.user_ability_id} is at level 1 already.");
        var item = Settings(call).GetString("ability.reset_item_id", null);
        if (string.IsNullOrEmpty(item))
            throw new ApiRefusal("master_invalid", "No item resets abilities.", 500);
        var cost = new ConsumptionDto { item = [new() { item_id = item, quantity = 1 }] };
        Charges.Charge(call, cost);
        ability.level = 1;
        ability.main_effect.value = Level(Row(call, ability), 1).value;
        ability.sub_effects = [];
        ability.continuous_fail_count = 0;
        ability.time.update = call.Now;
        return new()
        {
            after = Snapshot<AbilityResetAfterResponseData, AbilityResetAfterMainEffectResponseData, AbilityResetAfterSubEffectsResponseData>(ability),
            consumptions = cost,
        };
    }

    /// <summary>Sells abilities for luna by their present level; the price must be the one the player was shown.</summary>
    [ApiMethod]
    public AbilitySellResponseDto AbilitySell(Call call, AbilitySellRequest request)
    {
        var ids = request.user_ability_ids ?? [];
        // A bulk sale takes every ability that its ticks allow, so no count but what the player holds bounds it: each id must be
        // owned and named once.
        if (ids.Count == 0)
            throw ApiRefusal.Parameter("A sale takes at least one ability.");
        if (ids.Distinct(StringComparer.Ordinal).Count() != ids.Count)
            throw ApiRefusal.Parameter("An ability is named twice in one sale.");
        var worn = Worn(call);
        long price = 0;
        foreach (var id in ids)
        {
            var ability = Owned(call, id);
            if (ability.locked)
                throw new ApiRefusal("ability.locked", $"The ability {id} is locked.");
            if (worn.Contains(id))
                throw new ApiRefusal("ability.in_use", $"The ability {id} is worn.");
            price += Level(Row(call, ability), ability.level).sell;
        }
        if (price != request.price)
            throw ApiRefusal.Parameter($"The sale is worth {price}, not {request.price}.");
        if (price > int.MaxValue)
            throw new ApiRefusal("user.point_full", $"{price} is more than can be held.");
        var held = call.Player.Get<UserAbilityResponseDto>();
        var sold = ids.ToHashSet(StringComparer.Ordinal);
        held.abilities = [.. (held.abilities ?? []).Where(ability => !sold.Contains(ability.user_ability_id))];
        Missions.Progress(call, nameof(MissionType.ability_sell), ids.Count);
        var reward = new RewardDto { normal = new() { point = [new() { type = PointType.LUNA, quantity = price }] } };
        return new() { rewards = Grants.Grant(call, reward) };
    }

    /// <summary>The ids of every ability that some character wears.</summary>
    public static HashSet<string> Worn(Call call) =>
        (call.Player.Get<UserCharacterResponseDto>().characters ?? [])
            .SelectMany(character => Slots.Select(slot => Get(character.abilities, slot)))
            .Where(id => id.Length > 0)
            .ToHashSet(StringComparer.Ordinal);

    static UserAbilityAbilitiesResponseData Owned(Call call, string id) =>
        (call.Player.Get<UserAbilityResponseDto>().abilities ?? []).FirstOrDefault(ability => ability.user_ability_id == id)
            ?? throw new ApiRefusal("ability.not_found", $"No ability {id}.", 404);

    static AbilityParameterMasterResponseData Row(Call call, UserAbilityAbilitiesResponseData ability) =>
        call.Content.Rows<AbilityParameterMasterResponseData>().FirstOrDefault(row =>
            row.effect_type.ToString() == ability.main_effect.effect_type && row.rarity == ability.rarity && row.base_value == ability.base_value)
            ?? throw new ApiRefusal("master_invalid", $"No ability row {ability.main_effect.effect_type}_{ability.rarity}_{ability.base_value}.", 500);

    static AbilityParameterParametersResponseData Level(AbilityParameterMasterResponseData row, int level) =>
        row.parameters?.FirstOrDefault(entry => entry.level == level)
            ?? throw new ApiRefusal("master_invalid", $"The ability row {row.effect_type}_{row.rarity}_{row.base_value} has no level {level}.", 500);

    static int TryCount(Call call, AbilityRarity rarity, int level) =>
        call.Content.Rows<AbilitySettingMasterResponseData>().FirstOrDefault(row => row.rarity == rarity.ToString() && row.level == level)?.max_try_count ?? 1;

    /// <summary>A sub effect of a kind that the ability lacks; those it has keep their values.</summary>
    static void AddSubEffect(Call call, UserAbilityAbilitiesResponseData ability)
    {
        var held = (ability.sub_effects ?? []).Select(effect => effect.effect_type).ToHashSet(StringComparer.Ordinal);
        var free = SubEffectKinds.Where(kind => !held.Contains(kind.ToString())).ToArray();
        if (free.Length == 0)
            return;
        var kind = free[call.Chance.Next(free.Length)];
        ability.sub_effects = [.. ability.sub_effects ?? [], new()
        {
            effect_type = kind.ToString(),
            value = SubEffectValue(kind, ability.rarity, call.Chance),
            value_type = nameof(AbilityEffectValueType.FIXED),
        }];
    }

    /// <summary>A sub effect's value grows with the rarity; critical rate is in tenths of a percent.</summary>
    public static int SubEffectValue(AbilityEffectType kind, AbilityRarity rarity, Random chance)
    {
        int step = (int)rarity + 1;
        return kind == AbilityEffectType.CRITICAL_RATE ? 5 * step + chance.Next(5) : 3 * step + chance.Next(3);
    }

    static ConsumptionDto Luna(int amount) => new() { point = [new() { type = PointType.LUNA, quantity = amount }] };

    static SettingsMasterInfo Settings(Call call) =>
        new(new SettingsMasterResponseDto { data = call.Content.Rows<SettingsMasterResponseData>() });

    static TState Snapshot<TState, TMain, TSub>(UserAbilityAbilitiesResponseData ability)
        where TState : AbilityStateData<TMain, TSub>, new()
        where TMain : TypedAbilityEffectData, new()
        where TSub : TypedAbilityEffectData, new() => new()
        {
            level = ability.level,
            main_effect = Typed<TMain>(ability.main_effect),
            sub_effects = [.. (ability.sub_effects ?? []).Select(Typed<TSub>)],
        };

    static T Typed<T>(AbilityEffectData effect) where T : TypedAbilityEffectData, new() => new()
    {
        effect_type = Enum.TryParse<AbilityEffectType>(effect.effect_type, out var type) ? type : default,
        value = effect.value,
        value_type = Enum.TryParse<AbilityValueType>(effect.value_type, out var valueType) ? valueType : AbilityValueType.FIXED,
    };

    internal static string Get(UserCharacterCharactersAbilitiesResponseData abilities, string slot) =>
        (string?)typeof(UserCharacterCharactersAbilitiesResponseData).GetField(slot)!.GetValue(abilities) ?? "";

    internal static void Set(UserCharacterCharactersAbilitiesResponseData abilities, string slot, string ability) =>
        typeof(UserCharacterCharactersAbilitiesResponseData).GetField(slot)!.SetValue(abilities, ability);
}
