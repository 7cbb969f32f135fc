/*
 * Chooses, loads and plays the motions and voices of the my page's characters. _SetUpCharaMotions
 * fills each record with ids, and the cache methods load assets by name into _motionList and
 * _voiceList. _PlayCharacterMotion plays a greeting, reaction or remark, notes its kind and leads
 * back to the idle; it relies on _PlayMotion, which starts the clip and calls back later.
 * _currentMotionType holds the centre's present kind: touches on her are ignored during LOGIN, and
 * UpdateAutoMotion counts idle time only while it is NONE.
 */
using GameEnum;
using Halden;
using Network;

namespace Home.Mypage;

public sealed partial class MypageModelManager
{
    /// <summary>Blend into a motion, blend back into the idle, and whether the centre looks at the camera meanwhile.</summary>
    static (float Start, float End, bool Look) Timing(MotionType type) => type switch
    {
        MotionType.LOGIN => (0, GameDefine.MYPAGE_REACTION_MOTION_END_TRANSITION_TIME, false),
        MotionType.TRANSITION => (0, GameDefine.MYPAGE_REACTION_OTHER_MOTION_TRANSITION_TIME, true),
        MotionType.OTHER => (GameDefine.MYPAGE_REACTION_OTHER_MOTION_TRANSITION_TIME, GameDefine.MYPAGE_REACTION_OTHER_MOTION_TRANSITION_TIME, true),
        MotionType.VR => (GameDefine.MYPAGE_REACTION_OTHER_MOTION_TRANSITION_TIME, GameDefine.MYPAGE_REACTION_MOTION_END_TRANSITION_TIME, false),
        MotionType.VR_BACK => (GameDefine.MYPAGE_REACTION_OTHER_MOTION_TRANSITION_TIME, GameDefine.MYPAGE_REACTION_VR_BACK_MOTION_TRANSITION_TIME, false),
        _ => (0, GameDefine.MYPAGE_REACTION_MOTION_END_TRANSITION_TIME, false),
    };

    /// <summary>Chooses each favourite's idle for her place, her reactions, and the centre's greeting and remarks; and the mascot's idle.</summary>
    void _SetUpCharaMotions()
    {
        var master = ZunaDataManager.GetMaster();
        // The fixed idle stands in when the master data offer no random one, so the name is usable
        // either way.
        _zunaMotionName = master.GetRandomSubCharacterMotion(GameDefine.SUB_CHARACTER_ID_ZUNA) ?? ZunaResourceDefine.Motion.MYPAGE_ZUNA_IDLE_MOTION;
        foreach (var record in _charaModelParams)
        {
            // Without an idle row the record is skipped whole: its ids stay as they were, and no
            // reactions or greeting are looked up.
            if (master.GetMypageIdleMotion(record.chara.characterId, record.placeType, false) is not { } idle)
                continue;
            record.idleMotionId = idle.mypageIdleMotionId;
            record.gadgets = idle.gadget?.ToList() ?? [];
            // Looks the reactions up by idleMotionId, so the idle must be set before this call.
            _LoadReactionMotion(record);
            if (_IsCenter(record))
            {
                _LoadLoginMotion(record);
                // Comes after the greeting on purpose of the data: it replaces the autoMotions
                // left by _LoadLoginMotion when transition motions are active, and otherwise lets
                // them stand.
                _LoadAutoMotion(record);
            }
        }
    }

    void _LoadReactionMotion(CharacterModelParam record) =>
        record.reactionMotionIds = ZunaDataManager.GetMaster().GetMypageReactionMotionIds(record.idleMotionId) is { } ids ? [.. ids] : [];

    static bool HasLoginInterval(MypageLoginMotionInfo motion) => motion.conditions?.point?.Any(point => point.type == PointType.LOGIN_INTERVAL) ?? false;

