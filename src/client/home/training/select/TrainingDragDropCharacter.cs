using GameEnum;
using Network;

namespace Home.Training;

/// <summary>
/// One keeper's thumbnail in the selection's row: dragged up onto a training it chooses her for it. A keeper the player lacks, or one
/// in training, is shown but cannot be picked up; a chosen one carries a tag until her choice is undone.
/// </summary>
public sealed class TrainingDragDropCharacter : TrainingDragDropBase
{
    public enum CHARACTER_STATE { ENABLED = 0, NOTEXISTS = 1, SELECTED = 2, TRAINIG = 3, ON_SELECTED = 4 }

    [Filled] public CharacterThumbBase _thumbnail = null!;
    [Filled] public SceneObject _selectedTag = null!;
    [Filled] public Template _selectTemplate = null!;

    public Action<TrainingDragDropCharacter>? OnDragDropStartHandler;

    /// <summary>Reports a drop: the keeper and the training she was let go on, empty when on none.</summary>
    public Action<string, string>? OnDragDropReleaseHandler;

    IconSelect? _select;
    CHARACTER_STATE _state = CHARACTER_STATE.ENABLED;
    TrainingDragDropTraining? _targetTraining;

    public string characterId { get; private set; } = "";

    public Team team { get; private set; }

    public CHARACTER_STATE State => _state;

    public void Initialize(CharacterInfo info, bool isTraining)
    {
        characterId = info.characterId;
        team = info.team;
        UpdateView(info, isTraining);
    }

    public void UpdateView(CharacterInfo info, bool isTraining)
    {
        _thumbnail.SetupView(info, null);
        _selectedTag.Active = _state == CHARACTER_STATE.SELECTED;
        if (!ZunaDataManager.GetUser().HasCharacter(info.characterId))
        {
            _state = CHARACTER_STATE.NOTEXISTS;
            Interactable = false;
        }
        else if (isTraining)
        {
            _state = CHARACTER_STATE.TRAINIG;
            Interactable = false;
        }
        else
        {
            _thumbnail.StartAnimation(true);
            Rule = DragRule.Vertical;
            Released();
        }
    }

    /// <summary>The row's drags of this thumbnail that pick nothing up scroll the row.</summary>
    public void SetScrollview(ScrollView? scrollView)
    {
        var link = Owner.GetOrAdd<ScrollLink>();
        link.View = scrollView;
    }

    public void SetParent(Placement parent)
    {
        Placement.SetParent(parent, false);
        Placement.LocalPosition = Vector3.Zero;
        Placement.LocalScale = Vector3.One;
    }

    public void Selected()
    {
        _state = CHARACTER_STATE.ON_SELECTED;
        _thumbnail.StartAnimation(false);
        Interactable = false;
        _selectedTag.Active = true;
    }

    public void Released()
    {
        _state = CHARACTER_STATE.ENABLED;
        Interactable = true;
        _selectedTag.Active = false;
    }

    /// <summary>A masked thumbnail cannot be picked up; unmasking frees only one that is free.</summary>
    public void SetMaskActive(bool active)
    {
        _thumbnail.SetMaskActive(active);
        if (active || _state == CHARACTER_STATE.ENABLED)
            Interactable = !active;
    }

    public void CreateSelect()
    {
        if (_select != null)
            return;
        _select = _selectTemplate.Instantiate<IconSelect>(Placement);
        _select.SetSize(IconSelect.SIZE.S);
    }

    public void DestroySelect()
    {
        if (_select != null)
            Life.Destroy(_select.Owner);
        _select = null;
    }

    public override void OnPress()
    {
        if (_state == CHARACTER_STATE.ENABLED)
            base.OnPress();
        CreateSelect();
    }

    public override void DragDropStart()
    {
        DestroySelect();
        AddDepth(50);
        OnDragDropStartHandler?.Invoke(this);
        _thumbnail.StopAnimation();
    }

    /// <summary>The thumbnail sits under the pointer, wherever it is dragged.</summary>
    protected override void OnDragDropMove(Vector2 delta) => FollowPointer(this);

    internal static void FollowPointer(Component item)
    {
        var touch = WidgetInput.Position;
        var scale = item.Placement.WorldScale;
        item.Placement.Position = new Vector3(touch.X * scale.X, touch.Y * scale.Y, 0);
    }

    /// <summary>A drop on a training is reported with the release that follows; a drop elsewhere at once.</summary>
    public override void DragDropRelease(TrainingDragDropTraining? training)
    {
        _targetTraining = training;
        if (training != null)
            return;
        _thumbnail.StartAnimation(false);
        AddDepth(-50);
        OnDragDropReleaseHandler?.Invoke(characterId, "");
    }

    public override void OnRelease()
    {
        switch (_state)
        {
            case CHARACTER_STATE.ON_SELECTED:
                base.OnRelease();
                DestroySelect();
                _state = CHARACTER_STATE.SELECTED;
                break;
            case CHARACTER_STATE.ENABLED:
                base.OnRelease();
                DestroySelect();
                if (_targetTraining != null)
                {
                    AddDepth(-50);
                    var target = _targetTraining;
                    _targetTraining = null;
                    OnDragDropReleaseHandler?.Invoke(characterId, target.TrainingId);
                }
                break;
            default:
                DestroySelect();
                break;
        }
    }
}
