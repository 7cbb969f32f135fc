/*
 * Plays short effects on a fixed row of channels, given as a clip or found by group and short
 * name. Groups must first be loaded into _seGroup, from an asset or from the built-in list; a
 * named play looks up its clip there and hands it to the clip overload, which picks the channel,
 * sets it up and starts it. The static methods go through Live, so once quitting begins they
 * change nothing. FreeLayer and ForLayers also serve the voice layers.
 */
namespace Halden;

public sealed partial class SoundManager
{
    public static void LoadSEGroup(AudioGroupDefine group)
    {
        if (Live is { } manager)
            manager._seGroup[group.groupName] = group;
    }

    public static void LoadSEGroup(string groupName) => Live?._LoadSEGroup(groupName);

    public static void UnLoadSEGroup(string groupName) => Live?._UnLoadSEGroup(groupName);

    /// <summary>
    /// Returns the layer used, or -1 when the group, the name or a usable layer is not found. Once
    /// quitting begins it returns 0, the same number as the lowest layer.
    /// </summary>
    public static int PlaySE(string group, string shortName, float delay = 0, int layer = -1, Vector3? soundPosition = null) =>
        Live?._PlaySE(group, shortName, delay, layer, soundPosition ?? ListenerPosition) ?? 0;

    public static int PlaySE(SoundClip? clip, float delay = 0, int layer = -1, Vector3? soundPosition = null) =>
        Live?._PlaySE(clip, delay, layer, soundPosition ?? ListenerPosition) ?? 0;

    public static void StopSE(int layer)
    {
        if (Live?.SeLayer(layer) is { } channel)
            channel.Source.Stop();
    }

    public static void StopSE()
    {
        if (Live is { } manager)
            Array.ForEach(manager._seObjectList, channel => channel.Source.Stop());
    }

    public static bool IsPlaySE(int layer) => Live?.SeLayer(layer)?.Source.IsPlaying ?? false;

    public static SoundSource? GetSESource(int layer) => Live?.SeLayer(layer)?.Source;

    /// <summary>That layer's volume until its next play.</summary>
    public static void SetSEVolume(int layer, float volume)
    {
        if (Live is { } manager && manager.SeLayer(layer) is { } channel)
            channel.Volume = manager.GLOBAL_SE_VOLUME * volume;
    }

    public static void SetSEPitch(float pitch, int layer)
    {
        // Playing does not reset the pitch, so unlike the volume it carries over to later effects
        // on the layer.
        if (Live is { } manager)
            manager.ForLayers(manager._seObjectList, layer, channel => channel.Source.Pitch = pitch);
    }

    public static void SetPitch(float pitch)
    {
        SetBGMPitch(pitch);
        SetSEPitch(pitch, -1);
        SetVoicePitch(pitch, -1);
    }

    void _LoadSEGroup(string groupName)
    {
        if (_define?.seGroup.Find(entry => entry.groupName == groupName) is not { } entry)
        {
            EngineLog.Error("seGroup not found::" + groupName);
            return;
        }
        var group = new AudioGroupDefine { Name = groupName, _groupName = groupName };
        foreach (var se in entry.se)
        {
            // An entry whose clip is missing is left out of the group.
            if (BuiltIns.Load<SoundClip>(se.fileName) is { } clip)
                group._audio.Add(new AudioDefine(se.name, clip, 0, clip.Length));
            else
                EngineLog.Missing(MissingKind.Sound, se.fileName, $"The sound \"{se.name}\" of {groupName} has no clip at {se.fileName}.");
        }
        // Loading a name again replaces its group; the two are not merged.
        _seGroup[groupName] = group;
    }

    void _UnLoadSEGroup(string groupName)
    {
        if (!_seGroup.Remove(groupName, out var group))
        {
            DebugManager.DrawDebugMessageBox("UnLoadSEGroup Failed:" + groupName, 5, MissingKind.SoundGroup, groupName);
            return;
        }
        foreach (var channel in _seObjectList)
        {
            // A channel keeps its clip after playing out, so idle ones are emptied too. The match
            // is by clip, so a layer playing the same clip for another group is silenced as well.
            if (channel.Source.Clip is { } clip && group.defines.Any(define => define.clip == clip))
            {
                channel.Source.Stop();
                channel.Source.Clip = null;
            }
        }
    }

    int _PlaySE(string group, string shortName, float delay, int layer, Vector3 soundPosition)
    {
        if (!_seGroup.TryGetValue(group, out var found))
        {
            DebugManager.DrawDebugMessageBox("PlaySE Failed:" + group + ", name:" + shortName, 5, MissingKind.SoundGroup, group);
            return -1;
        }
        var define = found.FindWithShortName(shortName);
        if (define is { clip: not null })
            return _PlaySE(define.clip, delay, layer, soundPosition);
        EngineLog.Error("SE ERROR::[" + shortName + "] is not Registered in [" + group + "]");
        // An unknown name leaves the channels untouched. A registered sound without a clip still
        // takes a layer: it stops and empties it, and returns its number.
        return define == null ? -1 : _PlaySE(null, delay, layer, soundPosition);
    }

    int _PlaySE(SoundClip? clip, float delay, int layer, Vector3 soundPosition)
    {
        // The automatic choice searches SE_AUTO_LAYER_MAX + 1 = 9 layers, 0 to 8, so 9 to 15 are
        // reached by explicit number alone. When 0 to 8 are busy, layer stays -1 and the new sound
        // is dropped; an explicit layer instead cuts off what it was playing.
        if (layer == -1)
            layer = FreeLayer(_seObjectList, SE_AUTO_LAYER_MAX + 1);
        if (SeLayer(layer) is not { } channel)
            return -1;
        var source = channel.Source;
        source.Stop();
        source.Clip = clip;
        source.Loops = false;
        // Goes back to the global volume, dropping what SetSEVolume set for the previous sound.
        channel.Volume = GLOBAL_SE_VOLUME;
        source.Placement.Position = soundPosition;
        source.Play(delay);
        return layer;
    }

    SoundObject? SeLayer(int layer) => layer is >= 0 and < SE_LAYER_MAX ? _seObjectList[layer] : null;

    // The lowest of the first layers that is not playing; -1 when all play.
    static int FreeLayer(SoundObject[] layers, int count)
    {
        for (int layer = 0; layer < count; layer++)
        {
            if (!layers[layer].Source.IsPlaying)
                return layer;
        }
        return -1;
    }

    /// <summary>
    /// A negative layer means the whole row; a number past the end changes nothing.
    /// </summary>
    void ForLayers(SoundObject[] layers, int layer, Action<SoundObject> change)
    {
        if (layer < 0)
            Array.ForEach(layers, change);
        else if (layer < layers.Length)
            change(layers[layer]);
    }

    static Vector3 ListenerPosition => SoundListener.Current is { } ears ? ears.Placement.Position : Vector3.Zero;
}