    /// <summary>A greeting for this visit: a transition greeting within the day term of the last visit, else a login one.</summary>
    void _LoadLoginMotion(CharacterModelParam record)
    {
        var term = (int)GameDefine.GetDayTerm();
        _loginSituation = MypageDataManager.Instance.beforeDayTerm == term ? MypageSituationType.TRANSITION : MypageSituationType.LOGIN;
        var active = ZunaDataManager.GetMaster().GetMypageLoginMotionList(record.chara.characterId, _loginSituation)?.GetActiveMotionList(record.chara.characterId);
        // Leaves before the record is touched; a record without a greeting goes straight to its
        // idle in _PlayCharacterLoginMotion.
        if (active is not { Count: > 0 })
            return;
        record.autoMotions = [];
        var preferred = new List<MypageLoginMotionInfo>();
        foreach (var motion in active)
        {
            int intervals = motion.conditions?.point?.Count(point => point.type == PointType.LOGIN_INTERVAL) ?? 0;
            if (intervals > 0)
            {
                // Entered once per LOGIN_INTERVAL condition, which makes it a weight: with two
                // conditions on A and one on B, A is drawn two times in three.
                preferred.AddRange(Enumerable.Repeat(motion, intervals));
                continue;
            }
            CacheMotionAndVoice(motion);
            record.autoMotions.Add(motion);
        }
        // As soon as one interval greeting is active, the ordinary ones are out of the draw.
        var pool = preferred.Count > 0 ? preferred : active;
        record.loginMotion = pool[Rng.Shared.Range(0, pool.Count)];
    }

    void _LoadAutoMotion(CharacterModelParam record)
    {
        var active = ZunaDataManager.GetMaster().GetMypageLoginMotionList(record.chara.characterId, MypageSituationType.TRANSITION)
            ?.GetActiveMotionList(record.chara.characterId);
        if (active is not { Count: > 0 })
            return;
        // Interval motions are kept for greetings and are not used as remarks.
        record.autoMotions = [.. active.Where(motion => !HasLoginInterval(motion))];
        foreach (var motion in record.autoMotions)
            CacheMotionAndVoice(motion);
    }

    void CacheMotionAndVoice(MypageLoginMotionInfo motion)
    {
        _AddMotionCache(motion.resourceId);
        if (!string.IsNullOrEmpty(motion.voiceId))
            _AddVoiceCache(motion.voiceId);
    }

    /// <summary>Starts loading a motion into the cache; the new loader, or none when it is cached already.</summary>
    AssetLoader? _AddMotionCache(string? motionName)
    {
        // The name is in the dictionary from the moment its loading starts, so a second request
        // starts no second load and gets no loader to wait on.
        if (string.IsNullOrEmpty(motionName) || _motionList.ContainsKey(motionName))
            return null;
        var loader = Owner.Add<AssetLoader>();
        var entry = new MypageMotionInfo(null, loader);
        // Entered before the load begins, so that the callback finds the entry even if it is
        // called at once.
        _motionList[motionName] = entry;
        loader.LoadMainAsset<MotionDefine>(motionName, (ok, motion) =>
        {
            if (!ok)
            {
                EngineLog.Error("Motion Fail. Motion name : " + motionName);
                // The entry stays without a motion: CanPlay then answers no, and the name is not
                // requested again until the cache drops it.
                _loadError = true;
                return;
            }
            // A result is taken only while this entry is still the cached one, not after it was
            // removed or replaced.
            if (_motionList.GetValueOrDefault(motionName) == entry)
                entry.motion = motion;
        });
        return loader;
    }

