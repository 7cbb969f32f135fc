using DebugString;
using Game;
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>One growth bar: a level, the running total, and the totals at which the level's bar begins and ends.</summary>
public sealed class BattleEndExpInfo
{
    public int level;
    public int current;
    public int start;
    public int end;

    /// <summary>A card at its level cap reads the bar of the level below, which it has filled.</summary>
    public static BattleEndExpInfo CreateCardLevel(int rarity, int exp, int phase)
    {
        var info = new BattleEndExpInfo { current = exp, level = CardExpDefine.GetLevel(rarity, exp) };
        bool atCap = GameDefine.MAX_CARD_LEVEL.TryGetValue(rarity, out var caps) && caps.TryGetValue(phase, out var cap) && info.level == cap;
        (info.start, info.end) = CardExpDefine.GetLevelMinMax(rarity, atCap ? info.level - 1 : info.level);
        return info;
    }

    /// <summary>A level from the server of 1 or more stands; below that it is worked out from the points.</summary>
    public static BattleEndExpInfo CreateCharacterIntimacy(int intimacy, int intimacyLevel)
    {
        var info = new BattleEndExpInfo { current = intimacy, level = intimacyLevel >= 1 ? intimacyLevel : CharacterExpDefine.GetLevel(intimacy) };
        (info.start, info.end) = CharacterExpDefine.GetLevelMinMax(info.level);
        return info;
    }

    public static BattleEndExpInfo CreateUserRank(int rankExp)
    {
        var info = new BattleEndExpInfo { current = rankExp, level = RankExpDefine.GetLevel(rankExp) };
        (info.start, info.end) = RankExpDefine.GetLevelMinMax(info.level);
        return info;
    }
}

/// <summary>The player's rank before and after a battle.</summary>
public sealed class BattleEndUserInfo
{
    public BattleEndUserInfo(QuestEndUserResponseData user) : this(user.exp)
    {
        EngineLog.Info($"{user.exp.before} -> {user.exp.after}".Magenta());
    }

    public BattleEndUserInfo(ArenaEndUserResponseData user) : this(user.exp)
    {
    }

    public BattleEndUserInfo(ColosseumEndUserResponseData user) : this(user.exp)
    {
    }

    BattleEndUserInfo(GrowthData exp)
    {
        before = BattleEndExpInfo.CreateUserRank(exp.before);
        after = BattleEndExpInfo.CreateUserRank(exp.after);
    }

    public BattleEndExpInfo before { get; }
    public BattleEndExpInfo after { get; }
}

/// <summary>The result of one member of the party: the card's level and the character's intimacy, before and after.</summary>
public sealed class BattleEndMemberInfo
{
    public BattleEndMemberInfo(QuestEndCardResponseData card, QuestEndCharacterResponseData character) : this((CardGrowthData)card, character)
    {
    }

    public BattleEndMemberInfo(ArenaEndCardResponseData card, ArenaEndCharacterResponseData character) : this((CardGrowthData)card, character)
    {
    }

    public BattleEndMemberInfo(ColosseumEndCardResponseData card, ColosseumEndCharacterResponseData character)
        : this((CardGrowthData)card, character)
    {
    }

    /// <summary>A supporter has no bars: its growth is not the player's.</summary>
    public BattleEndMemberInfo(SupporterInfo supporter)
    {
        isSupporter = true;
        card = supporter.mainCard;
        characterId = supporter.mainCard.masterCard?.characterId ?? "";
    }

    internal BattleEndMemberInfo(CardGrowthData card, CharacterGrowthData character)
    {
        this.card = ZunaDataManager.GetUser().GetUserCard(card.user_card_id)!;
        characterId = character.character_id;
        int rarity = this.card.masterCard.rarity;
        expBefore = BattleEndExpInfo.CreateCardLevel(rarity, card.Exp.before, this.card.phase);
        expAfter = BattleEndExpInfo.CreateCardLevel(rarity, card.Exp.after, this.card.phase);
        intimacyBefore = BattleEndExpInfo.CreateCharacterIntimacy(character.Intimacy.before, character.Intimacy.before_level);
        intimacyAfter = BattleEndExpInfo.CreateCharacterIntimacy(character.Intimacy.after, character.Intimacy.after_level);
    }

    public UserCardInfo card { get; }
    public string characterId { get; }
    public bool isSupporter { get; }
    public BattleEndExpInfo? expBefore { get; }
    public BattleEndExpInfo? expAfter { get; }
    public BattleEndExpInfo? intimacyBefore { get; }
    public BattleEndExpInfo? intimacyAfter { get; }
}

/// <summary>A scored battle's result as the grade windows read it.</summary>
public interface IBattleEndInfo
{
    string stageId { get; }
    StageScoreInfo? bestScore { get; }
    QuestStageGrade grade { get; }
    int score { get; }
    int bonusScore { get; }
    int maxBossDamage { get; }
    int playerCommandCount { get; }
    int continueCount { get; }
    SupporterInfo? supporter { get; }
    List<EventGradeRewardInfo>? gradeRewards { get; }
    int star { get; }
}

/// <summary>What the three battle results share: the party's members and the player's characters of the battle.</summary>
public abstract class BattleEndInfoBase
{
    const int MEMBER_SLOTS = 4;
    const int MEMBER_SLOTS_WITH_SUPPORTER = 3;

