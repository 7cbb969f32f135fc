using System.Globalization;
using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// A small popup with a drum of labelled values: the one that comes to rest in the middle is the choice, and OK hands it to the caller.
/// Four ready-made drums give the month, day, hour and minute of a date.
/// </summary>
public sealed class DrumWindow : ZunaCommonWindowBase
{
    public const int DATE_FONT_SIZE = 60;
    public const ZunaLabelColor.ColorType DATE_FONT_TYPE = ZunaLabelColor.ColorType.NORMAL_GRAY_NUM;
    const int WindowHeight = 484;

    DrumContent? _content;

    public DrumContent? content => _content;

    /// <summary>Builds the popup unopened; OK runs <paramref name="onselect"/> with the centred item, or none, and closes it.</summary>
    public static DrumWindow CreateWindow(SceneObject parent, string title, List<DrumItemVirtualCell> list, Action<DrumItem?>? onselect,
        ZunaLabelColor.ColorType type, int fontSize)
    {
        var window = Create<DrumWindow>(parent);
        var content = window._content = DrumContent.Create(window.baseSprite.Owner);
        content.SetModules(list, type, fontSize);
        content.OnSelectedPage = onselect;
        window.SetTitle<DrumWindow>(title).SetWindowSize<DrumWindow>(WindowSize.SIZE_S, WindowHeight).SetContentsAnchor<DrumWindow>(content.Owner);
        window.AddWindowButton(ButtonType.SINGLE_OK, () =>
        {
            content.OnSelect();
            window.Close();
        });
        return window;
    }

    public static DrumWindow CreateMonthWindow(SceneObject parent, Action<DrumItem?>? onselect) =>
        DateWindow(parent, "contact.form.popup_month", 1, 12, "D", onselect);

    public static DrumWindow CreateDayWindow(SceneObject parent, Action<DrumItem?>? onselect) =>
        DateWindow(parent, "contact.form.popup_day", 1, 31, "D", onselect);

    /// <summary>The hours of a day, 00 to 23.</summary>
    public static DrumWindow CreateHourWindow(SceneObject parent, Action<DrumItem?>? onselect) =>
        DateWindow(parent, "contact.form.popup_hour", 0, 23, "D2", onselect);

    public static DrumWindow CreateMinuteWindow(SceneObject parent, Action<DrumItem?>? onselect) =>
        DateWindow(parent, "contact.form.popup_minute", 0, 59, "D2", onselect);

    static DrumWindow DateWindow(SceneObject parent, string title, int first, int last, string format, Action<DrumItem?>? onselect)
    {
        var values = Enumerable.Range(first, last - first + 1)
            .Select(value => new DrumItemVirtualCell(value.ToString(format, CultureInfo.InvariantCulture), value)).ToList();
        return CreateWindow(parent, Localize.Get(title), values, onselect, DATE_FONT_TYPE, DATE_FONT_SIZE);
    }
}

/// <summary>A value of a drum with its label.</summary>
public sealed record DrumItemVirtualCell(string label, int value);

/// <summary>The drum: a column of items that a scroll view brings to rest with one of them in the middle.</summary>
public sealed class DrumContent : ComponentExtend
{
    public const int PAGING_ITEM_HEIGHT = 60;
    const string _PREFAB_PATH = "Prefabs/Window/DrumWindow/DrumContent";

    [Filled] public ScrollView _scrollView = null!;
    [Filled] public SceneObject _container = null!;
    public Action<int>? selectedItemCallback;
    DrumItem? _currentSelectedItem;
    public Action<DrumItem?>? OnSelectedPage;

    public DrumItem? CurrentSelectedItem => _currentSelectedItem;

    protected override void OnCreated()
    {
        _container.Get<ChildCentring>()!.Chosen += OnSelectedItem;
        _currentSelectedItem = null;
    }

    public static DrumContent Create(SceneObject parent)
    {
        var content = Templates.Find(_PREFAB_PATH).BuildDormant();
        content.SetLayerDeep(parent.Layer);
        return content.Wake(parent.Placement).Get<DrumContent>()!;
    }

    public void Setup(List<DrumItemVirtualCell> list, ZunaLabelColor.ColorType type, int fontSize) => SetModules(list, type, fontSize);

    public void SetModules(List<DrumItemVirtualCell> list, ZunaLabelColor.ColorType type, int fontSize)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var item = DrumItem.Create(Owner, list[i], type, fontSize);
            var position = item.Placement.LocalPosition;
            item.Placement.LocalPosition = position with { Y = -PAGING_ITEM_HEIGHT * i };
            AddChildWithLocalTransform(item.Owner, _container);
        }
        _scrollView.ResetPosition();
    }

    public void OnSelectedItem(SceneObject item)
    {
        if (item.Get<DrumItem>() is { } drum)
            _currentSelectedItem = drum;
    }

    public void OnSelect() => OnSelectedPage?.Invoke(_currentSelectedItem);

    public void ResetScroll() { }

    [Template(_PREFAB_PATH)]
    internal static SceneObject Layout(DrumContent c)
    {
        var (root, view, container) = DrumColumn.Build("DrumContent");
        (c._scrollView, c._container) = (view, container);
        return root.Owner;
    }
}

/// <summary>One value of the drum.</summary>
public sealed class DrumItem : ComponentExtend
{
    const string _PREFAB_PATH = "Prefabs/Window/DrumWindow/DrumItem";

    [Filled] public Label _label = null!;
    [Filled] public ZunaLabelColor _labelColor = null!;
    public int value;
    public string label = "";

    public static DrumItem Create(SceneObject parent, DrumItemVirtualCell data, ZunaLabelColor.ColorType type, int fontSize)
    {
        var go = Templates.Find(_PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var item = go.Wake().Get<DrumItem>()!;
        (item.label, item.value) = (data.label, data.value);
        item._label.Text = data.label;
        item._labelColor.UpdateColorType(type, true);
        item._label.FontSize = fontSize;
        return item;
    }

    [Template(_PREFAB_PATH)]
    internal static SceneObject Layout(DrumItem c)
    {
        c._label = DrumColumn.Item("DrumItem");
        c._labelColor = c._label.Owner.Add<ZunaLabelColor>();
        return c._label.Owner;
    }
}

/// <summary>The look shared by the drums: a well with a lit band across its middle and a clipped column that scrolls under it.</summary>
internal static class DrumColumn
{
    public const int Width = 300;
    const int Rows = 5;
    const int Pitch = DrumContent.PAGING_ITEM_HEIGHT;

    public static (Widget Root, ScrollView View, SceneObject Container) Build(string name)
    {
        var root = Well(Surface.Paper, Width, Pitch * Rows + 20, name);
        var band = Cell(Width - 20, Pitch - 6, lit: true, name: "Band");
        root.Holding(band);
        var viewObject = new SceneObject("ScrollView", root.Placement);
        // Two rows of room above the first item and below the last, so that either can rest in the middle.
        var view = viewObject.Attach(new ScrollView { Axis = Axis.Vertical, ContentPivot = Pivot.Top, Padding = Pitch * (Rows / 2) });
        view.Panel.ClipTo(Width, Pitch * Rows);
        view.Panel.Depth = 2;
        var container = new SceneObject("Container", viewObject.Placement);
        container.Placement.LocalPosition = new Vector3(0, Pitch * Rows / 2f - Pitch / 2f, 0);
        container.Add<ChildCentring>();
        return (root, view, container);
    }

    public static Label Item(string name)
    {
        var label = Text(TextStyle.Heading, "", Width - 40, align: TextAlign.Centre, name: name);
        label.Height = Pitch;
        return label;
    }
}
