/*
 * Builds one character out of separately cloned parts and keeps them moving and drawing as a
 * single figure. A merge reuses or clones the parts, registers their bones by name, then makes the
 * avatar, and the colliders are updated from the humanoid bones found on the way. The bone map,
 * the part collection and the character data are shared by nearly everything else, so a merge must
 * come first; before it, most calls do nothing or return a default. Motions, colours and drawing
 * order are then handed on to the parts, while bone copying and bounds are separate steps that the
 * caller must run.
 */
using CSwing;

/// <summary>
/// One character assembled from its parts. Parts keep their own meshes, materials, animators and bones; one map of bone names joins
/// them: a part that hangs from one shared bone is parented to it, one that spans several copies them after every frame.
/// </summary>
public sealed class CharacterMergedModel : Halden.ComponentExtend
{
    public const string StencilResetBoxPath = "Prefabs/Character/CharacterStencilResetBox";

    /// <summary>
    /// Where the box that clears the eye mark stands, in the space of the hip bone that it hangs from: round the whole figure, so that
    /// it holds the whites of the eyes in any pose.
    /// </summary>
    internal static readonly (Vector3 Centre, Vector3 Size) HipResetBox = (new(0, 0.45f, 0), new(0.9f, 2.1f, 0.9f));

    /// <summary>
    /// PlayAnimation looks up here which clip of a motion a part takes. A part whose type is
    /// missing here is left out when clips are started or stopped there.
    /// </summary>
    static readonly Dictionary<ChildResourceType, MotionDefine.AnimationType> RESOURCE_TO_ANIMATION = new()
    {
        [ChildResourceType.BODY] = MotionDefine.AnimationType.BODY,
        [ChildResourceType.FACE] = MotionDefine.AnimationType.FACE,
        [ChildResourceType.ANIMAL] = MotionDefine.AnimationType.ANIMAL,
        [ChildResourceType.WEAPON] = MotionDefine.AnimationType.WEAPON,
        [ChildResourceType.PROP] = MotionDefine.AnimationType.PROP,
    };

    AnimatorGraph? _bodyController, _simpleController, _faceController, _animalController;
    /// <summary>
    /// Position in _bones of the scale bone, or -1 while none has been registered. UpdateAABB
    /// leaves that bone out of the box.
    /// </summary>
    int _chrScaleIndex = -1;
    /// <summary>
    /// Humanoid bone number to transform, filled by BuildAvatar. It is replaced at each merge and
    /// stays empty for a model that is not human.
    /// </summary>
    Dictionary<int, Placement> _humanBodyBoneMap = [];
    ChildResourceRoot? _rootData;
    /// <summary>
    /// The map and the list below are cleared and filled together, so an index means the same bone
    /// in both.
    /// </summary>
    readonly OrderedBoneMap _boneMap = new();
    readonly List<BoneData> _bones = [];
    Renderer? _stencilResetRenderer;
    Bounds _bounds;
    /// <summary>
    /// The hip bone and, below it, the world position it had when it was registered.
    /// GetAnimationBasePosition measures movement from that point.
    /// </summary>
    Placement? _animationBaseTransform;
    Vector3 _animationBaseInitPosition;
    CharacterColliderController? _colliderController;
    CharacterOverrideShaderBase? _overrideShader;
    public bool useOriginScale = true;

    /// <summary>The avatar of the latest complete merge, which the body's animator moves the figure by.</summary>
    public Avatar? avatar { get; set; }
    public CharacterModelData characterData { get; set; } = new(false);
    public FXMotion? fxMotion { get; set; }
    public bool initialized { get; set; }
    public ChildResourceRoot? rootData => _rootData;
    public CharacterOverrideShaderBase? overrideShader => _overrideShader;
    public IReadOnlyDictionary<int, Placement> humanBodyBones => _humanBodyBoneMap;

