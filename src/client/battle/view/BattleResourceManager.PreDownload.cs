/*
 * Turns a battle's set-up into lists of bundle names and asks the delivery connection to fetch
 * them ahead of use. The Collect methods walk the party, the waves, the skills and the weapons and
 * return plain names; the PreDownload methods choose among those lists and filter them. Their
 * names end up in _RequestPreDownload, which checks them against the catalogue, adds dependencies
 * and waits for the answers. The returned Routine is what a caller waits on. No fields are used to
 * pass data between these steps, but the motion lists have an order: the primary list is built
 * first, because the secondary one is reduced by it.
 */
using Brix;
using Game.AttachEffect;
using GameEnum;
using Network;
using static ZunaResourceDefine;

namespace Game;

// Which bundles a battle will need, worked out from its set-up, and the requests that bring them into the delivery cache beforehand.
public sealed partial class BattleResourceManager
{
    public Routine RequestPreDownload(string[]? assetNames) => StartRoutine(_RequestPreDownload(assetNames));

    public Routine RequestPreDownload(IEnumerable<string>? assetNames) => StartRoutine(_RequestPreDownload(assetNames));

    /// <summary>Each name the catalogue holds, with everything it depends on, once; a name it lacks is reported.</summary>
    IEnumerator _RequestPreDownload(IEnumerable<string>? assetNames)
    {
        // A set, so that a dependency shared by several bundles is asked for once: two models that
        // both need the same third bundle make three requests, not four.
        var downloads = new HashSet<string>();
        foreach (var name in assetNames ?? [])
        {
            // The catalogue check falls on the listed names alone; dependencies are added below
            // without it. A missing name is skipped and the rest still go out.
            if (!BattleUtility.IsAssetBundleExists(name))
            {
                EngineLog.Error("NotExist: " + name);
                continue;
            }
            downloads.Add(name);
            foreach (var dependency in BrixManager.GetAllDependenciesOfAssetBundle(name) ?? [])
                downloads.Add(dependency);
        }
        if (downloads.Count == 0)
            yield break;
        // Local to this run, so requests running side by side each wait for their own answers.
        int pending = 0;
        var connection = BrixConnectionManager.Instance;
        foreach (var name in downloads)
        {
            // Raised before the call, so the count cannot dip below zero if the callback runs at
            // once. The callback's argument is not read: an answer counts as done whatever it
            // reports.
            pending++;
            connection.PreDownloadAssetbundle(name, _ => pending--);
        }
        // Looks again on each resume of the routine and ends when as many callbacks have come as
        // requests were made.
        while (pending > 0)
            yield return null;
    }

    public Routine PreDownloadTextures(BattleFixedInfo fixedInfo) => RequestPreDownload(_CollectTextureResourceIds(fixedInfo, []));

    /// <summary>The treasure props, both stages and the models of the party and of the waves from the start up to the end (excluded).</summary>
    public Routine PreDownload3DModels(BattleFixedInfo fixedInfo, int startWaveIndex, int endWaveIndex)
    {
        // The props and the two stages are listed for every battle, whatever the wave range.
        var names = new List<string>
        {
            PropModel.LUNA, PropModel.TREASURE_BOX_RAINBOW, PropModel.TREASURE_BOX_GOLD, PropModel.TREASURE_BOX_SILVER, PropModel.TREASURE_BOX_BRONZE,
            StageController.GetAssetBundleName(Stage.SPECIAL_SKILL_SPACE), StageController.GetAssetBundleName(fixedInfo.background.backgroundResourceId),
        };
        // An empty party slot, or a character without model parts, adds nothing.
        foreach (var character in fixedInfo.characters)
            names.AddRange(character?.GetModelPartIds() ?? []);
        // With a start of 1 and an end of 3, waves 1 and 2 are read. Indexes outside the set-up
        // give an empty enemy list, so the end may lie past the last wave.
        for (int wave = startWaveIndex; wave < endWaveIndex; wave++)
        {
            foreach (var enemy in _GetEnemeyCharacterList(fixedInfo, wave))
                names.AddRange(enemy.GetModelPartIds() ?? []);
        }
        // A name whose latest bundle is already cached drops out here, and its dependencies are
        // then not looked up through it. The query is lazy, so the cache is asked when the routine
        // walks the names.
        return RequestPreDownload(names.Where(name => !BattleUtility.IsLatestAssetBundleCached(name)).Distinct());
    }

