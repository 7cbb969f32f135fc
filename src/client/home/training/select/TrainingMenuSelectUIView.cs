/*
 * Builds and drives the screen on which keepers are dragged from a row onto trainings and the
 * start button is pressed. The view's Initialize clears the last run, has the training list make
 * its drop targets from the master list, fills the row and hooks up the events; Show and UIHide
 * then only move the pieces in and out. Touches on the targets and the row climb through
 * forwarding methods to the view's public handlers, and the changes come back in through Selected,
 * SelectedRelease and TransferSDIcon. The view draws the choice but does not decide it: the count
 * and the start button's state are handed in. The name plate stands apart and fills itself from
 * the master data.
 */
using Halden;
using Network;

namespace Home.Training;

/// <summary>The start button of the selection, with its count of frames in use over three.</summary>
public sealed class TrainingStartButton : ZunaButtonBase
{
    [Filled] public Label _number = null!;

    /// <summary>
    /// The right-hand number of the label. Initialize must run before the first
    /// SelectedLabelUpdate, or the label reads "1/0" instead of "1/3".
    /// </summary>
    int _max;

    public void Initialize(int max) => _max = max;

    /// <summary>Input and look together: full when on, faded when off.</summary>
    public new bool enabledCollider
    {
        // Hides the base property of the same name, so the fade happens only when the button is
        // reached as a TrainingStartButton; through a ZunaButtonBase reference the input changes
        // and the look stays.
        get => base.enabledCollider;
        set
        {
            base.enabledCollider = value;
            if (Owner.Get<Widget>() is { } widget)
                widget.Alpha = value ? 1 : 0.3f;
        }
    }

    /// <summary>
    /// Goes to the base property on purpose: input is switched while the alpha keeps its last
    /// value, so a button can be shut for a moment without looking faded.
    /// </summary>
    public void SetColliderActive(bool active) => base.enabledCollider = active;

    public void SelectedLabelUpdate(int num) => _number.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", num, _max);
}

/// <summary>A keeper's name plate: her name in both tongues and her team's emblem.</summary>
public sealed class TrainingNameView : ComponentExtend
{
    [Filled] public Label _nameJa = null!;
    [Filled] public Label _nameEn = null!;
    [Filled] public Sprite _emblem = null!;

    public void Setup(string? characterId)
    {
        // One pattern covers three failures: no master data, no such keeper, or a keeper without a
        // name. Each logs the error and returns, leaving the plate with the texts and emblem it
        // had before.
        if (ZunaDataManager.GetMaster()?.GetCharacterInfo(characterId) is not { name: { } name } character)
        {
            EngineLog.Error("character == null || character.name == null");
            return;
        }
        Setup(name.ja, name.en, character.team);
    }

    public void Setup(string nameJa, string nameEn, GameEnum.Team team)
    {
        _nameJa.Text = nameJa;
        _nameEn.Text = nameEn;
        _emblem.SpriteName = ZunaResourceDefine.Image.GetTeamIcon(team);
    }
}

/// <summary>The five trainings of the selection as places to drop keepers on, three above and two below.</summary>
public sealed class TrainingMenuList : ComponentExtend
{
    /// <summary>
    /// Local places by index: menu 0 to 2 fill the upper row at y 237.5, menu 3 and 4 the lower at
    /// y 57. The length of this array is also the limit on how many trainings are made.
    /// </summary>
    static readonly Vector3[] _positions = [new(-203, 237.5f, 0), new(0, 237.5f, 0), new(203, 237.5f, 0), new(-103, 57, 0), new(103, 57, 0)];

    [Filled] public Template _template = null!;

    public Action<TrainingCharacterIcon>? OnIconPressHandler, OnIconReleaseHandler;
    /// <summary>
    /// The training may be null when an icon is let go, and it is passed on as it is, so the
    /// receiver has to handle that case.
    /// </summary>
    public Action<string, TrainingDragDropTraining?>? OnIconDragDropReleaseHandler;

    readonly List<TrainingDragDropTraining> _list = [];

    public IReadOnlyList<TrainingDragDropTraining> Menus => _list;