    public void Merge(int modelIndex, IReadOnlyList<SceneObject?> resources, AnimatorGraph? bodyController, AnimatorGraph? faceController,
        AnimatorGraph? animalController, AnimatorGraph? simpleController, CharacterModelData? data)
    {
        (_bodyController, _faceController, _animalController, _simpleController) = (bodyController, faceController, animalController, simpleController);
        _Merge(modelIndex, resources, data);
    }

    /// <summary>
    /// The steps depend on each other: old parts are sorted out, each part is linked and then
    /// registered, and the collections are refreshed before the root is looked for. The avatar
    /// needs the finished bone map, and the colliders need the humanoid bones that the avatar step
    /// collects.
    /// </summary>
    void _Merge(int modelIndex, IReadOnlyList<SceneObject?> resources, CharacterModelData? data)
    {
        // Stays false until the last step, so a merge that stops for lack of a root leaves the
        // model marked as not ready.
        initialized = false;
        // Null keeps the data of the previous merge, so parts can be changed without naming the
        // character again.
        if (data != null)
            characterData = data;
        _chrScaleIndex = -1;
        _boneMap.Clear();
        _bones.Clear();
        _humanBodyBoneMap = [];
        _colliderController = Owner.GetOrAdd<CharacterColliderController>();
        // Read before the old parts are sorted out, since the body itself may be replaced. It
        // decides below whether the result is left hidden.
        var bodyWasVisible = _rootData?.body?.HasActiveRenderer() ?? false;
        if (_rootData != null)
            _rootData.RemoveIfNoExist(resources);
        else
        {
            // The first merge starts from an empty owner. The children are copied to a list
            // because destroying them changes the collection being walked.
            foreach (var child in Placement.Children.ToList())
                Life.DestroyNow(child.Owner);
            _rootData = new ChildResourceRoot();
        }
        // Shared by all parts of this merge, so the order of the resources decides who owns a
        // bone: the first part that brings a name keeps it.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var resource in resources)
        {
            if (resource == null)
                continue;
            var name = resource.Name;
            var type = CharacterModelDefine.GetResourceType(name);
            if (_rootData.TryGetValue(name, out var part) && part != null)
            {
                // A height of 0 means that none was given, and the scale is then taken from the
                // body's own X scale. Instantiate does the same for a newly cloned body.
                if (type == ChildResourceType.BODY && characterData.height == 0)
                    characterData.UpdateHeightScale(part.transform.LocalScale.X);
            }
            else
                part = Instantiate(modelIndex, resource, name, type);
            // Must come before RegisterBones for the same part. The map then holds only bones of
            // earlier parts, so the part is matched against those and not against its own; for the
            // first part the map is empty.
            part.InitializeRootBone(_boneMap.Entries);
            _rootData.AddChildData(part, this);
            SetBodyIdle(CharacterModelDefine.BodyIdleType.TYPE_A);
            RegisterBones(part.transform, seen);
        }
        // Needs the hip bone, which RegisterBones has found by now. The box is kept between merges
        // and made again only when there is none.
        if (_stencilResetRenderer == null && _animationBaseTransform != null)
            PlaceStencilResetBox(_animationBaseTransform, HipResetBox);
        _rootData.UpdateCollections();
        // Without a root no avatar can be built. The method leaves here with initialized still
        // false and the avatar property unchanged.
        if (_rootData.root == null)
        {
            EngineLog.Error("Rootが見つからないため生成を中止します");
            return;
        }
        CheckBones();
        // A model whose body was not showing, as on a first build, comes out hidden and must be
        // shown by the caller. If the body was showing, the parts are left as they are and only
        // the box is brought into line.
        if (!bodyWasVisible)
            SetRendererActive(false);
        else
            FollowStencilResetBox();
        // Fills _humanBodyBoneMap as a side effect, which is why the collider update has to follow
        // it.
        avatar = BuildAvatar(_rootData.root.transform);
        _colliderController.UpdateCollider(_humanBodyBoneMap);
        _colliderController.SetEnableColliders(true);
        _overrideShader?.SetDirty();
        if (_rootData.body?.animator is { } bodyAnimator)
            bodyAnimator.Avatar = avatar;
        SetLayer(Owner.Layer);
        initialized = true;
    }

