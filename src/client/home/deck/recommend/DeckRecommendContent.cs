/*
 * Create makes the content under a parent, and the caller must then run SetContent, which fills
 * the four button lists, resets the choices and connects the taps. A tap in the attribute, target
 * or parameter group goes through Choose, which leaves one button on; weapon buttons have no
 * callback and switch independently. The buttons' active flags are the only record of the choice,
 * and GetRecommendType reads them when asked. Before SetContent the lists are empty, so it would
 * report no attribute, no weapons, all cards and attack.
 */
using GameEnum;
using Halden;
using Attribute = GameEnum.Attribute;

namespace Home.Card;

/// <summary>
/// The sixteen check buttons of the recommendation window in one scrolling cell: one attribute or none, any weapons, main and
/// sub cards or sub cards only, and attack or all parameters. Every opening starts from no attribute, no weapon, all, attack.
/// </summary>
public sealed partial class DeckRecommendContent : ComponentExtend
{
    /// <summary>
    /// Also the path on the Template attribute of Layout; Create finds the layout through it.
    /// </summary>
    public const string PREFAB_PATH = "Prefabs/Window/DeckRecommendContent";

    [Filled] public CheckButtonBase redButton = null!, blueButton = null!, greenButton = null!, whiteButton = null!, blackButton = null!;
    [Filled] public CheckButtonBase statusButton = null!;
    [Filled] public CheckButtonBase swordButton = null!, lanceButton = null!, hammerButton = null!, shotelButton = null!;
    [Filled] public CheckButtonBase satelliteButton = null!, gunButton = null!;
    [Filled] public CheckButtonBase allButton = null!, subButton = null!;
    [Filled] public CheckButtonBase attackParameterButton = null!, allParameterButton = null!;
    [Filled] public Panel scrollPanel = null!;
    [Filled] public ListDragArea listDragArea = null!;
    [Filled] public ListRealCellBase dragCell = null!;
    [Filled] public Widget dragCellWidget = null!;

    List<ListVirtualCellBase> cellList = [];

    public List<CheckButtonBase> attributeButtons { get; private set; } = [];
    /// <summary>
    /// The order matters: GetRecommendType matches these buttons to weapon types by position.
    /// </summary>
    public List<CheckButtonBase> weaponButtons { get; private set; } = [];
    public List<CheckButtonBase> targetButtons { get; private set; } = [];
    public List<CheckButtonBase> parameterButtons { get; private set; } = [];

    public static DeckRecommendContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<DeckRecommendContent>(PREFAB_PATH);
        // The content takes its place relative to the parent, and its whole tree moves to the
        // parent's layer.
        content.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    public void SetContent()
    {
        SetDragArea();
        attributeButtons = [blueButton, redButton, greenButton, blackButton, whiteButton, statusButton];
        weaponButtons = [swordButton, lanceButton, hammerButton, shotelButton, satelliteButton, gunButton];
        targetButtons = [allButton, subButton];
        parameterButtons = [attackParameterButton, allParameterButton];
        Group(attributeButtons, statusButton, OnTapAttributeButton);
        // No chosen button and no callback: all weapons start off, and each tap affects only its
        // own button.
        Group(weaponButtons, null, null);
        Group(targetButtons, allButton, OnTapTargetButton);
        Group(parameterButtons, attackParameterButton, OnTapParameterButton);
    }

    public void SetDragArea()
    {
        var area = scrollPanel.Area;
        // Dragging is accepted exactly where the list is visible, in the panel's own area.
        var rect = Rect.FromCenter(area.Center, area.Size);
        (listDragArea.DragRect, listDragArea.ViewRect) = (rect, rect);
        // Cleared first, so that calling SetContent again does not add the same cell twice.
        listDragArea.ListClear();
        listDragArea.CellAdd(dragCell);
        // One virtual cell with the size of the real one gives the list its scroll length.
        cellList = [new DeckRecommendCell { Index = 0, Size = new Vector2(dragCellWidget.Width, dragCellWidget.Height) }];
        listDragArea.CellHeight = dragCellWidget.Height;
        listDragArea.SortUpdate();
        listDragArea.SetVirtualCellList(cellList);
        // Comes last, once the rectangles, the real cell and the virtual list are all in place.
        listDragArea.SetInitialize();
    }

