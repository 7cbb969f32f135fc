/*
 * Builds one group of option rows and carries its values between the rows and the stored settings.
 * OnCreated makes the frame first; then a derived group's OnCreate adds rows through the
 * AddContent methods, which instantiate a row, initialize it and hand it to SetupContent for its
 * place. After that OnInitialize loads the stored values, OnInitializeSetting loads the defaults
 * and OnSave writes the rows back. The shared row list is what lets the group report a change and
 * pass one change action on to its rows.
 */
using Halden;

namespace Home.Option;

/// <summary>A titled group of option rows in a frame; it fills its rows from the stored settings and stores them again.</summary>
public abstract class OptionContentGroup : ComponentExtend
{
    const int RowPitch = 50;
    const int FirstRowY = 100;
    const int FrameBelowRows = 160;

    protected readonly List<OptionContentBase> _contents = [];
    protected OptionContentGroupParts? _parts;

    /// <summary>The cell of the option screen that carries the group; null in the battle's option window.</summary>
    public OptionRealCell? rootCell;

    public virtual string titleText => "";

    public bool changed => _contents.Any(row => row.changed);

    public Action? onChange
    {
        // Reaches the rows that exist at this moment; a row added later does not get the action,
        // so set it after OnCreate.
        set
        {
            foreach (var row in _contents)
                row.onChange = value;
        }
    }

    /// <summary>
    /// Null until OnCreated has made the frame. The page reads its height after OnCreate, when the
    /// rows have already stretched it.
    /// </summary>
    public Widget? baseWidget => _parts?.baseWidget;

    public IReadOnlyList<OptionContentBase> contents => _contents;

    protected override void OnCreated()
    {
        _parts = Templates.Instantiate<OptionContentGroupParts>(OptionContentGroupParts.PREFAB_PATH, Placement);
        _parts.titleText = titleText;
    }

    /// <summary>
    /// Adds the rows. The page sets rootCell after this call, so it is still null here.
    /// </summary>
    public abstract void OnCreate();

    public abstract void OnInitialize();

    public abstract void OnInitializeSetting();

    public abstract IEnumerator OnSave();

    public OptionContentToggle AddContentOnOffToggle(string title, bool on, Action<int>? onChange) =>
        AddContentToggle(title, ["option.button.on", "option.button.off"], true, GetToggleIndex(on), onChange);

    public OptionContentToggle AddContentToggle(string title, string[] toggles, bool isNumFont, int defaultIndex, Action<int>? onChange)
    {
        var toggle = Templates.Instantiate<OptionContentToggle>(OptionContentToggle.PREFAB_PATH, Placement);
        toggle.Initialize(title, toggles, isNumFont, defaultIndex, onChange);
        SetupContent(toggle, 0);
        return toggle;
    }

    public OptionContentSlider AddContentSlider(string title, float value, Action<float>? onChange, Action? onDragFinished)
    {
        var slider = Templates.Instantiate<OptionContentSlider>(OptionContentSlider.PREFAB_PATH, Placement);
        slider.Initialize(title, value, onChange, onDragFinished);
        SetupContent(slider, 0);
        return slider;
    }

    public OptionContentBGMSelect AddContentBGMSelect(string iconName, OptionContentBGMSelect.BGMType bgmType, OptionContentGroup parent,
        Network.BGMInfo? currentInfo, List<Network.BGMInfo> bgmList, int addHeight)
    {
        var row = Templates.Instantiate<OptionContentBGMSelect>(OptionContentBGMSelect.PREFAB_PATH, Placement);
        row.Initialize(iconName, parent, currentInfo, bgmList, bgmType);
        SetupContent(row, addHeight);
        return row;
    }

    /// <summary>Places a row below the others, with extra space above it, and grows the frame to hold it.</summary>
    public void SetupContent(OptionContentBase content, int addHeight)
    {
        content.Placement.SetParent(Placement, keepWorld: false);
        int n = _contents.Count;
        // Without extra space the third row (n = 2) goes to -200 and the frame becomes 260 high.
        // The extra space is not carried over: a row that follows a shifted one must pass the
        // whole shift itself.
        content.Placement.LocalPosition = new(0, -(n * RowPitch + addHeight + FirstRowY), 0);
        if (_parts != null)
            _parts.height = n * RowPitch + addHeight + FrameBelowRows;
        _contents.Add(content);
    }

    public static void UpdateToggle(OptionContentToggle toggle, int index, bool updateInitOnOff)
    {
        // Writing the index runs the row's change actions while the old baseline still stands, so
        // they can see the row as changed; the baseline then moves without a further notification.
        toggle.index = index;
        if (updateInitOnOff)
            toggle.UpdateInitIndex();
    }

    public static void UpdateToggle(OptionContentToggle toggle, bool on, bool updateInitOnOff) =>
        UpdateToggle(toggle, GetToggleIndex(on), updateInitOnOff);

    public static bool IsToggleOn(OptionContentToggle toggle) => toggle.index == 0;

    /// <summary>
    /// Must match the label order in AddContentOnOffToggle: index 0 is on, index 1 is off.
    /// </summary>
    public static int GetToggleIndex(bool on) => on ? 0 : 1;

    /// <summary>Ties the left edge of every row's widget to the given point.</summary>
    public void SetLeftAnchorPoint(Anchor anchorPoint)
    {
        foreach (var row in _contents)
        {
            if (row.uiWidget is { IsAlive: true } widget)
                widget.LeftAnchor.CopyFrom(anchorPoint);
        }
    }

    public void MoveRelativePosition(Vector3 offset)
    {
        // The offset is added to the present position, so repeated calls add up; the frame stays
        // where it is.
        foreach (var row in _contents)
            row.Placement.LocalPosition += offset;
    }

    public void SetActiveBaseParts(bool isActive)
    {
        if (_parts != null)
            _parts.Owner.Active = isActive;
    }
}
