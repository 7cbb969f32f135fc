using Game;
using GameEnum;
using Zuna.Api;
using Attribute = GameEnum.Attribute;

namespace Network;

/// <summary>
/// Turns a quest start answer into the battle's own records: the deck members and the supporter, each wave with its big bosses and
/// their children, the enemies with their AI, skills, charge skills and drops, and the background. The colosseum's answer has the
/// same shapes and is read by the same code.
/// </summary>
public static class QuestStartHelper
{
    /// <summary>The first character index of every wave's enemies.</summary>
    const int ENEMY_INDEX_OFFSET = 10;
    const int BOSS_RARITY = 3;
    const int ENEMY_RARITY = 1;

    public static BattleCharacterData CreateCharacterData(QuestStartDeckCardsResponseData deckCard, AiData? defaultAi, int index) =>
        CreateDeckMember(deckCard, defaultAi, index);

    /// <summary>Another player's card, which wears the dresses that the answer names and otherwise its character's own.</summary>
    public static BattleCharacterData CreateCharacterData(QuestStartSupporterResponseData supporter, AiData? defaultAi, int index) =>
        CreateSupporter(supporter, defaultAi, index);

    /// <summary>One of the player's own cards; the player's chosen dresses for its character dress its model.</summary>
    internal static BattleCharacterData CreateDeckMember(TeamSlotData slot, AiData? defaultAi, int index)
    {
        var main = slot.MainCard;
        var card = ZunaDataManager.GetMaster().GetCardInfo(main.card_id)!;
        var dresses = ZunaDataManager.GetUser().GetUserCharacter(card.characterId)?.dresses;
        var data = CreatePlayerCharacter(slot, card, defaultAi, index, dresses);
        data.team = card.character.team;
        return data;
    }

    internal static BattleCharacterData CreateSupporter(TeamSlotData slot, AiData? defaultAi, int index)
    {
        var main = slot.MainCard;
        var card = ZunaDataManager.GetMaster().GetCardInfo(main.card_id)!;
        var data = CreatePlayerCharacter(slot, card, defaultAi, index, null);
        if (main.resource_ids is { Length: > 0 } dressIds)
            data.modelPartsData = BattleStartHelper.CreateModelPartsData(index, dressIds, card.characterId, main.card_id, card.rarity);
        return data;
    }

    static BattleCharacterData CreatePlayerCharacter(
        TeamSlotData slot, CardInfo card, AiData? defaultAi, int index, IReadOnlyDictionary<DressType, string>? dresses)
    {
        var main = slot.MainCard;
        var data = BattleStartHelper.CreateBattleCharacterDataBase(index, card, card.character, dresses);
        data.index = data.positionIndex = index;
        data.skills = CreatePlayerSkillData(main);
        data.leaderSkills = BattleStartHelper.CreateLeaderSkillData(card);
        data.passiveSkills = [];
        data.level = main.level;
        data.mainParameter = CreateCharacterParameter(main);
        data.subParameters = [.. slot.SubCards.Select(CreateCharacterParameter)];
        data.inherences = BattleStartHelper.CreateInherence(card.GetInherences(main.phase));
        data.voices = CreateVoices(main);
        data.ai = CreateAi(defaultAi);
        return data;
    }

    internal static List<BattleCharacterVoiceListData> CreateVoices(MainCardData main) =>
        [.. main.VoiceLists.Select(list => new BattleCharacterVoiceListData
        {
            scene = list.scene,
            voices = [.. list.Voices.Select(voice => new BattleCharacterVoiceData { type = voice.type, assetName = voice.voice_id })],
        })];

    /// <summary>The card's skills 0 to 3 at the levels that the answer gives.</summary>
    public static List<BattleCharacterSkillData> CreatePlayerSkillData(MainCardData main) =>
        BattleStartHelper.CreateActiveSkillData(main.card_id, main.SkillLevels.skill1, main.SkillLevels.skill2, main.SkillLevels.skill3);

    /// <summary>A main card's own values and the bonus of its abilities, whose critical rate comes in tenths.</summary>
    public static BattleCharacterParameterData CreateCharacterParameter(MainCardData main)
    {
        var own = main.Parameter;
        var ability = main.AbilityParameter;
        var card = ZunaDataManager.GetMaster().GetCardInfo(main.card_id);
        return CreateCharacterParameter(
            own.attack + ability.attack, own.defense + ability.defense, own.accuracy + ability.accuracy, own.agility + ability.agility,
            own.health + ability.health, own.speed + ability.speed, own.critical_rate + ability.critical_rate / 10f,
            card?.attribute ?? default, card?.character?.weaponType ?? default);
    }

