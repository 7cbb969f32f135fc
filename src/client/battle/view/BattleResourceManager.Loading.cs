using Halden;
using static ZunaResourceDefine;

namespace Game;

// Loading and releasing: every asset comes from a bundle of the delivery service, through a loader kept beside the asset.
public sealed partial class BattleResourceManager
{
    /// <summary>One load operation, waited on until every asset of it has arrived or failed.</summary>
    public abstract class AbstLoadData<T> : IWaitable where T : EngineObject
    {
        protected int _count;
        protected readonly List<string> _failList = [];
        protected Dictionary<string, ResourceData<T>>? _loads;

        public IReadOnlyList<string> failList => _failList;

        public virtual bool keepWaiting => _count > 0;

        protected AssetLoader? _Load(string assetBundleName, string contentName, SceneObject target)
        {
            if (string.IsNullOrEmpty(assetBundleName) || string.IsNullOrEmpty(contentName))
            {
                EngineLog.Error($"string.IsNullOrEmpty ({assetBundleName}) || string.IsNullOrEmpty ({contentName})");
                _count--;
                return null;
            }
            var loader = target.Add<AssetLoader>();
            var data = new ResourceData<T>(loader);
            _loads![contentName] = data;
            loader.Load(assetBundleName, success =>
            {
                _count--;
                var asset = success ? loader.LoadFromAssetBundle<T>(contentName) : null;
                if (asset != null)
                    data.resource = asset;
                else
                    _failList.Add(contentName);
            });
            return loader;
        }

        public void SetLoadingTopPriority()
        {
            foreach (var entry in _loads?.Values ?? Enumerable.Empty<ResourceData<T>>())
            {
                if (entry.loader != null && entry.loader.IsLoading)
                    entry.loader.SetLoadingTopPriority();
            }
        }
    }

    /// <summary>A set of assets, each from the bundle of its own name.</summary>
    public sealed class LoadData<T> : AbstLoadData<T> where T : EngineObject
    {
        public LoadData(IReadOnlyCollection<string>? inContentNames, Dictionary<string, ResourceData<T>>? outList, SceneObject? target)
        {
            if (inContentNames == null || outList == null || target == null)
                return;
            _count = inContentNames.Count;
            _loads = outList;
            foreach (var name in inContentNames)
                _Load(name, name, target);
        }
    }

    /// <summary>Every asset that one bundle holds.</summary>
    public sealed class LoadCompositeData<T> : AbstLoadData<T> where T : EngineObject
    {
        AssetLoader? _catalogLoader;
        List<AssetLoader> _workingContentLoaderList = [];

        public LoadCompositeData(string? assetBundleName, Dictionary<string, ResourceData<T>>? outList, SceneObject? target)
        {
            if (outList == null || target == null || string.IsNullOrEmpty(assetBundleName))
                return;
            _loads = outList;
            _count = int.MaxValue;
            _catalogLoader = target.Add<AssetLoader>();
            _catalogLoader.Load(assetBundleName, success =>
            {
                if (!success || _catalogLoader == null)
                {
                    _Abort();
                    return;
                }
                foreach (var loader in _workingContentLoaderList)
                    Life.Destroy(loader);
                _workingContentLoaderList = [];
                var names = _catalogLoader.allAssetNames;
                _count = names.Count;
                foreach (var fullName in names)
                {
                    if (_Load(assetBundleName, Path.GetFileNameWithoutExtension(fullName), target) is { } loader)
                        _workingContentLoaderList.Add(loader);
                }
            });
        }

        void _Abort()
        {
            _count = 0;
            if (_catalogLoader != null)
                Life.Destroy(_catalogLoader);
            _catalogLoader = null;
            foreach (var loader in _workingContentLoaderList)
                Life.Destroy(loader);
            _workingContentLoaderList.Clear();
        }

        public override bool keepWaiting
        {
            get
            {
                if (_count > 0)
                    return true;
                if (_catalogLoader != null)
                    Life.Destroy(_catalogLoader);
                _catalogLoader = null;
                // The content loaders now belong to the entries of the output map.
                _workingContentLoaderList.Clear();
                return false;
            }
        }
    }

    public Routine LoadCameraMotions() => StartRoutine(_LoadCameraMotions());

    public IEnumerator _LoadCameraMotions()
    {
        _cameraMotionList = [];
        var table = _cameraTypeTables = new()
        {
            [CameraMotionType.APPROACH] = Motion.BATTLE_CAMERA_APPR,
            [CameraMotionType.IDLE] = Motion.BATTLE_CAMERA_IDLE,
        };
        var cameraMotions = _cameraMotionList;
        yield return new LoadCompositeData<MotionDefine>(Motion.BATTLE_CAMERA_SET, cameraMotions, Owner);
        // A motion that the set does not hold would leave the wave's entrance or the idle view without its camera, unheard of.
        foreach (var name in table.Values.Where(name => !cameraMotions.ContainsKey(name)))
            EngineLog.Missing(MissingKind.Motion, name, $"The camera's motions \"{Motion.BATTLE_CAMERA_SET}\" hold no \"{name}\".");
    }

    public Routine LoadStageMotions(BattleFixedInfo fixedInfo) => StartRoutine(_LoadStageMotions(fixedInfo));