    public void Initialize() => CreateList(ZunaDataManager.GetTrainingInfo().MenuList);

    public void CreateList(IReadOnlyList<TrainingMenuInfo> menus)
    {
        // Stops at the shorter of the two lists: three menus leave the lower row empty, and a
        // sixth menu gets no target. New targets are appended to those already in the list, so
        // Reset has to come before a second call or two sets would lie on the same places.
        for (int i = 0; i < menus.Count && i < _positions.Length; i++)
        {
            var target = _template.Instantiate<TrainingDragDropTraining>(Placement);
            target.Initialize(menus[i]);
            target.Placement.LocalScale = Vector3.One;
            target.Placement.LocalPosition = _positions[i];
            target.OnIconPressHandler = OnIconPressAction;
            target.OnIconReleaseHandler = OnIconReleaseAction;
            target.OnIconDragDropReleaseHandler = OnIconDragDropReleaseAction;
            _list.Add(target);
        }
    }

    public void OnIconPressAction(TrainingCharacterIcon icon) => OnIconPressHandler?.Invoke(icon);

    public void OnIconReleaseAction(TrainingCharacterIcon icon) => OnIconReleaseHandler?.Invoke(icon);

    public void OnIconDragDropReleaseAction(string characterId, TrainingDragDropTraining? target) =>
        OnIconDragDropReleaseHandler?.Invoke(characterId, target);

    public void ShowTween()
    {
        var sequence = Tween.Sequence().For(this);
        foreach (var target in _list)
        {
            if (target.Thumbnail is { } thumbnail)
            {
                // The direction is set first because GetTweenSequence reads it while building the
                // slide; set afterwards, it would only count for the next one.
                thumbnail.SetSlideDirection(ZunaCommonAnimation.SlideDirection.TOP);
                sequence.With(thumbnail.GetTweenSequence());
            }
        }
        sequence.Play();
    }

    /// <summary>
    /// Looks the training up by its exact id; when none matches, nothing is attached and nothing is
    /// reported.
    /// </summary>
    public void AttachIcon(string trainingId, string characterId) =>
        _list.Find(target => string.Equals(target.TrainingId, trainingId, StringComparison.Ordinal))?.AttachIcon(characterId);

    public void DetachIcon(string characterId)
    {
        // Asks every training, so the caller need not know which one holds the keeper.
        foreach (var target in _list)
            target.DetachIcon(characterId);
    }

    public void ChangeDragDropMode(bool active)
    {
        foreach (var target in _list)
            target.ChangeDragDropMode(active);
    }

    public void AddDepth(int depth)
    {
        // The depth is added to what each target has, not set, so every raise needs one equal
        // lowering: +100 twice and -100 once leaves the targets 100 too high.
        foreach (var target in _list)
            target.AddDepth(depth);
    }

    /// <summary>The chosen keepers' icons on the trainings can be picked up, or not.</summary>
    public void SetIconInputLocked(bool locked)
    {
        // Reaches only the icons attached at this moment; one attached later does not take over
        // the lock.
        foreach (var icon in _list.SelectMany(target => target.Icons))
            icon.enabledCollider = !locked;
    }

    /// <summary>Every training but the first takes input or not; the first always does.</summary>
    public void SetMenuColliderActive(bool active)
    {
        for (int i = 1; i < _list.Count; i++)
            _list[i].SetColliderActive(active);
    }

    /// <summary>
    /// The first training's position in the scene, or the list's own while no training has been
    /// made.
    /// </summary>
    public Vector3 GetMenuPosition() => _list.Count > 0 ? _list[0].Placement.Position : Placement.Position;

    public void Reset()
    {
        // Destroys each target's whole scene object, then empties the list so that the next
        // CreateList starts from nothing and no later loop touches a destroyed target.
        foreach (var target in _list)
            Life.Destroy(target.Owner);
        _list.Clear();
    }

    protected override void OnDestroyed() => Reset();
}

/// <summary>
/// The selection's view: the trainings, the row of keepers, the icons of those already training, the description and the start
/// button with its count. While something is dragged a dark backing covers the rest and the trainings show where it can go.
/// </summary>
public sealed class TrainingMenuSelectUIView : TrainingTopViewBase
{
    static readonly Vector3 _showPosition = new(0, -130, 0);

