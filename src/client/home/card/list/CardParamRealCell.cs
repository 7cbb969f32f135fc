/*
 * Draws one card as a wide row and is refilled as the list moves: SetUp wires the callbacks, then
 * UpdateCellView rewrites the same objects for the virtual cell it is handed. The thumbnail and
 * skill icons are created on the first fill and kept, whereas trait parts are destroyed and
 * rebuilt, since their number and widths differ between cards. A tap reaches the screen through
 * clickCallback, and a held skill icon through OpenSkillPopup. Tint sets the colours for both
 * press and release, and closes each fill.
 */
using Halden;
using Network;

namespace Home.Card;

/// <summary>
/// A row of the card list's parameter layout: the card, its name and battle values, the icons of its four skill slots (held, they
/// explain the skill) and its traits, the locked ones greyed. The row darkens while pressed.
/// </summary>
public sealed partial class CardParamRealCell : CardThumbRealCell
{
    static readonly Color _PRESS_UI_COLOR = new(148 / 255f, 148 / 255f, 148 / 255f, 1);

    [Filled] public Widget animationBase = null!;
    [Filled] public Widget cardThumbParent = null!;
    [Filled] public Label cardName = null!;
    [Filled] public Label attackLabel = null!;
    [Filled] public Label defenseLabel = null!;
    [Filled] public Label healthLabel = null!;
    [Filled] public List<Widget> skillParents = [];
    [Filled] public List<Widget> changeColorWidgets = [];
    [Filled] public List<Label> paramLabels = [];
    [Filled] public Label inherenceLabel = null!;
    [Filled] public Widget inherenceContainer = null!;
    [Filled] public Template inherencePrefab = null!;

    readonly List<ZunaThumbnailController> skillIcons = [];
    ZunaThumbnailController? cardThumb;
    Color attrColor = Color.White;
    readonly List<CardParamInherence> inherences = [];
    Action<CardThumbVirtualCell?>? clickCallback;

    /// <summary>Runs when a skill icon is held: the skill, its level and the icon.</summary>
    public Action<SkillInfo, int, ZunaThumbnailController>? OpenSkillPopup;

    public static new CardParamRealCell Create() => Templates.Instantiate<CardParamRealCell>(ROW_PATH);

    public CardParamRealCell SetUp(HomeSceneManager.DisplayState disp, Action<CardThumbVirtualCell?>? click)
    {
        (_disp, clickCallback) = (disp, click);
        // The virtual cell is looked up at the moment of the tap, so a reused row reports the card
        // it shows now.
        ClickAction = cell => ClickCellAction(GetVirtualCell() as CardThumbVirtualCell);
        PressAction = OnPress;
        ReleaseAction = OnRelease;
        LongPressAction = null;
        return this;
    }

