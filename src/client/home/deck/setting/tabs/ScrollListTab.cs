using Halden;
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

/// <summary>
/// A strip of tabs of given widths, side by side from the left. It stays centred and still while the tabs fit the screen, and
/// scrolls from its left end when they do not. The active tab ignores taps; a locked strip ignores all.
/// </summary>
public sealed partial class ScrollListTab : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Parts/BattleSetting/ScrollListTab";

    [Filled] public Widget container = null!;
    [Filled] public ScrollListTabCell tabCell = null!;
    [Filled] public ScrollView scrl = null!;

    readonly List<ScrollListTabCell> tabs = [];

    public int cellIndex { get; private set; }

    /// <summary>The widths of the tabs so far, which is where the next one starts.</summary>
    public int boxWidth { get; private set; }

    public Action<int>? OnTabClick { get; set; }

    public int Count => tabs.Count;

    public IReadOnlyList<ScrollListTabCell> Tabs => tabs;

    public void AddTab(string label, int width)
    {
        var cell = ScrollListTabCell.Create(tabCell, label, width, 0);
        cell.Index = cellIndex;
        cell.OnTabClick = index => OnTabClick?.Invoke(index);
        cell.Owner.Active = true;
        cell.Owner.Placement.SetParent(container.Placement, keepWorld: false);
        cell.SetLayer(container.Owner.Layer);
        cell.SetHorizonalAnchor(container.Placement, boxWidth);
        tabs.Add(cell);
        boxWidth += cell.width;
        container.Width += cell.width;
        cellIndex++;
    }

    public void SetActiveTab(int index)
    {
        for (int i = 0; i < tabs.Count; i++)
            tabs[i].SetActive(i == index);
    }

    /// <summary>Centred and still when the tabs fit the screen, one as wide as the screen too; else draggable from the left end.</summary>
    public void SetupListPosition()
    {
        scrl.IsEnabled = true;
        bool scrolls = boxWidth > MathF.Floor(ScreenManager.ScreenSize.X);
        scrl.ContentPivot = scrolls ? Pivot.Left : Pivot.Centre;
        ResetPosition();
        if (!scrolls)
            scrl.IsEnabled = false;
    }

    public void ResetPosition()
    {
        // Each tab was anchored to the strip's left edge as it stood then, before the tabs after it widened the strip both ways.
        container.UpdateAnchors();
        foreach (var tab in tabs)
            tab.tabBase.UpdateAnchors();
        scrl.ResetPosition();
    }

    public void SetActionEnabled(bool enable)
    {
        foreach (var tab in tabs)
            tab.SetActionLock(!enable);
    }

    /// <summary>Removes every tab; the handler stays.</summary>
    public void ClearTabList()
    {
        SetActionEnabled(false);
        foreach (var tab in tabs)
            Life.Destroy(tab.Owner);
        tabs.Clear();
        cellIndex = 0;
        container.Width = 0;
        boxWidth = 0;
    }

    public void SetSimpleNotiActive(int index)
    {
        if (index < Count)
            tabs[index].SetNotiActive(true);
    }

    /// <summary>A strip of the screen's width over a clipped, sideways scroll view, with its one tab template kept hidden.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ScrollListTab c)
    {
        var root = Box(Places.ScreenWidth, ScrollListTabCell.Height, "ScrollListTab");
        root.Owner.Add<Panel>().ClipTo(Places.ScreenWidth, ScrollListTabCell.Height + 8);
        c.scrl = root.Owner.Add<ScrollView>();
        c.scrl.Axis = Axis.Horizontal;
        c.scrl.ContentPivot = Pivot.Centre;
        c.container = Box(0, ScrollListTabCell.Height, "Container");
        c.tabCell = ScrollListTabCell.Build();
        c.tabCell.Owner.Active = false;
        return root.Holding(c.container, c.tabCell.tabBase).Owner;
    }
}
