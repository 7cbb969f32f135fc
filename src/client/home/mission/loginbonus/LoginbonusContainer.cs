/*
 * Plays one login bonus series at a time on a single shared card. Initialize collects the daily
 * and beginners' entries and hides the card; StartAnimation then takes the next unplayed one,
 * fills the slots and starts the three skeletons. The body skeleton drives the rest: its start
 * event reveals the card, and its completion event opens the reward popup. Closing the popups
 * calls back to the owner of the card, which was given to Initialize and decides when
 * StartAnimation runs again. The skeletons are shared between series, so they must be rewound
 * before the next card plays.
 */
using GameEnum;
using Halden;
using Network;

namespace Home.Loginbonus;

/// <summary>
/// The card of the daily and the beginners' login bonus: the days of the cycle in slots, stamps on the days already taken, and today's
/// slot lit and stamped as the card plays. Each series on the card is followed by its popup, and the next series by its own card.
/// </summary>
[ShowsPuppet(BODY_SPINE_PATH, "normal", "begginer", "event")]
[ShowsPuppet(LIGHT_SPINE_PATH, COMMON_SPINE_ANIMATION_NAME)]
[ShowsPuppet(STAMP_SPINE_PATH, COMMON_SPINE_ANIMATION_NAME)]
public sealed partial class LoginbonusContainer : ComponentExtend
{
    public const string BODY_SPINE_PATH = "Prefabs/Spine/loginbonus_card";
    public const string LIGHT_SPINE_PATH = "Prefabs/Spine/loginbonus_light";
    public const string STAMP_SPINE_PATH = "Prefabs/Spine/loginbonus_stamp";

    /// <summary>The anchor of the card's skeleton that carries the calendar.</summary>
    public const string CARD_ANCHOR = "card";
    public const string COMMON_SPINE_ANIMATION_NAME = "animation";
    public const string LOGINBONUS_VOICE_ID = "zun";
    /// <summary>
    /// Days count from 1 and slots from 0, so day 3 is slot 2.
    /// </summary>
    public const int ZERO_BASE_INDEXING = 1;
    /// <summary>
    /// Seconds between the card's appearance and the moment light and stamp are moved to today's
    /// slot.
    /// </summary>
    public const float POPUP_APPEAR_COMPLETE = 1.0f;
    /// <summary>
    /// Seconds from StartAnimation to the stamp sound. It runs on its own timer, not on an event of
    /// the stamp skeleton, so a change to the motion's timing has to be matched here.
    /// </summary>
    const float STAMP_SE_DELAY = 5.0f;
    const int BONUS_GET_BANNER_HEIGHT = 716;

    public enum LoginbonusPartsAnimType { LIGHT = 0, STAMP = 1, BODY = 2 }

    public sealed class LoginbonusParam(LoginBonusType type, LoginbonusTypeInfo info, string spineName)
    {
        public LoginBonusType loginbonusType = type;
        public LoginbonusTypeInfo loginbonusTypeInfo = info;
        public string loginbonusSpineName = spineName;
        /// <summary>
        /// Set when the card starts, not when it ends, so a skipped card counts as played too.
        /// </summary>
        public bool isPlayedLoginBonus;
    }

    public sealed class LoginbonusParts
    {
        public Dictionary<LoginBonusType, (string Day, string Notice)> dayList = [];
        public Dictionary<LoginbonusPartsAnimType, Puppet> animationDict = [];
        public List<Widget> thumbWidgetList = [];
        public List<SceneObject> receivedStampList = [];
    }

    /// <summary>
    /// BuildParams looks up each kept entry here by indexer, so a type without a name here throws.
    /// The names must match motions of the body skeleton, spelling included.
    /// </summary>
    readonly Dictionary<LoginBonusType, string> _loginbonusTypeSpineDict = new()
    {
        [LoginBonusType.NORMAL] = "normal",
        [LoginBonusType.BEGINNER] = "begginer",
        [LoginBonusType.EVENT] = "event",
    };

    [Filled] public LoginbonusDisplay _loginDisplay = null!;
    [Filled] public Template _loginbonusGetContentTemplate = null!;
    [Filled] public Template _loginbonusGetBannerContentTemplate = null!;
    [Filled] public Puppet _lightAnim = null!;
    [Filled] public Puppet _stampAnim = null!;
    [Filled] public Puppet _bodyAnim = null!;
    [Filled] public List<Widget> _rewardWigets = [];
    [Filled] public List<SceneObject> _receivedStamp = [];
    [Filled] public Label _dayValLbl = null!;
    [Filled] public Label _dayLbl = null!;
    [Filled] public Label _noticeLbl = null!;
    [Filled] public InterfaceRect _popupWidget = null!;

