using System.Security.Cryptography;
using GameEnum;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// The server's side of a quest. The start checks the stage and deck, charges the stamina, issues a token, gives every enemy slot
/// its own id and rolls the drops; the end judges the outcome from the enemies that fell and the health left, and pays once.
/// </summary>
sealed class QuestBattles
{
    const int DeckLimit = 4;

    [ApiMethod]
    public QuestStartResponseDto QuestStart(Call call, QuestStartRequest request) => Start(call, request, ApiCacheKeyKeyType.QUEST);

    /// <summary>
    /// Starts a quest, or with <see cref="ApiCacheKeyKeyType.COLOSSEUM"/> a bout of the colosseum, which is paid in battle points and
    /// takes no supporter; a colosseum stage is never fought as a quest.
    /// </summary>
    internal static QuestStartResponseDto Start(Call call, QuestStartRequest request, ApiCacheKeyKeyType kind)
    {
        var stage = call.Content.Rows<StageMasterResponseData>().FirstOrDefault(row => row.stage_id == request.stage_id)
            ?? throw new ApiRefusal("quest.not_found", $"There is no stage {request.stage_id}.", 404);
        var area = call.Content.Rows<AreaMasterResponseData>().FirstOrDefault(row => row.area_id == stage.area_id);
        StageClearings.Settle(call);
        // A stage whose term is over says so, apart from one that is not open yet.
        if (TermEnded(stage.conditions, call.Now) || TermEnded(area?.conditions, call.Now))
            throw new ApiRefusal("condition.time.after_end", $"The term of the stage {stage.stage_id} is over.");
        // A tower's floors are climbed in its term only, not while it shows its results.
        if (stage.is_tower_stage && !(Towers.OfStage(call, stage) is { } tower && Towers.TermOf(tower).IsOpen(call.Now)))
            throw new ApiRefusal("condition.time.after_end", $"The tower of the stage {stage.stage_id} is not open.");
        bool colosseum = kind == ApiCacheKeyKeyType.COLOSSEUM;
        if (stage.mode.waves is not { Length: > 0 } || !Conditions.Hold(call, stage.conditions) || !Conditions.Hold(call, area?.conditions)
            || colosseum != (area?.type == AreaType.COLOSSEUM))
            throw new ApiRefusal("quest.invalid", $"The stage {stage.stage_id} cannot be fought now.");
        OtherPlayer? supporter = null;
        if (!string.IsNullOrEmpty(request.supporter_id))
        {
            if (stage.mode.is_no_support || colosseum)
                throw new ApiRefusal("quest.supporter.invalid", $"The stage {stage.stage_id} takes no supporter.");
            supporter = Supporters.Offered(call, request.supporter_id);
        }
        // With a supporter, three of the deck's cards fight beside it.
        var deck = Deck(call, request.deck_name).Take(supporter == null ? DeckLimit : DeckLimit - 1).ToList();

        var stamina = StageRules.StaminaCost(
            stage.stamina > 0 ? stage.stamina : stage.mode.stamina,
            StageRules.HalvesStamina(call.Content.Rows<CampaignMasterResponseData>(), stage.area_id, call.Now));
        if (stamina > 0 && colosseum)
            BattlePoints.Spend(call, stamina);
        else if (stamina > 0)
            Charges.Charge(call, new ConsumptionDto { point = [new() { type = PointType.STAMINA, quantity = stamina }] });
        // A stage of an area that is opened by a key item takes its keys too; they come back whole when the player gives up.
        var keys = area is { key_item_id.Length: > 0 } && stage.mode.key_item_quantity > 0 ? stage.mode.key_item_quantity : 0;
        if (keys > 0)
            Charges.Charge(call, new ConsumptionDto { key_item = [new() { key_item_id = area!.key_item_id, quantity = keys }] });

        var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
        var battle = new QuestBattle
        {
            stage_id = stage.stage_id, token = token, deck_name = request.deck_name, stamina = stamina, started = call.Now,
            foes_weakened = call.Services.Controls.FoesWeakened,
        };
        var answer = new QuestStartResponseDto
        {
            token = token,
            stage_id = stage.stage_id,
            // Battle points spent on a bout do not come back; a tower's floor gives all of its stamina back, given up or lost, and
            // elsewhere giving up gives half. The client names this figure on the give-up question and on a lost floor's window.
            return_stamina = colosseum ? 0 : stage.is_tower_stage ? stamina : stamina / 2,
            return_key_item = keys,
            default_ai = DefaultAiRow.Of<QuestStartDefaultAiResponseData>(call),
            stage_model = StageModelRow.Of(call.Content, stage),
        };
        (battle.return_stamina, battle.return_key_item) = (answer.return_stamina, keys);
        battle.key_item_id = keys > 0 ? area!.key_item_id : "";
        answer.deck_cards = [.. deck.Select(member => DeckSlot(call, DeckMember.Of(member), battle))];
        if (supporter != null)
        {
            answer.supporter = new() { main = Supporters.Fill(call, new QuestStartSupporterMainResponseData(), supporter) };
            var helper = call.Content.Rows<CardMasterResponseData>().First(row => row.card_id == supporter.Leader!.CardId);
            answer.supporter.main.voice = BattleVoiceRow.ListsOf<QuestStartSupporterMainVoiceResponseData, QuestStartSupporterMainVoiceVoicesResponseData>(
                call.Content, helper.character_id);
            (battle.supporter_id, battle.supporter_health) = (supporter.UserId, answer.supporter.main.parameter.health);
        }
        answer.waves = [.. stage.mode.waves.Select((wave, index) => Wave(call, wave.enemy_group_set_id, index, battle))];
        if (area?.type == AreaType.TUTORIAL)
            Tutorials.FitFirstLesson(call, answer);
        battle.enemies.bound = PartyBound.Of(call, answer);
        RaiseByLeader(call, battle, supporter?.Leader?.CardId, answer.waves.Length);

        call.Player.Set(battle);
        KeepAsCurrent(call, request.deck_name);
        call.Player.Get<UserQuestResponseDto>().quest = new()
        {
            stage_id = stage.stage_id,
            quest_token = token,
            deck_cards = [.. battle.members.Select(member => member.user_card_id)],
            waves = [.. battle.waves.Select(wave => new UserQuestQuestWavesResponseData { enemies = [.. wave] })],
            time = call.Now,
        };
        var record = StageRecord(call, stage.stage_id);
        record.time.latest_start = call.Now;
        OpenBattle.Start(call, kind, token);
        return answer;
    }