    /// <summary>
    /// Covers every wave from the start index to the last; the overload with primaryOnly covers a
    /// single wave.
    /// </summary>
    public Routine PreDownloadMotions(BattleFixedInfo info, int startWaveIndex) => RequestPreDownload(_CollectAllCharacterMotionIds(info, startWaveIndex));

    /// <summary>
    /// Despite its name, currentWaveCount is used as a zero-based index into the waves.
    /// </summary>
    public Routine PreDownloadMotions(BattleFixedInfo info, int currentWaveCount, bool primaryOnly) =>
        StartRoutine(_RequestPreDownloadMotions(info, currentWaveCount, primaryOnly));

    IEnumerator _RequestPreDownloadMotions(BattleFixedInfo info, int currentWaveCount, bool primaryOnly)
    {
        var list = _CollectPrimaryMotionIdList(info, currentWaveCount);
        // The primary list is handed over as the names to leave out, and both lists then go out as
        // one request with one wait.
        if (!primaryOnly)
            list.AddRange(_CollectSecondaryMotionIdList(info, currentWaveCount, list));
        yield return StartRoutine(_RequestPreDownload(list));
    }

    public Routine PreDownloadVoices(BattleFixedInfo fixedInfo)
    {
        var names = new List<string>();
        // Goes through every voice scene for the party and the enemies of all waves; characters
        // sharing a voice produce repeats, which Distinct removes below.
        foreach (var scene in Enum.GetValues<BattleVoiceScene>())
        {
            foreach (var character in GetAllCharacter(fixedInfo))
                names.AddRange(character.voice.GetVoiceGroup(scene).Select(Voice.GetAssetName));
        }
        return RequestPreDownload(names.Where(name => !BattleUtility.IsLatestAssetBundleCached(name)).Distinct());
    }

    /// <summary>Effects and sounds side by side, each only when the catalogue holds it.</summary>
    public Routine PreDownloadEffectsAndSes(BattleFixedInfo fixedInfo)
    {
        var effects = CollectBattleEffectIds(fixedInfo);
        var sounds = CollectBattleSeIds(fixedInfo);
        var names = new HashSet<string>();
        // Takes one effect and one sound per round and runs to the longer list's end: with 3
        // effects and 5 sounds, the last two rounds add sounds only.
        for (int i = 0; i < Math.Max(effects.Count, sounds.Count); i++)
        {
            // The collected ids are built from combinations that need not have a bundle. Checking
            // here drops those silently, where _RequestPreDownload would log an error for each.
            if (i < effects.Count && BattleUtility.IsAssetBundleExists(effects[i]))
                names.Add(effects[i]);
            if (i < sounds.Count && BattleUtility.IsAssetBundleExists(sounds[i]))
                names.Add(sounds[i]);
        }
        return RequestPreDownload(names);
    }

    /// <summary>Every battle music, the result's, the waves' and the big bosses' modes'; the situation's own even when excluded.</summary>
    public Routine PreDownloadBgm(BattleFixedInfo? info, string[]? excludes) => RequestPreDownload(CollectBgmIds(info, excludes));

    public static HashSet<string> CollectBgmIds(BattleFixedInfo? info, string[]? excludes)
    {
        // These tracks are listed even when info is null, so the result is then this set less the
        // excludes.
        var names = new HashSet<string>
        {
            BGM.Battle.BATTLE_BOSS01, BGM.Battle.BATTLE_EVENT01, BGM.Battle.BATTLE_NORMAL01, BGM.Battle.BATTLE_QUEST01, BGM.Battle.BATTLE_ARENA01,
            BGM.Battle.BATTLE_TOWER01, BGM.Battle.BATTLE_COLLOSEUM01, BGM.Home.BATTLE_RESULT,
        };
        if (info != null)
        {
            foreach (var wave in info.waves)
            {
                if (wave != null && wave.hasBgm)
                    names.Add(wave.bgmId!);
            }
            if (info.HasBigBoss())
            {
                foreach (var wave in info.waves.Where(wave => wave is { hasBigBoss: true }))
                    foreach (var boss in wave.bigBossInfos)
                        foreach (var mode in boss.modeList.Where(mode => !string.IsNullOrEmpty(mode.bgm)))
                            names.Add(mode.bgm!);
            }
        }
        // Runs after all the general, wave and boss tracks are in, so that an exclusion reaches
        // every one of them.
        names.ExceptWith(excludes ?? []);
        // Has to stay below the exclusion: with an override X and excludes holding X, X is taken
        // out above and put back here.
        if (info?.situation is { useOverrideBgm: true } situation)
            names.Add(situation.overrideBgm!);
        return names;
    }

