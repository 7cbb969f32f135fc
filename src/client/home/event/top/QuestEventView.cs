using GameEnum;
using Halden;
using Network;

namespace Home.Event;

/// <summary>
/// The page of the event top: the key visuals, the term, the way to the stages with its promotion balloon, the materials, the score
/// and the row of the event's other buttons. The display wires its actions in; each button invokes its action when one is set.
/// </summary>
public sealed partial class QuestEventView : ComponentExtend
{
    const float FINISHED_BUTTON_ALPHA = 0.4f;
    const float PROMOTION_HOLD = 2f;
    const int BALLOON_TEXT_MARGIN = 20;
    const int SYSTEM_BUTTONS_BOTTOM = -67;
    const int SYSTEM_BUTTONS_TOP = -19;
    const float MISSION_BESIDE_REWARD = -157;

    [Filled] public SceneObject _keyVisualContainer = null!;
    [Filled] public EventTopScrollController _scrollController = null!;
    [Filled] public TextureAssetLoader _bg = null!;
    [Filled] public EventTerm _eventTermPanel = null!;
    [Filled] public ZunaButtonBase _goQuestButton = null!;
    [Filled] public Widget _goQuestNotiBase = null!;
    [Filled] public Label _goQuestNotiText = null!;
    [Filled] public EventMaterialContainer _materialContainer = null!;
    [Filled] public EventTotalScoreContainer _totalScore = null!;
    [Filled] public EventBigBossContainer _bigBossScore = null!;
    [Filled] public Widget _systemButtonContainer = null!;
    [Filled] public ZunaButtonBase _HowToPlayButton = null!;
    [Filled] public ZunaButtonBase _hintButton = null!;
    [Filled] public ZunaButtonBase _rewardButton = null!;
    [Filled] public ZunaButtonBase _missionButton = null!;

    EventDataInfo? _eventInfo;
    TweenSequence? _promotionSeq;
    List<string> _promotionTexts = [];
    int _promotionIndex;
    bool _isBgLoaded;
    bool _inputEnabled = true;

    public Action? GoExchange;
    public Action? GoBoxGacha;
    public Action? GoQuest;
    public Action? HowToPlay;
    public Action? Hint;
    public Action? OpenScoreRewardWindow;
    public Action? Mission;
    public Action? GoRankingReward;

    /// <summary>The text that the promotion balloon shows now; empty while it is hidden.</summary>
    public string promotionText => _goQuestNotiBase.Owner.Active ? _goQuestNotiText.Text : "";

    protected override void OnCreated()
    {
        _materialContainer.OnExchangeButtonClickHandler = GoExchangeOnClick;
        _materialContainer.OnBoxGachaButtonClickHandler = GoBoxGachaOnClick;
        _goQuestButton.onClick = GoQuestOnClick;
        _HowToPlayButton.onClick = HowToPlayOnClick;
        _hintButton.onClick = HintOnClick;
        _rewardButton.onClick = ScoreRewardOnClick;
        _missionButton.onClick = MissionOnClick;
        _scrollController.Initialize(_keyVisualContainer);
    }

    /// <summary>Takes the page's taps only while the display has its input.</summary>
    public void SetInputEnabled(bool enable) => _inputEnabled = enable;

    void Invoke(Action? action)
    {
        if (_inputEnabled)
            action?.Invoke();
    }

    public void GoExchangeOnClick() => Invoke(GoExchange);

    public void GoBoxGachaOnClick() => Invoke(GoBoxGacha);

    public void GoQuestOnClick() => Invoke(GoQuest);

    public void HowToPlayOnClick() => Invoke(HowToPlay);

    public void HintOnClick() => Invoke(Hint);

    public void ScoreRewardOnClick() => Invoke(OpenScoreRewardWindow);

    public void MissionOnClick() => Invoke(Mission);

    public void BigBossRankingRewardOnClick() => Invoke(GoRankingReward);

