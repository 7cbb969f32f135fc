using Halden;

namespace Home.Option;

/// <summary>The list's one item: the whole page.</summary>
public sealed class OptionVirtualCell : ListVirtualCellBase;

/// <summary>The whole option page: its groups one under the other, centred on the cell.</summary>
public sealed class OptionRealCell : ListRealCellBase
{
    const int CELL_MERGIN = 10;

    readonly List<OptionContentGroup> _groups = [];
    readonly List<Widget> _baseWidgets = [];

    /// <summary>The page's height, from the top of the first group to below the last.</summary>
    public int height { get; private set; } = 5;

    public OptionDisplay? disp;

    public IReadOnlyList<OptionContentGroup> groups => _groups;

    public bool changed => _groups.Any(group => group.changed);

    public Action? onChange
    {
        set
        {
            foreach (var group in _groups)
                group.onChange = value;
        }
    }

    protected override void OnCreated()
    {
        AddGroup<OptionContentSoundGroup>();
        AddGroup<OptionContentBattleGroup>();
        AddGroup<OptionContentNotiGroup>();
        foreach (var group in _groups)
            group.Placement.LocalPosition += new Vector3(0, height / 2, 0);
    }

    public T AddGroup<T>() where T : OptionContentGroup, new()
    {
        var holder = new SceneObject(typeof(T).FullName!, Placement);
        holder.Placement.LocalPosition = new(0, -height, 0);
        var group = holder.Add<T>();
        group.OnCreate();
        group.rootCell = this;
        _groups.Add(group);
        if (group.baseWidget is { } widget)
        {
            _baseWidgets.Add(widget);
            height += widget.Height + CELL_MERGIN;
        }
        return group;
    }

    public List<Widget> GetCellWidgetList() => _baseWidgets;

    public void Initialize()
    {
        foreach (var group in _groups)
            group.OnInitialize();
    }

    public void InitializeSetting()
    {
        foreach (var group in _groups)
            group.OnInitializeSetting();
    }

    /// <summary>Stores each group in page order, each to its end before the next.</summary>
    public IEnumerator Save()
    {
        foreach (var group in _groups)
            yield return StartRoutine(group.OnSave());
    }
}
