using System.Globalization;
using GameEnum;
using Halden;
using Network;

namespace Home.Dressing;

/// <summary>A motion of the dressing room's cache, with the loader that holds it.</summary>
public sealed record DressingMotionInfo(MotionDefine? motion, AssetLoader motionLoader);

/// <summary>A reaction voice of the dressing room's cache: no clip until it has loaded, and none when it failed to.</summary>
public sealed class DressingVoiceInfo(AssetLoader loader)
{
    public SoundClip? clip { get; set; }
    public AssetLoader loader { get; } = loader;
}

/// <summary>
/// The keeper being dressed: her model, what she wears in each slot while the player tries things on, the rules by which putting
/// on and taking off change that, and the rebuild of the model behind a closing and reopening curtain, with her reaction after it.
/// </summary>
[UsesAssets(AssetUse.Bundle, CURTAIN_ASSET, "mot_drs_{id}_love-01_in", "mot_drs_{id}_like-01_in", "mot_drs_cmn_normal-01_lp",
    "mot_drs_cmn_shy-01_lp", "mot_drs_cmn_dislike-01_lp", "mot_drs_cmn_dislike-02_lp", "mot_drs_cmn_dislike-03_lp",
    "vo_drs_{id}_love-01", "vo_drs_{id}_love-02", "vo_drs_{id}_like-01", "vo_drs_{id}_like-02", "vo_drs_{id}_normal-01",
    "vo_drs_{id}_normal-02", "vo_drs_{id}_dislike-01", "vo_drs_{id}_dislike-02", "vo_drs_{id}_shy-01", "vo_drs_{id}_shy-02")]
public sealed class DressingModelController : ComponentExtend
{
    public const string CURTAIN_ASSET = "prop_dressing_curtain";
    const string BODY_PARTS_MISSING = "ボディパーツのデータがありません.";
    const string VOICE_FAILED = "Voice load Fail. : ";
    const float VOICE_DELAY = 1;

    /// <summary>Where the curtain hangs, before her; its cloth stands further forward in its model, over her skirt and hands.</summary>
    public static readonly Vector3 CURTAIN_POSITION = new(0, 0, 0.2f);

    public static readonly string[] LOVE_VOICE = ["vo_drs_{0}_love-01", "vo_drs_{0}_love-02"];
    public static readonly string[] LIKE_VOICE = ["vo_drs_{0}_like-01", "vo_drs_{0}_like-02"];
    public static readonly string[] NORMAL_VOICE = ["vo_drs_{0}_normal-01", "vo_drs_{0}_normal-02"];
    public static readonly string[] HATE_VOICE = ["vo_drs_{0}_dislike-01", "vo_drs_{0}_dislike-02"];
    public static readonly string[] EMBARRASSED_VOICE = ["vo_drs_{0}_shy-01", "vo_drs_{0}_shy-02"];
    public const string SP_LOVE_VOICE = "vo_drs_{0}_love-01";
    public const string SP_LIKE_VOICE = "vo_drs_{0}_like-01";

    /// <summary>The slots of the remove-all action, in its order.</summary>
    public static readonly IReadOnlyList<DressType> REMOVE_ACCE_DRESS_TYPE =
        [DressType.ACCE_FACE, DressType.ACCE_HAND, DressType.ACCE_HEAD, DressType.ACCE_EAR, DressType.ACCE_EYE, DressType.HAIR];

    static readonly DressType[] AccessorySlots = [DressType.ACCE_FACE, DressType.ACCE_HEAD, DressType.ACCE_HAND, DressType.ACCE_EAR, DressType.ACCE_EYE];

    public enum UpdateMode { DRESS = 0, REMOVE = 1 }

    [Filled] public DressingDisplay _display = null!;
    [Filled] public DressingUIController _uiController = null!;

    Template? _curtainTemplate;
    AssetLoader? _curtainLoader;
    CurtainController? _curtain;
    string _characterId = "";
    DressInfo? _dress;
    float _shadowSize;
    bool _modelLoaded;
    Dictionary<string, DressingMotionInfo> _motionInfo = [];
    readonly Dictionary<string, DressingVoiceInfo> _voiceList = [];

    public Dictionary<DressType, string> characterDresses { get; private set; } = [];
    public HashSet<string> beforeDresses { get; private set; } = [];

