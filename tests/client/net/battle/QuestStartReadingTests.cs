/*
 * Turns start answers written as JSON into battle set-ups and checks the result field by field.
 * UseMaster has to come before any conversion, because names, skills, dresses and stages are
 * looked up in the master data by the ids in the answer. Some tests read an answer through
 * QuestStartInfo alone; others go through the start callbacks, which also save the set-up to disk,
 * so those load it back and clear it afterwards. The answers are pieced together from small JSON
 * builders, and logged errors are taken from the engine, either to be checked or to be set aside.
 */
using Game;
using GameEnum;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

/// <summary>A start answer turned into the battle's set-up: the deck and supporter, the waves with their big bosses, and the stage.</summary>
public sealed class QuestStartReadingTests : NetTest
{
    // Enumerations travel as numbers: attribute RED 0, card type ATTACK 0, team DOG 0 and CAT 1, weapon SWORD 0 and LANCE 1,
    // skill type ACTIVE 1, target ENEMY 0, effect ATK 0, inherence ATK_UP 0, dress BODY 0, quest type NORMAL 0.
    const string Master = """
        {"card":{"data":[
            {"card_id":"c1","character_id":"miy","attribute":0,"card_type":0,"rarity":4,
             "skills":{"skill0":"atk","skill1":"s1","skill2":"","skill3":"s3","leader":"ld"},
             "inherences":[{"inherence_id":"in1","phase":0},{"inherence_id":"in2","phase":2}]},
            {"card_id":"c2","character_id":"sio","attribute":1,"card_type":1,"rarity":2,"weapon_resource_id":"wpn_special",
             "skills":{"skill0":"atk"}}]},
         "character":{"data":[
            {"character_id":"miy","character_set_id":"miy","name":{"ja":"Maribel"},"team":0,"weapon_type":0,"profile":{"measurements":{"height":160}}},
            {"character_id":"sio","character_set_id":"sio","name":{"ja":"Isaude"},"team":1,"weapon_type":1,"profile":{"measurements":{"height":168}}}]},
         "skill":{"data":[
            {"skill_id":"atk","name":"Strike","skill_type":1,"resource_id":"miy_attack","icon_resource_id":"strike","skill_level_list":[{"effect_list":["hit"]}]},
            {"skill_id":"s1","name":"Lamp","skill_type":1,"resource_id":"miy_lamp","icon_resource_id":"lamp",
             "skill_level_list":[{"effect_list":["hit"],"cool_down":4},{"effect_list":["hit"],"cool_down":3}]},
            {"skill_id":"s3","name":"Flare","skill_type":1,"skill_level_list":[{"effect_list":["hit"]}]},
            {"skill_id":"ld","name":"Lead","skill_type":0,"battle_target":1,"skill_level_list":[{"effect_list":["hit"]}]}]},
         "skill_effect":{"data":[
            {"skill_effect_id":"hit","rank":2,"target":0,"target_num":3,"probability":90,
             "detail":{"effect_type":0,"value":120,"value2":5,"value_cap":900,"turn":1}}]},
         "inherence":{"data":[
            {"inherence_id":"in1","name":"Keen","probability":100,"detail":{"inherence_type":0,"value":7}},
            {"inherence_id":"in2","name":"Keener","probability":100,"detail":{"inherence_type":0,"value":9}}]},
         "dress":{"data":[{"dress_id":"d1","character_id":"sio","type":0,"resource_id":"chr_sio_body_fest","hide_parts":{"ear":true}}]},
         "stage":{"data":[{"stage_id":"st","name":"Fernshade","sub_title":"Dusk","quest_type":0,"mode":{"is_no_continue":true}}]}}
        """;

    /// <summary>
    /// Builds one deck entry. With three dollar signs a hole takes three braces, so the JSON's own
    /// single and double braces stay text. The extra text lands inside "main" after the voices and
    /// must therefore begin with a comma. The skill levels are chosen to matter: skill1 and skill3
    /// ask for level 2, which only s1 has in the master.
    /// </summary>
    static string Member(string card, int crit, int abilityCrit, string extra = "") => $$$"""
        {"main":{"card_id":"{{{card}}}","level":30,"phase":1,"skill_levels":{"skill1":2,"skill2":1,"skill3":2},
                 "parameter":{"health":1000,"attack":300,"defense":200,"speed":100,"critical_rate":{{{crit}}},"agility":5,"accuracy":100},
                 "ability_parameter":{"health":50,"attack":10,"critical_rate":{{{abilityCrit}}},"accuracy":3},
                 "voice":[{"scene":0,"voices":[{"type":3,"voice_id":"vo_start"}]}]{{{extra}}}},
         "sub":[{"card_id":"c2","parameter":{"health":120,"attack":30,"critical_rate":5}}]}
        """;

