using Halden;
using Zuna.Api;
using VoiceSituation = GameEnum.VoiceSituationType;

namespace Home.Training;

/// <summary>
/// The base of the six controllers of the training screen, one for each state of its interface. On every change the display tells
/// all of them, and each decides from the state whether it is the one to show or must put itself away. The base also lends them a
/// keeper's line with its balloon, a short burst that grows in and removes itself, a random frame of a change, and the guide's hiding.
/// </summary>
public abstract class TrainingUIControllerBase : ComponentExtend
{
    [Filled] public TrainingTopDisplay _trainingTopDispaly = null!;
    [Filled] public Template? _trainingVoiceControllerTemplate;

    /// <summary>The parameter of the last change that this controller ran; none before the first.</summary>
    protected TrainingActiveParameter? _parameter;

    Action? _onDisableAnimation;

    /// <summary>
    /// Registers the controller for the training records. A controller with a creation step of its own replaces this one and
    /// registers nothing unless it does so itself.
    /// </summary>
    protected override void OnCreated() => ZunaDataManager.GetTrainingInfo().UpdateUserHandler += UpdateUIData;

    protected override void OnDestroyed() => ZunaDataManager.GetTrainingInfo().UpdateUserHandler -= UpdateUIData;

    protected override void OnDisabled() => SetupOnInActiveUI();

    public virtual void Initialize()
    {
    }

    protected virtual void OnSetup(TrainingActiveParameter parameter)
    {
    }

    protected virtual void SetupOnActiveUI(TrainingActiveParameter parameter)
    {
    }

    /// <summary>Removes every burst still shown.</summary>
    protected virtual void SetupOnInActiveUI() => OnDisableAnimation();

    public virtual void OnTrainingDisplayDisable()
    {
    }

    protected virtual bool IsActiveUIType(TrainingDefine.TRAINING_UI_TYPE type) => false;

    protected virtual IEnumerator OnActiveUI()
    {
        yield break;
    }

    protected virtual IEnumerator OnInActiveUI()
    {
        yield break;
    }

    protected virtual void OnModelTouche(TrainingCharacter character)
    {
    }

    public virtual void UIHide() => _trainingTopDispaly.UIHide();

    /// <summary>Applies one training record to the status list of the last change; false without a record.</summary>
    public virtual bool UpdateUIData(UserTrainingTrainingResponseData? record)
    {
        if (record == null)
            return false;
        _parameter?.StatusList?.Update(record);
        return true;
    }

    /// <summary>Prepares the controller for a change: the one of the new state as active, every other as inactive.</summary>
    public void Setup(TrainingActiveParameter parameter, TrainingDefine.TRAINING_UI_TYPE from)
    {
        OnSetup(parameter);
        if (IsActiveUIType(parameter.Type))
            SetupOnActiveUI(parameter);
        else
            SetupOnInActiveUI();
    }

    /// <summary>Runs the change: the state's own steps, or the putting away of the others; then the finished action.</summary>
    public IEnumerator Change(TrainingActiveParameter parameter, Action? action)
    {
        _parameter = parameter;
        yield return StartRoutine(IsActiveUIType(parameter.Type) ? OnActiveUI() : OnInActiveUI());
        action?.Invoke();
    }

    /// <summary>A touch on a stage keeper, taken only by the controller of the state on show.</summary>
    public void ModelTouch(TrainingCharacter character)
    {
        if (_parameter != null && IsActiveUIType(_parameter.Type))
            OnModelTouche(character);
    }

    /// <summary>A keeper's line of the situation with its balloon; waits until the line and its balloon are done.</summary>
    protected IEnumerator PlayVoice(string characterId, VoiceSituation situation, bool onText, Action? callback)
    {
        bool done = false;
        var voice = TrainingVoiceController.Create(_trainingVoiceControllerTemplate, Placement);
        yield return StartRoutine(TrainingCharacterManager.Instance.PlayVoice(characterId, voice, situation, null, onText, () => done = true));
        while (!done)
            yield return null;
        callback?.Invoke();
    }

    /// <summary>The same for a stage keeper, without waiting.</summary>
    protected void PlayVoiceOnAsync(TrainingCharacter character, VoiceSituation situation, bool onText, Action? callback)
    {
        var voice = TrainingVoiceController.Create(_trainingVoiceControllerTemplate, Placement);
        StartRoutine(character.PlayVoice(voice, situation, null, callback, onText));
    }

