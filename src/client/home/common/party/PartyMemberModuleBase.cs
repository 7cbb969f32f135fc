using System.Globalization;
using Halden;
using Network;

namespace Home;

/// <summary>
/// One member slot of a party view: the keeper's face, the card, its three skills and its four totals in the card's colour. A
/// filled slot turns its values between the totals and what the sub cards and abilities add, for as long as the parameter
/// animation runs. The battle settings and the quest selection each derive their own slot, which decides the face, the tones and
/// where a held card or skill leads.
/// </summary>
public abstract class PartyMemberModuleBase : ComponentExtend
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

    /// <summary>Names what the four values show, the totals or what is added, on its blade; hidden on an empty slot.</summary>
    [Filled] public Label valueState = null!;

    ZunaThumbnailController? mainCardThumb;
    readonly List<ZunaThumbnailController> skillThumbs = [];
    TweenSequence? seq;

    /// <summary>Run when the slot is tapped as a button.</summary>
    public Action? callback;

    public UserCardInfo? mainCard { get; private set; }
    public ParameterInfo? totalParameter { get; private set; }
    public ParameterInfo? additionalParameter { get; private set; }
    public bool isSupporter { get; set; }

    public Widget widget => rootCell;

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

    /// <summary>The display's balloon for a held skill icon.</summary>
    protected abstract SkillPopupBase? skillPopup { get; }

    /// <summary>The tint behind the speed value of a filled slot.</summary>
    protected abstract Color speedColor { get; }

    /// <summary>Whether the card's touch follows the tutorial at every set-up, rather than being fixed when its thumbnail is made.</summary>
    protected virtual bool cardTouchEverySetup => false;

    /// <summary>Shows the face of the card's keeper, or the empty mark where there is no card.</summary>
    protected abstract void ShowFace(UserCardInfo? card);

    /// <summary>Tints the four values: blue while they show what is added, the number colour for the totals.</summary>
    protected abstract void ToneLabels(bool added);

    /// <summary>Opens the slot's card, coming back to the panel that shows it.</summary>
    public abstract void OnLongPressCard();

    /// <summary>The slot sits in its party view.</summary>
    public abstract void TransformDeck();

    /// <summary>A skill icon under each of its places, touchable, hidden until a card is shown.</summary>
    protected void CreateSkillThumbs(int size)
    {
        foreach (var parent in skillParents)
        {
            var thumb = ZunaThumbnailController.Create(parent, size);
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
        (mainCard, totalParameter, additionalParameter) = (null, null, null);
        ShowFace(null);
        if (mainCardThumb != null)
            mainCardThumb.Owner.Active = false;
        foreach (var thumb in skillThumbs)
            thumb.Owner.Active = false;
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
        (mainCard, totalParameter, additionalParameter) = (card, total, additional);
        ShowFace(card);
        bool created = mainCardThumb == null;
        if (mainCardThumb == null)
        {
            mainCardThumb = ZunaThumbnailController.Create(mainCardParent, ZunaThumbnailController.ThumbSize.SIZE_M);
            mainCardThumb.SetDepthWithRoot(3);
            mainCardThumb.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
            mainCardThumb.button.onLongPress = OnLongPressCard;
        }
        if (created || cardTouchEverySetup)
            mainCardThumb.button.enabledCollider = ZunaDataManager.GetUser().IsClearTutorial();
        mainCardThumb.Owner.Active = true;
        mainCardThumb.UpdateCard(card);
        SetupSkills(card);
        ChangeColor(card);
        SetParameter();
    }

    // Each of the card's three skills at its level; holding one shows what it does.
    void SetupSkills(UserCardInfo card)
    {
        var skills = card.masterCard.skills;
        SkillInfo?[] infos = [skills.skill1Info, skills.skill2Info, skills.skill3Info];
        int[] levels = [card.skillLevels?.skill1 ?? 1, card.skillLevels?.skill2 ?? 1, card.skillLevels?.skill3 ?? 1];
        for (int i = 0; i < skillThumbs.Count; i++)
        {
            var thumb = skillThumbs[i];
            var skill = i < infos.Length ? infos[i] : null;
            thumb.Owner.Active = skill != null;
            if (skill == null)
                continue;
            int level = levels[i];
            thumb.UpdateSkill(skill, level);
            thumb.button.longPressThresholdTime = GameDefine.SKILL_ICON_LONG_PRESS_TIME;
            thumb.button.onLongPress = () => skillPopup?.Show(skill, level, thumb);
        }
    }

    public void ChangeColor(UserCardInfo? userCard)
    {
        var color = userCard == null ? UNDEFINED_ATTRIBUTE_COLOR : GameDefine.ATTRIBUTE_COLOR[userCard.masterCard.attribute];
        foreach (var widget in changeColorWidget)
            widget.Color = color;
        speedBase.Color = userCard == null ? UNDEFINED_ATTRIBUTE_COLOR : speedColor;
    }

    public void SetParameter()
    {
        labelAlpha = 1;
        valueState.Placement.Parent!.Owner.Active = totalParameter != null;
        if (totalParameter is not { } total)
        {
            foreach (var label in labels)
                label.Text = NON_TEXT;
            return;
        }
        ShowValueState(added: false);
        ShowValues(total, "");
    }

    void ShowValues(ParameterInfo values, string prefix)
    {
        healthLabel.Text = prefix + values.health.ToString(CultureInfo.InvariantCulture);
        attackLabel.Text = prefix + values.attack.ToString(CultureInfo.InvariantCulture);
        defenseLabel.Text = prefix + values.defense.ToString(CultureInfo.InvariantCulture);
        speedLabel.Text = prefix + values.speed.ToString(CultureInfo.InvariantCulture);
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
                ToneValues(added: true);
                ShowValues(added, "+");
            })
            .Then(Tween.To(() => labelAlpha, value => labelAlpha = value, 1, FADE))
            .ThenWait(SHOW_ADDED)
            .Then(Tween.To(() => labelAlpha, value => labelAlpha = value, 0, FADE))
            .ThenCall(() =>
            {
                ToneValues(added: false);
                ShowValues(total, "");
            })
            .Then(Tween.To(() => labelAlpha, value => labelAlpha = value, 1, FADE));
        seq.Looped();
        seq.Play();
    }

    /// <summary>Stops where it stands: the texts stay, in the number colour, until the next set-up.</summary>
    public void StopParameterAnimation()
    {
        if (seq == null)
            return;
        seq.Kill();
        seq = null;
        labelAlpha = 1;
        ToneValues(added: false);
    }

    // The values' tint and the blade that names them change together, while the values are faded out.
    void ToneValues(bool added)
    {
        ToneLabels(added);
        ShowValueState(added);
    }

    void ShowValueState(bool added) =>
        valueState.Text = Localize.Get(added ? "home.quest_deck.param.state.added" : "home.quest_deck.param.state.total");

    /// <summary>After a move to another parent, every widget below lays its anchors out again against its new surroundings.</summary>
    public void ChangeWidgetParents()
    {
        foreach (var widget in Owner.GetAllInChildren<InterfaceRect>())
            widget.UpdateAnchors();
    }

    protected void _OnClick() => callback?.Invoke();

    protected override void OnDestroyed() => seq?.Kill();
}
