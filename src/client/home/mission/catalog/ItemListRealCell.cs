/*
 * Draws one visible row of the item list and reports taps on its use button. Create builds the
 * cell from a template, OnCreated wires the button and the thumbnail, and the list then calls
 * UpdateCellView whenever the cell is to show another row. The cell decides nothing about the use
 * itself: it passes its current item to the registered action.
 */
using Halden;
using Network;

namespace Home.ItemCatalog;

/// <summary>A visible row: the item's thumbnail, name, text and count, and its use button.</summary>
public sealed partial class ItemListRealCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/ItemCatalog/ItemListRealCell";
    public const int THUMB_DEPTH = 5;
    const int DEFAULT_THUMB_SIZE = 108;

    [Filled] public Widget _container = null!;
    [Filled] public Widget _background = null!;
    [Filled] public Widget _thumbWidget = null!;
    [Filled] public Label _nameLbl = null!;
    [Filled] public Label _descriptionLbl = null!;
    [Filled] public Label _totalCountLbl = null!;
    [Filled] public ZunaButtonBase _useBtn = null!;

    Action<UserItemInfo>? _onItemUseBehaviour;
    UserItemInfo? _itemInfo;
    public ZunaThumbnailController? thumbController;

    public Widget CellBase => _container;

    public UserItemInfo? itemInfo => _itemInfo;

    public static ItemListRealCell Create(string template)
    {
        var cell = Templates.Instantiate<ItemListRealCell>(template);
        // The width comes from the built row, as the layout can also be made narrower, while the
        // height is the same for every width.
        cell.SetCellArea(Vector3.Zero, new Vector3(cell._container.Width, Height, 1));
        return cell;
    }

    protected override void OnCreated()
    {
        // Reads _itemInfo at the tap, so a recycled cell acts on the item it shows now and not on
        // an earlier one.
        _useBtn.onClick = () =>
        {
            if (_itemInfo != null)
                _onItemUseBehaviour?.Invoke(_itemInfo);
        };
        thumbController = ZunaThumbnailController.Create(_thumbWidget.Owner, DEFAULT_THUMB_SIZE);
        thumbController.SetDepthWithRoot(THUMB_DEPTH);
        thumbController.ActiveBackground(true);
        thumbController.ActiveDetailWindow(true);
    }

    /// <summary>
    /// Keeps one action only; registering again replaces the earlier one.
    /// </summary>
    public void RegisterOnItemUseBehaviour(Action<UserItemInfo> action) => _onItemUseBehaviour = action;

    public void ChangeTumbSize(int thumbSize) => thumbController?.SetSize(thumbSize);

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        // Data of another type gives null: the texts then stay as they were and the button does
        // nothing.
        _itemInfo = (newCellData as ItemListVirtualCell)?.itemInfo;
        if (_itemInfo is not { } item)
            return;
        // Keys and items have separate thumbnail calls, so the id must go to the one that matches
        // its kind.
        if (item.key != null)
            thumbController?.UpdateKeyItem(item.itemId, false);
        else
            thumbController?.UpdateItem(item.itemId, null);
        _nameLbl.Text = item.name;
        _descriptionLbl.Text = item.description;
        _totalCountLbl.Text = Utility.ConvertItemMaxQuantityText(item.quantity);
    }
}
