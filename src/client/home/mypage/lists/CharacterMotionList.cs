using Halden;
using Home.Mypage;

namespace Home;

/// <summary>
/// Loads character motions by name and keeps them while its object lives. A screen asks for every motion it needs, waits while
/// <see cref="isLoading"/>, and then looks them up without waiting. Each motion sits on a loader of its own on this object; a name
/// is loaded once, and a failed name is not tried again.
/// </summary>
public sealed class CharacterMotionList : ComponentExtend
{
    // An entry exists from the moment its load starts; it stays empty while it runs and after it failed.
    Dictionary<string, MypageMotionInfo?> _cacheList = [];
    int _requestCount, _loadedCount;

    public bool isLoading => _loadedCount < _requestCount;

    protected override void OnCreated() => ResetList();

    protected override void OnDestroyed() => ResetList();

    /// <summary>Starts loading the motion unless it is known already; <paramref name="callBack"/> runs when the load ends, or at once for a known name.</summary>
    public void AddCache(string motionName, Action? callBack)
    {
        if (_cacheList.ContainsKey(motionName))
        {
            callBack?.Invoke();
            return;
        }
        _requestCount++;
        var loader = Owner.Add<AssetLoader>();
        _cacheList[motionName] = null;
        loader.LoadMainAsset<MotionDefine>(motionName, (isSuccess, motion) =>
        {
            _loadedCount++;
            if (isSuccess && motion != null)
                _cacheList[motionName] = new MypageMotionInfo(motion, loader);
            else
                EngineLog.Error("Motion Fail. Motion name : " + motionName);
            callBack?.Invoke();
        });
    }

    public MypageMotionInfo? GetMotionInfo(string? motionName) =>
        motionName != null && _cacheList.TryGetValue(motionName, out var info) ? info : null;

    public MotionDefine? GetMotion(string? motionName) => GetMotionInfo(motionName)?.motion;

    /// <summary>Releases every loaded motion and forgets all names.</summary>
    public void _ClearCache()
    {
        foreach (var info in _cacheList.Values)
        {
            if (info != null)
                Life.Destroy(info.motionLoader);
        }
        _cacheList = [];
    }

    void ResetList()
    {
        _requestCount = 0;
        _loadedCount = 0;
        _ClearCache();
    }
}
