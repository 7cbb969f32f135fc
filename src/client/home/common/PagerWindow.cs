/*
 * Lets the player pick a page number from a popup drum. OpenWindow builds the holder, its window
 * and the drum but leaves the popup unopened, so the caller sets OnSelectedPage and then calls
 * Open. As the drum settles, its centring part reports the item in the middle, and PagerContent
 * reads the page back from that item's label. OK passes this page to OnSelectedPage and then
 * closes the popup.
 */
using System.Globalization;
using Halden;

namespace Home;

/// <summary>A small popup with a drum of page numbers from 1 to a maximum; OK hands the page in the middle to the caller.</summary>
public sealed class PagerWindow : ComponentExtend
{
    const int WindowHeight = 524;

    ZunaCommonWindowBase _window = null!;
    PagerContent _content = null!;

    public Action<int>? OnSelectedPage;

    public int CurrentPage => _content.currentPage;

    public PagerContent content => _content;

    public static PagerWindow OpenWindow(SceneObject parent, int maxPageCount)
    {
        var go = new SceneObject("PagerWindow", parent.Placement);
        go.SetLayerDeep(parent.Layer);
        var pager = go.Add<PagerWindow>();
        pager._window = ZunaCommonWindowBase.CreateCommonWindow(go);
        pager._content = PagerContent.Create(pager._window.baseSprite.Owner);
        pager._content.SetModules(maxPageCount);
        pager._window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S, WindowHeight)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("ui.pager.title"))
            .SetContentsAnchor<ZunaCommonWindowBase>(pager._content.Owner);
        pager._window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
        {
            // The callback runs while the holder still exists, because Close destroys it at once
            // and the page is read from its content.
            pager.OnSelectedPage?.Invoke(pager.CurrentPage);
            pager.Close();
        });
        return pager;
    }

    public void Open() => _window.Open();

    /// <summary>Starts the close and takes the holder with its window away at once, so that no second OK reaches them.</summary>
    public void Close()
    {
        _window.Close();
        Life.DestroyNow(Owner);
    }
}

/// <summary>The drum of page numbers; the page that comes to rest in the middle is the current one, 1 until one does.</summary>
public sealed class PagerContent : ComponentExtend
{
    public const int PAGING_ITEM_HEIGHT = DrumContent.PAGING_ITEM_HEIGHT;
    const string _PREFAB_PATH = "Prefabs/Window/PagerWindow/PagerContent";
    const string ItemPath = "Prefabs/Window/PagerWindow/PagerItem";

    [Filled] public ScrollView _scrollView = null!;
    [Filled] public SceneObject _container = null!;
    [Filled] public Template _pagerItemPrefab = null!;
    public Action<int>? selectedItemCallback;
    /// <summary>
    /// Stays 1 if OK is pressed before any item has been reported, and also when the drum has no
    /// items.
    /// </summary>
    int _currentSelectedItem = 1;

    public int currentPage => _currentSelectedItem;

    protected override void OnCreated()
    {
        // Needs _container filled by the layout before creation, otherwise no choice would reach
        // this class.
        _container.Get<ChildCentring>()!.Chosen += OnSelectedItem;
        _currentSelectedItem = 1;
    }

    public static PagerContent Create(SceneObject parent)
    {
        var content = Templates.Find(_PREFAB_PATH).BuildDormant();
        content.SetLayerDeep(parent.Layer);
        return content.Wake(parent.Placement).Get<PagerContent>()!;
    }

    public void Setup(int listCount) => SetModules(listCount);

    /// <summary>
    /// Adds items numbered from 1 downwards and removes none, so call it once per drum: a second
    /// call would start again at the top, over the first items. A count of 3 gives labels 1, 2 and
    /// 3 at Y 0, minus one item height and minus two; a count of 0 adds nothing.
    /// </summary>
    public void SetModules(int listCount)
    {
        for (int i = 0; i < listCount; i++)
        {
            var item = CreatePagingItem();
            item.Get<Label>()!.Text = (i + 1).ToString(CultureInfo.InvariantCulture);
            var position = item.Placement.LocalPosition;
            item.Placement.LocalPosition = position with { Y = -PAGING_ITEM_HEIGHT * i };
            AddChildWithLocalTransform(item, _container);
        }
        _scrollView.ResetPosition();
    }

    /// <summary>
    /// The label's text is the only record of an item's page, so it must stay a plain invariant
    /// number, as SetModules writes it. An item without a label, or with other text, leaves the
    /// current page as it was.
    /// </summary>
    public void OnSelectedItem(SceneObject item)
    {
        if (item.Get<Label>() is { } label && int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int page))
            _currentSelectedItem = page;
    }

    public void ResetScroll() { }

    public SceneObject CreatePagingItem()
    {
        var go = _pagerItemPrefab.BuildDormant();
        SetLayer(go, Owner.Layer);
        return go.Wake();
    }

    [Template(_PREFAB_PATH)]
    internal static SceneObject Layout(PagerContent c)
    {
        var (root, view, container) = DrumColumn.Build("PagerContent");
        (c._scrollView, c._container, c._pagerItemPrefab) = (view, container, Templates.Find(ItemPath));
        return root.Owner;
    }

    [Template(ItemPath)]
    internal static SceneObject ItemLayout() => DrumColumn.Item("PagerItem").Owner;
}
