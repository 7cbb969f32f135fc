using System.Globalization;
using Game;
using Game.Log;
using GameEnum;
using Halden;
using Halden.Kaleo;
using Network;
using Zuna.Api;

/// <summary>
/// The requests that a battle makes by itself: its end, the revive that buys a continue, and the option log at its start. Every end and
/// revive first asks whether the battle's token is still the open one, and keeps its cache key in the running state, so that a request
/// built again, also after a restart, carries the same key.
/// </summary>
public sealed class BattleApiRequester : ComponentExtend
{
    public bool IsBattleEndRequested { get; private set; }

    /// <summary>Ends the battle on the server by its type; reports true only when the server accepted it.</summary>
    public Routine? DoBattleEnd(BattleInfo? battleInfo, Action<bool> onComplete)
    {
        if (IsBattleEndRequested)
            EngineLog.Error("Already Battle Ended");
        IsBattleEndRequested = true;
        if (battleInfo == null)
        {
            onComplete(false);
            return null;
        }
        return battleInfo.fixedInfo.situation.battleType switch
        {
            BattleType.COLOSSEUM => StartRoutine(_DoColosseumEnd(battleInfo, onComplete)),
            BattleType.ARENA => StartRoutine(_DoArenaEnd(battleInfo, onComplete)),
            _ => StartRoutine(_DoQuestEnd(battleInfo, onComplete)),
        };
    }

    IEnumerator _DoQuestEnd(BattleInfo battleInfo, Action<bool> onComplete)
    {
        BattleLogger.Log("DoQuestEnd");
        bool valid = false;
        yield return _CheckBattleInterrupted(battleInfo.fixedInfo, result => valid = result);
        if (!valid)
        {
            onComplete(false);
            yield break;
        }
        var figures = EndFigures.Of(battleInfo.executeInfo);
        var fixedInfo = battleInfo.fixedInfo;
        var connection = new QuestEndConnection(
            fixedInfo.stageId ?? "", fixedInfo.token ?? "", BuildWaves<QuestEndWavesDto>(battleInfo), figures.maxDamage, figures.averageDamage,
            figures.battleTurn, figures.maxBossDamage, figures.totalBossDamage, figures.playerCommandCount, CharacterHps(battleInfo.executeInfo),
            figures.attackScore, (end, _) => end is { status: not null }, key => _BattleEndCacheKeyHandler(battleInfo, key));
        yield return connection;
        if (connection.IsSuccess && connection.questEnd is { } response)
        {
            BattleLogger.Log("success! DoQuestEnd");
            ZunaDataManager.Instance.UpdateQuestEnd(new QuestEndInfo(response, connection.missionCheck, connection.preDto, battleInfo.fixedData.background,
                fixedInfo.characters, battleInfo.executeInfo.userPlayingInfo, fixedInfo.loginTime, fixedInfo.nextLoginTime, fixedInfo.situation.returnStamina));
            onComplete(true);
            yield break;
        }
        BattleLogger.Log("filed! DoQuestEnd");
        ZunaDataManager.Instance.UpdateQuestEnd(null);
        onComplete(false);
    }

    IEnumerator _DoColosseumEnd(BattleInfo battleInfo, Action<bool> onComplete)
    {
        BattleLogger.Log("DoColoseumEnd");
        bool valid = false;
        yield return _CheckBattleInterrupted(battleInfo.fixedInfo, result => valid = result);
        if (!valid)
        {
            onComplete(false);
            yield break;
        }
        var figures = EndFigures.Of(battleInfo.executeInfo);
        var fixedInfo = battleInfo.fixedInfo;
        var connection = new ColosseumEndConnection(
            fixedInfo.stageId ?? "", fixedInfo.token ?? "", BuildWaves<ColosseumEndWavesDto>(battleInfo), figures.maxDamage,
            figures.averageDamage, figures.battleTurn, figures.maxBossDamage, figures.totalBossDamage, figures.playerCommandCount,
            CharacterHps(battleInfo.executeInfo), figures.attackScore, (end, _) => end is { status: not null },
            key => _BattleEndCacheKeyHandler(battleInfo, key));
        yield return connection;
        if (connection.IsSuccess && connection.questEnd is { } response)
        {
            BattleLogger.Log("success! DoColosseumEnd");
            ZunaDataManager.Instance.UpdateColosseumEnd(new ColosseumEndInfo(response, connection.missionCheck, connection.preDto,
                battleInfo.fixedData.background, fixedInfo.characters, battleInfo.executeInfo.userPlayingInfo, fixedInfo.loginTime, fixedInfo.nextLoginTime));
            onComplete(true);
            yield break;
        }
        BattleLogger.Log("filed! DoColosseumEnd");
        ZunaDataManager.Instance.UpdateColosseumEnd(null);
        onComplete(false);
    }

