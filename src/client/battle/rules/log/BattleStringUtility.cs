/*
 * Writes battle state as comma-separated text for reading in a log. The character table is the
 * shared core: the execute-info, set-up and wave logs each write their own lead-in and then pass
 * their builder to it, and it adds a header and one row per character. Methods that take a builder
 * append to it and create one only when given null. A null main argument mostly yields null
 * instead of text, but the character table still returns its header.
 */
using DebugString;

namespace Game.Log;

/// <summary>Battle objects as rows of the battle's text log.</summary>
public static partial class BattleStringUtility
{
    /// <summary>The moments that an attached effect reports.</summary>
    public enum AttachEffectEventType { TURN_BEGIN, TURN_END, PRE_ATTACK, ATTACK, POST_ATTACK, DEFENSE, PRE_COUNT_TIME }

    /// <summary>
    /// These names must stay in the order in which CreateCharacterLog appends the values, as
    /// nothing else ties a value to its column. The verbose names likewise match its second group.
    /// </summary>
    static readonly string[] CharacterColumns = ["PlayerIndex", "CharacterIndex", "Name", "HP", "Gauge"];
    static readonly string[] VerboseCharacterColumns = ["ATK", "DEF", "SPD", "DEX", "EVA"];

    /// <summary>A header row, then one row per character: its state and its effects as type, value and remaining turns.</summary>
    public static CsvStringBuilder CreateCharactersLog(CsvStringBuilder? sb, IEnumerable<BattleCharacterInfo?>? characters, bool verbose)
    {
        sb ??= new CsvStringBuilder();
        sb.Appends(CharacterColumns);
        if (verbose)
            sb.Appends(VerboseCharacterColumns);
        sb.Append("Effects...(Type,Value,RemainTurn)").AppendLine();
        if (characters is null)
            return sb;
        foreach (var character in characters)
        {
            // The result can be ignored because the row goes into sb itself. A null character
            // appends nothing, so its row is just an empty line.
            CreateCharacterLog(sb, character, verbose);
            sb.AppendLine();
        }
        return sb;
    }

    /// <summary>
    /// Writes no line break, so the caller ends the row. A null character gives null even when a
    /// builder was passed in, which is then left untouched.
    /// </summary>
    public static CsvStringBuilder? CreateCharacterLog(CsvStringBuilder? sb, BattleCharacterInfo? c, bool verbose)
    {
        if (c is null)
            return null;
        sb ??= new CsvStringBuilder();
        sb.Append(c.playerIndex).Append(c.index).Append(c.name).Append(c.currentHp).Append(c.attackGauge);
        if (verbose)
            sb.Append(c.totalAttack).Append(c.totalDefense).Append(c.mainSpeed).Append(c.mainDexterity).Append(c.mainEvasion);
        // Three cells per effect, so rows differ in length: two effects add six cells after the
        // fixed columns.
        foreach (var effect in c.attachEffects)
            sb.Append(effect.sourceType.ToString()).Append(effect.signedEffectValue).Append(effect.remainTurn);
        return sb;
    }

    /// <summary>One executed skill: turn, name and its owner, with its kind, whether it was a confusion substitute, and its text.</summary>
    public static CsvStringBuilder? CreateSkillLog(int turn, BattleCharacterSkillInfo? skill, bool withHeader, bool verbose)
    {
        if (skill is null)
            return null;
        var sb = new CsvStringBuilder();
        if (withHeader)
        {
            sb.Appends(["ターン", "スキル名", "実行者"]);
            if (verbose)
                sb.Appends(["スキルタイプ", "自傷とか", "概要"]);
            sb.AppendLine();
        }
        sb.Appends([turn, skill.name, skill.character?.index]);
        // The middle cell is true when the owner does not count the skill as its own, and also
        // when the skill has no owner.
        if (verbose)
            sb.Appends([skill.type, !(skill.character?.IsOwnSkill(skill) ?? false), skill.description]);
        return sb;
    }

    public static CsvStringBuilder? CreateExecuteInfoLog(BattleExecuteInfo? info)
    {
        if (info is null)
            return null;
        var sb = new CsvStringBuilder();
        // waveCount is zero-based here: 0 with three waves reads "CurrentWave 1/3".
        if (info.waveInfo is { } wave)
            sb.AppendFormat("CurrentWave {0}/{1}", wave.waveCount + 1, wave.allWaveCount);
        sb.AppendLine();
        return CreateCharactersLog(sb, info.characters, true);
    }

    /// <summary>The set-up, its characters and its waves; nothing for a set-up without waves.</summary>
    public static CsvStringBuilder? CreateFixedInfoLog(BattleFixedInfo? info)
    {
        if (info is null)
            return null;
        var sb = new CsvStringBuilder();
        sb.Append("BattleFixedInfo").Append(info.stageId);
        if (info.situation is { } situation)
            sb.Appends([situation.battleType, situation.title, situation.subTitle, situation.turnLimit]);
        sb.AppendLine();
        CreateCharactersLog(sb, info.characters, true);
        // Without waves this returns null, which drops the rows already built above.
        return CreateWavesLog(sb, info.waves);
    }

    public static CsvStringBuilder? CreateWavesLog(CsvStringBuilder? sb, IReadOnlyList<BattleWaveInfo?>? waves)
    {
        if (waves is null || waves.Count == 0)
            return null;
        sb ??= new CsvStringBuilder();
        var number = 0;
        foreach (var wave in waves)
        {
            // Skipped before the number rises, so a null between two waves leaves them as Wave 1
            // and Wave 2.
            if (wave is null)
                continue;
            sb.Append("Wave").Append(++number).AppendLine();
            CreateCharactersLog(sb, wave.enemyInfos, true);
        }
        return sb;
    }

    static string Missing(string text) => text.Red();
}