    /// <summary>
    /// Clones the resource under the owner and wraps it in the data class for its type, which
    /// receives the matching graph. The type and asset name are passed in because the clone is
    /// renamed here and no longer carries them.
    /// </summary>
    ChildResourceData Instantiate(int modelIndex, SceneObject resource, string name, ChildResourceType type)
    {
        var instance = Life.Clone(resource);
        AddChildWithLocalTransform(instance, Owner);
        // The part roots share one name, so RegisterBones treats them as the same node and goes on
        // to what lies below.
        instance.Name = CharacterModelDefine.BONE_ROOT_NAME;
        var placement = instance.Placement;
        switch (type)
        {
            case ChildResourceType.BODY:
                fxMotion = instance.GetOrAdd<FXMotion>();
                if (characterData.height == 0)
                    characterData.UpdateHeightScale(placement.LocalScale.X);
                return new ChildBodyResourceData(modelIndex, name, placement, _bodyController, characterData);
            case ChildResourceType.FACE:
                return new ChildFaceResourceData(modelIndex, name, placement, _faceController, characterData);
            case ChildResourceType.ANIMAL:
                return new ChildAnimalResourceData(modelIndex, name, placement, _animalController, characterData);
            case ChildResourceType.PROP:
                return new ChildPropResourceData(modelIndex, name, placement, _simpleController, characterData);
            // Other types play on the simple graph. Weapons come here too, and still receive their
            // own clip through RESOURCE_TO_ANIMATION.
            default:
                return new ChildResourceData(modelIndex, name, type, placement, _simpleController, characterData);
        }
    }

    /// <summary>
    /// Walks depth first, so a parent is registered before its children. An inactive object ends
    /// the walk for its whole branch, and the bones below it are not registered.
    /// </summary>
    void RegisterBones(Placement at, HashSet<string> seen)
    {
        if (!at.Owner.Active)
            return;
        var name = at.Owner.Name;
        // A name seen before keeps its first owner: that transform is passed over, but what lies below it is still visited.
        if (seen.Add(name))
        {
            // Only names with these prefixes count as bones. Other objects, such as those holding
            // meshes, are passed through to reach their children.
            if ((name.StartsWith("J_", StringComparison.Ordinal) || name.StartsWith("E_", StringComparison.Ordinal)) && !_boneMap.Contains(name))
            {
                // Taken before the bone is added, so the count equals the index it is about to
                // get: with two bones in the list it is 2.
                if (_chrScaleIndex == -1 && name == CharacterModelDefine.BONE_CHRSCALE_NAME)
                    _chrScaleIndex = _bones.Count;
                _bones.Add(_boneMap.Add(name, at));
            }
            if (_animationBaseTransform == null && name == CharacterModelDefine.BONE_HIP_NAME)
                TakeAnimationBase(at);
        }
        foreach (var child in at.Children)
            RegisterBones(child, seen);
    }

    void TakeAnimationBase(Placement hip)
    {
        _animationBaseTransform = hip;
        _animationBaseInitPosition = hip.Position;
    }

    void PlaceStencilResetBox(Placement bone, (Vector3 Centre, Vector3 Size) where)
    {
        // Without the template the renderer field is left unset, which its users check for, and
        // the next merge tries again.
        if (BuiltIns.Load<Template>(StencilResetBoxPath) is not { } box)
            return;
        var instance = box.Instantiate(bone);
        instance.Placement.LocalPosition = where.Centre;
        instance.Placement.LocalScale = where.Size;
        _stencilResetRenderer = instance.GetInChildren<Renderer>(includeInactive: true);
    }

