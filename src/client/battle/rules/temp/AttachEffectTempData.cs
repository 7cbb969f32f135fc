using GameEnum;

namespace Game.AttachEffect;

/// <summary>One acting character and one character being processed in an action or a turn moment.</summary>
public sealed class AttachEffectTempData
{
    List<BattleCharacterInfo>? _allies;
    List<BattleCharacterInfo>? _enemies;

    /// <summary>Two separate snapshots of the same character, for the moments of its own turn.</summary>
    public AttachEffectTempData(BattleType battleType, BattleCharacterInfo character)
        : this(battleType, new TempStatus(character), new TempStatus(character)) { }

    public AttachEffectTempData(BattleType battleType, BattleCharacterInfo runCharacter, BattleCharacterInfo targetCharacter)
        : this(battleType, new TempStatus(runCharacter), new TempStatus(targetCharacter)) { }

    public AttachEffectTempData(BattleType battleType, TempStatus runCharacter, BattleCharacterInfo targetCharacter)
        : this(battleType, runCharacter, new TempStatus(targetCharacter)) { }

    public AttachEffectTempData(BattleType battleType, TempStatus runCharacter, TempStatus targetCharacter)
    {
        this.battleType = battleType;
        this.runCharacter = runCharacter;
        this.targetCharacter = targetCharacter;
        result = new AttachEffectTempResult(runCharacter, targetCharacter);
    }

    public BattleType battleType { get; set; }

    /// <summary>The acting character.</summary>
    public TempStatus runCharacter { get; set; }

    /// <summary>The character whose effects' hooks run.</summary>
    public TempStatus targetCharacter { get; set; }
    public AttachEffectTempResult result { get; set; }

    /// <summary>The processed character's side.</summary>
    public List<BattleCharacterInfo> allies { get => _allies ?? []; set => _allies = [.. value]; }

    /// <summary>The other side.</summary>
    public List<BattleCharacterInfo> enemies { get => _enemies ?? []; set => _enemies = [.. value]; }

    public IReadOnlyList<AttachEffectBase>? runCharacterEffects => runCharacter?.baseCharacter?.attachEffects;
    public IReadOnlyList<AttachEffectBase>? targetCharacterEffects => targetCharacter?.baseCharacter?.attachEffects;

    /// <summary>Whether the processed character is the actor.</summary>
    public bool isTurnCharacter => runCharacter?.baseCharacter is { } run && targetCharacter?.baseCharacter is { } target
        && run.index == target.index;

    public bool HasRunCharacterEffect(AttachEffectType type) => runCharacterEffects?.Any(effect => effect.sourceType == type) ?? false;

    public bool HasTargetCharacterEffect(AttachEffectType type) =>
        targetCharacterEffects?.Any(effect => effect.sourceType == type) ?? false;
}