    /// <summary>A sub card's values as they are sent: the server has already taken the share that it gives.</summary>
    public static BattleCharacterParameterData CreateCharacterParameter(TeamCardData sub)
    {
        var own = sub.Parameter;
        var card = ZunaDataManager.GetMaster().GetCardInfo(sub.card_id);
        return CreateCharacterParameter(
            own.attack, own.defense, own.accuracy, own.agility, own.health, own.speed, own.critical_rate,
            card?.attribute ?? default, card?.character?.weaponType ?? default);
    }

    /// <summary>An enemy's values; an attribute that is no member's name is logged and taken as RED.</summary>
    public static BattleCharacterParameterData CreateCharacterParameter(EnemyData enemy)
    {
        var own = enemy.Parameter;
        return CreateCharacterParameter(
            own.attack, own.defense, own.accuracy, own.agility, own.health, own.speed, own.critical_rate,
            GameEnumExtend.Parse<Attribute>(enemy.attribute), WeaponType.HAMMER);
    }

    public static BattleCharacterParameterData CreateCharacterParameter(
        int attack, int defense, int accuracy, int agility, int health, int speed, float criticalProbability, Attribute attribute,
        WeaponType weapon) => new()
        {
            attack = attack,
            defense = defense,
            dexterity = accuracy,
            evasion = agility,
            health = health,
            speed = speed,
            criticalProbability = criticalProbability,
            attribute = attribute,
            weapon = weapon,
        };

    public static BattleCharacterAIData CreateAi(AiData? ai) => CreateAiData(ai);

    public static BattleCharacterAIData CreateEnemyAi(AiData? ai) => CreateAiData(ai);

    /// <summary>
    /// Without hate rates the AI favours no target and keeps its default choose rate, which it reads on every turn.
    /// </summary>
    static BattleCharacterAIData CreateAiData(AiData? ai)
    {
        if (ai?.HateRate is not { } rate)
            return new BattleCharacterAIData { hateRate = BattleCharacterAIHateData.Indifferent() };
        var ailments = rate.Ailments;
        return new BattleCharacterAIData
        {
            hateRate = new BattleCharacterAIHateData
            {
                weakeningCharacterHate = rate.weakening_character_hate,
                dangerHealthCharacterHate = rate.danger_health_character_hate,
                advantageAttributeCharacterHate = rate.advantage_attribute_character_hate,
                halfHealthCharacterHate = rate.half_health_character_hate,
                sleepingCharacterHate = ailments.sleep,
                poisonCharacterHate = ailments.poison,
                confusionCharacterHate = ailments.confusion,
                darknessCharacterHate = ailments.darkness,
                paralysCharacterHate = ailments.paralys,
                disadvantageAttributeChracterHate = rate.disadvantage_attribute_chracter_hate,
                cardTypeHateAttack = rate.attack_card_hate,
                cardTypeHateDefense = rate.defense_card_hate,
                cardTypeHateHealth = rate.health_card_hate,
                cardTypeHateSupport = rate.support_card_hate,
            },
            skillRate = new BattleCharacterAISkillData { skillChooseRate = rate.skill_select_rate },
        };
    }

    /// <summary>A wave with its big bosses, their children and its enemies, who share a place when they play one boss or child.</summary>
    public static BattleWaveData CreateWaveData(WaveData wave)
    {
        var data = new BattleWaveData { bgmId = wave.bgm };
        data.bigBosses = CreateBigBossesData(wave);
        data.bigBossChildren = CreateBigBossChildrenData(wave, data.bigBosses);
        data.allyCoordinate = CreateBattleWaveAllyCoordinate(wave.CharacterPositions);
        var bossPlaces = new Dictionary<int, int>();
        var childPlaces = new Dictionary<int, int>();
        var ownPlaces = new Dictionary<int, int>();
        for (int i = 0; i < wave.Enemies.Count; i++)
        {
            int characterIndex = i + ENEMY_INDEX_OFFSET;
            var (boss, mode) = FindBigBossDataByCharacterIndex(data.bigBosses, characterIndex);
            var (child, childMode) = FindBigBossChildDataByCharacterIndex(data.bigBossChildren, characterIndex);
            int next = bossPlaces.Count + childPlaces.Count + ownPlaces.Count;
            int position = boss != null ? PlaceOf(bossPlaces, boss.bigBossIndex, next)
                : child != null ? PlaceOf(childPlaces, child.bigBossChildIndex, next)
                : PlaceOf(ownPlaces, characterIndex, next);
            data.enemies.Add(CreateEnemyData(wave.Enemies[i], characterIndex, position, boss, mode, child, childMode));
        }
        return data;
    }

