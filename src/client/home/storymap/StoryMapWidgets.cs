using GameEnum;
using Halden;
using Theme;

namespace Home.Storymap;

/// <summary>The two tabs of the story map, each with the count of its new stories.</summary>
public sealed class StoryListTab : ComponentExtend
{
    [Filled] public StoryListTabButton _tabCharacterStory = null!;
    [Filled] public StoryListTabButton _tabCardStory = null!;
    [Filled] public Sprite _notiCharaIcon = null!;
    [Filled] public Label _notiCharaLabel = null!;
    [Filled] public Sprite _notiCardIcon = null!;
    [Filled] public Label _notiCardLabel = null!;

    public Action<StoryType>? OnSelectTab;

    protected override void OnCreated()
    {
        _tabCharacterStory.onClick = () => OnSelectTab?.Invoke(StoryType.CHARACTER);
        _tabCardStory.onClick = () => OnSelectTab?.Invoke(StoryType.CARD);
    }

    /// <summary>Each badge shows its count, "99+" past 99, and hides below 1.</summary>
    public void SetupNotiIcon(int chara, int card)
    {
        Badge(_notiCharaIcon, _notiCharaLabel, chara);
        Badge(_notiCardIcon, _notiCardLabel, card);
    }

    public static string BadgeText(int count) => count > 99 ? "99+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static void Badge(Sprite icon, Label label, int count)
    {
        icon.Owner.Active = count >= 1;
        if (count >= 1)
            label.Text = BadgeText(count);
    }

    public void SetActiveTab(StoryType type)
    {
        _tabCardStory.SetActive(type == StoryType.CARD);
        _tabCharacterStory.SetActive(type != StoryType.CARD);
    }
}

/// <summary>One tab of the story map: the active one stands in front, a little taller, and takes no tap.</summary>
public sealed class StoryListTabButton : ZunaButtonBase
{
    public const int DEPTH_ACTIVE = 3;
    public const int DEPTH_INACTIVE = 1;
    public const float BOTTOM_MARGIN_ACTIVE = -64.0f;
    public const float TOP_MARGIN_ACTIVE = 0.0f;
    public const float BOTTOM_MARGIN_INACTIVE = -60.0f;
    public const float TOP_MARGIN_INACTIVE = 0.0f;

    public StoryType storyType;
    [Filled] public Sprite _baseImg = null!;
    [Filled] public Label _label = null!;

    // A tab shows its state by its plate and caption; a press tint, undone after the tap has made the tab active, would bring back
    // the inactive caption's colour over the active plate.
    public override bool isPressChangeColor => false;

    public void SetActive(bool isActive)
    {
        _baseImg.SpriteName = isActive ? SpriteNames.TabOuterOn : SpriteNames.TabOuterOff;
        _baseImg.Depth = isActive ? DEPTH_ACTIVE : DEPTH_INACTIVE;
        // Hung from the top of the tab bar, the active tab reaching 64 below it and the others 60.
        _baseImg.BottomAnchor.Set(1, (int)(isActive ? BOTTOM_MARGIN_ACTIVE : BOTTOM_MARGIN_INACTIVE));
        _baseImg.TopAnchor.Set(1, (int)(isActive ? TOP_MARGIN_ACTIVE : TOP_MARGIN_INACTIVE));
        _label.Color = isActive ? TextStyle.Section.Color : Palette.Mist;
        // The caption and the badge stay over the plate whichever depth it takes.
        foreach (var widget in Owner.GetAllInChildren<Widget>())
        {
            if (widget != _baseImg)
                widget.Depth = _baseImg.Depth + 1;
        }
        enabledCollider = !isActive;
        _baseImg.UpdateAnchors();
    }
}

/// <summary>The box that limits the lists to the new stories.</summary>
public sealed class StoryListFilter : ZunaButtonBase
{
    [Filled] public Sprite _checkedImg = null!;
    bool _isChecked;

    public bool IsChecked
    {
        get => _isChecked;
        set
        {
            _isChecked = value;
            if (_checkedImg != null)
                _checkedImg.SpriteName = value ? SpriteNames.FilterCheckOn : SpriteNames.FilterCheckOff;
        }
    }

    /// <summary>Stands the box's own plate over the right end of <paramref name="target"/> (the footer's).</summary>
    public void SetBaseAnchor(Placement? target)
    {
        if (Owner.Get<Sprite>() is not { } box)
            return;
        box.LeftAnchor.Set(target, 1, -176);
        box.RightAnchor.Set(target, 1, -50);
        box.BottomAnchor.Set(target, 1, 34);
        box.TopAnchor.Set(target, 1, 84);
        box.UpdateAnchors();
    }
}

/// <summary>What an empty list says, and for an empty card list the way to the help on card stories.</summary>
public sealed class MessageView : ComponentExtend
{
    public enum MessageType { NONE = 0, INVISIBLE = 1, NO_CHARA_STORY = 2, NO_CARD_STORY = 3, NO_CHARA_NEW_STORY = 4, NO_CARD_NEW_STORY = 5 }

    /// <summary>The message's height over the help button, when the button shows.</summary>
    public const float HelpTextY = 26;

