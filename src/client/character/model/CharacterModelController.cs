/*
 * Loads a character's parts, merges them into one model and keeps that model, its shadow and its
 * look-at up to date. BuildModel with part names runs _LoadModel, which fills _resourceObjects
 * through one loader per part, and then merges them; LoadModel followed by BuildModel(data) does
 * the same in two steps. A build leaves the model unshown until the first PlayMotion or an
 * explicit SetModelActive. Colour setters only mark a change, which OnAfterFrame applies. In each
 * frame the queue is stepped first, and bones, look-at, eyes, colours and shadow follow in the
 * after-frame pass.
 */
using CSwing;

/// <summary>
/// One 3D character in a scene: it loads the character's parts by name, has them merged, and owns the merged model, the ground
/// shadow and the look-at. A failed part fails this character alone; the previous parts stay loaded until the new model is merged.
/// </summary>
[HookOrder(50)]
public sealed partial class CharacterModelController : Halden.ComponentExtend
{
    public const string TemplatePath = "Prefabs/Character/CharacterModelController";
    public const int BASE_HEIGHT = 157;
    /// <summary>
    /// Layer number 12 itself, not a bit mask.
    /// </summary>
    public const int CharacterLayer = 12;

    public delegate void CompleteAction(bool isSuccess);

    static readonly int[,] _bayerMatrix =
    {
        { 0, 32, 8, 40, 2, 34, 10, 42 }, { 48, 16, 56, 24, 50, 18, 58, 26 }, { 12, 44, 4, 36, 14, 46, 6, 38 }, { 60, 28, 52, 20, 62, 30, 54, 22 },
        { 3, 35, 11, 43, 1, 33, 9, 41 }, { 51, 19, 59, 27, 49, 17, 57, 25 }, { 15, 47, 7, 39, 13, 45, 5, 37 }, { 63, 31, 55, 23, 61, 29, 53, 21 },
    };

    static Texture? _bayerTexture;

    public bool useEyeBlendShape = true;
    public float eyeWater;
    public float eyescale = 1;
    public float perlinScale = 0.02f;
    public float perlinTimeScale = 5;
    public AnimatorGraph? bodyAnimatorController;
    public AnimatorGraph? faceAnimatorController;
    public AnimatorGraph? animalAnimatorController;
    public AnimatorGraph? simpleAnimatorController;

    Color _color = Color.White;
    Color _addColor = new(0, 0, 0, 1);
    Color _outlineColor = Color.White;
    /// <summary>
    /// Stays set while there is no model, so colours chosen before a build reach the model once it
    /// exists.
    /// </summary>
    bool _colorChange;
    CharacterMergedModel? _mergedModel;
    /// <summary>
    /// One slot per part, in the order of the part names. A slot is null until its template is
    /// there.
    /// </summary>
    List<Template?> _resourceObjects = [];
    Camera? _mainCamera;
    float _cameraDistance;
    CharacterShadow? _shadow;
    CharacterLookTarget? _characterLook;
    CharacterPartsMeshType _meshType = CharacterPartsMeshType.ORIGINAL;
    List<CharacterAssetLoader> _loaders = [];
    /// <summary>
    /// True from the start of a build by names until its result is reported; PlayMotion warns while
    /// it is set.
    /// </summary>
    bool _building;
    readonly bool _isPlaying = true;

    public int modelIndex { get; set; }
    public bool isProcessingMotion { get; set; }

    /// <summary>Makes a controller from its template, named for its index.</summary>
    public static CharacterModelController Create(int index)
    {
        var controller = Templates.Instantiate<CharacterModelController>(TemplatePath);
        controller.modelIndex = index;
        controller.Owner.Name = $"CharacterModelController[{index}]";
        return controller;
    }

