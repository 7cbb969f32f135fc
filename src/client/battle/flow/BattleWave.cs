using Game;
using Game.Log;
using GameEnum;
using Halden;

/// <summary>
/// Runs one wave of the battle scene, from its set-up to its result. The battle manager adds a new one for every wave and destroys it
/// when the wave state reads END.
/// </summary>
public sealed partial class BattleWave : ComponentExtend
{
    const float _LONG_WAIT_SECONDS = 25;

    BattleInfo? _battleInfo;
    List<BattlePlayerBase> _players = [];
    List<BattleCharacterInfo> _turnCharacters = [];
    List<BattleCharacterInfo> _deadCharacters = [];
    List<BattleCharacterInfo> _simulationActionOrder = [];
    BattleCharacterInfo? _prevCharacter;
    bool _isSelecting;
    LongWaitDetector? _longWaitDetector;
    BattleSkillManager? _skillManager;
    BattleUICharacterPanel? _characterPanel;
    bool _firstTurn;
    PhaseHolder _phaseHolder = new();
    BattleSkillAnimation? _skillAnimation;
    bool _executingCommand;

    /// <summary>The turn order was emptied at the wave's end; a continue's first turn lays it afresh, with nobody leaving it.</summary>
    bool _orderEmptied;
    BattleSoullinkAnimation? _soullinkAnimation;
    BattleWaveAnimation? _waveAnimation;
    BattleAutoUserTargeting _autoTargeting = new();
    BattleTutorial? _battleTutorial;
    readonly List<BattleRewardInfo> _unshownRewards = [];

    /// <summary>The motion resource of the last skill played in full; empty when the last one ran short.</summary>
    public string lastPlayedMotionResourceId { get; private set; } = "";

    public BattleWaveCharacterCoordinate characterCoordinate { get; } = new();

    /// <summary>Called once, when the wave's first turn begins, with whether an entrance or an end presentation was played.</summary>
    public Action<bool>? onFirstTurn { get; set; }

    /// <summary>Called at the end of every turn; the wave goes on once the callback it is given has been called.</summary>
    public Action<Action<bool>>? onTurnEnd { get; set; }

    public BattleExecuteInfo? executeInfo => _battleInfo?.executeInfo;
    public BattleCurrentWaveInfo? waveInfo => executeInfo?.waveInfo;
    public BattleType battleType => _battleInfo?.fixedInfo.situation.battleType ?? BattleType.STORY;
    public bool hasNextTurn => BattleUtility.HasNextTurn(executeInfo, _battleInfo?.fixedInfo);
    public bool isAutoMode => BattleManager.isAuto;
    public bool isArena => battleType == BattleType.ARENA;
    public bool IsTutorial => battleType == BattleType.TUTORIAL;
    public bool hasBigBossBattle => _battleInfo?.fixedInfo.HasBigBoss() ?? false;

    /// <summary>This wave holds a big boss; the computer player reads it before the wave is set up, so it may also be set.</summary>
    public bool isBigBossWave
    {
        get => executeInfo?.hasBigBoss ?? field;
        set;
    }

    public bool isBossWave => executeInfo?.HasBoss() ?? false;
    public BattleCharacterInfo? currentCharacterInfo => _simulationActionOrder.Count > 0 ? _simulationActionOrder[0] : null;
    public bool isBigBossTurn => currentCharacterInfo is { isBigBoss: true };
    public int playerCommandCount => executeInfo?.userPlayingInfo.playerCommandCount ?? 0;
    public BattleAutoUserTargeting AutoTargeting => _autoTargeting;

    /// <summary>The player's mark for the automatic mode, which lasts the wave.</summary>
    public BattleAutoUserTargeting userTargeting => _autoTargeting;

    /// <summary>The predicted next actors, the current one first.</summary>
    public IReadOnlyList<BattleCharacterInfo> actionOrder => _simulationActionOrder;

    public bool isSelecting => _isSelecting;
    public PhaseHolder phaseHolder => _phaseHolder;

    public bool IsFirstWave() => waveInfo?.IsFirstWave() ?? false;

    public bool IsLastWave() => waveInfo?.IsBattleEnd() ?? false;

    public bool IsPreStartTurn() => waveInfo?.IsPreStartTurn() ?? false;

    public bool HasAliveEnemy(int playerIndex) => executeInfo?.HasAliveEnemy(playerIndex) ?? false;

    public bool CheckExterminate() => executeInfo is { } info && (!info.HasAliveAlly(0) || !info.HasAliveEnemy(0));

    /// <summary>The interface's statuses over the characters, which the wave set up for its running state; null without an interface.</summary>
    public BattleUICharacterPanel? GetCharacterPanel() => _characterPanel;