    protected BattleEndInfoBase(
        IReadOnlyList<CardGrowthData>? cards, IReadOnlyList<CharacterGrowthData>? characters, SupporterInfo? supporter,
        IEnumerable<BattleCharacterInfo>? fixedCharacters)
    {
        foreach (var card in cards ?? [])
        {
            var characterId = ZunaDataManager.GetUser().GetUserCard(card.user_card_id)?.masterCard?.characterId;
            if ((characters ?? []).FirstOrDefault(one => one != null && one.character_id == characterId) is { } character)
                members.Add(new BattleEndMemberInfo(card, character));
        }
        while (members.Count < (supporter != null ? MEMBER_SLOTS_WITH_SUPPORTER : MEMBER_SLOTS))
            members.Add(null);
        if (supporter != null)
            members.Add(new BattleEndMemberInfo(supporter));
        fixedUserCharacters = [.. (fixedCharacters ?? []).Where(character => character.isUser)];
    }

    /// <summary>Four slots in the usual case, the supporter always last; a slot may be empty.</summary>
    public List<BattleEndMemberInfo?> members { get; } = [];
    public List<BattleCharacterInfo> fixedUserCharacters { get; }

    /// <summary>
    /// One of the party's own members who fought, to stand on the result screen, with the parts of its model and the line it speaks;
    /// all absent when none fought.
    /// </summary>
    public (UserCharacterInfo? Character, List<string>? ResourceIds, string? VoiceId) RandomPickPlayerCharacter(bool isWin)
    {
        static string IdOf(BattleCharacterInfo character) => ZunaResourceDefine.CharacterModel.GetCharacterId(character.characterSetId);
        var candidates = members.OfType<BattleEndMemberInfo>()
            .Where(member => !member.isSupporter && fixedUserCharacters.Any(character => IdOf(character) == member.characterId)).ToList();
        if (candidates.Count == 0)
            return (null, null, null);
        var picked = candidates[Rng.Shared.Range(0, candidates.Count)];
        var voice = fixedUserCharacters.First(character => IdOf(character) == picked.characterId)
            .voice.GetVoice(isWin ? BattleVoiceScene.WIN : BattleVoiceScene.LOSE);
        var character = picked.card.userCharacter;
        var resourceIds = character?.GetDressResourceIds() ?? [];
        if (CharacterManager.GetCharacterDefine()?.GetCharacterDataByID(picked.characterId)?.animal is { Length: > 0 } animal)
            resourceIds.Add(animal);
        var master = picked.card.masterCard;
        resourceIds.Add(master is { weaponResourceId.Length: > 0 }
            ? master.weaponResourceId
            : ZunaResourceDefine.CharacterModel.GetWeaponResourceId(picked.characterId, master?.rarity ?? 0));
        return (character, resourceIds, voice);
    }

    /// <summary>Each member of the player's whose intimacy level moved, up or down.</summary>
    public List<(string CharacterId, int Before, int After)> GetIntimacyUpCharacters() =>
        [.. members.OfType<BattleEndMemberInfo>()
            .Where(member => !member.isSupporter && member.intimacyBefore!.level != member.intimacyAfter!.level)
            .Select(member => (member.characterId, member.intimacyBefore!.level, member.intimacyAfter!.level))];
}

/// <summary>A stage record held before a battle.</summary>
public sealed class StageScoreInfo
{
    /// <summary>A stage never scored reads grade C.</summary>
    public StageScoreInfo(QuestEndBeforeDataResponseData dto)
    {
        grade = dto.score <= 0 && dto.grade == QuestStageGrade.SSS ? QuestStageGrade.C : dto.grade;
        score = dto.score;
        maxBossDamage = dto.max_boss_damage;
        turn = dto.turn;
        totalDamage = dto.total_damage;
    }

    public StageScoreInfo(ColosseumEndBeforeDataResponseData dto)
    {
        grade = QuestStageGrade.C;
        score = dto.score;
        star = dto.star;
    }

    public QuestStageGrade grade { get; }
    public int score { get; }
    public int maxBossDamage { get; }
    public int turn { get; }
    public int totalDamage { get; }
    public int star { get; }
}

/// <summary>The reward for reaching a grade on a stage.</summary>
public sealed class EventGradeRewardInfo(QuestStageGrade grade, RewardDto? rewards)
{
    List<RewardInfo>? _rewardList;

    public QuestStageGrade grade { get; } = grade;
    public RewardDto? rewards { get; } = rewards;
    public List<RewardInfo> rewardList => _rewardList ??= RewardHelper.GetRewardInfoList(rewards);
}

/// <summary>A score reward of an event: what it gives at which total.</summary>
public sealed class EventScoreRewardInfo(ScoreRewardData dto)
{
    public string name { get; } = dto.name;
    public int requiredScore { get; } = dto.required_score;
    public List<RewardInfo> rewards { get; } = RewardHelper.GetRewardInfoList(dto.rewards);
}

/// <summary>What a battle added to a running score event, and the score rewards that it reached.</summary>
public sealed class EventResultInfo(QuestEndScoreEventResultResponseData dto)
{
    public int beforeTotal { get; } = dto.before_total;
    public int afterTotal { get; } = dto.after_total;
    public List<EventScoreRewardInfo> rewardList { get; } = [.. (dto.reward_list ?? []).Select(entry => new EventScoreRewardInfo(entry))];
}

/// <summary>The player's figures before an arena end is sent.</summary>
public sealed class PreArenaEndDto
{
    public PreArenaEndDto()
    {
        var user = ZunaDataManager.GetUser();
        (luna, stamina, follow) = (user.luna, user.maxLifeCount, user.followLimit);
    }

    public int luna { get; }
    public int stamina { get; }
    public int follow { get; }
}

/// <summary>The player's figures before a colosseum end is sent.</summary>
public sealed class PreColosseumEndDto
{
    public PreColosseumEndDto(string stageId)
    {
        this.stageId = stageId;
        var user = ZunaDataManager.GetUser();
        (luna, stamina, follow) = (user.luna, user.maxLifeCount, user.followLimit);
    }

    public string stageId { get; }
    public int luna { get; }
    public int stamina { get; }
    public int follow { get; }
}
