/*
 * Drives one slot of a winner's deck. Setup stores the member, loads the face, colours the slot,
 * fills both parameter boxes and the leader skill, and ends in the sub-card view. The icons come
 * into being only in OnFirstFrame, which then applies the stored member and view again, so Setup
 * may run before it. To change view, the owner plays GetHideSlotAnimation, calls
 * ChangeSlotViewMode and then plays GetShowSlotAnimation, in that order, since both animations
 * choose their box by the current mode.
 */
using Halden;
using Network;

namespace Home.Tower;

/// <summary>
/// One slot of a winner's deck: the main card's face tinted by its attribute, and one of three views (sub cards, abilities, skills)
/// with the slot's parameters and its leader skill. A long press on a card opens its detail, on a skill the skill popup.
/// </summary>
public sealed partial class WinnerCardContent : ComponentExtend
{
    /// <summary>
    /// ChangeSlotViewMode steps through the views by way of this enum, so the order here decides
    /// what the button shows next.
    /// </summary>
    public enum SlotViewMode { SUBCARD = 0, ABILITY = 1, SKILL = 2 }

    const int ICON_DEPTH = 2;

    public readonly Color UNDEFINED_ATTRIBUTE_COLOR;

    public WinnerCardContent() => UNDEFINED_ATTRIBUTE_COLOR = Color.FromBytes(135, 154, 161);

    [Filled] public TextureAssetLoader charaTexture = null!;
    [Filled] public Sprite titleParamBorder = null!;
    [Filled] public Sprite titleSubParamBorder = null!;
    public Label? titleParam;
    public Label? titleSubParam;
    [Filled] public Widget cardBox = null!;
    [Filled] public Widget abilityBox = null!;
    [Filled] public List<Widget> cardContainer = null!;
    [Filled] public List<Widget> abilityContainer = null!;
    [Filled] public WinnerParameterBox totalParamBox = null!;
    [Filled] public WinnerParameterBox abilityParamBox = null!;
    public WinnerLeaderSkill? leaderSkill;
    [Filled] public List<Widget> changeColorWidgets = null!;

    /// <summary>
    /// Index 0 is the main card; the later ones show sub cards or skills, depending on the view.
    /// Both lists are empty before OnFirstFrame, so loops over them do nothing until then.
    /// </summary>
    public readonly List<ZunaThumbnailController> cards = [];
    public readonly List<ZunaThumbnailController> abilities = [];

    SlotViewMode _currentViewMode;
    BattleSettingWinnerDeckSlotInfo? _slotInfo;
    /// <summary>
    /// The endless base/addition loop of totalParamBox, owned by this slot; null for an empty slot.
    /// </summary>
    TweenSequence? _paramSeq;

    public Action<SkillInfo, int, ZunaThumbnailController>? OpenSkillPopup;
    public Action<CardInfo, List<int>, int, int>? MoveCardDetail;

    public SlotViewMode currentViewMode => _currentViewMode;

    public BattleSettingWinnerDeckSlotInfo? slotInfo => _slotInfo;

    public bool isParamAnimationPlaying => _paramSeq is { IsPlaying: true };

    protected override void OnFirstFrame()
    {
        _ClearIconList();
        StopParamAnimation();
        for (int i = 0; i < cardContainer.Count; i++)
        {
            var place = cardContainer[i];
            var icon = ZunaThumbnailController.Create(place.Owner, (int)place.Width);
            icon.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
            icon.SetDepthWithRoot(place.Depth + ICON_DEPTH);
            // A for loop shares one i among its closures, so without this copy each handler would
            // see the final count instead of its own index.
            int index = i;
            icon.button.onLongPress = () => OnLongTapIcon(index);
            cards.Add(icon);
        }
        foreach (var place in abilityContainer)
        {
            var icon = ZunaThumbnailController.Create(place.Owner, (int)place.Width);
            // Ability icons are for display only and take no presses.
            icon.button.enabledCollider = false;
            icon.SetDepthWithRoot(place.Depth + ICON_DEPTH);
            abilities.Add(icon);
        }
        SetupCardStatus();
        SetSlotViewMode(_currentViewMode);
    }

    void _ClearIconList()
    {
        foreach (var icon in cards.Concat(abilities))
            Life.Destroy(icon.Owner);
        // Cleared only after the loop, because changing a list while it is being enumerated
        // throws.
        cards.Clear();
        abilities.Clear();
    }

