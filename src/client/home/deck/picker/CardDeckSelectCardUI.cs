/*
 * Setup stores the deck and row index first, because the steps after it read the row again through
 * those two fields. OnCreated must have run before that, since it builds the main thumbnail that
 * SetupCard updates. The steps also handle a row without a main card, so nothing of a previously
 * shown row stays visible. mainCardId is kept between calls to tell a newly tapped card from one
 * already on show. Taps change nothing here: they report the slot to display.
 */
using System.Globalization;
using Halden;
using Network;

namespace Home.Card;

/// <summary>
/// The upper half of the card picker: the member row being edited with its main card and sub slots, its seven totals and what
/// they add over the main card, the character's face, names and weapon, the leader skill for the leader's row, and the count of
/// owned cards. Taps and long presses go to the picker, which changes the deck and has the row shown again.
/// </summary>
public sealed partial class CardDeckSelectCardUI : ComponentExtend
{
    /// <summary>
    /// Used when the row has no main card, and as the fallback for an attribute that
    /// GameDefine.ATTRIBUTE_COLOR does not list.
    /// </summary>
    public static readonly Color UNDEFINED_ATTRIBUTE_COLOR = Color.FromBytes(135, 154, 161, 153);
    public static readonly Rect SKILL_ACTIVE_CHARA_RECT = new(0, 0.1f, 1, 1);
    public static readonly Rect SKILL_INACTIVE_CHARA_RECT = new(0, 0.3f, 1, 1);
    /// <summary>
    /// A factor on the resting scale, not a scale of its own: SetupCard multiplies the two, so a
    /// card resting at 0.5 starts its animation at 0.7.
    /// </summary>
    public static readonly Vector3 ANIMATION_SCALE = new(1.4f);
    public const int SKILL_ACTIVE_BOTTOM = -244;
    public const int SKILL_INACTIVE_BOTTOM = -187;

    [Filled] public CardDeckSelectCardDisplay display = null!;
    [Filled] public TextureAssetLoader charaTexture = null!;
    [Filled] public Sprite mainCardParent = null!, mainCardIcon = null!;
    [Filled] public SceneObject mainCardRoot = null!;
    [Filled] public Widget mainSelectFrame = null!;
    [Filled] public List<CardDeckCardMemberModule> subCards = [];
    [Filled] public Widget parameterModule = null!;
    [Filled] public SceneObject skillModule = null!;
    [Filled] public CardDeckSelectCardSkill skillController = null!;
    [Filled] public CardDeckSelectCardParameter health = null!, attack = null!, defense = null!, speed = null!;
    [Filled] public CardDeckSelectCardParameter agility = null!, accuracy = null!, criticalRate = null!;
    [Filled] public Sprite weaponSprite = null!;
    [Filled] public Label weaponBonus = null!;
    [Filled] public SceneObject leaderIcon = null!, leaderNoti = null!;
    [Filled] public Label haveMemberLabel = null!;
    [Filled] public ZunaButtonBase abilityButton = null!;
    [Filled] public Label characterName = null!, characterEnName = null!;
    [Filled] public List<Widget> changeColorWidgets = [];
    [Filled] public ZunaUISwapAnim swapAnimModule = null!;

    ZunaThumbnailController mainCard = null!;

    public ChangeCardDeckDto? userDeck { get; private set; }
    public int index { get; private set; }
    /// <summary>
    /// Id of the main card last drawn by SetupCard, or null when that row had none.
    /// </summary>
    public string? mainCardId { get; private set; }
    public bool isLeader => index == 0;

    protected override void OnCreated()
    {
        mainCard = ZunaThumbnailController.Create(mainCardRoot, mainCardParent.Width);
        mainCard.localPosition = mainCardParent.Placement.LocalPosition;
        mainCard.SetDepthWithRoot(mainCardParent.Depth + 3);
        mainCard.button.onClick = OnTapMainMember;
        mainCard.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
        mainCard.button.onLongPress = OnLongPressAction;
        // Hidden until SetupCard finds a main card to show.
        mainCard.Owner.Active = false;
        // There are three handlers, so subCards may hold at most three slots; a fourth would index
        // past the end of this array.
        Action[] taps = [OnTapSub1Member, OnTapSub2Member, OnTapSub3Member];
        for (int i = 0; i < subCards.Count; i++)
        {
            subCards[i].callback = taps[i];
            subCards[i].longPressCallback = display.LongPressCard;
        }
        abilityButton.onClick = OnTapAbilityButton;
        // The bonus is a fraction, so 0.2 would read "+20%". Rounding before the cast keeps a
        // float product just under a whole number from losing one percent.
        weaponBonus.Text = string.Format(CultureInfo.InvariantCulture, "+{0}%", (int)MathF.Round(GameDefine.DECK_SUB_WEAPON_BONUS * 100));
    }

