using Game;
using Halden;
using static Game.BattleResourceManager;

/// <summary>The shared steps of a big boss's change of mode: the boss and its children play a motion, then return to another.</summary>
public abstract class AbstBigBossPhase : ComponentExtend
{
    protected BattleWave? _wave;
    protected BattleCharacterInfo? _bigBossCharacter;
    protected BattleBigBossInfo? _bigBossInfo;
    protected List<BattleCharacterInfo> _bigBossChildCharacters = [];

    protected abstract IEnumerator _PlayCoroutine();

    public virtual void Initialize(BattleWave wave, BattleCharacterInfo bigBoss, List<BattleCharacterInfo>? bigBossChildCharacters)
    {
        _wave = wave;
        _bigBossCharacter = bigBoss;
        _bigBossInfo = bigBoss.bigBossInfo;
        _bigBossChildCharacters = bigBossChildCharacters ?? [];
    }

    public Routine? Play() => IsAlive ? StartRoutine(_Play()) : null;

    IEnumerator _Play()
    {
        yield return _PlayCoroutine();
        Life.Destroy(this);
    }

    protected IEnumerator _PlayMotion(BattleCharacterInfo character, CharacterMotionType inMotion, CharacterMotionType outMotion)
    {
        var models = BattleCharacterModelManager.Instance;
        float length = models.PlayMotion(character, inMotion);
        yield return Wait.Seconds(length);
        models.PlayCharacterMotion(character, outMotion, 0.1f, 0);
    }

    protected IEnumerator _PlayChildMotion(CharacterMotionType inMotion, Func<BattleCharacterInfo, CharacterMotionType>? outMotion)
    {
        var started = _bigBossChildCharacters.Select(child =>
        {
            BattleCharacterModelManager.Instance.SetCharacterActive(child, true);
            return StartRoutine(_PlayMotion(child, inMotion, outMotion?.Invoke(child) ?? CharacterMotionType.NONE));
        }).ToList();
        foreach (var routine in started)
            yield return routine;
    }
}

/// <summary>The boss is broken into its DOWN mode: it and its children play their break and lie down; the children fade away.</summary>
public sealed class BigBossBreakPhase : AbstBigBossPhase
{
    protected override IEnumerator _PlayCoroutine()
    {
        var boss = StartRoutine(_PlayMotion(_bigBossCharacter!, CharacterMotionType.BREAK, CharacterMotionType.DOWN));
        var children = StartRoutine(_PlayChildMotion(CharacterMotionType.BREAK, _ => CharacterMotionType.DOWN));
        foreach (var child in _bigBossChildCharacters)
            BattleCharacterModelManager.Instance.StopEffects(child);
        BattleUIManager.Live?.HideCharacterPanel();
        yield return children;
        yield return boss;
        foreach (var child in _bigBossChildCharacters)
            BattleCharacterModelManager.Instance.SetCharacterActive(child, false);
        BattleUIManager.Live?.ShowCharacterPanel();
        _wave?.PrewarmIdleMotion(_bigBossInfo?.nextMode);
    }
}

/// <summary>The boss rises into its next form; the allies step out of view for a moment.</summary>
public sealed class BigBossWakeUpPhase : AbstBigBossPhase
{
    protected override IEnumerator _PlayCoroutine()
    {
        _wave?.FadeOutAllyCharacters(0);
        var boss = StartRoutine(_PlayMotion(_bigBossCharacter!, CharacterMotionType.WAKE_UP, _wave!.SelectIdleMotion(_bigBossCharacter)));
        var children = StartRoutine(_PlayChildMotion(CharacterMotionType.WAKE_UP, _wave.SelectIdleMotion));
        yield return Wait.Seconds(0.9f);
        _wave.FadeInAllyCharacters(0);
        yield return children;
        yield return boss;
        _wave.PrewarmIdleMotion(_bigBossInfo?.nextMode);
    }
}