    protected override void OnCreated()
    {
        _longWaitDetector = Owner.GetOrAdd<LongWaitDetector>();
        _longWaitDetector.detectTime = _LONG_WAIT_SECONDS;
        _longWaitDetector.onLongWait = OnLongWait;
        _longWaitDetector.IsEnabled = false;
    }

    protected override void OnDestroyed()
    {
        if (_skillManager != null)
            Life.Destroy(_skillManager);
        BattleUIManager.Live?.HideTargeting();
    }

    void OnLongWait()
    {
        if (BattleManager.HasInstance && currentCharacterInfo != null)
            BattleManager.Instance.PlayVoice(currentCharacterInfo, BattleVoiceScene.LONG_WAIT);
    }

    /// <summary>Sets the wave up; the caller waits on it before <see cref="StartWaveBattle"/>.</summary>
    public Routine Initialize(BattleInfo info, List<BattlePlayerBase> players, bool isStartWave) =>
        StartRoutine(_Initialize(info, players, isStartWave));

    IEnumerator _Initialize(BattleInfo info, List<BattlePlayerBase> players, bool isStartWave)
    {
        _turnCharacters = [];
        _battleInfo = info;
        _skillManager = Owner.Add<BattleSkillManager>();
        _skillManager.Initialize(info);
        var ui = BattleUIManager.Live;
        _characterPanel = ui?.GetCharacterPanel();
        ui?.InitializeCharacterPanel(info.executeInfo);
        characterCoordinate.Initialize(info.fixedInfo.waves.GetSafe(info.executeInfo.currentWaveIndex));
        ui?.GetAnimationButton().Initialize(true);
        UpdateBossDamageLabel(false);
        _players = players;
        foreach (var player in players)
        {
            player.InitializeWave(OnCommandSelected);
            player.OnStartWave(this);
            player.RegisterUIInput(this);
        }
        var resources = BattleResourceManager.Instance;
        var models = BattleCharacterModelManager.Instance;
        var textures = resources.LoadAllTexture(info.fixedInfo, info.executeInfo.currentWaveIndex);
        models.ClearManagedModelIdSet(false);
        var motions = resources.ReloadRequiredMotions(info.fixedInfo, info.executeInfo.currentWaveIndex);
        var enemies = StartRoutine(InitializeCharacter(false, info.executeInfo.GetEnemyCharacter(0, true)));
        if (isStartWave)
            yield return InitializeCharacter(true, info.executeInfo.GetAllyCharacter(0));
        yield return enemies;
        models.DestroyUnmanagedModels();
        yield return textures;
        yield return motions;
        resources.PreDownloadSpecialAttackModels((info.executeInfo.characters ?? []).Where(character => character.isAlive));
        ui?.InitializeAllyStatus(info.executeInfo.GetAllyCharacter(0));
    }

    IEnumerator InitializeCharacter(bool isUser, List<BattleCharacterInfo> characters)
    {
        foreach (var character in characters)
        {
            bool done = false, success = false;
            BattleCharacterModelManager.Instance.UpdateModel(character, (ok, _) => (done, success) = (true, ok));
            while (!done)
                yield return null;
            if (!success)
                EngineLog.Error($"update model failed.{character.name}");
        }
    }

    /// <summary>Starts the wave; returns at once.</summary>
    public void StartWaveBattle()
    {
        BattleLogger.Log("StartWaveBattle");
        bool wasStart = waveInfo?.waveState == BattleState.START;
        waveInfo?.SetWaveState(BattleState.MAIN);
        StartRoutine(WaveTask(wasStart));
        if (IsTutorial)
        {
            _battleTutorial = Owner.GetOrAdd<BattleTutorial>();
            _battleTutorial.InitTutorialProgress();
            _battleTutorial.StartRoutine(IsFirstWave() ? _battleTutorial.WaveOneTutorialCoroutine() : _battleTutorial.WaveTwoTutorialCoroutine());
        }
    }

    /// <summary>Adds the rewards that a fallen enemy drops to the running state and counts them on the header.</summary>
    public void DropReward(IEnumerable<BattleRewardInfo>? rewards)
    {
        executeInfo?.DropReward(rewards);
        if (BattleManager.HasInstance)
            BattleManager.Instance.UpdateRewardCounts(true);
    }

    /// <summary>Shows the damage that the player has dealt to big bosses in this battle.</summary>
    public void UpdateBossDamageLabel(bool withAnimation) =>
        BattleUIManager.Live?.SetDamageCounter(executeInfo?.userPlayingInfo.bossDamageSum ?? 0, withAnimation);
}
