/*
 * Builds battles from plain records and runs them without a screen. The static makers give cards,
 * skills and effects with defaults, Setup numbers the cards and joins them into a BattleFixedData,
 * and Load turns that into a live BattleInfo with a skill executor; Start does both steps. Info
 * and Skills are null until one of those two has run, and Execute and the indexer read through
 * Info. Load also puts the battle on the shared BattleManager.Instance, replacing the one held
 * there. Preset adds an effect to a card before loading, while Attach adds one to a character
 * already on the field.
 */
using Game;
using Game.AttachEffect;
using GameEnum;
using Attribute = GameEnum.Attribute;

namespace Lumivane.Client.Tests.Battle;

/// <summary>A battle on the field without a screen: the engine on a test clock, the driver's battle, and the skill executor.</summary>
sealed class BattleWorld : IDisposable
{
    /// <summary>
    /// Set by the constructor without arguments, after the chained one has stored the engine. A
    /// world that was given its engine leaves it running for the caller to dispose.
    /// </summary>
    readonly bool ownsEngine;

    public BattleWorld() : this(new TestEngine()) => ownsEngine = true;

    /// <summary>A battle in an engine that the caller runs, such as one that also serves the game's requests.</summary>
    public BattleWorld(TestEngine engine) => Engine = engine;

    public TestEngine Engine { get; }
    public BattleInfo Info { get; private set; } = null!;
    public BattleSkillManager Skills { get; private set; } = null!;

    /// <summary>
    /// Read through Info at each use, so after another Load it gives the new battle's state; a
    /// reference kept from before still points to the old one.
    /// </summary>
    public BattleExecuteInfo Execute => Info.executeInfo;

    public void Dispose()
    {
        if (ownsEngine)
            Engine.Dispose();
    }

    /// <summary>Puts the allies and the first wave on the field; the allies are 0, 1 ... and the enemies 10, 11 ...</summary>
    public BattleWorld Start(IEnumerable<BattleCharacterData> allies, params IEnumerable<BattleCharacterData>[] waves)
    {
        var fixedData = Setup(allies, waves);
        // The running state is new and has no current wave, so the battle opens at its first wave
        // instead of resuming.
        return Load(fixedData, new BattleExecuteData(fixedData));
    }

    /// <summary>A battle on records; a running state with a current wave is a resume.</summary>
    public BattleWorld Load(BattleFixedData fixedData, BattleExecuteData executeData)
    {
        Info = new BattleInfo(fixedData, executeData);
        BattleManager.Instance.battleInfo = Info;
        // Skills is still null at the first Load. At a later one it is the executor of the battle
        // before, which is destroyed at once so that it does not stand beside the new one.
        Life.DestroyNow(Skills);
        Skills = new SceneObject("Battle skills").Add<BattleSkillManager>();
        Skills.Initialize(Info);
        // Comes last, once the battle is registered and the executor is tied to it, because it
        // puts the characters on the field.
        Execute.InitializeWave();
        return this;
    }

    /// <summary>
    /// Writes the index into the cards that it is given and keeps those same objects in the record.
    /// A card must therefore fill one place in a battle: listed twice in a wave, it would carry the
    /// later index, such as 11, in both places.
    /// </summary>
    public static BattleFixedData Setup(IEnumerable<BattleCharacterData> allies, params IEnumerable<BattleCharacterData>[] waves)
    {
        var fixedData = new BattleFixedData { token = "token" };
        foreach (var (ally, i) in allies.Select((ally, i) => (ally, i)))
        {
            ally.index = i;
            fixedData.characters.Add(ally);
            fixedData.characterBases.Add(BattleCharacterBaseData.CreateFromCharacterData(ally));
        }
        foreach (var wave in waves)
        {
            var record = new BattleWaveData();
            foreach (var (enemy, i) in wave.Select((enemy, i) => (enemy, i)))
            {
                // Numbering starts again at 10 in each wave, so an index names an enemy only
                // together with its wave. Allies count from 0, so more than ten of them would run
                // into the enemies' numbers.
                enemy.index = 10 + i;
                record.enemies.Add(new BattleWaveEnemyData
                {
                    enemyId = enemy.name, character = enemy, characterBase = BattleCharacterBaseData.CreateFromCharacterData(enemy),
                });
            }
            fixedData.waves.Add(record);
        }
        return fixedData;
    }

    /// <summary>
    /// Finds a character by its index, not by its place in the list: with two allies, enemy 10
    /// stands third. First throws when nobody on the field has that index.
    /// </summary>
    public BattleCharacterInfo this[int index] => Execute.characters!.First(character => character.index == index);

    /// <summary>
    /// A card without given skills gets one blow, so it has a first skill for the AI to fall back
    /// on. The passive and leader lists are new and empty for each card, so adding to one leaves
    /// other cards alone.
    /// </summary>
    public static BattleCharacterData Card(
        string name, int attack = 1000, int defense = 400, int health = 1000, int speed = 100, int dexterity = 100, int evasion = 5,
        Attribute attribute = Attribute.RED, float critical = 0, params BattleCharacterSkillData[] skills) => new()
        {
            name = name,
            mainParameter = new BattleCharacterParameterData
            {
                attribute = attribute, health = health, attack = attack, defense = defense, speed = speed, dexterity = dexterity,
                evasion = evasion, criticalProbability = critical,
            },
            skills = skills.Length > 0 ? [.. skills] : [Skill(BattleTargetGroup.ENEMY, Effect(AttachEffectType.ATK, 100))],
            passiveSkills = [],
            leaderSkills = [],
        };