    /// <summary>Starts loading a voice into the cache; a voice that fails is only logged.</summary>
    AssetLoader? _AddVoiceCache(string? voiceId)
    {
        if (string.IsNullOrEmpty(voiceId) || _voiceList.ContainsKey(voiceId))
            return null;
        var loader = Owner.Add<AssetLoader>();
        var entry = new MypageVoiceInfo(null, loader);
        _voiceList[voiceId] = entry;
        string asset = ZunaResourceDefine.Voice.GetAssetName(voiceId);
        loader.LoadMainAsset<Lumivane.Engine.Audio.SoundClip>(asset, (ok, clip) =>
        {
            if (!ok)
            {
                // Unlike a motion, this does not set _loadError; the entry has no clip and
                // _PlayCenterVoice passes over it in silence.
                EngineLog.Error("Voice load Fail. : " + asset);
                return;
            }
            if (_voiceList.GetValueOrDefault(voiceId) == entry)
                entry.clip = clip;
        });
        return loader;
    }

    /// <summary>Loads a favourite's reactions and their lines; she answers a touch only once they are in.</summary>
    IEnumerator _CreateReactionMotionCaches(CharacterModelParam? record)
    {
        if (record == null)
            yield break;
        // Lowered first, because _PlayCharacterReactionMotion refuses touches while it is false.
        record.reactionMotionLoadFinished = false;
        var master = ZunaDataManager.GetMaster();
        var loaders = new List<AssetLoader?>();
        foreach (var id in record.reactionMotionIds.ToList())
        {
            loaders.Add(_AddMotionCache(ZunaResourceDefine.Motion.GetMypageMotion(id)));
            foreach (var voice in master.GetMypageReactionMotionVoiceIds(id, record.chara.characterId) ?? [])
                loaders.Add(_AddVoiceCache(voice));
        }
        // The loads are already running side by side, so waiting for them in turn takes about as
        // long as the slowest one. Null stands for a name that needed no new load.
        foreach (var loader in loaders)
        {
            while (loader != null && loader.IsLoading)
                yield return null;
        }
        // Raised even if a load failed; a reaction whose motion is missing is then ended at once
        // by _PlayCharacterMotion.
        record.reactionMotionLoadFinished = true;
    }

    /// <summary>The motion names that some favourite (or the mascot) may still play.</summary>
    public HashSet<string> MotionNamesToKeep()
    {
        var keep = new HashSet<string>();
        foreach (var record in _charaModelParams)
        {
            if (isVR)
            {
                // In VR only the VR idle and VR reactions are kept, so the room's own motions
                // count as unnecessary then.
                if (!string.IsNullOrEmpty(record.vrIdleMotionName))
                    keep.Add(record.vrIdleMotionName);
                keep.UnionWith(record.vrReactionMotionIds.Select(ZunaResourceDefine.Motion.GetMypageMotion));
                continue;
            }
            keep.Add(record.idleMotionName);
            keep.UnionWith(record.reactionMotionIds.Select(ZunaResourceDefine.Motion.GetMypageMotion));
            if (record.loginMotion is { resourceId.Length: > 0 } login)
                keep.Add(login.resourceId);
        }
        if (!isVR)
            keep.Add(_zunaMotionName);
        return keep;
    }

    void _RemoveUnnecessaryMotionCache()
    {
        var keep = MotionNamesToKeep();
        // The names are copied to a list first, since entries are removed from the dictionary
        // inside the loop.
        foreach (var name in _motionList.Keys.Where(name => !keep.Contains(name)).ToList())
        {
            Life.Destroy(_motionList[name].motionLoader);
            _motionList.Remove(name);
        }
    }

    void _ClearVoiceCache()
    {
        // The loaders are destroyed while the entries still refer to them; after the clear, a
        // voice asked for again is loaded anew.
        foreach (var voice in _voiceList.Values)
            Life.Destroy(voice.loader);
        _voiceList.Clear();
    }

    internal void ClearMotionCache()
    {
        foreach (var motion in _motionList.Values)
            Life.Destroy(motion.motionLoader);
        _motionList.Clear();
    }