    [Filled] public TrainingMenuList _trainingList = null!;
    [Filled] public TrainingCharacterThumbnailList _characterList = null!;
    [Filled] public SceneObject _detachRoot = null!;
    [Filled] public Panel _nowTrainig = null!;
    [Filled] public NowTrainingIconList _nowTrainigList = null!;
    [Filled] public TrainingStartButton _startButton = null!;
    [Filled] public Panel _description = null!;
    [Filled] public Panel _thmubnailListBase = null!;

    ZunaWindowBackGround? _screen;

    public Action<TrainingDragDropCharacter>? OnThumbnailPressHandler, OnThumbnailReleaseHandler, OnThumbnailDragDropStartHandler;
    public Action<string, string>? OnThumbnailDragDropReleaseHandler;
    public Action<TrainingCharacterIcon>? OnIconPressHandler, OnIconReleaseHandler;
    public Action<string, TrainingDragDropTraining?>? OnSDIconDragDropReleaseHandler;
    public Action? OnStartButtonClickHandler;

    // The events of the lists and the start button, each passed on to its handler when one is set.
    public void OnPressAction(TrainingDragDropCharacter item) => OnThumbnailPressHandler?.Invoke(item);

    public void OnReleaseAction(TrainingDragDropCharacter item) => OnThumbnailReleaseHandler?.Invoke(item);

    public void OnThumbnailDragDropStartAction(TrainingDragDropCharacter item) => OnThumbnailDragDropStartHandler?.Invoke(item);

    public void OnThumbnailReleaseAction(string characterId, string trainingId) => OnThumbnailDragDropReleaseHandler?.Invoke(characterId, trainingId);

    public void OnIconPressAction(TrainingCharacterIcon icon) => OnIconPressHandler?.Invoke(icon);

    public void OnIconReleaseAction(TrainingCharacterIcon icon) => OnIconReleaseHandler?.Invoke(icon);

    public void OnSDIconReleaseAction(string characterId, TrainingDragDropTraining? target) => OnSDIconDragDropReleaseHandler?.Invoke(characterId, target);

    public void OnStartButtonClickACtion() => OnStartButtonClickHandler?.Invoke();

    public void Initialize(TrainingActiveParameter parameter)
    {
        // Must come first: the training list appends its targets and a new backing is created
        // below, so a second Initialize without it would double both.
        Reset();
        _trainingList.Initialize();
        // The lists are given the view's own forwarding methods, which read the view's handler
        // fields when the event comes. Those fields can therefore be set or replaced after
        // Initialize.
        _trainingList.OnIconPressHandler = OnIconPressAction;
        _trainingList.OnIconReleaseHandler = OnIconReleaseAction;
        _trainingList.OnIconDragDropReleaseHandler = OnSDIconReleaseAction;
        _characterList.Initialize(parameter.StatusList);
        _characterList.OnPressHandler = OnPressAction;
        _characterList.OnReleaseHandler = OnReleaseAction;
        _characterList.OnDragDropStartHandler = OnThumbnailDragDropStartAction;
        _characterList.OnDragDropReleaseHandler = OnThumbnailReleaseAction;
        _startButton.Owner.Active = true;
        // Gives the button its maximum before SelectedLabelUpdate writes the count a few lines on.
        // The same 3 stands in the view's SelectedLabelUpdate as the count that masks the row, so
        // the two must change together.
        _startButton.Initialize(3);
        // Starts faded and without input until SetStartButtonEnable turns it on.
        _startButton.enabledCollider = false;
        _startButton.onClick = OnStartButtonClickACtion;
        SelectedLabelUpdate(parameter.FrameList?.Count ?? 0);
        SetTrainingCharacterIcon(parameter.StatusList.List);
        _screen = ZunaWindowBackGround.Create(Owner);
        if (_screen.Owner.Get<Panel>() is { } backing)
            backing.Depth = 99;
        _screen.Owner.Active = false;
        _detachRoot.Active = false;
    }

