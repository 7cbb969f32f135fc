using System.Globalization;
using GameEnum;
using Halden;
using Network;
using ColorType = ZunaLabelColor.ColorType;

namespace Home.BattleSetting;

/// <summary>
/// One member of a party: the keeper's face, the card, its three skills and its four totals in the card's colour. A filled slot
/// turns its values between the totals and what the sub cards and abilities add, for as long as the parameter animation runs.
/// </summary>
public sealed class DeckMemberModule : ComponentExtend
{
    public const string NON_TEXT = "- - -";
    public static readonly Color UNDEFINED_ATTRIBUTE_COLOR = Color.FromBytes(135, 154, 161, 153);
    const float HOLD = 2, FADE = 0.5f, SHOW_ADDED = 1;

    [Filled] public TextureAssetLoader charaTex = null!;
    [Filled] public Widget mainCardEmpty = null!;
    [Filled] public SceneObject mainCardParent = null!;
    [Filled] public List<SceneObject> skillParents = null!;
    [Filled] public Widget rootCell = null!;
    [Filled] public List<Widget> changeColorWidget = null!;
    [Filled] public Label healthLabel = null!;
    [Filled] public Label attackLabel = null!;
    [Filled] public Label defenseLabel = null!;
    [Filled] public Label speedLabel = null!;
    [Filled] public Widget speedBase = null!;

    /// <summary>The slot as a button, while it stands for the supporter; may be absent.</summary>
    public ZunaButtonBase? button;

    ZunaThumbnailController? mainCardThumb;
    readonly List<ZunaThumbnailController> skillThumbs = [];
    BattleSettingDisplayBase? _display;
    TweenSequence? seq;

    /// <summary>Run when the slot is tapped as a button.</summary>
    public Action? callback;

    public UserCardInfo? mainCard { get; private set; }
    public ParameterInfo? totalParameter { get; private set; }
    public ParameterInfo? additionalParameter { get; private set; }
    public bool isSupporter { get; set; }

    public BattleSettingDisplayBase? battleSelectDisplay => _display ??= Owner.GetInParents<BattleSettingDisplayBase>();

    public BattleSettingDisplayBase? rootDisplay => battleSelectDisplay;

    public Widget widget => rootCell;

    public ZunaButtonBase? cellButton => button;

    Label[] labels => [healthLabel, attackLabel, defenseLabel, speedLabel];

    public float labelAlpha
    {
        get => healthLabel.Alpha;
        set
        {
            foreach (var label in labels)
                label.Alpha = value;
        }
    }

    protected override void OnFirstFrame()
    {
        if (button != null)
        {
            if (button.widget is { } face)
                face.IsEnabled = false;
            button.enabledCollider = false;
            button.onClick = _OnClick;
        }
        foreach (var parent in skillParents)
        {
            var thumb = ZunaThumbnailController.Create(parent, ZunaThumbnailController.ThumbSize.SIZE_S);
            thumb.button.enabledCollider = true;
            thumb.SetDepthWithRoot(5);
            thumb.Owner.Active = mainCard != null;
            skillThumbs.Add(thumb);
        }
        if (mainCard != null)
            SetupSkills(mainCard);
    }

    /// <summary>An empty slot.</summary>
    public void Setup()
    {
        charaTex.LoadAsset(ZunaResourceDefine.Image.GetEmptyCharacterFace(), null);
        mainCardEmpty.IsEnabled = true;
        if (mainCardThumb != null)
            mainCardThumb.Owner.Active = false;
        foreach (var thumb in skillThumbs)
            thumb.Owner.Active = false;
        (mainCard, totalParameter, additionalParameter) = (null, null, null);
        ChangeColor(null);
        SetParameter();
    }