    /// <summary>
    /// Builds one enemy with the id "e" and its slot. Both optional texts follow the model object
    /// and must begin with a comma. No weapon type, team or rarity is sent, so tests see the
    /// fallbacks for these.
    /// </summary>
    static string Enemy(int slot, string bigBoss = "", string extra = "") => $$$"""
        {"enemy_id":"e{{{slot}}}","attribute":"BLUE","name":"Sootfox","level":12,"parameter":{"health":800,"attack":90,"critical_rate":4},
         "model":{"resource_ids":["chr_fox01_01_body_blue"],"resource_icon":"fox01","character_set_id":"fox01","motion_set_id":"fox01"}
         {{{bigBoss}}}{{{extra}}}}
        """;

    /// <summary>
    /// Gives an enemy its big-boss part, leading comma included. A phase above 0 makes it a boss
    /// phase, and a down turn above 0 makes that phase a DOWN one. Phase 0 with a mob phase makes
    /// it a mob that belongs to that phase.
    /// </summary>
    static string Boss(int phase, int downTurn = 0, int mobPhase = 0) =>
        $$$""","big_boss":{"phase":{{{phase}}},"down_turn":{{{downTurn}}},"mob_phase":{{{mobPhase}}},"bgm":"bgm_{{{phase}}}"}""";

    /// <summary>
    /// Mixes usable entries with ones that must be reported: the inherence "gone" is in no master,
    /// "point" is no battle drop, and "Card" and "sr" differ from the expected names in case alone.
    /// The luna is sent beside the rewards, not among them.
    /// </summary>
    const string FoxExtras = """
        ,
                 "luna":30,"weak_weapon_types":[1],"shader":2,"inherences":["in2","gone"],
                 "rewards":[{"reward_type":"card","card_id":"c1","quantity":1},{"reward_type":"point","type":"pt","quantity":5},
                            {"reward_type":"ability","rarity":"SR","quantity":1},
                            {"reward_type":"Card","type":"cd","card_id":"c1","quantity":1},{"reward_type":"ability","rarity":"sr","quantity":1}],
                 "skills":[{"skill_id":"bite","name":"Bite","skill_type":1,"effect":{"cool_down":2,
                            "effect_list":[{"rank":1,"target":0,"probability":100,"is_main_group":true,"detail":{"effect_type":0,"value":110}}]}}],
                 "charge_skills":[{"charge_turn":3,"use_limit":1,"is_display":true,"skill":{"skill_id":"howl","skill_type":1,"effect":{"cool_down":9}}}]
        """;

    /// <summary>
    /// The first wave is all big bosses and their mobs, the second three plain enemies with the
    /// extras on the first. The deck has an empty second slot and a fourth entry that the supporter
    /// crowds out. The spaces between closing braces are needed: three in a row do not compile in a
    /// literal with three dollar signs.
    /// </summary>
    static readonly string Answer = $$$"""
        {"token":"tk","stage_id":"st","return_stamina":4,"return_key_item":1,
         "default_ai":{"hate_rate":{"weakening_character_hate":3,"skill_select_rate":70,"sleeping_character_hate":99,
                                    "state_abnormal":{"sleep":6,"poison":2} } },
         "supporter":{"main":{"card_id":"c2","level":40,"resource_ids":["d1"],"skill_levels":{"skill1":1,"skill2":1,"skill3":1},
                              "parameter":{"health":900} } },
         "deck_cards":[{{{Member("c1", 5, 15)}}},{"main":{"card_id":""}},{{{Member("c1", 2, 0)}}},{{{Member("c1", 1, 0)}}}],
         "waves":[
           {"bgm":"bgm_wave","enemies":[{{{Enemy(0, Boss(1))}}},{{{Enemy(1, Boss(2, 2))}}},{{{Enemy(2, Boss(3))}}},{{{Enemy(3, Boss(1))}}},
              {{{Enemy(4, Boss(2))}}},{{{Enemy(5, Boss(0, 0, 1))}}},{{{Enemy(6, Boss(0, 0, 1))}}},{{{Enemy(7, Boss(0, 0, 2))}}}]},
           {"enemies":[
              {{{Enemy(0, "", FoxExtras)}}},{{{Enemy(1)}}},{{{Enemy(2)}}}],
            "character_position_list":[{"position":{"x":1,"y":0,"z":2},"angle":{"x":0,"y":90,"z":0}},{}]}],
         "stage_model":{"resource_id":"bg_x","angle":{"x":0,"y":30,"z":0},"position":{"x":1,"y":2,"z":3},
                        "animation_angle":{"x":0,"y":0,"z":0},"animation_position":{"x":4,"y":5,"z":6} } }
        """;

