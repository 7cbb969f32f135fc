using Halden;

namespace Home.Training;

/// <summary>The row of cheer items at the foot of the cheer: a button for each, built once from the cheers that the home start read.</summary>
public sealed class TrainingCheerItemList : ComponentExtend
{
    [Filled] public Template _buttonTemplate = null!;
    [Filled] public Grid _grid = null!;
    [Filled] public ScrollView _scrollView = null!;
    [Filled] public Widget _container = null!;

    readonly List<TrainingCheerItemButton> _buttons = [];
    string _selectedCheerId = "";

    public Action<TrainingDefine.CHEER_ERROR_TYPE>? ErrorActionHandler;

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<TrainingCheerItemButton> Buttons => _buttons;

    public void Initialize(Action<string, string>? cheerAction, Action? startAction, Action? endAction)
    {
        _buttons.Clear();
        foreach (var cheer in ZunaDataManager.GetTrainingInfo().CheerList)
        {
            var button = _buttonTemplate.Instantiate<TrainingCheerItemButton>(_grid.Placement);
            button.OnDragDropStartHandler = startAction;
            button.OnDragDropEndHandler = endAction;
            button.Initialize(cheer.cheerId, cheer.name, (ulong)Math.Max(cheer.shortcutTime, 0), cheer.needPoint, cheerAction, SelectedItem, this);
            _buttons.Add(button);
            _grid.Arrange();
            IsInitialized = true;
        }
    }

    public bool UpdateOnApiCall()
    {
        foreach (var button in _buttons)
            button.UpdateUI();
        return true;
    }

    public void SelectedItem(string cheerId)
    {
        foreach (var button in _buttons)
            button.SelectedItem(cheerId);
    }

    /// <summary>Only the item pressed first is chosen until it is let go.</summary>
    public bool EnableSelect(string cheerId) => _selectedCheerId.Length == 0 || _selectedCheerId == cheerId;

    public void SetSelectedCheerId(string cheerId)
    {
        if (_selectedCheerId.Length == 0)
            _selectedCheerId = cheerId;
    }

    public void ResetSelectedCheerId() => _selectedCheerId = "";

    public void OnErrorAction(TrainingDefine.CHEER_ERROR_TYPE error) => ErrorActionHandler?.Invoke(error);

    public void Reset() => _scrollView.OrNull()?.ResetPosition();

    protected override void OnFirstFrame() => Reset();

    protected override void OnDestroyed()
    {
        foreach (var button in _buttons)
            Life.Destroy(button.Owner);
        _buttons.Clear();
    }

    /// <summary>The row is still sliding in, below the place where it comes to rest.</summary>
    public bool IsSlidingIn { get; private set; }

    /// <summary>The row slides in from below; no item takes input until it stands.</summary>
    public void ButtonTween()
    {
        foreach (var button in _buttons)
            button.enabledCollider = false;
        IsSlidingIn = true;
        ZunaCommonAnimation.CommonTransition.FadeSlideIn(_container, ZunaCommonAnimation.SlideDirection.BOTTOM).WhenCompleted(() =>
        {
            IsSlidingIn = false;
            foreach (var button in _buttons)
                button.enabledCollider = true;
        }).Play();
    }

    public Placement? GetFirstButtonTransform() => _buttons.Count > 0 ? _buttons[0].Placement : null;

    public void SetActiveScroll(bool active) => _scrollView.IsEnabled = active;
}

/// <summary>One cheer item: the time it takes off, its price in support points, and whether the player can pay it.</summary>
public sealed class TrainingCheerItemButton : ComponentExtend
{
    [Filled] public Label _name = null!;
    /// <summary>The unit of the time beside it, written by the template: the figure alone did not say that it counts minutes.</summary>
    [Filled] public Label _shortcatTime = null!;
    [Filled] public Label _needPoint = null!;
    [Filled] public TrainingCheerIcon _cheerIcon = null!;
    [Filled] public SceneObject _enableBase = null!;
    [Filled] public SceneObject _unableBase = null!;

    TrainingCheerItemList? _trainingCheerItemList;
    string _cheerId = "";
    int _point;

    public Action? OnDragDropStartHandler, OnDragDropEndHandler;

    public string CheerId => _cheerId;

    public TrainingCheerIcon Icon => _cheerIcon;