    static int PlaceOf(Dictionary<int, int> places, int owner, int next)
    {
        if (!places.TryGetValue(owner, out int place))
            places[owner] = place = next;
        return place;
    }

    /// <summary>A phase number lower than the one before starts the next big boss; an equal or higher one continues it.</summary>
    public static List<BattleBigBossData> CreateBigBossesData(WaveData? wave)
    {
        var bosses = new List<BattleBigBossData>();
        if (wave == null)
            return bosses;
        BattleBigBossData? current = null;
        int lastPhase = 0;
        for (int i = 0; i < wave.Enemies.Count; i++)
        {
            if (wave.Enemies[i].BigBoss is not { phase: > 0 } phase)
                continue;
            if (phase.phase < lastPhase)
                current = null;
            if (current == null)
            {
                current = new BattleBigBossData { bigBossIndex = bosses.Count };
                bosses.Add(current);
            }
            current.modeList.Add(new BattleBigBossModeData
            {
                modeIndex = current.modeList.Count,
                maxModeTurn = phase.down_turn,
                remainModeTurn = phase.down_turn,
                statusIndex = i + ENEMY_INDEX_OFFSET,
                mode = phase.down_turn > 0 ? BigBossMode.DOWN : BigBossMode.NORMAL,
                bgm = phase.bgm,
            });
            lastPhase = phase.phase;
        }
        return bosses;
    }

    /// <summary>Chains of mobs, one for each phase of the boss at most, in rising phase order.</summary>
    public static List<BattleBigBossChildData> CreateBigBossChildrenData(WaveData? wave, List<BattleBigBossData>? bigBosses)
    {
        var children = new List<BattleBigBossChildData>();
        if (wave == null || bigBosses is not { Count: > 0 })
            return children;
        for (int i = 0; i < wave.Enemies.Count; i++)
        {
            if (wave.Enemies[i].BigBoss is not { phase: < 1 } mob)
                continue;
            int mobPhase = mob.mob_phase - 1;
            FindOrAppendBBChildData(children, mobPhase).modeList.Add(
                new BattleBigBossChildModeData { targetBigBossPhase = mobPhase, statusIndex = i + ENEMY_INDEX_OFFSET });
        }
        return children;
    }

    /// <summary>The first chain still waiting at an earlier phase, or a new one.</summary>
    public static BattleBigBossChildData FindOrAppendBBChildData(List<BattleBigBossChildData> children, int mobPhase)
    {
        var found = children.Find(child => child.modeList.Count == 0 || child.modeList[^1].targetBigBossPhase < mobPhase);
        if (found != null)
            return found;
        var added = new BattleBigBossChildData { bigBossChildIndex = children.Count };
        children.Add(added);
        return added;
    }

    public static (BattleBigBossData? Boss, BattleBigBossModeData? Mode) FindBigBossDataByCharacterIndex(
        List<BattleBigBossData>? bigBosses, int characterIndex)
    {
        foreach (var boss in bigBosses ?? [])
        {
            if (boss.modeList.Find(mode => mode.statusIndex == characterIndex) is { } mode)
                return (boss, mode);
        }
        return (null, null);
    }

    public static (BattleBigBossChildData? Child, BattleBigBossChildModeData? Mode) FindBigBossChildDataByCharacterIndex(
        List<BattleBigBossChildData>? children, int characterIndex)
    {
        foreach (var child in children ?? [])
        {
            if (child.modeList.Find(mode => mode.statusIndex == characterIndex) is { } mode)
                return (child, mode);
        }
        return (null, null);
    }