    /// <summary>
    /// The test framework makes a new instance for each test, so each one begins with this user in
    /// the manager and needs no login.
    /// </summary>
    public QuestStartReadingTests() => ZunaDataManager.Instance.UpdateUserBase(Parse<UserBaseResponseDto>("""{"name":"Ada"}"""));

    [Fact]
    public void TheDeckFightsWithoutGapsAndTheSupporterComesLast()
    {
        UseMaster(Master);
        var info = new QuestStartInfo("st").SetByResponse(Parse<QuestStartResponseDto>(Answer));
        // Kept rather than dropped, because the fallback of the model is checked from these errors
        // further down.
        var errors = Engine.TakeErrors();

        // With a supporter only three deck slots count; the empty second slot takes no index.
        Assert.Equal([(0, 0, 30), (1, 1, 30), (2, 2, 40)], info.characters.Select(one => (one.index, one.positionIndex, one.level)));
        var first = info.characters[0];
        Assert.Equal(("Maribel", Team.DOG, 160, 4, "img_card_c1_f", "img_card_c1_s"),
            (first.name, first.team, first.height, first.rarity, first.characterFaceId, first.resourceIcon));

        // The catalogue holds none of the chosen dresses, so the standard model stands in, with its ears and the weapon for rarity 4.
        Assert.Equal(["chr_miy_body_01", "chr_miy_hair_01", "chr_miy_face_01", "chr_miy_anml_01", "chr_miy_wpn_001_03"],
            first.modelPartsData.resourceIds);
        Assert.Contains(errors, text => text.Contains("FailbackDresssMode"));
        Assert.Equal(5, first.specialModelPartsData.modelIndex);

        // Skill 0 at level 1 whatever is sent; skill 3 lacks level 2 and is dropped.
        Assert.Equal([("atk", 1, 0), ("s1", 2, 3)], first.skills!.Select(skill => (skill.skillId!, skill.level, skill.coolDown)));
        // The level counts from 1: s1 at level 2 takes the second entry of its level list, hence
        // the cooldown of 3 above instead of 4. The effect comes from the "hit" record that the
        // entry names. That record has no use count, which reads as -1.
        var effect = first.skills![1].effects!.Single();
        Assert.Equal(("ATK", -1, 3, 120, 5, 900, 90, 1), (effect.type, effect.useCount, effect.registerLimit, effect.value, effect.value2,
            effect.valueCap, effect.probability, effect.turn));
        // The master holds bare names, "lamp" and "miy_lamp"; the conversion puts the icon and
        // motion prefixes in front.
        Assert.Equal(("img_skill_lamp", "mot_bat_miy_lamp"), (first.skills[1].iconResourceId, first.skills[1].resourceId));
        // The effect record says nothing of a main group, yet an effect built from it counts as
        // one.
        Assert.True(first.leaderSkills!.Single().effects!.Single().isMainGroup);
        // The member is sent at phase 1: in1 opens at phase 0 and is included, in2 needs phase 2
        // and is not.
        Assert.Equal(["Keen"], first.inherences!.Select(inherence => inherence.name));

        // The ability bonus gives the critical rate in tenths; the sub card comes as sent.
        Assert.Equal((1050, 310, 103, 5, 6.5f, GameEnum.Attribute.RED, WeaponType.SWORD),
            (first.mainParameter.health, first.mainParameter.attack, first.mainParameter.dexterity, first.mainParameter.evasion,
                first.mainParameter.criticalProbability, first.mainParameter.attribute, first.mainParameter.weapon));
        // The attribute and the weapon are not in the sub card's JSON; they are looked up through
        // c2, whose character sio carries weapon type 1.
        Assert.Equal((120, 5f, GameEnum.Attribute.BLUE, WeaponType.LANCE),
            (first.subParameters!.Single().health, first.subParameters![0].criticalProbability, first.subParameters[0].attribute,
                first.subParameters[0].weapon));
        Assert.Equal((BattleVoiceScene.START, "vo_start"), (first.voices.Single().scene, first.voices[0].voices!.Single().assetName));
        // The sleeping hate is 6, from "state_abnormal", and not the 99 sent as
        // "sleeping_character_hate"; the poison hate comes from the same inner object.
        Assert.Equal((3, 6, 2, 70f), (first.ai!.hateRate.weakeningCharacterHate, first.ai.hateRate.sleepingCharacterHate,
            first.ai.hateRate.poisonCharacterHate, first.ai.skillRate.skillChooseRate));

        // The supporter wears the dress that the answer names, and its card's own weapon.
        var supporter = info.characters[2];
        // The named dress is used although the catalogue lacks it, unlike a dress chosen on the
        // client, which falls back to the standard part. With a body dress alone named, the list
        // has no hair or face entry.
        Assert.Equal(["chr_sio_body_fest", "chr_sio_anml_01", "wpn_special"], supporter.modelPartsData.resourceIds);
        // Follows from the "ear" entry in the hide_parts of dress d1.
        Assert.True(supporter.modelPartsData.hideEar);
        Assert.Equal((2, Team.CAT), (supporter.modelPartsData.modelIndex, supporter.team));

        Assert.Equal(("tk", 4, 1, true), (info.token, info.situation.returnStamina, info.situation.returnKeyItem, info.situation.canAutoMode));
        // Title and subtitle come from the stage master, not from the answer. The stage's
        // is_no_continue appears as a continue limit of -1.
        Assert.Equal(("Fernshade", "Dusk", -1, BattleType.STORY), (info.situation.title, info.situation.subTitle,
            info.situation.continueLimit, info.situation.battleType));
        Assert.False(info.IsInvalid());
    }

