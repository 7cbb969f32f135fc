using GameEnum;
using Halden;

namespace Home.Mypage;

/// <summary>
/// The characters of the room: the player's favourites, one of them in front of the camera, and the mascot. It decides where each
/// favourite stands, requests, shows, hides, fades in and resets their models, and keeps the motions and voices they play, each on a
/// loader of its own on this object. The top view shows the centre, the kitchen favourite and the mascot; the view mode every favourite.
/// </summary>
public sealed partial class MypageModelManager : ComponentSingleton<MypageModelManager>
{
    public enum MotionType { NONE = 0, LOGIN = 1, TRANSITION = 2, HEAD = 3, CHEST = 4, OTHER = 5, VR = 6, VR_BACK = 7, IDLE_VOICE = 8 }

    public const float FOCUS_REACT_TIME = 2.0f, FOCUS_VOICE_TIME = 5.0f, FOCUS_VOICE_INTERVAL = 3.0f;
    public const float AUTO_VOICE_INTERVAL = 30.0f;
    public const float ZUNA_SHADOW_SIZE = 0.2f;
    public static readonly int[] ZUNA_REACT_MOTION_NUMBERS = [1, 2];
    public const float VOICE_WAIT_TIME = GameDefine.MYPAGE_REACTION_VOICE_WAIT_TIME;
    const string ChestBone = "J_Spine_2", NeckBone = "J_Neck";

    static readonly Dictionary<MypagePlaceType, Vector3> _characterPositionList = new()
    {
        [MypagePlaceType.CAMERA_FRONT] = new(0, 0, -1.14f),
        [MypagePlaceType.TV] = Vector3.Zero,
        [MypagePlaceType.KITCHEN] = Vector3.Zero,
        [MypagePlaceType.YOGA_MAT] = Vector3.Zero,
    };

    static readonly MypagePlaceType[] _randomPositionList = [MypagePlaceType.TV, MypagePlaceType.YOGA_MAT];

    HomeSceneManager? _manager;
    List<Routine> _taskList = [];
    readonly Dictionary<string, MypageMotionInfo> _motionList = [];
    readonly Dictionary<string, MypageVoiceInfo> _voiceList = [];
    int _centerModelIndex = -1;
    List<CharacterModelParam> _charaModelParams = [];
    bool _createBackCharaInfo;
    int _headTouchCount, _chestTouchCount, _otherTouchCount;
    bool _finishedLoginMotion;
    bool _loadError;
    MotionType _currentMotionType;
    SoundClip? _currentVoice;
    MypageSituationType _loginSituation;
    float _autoVoiceTime;
    string _zunaMotionName = ZunaResourceDefine.Motion.MYPAGE_ZUNA_IDLE_MOTION;
    int _zunaModelIndex = -1;
    int _zunaMotionIndex;

    /// <summary>A line starts on the centre: its voice id (none for a silent answer), its seconds, and whether it is a greeting.</summary>
    public Action<string?, float, bool>? onVoicePlay;

    /// <summary>The centre's login motion is over (or there was none).</summary>
    public Action? onLoginMotionEnd;

    /// <summary>The stereo room is on: models stand at the origin and play their VR motions.</summary>
    public bool isVR;

    public MotionType currentMotionType => _currentMotionType;

    public (int Head, int Chest, int Other) touchCounts => (_headTouchCount, _chestTouchCount, _otherTouchCount);

    public bool loadError => _loadError;

    public int zunaModelIndex => _zunaModelIndex;

    public IReadOnlyList<CharacterModelParam> charaModelParams => _charaModelParams;

    public int characterModelCount => _charaModelParams.Count;

    public string? GetCenterCharacterId() => _charaModelParams.Find(_IsCenter)?.chara.characterId;

    public CharacterModelController? GetCenterCharacterModel() => Model(_centerModelIndex);

    public List<string>? GetCenterCharacterGadgets() => _charaModelParams.Find(_IsCenter)?.gadgets;

    /// <summary>Every favourite but the centre, in order.</summary>
    public List<CharacterModelParam> GetBackCharacterModelParams() => _charaModelParams.FindAll(record => !_IsCenter(record));

    static CharacterModelController? Model(int index) =>
        index >= 0 && CharacterManager.HasInstance && CharacterManager.Instance.IsExist(index) ? CharacterManager.Instance.GetCharacterModel(index) : null;

    Routine Track(IEnumerator steps)
    {
        var routine = StartRoutine(steps);
        _taskList.Add(routine);
        return routine;
    }

    /// <summary>Stops every tracked task.</summary>
    public void ClearTasks()
    {
        foreach (var routine in _taskList)
            StopRoutine(routine);
        _taskList = [];
    }

