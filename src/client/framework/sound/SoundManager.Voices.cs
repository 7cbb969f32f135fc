/*
 * Plays spoken clips on three channels, choosing a free one as effects do but from the whole row.
 * A clip given directly and one loaded by asset name both end in _PlayVoice, which checks the
 * clip, picks the channel and starts it. The music is not touched here: OnFrame sees a voice
 * channel playing and lowers the music until the voices end.
 */
namespace Halden;

public sealed partial class SoundManager
{
    public static int PlayVoice(SoundClip? clip) => PlayVoice(clip, -1);

    /// <summary>
    /// Returns the layer used, or -1 when the clip is null, the number is out of range, or -1 was
    /// asked for and the three layers are busy.
    /// </summary>
    public static int PlayVoice(SoundClip? clip, int layer) => Live?._PlayVoice(clip, layer) ?? 0;

    public static bool IsPlayVoice(int layer) => Live?.VoiceLayer(layer)?.Source.IsPlaying ?? false;

    public static int GetEmptyVoiceLayer() => Live is { } manager ? FreeLayer(manager._voiceObjectList, VOICE_LAYER_MAX) : -1;

    /// <summary>The source of a voice layer; layer -1 takes the first free one, and none when all are busy.</summary>
    public static SoundSource? GetVoiceSource(int layer) =>
        Live is { } manager ? manager.VoiceLayer(layer == -1 ? GetEmptyVoiceLayer() : layer)?.Source : null;

    public static void StopVoice(int layer)
    {
        if (Live?.VoiceLayer(layer) is { } channel)
            channel.Source.Stop();
    }

    public static void StopVoice()
    {
        if (Live is { } manager)
            Array.ForEach(manager._voiceObjectList, channel => channel.Source.Stop());
    }

    public static void SetVoicePitch(float pitch, int layer)
    {
        if (Live is { } manager)
            manager.ForLayers(manager._voiceObjectList, layer, channel => channel.Source.Pitch = pitch);
    }

    /// <summary>
    /// _PlayVoice does not reset these settings, so later voices on the layer inherit them. A
    /// negative layer sets the whole row.
    /// </summary>
    public static void SetVoiceSpatializer(bool spatialize, float spatialBlend, float minDistance, float maxDistance, int layer)
    {
        if (Live is { } manager)
        {
            manager.ForLayers(manager._voiceObjectList, layer, channel =>
            {
                var source = channel.Source;
                (source.Spatialize, source.SpatialBlend, source.MinDistance, source.MaxDistance) =
                    (spatialize, spatialBlend, minDistance, maxDistance);
            });
        }
    }

    /// <summary>Loads a voice by asset name and plays it; the routine ends when the voice has played out, or at once after a failed load.</summary>
    public static Routine PlayAssetVoice(string assetName) => Live?.StartRoutine(Live.AssetVoice(assetName)) ?? Routine.Finished;

    IEnumerator AssetVoice(string assetName)
    {
        var loader = Owner.Add<AssetLoader>();
        float wait = 0;
        loader.LoadMainAsset<SoundClip>(assetName, (isSuccess, clip) =>
        {
            if (!isSuccess || clip == null)
                return;
            wait = clip.Length;
            _PlayVoice(clip, -1);
        });
        while (loader.IsLoading)
            yield return null;
        // Waits for the clip's length and does not watch the channel, so the routine lasts as long
        // even if no layer was free or the voice was stopped early. A failed load leaves wait at
        // 0.
        yield return Wait.Seconds(wait);
        Life.Destroy(loader);
    }

    int _PlayVoice(SoundClip? clip, int layer)
    {
        // Refused before a layer is touched, so a voice already on the requested layer plays on.
        if (clip == null)
        {
            EngineLog.Error("PlayVoice: audio clip is null");
            return -1;
        }
        if (layer == -1)
            layer = FreeLayer(_voiceObjectList, VOICE_LAYER_MAX);
        if (VoiceLayer(layer) is not { } channel)
            return -1;
        var source = channel.Source;
        source.Stop();
        source.Clip = clip;
        source.Loops = false;
        channel.Volume = GLOBAL_VOICE_VOLUME;
        source.Play();
        return layer;
    }

    SoundObject? VoiceLayer(int layer) => layer is >= 0 and < VOICE_LAYER_MAX ? _voiceObjectList[layer] : null;
}