    /// <summary>
    /// As an iterator this does nothing until it is stepped or started as a routine. It never
    /// yields a value, so all the work happens in the first step, without waiting a frame.
    /// </summary>
    public IEnumerator Setup(ChangeCardDeckDto dto, int index, bool isTapList)
    {
        (userDeck, this.index) = (dto, index);
        // Comes before SetupParameter, which starts or stops this same animation.
        swapAnimModule.Init();
        SetMemberFrame();
        SetupCard(isTapList);
        SetupParameter();
        SetupCharacterTexture();
        SetupSkill();
        SetupWeaponIcon();
        var member = Member;
        var user = ZunaDataManager.GetUser();
        haveMemberLabel.Text = $"{user.GetUserCardsCount()}/{user.cardLimit}";
        var main = member?.main;
        // Without a main card the collider is off, so the ability button takes no taps.
        abilityButton.enabledCollider = main != null;
        characterName.Text = main?.masterCard.character.name.ja ?? "";
        characterEnName.Text = main?.masterCard.character.name.en ?? "";
        characterName.IsEnabled = characterEnName.IsEnabled = main != null;
        yield break;
    }

    // The row shown: member index of the deck last set up.
    ChangeCardDeckContentDto? Member => userDeck?.GetMember(index);

    public void UnSelectMember()
    {
        mainSelectFrame.Owner.Active = false;
        foreach (var slot in subCards)
            slot.SetFrameActive(false);
    }

    /// <summary>Frames the slot that the next tapped card fills: the main slot, or the first open sub slot after the placed ones.</summary>
    public void SetMemberFrame()
    {
        // All frames are cleared first, so at most one slot is framed afterwards.
        UnSelectMember();
        var member = Member;
        if (member?.main is not { } main)
        {
            mainSelectFrame.Owner.Active = true;
            return;
        }
        // A main card without character data counts as having no open sub slots.
        var open = main.userCharacter?.isOpenSubcard ?? [];
        // The search starts at index sub.Count. With one sub card and open flags true, true,
        // false, slot 1 gets the frame; with two sub cards, slot 2 is closed and no frame is
        // shown.
        for (int i = member.sub.Count; i < subCards.Count; i++)
        {
            if (i < open.Count && open[i])
            {
                subCards[i].SetFrameActive(true);
                return;
            }
        }
    }

    public void SetupCard(bool isTapList)
    {
        var member = Member;
        if (member?.main is not { } main)
        {
            // Forgetting the id lets the next tapped card animate, even if it is the one that was
            // just removed.
            mainCardId = null;
            mainCard.Owner.Active = false;
            mainCardIcon.Owner.Active = mainCardParent.Owner.Active = true;
            foreach (var slot in subCards)
                slot.Setup(false, null);
            return;
        }
        mainCard.Owner.Active = true;
        mainCard.UpdateCard(main);
        mainCardIcon.Owner.Active = mainCardParent.Owner.Active = false;
        // The scale at which a thumbnail of the default size fills the slot: a slot 90 wide and a
        // default of 120 give 0.75. The cast keeps the division from dropping the fraction.
        float rest = mainCardParent.Width / (float)ZunaThumbnailController.DEFAULT_SIZE;
        // A tween left from an earlier tap would go on writing the scale over the value set below.
        Tween.KillFor(mainCard.Placement);
        // Only a tap that brings in a different main card animates. Showing the same card again,
        // for instance after a sub card changed, puts it straight at its resting scale.
        if (isTapList && main.id != mainCardId)
        {
            mainCard.localScale = ANIMATION_SCALE * rest;
            mainCard.Placement.TweenScale(rest, ZunaCommonAnimation.SHORT_DURATION).Eased(Ease.InQuad).Play();
        }
        else
            mainCard.localScale = new Vector3(rest);
        var open = main.userCharacter?.isOpenSubcard ?? [];
        // A slot beyond the end of the open list counts as closed.
        for (int i = 0; i < subCards.Count; i++)
            subCards[i].Setup(i < open.Count && open[i], member.GetMember(i), main, isTapList);
        // Stored last, because the animation check above needs the id of the previous card.
        mainCardId = main.id;
    }