    public bool enabledCollider
    {
        get => _cheerIcon.enabledCollider;
        set => _cheerIcon.enabledCollider = value;
    }

    public void Initialize(string cheerId, string name, ulong time, int point, Action<string, string>? onClick, Action<string>? onSelectedItem,
        TrainingCheerItemList list)
    {
        _cheerId = cheerId;
        _cheerIcon.SetUp(cheerId, list);
        _cheerIcon.onPress = () => onSelectedItem?.Invoke(_cheerId);
        _cheerIcon.onDragDropStartHandler = () => OnDragDropStartHandler?.Invoke();
        _cheerIcon.onDragDropReleaseHandler = () => OnDragDropEndHandler?.Invoke();
        _cheerIcon.onCheer = onClick;
        _trainingCheerItemList = list;
        _name.Text = "-" + (time / 60000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _needPoint.Text = Localize.Get("training.cheer_item_price", point);
        _point = point;
        UpdateUI();
    }

    public bool EnableCheer() => ZunaDataManager.GetUser().supportPoint >= _point;

    public void UpdateUI()
    {
        bool enable = EnableCheer();
        _unableBase.Active = !enable;
        _cheerIcon.enableCheer = enable;
    }

    public bool UpdateOnApiCall()
    {
        UpdateUI();
        return true;
    }

    public void SelectedItem(string cheerId)
    {
        if (_trainingCheerItemList?.EnableSelect(cheerId) != true)
            return;
        if (_cheerId == cheerId)
            _cheerIcon.CreateSelect();
        else
            _cheerIcon.DestroySelect();
    }

    public Widget? GetWidget() => Owner.Get<Widget>();
}

/// <summary>
/// A cheer item's picture, dragged upwards and let go on a training keeper's bond gauge to cheer her. A mainly sideways drag scrolls
/// the row; a tap only tells how.
/// </summary>
public sealed class TrainingCheerIcon : TrainingDragDropBase
{
    /// <summary>How far above its press an item must be let go to cheer.</summary>
    public const float ADDITIONAL_POSITION = 200f;

    [Filled] public Template _selectTemplate = null!;
    [Filled] public ScrollLink _dragScrollView = null!;
    [Filled] public Sprite _itemTexure = null!;

    public Action? onPress, onDragDropStartHandler, onDragDropReleaseHandler;
    public Action<string>? onSelect;
    public Action<string, string>? onCheer;
    public bool enableCheer;

    bool isMoving;
    float _touchStartPosition;
    SceneObject? _select;
    TrainingCheerItemList? _trainingCheerItemList;

    public string cheerId { get; private set; } = "";

    protected override void OnCreated()
    {
        base.OnCreated();
        isMoving = false;
    }

    public void SetUp(string id, TrainingCheerItemList list)
    {
        cheerId = id;
        _itemTexure.SpriteName = TrainingHelper.GetTrainingCheerIconPath(id);
        _trainingCheerItemList = list;
        Rule = DragRule.Vertical;
    }

    public void CreateSelect()
    {
        if (_select == null)
            _select = _selectTemplate.Instantiate(Placement);
    }

    public void DestroySelect()
    {
        if (_select != null)
            Life.Destroy(_select);
        _select = null;
    }

    public override void OnPress()
    {
        base.OnPress();
        onPress?.Invoke();
        if (_trainingCheerItemList?.EnableSelect(cheerId) != true)
            return;
        _touchStartPosition = WidgetInput.Position.Y;
        onSelect?.Invoke(cheerId);
        CreateSelect();
        _trainingCheerItemList.SetSelectedCheerId(cheerId);
    }

    public override void DragDropStart()
    {
        onDragDropStartHandler?.Invoke();
        isMoving = true;
        if (_select != null)
            _select.Active = false;
        _dragScrollView.IsEnabled = false;
        AddDepth(50);
    }

    protected override void OnDragDropMove(Vector2 delta) => TrainingDragDropCharacter.FollowPointer(this);

    protected override void OnDragDropRelease(SceneObject? surface)
    {
        Placement.LocalPosition = _startPosition;
        SetOutsideRow(false);
        onDragDropReleaseHandler?.Invoke();
        if (enableCheer && onCheer != null && WidgetInput.Position.Y > _touchStartPosition + ADDITIONAL_POSITION
            && (surface?.GetInParents<ImtimacyView>() ?? GaugeUnderPointer()) is { } view)
            onCheer(cheerId, view.characterId);
        AddDepth(-50);
        StartRoutine(ShowSelectLater());
    }

