using GameEnum;

namespace Game.AttachEffect;

/// <summary>What a skill does to a character. The whole state is in the record behind <see cref="effectInfo"/>; the object carries behaviour.</summary>
public abstract partial class AttachEffectBase
{
    /// <summary>What kind of effect this is: for classification, release, disallowing and ordering.</summary>
    [Flags]
    public enum EffectFlag
    {
        NONE = 0,
        ENHANCE = 1 << BitShift.ENHANCE,
        ANTI_WEAKENING = 1 << BitShift.ANTI_WEAKENING,
        WEAKENING = 1 << BitShift.WEAKENING,
        DEFENCE_IGNORE = 1 << BitShift.DEFENCE_IGNORE,
        RESURRECTION = 1 << BitShift.RESURRECTION,
        STOP = 1 << BitShift.PARALYS,
        SLEEP = 1 << BitShift.SLEEP,
        DARKNESS = 1 << BitShift.DARKNESS,
        CONFUSION = 1 << BitShift.CONFUSION,
        POISON = 1 << BitShift.POISON,
        ATTACK = 1 << BitShift.ATTACK,
        STATUS_AILMENT = STOP | SLEEP | DARKNESS | CONFUSION | POISON,
    }

    /// <summary>The bit of each kind of <see cref="EffectFlag"/>.</summary>
    public static class BitShift
    {
        public const int ENHANCE = 0;
        public const int ANTI_WEAKENING = 1;
        public const int WEAKENING = 2;
        public const int DEFENCE_IGNORE = 3;
        public const int RESURRECTION = 4;
        public const int PARALYS = 5;
        public const int SLEEP = 6;
        public const int DARKNESS = 7;
        public const int CONFUSION = 8;
        public const int POISON = 9;
        public const int ATTACK = 10;
    }

    public AttachEffectInfo effectInfo { get; private set; } = null!;

    /// <summary>The slot of the record among the effects that have yet to take; only that store reads and writes it.</summary>
    public int cachingIndex { get; set; }

    public AttachEffectType sourceType => effectInfo.type;
    public int unsignedRank => effectInfo.unsignedRank;
    public int signedRank => effectInfo.signedRank;
    public int signedEffectValue => effectInfo.signedValue;
    public int signedEffectValue2 => effectInfo.signedValue2;
    public bool isNegative => effectInfo.isNegative;
    public bool isPermanent => effectInfo.isPermanent;
    public int remainTurn => effectInfo.remainTurn;
    public int attachNumber => effectInfo.attachNumber;
    public bool destroyed => effectInfo.destroyed;
    public int remainUseCount => effectInfo.remainUseCount;
    public bool isMainGroup => effectInfo.isMainGroup;
    public BattleTargetType targetType => effectInfo.targetType;
    public bool isWideRange => targetType == BattleTargetType.ALL;

    public virtual EffectFlag effectFlag => EffectFlag.NONE;

    /// <summary>The kinds of effect that this one keeps off its holder.</summary>
    public virtual EffectFlag disallowFlag => EffectFlag.NONE;
    public virtual bool recoverTurnBySameEffect => true;
    public virtual bool rejectSameEffect => true;

    /// <summary>Whether the success probability ignores the actor's dexterity and the target's evasion.</summary>
    public virtual bool ignoreDexEvaAdjustment => false;
    public virtual int executionOrder => (int)effectFlag;
    public virtual bool destroyOnWaveEnd => true;

    /// <summary>Set once, right after the object is made.</summary>
    public void SetEffectInfo(AttachEffectInfo info) => effectInfo = info;

    public void MarkDestroy(bool includePermanent) => effectInfo.MarkDestroy(includePermanent);

    public void ReduceTurn(int count) => effectInfo.ReduceTurn(count);

    public void RecoverTurn(int count) => effectInfo.RecoverTurn(count);

    public void ReduceUseCount(int count) => effectInfo.ReduceUseCount(count);

    public void RecoverUseCount(int count) => effectInfo.RecoverUseCount(count);

    /// <summary>Whether the holder's disallowed kinds keep this effect off.</summary>
    public bool CheckDisallowFlag(EffectFlag disallow) => (disallow & effectFlag) != 0;

    /// <summary>Ascending execution order; a missing effect comes last.</summary>
    public static int SortByExecutionOrder(AttachEffectBase? x, AttachEffectBase? y) => (x, y) switch
    {
        (null, null) => 0,
        (null, _) => 1,
        (_, null) => -1,
        _ => x.executionOrder - y.executionOrder,
    };

    public override string ToString() =>
        $"[AttachEffectBase: effectFlag={effectFlag}, disallowFlag={disallowFlag}, recoverTurnBySameEffect={recoverTurnBySameEffect}, " +
        $"rejectSameEffect={rejectSameEffect}, executionOrder={executionOrder}, destroyed={destroyed}, remainTurn={remainTurn}, isPermanent={isPermanent}]";
}