    public void SetupParameter()
    {
        var member = Member;
        CardDeckSelectCardParameter[] lines = [health, attack, defense, speed, agility, accuracy, criticalRate];
        // Both a main card and a total are needed; if either is missing, the seven lines are reset
        // and the neutral colour is used.
        if (member?.main is not { } main || member.CalcTotalParameter() is not { } total)
        {
            SetUIColor(UNDEFINED_ATTRIBUTE_COLOR);
            swapAnimModule.SetAlpha(false);
            foreach (var line in lines)
                line.Init();
            return;
        }
        SetUIColor(GameDefine.ATTRIBUTE_COLOR.GetValueOrDefault(main.masterCard.attribute, UNDEFINED_ATTRIBUTE_COLOR));
        // The main card's own values are the base against which each line receives the member's
        // total.
        var own = main.GetParameter(false);
        if (HasAdditionalParam(total, own))
            swapAnimModule.PlayAnim(false);
        else
            swapAnimModule.SetAlpha(false);
        health.Setup(total.health, own.health);
        attack.Setup(total.attack, own.attack);
        defense.Setup(total.defense, own.defense);
        speed.Setup(total.speed, own.speed);
        agility.Setup(total.agility, own.agility);
        accuracy.Setup(total.accuracy, own.accuracy);
        criticalRate.Setup(total.criticalRate, own.criticalRate);
    }

    /// <summary>
    /// Compares speed, agility, accuracy and critical rate only. A member whose total differs just
    /// in health, attack or defense gives false, and SetupParameter then does not play the swap
    /// animation.
    /// </summary>
    public static bool HasAdditionalParam(ParameterInfo total, ParameterInfo main) =>
        total.speed != main.speed || total.agility != main.agility || total.accuracy != main.accuracy || total.criticalRate != main.criticalRate;

    public void SetUIColor(Color color)
    {
        foreach (var widget in changeColorWidgets)
            widget.Color = color;
    }

    /// <summary>
    /// An empty row loads the empty face, which replaces the previous character's picture.
    /// </summary>
    public void SetupCharacterTexture() =>
        charaTexture.LoadAsset(Member?.main is { } main
            ? ZunaResourceDefine.Image.GetCharacterFace(main.masterCard.character.assetId)
            : ZunaResourceDefine.Image.GetEmptyCharacterFace(), null);

    public void SetupSkill()
    {
        // The leader's row moves the bottom edge of the parameter block by 57 units, from -187 to
        // -244, and shows the skill block; UpdateAnchors then applies the new offset.
        parameterModule.BottomAnchor.Offset = isLeader ? SKILL_ACTIVE_BOTTOM : SKILL_INACTIVE_BOTTOM;
        parameterModule.UpdateAnchors();
        charaTexture.texture.UvRect = isLeader ? SKILL_ACTIVE_CHARA_RECT : SKILL_INACTIVE_CHARA_RECT;
        skillModule.Active = isLeader;
        // Main may be null here: a leader row without a card still shows the skill block.
        if (isLeader)
            skillController.Setup(Member?.main);
        leaderIcon.Active = leaderNoti.Active = isLeader;
    }

    public void SetupWeaponIcon()
    {
        var main = Member?.main;
        // Without a main card the old sprite name stays, and disabling the widget below is what
        // hides it.
        if (main != null)
            weaponSprite.SpriteName = main.masterCard.character.weaponType.GetIconNameS() ?? "";
        weaponSprite.IsEnabled = main != null;
    }

    public void OnTapMainMember() => display.OnTapSelectedCard(CurrentEditCard.MAIN);

    public void OnTapSub1Member() => display.OnTapSelectedCard(CurrentEditCard.SUB1);

    public void OnTapSub2Member() => display.OnTapSelectedCard(CurrentEditCard.SUB2);

    public void OnTapSub3Member() => display.OnTapSelectedCard(CurrentEditCard.SUB3);

    public void OnLongPressAction()
    {
        // A long press on a row without a main card, or before any Setup, does nothing.
        if (userDeck?.GetMember(index)?.main is { } main)
            display.LongPressCard(main);
    }

    public void OnTapAbilityButton() => StartRoutine(display.OnTapAbilityButton());

    /// <summary>
    /// Stops the swap animation that SetupParameter may have started.
    /// </summary>
    public void DisableTask() => swapAnimModule.KillAnim();
}