    /// <summary>The stage's own entrance and idle, each when the catalogue has it.</summary>
    public IEnumerator _LoadStageMotions(BattleFixedInfo fixedInfo)
    {
        _stageMotionList = [];
        _stageTypeTables = [];
        string id = fixedInfo.background.backgroundResourceId;
        var names = new List<string>();
        foreach (var (type, name) in new[] { (StageMotionType.APPR, Motion.GetBattleStageAppr(id)), (StageMotionType.IDLE, Motion.GetBattleStageIdle(id)) })
        {
            if (!BattleUtility.IsAssetBundleExists(name))
                continue;
            _stageTypeTables[type] = name;
            names.Add(name);
        }
        if (names.Count == 0)
            yield break;
        var load = new LoadData<MotionDefine>(names, _stageMotionList, Owner);
        load.SetLoadingTopPriority();
        yield return load;
    }

    public void ReleaseStageMotions() => _Unload(_stageMotionList);

    /// <summary>The party and the enemies of one wave.</summary>
    public Routine ReloadRequiredMotions(BattleFixedInfo info, int currentWaveCount) =>
        ReloadRequiredMotions([.. info.characters, .. _GetEnemeyCharacterList(info, currentWaveCount)]);

    public Routine ReloadRequiredMotions(BattleCharacterInfo[] infos) => StartRoutine(_ReloadRequiredMotions([.. infos]));

    public Routine ReloadRequiredMotions(IEnumerable<BattleCharacterInfo> infos) => StartRoutine(_ReloadRequiredMotions([.. infos]));

    /// <summary>
    /// Loads the sets of these characters and the common one side by side. The old motions are released only when all the new ones have
    /// come, so a model keeps playing what it plays meanwhile.
    /// </summary>
    IEnumerator _ReloadRequiredMotions(List<BattleCharacterInfo> infos)
    {
        var old = _characterMotionList;
        _characterMotionList = [];
        if (infos.Count == 0)
        {
            _Unload(old);
            yield break;
        }
        var setIds = new List<string> { CMN_SET_ID };
        foreach (var info in infos)
        {
            if (!setIds.Contains(info.motionSetId ?? ""))
                setIds.Add(info.motionSetId ?? "");
        }
        // A character without a set of its own has no bundle to load, but still gets a table: the common motions.
        var loads = setIds.Where(id => id.Length > 0)
            .Select(id => new LoadCompositeData<MotionDefine>(Motion.GetBattleCharacterMotionSet(id), _characterMotionList, Owner)).ToList();
        foreach (var load in loads)
            yield return load;
        _characterMotionTypeTables = [];
        var names = _characterMotionList.Keys.ToHashSet();
        foreach (var id in setIds)
            _characterMotionTypeTables[id] = GetMotionTypeTable(id, names);
        _Unload(old);
    }

    /// <summary>
    /// A skill's motion, from the bundle of its resource id; a second request for it answers from the first load. Each request that is
    /// handed the motion holds it until its own <see cref="ReleaseSkillMotion(string)"/>.
    /// </summary>
    public Routine? LoadSkillMotion(BattleCharacterSkillInfo? skill, Action<MotionDefine?> onLoad)
    {
        if (skill == null)
        {
            onLoad(null);
            return null;
        }
        return LoadSkillMotion(skill.resourceId, onLoad);
    }

    public Routine? LoadSkillMotion(string? resourceId, Action<MotionDefine?> onLoad)
    {
        if (string.IsNullOrEmpty(resourceId))
        {
            onLoad(null);
            return null;
        }
        // A motion asked for again answers at once with what its entry holds, which is nothing while the first load still runs.
        if (_skillMotions.TryGetValue(resourceId, out var entry))
        {
            if (entry != null)
            {
                onLoad(Hold(resourceId, entry.resource));
                return null;
            }
            _skillMotions.Remove(resourceId);
        }
        return StartRoutine(_LoadSkillMotion(resourceId, onLoad));
    }

    IEnumerator _LoadSkillMotion(string resourceId, Action<MotionDefine?> onLoad)
    {
        var load = new LoadData<MotionDefine>([resourceId], _skillMotions, Owner);
        load.SetLoadingTopPriority();
        yield return load;
        onLoad(Hold(resourceId, _skillMotions.TryGetValue(resourceId, out var entry) ? entry?.resource : null));
    }

    MotionDefine? Hold(string resourceId, MotionDefine? motion)
    {
        if (motion != null)
            _skillMotionHolders[resourceId] = _skillMotionHolders.GetValueOrDefault(resourceId) + 1;
        return motion;
    }

    public bool ReleaseSkillMotion(BattleCharacterSkillInfo? skill) => skill != null && ReleaseSkillMotion(skill.resourceId);

    /// <summary>
    /// Lets go of a skill's motion that a request was handed; it is released once the last skill that holds it lets go, and true says
    /// so. A release that no holder is left for, such as one scheduled before all skill motions went at a wave's end, frees nothing, so
    /// that a load which a later skill has started since is not cut off.
    /// </summary>
    public bool ReleaseSkillMotion(string? resourceId)
    {
        if (string.IsNullOrEmpty(resourceId) || !_skillMotionHolders.TryGetValue(resourceId, out int holders))
            return false;
        if (holders > 1)
        {
            _skillMotionHolders[resourceId] = holders - 1;
            return false;
        }
        _skillMotionHolders.Remove(resourceId);
        if (!_skillMotions.Remove(resourceId, out var entry))
            return false;
        if (entry.loader != null)
            Life.Destroy(entry.loader);
        entry.loader = null;
        entry.resource = null;
        return true;
    }

    public void ReleaseAllSkillMotions()
    {
        _Unload(_skillMotions);
        _skillMotionHolders.Clear();
    }
}