    /// <summary>
    /// Sets the space for the bounds that UpdateAABB writes, and reports bones that are missing,
    /// gone or not registered. It only logs, and the merge goes on. The caller must have made sure
    /// that there is a root.
    /// </summary>
    void CheckBones()
    {
        foreach (var renderer in _rootData!.skinRenderers)
        {
            renderer.BoundsSpace = _rootData.root!.transform;
            foreach (var bone in renderer.Bones)
            {
                if (bone == null)
                    EngineLog.Error("RendererにBoneが見つかりませんでした " + renderer.Owner.Name);
                else if (_boneMap.TryGet(bone.Owner.Name, out var shared) && shared.transform == null)
                    EngineLog.Error("Bone error " + bone.Owner.Name);
                else if (!_boneMap.Contains(bone.Owner.Name))
                    EngineLog.Error("Bone is not existed. Mesh:" + renderer.Owner.Name + " Bone:" + bone.Owner.Name);
            }
        }
    }

    /// <summary>
    /// The avatar of the assembly. A humanoid's takes the skeleton as it stands and maps the humanoid bones, scaling the head and the
    /// *_SCL bones for the character's height after their entries were taken; any other model gets a generic one.
    /// </summary>
    Avatar BuildAvatar(Placement root)
    {
        // Returns before any bone is mapped or scaled, so such a model has no humanoid bones to
        // ask for.
        if (!characterData.isHuman)
            return Avatar.Generic("Generic Avatar", root);
        List<AvatarBone> skeleton = [AvatarBone.Of(root)];
        List<AvatarHumanBone> humanoid = [];
        foreach (var (name, bone) in _boneMap.Entries)
        {
            skeleton.Add(AvatarBone.Of(bone.transform));
            if (CharacterModelDefine.TryGetHumanBodyBone(name, out var human))
            {
                _humanBodyBoneMap[human] = bone.transform;
                humanoid.Add(new AvatarHumanBone((HumanBone)human, CharacterModelDefine.HumanBodyToString(human), name, bone.transform));
                if (human == (int)HumanBone.Head)
                    bone.transform.LocalScale = CharacterModelDefine.GetHumanHeadScale(characterData.heightScale);
            }
            else if (name.EndsWith("_SCL", StringComparison.Ordinal))
                bone.transform.LocalScale = Vector3.One / characterData.heightScale;
        }
        return Avatar.Human("Human Avatar", root, skeleton, humanoid);
    }

    /// <summary>
    /// Does nothing while there is no body, so the merge can call it after each part. For the one
    /// id tested here the requested type is replaced, whatever the caller asks for.
    /// </summary>
    public void SetBodyIdle(CharacterModelDefine.BodyIdleType type)
    {
        if (_rootData?.body is not { } body)
            return;
        if (characterData.id == "zuna")
            type = CharacterModelDefine.BodyIdleType.ZUNA;
        body.SetIdleMotion(type);
    }

    /// <summary>
    /// Null when the bone is not mapped, which is so for any bone of a model that is not human. The
    /// lookup by name below works for both kinds.
    /// </summary>
    public Placement? GetBoneTransform(int humanBone) => _humanBodyBoneMap.GetValueOrDefault(humanBone);

    public Placement? GetBoneTransformByBoneName(string name) => _boneMap.TryGet(name, out var bone) ? bone.transform : null;

    public ChildFaceResourceData? GetHeadResource() => _rootData?.face;

    public ChildResourceData? GetChildResource(ChildResourceType type) => _rootData?.children.FirstOrDefault(part => part.type == type);

    public List<ChildResourceData> GetChildResources(ChildResourceType type) => _rootData?.children.Where(part => part.type == type).ToList() ?? [];

    public List<CSwingBone> GetSwingBones() => _rootData?.cswings ?? [];

    /// <summary>
    /// With a hip bone this is a displacement, not a place: a hip that went from (0, 0.9, 0) to
    /// (0.3, 0.9, 1) gives (0.3, 0, 1). Without one it is the model's own position.
    /// </summary>
    public Vector3 GetAnimationBasePosition() =>
        _animationBaseTransform != null ? _animationBaseTransform.Position - _animationBaseInitPosition : Placement.Position;

    public Bounds GetCurrentBounds() => _bounds;

