using System.Globalization;
using GameEnum;
using Halden;
using Network;

namespace Home;

/// <summary>
/// The running pass: each visit asks the server for the day's check, which hands out the day's gift when it is due, and plays the
/// calendar's scene: the keeper, a light over the days, a stamp on today, voices, and the day's gifts when they have just come. The
/// skip button and the back button return to the my page.
/// </summary>
[HomeDisplay(HomeSceneManager.DisplayState.PREMIUM_GIFT)]
public sealed partial class PremiumGiftDisplay : HomeDisplayBase
{
    const float SettleTime = 0.1f;

    [Filled] public PremiumGiftView _premiumGiftView = null!;
    PremiumGiftCheckInfo? _info;

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.PREMIUM_GIFT);
        _premiumGiftView.SetSkipButton(BackButtonAction);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        if (manager.ui != null)
        {
            manager.ui.backButton.ClickOverrideAction = BackButtonAction;
            manager.ui.SetBackButtonActive(true);
        }
        var check = new PremiumgiftCheckConnection((dto, _) =>
        {
            if (dto is not { } response)
                return false;
            _info = new PremiumGiftCheckInfo(response);
            return true;
        });
        yield return check;
        _premiumGiftView.SetView(_info);
        yield return Wait.Seconds(SettleTime);
    }

    protected override void OnHomeDisableComplete() => _premiumGiftView.StopAnim();

    public void BackButtonAction() => manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.MY_PAGE);
}

/// <summary>The pass's calendar and its scene.</summary>
[ShowsPuppet(SCENE_SPINE_PATH, "get-a", "get-b", "get-c", "get-d", "get-last", "next-info-a", "next-info-b")]
[ShowsPuppet(LIGHT_SPINE_PATH, COMMON_ANIMATION_NAME)]
[ShowsPuppet(STAMP_SPINE_PATH, COMMON_ANIMATION_NAME)]
public sealed partial class PremiumGiftView : ComponentExtend
{
    public const string SCENE_SPINE_PATH = "Prefabs/Spine/premium_gift_scene";
    public const string LIGHT_SPINE_PATH = "Prefabs/Spine/gift_light";
    public const string STAMP_SPINE_PATH = "Prefabs/Spine/gift_stamp";

    /// <summary>The anchor of the scene's skeleton that carries the calendar.</summary>
    public const string CARD_ANCHOR = "card";

    /// <summary>What the light and the stamp play when the scene's moments start them.</summary>
    public const string COMMON_ANIMATION_NAME = "animation";

    public enum CurrentType
    {
        GET = 0,
        LAST = 1,
        NEXT = 2,
    }

    public const string START_TIME_FORMAT = "yyyy/MM/dd";
    public const string END_TIME_FORMAT = "yyyy/MM/dd HH:mm";
    public static readonly string[] GET_ANIM_NAME = ["get-a", "get-b", "get-c", "get-d"];
    public static readonly string[] GET_LAST_ANIM_NAME = ["get-last"];
    public static readonly string[] NEXT_ANIM_NAME = ["next-info-a", "next-info-b"];

    [Filled] public Label _titleLabel = null!;
    [Filled] public Label _dayLabel = null!;
    [Filled] public Label _notiLabel = null!;
    [Filled] public BonusRewardWidget[] _rewards = [];
    [Filled] public Puppet _lightAnim = null!;
    [Filled] public Puppet _stampAnim = null!;
    [Filled] public Puppet _bodyAnim = null!;

    /// <summary>The relay of the scene's moments: it tells the view of each and starts the light and the stamp.</summary>
    [Filled] public SpinePlayPoint _playPoint = null!;
    [Filled] public ZunaButtonBase _skipButton = null!;

    CurrentType _currentType;
    PremiumGiftCheckInfo? _userInfo;
    bool _isLast;
    bool _loopStart;
    int _randomIndex = -1;
    int _talkIndex = -1;
    bool _pauseAnim;

