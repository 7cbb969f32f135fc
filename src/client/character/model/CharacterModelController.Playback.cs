/*
 * Drives a built character: motions, the voice with its mouth movement, the look-at and the turn
 * to the camera. The motion overloads, the delayed routine and the queue all end in the
 * four-argument PlayMotion, which records _currentMotion and hands the motion to the merged model.
 * OnFrame steps the queue and OnAfterFrame watches the voice, so both move on without the caller.
 * The merged model and the look-at are made by BuildModel, and calls forwarded to them before that
 * are dropped.
 */
using CSwing;

public sealed partial class CharacterModelController
{
    MotionDefine? _currentMotion;
    readonly Queue<ICharacterMotionQueueData> _motionQueue = new();
    /// <summary>
    /// Set by BuildModel and cleared by SetModelActive, so an explicit show or hide between a build
    /// and its first motion cancels the automatic show in PlayMotion.
    /// </summary>
    bool _first;
    /// <summary>
    /// The layer that the sound manager gave this character's voice. Below zero means that no voice
    /// is held, and StopVoice and WatchVoice then return at once.
    /// </summary>
    int _voiceSourceLayer = -1;
    /// <summary>
    /// Kept so that WatchVoice can tell whether the layer's source still carries this character's
    /// voice.
    /// </summary>
    SoundClip? _voiceClip;

    public MotionDefine? currentMotion => _currentMotion;

    public int motionQueueCount => _motionQueue.Count;

    public void PlayMotion(MotionDefine? motion) => PlayMotion(motion, 0, true, true);

    public void PlayMotion(MotionDefine? motion, bool useAdditiveIdle) => PlayMotion(motion, 0, useAdditiveIdle, true);

    public void PlayMotion(MotionDefine? motion, float transitionDuration) => PlayMotion(motion, transitionDuration, true, true);

    public void PlayMotion(MotionDefine? motion, float transitionDuration, bool useAdditiveIdle) => PlayMotion(motion, transitionDuration, useAdditiveIdle, true);

    /// <summary>Plays a motion on every part; the first motion after a build shows the model.</summary>
    public void PlayMotion(MotionDefine? motion, float transitionDuration, bool useAdditiveIdle, bool resetCSwingForce)
    {
        // Only a warning: playback goes on with the model merged earlier, if there is one.
        if (_building)
            EngineLog.Warning("ビルド中のため適切に再生されません");
        if (_mergedModel == null)
            return;
        if (_first)
        {
            SetModelActive(true);
            _first = false;
        }
        _currentMotion = motion;
        _mergedModel.PlayAnimation(motion, transitionDuration, useAdditiveIdle);
        // A cut without a blend moves the bones in one step, so the swing bones and the look-at
        // are restarted with it. A blended change, say over 0.3 s, leaves them running even when
        // the flag is set.
        if (resetCSwingForce && Maths.Near(transitionDuration, 0))
            ResetModel();
    }

    public void PlayMotionDelay(MotionDefine? motion, float delay) => PlayMotionDelay(motion, 0, delay, true, true);

    public void PlayMotionDelay(MotionDefine? motion, float delay, bool useAdditiveIdle) => PlayMotionDelay(motion, 0, delay, useAdditiveIdle, true);

    public void PlayMotionDelay(MotionDefine? motion, float transitionDuration, float delay) => PlayMotionDelay(motion, transitionDuration, delay, true, true);

    public void PlayMotionDelay(MotionDefine? motion, float transitionDuration, float delay, bool useAdditiveIdle) =>
        PlayMotionDelay(motion, transitionDuration, delay, useAdditiveIdle, true);

    public void PlayMotionDelay(MotionDefine? motion, float transitionDuration, float delay, bool useAdditiveIdle, bool resetCSwingForce) =>
        StartRoutine(Delayed(motion, transitionDuration, delay, useAdditiveIdle, resetCSwingForce));

    IEnumerator Delayed(MotionDefine? motion, float transitionDuration, float delay, bool useAdditiveIdle, bool resetCSwingForce)
    {
        // PlayMotion looks for the merged model after this wait, so a motion asked for before the
        // build ends can still play if its delay outlasts the build.
        yield return Wait.Seconds(delay);
        PlayMotion(motion, transitionDuration, useAdditiveIdle, resetCSwingForce);
    }

