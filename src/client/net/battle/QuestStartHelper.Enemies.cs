/*
 * Turns the enemies and the stage model of a battle's start answer into the data the battle runs
 * on. CreateEnemyData is the way in for one enemy: the wave builder calls it with the enemy's
 * index, place and any big boss or child, and it has CreateBattleEnemyData build the character
 * before adding weak weapons and rewards. The character in turn draws on the skill, charge skill
 * and model parts builders. CreateBackgroundData stands apart and handles only the stage. Nothing
 * is kept between calls, but results depend on the master data and on which asset bundles exist.
 */
using Game;
using GameEnum;
using Zuna.Api;

namespace Network;

public static partial class QuestStartHelper
{
    /// <summary>
    /// The boss and its mode come as a pair, as do the child and its mode, found by the character
    /// index. An ordinary enemy gets null for all four.
    /// </summary>
    public static BattleWaveEnemyData CreateEnemyData(
        EnemyData enemy, int characterIndex, int positionIndex, BattleBigBossData? bigBoss, BattleBigBossModeData? bigBossMode,
        BattleBigBossChildData? child, BattleBigBossChildModeData? childMode)
    {
        var character = CreateBattleEnemyData(enemy, characterIndex, positionIndex, bigBoss, bigBossMode, child, childMode);
        // characterBase is made from the character as it stands at this point, before the boss
        // flag and weapon coefficients below are set, so whatever it needs must already be filled
        // in by CreateBattleEnemyData.
        var data = new BattleWaveEnemyData
        {
            enemyId = enemy.enemy_id,
            character = character,
            characterBase = BattleCharacterBaseData.CreateFromCharacterData(character),
            isBoss = enemy.is_boss,
        };
        // Taking part in a big boss makes an enemy a boss even if the server's is_boss is false.
        // This is also where the character's own flag is set; a plain is_boss enemy marks only the
        // wave data.
        if (BattleUtility.IsBigBossIndex(character.bigBossReference.bigBossIndex))
            data.isBoss = character.isBoss = true;
        // Each listed type gets the same coefficient. With no list, the character's coefficients
        // stay as they were created.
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
        // The model must be present, since its set ids, height and icon are read without a check.
        var model = enemy.Model;
        // Card type, weapon type and team are the same for each enemy, as nothing here reads them
        // from the answer. Skill and voice lists that enemies do not use are set to empty ones, so
        // they can be looped over without a null check.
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
        // Chooses whose model the character uses. Phases of one boss are separate enemies that
        // share the model of the first: if enemies 0, 1 and 2 form one boss, all three get the
        // index of enemy 0 here, while data.index stays their own.
        int modelIndex = characterIndex;
        if (bigBoss != null && bigBossMode != null)
        {
            // The mode count is right only because the wave builder has grouped the whole wave
            // before it creates the first enemy.
            data.bigBossReference = new BattleCharacterBigBossReferenceData
            {
                bigBossIndex = bigBoss.bigBossIndex,
                bigBossModeCount = bigBoss.modeList.Count,
                bigBossModeIndex = bigBossMode.modeIndex,
            };
            modelIndex = bigBoss.modeList[0].statusIndex;
        }
        // The wave builder does not pass both pairs for one enemy, as a phase above 0 makes a boss
        // and one below 1 a mob. Were both given, the child's model index would win.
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
        // The enemy's own icon is preferred, and the card icon is the last resort, taken without
        // checking that it exists. The face below follows the same steps.
        data.resourceIcon = FirstThatExists(ZunaResourceDefine.Image.GetEnemyCharcterIcon, model)
            ?? ZunaResourceDefine.Image.GetCardIcon(model.resource_icon);
        data.characterFaceId = FirstThatExists(ZunaResourceDefine.Image.GetCharacterFace, model)
            ?? ZunaResourceDefine.Image.GetCardFace(model.resource_icon);
        return data;
    }

    /// <summary>
    /// Array order is the priority: the asset named by resource_icon, then the one named by
    /// character_set_id. Null when neither bundle exists, which lets the caller fall back.
    /// </summary>
    static string? FirstThatExists(Func<string?, string> asset, EnemyModelData model) =>
        new[] { asset(model.resource_icon), asset(model.character_set_id) }.FirstOrDefault(BattleUtility.IsAssetBundleExists);