    /// <summary>An empty slot: the empty face, the neutral colour, "- - -" for every value and no icons.</summary>
    public void Setup()
    {
        // The old loop has to stop first, or its next step would write over the values set below.
        StopParamAnimation();
        _slotInfo = null;
        charaTexture.LoadAsset(ZunaResourceDefine.Image.GetEmptyCharacterFace(), null);
        SetUIColor(UNDEFINED_ATTRIBUTE_COLOR);
        totalParamBox.SetParameter(null, null);
        abilityParamBox.SetParameter(null, null);
        SetupCardStatus();
        leaderSkill?.SetupLeaderSkill(null, UNDEFINED_ATTRIBUTE_COLOR);
        SetSlotViewMode(SlotViewMode.SUBCARD);
    }

    public void Setup(BattleSettingWinnerDeckSlotInfo? slot)
    {
        if (slot == null)
        {
            Setup();
            return;
        }
        StopParamAnimation();
        // The hide animation leaves the card box transparent while abilities are shown. Setup ends
        // in the sub-card view without a fade, so the alpha is restored here.
        cardBox.Alpha = 1;
        _slotInfo = slot;
        var main = slot.main.card.masterCard;
        charaTexture.LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(main.character.assetId), null);
        var color = GameDefine.ATTRIBUTE_COLOR[main.attribute];
        SetUIColor(color);
        totalParamBox.SetParameter(slot.totalParams, slot.additionalParams);
        // Must exist before SetSlotViewMode below, which restarts and plays it.
        _paramSeq = totalParamBox.GetParamaterAnimation();
        // The ability box gets no additions and no animation, so its values stand still.
        abilityParamBox.SetParameter(slot.main.abilityParams, null);
        if (leaderSkill != null)
        {
            leaderSkill.SetupLeaderSkill(null, UNDEFINED_ATTRIBUTE_COLOR);
            // A main card without a leader skill id gets the neutral colour and the placeholder
            // name.
            var leaderId = main.skills.leader;
            if (string.IsNullOrEmpty(leaderId))
                leaderSkill.SetupLeaderSkill(null, UNDEFINED_ATTRIBUTE_COLOR);
            else
                leaderSkill.SetupLeaderSkill(ZunaDataManager.GetMaster().GetSkillInfo(leaderId), color);
        }
        SetupCardStatus();
        SetSlotViewMode(SlotViewMode.SUBCARD);
    }

    void SetupCardStatus()
    {
        // Everything is switched off first, so only icons with data for the present member come
        // back on.
        foreach (var icon in cards.Concat(abilities))
            icon.Owner.Active = false;
        if (_slotInfo == null)
            return;
        for (int i = 0; i < cards.Count; i++)
        {
            if (_slotInfo.GetSlotCardInfo(i) is { } card)
            {
                cards[i].Owner.Active = true;
                cards[i].UpdateCard(card.card);
            }
        }
        for (int i = 0; i < abilities.Count; i++)
        {
            if (_slotInfo.abilities.GetAbilityInfo(i) is { } ability)
            {
                abilities[i].Owner.Active = true;
                abilities[i].UpdateAbility(ability, false);
            }
        }
    }

    public void SetSlotViewMode(SlotViewMode mode)
    {
        bool ability = mode == SlotViewMode.ABILITY;
        totalParamBox.Owner.Active = cardBox.Owner.Active = !ability;
        abilityParamBox.Owner.Active = abilityBox.Owner.Active = ability;
        switch (mode)
        {
            case SlotViewMode.SUBCARD:
                SetSubCardIcons();
                titleParam?.Text = Localize.Get("home.card_deck.main_member");
                titleSubParam?.Text = Localize.Get("home.card_deck.sub_member");
                RestartParamAnimation();
                break;
            case SlotViewMode.ABILITY:
                // The subtitle is not set here because it is hidden along with the card box, and
                // no animation restarts because the total box is inactive.
                titleParam?.Text = Localize.Get("common_ability.name");
                break;
            case SlotViewMode.SKILL:
                SetSkillIcons();
                titleParam?.Text = Localize.Get("home.card_deck.main_member");
                titleSubParam?.Text = Localize.Get("common_parameter.skill");
                RestartParamAnimation();
                break;
        }
        _currentViewMode = mode;
    }

    void RestartParamAnimation()
    {
        // The sequence may have stopped in mid-fade or on the blue additions, so the labels go
        // back to opaque base values before it starts over. With no sequence they simply stay that
        // way.
        totalParamBox.ResetParamaterAnimation();
        if (_paramSeq == null)
            return;
        _paramSeq.Restart();
        _paramSeq.Play();
    }

    public void ChangeSlotViewMode()
    {
        // The ability view does not restart the loop, so it would otherwise run on behind the
        // hidden box; the other two views start it again.
        _paramSeq?.Pause();
        SetSlotViewMode(Utility.NextEnumValue(_currentViewMode));
    }

    void SetSubCardIcons()
    {
        // Starts at 1 to leave the main card alone, which SetupCardStatus has already filled.
        for (int i = 1; i < cards.Count; i++)
        {
            var card = _slotInfo?.GetSlotCardInfo(i);
            cards[i].Owner.Active = card != null;
            if (card != null)
                cards[i].UpdateCard(card.card);
        }
    }

    void SetSkillIcons()
    {
        // Hides the sub cards first, so a place without a skill stays empty instead of keeping an
        // old icon.
        for (int i = 1; i < cards.Count; i++)
            cards[i].Owner.Active = false;
        if (_slotInfo?.main.card is not { } main)
            return;
        var skills = main.masterCard.skills.GetSkillList();
        // Without stored levels each skill counts as level 1. Four entries are needed, as indexes
        // up to 3 are read.
        var levels = main.skillLevels?.GetList() ?? [1, 1, 1, 1];
        for (int i = 1; i <= 3 && i < cards.Count; i++)
        {
            if (skills[i] is not { } skill)
                continue;
            cards[i].Owner.Active = true;
            cards[i].UpdateSkill(skill, levels[i]);
        }
    }

    public TweenSequence GetHideSlotAnimation()
    {
        var (shown, hidden) = _currentViewMode == SlotViewMode.ABILITY ? (abilityBox, cardBox) : (cardBox, abilityBox);
        // Makes the other box transparent now, so that it can fade in from nothing after the mode
        // has changed.
        hidden.Alpha = 0;
        return ZunaCommonAnimation.CommonTransition.FadeOut(shown);
    }

    public TweenSequence GetShowSlotAnimation()
    {
        return ZunaCommonAnimation.CommonTransition.FadeIn(_currentViewMode == SlotViewMode.ABILITY ? abilityBox : cardBox);
    }

    public void StopParamAnimation()
    {
        // Clearing the reference after the kill keeps RestartParamAnimation from playing a dead
        // sequence.
        _paramSeq?.Kill();
        _paramSeq = null;
    }

    public void SetUIColor(Color color)
    {
        foreach (var widget in changeColorWidgets)
            widget.Color = color;
    }

    /// <summary>
    /// What a press opens depends on the view: in the sub-card view the card at that index, in the
    /// skill view the main card for index 0 and the skill popup for the others. The ability view
    /// has no case, so a press there does nothing.
    /// </summary>
    void OnLongTapIcon(int iconIdx)
    {
        switch (_currentViewMode)
        {
            case SlotViewMode.SUBCARD:
                if (_slotInfo?.GetSlotCardInfo(iconIdx)?.card is { } card && MoveCardDetail != null)
                    OpenDetail(card);
                break;
            case SlotViewMode.SKILL:
                if (_slotInfo?.main.card is not { } main)
                    return;
                if (iconIdx == 0 && MoveCardDetail != null)
                {
                    OpenDetail(main);
                    return;
                }
                // The cap at 3 keeps the index inside the four-entry level list.
                var skill = main.masterCard.skills.GetSkillList()[Math.Min(iconIdx, 3)];
                var levels = main.skillLevels?.GetList() ?? [1, 1, 1, 1];
                if (skill != null && OpenSkillPopup != null)
                    OpenSkillPopup(skill, levels[Math.Min(iconIdx, 3)], cards[iconIdx]);
                break;
        }
    }

    /// <summary>
    /// Callers check MoveCardDetail for null first.
    /// </summary>
    void OpenDetail(UserCardInfo card) =>
        MoveCardDetail!(card.masterCard, card.skillLevels?.GetList() ?? [1, 1, 1, 1], card.level, card.phase);
}
