using Halden;

/// <summary>
/// The main camera's post effects: a blurred quarter-size copy of the picture, an optional fake depth of field over it, and a
/// colour ramp on the best quality. Registered passes and the copy are recorded once into a list that runs after everything the
/// camera draws; the depth of field and the ramp are left to the draw that shows the picture (through the globals that
/// "ShownPicture.glsl" reads), so that the picture is resolved once and never copied whole for them. The list and the globals are
/// set again only when something changed.
/// </summary>
public sealed class MainCameraPostEffect : MainPostEffectsBase
{
    public const string ShaderName = "Main/PostEffect";
    public const string ViewShaderName = "Main/View";
    const int CopyToSubPass = 5;

    static readonly ShaderKey ViewDof = "VIEW_DOF";
    static readonly ShaderKey ViewRamp = "VIEW_RAMP";
    static readonly ShaderKey ViewDofAmount = "_ViewDof";
    static readonly ShaderKey ViewBlur = "_ViewBlur";
    static readonly ShaderKey ViewRampTexture = "_ViewRamp";
    static Material? viewCopy;

    Camera? _camera;
    RenderTarget? _targetTexture;
    RenderTarget? _subTargetTexture;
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
    bool _showsDepthOfField;
    bool _showsRamp;
    int _subTargetViewers;
    readonly List<MainCameraPostEffectParamBase> postEffectParamList = [];

    public float fakeDof { get => _fakeDof; set => Dirty(_fakeDof = value); }

    public float blurRange { get => _blurRange; set => Dirty(_blurRange = value); }

    public int bloomIteration { get => _bloomIteration; set => Dirty(_bloomIteration = value); }

    public Texture? collectionRampTexture { get => _collectionRampTexture; set => Dirty(_collectionRampTexture = value); }

    public bool usePostEffect { get => _usePostEffect; set => Dirty(_usePostEffect = value); }

    public Shader? mainPostEffectShader { get => _mainPostEffectShader; set => Dirty(_mainPostEffectShader = value); }

    /// <summary>The player's choice of colour correction.</summary>
    public bool useCollect { get => _useCollect; set => Dirty(_useCollect = value); }

    /// <summary>
    /// Counts those that show the blurred quarter-size copy. It is made only while somebody shows it or the fake depth of field
    /// reads it, since it costs a pass over the whole picture and two blurs.
    /// </summary>
    public void ShowSubTarget(bool isShown) => Dirty(_subTargetViewers += isShown ? 1 : -1);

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

    /// <summary>Whether the picture is shown with the fake depth of field, and through the colour ramp.</summary>
    public (bool DepthOfField, bool Ramp) ShownLooks => (_showsDepthOfField, _showsRamp);

    /// <summary>
    /// Copies the picture as it is shown, with the looks that the showing draw adds, into a target of its own: for a still that is
    /// shown later. Without those looks it is a plain copy.
    /// </summary>
    public void CopyShown(RenderTarget destination)
    {
        if (_targetTexture == null)
            return;
        if (!_showsDepthOfField && !_showsRamp)
        {
            Copier.Copy(_targetTexture, destination);
            return;
        }
        viewCopy ??= new Material("Main/ViewCopy") { Name = "Main/ViewCopy" };
        Copier.Copy(_targetTexture, destination, viewCopy);
    }

    void Dirty<T>(T _) => _isDirty = true;

    /// <summary>Makes the target the camera's; without one the camera draws to the screen.</summary>
    public void SetRenderTexture(RenderTarget? target, RenderTarget? subTarget)
    {
        _targetTexture = target;
        GetCamera().Target = target;
        _subTargetTexture = subTarget;
        if (target == null || subTarget == null)
            return;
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

    protected override void OnCreated() => _imageEffectCommand = new CommandList("ImageEffectCommand");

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
        // While the camera is off its last picture stays; the stereo eyes that draw into the target meanwhile have no post effects.
        ShowLooks(false, false);
    }

    protected override void OnDestroyed() => _imageEffectCommand?.Clear();

    void ShowLooks(bool depthOfField, bool ramp)
    {
        (_showsDepthOfField, _showsRamp) = (depthOfField, ramp);
        var globals = ShaderValues.Global;
        globals.Switch(ViewDof, depthOfField);
        globals.Switch(ViewRamp, ramp);
        if (depthOfField)
        {
            globals.Set(ViewDofAmount, _fakeDof);
            globals.Set(ViewBlur, _subTargetTexture);
        }
        else
            globals.Remove(ViewBlur);
        if (ramp)
            globals.Set(ViewRampTexture, _collectionRampTexture);
        else
            globals.Remove(ViewRampTexture);
    }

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
        ShowLooks(false, false);
        if (!CheckResources() || mainPostEffectMaterial is not { } material || _targetTexture == null || _subTargetTexture == null)
            return;
        foreach (var param in postEffectParamList)
            param.InitializeRenderTexture(_targetTexture, _targetTexture, _subTargetTexture);
        foreach (var param in postEffectParamList)
            param.OnUpdateCommand(command);

        // The quarter-size copy costs a pass over the whole picture: it is made only while somebody reads it.
        var quality = ZunaQualityManager.Instance.currentQuality;
        if (quality == ZunaQualityManager.Quality.LOW)
        {
            if (_subTargetViewers > 0)
                command.Copy(_targetTexture, _subTargetTexture);
            return;
        }
        bool isDepthOfField = _fakeDof > 0.001f;
        if (isDepthOfField || _subTargetViewers > 0)
        {
            command.Copy(_targetTexture, _subTargetTexture, material, CopyToSubPass);
            ImageEffectUtil.AddBlurCommand(command, _subTargetTexture, 0, _blurRange, _bloomIteration, true);
            material.Set(PropertyId.SUB_TEXTURE, _subTargetTexture);
        }
        bool isRamp = _useCollect && ZunaQualityManager.Instance.glesType != ZunaQualityManager.GLESType.GLES_2
            && quality == ZunaQualityManager.Quality.HIGH && _collectionRampTexture != null;
        ShowLooks(isDepthOfField, isRamp);
    }
}
