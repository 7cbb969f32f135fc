using Halden;

namespace Home.Training;

/// <summary>
/// A row of buttons, one a frame, each telling the frame's state: locked with the rank that opens it, free, or held with the
/// keeper's face and her time left counting down. A tap reports the frame and its state to the board's owner. No screen places one
/// yet: the training top shows its frames on the stage.
/// </summary>
public sealed class TrainingSlotBoard : ComponentExtend
{
    [Filled] public List<TrainingSlotButton> _buttons = [];
    [Filled] public Label subtitle = null!;

    public void Initialize(List<TrainingStatus> statuses, Action<string, TrainingDefine.TrainingStateType>? onClick)
    {
        for (int i = 0; i < statuses.Count && i < _buttons.Count; i++)
            _buttons[i].Initialize(statuses[i], onClick);
    }

    public void InitializeOnHomeEnableComplete()
    {
    }

    public void OnTrainingDisplayDisable()
    {
        foreach (var button in _buttons)
            button.OnTrainingDisplayDisable();
    }

    public Sprite? GetFirstButtonWidget() => _buttons.Count > 0 ? _buttons[0]._base : null;
}

/// <summary>One frame's button of the slot board.</summary>
public sealed class TrainingSlotButton : ComponentExtend
{
    public const string BASE_B_NAME = "btn_b_text";
    public const string BASE_G_NAME = "btn_g_text";
    public const string ICON_LOCK = "ico_lock";
    public const string ICON_ADD = "ico_add";

    [Filled] public Sprite _base = null!;
    [Filled] public Sprite _icon = null!;
    [Filled] public Label _label = null!;
    [Filled] public Label _remainingTimeLabel = null!;
    [Filled] public Picture _characterFace = null!;
    [Filled] public TextureAssetLoader _loader = null!;
    [Filled] public Template? _finishAnimPreb;
    [Filled] public Panel _animPanel = null!;
    [Filled] public ZunaButtonBase _button = null!;

    Puppet? _finishAnimIns;

    public Action<string, TrainingDefine.TrainingStateType>? OnClickCallback;

    public TrainingStatus? Status { get; private set; }

    /// <summary>Shows the frame's status and starts its countdown; without a status the button stays as it was.</summary>
    public TrainingSlotButton? Initialize(TrainingStatus? status, Action<string, TrainingDefine.TrainingStateType>? onClick)
    {
        if (status == null)
            return null;
        (Status, OnClickCallback) = (status, onClick);
        _button.onClick = OnClickEvent;
        if (status.State is TrainingDefine.TrainingStateType.TRAINING or TrainingDefine.TrainingStateType.COMPLETE)
        {
            var character = ZunaDataManager.GetMaster()?.GetCharacterInfo(status.CharacterId);
            _loader.LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(character?.assetId), null);
            _characterFace.Owner.Active = true;
        }
        else
        {
            _characterFace.Owner.Active = false;
            if (_finishAnimIns != null)
                Life.Destroy(_finishAnimIns.Owner);
            _finishAnimIns = null;
        }
        UIUpdate();
        StartRoutine(RemainingTime());
        return this;
    }

    public void UIUpdate()
    {
        if (Status == null)
            return;
        var state = Status.State;
        SetBaseSprite(state);
        SetLabel(state);
        SetIcon();
    }

    public void SetBaseSprite(TrainingDefine.TrainingStateType state) =>
        _base.SpriteName = state == TrainingDefine.TrainingStateType.LOCK ? BASE_G_NAME : BASE_B_NAME;

    public void SetLabel(TrainingDefine.TrainingStateType state) => _label.Text = state switch
    {
        TrainingDefine.TrainingStateType.LOCK => Localize.Get("training.release_condition", Status?.ReleaseLevel ?? 0),
        TrainingDefine.TrainingStateType.NONE => Localize.Get("training.select"),
        _ => GetRemaindTime(),
    };

    public void SetIcon() => _icon.SpriteName = Status?.State switch
    {
        TrainingDefine.TrainingStateType.LOCK => ICON_LOCK,
        TrainingDefine.TrainingStateType.NONE => ICON_ADD,
        _ => "",
    };

    /// <summary>Shows the keeper's face, by her picture's asset id; a face that does not load leaves the picture as it was.</summary>
    public void SetCharacterFace(string characterId)
    {
        if (ZunaDataManager.GetMaster()?.GetCharacterInfo(characterId) is not { } character)
            return;
        var loader = Owner.GetOrAdd<AssetLoader>();
        loader.LoadMainAsset<Texture>(ZunaResourceDefine.Image.GetCharacterFace(character.assetId), (ok, face) =>
        {
            if (ok && face != null && _characterFace != null)
                _characterFace.Texture = face;
        });
    }

    /// <summary>The time left in whole hours, minutes and seconds, so that a day and more does not wrap.</summary>
    public string GetRemaindTime() => TrainingHelper.Countdown(Status?.GetRemainingTime(false) ?? 0);

    IEnumerator RemainingTime()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (Status is { isRegistered: true })
                _remainingTimeLabel.Text = GetRemaindTime();
        }
    }

    public void OnClickEvent()
    {
        if (Status != null)
            OnClickCallback?.Invoke(Status.frameId, Status.State);
    }

    public void PlayFinishAnimation()
    {
        if (_finishAnimIns == null && _finishAnimPreb != null)
        {
            _finishAnimIns = _finishAnimPreb.Instantiate<Puppet>(_animPanel.Placement);
            _finishAnimIns.Placement.LocalScale = Vector3.Zero;
            _finishAnimIns.AnimationName = "finish";
            _finishAnimIns.Placement.LocalPosition = new Vector3(0, 15, 0);
        }
        if (_finishAnimIns == null)
            return;
        _finishAnimIns.Placement.TweenScale(new Vector3(100), 0.1f).Play();
        _finishAnimIns.Owner.Active = true;
    }

    public void OnTrainingDisplayDisable()
    {
        if (_finishAnimIns != null)
            _finishAnimIns.Owner.Active = false;
    }

    public void OnHomeEnableComplete()
    {
    }
}
