using GameEnum;
using Halden;

namespace Game;

/// <summary>
/// The characters' battle voices, each held by its own loader for as long as it sounds, with the mouth moving on the speaker's model.
/// While the battle runs faster than normal only the short kinds start.
/// </summary>
public sealed class BattleVoice : ComponentExtend
{
    readonly List<AssetLoader> _loaders = [];
    // Models that were made to talk outside a voice of this component; stopped with the voices.
    readonly List<CharacterModelController> _talkingModels = [];
    bool _activeVoice;

    /// <summary>While false only short voices start; turning it off cuts the voices in progress.</summary>
    public bool ActiveVoice
    {
        get => _activeVoice;
        set
        {
            _activeVoice = value;
            if (!value)
                DisposeVoices();
        }
    }

    /// <summary>The voice drawn for the moment; a critical hit taken falls back to an ordinary one when the character has none.</summary>
    public static string GetVoiceAssetName(BattleCharacterInfo info, BattleVoiceScene scene)
    {
        string voiceId = info.voice.GetVoice(scene);
        if (scene == BattleVoiceScene.CRITICAL_DAMAGE && string.IsNullOrEmpty(voiceId))
            voiceId = info.voice.GetVoice(BattleVoiceScene.DAMAGE);
        return voiceId;
    }

    /// <summary>Whether a voice may start: enemies are silent in towers, and at speed only the short kinds sound.</summary>
    public static bool MayPlay(BattleCharacterInfo info, BattleType battleType, string assetName, bool activeVoice) =>
        (info.isUser || battleType != BattleType.TOWER) && (activeVoice || BattleDefine.IsShortTypeVoice(assetName));

    public void PlayVoice(BattleCharacterInfo? info, BattleVoiceScene scene)
    {
        if (info == null || (!info.isUser && BattleManager.battleType == BattleType.TOWER))
            return;
        string voiceId = GetVoiceAssetName(info, scene);
        if (string.IsNullOrEmpty(voiceId))
            return;
        string assetName = ZunaResourceDefine.Voice.GetAssetName(voiceId);
        if (!MayPlay(info, BattleManager.battleType, assetName, _activeVoice))
            return;
        var model = BattleCharacterModelManager.HasInstance ? BattleCharacterModelManager.GetModel(info) : null;
        var loader = Owner.Add<AssetLoader>();
        loader.StartRoutine(_PlayVoice(loader, assetName, clip =>
        {
            if (model != null)
                model.PlayTalk(clip, -1);
        }, null));
    }

    IEnumerator _PlayVoice(AssetLoader loader, string assetName, Action<SoundClip?>? onLoadComplete, Action? onPreUnload)
    {
        _loaders.Add(loader);
        float time = 0;
        SoundClip? clip = null;
        loader.LoadMainAsset<SoundClip>(assetName, (success, loaded) =>
        {
            if (success && loaded != null)
            {
                clip = loaded;
                time = loaded.Length;
            }
        });
        while (loader != null && loader.IsLoading)
            yield return null;
        onLoadComplete?.Invoke(clip);
        if (clip != null)
        {
            // Voices keep their own length whatever the battle's speed.
            yield return Wait.RealSeconds(time);
            yield return null;
        }
        onPreUnload?.Invoke();
        if (loader != null)
        {
            _loaders.Remove(loader);
            Life.Destroy(loader);
        }
    }

    public void DisposeVoices()
    {
        foreach (var model in _talkingModels)
        {
            if (model != null)
                model.StopTalk();
        }
        _talkingModels.Clear();
        foreach (var loader in _loaders)
        {
            if (loader != null)
                Life.Destroy(loader);
        }
        _loaders.Clear();
    }
}