    /// <summary>
    /// One entry for each series, rebuilt by Initialize; its played flags decide what
    /// StartAnimation shows next.
    /// </summary>
    readonly Dictionary<LoginBonusType, LoginbonusParam> _loginbonusParams = [];
    LoginbonusParts _loginbonusParts = new();
    LoginBonusType _currentLoginbonusType;
    Action? onChangeLoginbonusType;
    Action? onChangeToInformationDisplay;
    /// <summary>
    /// The pending stamp sound, held so that a skip or a reset can cancel it; null once it has
    /// sounded.
    /// </summary>
    Routine? _stampSECoroutine;

    public bool IsAnimating { get; private set; }

    public bool IsInitialized { get; private set; }

    public LoginBonusType currentLoginbonusType => _currentLoginbonusType;

    public IReadOnlyDictionary<LoginBonusType, LoginbonusParam> loginbonusParams => _loginbonusParams;

    /// <summary>
    /// False for an empty set too, which is how a visit without any bonus is recognised.
    /// </summary>
    public bool CanPlayLoginbonus => _loginbonusParams.Values.Any(param => !param.isPlayedLoginBonus);

    public LoginbonusParam? TryGetNotPlayLoginbonusParam() => _loginbonusParams.Values.FirstOrDefault(param => !param.isPlayedLoginBonus);

    /// <summary>
    /// With nothing to play, the hand-over callback runs from inside this call, before the card is
    /// hidden and before IsInitialized turns true. A callback must not count on either.
    /// </summary>
    public void Initialize(Action onChangeLoginbonusType, Action onChangeToInformationDisplay)
    {
        Owner.Active = true;
        IsAnimating = false;
        this.onChangeLoginbonusType = onChangeLoginbonusType;
        this.onChangeToInformationDisplay = onChangeToInformationDisplay;
        BuildParams();
        if (!CanPlayLoginbonus)
            onChangeToInformationDisplay();
        HideCard();
        IsInitialized = true;
    }

    void BuildParams()
    {
        _loginbonusParams.Clear();
        var info = ZunaDataManager.GetLoginbonusInfo();
        // Null info or no bonus leaves the set empty, since it was cleared above, and Initialize
        // then hands over at once.
        if (info is not { HasLoginbonus: true })
            return;
        // The lists here are the same objects as the fields, not copies, so PrepareCard and Reset
        // work on the same slots and stamps.
        _loginbonusParts = new LoginbonusParts
        {
            animationDict = new()
            {
                [LoginbonusPartsAnimType.LIGHT] = _lightAnim,
                [LoginbonusPartsAnimType.STAMP] = _stampAnim,
                [LoginbonusPartsAnimType.BODY] = _bodyAnim,
            },
            thumbWidgetList = _rewardWigets,
            receivedStampList = _receivedStamp,
            dayList = new()
            {
                [LoginBonusType.NORMAL] = (Localize.Get("loginbonus.popup.normal.day"), Localize.Get("loginbonus.popup.normal.notice")),
                [LoginBonusType.BEGINNER] = (Localize.Get("loginbonus.popup.beginner.day"), Localize.Get("loginbonus.popup.beginner.notice")),
            },
        };
        // Campaign entries are left out, as another card plays them. TryAdd keeps the first entry
        // of a type and ignores later ones.
        foreach (var entry in info.list.Where(entry => entry.loginbonusType != LoginBonusType.EVENT))
            _loginbonusParams.TryAdd(entry.loginbonusType,
                new LoginbonusParam(entry.loginbonusType, entry, _loginbonusTypeSpineDict[entry.loginbonusType]));
        // Both types are passed on as received here, before any card has played, and whether or
        // not each was in the list.
        info.ReceivedLoginBonus(LoginBonusType.NORMAL, LoginBonusType.BEGINNER);
    }