    [ApiMethod]
    public QuestEndResponseDto QuestEnd(Call call, QuestEndRequest request) => End(call, request, ApiCacheKeyKeyType.QUEST, BattleEndCodes.Quest);

    /// <summary>Ends the quest or colosseum bout under way, its report checked with the codes that its client knows.</summary>
    internal static QuestEndResponseDto End(Call call, QuestEndRequest request, ApiCacheKeyKeyType kind, BattleEndCodes codes)
    {
        var battle = call.Player.Get<QuestBattle>();
        var open = call.Player.Get<OpenBattle>();
        if (battle.token.Length == 0 || request.token != battle.token || request.stage_id != battle.stage_id
            || open.kind != kind || open.token != battle.token)
            throw new ApiRefusal(kind == ApiCacheKeyKeyType.COLOSSEUM ? "colosseum.token.invalid" : "quest.token.invalid", "No battle under way has that token.");
        var issued = battle.waves.SelectMany(wave => wave).ToHashSet();
        var issuedEnemies = call.Services.Controls.FoesWeakened == battle.foes_weakened ? battle.Issued() : battle.Issued().AtOneHealth();
        if (!issuedEnemies.bound.Known)
            issuedEnemies.bound = BoundOf(call, battle);
        var fallen = BattleEnds.Believe(issuedEnemies, BattleReport.Of(request), codes);
        // The health of each card of the party, the supporter last.
        var healths = battle.members.Select(member => member.health).Concat(battle.supporter_id.Length > 0 ? [battle.supporter_health] : []).ToList();
        var left = request.player_remain_hp_list ?? [];
        if (left.Length != healths.Count || left.Where((hp, index) => hp < 0 || hp > healths[index]).Any())
            throw new ApiRefusal("quest.remain_hp.invalid", "The health left does not fit the deck.");

        var stage = call.Content.Rows<StageMasterResponseData>().First(row => row.stage_id == battle.stage_id);
        var won = fallen.Count == issued.Count;
        var lost = !won && left.All(hp => hp == 0);
        var user = Base.Current(call);
        var answer = new QuestEndResponseDto
        {
            status = (won ? BattleEndType.WIN : BattleEndType.LOSE).ToString(),
            current = battle.deck_name,
            supporter_status = SupporterStatus.BOT,
        };
        if (Supporters.Lender(call, battle.supporter_id) is { } lent)
        {
            answer.supporter_status = Supporters.StatusOf(call, lent);
            answer.supporter = new() { name = lent.Name, user_id = lent.UserId, rank = lent.Rank, grade_id = lent.GradeId, average_level = lent.AverageLevel };
            Supporters.Fill(call, answer.supporter.card.main = new(), lent);
            // The result shows the points of the supporter, whatever the battle's outcome.
            Supporters.Pay(call, lent, answer.supporter_status, stage.area_id);
        }
        answer.user.exp.before = user.exp.current;

        var drops = new RewardNormalResponseData();
        foreach (var id in fallen)
        {
            foreach (var drop in battle.drops.GetValueOrDefault(id) ?? [])
                QuestDrops.Add(drops, Grants.Grant(call, QuestDrops.ToReward(drop, call.Content)));
        }
        answer.enemy_rewards = new RewardDto { normal = drops };

        var record = StageRecord(call, stage.stage_id);
        answer.before_stage_grade = record.grade;
        answer.before_data = new()
        {
            score = record.score, grade = record.grade, total_damage = record.total_damage, max_boss_damage = record.max_boss_damage,
            hp_remain_percentage = record.remain_hp_percentage, turn = record.turn,
        };
        answer.stage_grade = record.grade;
        if (won)
        {
            var hpPercent = (int)(left.Sum(hp => (long)hp) * 100 / Math.Max(1, healths.Sum(health => (long)health)));
            answer.score = QuestScores.Score(hpPercent, request.battle_turn, request.total_damage);
            answer.stage_grade = QuestScores.Grade(answer.score);
            // Only a big boss's result shows a grade bonus; elsewhere the score is the whole of the total.
            if (stage.quest_type is StageQuestType.BIG_BOSS or StageQuestType.TOWER_BB || Events.ScoresBigBoss(call, stage))
                answer.bonus_score = QuestScores.GradeBonus(answer.stage_grade);
            var firstClear = record.time.complete == 0;
            if (firstClear && stage.first_time_rewards != null)
                answer.first_time_rewards = Grants.Grant(call, stage.first_time_rewards);
            if (firstClear)
                record.time.complete = call.Now;
            if (answer.score > record.score || firstClear)
            {
                (record.score, record.turn, record.remain_hp_percentage) = (answer.score, request.battle_turn, hpPercent);
                (record.total_damage, record.max_boss_damage) = (request.total_damage, request.max_boss_damage);
            }
            if (firstClear || answer.stage_grade < record.grade)
                record.grade = answer.stage_grade;
            // The count that the client reads is of the game day of the last play.
            record.count = StageRules.ChallengesToday(record.count, record.time, call.Now) + 1;
            Ranks.AddExp(call, user, stage.mode.exp);
            Missions.Progress(call, nameof(MissionType.quest_clear), 1, stage.stage_id);
            GradeRewards.Won(call, stage, battle, answer);
            Events.Won(call, stage, battle, answer);
            var leader = battle.members.FirstOrDefault()?.user_card_id;
            EndContents.QuestWon(call, stage.stage_id, (call.Player.Get<UserCardResponseDto>().cards ?? []).FirstOrDefault(card => card.user_card_id == leader)?.card_id);
        }
        else if (!lost)
        {
            if (battle.return_stamina > 0)
                Grants.Grant(call, new RewardDto { normal = new() { point = [new() { type = PointType.STAMINA, quantity = battle.return_stamina }] } });
            if (battle.return_key_item > 0)
                Grants.Grant(call, new RewardDto { normal = new() { key_item = [new() { key_item_id = battle.key_item_id, quantity = battle.return_key_item }] } });
        }
        Towers.Ended(call, stage, battle, won, lost, answer);
        record.time.update = call.Now;
        answer.user.exp.after = user.exp.current;
        Grow(call, battle, won ? stage.mode.exp : 0, won ? stage.intimacy : 0, answer);

        call.Player.Set(new QuestBattle());
        call.Player.Get<UserQuestResponseDto>().quest = null;
        OpenBattle.End(call);
        return answer;
    }

