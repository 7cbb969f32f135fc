using GameEnum;
using Halden;
using Home.Character;
using Lumivane.Engine.Audio;
using Network;

namespace Home.Mypage;

/// <summary>
/// The centre favourite of the room: her model in front of the camera, her idle, her greeting with its line, her answers to a touch
/// (the head, the chest and any other part each have their own, and a sixth touch of one kind its "many" answer) and, after 30 seconds
/// left alone in the top view, a remark. Motions and voices are loaded before they play, each on a loader of its own on this object.
/// </summary>
public sealed class MypageModelManager : ComponentExtend
{
    public enum MotionType { NONE = 0, LOGIN = 1, TRANSITION = 2, HEAD = 3, CHEST = 4, OTHER = 5, VR = 6, VR_BACK = 7, IDLE_VOICE = 8 }

    public const float AUTO_VOICE_INTERVAL = 30;
    public const int HATE_TOUCH_COUNT = 5;
    public const float VOICE_WAIT_TIME = 1;
    public const float OTHER_TRANSITION = 0.35f, END_TRANSITION = 0.4f;
    public static readonly Vector3 CenterPosition = new(0, 0, -1.14f);
    const string ChestBone = "J_Spine_2";

    readonly Dictionary<string, MotionDefine?> _motions = [];
    readonly Dictionary<string, SoundClip?> _voices = [];
    readonly List<AssetLoader> _loaders = [];
    readonly List<MypageLoginMotionInfo> _autoMotions = [];
    string? _centerId, _idleMotion, _beforeReaction;
    MypageLoginMotionInfo? _loginMotion;
    MypageSituationType _loginSituation;
    int _modelIndex = -1;
    int _motionNumber;
    int _headTouchCount, _chestTouchCount, _otherTouchCount;
    bool _loadError, _finishedLoginMotion;
    float _autoVoiceTime;
    MotionType _currentMotionType;

    /// <summary>A line starts on the centre: its voice id (none for a silent answer), its seconds, and whether it is a greeting.</summary>
    public Action<string?, float, bool>? onVoicePlay;

    public Action? onLoginMotionEnd;

    public int modelIndex => _modelIndex;

    public MotionType currentMotionType => _currentMotionType;

    public (int Head, int Chest, int Other) touchCounts => (_headTouchCount, _chestTouchCount, _otherTouchCount);

    public bool loadError => _loadError;

    public string? GetCenterCharacterId() => _centerId;

    CharacterModelController? Model => _modelIndex < 0 ? null : CharacterManager.Instance.GetCharacterModel(_modelIndex);

    /// <summary>Loads the centre's motions, voices and model and puts her in front of the camera; a favourite without a row stays away.</summary>
    public IEnumerator SetUpTopCharacterModels(List<CharacterParam> charaParams)
    {
        _loadError = false;
        var master = ZunaDataManager.GetMaster();
        _centerId = charaParams.Find(param => param.isCenter)?.characterId;
        if (_centerId == null || master.GetMypageIdleMotion(_centerId, MypagePlaceType.CAMERA_FRONT, false) is not { } idle)
            yield break;
        _idleMotion = idle.resourceId;
        AddMotion(_idleMotion);
        foreach (var id in master.GetMypageReactionMotionIds(idle.mypageIdleMotionId) ?? [])
        {
            AddMotion(ZunaResourceDefine.Motion.GetMypageMotion(id));
            foreach (var voice in master.GetMypageReactionMotionVoiceIds(id, _centerId) ?? [])
                AddVoice(voice);
        }
        ChooseLoginMotion(master);
        bool built = false, success = false;
        _modelIndex = CharacterManager.Instance.GetFreeModelIndex();
        var parts = ModelParts(_centerId);
        var model = parts.Count < 2 ? null : CharacterManager.Instance.UpdateModel(_modelIndex, parts, ok => (built, success) = (true, ok), null);
        // A request that is refused at once reports nothing; it counts as a failed load.
        if (model == null)
            (built, success) = (true, false);
        while (!built || _loaders.Exists(loader => loader.IsLoading))
            yield return null;
        if (!success || _loadError)
        {
            _loadError = true;
            CharacterManager.Instance.DestroyCharacter(_modelIndex);
            _modelIndex = -1;
            yield break;
        }
        model = Model!;
        model.Placement.Position = CenterPosition;
        model.Placement.Rotation = Quaternion.Identity;
        model.SetEnableColliders(true);
        model.PlayMotion(_motions.GetValueOrDefault(_idleMotion));
    }

    /// <summary>What the player has dressed her in; without dresses in the tables, her standard parts.</summary>
    static List<string> ModelParts(string characterId)
    {
        var set = new CharacterModelSet().CreateModelSetBase(characterId).AttachUserDresses(false);
        if (set.Body != null && set.Face != null)
            return [set.Body, set.Face, .. new[] { set.Hair }.OfType<string>(), .. set.Accessaries ?? []];
        var standard = CharacterManager.GetCharacterDefine()?.GetCharacterDataByID(characterId);
        return standard == null ? [] : [.. new[] { standard.body, standard.face, standard.hair, standard.animal }.Where(part => part.Length > 0)];
    }