    /// <summary>
    /// The gauge whose drop area lies under the pointer, for a drop whose surface is the guide's overlay, which stands over the yard
    /// while the first run shows how to cheer.
    /// </summary>
    ImtimacyView? GaugeUnderPointer()
    {
        if (Owner.GetInParents<TrainingTopDisplay>()?.IntimacyGaugeList is not { } gauges)
            return null;
        var pointer = WidgetInput.Position;
        foreach (var view in gauges.Views)
        {
            if (!view.Owner.IsActiveInScene || !view._hoverScreen.Owner.IsActiveInScene || view._hoverScreen.Owner.Get<Widget>() is not { } area)
                continue;
            var scale = area.Placement.WorldScale;
            var centre = area.Placement.Position;
            float x = centre.X / scale.X, y = centre.Y / scale.Y;
            if (Math.Abs(pointer.X - x) <= area.Width / 2f && Math.Abs(pointer.Y - y) <= area.Height / 2f)
                return view;
        }
        return null;
    }

    IEnumerator ShowSelectLater()
    {
        yield return Wait.Seconds(0.1f);
        if (_select != null)
            _select.Active = true;
    }

    public override void OnRelease()
    {
        base.OnRelease();
        if (!isMoving)
            _trainingCheerItemList?.OnErrorAction(TrainingDefine.CHEER_ERROR_TYPE.NO_DRAG);
        isMoving = false;
        _dragScrollView.IsEnabled = true;
        _trainingCheerItemList?.ResetSelectedCheerId();
    }
}

/// <summary>The small window that tells where support points come from, with ways to the quests and the arena.</summary>
public sealed class TrainingGetSupportPointWindow : ZunaCommonWindowBase
{
    public TrainingGetSupportPointContent? _content;

    public static TrainingGetSupportPointWindow Create(SceneObject parent) => Create<TrainingGetSupportPointWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        _content = TrainingGetSupportPointContent.Create(Owner);
        _content.GotoQuestHandler = () => rootObject.GetInParents<TrainingTopDisplay>()?.SwitchDisplayByWindow(this, HomeSceneManager.DisplayState.QUEST_TOP, null);
        _content.GotoArenaHandler = () => rootObject.GetInParents<TrainingTopDisplay>()?.SwitchDisplayByWindow(this, HomeSceneManager.DisplayState.ARENA,
            new ArenaTopParameter { type = ArenaTopDisplay.ArenaTopDisplayType.ARENA });
        // In the first run the yard's lesson alone leads out of the yard; the window still tells where the points come from, its two
        // ways out faded as a button that is off is.
        if (HomeSceneManager.IsMainTutorial)
        {
            foreach (var button in new[] { _content.gotoQuestButton, _content.gotoArenaButton })
            {
                button.enabledCollider = false;
                button.widget?.Alpha = 0.3f;
            }
        }
        SetWindowSize<TrainingGetSupportPointWindow>(WindowSize.SIZE_M, 520);
        SetTitle<TrainingGetSupportPointWindow>(Localize.Get("training.complete_title"));
        SetWindowSize<TrainingGetSupportPointWindow>(WindowSize.SIZE_M);
        AddContents<TrainingGetSupportPointWindow>(_content.Owner);
    }

    public SceneObject GetRootObject() => rootObject;

    public Vector2 GetWindowSize() => new(baseSprite.Width, baseSprite.Height);

    public void ButtonActive(bool active) => ButtonEnabled = active;
}

public sealed class TrainingGetSupportPointContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Training/TrainingGetSupportPointContent";

    [Filled] public ZunaButtonBase gotoQuestButton = null!;
    [Filled] public ZunaButtonBase gotoArenaButton = null!;

    public Action? GotoQuestHandler, GotoArenaHandler;

    public static TrainingGetSupportPointContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<TrainingGetSupportPointContent>(PREFAB_PATH, parent.Placement);
        content.Owner.Layer = parent.Layer;
        return content;
    }

    protected override void OnCreated()
    {
        gotoQuestButton.onClick = () => GotoQuestHandler?.Invoke();
        gotoArenaButton.onClick = () => GotoArenaHandler?.Invoke();
    }
}