    /// <summary>Shows the next series that has not played, or hands over when none is left.</summary>
    public void StartAnimation()
    {
        if (TryGetNotPlayLoginbonusParam() is not { } param || !CanPlayLoginbonus)
        {
            IsAnimating = false;
            onChangeToInformationDisplay?.Invoke();
            return;
        }
        // Subscribed before Play, so that a start event raised from within Play is not missed.
        _bodyAnim.Started += OnBodyStart;
        _bodyAnim.Completed += OnBodyComplete;
        _currentLoginbonusType = param.loginbonusType;
        PrepareCard(param);
        _bodyAnim.Play(param.loginbonusSpineName);
        _lightAnim.Play(COMMON_SPINE_ANIMATION_NAME);
        _stampAnim.Play(COMMON_SPINE_ANIMATION_NAME);
        // A sound still pending from an earlier card is cancelled, so that it can't ring over this
        // one.
        StopStampSE();
        _stampSECoroutine = StartRoutine(StampSE());
        _loginDisplay.RegisterSkipAction(Skip);
        IsAnimating = true;
        param.isPlayedLoginBonus = true;
    }

    /// <summary>
    /// Fills the shared card for one series. For day 3 of 7, slots 0 and 1 get the received mark,
    /// slot 2 is left to the stamp skeleton, and all seven show their reward.
    /// </summary>
    void PrepareCard(LoginbonusParam param)
    {
        var entry = param.loginbonusTypeInfo;
        _dayValLbl.Text = entry.day.ToString(System.Globalization.CultureInfo.InvariantCulture);
        (_dayLbl.Text, _noticeLbl.Text) = _loginbonusParts.dayList.TryGetValue(param.loginbonusType, out var texts) ? texts : ("", "");
        foreach (var stamp in _loginbonusParts.receivedStampList)
            stamp.Active = false;
        // Thumbnails of the previous series go first, or new ones would pile up on them. The
        // children are copied to a list because destroying one changes the collection being
        // walked.
        foreach (var slot in _loginbonusParts.thumbWidgetList)
            foreach (var child in slot.Placement.Children.ToList())
                if (child.Owner.Get<ZunaThumbnailController>() != null)
                    Life.DestroyNow(child.Owner);
        for (int i = 0; i < _loginbonusParts.thumbWidgetList.Count; i++)
        {
            // A slot beyond the rewards, or one whose reward is null, stays empty.
            if (i < entry.rewards.Count && entry.rewards[i].reward is { } reward)
            {
                var thumbnail = ZunaThumbnailController.Create(_loginbonusParts.thumbWidgetList[i].Owner, ZunaThumbnailController.ThumbSize.SIZE_L);
                thumbnail.UpdateReward(reward);
                thumbnail.UpdateRewardExpand(reward);
            }
            if (i < entry.day - ZERO_BASE_INDEXING && i < _loginbonusParts.receivedStampList.Count)
                _loginbonusParts.receivedStampList[i].Active = true;
        }
    }

