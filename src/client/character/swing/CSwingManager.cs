namespace CSwing;

/// <summary>
/// Owns every swing group and steps them after the frame's animation, in ascending id. The simulation has no time step of its own, so
/// it steps at the game's 30 a second whatever the frame rate; a long frame or a jump of the body starts the strands again from rest.
/// </summary>
[HookOrder(100)]
public sealed class CSwingManager : Component
{
    public const float EPSILON = 1e-5f;

    /// <summary>Steps a second: the forces and ratios of the settings are per step.</summary>
    public const float StepRate = 30;

    /// <summary>Frames longer than this, in seconds, restart the strands instead of stepping.</summary>
    public const float LongestFrame = 0.25f;

    /// <summary>A joint that moves farther than this, in metres, in one step has been placed, not moved.</summary>
    public const float Teleport = 1;

    const int MaxStepsPerFrame = 2;

    static CSwingManager? _instance;

    public bool isDebug;
    public bool drawFastHitSphere;
    public float dynamicRatio = 1;
    public float lerpRatio = 0.1f;
    public bool useChain = true;
    public Vector3 globalForce;
    public bool isWind;
    public Vector3 windDirection;
    public float windPower = 0.01f;
    public float windFluctuation = 1;
    public bool useLimit = true;
    public Vector3 limitForward = Vector3.UnitY;
    public Vector3 limitRight = Vector3.UnitZ;
    public bool isUpdateWhenInvisible;

    // In the order of their ids; walked by index, since walking a sorted dictionary allocates on every frame.
    readonly SortedList<int, CSwingGroup> _groupList = new();
    readonly Dictionary<int, int> _reverseGroupList = [];
    readonly Dictionary<int, CSwingWorkStaticBone> _wholeStaticTable = [];
    readonly List<CSwingWorkStaticBone> _wholeStaticList = [];
    bool _awake;
    float _pending;

    public static CSwingManager Instance
    {
        get
        {
            if (_instance == null)
            {
                var found = Scenes.Find<CSwingManager>();
                _instance = found ?? Dormancy.Outside(() => new SceneObject("CSwingManager").Add<CSwingManager>());
                _instance.Awake();
            }
            return _instance;
        }
    }

    public static bool HasInstance => _instance != null;

    /// <summary>The manager's global force with wind now, or none while there is no manager.</summary>
    internal static Vector3 CurrentForce => _instance != null ? _instance.finalForce : Vector3.Zero;

    /// <summary>Whether chains act, true while there is no manager (its default).</summary>
    internal static bool CurrentUseChain => _instance == null || _instance.useChain;

    public Vector3 finalForce => isWind ? globalForce + windDirection * (windPower * Noise.At(GameTime.Elapsed * windFluctuation, 0)) : globalForce;

    protected override void OnCreated() => Awake();