    void ChooseLoginMotion(IMasterInfo master)
    {
        int term = (int)Lumivane.Protocol.GameDay.TermOf(ZunaDataManager.GetTimeInfo().Now);
        _loginSituation = MypageDataManager.Instance.beforeDayTerm == term ? MypageSituationType.TRANSITION : MypageSituationType.LOGIN;
        var active = master.GetMypageLoginMotionList(_centerId!, _loginSituation)?.GetActiveMotionList(_centerId) ?? [];
        if (active.Count > 0)
        {
            _loginMotion = active[Rng.Shared.Range(0, active.Count)];
            AddMotion(_loginMotion.resourceId);
            AddVoice(_loginMotion.voiceId);
        }
        _autoMotions.Clear();
        foreach (var motion in master.GetMypageLoginMotionList(_centerId!, MypageSituationType.TRANSITION)?.GetActiveMotionList(_centerId) ?? [])
        {
            _autoMotions.Add(motion);
            AddMotion(motion.resourceId);
            AddVoice(motion.voiceId);
        }
    }

    void AddMotion(string? name)
    {
        if (string.IsNullOrEmpty(name) || !_motions.TryAdd(name, null))
            return;
        var loader = Owner.Add<AssetLoader>();
        _loaders.Add(loader);
        loader.LoadMainAsset<MotionDefine>(name, (ok, motion) =>
        {
            if (!ok)
            {
                EngineLog.Error("Motion Fail. Motion name : " + name);
                _loadError = true;
            }
            _motions[name] = motion;
        });
    }

    void AddVoice(string? voiceId)
    {
        if (string.IsNullOrEmpty(voiceId) || !_voices.TryAdd(voiceId, null))
            return;
        var loader = Owner.Add<AssetLoader>();
        _loaders.Add(loader);
        string asset = ZunaResourceDefine.Voice.GetAssetName(voiceId);
        loader.LoadMainAsset<SoundClip>(asset, (ok, clip) =>
        {
            if (!ok)
                EngineLog.Error("Voice load Fail. : " + asset);
            _voices[voiceId] = clip;
        });
    }

    /// <summary>The centre's greeting, once a visit: a greeting ends the wait for the swipe when it ends, a later one at once.</summary>
    public void PlayCenterFirstMotion()
    {
        if (Model == null)
            return;
        if (_finishedLoginMotion || _loginMotion == null)
        {
            _finishedLoginMotion = true;
            Play(_idleMotion, 0, MotionType.NONE, null);
            onLoginMotionEnd?.Invoke();
            return;
        }
        _finishedLoginMotion = true;
        PlayVoice(_loginMotion.voiceId, true);
        if (_loginSituation == MypageSituationType.TRANSITION)
        {
            onLoginMotionEnd?.Invoke();
            Play(_loginMotion.resourceId, 0, MotionType.TRANSITION, null);
        }
        else
            Play(_loginMotion.resourceId, 0, MotionType.LOGIN, onLoginMotionEnd);
    }

    void PlayVoice(string? voiceId, bool login)
    {
        _currentVoice = null;
        if (string.IsNullOrEmpty(voiceId) || ZunaDataManager.GetMaster().GetVoiceInfo(voiceId) == null || _voices.GetValueOrDefault(voiceId) is not { } clip)
            return;
        _currentVoice = clip;
        Model?.PlayTalk(clip, -1);
        onVoicePlay?.Invoke(voiceId, clip.Length, login);
    }

    SoundClip? _currentVoice;

    /// <summary>Plays a motion and goes back to the idle when it is over: a looping one with a line waits for the line and a second.</summary>
    void Play(string? name, float blend, MotionType type, Action? end)
    {
        if (name == null || Model is not { } model || _motions.GetValueOrDefault(name) is not { } motion)
            return;
        _currentMotionType = type;
        model.PlayMotion(motion, blend);
        int number = ++_motionNumber;
        if (type == MotionType.NONE)
            return;
        if (type is MotionType.OTHER or MotionType.TRANSITION && GameCameraController.HasInstance)
            model.SetLookTarget(GameCameraController.Instance.GetActiveCameraTransform(), 1);
        float wait = motion.isLoop && _currentVoice != null ? _currentVoice.Length + VOICE_WAIT_TIME : motion.length - 0.1f;
        StartRoutine(ReturnToIdle(number, wait, type, end));
    }

    IEnumerator ReturnToIdle(int number, float wait, MotionType type, Action? end)
    {
        yield return Wait.Seconds(Math.Max(wait, 0));
        if (number != _motionNumber || Model is not { } model)
            yield break;
        _currentMotionType = MotionType.NONE;
        model.ResetLookTarget();
        model.PlayMotion(_motions.GetValueOrDefault(_idleMotion ?? ""), type is MotionType.OTHER or MotionType.TRANSITION ? OTHER_TRANSITION : END_TRANSITION);
        _motionNumber++;
        end?.Invoke();
    }

