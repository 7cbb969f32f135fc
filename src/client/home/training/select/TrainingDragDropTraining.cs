/*
 * Instantiates a training's picture once its info arrives, then keeps a list of keeper icons whose
 * order decides where each one sits. Attaching or detaching an icon changes that list, drops the
 * cached panels and lays the icons out again, so depth changes and positions follow what is really
 * there. Presses, releases and drops on an icon are passed on through the three handlers, and the
 * choice itself is kept by whoever sets them. Drag mode switches the drop area and its blinking
 * sign together.
 */
using Halden;
using Network;

namespace Home.Training;

/// <summary>
/// One training of the selection as the place where keepers are dropped: its picture, its highlight and blinking add sign while
/// something is dragged, and the small icons of up to three keepers chosen for it.
/// </summary>
public sealed class TrainingDragDropTraining : ComponentExtend
{
    /// <summary>
    /// The icon at index i of _iconList takes place i here, and the length of this list is also the
    /// limit that AttachIcon checks, which keeps PlaceIcons within range.
    /// </summary>
    readonly List<Vector3> _iconPosList = [new(-45, -16, 0), new(45, -16, 0), new(0, 34, 0)];

    [Filled] public Template _menuThumbnailTemplate = null!;
    [Filled] public Template _iconTemplate = null!;
    [Filled] public SceneObject _dropAreaRoot = null!;
    [Filled] public Widget _addIcon = null!;

    public Action<TrainingCharacterIcon>? OnIconPressHandler;
    public Action<TrainingCharacterIcon>? OnIconReleaseHandler;
    public Action<string, TrainingDragDropTraining?>? OnIconDragDropReleaseHandler;

    readonly List<TrainingCharacterIcon> _iconList = [];
    Panel? _panel;
    Panel[]? _uiPanels;
    TweenSequence? _seq;

    public string TrainingId { get; private set; } = "";

    public Panel? Panel => _panel ??= Owner.Get<Panel>();

    /// <summary>
    /// Collected on first use and kept until _uiPanels is set to null, which every change of the
    /// children here must do; inactive panels count too, so the hidden drop area moves in depth
    /// with the rest.
    /// </summary>
    Panel[] _ui => _uiPanels ??= [.. Owner.GetAllInChildren<Panel>(includeInactive: true)];

    public IReadOnlyList<TrainingCharacterIcon> Icons => _iconList;

    public TrainingMenuThumbnail? Thumbnail { get; private set; }

    public void Initialize(TrainingMenuInfo info)
    {
        TrainingId = info.trainingId;
        Thumbnail = _menuThumbnailTemplate.Instantiate<TrainingMenuThumbnail>(Placement);
        Thumbnail.Placement.LocalScale = Vector3.One;
        Thumbnail.Placement.LocalPosition = Vector3.Zero;
        Thumbnail.Initialize(info);
        _dropAreaRoot.Active = false;
        _uiPanels = null;
    }

    /// <summary>While something is dragged the training shows where it can go, its add sign blinking.</summary>
    public void ChangeDragDropMode(bool active)
    {
        _dropAreaRoot.Active = active;
        if (active)
            PlayFlash();
        else
            KillFlash();
    }

    public void PlayFlash()
    {
        // Ends a running blink first, since _seq holds just one sequence and an earlier loop could
        // no longer be stopped.
        KillFlash();
        _seq = ZunaCommonAnimation.LoopFadeAnim(_addIcon);
        _seq.Play();
    }

    public void KillFlash()
    {
        if (_seq is { IsActive: true })
            _seq.Kill();
        _seq = null;
    }

    /// <summary>Puts a chosen keeper's icon on the training; a fourth is refused.</summary>
    public void AttachIcon(string characterId)
    {
        if (_iconList.Count >= _iconPosList.Count)
        {
            EngineLog.Error("これ以上選択できません");
            return;
        }
        var icon = _iconTemplate.Instantiate<TrainingCharacterIcon>(Placement);
        icon.Initialize(Placement, characterId);
        // The handlers are looked up when the event fires, so one set after the icon was attached
        // is still called.
        icon.OnPressHandler = _ => OnIconPressHandler?.Invoke(icon);
        icon.OnReleaseHandler = _ => OnIconReleaseHandler?.Invoke(icon);
        icon.OnDragDropReleaseHandler = (id, target) => OnIconDragDropReleaseHandler?.Invoke(id, target);
        icon.RegisterTraining(this);
        _iconList.Add(icon);
        _uiPanels = null;
        PlaceIcons();
    }

    /// <summary>Takes the keeper's icon off; the others close up.</summary>
    public void DetachIcon(string characterId)
    {
        var index = _iconList.FindIndex(icon => string.Equals(icon.CharacterId, characterId, StringComparison.Ordinal));
        if (index < 0)
            return;
        Life.Destroy(_iconList[index].Owner);
        _iconList.RemoveAt(index);
        _uiPanels = null;
        PlaceIcons();
    }

    public void DetachIconAll()
    {
        foreach (var icon in _iconList)
            Life.Destroy(icon.Owner);
        _iconList.Clear();
        _uiPanels = null;
    }

    /// <summary>
    /// With three icons, detaching the first moves the second from (45, -16) to (-45, -16) and the
    /// third from (0, 34) to (45, -16).
    /// </summary>
    void PlaceIcons()
    {
        for (int i = 0; i < _iconList.Count; i++)
            _iconList[i].Placement.LocalPosition = _iconPosList[i];
    }

    public void AddDepth(int depth)
    {
        foreach (var panel in _ui)
            panel.Depth += depth;
        foreach (var icon in _iconList)
        {
            // A panel already in _ui was moved above; without this test a depth of 10 would move
            // it by 20.
            if (icon.Panel is { } panel && !_ui.Contains(panel))
                panel.Depth += depth;
        }
    }

    public void SetColliderActive(bool active)
    {
        if (Owner.Get<HitBox>() is { } hitBox)
            hitBox.IsEnabled = active;
    }

    protected override void OnDestroyed() => KillFlash();
}