    [Fact]
    public void BigBossPhasesShareAPlaceAndMobsFollowThePhasesInChains()
    {
        UseMaster(Master);
        var info = new QuestStartInfo("st").SetByResponse(Parse<QuestStartResponseDto>(Answer));
        Engine.TakeErrors();
        var wave = info.enemyWaves[0];

        // Phases 1, 2, 3, 1, 2: a lower phase starts the second boss.
        Assert.Equal([[10, 11, 12], [13, 14]], wave.bigBosses.Select(boss => boss.modeList.Select(mode => mode.statusIndex)));
        // The second enemy was sent with two down turns, so its mode is DOWN, and the two turns
        // fill both the maximum and the remaining count checked next.
        Assert.Equal([BigBossMode.NORMAL, BigBossMode.DOWN, BigBossMode.NORMAL], wave.bigBosses[0].modeList.Select(mode => mode.mode));
        Assert.Equal((2, 2, "bgm_2"), (wave.bigBosses[0].modeList[1].maxModeTurn, wave.bigBosses[0].modeList[1].remainModeTurn,
            wave.bigBosses[0].modeList[1].bgm));

        // Mobs of phases 1, 1, 2: the phase-2 mob continues the first chain.
        Assert.Equal([[(0, 15), (1, 17)], [(0, 16)]],
            wave.bigBossChildren.Select(child => child.modeList.Select(mode => (mode.targetBigBossPhase, mode.statusIndex))));
        // The phases of one boss share a place, 0 for the first boss and 1 for the second. The mob
        // chains take the places after the bosses, 2 and 3, and the last mob returns to 2 because
        // it continues the first chain.
        Assert.Equal([0, 0, 0, 1, 1, 2, 3, 2], wave.enemies.Select(enemy => enemy.character.positionIndex));
        // Those who share a place also share a model index, that of the first enemy there: 10 for
        // the first boss, 13 for the second, 15 and 16 for the mob chains.
        Assert.Equal([10, 10, 10, 13, 13, 15, 16, 15], wave.enemies.Select(enemy => enemy.character.modelPartsData.modelIndex));
        Assert.All(wave.enemies.Take(5), enemy => Assert.True(enemy.isBoss && enemy.character.isBoss && enemy.character.rarity == 3));
        // The fifth enemy is the second boss's second phase: boss index 1, two modes in all, mode
        // index 1, both indexes counting from 0.
        Assert.Equal((1, 2, 1), (wave.enemies[4].character.bigBossReference.bigBossIndex,
            wave.enemies[4].character.bigBossReference.bigBossModeCount, wave.enemies[4].character.bigBossReference.bigBossModeIndex));
        // The eighth enemy closes the first mob chain: chain 0, two target phases in all, index 1
        // among them.
        Assert.Equal((0, 2, 1), (wave.enemies[7].character.bigBossChildReference.bigBossChildIndex,
            wave.enemies[7].character.bigBossChildReference.bigBossTargetPhaseCount,
            wave.enemies[7].character.bigBossChildReference.bigBossTargetPhaseIndex));
        Assert.False(wave.enemies[5].isBoss);
        // The big bosses bring this about; the colosseum test below shows false for a wave without
        // any.
        Assert.True(info.situation.isTurnCountBattle);
    }

