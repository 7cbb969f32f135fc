using Game;
using GameEnum;
using Halden;
using Network;
using ScriptEngine;
using ScriptEngine.Story;

namespace Home;

/// <summary>What a played story reports when it ends: the VR mode its camera was in, and whether the player skipped it.</summary>
public sealed class StoryEndParam(GameCameraController.VRMode vrMode, bool skipped)
{
    public GameCameraController.VRMode VrMode { get; } = vrMode;

    public bool Skipped { get; } = skipped;
}

/// <summary>
/// The home scene's host of story engines: for each story it makes an engine with its interface, gives the script the player's
/// name, dress setting, volumes and the stat address, loads the script and everything it registered, plays it and reports the end
/// once. The engine stays until the story view is left.
/// </summary>
public sealed class ZunaStoryManager : ComponentSingleton<ZunaStoryManager>
{
    /// <summary>Over the home chrome, under the common popups.</summary>
    const int InterfaceDepth = 40;

    /// <summary>The step that the host waits for between loading and playing.</summary>
    public delegate IEnumerator OnLoadEndAction();

    public const string TemplatePath = "Prefabs/Home/ZunaStoryManager";

    /// <summary>The engine with its managers and interface, instanced for every story; the host's template sets it.</summary>
    [Filled] public Template? _enginePrefab;

    StoryEngine? _engine;
    Action<StoryEndParam>? _onScriptEnd;

    /// <summary>The engine of the current story, until it is destroyed.</summary>
    public StoryEngine? Engine => _engine;

    /// <summary>Where the end of the current story is reported, once.</summary>
    public Action<StoryEndParam>? OnScriptEnd { set => _onScriptEnd = value; }

    /// <summary>Makes an engine for the text and plays it: load, every registered bundle, the caller's step, then play.</summary>
    public void Play(string storyText, OnLoadEndAction? onLoadEnd)
    {
        BattleObjectExporter.RequestDestroy();
        _engine = CreateEngine();
        if (_engine != null)
            StartRoutine(_Play(_engine, storyText, onLoadEnd));
    }

    /// <summary>Marks the current story as a preview, which its trial command ends.</summary>
    public void SetIsTrial(bool isTrial) => _engine?.IsTrial = isTrial;

    /// <summary>Clears and destroys the engine once it has stopped playing; while it plays, leaves it.</summary>
    public void RequestDestroy()
    {
        if (_engine == null || _engine.IsPlaying)
            return;
        _engine.Clear();
        Life.Destroy(_engine.Owner);
        _engine = null;
    }

    /// <summary>
    /// The engine from its template, at the top of the scene, its interface a screen canvas over the home's chrome; none without the
    /// template.
    /// </summary>
    StoryEngine? CreateEngine()
    {
        if (_enginePrefab is null)
        {
            EngineLog.Missing(MissingKind.Template, StoryEngine.TemplatePath, "The story host has no engine template; the story does not play.");
            return null;
        }
        var engine = _enginePrefab.Instantiate<StoryEngine>();
        StoryInterface.CanvasOf(engine)?.Depth = InterfaceDepth;
        return engine;
    }

    /// <summary>The host in the home scene, with the story engine's template.</summary>
    [Template(TemplatePath)]
    internal static SceneObject Layout(ZunaStoryManager host)
    {
        var owner = new SceneObject("ZunaStoryManager");
        host._enginePrefab = Templates.Find(StoryEngine.TemplatePath);
        owner.Attach(host);
        return owner;
    }

    IEnumerator _Play(StoryEngine engine, string storyText, OnLoadEndAction? onLoadEnd)
    {
        SetVariables(engine);
        engine.Actor.OverwriteActorModelData = _OverwriteActorModelData;
        engine.OnScriptEnd.AddListener(() => ReportEnd(engine));
        yield return StartRoutine(Load(engine, storyText));
        if (onLoadEnd != null)
            yield return StartRoutine(onLoadEnd());
        if (engine == null)
            yield break;
        engine.Play();
    }

