using ScriptEngine.Story;

namespace ScriptEngine.MypageVR;

/// <summary>
/// The engine of the VR my page's scenes. It runs the story language and managers, but its actors are the characters already
/// standing in the room, a load leaves the room's camera, light and wind alone, and a clear leaves the room and its VR controls as
/// they are.
/// </summary>
public class MypageVREngine : StoryEngine
{
    public MypageVRUIManager MypageVRUI => GetManager<MypageVRUIManager>();

    public MypageVRActorManager MypageVRActor => GetManager<MypageVRActorManager>();

    /// <summary>The room's own managers stand on the object first, so that the story's lookups by their base kinds find them.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        Owner.GetOrAdd<MypageVRActorManager>();
        Owner.GetOrAdd<MypageVRCameraManager>();
        Owner.GetOrAdd<MypageVRUIManager>();
    }

    /// <summary>Only the interface sounds are registered; the room keeps its camera, light and wind.</summary>
    protected override void OnLoad() => SystemSE.Register();
}

/// <summary>The scene's actors are the room's loaded characters, registered by the script under ids.</summary>
public sealed class MypageVRActorManager : ActorManager
{
    /// <summary>Lists the character of that index under the id; an index that holds no character is logged and left out.</summary>
    public void RegisterActor(string id, int index)
    {
        if (CharacterManager.Instance.GetCharacterModel(index) is not { } controller)
        {
            EngineLog.Error($"No character stands at index {index} for actor '{id}'");
            return;
        }
        AddActor(new Actor(id, index, controller));
    }

    /// <summary>The registrations last one scene; the characters belong to the room and stay.</summary>
    protected override void OnClear() => ForgetActors();
}

/// <summary>The camera of the VR my page: the room sets it up, and a cleared scene leaves it, its VR mode and its gyro as they are.</summary>
public sealed class MypageVRCameraManager : CameraManager
{
    protected override void OnClear()
    {
    }
}

/// <summary>The camera's base position for each character that can stand in the centre of the VR my page.</summary>
public sealed class MypageVRCameraSetting
{
    public List<CameraSettingData>? settings;

    /// <summary>The first entry of exactly that character id; none when no entry has it.</summary>
    public CameraSettingData? GetCameraSettingById(string id) =>
        settings?.FirstOrDefault(setting => string.Equals(setting.CharacterId, id, StringComparison.Ordinal));
}

/// <summary>Where the camera stands when that character is in the centre.</summary>
public sealed record CameraSettingData(string CharacterId, Vector3 Position);

[Command("actor", "actorregister", "Makes a character of the room an actor of the scene.")]
public sealed class ActorRegisterCommand : AbstractCommand<MypageVREngine>
{
    [RequiredParameter("The actor's id in later commands.")]
    public StringParameter id = null!;

    [RequiredParameter("The character's index in the room; a fraction is cut off.")]
    public FloatParameter index = null!;

    /// <summary>Outside the stereo room there are no room characters to register: the line is logged and skipped.</summary>
    public override void Execute()
    {
        if (Engine == null)
        {
            EngineLog.Error("'actorregister' needs the stereo room's engine");
            return;
        }
        Engine.MypageVRActor.RegisterActor(id.GetValue(""), (int)MathF.Truncate(index.GetValue(0)));
    }
}