    public void Setup(UserCardInfo? card, ParameterInfo? total, ParameterInfo? additional)
    {
        if (card == null)
        {
            Setup();
            return;
        }
        (totalParameter, additionalParameter) = (total, additional);
        charaTex.LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(card.masterCard.characterId), null);
        mainCardEmpty.IsEnabled = false;
        if (mainCardThumb == null)
        {
            mainCardThumb = ZunaThumbnailController.Create(mainCardParent, ZunaThumbnailController.ThumbSize.SIZE_M);
            mainCardThumb.SetDepthWithRoot(3);
            mainCardThumb.button.enabledCollider = ZunaDataManager.GetUser().IsClearTutorial();
            mainCardThumb.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
            mainCardThumb.button.onLongPress = OnLongPressCard;
        }
        mainCardThumb.Owner.Active = true;
        mainCardThumb.UpdateCard(card);
        mainCard = card;
        SetupSkills(card);
        ChangeColor(card);
        SetParameter();
    }

    // Skills 1 to 3 at the card's levels; holding one opens the display's skill popup.
    void SetupSkills(UserCardInfo card)
    {
        var skills = card.masterCard.skills;
        SkillInfo?[] infos = [skills.skill1Info, skills.skill2Info, skills.skill3Info];
        int[] levels = [card.skillLevels?.skill1 ?? 1, card.skillLevels?.skill2 ?? 1, card.skillLevels?.skill3 ?? 1];
        for (int i = 0; i < skillThumbs.Count && i < infos.Length; i++)
        {
            var thumb = skillThumbs[i];
            var skill = infos[i];
            thumb.Owner.Active = skill != null;
            if (skill == null)
                continue;
            int level = levels[i];
            thumb.UpdateSkill(skill, level);
            thumb.button.longPressThresholdTime = GameDefine.SKILL_ICON_LONG_PRESS_TIME;
            thumb.button.onLongPress = () => battleSelectDisplay?.skillPopup.Show(skill, level, thumb);
        }
    }

    public void ChangeColor(UserCardInfo? userCard)
    {
        var color = userCard == null ? UNDEFINED_ATTRIBUTE_COLOR : GameDefine.ATTRIBUTE_COLOR[userCard.masterCard.attribute];
        foreach (var widget in changeColorWidget)
            widget.Color = color;
        speedBase.Color = userCard == null ? UNDEFINED_ATTRIBUTE_COLOR : Parameter.SPEED.GetParameterColor();
    }

    public void SetParameter()
    {
        labelAlpha = 1;
        if (totalParameter is not { } total)
        {
            foreach (var label in labels)
                label.Text = NON_TEXT;
            return;
        }
        ShowValues(total, "");
    }

    void ShowValues(ParameterInfo values, string prefix)
    {
        healthLabel.Text = prefix + values.health.ToString(CultureInfo.InvariantCulture);
        attackLabel.Text = prefix + values.attack.ToString(CultureInfo.InvariantCulture);
        defenseLabel.Text = prefix + values.defense.ToString(CultureInfo.InvariantCulture);
        speedLabel.Text = prefix + values.speed.ToString(CultureInfo.InvariantCulture);
    }

    public void SetLabelColor(ColorType type)
    {
        foreach (var label in labels)
            ZunaLabelColor.UpdateLabelColor(label, type, true);
    }

    /// <summary>Totals for 2 s, then the additions in blue for 1 s, each change a half-second fade; over and over.</summary>
    public void ShowParameterAnimation()
    {
        StopParameterAnimation();
        if (additionalParameter is not { } added || totalParameter is not { } total)
            return;
        healthLabel.Alpha = attackLabel.Alpha = defenseLabel.Alpha = 1;
        seq = Tween.Sequence()
            .ThenWait(HOLD)
            .Then(Tween.To(() => labelAlpha, value => labelAlpha = value, 0, FADE))
            .ThenCall(() =>
            {
                SetLabelColor(ColorType.STRONG_BLUE);
                ShowValues(added, "+");
            })
            .Then(Tween.To(() => labelAlpha, value => labelAlpha = value, 1, FADE))
            .ThenWait(SHOW_ADDED)
            .Then(Tween.To(() => labelAlpha, value => labelAlpha = value, 0, FADE))
            .ThenCall(() =>
            {
                SetLabelColor(ColorType.NORMAL_GRAY_NUM);
                ShowValues(total, "");
            })
            .Then(Tween.To(() => labelAlpha, value => labelAlpha = value, 1, FADE));
        seq.Looped();
        seq.Play();
    }

    /// <summary>Stops where it stands: the texts stay, in the normal colour, until the next set-up.</summary>
    public void StopParameterAnimation()
    {
        if (seq == null)
            return;
        seq.Kill();
        seq = null;
        labelAlpha = 1;
        SetLabelColor(ColorType.NORMAL_GRAY_NUM);
    }

    /// <summary>The slot sits in its party.</summary>
    public void TransformDeck()
    {
        if (button == null)
            return;
        if (button.widget is { } face)
        {
            face.IsEnabled = false;
            face.Alpha = 0;
        }
        button.enabledCollider = false;
    }

    /// <summary>The slot stands for going without a supporter.</summary>
    public void TransformSuppoter()
    {
        if (button == null)
            return;
        if (button.widget is { } face)
        {
            face.IsEnabled = true;
            face.Alpha = 1;
        }
        button.enabledCollider = true;
    }

    /// <summary>After a move to another parent, every widget below lays its anchors out again against its new surroundings.</summary>
    public void ChangeWidgetParents()
    {
        foreach (var widget in Owner.GetAllInChildren<InterfaceRect>())
            widget.UpdateAnchors();
    }

    void _OnClick() => callback?.Invoke();

    /// <summary>Opens the card's detail, coming back to the panel that shows it.</summary>
    public void OnLongPressCard()
    {
        if (mainCard == null || battleSelectDisplay is not { } display)
            return;
        var back = display.currentState switch
        {
            SelectState.CONFIRM => ReturnType.CONFIRM,
            SelectState.SUPPORT => ReturnType.SUPPORTER_CARD_DETAIL,
            _ => ReturnType.DECK,
        };
        display.SelectCardDetail(mainCard, isSupporter, back);
    }

    protected override void OnDestroyed() => seq?.Kill();
}