    public Routine PreDownloadSpecialAttackModels(BattleFixedInfo fixedInfo) => PreDownloadSpecialAttackModels(GetAllCharacter(fixedInfo));

    /// <summary>
    /// A null sequence makes the whole chain null, which the request treats as an empty list.
    /// ToList gathers the parts now, before the routine is started.
    /// </summary>
    public Routine PreDownloadSpecialAttackModels(IEnumerable<BattleCharacterInfo>? characterInfos) =>
        RequestPreDownload(characterInfos?.Where(character => character != null).SelectMany(character => character.GetSpecialSkillModelPartIds() ?? []).ToList());

    /// <summary>
    /// The party comes first and is passed on as it stands, while the enemy half has already lost
    /// its empty entries.
    /// </summary>
    public static List<BattleCharacterInfo> GetAllCharacter(BattleFixedInfo info) => [.. info.characters, .. GetEnemyCharacters(info)];

    /// <summary>
    /// Keeps wave order, then enemy order. A null wave, enemy list, enemy or character is passed
    /// over at its own step.
    /// </summary>
    public static List<BattleCharacterInfo> GetEnemyCharacters(BattleFixedInfo info) =>
        [.. info.waves.SelectMany(wave => wave?.enemies ?? []).Select(enemy => enemy?.character).OfType<BattleCharacterInfo>()];

    /// <summary>The characters of one wave's enemies; nothing for a wave that the set-up lacks.</summary>
    public static List<BattleCharacterInfo> _GetEnemeyCharacterList(BattleFixedInfo? info, int waveCount) =>
        info?.waves is { } waves && waveCount >= 0 && waveCount < waves.Count && waves[waveCount] is { } wave
            ? [.. wave.enemies.Where(enemy => enemy != null).Select(enemy => enemy.character).OfType<BattleCharacterInfo>()]
            : [];

    /// <summary>
    /// Null characters are dropped. Skills stay grouped by character, in the order active, passive,
    /// leader, and repeats are kept.
    /// </summary>
    public static List<BattleCharacterSkillInfo> CollectAllSkills(IEnumerable<BattleCharacterInfo?> characters, bool includeActive, bool includePassive,
        bool includeLeader)
    {
        var skills = new List<BattleCharacterSkillInfo>();
        foreach (var character in characters.OfType<BattleCharacterInfo>())
        {
            if (includeActive)
                skills.AddRange(character.skills);
            if (includePassive)
                skills.AddRange(character.passiveSkills);
            if (includeLeader)
                skills.AddRange(character.leaderSkills);
        }
        return skills;
    }

    /// <summary>The weapons of the party and of every wave's enemies, in the order first met.</summary>
    public static List<WeaponType> CollectWeapons(BattleFixedInfo? fixedInfo) =>
        fixedInfo == null ? [] : [.. GetAllCharacter(fixedInfo).Select(character => character.weaponType).Distinct()];

    /// <summary>
    /// Reads the character's active skills alone, not the passive or leader ones, and keeps
    /// repeated effects.
    /// </summary>
    public static List<(AttachEffectType type, int rank, int effectValue)> CollectSkillEffects(BattleCharacterInfo? character) =>
        character == null ? [] : [.. character.skills.SelectMany(skill => skill.effects).Select(effect => (effect.type, effect.rank, effect.value))];

    public static List<(AttachEffectType type, int rank, int effectValue)> CollectSkillEffects(BattleFixedInfo? fixedInfo) =>
        fixedInfo == null ? [] : [.. GetAllCharacter(fixedInfo).SelectMany(CollectSkillEffects)];

    /// <summary>The attack-up marks that skills raising the attack by the target's states can show.</summary>
    public static HashSet<string> CollectSkill3DEffectIdsBySkillEffects(BattleFixedInfo? fixedInfo)
    {
        var ids = new HashSet<string>();
        if (fixedInfo == null)
            return ids;
        // All three skill kinds are searched here, unlike in CollectSkillEffects, so a passive or
        // leader skill can bring in a mark as well.
        foreach (var skill in CollectAllSkills(GetAllCharacter(fixedInfo), true, true, true))
        {
            foreach (var effect in skill.effects.Where(effect => effect.type == AttachEffectType.ATK_UP_BY_STATE_ABNORMAL))
            {
                // The first arm compares by number and takes STATE_ABNORMAL and every value below
                // it. A condition that fits none of the three arms gives null and adds no mark.
                string? id = effect.targetSkillEffectCondition switch
                {
                    <= SkillTargetSkillEffectType.STATE_ABNORMAL => Effect.Battle.ATK_UP_BY_AILMENT,
                    SkillTargetSkillEffectType.DEBUFF => Effect.Battle.ATK_UP_BY_DEBUFF,
                    SkillTargetSkillEffectType.BUFF => Effect.Battle.ATK_UP_BY_BUFF,
                    _ => null,
                };
                if (id != null)
                    ids.Add(id);
            }
        }
        return ids;
    }