    static bool TermEnded(ConditionDto? condition, ulong now) =>
        (condition?.time ?? []).Any(span => span.type == CalendarConditions.SpanOfServerTime && span.end != 0 && now >= span.end);

    /// <summary>
    /// The deck that a battle sets out with becomes the player's current one, which every read of the decks names: the screens offer
    /// it first on the next visit, and the home's reads after a battle would otherwise put the first deck back in its place.
    /// </summary>
    internal static void KeepAsCurrent(Call call, string deckName)
    {
        if (call.Player.Get<UserDeckResponseDto>().deck is { } decks)
            decks.current = deckName;
    }

    internal static List<IUserDeckDeckCards> Deck(Call call, string deckName)
    {
        if (!Enum.TryParse<DeckType>(deckName, out var type) || !Enum.IsDefined(type) || type.ToString() != deckName)
            throw new ApiRefusal("quest.deck.invalid", $"There is no deck {deckName}.");
        var members = (call.Player.Get<UserDeckResponseDto>().deck?.Deck(type)?.Members ?? []).Where(member => member.Main.user_card_id.Length > 0).ToList();
        if (members.Count is 0 or > DeckLimit)
            throw new ApiRefusal("quest.deck.invalid", $"The deck {deckName} holds {members.Count} cards.");
        return members;
    }

