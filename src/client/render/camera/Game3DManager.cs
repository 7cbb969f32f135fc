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

    /// <summary>Plays a motion's camera clip and its voice; true when there was a camera clip.</summary>
    public bool PlayMotionDefine(MotionDefine? motion, float transition = 0)
    {
        if (motion == null)
            return false;
        bool result = false;
        if (motion.GetAnimationData(MotionDefine.AnimationType.CAMERA) is { clip: { } clip })
        {
            _camera!.PlayAnimationClip(clip, transition);
            result = true;
        }
        if (motion.audio != null)
            SoundManager.PlayVoice(motion.audio);
        return result;
    }

    public void StopMotion() => _camera!.StopAnimationClip(true);

    protected override void OnAwake()
    {
        // A scene may bring its own rig; it is adopted rather than doubled.
        var found = Scenes.FindTagged(TagDefine.GameCameraController);
        _camera = found?.Get<GameCameraController>();
        if (_camera == null)
            _camera = Templates.Instantiate<GameCameraController>(CameraTemplatePath, Placement);
        else
            found!.Placement.SetParent(Placement, keepWorld: false);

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