    /// <summary>
    /// Gives an ACTIVE skill without a cool-down of its own; a test that needs another type or a
    /// cool-down sets it on the result before loading. The list is new, but the effect objects in
    /// it are the caller's.
    /// </summary>
    public static BattleCharacterSkillData Skill(BattleTargetGroup target, params BattleCharacterSkillEffectData[] effects) =>
        new() { skillId = "skill", name = "Skill", type = BattleSkillType.ACTIVE, target = target, effects = [.. effects] };

    public static BattleCharacterSkillData Passive(params BattleCharacterSkillEffectData[] effects) =>
        new() { skillId = "passive", name = "Passive", type = BattleSkillType.PASSIVE, target = BattleTargetGroup.USER, effects = [.. effects] };

    /// <summary>
    /// The type is stored as the enum member's name, since the record holds text. Turn and useCount
    /// default to 0 here, unlike the 3 and -1 of Attach, so a test of a lasting effect has to give
    /// its turn, such as -1 for a permanent one.
    /// </summary>
    public static BattleCharacterSkillEffectData Effect(
        AttachEffectType type, int value, BattleTargetType target = BattleTargetType.ONE, bool main = true, int turn = 0, int probability = 100,
        int useCount = 0, int rank = 1, SkillEffectValueType valueType = SkillEffectValueType.FIXED_VALUE) => new()
        {
            type = type.ToString(), value = value, target = target, isMainGroup = main, turn = turn, probability = probability,
            useCount = useCount, rank = rank, valueType = valueType,
        };

    /// <summary>An effect of one of <paramref name="types"/> with every field drawn at random, as random battles give their skills.</summary>
    public static BattleCharacterSkillEffectData RandomEffect(Rng rng, AttachEffectType[] types) => new()
    {
        type = types[rng.Range(0, types.Length)].ToString(),
        rank = rng.Range(0, 4),
        target = (BattleTargetType)rng.Range(0, 9),
        isMainGroup = rng.Range(0, 4) != 0,
        value = rng.Range(-100, 300),
        value2 = rng.Range(0, 2000),
        valueType = (SkillEffectValueType)rng.Range(0, 2),
        valueCap = rng.Range(0, 3) == 0 ? rng.Range(-200, 400) : 0,
        valueCapType = (SkillEffectValueCapType)rng.Range(0, 2),
        probability = rng.Range(0, 160),
        turn = rng.Range(-1, 5),
        useCount = rng.Range(0, 3),
        registerLimit = rng.Range(0, 4),
        // States that an attack-up can count; the releases of one kind read the rest.
        targetSkillEffectCondition = (SkillTargetSkillEffectType)rng.Range(0, 8),
    };

    /// <summary>An effect already on a card before the battle is loaded, as a saved battle may hold it: it meets no merge.</summary>
    public static AttachEffectData Preset(
        BattleCharacterData card, AttachEffectType type, int value, int turn = 3, int rank = 1, SkillEffectValueType valueType = SkillEffectValueType.FIXED_VALUE)
    {
        // The remaining turns equal the full ones, as if none had passed. The cap lies at the far
        // end of int on the value's own side, so -10 gets int.MinValue and is not cut. The attach
        // number is the card's count before it goes up, which gives the next effect another
        // number.
        var data = new AttachEffectData
        {
            type = type, value = value, turn = turn, remainTurn = turn, useCount = -1, remainUseCount = -1, rank = rank, valueType = valueType,
            valueCap = value < 0 ? int.MinValue : int.MaxValue, targetType = BattleTargetType.ONE, attachNumber = card.attachCount++,
            executedCharacterIndex = -1,
        };
        (card.attachEffects ??= []).Add(data);
        // This is the object now in the card's list, so a test can still change it before the
        // battle is loaded.
        return data;
    }

    /// <summary>An effect attached at once, as a passive skill would, without a probability check.</summary>
    public static AttachEffectBase Attach(
        BattleCharacterInfo holder, AttachEffectType type, int value, int turn = 3, int useCount = -1, int rank = 1, int runIndex = -1,
        SkillEffectValueType valueType = SkillEffectValueType.FIXED_VALUE, int valueCap = 0,
        SkillTargetSkillEffectType condition = SkillTargetSkillEffectType.POISON, int value2 = 0)
    {
        // A negative runIndex makes the holder the one who cast the effect on herself; an index
        // from 0 up names another character as its source.
        var data = new AttachEffectData
        {
            type = type, value = value, value2 = value2, turn = turn, remainTurn = turn, useCount = useCount, remainUseCount = useCount,
            rank = rank, valueType = valueType, valueCap = valueCap, targetType = BattleTargetType.ONE, targetSkillEffectCondition = condition,
            runCharacterIndex = runIndex < 0 ? holder.index : runIndex, targetCharacterIndex = holder.index, attachNumber = holder.attachCount,
            executedCharacterIndex = -1,
        };
        // Comes after the data has taken the old count as its attachNumber, so the next effect on
        // this holder gets a different one.
        holder.CountUpAttachCount();
        var effect = AttachEffectManager.CreateAttachEffectInstance(type)!;
        // The effect is tied to its data before the holder receives it, so the holder does not get
        // one that is still unset.
        AttachEffectManager.InitializeAttachEffect(data, effect);
        holder.AddAttachEffect(data, effect);
        return effect;
    }
}
