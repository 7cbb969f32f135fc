using Game.AttachEffect;
using GameEnum;
using static Game.AttachEffect.AttachEffectBase;

namespace Game;

/// <summary>
/// Turns a chosen skill into effects and runs their hooks for one action, one turn and one wave. It keeps no state of its
/// own: everything it changes is in the battle's running state and its characters.
/// </summary>
public sealed partial class BattleSkillManager : Component
{
    /// <summary>A skill and the index of the character it is aimed at.</summary>
    public sealed class SkillAndTarget(BattleCharacterSkillInfo? skill, int targetIndex)
    {
        public BattleCharacterSkillInfo? skill { get; } = skill;
        public int targetIndex { get; } = targetIndex;
        public static SkillAndTarget Empty => new(null, -1);
        public bool IsEmpty => skill is null;
    }

    BattleInfo? _battleInfo;

    public BattleExecuteInfo executeInfo => _battleInfo!.executeInfo;
    public BattleType battleType => _battleInfo?.fixedInfo.situation.battleType ?? BattleType.STORY;

    public void Initialize(BattleInfo battleInfo) => _battleInfo = battleInfo;

    /// <summary>Chooses skill and target (confusion may replace both) and registers the skill's effects; answers the skill used.</summary>
    public BattleCharacterSkillInfo? ExecuteSkill(BattleCharacterInfo? executor, BattleCharacterSkillInfo? skill, int target)
    {
        if (executor is null)
            return null;
        var chosen = _SelectSkillAndTarget(skill, target);
        if (chosen.IsEmpty)
            return null;
        var used = chosen.skill!;
        var situations = _CreateCharacterSituationList([executor]);
        foreach (var effect in used.effects)
        {
            foreach (var situation in situations)
            {
                if (AttachEffectManager.CheckTarget(situation, used, effect, chosen.targetIndex, true))
                    _RegisterEffect(executor, situation.character, used.target, effect, used.character!.index, used.type != BattleSkillType.ACTIVE);
            }
        }
        used.Execute();
        if (used.isActiveSkill)
            CountAndRecord(executor, used, chosen.targetIndex);
        return used;
    }

    /// <summary>Runs one action's hooks for every character; brings the resurrected from the dead list into the turn list.</summary>
    public Dictionary<BattleCharacterInfo, AttachEffectTempResult> AttackTurn(
        BattleCharacterInfo currentCharacterInfo, List<BattleCharacterInfo> turnCharacters, List<BattleCharacterInfo> deadCharacters)
    {
        var statuses = _CreateTempStatusMap([.. turnCharacters, .. deadCharacters]);
        if (!statuses.Any(entry => entry.Key == currentCharacterInfo))
            statuses.Add(new(currentCharacterInfo, new TempStatus(currentCharacterInfo)));
        var actor = statuses.First(entry => entry.Key == currentCharacterInfo).Value;
        // Each side's lists are read once for all its characters; every snapshot keeps its own copies.
        List<(int playerIndex, List<BattleCharacterInfo> allies, List<BattleCharacterInfo> enemies)> sides = [];
        var targets = new List<AttachEffectTempData>(statuses.Count);
        foreach (var (_, status) in statuses)
            targets.Add(TargetData(actor, status, sides));

        foreach (var phase in (ReadOnlySpan<AttachEffectCallbackType>)[AttachEffectCallbackType.PRE_ATTACK, AttachEffectCallbackType.ATTACK,
            AttachEffectCallbackType.POST_ATTACK])
        {
            foreach (var data in targets)
                RunAttackPhase(data, phase);
        }

        foreach (var data in targets.Where(data => data.result.isResurrected))
        {
            var character = data.targetCharacter.baseCharacter;
            if (deadCharacters.Remove(character) && !turnCharacters.Contains(character))
                turnCharacters.Add(character);
        }
        var results = new Dictionary<BattleCharacterInfo, AttachEffectTempResult>();
        foreach (var data in targets)
            results[data.targetCharacter.baseCharacter] = data.result;
        return results;
    }

    /// <summary>The actor's turn begins: its skills cool down and its effects hear of it.</summary>
    public void PrepareTurn(BattleCharacterInfo currentCharacterInfo)
    {
        currentCharacterInfo.CoolDownSkills();
        var data = new AttachEffectTempData(battleType, currentCharacterInfo);
        _WakeUpUnstableEffects(data, AttachEffectCallbackType.TURN_BEGIN);
        _ForeachWithCopy(currentCharacterInfo.attachEffects, effect => effect.OnTurnBegin(data));
        _ReduceUseCounts(data, AttachEffectCallbackType.TURN_BEGIN);
    }

