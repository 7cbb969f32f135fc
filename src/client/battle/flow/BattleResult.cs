using Game;
using Game.Log;
using GameEnum;
using Halden;

/// <summary>
/// A wave's result: a win ends the battle state at once; a loss or a draw first offers a continue when the battle allows one, and
/// reports whether one was bought.
/// </summary>
public sealed class BattleResult : ComponentExtend
{
    BattleInfo? _battleInfo;
    BattleApiRequester? _apiRequester;
    BattleUIResultAnimation? _resultAnimation;
    SceneObject? _resultAnimationObject;

    public bool isPlaying { get; private set; } = true;
    public bool isContinue { get; private set; }

    /// <summary>The holder of the draw and lose banners, made under the battle interface when first asked for.</summary>
    public BattleUIResultAnimation ResultAnimation
    {
        get
        {
            if (_resultAnimationObject == null)
            {
                var parent = BattleUIManager.Live?.Owner ?? Owner;
                _resultAnimationObject = new SceneObject("ResultAnimation", parent.Placement);
                _resultAnimationObject.SetLayerDeep(parent.Layer);
            }
            return _resultAnimation = _resultAnimationObject.GetOrAdd<BattleUIResultAnimation>();
        }
    }

    public void Initialize(BattleApiRequester requester, BattleEndType endType, BattleInfo info)
    {
        (_battleInfo, _apiRequester) = (info, requester);
        using (LoggerManager.StartEncrypt())
        {
            BattleLogger.Log("BattleResult " + endType);
            BattleLogger.Log(BattleStringUtility.CreateExecuteInfoLog(info.executeInfo));
        }
        if (endType == BattleEndType.WIN)
        {
            info.executeInfo.SetBattleState(BattleState.END);
            isPlaying = false;
            return;
        }
        if (BattleManager.HasInstance)
            BattleManager.Instance.SetBattleMode(false);
        StartRoutine(_LoseOrDraw());
    }

    IEnumerator _LoseOrDraw()
    {
        yield return _PopupPhase();
        if (!isContinue)
            _battleInfo!.executeInfo.SetBattleState(BattleState.END);
        isPlaying = false;
    }

    /// <summary>Whether a continue may be offered: never with limit -1, up to the limit when there is one, always with limit 0.</summary>
    public static bool CanOfferContinue(BattleSituationInfo situation, BattleUserPlayingInfo playing) =>
        !situation.isNoContinueBattle && (!situation.hasContinueLimit || playing.continueCount < situation.continueLimit);

    IEnumerator _PopupPhase()
    {
        var info = _battleInfo!;
        bool pending = !string.IsNullOrEmpty(info.executeInfo.apiCacheInfo.reviveCacheKey);
        if (!CanOfferContinue(info.fixedInfo.situation, info.executeInfo.userPlayingInfo))
            yield break;
        if (!pending)
        {
            var popups = BattleUIContinuePopups.Create(BattleUIManager.Live?.Owner ?? Owner, info.fixedInfo.stageId);
            yield return popups.PopupSequence(info.fixedInfo.token);
            if (!popups.HasContinueRequest)
                yield break;
            Life.Destroy(popups.Owner);
        }
        bool bought = false;
        yield return _apiRequester!.DoRevive(info, success => bought = success);
        isContinue = bought;
    }

    protected override void OnDestroyed()
    {
        _resultAnimation?.DestroyAllAnimations();
        if (_resultAnimationObject != null)
            Life.Destroy(_resultAnimationObject);
        (_resultAnimation, _resultAnimationObject) = (null, null);
        base.OnDestroyed();
    }
}