    [Fact]
    public void AChosenDressWhoseAssetTheCatalogueLacksIsToldOfAndTheStandardPartStandsIn()
    {
        UseMaster(Master);
        // Two different failures: d1 is in the dress master but its model is not in the catalogue,
        // while "unknown" is in neither.
        var chosen = new Dictionary<DressType, string> { [DressType.BODY] = "d1", [DressType.HAIR] = "unknown" };
        var config = BattleStartHelper.CreateCharacterModelIds(chosen, null, "miy");
        // The log read at the end still holds its entries after the errors have been taken.
        Engine.TakeErrors();

        Assert.Equal(["chr_miy_body_01", "chr_miy_hair_01", "chr_miy_face_01"], config.resourceIds.Values);
        // d1 would hide the ears, but its model was replaced, so the standard part keeps them
        // visible.
        Assert.False(config.hideEar);
        // Only the dress that the masters know and the catalogue lacks is told of; an unknown dress is no asset asked for.
        Assert.Equal([new MissingName(MissingKind.Asset, "chr_sio_body_fest")],
            Engine.Log.Select(entry => entry.Missing).OfType<MissingName>());
    }

    [Fact]
    public void EnemiesBringTheirSkillsDropsAndWeaknessesAndTheStagePlacesThem()
    {
        UseMaster(Master);
        var info = new QuestStartInfo("st").SetByResponse(Parse<QuestStartResponseDto>(Answer));
        var errors = Engine.TakeErrors();
        var wave = info.enemyWaves[1];
        var fox = wave.enemies[0].character;

        // Indexes begin at 10 again in each wave. Without big bosses each enemy has a place of its
        // own, counted from 0 in the order sent.
        Assert.Equal([(10, 0), (11, 1), (12, 2)], wave.enemies.Select(enemy => (enemy.character.index, enemy.character.positionIndex)));
        Assert.Equal(["e0", "e1", "e2"], wave.enemies.Select(enemy => enemy.enemyId));
        // Only the attribute, sent by name, and the shader number come from the answer. Weapon,
        // team and rarity were not sent, so HAMMER, DOG and 1 are what an enemy gets by default.
        Assert.Equal((GameEnum.Attribute.BLUE, WeaponType.HAMMER, Team.DOG, 1, EnemyShader.CYBER_BLUE),
            (fox.mainAttribute, fox.weaponType, fox.team, fox.rarity, fox.modelPartsData.shaderType));

        // No icon of the enemy is in the catalogue, so the card pictures of its icon name are used unchecked.
        Assert.Equal(("img_card_fox01_s", "img_card_fox01_f"), (fox.resourceIcon, fox.characterFaceId));
        // Each weak weapon type becomes a coefficient of 0.5; the 1 sent here is LANCE.
        Assert.Equal((WeaponType.LANCE, 0.5f), (fox.weaponCoefficients!.Single().type, fox.weaponCoefficients![0].value));

        // A "point" drop is no kind that a battle hands out: logged and skipped. A kind or an ability rarity is a member's exact name:
        // another is logged as such, the kind then read as "point" and skipped, the rarity as the lowest. The luna comes last.
        Assert.Equal(
            [(GiftOpenedType.CARD, "c1", 1, (int)TreasureBoxType.GOLD), (GiftOpenedType.ABILITY, null, 1, (int)TreasureBoxType.GOLD),
                (GiftOpenedType.ABILITY, null, 1, (int)TreasureBoxType.BRONZE), (GiftOpenedType.LUNA, "", 30, 0)],
            wave.enemies[0].rewards!.Select(reward => (reward.type, reward.rewardId, reward.quantity, reward.rarity)));
        // The message names the reward's "type" field, not its "reward_type": "pt" for the point
        // drop and "cd" for the misspelt card.
        Assert.Contains("UnknownRewordType pt", errors);
        Assert.Contains("Enum Parse Failed! type:BattleDropType value:Card", errors);
        Assert.Contains("UnknownRewordType cd", errors);
        Assert.Contains("Enum Parse Failed! type:AbilityRarity value:sr", errors);

        // An inherence that the master lacks is logged and left out.
        Assert.Equal(["Keener"], fox.inherences!.Select(inherence => inherence.name));
        Assert.Contains("Unknown inherence gone", errors);
        // An enemy without drops or luna has an empty list: neither null nor an entry of zero
        // luna.
        Assert.Empty(wave.enemies[1].rewards!);

        // A skill's motion is the battle-skill name of its resource, even when the record names none.
        Assert.Equal([("bite", 1, 2, "ATK", "mot_bat_")],
            fox.skills!.Select(skill => (skill.skillId!, skill.level, skill.coolDown, skill.effects!.Single().type, skill.resourceId)));
        // The charge turn of 3 serves both as the charge limit and as the skill's cooldown, so the
        // 9 sent inside "howl" does not appear.
        var charge = fox.chargeSkillHolder.chargeSkills!.Single();
        Assert.Equal((0, 3, 1, true, 3, "howl"), (charge.initialIndex, charge.chargeLimit, charge.useLimit, charge.isDisplay,
            charge.skillData.coolDown, charge.skillData.skillId));

        // Ally places: an entry without a position or angle stays all zeros.
        var places = wave.allyCoordinate!;
        Assert.Equal(new System.Numerics.Vector3(1, 0, 2), places.positions![0]);
        Assert.Equal((default, default), (places.positions[1], places.rotations![1]));
        // The angle is stored as a rotation, so it is turned back into degrees and compared to
        // three decimals.
        Assert.Equal(90, Rotations.ToEuler(places.rotations[0]).Y, 3);

        var stage = info.background;
        // The motion angle is 30, the stage's own angle, though animation_angle sends 0; the
        // motion position keeps its own 4 instead.
        Assert.Equal(("bg_x", 30f, 30f, 1f, 4f), (stage.backgroundResourceId, stage.angleY, stage.motionAngleY, stage.centerPositionX,
            stage.motionPositionX));
    }