    /// <summary>
    /// Without an enemy or its model the parts carry only the index. Hidden parts and offset are
    /// likewise left at their defaults when the model does not give them.
    /// </summary>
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
            // An empty slot or a drop without a type is skipped silently, so the result can be
            // shorter than the input.
            if (drop == null || string.IsNullOrEmpty(drop.reward_type))
                continue;
            // The rarity of a reward holds a TreasureBoxType number, the box to show, and not the
            // rarity of the thing inside.
            var reward = new BattleRewardData { quantity = drop.quantity, rarity = 0 };
            switch (GameEnumExtend.Parse<BattleDropType>(drop.reward_type))
            {
                case BattleDropType.card:
                    reward.type = GiftOpenedType.CARD;
                    reward.rewardId = drop.card_id;
                    // Cards reach gold at rarity 4, one step later than items do. Any other
                    // rarity, or a card missing from the master, gives bronze.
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
                // The box follows the rarity sent with the drop, with no master lookup, and
                // rewardId is left unset.
                case BattleDropType.ability:
                    reward.type = GiftOpenedType.ABILITY;
                    reward.rarity = (int)BoxOfAbility(drop.rarity);
                    break;
                // Has no rarity to read, so it keeps the 0 set above.
                case BattleDropType.exchange_material:
                    reward.type = GiftOpenedType.EXCHANGE_MATERIAL;
                    reward.rewardId = drop.exchange_material_id;
                    break;
                default:
                    EngineLog.Error("UnknownRewordType " + drop.type);
                    // Continues the outer loop, so the half-filled reward is not added.
                    continue;
            }
            list.Add(reward);
        }
        // Luna comes as one more entry after the drops, and only for an amount above 0.
        if (enemy.luna > 0)
            list.Add(new BattleRewardData { type = GiftOpenedType.LUNA, quantity = enemy.luna, rarity = 0, rewardId = "" });
        return list;
    }

    /// <summary>A rarity that names no member is logged and read as the lowest.</summary>
    static TreasureBoxType BoxOfAbility(string? rarity) => GameEnumExtend.Parse<AbilityRarity>(rarity) switch
    {
        AbilityRarity.R or AbilityRarity.HR => TreasureBoxType.SILVER,
        AbilityRarity.SR or AbilityRarity.SSR => TreasureBoxType.GOLD,
        _ => TreasureBoxType.BRONZE,
    };

    /// <summary>
    /// Null, from an item the master does not know, falls to bronze along with 1 and any value
    /// above 4.
    /// </summary>
    static TreasureBoxType BoxOfItem(int? rarity) => rarity switch
    {
        2 => TreasureBoxType.SILVER,
        3 => TreasureBoxType.GOLD,
        4 => TreasureBoxType.RAINBOW,
        _ => TreasureBoxType.BRONZE,
    };

    /// <summary>
    /// Null entries are dropped, and so are skills for which no data could be made, so positions in
    /// the result need not match those in the answer.
    /// </summary>
    public static List<BattleCharacterSkillData> CreateEnemySkillData(IReadOnlyList<EnemySkillData?>? skills) =>
        [.. (skills ?? []).OfType<EnemySkillData>().Select(skill => BattleStartHelper.CreateSkillDataBase(new SkillInfo(skill), 1, BattleSkillType.ACTIVE))
            .OfType<BattleCharacterSkillData>()];

    public static BattleCharacterChargeSkillHolderData CreateEnemyChargeSkillData(IReadOnlyList<EnemyChargeSkillData?>? chargeSkills)
    {
        var holder = new BattleCharacterChargeSkillHolderData { chargeSkills = [] };
        var list = chargeSkills ?? [];
        for (int k = 0; k < list.Count; k++)
        {
            // The index passed on is the place in the server's list, gaps included: for a first
            // skill, a null and a third skill, the two results carry 0 and 2.
            if (list[k] is { } chargeSkill)
                holder.chargeSkills.Add(CreateEnemyChargeSkillDataBase(chargeSkill, k));
        }
        return holder;
    }

    /// <summary>A skill that charges for its charge turns, which are also its cool-down.</summary>
    public static BattleCharacterChargeSkillData CreateEnemyChargeSkillDataBase(EnemyChargeSkillData chargeSkill, int index)
    {
        // When no skill data can be made, an empty one stands in, so the charge skill still keeps
        // its entry and its turns.
        var skill = BattleStartHelper.CreateSkillDataBase(new SkillInfo(chargeSkill.Skill), 1, BattleSkillType.ACTIVE) ?? new BattleCharacterSkillData();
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

    /// <summary>The stage model; motions take its placement where the answer gives none of their own.</summary>
    public static BattleBackgroundData CreateBackgroundData(StageModelData? stageModel)
    {
        // This background stays in use when there is no stage model, or when the model names no
        // resource.
        var data = new BattleBackgroundData { backgroundResourceId = ZunaResourceDefine.Stage.YAJUHANSHO };
        if (stageModel == null)
            return data;
        if (stageModel.Angle is { } angle)
            (data.angleX, data.angleY, data.angleZ) = (angle.x, angle.y, angle.z);
        if (stageModel.Position is { } position)
            (data.centerPositionX, data.centerPositionY, data.centerPositionZ) = (position.x, position.y, position.z);
        // A motion angle of all zeros counts as not given: with a stage angle of (0, 90, 0) and a
        // motion angle of (0, 0, 0), motions use (0, 90, 0). The stage's own angle and position
        // must therefore be set first.
        if (stageModel.AnimationAngle is { } motionAngle && !BattleStartHelper.IsZero(motionAngle.x, motionAngle.y, motionAngle.z))
            (data.motionAngleX, data.motionAngleY, data.motionAngleZ) = (motionAngle.x, motionAngle.y, motionAngle.z);
        else
            (data.motionAngleX, data.motionAngleY, data.motionAngleZ) = (data.angleX, data.angleY, data.angleZ);
        // Decided apart from the angle, so a motion may have its own angle and still take the
        // stage's position.
        if (stageModel.AnimationPosition is { } motionPosition && !BattleStartHelper.IsZero(motionPosition.x, motionPosition.y, motionPosition.z))
            (data.motionPositionX, data.motionPositionY, data.motionPositionZ) = (motionPosition.x, motionPosition.y, motionPosition.z);
        else
            (data.motionPositionX, data.motionPositionY, data.motionPositionZ) = (data.centerPositionX, data.centerPositionY, data.centerPositionZ);
        if (!string.IsNullOrEmpty(stageModel.resource_id))
            data.backgroundResourceId = stageModel.resource_id;
        return data;
    }
}
