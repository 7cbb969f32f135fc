

namespace Home.Mypage;

public sealed partial class MypageVRDisplay
{
    /// <summary>An angular tolerance as two cosines: the widest angle, allowed far away, and the narrowest, asked for near by.</summary>
    public readonly record struct FocusAngleDefine(float maxCos, float minCos)
    {
        /// <summary>The cosine a candidate must reach at a distance: the narrow one up to 1 unit, the wide one from 5.</summary>
        public float Threshold(float distance)
        {
            float t = Math.Clamp((Math.Min(distance, FOCUS_MAX_DISTANCE) - FOCUS_MIN_DISTANCE) / (FOCUS_MAX_DISTANCE - FOCUS_MIN_DISTANCE), 0, 1);
            return minCos + (maxCos - minCos) * t;
        }
    }

    public static readonly FocusAngleDefine FOCUS_MOTION_ANGLE = new(0.9945f, 0.9996f);
    public static readonly FocusAngleDefine FOCUS_ICON_ANGLE = new(0.9945f, 0.9996f);
    public static readonly FocusAngleDefine FOCUS_VOICE_ANGLE = new(0.9511f, 0.998f);
    public static readonly FocusAngleDefine FOCUS_POINT_VIEW_ANGLE = new(0.9781f, 0.9996f);
    public const float FOCUS_MIN_DISTANCE = 1;
    public const float FOCUS_MAX_DISTANCE = 5;

    /// <summary>Once a frame: which one thing the view points at, whether closely enough, and where the pointer goes.</summary>
    void _VRFocus()
    {
        if (_IsScriptPlaying())
        {
            _modelManager?.CharacterFocus(-1);
            _modelManager?.CharacterSoftFocus(-1);
            _FocusIcon(-1);
            return;
        }
        var chara = _modelManager?.GetNearestCharacterModel();
        var icon = _GetNearestIcon();
        var chosen = chara != null && icon != null ? (icon.dot > chara.dot ? icon : chara) : chara ?? icon;
        if (chosen == null || !GameCameraController.HasInstance)
            return;
        var camera = GameCameraController.Instance;
        float distance = Math.Min(Vector3.Distance(camera.basePosition, chosen.position), FOCUS_MAX_DISTANCE);
        if (chosen.chara != null)
            FocusCharacter(chosen, distance);
        else
            FocusIconCandidate(chosen, distance);
        bool shown = !_playingScript && !_playingMotion && chosen.dot >= FOCUS_POINT_VIEW_ANGLE.Threshold(distance);
        PlaceFocusPoint(shown, camera.basePosition + camera.GetActiveCameraTransform().Forward * distance, distance,
            (chosen.dot - FOCUS_POINT_VIEW_ANGLE.maxCos) / ((chosen.chara != null ? FOCUS_MOTION_ANGLE : FOCUS_ICON_ANGLE).maxCos - FOCUS_POINT_VIEW_ANGLE.maxCos));
    }

    /// <summary>Shows the pointer where the gaze falls, sized by its distance when it appears, or hides it.</summary>
    partial void PlaceFocusPoint(bool shown, Vector3 position, float distance, float alpha);

    void FocusCharacter(FocusObject chosen, float distance)
    {
        _FocusIcon(-1);
        int index = _modelManager!.charaModelParams.FirstOrDefault(record => CharacterManager.HasInstance
            && CharacterManager.Instance.GetCharacterModel(record.modelIndex) == chosen.chara)?.modelIndex ?? -1;
        if (chosen.dot >= FOCUS_MOTION_ANGLE.Threshold(distance))
        {
            _modelManager.CharacterFocus(index);
            _modelManager.CharacterSoftFocus(-1);
        }
        else if (chosen.dot >= FOCUS_VOICE_ANGLE.Threshold(distance))
        {
            _modelManager.CharacterFocus(-1);
            _modelManager.CharacterSoftFocus(index);
        }
        else
        {
            _modelManager.CharacterFocus(-1);
            _modelManager.CharacterSoftFocus(-1);
        }
    }

    // A movement icon is judged by distance; the change and back icons need the wide cosine at every distance.
    void FocusIconCandidate(FocusObject chosen, float distance)
    {
        _modelManager?.CharacterFocus(-1);
        _modelManager?.CharacterSoftFocus(-1);
        var icon = chosen.icon!;
        float needed = icon.type == MypageVRIcon.IconType.MOVE ? FOCUS_ICON_ANGLE.Threshold(distance) : FOCUS_ICON_ANGLE.maxCos;
        _FocusIcon(chosen.dot >= needed ? icon.index : -1);
    }

    /// <summary>The best icon in front of the camera: the greatest cosine, the first on a tie, nothing at or behind 90 degrees.</summary>
    FocusObject? _GetNearestIcon()
    {
        if (!GameCameraController.HasInstance)
            return null;
        var camera = GameCameraController.Instance;
        var forward = camera.GetActiveCameraTransform().Forward;
        FocusObject? best = null;
        float bestDot = 0;
        foreach (var icon in _icons)
        {
            if (icon == null || !icon.Owner.IsActiveInScene)
                continue;
            var position = icon.GetPosition();
            float dot = Vector3.Dot(forward, Vector3.Normalize(position - camera.basePosition));
            if (dot > bestDot)
                (best, bestDot) = (new FocusObject { icon = icon, dot = dot, position = position }, dot);
        }
        return best;
    }

    void _FocusIcon(int iconIndex)
    {
        foreach (var icon in _icons)
        {
            if (icon != null)
                icon.isFocused = icon.index == iconIndex;
        }
    }

    void _UpdateIcons()
    {
        foreach (var icon in _icons)
        {
            if (icon != null && icon.isFocused)
                icon.focusTime += GameTime.Delta;
        }
    }
}
