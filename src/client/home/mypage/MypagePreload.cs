using GameEnum;
using Halden;

namespace Home.Mypage;

/// <summary>
/// What the my page builds first, loaded while the screens before it are up (the login bonus, the news, a forced story, or any other
/// display of the home that the player went to from it): the room, every favourite's parts, the standing motion, props and greetings
/// of the keeper in the centre, and the mascot with its motions. Holding them keeps their bundles open and their assets read, so that
/// the my page takes them from memory instead of waiting behind the black of the change. The my page lets them go once it has asked
/// for its own; leaving the home scene lets them go too.
/// </summary>
public sealed class MypagePreload : ComponentExtend
{
    readonly List<AssetLoader> _loaders = [];

    /// <summary>The assets asked for, in the order they were asked.</summary>
    public List<string> Names { get; } = [];

    /// <summary>Whether some of them are still on their way.</summary>
    public bool IsLoading => _loaders.Exists(loader => loader != null && loader.IsLoading);

    /// <summary>Starts loading under <paramref name="parent"/> what the my page of this player will ask for first.</summary>
    public static MypagePreload Begin(SceneObject parent)
    {
        var holder = new SceneObject(nameof(MypagePreload)) { Layer = parent.Layer };
        holder.Placement.SetParent(parent.Placement, keepWorld: false);
        var preload = holder.Add<MypagePreload>();
        var (templates, motions, voices) = Wanted();
        foreach (var name in templates)
            preload.Load<Template>(name);
        foreach (var name in motions)
            preload.Load<MotionDefine>(name);
        foreach (var name in voices)
            preload.Load<Lumivane.Engine.Audio.SoundClip>(name);
        return preload;
    }

    /// <summary>Lets everything go; what the my page has asked for meanwhile stays with it.</summary>
    public void Release() => Life.Destroy(Owner);

    /// <summary>
    /// The templates (the room's bundle, the favourites' parts, the centre's props and the mascot's parts), the motions (the centre's
    /// standing one, every greeting that she may choose and those of the mascot) and the voices (those of the greetings) that the my
    /// page waits for before it shows, read from the tables and the player's favourites as the my page reads them.
    /// </summary>
    public static (List<string> Templates, List<string> Motions, List<string> Voices) Wanted()
    {
        List<string> templates = [], motions = [], voices = [];
        if (ZunaDataManager.GetMaster() is not { } master || ZunaDataManager.GetUser() == null)
            return (templates, motions, voices);
        templates.Add(StageController.GetAssetBundleName(
            HomeBackgroundController.WithLightMap(MypageDisplay.RoomName(), GameDefine.GetDayTerm())));
        var favourites = MypageDisplay._CreateCharacterData(MypageDisplay.GetFavoriteCharacterIds(), null);
        foreach (var favourite in favourites)
            templates.AddRange(HomeSceneManager.ModelParts(favourite.characterId, withHand: true));
        if (favourites.Find(favourite => favourite.isCenter) is { } center
            && master.GetMypageIdleMotion(center.characterId, MypagePlaceType.CAMERA_FRONT, false) is { } idle)
        {
            templates.AddRange(idle.gadget ?? []);
            motions.Add(idle.resourceId);
            foreach (var greeting in MypageModelManager.ActiveGreetings(center.characterId).Greetings ?? [])
            {
                motions.Add(greeting.resourceId);
                if (!string.IsNullOrEmpty(greeting.voiceId))
                    voices.Add(ZunaResourceDefine.Voice.GetAssetName(greeting.voiceId));
            }
        }
        templates.AddRange([ZunaResourceDefine.CharacterModel.ZUNA_BODY, ZunaResourceDefine.CharacterModel.ZUNA_FACE]);
        var mascot = master.GetSubCharacterMotions(GameDefine.SUB_CHARACTER_ID_ZUNA);
        motions.AddRange(mascot.Count > 0 ? mascot : [ZunaResourceDefine.Motion.MYPAGE_ZUNA_IDLE_MOTION]);
        return (Named(templates), Named(motions), Named(voices));

        static List<string> Named(List<string> names) => [.. names.Where(name => name.Length > 0).Distinct()];
    }

    void Load<T>(string name) where T : EngineObject
    {
        var loader = Owner.Add<AssetLoader>();
        loader.LoadMainAsset<T>(name, (_, _) => { });
        _loaders.Add(loader);
        Names.Add(name);
    }
}
