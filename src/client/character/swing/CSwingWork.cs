/*
 * Turns the swing components of one group into work bones and steps them. UpdateBoneList has to
 * run first: it groups the bones into levels by depth, ties each to its child and parent, then
 * builds the links between strands. UpdateTransform goes from the root level down: it moves the
 * tips, pushes them out of colliders, lets the links push, and only then turns the bones, since
 * the next level takes its joints from those turns. ResetForce removes all motion, and Hold
 * repeats the last rotations.
 */
namespace CSwing;

/// <summary>The simulation state of one swing group: its swinging bones by depth, their chains, colliders and breast bones.</summary>
public sealed partial class CSwingWork
{
    readonly List<List<CSwingWorkDynamicBone>> _dynamicOrderList = [];
    readonly List<List<CSwingWorkChainBone>> _chainOrderList = [];
    readonly List<CSwingWorkStaticBone> _staticList = [];
    readonly List<CSwingWorkBreastBone> _breastList = [];
    CSwingCollision _collision;

    /// <summary>
    /// Hands out the live list, not a copy; UpdateBoneList empties and refills it.
    /// </summary>
    public List<List<CSwingWorkDynamicBone>> GetDynamicBones() => _dynamicOrderList;

    /// <summary>Builds the work bones anew from the components; the dynamic list must be sorted by depth.</summary>
    public void UpdateBoneList(List<CSwingDynamicBone> dynamics, List<CSwingStaticBone> statics, List<CSwingBreastBone> breasts)
    {
        _dynamicOrderList.Clear();
        _chainOrderList.Clear();
        _staticList.Clear();
        _breastList.Clear();
        var childMap = new Dictionary<Placement, CSwingWorkDynamicBone>(dynamics.Count);
        var boneMap = new Dictionary<Placement, CSwingWorkDynamicBone>(dynamics.Count);
        var previousOrder = -1;
        foreach (var component in dynamics)
        {
            // Breast bones are built from their own list below, so they are not simulated twice.
            if (component is CSwingBreastBone || component == null)
                continue;
            // Opens a level whenever the depth changes: orders 0, 0, 1, 3 give levels 0, 1 and 2.
            // The count test covers a first order of -1, which equals the starting value. An
            // unsorted list would split one depth over several levels.
            if (component.order != previousOrder || _dynamicOrderList.Count == 0)
            {
                previousOrder = component.order;
                _dynamicOrderList.Add([]);
                // Keeps both lists the same length, so that one index serves both.
                _chainOrderList.Add([]);
            }
            var work = new CSwingWorkDynamicBone(component);
            var placement = component.Placement;
            if (boneMap.ContainsKey(placement))
            {
                EngineLog.Error($"A swing bone already swings {placement.Owner.Path}; the second one is left out.");
                continue;
            }
            if (placement.Parent is { } parent)
            {
                // The first child listed is the one its parent aims at. A second child is still
                // simulated, but the parent does not follow it; this is logged only if the parent
                // swings too.
                if (!childMap.ContainsKey(parent))
                    childMap[parent] = work;
                else if (boneMap.ContainsKey(parent))
                    EngineLog.Error("複数の子を持っているため親子関係が破綻しています: bone-" + placement.Owner.Name);
            }
            boneMap[placement] = work;
            _dynamicOrderList[^1].Add(work);
        }
        foreach (var level in _dynamicOrderList)
        {
            foreach (var work in level)
            {
                var parent = work.transform!.Parent;
                // Needs a second pass, because a child comes later in the list than its parent.
                // The root of a strand gets no parent bone.
                work.InitializeDynamicBone(childMap.GetValueOrDefault(work.transform), parent != null ? boneMap.GetValueOrDefault(parent) : null, parent);
            }
        }
        BuildChains(boneMap);
        foreach (var component in statics)
        {
            if (component == null)
                continue;
            var work = new CSwingWorkStaticBone(component);
            work.UpdateStatic();
            _staticList.Add(work);
        }
        foreach (var component in breasts)
        {
            if (component == null)
                continue;
            var work = new CSwingWorkBreastBone(component);
            work.InitializeBreastBone();
            _breastList.Add(work);
        }
    }

    void BuildChains(Dictionary<Placement, CSwingWorkDynamicBone> boneMap)
    {
        var keys = new HashSet<int>();
        for (var k = 0; k < _dynamicOrderList.Count; k++)
        {
            foreach (var work in _dynamicOrderList[k])
            {
                var component = work.dynamicBone!;
                var h = component.InstanceId ^ StableHash(component.Owner.Name);
                foreach (var chain in component.chainList ?? [])
                {
                    if (chain.bone == null || chain.radius == 0)
                        continue;
                    // Joins owner, chain id and name, so that a chain listed twice on one bone
                    // makes one link.
                    var key = h ^ chain.GetInstanceID() ^ StableHash(chain.name);
                    if (!keys.Add(key) || !boneMap.TryGetValue(chain.bone.Placement, out var other))
                        continue;
                    var link = new CSwingWorkChainBone(work, other, chain);
                    // The link is filed under its owner's level k, but it holds the tip of the
                    // owner's parent, one level up.
                    if (link.IsUsable)
                        _chainOrderList[k].Add(link);
                }
            }
        }
    }

    static int StableHash(string text) => Animator.Hash(text);

