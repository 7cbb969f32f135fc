/*
 * Keeps a bounded history of used skills in two parallel lists: the saved records and the wrappers
 * handed to readers. The constructor builds the wrappers from the records, and AddSkillRecord
 * appends to and trims both together, so that the same index means the same use in each.
 */
namespace Game;

/// <summary>The latest skills that were used, oldest first, and no more than the record keeps.</summary>
public sealed class BattleRecorderInfo
{
    readonly BattleRecorderData _data;
    readonly List<BattleSkillRecordInfo> _skillRecords;

    public BattleRecorderInfo(BattleRecorderData data)
    {
        _data = data;
        _data.skillRecords ??= [];
        // Nulls are removed from the saved list itself, before the wrappers are made, so that the
        // two lists start out aligned.
        _data.skillRecords.RemoveAll(record => record is null);
        _skillRecords = Utility.ConvertList<BattleSkillRecordData, BattleSkillRecordInfo>(_data.skillRecords, record => new(record));
    }

    public IReadOnlyList<BattleSkillRecordInfo> skillRecords => _skillRecords;
    public int skillRecordCount => _skillRecords.Count;

    /// <param name="actor">Not recorded.</param>
    public void AddSkillRecord(int currentWaveIndex, BattleCharacterSkillInfo? skill, BattleCharacterInfo? actor, BattleCharacterInfo? target)
    {
        if (skill == null)
        {
            EngineLog.Error("AddSkillRecord: skillRecord == null");
            return;
        }
        // The wave index 0 is stored as wave 1. The boss test comes first, so a boss is never
        // recorded as a plain enemy.
        var record = new BattleSkillRecordData
        {
            skillId = skill.skillId,
            wave = currentWaveIndex + 1,
            targetCategory = target == null ? 0
                : target.isBoss ? BattleDefine.BattleRecordDefine.BOSS
                : target.isUser ? BattleDefine.BattleRecordDefine.PLAYER
                : BattleDefine.BattleRecordDefine.ENEMY,
        };
        _data.skillRecords.Add(record);
        _skillRecords.Add(new BattleSkillRecordInfo(record));
        // Loading does not trim, so a saved list two over the limit loses its three oldest entries
        // at the next add.
        while (_skillRecords.Count > BattleDefine.BattleRecordDefine.RECORD_COUNT)
        {
            _data.skillRecords.RemoveAt(0);
            _skillRecords.RemoveAt(0);
        }
    }
}

/// <summary>One use of a skill.</summary>
public sealed class BattleSkillRecordInfo(BattleSkillRecordData data)
{
    public string? skillId => data.skillId;

    /// <summary>Counts from 1.</summary>
    public int wave => data.wave;
    public int targetCategory => data.targetCategory;
}
