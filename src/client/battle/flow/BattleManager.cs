using Game;
using GameEnum;
using Halden;

/// <summary>
/// The battle scene's driver: it builds the battle from the resume files, runs its waves, and ends it with the end request. Outside a
/// battle scene there is none, and what the rules read of it answers neutrally.
/// </summary>
public sealed partial class BattleManager : ComponentExtendSingleton<BattleManager>
{
    BattleInfoProvider? _battleInfoBuilderCache;
    BattleVoice? _voice;
    List<BattlePlayerBase> _players = [];
    BattleWave? _wave;
    BattleBGM? _bgm;
    int _mainCharacterIndex;
    string _lastPlayedSkillResourceId = "";
    BattleApiRequester? _apiRequester;

    /// <summary>The battle being fought; null until the scene has loaded it.</summary>
    public BattleInfo? battleInfo { get; set; }

    public BattleStage? stage { get; set; }

    public static BattleType battleType => Current?.fixedInfo.situation.battleType ?? BattleType.STORY;
    public static int turnCount => Current?.executeInfo.turnCount ?? 0;
    public static int currentWaveIndex => Current?.executeInfo.currentWaveIndex ?? 0;
    public static bool isLastWave => (Current == null ? 1 : currentWaveIndex + 1) >= (Current?.fixedData.waves.Count ?? 0);
    public static bool hasBigBossBattle => Current?.fixedInfo.HasBigBoss() ?? false;

    public BattleFixedInfo? battleFixedInfo => battleInfo?.fixedInfo;
    public bool isTutorial => battleType == BattleType.TUTORIAL;
    public bool isArena => battleType == BattleType.ARENA;
    public bool isTower => battleType == BattleType.TOWER;
    public bool isColosseum => battleType == BattleType.COLOSSEUM;
    public bool isBigBossBattle => battleInfo?.executeInfo.hasBigBoss ?? false;
    public bool visibleDamageCounter => !isColosseum && hasBigBossBattle;
    public bool hasNextTurn => BattleUtility.HasNextTurn(battleInfo?.executeInfo, battleInfo?.fixedInfo);
    public bool IsResumeBattle => _battleInfoBuilderCache?.IsResumeBattle ?? false;
    public int currentWaveEnemyCount => battleInfo?.executeInfo.GetEnemyCharacter(0, false).Count ?? 0;
    public BattleWaveInfo? currentWave => battleInfo?.fixedInfo.waves.GetSafe(currentWaveIndex);
    public BattleState currentWaveState => battleInfo?.executeInfo.waveInfo?.waveState ?? BattleState.NONE;
    public int battleWaveCount => battleInfo?.fixedInfo.waves.Count ?? 0;
    public BattleWave? wave => _wave;
    public BattleApiRequester apiRequester => _apiRequester ??= Owner.GetOrAdd<BattleApiRequester>();

    static BattleInfo? Current => HasInstance ? Instance.battleInfo : null;

    /// <summary>Saves the running state; a tutorial battle saves nothing and reports success.</summary>
    public bool SaveExecuteData()
    {
        if (battleInfo == null)
            return false;
        return isTutorial || battleInfo.SaveExecuteData();
    }

    /// <summary>
    /// Saves the running state at a turn's end. Where its last write found no room, it is written now behind the full disk's one
    /// window, which stands until it is written, and the battle then goes on: the watcher's way back to the title would leave the
    /// turns since the last write unkept. Null when there is nothing to wait for: the save was handed to a worker, or failed and was
    /// logged. A tutorial battle saves nothing.
    /// </summary>
    public IEnumerator? SaveTurn()
    {
        if (battleInfo != null && !isTutorial && ZunaDataManager.IsBattleExecuteUnwritten)
            return ZunaInitializer.WriteUntilWritten(battleInfo.WriteExecuteData, "error_storage_full.battle_message");
        if (!SaveExecuteData())
            LoggerManager.logger.LogError("Game", "セーブに失敗した。とてもまずい。");
        return null;
    }

    public bool SaveFixedData() => battleInfo?.SaveFixedData() ?? false;

    public void PlayVoice(BattleCharacterInfo character, BattleVoiceScene scene) => _voice?.PlayVoice(character, scene);

    /// <summary>Counts on the header the luna and the treasures found so far, but for those whose drop is still to play.</summary>
    public void UpdateRewardCounts(bool isAnimation)
    {
        var found = battleInfo?.executeInfo.foundRewards ?? [];
        var unshown = _wave?.unshownRewards ?? [];
        int luna = found.Where(reward => reward.IsLuna).Sum(reward => reward.quantity) - unshown.Where(reward => reward.IsLuna).Sum(reward => reward.quantity);
        int treasures = found.Count(reward => !reward.IsLuna) - unshown.Count(reward => !reward.IsLuna);
        BattleUIManager.Live?.SetRewardCounts(luna, treasures, isAnimation);
    }

    /// <summary>The player gave up: the wave ends at once, and the loop ends the battle with the end request like any other end.</summary>
    public void DoDropout()
    {
        battleInfo?.executeInfo.SetBattleState(BattleState.END);
        battleInfo?.executeInfo.waveInfo?.SetWaveState(BattleState.END);
        if (_wave != null)
            Life.Destroy(_wave);
        var ui = BattleUIManager.Live;
        ui?.HideHeaderAndFooter();
        ui?.HideCharacterPanel();
        SetBattleSpeed(1);
    }

    /// <summary>The turn-end hook of a wave: the music is chosen again, so that it changes when a boss enters.</summary>
    void OnWaveTurnEnd(Action<bool> onComplete)
    {
        if (battleInfo?.executeInfo is { battleState: not BattleState.END, waveInfo: not null })
            StartRoutine(PlayThenComplete(onComplete));
        else
            onComplete(true);
    }

    IEnumerator PlayThenComplete(Action<bool> onComplete)
    {
        yield return _PlayBGM(_SelectBGM());
        onComplete(true);
    }

    /// <summary>Advances the first-run tutorial on the server; succeeds at once when there is nothing to advance.</summary>
    IEnumerator TryTutorialProceed(TutorialStep nextStep, Action<bool> onComplete)
    {
        var tutorial = ZunaDataManager.GetUser().tutorial;
        if (tutorial.isCleared)
        {
            onComplete(true);
            yield break;
        }
        var connection = new Network.TutorialProceedConnection(tutorial.tutorialId, (int)nextStep, "", "");
        yield return connection;
        onComplete(connection.IsSuccess);
    }

    protected override void OnDestroyed()
    {
        GameTime.Scale = 1;
        base.OnDestroyed();
    }
}
