namespace Home.Training;

/// <summary>
/// The base of every piece that the training screens let the player pick up: keepers' thumbnails, cheer items and the small icons on
/// the trainings. It turns the widget kit's drag into press, drag start, moves, a drop on what lies under the pointer, and release;
/// at the drop the piece jumps back to where its drag began.
/// </summary>
public class TrainingDragDropBase : DragItem
{
    public Action<TrainingDragDropBase>? OnPressHandler;
    public Action<TrainingDragDropBase>? OnReleaseHandler;

    Panel? _panel;
    Panel[] _ui = [];

    /// <summary>The piece's place when its drag began.</summary>
    protected Vector3 _startPosition;

    public Panel? Panel => _panel ??= Owner.Get<Panel>();

    /// <summary>Whether the pointer reaches the piece at all.</summary>
    public bool enabledCollider
    {
        get => Owner.Get<HitBox>()?.IsEnabled ?? false;
        set
        {
            if (Owner.Get<HitBox>() is { } hitBox)
                hitBox.IsEnabled = value;
        }
    }

    protected override void OnCreated() => _ui = [.. Owner.GetAllInChildren<Panel>(includeInactive: true)];

    /// <summary>The kit's press first; then a press, or a release that first drops a drag still running on nothing.</summary>
    public override void OnPress(bool isPressed)
    {
        base.OnPress(isPressed);
        if (IsPressed)
        {
            OnPress();
            return;
        }
        StopDragging();
        OnRelease();
    }

    public virtual void OnPress() => OnPressHandler?.Invoke(this);

    public virtual void OnRelease() => OnReleaseHandler?.Invoke(this);

    protected override void OnDragDropStart()
    {
        _startPosition = Placement.LocalPosition;
        SetOutsideRow(true);
        DragDropStart();
    }

    protected override void OnDragDropRelease(SceneObject? surface)
    {
        Placement.LocalPosition = _startPosition;
        SetOutsideRow(false);
        DragDropRelease(TrainingFromSurface(surface));
    }

    /// <summary>
    /// While it is dragged, the piece is drawn outside the clip of the scrolling row it was picked up from: clipped, it would vanish
    /// from under the finger as soon as it left the row, on its way up to a training or a keeper.
    /// </summary>
    protected void SetOutsideRow(bool outside)
    {
        if (Panel is { } own)
            own.EscapesClipping = outside;
    }

    /// <summary>The training under the pointer: the surface's own, or that of a piece lying on it; none elsewhere.</summary>
    public static TrainingDragDropTraining? TrainingFromSurface(SceneObject? surface) => surface?.GetInParents<TrainingDragDropTraining>();

    public virtual void DragDropStart()
    {
    }

    public virtual void DragDropRelease(TrainingDragDropTraining? training)
    {
    }

    /// <summary>Lifts the piece and everything on it by so many depths, above or back below the rest.</summary>
    public void AddDepth(int depth)
    {
        foreach (var panel in _ui)
            panel.Depth += depth;
    }
}