    /// <summary>Plays a cached motion; the callback runs after the wait only if no other motion has started on the model meanwhile.</summary>
    IEnumerator _PlayMotion(string? motionName, int modelIndex, float transitionDuration, Action? callback, float callBackWaitTime)
    {
        // Ends without running the callback, which is why _PlayCharacterMotion asks CanPlay
        // beforehand.
        if (motionName == null || modelIndex == -1 || _motionList.GetValueOrDefault(motionName)?.motion is not { } motion)
            yield break;
        var record = _GetModelParamByModelIndex(modelIndex);
        if (record is { isLoadingModel: true } || Model(modelIndex) is not { } model)
            yield break;
        model.PlayMotion(motion, transitionDuration);
        bool zuna = modelIndex == _zunaModelIndex;
        // Each start on a favourite raises her number, an idle without callback included. If a
        // greeting started as 4 and a touch made it 5, the greeting's callback finds 5 and stays
        // silent. The mascot's number is only read here, not raised.
        int number = zuna ? _zunaMotionIndex : record != null ? ++record.currentMotionIndex : 0;
        if (callback == null)
            yield break;
        // A given wait above 0 wins; otherwise it is the clip's length less 0.1 seconds, so 2.5
        // gives 2.4. Max keeps a clip shorter than that from giving a negative wait.
        yield return Wait.Seconds(Math.Max(0, callBackWaitTime > 0 ? callBackWaitTime : motion.length - 0.1f));
        int now = zuna ? _zunaMotionIndex : record?.currentMotionIndex ?? 0;
        if (IsEnabled && now == number)
            callback();
    }

    /// <summary>Plays a motion of a kind and returns to the idle after it; a looping one with a line waits for the line and a second.</summary>
    void _PlayCharacterMotion(string? motionName, int modelIndex, MotionType type, Action? motionEndProcess)
    {
        if (motionName == null)
            return;
        var (start, end, look) = Timing(type);
        // Drops the look of the motion before, so that only kinds whose Timing asks for it turn
        // her to the camera.
        _ResetCenterCameraLook();
        if (look)
            _SetCenterCameraLook();
        float wait = 0;
        bool center = modelIndex == _centerModelIndex;
        if (center)
        {
            // A looping motion has no end of its own to wait for, so the line's length sets it.
            // Callers must start the voice first, because _currentVoice is read here. A wait left
            // at 0 makes _PlayMotion use the clip's length.
            if (_currentVoice != null && _motionList.GetValueOrDefault(motionName)?.motion is { isLoop: true })
                wait = _currentVoice.Length + VOICE_WAIT_TIME;
            _currentMotionType = type;
        }
        var record = _GetModelParamByModelIndex(modelIndex);
        record?.motionType = type;
        void End()
        {
            // Only the centre's own motion ends her kind: a favourite behind her must not end her greeting or her scene.
            if (center)
                _currentMotionType = MotionType.NONE;
            record?.motionType = MotionType.NONE;
            _ResetCenterCameraLook();
            // The VR kinds return to the VR idle, the others to the room's idle. The mascot has no
            // record here and gets null, which _PlayMotion ignores.
            string? idle = type is MotionType.VR or MotionType.VR_BACK ? record?.vrIdleMotionName : record?.idleMotionName;
            Track(_PlayMotion(idle, modelIndex, end, null, 0));
            // Comes last, after the kind is cleared and the idle requested, so that a motion
            // started by the callback is not overwritten by either.
            motionEndProcess?.Invoke();
        }
        // A motion that cannot play (its asset did not load, her model is gone) is over at once: otherwise her kind would stay
        // that motion's and what waits for its end, the room's swipes after her greeting, would wait for the rest of the visit.
        if (!CanPlay(motionName, modelIndex))
        {
            End();
            return;
        }
        // The end is handed on as callback, so a motion that another one interrupts does not run
        // it; the newer motion's end clears the kind instead.
        Track(_PlayMotion(motionName, modelIndex, start, End, wait));
    }

    /// <summary>Whether <see cref="_PlayMotion"/> would start this motion on the model now.</summary>
    bool CanPlay(string motionName, int modelIndex) =>
        modelIndex != -1 && _motionList.GetValueOrDefault(motionName)?.motion != null
        && _GetModelParamByModelIndex(modelIndex) is not { isLoadingModel: true } && Model(modelIndex) != null;