    public CurrentType currentType => _currentType;

    protected override void OnCreated() => _playPoint.onEvent = OnEvent;

    public void SetSkipButton(Action onClick) => _skipButton.onClick = onClick;

    public void SetView(PremiumGiftCheckInfo? info)
    {
        if (info == null)
        {
            StopAnim();
            return;
        }
        _loopStart = false;
        _randomIndex = _talkIndex = -1;
        _userInfo = info;
        _dayLabel.Text = info.day.ToString(CultureInfo.InvariantCulture);
        string start = info.termStart == 0 ? "" : TimeUtility.ConvertUnixToJST(info.termStart).ToString(START_TIME_FORMAT, CultureInfo.InvariantCulture);
        string end = info.termEnd == 0 ? "" : TimeUtility.ConvertUnixToJST(info.termEnd).ToString(END_TIME_FORMAT, CultureInfo.InvariantCulture);
        _notiLabel.Text = Localize.Get("loginbonus.term", start, end);
        _isLast = info.day == (ZunaDataManager.GetMaster().GetPremiumGiftInfo(info.premiumGiftId)?.gifts.Count ?? -1);
        for (int i = 0; i < _rewards.Length; i++)
        {
            if (i < info.gifts.Count)
            {
                _rewards[i].SetActive(true);
                _rewards[i].SetReward(info.gifts[i], i + 1, IsMarked(info, i));
            }
            else
            {
                _rewards[i].SetActive(false);
            }
        }
        if (info.giftStatus == PremiumGiftStatus.RECEIVED)
            StartNextAnimation();
        else if (_isLast)
            StartGetLastAnimation();
        else
            StartGetAnimation();
    }

    /// <summary>Whether day <paramref name="index"/> + 1 shows as received before today's stamp comes down.</summary>
    public static bool IsMarked(PremiumGiftCheckInfo info, int index) =>
        info.giftStatus == PremiumGiftStatus.NOT_RECEIVED ? index + 1 < info.day : index < info.day;

    public void StartGetAnimation() => Start(CurrentType.GET, GET_ANIM_NAME);

    public void StartGetLastAnimation() => Start(CurrentType.LAST, GET_LAST_ANIM_NAME);

    public void StartNextAnimation() => Start(CurrentType.NEXT, NEXT_ANIM_NAME);

    void Start(CurrentType type, string[] names)
    {
        _currentType = type;
        _randomIndex = Rng.Shared.Range(0, names.Length);
        _bodyAnim.Owner.Active = true;
        _bodyAnim.Play(names[_randomIndex]);
    }

    public void StopAnim()
    {
        // Hidden, the skeletons stand still, and the scene's track is emptied, so that the scene set back says nothing and rings
        // nothing, also while this screen still shows after a check that failed.
        foreach (var mark in new[] { _lightAnim, _stampAnim })
        {
            mark.Owner.Active = false;
            mark.ClearTracks();
        }
        _bodyAnim.Play(GET_LAST_ANIM_NAME[0]);
        _bodyAnim.Owner.Active = false;
        _bodyAnim.ClearTrack(0);
        _playPoint.ResetPlayed();
    }

    public void PauseAnim() => SetScale(true);

    public void PlayAnim() => SetScale(false);

    void SetScale(bool pause)
    {
        _pauseAnim = pause;
        foreach (var anim in new[] { _lightAnim, _stampAnim, _bodyAnim })
            anim.Speed = pause ? 0 : 1;
    }

    /// <summary>Today's day on the calendar, or the first when the day lies outside it.</summary>
    public static int TodayIndex(int day, int count) => day >= 2 && day <= count ? day - 1 : 0;

    /// <summary>The next day on the calendar, or the first when today is the last.</summary>
    public static int NextIndex(int day, int count) => day < count ? Math.Max(day, 0) : 0;