    bool _IsCenter(CharacterModelParam record) => _centerModelIndex == -1 ? record.chara.isCenter : record.modelIndex == _centerModelIndex;

    CharacterModelParam? _GetCharaParam(int modelIndex) => modelIndex == -1 ? null : _GetModelParamByModelIndex(modelIndex);

    CharacterModelParam? _GetModelParamByModelIndex(int modelIndex) => _charaModelParams.Find(record => record.modelIndex == modelIndex);

    void _SetUpCharaModelParams(List<CharacterParam> charaParams)
    {
        _charaModelParams = [.. charaParams.Select(chara => new CharacterModelParam(chara))];
        _centerModelIndex = -1;
    }

    /// <summary>The centre in front of the camera, one other favourite drawn for the kitchen, the rest drawn among the TV and the mat.</summary>
    void _SetUpCharaPlaces()
    {
        var positions = Enumerable.Range(0, _charaModelParams.Count).ToList();
        int center = positions.FindIndex(i => _IsCenter(_charaModelParams[i]));
        if (center >= 0)
        {
            _charaModelParams[positions[center]].placeType = MypagePlaceType.CAMERA_FRONT;
            positions.RemoveAt(center);
        }
        if (_charaModelParams.Count > 1 && positions.Count > 0)
        {
            int draw = Rng.Shared.Range(0, positions.Count);
            _charaModelParams[positions[draw]].placeType = MypagePlaceType.KITCHEN;
            positions.RemoveAt(draw);
        }
        var places = _randomPositionList.ToList();
        foreach (int position in positions)
        {
            if (places.Count == 0)
                break;
            int draw = Rng.Shared.Range(0, places.Count);
            _charaModelParams[position].placeType = places[draw];
            places.RemoveAt(draw);
        }
    }

    /// <summary>Builds the records, places and motions; waits for the centre's model and leaves the kitchen and the mascot building.</summary>
    public IEnumerator SetUpTopCharacterModels(HomeSceneManager manager, List<CharacterParam>? charaParams)
    {
        _manager = manager;
        if (charaParams == null)
            yield break;
        _loadError = false;
        _createBackCharaInfo = false;
        _zunaModelIndex = _centerModelIndex = -1;
        _taskList = [];
        _SetUpCharaModelParams(charaParams);
        _SetUpCharaPlaces();
        _SetUpCharaMotions();
        Track(_LoadZunaModelData());
        foreach (var record in _charaModelParams.ToList())
        {
            if (_IsCenter(record))
            {
                yield return StartRoutine(_SetupCharacterModel(record));
                Track(_CreateReactionMotionCaches(record));
            }
            else if (record.placeType == MypagePlaceType.KITCHEN)
            {
                Track(_SetupBackCharacterModel(record));
                Track(_CreateReactionMotionCaches(record));
            }
        }
    }

    IEnumerator _SetupCharacterModel(CharacterModelParam record)
    {
        _AddMotionCache(record.idleMotionName);
        record.isLoadingModel = true;
        bool reported = false;
        record.modelIndex = _manager?.CreateCharacterModel(record.chara.characterId, record.gadgets, index =>
        {
            reported = true;
            if (index == -1)
                _loadError = true;
        }) ?? -1;
        // A request refused at once never reports; it counts as a failed load.
        if (record.modelIndex == -1)
            (reported, _loadError) = (true, true);
        if (_IsCenter(record))
        {
            if (record.chara.isCenter && !isVR && record.loginMotion != null)
            {
                if (!string.IsNullOrEmpty(record.loginMotion.voiceId))
                    _AddVoiceCache(record.loginMotion.voiceId);
                _AddMotionCache(record.loginMotion.resourceId);
            }
            _centerModelIndex = record.modelIndex;
        }
        else if (Model(record.modelIndex) is { } model)
        {
            model.color = Color.White with { A = 0 };
            record.modelLoading = true;
        }
        var voiceLoaders = _voiceList.Values.Select(voice => voice.loader).ToList();
        var motionLoaders = _motionList.Values.Select(motion => motion.motionLoader).ToList();
        foreach (var loader in voiceLoaders.Concat(motionLoaders))
        {
            while (loader != null && loader.IsLoading)
                yield return null;
        }
        while (!reported)
            yield return null;
        yield return null;
        record.isLoadingModel = false;
        if (_loadError)
            yield break;
        _SetModelTransform(record);
        Model(record.modelIndex)?.SetEnableColliders(true);
    }

    void _SetModelTransform(CharacterModelParam record)
    {
        if (Model(record.modelIndex) is not { } model)
            return;
        model.Placement.Position = isVR ? Vector3.Zero : _characterPositionList[record.placeType];
        model.Placement.Rotation = Quaternion.Identity;
    }