    public CharacterModelDefine.BodyType GetBodyType(HitShape collider) =>
        _colliderController != null ? _colliderController.GetBodyType(collider) : CharacterModelDefine.BodyType.NONE;

    /// <summary>
    /// Without an animal part this reads false, and setting it has no effect and is not remembered
    /// for a part added later.
    /// </summary>
    public bool HideAnimalEar
    {
        get => _rootData?.animal?.hideEar ?? false;
        set => _rootData?.animal?.hideEar = value;
    }

    public bool HideAnimalTail
    {
        get => _rootData?.animal?.hideTail ?? false;
        set => _rootData?.animal?.hideTail = value;
    }

    public void SetRendererActive(bool active)
    {
        foreach (var part in _rootData?.children ?? [])
            part.SetActiveRenderer(active);
        FollowStencilResetBox();
    }

    /// <summary>
    /// Applies to each part of the type, as there may be several. The box is checked afterwards
    /// because this may have hidden the last visible part.
    /// </summary>
    public void SetChildRendererActive(ChildResourceType type, bool active)
    {
        foreach (var part in _rootData?.children ?? [])
        {
            if (part.type == type)
                part.SetActiveRenderer(active);
        }
        FollowStencilResetBox();
    }

    /// <summary>The stencil reset box is drawn only while some part of the character is: a hidden character draws nothing.</summary>
    void FollowStencilResetBox()
    {
        if (_stencilResetRenderer != null)
            _stencilResetRenderer.IsEnabled = _rootData?.children.Any(part => part.HasActiveRenderer()) ?? false;
    }

    /// <summary>
    /// The height is multiplied in here, so callers pass the scale without it: (1, 1, 1) at a
    /// height scale of 0.9 sets 0.9 on each axis.
    /// </summary>
    public void SetRootScale(Vector3 scale)
    {
        if (_rootData?.root is { } root)
            root.transform.LocalScale = scale * characterData.heightScale;
    }

    public void SwitchMesh(CharacterPartsMeshType type)
    {
        // The face keeps its full meshes at every size.
        foreach (var part in _rootData?.children ?? [])
        {
            if (part.type != ChildResourceType.FACE)
                part.SwitchMesh(type);
        }
    }

    /// <summary>The stencil id whose eye mark the reset box clears; the parts' materials carry theirs from their build.</summary>
    public void SetStencilResetID(int stencilID) => _stencilResetRenderer?.Material?.Set(CharacterPropertyId._Stencil, stencilID);

    public void SetEnableColliders(bool enable) => _colliderController?.SetEnableColliders(enable);

    /// <summary>Render order and the face's direction to the camera for every material.</summary>
    public void UpdateMaterials(int startQueue, int sortingOrder)
    {
        if (_rootData == null)
            return;
        // Used as it stands when there is no face or no camera: no direction, and 1 in the last
        // component.
        var direction = new Vector4(0, 0, 0, 1);
        if (_rootData.face?.transform is { } face && GameCameraController.HasInstance)
        {
            // The camera's forward is reversed, so v points from the scene back to the viewer and
            // a face looking into the camera has a dot product near 1.
            var v = -GameCameraController.Instance.GetActiveCameraTransform().Forward;
            var (f, u) = (face.Forward, face.Up);
            // Falls from 1 to 0 as the face turns to the camera: a dot product of 0.5 or less
            // gives 1, 0.6 gives 0.6, and 0.75 or more gives 0.
            var a = Maths.Clamp01((0.75f - Vector3.Dot(f, v)) * 4);
            var b = Maths.Clamp01((1 - MathF.Abs(Vector3.Dot(u, v)) + 1.25f) * 4);
            direction = new Vector4(f, Maths.Clamp01(a * b));
        }
        // The whole character shares one sorting order, which sets it before or behind other
        // characters. The queue below sorts the materials within it.
        foreach (var renderer in _rootData.renderers)
        {
            if (renderer != null)
                renderer.Order = sortingOrder;
        }
        foreach (var material in _rootData.materials)
        {
            material.UpdateRenderQueue(startQueue);
            material.SetHeadForward(direction);
        }
        if (_stencilResetRenderer != null)
        {
            // Gives the box a fixed place in the character's sequence: a start queue of 2000 puts
            // it at 2009.
            if (_stencilResetRenderer.Material is { } box)
                box.Queue = startQueue + 9;
            _stencilResetRenderer.Order = sortingOrder;
        }
    }

