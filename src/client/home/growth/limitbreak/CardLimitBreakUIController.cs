/*
 * Draws the chosen card's panel and decides whether its next break can be paid for. The display
 * calls Initialize on opening, then one of the two SetUp overloads for each choice, and
 * DisableTask on closing. SetUp puts materials, luna and statuses back to neutral; for a card,
 * SetUpMaterial then compares the cost with the user's holdings, leaves the verdict in itemStatus
 * and lunaStatus, and has SetExecuteButton draw it. The display reads those statuses before it
 * starts a break. Each CardLimitMaterialController draws one material slot and keeps its thumbnail
 * between uses.
 */
using GameEnum;
using Halden;
using Network;

namespace Home.Card;

/// <summary>
/// The limit break's panel: the chosen card or a blinking empty frame, its cap and phase before and after, up to four materials with
/// what is held of each against what is needed, the luna cost, and the button, which works only while everything suffices.
/// </summary>
public sealed partial class CardLimitBreakUIController : ComponentExtend
{
    /// <summary>
    /// NONE means that no comparison was made, as with no card chosen or no such cost; it is
    /// neither short nor enough.
    /// </summary>
    public enum CONDITION_STATUS { NONE = 0, SHORT = 1, ENOUGH = 2 }

    public const float INACTIVE_ALPHA = 0.3f;
    public const string NONE_TEXT = "- - -";
    public static readonly Color UNDEFINED_ATTRIBUTE_COLOR = GameDefine.UNDEFINED_ATTRIBUTE_COLOR;

    [Filled] public CardLimitBreakDisplay display = null!;
    [Filled] public Widget frame = null!;
    [Filled] public SceneObject baseCard = null!;
    [Filled] public Label haveMemberLabel = null!;
    [Filled] public CardLimitBreakMaxLvController maxLvController = null!;
    [Filled] public CardLimitBreakPhaseController phaseController = null!;
    [Filled] public List<CardLimitMaterialController> materials = [];
    [Filled] public ZunaButtonBase limitBreakButton = null!;
    [Filled] public Widget limitBreakLunaBase = null!;
    [Filled] public Label limitBreakLuna = null!;
    [Filled] public Label userLunaText = null!;
    [Filled] public List<Widget> changeColorWidgets = [];

    ZunaThumbnailController? baseCardThumb;
    TweenSequence? _loopFade;

    public CONDITION_STATUS itemStatus { get; private set; }

    public CONDITION_STATUS lunaStatus { get; private set; }

    public void Initialize()
    {
        var user = ZunaDataManager.GetUser();
        haveMemberLabel.Text = $"{user?.GetUserCardsCount() ?? 0}/{user?.cardLimit ?? 0}";
        userLunaText.Text = Utility.ConvertLunaText(user?.luna ?? 0);
        foreach (var material in materials)
            material.overPanel.Depth = display.panel.Depth;
    }

    /// <summary>
    /// The order matters: the neutral state comes first because SetUpMaterial returns early for
    /// some cards and leaves it standing, and LoadBaseTexture must run before baseCardThumb is read
    /// for its button.
    /// </summary>
    public void SetUp(UserCardInfo card)
    {
        StopFade();
        ResetAllMaterials();
        DefaultLunaUI();
        // A card without a cost row keeps no verdict on the card chosen before it, which would wake the button when the screen idles.
        itemStatus = lunaStatus = CONDITION_STATUS.NONE;
        frame.Owner.Active = false;
        baseCard.Active = true;
        maxLvController.Set(card);
        phaseController.Set(card);
        LoadBaseTexture(card);
        SetUpMaterial(card);
        var button = baseCardThumb!.button;
        button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
        button.onClick = display.ClickBaseCard;
        // display.baseCard is read when the press happens, not when the handler is set.
        button.onLongPress = () => display.GotoCardDetail(display.baseCard);
        SetUIColor(GameDefine.ATTRIBUTE_COLOR.GetValueOrDefault(card.masterCard.attribute, UNDEFINED_ATTRIBUTE_COLOR));
    }

    public void SetUp()
    {
        frame.Owner.Active = true;
        baseCard.Active = false;
        maxLvController.Set();
        phaseController.Set();
        ResetAllMaterials();
        SetUIColor(UNDEFINED_ATTRIBUTE_COLOR);
        RegisterFadeAnimation(frame);
        DefaultLunaUI();
        itemStatus = lunaStatus = CONDITION_STATUS.NONE;
    }

