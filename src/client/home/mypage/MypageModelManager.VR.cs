using GameEnum;
using Halden;

namespace Home.Mypage;

public sealed partial class MypageModelManager
{
    /// <summary>Whether the centre has a stereo-room idle, without which the stereo room is not offered.</summary>
    public bool CheckVRMaster() =>
        _charaModelParams.Find(_IsCenter) is { } center
        && ZunaDataManager.GetMaster().GetMypageIdleMotion(center.chara.characterId, center.placeType, true) != null;

    /// <summary>Turns the room into the stereo room: every favourite rebuilt with her stereo props at the origin, and a new mascot.</summary>
    public IEnumerator SetVR()
    {
        ClearTasks();
        isVR = true;
        yield return StartRoutine(_SetUpCharaVRMotions());
        Routine? setUp = null;
        if (_createBackCharaInfo)
            EnableViewCharacterModels(false);
        else
            setUp = Track(SetUpViewCharacterModels());
        SoundManager.StopVoice();
        if (setUp != null)
            yield return setUp;
        yield return StartRoutine(_ResetCharacterParamVR());
        yield return StartRoutine(_CreateZunaModel(null));
    }

    IEnumerator _SetUpCharaVRMotions()
    {
        var master = ZunaDataManager.GetMaster();
        var started = new List<Routine>();
        foreach (var record in _charaModelParams.ToList())
        {
            if (master.GetMypageIdleMotion(record.chara.characterId, record.placeType, true) is not { } idle)
                continue;
            record.gadgets = idle.gadget?.ToList() ?? [];
            record.vrIdleMotionId = idle.mypageIdleMotionId;
            _LoadVRReactionMotion(record);
            started.Add(StartRoutine(_CreateVRResourceCaches(record)));
        }
        foreach (var routine in started)
            yield return routine;
    }

    void _LoadVRReactionMotion(CharacterModelParam record)
    {
        var master = ZunaDataManager.GetMaster();
        record.vrReactionMotionIds = master.GetMypageReactionMotionIds(record.vrIdleMotionId) is { } ids ? [.. ids] : [];
        record.idleVoiceIds = master.GetMypageIdleVoiceInfoList(record.chara.characterId, record.vrIdleMotionId) ?? [];
    }

    IEnumerator _CreateVRResourceCaches(CharacterModelParam? record)
    {
        if (record == null || string.IsNullOrEmpty(record.vrIdleMotionId))
            yield break;
        var master = ZunaDataManager.GetMaster();
        var loaders = new List<AssetLoader?> { _AddMotionCache(record.vrIdleMotionName) };
        foreach (var id in record.vrReactionMotionIds)
        {
            loaders.Add(_AddMotionCache(ZunaResourceDefine.Motion.GetMypageMotion(id)));
            loaders.AddRange((master.GetMypageReactionMotionVoiceIds(id, record.chara.characterId) ?? []).Select(_AddVoiceCache));
        }
        loaders.AddRange(record.idleVoiceIds.Select(_AddVoiceCache));
        foreach (var loader in loaders)
        {
            while (loader != null && loader.IsLoading)
                yield return null;
        }
    }

    IEnumerator _ResetCharacterParamVR()
    {
        var master = ZunaDataManager.GetMaster();
        foreach (var record in _charaModelParams.ToList())
        {
            record.isLoadingModel = false;
            var idle = master.GetMypageIdleMotion(record.chara.characterId, record.placeType, true);
            bool center = _IsCenter(record);
            List<string>? props = center ? [ZunaResourceDefine.PropModel.GetMypageVRPropName(record.chara.characterId)]
                : idle != null ? idle.gadget?.ToList() ?? [] : null;
            if (props == null)
                continue;
            record.isLoadingModel = true;
            var requester = record;
            // The report clears the flag of the record that asked, also when it fails with no index to find her by.
            int index = _manager?.CreateCharacterModel(record.chara.characterId, props, _ => requester.isLoadingModel = false) ?? -1;
            if (index == -1)
                record.isLoadingModel = false;
            else
            {
                // A model lost since it was built comes back in another slot; the centre is still she, in her new slot.
                record.modelIndex = index;
                if (center)
                    _centerModelIndex = index;
            }
        }
        foreach (var record in _charaModelParams.ToList())
        {
            while (record.isLoadingModel)
                yield return null;
            _PlayFirstMotion(record);
            _SetModelTransform(record);
            Model(record.modelIndex)?.SetEnableColliders(false);
            record.reactionMotionLoadFinished = true;
        }
    }