    public void ClickCellAction(CardThumbVirtualCell? vCell) => clickCallback?.Invoke(vCell);

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        // A cell of another type, or one without a card, leaves the row showing what it had.
        if (newCellData is not CardThumbVirtualCell { userCard: { } card } item)
            return;
        _virtual = item;
        if (cardThumb == null)
        {
            cardThumb = ZunaThumbnailController.Create(cardThumbParent.Owner, cardThumbParent.Width);
            cardThumb.SetDepthWithRoot(cardThumbParent.Depth + 2);
            // With its own collider off, the thumbnail leaves touches to the hit box of the whole
            // row.
            cardThumb.button.enabledCollider = false;
        }
        cardThumb.UpdateCard(card);
        SetSkills(card);
        var values = card.GetParameter(false);
        attackLabel.Text = values.attack.ToString(System.Globalization.CultureInfo.InvariantCulture);
        defenseLabel.Text = values.defense.ToString(System.Globalization.CultureInfo.InvariantCulture);
        healthLabel.Text = values.health.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowName(card.masterCard.name);
        SetInherences(card);
        attrColor = GameDefine.ATTRIBUTE_COLOR.GetValueOrDefault(card.masterCard.attribute, Color.White);
        // Must stay last: it clears a pressed look left from the previous card, and it colours the
        // new trait parts and the rule, which need attrColor already set.
        OnRelease(this);
    }

    /// <summary>A card's name, its keeper's and its title, on one line while it fits there a little smaller, else on two.</summary>
    void ShowName(string name)
    {
        // Back to one line first, since the previous card may have left two. The text then shrinks
        // to fit: a name printed at 18 keeps its single line, while one pushed down to the minimum
        // of 17 gets a second.
        cardName.MaxLines = 1;
        cardName.Text = name;
        if (cardName.PrintedFontSize <= cardName.MinFontSize)
            cardName.MaxLines = 2;
    }

    void SetSkills(UserCardInfo card)
    {
        var skills = card.masterCard.skills.GetSkillList();
        // A card without levels counts as level 1 in four slots. If the list is shorter than the
        // slots, the missing entries read as 0 further down.
        var levels = card.skillLevels?.GetList() ?? [1, 1, 1, 1];
        // Icons are made once, in slot order, so one index serves icons, skills and levels alike.
        if (skillIcons.Count == 0)
        {
            foreach (var parent in skillParents)
            {
                var icon = ZunaThumbnailController.Create(parent.Owner, parent.Width);
                icon.SetDepthWithRoot(parent.Depth + 10);
                skillIcons.Add(icon);
            }
        }
        for (int i = 0; i < skillIcons.Count; i++)
        {
            var icon = skillIcons[i];
            if (skills.ElementAtOrDefault(i) is { } skill)
            {
                int level = levels.ElementAtOrDefault(i);
                icon.Owner.Active = true;
                icon.UpdateSkill(skill, level);
                icon.button.enabledCollider = true;
                icon.button.longPressThresholdTime = GameDefine.SKILL_ICON_LONG_PRESS_TIME;
                // Replaced on every fill, and the captured variables belong to this pass of the
                // loop, so each icon opens its own current skill.
                icon.button.onLongPress = () => PressSkillAction(skill, level, icon);
            }
            else
            {
                icon.Owner.Active = false;
                icon.button.enabledCollider = false;
            }
        }
    }

    void SetInherences(UserCardInfo card)
    {
        foreach (var part in inherences)
            Life.Destroy(part.Owner);
        inherences.Clear();
        // The container starts 4 left of the caption, which is 70 wide, so 76 puts the first trait
        // 2 past the caption's end.
        int x = 76;
        foreach (var slot in card.masterCard.inherences)
        {
            // A trait the master data lacks is skipped and takes up no room.
            if (ZunaDataManager.GetMaster().GetInherence(slot.id) is not { } inherence)
                continue;
            var part = inherencePrefab.Instantiate<CardParamInherence>(inherenceContainer.Placement);
            SetLayer(part.Owner, inherenceContainer.Owner.Layer);
            // Sets partsWidth, which the anchoring and the next offset both read, so it has to
            // come first. A slot of phase 2 stays locked for a card in phase 1.
            part.SetInherence(inherence.name, card.phase >= slot.phase);
            part.SetHorizontalAnchor(inherenceContainer.Placement, x);
            // The width includes the padlock of a locked trait: a 50-wide name with a 24-wide lock
            // takes 74, so after a start at 76 the next part begins at 168.
            x += part.partsWidth + 18;
            inherences.Add(part);
        }
    }

    public void PressSkillAction(SkillInfo skill, int level, ZunaThumbnailController thumb) => OpenSkillPopup?.Invoke(skill, level, thumb);

    public void OnPress(ListRealCellBase cell) => Tint(true);

    public void OnRelease(ListRealCellBase cell) => Tint(false);

    void Tint(bool pressed)
    {
        var light = pressed ? _PRESS_UI_COLOR : Color.White;
        animationBase.Color = light;
        // The thumbnail is still null if a press arrives before the first fill.
        cardThumb?.button.SetColorImmidiate(light);
        foreach (var icon in skillIcons)
            icon.button.SetColorImmidiate(light);
        // The rule keeps its attribute colour and is dimmed to 0.8 of it, where the other parts
        // take the shared grey.
        foreach (var widget in changeColorWidgets)
            widget.Color = pressed ? attrColor * 0.8f : attrColor;
        foreach (var label in paramLabels.Append(cardName).Append(inherenceLabel))
            label.Color = light;
        // Goes through the part's own setter, which puts back the faded alpha of a locked name
        // after recolouring.
        foreach (var part in inherences)
            part.color = light;
    }
}