    /// <summary>WIN with no enemy standing; LOSE with no ally, or when the player gave up with turns left; DRAW at the turn limit.</summary>
    public static BattleEndType ArenaEndStatus(BattleInfo battleInfo)
    {
        var execute = battleInfo.executeInfo;
        if (!execute.HasAliveEnemy(0))
            return BattleEndType.WIN;
        if (!execute.HasAliveAlly(0) || BattleUtility.HasNextTurn(execute, battleInfo.fixedInfo))
            return BattleEndType.LOSE;
        return BattleEndType.DRAW;
    }

    IEnumerator _DoArenaEnd(BattleInfo battleInfo, Action<bool> onComplete)
    {
        BattleLogger.Log("DoArenaEnd");
        bool valid = false;
        yield return _CheckBattleInterrupted(battleInfo.fixedInfo, result => valid = result);
        if (!valid)
        {
            onComplete(false);
            yield break;
        }
        var fixedInfo = battleInfo.fixedInfo;
        var status = ArenaEndStatus(battleInfo);
        var connection = new ArenaEndConnection(status, fixedInfo.token ?? "", fixedInfo.stageId ?? "", end => end != null,
            key => _BattleEndCacheKeyHandler(battleInfo, key));
        yield return connection;
        if (connection.IsSuccess && connection.responseDto is { } response)
        {
            BattleLogger.Log("success! DoArenaEnd");
            ZunaDataManager.Instance.UpdateArenaEnd(new ArenaEndInfo(response, status, connection.preDto, connection.missionCheck,
                battleInfo.fixedData.background, fixedInfo.characters, fixedInfo.loginTime, fixedInfo.nextLoginTime));
            onComplete(true);
            yield break;
        }
        BattleLogger.Log("filed! DoArenaEnd");
        ZunaDataManager.Instance.UpdateArenaEnd(null);
        onComplete(false);
    }

    /// <summary>
    /// The figures that an end request carries; all 0 without a playing record.
    /// </summary>
    public readonly record struct EndFigures(
        int maxDamage, int averageDamage, int battleTurn, int maxBossDamage, int totalBossDamage, int playerCommandCount, int attackScore)
    {
        public static EndFigures Of(BattleExecuteInfo? info) => info?.userPlayingInfo is not { } playing ? default : new(
            playing.damageMax, playing.damageAverage, info.turnCount, playing.bossDamageMax, playing.bossDamageSum,
            playing.playerCommandCount, playing.GetZkStonePoint());
    }

    /// <summary>
    /// One entry for each wave reached: every enemy of a finished wave in set-up order, and of the current wave the fallen ones in the
    /// order of the running state.
    /// </summary>
    public static T[] BuildWaves<T>(BattleInfo battleInfo) where T : DefeatedWaveData, new()
    {
        var execute = battleInfo.executeInfo;
        var waves = battleInfo.fixedInfo.waves;
        int current = execute.waveInfo?.waveCount ?? 0;
        List<T> list = [];
        for (int i = 0; i < current && i < waves.Count; i++)
            list.Add(new T { enemies = [.. waves[i].enemies.Select(enemy => enemy.enemyId ?? "")] });
        if (current < waves.Count)
        {
            Dictionary<int, string> ids = [];
            foreach (var enemy in waves[current].enemies)
            {
                if (enemy.character is { } character)
                    ids[character.index] = enemy.enemyId ?? "";
            }
            list.Add(new T
            {
                enemies = [.. execute.GetEnemyCharacter(0, execute.IsDie, true)
                    .Where(dead => ids.ContainsKey(dead.index)).Select(dead => ids[dead.index])],
            });
        }
        return [.. list];
    }

    static int[] CharacterHps(BattleExecuteInfo info) => [.. info.GetAllyCharacter(0).OrderBy(ally => ally.index).Select(ally => ally.currentHp)];

    /// <summary>The first build fixes the key and saves it before the request leaves; every later one sends the stored key.</summary>
    static XCacheKey? _BattleEndCacheKeyHandler(BattleInfo? battleInfo, XCacheKey? key)
    {
        if (battleInfo?.executeInfo == null)
        {
            EngineLog.Error("battleInfo == null || battleInfo.executeInfo == null");
            return null;
        }
        var cache = battleInfo.executeInfo.apiCacheInfo;
        if (!string.IsNullOrEmpty(cache.battleEndCacheKey))
            return new XCacheKey().UpdateKey(cache.battleEndCacheKey);
        if (key != null)
        {
            cache.UpdateBattleEndCacheKey(key.KeyString);
            if (!battleInfo.SaveExecuteData())
                LoggerManager.logger.LogError("Game", "終了前セーブに失敗した。とてもまずい。");
        }
        return null;
    }