    // Each card's final parameters: its own at its level, and for the main card the share of health, attack and defense that each
    // sub card gives, which the client adds as sent.
    internal static QuestStartDeckCardsResponseData DeckSlot(Call call, DeckMember member, QuestBattle battle)
    {
        var settings = new SettingsMasterInfo(new SettingsMasterResponseDto { data = call.Content.Rows<SettingsMasterResponseData>() });
        var (main, mainMaster, own) = Fighter(call, member.Main.UserCardId, settings);
        var slot = Fill(new QuestStartDeckCardsMainResponseData(), main, mainMaster, own);
        slot.skill_levels = WireJson.Reshape<QuestStartDeckCardsMainSkillLevelsResponseData>(main.skill_levels);
        slot.voice = BattleVoiceRow.ListsOf<QuestStartDeckCardsMainVoiceResponseData, QuestStartDeckCardsMainVoiceVoicesResponseData>(
            call.Content, mainMaster.character_id);
        var weapon = WeaponOf(call, mainMaster);
        var bonus = AbilityBonus(call, mainMaster.character_id, weapon);
        var worn = slot.ability_parameter;
        (worn.health, worn.attack, worn.defense, worn.speed) = (bonus.health, bonus.attack, bonus.defense, bonus.speed);
        (worn.critical_rate, worn.agility, worn.accuracy) = ((int)MathF.Round(bonus.criticalRate * 10), bonus.agility, bonus.accuracy);
        var subs = new List<QuestStartDeckCardsSubResponseData>();
        var health = own.health + bonus.health;
        foreach (var sub in member.Subs.Where(sub => sub.UserCardId.Length > 0))
        {
            var (card, master, parameter) = Fighter(call, sub.UserCardId, settings);
            var share = CardRules.SubCardShare(parameter, WeaponOf(call, master) == weapon, settings);
            var entry = Fill(new QuestStartDeckCardsSubResponseData(), card, master, share);
            entry.skill_levels = WireJson.Reshape<QuestStartDeckCardsSubSkillLevelsResponseData>(card.skill_levels);
            subs.Add(entry);
            health += share.health;
        }
        battle.members.Add(new() { user_card_id = main.user_card_id, health = health });
        return new() { main = slot, sub = [.. subs] };
    }