    /// <summary>What she wears now, slot by slot in their order, as one line of dress ids.</summary>
    public string outfit => string.Join(",", characterDresses.OrderBy(slot => slot.Key).Select(slot => slot.Value));
    public bool battleStyle { get; private set; }
    public int modelIndex { get; private set; } = -1;

    /// <summary>The dress put on last, which the reaction after a change answers; none after a removal.</summary>
    public DressInfo? lastDress => _dress;

    /// <summary>How many times a curtain has begun to open on her this visit.</summary>
    public int revealCount { get; private set; }

    /// <summary>The curtain of the change under way, or none.</summary>
    public CurtainController? curtain
    {
        get => _curtain;
        internal set => _curtain = value;
    }

    /// <summary>Whether the loaded motions hold this one; a motion that failed to load is counted but not held.</summary>
    public bool HasMotion(string name) => _motionInfo.TryGetValue(name, out var info) && info.motion != null;

    CharacterModelController? Model => modelIndex < 0 || !CharacterManager.HasInstance ? null : CharacterManager.Instance.GetCharacterModel(modelIndex);

    /// <summary>Makes the keeper's model, in what she wears, and ends once it stands ready with its motions and the curtain loaded.</summary>
    public IEnumerator SetUp(HomeSceneManager manager, string characterId)
    {
        _motionInfo = [];
        _characterId = characterId;
        battleStyle = false;
        _dress = null;
        StartWith(ZunaDataManager.GetUser().GetUserCharacter(characterId));

        var define = CharacterManager.GetCharacterDefine()?.GetCharacterDataByID(characterId);
        _modelLoaded = false;
        List<string> props = define?.animal is { Length: > 0 } animal ? [animal] : [];
        modelIndex = manager.CreateCharacterModel(characterId, props, _ => _modelLoaded = true);
        // A model that cannot be asked for never calls back: there is nothing to wait for then.
        if (modelIndex < 0)
            _modelLoaded = true;
        _shadowSize = Model?.GetShadowSize() ?? CharacterShadow.DEFAULT_SHADOW_SIZE;

        if (_curtainTemplate == null)
        {
            bool curtainDone = false;
            _curtainLoader ??= Owner.Add<AssetLoader>();
            _curtainLoader.LoadMainAsset<Template>(CURTAIN_ASSET, (_, template) => (_curtainTemplate, curtainDone) = (template, true));
            while (!curtainDone)
                yield return null;
        }
        yield return _CreateMotionCache();
        while (!_modelLoaded)
            yield return null;
        SetShadowActive(false);
        _PlayIdleMotion(_SetModel);
    }

    /// <summary>Takes what the player's record says she wears as the start of the visit.</summary>
    public void StartWith(UserCharacterInfo? record)
    {
        var worn = record?.dresses ?? new SortedDictionary<DressType, string>();
        beforeDresses = [.. worn.Values];
        characterDresses = new Dictionary<DressType, string>(worn);
        _characterId = record?.characterId ?? _characterId;
    }

    /// <summary>Ends a visit: the curtain, the model (unless she is a favourite of the room) and every loaded motion and voice go.</summary>
    public void Reset(HomeSceneManager manager)
    {
        if (_curtain != null)
            Life.Destroy(_curtain.Owner);
        _curtain = null;
        // Her shadow comes back before her model may go: a keeper who is no favourite of the room leaves with the visit.
        SetShadowActive(true);
        manager.DestroyUnfavoriteCharacterModels();
        if (!CharacterManager.HasInstance || !CharacterManager.Instance.IsExist(modelIndex))
            modelIndex = -1;
        _ClearMotionCache();
        foreach (var voice in _voiceList.Values)
            Life.Destroy(voice.loader);
        _voiceList.Clear();
        _dress = null;
    }

    void _SetModel()
    {
        if (Model is not { } model)
            return;
        model.Placement.LocalPosition = Vector3.Zero;
        model.Placement.LocalRotation = Quaternion.Identity;
        model.SetEnableColliders(true);
        if (!battleStyle)
            model.SetChildModelActive(ChildResourceType.ANIMAL, false);
    }

    void _ClearMotionCache()
    {
        foreach (var info in _motionInfo.Values)
            Life.Destroy(info.motionLoader);
        _motionInfo.Clear();
    }

    /// <summary>The names of the motions that the room plays for its keeper: her five reactions, then her standing motion.</summary>
    public List<string> MotionNames() =>
    [
        .. new[] { DressReactionType.LOVE, DressReactionType.LIKE, DressReactionType.NORMAL, DressReactionType.HATE, DressReactionType.EMBARRASSED }
            .Select(GetMotionName),
        ZunaResourceDefine.Motion.GetHomeIdleMotion(_characterId),
    ];