    /// <summary>A released tap on a model: the head, the chest or another part, counted per kind; nothing during the greeting.</summary>
    public void CharacterTouchAction(CharacterTouchData touch)
    {
        if (touch.modelIndex != _modelIndex || _currentMotionType == MotionType.LOGIN)
            return;
        switch (touch.detail)
        {
            case CharacterModelDefine.BodyType.CHEST:
                if (React(_chestTouchCount >= HATE_TOUCH_COUNT ? MypageReactionType.CHEST_MANY_TOUCH : MypageReactionType.CHEST_TOUCH))
                    _chestTouchCount++;
                break;
            case CharacterModelDefine.BodyType.HEAD:
                if (React(_headTouchCount >= HATE_TOUCH_COUNT ? MypageReactionType.HEAD_MANY_TOUCH : MypageReactionType.HEAD_TOUCH))
                    _headTouchCount++;
                break;
            default:
                if (React(_otherTouchCount >= HATE_TOUCH_COUNT ? MypageReactionType.MANY_TOUCH : MypageReactionType.TOUCH))
                    _otherTouchCount++;
                break;
        }
    }

    bool React(MypageReactionType type)
    {
        var master = ZunaDataManager.GetMaster();
        var idle = master.GetMypageIdleMotion(_centerId, MypagePlaceType.CAMERA_FRONT, false);
        var rows = idle == null ? null : master.GetMypageReactionMotionList(idle.mypageIdleMotionId, type, _centerId);
        if (ChooseReaction(rows, _beforeReaction) is not { } row)
        {
            if (_currentMotionType == MotionType.NONE)
            {
                Model?.StopTalk();
                Play(_idleMotion, OTHER_TRANSITION, MotionType.NONE, null);
                onVoicePlay?.Invoke(null, 0, false);
            }
            return true;
        }
        PlayVoice(row.voiceId, false);
        _beforeReaction = row.mypageReactionMotionId;
        var motionType = type switch
        {
            MypageReactionType.HEAD_TOUCH or MypageReactionType.HEAD_MANY_TOUCH => MotionType.HEAD,
            MypageReactionType.CHEST_TOUCH or MypageReactionType.CHEST_MANY_TOUCH => MotionType.CHEST,
            _ => MotionType.OTHER,
        };
        Play(row.resourceId, motionType == MotionType.OTHER ? OTHER_TRANSITION : 0, motionType, null);
        return true;
    }

    /// <summary>Every distinct reaction equally likely, whatever number of lines it has; the last one is left out while others remain.</summary>
    public static MypageReactionMotionInfo? ChooseReaction(List<MypageReactionMotionInfo>? rows, string? before)
    {
        if (rows is not { Count: > 0 })
            return null;
        var ids = rows.Select(row => row.mypageReactionMotionId).Distinct().ToList();
        if (!string.IsNullOrEmpty(before) && ids.Count > 1)
            ids.Remove(before);
        string id = ids[Rng.Shared.Range(0, ids.Count)];
        var carrying = rows.FindAll(row => row.mypageReactionMotionId == id);
        return carrying[Rng.Shared.Range(0, carrying.Count)];
    }

    /// <summary>Counts the centre's idle time in the top view; after 30 seconds she makes a remark.</summary>
    public void UpdateAutoMotion()
    {
        if (_currentMotionType != MotionType.NONE)
        {
            _autoVoiceTime = 0;
            return;
        }
        _autoVoiceTime += GameTime.Delta;
        if (_autoVoiceTime < AUTO_VOICE_INTERVAL)
            return;
        _autoVoiceTime = 0;
        if (_autoMotions.Count == 0 || Model == null)
            return;
        var motion = _autoMotions[Rng.Shared.Range(0, _autoMotions.Count)];
        PlayVoice(motion.voiceId, true);
        Play(motion.resourceId, OTHER_TRANSITION, MotionType.OTHER, null);
    }

    /// <summary>The height of the centre's chest, for the camera; 0 without her.</summary>
    public float GetNeckPosition() => Model?.GetBoneTransformByBoneName(ChestBone)?.Position.Y ?? 0;

    /// <summary>Stops her line, removes her model and lets every loaded motion and voice go.</summary>
    public void Reset()
    {
        Model?.StopTalk();
        if (_modelIndex >= 0)
            CharacterManager.Instance.DestroyCharacter(_modelIndex);
        _modelIndex = -1;
        foreach (var loader in _loaders)
            Life.Destroy(loader);
        _loaders.Clear();
        _motions.Clear();
        _voices.Clear();
        (_headTouchCount, _chestTouchCount, _otherTouchCount) = (0, 0, 0);
        _currentMotionType = MotionType.NONE;
        _finishedLoginMotion = false;
    }
}
