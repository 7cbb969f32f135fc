/*
 * Lets an effect object read one attached effect's record and spend or restore its turns and uses.
 * It keeps no state of its own: changes go into the record it was given, so whoever else holds
 * that record sees them. ReduceTurn and ReduceUseCount call MarkDestroy once nothing remains,
 * which only sets a flag; nothing here detaches the effect or clears the flag again.
 */
using GameEnum;

namespace Game;

/// <summary>The view over one attached effect's record, which keeps its turn and use bookkeeping.</summary>
public sealed class AttachEffectInfo(AttachEffectData data)
{
    readonly AttachEffectData _data = data;

    public AttachEffect.AttachEffectType type => _data.type;
    public int turn => _data.turn;
    public int remainTurn => _data.remainTurn;
    public int attachNumber => _data.attachNumber;
    public int remainUseCount => _data.remainUseCount;
    public bool isMainGroup => _data.isMainGroup;
    public BattleTargetType targetType => _data.targetType;
    public BattleTargetGroup groupType => _data.groupType;
    public SkillEffectValueType valueType => _data.valueType;
    public SkillEffectValueCapType valueCapType => _data.valueCapType;
    public int probability => _data.probability;
    public bool destroyed => _data.destroyed;
    public SkillTargetSkillEffectType targetSkillEffectCondition => _data.targetSkillEffectCondition;
    public int runCharacterIndex => _data.runCharacterIndex;
    public int targetCharacterIndex => _data.targetCharacterIndex;
    public int executedCharacterIndex => _data.executedCharacterIndex;
    public int executedTurn => _data.executedTurn;
    public int executedWave => _data.executedWave;
    public int signedValue => _data.value;
    public int signedValue2 => _data.value2;
    public int signedValueCap => _data.valueCap;
    /// <summary>
    /// Throws an OverflowException for int.MinValue, which has no positive counterpart.
    /// </summary>
    public int unsignedValue => Math.Abs(_data.value);
    public bool isNegative => _data.value < 0;
    public int unsignedRank => _data.rank;
    /// <summary>
    /// The rank takes the sign of the value: rank 3 with value -20 gives -3, while a value of 0
    /// leaves it at 3.
    /// </summary>
    public int signedRank => _data.value < 0 ? -_data.rank : _data.rank;

    /// <summary>The largest and the smallest value stand for no cap; 0 counts as a cap here.</summary>
    public bool hasValueCap => _data.valueCap is not (int.MaxValue or int.MinValue);
    public bool isUnlimitedTurn => _data.isUnlimitedTurn;
    public bool isUnlimitedUseCount => _data.isUnlimitedUseCount;
    public bool isPermanent => _data.isPermanent;

    /// <summary>A permanent effect ends only when that is asked for.</summary>
    public void MarkDestroy(bool includePermanent)
    {
        if (includePermanent || !isPermanent)
            _data.destroyed = true;
    }

    /// <summary>
    /// Turns are not counted when the starting number is negative, but 0 is counted: 0 remaining
    /// less 1 gives -1 and marks the effect. A permanent effect counts down too, yet stays
    /// unmarked.
    /// </summary>
    public void ReduceTurn(int count)
    {
        if (_data.turn < 0)
            return;
        _data.remainTurn -= count;
        if (_data.remainTurn < 1)
            MarkDestroy(false);
    }

    /// <summary>
    /// Unlike turns, a starting number of 0 already means that uses are not counted.
    /// </summary>
    public void ReduceUseCount(int count)
    {
        if (_data.useCount < 1)
            return;
        _data.remainUseCount -= count;
        if (_data.remainUseCount < 1)
            MarkDestroy(false);
    }

    /// <summary>
    /// Refills up to the starting number: with 3 turns at the start and 2 left, recovering 5 gives
    /// 3.
    /// </summary>
    public void RecoverTurn(int count)
    {
        if (_data.turn >= 0)
            _data.remainTurn = Math.Min(_data.turn, _data.remainTurn + count);
    }

    public void RecoverUseCount(int count)
    {
        if (_data.useCount >= 1)
            _data.remainUseCount = Math.Min(_data.useCount, _data.remainUseCount + count);
    }

    public BattleCharacterInfo? GetRunCharacter(BattleInfo battleInfo) => battleInfo.executeInfo.GetCharacterInfo(_data.runCharacterIndex);

    public BattleCharacterInfo? GetTargetCharacter(BattleInfo battleInfo) => battleInfo.executeInfo.GetCharacterInfo(_data.targetCharacterIndex);

    /// <summary>
    /// Matches by index, not by object; a missing status or character gives false.
    /// </summary>
    public bool IsRunCharacter(AttachEffect.TempStatus? status) => status?.baseCharacter is { } character && character.index == _data.runCharacterIndex;

    public bool IsTargetCharacter(AttachEffect.TempStatus? status) =>
        status?.baseCharacter is { } character && character.index == _data.targetCharacterIndex;
}