    void _SetCenterCameraLook()
    {
        if (GameCameraController.HasInstance)
            GetCenterCharacterModel()?.SetLookTarget(GameCameraController.Instance.GetActiveCameraTransform(), 1);
    }

    void _ResetCenterCameraLook() => GetCenterCharacterModel()?.ResetLookTarget();

    /// <summary>The centre's greeting, once a visit; the others start with their idle.</summary>
    public void PlayCenterFirstMotion()
    {
        foreach (var record in _charaModelParams.Where(_IsCenter).ToList())
            _PlayFirstMotion(record);
    }

    void _PlayFirstMotion(CharacterModelParam record)
    {
        if (Model(record.modelIndex) is not { } model)
            return;
        // VR has no greeting. _finishedLoginMotion is left alone, so a greeting not yet given is
        // still due when the room's motions start.
        if (isVR)
        {
            record.motionType = MotionType.NONE;
            StartRoutine(_PlayMotion(record.vrIdleMotionName, record.modelIndex, 0, null, 0));
            return;
        }
        model.ResetJCharaScale();
        if (_IsCenter(record) && !_finishedLoginMotion)
            _PlayCharacterLoginMotion(record);
        else
            Track(_PlayMotion(record.idleMotionName, record.modelIndex, 0, null, 0));
    }

    void _PlayCharacterLoginMotion(CharacterModelParam record)
    {
        // Set before anything plays, so another call finds the greeting done even if it is cut
        // short or cannot play.
        _finishedLoginMotion = true;
        // Without a greeting she stands in her idle and the page goes on at once.
        if (record.loginMotion is not { } login)
        {
            Track(_PlayMotion(record.idleMotionName, record.modelIndex, 0, null, 0));
            onLoginMotionEnd?.Invoke();
            return;
        }
        // The voice starts before the motion, because a looping greeting takes its length from
        // _currentVoice.
        if (!string.IsNullOrEmpty(login.voiceId))
            _PlayCenterVoice(login.voiceId, Model(record.modelIndex), true);
        if (_loginSituation == MypageSituationType.TRANSITION)
        {
            // A transition greeting does not hold the page up: the end is reported before the
            // motion starts. A login greeting reports it through motionEndProcess, once the motion
            // is over.
            onLoginMotionEnd?.Invoke();
            _PlayCharacterMotion(login.resourceId, record.modelIndex, MotionType.TRANSITION, null);
        }
        else
            _PlayCharacterMotion(login.resourceId, record.modelIndex, MotionType.LOGIN, onLoginMotionEnd);
    }

    void _PlayCenterVoice(string voiceId, CharacterModelController? model, bool login)
    {
        // An id unknown to the master data clears _currentVoice, so that a looping motion does not
        // wait for the length of an earlier line.
        if (ZunaDataManager.GetMaster().GetVoiceInfo(voiceId) == null)
        {
            _currentVoice = null;
            return;
        }
        if (_voiceList.GetValueOrDefault(voiceId)?.clip is not { } clip)
            return;
        _currentVoice = clip;
        model?.PlayTalk(clip, -1);
        onVoicePlay?.Invoke(voiceId, clip.Length, login);
    }

