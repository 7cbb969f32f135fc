using Halden;
using Home.Mypage;

namespace Home;

/// <summary>
/// Turns a released tap on one model of the character pool into a touch of a body part: the head before the chest before any other
/// part. With a touch checker, a press that began on another piece of the interface is no touch.
/// </summary>
public sealed class HomeModelTouchManager : ComponentExtend
{
    const float TouchRange = 20;

    int _modelIndex = -1;
    bool _enabled;
    UITouchChecker? _uiTouchCheck;

    public Action<CharacterTouchData>? CharacterTouchAction;

    public void Initialize(int modelIndex) => _modelIndex = modelIndex;

    public void Enabled(bool enabled) => _enabled = enabled;

    public void SetCharacterColliderActive(bool active) => CharacterManager.Instance.GetCharacterModel(_modelIndex)?.SetEnableColliders(active);

    /// <summary>The full-window probe that tells a press on the background from one on a button; made once.</summary>
    public UITouchChecker CreateUITouchCheckObject(SceneObject parent) => _uiTouchCheck ??= UITouchChecker.Create(parent);

    protected override void OnFrame()
    {
        if (!_enabled || !InputManager.isFirstUp || _GetTouchedCharacter() is not { } touch)
            return;
        CharacterTouchAction?.Invoke(touch);
    }

    CharacterTouchData? _GetTouchedCharacter()
    {
        if (_uiTouchCheck != null && !_uiTouchCheck.isTouched)
            return null;
        return PickOwnTouch(CharacterManager.Instance.GetTouchedAllCharacterPartsData(TouchRange), _modelIndex);
    }

    /// <summary>The touch among the hits that belong to the model, by the part's priority; other models' hits never count.</summary>
    public static CharacterTouchData? PickOwnTouch(IReadOnlyList<CharacterTouchData> hits, int modelIndex) =>
        MypageDisplay.PickTouch([.. hits.Where(hit => hit.modelIndex == modelIndex)]);
}