    [Fact]
    public void AQuestStartSavesItsSetUpAndABeginnerFightsTheTutorial()
    {
        UseMaster(Master);
        // The callback does more than convert: it builds the battle data and saves it, and its
        // result tells the connection whether the start holds.
        Assert.True(BattleStartHelper.StartResponseCallbacks.OnQuestStart(Parse<QuestStartResponseDto>(Answer)));
        Engine.TakeErrors();

        Assert.True(ZunaDataManager.LoadBattleResumeData(out var loaded, out _));
        var saved = loaded!;
        // Read by QuestStartInfo alone, this answer gave STORY; through the callback, for the user
        // of this test, it is saved as TUTORIAL.
        Assert.Equal(("tk", "st", BattleType.TUTORIAL, false), (saved.token, saved.stageId, saved.situation.battleType, saved.isInitialized));
        Assert.Equal(3, saved.characters.Count);
        Assert.Equal(2, saved.waves.Count);
        // A missing answer is a failed start, reported by the return value and not by an
        // exception.
        Assert.False(BattleStartHelper.StartResponseCallbacks.OnQuestStart(null));
        ZunaDataManager.ClearBattleResumeData();
    }

    [Fact]
    public void AStartWhoseSetUpMeetsAFullDiskIsKeptAndWrittenFromItsWindowOnceThereIsRoom()
    {
        UseMaster(Master);
        ExpectsException = true;
        // Each write goes to a temporary file beside the set-up, removed after it; aimed at the full device, it meets the kernel's
        // "no space left".
        string path = Halden.LocalSaveManager.Instance.GetFilePath(GameDefine.BATTLE_FIXED_PATH);
        // This must equal the name that the save routine forms from process and thread id, so the
        // saves have to run on this thread. With any other name the link is bypassed and the write
        // succeeds.
        string temporary = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        // Needed again before each attempt that should fail, because the attempt removes the link.
        void Full() => File.CreateSymbolicLink(temporary, "/dev/full");
        // The link is created before anything has been saved, so its folder may not exist yet.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // The services have opened the battle and charged for it: the start holds, where it once failed and lost the battle.
        Full();
        Assert.True(BattleStartHelper.StartResponseCallbacks.OnQuestStart(Parse<QuestStartResponseDto>(Answer)));
        // The start counts as successful although no set-up is on disk; until the retry below
        // writes it, it cannot be loaded.
        Assert.False(ZunaDataManager.HasBattleResumeData());
        // The failed step is reported once, with the start; the attempts from the window do not repeat it.
        const string SaveFailed = "ZunaDataManager.SaveBattleFixedData (new Game.BattleDataBuilder ().Build (questStartInfo)) == false";
        Assert.Single(Engine.TakeErrors(), text => text.Contains(SaveFailed));
        Full();
        // Driven by hand, so that the test decides what the disk is like at each attempt. A step
        // tries the write and yields a window when it fails.
        var writing = Steps(BattleStartHelper.WriteUnwrittenBattle()).GetEnumerator();
        Assert.True(writing.MoveNext());
        var window = Assert.IsType<ConnectionWindow>(writing.Current);
        Assert.Equal(["ui.popup.connection_retry"], window.Buttons.Select(button => button.LabelKey));
        // Tried again with no room, the window comes again; with room, the set-up is written and the wait ends.
        Full();
        window.Press(window.Buttons[0]);
        Assert.True(writing.MoveNext());
        var again = Assert.IsType<ConnectionWindow>(writing.Current);
        // No link is placed before this press, so the next attempt finds room and the routine ends
        // without another window.
        again.Press(again.Buttons[0]);
        Assert.False(writing.MoveNext());
        Assert.True(ZunaDataManager.LoadBattleResumeData(out var saved, out _));
        Assert.Equal(("tk", "st"), (saved!.token, saved.stageId));
        // Once the set-up is written nothing is pending, so the routine ends at once without a
        // step.
        Assert.Empty(Steps(BattleStartHelper.WriteUnwrittenBattle()));
        Assert.DoesNotContain(Engine.TakeErrors(), text => text.Contains(SaveFailed));
        ZunaDataManager.ClearBattleResumeData();
    }