    public void Show()
    {
        _trainingList.Placement.LocalPosition = Vector3.Zero;
        _trainingList.ShowTween();
        _characterList.Placement.LocalPosition = _showPosition;
        _characterList.ButtonTween();
        _startButton.Placement.LocalPosition = Vector3.Zero;
        _description.Placement.LocalPosition = Vector3.Zero;
        _nowTrainig.Owner.Active = true;
    }

    public void UIHide()
    {
        // Put out of sight by distance, with the objects left active: the y is -130 + 1000 = 870.
        // Show has to set every place again to bring them back.
        var away = new Vector3(0, _showPosition.Y + 1000, 0);
        _trainingList.Placement.LocalPosition = away;
        _characterList.Placement.LocalPosition = away;
        _startButton.Placement.LocalPosition = new Vector3(0, 1000, 0);
        _description.Placement.LocalPosition = new Vector3(0, 1000, 0);
        _nowTrainig.Owner.Active = false;
        _detachRoot.Active = false;
    }

    public void ChangeDragDropMode(bool active)
    {
        if (_screen != null)
            _screen.Owner.Active = active;
        _detachRoot.Active = active;
        _trainingList.ChangeDragDropMode(active);
        // The two lists are shifted by a relative 100 while the two panels below are set to fixed
        // depths. Calls must therefore alternate between true and false; a repeated value would
        // shift the lists again but not the panels.
        _trainingList.AddDepth(active ? 100 : -100);
        _characterList.AddDepth(active ? 100 : -100);
        _description.Depth = active ? 100 : 1;
        _thmubnailListBase.Depth = active ? 100 : 1;
    }

    /// <summary>The count on the start button; the row is masked once all three frames are spoken for.</summary>
    public void SelectedLabelUpdate(int n)
    {
        _startButton.SelectedLabelUpdate(n);
        // Masked only at exactly 3; a count of 2 after a keeper is taken off lifts the mask again.
        _characterList.SetMaskActive(n == 3);
    }

    public void Selected(string trainingId, string characterId)
    {
        // Marks the keeper in the row and puts her icon on the training. The two steps are
        // independent: with an unknown training id she is still marked in the row.
        _characterList.Selected(characterId);
        _trainingList.AttachIcon(trainingId, characterId);
    }

    public void SelectedRelease(string characterId)
    {
        _characterList.Released(characterId);
        _trainingList.DetachIcon(characterId);
    }

    public void TransferSDIcon(string characterId, TrainingDragDropTraining target)
    {
        // Detach comes first because it runs over all trainings, the target included, and would
        // otherwise reach the icon just attached. The row is left alone, since the keeper stays
        // chosen.
        _trainingList.DetachIcon(characterId);
        target.AttachIcon(characterId);
    }

    public void SetTrainingCharacterIcon(List<TrainingStatus> statuses) => _nowTrainigList.Initialize(statuses);

    public void DestroyTrainingCharacterIcon() => _nowTrainigList.Destroy();

    /// <summary>
    /// Changes input and look together, whereas SetStartButtonColliderActive changes the input
    /// alone.
    /// </summary>
    public void SetStartButtonEnable(bool enable) => _startButton.enabledCollider = enable;

    /// <summary>Once the start is sent the choice stands: no keeper is added, moved or taken off until the server has answered.</summary>
    public void LockSelection(bool locked)
    {
        _characterList.SetInputLocked(locked);
        _trainingList.SetIconInputLocked(locked);
    }

    public void SetStartButtonColliderActive(bool active) => _startButton.SetColliderActive(active);

    public void Reset()
    {
        _trainingList.Reset();
        DestroyTrainingCharacterIcon();
        if (_screen != null)
            Life.Destroy(_screen.Owner);
        // Cleared so that a further Reset does not destroy the same backing twice and
        // ChangeDragDropMode skips it until Initialize makes a new one.
        _screen = null;
    }

    public TrainingCharacterThumbnailList GetCharacterThumbnailList() => _characterList;

    public TrainingMenuList GetMenuList() => _trainingList;

    public TrainingStartButton GetStartButton() => _startButton;
}