    /// <summary>What the card's next break costs against what the player holds; nothing at the last phase or without a cost row.</summary>
    public void SetUpMaterial(UserCardInfo card)
    {
        // Phases above 1 are not priced; the neutral look and the NONE statuses from SetUp remain.
        if (card.phase > 1)
            return;
        var master = ZunaDataManager.GetMaster();
        if (master.GetCardMaterial(card.masterCard.material) is not { } row)
            return;
        itemStatus = lunaStatus = CONDITION_STATUS.NONE;
        // Costs are keyed by the phase before the break, so a card at phase 0 reads entry 0. A
        // missing entry gives no items and a luna need of 0, with both statuses left at NONE.
        var cost = row.phaseConsumption.GetValueOrDefault(card.phase);
        var items = cost?.item ?? [];
        var user = ZunaDataManager.GetUser();
        // Stops at the shorter of the slots and the cost's items; slots left over keep the blank
        // look from ResetAllMaterials.
        for (int index = 0; index < materials.Count && index < items.Length; index++)
        {
            int owned = user?.GetUserItem(items[index].item_id)?.quantity ?? 0;
            int needed = items[index].quantity;
            if (master.GetItemInfo(items[index].item_id) is { } item)
                materials[index].Set(item, owned, needed);
            // One shortage settles the verdict. Holding 5 of 3, 1 of 2 and 9 of 1 needed, the
            // status goes to ENOUGH, then SHORT, and stays SHORT.
            if (itemStatus != CONDITION_STATUS.SHORT)
                itemStatus = owned < needed ? CONDITION_STATUS.SHORT : CONDITION_STATUS.ENOUGH;
        }
        int needLuna = 0, luna = user?.luna ?? 0;
        foreach (var point in cost?.point ?? [])
        {
            // Other point types take no part, so a cost without luna leaves lunaStatus at NONE.
            if (point.type != PointType.LUNA)
                continue;
            needLuna = (int)point.quantity;
            if (lunaStatus != CONDITION_STATUS.SHORT)
                lunaStatus = luna < needLuna ? CONDITION_STATUS.SHORT : CONDITION_STATUS.ENOUGH;
        }
        SetExecuteButton(needLuna);
    }

    /// <summary>
    /// Draws the verdict held in the two statuses, so they must be set first. NONE does not count
    /// as short here; the display asks for ENOUGH on both before it starts a break. With 500 luna
    /// against 800 needed and enough items, the button dims to 0.3 and loses its collider, while
    /// the price takes the danger colour at full alpha.
    /// </summary>
    public void SetExecuteButton(int needLuna)
    {
        bool shortOf = itemStatus == CONDITION_STATUS.SHORT || lunaStatus == CONDITION_STATUS.SHORT;
        limitBreakButton.enabledCollider = !shortOf;
        float alpha = shortOf ? INACTIVE_ALPHA : 1;
        if (limitBreakButton.widget is { } widget)
            widget.Alpha = alpha;
        limitBreakLunaBase.Alpha = alpha;
        limitBreakLuna.Text = needLuna.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool enough = (ZunaDataManager.GetUser()?.luna ?? 0) >= needLuna;
        ZunaLabelColor.UpdateLabelColor(limitBreakLuna, enough ? ZunaLabelColor.ColorType.NORMAL_WHITE2_NUM : ZunaLabelColor.ColorType.DANGER_PINK1_NUM, true);
        // Undoes the dimming when luna is short, so that the price at fault stands out; a shortage
        // of items alone leaves it dimmed.
        if (lunaStatus == CONDITION_STATUS.SHORT)
            limitBreakLunaBase.Alpha = 1;
    }

    public void ResetAllMaterials() => materials.ForEach(material => material.Set());

    /// <summary>
    /// The neutral look, with no price and no working button, over which SetUpMaterial may then
    /// draw a verdict.
    /// </summary>
    public void DefaultLunaUI()
    {
        limitBreakButton.enabledCollider = false;
        if (limitBreakButton.widget is { } widget)
            widget.Alpha = INACTIVE_ALPHA;
        limitBreakLunaBase.Alpha = INACTIVE_ALPHA;
        limitBreakLuna.Text = NONE_TEXT;
        ZunaLabelColor.UpdateLabelColor(limitBreakLuna, ZunaLabelColor.ColorType.NORMAL_WHITE2_NUM, true);
    }

    /// <summary>Offered for a shortage of luna; the screen itself decides through <see cref="SetExecuteButton"/>.</summary>
    public void ShortLunaUI()
    {
        limitBreakButton.enabledCollider = false;
        if (limitBreakButton.widget is { } widget)
            widget.Alpha = INACTIVE_ALPHA;
        limitBreakLunaBase.Alpha = 1;
        ZunaLabelColor.UpdateLabelColor(limitBreakLuna, ZunaLabelColor.ColorType.DANGER_PINK1_NUM, true);
    }

