/*
 * Fills one member panel of a deck page and runs the cycle of its value labels. Setup(deckContent,
 * isUserCard) derives a colour from the main card's attribute, stores both parameter sets and
 * passes on to SetupCard, SetupSkill and the face loader. Without a main card it falls back to the
 * parameterless Setup, which stores null for both sets. ShowParameterAnimation works from the
 * stored sets, so it has to come after a Setup. DisableTask stops the cycle and drops the face and
 * main thumbnail until the next Setup.
 */
using System.Globalization;
using Halden;
using Network;

namespace Home.Card;

/// <summary>
/// One member on a deck page: the main card with its three sub slots, the member's health, attack, defense and speed, the
/// character's face and the leader skill. The values take turns with what abilities and sub cards add.
/// </summary>
public sealed partial class CardDeckDeckContentModule : ComponentExtend
{
    public static readonly Color UNDEFINED_ATTRIBUTE_COLOR = Color.FromBytes(135, 154, 161);
    public const string NON_TEXT = "- - -";

    /// <summary>
    /// May be null; SetupCard then leaves the main card's tap and long press unassigned.
    /// </summary>
    public CardDeckDisplay? deckDisplay;

    /// <summary>Which member of the page this panel shows; a tap on its cards opens that member in the picker.</summary>
    public int memberIndex;
    [Filled] public TextureAssetLoader charaTexture = null!;
    [Filled] public Label healthLabel = null!, attackLabel = null!, defenseLabel = null!, speedLabel = null!;
    [Filled] public Widget healthIconBg = null!, attackIconBg = null!, defenseIconBg = null!, speedIconBg = null!;
    [Filled] public Sprite skillHeadline = null!;
    [Filled] public Widget skillThumbBase = null!;
    [Filled] public Label skillName = null!, skillDescription = null!;
    [Filled] public Sprite mainCardParent = null!, mainCardIcon = null!;
    [Filled] public SceneObject mainCardRoot = null!;
    /// <summary>
    /// Kept in slot order: SetupCard pairs entry i with the deck's member i and with flag i of the
    /// opened sub slots.
    /// </summary>
    [Filled] public List<CardDeckDeckMemberModule> subCards = [];

    ZunaThumbnailController? mainCard;
    ZunaThumbnailController? skillThumb;
    TweenSequence? labelSequence;

    /// <summary>
    /// Set and cleared together with additionalParameter; null means an empty member, for which no
    /// cycle starts.
    /// </summary>
    public ParameterInfo? totalParameter { get; private set; }
    public ParameterInfo? additionalParameter { get; private set; }

    /// <summary>The alpha of the four value labels, read from the first.</summary>
    public float labelAlpha
    {
        get => healthLabel.Alpha;
        set
        {
            foreach (var label in ValueLabels)
                label.Alpha = value;
        }
    }

    Label[] ValueLabels => [healthLabel, attackLabel, defenseLabel, speedLabel];

    protected override void OnCreated()
    {
        skillThumb = ZunaThumbnailController.Create(skillThumbBase.Owner, skillThumbBase.Width);
        skillThumb.SetDepthWithRoot(skillThumbBase.Depth + 3);
    }