    /// <summary>Where the player's characters stand, by position index; none for an empty list.</summary>
    public static BattleWaveAllyCoordinate? CreateBattleWaveAllyCoordinate(IReadOnlyList<CharacterPositionData>? positions)
    {
        if (positions is not { Count: > 0 })
            return null;
        var coordinate = new BattleWaveAllyCoordinate { positions = new Vector3[positions.Count], rotations = new Quaternion[positions.Count] };
        for (int i = 0; i < positions.Count; i++)
        {
            if (positions[i].Position is { } position)
                coordinate.positions[i] = new Vector3(position.x, position.y, position.z);
            if (positions[i].Angle is { } angle)
                coordinate.rotations[i] = Rotations.FromEuler(angle.x, angle.y, angle.z);
        }
        return coordinate;
    }

    public static BattleWaveEnemyData CreateEnemyData(
        EnemyData enemy, int characterIndex, int positionIndex, BattleBigBossData? bigBoss, BattleBigBossModeData? bigBossMode,
        BattleBigBossChildData? child, BattleBigBossChildModeData? childMode)
    {
        var character = CreateBattleEnemyData(enemy, characterIndex, positionIndex, bigBoss, bigBossMode, child, childMode);
        var data = new BattleWaveEnemyData
        {
            enemyId = enemy.enemy_id,
            character = character,
            characterBase = BattleCharacterBaseData.CreateFromCharacterData(character),
            isBoss = enemy.is_boss,
        };
        if (BattleUtility.IsBigBossIndex(character.bigBossReference.bigBossIndex))
            data.isBoss = character.isBoss = true;
        if (enemy.weak_weapon_types != null)
        {
            character.weaponCoefficients = [.. enemy.weak_weapon_types.Select(type => new BattleCharacterWeaponCoefficientData
            {
                type = (WeaponType)type,
                value = BattleDefine.BattleParameter.WEAK_WEAPON_COEFFICIENT,
            })];
        }
        data.rewards = CreateEnemyRewards(enemy, enemy.Drops);
        return data;
    }

    public static BattleCharacterData CreateBattleEnemyData(
        EnemyData enemy, int characterIndex, int positionIndex, BattleBigBossData? bigBoss, BattleBigBossModeData? bigBossMode,
        BattleBigBossChildData? child, BattleBigBossChildModeData? childMode)
    {
        var model = enemy.Model;
        var data = new BattleCharacterData
        {
            ai = CreateEnemyAi(enemy.Ai),
            characterSetId = model.character_set_id,
            motionSetId = model.motion_set_id,
            height = model.height,
            rarity = enemy.is_boss || bigBoss != null ? BOSS_RARITY : ENEMY_RARITY,
            cardType = CardType.ATTACK,
            inherences = BattleStartHelper.CreateInherence(enemy.inherences),
            leaderSkills = [],
            index = characterIndex,
            positionIndex = positionIndex,
        };
        int modelIndex = characterIndex;
        if (bigBoss != null && bigBossMode != null)
        {
            data.bigBossReference = new BattleCharacterBigBossReferenceData
            {
                bigBossIndex = bigBoss.bigBossIndex,
                bigBossModeCount = bigBoss.modeList.Count,
                bigBossModeIndex = bigBossMode.modeIndex,
            };
            modelIndex = bigBoss.modeList[0].statusIndex;
        }
        if (child != null && childMode != null)
        {
            data.bigBossChildReference = new BattleCharacterBigBossChildReferenceData
            {
                bigBossChildIndex = child.bigBossChildIndex,
                bigBossTargetPhaseCount = child.modeList.Count,
                bigBossTargetPhaseIndex = childMode.targetBigBossPhase,
            };
            modelIndex = child.modeList[0].statusIndex;
        }
        data.skills = CreateEnemySkillData(enemy.Skills);
        data.chargeSkillHolder = CreateEnemyChargeSkillData(enemy.ChargeSkills);
        data.passiveSkills = [];
        data.level = enemy.level;
        data.mainParameter = CreateCharacterParameter(enemy);
        data.modelPartsData = CreateModelPartsData(modelIndex, enemy);
        data.specialModelPartsData = new BattleCharacterModelPartsData();
        data.name = enemy.name;
        data.subParameters = [];
        data.weaponType = WeaponType.HAMMER;
        data.team = Team.DOG;
        data.voices = [];
        data.resourceIcon = FirstThatExists(ZunaResourceDefine.Image.GetEnemyCharcterIcon, model)
            ?? ZunaResourceDefine.Image.GetCardIcon(model.resource_icon);
        data.characterFaceId = FirstThatExists(ZunaResourceDefine.Image.GetCharacterFace, model)
            ?? ZunaResourceDefine.Image.GetCardFace(model.resource_icon);
        return data;
    }

