namespace ScriptEngine.Story;

/// <summary>The choice of how to watch a VR story: in the stereo view or turned by the gyroscope.</summary>
public class UIPlayModeSettingWindow : UIWindow<StoryEngine>
{
    bool _isComplete;

    /// <summary>Whether the reader chose the stereo view.</summary>
    public bool IsVRMode { get; private set; }

    public override void Open()
    {
        _isComplete = false;
        base.Open();
    }

    public void OnSelectVRMode() => Select(isVR: true);

    public void OnSelectGyroMode() => Select(isVR: false);

    public override IWaitable? WaitForComplete() => Wait.Until(() => _isComplete || !IsActive);

    void Select(bool isVR) => (IsVRMode, _isComplete) = (isVR, true);
}

/// <summary>The header of the gyro view, which a touch shows and hides.</summary>
public class UIGyroModeHeader : UIElement<StoryEngine>
{
    public void ToggleUI() => Alpha = Alpha > 0 ? 0 : 1;
}

/// <summary>The header of the stereo view.</summary>
public class UIVRModeHeader : UIElement<StoryEngine>
{
    public void Show() => Alpha = 1;

    public void Hide() => Alpha = 0;
}