    /// <summary>Shows a member; for the player's own decks (<paramref name="isUserCard"/>) the closed sub slots are shown locked.</summary>
    public void Setup(ChangeCardDeckContentDto? deckContent, bool isUserCard)
    {
        // A deck entry that exists but has no main card counts as empty too, whatever its sub
        // cards are.
        if (deckContent?.main is not { } main)
        {
            Setup();
            return;
        }
        var color = GameDefine.ATTRIBUTE_COLOR.GetValueOrDefault(main.masterCard.attribute, UNDEFINED_ATTRIBUTE_COLOR);
        SetUIColor(color);
        (totalParameter, additionalParameter) = UserDeckHelper.CalcParameter(deckContent);
        // Runs only after both sets are stored, because it reads totalParameter; it also puts the
        // label colour back to the one for totals.
        ShowTotals();
        SetupCard(deckContent, isUserCard);
        charaTexture.LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(main.masterCard.character.assetId), null);
        var leader = main.masterCard.skills.leader;
        // An empty leader id never reaches the master lookup; the null goes on to SetupSkill,
        // which shows dashes instead.
        SetupSkill(string.IsNullOrEmpty(leader) ? null : ZunaDataManager.GetMaster().GetSkillInfo(leader), color);
    }

    /// <summary>An empty member: dashes, the empty face, no leader skill and three locked slots.</summary>
    public void Setup()
    {
        SetUIColor(null);
        foreach (var label in ValueLabels)
            label.Text = NON_TEXT;
        (totalParameter, additionalParameter) = (null, null);
        SetupCard(null, true);
        SetupSkill(null, UNDEFINED_ATTRIBUTE_COLOR);
        charaTexture.LoadAsset(ZunaResourceDefine.Image.GetEmptyCharacterFace(), null);
    }

    public void SetupCard(ChangeCardDeckContentDto? deck, bool isUserCard)
    {
        if (deck?.main is not { } main)
        {
            // The thumbnail is only hidden, so a later filled member can reuse it.
            if (mainCard != null)
                mainCard.Owner.Active = false;
            mainCardParent.Owner.Active = true;
            // No main card is passed, so the slot has no character to look a level up for and its
            // lock reads "Lv.??".
            foreach (var slot in subCards)
                slot.Setup(false, null, true);
            return;
        }
        // Created on the first filled member and again after DisableTask, which sets the field to
        // null; otherwise the existing thumbnail is updated.
        if (mainCard == null)
        {
            mainCard = ZunaThumbnailController.Create(mainCardRoot, mainCardParent.Width);
            mainCard.SetDepthWithRoot(mainCardParent.Depth + 5);
        }
        mainCard.Owner.Active = true;
        mainCard.UpdateCard(main);
        if (deckDisplay != null)
        {
            // Assigned on each set-up because the long press captures this main card; handlers
            // kept from an earlier set-up would open the previous one. The tap reads memberIndex
            // when it happens.
            mainCard.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
            mainCard.button.onLongPress = () => deckDisplay.LongPressCard(main);
            mainCard.button.onClick = () => deckDisplay.OnTapMember(memberIndex);
        }
        mainCardParent.Owner.Active = false;
        // Without character data the list is empty, which locks the player's own slots. With flags
        // [true] and three slots, slot 0 is open, while 1 and 2 lie beyond the list and are
        // locked. When isUserCard is false the flags are ignored and each slot counts as open.
        var open = main.userCharacter?.isOpenSubcard ?? [];
        for (int i = 0; i < subCards.Count; i++)
            subCards[i].Setup(!isUserCard || (i < open.Count && open[i]), deck.GetMember(i), main, isUserCard);
    }

    public void SetupSkill(SkillInfo? skill, Color c)
    {
        // Also covers an id for which the lookup gave no skill. The thumbnail is hidden here and
        // has to be switched on again below.
        if (skill == null)
        {
            skillHeadline.Color = UNDEFINED_ATTRIBUTE_COLOR;
            skillName.Text = Localize.Get("home.card_deck.leader_skill", NON_TEXT);
            skillDescription.Text = "";
            skillThumb?.Owner.Active = false;
            return;
        }
        skillHeadline.Color = c;
        skillName.Text = Localize.Get("home.card_deck.leader_skill", skill.name);
        skillDescription.Text = CardDisplayUtil.TruncateString(skill.description, 25, false) ?? "";
        if (skillThumb != null)
        {
            skillThumb.Owner.Active = true;
            skillThumb.UpdateSkill(skill, 0);
        }
    }

    /// <summary>Health, attack and defense take the colour; speed keeps its own. Without a colour all four are grey.</summary>
    public void SetUIColor(Color? color)
    {
        // Null stands for an empty member, so speed turns grey with the rest instead of taking its
        // parameter colour.
        var undefined = GameDefine.UNDEFINED_ATTRIBUTE_COLOR;
        healthIconBg.Color = attackIconBg.Color = defenseIconBg.Color = color ?? undefined;
        speedIconBg.Color = color == null ? undefined : GameEnumExtend.GetParameterColor(GameEnum.Parameter.SPEED);
    }

    /// <summary>Starts the endless cycle of totals and additions; nothing for an empty member.</summary>
    public void ShowParameterAnimation()
    {
        // Ends a cycle already running, so that two sequences never write to the same labels.
        StopParameterAnimation();
        if (totalParameter == null || additionalParameter == null)
            return;
        healthLabel.Alpha = attackLabel.Alpha = defenseLabel.Alpha = 1;
        // The texts are swapped only while the labels are at alpha 0, so the change itself is not
        // seen. One round adds up to 2 + 0.5 + 0.5 + 1 + 0.5 + 0.5 = 5, and it ends on the totals,
        // where the next round begins.
        labelSequence = Tween.Sequence()
            .ThenWait(2)
            .Then(Fade(0))
            .ThenCall(ShowAdditions)
            .Then(Fade(1))
            .ThenWait(1)
            .Then(Fade(0))
            .ThenCall(ShowTotals)
            .Then(Fade(1))
            .Looped()
            .For(this);
        labelSequence.Play();
    }

    public void StopParameterAnimation()
    {
        // With no cycle there is nothing to restore, so repeated calls and calls on an empty
        // member change nothing.
        if (labelSequence == null)
            return;
        labelSequence.Kill();
        labelSequence = null;
        // A kill in the middle of a fade would otherwise leave the labels half transparent, and
        // one during the additions would leave them blue.
        labelAlpha = 1;
        SetLabelColor(ZunaLabelColor.ColorType.NORMAL_GRAY_NUM);
    }

    public void SetLabelColor(ZunaLabelColor.ColorType type)
    {
        foreach (var label in ValueLabels)
            ZunaLabelColor.UpdateLabelColor(label, type, true);
    }

    /// <summary>Releases the face and the main thumbnail, which the next set-up makes again.</summary>
    public void DisableTask()
    {
        StopParameterAnimation();
        charaTexture.Unload();
        if (mainCard != null)
            Life.Destroy(mainCard.Owner);
        // SetupCard creates a thumbnail only when this is null, so the reference to the destroyed
        // one must go. skillThumb stays, since only OnCreated makes it.
        mainCard = null;
    }

    /// <summary>
    /// Goes through labelAlpha, so one tween moves the four labels in step, starting from the
    /// health label's current alpha.
    /// </summary>
    Tween Fade(float goal) => Tween.To(() => labelAlpha, value => labelAlpha = value, goal, 0.5f);

    void ShowAdditions()
    {
        // The parameterless Setup clears the sets without stopping the cycle; returning here keeps
        // its dashes in place.
        if (additionalParameter is not { } add)
            return;
        SetLabelColor(ZunaLabelColor.ColorType.STRONG_BLUE);
        (healthLabel.Text, attackLabel.Text, defenseLabel.Text, speedLabel.Text) =
            ($"+{add.health}", $"+{add.attack}", $"+{add.defense}", $"+{add.speed}");
    }

    void ShowTotals()
    {
        // Returns before touching text or colour when the member is empty, for the same reason as
        // in ShowAdditions.
        if (totalParameter is not { } total)
            return;
        SetLabelColor(ZunaLabelColor.ColorType.NORMAL_GRAY_NUM);
        (healthLabel.Text, attackLabel.Text, defenseLabel.Text, speedLabel.Text) =
            (total.health.ToString(CultureInfo.InvariantCulture), total.attack.ToString(CultureInfo.InvariantCulture),
             total.defense.ToString(CultureInfo.InvariantCulture), total.speed.ToString(CultureInfo.InvariantCulture));
    }
}