    public void AddMotionQueue(ICharacterMotionQueueData entry) => _motionQueue.Enqueue(entry);

    /// <summary>
    /// Runs once a frame and starts at most one entry, as soon as the current motion has only the
    /// entry's transition time left.
    /// </summary>
    void StepMotionQueue()
    {
        if (!_motionQueue.TryPeek(out var head))
            return;
        // With no current motion or no model there is nothing to wait for, and the head is taken
        // at once.
        if (_currentMotion != null && _mergedModel != null)
        {
            // The frame's delta is added to look one frame ahead. For a 2 s motion and a 0.3 s
            // transition the limit is 1.7 s: at normalized time 0.84 and a delta of 0.016, 1.696
            // still waits; at 0.85, 1.716 starts the entry.
            var played = _mergedModel.GetAnimationNormalizedTime() * _currentMotion.length + GameTime.Delta;
            if (played <= _currentMotion.length - head.transitionDuration)
                return;
        }
        // The entry is told before its motion is played or its delay begins.
        head.Invoke();
        if (Maths.Near(head.delay, 0))
            PlayMotion(head.motion, head.transitionDuration, head.useAdditiveIdle, head.resetCSwingForce);
        else
            PlayMotionDelay(head.motion, head.transitionDuration, head.delay, head.useAdditiveIdle, head.resetCSwingForce);
        _motionQueue.Dequeue();
    }

    public void EnableMotion(string name) => _mergedModel?.EnableAnimation(name);

    public void DisableMotion(string name) => _mergedModel?.DisableAnimation(name);

    public void SeekMotion(float time) => _mergedModel?.SeekAnimation(time);

    public void PauseMotion() => _mergedModel?.PauseAnimation();

    public void ResumeMotion() => _mergedModel?.ResumeAnimation();

    public bool IsPauseMotion() => _mergedModel?.IsPauseAnimation() ?? false;

    public bool IsPlayMotion() => _mergedModel?.IsPlayAnimation() ?? false;

    /// <summary>
    /// Zero also stands for having no model, so it does not prove that a motion has just started.
    /// </summary>
    public float GetNormalizedTimeMotion() => _mergedModel?.GetAnimationNormalizedTime() ?? 0;

    public void StopAnimationClip()
    {
        if (_mergedModel == null)
            return;
        // Without a current motion StepMotionQueue does not wait, so an entry added after this
        // call starts on the next step.
        _currentMotion = null;
        _motionQueue.Clear();
        _mergedModel.StopAnimation();
    }

    /// <summary>
    /// Reaches the body's player only, and stops quietly if the model, its root data or the body is
    /// missing.
    /// </summary>
    public void ResetAnimationClips() => _mergedModel?.rootData?.body?.player.ResetClips();

    public void SetBodyIdle(CharacterModelDefine.BodyIdleType type) => _mergedModel?.SetBodyIdle(type);

    /// <summary>Starts the swing bones from rest and lets the look-at jump to its target.</summary>
    public void ResetModel()
    {
        if (_isPlaying && CSwingManager.HasInstance)
            CSwingManager.Instance.ResetForce(modelIndex);
        _characterLook?.ResetSmooth();
    }

    /// <summary>Plays a voice on a layer and moves the mouth with it; a voice that could not start moves nothing.</summary>
    public void PlayTalk(SoundClip? clip, int layer)
    {
        // The old voice goes first, while _voiceSourceLayer still names its layer; the next lines
        // overwrite it.
        StopVoice();
        _voiceClip = clip;
        // The returned layer is stored, not the requested one, because the two can differ:
        // _PlayTalk asks for -1.
        _voiceSourceLayer = Halden.SoundManager.PlayVoice(clip, layer);
        // Without a layer there is no source to follow, and the face would take hold of an idle one or talk until told to stop.
        if (_voiceSourceLayer < 0)
        {
            StopTalk();
            return;
        }
        PlayTalk(Halden.SoundManager.GetVoiceSource(_voiceSourceLayer), true, false);
    }