    IEnumerator StampSE()
    {
        yield return Wait.Seconds(STAMP_SE_DELAY);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.STAMP);
        _stampSECoroutine = null;
    }

    void StopStampSE()
    {
        StopRoutine(_stampSECoroutine);
        _stampSECoroutine = null;
    }

    /// <summary>
    /// Only track 0 carries the card's motion. The handler removes itself, so one StartAnimation
    /// reveals the card once.
    /// </summary>
    void OnBodyStart(PuppetEntry entry)
    {
        if (entry.Track != 0)
            return;
        _bodyAnim.Started -= OnBodyStart;
        StartRoutine(Appear());
    }

    /// <summary>
    /// The card stays hidden for one more frame after the motion starts, then shows with the voice.
    /// </summary>
    IEnumerator Appear()
    {
        yield return null;
        ShowCard(true);
        SoundManager.PlayAssetVoice(ZunaResourceDefine.Voice.GetLoginbonusStart(LOGINBONUS_VOICE_ID, 1));
        yield return Wait.Seconds(POPUP_APPEAR_COMPLETE);
        int today = _loginbonusParams[_currentLoginbonusType].loginbonusTypeInfo.day - ZERO_BASE_INDEXING;
        // A day outside the card's slots, such as day 8 on seven slots, leaves light and stamp
        // where they were.
        if (today >= 0 && today < _rewardWigets.Count)
        {
            var place = _rewardWigets[today].Placement.Position;
            _lightAnim.Placement.Position = place;
            _stampAnim.Placement.Position = place;
        }
    }

    /// <summary>
    /// Ends the card whether it ran out or was skipped; the popup carries on to the next series
    /// through its close action.
    /// </summary>
    void OnBodyComplete(PuppetEntry entry)
    {
        if (entry.Track != 0)
            return;
        _bodyAnim.Completed -= OnBodyComplete;
        IsAnimating = false;
        OpenBonusGetPopup(_loginbonusParams[_currentLoginbonusType], onChangeLoginbonusType);
    }

    /// <summary>Sends the card to its end at once; the end then goes on as it would have.</summary>
    void Skip()
    {
        // The speed is so high that the next step passes the end: 0.01 seconds count as over 21
        // million. Completion then arrives through OnBodyComplete, so IsAnimating stays true until
        // then. Rewind sets the speed back to 1.
        foreach (var anim in new[] { _bodyAnim, _lightAnim, _stampAnim })
            anim.Speed = 2147483648f;
        StopStampSE();
    }

    /// <summary>
    /// Hides by disabling the skeletons and clearing the popup's alpha, without deactivating the
    /// container itself, whose OnDisabled would drop the subscriptions.
    /// </summary>
    void ShowCard(bool shown)
    {
        foreach (var anim in new[] { _bodyAnim, _lightAnim, _stampAnim })
            anim.IsEnabled = shown;
        _popupWidget.Alpha = shown ? 1 : 0;
    }

    void HideCard() => ShowCard(false);

    /// <summary>
    /// Undoes a skip's speed as well as the tracks; without it the next series would rush through
    /// at once.
    /// </summary>
    void Rewind()
    {
        foreach (var anim in new[] { _bodyAnim, _lightAnim, _stampAnim })
        {
            anim.ClearTracks();
            anim.Speed = 1;
        }
    }

    /// <summary>Clears the card for the next visit: motions stopped, thumbnails gone, nothing listened to.</summary>
    public void Reset()
    {
        Rewind();
        StopStampSE();
        foreach (var slot in _rewardWigets)
            foreach (var child in slot.Placement.Children.ToList())
                if (child.Owner.Get<ZunaThumbnailController>() != null)
                    Life.DestroyNow(child.Owner);
        UnsubscribeAll();
    }

    /// <summary>
    /// Removing a handler that is not subscribed does nothing, so this may run at any point of the
    /// card's play.
    /// </summary>
    void UnsubscribeAll()
    {
        _bodyAnim.Started -= OnBodyStart;
        _bodyAnim.Completed -= OnBodyComplete;
    }

    protected override void OnDisabled() => UnsubscribeAll();

    void OpenBonusGetPopup(LoginbonusParam param, Action? closeAction)
    {
        var root = ScreenManager.GetUIRootObject()!;
        var entry = param.loginbonusTypeInfo;
        var window = ZunaCommonWindowBase.CreateCommonWindow(root);
        var content = LoginbonusGetContent.Create(_loginbonusGetContentTemplate, window.baseSprite.Owner);
        // A day past the list gives no reward: for day 8 of 7 rewards, 7 < 7 fails, and the text
        // shows a quantity of 0.
        var reward = entry.day - ZERO_BASE_INDEXING < entry.rewards.Count ? entry.rewards[entry.day - ZERO_BASE_INDEXING].reward : null;
        string name = RewardHelper.FindRewardNameByFirst(reward?.normal);
        int quantity = reward?.normal is { } normal ? RewardHelper.FindRewardQuantityByFirst(normal) : 0;
        content.UpdateBonusGetContent(Localize.Get("loginbonus.popup.bonus_get.loginbonus.message"),
            Localize.Get("loginbonus.popup.bonus_get.loginbonus.item_detail", name, quantity),
            Localize.Get("loginbonus.popup.bonus_get.notice"));
        content.UpdateBonusGetThumb(reward);
        window.isShowCloseButton = false;
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("loginbonus.popup.bonus_get.title"))
            .SetContentsAnchor<ZunaCommonWindowBase>(content.Owner)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
            {
                window.Close();
                // Hiding and rewinding come before the close action, because that action may start
                // the next card on these same skeletons.
                HideCard();
                Rewind();
                // Beginners with a further bonus see a second popup first. The close action is
                // handed on to it, so it runs once, after the last popup closes.
                if (entry.hasNextBonus && entry.loginbonusType == LoginBonusType.BEGINNER)
                    OpenNextBonusPopup(closeAction);
                else
                    closeAction?.Invoke();
            });
        window.Open();
    }

    void OpenNextBonusPopup(Action? closeAction)
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
        var content = LoginbonusGetBannerContent.Create(_loginbonusGetBannerContentTemplate, window.baseSprite.Owner);
        window.isShowCloseButton = false;
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M, BONUS_GET_BANNER_HEIGHT)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("loginbonus.popup.beginner.next_bonus_get.title"))
            .SetContentsAnchor<ZunaCommonWindowBase>(content.Owner)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
            {
                window.Close();
                closeAction?.Invoke();
            });
        window.Open();
    }
}