    void Awake()
    {
        if (_awake)
            return;
        if (_instance != null && _instance != this)
        {
            Life.DestroyNow(Owner);
            return;
        }
        _instance = this;
        _awake = true;
        Life.KeepAcrossScenes(Owner);
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void OnAfterFrame()
    {
        if (!_awake)
            return;
        var delta = GameTime.Delta;
        if (delta > LongestFrame)
        {
            _pending = 0;
            ResetForce();
            return;
        }
        _pending += delta * StepRate;
        var steps = Math.Min((int)_pending, MaxStepsPerFrame);
        _pending = steps == MaxStepsPerFrame ? 0 : _pending - steps;
        var groups = _groupList.Values;
        if (steps == 0)
        {
            for (var i = 0; i < groups.Count; i++)
                groups[i].Hold();
            return;
        }
        for (var step = 0; step < steps; step++)
        {
            foreach (var work in _wholeStaticList)
                work.UpdateStatic();
            for (var i = 0; i < groups.Count; i++)
                groups[i].UpdateBone(isUpdateWhenInvisible, _wholeStaticList);
        }
    }

    public bool AddReverseGroupList(int instanceId, int groupId) => _reverseGroupList.TryAdd(instanceId, groupId);

    public void RegisterDynamicBone(CSwingDynamicBone bone, int groupId) =>
        Register(bone, groupId, "RegisterDynamic", group => group.RegisterDynamic(bone));

    public void RegisterStaticBone(CSwingStaticBone bone, int groupId) =>
        Register(bone, groupId, "RegisterStatic", group => group.RegisterStatic(bone));

    public void RegisterBreastBone(CSwingBreastBone bone, int groupId) =>
        Register(bone, groupId, "RegisterBreast", group => group.RegisterBreast(bone));

    void Register(CSwingBone bone, int groupId, string what, Action<CSwingGroup> register)
    {
        if (!AddReverseGroupList(bone.InstanceId, groupId))
        {
            EngineLog.Error($"{what}: Already Registered.");
            return;
        }
        register(GetGroup(groupId)!);
    }

    public void RegisterWholeStaticBone(CSwingStaticBone bone)
    {
        if (_wholeStaticTable.ContainsKey(bone.InstanceId))
        {
            EngineLog.Error("RegisterWholeStatic: Already Registered.");
            return;
        }
        var work = new CSwingWorkStaticBone(bone);
        work.UpdateStatic();
        _wholeStaticList.Add(work);
        _wholeStaticTable[bone.InstanceId] = work;
    }

    public void UnRegisterBone(CSwingBone bone)
    {
        if (_reverseGroupList.Remove(bone.InstanceId, out var groupId))
        {
            if (_groupList.TryGetValue(groupId, out var group))
            {
                group.UnRegister(bone);
                if (group.IsEmpty())
                    _groupList.Remove(groupId);
            }
        }
        else if (_wholeStaticTable.Remove(bone.InstanceId, out var work))
        {
            _wholeStaticList.Remove(work);
        }
    }

    public CSwingGroup? GetGroup(int groupId)
    {
        if (!_awake)
            return null;
        if (!_groupList.TryGetValue(groupId, out var group))
            _groupList[groupId] = group = new CSwingGroup();
        return group;
    }

    public bool HasGroup(int groupId) => _groupList.ContainsKey(groupId);

    /// <summary>How many components are registered, in groups and as colliders for all.</summary>
    public int RegisteredCount => _reverseGroupList.Count + _wholeStaticList.Count;

    public SortedList<int, CSwingGroup> GetGroupList() => _groupList;

    public void RegisterRenderers(IEnumerable<Renderer> renderers, int groupId) => GetGroup(groupId)?.RegisterRenderes(renderers);

    public void ClearRenderers(int groupId) => GetGroup(groupId)?.ClearRenderers();

    public void UpdateCollider(int groupId)
    {
        if (_groupList.TryGetValue(groupId, out var group))
            group.UpdateCollider();
    }

    public void UpdateAllCollider()
    {
        foreach (var group in _groupList.Values)
            group.UpdateCollider();
        foreach (var work in _wholeStaticList)
            work.UpdateStatic();
    }

    /// <summary>
    /// Starts a group's strands afresh at the end of this frame, from the pose that its animation gives then: asked as a motion
    /// starts, before the motion has posed the body, a reset at once started them from the pose before it.
    /// </summary>
    public void ResetForce(int groupId)
    {
        if (_groupList.TryGetValue(groupId, out var group))
            group.AskReset();
    }

    public void ResetForce()
    {
        foreach (var group in _groupList.Values)
            group.ResetForce();
    }

    public void SetActiveIfExist(int groupId, bool active)
    {
        if (_groupList.TryGetValue(groupId, out var group))
            group.SetActive(active);
    }

    public void SetApplyDynamicRatio(int groupId, float ratio)
    {
        if (_groupList.TryGetValue(groupId, out var group))
            group.applyRatio = Maths.Clamp01(ratio);
    }
}

/// <summary>One swing group: the components of one model or effect, the renderers that decide whether it steps, and its work.</summary>
public sealed class CSwingGroup
{
    public float applyRatio = 1;
    readonly List<CSwingDynamicBone> _dynamicList = [];
    readonly List<CSwingStaticBone> _staticList = [];
    readonly List<CSwingBreastBone> _breastList = [];
    readonly List<Renderer> _rendererList = [];
    readonly CSwingWork _work = new();
    bool _changed;
    bool _active = true;
    bool _reset;
    bool _resetAsked;
    bool _isVisible;

