// The picture of the 3D field: a still of it that fades away over a cut, the view turned round for the other side, and its shake.
public sealed partial class BattleUIManager
{
    Picture? _main3DTexture;
    UIGameCameraCapturedTexture? _capturedTexture;
    ShakeEffect? _screenShake;
    const float _SHAKE_DURATION = 0.18f;

    Picture? Main3DTexture => _main3DTexture ??= Placement.FindDeep("Field")?.Owner.Get<UIGameCameraMainTexture>()?.TargetUITexture;

    /// <summary>A still copy of the field's last picture lies over it and fades away, hiding the cut beneath.</summary>
    public Routine ShowScreenshotAndFadeOut(float fadeoutDuration) => StartRoutine(_ShowScreenshotAndFadeOut(fadeoutDuration));

    IEnumerator _ShowScreenshotAndFadeOut(float fadeoutDuration)
    {
        _UpdateScreenshotTexture();
        _SetScreenshotColor(Color.White, false);
        ShowScreenshot(Color.White, 0);
        yield return HideScreenshot(Color.White, fadeoutDuration);
    }

    /// <summary>A new still of the field, mirrored as the field is.</summary>
    void _UpdateScreenshotTexture()
    {
        if (CapturedField() is not { } captured)
            return;
        captured.UpdateCapture();
        if (Main3DTexture is { } field && captured.CapturedTexture is { } still)
            still.Flip = field.Flip;
    }

    void _SetScreenshotColor(Color color, bool keepAlpha) => _SetWidgetColor(CapturedField()?.CapturedTexture, color, keepAlpha);

    /// <summary>A still of the field comes over it in the colour, over the time (at once for none).</summary>
    public Tween? ShowScreenshot(Color color, float time, Action? endAction = null)
    {
        // A still that is still fading away ends first, and with it its end, which puts the still away: run later, that end would
        // put away the new still that is to cover the field.
        if (CapturedField()?.CapturedTexture is { } still)
            Tween.CompleteFor(still, runCalls: true);
        _SetScreenshotColor(color, true);
        CapturedField()?.IsEnable = true;
        _UpdateScreenshotTexture();
        return _FadeOutWidget(CapturedField()?.CapturedTexture, color, time, endAction);
    }

    /// <summary>The still of the field fades away and is switched off, and then the caller hears.</summary>
    public Tween? HideScreenshot(Color color, float time, Action? endAction = null)
    {
        var captured = CapturedField();
        return _FadeInWidget(captured?.CapturedTexture, color, time, () =>
        {
            if (captured != null)
            {
                captured.IsEnable = false;
                captured.ReleaseCapture();
            }
            endAction?.Invoke();
        });
    }

    UIGameCameraCapturedTexture? CapturedField()
    {
        if (_capturedTexture != null)
            return _capturedTexture;
        if (Main3DTexture is not { } field)
            return null;
        var still = new Picture { Width = field.Width, Height = field.Height };
        var holder = Theme.Kit.Make("CapturedField", still);
        holder.Placement.SetParent(field.Placement.Parent, keepWorld: false);
        holder.Placement.LocalPosition = field.Placement.LocalPosition;
        holder.Owner.Layer = field.Owner.Layer;
        holder.Placement.SiblingIndex = field.Placement.SiblingIndex + 1;
        return _capturedTexture = holder.Owner.Add<UIGameCameraCapturedTexture>();
    }

    /// <summary>Mirrors the field (an arena rival's skill is seen from its own side), or shows it as it is.</summary>
    public void Flip3DTexture(Flip flip)
    {
        if (Main3DTexture is { } field)
            field.Flip = flip;
    }

    /// <summary>A jolt of the field that dies away within 0.18 s.</summary>
    public IWaitable? Shake3DTexture(float strength) => FieldShake().Shake(MoveField, strength, _SHAKE_DURATION);

    /// <summary>The field trembles until told to stop.</summary>
    public void StartShake3DTexture(float strength) => FieldShake().ShakeUntilStop(MoveField, strength, null);

    /// <summary>The shake is killed where it stands, so the field is put back in its place.</summary>
    public void StopShake3DTexture()
    {
        if (_screenShake != null)
            _screenShake.Stop();
        MoveField(Vector2.Zero);
    }

    /// <summary>The shaker lives on the interface, which outlasts every cut of the field it moves.</summary>
    ShakeEffect FieldShake() => _screenShake ??= Owner.GetOrAdd<ShakeEffect>();

    void MoveField(Vector2 offset)
    {
        if (Main3DTexture is { } field)
            field.Placement.LocalPosition = new Vector3(offset.X, offset.Y, 0);
    }
}