    /// <summary>The steps of a routine and of the routines that it runs, in order.</summary>
    static IEnumerable<object?> Steps(IEnumerator routine)
    {
        // Works lazily: an inner routine is run to its end before the outer one goes on, and it is
        // not yielded itself. The caller therefore sees only the leaves, such as a window, and
        // nothing runs ahead of its MoveNext.
        while (routine.MoveNext())
        {
            if (routine.Current is IEnumerator inner)
            {
                foreach (var step in Steps(inner))
                    yield return step;
            }
            else
            {
                yield return routine.Current;
            }
        }
    }

    [Fact]
    public void ACardThatTheMastersLackIsLoggedAndLeftOutInsteadOfBreakingTheStart()
    {
        UseMaster(Master);
        var info = new QuestStartInfo("st").SetByResponse(Parse<QuestStartResponseDto>(
            """{"token":"t","deck_cards":[""" + Member("nobody", 1, 0) + "," + Member("c1", 1, 0) + "]}"));

        Assert.Contains("Unknown card in the start answer: nobody", Engine.TakeErrors());
        // The unknown card stood first, yet the known one after it gets index 0: a card left out
        // uses up no index.
        Assert.Equal([0], info.characters.Select(one => one.index));
    }

    [Fact]
    public void AnAIWithoutHateRatesKeepsTheRecordsDefaults()
    {
        // A missing AI and one that is present but empty must give the same defaults, through the
        // enemy helper and the deck helper alike.
        foreach (var ai in new[] { QuestStartHelper.CreateEnemyAi(null), QuestStartHelper.CreateAi(new QuestStartDefaultAiResponseData()) })
        {
            Assert.Equal((90f, 10, 9, 9), (ai.skillRate.skillChooseRate, ai.hateRate.weakeningCharacterHate,
                ai.hateRate.cardTypeHateAttack, ai.hateRate.dangerHealthCharacterHate));
        }
    }

    [Fact]
    public void AnArenaStartWhoseRivalHasACardThatTheMastersLackIsRefusedAndSavesNothing()
    {
        UseMaster(Master);
        // The player's deck is sound and just the second rival card is unknown. The space before
        // the closing quotes keeps the JSON's last quote apart from the end of the literal.
        var dto = Parse<ArenaStartResponseDto>("""{"token":"at","rival_id":"rv","deck_cards":[""" + Member("c1", 1, 0)
            + """],"rival_cards":[""" + Member("c1", 1, 0, ""","user_card_id":"r1" """) + ","
            + Member("nobody", 1, 0, ""","user_card_id":"r2" """) + "]}");

        // A quest leaves an unknown card out and goes on, but here one unknown rival card refuses
        // the whole start, and that happens before anything is written.
        Assert.False(BattleStartHelper.StartResponseCallbacks.OnArenaStart(dto));
        Assert.Contains("Unknown card in the start answer: nobody", Engine.TakeErrors());
        Assert.False(ZunaDataManager.HasBattleResumeData());
    }