    public void UpdateColor(Color color, Color addColor, Color outlineColor)
    {
        foreach (var entry in _rootData?.materials ?? [])
        {
            entry.material.Switch(CharacterPropertyId.ENABLE_ALPHA, color.A < 1);
            // Alpha is switched on only below full opacity, so a character at alpha 1 is drawn as
            // opaque.
            entry.material.Set(CharacterPropertyId._MultiplyColor, color);
            entry.material.Set(CharacterPropertyId._AddColor, addColor);
            entry.material.Set(CharacterPropertyId._MultiplyOutlineColor, outlineColor);
        }
    }

    /// <summary>The glints' wobble; false when no eye is on screen.</summary>
    public bool UpdateEye(float eyeWater, float eyescale, float perlinScale, float perlinTimeScale, bool useBlendShape)
    {
        if (_rootData == null || _rootData.materials.Count == 0)
            return false;
        // An eye material without a renderer counts as visible, so the update is not dropped for
        // lack of one.
        var eye = _rootData.materials.FirstOrDefault(entry => entry.type == MaterialType.EYE && (entry.renderer == null || entry.renderer.IsVisible));
        if (eye == null)
            return false;
        // Positive values drive the wobble and negative ones lower the strength passed on below.
        // At 0.5 the wobble is half and the strength 1; at -0.5 there is no wobble and the
        // strength is 0.5.
        var w = Maths.Clamp01(eyeWater);
        var t = GameTime.Elapsed * perlinTimeScale;
        // The two axes read the noise along different directions, so the glint does not simply
        // slide along a diagonal.
        var offset = new Vector3(w * (Noise.At(t, 0) - 0.5f) * perlinScale, w * (Noise.At(0, t) - 0.5f) * perlinScale, 0);
        _rootData.face?.UpdateHighLight(offset, Maths.Clamp01(eyeWater + 1), useBlendShape);
        return true;
    }

    public T RegisterOverrideShader<T>(CharacterModelController controller) where T : CharacterOverrideShaderBase, new() =>
        RegisterOverrideShader(Owner.Add<T>(), controller);

    /// <summary>
    /// Another style is taken off first, while registering the same one again only initialises it
    /// anew. Before the first merge there are no materials, so only Initialize runs.
    /// </summary>
    public T RegisterOverrideShader<T>(T style, CharacterModelController controller) where T : CharacterOverrideShaderBase
    {
        if (_overrideShader != null && _overrideShader != style)
            UnRegisterOverrideShader();
        _overrideShader = style;
        style.Initialize(controller);
        if (_rootData != null)
            style.OnInitialize(_rootData.materials);
        return style;
    }

    /// <summary>
    /// The materials are reset before the style is destroyed, and the field is cleared last. With
    /// no style registered the materials are left alone.
    /// </summary>
    public void UnRegisterOverrideShader()
    {
        if (_overrideShader != null && _rootData != null)
            CharacterOverrideShaderBase.Reset(_rootData.materials);
        if (Owner.Get<CharacterOverrideShaderBase>() is { } style)
            Life.DestroyNow(style);
        _overrideShader = null;
    }