    /// <summary>A released tap on a favourite: the centre counts her head, chest and other touches; the mascot is left alone.</summary>
    public void CharacterTouchAction(CharacterTouchData ctd)
    {
        if (ctd.modelIndex == _zunaModelIndex || _GetCharaParam(ctd.modelIndex) is not { } record)
            return;
        if (!_IsCenter(record))
        {
            // The favourites beside the centre have one kind of reaction and no counters.
            _PlayCharacterReactionMotion(ctd.modelIndex, MypageReactionType.TOUCH);
            return;
        }
        // The login greeting cannot be interrupted by a touch, while a transition greeting can.
        if (_currentMotionType == MotionType.LOGIN)
            return;
        const int hate = GameDefine.MYPAGE_REACTION_HATE_TOUCH_COUNT;
        switch (ctd.detail)
        {
            case CharacterModelDefine.BodyType.CHEST:
                // The counter is compared before it is raised: were the limit 3, the first three
                // touches would get the ordinary reaction and the fourth the many-touch one. It
                // rises only when the touch was accepted, so taps during loading do not count.
                // Head and other touches work alike with counters of their own.
                if (_PlayCharacterReactionMotion(ctd.modelIndex, _chestTouchCount >= hate ? MypageReactionType.CHEST_MANY_TOUCH : MypageReactionType.CHEST_TOUCH))
                    _chestTouchCount++;
                break;
            case CharacterModelDefine.BodyType.HEAD:
                if (_PlayCharacterReactionMotion(ctd.modelIndex, _headTouchCount >= hate ? MypageReactionType.HEAD_MANY_TOUCH : MypageReactionType.HEAD_TOUCH))
                    _headTouchCount++;
                break;
            default:
                if (_PlayCharacterReactionMotion(ctd.modelIndex, _otherTouchCount >= hate ? MypageReactionType.MANY_TOUCH : MypageReactionType.TOUCH))
                    _otherTouchCount++;
                break;
        }
    }

    bool _PlayCharacterReactionMotion(int modelIndex, MypageReactionType reactionType)
    {
        // False means that the touch was not accepted, because the model or the reactions are
        // still loading or the index has no record.
        if (_GetCharaParam(modelIndex) is not { } record || !record.reactionMotionLoadFinished || record.modelLoading)
            return false;
        bool center = _IsCenter(record);
        if (_GetRandomReactionMotion(modelIndex, reactionType) is { } row)
        {
            if (!string.IsNullOrEmpty(row.voiceId))
                _PlayCenterVoice(row.voiceId, Model(modelIndex), false);
            // The kind decides the blend times and the look in Timing. Of the kinds chosen here
            // only OTHER looks at the camera, which is why that one also gets a callback resetting
            // the model's look.
            var type = !center ? (isVR ? MotionType.VR_BACK : MotionType.HEAD)
                : isVR ? MotionType.VR
                : reactionType switch
                {
                    MypageReactionType.HEAD_TOUCH or MypageReactionType.HEAD_MANY_TOUCH => MotionType.HEAD,
                    MypageReactionType.CHEST_TOUCH or MypageReactionType.CHEST_MANY_TOUCH => MotionType.CHEST,
                    _ => MotionType.OTHER,
                };
            // Remembered so that ChooseReaction can leave it out at the next touch.
            record.beforeReactionMotion = row.mypageReactionMotionId;
            _PlayCharacterMotion(row.resourceId, modelIndex, type, type == MotionType.OTHER ? () => Model(modelIndex)?.ResetLookTarget() : null);
        }
        else if (center && _currentMotionType == MotionType.NONE)
        {
            // With no reaction to play, a centre at rest stops talking and blends into her idle
            // again. The null voice id tells listeners that no line is running. If she is in the
            // middle of a motion, nothing is disturbed.
            Model(modelIndex)?.StopTalk();
            Track(_PlayMotion(record.idleMotionName, modelIndex, GameDefine.MYPAGE_REACTION_OTHER_MOTION_TRANSITION_TIME, null, 0));
            onVoicePlay?.Invoke(null, 0, false);
        }
        // Also true when no reaction was found, so such a touch still raises the caller's counter.
        return true;
    }

    MypageReactionMotionInfo? _GetRandomReactionMotion(int modelIndex, MypageReactionType reactionType)
    {
        if (_GetCharaParam(modelIndex) is not { } record)
            return null;
        // The reactions belong to an idle, so VR and the room draw from different rows.
        string? idle = isVR ? record.vrIdleMotionId : record.idleMotionId;
        var rows = ZunaDataManager.GetMaster().GetMypageReactionMotionList(idle ?? "", reactionType, record.chara.characterId);
        return ChooseReaction(rows, record.beforeReactionMotion);
    }