    /// <summary>Every value of the enumeration, each with every number from the lower bound up to the upper one (excluded).</summary>
    public static void ForeachEnumAndNumber<T>(int left, int right, Action<T, int> action) where T : struct, Enum
    {
        // The bounds may come in either order: (0, 5) and (5, 0) both give 0 to 4. Equal bounds
        // lead to no call at all.
        int lo = Math.Min(left, right), hi = Math.Max(left, right);
        // Enum.GetValues sorts by unsigned size, which would put negative values last; this
        // ordering puts them first. A value too large for a signed 64-bit number would make the
        // conversion throw.
        foreach (var value in Enum.GetValues<T>().OrderBy(value => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)))
        {
            for (int number = lo; number < hi; number++)
                action(value, number);
        }
    }

    /// <summary>
    /// The list may hold repeats and names without a bundle; PreDownloadEffectsAndSes sorts both
    /// out.
    /// </summary>
    public static List<string> CollectBattleEffectIds(BattleFixedInfo fixedInfo)
    {
        var ids = new List<string> { Effect.Battle.BATTLE_EFFECT_SET_NAME };
        bool bigBoss = fixedInfo.HasBigBoss();
        foreach (var weapon in CollectWeapons(fixedInfo))
        {
            ids.Add(Effect.Battle.GetAttackEffectId(weapon, true, false, null, 1));
            ids.Add(Effect.Battle.GetAttackEffectId(weapon, false, false, null, 1));
            ids.Add(Effect.Battle.GetAttackEffectId(weapon, false, true, null, 1));
            // Adds five names, for numbers 0 to 4, per attribute and weapon, so the list grows
            // quickly in a big boss battle. Attribute is written with its namespace because System
            // has a type of that name too.
            if (bigBoss)
                ForeachEnumAndNumber<GameEnum.Attribute>(0, 5, (attribute, number) => ids.Add(Effect.Battle.GetAttackEffectId(weapon, false, false, attribute, number)));
        }
        foreach (var (type, rank, value) in CollectSkillEffects(fixedInfo))
        {
            ids.Add(Effect.Battle.GetLoopEffectId(type, rank, value));
            // Both values of the last flag are collected, so either form of the one-time effect is
            // covered.
            ids.Add(Effect.Battle.GetOnceEffectId(type, rank, value, true));
            ids.Add(Effect.Battle.GetOnceEffectId(type, rank, value, false));
        }
        ids.AddRange(CollectSkill3DEffectIdsBySkillEffects(fixedInfo));
        ids.AddRange([Effect.Home.BATTLE_RESULT_REWARD, Effect.Home.BATTLE_RESULT_LVUP, Effect.Home.BATTLE_RESULT_WIN_EFFECT]);
        if (bigBoss)
            ids.Add(Effect.Battle.BIG_BOSS_BREAK);
        return ids;
    }

    public static List<string> CollectBattleSeIds(BattleFixedInfo fixedInfo)
    {
        var ids = new List<string>
        {
            SE.Battle.BATTLE_SE_SET_NAME, SE.Battle.SELECTED, SE.Battle.CONTINUE, SE.Battle.CHANGE_LIGHT, SE.Battle.DEAD, SE.Battle.DROP_LIGHT,
            ME.Battle.BATTLE_CLEAR, ME.Battle.GAMEOVER,
        };
        bool bigBoss = fixedInfo.HasBigBoss();
        // Uses the same flag pairs and the same big boss range as the effect ids, so a change to
        // one method's combinations probably belongs in the other too.
        foreach (var weapon in CollectWeapons(fixedInfo))
        {
            ids.Add(SE.Battle.GetDamageSeId(weapon, false, false, null, 1));
            ids.Add(SE.Battle.GetDamageSeId(weapon, true, false, null, 1));
            ids.Add(SE.Battle.GetDamageSeId(weapon, false, true, null, 1));
            if (bigBoss)
                ForeachEnumAndNumber<GameEnum.Attribute>(0, 5, (attribute, number) => ids.Add(SE.Battle.GetDamageSeId(weapon, false, false, attribute, number)));
        }
        foreach (var (type, rank, value) in CollectSkillEffects(fixedInfo))
        {
            ids.Add(SE.Battle.GetLoopSeId(type, rank, value));
            ids.Add(SE.Battle.GetOnceSeId(type, rank, value, true));
            ids.Add(SE.Battle.GetOnceSeId(type, rank, value, false));
        }
        if (bigBoss)
            ids.Add(SE.Battle.BOSS_DROP);
        return ids;
    }

    /// <summary>
    /// Splits a character's active skills by canUseSkill, so calls with true and false together
    /// cover them all. A missing resourceId becomes an empty string, which _CreateTrimmedList later
    /// takes out of the primary list.
    /// </summary>
    static List<string> _CollectSkillMotionIdListByCharacter(BattleCharacterInfo? character, bool usableSkill) =>
        character == null ? [] : [.. character.skills.Where(skill => skill.canUseSkill == usableSkill).Select(skill => skill.resourceId ?? "")];

    /// <summary>The motions to fetch first: the common set, the living's sets, their ready skills, then their cooling ones.</summary>
    public static List<string> _CollectPrimaryMotionIdList(BattleFixedInfo info, int waveIndex)
    {
        // The party's living come before the living enemies of this one wave, and that order
        // carries through the lists below.
        var living = info.characters.Where(character => character.isAlive).Concat(_GetEnemeyCharacterList(info, waveIndex).Where(enemy => enemy.isAlive)).ToList();
        var list = new List<string> { Motion.GetBattleCharacterMotionSet(CMN_SET_ID) };
        list.AddRange(living.Select(character => Motion.GetBattleCharacterMotionSet(character.motionSetId)));
        // Ready skills of everyone come before anyone's cooling ones: if A has a1 ready and a2
        // cooling, and B has b1 ready, the order is a1, b1, a2.
        list.AddRange(living.SelectMany(character => _CollectSkillMotionIdListByCharacter(character, true)));
        list.AddRange(living.SelectMany(character => _CollectSkillMotionIdListByCharacter(character, false)));
        return _CreateTrimmedList(list);
    }

    /// <summary>The rest of a wave's motions, fallen characters' too, and the party's win and lose, less what the first list holds.</summary>
    public static List<string> _CollectSecondaryMotionIdList(BattleFixedInfo info, int waveIndex, List<string>? primary)
    {
        var list = new List<string>();
        // There is no isAlive test here, so a fallen character who may be revived still gets its
        // motions.
        foreach (var character in info.characters.Concat(_GetEnemeyCharacterList(info, waveIndex)))
        {
            list.Add(Motion.GetBattleCharacterMotionSet(character.motionSetId));
            list.AddRange(_CollectSkillMotionIdListByCharacter(character, true));
            list.AddRange(_CollectSkillMotionIdListByCharacter(character, false));
        }
        foreach (var character in info.characters)
        {
            list.Add(Motion.GetBattleWin(character.motionSetId));
            list.Add(Motion.GetBattleLose(character.motionSetId));
        }
        // Removes only what the primary list holds. Repeats within this list stay, and go when
        // _RequestPreDownload or _CollectAllCharacterMotionIds puts the names into a set.
        if (primary is { Count: > 0 })
            list.RemoveAll(primary.Contains);
        return list;
    }

    /// <summary>
    /// Removes null and empty names first, then repeats, keeping the first of each so that the
    /// order of need survives.
    /// </summary>
    public static List<string> _CreateTrimmedList(IEnumerable<string?> list) => [.. list.Where(name => !string.IsNullOrEmpty(name)).Select(name => name!).Distinct()];

    /// <summary>
    /// Changes the set it is given, taking null and the empty string out of it, and returns a
    /// separate copy. A null set gives a new empty one.
    /// </summary>
    public static HashSet<string> _TrimSetDirty(HashSet<string?>? set)
    {
        if (set == null)
            return [];
        set.Remove(null);
        set.Remove("");
        return [.. set.OfType<string>()];
    }

    public static HashSet<string> _CollectAllCharacterMotionIds(BattleFixedInfo info, int startWaveIndex)
    {
        var list = new List<string>();
        // A start at or past the wave count returns an empty set, without even the common motions.
        for (int wave = startWaveIndex; wave < info.waves.Count; wave++)
        {
            list.AddRange(_CollectPrimaryMotionIdList(info, wave));
            // The list already holds all earlier waves as well as this wave's primary names, so
            // the secondary part adds just what is new. Primary names repeated from wave to wave
            // are merged by the set returned at the end.
            list.AddRange(_CollectSecondaryMotionIdList(info, wave, list));
        }
        return [.. list];
    }
}
