using GameEnum;
using Zuna.Api;
using Attribute = GameEnum.Attribute;

namespace Network;

/// <summary>A scored stage's ranking: the player's own best, the best and the latest clears of others, and the stage's boss.</summary>
public sealed class BattleSettingStageScoreInfo(StagerankingGetInfoResponseDto dto)
{
    public int score { get; } = dto.score;
    public QuestStageGrade grade { get; } = dto.grade;
    public List<BattleSettingWinnerInfo> topList { get; } = [.. (dto.top_list ?? []).Select(entry => new BattleSettingWinnerInfo(entry))];
    public List<BattleSettingWinnerInfo> latestList { get; } = [.. (dto.latest_list ?? []).Select(entry => new BattleSettingWinnerInfo(entry))];
    public EventScoreStageInfo stageAddInfo { get; } = new(dto.stage_info);
}

/// <summary>One clear of another player, with the deck that won.</summary>
public sealed class BattleSettingWinnerInfo
{
    public BattleSettingWinnerInfo(StageClearData dto)
    {
        (userId, score, grade, userName) = (dto.user_id, dto.score, dto.grade, dto.name);
        deck = [.. dto.Deck.Select(slot => new BattleSettingWinnerDeckSlotInfo(slot))];
        (maxDamage, turnCount, totalDamage) = (dto.max_boss_damage, dto.turn, dto.total_damage);
    }

    public string userId { get; }
    public int score { get; }
    public QuestStageGrade grade { get; }
    public string userName { get; }
    public List<BattleSettingWinnerDeckSlotInfo> deck { get; }
    /// <summary>Always false: a stage ranking's clears say nothing of a supporter, so the deck viewer shows every slot in its place.</summary>
    public bool isSupporter => false;
    public int maxDamage { get; }
    public int turnCount { get; }
    public int totalDamage { get; }
    public int rank { get; set; }

    public BattleSettingWinnerCardInfo? GetLeaderCardInfo() => deck.FirstOrDefault()?.main;

    /// <summary>
    /// The slot at a display position, the leader at 0. In the supporter format the last slot is the supporter's and shows at 3 only.
    /// </summary>
    public BattleSettingWinnerDeckSlotInfo? GetMember(int index, bool supportFormat)
    {
        if (supportFormat && index == 3)
            return deck.LastOrDefault();
        if (supportFormat && index < 3 && deck.Count == index + 1)
            return null;
        return index >= 0 && index < deck.Count ? deck[index] : null;
    }
}

/// <summary>One slot of a winning deck, with the parameters that its cards and abilities give.</summary>
public sealed class BattleSettingWinnerDeckSlotInfo
{
    public BattleSettingWinnerDeckSlotInfo(WinnerSlotData dto)
    {
        main = new BattleSettingWinnerCardInfo(dto.MainCard);
        sub = [.. dto.SubCards.Select(card => new BattleSettingWinnerCardInfo(card))];
        abilities = new BattleSettingWinnerSlotAbility(dto.Abilities);
        (additionalParams, totalParams) = _CulcSlotParameter();
    }

    public BattleSettingWinnerCardInfo main { get; }
    public List<BattleSettingWinnerCardInfo> sub { get; }
    public BattleSettingWinnerSlotAbility abilities { get; }
    public ParameterInfo additionalParams { get; }
    public ParameterInfo totalParams { get; }

    /// <summary>The main card at 0 and below, then the sub cards; none past them.</summary>
    public BattleSettingWinnerCardInfo? GetSlotCardInfo(int index) =>
        index < 1 ? main : index <= sub.Count ? sub[index - 1] : null;

    /// <summary>The abilities' bonus and each sub card's health, attack and defense, on top of the main card's own.</summary>
    (ParameterInfo Additional, ParameterInfo Total) _CulcSlotParameter()
    {
        var bonus = main.abilityParams ?? new ParameterInfo();
        var additional = new ParameterInfo(
            bonus.health + sub.Sum(card => card.parameter.health), bonus.attack + sub.Sum(card => card.parameter.attack),
            bonus.defense + sub.Sum(card => card.parameter.defense), bonus.speed, bonus.criticalRate, bonus.agility, bonus.accuracy);
        return (new ParameterInfo(additional), main.parameter + additional);
    }
}

/// <summary>One card of a winning deck; a main card also carries its abilities' bonus, whose critical rate comes in tenths.</summary>
public sealed class BattleSettingWinnerCardInfo
{
    public BattleSettingWinnerCardInfo(TeamCardData dto)
    {
        card = new UserCardInfo(dto);
        parameter = Read(dto.Parameter, 1);
        if (dto is MainCardData main)
            abilityParams = Read(main.AbilityParameter, 10);
    }

