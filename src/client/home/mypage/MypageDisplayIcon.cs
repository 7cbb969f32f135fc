using GameEnum;
using Halden;
using Network;
using Theme;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Mypage;

/// <summary>A notification or bottom icon of the my page with its badge; a tap leads to the display of its kind.</summary>
public class MypageDisplayIcon : ZunaButtonBase
{
    public enum IconType { NONE = 0, TRANING = 1, MISSION = 2, GIFT = 3, FRIEND = 4, FORCE_STORY = 5, BEGINNER_MISSION = 6, EVENT_MISSION = 7, CHOICE_STORY = 8, PREMIUM_GIFT = 9 }

    public const string BEGINNER_MISSION_ICON = "img_ui_icon_mission_beginner";

    static readonly IReadOnlyDictionary<IconType, string> _spriteName = new Dictionary<IconType, string>
    {
        [IconType.TRANING] = "img_ui_icon_traning", [IconType.MISSION] = "img_ui_icon_mission", [IconType.GIFT] = "img_ui_icon_gift",
        [IconType.FRIEND] = "img_ui_icon_friend", [IconType.BEGINNER_MISSION] = BEGINNER_MISSION_ICON,
        [IconType.EVENT_MISSION] = "img_ui_icon_mission_startdash", [IconType.PREMIUM_GIFT] = "img_ui_icon_mission_startdash",
    };

    // The display that a tap on an icon of the type opens.
    static readonly IReadOnlyDictionary<IconType, State> _target = new Dictionary<IconType, State>
    {
        [IconType.TRANING] = State.TRAINING_TOP, [IconType.MISSION] = State.MISSION, [IconType.GIFT] = State.GIFT_BOX,
        [IconType.FRIEND] = State.FRIEND_TOP,
    };

    /// <summary>The picture of an icon of this type, or none for the types whose data choose it.</summary>
    public static string? SpriteNameOf(IconType type) => _spriteName.GetValueOrDefault(type);

    /// <summary>Whether an icon of this type opens a display that the home does not have.</summary>
    public static bool LeadsNowhere(IconType type) => _target.TryGetValue(type, out var state) && !HomeDisplayMap.IsOpen(state);

    public IconType _type;
    [Filled] public Sprite _badgeSprite = null!;
    [Filled] public Label _badgeNumLabel = null!;
    [Filled] public Sprite _iconSprite = null!;
    protected MypageDisplay? _disp;
    MypageDisplayIconData? _data;
    IDisplayChangeParameter? _param;

    public IconType iconType => _type;

    /// <summary>Whether the icon is shown locked, as a button that leads nowhere yet.</summary>
    public bool isLocked { get; private set; }

    /// <summary>
    /// Shows the icon as every control that leads nowhere yet: darkened under a padlock. It keeps its hit box, so that a tap does not
    /// fall through to the room, but the tap does nothing and makes no sound.
    /// </summary>
    public void ShowLocked()
    {
        if (isLocked || widget is not { } face)
            return;
        isLocked = true;
        face.Locked("");
        playSEType = ButtonSEType.NONE;
    }

    public MypageDisplayIconData? data => _data;

    public void Init(IconType type, MypageDisplay? disp, int badgeNumber, MypageDisplayIconData? data, IDisplayChangeParameter? param)
    {
        (_type, _disp, _data, _param) = (type, disp, data, param);
        SetBadgeNumber(badgeNumber);
        if (type is IconType.FORCE_STORY or IconType.CHOICE_STORY && data != null)
            _iconSprite.SpriteName = GameEnumExtend.GetSpriteName(data.type);
        else if (_spriteName.TryGetValue(type, out var name))
            _iconSprite.SpriteName = name;
    }

    /// <summary>The badge text of a number: its digits, "99+" from 100, none below 1.</summary>
    public static string? BadgeText(int number) => number < 1 ? null : number >= 100 ? "99+" : number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetBadgeNumber(int number)
    {
        if (_badgeSprite == null || _badgeNumLabel == null)
            return;
        var text = BadgeText(number);
        _badgeSprite.Owner.Active = text != null;
        _badgeNumLabel.Text = text ?? "";
    }

    public void SetExclamationBadge()
    {
        _badgeNumLabel.Text = "!";
        _badgeNumLabel.FontSize = 20;
        _badgeSprite.Owner.Active = true;
    }

    public override void Enabled()
    {
        base.Enabled();
        _iconSprite.Color = Color.White;
    }

    public override void Disable()
    {
        base.Disable();
        _iconSprite.Color = new Color(0.5f, 0.5f, 0.5f, 1);
    }

    protected override void OnClickPreTask()
    {
        if (_disp == null || isLocked)
            return;
        switch (_type)
        {
            case IconType.TRANING or IconType.MISSION or IconType.GIFT or IconType.FRIEND:
                _disp.ChangeDisplay(_target[_type], _param);
                break;
            case IconType.FORCE_STORY:
                PlayForceStory();
                break;
            case IconType.CHOICE_STORY when _data != null:
                if (_data.isNew)
                    _disp.CreateChoiceStoryWindow(_data.id);
                else
                    _disp.PlayChoiceStory(_data.id, true);
                break;
        }
    }

    /// <summary>Asks the server for the story's script and plays it, back to the my page at its end; a story out of its term does nothing.</summary>
    public void PlayForceStory()
    {
        if (_data == null || string.IsNullOrEmpty(_data.id) || !ZunaDataManager.GetForceStory().IsInTerm(_data.id) || _disp == null)
            return;
        var disp = _disp;
        _ = new StoryStartForceConnection(_data.id, dto =>
        {
            if (dto is { content.Length: > 0 })
                disp.PlayStoryScript(dto.content);
            return true;
        });
    }
}

/// <summary>A beginner or event mission icon with its progress.</summary>
public sealed class MypageEventMissionIcon : MypageDisplayIcon
{
    [Filled] public Label _progressLabel = null!;
    Action<MissionListEventInfo>? _onClickAction;
    MissionListEventInfo? _info;

    public void SetView(MissionListEventInfo info)
    {
        _info = info;
        var (done, total) = info.progress;
        _progressLabel.Text = Localize.Get("common.frac", done, total);
    }

    public void SetOnClickAction(Action<MissionListEventInfo>? action) => _onClickAction = action;

    protected override void OnClickPreTask()
    {
        if (_info != null)
            _onClickAction?.Invoke(_info);
    }
}

/// <summary>The premium gift icon: a sprite for its status and a balloon while a gift waits.</summary>
public sealed class MypagePremiumGiftIcon : MypageDisplayIcon
{
    [Filled] public MypageGiftBalloon _balloon = null!;
    Action<PremiumGiftStatus>? _onClickAction;
    PremiumGiftStatus _currentType;

    public static string StatusSprite(PremiumGiftStatus status) => status switch
    {
        PremiumGiftStatus.NOT_BUY => "img_ui_icon_premiumgift-inactive",
        PremiumGiftStatus.NOT_RECEIVED => "img_ui_icon_premiumgift-active",
        _ => "img_ui_icon_premiumgift-end",
    };

    public void SetView(PremiumGiftStatus status)
    {
        _currentType = status;
        _iconSprite.SpriteName = StatusSprite(status);
        _iconSprite.FitToContent();
        _balloon.Init();
    }

    public void SetOnClickAction(Action<PremiumGiftStatus>? action) => _onClickAction = action;

    public void SetBalloonText(string[] texts) => _balloon.SetGiftBalloonList(texts);

    public void SetupAnimaiton() => _balloon.SetupAnimaiton();

    protected override void OnClickPreTask() => _onClickAction?.Invoke(_currentType);
}