    /// <summary>Builds the page for the event, loads its pictures and sizes the page to what it holds.</summary>
    public IEnumerator OnStart(EventTopDisplay top, EventDataInfo eventInfo)
    {
        _eventInfo = eventInfo;
        // The page is the list's one cell, shown only while the list holds it: it is laid out first at the height it had.
        _scrollController.SetDragArea(_scrollController.pageHeight);
        bool finished = eventInfo.term?.IsFinished ?? false;
        if (eventInfo.term != null)
            _eventTermPanel.SetTerm(eventInfo.term);
        _goQuestButton.enabledCollider = !finished;
        if (_goQuestButton.Owner.Get<Widget>() is { } button)
            button.Alpha = finished ? FINISHED_BUTTON_ALPHA : 1;
        SetPromotionText(finished ? null : eventInfo.promotionTexts);

        _isBgLoaded = false;
        if (string.IsNullOrEmpty(eventInfo.backgroundId))
            _isBgLoaded = true;
        else
            _bg.LoadAsset(eventInfo.backgroundId, _ => _isBgLoaded = true);

        _materialContainer.SetData(eventInfo);

        Widget anchorTarget = _materialContainer.widget;
        bool bigBoss = eventInfo.eventType == EventType.BIG_BOSS;
        _bigBossScore.Owner.Active = bigBoss;
        _totalScore.Owner.Active = !bigBoss && eventInfo.hasScoreRewards;
        if (bigBoss)
        {
            _bigBossScore.SetData(eventInfo);
            anchorTarget = _bigBossScore.widget;
        }
        else if (eventInfo.hasScoreRewards)
        {
            _totalScore.SetData(eventInfo);
            anchorTarget = _totalScore.widget;
        }
        _systemButtonContainer.BottomAnchor.Set(anchorTarget.Placement, 0, SYSTEM_BUTTONS_BOTTOM);
        _systemButtonContainer.TopAnchor.Set(anchorTarget.Placement, 0, SYSTEM_BUTTONS_TOP);
        _systemButtonContainer.UpdateAnchors();

        _rewardButton.Owner.Active = eventInfo.hasScoreRewards;
        _missionButton.Owner.Active = eventInfo.hasEventMission;
        if (eventInfo.hasEventMission)
        {
            var place = _rewardButton.Placement.LocalPosition;
            _missionButton.Placement.LocalPosition = eventInfo.hasScoreRewards ? place + new Vector3(MISSION_BESIDE_REWARD, 0, 0) : place;
        }

        yield return top.StartRoutine(_scrollController.StartKeyVisualLoad(eventInfo));
        while (!_isBgLoaded)
            yield return null;
        SetScrollDragArea();
    }

    public void OnDisplayEnableComplete() => _scrollController.StartKeyVisualAutoScroll();

    /// <summary>Stops the promotion balloon.</summary>
    public void Reset()
    {
        _promotionSeq?.Kill();
        _promotionSeq = null;
        Tween.KillFor(_goQuestNotiBase);
    }

    /// <summary>
    /// Shows the first text in the balloon, fading in; with several, each stays two seconds and gives way to the next, round and
    /// round. The balloon grows to the left with the first text.
    /// </summary>
    public void SetPromotionText(IReadOnlyList<string>? texts)
    {
        Reset();
        if (texts is not { Count: > 0 })
        {
            _goQuestNotiBase.Owner.Active = false;
            return;
        }
        _promotionTexts = [.. texts];
        _promotionIndex = 1;
        _goQuestNotiText.Text = _promotionTexts[0];
        _goQuestNotiBase.Owner.Active = true;
        var sequence = Tween.Sequence().Then(ZunaCommonAnimation.CommonTransition.FadeIn(_goQuestNotiBase));
        if (_promotionTexts.Count >= 2)
        {
            sequence.ThenWait(PROMOTION_HOLD)
                .Then(ZunaCommonAnimation.CommonTransition.FadeOut(_goQuestNotiBase))
                .ThenCall(ShowNextPromotion)
                .Then(ZunaCommonAnimation.CommonTransition.FadeIn(_goQuestNotiBase));
            sequence.Looped();
        }
        _promotionSeq = sequence.For(_goQuestNotiBase);
        _promotionSeq.Play();
        _goQuestNotiBase.LeftAnchor.Offset = (int)MathF.Ceiling(-BALLOON_TEXT_MARGIN - _goQuestNotiText.TextSize.X);
        _goQuestNotiBase.UpdateAnchors();
    }

    void ShowNextPromotion()
    {
        _goQuestNotiText.Text = _promotionTexts[_promotionIndex];
        _promotionIndex = (_promotionIndex + 1) % _promotionTexts.Count;
    }

    /// <summary>Sizes the page to run from the top of the key visuals to the bottom of the button row, and a margin.</summary>
    public void SetScrollDragArea()
    {
        float top = _scrollController.keyVisualTop;
        float bottom = _systemButtonContainer.ScreenRect.Min.Y;
        _scrollController.SetDragArea(Math.Max(top - bottom, 2) + 20);
    }
}