    /// <summary>Every distinct reaction equally likely, whatever number of lines it has; the last one is left out while others remain.</summary>
    public static MypageReactionMotionInfo? ChooseReaction(List<MypageReactionMotionInfo>? rows, string? before)
    {
        if (rows is not { Count: > 0 })
            return null;
        // Draws an id first and one of its rows second. With three rows of A and one of B, both
        // ids have a chance of 1/2 and each row of A has 1/6. If A was played before, only B
        // remains; a lone id is repeated.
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
            // Starts the count afresh, so a remark comes a full interval after the last motion
            // ended, not after it began.
            _autoVoiceTime = 0;
            return;
        }
        _autoVoiceTime += GameTime.Delta;
        if (_autoVoiceTime < AUTO_VOICE_INTERVAL)
            return;
        _PlayCharacterAutoMotion();
        // Reset even when there was no remark to make, so the next attempt waits a full interval
        // instead of coming every frame.
        _autoVoiceTime = 0;
    }

    void _PlayCharacterAutoMotion()
    {
        if (_charaModelParams.Find(_IsCenter) is not { autoMotions.Count: > 0 } record)
            return;
        var motion = record.autoMotions[Rng.Shared.Range(0, record.autoMotions.Count)];
        // Started before the motion, as for a greeting, and reported to listeners with the same
        // login flag.
        if (!string.IsNullOrEmpty(motion.voiceId))
            _PlayCenterVoice(motion.voiceId, Model(record.modelIndex), true);
        // As OTHER, the remark blends in from the idle and turns her to the camera; its kind also
        // stops the idle count until it ends.
        _PlayCharacterMotion(motion.resourceId, record.modelIndex, MotionType.OTHER, null);
    }

    /// <summary>One of the mascot's reactions, once it is loaded, and then her idle again.</summary>
    internal void _PlayZunaReactionMotion() => StartRoutine(ZunaReaction());

    IEnumerator ZunaReaction()
    {
        int number = ZUNA_REACT_MOTION_NUMBERS[Rng.Shared.Range(0, ZUNA_REACT_MOTION_NUMBERS.Length)];
        string name = ZunaResourceDefine.Motion.GetMypageZunaReactMotion(number);
        var loader = _AddMotionCache(name);
        while (loader != null && loader.IsLoading)
            yield return null;
        // Blends half a second into the reaction and half a second back. If the load failed,
        // _PlayMotion does nothing and she simply stays in her idle.
        yield return StartRoutine(_PlayMotion(name, _zunaModelIndex, 0.5f, () => StartRoutine(_PlayMotion(_zunaMotionName, _zunaModelIndex, 0.5f, null, 0)), 0));
    }

    internal static string? _GetIdleMotionName(string characterId, MypagePlaceType placeType) =>
        ZunaDataManager.GetMaster().GetMypageIdleMotion(characterId, placeType, false)?.resourceId;

    internal IEnumerator _CreateVoiceCaches(List<CharacterModelParam> records)
    {
        var master = ZunaDataManager.GetMaster();
        var loaders = new List<AssetLoader?>();
        // Loads only the centre's lines; the ids come from _SetUpCharaMotions, which must have run
        // before.
        if (records.Find(_IsCenter) is { } center)
        {
            foreach (var id in center.reactionMotionIds)
                loaders.AddRange((master.GetMypageReactionMotionVoiceIds(id, center.chara.characterId) ?? []).Select(_AddVoiceCache));
            // A greeting without a voice, or no greeting, gives a null loader, which the wait
            // below skips.
            loaders.Add(_AddVoiceCache(center.loginMotion?.voiceId));
        }
        foreach (var loader in loaders)
        {
            while (loader != null && loader.IsLoading)
                yield return null;
        }
    }
}