    // Failures count as well as successes, so that one missing motion cannot hold the screen behind its loading cover.
    internal IEnumerator _CreateMotionCache()
    {
        _ClearMotionCache();
        var names = MotionNames();
        int settled = 0;
        foreach (var name in names)
        {
            var loader = Owner.Add<AssetLoader>();
            loader.LoadMainAsset<MotionDefine>(name, (success, motion) =>
            {
                settled++;
                if (success && motion != null)
                {
                    _motionInfo.TryAdd(name, new DressingMotionInfo(motion, loader));
                    return;
                }
                DebugManager.DrawDebugMessageBox("Motion Fail.", 5, MissingKind.Motion, name);
                Life.Destroy(loader);
            });
        }
        while (settled < names.Count)
            yield return null;
    }

    public string GetMotionName(DressReactionType type) => ZunaResourceDefine.Motion.GetDressingMotion(_characterId, type);

    void _PlayIdleMotion(Action? endProcess) => StartRoutine(_PlayMotion(ZunaResourceDefine.Motion.GetHomeIdleMotion(_characterId), endProcess));

    void _PlayChangeMotion(Action? endProcess) =>
        StartRoutine(_PlayMotion(GetMotionName(_dress?.reactionType ?? DressReactionType.NORMAL), endProcess));

    IEnumerator _PlayMotion(string name, Action? endProcess)
    {
        if (_motionInfo.TryGetValue(name, out var info))
            Model?.PlayMotion(info.motion);
        yield return null;
        endProcess?.Invoke();
    }

    /// <summary>Whether exactly this dress is worn in its slot.</summary>
    public bool isDress(DressInfo dress) =>
        characterDresses.TryGetValue(dress.type, out var worn) && ZunaDataManager.GetMaster().GetDressInfo(worn) is { resourceId.Length: > 0 }
        && worn == dress.dressId;

    /// <summary>Puts a dress on behind the curtain, or takes a worn accessory off; true when it put something on.</summary>
    public bool ChangeDress(DressInfo dress)
    {
        _dress = dress;
        if (isDress(dress) && dress.type != DressType.BODY)
        {
            PartialRemoveAcce(dress.type);
            return false;
        }
        AddCharacterDress(dress);
        _CreateCurtainModel();
        _PlayIdleMotion(null);
        _UpdateModel(UpdateMode.DRESS, true, null);
        return true;
    }

    /// <summary>Puts a dress on in the map only: the worn one of its slot comes off first, then its attached parts go on with it.</summary>
    public void AddCharacterDress(DressInfo dress)
    {
        var master = ZunaDataManager.GetMaster();
        if (characterDresses.TryGetValue(dress.type, out var worn) && master.GetDressInfo(worn) is { } wornDress)
            _RemoveDress(wornDress.type);
        characterDresses[dress.type] = dress.dressId;
        foreach (var attached in dress.attachedDressInfos.OfType<DressInfo>())
            characterDresses[attached.type] = attached.dressId;
        _dress = dress;
    }

    /// <summary>
    /// Takes off, in the map only, what a slot holds with the parts that came with it: an accessory goes back to her default of its
    /// slot or leaves it empty, a body, face or hair goes back to her default. True when anything came off.
    /// </summary>
    public bool _RemoveDress(DressType dressType)
    {
        if (!characterDresses.TryGetValue(dressType, out var wornId))
            return false;
        var master = ZunaDataManager.GetMaster();
        var gathered = new List<DressInfo>();
        if (master.GetDressInfo(wornId) is { } worn)
        {
            gathered.Add(worn);
            gathered.AddRange(worn.attachedDressInfos.OfType<DressInfo>());
        }
        var defaults = Defaults();
        bool removed = false;
        foreach (var dress in gathered)
        {
            if (!characterDresses.TryGetValue(dress.type, out var now) || now != dress.dressId)
                continue;
            var standard = defaults.GetValueOrDefault(dress.type);
            if (dress.type.IsAcce())
            {
                characterDresses.Remove(dress.type);
                if (standard != null)
                    characterDresses[dress.type] = standard.dressId;
                removed = true;
            }
            else if (standard != null && now != standard.dressId)
            {
                characterDresses[dress.type] = standard.dressId;
                removed = true;
            }
        }
        if (removed)
            _dress = null;
        return removed;
    }

