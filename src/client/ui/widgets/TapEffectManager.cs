/*
 * Plays a burst where a press begins and keeps a looping trail on a lone finger or mouse that
 * moves. OnFrame reads the input once a frame and starts at most one of PlayTap, ShowStalker and
 * StopStalker. The first two build their emitter through Make on first use, then keep it and move
 * it with Place. Place reads _root, so OnFrame must fetch it first and gives up for the frame when
 * there is none.
 */
using Halden;

/// <summary>Sparks where the finger touches the interface, and a trail behind a finger that moves; both run on real time.</summary>
public sealed partial class TapEffectManager : ComponentExtend
{
    public const string TAP_EFFECT = "Prefabs/Effect/ef_out_tap_00";
    public const string STALKER_EFFECT = "Prefabs/Effect/ef_out_mouseStalker_00";
    const int CACHE_SIZE = 1;
    const float EFFECT_Z = -2;
    const float MOVE_THRESHOLD_SQUARED = 9;

    readonly ParticleEmitter?[] _cache = new ParticleEmitter?[CACHE_SIZE];
    ParticleEmitter? _stalker;
    SceneObject? _root;

    public ParticleEmitter? stalker => _stalker;

    protected override void OnFrame()
    {
        _root = ScreenManager.GetUIRootObject();
        if (_root == null)
            return;
        // With no touches listed, a held mouse counts as one finger; two or more fingers never do,
        // and they stop the trail.
        bool single = Touches.Count == 1 || (Touches.Count == 0 && InputManager.isDown);
        if (single && InputManager.isFirstDown)
            PlayTap(InputManager.position);
        else if (InputManager.isFirstUp)
            StopStalker();
        else if (!InputManager.isDown)
            return;
        else if (!single)
            StopStalker();
        else if (InputManager.delta.LengthSquared() > MOVE_THRESHOLD_SQUARED)
            ShowStalker(InputManager.position);
    }

    protected override void OnDestroyed()
    {
        foreach (var effect in _cache)
            if (effect != null)
                Life.Destroy(effect.Owner);
        if (_stalker != null)
            Life.Destroy(_stalker.Owner);
    }

    void PlayTap(Vector2 position)
    {
        var effect = _cache[0] ??= Make(TAP_EFFECT);
        Place(effect, position);
        effect.Play();
    }

    void ShowStalker(Vector2 position)
    {
        _stalker ??= Make(STALKER_EFFECT);
        Place(_stalker, position);
        // Playing only when stopped keeps a moving finger from restarting the trail each frame.
        if (!_stalker.IsPlaying)
            _stalker.Play();
        _stalker.Loops = true;
    }

    void StopStalker()
    {
        if (_stalker == null)
            return;
        _stalker.Stop();
        _stalker.Loops = false;
    }

    ParticleEmitter Make(string path)
    {
        var effect = Templates.Instantiate<ParticleEmitter>(path, Placement);
        effect.UsesRealTime = true;
        return effect;
    }

    /// <summary>Puts an effect at a point of the interface, in front of it.</summary>
    void Place(ParticleEmitter effect, Vector2 position)
    {
        var root = _root!.Placement;
        float scale = root.WorldScale.X;
        SetLayer(effect.Owner, _root.Layer);
        // Interface units become world units through the root's scale: at 0.01, (100, 50) lies (1,
        // 0.5) from the root.
        effect.Placement.Position = new Vector3(position.X * scale, position.Y * scale, EFFECT_Z) + root.Position;
    }
}