    /// <summary>
    /// Changes the look and the collider only; itemStatus and lunaStatus stay as they are, and the
    /// display still checks them on a tap.
    /// </summary>
    public void EnoughLunaUI()
    {
        limitBreakButton.enabledCollider = true;
        if (limitBreakButton.widget is { } widget)
            widget.Alpha = 1;
        limitBreakLunaBase.Alpha = 1;
        ZunaLabelColor.UpdateLabelColor(limitBreakLuna, ZunaLabelColor.ColorType.NORMAL_WHITE2_NUM, true);
    }

    /// <summary>
    /// Leaves the luna price and its colour alone, unlike ShortLunaUI.
    /// </summary>
    public void ShortItemUI()
    {
        limitBreakButton.enabledCollider = false;
        if (limitBreakButton.widget is { } widget)
            widget.Alpha = INACTIVE_ALPHA;
    }

    public void LoadBaseTexture(UserCardInfo card)
    {
        // A thumbnail whose owner has been destroyed counts as missing, so it is reused only when
        // it exists and is still alive.
        if (baseCardThumb == null || !baseCardThumb.Owner.IsAlive)
        {
            baseCardThumb = ZunaThumbnailController.Create(baseCard, ZunaThumbnailController.ThumbSize.SIZE_L);
            baseCardThumb.SetDepthWithRoot(3);
        }
        baseCardThumb.UpdateCard(card);
    }

    public void SetUIColor(Color color)
    {
        // Each widget keeps its own alpha, so a translucent one stays translucent under the new
        // colour.
        foreach (var widget in changeColorWidgets)
            widget.Color = color with { A = widget.Color.A };
    }

    public void RegisterFadeAnimation(Widget widget)
    {
        // The running fade is ended first, so that repeated calls do not leave two loops working
        // at once.
        StopFade();
        _loopFade = ZunaCommonAnimation.LoopFadeAnim(widget);
        _loopFade.Play();
    }

    void StopFade()
    {
        _loopFade?.Kill();
        _loopFade = null;
    }

    public void DisableTask()
    {
        StopFade();
        if (baseCardThumb != null && baseCardThumb.Owner.IsAlive)
            Life.Destroy(baseCardThumb.Owner);
        // Cleared so that the next LoadBaseTexture builds a new thumbnail.
        baseCardThumb = null;
        materials.ForEach(material => material.DisableTask());
    }
}

/// <summary>One material of a limit break: the item with what is held against what is needed, masked with a balloon when short.</summary>
public sealed partial class CardLimitMaterialController : ComponentExtend
{
    [Filled] public SceneObject texBase = null!;
    [Filled] public Sprite maskSprite = null!;
    [Filled] public SceneObject helpBaroon = null!;
    [Filled] public Sprite baseSprite = null!;

    /// <summary>The panel of the shade and the balloon, which lie over the thumbnail.</summary>
    [Filled] public Panel overPanel = null!;

    ZunaThumbnailController? materialThumb;

    /// <summary>
    /// Builds the thumbnail once; both Set overloads call it first, so they can rely on
    /// materialThumb.
    /// </summary>
    public void Setup()
    {
        if (materialThumb != null)
            return;
        materialThumb = ZunaThumbnailController.Create(texBase, ZunaThumbnailController.ThumbSize.SIZE_M);
        materialThumb.SetDepthWithRoot(3);
        materialThumb.ActiveDetailWindow(true);
    }

    public void Set(ItemInfo item, int owned, int needed)
    {
        Setup();
        var thumb = materialThumb!;
        thumb.UpdateItem(item, new ItemExtendThumbController.ExtendItemParam(ItemExtendThumbController.ItemExtendType.VALUE,
            owned.ToString(System.Globalization.CultureInfo.InvariantCulture), needed.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        thumb.UpdateItemExpandLabel(owned < needed ? ZunaLabelColor.ColorType.SP_STRONG : ZunaLabelColor.ColorType.SP_NORMAL_NUM);
        thumb.Owner.Active = true;
        thumb.button.enabledCollider = true;
        baseSprite.Owner.Active = false;
        // Short means owned below needed: 3 of 5 shows the shade and the balloon, 5 of 5 shows
        // neither.
        helpBaroon.Active = maskSprite.Owner.Active = owned < needed;
    }

    /// <summary>
    /// Blanks the slot by hiding the thumbnail, not destroying it; the base sprite takes its place
    /// until an item is set.
    /// </summary>
    public void Set()
    {
        Setup();
        materialThumb!.Owner.Active = false;
        baseSprite.Owner.Active = true;
        maskSprite.Owner.Active = false;
        helpBaroon.Active = false;
        materialThumb.button.enabledCollider = false;
    }

    public void DisableTask()
    {
    }
}