    public bool IsActive => _active;

    public void RegisterDynamic(CSwingDynamicBone bone)
    {
        _changed = true;
        _dynamicList.Add(bone);
        _dynamicList.Sort(static (a, b) => a.order - b.order);
    }

    public void RegisterStatic(CSwingStaticBone bone)
    {
        _changed = true;
        _staticList.Add(bone);
    }

    public void RegisterBreast(CSwingBreastBone bone)
    {
        _changed = true;
        _breastList.Add(bone);
    }

    // The renderers only say whether the group shows; a change of them leaves its strands as they swing, where rebuilding the bones
    // for it started them from rest whenever a model was built again with the same parts (a prop put in her hands).
    public void RegisterRenderes(IEnumerable<Renderer> renderers) => _rendererList.AddRange(renderers);

    public void ClearRenderers() => _rendererList.Clear();

    public void UnRegister(CSwingBone bone)
    {
        _changed = true;
        switch (bone)
        {
            case CSwingBreastBone breast:
                _dynamicList.Remove(breast);
                _breastList.Remove(breast);
                break;
            case CSwingDynamicBone dynamic:
                _dynamicList.Remove(dynamic);
                break;
            case CSwingStaticBone collider:
                _staticList.Remove(collider);
                break;
        }
    }

    public bool IsEmpty() => _dynamicList.Count == 0 && _staticList.Count == 0;

    public bool CheckVisible(out bool changed)
    {
        var previous = _isVisible;
        _isVisible = false;
        foreach (var renderer in _rendererList)
        {
            if (renderer != null && renderer.IsVisible)
            {
                _isVisible = true;
                break;
            }
        }
        changed = previous != _isVisible;
        return _isVisible;
    }

    public void UpdateBone(bool force, List<CSwingWorkStaticBone> globalStatics)
    {
        if (!force)
        {
            if (!CheckVisible(out var changed))
                return;
            if (changed)
                _reset = true;
        }
        if (_resetAsked)
            (_reset, _resetAsked) = (true, false);
        if (_changed)
        {
            _dynamicList.RemoveAll(static bone => bone == null);
            _staticList.RemoveAll(static bone => bone == null);
            _breastList.RemoveAll(static bone => bone == null);
            _work.UpdateBoneList(_dynamicList, _staticList, _breastList);
            _reset = true;
            _changed = false;
        }
        else if (!_reset && _active)
        {
            // A body that was placed rather than moved would fling its strands: start them from rest there instead.
            if (_work.LargestJump() > CSwingManager.Teleport)
                _reset = true;
            else
            {
                _work.UpdateTransform(globalStatics, applyRatio);
                if (!_work.IsFinite())
                    _reset = true;
                return;
            }
        }
        else if (!_reset)
            return;
        _work.ResetForce();
        _reset = false;
    }

    /// <summary>A frame without a step holds the last one, or makes the reset asked for in it, from the pose that the frame gives.</summary>
    public void Hold()
    {
        if (!_active || !_isVisible || _changed || _reset)
            return;
        if (_resetAsked)
        {
            _resetAsked = false;
            _work.ResetForce();
        }
        else
            _work.Hold();
    }

    /// <summary>Every strand at rest in the present pose, at once.</summary>
    public void ResetForce() => _work.ResetForce();

    /// <summary>Every strand at rest in the pose that the frame's end finds, at that group's next step or held frame.</summary>
    public void AskReset() => _resetAsked = true;

    public void UpdateCollider() => _work.UpdateCollider();

    public void SetActive(bool active) => _active = active;

    public CSwingWork GetWork() => _work;
}