    IEnumerator _SetupBackCharacterModel(CharacterModelParam record)
    {
        if (_IsCenter(record))
            yield break;
        if (record.modelIndex >= 0)
            Model(record.modelIndex)?.SetModelActive(false);
        yield return StartRoutine(_SetupCharacterModel(record));
        if (Model(record.modelIndex) is not { } model)
            yield break;
        _PlayFirstMotion(record);
        _PlayCharacterFade(record.modelIndex);
    }

    void _PlayCharacterFade(int modelIndex)
    {
        if (Model(modelIndex) is not { } model)
            return;
        model.color = Color.White with { A = 0 };
        Tween.To(() => model.color.A, alpha => model.color = model.color with { A = alpha }, 1, 1)
            .For(model)
            .WhenCompleted(() =>
            {
                if (_GetCharaParam(modelIndex) is { } record)
                    record.modelLoading = false;
            }).Play();
    }

    /// <summary>Builds the TV and mat favourites on the first visit to the view mode.</summary>
    public IEnumerator SetUpViewCharacterModels()
    {
        _loadError = false;
        _createBackCharaInfo = true;
        var started = new List<Routine>();
        foreach (var record in _charaModelParams.ToList())
        {
            if (record.placeType is not (MypagePlaceType.TV or MypagePlaceType.YOGA_MAT) || _IsCenter(record))
                continue;
            started.Add(Track(_SetupBackCharacterModel(record)));
            Track(_CreateReactionMotionCaches(record));
        }
        if (_charaModelParams.Count < 2)
            yield break;
        foreach (var routine in started)
            yield return routine;
    }

    /// <summary>Shows every favourite (building those not built yet), then calls back once every model stands.</summary>
    public IEnumerator ChangeViewMode(Action? onLoadEnd)
    {
        if (_loadError)
            yield break;
        if (!_createBackCharaInfo)
            yield return StartRoutine(SetUpViewCharacterModels());
        else
            EnableViewCharacterModels(true);
        foreach (var record in _charaModelParams.ToList())
        {
            while (record.isLoadingModel)
                yield return null;
        }
        onLoadEnd?.Invoke();
    }

    /// <summary>Back to the top view: only the centre, the kitchen favourite and the mascot stay visible.</summary>
    public void DisableViewCharacterModels()
    {
        if (_loadError || !CharacterManager.HasInstance)
            return;
        var shown = _charaModelParams.Where(record => record.placeType is MypagePlaceType.CAMERA_FRONT or MypagePlaceType.KITCHEN)
            .Select(record => record.modelIndex).Append(_zunaModelIndex).Where(index => index >= 0);
        CharacterManager.Instance.SetCharacterActiveList([.. shown]);
    }

    public void EnableViewCharacterModels(bool zuna)
    {
        if (!CharacterManager.HasInstance)
            return;
        var shown = _charaModelParams.Select(record => record.modelIndex);
        if (zuna)
            shown = shown.Append(_zunaModelIndex);
        CharacterManager.Instance.SetCharacterActiveList([.. shown.Where(index => index >= 0)]);
    }

    int _GetNextCenterParamIndex()
    {
        int position = _charaModelParams.FindIndex(record => record.modelIndex == _centerModelIndex);
        return position < 0 ? -1 : (position + 1) % _charaModelParams.Count;
    }

    /// <summary>The next favourite in order comes to the front; everyone is placed and dressed in motions anew.</summary>
    public IEnumerator ChangeCenterCharacter()
    {
        GetCenterCharacterModel()?.StopTalk();
        _currentMotionType = MotionType.NONE;
        int next = _GetNextCenterParamIndex();
        if (next < 0)
            yield break;
        var center = _charaModelParams[next];
        _centerModelIndex = center.modelIndex;
        (_headTouchCount, _chestTouchCount, _otherTouchCount) = (0, 0, 0);
        _SetUpCharaPlaces();
        _SetUpCharaMotions();
        _RemoveUnnecessaryMotionCache();
        _ClearVoiceCache();
        // The new centre's remarks were dropped with the rest; she needs them cached to make one.
        foreach (var motion in center.autoMotions)
        {
            _AddMotionCache(motion.resourceId);
            if (!string.IsNullOrEmpty(motion.voiceId))
                _AddVoiceCache(motion.voiceId);
        }
        yield return null;
        yield return StartRoutine(_SetupCharacterModel(center));
        _PlayFirstMotion(center);
        var started = new List<Routine>();
        foreach (var record in _charaModelParams.Where(record => record != center).ToList())
        {
            started.Add(Track(_SetupBackCharacterModel(record)));
            Track(_CreateReactionMotionCaches(record));
        }
        Track(_CreateReactionMotionCaches(center));
        if (_charaModelParams.Count <= 1)
            yield break;
        foreach (var routine in started)
            yield return routine;
    }

