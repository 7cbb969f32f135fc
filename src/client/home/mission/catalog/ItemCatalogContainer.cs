using Halden;
using Network;

namespace Home.ItemCatalog;

/// <summary>The list of the catalogue and, when nothing ordinary is held, the message in its place.</summary>
public sealed class ItemCatalogContainer : ComponentExtend
{
    [Filled] public ItemListController _itemListController = null!;
    [Filled] public NoItemListController _noitemListController = null!;

    public IEnumerator Initialize(Action<UserItemInfo?> onSwitchDisplayBlack)
    {
        yield return StartRoutine(_itemListController.Initialize(Owner, onSwitchDisplayBlack));
        // The message tells that no ordinary item is held: the day's quest keys may stand in the list above it.
        if (_itemListController.HasItemList)
        {
            _noitemListController.Show(false);
            _itemListController.OnItemEmpty = ShowItemEmpty;
            _itemListController.ActiveList(false);
        }
        else
        {
            ShowItemEmpty();
        }
    }

    public void AppearListAnimation() => _itemListController.AppearListAnimation();

    public void SetActiveItemScroll(bool active) => _itemListController.SetActiveItemScroll(active);

    public void ShowItemEmpty() => _noitemListController.Show(true);
}

/// <summary>The message that no item is held.</summary>
public sealed class NoItemListController : ComponentExtend
{
    [Filled] public SceneObject _noItemMessageArea = null!;
    [Filled] public Label _noItemMessageLabel = null!;

    public void Show(bool shown)
    {
        _noItemMessageArea.Active = shown;
        if (shown)
            _noItemMessageLabel.Text = Localize.Get("item_catalog.no_item.message");
    }
}
