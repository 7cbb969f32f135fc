/// <summary>
/// A random jitter that fades out over a time, or goes on until stopped, handed offset by offset to whoever moves something with
/// it; the battle shakes the picture of the 3D scene so.
/// </summary>
public sealed class ShakeEffect : Component
{
    /// <summary>Apart from the battle's generator, so that how the view shakes changes nothing that happens.</summary>
    static readonly Rng rng = new(7);

    Tween? _shakeTween;

    static ShakeEffect() => EngineHost.Stopped += () => rng.Reseed(7);

    /// <summary>A shake of <paramref name="strength"/> that dies away over <paramref name="duration"/> seconds.</summary>
    public IWaitable Shake(Action<Vector2>? onUpdate, float strength, float duration)
    {
        Kill();
        var tween = _CreateShakeTween(onUpdate, strength, duration, 1, 0, null);
        _shakeTween = tween;
        return tween;
    }

    /// <summary>A shake of even strength that lasts until <see cref="Stop"/>.</summary>
    public void ShakeUntilStop(Action<Vector2>? onUpdate, float strength, Action? onStop)
    {
        Kill();
        _shakeTween = _CreateShakeTween(onUpdate, strength, 1, 1, 1, onStop).Looped();
    }

    public void Stop()
    {
        Kill();
        _shakeTween = null;
    }

    public void Pause()
    {
        if (_shakeTween is { IsPlaying: true } tween)
            tween.Pause();
    }

    public void Resume()
    {
        if (_shakeTween is { IsActive: true, IsPlaying: false } tween)
            tween.Play();
    }

    protected override void OnEnabled() => Resume();

    protected override void OnDisabled() => Pause();

    void Kill() => _shakeTween?.Kill();

    static ValueTween<float> _CreateShakeTween(Action<Vector2>? onUpdate, float strength, float duration, float startStrength, float endStrength, Action? onStop)
    {
        bool ended = false;
        void End()
        {
            if (ended)
                return;
            ended = true;
            onUpdate?.Invoke(Vector2.Zero);
            onStop?.Invoke();
        }
        return Tween.Between(startStrength, endStrength, duration, t =>
            {
                if (Maths.Near(GameTime.Scale, 0))
                    return;
                var direction = rng.InDisc();
                if (direction.LengthSquared() < 1e-8f)
                    direction = Vector2.UnitX;
                onUpdate?.Invoke(Vector2.Normalize(direction) * strength * t);
            })
            .Eased(Ease.InCubic)
            .WhenCompleted(End)
            .WhenKilled(End);
    }
}