    /// <summary>The variables are set before the script loads, since the assets it names are read at load.</summary>
    static void SetVariables(StoryEngine engine)
    {
        var settings = ZunaDataManager.GetLocalSetting();
        engine.Expression.SetVariable("user", new Literal(ZunaDataManager.GetUser()?.name ?? ""));
        engine.Expression.SetVariable("overwritemodel", new Literal(settings.storyIsNowDress));
        float Volume(float volume) => settings.muteAllVolume ? 0 : volume;
        engine.Sound.MasterBGMVolume = Volume(settings.bgmVolume);
        engine.Sound.MasterSEVolume = Volume(settings.seVolume);
        engine.Sound.MasterVoiceVolume = Volume(settings.voiceVolume);
        engine.Expression.SetVariable("staturl", new Literal(GameDefine.GetStatURL()));
    }

    /// <summary>Loads the script into the current engine and makes ready everything it registered; nothing without an engine.</summary>
    public IEnumerator LoadAsync(string script) => _engine is { } engine ? Load(engine, script) : Enumerable.Empty<object?>().GetEnumerator();

    /// <summary>Loads the script, fetches every bundle it registered side by side, loads those it takes assets from, then its files.</summary>
    IEnumerator Load(StoryEngine engine, string script)
    {
        engine.LoadScript(script);
        var files = engine.Resource.ResourceList.ToArray();
        var fetches = files.Select(file => PreDownload(file.AssetBundleName)).ToArray();
        foreach (var fetch in fetches)
            yield return fetch;
        foreach (var file in files.Where(file => !file.DownloadOnly))
            yield return engine.Resource.Load(file);
        foreach (var file in engine.Resource.TemporaryList.ToArray())
            yield return engine.Resource.DownloadToTemporaryCache(file);
    }

    /// <summary>Fetches one bundle ahead; a failure lets the story go on, and the later load of that bundle fails instead.</summary>
    public Routine PreDownload(string assetBundleName) => StartRoutine(_PreDownload(assetBundleName));

    static IEnumerator _PreDownload(string assetBundleName)
    {
        bool done = false;
        var fetch = BrixConnectionManager.Instance.PreDownloadAssetbundle(assetBundleName, _ => done = true);
        if (fetch == null)
            yield break;
        while (!done)
            yield return null;
    }

    void ReportEnd(StoryEngine engine)
    {
        if (_onScriptEnd is { } report)
        {
            _onScriptEnd = null;
            report(new StoryEndParam(engine.Camera.SelectedVRMode, engine.StorySkipped));
        }
        Halden.SoundManager.StopSE();
        CachingEffector.Instance.StopAll();
        CachingEffector.Instance.ReleaseAll();
    }

    /// <summary>
    /// Dresses a script's character in what the player chose for her, when the player has her: body and face always, the hair only
    /// where the script shows her usual hair, accessories where the script gives none of that kind.
    /// </summary>
    internal static void _OverwriteActorModelData(ActorManager.ActorModelData modelData)
    {
        if (string.IsNullOrEmpty(modelData.Face))
            return;
        var master = ZunaDataManager.GetMaster();
        if (master.GetDressInfoByResourceId(modelData.Face) is not { type: DressType.FACE } face)
            return;
        var character = master.GetCharacterInfo(face.characterId);
        if (ZunaDataManager.GetUser()?.GetUserCharacter(face.characterId) is not { } owned)
            return;
        string defaultHair = character?.dresses.GetResourceId(DressType.HAIR) ?? "";
        bool OptionIs(string option, DressType type) => master.GetDressInfoByResourceId(option)?.type == type;
        foreach (var (type, dressId) in owned.dresses)
        {
            if (master.GetDressInfo(dressId)?.resourceId is not { Length: > 0 } resource)
                continue;
            switch (type)
            {
                case DressType.BODY:
                    modelData.Body = resource;
                    break;
                case DressType.HAIR when modelData.Hair == defaultHair:
                    modelData.Hair = resource;
                    break;
                case DressType.FACE:
                    modelData.Face = resource;
                    break;
                case DressType.ACCE_FACE or DressType.ACCE_HEAD or DressType.ACCE_HAND or DressType.ACCE_EAR
                    when !modelData.Options.Any(option => OptionIs(option, type)):
                    modelData.AddModel(resource);
                    break;
                case DressType.ACCE_EYE:
                    int eye = modelData.Options.FindIndex(option => OptionIs(option, DressType.ACCE_EYE));
                    if (eye >= 0)
                        modelData.Options[eye] = resource;
                    else
                        modelData.AddModel(resource);
                    break;
            }
        }
    }
}