    /// <summary>One step: colliders follow the body, tips integrate from the root out, collide, chain and turn their bones.</summary>
    public void UpdateTransform(List<CSwingWorkStaticBone> globalStatics, float applyRatio)
    {
        var useChain = CSwingManager.CurrentUseChain;
        // Colliders move first so that the tips meet the body where it stands now. The global ones
        // are used as they are, so the caller has to update them.
        foreach (var work in _staticList)
            work.UpdateStatic();
        _collision = default;
        for (var k = 0; k < _dynamicOrderList.Count; k++)
        {
            var level = _dynamicOrderList[k];
            foreach (var work in level)
            {
                if (work.UpdateDynamic(applyRatio) && CheckDynamicCollision(work, ref _collision, true, globalStatics))
                    work.UpdateDynamicCollision(_collision);
            }
            if (useChain && k < _chainOrderList.Count - 1)
            {
                // These links hold tips of the level just moved. They have to push before
                // ApplyDynamic, or the bones would turn towards tips that then move away.
                foreach (var chain in _chainOrderList[k + 1])
                {
                    chain.UpdateChain();
                    if (CheckDynamicCollision(chain, ref _collision, false, globalStatics))
                        chain.UpdateChainCollision(_collision);
                }
            }
            // The whole level turns before the next one steps, because a parent's rotation places
            // its child's joint.
            foreach (var work in level)
                work.ApplyDynamic();
        }
        foreach (var breast in _breastList)
        {
            breast.UpdateDynamic(applyRatio);
            breast.ApplyDynamic();
        }
    }

    bool CheckDynamicCollision(CSwingWorkDynamicBone bone, ref CSwingCollision collision, bool validation, List<CSwingWorkStaticBone> globalStatics)
    {
        Vector3 positions = default, normals = default;
        var count = 0;
        foreach (var target in _staticList)
            Gather(bone, target, ref collision, ref positions, ref normals, ref count);
        foreach (var target in globalStatics)
            Gather(bone, target, ref collision, ref positions, ref normals, ref count);
        if (count == 0)
            return false;
        // Several contacts become one: contacts at x = 1 and x = 3 give x = 2.
        collision.position = positions / count;
        collision.normal = normals.Normalized();
        // Drops a contact within the capsule radius of the parent's tip, which is about where this
        // bone begins. Chain links pass false and keep such contacts.
        if (validation && bone.collisionType is CSwingCollisionType.CAPSULE or CSwingCollisionType.LINE && bone.parentBone != null)
        {
            var radius = bone.capsuleCollider.radius;
            if ((bone.parentBone.position - collision.position).LengthSquared() < radius * radius)
                return false;
        }
        return true;
    }

    static void Gather(CSwingWorkBone bone, CSwingWorkBone target, ref CSwingCollision collision, ref Vector3 positions, ref Vector3 normals, ref int count)
    {
        if (!CheckCollision(bone, target, ref collision))
            return;
        // The next target can overwrite collision, so each contact is added up at once.
        positions += collision.position;
        normals += collision.normal;
        count++;
    }

    /// <summary>Every bone back at rest with no motion.</summary>
    public void ResetForce()
    {
        var useChain = CSwingManager.CurrentUseChain;
        foreach (var level in _dynamicOrderList)
            foreach (var work in level)
                work.ResetForce();
        // Each rotation is at rest by now, so this pass measures joints and tips in the final
        // pose. Links follow their level because they copy its tips.
        for (var k = 0; k < _dynamicOrderList.Count; k++)
        {
            foreach (var work in _dynamicOrderList[k])
                work.ResetForce();
            if (useChain && k < _chainOrderList.Count - 1)
                foreach (var chain in _chainOrderList[k + 1])
                    chain.UpdateChain();
        }
        foreach (var work in _staticList)
            work.UpdateStatic();
        foreach (var breast in _breastList)
            breast.ResetForce();
    }

    /// <summary>Sizes and lengths read again from the components, after a change of scale.</summary>
    public void UpdateCollider()
    {
        foreach (var work in _staticList)
            work.UpdateCollider();
        foreach (var level in _dynamicOrderList)
            foreach (var work in level)
                work.UpdateCollider();
        foreach (var level in _chainOrderList)
            foreach (var chain in level)
                chain.UpdateCollider();
    }

    /// <summary>Writes the last step's rotations again, for a frame that does not step.</summary>
    public void Hold()
    {
        foreach (var level in _dynamicOrderList)
            foreach (var work in level)
                work.Hold();
        foreach (var breast in _breastList)
            breast.Hold();
    }

    /// <summary>The farthest that any swinging joint moved since the last step or reset.</summary>
    public float LargestJump()
    {
        var largest = 0f;
        foreach (var level in _dynamicOrderList)
            foreach (var work in level)
                if (work.transform != null && work.isDynamic)
                    largest = MathF.Max(largest, Vector3.DistanceSquared(work.transform.Position, work.transformPosition));
        return MathF.Sqrt(largest);
    }

    public bool IsFinite()
    {
        // One bad value is enough for false. Links are left out, as their ends are copies of bone
        // tips.
        foreach (var level in _dynamicOrderList)
            foreach (var work in level)
                if (!work.IsFinite)
                    return false;
        foreach (var breast in _breastList)
            if (!breast.IsFinite)
                return false;
        return true;
    }
}