    [Fact]
    public void AnArenaRivalsTeamIsTheOneWaveAndEveryDeckSlotKeepsItsPlace()
    {
        UseMaster(Master);
        // The same rival card is sent three times, so the enemies differ in nothing but index and
        // place.
        var rival = Member("c1", 5, 25, ""","user_card_id":"r1","resource_ids":["d1"]""");
        var dto = Parse<ArenaStartResponseDto>(
            """{"token":"at","rival_id":"rv","deck_cards":[""" + Member("c1", 5, 25) + "," + Member("c2", 1, 0) + "," + Member("c1", 1, 0)
            + """],"rival_cards":[""" + rival + "," + rival + "," + rival + """],"character_position_list":[]}""");

        Assert.True(BattleStartHelper.StartResponseCallbacks.OnArenaStart(dto));
        Engine.TakeErrors();
        Assert.True(ZunaDataManager.LoadBattleResumeData(out var saved, out _));
        // Cleared before the assertions, so that a failing one leaves no saved battle behind.
        ZunaDataManager.ClearBattleResumeData();

        // An arena has no stage: the rival's id takes the place of the stage id.
        Assert.Equal(("rv", "at", BattleType.ARENA, -1, true, 140), (saved!.stageId, saved.token, saved.situation.battleType,
            saved.situation.continueLimit, saved.situation.canAutoMode, saved.situation.turnLimit));
        Assert.Equal([(0, 0), (1, 1), (2, 2)], saved.characters.Select(one => (one.index, one.positionIndex)));
        var third = saved.waves.Single().enemies[2];
        // The enemy id is the rival's user_card_id. Index and model index are 10 plus the slot, so
        // 12 for the third card.
        Assert.Equal(("r1", 12, 2, 12), (third.enemyId, third.character.index, third.character.positionIndex, third.character.modelPartsData.modelIndex));
        Assert.Equal("chr_sio_body_fest", third.character.modelPartsData.resourceIds[0]);

        // The ability bonus gives the critical rate in tenths; an arena card's weapon is left unset.
        Assert.Equal((7.5f, WeaponType.SWORD), (saved.characters[0].mainParameter.criticalProbability, saved.characters[0].mainParameter.weapon));
        // The ability bonus of 25 tenths raises the main card from 5 to 7.5, while the sub card
        // stays at the 5 sent.
        Assert.Equal(5f, saved.characters[0].subParameters![0].criticalProbability);
        // An empty position list counts as none, so no coordinates are stored.
        Assert.Null(saved.waves[0].allyCoordinate);
        Assert.Empty(third.rewards!);
        Assert.False(third.isBoss);
    }

    [Fact]
    public void AColosseumFightsTheFirstFourDeckSlotsWithoutGapsAndBecomesATurnCountBattleOnlyWithABigBoss()
    {
        UseMaster(Master);
        // Five deck entries are sent with the second empty. The first four slots count, so three
        // cards fight and the fifth entry is ignored although a slot was empty.
        var dto = Parse<ColosseumStartResponseDto>(
            """{"token":"ct","stage_id":"st","deck_cards":[""" + Member("c1", 1, 0) + """,{"main":{"card_id":""}},""" + Member("c2", 1, 0)
            + "," + Member("c1", 1, 0) + "," + Member("c1", 1, 0) + """],"waves":[{"enemies":[""" + Enemy(0) + "," + Enemy(1) + "]}]}");

        Assert.True(BattleStartHelper.StartResponseCallbacks.OnColosseumStart(dto));
        Engine.TakeErrors();
        Assert.True(ZunaDataManager.LoadBattleResumeData(out var saved, out _));
        ZunaDataManager.ClearBattleResumeData();

        Assert.Equal([(0, 30), (1, 30), (2, 30)], saved!.characters.Select(one => (one.index, one.level)));
        // The title comes from stage "st" in the master. No return stamina is sent, which reads as
        // 0, and without a big boss the turns are not counted.
        Assert.Equal((BattleType.COLOSSEUM, false, 0, "Fernshade"), (saved.situation.battleType, saved.situation.isTurnCountBattle,
            saved.situation.returnStamina, saved.situation.title));
        Assert.Equal([10, 11], saved.waves[0].enemies.Select(enemy => enemy.character.index));
    }
}