    Dictionary<DressType, DressInfo> Defaults() =>
        ZunaDataManager.GetMaster().GetCharacterInfo(_characterId)?.dresses.GetDresses() ?? [];

    /// <summary>Takes off what one slot holds, behind the curtain; nothing for a body.</summary>
    public void PartialRemoveAcce(DressType type)
    {
        if (type == DressType.BODY || !_RemoveDress(type))
            return;
        _CreateCurtainModel();
        _UpdateModel(UpdateMode.REMOVE, true, null);
    }

    /// <summary>Takes every accessory and the hair back to her defaults, behind the curtain when anything changed.</summary>
    public void RemoveAcce()
    {
        if (!RemoveAcceMap())
            return;
        _CreateCurtainModel();
        _UpdateModel(UpdateMode.REMOVE, true, null);
    }

    /// <summary>The map update of the remove-all action: the parts that come with the worn body stay. True when it changed anything.</summary>
    public bool RemoveAcceMap()
    {
        var master = ZunaDataManager.GetMaster();
        var keep = new Dictionary<DressType, DressInfo>(Defaults());
        foreach (var (slot, id) in characterDresses.ToList())
        {
            if (REMOVE_ACCE_DRESS_TYPE.Contains(slot) || master.GetDressInfo(id) is not { } worn)
                continue;
            foreach (var attached in worn.attachedDressInfos.OfType<DressInfo>())
                keep[attached.type] = attached;
        }
        bool changed = false;
        foreach (var slot in REMOVE_ACCE_DRESS_TYPE)
        {
            var stay = keep.GetValueOrDefault(slot);
            if (stay != null && characterDresses.TryGetValue(slot, out var worn) && worn == stay.dressId)
                continue;
            changed = _RemoveDress(slot) || changed;
            if (changed && stay != null)
                characterDresses[slot] = stay.dressId;
        }
        return changed;
    }

    /// <summary>Whether she wears anything else than on entry.</summary>
    public bool IsChangedDress() =>
        characterDresses.Count != beforeDresses.Count || characterDresses.Values.Any(id => !beforeDresses.Contains(id));

    /// <summary>Whether no change is under way.</summary>
    public bool IsEnableChange() => _curtain == null;

    /// <summary>Shows or hides her animal part.</summary>
    public void ChangeStyle()
    {
        battleStyle = !battleStyle;
        Model?.SetChildModelActive(ChildResourceType.ANIMAL, battleStyle);
    }

    public void SetShadowActive(bool active) => Model?.SetShadowSize(active ? _shadowSize : 0);

    void _CreateCurtainModel()
    {
        _uiController.SetColliderActive(true);
        if (_curtainTemplate == null)
            return;
        // The curtain stands in the world in front of her, as her model does, not in the interface.
        _curtain = _curtainTemplate.Instantiate<CurtainController>(null);
        _curtain.RemoveBasePart();
        _curtain.Placement.Position = CURTAIN_POSITION;
        _curtain.SetUpMotion(CurtainController.MotionType.DRESS_CHANGE);
    }

    void _UpdateModel(UpdateMode mode, bool isCurtain, Action? createEndProcess) => StartRoutine(UpdateModel(mode, isCurtain, createEndProcess));

    internal IEnumerator UpdateModel(UpdateMode mode, bool isCurtain, Action? createEndProcess)
    {
        var curtain = isCurtain ? _curtain : null;
        while (curtain != null && curtain.IsAlive && !curtain.isHiding)
            yield return null;
        string Resource(DressType slot) =>
            characterDresses.TryGetValue(slot, out var id) ? ZunaDataManager.GetMaster().GetDressInfo(id)?.resourceId ?? "" : "";
        string body = Resource(DressType.BODY), face = Resource(DressType.FACE), hair = Resource(DressType.HAIR);
        if (body.Length == 0 || face.Length == 0 || hair.Length == 0)
        {
            // Without a body, face or hair there is nothing to build: the curtain opens on her as she was, and the screen is free again.
            EngineLog.Error(BODY_PARTS_MISSING);
            yield return _OpenCurtain(curtain, _PlayIdleMotion);
            yield break;
        }
        var define = CharacterManager.GetCharacterDefine()?.GetCharacterDataByID(_characterId);
        var options = new List<string>();
        if (define?.animal is { Length: > 0 } animal)
            options.Add(animal);
        options.AddRange(AccessorySlots.Select(Resource).Where(resource => resource.Length > 0));
        while (curtain != null && curtain.IsAlive && curtain.isHiding)
            yield return null;

        bool built = false;
        CharacterManager.Instance.UpdateHumanModel(modelIndex, body, face, hair, options, _ => built = true, null);
        while (!built)
            yield return null;
        if (curtain != null && curtain.IsAlive)
            yield return _OpenCurtain(curtain, mode == UpdateMode.DRESS ? DressReopening : IdleReopening);
        else
        {
            _curtain = null;
            _uiController.SetColliderActive(false);
            _PlayIdleMotion(_SetModel);
        }
        createEndProcess?.Invoke();
    }

