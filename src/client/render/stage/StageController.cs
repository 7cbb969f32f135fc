using Halden;

/// <summary>
/// Loads one stage by name and shows it on the main layer: a name ending "_d", "_e" or "_n" lights it for noon, evening or night,
/// and asking for the same stage at another time of day re-lights it without loading. It also switches the stencil test that lets
/// a special stage show through a mask, hides the stage's optional dressing, and plays stage motions.
/// </summary>
public sealed class StageController : ComponentExtend
{
    public const string TemplatePath = "Prefabs/StageController";

    /// <summary>Which side of a stencil mask the stage draws on.</summary>
    public enum StencilType
    {
        NORMAL = 0,
        SPECIAL = 1,
    }

    const int StencilEqual = 3;
    const int StencilNotEqual = 6;

    Action<bool>? _onLoadComplete;
    SceneObject? _stage;
    internal string _fullAssetName = "";
    LightMapModelController? _lightMap;
    LightMapType? _lightMapType;
    List<Material>? _materials;
    List<Renderer>? _optionRenderers;
    AssetLoader? _loader;
    internal AnimatorGraph? simpleAnimatorController;
    StageAnimationController? _animationController;

    public string assetName => _fullAssetName;

    public bool isLoading { get; private set; }

    /// <summary>The stage on show, if any.</summary>
    public SceneObject? Stage => _stage;

    public StageAnimationController animationController => _animationController ??= Owner.GetOrAdd<StageAnimationController>();

    public static StageController Create(Placement? parent)
    {
        var controller = Templates.Instantiate<StageController>(TemplatePath);
        controller.Owner.SetLayerDeep(LayerDefine.Main);
        if (parent != null)
            controller.Placement.SetParent(parent, keepWorld: false);
        return controller;
    }

    public static string GetAssetBundleName(string fileName) => GetAssetBundleName(fileName, out _);

    /// <summary>The bundle of a stage file name, and the time of day that its suffix asks for, if any.</summary>
    public static string GetAssetBundleName(string fileName, out LightMapType? lightMapType)
    {
        lightMapType = null;
        if (fileName.Length <= 2 || fileName[^2] != '_')
            return fileName;
        lightMapType = fileName[^1] switch
        {
            'n' => LightMapType.NIGHT,
            'e' => LightMapType.EVENING,
            'd' => LightMapType.NOON,
            _ => null,
        };
        return lightMapType is null ? fileName : fileName[..^2];
    }

    public void LoadStage(string assetName) => LoadStage(assetName, null);

    public void LoadStage(string assetName, Action<bool>? onLoadComplete)
    {
        Owner.Name = assetName;
        _loader ??= Owner.Add<AssetLoader>();
        _onLoadComplete = onLoadComplete;
        _lightMapType = null;
        _fullAssetName = assetName;
        var bundle = GetAssetBundleName(assetName, out var type);
        if (type is { } suffix)
        {
            _lightMapType = suffix;
            if (_lightMap != null && bundle == _loader.assetName)
            {
                UpdateLightMap();
                _onLoadComplete?.Invoke(true);
                return;
            }
        }
        isLoading = true;
        if (_stage != null)
        {
            _materials?.Clear();
            _materials = null;
            Life.DestroyNow(_stage);
            (_stage, _lightMap) = (null, null);
        }
        _loader.LoadMainAsset<Template>(bundle, OnLoadComplete);
    }

    void OnLoadComplete(bool success, Template? template)
    {
        if (success && template != null)
            Show(template);
        else
            EngineLog.Error("Load Error.");
        isLoading = false;
        _onLoadComplete?.Invoke(success && template != null);
    }

    void Show(Template template)
    {
        (_materials ??= []).Clear();
        (_optionRenderers ??= []).Clear();
        _stage = template.BuildDormant();
        _stage.SetLayerDeep(LayerDefine.Main);
        _stage.Wake(Placement);
        _lightMap = _stage.Get<LightMapModelController>();
        foreach (var renderer in _stage.GetAllInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.Owner.Name.EndsWith("_opt", StringComparison.Ordinal))
                _optionRenderers.Add(renderer);
            foreach (var material in renderer.OwnMaterials)
            {
                if (material == null)
                    continue;
                // Shaders stored in a bundle are bound again to this program's shaders of the same name.
                if (material.Shader is { } shader)
                    material.Shader = Shader.Find(shader.Name) ?? shader;
                _materials.Add(material);
            }
        }
        UpdateLightMap();
        animationController.Initialize(_stage);
        animationController.UpdateRootAnimatorController(simpleAnimatorController);
    }

    /// <summary>Draws the stage only inside a stencil mask (special) or only outside it (normal).</summary>
    public void SetStencilType(StencilType type)
    {
        if (_materials is not { Count: > 0 })
        {
            EngineLog.Error("ロードが完了していません");
            return;
        }
        foreach (var material in _materials)
            material.Set(PropertyId.STENCIL_COMP, type == StencilType.SPECIAL ? StencilEqual : StencilNotEqual);
    }

    public void UpdateLightMap()
    {
        if (_lightMap == null)
            return;
        if (_lightMapType is { } type)
            _lightMap.SetLightMapType(type);
        else
            _lightMap.SetDefaultLightMapType();
    }

    /// <summary>Shows or hides the stage's optional dressing, which battles leave out.</summary>
    public void SetOptionEnable(bool enable)
    {
        if (_optionRenderers is null)
            return;
        foreach (var renderer in _optionRenderers)
        {
            if (renderer != null)
                renderer.IsEnabled = enable;
        }
    }

    public void Play(MotionDefine? motionDefine, float transitionDuration) => animationController.Play(motionDefine, transitionDuration);

    public void Seek(float time) => animationController.Seek(time);

    public void Stop() => animationController.Stop();

    public void Pause() => animationController.Pause();

    public void Resume() => animationController.Resume();

    public void ResetClips() => animationController.ResetClips();

    protected override void OnCreated()
    {
        if (!string.IsNullOrEmpty(_fullAssetName))
            LoadStage(_fullAssetName, _ => { });
    }

    [Template(TemplatePath)]
    internal static SceneObject Layout(StageController controller)
    {
        var root = new SceneObject("StageController") { Layer = LayerDefine.Main };
        controller.simpleAnimatorController = new AnimatorGraph("Stage", AnimatorAnimationClipPlayer.ClipLayer());
        root.Attach(controller);
        return root;
    }
}
