namespace Lumivane.Engine.Widgets;

/// <summary>A state that a click on its object flips.</summary>
public class Toggle : Component, IClickable
{
    /// <summary>Raised with the new state.</summary>
    public event Action<bool>? Changed;

    /// <summary>Shown only while on.</summary>
    public SceneObject? OnMark { get; set; }

    /// <summary>Shown only while off.</summary>
    public SceneObject? OffMark { get; set; }

    /// <summary>Of the toggles of one group under this object, one is on at most, and a click never turns it off.</summary>
    public SceneObject? Group { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value && Group != null)
                TurnOthersOff(Group);
            ShowMarks();
            Changed?.Invoke(value);
        }
    }

    void IClickable.OnClick() => IsOn = !IsOn || Group != null;

    protected override void OnEnabled() => ShowMarks();

    void TurnOthersOff(SceneObject group)
    {
        foreach (var other in group.GetAllInChildren<Toggle>(includeInactive: true))
        {
            if (other != this && other.Group == group)
                other.IsOn = false;
        }
    }

    void ShowMarks()
    {
        OnMark?.Active = IsOn;
        OffMark?.Active = !IsOn;
    }
}