    // The leader's skill raises the health of the allies that it names, the supporter among them, at the start of every wave, each
    // time on the health that they have then; so each of them may end the battle with that much.
    static void RaiseByLeader(Call call, QuestBattle battle, string? supporterCard, int waves)
    {
        var cards = call.Content.Rows<CardMasterResponseData>();
        var masters = battle.members.Select(member => Cards.Owned(call, member.user_card_id).card_id)
            .Select(id => cards.First(row => row.card_id == id)).ToList();
        var leader = masters.FirstOrDefault()?.skills.leader;
        var effects = call.Content.Rows<SkillMasterResponseData>().FirstOrDefault(row => row.skill_id == leader)?.skill_level_list?.FirstOrDefault()?.effect_list ?? [];
        var raises = call.Content.Rows<SkillEffectMasterResponseData>()
            .Where(row => effects.Contains(row.skill_effect_id) && row.detail.effect_type == SkillEffectEffectType.HP_UP).ToList();
        int Raised(int start, GameEnum.Attribute attribute)
        {
            long health = start;
            var own = raises.Where(raise => raise.target == SkillEffectTarget.ALL || raise.target.ToString() == attribute.ToString()).ToList();
            for (int wave = 0; wave < waves && own.Count > 0; wave++)
            {
                foreach (var raise in own)
                {
                    health += raise.detail.value_type == SkillEffectValueType.RATED_VALUE
                        // The main card and each of its (at most three) sub cards round their share up on their own.
                        ? (health * raise.detail.value + 99) / 100 + 4
                        : raise.detail.value;
                }
                health = Math.Min(int.MaxValue, health);
            }
            return (int)health;
        }
        for (int index = 0; index < masters.Count; index++)
            battle.members[index].health = Raised(battle.members[index].health, masters[index].attribute);
        if (cards.FirstOrDefault(row => row.card_id == supporterCard) is { } helper)
            battle.supporter_health = Raised(battle.supporter_health, helper.attribute);
    }

    static (UserCardCardsResponseData Card, CardMasterResponseData Master, ParameterInfo Parameter) Fighter(
        Call call, string userCardId, SettingsMasterInfo settings)
    {
        var card = Cards.Owned(call, userCardId);
        var master = call.Content.Rows<CardMasterResponseData>().First(row => row.card_id == card.card_id);
        var rate = call.Content.Rows<CardParameterMasterResponseData>().FirstOrDefault(row => row.card_parameter_id == master.card_parameter_id)
            ?.levels?.FirstOrDefault(entry => entry.level == card.level)?.value ?? 1000;
        return (card, master, CardRules.ParameterAt(master.initial_parameter, rate, settings));
    }

    static T Fill<T>(T slot, UserCardCardsResponseData card, CardMasterResponseData master, ParameterInfo parameter) where T : TeamCardData
    {
        (slot.user_card_id, slot.card_id, slot.name, slot.level, slot.phase) = (card.user_card_id, card.card_id, master.name, card.level, card.phase);
        var values = slot.Parameter;
        (values.health, values.attack, values.defense, values.speed) = (parameter.health, parameter.attack, parameter.defense, parameter.speed);
        (values.critical_rate, values.agility, values.accuracy) = ((int)parameter.criticalRate, parameter.agility, parameter.accuracy);
        return slot;
    }

    // What the abilities in the slots of the card's character add to each of her cards, as the card screens show it.
    static ParameterInfo AbilityBonus(Call call, string characterId, WeaponType? weapon)
    {
        if (call.Player.Get<UserCharacterResponseDto>().characters?.FirstOrDefault(one => one.character_id == characterId) is not { } character)
            return new ParameterInfo();
        var slots = character.abilities;
        var ids = new[] { slots.ability0, slots.ability1, slots.ability2, slots.ability3, slots.ability4, slots.ability5 };
        var owned = call.Player.Get<UserAbilityResponseDto>().abilities ?? [];
        var worn = ids.Where(id => id.Length > 0)
            .Select(id => owned.FirstOrDefault(ability => ability.user_ability_id == id))
            .OfType<UserAbilityAbilitiesResponseData>()
            .Select(ability => new WornAbility(
                Enum.TryParse<WeaponType>(ability.weapon_type, out var type) && type == weapon,
                [.. (ability.sub_effects ?? []).Prepend<AbilityEffectData>(ability.main_effect)
                    .Select(effect => (Enum.TryParse<Parameter>(effect.effect_type, out var parameter) ? parameter : Parameter.NONE, effect.value))]))
            .ToList();
        var bonusType = Enum.TryParse<AbilityEffectValueType>(character.weapon_effect.value_type, out var kind) ? kind : AbilityEffectValueType.NONE;
        return AbilityRules.Total(worn, bonusType, character.weapon_effect.value);
    }

