namespace ScriptEngine.MypageVR;

/// <summary>The engine of the VR my page's scenes, whose actors are the characters already standing in the room.</summary>
public class MypageVREngine : Engine
{
    public MypageVRActorManager Actor => GetManager<MypageVRActorManager>();
}

/// <summary>A character of the room, known to the scene by an id.</summary>
public sealed record MypageVRActor(string Id, int Index, CharacterModelController Controller);

/// <summary>Lists the room's loaded characters as the scene's actors.</summary>
public sealed class MypageVRActorManager : AbstractManager<MypageVREngine>
{
    readonly List<MypageVRActor> actorList = [];

    public IReadOnlyList<MypageVRActor> ActorList => actorList;

    public MypageVRActor? GetActor(string id) => actorList.FirstOrDefault(actor => string.Equals(actor.Id, id, StringComparison.Ordinal));

    /// <summary>Lists the character of that index under the id; an index that holds no character is logged and left out.</summary>
    public void RegisterActor(string id, int index)
    {
        if (CharacterManager.Instance.GetCharacterModel(index) is not { } controller)
        {
            EngineLog.Error($"No character stands at index {index} for actor '{id}'");
            return;
        }
        actorList.Add(new MypageVRActor(id, index, controller));
    }

    protected override void OnClear() => actorList.Clear();
}

[Command("actor", "actorregister", "Makes a character of the room an actor of the scene.")]
public sealed class ActorRegisterCommand : AbstractCommand<MypageVREngine>
{
    [RequiredParameter("The actor's id in later commands.")]
    public StringParameter id = null!;

    [RequiredParameter("The character's index in the room; a fraction is cut off.")]
    public FloatParameter index = null!;

    public override void Execute() => Engine!.Actor.RegisterActor(id.GetValue(""), (int)MathF.Truncate(index.GetValue(0)));
}
