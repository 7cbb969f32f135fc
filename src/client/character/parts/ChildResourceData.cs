/*
 * Wraps one instantiated part of a character so that it can be animated, shown, hidden and torn
 * down through one object. The constructor gives the animator a graph of its own and gathers
 * renderers, materials, swing bones and J_ bones; the animal and prop kinds then sort the
 * renderers further. InitializeRootBone pairs the part's top bones with shared ones, and
 * GetBoneLinkList hands out the pairs. Clip calls go to a clip player made on first use, unless
 * playerDisabled is set, and starting a clip ends in OnAnimatorReset, where the body and animal
 * kinds set their idle again.
 */
using CSwing;

/// <summary>A shared bone that a part's top bone follows.</summary>
public readonly record struct BoneLinkData(Placement rootBone, Placement targetBone);

/// <summary>A bone of the assembly: its place in the registration order and its placement.</summary>
public readonly record struct BoneData(int index, Placement transform);

/// <summary>The rest placement of one of a part's J_ bones.</summary>
public readonly record struct ChildResourceTransformData(Placement transform, Vector3 position, Quaternion rotation, Vector3 scale, bool isWing)
{
    public const string WING_KEY = "_Wing_";

    /// <summary>
    /// Reads the local values at the moment of the call, so it has to run before any clip moves the
    /// bone. The wing key may stand anywhere in the name, but its case must match.
    /// </summary>
    public static ChildResourceTransformData Of(Placement placement) =>
        new(placement, placement.LocalPosition, placement.LocalRotation, placement.LocalScale, placement.Owner.Name.Contains(WING_KEY, StringComparison.Ordinal));
}

/// <summary>
/// One part of a character as it was instantiated: its object, animator and clip player, renderers and their materials, swing bones
/// and the links of its top bones to the shared skeleton.
/// </summary>
public class ChildResourceData
{
    /// <summary>
    /// Empty until InitializeRootBone has run.
    /// </summary>
    List<BoneLinkData> _rootBoneLinkList = [];
    AnimatorAnimationClipPlayer? _player;

    public int modelIndex;
    public string name;
    public ChildResourceType type;
    public Animator? animator;
    public CharacterPartsController? partsController;
    public SceneObject gameObject;
    public Placement transform;
    public List<Renderer> renderers;
    public List<SkinRenderer> skinRenderers = [];
    public List<MaterialData> materials = [];
    public List<CSwingBone> cswings;
    public FXMotion? effect;
    /// <summary>
    /// While true, the clip calls return at once and the queries answer not playing, not paused and
    /// time 0.
    /// </summary>
    public bool playerDisabled;
    public CharacterModelData data;
    public List<ChildResourceTransformData> transforms = [];

    public ChildResourceData(int modelIndex, string name, ChildResourceType type, Placement rootTransform, AnimatorGraph? controller, CharacterModelData data)
    {
        (this.modelIndex, this.name, this.type, transform, gameObject) = (modelIndex, name, type, rootTransform, rootTransform.Owner);
        partsController = gameObject.Get<CharacterPartsController>();
        effect = gameObject.Get<FXMotion>();
        animator = gameObject.Get<Animator>();
        if (animator != null && controller != null)
        {
            // AnimatorAnimationClipPlayer works only on an OverridingGraph and logs an error for
            // any other, so the graph is wrapped here. Without a controller the animator keeps the
            // graph it came with.
            animator.Graph = new OverridingGraph(controller, name);
            animator.Rebind();
        }
        this.data = data;
        // Inactive children are included, so that renderers and swing bones under a hidden node
        // are also switched and released later.
        renderers = gameObject.GetAllInChildren<Renderer>(includeInactive: true);
        cswings = gameObject.GetAllInChildren<CSwingBone>(includeInactive: true);
        foreach (var renderer in renderers)
        {
            if (renderer is SkinRenderer skin)
                skinRenderers.Add(skin);
            // One entry is made for each filled material slot, so a renderer with three materials
            // adds three; empty slots are skipped.
            foreach (var material in renderer.OwnMaterials)
            {
                if (material != null)
                    materials.Add(new MaterialData(this, material, renderer));
            }
        }
        // A part from a bundle came with its meshes' reach; one made in code gets it here.
        foreach (var mesh in OutlinedMeshes(gameObject))
            OutlineReach.Prepare(mesh);
        foreach (var swing in cswings)
            swing.Initialize(modelIndex);
        // Done once, after every swing bone has been initialized with this model index, and left
        // out for a part that has none.
        if (cswings.Count > 0)
            CSwingManager.Instance.UpdateCollider(modelIndex);
        CollectBones(transform);
    }