    /// <summary>The 8 x 8 ordered dither that transparent characters draw through, shared by all.</summary>
    public static Texture bayerTexture
    {
        get
        {
            // Made on first use and then kept in the static field, so the pixels are computed once
            // for all characters.
            if (_bayerTexture != null)
                return _bayerTexture;
            var pixels = new PixelMap(8, 8);
            for (var row = 0; row < 8; row++)
                for (var column = 0; column < 8; column++)
                {
                    // A pixel map's first row is the top one; the matrix counts its rows from the bottom.
                    var grey = (byte)(4 * _bayerMatrix[row, column]);
                    // Each pixel takes 4 bytes. Row 0, column 1 holds 32, so grey 128 goes to
                    // bytes 228 to 231, in the last pixel row, and the next line sets byte 231,
                    // the alpha, to 255. The largest entry, 63, gives 252, so the byte cannot
                    // overflow.
                    pixels.Bytes.AsSpan(((7 - row) * 8 + column) * 4, 4).Fill(grey);
                    pixels.Bytes[((7 - row) * 8 + column) * 4 + 3] = 255;
                }
            // Nearest filtering keeps the thresholds from blending into each other, and repeating
            // tiles the 8 x 8 pattern over any area.
            return _bayerTexture = new Texture(pixels) { Filter = TextureFilter.Nearest, Wrap = TextureWrap.Repeat };
        }
    }

    public CharacterMergedModel? mergedModel => _mergedModel;

    protected override void OnFirstFrame()
    {
        ShaderValues.Global.Set(CharacterPropertyId._BayerTex, bayerTexture);
        // The camera is looked up here and kept. With no camera controller it stays null, the
        // camera distance is 0 and RotateToCamera does nothing.
        _mainCamera = GameCameraController.HasInstance ? GameCameraController.Instance.GetMainCamera() : null;
        _shadow ??= CharacterShadow.Create(Owner.Layer, modelIndex);
    }

    protected override void OnFrame()
    {
        _mergedModel?.UpdateChildResource();
        StepMotionQueue();
    }

    protected override void OnAfterFrame()
    {
        if (_mergedModel != null)
        {
            // Bones come first, since the look-at, the camera distance and the shadow below read
            // bone positions of this frame.
            _mergedModel.UpdateBone();
            _mergedModel.UpdateAABB();
        }
        _characterLook?.UpdateLookTarget();
        // The eye update belongs to the original meshes and is skipped while another mesh kind is
        // shown.
        if (_mergedModel != null && _meshType == CharacterPartsMeshType.ORIGINAL)
            _mergedModel.UpdateEye(eyeWater, eyescale, perlinScale, perlinTimeScale, useEyeBlendShape);
        // Several colour changes in one frame cost a single update, as the setters only raise the
        // flag.
        if (_colorChange && _mergedModel != null)
        {
            _mergedModel.UpdateColor(_color, _addColor, _outlineColor);
            _colorChange = false;
        }
        UpdateCameraDistance();
        FeedShadow();
        WatchVoice();
    }

    protected override void OnDestroyed()
    {
        // The shadow has its own scene object, which has to be destroyed along with the
        // controller.
        if (_shadow != null)
            Life.DestroyNow(_shadow.Owner);
        _shadow = null;
        StopVoice();
    }

    /// <summary>
    /// The names are copied at the call, so the caller may change its collection while the routine
    /// runs.
    /// </summary>
    public void BuildModel(IEnumerable<string> parts, CompleteAction? completeAction, CharacterModelData? data) =>
        StartRoutine(_BuildModel([.. parts], completeAction, data));

    /// <summary>
    /// Loads without merging; BuildModel(data) is the next step once the callback reports success.
    /// The current loaders are destroyed before the new load starts, whereas _BuildModel holds them
    /// until the merge is done.
    /// </summary>
    public void LoadModel(IEnumerable<string> parts, CompleteAction? completeAction)
    {
        DestroyLoaders(_loaders);
        StartRoutine(_LoadModel([.. parts], success => completeAction?.Invoke(success)));
    }

    public void BuildModel(IReadOnlyList<Template?>? objects, CharacterModelData? data)
    {
        if (objects == null || objects.Count == 0)
        {
            EngineLog.Error("GameObjectが正しく指定されていません");
            return;
        }
        // Copied, so later changes to the caller's list do not reach the build. No loaders take
        // part on this path.
        _resourceObjects = [.. objects];
        BuildModel(data);
    }

    IEnumerator _BuildModel(List<string> parts, CompleteAction? completeAction, CharacterModelData? data)
    {
        _building = true;
        var success = false;
        // Taken before _LoadModel puts a new list into _loaders; otherwise the old loaders could
        // no longer be found after the merge.
        var oldLoaders = _loaders;
        yield return _LoadModel(parts, result => success = result);
        if (success)
        {
            BuildModel(data);
            DestroyLoaders(oldLoaders);
            // _building stays true until the end of the frame in which the model was merged, and
            // the caller hears of success only after that.
            yield return Wait.EndOfFrame;
            _building = false;
            completeAction?.Invoke(true);
        }
        else
        {
            // Cleared before the callback, so the caller already sees isBuilding as false. A model
            // merged earlier is hidden too, not only the one that failed.
            _building = false;
            SetModelActive(false);
            SetShadowActive(false);
            completeAction?.Invoke(false);
        }
    }

