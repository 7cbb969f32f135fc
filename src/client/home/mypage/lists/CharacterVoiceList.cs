using Halden;
using Home.Mypage;

namespace Home;

/// <summary>
/// Loads character voices by id ("vo_" and the id) and keeps them while its object lives, in the manner of
/// <see cref="CharacterMotionList"/>. A voice whose load runs or failed has a record without a clip.
/// </summary>
public sealed class CharacterVoiceList : Component
{
    Dictionary<string, MypageVoiceInfo> _cacheList = [];
    int _requestCount, _loadedCount;

    public bool isLoading => _loadedCount < _requestCount;

    protected override void OnCreated() => ResetList();

    protected override void OnDestroyed() => ResetList();

    /// <summary>Starts loading the voice unless it is known already; <paramref name="callBack"/> runs when the load ends, or at once for a known id.</summary>
    public void AddCache(string voiceId, Action? callBack)
    {
        if (_cacheList.ContainsKey(voiceId))
        {
            callBack?.Invoke();
            return;
        }
        _requestCount++;
        var loader = Owner.Add<AssetLoader>();
        _cacheList[voiceId] = new MypageVoiceInfo(null, loader);
        string assetName = ZunaResourceDefine.Voice.GetAssetName(voiceId);
        loader.LoadMainAsset<SoundClip>(assetName, (isSuccess, clip) =>
        {
            _loadedCount++;
            if (isSuccess && clip != null)
                _cacheList[voiceId] = new MypageVoiceInfo(clip, loader);
            else
                EngineLog.Error("Voice load Fail. : " + assetName);
            callBack?.Invoke();
        });
    }

    public MypageVoiceInfo? GetVoiceInfo(string? voiceId) =>
        voiceId != null && _cacheList.TryGetValue(voiceId, out var info) ? info : null;

    public SoundClip? GetVoice(string? voiceId) => GetVoiceInfo(voiceId)?.clip;

    /// <summary>Releases every voice and its loader and forgets all ids.</summary>
    public void _ClearCache()
    {
        foreach (var info in _cacheList.Values)
            Life.Destroy(info.loader);
        _cacheList = [];
    }

    void ResetList()
    {
        _requestCount = 0;
        _loadedCount = 0;
        _ClearCache();
    }
}