    IEnumerator _LoadZunaModelData()
    {
        var loader = _AddMotionCache(_zunaMotionName);
        yield return StartRoutine(_CreateZunaModel(ok =>
        {
            if (!ok || Model(_zunaModelIndex) is not { } zuna)
                return;
            zuna.SetEnableColliders(true);
            zuna.color = Color.White with { A = 0 };
            zuna.SetShadowActive(false);
        }));
        while (loader != null && loader.IsLoading)
            yield return null;
        if (_motionList.GetValueOrDefault(_zunaMotionName)?.motion is { } motion && Model(_zunaModelIndex) is { } model)
        {
            model.PlayMotion(motion, 0);
            Tween.To(() => model.color.A, alpha => model.color = model.color with { A = alpha }, 1, 1).For(model).Play();
        }
    }

    IEnumerator _CreateZunaModel(Action<bool>? onLoadEnd)
    {
        if (!CharacterManager.HasInstance)
            yield break;
        _zunaModelIndex = CharacterManager.Instance.GetFreeModelIndex();
        _zunaMotionIndex = 0;
        bool done = false;
        int index = _zunaModelIndex;
        CharacterManager.Instance.UpdateModel(index, [ZunaResourceDefine.CharacterModel.ZUNA_BODY, ZunaResourceDefine.CharacterModel.ZUNA_FACE], ok =>
        {
            done = true;
            Model(index)?.SetShadowSize(ZUNA_SHADOW_SIZE);
            onLoadEnd?.Invoke(ok);
        }, null);
        while (!done)
            yield return null;
    }

    public void SetZunaModelActive(bool active) => Model(_zunaModelIndex)?.SetModelActive(active);

    /// <summary>
    /// Where a model stands on the floor. The room's idle motions carry the keeper to her spot while the model stays at the origin, so
    /// her chest tells the spot; a model without one stands where it was put.
    /// </summary>
    public static Vector3 GetStandPosition(CharacterModelController model) =>
        model.GetBoneTransformByBoneName(ChestBone)?.Position is { } chest ? chest with { Y = 0 } : model.Placement.Position;

    /// <summary>
    /// The height of the chest of the favourite marked centre, for the camera; 0 without her. It stays hers when another keeper is
    /// brought to the front, so the camera keeps the height the page started with.
    /// </summary>
    public float GetNeckPosition() =>
        _charaModelParams.Find(record => record.chara.isCenter) is { } record && Model(record.modelIndex) is { } model
            ? model.GetBoneTransformByBoneName(ChestBone)?.Position.Y ?? 0 : 0;

    public void SetCharacterModelActive(MypagePlaceType placeType, bool active)
    {
        if (_charaModelParams.Find(record => record.placeType == placeType && Model(record.modelIndex) != null) is not { } found)
            return;
        var model = Model(found.modelIndex)!;
        model.SetModelActive(active);
        if (!active)
            model.StopTalk();
    }

    void _SetCharacterCollider(bool active)
    {
        foreach (var record in _charaModelParams)
        {
            if (record.modelIndex >= 0 && !record.isLoadingModel)
                Model(record.modelIndex)?.SetEnableColliders(active);
        }
    }

    /// <summary>Waits, favourite by favourite, until each model request has finished.</summary>
    public IEnumerator WaitModelCreate()
    {
        foreach (var record in _charaModelParams.ToList())
        {
            while (record.isLoadingModel)
                yield return null;
        }
    }

    public void ResetCharacterModels()
    {
        foreach (var record in _charaModelParams)
        {
            if (Model(record.modelIndex) is { } model)
            {
                model.ResetAnimationClips();
                model.ResetJCharaScale();
            }
        }
        if (CharacterManager.HasInstance)
            CharacterManager.Instance.SetCharacterActiveAll(false);
    }

    /// <summary>Stops the lines and tasks, destroys the mascot and forgets the visit's touches and greeting.</summary>
    public void Reset()
    {
        (_headTouchCount, _chestTouchCount, _otherTouchCount) = (0, 0, 0);
        GetCenterCharacterModel()?.StopTalk();
        _ClearVoiceCache();
        _currentMotionType = MotionType.NONE;
        if (_zunaModelIndex >= 0 && CharacterManager.HasInstance)
            CharacterManager.Instance.DestroyCharacter(_zunaModelIndex);
        _zunaModelIndex = -1;
        _SetCharacterCollider(false);
        _finishedLoginMotion = false;
        ClearTasks();
    }

    /// <summary>After a failed load no favourite is shown: every model that the home scene made is destroyed.</summary>
    public void OnEnableComplete(HomeSceneManager manager)
    {
        if (_loadError)
            manager.DestroyCharacterModels();
    }
}
