using System.Globalization;

namespace Home.Training;

/// <summary>A selection cursor of four corners, sized for a small or a large icon, or round any rectangle.</summary>
public sealed partial class IconSelect : Component
{
    public enum SIZE { S = 0, L = 1 }

    static readonly Vector3[] SmallCorners = [new(-54, 54, 0), new(-54, -54, 0), new(54, 54, 0), new(54, -54, 0)];
    static readonly Vector3 LargeLeftBottom = new(-58.5f, -95, 0), LargeRightBottom = new(61.5f, -95, 0);

    [Filled] public Widget _leftTop = null!;
    [Filled] public Widget _leftBottom = null!;
    [Filled] public Widget _rightTop = null!;
    [Filled] public Widget _rightBottom = null!;

    public void SetSize(SIZE size)
    {
        switch (size)
        {
            case SIZE.L:
                _leftBottom.Placement.LocalPosition = LargeLeftBottom;
                _rightBottom.Placement.LocalPosition = LargeRightBottom;
                break;
            case SIZE.S:
                _leftTop.Placement.LocalPosition = SmallCorners[0];
                _leftBottom.Placement.LocalPosition = SmallCorners[1];
                _rightTop.Placement.LocalPosition = SmallCorners[2];
                _rightBottom.Placement.LocalPosition = SmallCorners[3];
                break;
        }
    }

    /// <summary>Puts the corners round a rectangle of that size; a corner piece covers 31 units of it.</summary>
    public void SetSize(Vector2 size)
    {
        float hx = (size.X - 31) * 0.5f, hy = (size.Y - 31) * 0.5f;
        _leftTop.Placement.LocalPosition = new Vector3(-hx, hy, 0);
        _leftBottom.Placement.LocalPosition = new Vector3(-hx, -hy, 0);
        _rightTop.Placement.LocalPosition = new Vector3(hx, hy, 0);
        _rightBottom.Placement.LocalPosition = new Vector3(hx, -hy, 0);
    }
}

/// <summary>The drop area of a bond view: a cursor shows round it while a cheer item is dragged over it.</summary>
public sealed class CheerItemDropScreen : Component
{
    [Filled] public IconSelect _cheerCursor = null!;

    TrainingTopDisplay? _display;

    protected override void OnCreated()
    {
        _cheerCursor.SetSize(new Vector2(170, 120));
        _cheerCursor.Placement.LocalPosition = new Vector3(0, 10, 0);
        _cheerCursor.Owner.Active = false;
        _display = Owner.GetInParents<TrainingTopDisplay>();
    }

    /// <summary>Moves the cursor under another object, keeping where it stands.</summary>
    public void Initialize(Placement parent) => _cheerCursor.Placement.SetParent(parent, false);

    public void OnHover()
    {
        _display ??= Owner.GetInParents<TrainingTopDisplay>();
        if (_display != null && _display.CheerItemDragDrop)
            _cheerCursor.Owner.Active = true;
    }

    public void OnExist() => _cheerCursor.Owner.Active = false;

    /// <summary>The drop area's drag-over event, as its template binds it.</summary>
    public void OnDraggedOver(SceneObject area, bool isOver)
    {
        if (isOver)
            OnHover();
        else
            OnExist();
    }
}

/// <summary>The way to the training selection, with how many train out of the frames that are open.</summary>
public sealed partial class GoTrainingSelectButton : ZunaButtonBase
{
    [Filled] public Label _trainingCount = null!;
    [Filled] public Widget _buttonWidget = null!;

    TrainingStatusList? _status;

    public void Initialize(TrainingStatusList? status)
    {
        _status = status;
        _trainingCount.Text = GetButtonCount();
    }

    public bool isActive => (_status?.TrainingMemberCount ?? 0) < 3;

    public string GetButtonCount() => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _status?.TrainingMemberCount ?? 0, _status?.FullfilledFrameCount ?? 0);

    public Widget GetWidget() => _buttonWidget;
}

/// <summary>
/// The selection that the training selection is preparing: which characters are to start which training, no more than there are free
/// frames; it becomes the start request's frame list. A character is one entry at most, told by her id as a whole.
/// </summary>
public sealed class TempSelectCharacterList(int max)
{
    sealed class TempSelectCharacter(string characterId, string trainingId)
    {
        public string characterId = characterId;
        public string trainingId = trainingId;
    }

    readonly List<TempSelectCharacter> _list = [];
    readonly int _max = max;

    public int Count => _list.Count;

    static bool Matches(TempSelectCharacter entry, string? characterId) => string.Equals(entry.characterId, characterId, StringComparison.Ordinal);

    public bool Add(string characterId, string trainingId)
    {
        if (Count == _max || _list.Exists(entry => Matches(entry, characterId)))
            return false;
        _list.Add(new TempSelectCharacter(characterId, trainingId));
        return true;
    }

    public void Release(string? characterId) => _list.RemoveAll(entry => Matches(entry, characterId));

    public void Change(string? characterId, string trainingId)
    {
        if (_list.Find(entry => Matches(entry, characterId)) is { } entry)
            entry.trainingId = trainingId;
    }

    /// <summary>The entries paired in order with the frame ids; what is left over on either side stays out.</summary>
    public List<TrainingFrameInfo> GetRequestParam(IReadOnlyList<string> frameIds)
    {
        var frames = new List<TrainingFrameInfo>();
        for (int i = 0; i < frameIds.Count && i < Count; i++)
            frames.Add(new TrainingFrameInfo(_list[i].characterId, frameIds[i], _list[i].trainingId));
        return frames;
    }
}