    static string? FirstThatExists(Func<string?, string> asset, EnemyModelData model) =>
        new[] { asset(model.resource_icon), asset(model.character_set_id) }.FirstOrDefault(BattleUtility.IsAssetBundleExists);

    public static BattleCharacterModelPartsData CreateModelPartsData(int modelIndex, EnemyData? enemy)
    {
        if (enemy?.Model is not { } model)
            return new BattleCharacterModelPartsData(modelIndex);
        var parts = BattleStartHelper.CreateModelPartsData(modelIndex, model.resource_ids);
        parts.shaderType = enemy.shader;
        if (model.HideParts is { } hidden)
            (parts.hideEar, parts.hideTail) = (hidden.ear, hidden.tail);
        if (model.Offset is { } offset)
            parts.offset = new BattleCharacterModelPositionData { positionX = offset.x, positionY = offset.y, positionZ = offset.z };
        return parts;
    }

    /// <summary>The drops that the server rolled at the start, and the enemy's luna.</summary>
    public static List<BattleRewardData> CreateEnemyRewards(EnemyData enemy, IReadOnlyList<EnemyDropData?>? rewards)
    {
        var list = new List<BattleRewardData>();
        var master = ZunaDataManager.GetMaster();
        foreach (var drop in rewards ?? [])
        {
            if (drop == null || string.IsNullOrEmpty(drop.reward_type))
                continue;
            var reward = new BattleRewardData { quantity = drop.quantity, rarity = 0 };
            Enum.TryParse<BattleDropType>(drop.reward_type, out var kind);
            bool known = Enum.IsDefined(kind) && kind.ToString() == drop.reward_type;
            switch (known ? kind : BattleDropType.point)
            {
                case BattleDropType.card:
                    reward.type = GiftOpenedType.CARD;
                    reward.rewardId = drop.card_id;
                    reward.rarity = (int)(master.GetCardInfo(drop.card_id)?.rarity switch
                    {
                        4 => TreasureBoxType.GOLD,
                        3 => TreasureBoxType.SILVER,
                        _ => TreasureBoxType.BRONZE,
                    });
                    break;
                case BattleDropType.item:
                    reward.type = GiftOpenedType.ITEM;
                    reward.rewardId = drop.item_id;
                    reward.rarity = (int)BoxOfItem(master.GetItemInfo(drop.item_id)?.rarity);
                    break;
                case BattleDropType.key_item:
                    reward.type = GiftOpenedType.KEY_ITEM;
                    reward.rewardId = drop.key_item_id;
                    reward.rarity = (int)BoxOfItem(master.GetKeyItem(drop.key_item_id)?.rarity);
                    break;
                case BattleDropType.ability:
                    reward.type = GiftOpenedType.ABILITY;
                    reward.rarity = (int)BoxOfAbility(drop.rarity);
                    break;
                case BattleDropType.exchange_material:
                    reward.type = GiftOpenedType.EXCHANGE_MATERIAL;
                    reward.rewardId = drop.exchange_material_id;
                    break;
                default:
                    EngineLog.Error("UnknownRewordType " + drop.type);
                    continue;
            }
            list.Add(reward);
        }
        if (enemy.luna > 0)
            list.Add(new BattleRewardData { type = GiftOpenedType.LUNA, quantity = enemy.luna, rarity = 0, rewardId = "" });
        return list;
    }

    static TreasureBoxType BoxOfAbility(string? rarity) =>
        Enum.TryParse<AbilityRarity>(rarity, out var member) && member.ToString() == rarity
            ? member switch
            {
                AbilityRarity.R or AbilityRarity.HR => TreasureBoxType.SILVER,
                AbilityRarity.SR or AbilityRarity.SSR => TreasureBoxType.GOLD,
                _ => TreasureBoxType.BRONZE,
            }
            : TreasureBoxType.BRONZE;

    static TreasureBoxType BoxOfItem(int? rarity) => rarity switch
    {
        2 => TreasureBoxType.SILVER,
        3 => TreasureBoxType.GOLD,
        4 => TreasureBoxType.RAINBOW,
        _ => TreasureBoxType.BRONZE,
    };