    /// <inheritdoc cref="TrainingTopViewBase.PlayTrainingAnimation"/>
    protected void PlayTrainingAnimation(Template? template, string animationName, float survivalTime) =>
        TrainingTopViewBase.PopUp(this, template, animationName, survivalTime, ref _onDisableAnimation, OnDisableAnimation);

    /// <summary>Removes every burst played so far.</summary>
    protected void OnDisableAnimation()
    {
        var clear = _onDisableAnimation;
        _onDisableAnimation = null;
        clear?.Invoke();
    }

    /// <summary>The keeper of a random frame of the change; empty for a change without frames.</summary>
    protected static string GetRandomCharacterId(TrainingActiveParameter parameter) =>
        parameter.FrameList is { Count: > 0 } list ? list[Rng.Shared.Range(0, list.Count)].CharacterId : "";

    /// <summary>Stops the finish glow of every keeper of the change.</summary>
    protected static void StopFinishEffect(TrainingActiveParameter parameter)
    {
        foreach (var frame in parameter.FrameList ?? [])
            TrainingCharacterManager.Instance.Get(frame.CharacterId)?.StopFinishEffect();
    }

    protected void HideTutorial() => _trainingTopDispaly.GetTutorialController()?.HideController();

    /// <summary>Nothing to reset after a cheer.</summary>
    public void ResetStatus()
    {
    }
}

/// <summary>The base of the views that the controllers own: the same lines and bursts, cleared by their owners.</summary>
public class TrainingTopViewBase : ComponentExtend
{
    [Filled] public Template? _trainingVoiceControllerTemplate;

    Action? _onDisableAnimation;

    /// <summary>A keeper's line of the situation with its balloon; waits until it is done.</summary>
    public IEnumerator PlayVoice(string characterId, VoiceSituation situation, bool onText, Action? callback)
    {
        bool done = false;
        var voice = TrainingVoiceController.Create(_trainingVoiceControllerTemplate, Placement);
        StartRoutine(TrainingCharacterManager.Instance.PlayVoice(characterId, voice, situation, null, onText, () => done = true));
        while (!done)
            yield return null;
        callback?.Invoke();
    }

    /// <summary>
    /// Pops a burst up: it grows from nothing to its full size in a tenth of a second and is removed, with every burst played before
    /// it, once <paramref name="survivalTime"/> has passed, or when its owner is put away.
    /// </summary>
    public void PlayTrainingAnimation(Template? template, string animationName, float survivalTime) =>
        PopUp(this, template, animationName, survivalTime, ref _onDisableAnimation, OnDisableAnimation);

    public void OnDisableAnimation()
    {
        var clear = _onDisableAnimation;
        _onDisableAnimation = null;
        clear?.Invoke();
    }

    internal static void PopUp(Component owner, Template? template, string animationName, float survivalTime, ref Action? clearUp, Action clearAll)
    {
        if (template == null)
            return;
        var burst = template.Instantiate(owner.Placement);
        burst.Placement.LocalScale = Vector3.Zero;
        burst.Active = true;
        if (burst.Get<Puppet>() is { } puppet)
            puppet.AnimationName = animationName;
        burst.Placement.TweenScale(new Vector3(100), 0.1f).Play();
        clearUp += () => Life.Destroy(burst);
        owner.StartRoutine(TrainingCharacterManager.Instance.ActionCallback(Wait.Seconds(survivalTime), clearAll));
    }
}

/// <summary>The labelled button of the training views.</summary>
public sealed class TrainingUIButton : ComponentExtend
{
    [Filled] public Label _title = null!;
    [Filled] public ZunaButtonBase _button = null!;

    Sprite? _spriteWidget;

    public Sprite? _sprite => _spriteWidget ??= Owner.Get<Sprite>();

    /// <summary>Sets the click and the title: the text of the key, with its arguments when given, or none for no key.</summary>
    public void Initialize(Action? action, string? localKey, params object[]? parameters)
    {
        _title.Text = "";
        _button.onClick = action;
        if (!string.IsNullOrEmpty(localKey))
            _title.Text = parameters is { Length: > 0 } ? Localize.Get(localKey, parameters) : Localize.Get(localKey);
    }

    public void SetEnableClick(bool enable) => _button.enabledCollider = enable;

    public Widget? GetWidget() => _sprite;
}
