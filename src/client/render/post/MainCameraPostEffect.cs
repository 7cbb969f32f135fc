using Halden;

/// <summary>
/// The main camera's post effects, worked on its target in place by one list that runs after everything the camera draws: a
/// blurred quarter-size copy in the sub-target, an optional fake depth of field over the picture from that copy, and a colour ramp
/// on the best quality. Registered passes come first. The list is recorded again only when something changed.
/// </summary>
public sealed class MainCameraPostEffect : MainPostEffectsBase
{
    public const string ShaderName = "Main/PostEffect";
    public const string ViewShaderName = "Main/View";
    public const int DepthOfFieldPass = 3;
    public const int CopyToSubPass = 5;
    public const int ColourCorrectionPass = 6;

    Camera? _camera;
    RenderTarget? _targetTexture;
    RenderTarget? _subTargetTexture;
    PictureRef _targetIdentifier;
    PictureRef _subTargetIdentifier;
    ShaderKey _effectTempTexture;
    float _fakeDof;
    float _blurRange = 3;
    int _bloomIteration = 1;
    Texture? _collectionRampTexture;
    bool _usePostEffect = true;
    Shader? _mainPostEffectShader;
    bool _useCollect = true;
    Material? mainPostEffectMaterial;
    CommandList? _imageEffectCommand;
    bool _isDirty;
    readonly List<MainCameraPostEffectParamBase> postEffectParamList = [];

    public float fakeDof { get => _fakeDof; set => Dirty(_fakeDof = value); }

    public float blurRange { get => _blurRange; set => Dirty(_blurRange = value); }

    public int bloomIteration { get => _bloomIteration; set => Dirty(_bloomIteration = value); }

    public Texture? collectionRampTexture { get => _collectionRampTexture; set => Dirty(_collectionRampTexture = value); }

    public bool usePostEffect { get => _usePostEffect; set => Dirty(_usePostEffect = value); }

    public Shader? mainPostEffectShader { get => _mainPostEffectShader; set => Dirty(_mainPostEffectShader = value); }

    /// <summary>The player's choice of colour correction.</summary>
    public bool useCollect { get => _useCollect; set => Dirty(_useCollect = value); }

    /// <summary>Whether a setting changed since the list was last recorded.</summary>
    public bool IsDirty => _isDirty;

    /// <summary>The steps recorded, for inspection.</summary>
    public CommandList? Command => _imageEffectCommand;

    public RenderTarget? TargetTexture => _targetTexture;

    public RenderTarget? SubTargetTexture => _subTargetTexture;

    public IReadOnlyList<MainCameraPostEffectParamBase> PostEffectParams => postEffectParamList;

    public Camera GetCamera() => _camera ??= Owner.GetOrAdd<Camera>();

    public Material? GetMainPostEffectMaterial() => mainPostEffectMaterial;

    public void SetDirty() => _isDirty = true;

    void Dirty<T>(T _) => _isDirty = true;

    /// <summary>Makes the target the camera's; without one the camera draws to the screen.</summary>
    public void SetRenderTexture(RenderTarget? target, RenderTarget? subTarget)
    {
        _targetTexture = target;
        GetCamera().Target = target;
        _subTargetTexture = subTarget;
        if (target == null || subTarget == null)
            return;
        _targetIdentifier = target;
        _subTargetIdentifier = subTarget;
        Owner.Get<FixCameraAspect>()?.SetDirty();
        SetDirty();
    }

    /// <summary>Adds a pass of this kind to the camera and records it from the next frame.</summary>
    public T RegisterShader<T>() where T : MainCameraPostEffectParamBase, new()
    {
        var param = Owner.Add<T>();
        postEffectParamList.Add(param);
        postEffectParamList.Sort();
        SetDirty();
        return param;
    }

    public void UnregisterShader(MainCameraPostEffectParamBase? param)
    {
        if (param is null || !postEffectParamList.Remove(param))
            return;
        Life.DestroyNow(param);
        SetDirty();
    }

    public override bool CheckResources()
    {
        CheckSupport(false);
        mainPostEffectMaterial = CreateMaterial(_mainPostEffectShader, mainPostEffectMaterial);
        return isSupported;
    }

    protected override void OnCreated()
    {
        _imageEffectCommand = new CommandList("ImageEffectCommand");
        _effectTempTexture = new ShaderKey("_DOFMaskTemp");
    }

    protected override void OnEnabled()
    {
        SetDirty();
        GetCamera().Order = 50;
        if (_imageEffectCommand != null)
            GetCamera().Attach(CameraStage.AfterEverything, _imageEffectCommand);
    }

    protected override void OnDisabled()
    {
        if (mainPostEffectMaterial != null)
            Life.DestroyNow(mainPostEffectMaterial);
        mainPostEffectMaterial = null;
        if (_imageEffectCommand != null)
            GetCamera().Detach(_imageEffectCommand);
    }

    protected override void OnDestroyed() => _imageEffectCommand?.Clear();

    protected override void OnAfterFrame()
    {
        bool anyParam = false;
        foreach (var param in postEffectParamList)
            anyParam |= param.ResetDirty();
        if (!anyParam && !_isDirty)
            return;
        _isDirty = false;
        UpdateCommand();
    }

    void UpdateCommand()
    {
        if (_imageEffectCommand is not { } command)
            return;
        command.Clear();
        // Until the rig has given its targets there is nothing to name: the identifiers would stand for the screen.
        if (!CheckResources() || mainPostEffectMaterial is not { } material || _targetTexture == null || _subTargetTexture == null)
            return;
        foreach (var param in postEffectParamList)
            param.InitializeRenderTexture(_targetTexture, _targetTexture, _subTargetTexture);
        foreach (var param in postEffectParamList)
            param.OnUpdateCommand(command);

        var quality = ZunaQualityManager.Instance.currentQuality;
        if (quality == ZunaQualityManager.Quality.LOW)
        {
            command.Copy(_targetIdentifier, _subTargetIdentifier);
            return;
        }
        command.Copy(_targetIdentifier, _subTargetIdentifier, material, CopyToSubPass);
        ImageEffectUtil.AddBlurCommand(command, _subTargetTexture, 0, _blurRange, _bloomIteration, true);
        material.Set(PropertyId.SUB_TEXTURE, _subTargetTexture);
        if (_fakeDof > 0.001f)
        {
            command.SetGlobal(PropertyId.VALUE, _fakeDof);
            command.Copy(_targetIdentifier, _targetIdentifier, material, DepthOfFieldPass);
        }
        if (_useCollect && ZunaQualityManager.Instance.glesType != ZunaQualityManager.GLESType.GLES_2
            && quality == ZunaQualityManager.Quality.HIGH && _collectionRampTexture != null)
        {
            command.BorrowTemporary(_effectTempTexture, _targetTexture.Width, _targetTexture.Height);
            material.Set(PropertyId.DEF_TEXTURE, _collectionRampTexture);
            command.Copy(_targetIdentifier, _effectTempTexture, material, ColourCorrectionPass);
            command.Copy(_effectTempTexture, _targetIdentifier);
            command.ReleaseTemporary(_effectTempTexture);
        }
    }
}