    /// <summary>Every mesh that a part may draw with its outline: its renderers' and the swaps of its parts controller.</summary>
    public static IEnumerable<Mesh?> OutlinedMeshes(SceneObject part)
    {
        // A renderer that is not a MeshRenderer yields null, and one mesh can come up more than
        // once, here and among the swaps, so the consumer has to cope with both.
        foreach (var renderer in part.GetAllInChildren<Renderer>(includeInactive: true))
            yield return (renderer as MeshRenderer)?.Mesh;
        foreach (var entry in part.Get<CharacterPartsController>()?._meshes ?? [])
        {
            yield return entry.original;
            yield return entry.lod;
        }
    }

    void CollectBones(Placement at)
    {
        // An inactive node ends the descent: neither it nor anything below it is recorded, even if
        // a child is named J_. Nodes with other names are passed through, and a parent is listed
        // before its children.
        if (!at.Owner.Active)
            return;
        if (at.Owner.Name.StartsWith("J_", StringComparison.Ordinal))
            transforms.Add(ChildResourceTransformData.Of(at));
        foreach (var child in at.Children)
            CollectBones(child);
    }

    /// <summary>The part's clip player, added to its object on first use.</summary>
    public AnimatorAnimationClipPlayer player => _player ??= gameObject.GetOrAdd<AnimatorAnimationClipPlayer>();

    public virtual void SetActiveRenderer(bool isActive)
    {
        foreach (var renderer in renderers)
        {
            // A renderer destroyed since the constructor ran compares equal to null and is passed
            // over.
            if (renderer != null)
                renderer.IsEnabled = isActive;
        }
    }

    public virtual void OnUpdate() { }

    /// <summary>Wing bones get their rest rotation and scale back before each motion.</summary>
    public virtual void OnPreAnimation()
    {
        foreach (var bone in transforms)
        {
            if (!bone.isWing || bone.transform == null)
                continue;
            bone.transform.LocalScale = bone.scale;
            bone.transform.LocalRotation = bone.rotation;
        }
    }

    public virtual void OnAnimatorReset() { }

    /// <summary>Links each top bone to the first shared bone, in registration order, whose name begins its own.</summary>
    public bool InitializeRootBone(IReadOnlyCollection<KeyValuePair<string, BoneData>> boneMap)
    {
        // A new list is made on each call, so a list fetched earlier from GetBoneLinkList keeps
        // the old links.
        _rootBoneLinkList = [];
        var any = false;
        foreach (var child in transform.Children)
        {
            var childName = child.Owner.Name;
            if (!childName.StartsWith("J_", StringComparison.Ordinal))
                continue;
            // Set before any match is looked for: the result tells whether the part has J_ bones
            // directly under its root, not whether they were linked.
            any = true;
            foreach (var (boneName, bone) in boneMap)
            {
                // The first match wins, not the longest. If J_Arm is registered before J_Arm_L, a
                // top bone J_Arm_L_01 is linked to J_Arm. A bone that matches nothing gets no
                // link.
                if (childName.StartsWith(boneName, StringComparison.Ordinal))
                {
                    _rootBoneLinkList.Add(new BoneLinkData(child, bone.transform));
                    break;
                }
            }
        }
        return any;
    }

    public List<BoneLinkData> GetBoneLinkList() => _rootBoneLinkList;

    public bool HasActiveRenderer() => renderers.Any(renderer => renderer != null && renderer.IsEnabled);

    public void EnablePlayer() => playerDisabled = false;

    /// <summary>
    /// A clip that is already running is not stopped by this. Call StopClip first, as it does
    /// nothing once the flag is set.
    /// </summary>
    public void DisablePlayer() => playerDisabled = true;

    public void PlayClip(MotionClip clip, float transitionDuration, bool useAdditiveLoop)
    {
        if (playerDisabled)
            return;
        // Play is a cross-fade of 0 seconds, so both branches take the same way through the
        // player.
        if (transitionDuration == 0)
            player.Play(clip);
        else
            player.CrossFade(clip, transitionDuration);
        // Poses the part at the start of the clip at once, whatever the transition time.
        clip.Sample(gameObject, 0);
        if (animator?.GetHook<AnimatorClipPlayerCustomState>() is { } hook)
            hook.useAdditiveLoop = useAdditiveLoop;
        // Comes last because the player rebinds the animator when it starts a clip; the body then
        // sets its idle parameter again and the animal part its idle state.
        OnAnimatorReset();
    }