    static ParameterInfo Read(BattleParameterData values, float criticalDivisor) => new(
        values.health, values.attack, values.defense, values.speed, values.critical_rate / criticalDivisor, values.agility, values.accuracy);

    public UserCardInfo card { get; }
    public ParameterInfo parameter { get; }
    public ParameterInfo? abilityParams { get; }
}

/// <summary>The abilities set on a winning deck's slot, by slot name.</summary>
public sealed class BattleSettingWinnerSlotAbility
{
    public BattleSettingWinnerSlotAbility(IReadOnlyList<SlotAbilityData>? dto) =>
        abilities = [.. (dto ?? []).Select(ability => (ability.slot, new UserAbilityInfo(
            ability.rarity, ability.level, ability.weapon_type, ability.resource_id, new AbilityEffectInfo(ability.MainEffect),
            GetSubEffectList(ability.SubEffects), 0, false)))];

    public List<(string Slot, UserAbilityInfo Ability)> abilities { get; }

    /// <summary>The ability of the position from 0 to 5, by the slot's name as the server knows it; none elsewhere.</summary>
    public UserAbilityInfo? GetAbilityInfo(int index) =>
        AbilityHelper.GetSetPositionName(index) is { } slot ? abilities.FirstOrDefault(pair => pair.Slot == slot).Ability : null;

    public static List<AbilityEffectInfo> GetSubEffectList(IReadOnlyList<AbilityEffectData>? subEffects) =>
        [.. (subEffects ?? []).Select(effect => new AbilityEffectInfo(effect))];
}

/// <summary>A scored stage's boss, what it is weak to and what it uses, and the reward of each grade.</summary>
public sealed class EventScoreStageInfo
{
    public EventScoreStageInfo(StagerankingGetInfoStageInfoResponseData dto)
    {
        stageName = dto.stage_name;
        recommendCardIds = [.. dto.skill_card_list ?? []];
        if (dto.boss is { } boss)
        {
            (bossName, bossAttr, resourceIcon, hasMasteringInfo) = (boss.name, boss.attribute, boss.resource_icon, true);
            bossWeakAttr = [.. (boss.weak_attributes ?? []).Select(number => (Attribute)number)];
            bossWeakWeapon = [.. (boss.weak_weapon_types ?? []).Select(number => (WeaponType)number)];
            bossSkills = [.. (dto.boss_skill_list ?? []).Select(skill => new BossSkillInfo(skill))];
            if (boss.valid_inherence_list is { Length: > 0 } inherences)
                validInherene = string.Join(" ", inherences);
            if (boss.use_state_abnormal_list is { Length: > 0 } ailments)
                useStateAbnormal = string.Join(" ", ailments);
            skillIconResouceIds = [.. boss.skill_icon_resource_id_list ?? []];
        }
        gradeRewards = [.. (dto.grade_reward_list ?? []).Select(entry => new EventGradeRewardInfo(entry.grade, entry.rewards))];
    }

    public string stageName { get; set; }
    public string? bossName { get; set; }
    public Attribute bossAttr { get; set; }
    public List<Attribute>? bossWeakAttr { get; set; }
    public string? resourceIcon { get; set; }
    public List<WeaponType> bossWeakWeapon { get; set; } = [];
    public List<string> skillIconResouceIds { get; set; } = [];
    public string validInherene { get; set; } = "";
    public string useStateAbnormal { get; set; } = "";
    public List<BossSkillInfo> bossSkills { get; set; } = [];
    public List<string> recommendCardIds { get; set; }
    public bool hasMasteringInfo { get; set; }
    public List<EventGradeRewardInfo> gradeRewards { get; set; }
}

/// <summary>One entry of a tower or colosseum ranking.</summary>
public sealed class BattleSettingRankInfo
{
    public enum Type { TOWER, COLOSSEUM }

    public BattleSettingRankInfo(TowerGetRankingListResponseData dto) : this(dto.user_id, dto.name, dto.ranking, dto.score, dto.card, Type.TOWER)
    {
    }

    public BattleSettingRankInfo(ColosseumGetRankingListResponseData dto)
        : this(dto.user_id, dto.name, dto.ranking, dto.score, dto.card, Type.COLOSSEUM)
    {
    }

    BattleSettingRankInfo(string userId, string name, int ranking, int score, ShownCardData card, Type type) =>
        (this.userId, this.name, this.ranking, this.score, this.card, this.type) = (userId, name, ranking, score, new UserCardInfo(card), type);

    public string userId { get; }
    public string name { get; }
    public int ranking { get; }
    public int score { get; }
    public UserCardInfo card { get; }
    public Type type { get; }
}
