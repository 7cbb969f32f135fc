using ScriptEngine.Story;

namespace ScriptEngine.MypageVR;

/// <summary>
/// The story interface of the VR my page, with the room's own controls: back and character-change buttons for the gyro and the
/// head-mounted views, the pointer and icon canvases, and the gaze pointer. The room sets them; a cleared scene leaves them as
/// they are.
/// </summary>
public sealed class MypageVRUIManager : UIManager
{
    public UIElement? gyroModeBackButtonContainer;
    public UIElement? gyroModeCharacterChangeButtonContainer;
    public UIElement? vrModeBackButtonContainer;
    public UIElement? vrModeCharacterChangeButtonContainer;
    public UIVRCanvas? vrPointCanvas;
    public UIElement? vrIconCanvas;
    public MypageVRFocusPointor? focusPoint;
    public UIImage? changeIcon;
    public UIImage? backIcon;

    public UIButton? GyroModeBackButton => ButtonIn(gyroModeBackButtonContainer);

    public UIButton? GyroModeCharacterChangeButton => ButtonIn(gyroModeCharacterChangeButtonContainer);

    public UIButton? VRModeBackButton => ButtonIn(vrModeBackButtonContainer);

    public UIButton? VRModeCharacterChangeButton => ButtonIn(vrModeCharacterChangeButtonContainer);

    public UIVRCanvas? VRPointCanvas => vrPointCanvas;

    public UIElement? VRIconCanvas => vrIconCanvas;

    public MypageVRFocusPointor? FocusPoint => focusPoint;

    public UIImage? BackIcon => backIcon;

    public UIImage? ChangeIcon => changeIcon;

    /// <summary>Unlike a story's, the room's covers, headers and windows stay as the room left them.</summary>
    protected override void OnClear()
    {
    }

    static UIButton? ButtonIn(UIElement? container) => container == null ? null : container.Owner.GetInChildren<UIButton>(true);
}