    static void DestroyLoaders(List<CharacterAssetLoader> loaders)
    {
        for (var i = 0; i < loaders.Count; i++)
        {
            if (loaders[i] != null)
                Life.DestroyNow(loaders[i]);
            // The slot is emptied in place, so other holders of the same list find null instead of
            // a destroyed loader; _LoadModel skips such slots.
            loaders[i] = null!;
        }
    }

    IEnumerator _LoadModel(List<string> parts, Action<bool> callback)
    {
        // One null per part gives every loader a valid index from the start, so the order follows
        // the names and not which load finishes first.
        _resourceObjects = [.. parts.Select(_ => (Template?)null)];
        _loaders = [];
        for (var i = 0; i < parts.Count; i++)
        {
            var loader = Owner.Add<CharacterAssetLoader>();
            loader.Load(parts[i], i, _resourceObjects);
            _loaders.Add(loader);
        }
        while (true)
        {
            var waiting = false;
            foreach (var loader in _loaders)
            {
                if (loader == null)
                    continue;
                // The scan stops at the first loader still at work, so a failure is reported only
                // when the loaders before it are done. If part 2 fails while part 0 is loading,
                // the error waits for parts 0 and 1.
                if (loader.IsLoading)
                {
                    waiting = true;
                    break;
                }
                if (!loader.isSuccess)
                {
                    EngineLog.Error($"{Owner.Name}: the part \"{(loader.assetName.Length > 0 ? loader.assetName : parts.ElementAtOrDefault(loader.index))}\" could not be loaded; the character is not built.");
                    callback(false);
                    yield break;
                }
            }
            if (!waiting)
            {
                callback(true);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Merges the loaded parts.</summary>
    public void BuildModel(CharacterModelData? data)
    {
        if (_resourceObjects == null || _resourceObjects.Count == 0)
        {
            EngineLog.Error("リソースがロード完了していません");
            return;
        }
        // Dormant copies are built only as material for the merge. A null template gives a null
        // root, which keeps the positions of the others.
        var roots = _resourceObjects.Select(template => template?.BuildDormant()).ToList();
        try
        {
            // A single part with a CharacterGenericModel makes the whole character non-human. The
            // isHuman of the data passed in is not used; the copy below gets this value.
            var isHuman = !roots.Any(root => root != null && root.Get<CharacterGenericModel>() != null);
            var modelData = data != null ? new CharacterModelData(data.id, isHuman, data.height, data.talkSpeed) : new CharacterModelData(isHuman);
            // The previous scale is dropped before merging, so a caller that wants another scale
            // has to set it again after each build.
            SetModelScale(Vector3.One);
            // The merged object is made once and merged into again by later builds, so references
            // to mergedModel stay valid across them.
            if (_mergedModel == null)
            {
                var merged = new SceneObject("MergedModel") { Layer = Owner.Layer };
                AddChildWithLocalTransform(merged, Owner);
                _mergedModel = merged.Add<CharacterMergedModel>();
            }
            _mergedModel.Merge(modelIndex, roots, bodyAnimatorController, faceAnimatorController, animalAnimatorController, simpleAnimatorController, modelData);
        }
        finally
        {
            // Runs even if the merge throws, so the temporary roots do not stay in the scene.
            foreach (var root in roots)
                Life.DestroyNow(root);
        }
        if (_isPlaying)
        {
            _mergedModel.SetStencilResetID(stencilID);
            // The shadow stays off until SetModelActive shows the model and switches it on.
            if (_shadow != null)
                _shadow.IsEnabled = false;
            if (_characterLook == null)
                _characterLook = Owner.Add<CharacterLookTarget>();
            // Bone numbers as in CharacterModelDefine: 10 is the head, 22 the right eye, 21 the
            // left eye. Repeated for each build because the merge may have changed the bones.
            _characterLook.Setup(_mergedModel.GetBoneTransform(10), _mergedModel.GetBoneTransform(22), _mergedModel.GetBoneTransform(21));
        }
        // Calls the merged model directly: the controller's own SwitchMesh would return early
        // because the kind has not changed.
        _mergedModel.SwitchMesh(_meshType);
        _colorChange = true;
        _first = true;
    }

    public Color color
    {
        get => _color;
        set => (_color, _colorChange) = (value, true);
    }

    public Color addColor
    {
        get => _addColor;
        set => (_addColor, _colorChange) = (value, true);
    }

    public Color outlineColor
    {
        get => _outlineColor;
        set => (_outlineColor, _colorChange) = (value, true);
    }

    public void SetModelActive(bool active)
    {
        // An explicit choice replaces the automatic show, so a model hidden after its build stays
        // hidden when a motion is played.
        _first = false;
        if (_mergedModel != null)
        {
            _mergedModel.SetRendererActive(active);
            if (_isPlaying && CSwingManager.HasInstance)
                CSwingManager.Instance.SetActiveIfExist(modelIndex, active);
            _mergedModel.overrideShader?.OnModelActive(active);
            // Effects are stopped on hiding only; showing the model does not start them again.
            if (!active)
                _mergedModel.fxMotion.OrNull()?.StopAllEffect(true);
        }
        SetShadowActive(active);
    }

    /// <summary>
    /// Judged by the body's renderers alone; without a model or a body the answer is false.
    /// </summary>
    public bool GetModelActive() => _mergedModel?.rootData?.body?.HasActiveRenderer() ?? false;

    public void SetChildModelActive(ChildResourceType type, bool active) => _mergedModel?.SetChildRendererActive(type, active);

    public void SetShadowActive(bool active)
    {
        if (_shadow == null)
            return;
        _shadow.IsEnabled = active;
        _shadow.MarkAsChanged();
    }

    public float GetShadowSize() => _shadow != null ? _shadow.size : CharacterShadow.DEFAULT_SHADOW_SIZE;

    public void SetShadowSize(float size)
    {
        if (_shadow == null)
            return;
        _shadow.size = size;
        _shadow.MarkAsChanged();
    }

    public void DestroyShadow()
    {
        if (_shadow != null)
            Life.DestroyNow(_shadow.Owner);
        // With the field cleared, the shadow setters do nothing and GetShadowSize answers the
        // default size.
        _shadow = null;
    }

    public CharacterShadow? shadow => _shadow;

    public void SetModelScale(Vector3 scale)
    {
        if (_mergedModel != null)
        {
            _mergedModel.SetRootScale(scale);
            // The swing colliders are refreshed after the root scale is set, so that they take up
            // the new size.
            if (_isPlaying && CSwingManager.HasInstance)
                CSwingManager.Instance.UpdateCollider(modelIndex);
        }
        // The shadow is placed separately from the merged model and does not inherit its scale.
        _shadow?.Placement.LocalScale = scale;
    }

    /// <summary>Shows the parts' meshes of that kind from now on.</summary>
    public void SwitchMesh(CharacterPartsMeshType type)
    {
        if (type == _meshType)
            return;
        _mergedModel?.SwitchMesh(type);
        // Remembered even without a model; BuildModel applies it to the next one.
        _meshType = type;
    }

    /// <summary>The meshes that the parts show now.</summary>
    public CharacterPartsMeshType meshType => _meshType;

    public void SetEnableColliders(bool enable) => _mergedModel?.SetEnableColliders(enable);

    public bool hideAnimalEar
    {
        get => _mergedModel?.HideAnimalEar ?? false;
        set => _mergedModel?.HideAnimalEar = value;
    }

    public bool hideAnimalTail
    {
        get => _mergedModel?.HideAnimalTail ?? false;
        set => _mergedModel?.HideAnimalTail = value;
    }

    public T? RegisterOverrideShader<T>() where T : CharacterOverrideShaderBase, new() => _mergedModel?.RegisterOverrideShader<T>(this);

    public T? RegisterOverrideShader<T>(T style) where T : CharacterOverrideShaderBase => _mergedModel?.RegisterOverrideShader(style, this);

    public void UnRegisterOverrideShader() => _mergedModel?.UnRegisterOverrideShader();

    public void RemoveOtherPropsInPropSet(string propSet, IReadOnlyCollection<string>? props)
    {
        if (_mergedModel == null)
            return;
        // The type test covers two cases at once: no prop of that name, and a part that is not a
        // prop set.
        if (_mergedModel.GetChildResources(ChildResourceType.PROP).FirstOrDefault(part => part.name == propSet) is not ChildPropResourceData prop)
        {
            EngineLog.Missing(MissingKind.Model, propSet, $"{Owner.Name} carries no prop set \"{propSet}\" to show its props of.");
            return;
        }
        // The whole set is shown first, so a prop hidden by an earlier call can come back before
        // the others are disabled.
        prop.SetActiveRenderer(true);
        prop.DisableOthers(props);
    }

    public void ResetJCharaScale()
    {
        if (_mergedModel?.GetBoneTransformByBoneName(CharacterModelDefine.BONE_CHRSCALE_NAME) is { } bone)
        {
            // Only position and rotation go back to neutral; the bone's scale is left as it is.
            bone.LocalPosition = Vector3.Zero;
            bone.LocalRotation = Quaternion.Identity;
        }
    }

    public void SetRenderQueue(int startQueue, int sortingOrder) => _mergedModel?.UpdateMaterials(startQueue, sortingOrder);

    public CharacterModelData? characterData => _mergedModel?.characterData;

    /// <summary>
    /// Answers -1, which no real height gives, when there is no model data; FeedShadow falls back
    /// to 1 instead.
    /// </summary>
    public float characterHeightScale => _mergedModel?.characterData is { } data ? data.heightScale : -1;

    public FXMotion? fxMotion => _mergedModel?.fxMotion;

    public Placement? GetHumanBoneTransform(HumanBone humanBone) => _mergedModel?.GetBoneTransform((int)humanBone);

    public Placement? GetBoneTransformByBoneName(string name) => _mergedModel?.GetBoneTransformByBoneName(name);

    public Vector3 GetPosition() => _mergedModel != null ? _mergedModel.GetAnimationBasePosition() : Placement.Position;

    public Bounds GetCurrentBounds() => _mergedModel?.GetCurrentBounds() ?? default;

    public CharacterModelDefine.BodyType GetBodyType(HitShape collider) => _mergedModel?.GetBodyType(collider) ?? CharacterModelDefine.BodyType.NONE;

    public ChildFaceResourceData? GetHeadData() => _mergedModel?.GetHeadResource();

    public ChildResourceData? GetChildResourceData(ChildResourceType type) => _mergedModel?.GetChildResource(type);

    public float GetCameraRange() => _cameraDistance;

    public bool isBuilding => _building;

    /// <summary>The model index plus 8: the stencil id of the eyes, which must stay below 32.</summary>
    public int stencilID
    {
        get
        {
            var id = modelIndex + 8;
            // Index 23 gives 31, the last valid id; index 24 gives 32 and logs the error. The id
            // is returned all the same.
            if (id >= 32)
                EngineLog.Error($"不正なステンシルIDです {Owner.Name}, {id}");
            return id;
        }
    }

    void UpdateCameraDistance()
    {
        if (_mainCamera == null)
        {
            _cameraDistance = 0;
            return;
        }
        // If the head is missing, the last distance is kept; only a missing camera sets it to 0.
        if (_mergedModel?.GetHeadResource()?.transform is { } face)
            _cameraDistance = Vector3.Distance(_mainCamera.Placement.Position, face.Position);
    }

    void FeedShadow()
    {
        if (_mergedModel == null || _shadow == null)
            return;
        _shadow.Placement.Position = Placement.Position;
        // The shadow points sit below the foot bones by 0.1 times the height scale: 0.1 at height
        // 157 and about 0.11 at 173. Bones 5 and 6 are the left and right foot.
        var h = 0.1f * (_mergedModel.characterData?.heightScale ?? 1);
        if (_mergedModel.GetBoneTransform(5) is { } left)
            _shadow.SetShadowPosition(0, left.Position - new Vector3(0, h, 0));
        if (_mergedModel.GetBoneTransform(6) is { } right)
            _shadow.SetShadowPosition(1, right.Position - new Vector3(0, h, 0));
        // Without a light controller the last light direction stays in use.
        if (GameLightController.HasInstance)
            _shadow.lightVector = GameLightController.Instance.Placement.Forward;
        var bounds = _mergedModel.GetCurrentBounds();
        // The shadow was moved to the character's position above, so the centre is made relative
        // to it: with the character at x = 5, a centre at x = 5.2 becomes 0.2. The mesh is updated
        // last, from all these values.
        _shadow.SetBounds(bounds with { Center = bounds.Center - Placement.Position });
        _shadow.UpdateShadowMesh();
    }
}