    public void PlayTalk(SoundSource? source, bool usePosition, bool useAnimation) => GetHeadData()?.PlayTalk(source, usePosition, useAnimation);

    public void PlayTalk() => GetHeadData()?.PlayTalk();

    public Routine PlayTalk(string voiceAssetName) => StartRoutine(_PlayTalk(voiceAssetName));

    IEnumerator _PlayTalk(string voiceAssetName)
    {
        var loader = Owner.Add<Halden.AssetLoader>();
        SoundClip? clip = null;
        // A failed load leaves the clip null, which skips the playback but still reaches the
        // removal of the loader.
        loader.LoadMainAsset<SoundClip>(voiceAssetName, (success, loaded) => clip = success ? loaded : null);
        while (loader.IsLoading)
            yield return null;
        if (clip != null)
        {
            PlayTalk(clip, -1);
            // The loader is held for the clip's whole length, so the asset it loaded keeps its
            // owner while the voice plays.
            yield return Wait.Seconds(clip.Length);
        }
        Life.Destroy(loader);
    }

    public void StopVoice()
    {
        if (_voiceSourceLayer < 0)
            return;
        Halden.SoundManager.StopVoice(_voiceSourceLayer);
        _voiceSourceLayer = -1;
        _voiceClip = null;
    }

    /// <summary>
    /// StopVoice ends only the sound; this also resets the face, which would otherwise keep its
    /// talking state.
    /// </summary>
    public void StopTalk()
    {
        StopVoice();
        GetHeadData()?.Reset();
    }

    public bool IsTalk() => _voiceSourceLayer != -1 && Halden.SoundManager.IsPlayVoice(_voiceSourceLayer);

    /// <summary>
    /// Ends the talk when the source is gone, holds another clip or has finished. StopTalk clears
    /// the layer, so this happens once for a voice.
    /// </summary>
    void WatchVoice()
    {
        if (_voiceSourceLayer < 0)
            return;
        var source = Halden.SoundManager.GetVoiceSource(_voiceSourceLayer);
        if (source == null || source.Clip != _voiceClip || !source.IsPlaying)
            StopTalk();
    }

    /// <summary>
    /// BuildModel adds the look-at, so a target set before the first build is lost. Later builds
    /// reuse the same component.
    /// </summary>
    public void SetLookTarget(Placement? target) => _characterLook?.SetTarget(target);

    public void SetLookTarget(Placement? target, float weight) => _characterLook?.SetTarget(target, weight);

    public void SetLookTarget(Vector3 point) => _characterLook?.SetTarget(point);

    public void SetLookTarget(Vector3 point, float weight) => _characterLook?.SetTarget(point, weight);

    public void ResetLookTarget() => _characterLook?.ResetTarget();

    public float LookAtWeight
    {
        get => _characterLook?.LookAtWeight ?? 0;
        set => _characterLook?.LookAtWeight = value;
    }

    public void SetWeightBlend(float blend) => _characterLook?.SetWeightBlend(blend);

    public CharacterLookTarget? lookTarget => _characterLook;

    /// <summary>
    /// Turns the character about its vertical axis to face the main camera, the short way round, over 0.8 s. The turn is the
    /// controller's and ends with it.
    /// </summary>
    public void RotateToCamera()
    {
        if (_mainCamera == null)
            return;
        var euler = Placement.LocalEuler;
        // Only the Y angle is taken; X and Z are kept below, so a higher or lower camera does not
        // tilt the character.
        var target = Rotations.Look(_mainCamera.Placement.Position - Placement.Position).ToEuler().Y;
        // Angles wrap at 360, so a far target is moved by one turn. From 350 to 10 the target
        // becomes 370 and the turn is +20, not -340; from 10 to 350 it becomes -10.
        if (euler.Y > target + 200)
            target += 360;
        else if (target > euler.Y + 200)
            target -= 360;
        Tween.Sequence().Then(Tween.To(() => Placement.LocalEuler, value => Placement.LocalEuler = value, new Vector3(euler.X, target, euler.Z), 0.8f))
            .For(this).Play();
    }
}
