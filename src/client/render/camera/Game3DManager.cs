using Halden;

/// <summary>Holds the camera rig and the light of the 3D scenes for the whole run.</summary>
public sealed class Game3DManager : ComponentExtendSingleton<Game3DManager>
{
    public const string CameraTemplatePath = "Prefabs/GameCameraController";
    public const int TargetFrameRate = 30;

    internal GameCameraController? _camera;
    GameLightController? _light;

    public GameCameraController GetCameraController() => _camera!;

    public GameLightController GetLightController() => _light!;

    /// <summary>Plays a motion on the model at that index (none below 0), with the motion's camera clip and voice.</summary>
    public bool PlayMotionDefine(MotionDefine? motion, int modelIndex) =>
        PlayMotionDefine(motion, modelIndex >= 0 && CharacterManager.HasInstance ? CharacterManager.Instance.GetCharacterModel(modelIndex) : null, 0);

    public bool PlayMotionDefine(MotionDefine? motion, CharacterModelController? model) => PlayMotionDefine(motion, model, 0);

    /// <summary>
    /// Plays a motion on the model when there is one, its camera clip on the rig, scaled to the model's height, and its voice; true
    /// when the model or the camera played.
    /// </summary>
    public bool PlayMotionDefine(MotionDefine? motion, CharacterModelController? model, float transition)
    {
        if (motion == null)
            return false;
        bool result = false;
        if (model != null)
        {
            model.PlayMotion(motion, transition);
            result = true;
        }
        if (motion.GetAnimationData(MotionDefine.AnimationType.CAMERA) is { clip: { } clip })
        {
            // A model without height data reports a negative scale, which would turn the camera inside out.
            if (model != null)
                _camera!.baseScale = model.characterHeightScale > 0 ? model.characterHeightScale : 1;
            _camera!.PlayAnimationClip(clip, transition);
            result = true;
        }
        if (motion.audio != null)
            SoundManager.PlayVoice(motion.audio);
        return result;
    }

    /// <summary>Stops the model's clip at that index, if any, and the camera's motion, returning the camera to its pivot.</summary>
    public void StopMotion(int modelIndex)
    {
        if (modelIndex >= 0 && CharacterManager.HasInstance && CharacterManager.Instance.GetCharacterModel(modelIndex) is { } model)
            model.StopAnimationClip();
        _camera!.StopAnimationClip(true);
    }

    protected override void OnAwake()
    {
        // A scene may bring its own rig; it is adopted rather than doubled.
        var found = Scenes.FindTagged(TagDefine.GameCameraController);
        _camera = found?.Get<GameCameraController>();
        if (_camera == null)
            _camera = Templates.Instantiate<GameCameraController>(CameraTemplatePath, Placement);
        else
            found!.Placement.SetParent(Placement, keepWorld: false);
        if (ZunaQualityManager.HasInstance)
            ZunaQualityManager.Instance.Fit(_camera);

        // The scene's own light of the main layer gives way to ours.
        if (Light.For(LayerDefine.Mask_Main) is { } sceneLight)
            Life.DestroyNow(sceneLight.Owner);

        var lightObject = new SceneObject("GameLightController", Placement) { Layer = LayerDefine.Main };
        _light = lightObject.Add<GameLightController>();
        _light.ResetLight();

        GameTime.TargetFrameRate = TargetFrameRate;
        Life.KeepAcrossScenes(Owner);
    }
}