    [Filled] public Label _messageText = null!;
    [Filled] public ZunaButtonBase _helpView = null!;
    [Filled] public Label _helpText = null!;
    [Filled] public Sprite _helpIcon = null!;

    public Action? OnClickHelpButton { set => _helpView.onClick = value; }

    public void SetMessage(MessageType type)
    {
        (string? text, bool help) = type switch
        {
            MessageType.NO_CHARA_STORY => ("storymap.cardlist.error_no_card", false),
            MessageType.NO_CARD_STORY => ("storymap.cardlist.error_no_card", true),
            MessageType.NO_CHARA_NEW_STORY => ("storymap.mainlist.error_no_newepisode", false),
            MessageType.NO_CARD_NEW_STORY => ("storymap.cardlist.error_no_newcard", true),
            _ => ((string?)null, false),
        };
        Owner.Active = text != null;
        if (text != null)
        {
            _messageText.Text = Localize.Get(text);
            _helpView.Owner.Active = help;
            // Without its help button the message stands in the middle of its well.
            var place = _messageText.Placement.LocalPosition;
            _messageText.Placement.LocalPosition = place with { Y = help ? HelpTextY : 0 };
            if (help)
                _helpText.Text = Localize.Get("storymap.cardlist.help_no_card");
        }
        // The help's words and icon take their own size, and the button's plate, tied to them, follows.
        _helpText.FitToContent();
        _helpIcon.FitToContent();
        _helpView.widget?.UpdateAnchors();
    }
}

/// <summary>Whether the stories show the keepers in their present dress or in the dress of the story; kept in the local settings.</summary>
public class StoryDressOptionBox : ComponentExtend
{
    public const float FOCUS_ANIMATION_DURATION = 0.4f;

    [Filled] public ZunaButtonBase defaultButton = null!;
    [Filled] public ZunaButtonBase nowDressButton = null!;
    [Filled] public Label defaultText = null!;
    [Filled] public Label nowDressText = null!;
    [Filled] public Widget focusFlame = null!;
    [Filled] public Widget toggleBox = null!;
    public bool isNowDress;
    public float initialFocusloalPositionX;
    TweenSequence? fadeSequence;

    protected override void OnCreated()
    {
        initialFocusloalPositionX = focusFlame.Placement.LocalPosition.X;
        LoadData();
        SetFocusPosition();
        defaultButton.onClick = () => Choose(false);
        nowDressButton.onClick = () => Choose(true);
    }

    void Choose(bool nowDress)
    {
        if (isNowDress == nowDress)
            return;
        isNowDress = nowDress;
        SaveData();
        SetFocusPosition();
    }

    public virtual void SaveData()
    {
        ZunaDataManager.GetLocalSetting().storyIsNowDress = isNowDress;
        ZunaDataManager.SaveLocalSetting();
    }

    public virtual void LoadData() => isNowDress = ZunaDataManager.GetLocalSetting().storyIsNowDress;

    public void SetFocusPosition()
    {
        nowDressText.Alpha = isNowDress ? 1 : 0.5f;
        defaultText.Alpha = isNowDress ? 0.5f : 1;
        Tween.KillFor(focusFlame.Placement);
        focusFlame.Placement.TweenLocalX(isNowDress ? -initialFocusloalPositionX : initialFocusloalPositionX, FOCUS_ANIMATION_DURATION)
            .Eased(Ease.OutQuart).Play();
    }

    public void ShowFade()
    {
        fadeSequence?.Kill();
        Owner.Active = true;
        fadeSequence = ZunaCommonAnimation.CommonTransition.FadeIn(toggleBox);
        fadeSequence.Play();
    }

    public void HideFade()
    {
        fadeSequence?.Kill();
        fadeSequence = ZunaCommonAnimation.CommonTransition.FadeOut(toggleBox);
        fadeSequence.Play();
    }
}

/// <summary>The keeper over the lists: face, team emblem, both names and the bond.</summary>
public sealed class CharacterInfoView : ComponentExtend
{
    [Filled] public Sprite _charaEmblem = null!;
    [Filled] public Label _charaNameJa = null!;
    [Filled] public Label _charaNameEn = null!;
    [Filled] public Label _intimacyLevel = null!;
    [Filled] public ProgressBar _intimacyGauge = null!;
    [Filled] public TextureAssetLoader _loader = null!;

    public void SetCharacterInfo(string? characterId)
    {
        if (ZunaDataManager.GetMaster().GetCharacterInfo(characterId) is not { } info)
            return;
        _charaNameJa.Text = info.name.ja;
        _charaNameEn.Text = info.name.en;
        _charaEmblem.SpriteName = ZunaResourceDefine.Image.GetTeamIcon(info.team);
        _loader.LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(info.assetId), null);
        var owned = ZunaDataManager.GetUser().GetUserCharacter(info.characterId);
        _intimacyGauge.Value = owned?.intimacy.progress ?? 0;
        _intimacyLevel.Text = Localize.Get("storymap.intimacy_level", owned?.intimacy.level ?? 0);
    }
}