    IEnumerator _OpenCurtain(CurtainController? curtain, Action<Action?> reopening)
    {
        if (curtain == null || !curtain.IsAlive)
        {
            _curtain = null;
            _uiController.SetColliderActive(false);
            reopening(_SetModel);
            yield break;
        }
        while (curtain.IsAlive && curtain.isHiding)
            yield return null;
        curtain.onAutoDestroy = () =>
        {
            if (_curtain == curtain)
                _curtain = null;
            _uiController.SetColliderActive(false);
        };
        yield return curtain.Hide(() =>
        {
            revealCount++;
            reopening(_SetModel);
            if (CharacterManager.HasInstance && GameCameraController.HasInstance)
                CharacterManager.Instance.SetCharacterLookTarget(modelIndex, GameCameraController.Instance.GetActiveCameraTransform(), 1);
        });
    }

    void DressReopening(Action? endProcess)
    {
        _PlayChangeMotion(endProcess);
        StartRoutine(PlayChangeDressVoice());
    }

    void IdleReopening(Action? endProcess) => _PlayIdleMotion(endProcess);

    /// <summary>The voice ids that a dress may answer with: its own, a special dress's by its reaction, else her two of the reaction.</summary>
    public static IReadOnlyList<string> VoiceIds(DressInfo dress)
    {
        if (!string.IsNullOrEmpty(dress.reactionVoiceId))
            return [dress.reactionVoiceId];
        if (dress.isSPVoice)
            return [string.Format(CultureInfo.InvariantCulture, dress.reactionType == DressReactionType.LOVE ? SP_LOVE_VOICE : SP_LIKE_VOICE, dress.dressId)];
        string[]? formats = dress.reactionType switch
        {
            DressReactionType.LOVE => LOVE_VOICE,
            DressReactionType.LIKE => LIKE_VOICE,
            DressReactionType.NORMAL => NORMAL_VOICE,
            DressReactionType.HATE => HATE_VOICE,
            DressReactionType.EMBARRASSED => EMBARRASSED_VOICE,
            _ => null,
        };
        return formats == null ? [] : [.. formats.Select(format => string.Format(CultureInfo.InvariantCulture, format, dress.characterId))];
    }

    /// <summary>Loads every reaction voice that the dresses may use, each once, and ends when none is loading any more.</summary>
    public IEnumerator CreateVoiceCaches(IEnumerable<DressInfo> infoList)
    {
        foreach (var id in infoList.SelectMany(VoiceIds).Distinct())
        {
            if (_voiceList.ContainsKey(id))
                continue;
            var entry = new DressingVoiceInfo(Owner.Add<AssetLoader>());
            _voiceList[id] = entry;
            entry.loader.LoadMainAsset<SoundClip>(id, (success, clip) =>
            {
                if (success && clip != null)
                    entry.clip = clip;
                else
                    EngineLog.Missing(MissingKind.Voice, id, VOICE_FAILED + id);
            });
        }
        foreach (var entry in _voiceList.Values)
        {
            while (entry.loader.IsLoading)
                yield return null;
        }
    }

    /// <summary>A second after the curtain opens she speaks her answer to the dress: one of the two at random, where she has two.</summary>
    public IEnumerator PlayChangeDressVoice()
    {
        if (_dress == null)
            yield break;
        var ids = VoiceIds(_dress);
        if (ids.Count == 0)
            yield break;
        string id = ids[Rng.Shared.Range(0, ids.Count)];
        yield return Wait.Seconds(VOICE_DELAY);
        if (_voiceList.TryGetValue(id, out var voice) && voice.clip != null)
            Model?.PlayTalk(voice.clip, -1);
    }
}