    public void PlayAnimation(MotionDefine? motion, float transitionDuration, bool useAdditiveIdle)
    {
        // A missing motion is logged and leaves the parts playing what they had.
        if (motion == null || motion.animations == null)
        {
            EngineLog.Error("Animation not found");
            return;
        }
        // The additive idle is kept to one-shot motions of human models; a loop turns it off even
        // when the caller asks for it.
        var additive = useAdditiveIdle && !motion.isLoop && characterData.isHuman;
        foreach (var part in _rootData?.children ?? [])
        {
            part.OnPreAnimation();
            if (!RESOURCE_TO_ANIMATION.TryGetValue(part.type, out var animationType))
                continue;
            var data = motion.GetAnimationData(animationType);
            // The animal part has an idle layer of its own. It is given null while the motion
            // brings a clip for the part, and the character's id when it does not, so the two do
            // not compete.
            var isAnimal = animationType == MotionDefine.AnimationType.ANIMAL && _rootData!.animal != null;
            if (data?.clip is { } clip)
            {
                if (isAnimal)
                    _rootData!.animal!.PlayAnimalIdleLayer(null);
                part.PlayClip(clip, transitionDuration, additive);
            }
            else
            {
                if (isAnimal)
                    _rootData!.animal!.PlayAnimalIdleLayer(characterData.id);
                // A part for which the new motion has no clip is stopped, or it would go on with
                // the clip of the motion before.
                part.StopClip();
            }
        }
    }

    public void SeekAnimation(float time) => ForParts(part => part.SeekClip(time));

    public void PauseAnimation() => ForParts(part => part.PauseClip());

    public void ResumeAnimation() => ForParts(part => part.ResumeClip());

    public void StopAnimation() => ForParts(part => part.StopClip());

    public bool IsPauseAnimation() => _rootData?.children.Any(part => part.IsPauseClip()) ?? false;

    public bool IsPlayAnimation() => _rootData?.children.Any(part => part.IsPlayClip()) ?? false;

    /// <summary>
    /// Reads the first part only and takes it to stand for the rest; 0 when there are no parts.
    /// </summary>
    public float GetAnimationNormalizedTime() => _rootData?.children.FirstOrDefault()?.GetNormalizedTime() ?? 0;

    public void EnableAnimation(string name) => PartNamed(name)?.EnablePlayer();

    public void DisableAnimation(string name) => PartNamed(name)?.DisablePlayer();

    /// <summary>The first part of that asset name; a name that no part has is told of, as the caller meant one of its parts.</summary>
    ChildResourceData? PartNamed(string name)
    {
        if (_rootData?.children.FirstOrDefault(part => part.name == name) is { } found)
            return found;
        EngineLog.Missing(MissingKind.Model, name, $"{Placement.Parent?.Owner.Name ?? Owner.Name} has no part \"{name}\" whose motions could be switched.");
        return null;
    }

    void ForParts(Action<ChildResourceData> action)
    {
        foreach (var part in _rootData?.children ?? [])
            action(part);
    }

    public void UpdateChildResource()
    {
        foreach (var part in _rootData?.children ?? [])
            part.OnUpdate();
    }

    /// <summary>Parts that span several shared bones copy them.</summary>
    public void UpdateBone()
    {
        foreach (var part in _rootData?.children ?? [])
        {
            var links = part.GetBoneLinkList();
            // A part with a single link is parented to its bone and follows by itself, so copying
            // starts at two.
            if (links.Count < 2)
                continue;
            foreach (var link in links)
            {
                if (link.rootBone == null || link.targetBone == null)
                    continue;
                // The shared bone is read and the part's own bone is written, so changes made to
                // the part's bone are lost here.
                link.rootBone.Position = link.targetBone.Position;
                link.rootBone.Rotation = link.targetBone.Rotation;
                link.rootBone.LocalScale = link.targetBone.WorldScale;
            }
        }
    }