    static WeaponType? WeaponOf(Call call, CardMasterResponseData card) =>
        call.Content.Rows<CharacterMasterResponseData>().FirstOrDefault(row => row.character_id == card.character_id)?.weapon_type;

    static QuestStartWavesResponseData Wave(Call call, string groupId, int index, QuestBattle battle)
    {
        var group = call.Content.Server<EnemyGroupRow>().FirstOrDefault(row => row.enemy_group_set_id == groupId)
            ?? throw new ApiRefusal("master_invalid", $"There is no enemy group {groupId}.", 500);
        var ids = new List<string>();
        var enemies = group.enemies.Select((row, slot) =>
        {
            var enemy = Enemy(row, index, slot);
            // No more abilities are dropped than the player's stock has room for, counting those of the waves before, so that the
            // end never takes them past what they may keep.
            int room = AbilityRewards.Room(call) - battle.drops.Values.Sum(drops => drops.Count(drop => drop.reward_type == nameof(BattleDropType.ability)));
            var rolled = row.drops.Where(drop => drop.probability >= 100 || call.Chance.NextDouble() * 100 < drop.probability)
                .Select(drop => drop.reward)
                .Where(drop => drop.reward_type != nameof(BattleDropType.ability) || room-- > 0).ToArray();
            // The battle shows drops of points only as the enemy's luna, so that what it shows is what the end grants.
            enemy.rewards = [.. rolled.Where(drop => drop.reward_type != nameof(BattleDropType.point))
                .Select(drop => WireJson.Reshape<QuestStartWavesEnemiesRewardsResponseData>(drop))];
            enemy.luna = rolled.Where(drop => drop.reward_type == nameof(BattleDropType.point) && drop.type == nameof(PointType.LUNA))
                .Sum(drop => drop.quantity);
            battle.drops[enemy.enemy_id] = [.. rolled.Select(drop => WireJson.Reshape<QuestStartWavesEnemiesRewardsResponseData>(drop))];
            battle.enemies.Add(index, enemy.enemy_id, enemy.parameter, enemy.big_boss);
            ids.Add(enemy.enemy_id);
            return enemy;
        }).ToArray();
        battle.waves.Add(ids);
        return new() { bgm = group.bgm, enemies = enemies };
    }

    // An enemy of a wave (from 0) as the start sends it, but for its drops.
    static QuestStartWavesEnemiesResponseData Enemy(EnemyRow row, int wave, int slot)
    {
        var enemy = WireJson.Reshape<QuestStartWavesEnemiesResponseData>(row);
        enemy.enemy_id = $"{wave + 1}-{slot + 1}";
        // The battle reads an enemy's hate rates on every turn, so they always travel, at nought when the table gives none.
        enemy.enemy_ai ??= new();
        enemy.enemy_ai.hate_rate ??= new();
        return enemy;
    }

