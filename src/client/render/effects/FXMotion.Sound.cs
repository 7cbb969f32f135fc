/*
 * Plays the voices and sound effects that clip events name, and remembers where each one plays so
 * that it can be faded out. _voiceLayers and _seLayers map a clip's instance id to its sound
 * layer. OnVoice and OnSE add entries, and a delayed call drops them after the clip's length.
 * StopSound fades whatever is still listed.
 */
using Halden;

public sealed partial class FXMotion
{
    [ClipEventHandler]
    internal void OnVoice(EngineObject? soundFile)
    {
        if (soundFile is not SoundClip clip)
        {
            EngineLog.Error("[OnVoice Error] soundFile is " + soundFile);
            return;
        }
        // The hook is asked before the time scale is checked, so it also hears of voices that
        // fast-forwarding then keeps silent.
        if (onVoice != null && !onVoice(clip))
            return;
        // Fast-forwarded voices would only talk over each other.
        if (GameTime.Scale > 1)
            return;
        int id = clip.InstanceId;
        DelayCaller.DelayCall(clip.Length, () => _voiceLayers.Remove(id));
        if (_CharacterModel is { } character)
        {
            int layer = SoundManager.GetEmptyVoiceLayer();
            character.PlayTalk(clip, layer);
            _voiceLayers[id] = layer;
        }
        else
        {
            _voiceLayers[id] = SoundManager.PlayVoice(clip);
        }
    }

    [ClipEventHandler]
    internal void OnSE(EngineObject? soundFile)
    {
        if (soundFile is not SoundClip clip)
        {
            EngineLog.Error("[OnSE Error] soundFile is " + soundFile);
            return;
        }
        int id = clip.InstanceId;
        _seLayers[id] = SoundManager.PlaySE(clip);
        DelayCaller.DelayCall(clip.Length, () => _seLayers.Remove(id));
    }

    public void StopSound()
    {
        FadeOutVoices();
        FadeOutSes();
    }

    public void FadeOutVoices() => FadeOutAudioSource(_voiceLayers, SoundManager.GetVoiceSource, MaxFadeSeconds);

    public void FadeOutSes() => FadeOutAudioSource(_seLayers, SoundManager.GetSESource, MaxFadeSeconds);

    /// <summary>Fades each layer that still plays its clip to silence, and forgets them all.</summary>
    public static void FadeOutAudioSource(Dictionary<int, int> layers, Func<int, SoundSource?> getterFunc, float maxDuration)
    {
        foreach (var (clipId, layer) in layers)
        {
            var source = getterFunc(layer);
            // The layer may have passed to another clip since, and that clip must not be faded.
            if (source == null || source.Clip is not { } clip || clip.InstanceId != clipId)
                continue;
            // The fade lasts no longer than the clip: with a limit of 2 s, a 0.8 s clip fades over
            // 0.8 s and a 5 s clip over 2 s.
            Tween.To(() => source.Volume, volume =>
            {
                // Checked at each step, so that a clip put on this source during the fade keeps
                // its own volume.
                if (source != null && source.Clip == clip)
                    source.Volume = volume;
            }, 0, Math.Min(clip.Length, maxDuration));
        }
        layers.Clear();
    }
}