    /// <summary>The box round the bones, a fifth larger, which every skin takes as its bounds.</summary>
    public void UpdateAABB()
    {
        if (_rootData?.root?.transform is not { } root)
            return;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var lossy = root.WorldScale;
        var inverse = Quaternion.Conjugate(root.Rotation);
        var rootPosition = root.Position;
        // By index: this runs on every frame, and walking the list as an interface would allocate each time.
        for (var index = 0; index < _bones.Count; index++)
        {
            var bone = _bones[index];
            // The scale bone is left out, as are bones whose transform is gone.
            if (index == _chrScaleIndex || bone.transform == null)
                continue;
            // Takes the root's rotation and scale out of the bone's position but leaves its place
            // in the world in, which is removed again for the local bounds below.
            var p = inverse.Rotate(bone.transform.Position - rootPosition) / lossy + rootPosition;
            (min, max) = (Vector3.Min(min, p), Vector3.Max(max, p));
        }
        // Still true when no bone was counted, since min and max keep their starting values. The
        // bounds of the last call then stay in force.
        if (min.X > max.X)
            return;
        // A tenth is added on each side: heights from 0 to 1.5 give a size of 1.8 about 0.75,
        // which reaches from -0.15 to 1.65.
        var size = (max - min) * 1.2f;
        _bounds = new Bounds(min + (max - min) * 0.5f, size);
        var local = new Bounds(_bounds.Center - rootPosition, size);
        foreach (var skin in _rootData.skinRenderers)
        {
            if (skin != null)
                skin.LocalBounds = local;
        }
    }

    /// <summary>Height policy that keeps the body at unit scale and scales the hips instead; available, and unused by the game.</summary>
    public void LateUpdateChildResource()
    {
        if (_rootData?.body is not { } body)
            return;
        // Number 0 is the hip bone. It is missing for models that are not human, and then only the
        // body scale is set.
        var hips = _humanBodyBoneMap.GetValueOrDefault(0);
        if (useOriginScale)
        {
            body.transform.LocalScale = Vector3.One * characterData.heightScale;
            hips?.LocalScale = Vector3.One;
        }
        else
        {
            body.transform.LocalScale = Vector3.One;
            if (hips != null)
            {
                hips.LocalScale = Vector3.One * characterData.heightScale;
                // Multiplies the value it finds, so the hip height must have been written anew
                // before each call: 0.9 at a scale of 0.8 becomes 0.72, and a second call on that
                // would give 0.576.
                hips.LocalPosition = hips.LocalPosition with { Y = hips.LocalPosition.Y * characterData.heightScale };
            }
        }
    }

    protected override void OnFrame()
    {
        if (_overrideShader == null || _rootData == null)
            return;
        // Validation comes before the update, so the style has dealt with changed materials by the
        // time it writes to them.
        if (_overrideShader.validate)
            _overrideShader.Validate(_rootData.materials);
        _overrideShader.OnUpdate(_rootData.materials);
    }

    protected override void OnAfterFrame()
    {
        if (_overrideShader != null && _rootData != null)
            _overrideShader.OnLateUpdate(_rootData.materials);
    }

    protected override void OnDestroyed() => _rootData?.Clear();
}

/// <summary>Bones by name, remembering the order in which they were registered, which the linking relies on.</summary>
public sealed class OrderedBoneMap
{
    /// <summary>
    /// The dictionary answers lookups by name and the list keeps the order, so both must be changed
    /// together.
    /// </summary>
    readonly Dictionary<string, BoneData> _byName = new(StringComparer.Ordinal);
    readonly List<KeyValuePair<string, BoneData>> _entries = [];

    public IReadOnlyList<KeyValuePair<string, BoneData>> Entries => _entries;

    public int Count => _entries.Count;

    public bool Contains(string name) => _byName.ContainsKey(name);

    public bool TryGet(string name, out BoneData bone) => _byName.TryGetValue(name, out bone);

    /// <summary>
    /// The bone's index is the count before it is added, so the third bone gets 2. The name must be
    /// new, as RegisterBones makes sure: a second one would replace the dictionary entry but leave
    /// both in the list.
    /// </summary>
    public BoneData Add(string name, Placement transform)
    {
        var bone = new BoneData(_entries.Count, transform);
        _byName[name] = bone;
        _entries.Add(new(name, bone));
        return bone;
    }

    /// <summary>
    /// Numbering starts again at 0, so lists that use these indices must be cleared at the same
    /// time, as the merge does with _bones.
    /// </summary>
    public void Clear()
    {
        _byName.Clear();
        _entries.Clear();
    }
}