    public BonusRewardWidget GetTodayRewardWidget() => _rewards[TodayIndex(_userInfo?.day ?? 1, _rewards.Length)];

    public BonusRewardWidget GetNextRewardWidget() => _rewards[NextIndex(_userInfo?.day ?? 1, _rewards.Length)];

    /// <summary>Puts the light or the stamp over a day and shows it; what it plays was started by the scene's moment.</summary>
    static void MoveTo(Puppet anim, BonusRewardWidget target)
    {
        anim.Placement.Position = target.Placement.Position;
        anim.Owner.Active = true;
    }

    public void OnEvent(string eventName)
    {
        if (eventName == "all-loop-start")
        {
            _loopStart = true;
            return;
        }
        if (_loopStart && eventName is "light" or "light-loop-start" or "stamp")
            return;
        switch (eventName)
        {
            case "light":
                MoveTo(_lightAnim, _currentType == CurrentType.NEXT ? GetNextRewardWidget() : GetTodayRewardWidget());
                break;
            case "talk-start" when _talkIndex < 1:
                StartRoutine(PlayVoice());
                break;
            case "light-loop-start" when _currentType != CurrentType.GET:
                MoveTo(_lightAnim, GetNextRewardWidget());
                break;
            case "light-loop-start":
                PauseAnim();
                PremiumGiftGetWindow.OpenWindow(Owner, _userInfo?.premiumGiftId ?? "", _userInfo?.day ?? 1, () =>
                {
                    PlayAnim();
                    _currentType = CurrentType.NEXT;
                    MoveTo(_lightAnim, GetNextRewardWidget());
                });
                break;
            case "stamp":
                MoveTo(_stampAnim, GetTodayRewardWidget());
                SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.STAMP);
                break;
        }
    }

    public IEnumerator PlayVoice()
    {
        _talkIndex++;
        if (_talkIndex == 0)
        {
            Voice(GetFirstVoice());
            yield break;
        }
        if (_talkIndex != 1 || _userInfo?.giftStatus == PremiumGiftStatus.RECEIVED || _isLast)
            yield break;
        while (_pauseAnim)
            yield return null;
        Voice(GetSecondVoice());
    }

    static void Voice(string name)
    {
        if (name.Length > 0)
            SoundManager.PlayAssetVoice(name);
    }

    public string GetFirstVoice() => FirstVoice(_userInfo?.giftStatus ?? PremiumGiftStatus.NOT_BUY, _isLast, _randomIndex);

    public string GetSecondVoice() => SecondVoice(_userInfo?.giftStatus ?? PremiumGiftStatus.NOT_BUY, _isLast, _randomIndex);

    static string Pass(string which) => ZunaResourceDefine.Voice.GetPremiumGift(which);

    static string End(int which) => ZunaResourceDefine.Voice.GetLoginbonusEnd("zun", which);

    public static string FirstVoice(PremiumGiftStatus status, bool isLast, int randomIndex) => (status, isLast, randomIndex) switch
    {
        (PremiumGiftStatus.RECEIVED, _, 0) => End(1),
        (PremiumGiftStatus.RECEIVED, _, 1) => End(2),
        (PremiumGiftStatus.NOT_RECEIVED, true, _) => Pass("03"),
        (PremiumGiftStatus.NOT_RECEIVED, false, 0 or 1) => Pass("02"),
        (PremiumGiftStatus.NOT_RECEIVED, false, 2 or 3) => Pass("03"),
        (PremiumGiftStatus.NOT_BUY or PremiumGiftStatus.CLOSED, _, _) => Pass("03"),
        _ => "",
    };

    public static string SecondVoice(PremiumGiftStatus status, bool isLast, int randomIndex) => (status, isLast, randomIndex) switch
    {
        (PremiumGiftStatus.NOT_RECEIVED, false, 0 or 3) => End(1),
        (PremiumGiftStatus.NOT_RECEIVED, false, 1 or 2) => End(2),
        _ => "",
    };
}