    public void CharacterFocus(int index)
    {
        foreach (var record in _charaModelParams)
            record.isFocused = index != -1 && record.modelIndex == index;
    }

    public void CharacterSoftFocus(int index)
    {
        foreach (var record in _charaModelParams)
            record.isVoiceFocused = index != -1 && record.modelIndex == index && !record.isFocused;
    }

    /// <summary>The shown favourite that lies most nearly straight ahead of the camera, in front of it; none when all lie behind.</summary>
    public FocusObject? GetNearestCharacterModel()
    {
        if (!GameCameraController.HasInstance)
            return null;
        var rig = GameCameraController.Instance;
        var forward = rig.GetActiveCameraTransform().Forward;
        FocusObject? best = null;
        foreach (var record in _charaModelParams)
        {
            if (Model(record.modelIndex) is not { } model || !model.GetModelActive() || model.GetBoneTransformByBoneName(NeckBone) is not { } neck)
                continue;
            float dot = Vector3.Dot(forward, Vector3.Normalize(neck.Position - rig.basePosition));
            if (dot > 0 && (best == null || dot > best.dot))
                best = new FocusObject { chara = model, dot = dot, position = neck.Position };
        }
        return best;
    }

    /// <summary>Among the models, the one whose position lies at the smallest angle from the camera's, both taken in the x-y plane.</summary>
    public int GetNearestCharacterModelIndex(List<int> modelIndexies)
    {
        if (!GameCameraController.HasInstance)
            return -1;
        var basePosition = GameCameraController.Instance.basePosition;
        var from = new Vector2(basePosition.X, basePosition.Y);
        float smallest = 360;
        int nearest = -1;
        foreach (int index in modelIndexies)
        {
            if (Model(index) is not { } model)
                continue;
            var to = new Vector2(model.Placement.Position.X, model.Placement.Position.Y);
            float length = from.Length() * to.Length();
            float angle = length == 0 ? 0 : MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / length, -1, 1)) * 180 / MathF.PI;
            if (angle < smallest)
                (smallest, nearest) = (angle, index);
        }
        return nearest;
    }

    /// <summary>Advances the gaze timers: a rested gaze makes a favourite react, a near one makes her speak.</summary>
    public void VRUpdate(Action<CharacterModelParam, int, Action<CharacterModelParam>>? onCenterCharacterReact)
    {
        foreach (var record in _charaModelParams.ToList())
        {
            if (record.isFocused && record.motionType == MotionType.NONE && _currentMotionType != MotionType.VR)
            {
                record.focusTime += GameTime.Delta;
                if (record.focusTime >= FOCUS_REACT_TIME)
                {
                    if (_IsCenter(record))
                    {
                        record.motionType = _currentMotionType = MotionType.VR;
                        onCenterCharacterReact?.Invoke(record, _zunaModelIndex, _PlayVRIdleMotion);
                    }
                    else
                        _PlayCharacterReactionMotion(record.modelIndex, MypageReactionType.TOUCH);
                    record.focusTime = 0;
                }
            }
            if (record.isVoiceFocused && record.motionType == MotionType.NONE && _currentMotionType != MotionType.VR)
            {
                record.idleVoiceTime += GameTime.Delta;
                if (record.idleVoiceTime >= FOCUS_VOICE_TIME)
                {
                    Track(_PlayIdleVoice(record));
                    record.idleVoiceTime = 0;
                }
            }
        }
    }

    IEnumerator _PlayIdleVoice(CharacterModelParam record)
    {
        if (record.idleVoiceIds.Count == 0 || record.motionType != MotionType.NONE || Model(record.modelIndex) is not { } model)
            yield break;
        float wait = 0;
        if (record.vrIdleMotionName is { } idle && _motionList.GetValueOrDefault(idle)?.motion is { } motion)
        {
            float time = model.GetNormalizedTimeMotion();
            wait = (1 - (time - MathF.Floor(time))) * motion.length;
            yield return Wait.Seconds(wait);
        }
        if (record.motionType != MotionType.NONE)
            yield break;
        var ids = record.idleVoiceIds.ToList();
        if (!string.IsNullOrEmpty(record.beforeIdleVoice) && ids.Count > 1)
            ids.Remove(record.beforeIdleVoice);
        string id = ids[Rng.Shared.Range(0, ids.Count)];
        if (_voiceList.GetValueOrDefault(id)?.clip is not { } clip || Model(record.modelIndex) is not { } speaker)
            yield break;
        speaker.PlayTalk(clip, -1);
        record.motionType = MotionType.IDLE_VOICE;
        record.beforeIdleVoice = id;
        record.idleVoiceTime -= FOCUS_VOICE_INTERVAL;
        yield return Wait.Seconds(clip.Length + wait);
        record.motionType = MotionType.NONE;
    }

    public bool IsPlayingMotionAnyone() => _charaModelParams.Exists(record => record.motionType is not (MotionType.NONE or MotionType.IDLE_VOICE));

    /// <summary>The end of the centre's gaze scene: back to her stereo idle, showing only her own props.</summary>
    void _PlayVRIdleMotion(CharacterModelParam? record)
    {
        if (record?.gadgets == null)
            return;
        record.motionType = _currentMotionType = MotionType.NONE;
        Model(record.modelIndex)?.RemoveOtherPropsInPropSet(ZunaResourceDefine.PropModel.GetMypageVRPropName(record.chara.characterId), record.gadgets);
        StartRoutine(_PlayMotion(record.vrIdleMotionName, record.modelIndex, GameDefine.MYPAGE_REACTION_OTHER_MOTION_TRANSITION_TIME, null, 0));
    }

    public IEnumerator ChangeCenterCharacterVR()
    {
        GetCenterCharacterModel()?.StopTalk();
        _currentMotionType = MotionType.NONE;
        int next = _GetNextVRCenterParamIndex();
        if (next < 0)
            yield break;
        _centerModelIndex = _charaModelParams[next].modelIndex;
        _SetUpCharaPlaces();
        yield return StartRoutine(_SetUpCharaVRMotions());
        Routine? setUp = null;
        if (_createBackCharaInfo)
            EnableViewCharacterModels(false);
        else
            setUp = Track(SetUpViewCharacterModels());
        _RemoveUnnecessaryMotionCache();
        SoundManager.StopVoice();
        if (setUp != null)
            yield return setUp;
        yield return StartRoutine(_ResetCharacterParamVR());
    }

    /// <summary>
    /// The next favourite after the centre who can stand in front of the stereo room, as the room asks of its first centre: one with
    /// a stereo idle in front, whose stereo props the game holds. Passing to one without would ask for a stereo model of hers that
    /// cannot be built, and the room's front would stand empty. With no other, the centre stays; -1 when there is no centre.
    /// </summary>
    int _GetNextVRCenterParamIndex()
    {
        int position = _charaModelParams.FindIndex(record => record.modelIndex == _centerModelIndex);
        if (position < 0)
            return -1;
        var master = ZunaDataManager.GetMaster();
        for (int step = 1; step < _charaModelParams.Count; step++)
        {
            int next = (position + step) % _charaModelParams.Count;
            if (master.GetMypageIdleMotion(_charaModelParams[next].chara.characterId, GameEnum.MypagePlaceType.CAMERA_FRONT, true) != null)
                return next;
        }
        return position;
    }

    void _DestroyVRColliders(CharacterModelParam record)
    {
        if (record.characterCollider != null)
            Life.Destroy(record.characterCollider);
        record.characterCollider = null;
    }

    public void DestroyAllVRColliders()
    {
        foreach (var record in _charaModelParams)
            _DestroyVRColliders(record);
    }

    /// <summary>Leaving the stereo room: its mascot goes.</summary>
    public void ResetVR()
    {
        if (_zunaModelIndex >= 0 && CharacterManager.HasInstance)
            CharacterManager.Instance.DestroyCharacter(_zunaModelIndex);
        _zunaModelIndex = -1;
    }
}