    static void Group(List<CheckButtonBase> buttons, CheckButtonBase? chosen, Action<CheckButtonBase, bool>? change)
    {
        foreach (var button in buttons)
        {
            // With chosen null no button matches, so the whole group is switched off.
            button.SetStatus(button == chosen);
            // The default button can be tapped too until the first choice is made; such a tap ends
            // with it on, because Choose sets the tapped button active.
            button.enabledCollider = true;
            button.callback = change;
        }
    }

    /// <summary>
    /// The active flag is not used: Choose sets the state of the whole group from which button was
    /// tapped, whatever that button switched itself to.
    /// </summary>
    public void OnTapAttributeButton(CheckButtonBase button, bool active) => Choose(attributeButtons, button);

    public void OnTapTargetButton(CheckButtonBase button, bool active) => Choose(targetButtons, button);

    public void OnTapParameterButton(CheckButtonBase button, bool active) => Choose(parameterButtons, button);

    // One of a group: the tapped button is on and cannot be clicked off; the others are off and can be chosen.
    static void Choose(List<CheckButtonBase> group, CheckButtonBase tapped)
    {
        foreach (var button in group)
        {
            button.SetStatus(button == tapped);
            button.enabledCollider = button != tapped;
        }
    }

    public DeckRecommendInfo GetRecommendType()
    {
        var attributeButton = attributeButtons.FirstOrDefault(button => button.active);
        var targetButton = targetButtons.FirstOrDefault(button => button.active);
        var parameterButton = parameterButtons.FirstOrDefault(button => button.active);
        // Buttons are compared by identity, so the order of attributeButtons does not matter.
        // statusButton, or no active button, falls through to null, meaning any attribute.
        Attribute? attr =
            attributeButton == redButton ? Attribute.RED
            : attributeButton == blueButton ? Attribute.BLUE
            : attributeButton == greenButton ? Attribute.GREEN
            : attributeButton == whiteButton ? Attribute.WHITE
            : attributeButton == blackButton ? Attribute.BLACK
            : null;
        // Must stay in the same order as weaponButtons in SetContent. With buttons 1 and 5 active
        // the result is LANCE and GUN; a weapon added to one list only would shift the pairs or
        // run past the end.
        WeaponType[] order = [WeaponType.SWORD, WeaponType.LANCE, WeaponType.HAMMER, WeaponType.SHOTEL, WeaponType.SATELLITE, WeaponType.GUN];
        // A deferred query: the active flags are read when the sequence is enumerated, not on this
        // line.
        var weapons = weaponButtons.Select((button, i) => (button, weapon: order[i])).Where(pair => pair.button.active).Select(pair => pair.weapon);
        // Anything other than subButton counts as ALL, and anything other than allParameterButton
        // as ATTACK.
        return new DeckRecommendInfo(attr, weapons,
            targetButton == subButton ? DeckRecommendInfo.TARGET_TYPE.SUB_ONLY : DeckRecommendInfo.TARGET_TYPE.ALL,
            parameterButton == allParameterButton ? DeckRecommendInfo.PARAMETER_TYPE.ALL : DeckRecommendInfo.PARAMETER_TYPE.ATTACK);
    }
}

/// <summary>The one place of the window's list, as large as the cell of buttons.</summary>
public sealed class DeckRecommendCell : ListVirtualCellBase
{
    /// <summary>
    /// Set from the cell widget in SetDragArea and handed to the list through CellSize.
    /// </summary>
    public Vector2 Size;

    public override Vector2 CellSize => Size;
}