    /// <summary>
    /// The bound of a battle whose start kept none (one begun before the bound was kept), worked out at its end from what its record
    /// holds: the stage's enemies, the party's main cards with the sub cards that their deck gives them and the supporter, each as a
    /// start sends them now. Cards only grow, so this bound is never below the one that the start would have kept. Without its stage
    /// there is none, and the end is not believed.
    /// </summary>
    internal static PartyBound BoundOf(Call call, QuestBattle battle)
    {
        if (call.Content.Rows<StageMasterResponseData>().FirstOrDefault(row => row.stage_id == battle.stage_id) is not { mode.waves: { Length: > 0 } waves })
            return new PartyBound();
        var deck = call.Player.Get<UserDeckResponseDto>().deck?.Deck(battle.deck_name);
        var scratch = new QuestBattle();
        var answer = new QuestStartResponseDto
        {
            deck_cards = [.. battle.members.Select(member => DeckSlot(call,
                deck?.Members?.FirstOrDefault(entry => entry.Main.user_card_id == member.user_card_id) is { } stored
                    ? DeckMember.Of(stored) : new DeckMember(new(member.user_card_id, ""), []), scratch))],
            waves = [.. waves.Select((wave, index) => new QuestStartWavesResponseData
            {
                enemies = [.. (call.Content.Server<EnemyGroupRow>().FirstOrDefault(row => row.enemy_group_set_id == wave.enemy_group_set_id)?.enemies ?? [])
                    .Select((row, slot) => Enemy(row, index, slot))],
            })],
        };
        if (Supporters.Lender(call, battle.supporter_id) is { } lent)
            answer.supporter = new() { main = Supporters.Fill(call, new QuestStartSupporterMainResponseData(), lent) };
        return PartyBound.Of(call, answer);
    }

    internal static UserStageStagesResponseData StageRecord(Call call, string stageId)
    {
        var stages = call.Player.Get<UserStageResponseDto>();
        if (stages.stages?.FirstOrDefault(one => one.stage_id == stageId) is { } found)
            return found;
        var record = new UserStageStagesResponseData { stage_id = stageId, grade = QuestStageGrade.C, time = new() { create = call.Now } };
        stages.stages = [.. stages.stages ?? [], record];
        return record;
    }

    // The deck's cards gain the stage's experience and their characters its intimacy; each is answered with before and after.
    internal static void Grow(Call call, QuestBattle battle, int exp, int intimacy, QuestEndResponseDto answer)
    {
        var cards = new List<QuestEndCardResponseData>();
        var characters = new List<QuestEndCharacterResponseData>();
        var intimacyTable = ExpTable.Of(call.Content.Rows<IntimacyExpMasterResponseData>());
        foreach (var member in battle.members)
        {
            var card = Cards.Owned(call, member.user_card_id);
            var growth = new QuestEndCardResponseData { user_card_id = card.user_card_id };
            growth.exp.before = card.exp;
            card.exp = Amounts.Add(card.exp, exp);
            growth.exp.after = card.exp;
            cards.Add(growth);

            var master = call.Content.Rows<CardMasterResponseData>().First(row => row.card_id == card.card_id);
            // The level follows the experience, as the result screen shows it, up to the cap of the card's phase; it never falls.
            if (call.Content.Rows<CardExpMasterResponseData>().FirstOrDefault(row => row.rarity == master.rarity) is { } curve)
            {
                int reached = Math.Min(ExpTable.LevelAt(ExpTable.Of(curve), card.exp), CardRules.MaxLevel(master.rarity, card.phase));
                card.level = Math.Max(card.level, reached);
            }
            var characterId = master.character_id;
            if (characters.Any(one => one.character_id == characterId))
                continue;
            var character = call.Player.Get<UserCharacterResponseDto>().characters!.First(one => one.character_id == characterId);
            var shown = new QuestEndCharacterResponseData { character_id = characterId };
            (shown.intimacy.before, shown.intimacy.before_level) = (character.intimacy.exp, character.intimacy.level);
            character.intimacy.exp = Amounts.Add(character.intimacy.exp, intimacy);
            if (intimacyTable.Count > 0)
            {
                character.intimacy.level = Math.Max(ExpTable.LevelAt(intimacyTable, character.intimacy.exp), 1);
                (character.intimacy.min, character.intimacy.max) = ExpTable.Bounds(intimacyTable, character.intimacy.level);
                Holdings.RaiseBond(call, character, shown.intimacy.before_level);
            }
            (shown.intimacy.after, shown.intimacy.after_level) = (character.intimacy.exp, character.intimacy.level);
            characters.Add(shown);
        }
        answer.card = [.. cards];
        answer.character = [.. characters];
    }
}