    static XCacheKey? _ReviveCacheKeyHandler(BattleInfo battleInfo, XCacheKey? key)
    {
        var cache = battleInfo.executeInfo.apiCacheInfo;
        if (!string.IsNullOrEmpty(cache.reviveCacheKey))
            return new XCacheKey().UpdateKey(cache.reviveCacheKey);
        if (key != null)
        {
            cache.UpdateReviveCacheKey(key.KeyString);
            if (!battleInfo.SaveExecuteData())
                LoggerManager.logger.LogError("Game", "コンテ前セーブに失敗した。とてもまずい。");
        }
        return null;
    }

    /// <summary>Buys a continue; reports true only when the server charged it.</summary>
    public Routine? DoRevive(BattleInfo battleInfo, Action<bool> onComplete)
    {
        if (!IsAlive || !IsEnabled)
        {
            onComplete(false);
            return null;
        }
        return StartRoutine(_DoRevive(battleInfo, onComplete));
    }

    IEnumerator _DoRevive(BattleInfo battleInfo, Action<bool> onComplete)
    {
        BattleLogger.Log("DoRevive");
        bool valid = false;
        yield return _CheckBattleInterrupted(battleInfo.fixedInfo, result => valid = result);
        if (!valid)
        {
            onComplete(false);
            yield break;
        }
        // The continue is bought only once its key is on the disk: a revive whose key was never kept would, after a restart, be
        // sent with a new key and charged again.
        var cache = battleInfo.executeInfo.apiCacheInfo;
        if (string.IsNullOrEmpty(cache.reviveCacheKey))
            cache.UpdateReviveCacheKey(XCacheKey.CreateCacheKey());
        yield return ZunaInitializer.WriteUntilWritten(battleInfo.WriteExecuteData, "error_storage_full.continue_message");
        var connection = new ShopReviveConnection(BattleDefine.ContinuePrice, battleInfo.fixedInfo.token ?? "",
            response => response is { consumptions: not null }, key => _ReviveCacheKeyHandler(battleInfo, key));
        yield return connection;
        BattleLogger.Log(connection.IsSuccess ? "success! DoRevive" : "failed! DoRevive");
        onComplete(connection.IsSuccess);
    }

    /// <summary>Whether the saved battle is still the one that the server holds open; if not, the player is told and sent to the title.</summary>
    IEnumerator _CheckBattleInterrupted(BattleFixedInfo? fixedInfo, Action<bool> onComplete)
    {
        BattleLogger.Log("_CheckBattleInterrupted");
        if (fixedInfo == null)
        {
            onComplete(false);
            yield break;
        }
        var check = new BattleCheckInterruptedConnection(fixedInfo.arenaToken, fixedInfo.questToken, fixedInfo.colosseumToken);
        check.DoExecute();
        yield return check;
        if (check.Response is { is_valid: true })
        {
            onComplete(true);
            yield break;
        }
        using (LoggerManager.StartEncrypt())
            BattleLogger.Log("invalid battle token: " + fixedInfo.token);
        yield return _ShowBattleRemovedMessage();
        onComplete(false);
    }

    static IEnumerator _ShowBattleRemovedMessage()
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("user.battleRemoved.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("user.battleRemoved.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
            {
                ZunaErrorUtility.ReturnToTitleScene(null);
                window.Close();
            })
            .Open();
        while (window != null)
            yield return null;
    }

    /// <summary>The player's battle options, logged once at the start of a new battle.</summary>
    public Routine SendStateOptionLog(BattleInfo battleInfo) => StartRoutine(_SendStateOptionLog(battleInfo));

    static IEnumerator _SendStateOptionLog(BattleInfo battleInfo)
    {
        BattleLogger.Log("Start _SendStateOptionLog");
        var settings = ZunaDataManager.GetLocalSetting();
        static string Flag(bool on) => on ? "1" : "0";
        var record = ActionLogUtils.CreateBattleOptionLog(battleInfo.fixedInfo.token ?? "", Flag(settings.enableMetamorphoseScene),
            Flag(settings.enableAttackEffect), settings.quality.ToString(CultureInfo.InvariantCulture), Flag(settings.enableImageEffect),
            Flag(settings.gameAutoKeep));
        yield return PlatformConnectionManager.Instance.AddActionLog(record, false, null);
        BattleLogger.Log("End _SendStateOptionLog");
    }
}