    /// <summary>The actor's turn ends: its gauge empties, its effects act and count down, and expired effects go.</summary>
    public AttachEffectTempResult FinalizeTurn(BattleCharacterInfo currentCharacterInfo, IReadOnlyList<BattleCharacterInfo> turnCharacters)
    {
        currentCharacterInfo.ResetAttackGauge();
        var data = new AttachEffectTempData(battleType, currentCharacterInfo);
        _WakeUpUnstableEffects(data, AttachEffectCallbackType.TURN_END);
        _ForeachWithCopy(currentCharacterInfo.attachEffects, effect =>
        {
            effect.OnTurnEnd(data);
            effect.ReduceTurn(1);
        });
        _ReduceUseCounts(data, AttachEffectCallbackType.TURN_END);
        foreach (var character in turnCharacters)
            character?.RemoveExpiredAttachEffects();
        var result = data.result;
        if (result.baseTargetCharacter is { isUser: false } && result.hasPoisonDamage && BattleManager.hasBigBossBattle)
            executeInfo.userPlayingInfo?.AddBigBossDamage(result.sumOfPoisonDamage);
        return result;
    }

    /// <summary>The wave ends: the effects that end with it go; buffs and guards stay.</summary>
    public void FinalizeWave(IReadOnlyList<BattleCharacterInfo>? turnCharacters)
    {
        if (turnCharacters is null)
            return;
        foreach (var character in turnCharacters)
        {
            if (character is null)
                continue;
            foreach (var effect in character.attachEffects.Where(effect => effect.destroyOnWaveEnd))
                effect.MarkDestroy(false);
            character.RemoveExpiredAttachEffects();
        }
    }

    /// <summary>Each character's effects act before the gauges are charged; answers the snapshots of those still living.</summary>
    public List<AttachEffectTempData> PreChargeAttackGauge(
        IReadOnlyList<BattleCharacterInfo>? turnCharacters, IReadOnlyList<BattleCharacterInfo>? deadCharacters)
    {
        List<AttachEffectTempData> living = [];
        foreach (var character in (turnCharacters ?? []).Concat(deadCharacters ?? []))
        {
            var data = new AttachEffectTempData(BattleManager.battleType, character);
            _WakeUpUnstableEffects(data, AttachEffectCallbackType.PRE_COUNT_TIME);
            _ForeachWithCopy(character.attachEffects, effect => effect.PreCountTime(data));
            _ReduceUseCounts(data, AttachEffectCallbackType.PRE_COUNT_TIME);
            if (!character.isDie)
                living.Add(data);
        }
        return living;
    }

    void CountAndRecord(BattleCharacterInfo executor, BattleCharacterSkillInfo skill, int targetIndex)
    {
        var playing = executeInfo.userPlayingInfo;
        if (executor.isUser)
            playing?.CountUpPlayerCommandCount();
        if (BattleManager.skipAttackAnimations)
            playing?.CountUpSkipSkillAnimation();
        var target = executeInfo.characters?.FirstOrDefault(character => character.index == targetIndex);
        executeInfo.recorder.AddSkillRecord(executeInfo.currentWaveIndex, skill, skill.character, target);
    }

    /// <summary>
    /// A snapshot of each character, in the order given; a character given twice keeps its first place but takes the later
    /// snapshot. Every snapshot draws its critical roll.
    /// </summary>
    static List<KeyValuePair<BattleCharacterInfo, TempStatus>> _CreateTempStatusMap(BattleCharacterInfo?[]? characters)
    {
        List<KeyValuePair<BattleCharacterInfo, TempStatus>> map = [];
        foreach (var character in characters ?? [])
        {
            if (character is null)
                continue;
            var status = new TempStatus(character);
            int at = map.FindIndex(entry => entry.Key == character);
            if (at < 0)
                map.Add(new(character, status));
            else
                map[at] = new(character, status);
        }
        return map;
    }

    AttachEffectTempData TargetData(
        TempStatus actor, TempStatus target, List<(int playerIndex, List<BattleCharacterInfo> allies, List<BattleCharacterInfo> enemies)> sides)
    {
        var playerIndex = target.baseCharacter.playerIndex;
        int at = sides.FindIndex(side => side.playerIndex == playerIndex);
        if (at < 0)
        {
            sides.Add((playerIndex, executeInfo.GetAllyCharacter(playerIndex), executeInfo.GetEnemyCharacter(playerIndex, false)));
            at = sides.Count - 1;
        }
        return new AttachEffectTempData(battleType, actor, target) { allies = sides[at].allies, enemies = sides[at].enemies };
    }

    void RunAttackPhase(AttachEffectTempData data, AttachEffectCallbackType phase)
    {
        _WakeUpUnstableEffects(data, phase);
        _ForeachWithCopy(data.targetCharacter.baseCharacter.attachEffects, effect =>
        {
            switch (phase)
            {
                case AttachEffectCallbackType.PRE_ATTACK:
                    effect.PreAttack(data);
                    break;
                case AttachEffectCallbackType.ATTACK:
                    effect.Attack(data);
                    _LogAttackDamage(data.result, effect);
                    break;
                default:
                    effect.PostAttack(data);
                    break;
            }
        });
        _ReduceUseCounts(data, phase);
    }
}