    public void SeekClip(float time)
    {
        if (!playerDisabled)
            player.Seek(time);
    }

    public void PauseClip()
    {
        if (!playerDisabled)
            player.Pause();
    }

    public void ResumeClip()
    {
        if (!playerDisabled)
            player.Resume();
    }

    public void StopClip()
    {
        // Stopping also ends a pause and takes the clip layer's weight to 0, after which
        // IsPlayClip answers false.
        if (!playerDisabled)
            player.Stop();
    }

    public void ResetClips()
    {
        if (!playerDisabled)
            player.ResetClips();
    }

    /// <summary>
    /// Reading player adds the component if the object has none, so even a query can create it. The
    /// flag is tested first, which keeps a disabled part from getting one.
    /// </summary>
    public bool IsPauseClip() => !playerDisabled && player.IsPause();

    public bool IsPlayClip() => !playerDisabled && player.IsPlay();

    public float GetNormalizedTime() => playerDisabled ? 0 : player.GetNormalizedTime();

    public void SwitchMesh(CharacterPartsMeshType type) => partsController?.SwitchMesh(type);

    /// <summary>Releases what the part made of its own: its swing bones' registrations and its graph.</summary>
    public virtual void Destroy()
    {
        for (var i = 0; i < cswings.Count; i++)
        {
            // The pattern rules out an empty slot, the second test a component that has already
            // been destroyed. Unregistering comes first, while the component still exists.
            if (cswings[i] is { } swing && swing != null)
            {
                swing.UnRegister();
                Life.DestroyNow(swing);
            }
            cswings[i] = null!;
        }
        cswings.Clear();
        // Only a graph of the kind the constructor makes is taken off; any other stays on the
        // animator. A second call to Destroy finds no swing bones and no such graph, and does
        // nothing.
        if (animator != null && animator.Graph is OverridingGraph)
            animator.Graph = null;
    }
}

/// <summary>The body: it also sets the idle kind on its animator after every clip start.</summary>
public sealed class ChildBodyResourceData : ChildResourceData
{
    public const string IdleTypeParameter = "IdleType";

    CharacterModelDefine.BodyIdleType _type = CharacterModelDefine.BodyIdleType.TYPE_A;

    public ChildBodyResourceData(int modelIndex, string name, Placement rootTransform, AnimatorGraph? controller, CharacterModelData data)
        : base(modelIndex, name, ChildResourceType.BODY, rootTransform, controller, data) { }

    public CharacterModelDefine.BodyIdleType idleType => _type;

    public void SetIdleMotion(CharacterModelDefine.BodyIdleType type)
    {
        // Kept even when there is no animator, and sent again by OnAnimatorReset after each clip
        // start.
        _type = type;
        animator?.SetParameter(IdleTypeParameter, (int)type);
    }

    public override void OnAnimatorReset() => SetIdleMotion(_type);
}

/// <summary>Ears and tail: shown together with the model, each of them also hideable on its own, with an idle per character.</summary>
public sealed class ChildAnimalResourceData : ChildResourceData
{
    public const string IdleLayerName = "Idle";
    public const string FallbackState = "miy";

    string? _id;
    /// <summary>
    /// It is -1 when the part has no animator, and PlayAnimalIdleLayer then plays nothing.
    /// </summary>
    readonly int _animalLayer;
    SortedDictionary<string, int>? _animalHashTable;
    /// <summary>
    /// The last state asked of SetActiveRenderer. The hide setters combine it with their own flag,
    /// so showing the ears of a hidden model does not bring them into view.
    /// </summary>
    bool _activeState = true;
    bool _hideEar;
    bool _hideTail;

    public readonly List<Renderer> earRenderers = [];
    public readonly List<Renderer> tailRenderers = [];
    public readonly List<Renderer> commonRenderers = [];

    public ChildAnimalResourceData(int modelIndex, string name, Placement rootTransform, AnimatorGraph? controller, CharacterModelData data)
        : base(modelIndex, name, ChildResourceType.ANIMAL, rootTransform, controller, data)
    {
        _animalLayer = animator?.FindLayer(IdleLayerName) ?? -1;
        foreach (var renderer in renderers)
        {
            // Sorted by the end of the object's name, so that each renderer lands in exactly one
            // list and the three together cover them all.
            var rendererName = renderer.Owner.Name;
            (rendererName.EndsWith("_AnmlEar", StringComparison.Ordinal) ? earRenderers
                : rendererName.EndsWith("_AnmlTail", StringComparison.Ordinal) ? tailRenderers : commonRenderers).Add(renderer);
        }
    }