    public static List<BattleCharacterSkillData> CreateEnemySkillData(IReadOnlyList<EnemySkillData?>? skills) =>
        [.. (skills ?? []).OfType<EnemySkillData>().Select(skill => BattleStartHelper.CreateSkillDataBase(ToSkillInfo(skill), 1, BattleSkillType.ACTIVE))
            .OfType<BattleCharacterSkillData>()];

    public static BattleCharacterChargeSkillHolderData CreateEnemyChargeSkillData(IReadOnlyList<EnemyChargeSkillData?>? chargeSkills)
    {
        var holder = new BattleCharacterChargeSkillHolderData { chargeSkills = [] };
        var list = chargeSkills ?? [];
        for (int k = 0; k < list.Count; k++)
        {
            if (list[k] is { } chargeSkill)
                holder.chargeSkills.Add(CreateEnemyChargeSkillDataBase(chargeSkill, k));
        }
        return holder;
    }

    /// <summary>A skill that charges for its charge turns, which are also its cool-down.</summary>
    public static BattleCharacterChargeSkillData CreateEnemyChargeSkillDataBase(EnemyChargeSkillData chargeSkill, int index)
    {
        var skill = BattleStartHelper.CreateSkillDataBase(ToSkillInfo(chargeSkill.Skill), 1, BattleSkillType.ACTIVE) ?? new BattleCharacterSkillData();
        skill.coolDown = chargeSkill.charge_turn;
        return new BattleCharacterChargeSkillData
        {
            initialIndex = index,
            chargeLimit = chargeSkill.charge_turn,
            useLimit = chargeSkill.use_limit,
            isDisplay = chargeSkill.is_display,
            usedCount = 0,
            chargeCount = 0,
            skillData = skill,
        };
    }

    /// <summary>An enemy's skill as the skill master would hold it, with its one level.</summary>
    static SkillInfo ToSkillInfo(EnemySkillData skill)
    {
        var info = new SkillInfo(
            skill.skill_id, skill.name, skill.description, skill.max_level, skill.resource_id, skill.icon_resource_id, skill.skill_type,
            skill.battle_target);
        if (skill.Level is { } level)
        {
            info.skillLevelList.Add(new SkillLevelEffectInfo(level.cool_down, level.Effects.Select(effect => new SkillEffectInfo(
                effect.skill_effect_id, effect.name, effect.rank, effect.is_main_group, effect.probability, effect.target, effect.target_num,
                new SkillEffectDetailInfo(effect.Detail)))));
        }
        return info;
    }

    /// <summary>The stage model; motions take its placement where the answer gives none of their own.</summary>
    public static BattleBackgroundData CreateBackgroundData(StageModelData? stageModel)
    {
        var data = new BattleBackgroundData { backgroundResourceId = ZunaResourceDefine.Stage.YAJUHANSHO };
        if (stageModel == null)
            return data;
        if (stageModel.Angle is { } angle)
            (data.angleX, data.angleY, data.angleZ) = (angle.x, angle.y, angle.z);
        if (stageModel.Position is { } position)
            (data.centerPositionX, data.centerPositionY, data.centerPositionZ) = (position.x, position.y, position.z);
        if (stageModel.AnimationAngle is { } motionAngle && !BattleStartHelper.IsZero(motionAngle.x, motionAngle.y, motionAngle.z))
            (data.motionAngleX, data.motionAngleY, data.motionAngleZ) = (motionAngle.x, motionAngle.y, motionAngle.z);
        else
            (data.motionAngleX, data.motionAngleY, data.motionAngleZ) = (data.angleX, data.angleY, data.angleZ);
        if (stageModel.AnimationPosition is { } motionPosition && !BattleStartHelper.IsZero(motionPosition.x, motionPosition.y, motionPosition.z))
            (data.motionPositionX, data.motionPositionY, data.motionPositionZ) = (motionPosition.x, motionPosition.y, motionPosition.z);
        else
            (data.motionPositionX, data.motionPositionY, data.motionPositionZ) = (data.centerPositionX, data.centerPositionY, data.centerPositionZ);
        if (!string.IsNullOrEmpty(stageModel.resource_id))
            data.backgroundResourceId = stageModel.resource_id;
        return data;
    }
}
