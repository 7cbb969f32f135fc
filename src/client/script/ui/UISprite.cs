namespace ScriptEngine;

/// <summary>Shows one element of its list at a time; the others are hidden.</summary>
public class UISprite : UIElement
{
    /// <summary>The candidates, in order; set with the interface.</summary>
    public List<UIElement?> _targetList = [];

    /// <summary>The shown candidate's index; set with the interface.</summary>
    public int _index;

    public List<UIElement?> TargetList
    {
        get => _targetList;
        set => _targetList = value;
    }

    public int Count => _targetList.Count;

    public int Index
    {
        get => _index;
        set => SetCurrent(value);
    }

    public UIElement? GetCurrent() => _targetList.Count == 0 ? null : _targetList[Math.Clamp(_index, 0, _targetList.Count - 1)];

    /// <summary>Shows the candidate at the index, clamped into the list, and hides every other.</summary>
    public void SetCurrent(int index)
    {
        if (_targetList.Count == 0)
            return;
        _index = Math.Clamp(index, 0, _targetList.Count - 1);
        foreach (var target in _targetList)
        {
            if (target != null)
                target.SetVisible(false);
        }
        if (_targetList[_index] is { } current && current != null)
            current.SetVisible(true);
    }

    /// <summary>Shows the first candidate with that id; nothing changes when none has it.</summary>
    public void SetCurrent(string id)
    {
        var index = _targetList.FindIndex(target => target != null && string.Equals(target.Id, id, StringComparison.Ordinal));
        if (index >= 0)
            SetCurrent(index);
    }

    public void Next()
    {
        if (_targetList.Count > 0)
            SetCurrent((_index + 1) % _targetList.Count);
    }

    public void Prev()
    {
        if (_targetList.Count > 0)
            SetCurrent((_index + _targetList.Count - 1) % _targetList.Count);
    }

    protected override void OnCreated() => SetCurrent(_index);
}

public class UISprite<T> : UISprite
    where T : Engine
{
    public new T? Engine => base.Engine as T;
}