    public bool hideEar
    {
        get => _hideEar;
        set
        {
            _hideEar = value;
            Show(earRenderers, _activeState && !_hideEar);
        }
    }

    public bool hideTail
    {
        get => _hideTail;
        set
        {
            _hideTail = value;
            Show(tailRenderers, _activeState && !_hideTail);
        }
    }

    static void Show(List<Renderer> list, bool on)
    {
        foreach (var renderer in list)
        {
            if (renderer != null)
                renderer.IsEnabled = on;
        }
    }

    public override void SetActiveRenderer(bool isActive)
    {
        _activeState = isActive;
        Show(commonRenderers, isActive);
        // The hide flags outlast a change of visibility: with hideEar set, hiding the model and
        // showing it again leaves the ears hidden.
        Show(earRenderers, isActive && !_hideEar);
        Show(tailRenderers, isActive && !_hideTail);
    }

    public void PlayAnimalIdleLayer(string? id)
    {
        // The id is kept as given, and a null or empty one is turned into the state "idle" on each
        // play.
        _id = id;
        var state = string.IsNullOrEmpty(id) ? "idle" : id;
        _animalHashTable ??= new SortedDictionary<string, int>(StringComparer.Ordinal);
        if (!_animalHashTable.TryGetValue(state, out var hash))
            _animalHashTable[state] = hash = Animator.Hash(state);
        if (animator != null && _animalLayer >= 0 && animator.HasState(hash, _animalLayer))
        {
            animator.Play(hash, _animalLayer);
            return;
        }
        EngineLog.Missing(MissingKind.Motion, state, $"Animal State not found! {state}");
        // The fallback is tried only if it exists and is not what just failed, so the call nests
        // once at most. It also replaces the remembered id, and later clip starts go straight to
        // the fallback.
        if (state != FallbackState && animator != null && _animalLayer >= 0 && animator.HasState(FallbackState, _animalLayer))
            PlayAnimalIdleLayer(FallbackState);
    }

    public override void OnAnimatorReset() => PlayAnimalIdleLayer(_id);
}

/// <summary>A set of props, grouped under prop_ nodes, of which some can be hidden.</summary>
public sealed class ChildPropResourceData : ChildResourceData
{
    readonly SortedDictionary<string, List<Renderer>> _propRenderers = new(StringComparer.Ordinal);

    public ChildPropResourceData(int modelIndex, string name, Placement rootTransform, AnimatorGraph? controller, CharacterModelData data)
        : base(modelIndex, name, ChildResourceType.PROP, rootTransform, controller, data)
    {
        foreach (var renderer in renderers)
        {
            // Climbs from the renderer to the part's root, which is left out, and goes on after a
            // match: a renderer below two nested prop_ nodes is listed under both. Nodes of the
            // same name share one list.
            for (var at = renderer.Placement; at != null && at != transform; at = at.Parent)
            {
                var nodeName = at.Owner.Name;
                if (!nodeName.StartsWith(CharacterModelDefine.PROP_NAME_HEAD, StringComparison.Ordinal))
                    continue;
                if (!_propRenderers.TryGetValue(nodeName, out var list))
                    _propRenderers[nodeName] = list = [];
                list.Add(renderer);
            }
        }
    }

    public IReadOnlyDictionary<string, List<Renderer>> propRenderers => _propRenderers;

    public void DisableOthers(IReadOnlyCollection<string>? propNames)
    {
        // Null leaves everything as it is, whereas an empty collection hides every prop.
        if (propNames == null)
            return;
        foreach (var name in propNames)
        {
            // An unknown name is only logged; the remaining props are still hidden.
            if (!_propRenderers.ContainsKey(name))
                EngineLog.Missing(MissingKind.Model, name, $"The prop set {this.name} has no prop \"{name}\" to keep in view.");
        }
        foreach (var (node, list) in _propRenderers)
        {
            // A prop inside another stays in view only if both nodes are named, since its
            // renderers are in both lists. This only switches renderers off, and
            // SetActiveRenderer(true) turns all of them on again, so the call has to be repeated
            // after it.
            if (propNames.Contains(node))
                continue;
            foreach (var renderer in list)
            {
                if (renderer != null)
                    renderer.IsEnabled = false;
            }
        }
    }
}
