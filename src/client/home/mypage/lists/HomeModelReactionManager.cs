using GameEnum;
using Halden;
using Home.Mypage;
using Network;

namespace Home;

/// <summary>
/// Gives a home display's character the my page's answers to a touch: a reaction motion with its line, different for the head, the
/// chest and any other part, and from the sixth head or chest reaction on the "many touches" one. The character goes back to her idle
/// by a timer, unless another motion has started meanwhile or this component was switched off.
/// </summary>
public sealed class HomeModelReactionManager : ComponentExtend
{
    public enum MotionType { NONE = 0, HEAD = 1, CHEST = 2, OTHER = 3 }

    CharacterMotionList? _motionList;
    CharacterModelParam? _charaModelParam;
    int _headTouchCount, _chestTouchCount;
    MotionType _currentMotionType;

    /// <summary>The host's conditions: a reaction plays only while every one of them holds.</summary>
    public Func<bool>? ReactionCondition;

    public MotionType currentMotionType => _currentMotionType;

    public (int Head, int Chest) touchCounts => (_headTouchCount, _chestTouchCount);

    CharacterModelController? Model => _charaModelParam == null ? null : CharacterManager.Instance.GetCharacterModel(_charaModelParam.modelIndex);

    /// <summary>Sets the character up on a model of the pool and ends once her idle and reaction motions are loaded.</summary>
    public IEnumerator Initialize(string characterId, int modelIndex)
    {
        var master = ZunaDataManager.GetMaster();
        _charaModelParam = new CharacterModelParam(new CharacterParam(characterId)) { modelIndex = modelIndex };
        _charaModelParam.idleMotionId = master.GetMypageIdleMotion(characterId, MypagePlaceType.CAMERA_FRONT, false)?.mypageIdleMotionId;
        _charaModelParam.reactionMotionIds = master.GetMypageReactionMotionIds(_charaModelParam.idleMotionId) ?? [];
        _headTouchCount = _chestTouchCount = 0;
        _motionList = Owner.GetOrAdd<CharacterMotionList>();
        yield return _CreateMotionCache();
    }

    IEnumerator _CreateMotionCache()
    {
        foreach (string name in _GetMotionIdList())
            _motionList!.AddCache(name, null);
        while (_motionList is { isLoading: true })
            yield return null;
    }

    List<string> _GetMotionIdList()
    {
        if (_charaModelParam?.idleMotionId == null)
            return [];
        return [_charaModelParam.idleMotionName, .. _charaModelParam.reactionMotionIds.Select(ZunaResourceDefine.Motion.GetMypageMotion)];
    }

    public bool CheckCondition() =>
        ReactionCondition == null || ReactionCondition.GetInvocationList().Cast<Func<bool>>().All(condition => condition());

    /// <summary>A touch from <see cref="HomeModelTouchManager"/>; a touch of another part waits while the head or the chest answers.</summary>
    public void CharacterTouchAction(CharacterTouchData touch)
    {
        if (!CheckCondition() || _charaModelParam == null || touch.modelIndex != _charaModelParam.modelIndex)
            return;
        switch (touch.detail)
        {
            case CharacterModelDefine.BodyType.CHEST:
                if (PlayCharacterReaction(_chestTouchCount >= GameDefine.MYPAGE_REACTION_HATE_TOUCH_COUNT ? MypageReactionType.CHEST_MANY_TOUCH : MypageReactionType.CHEST_TOUCH))
                    _chestTouchCount++;
                break;
            case CharacterModelDefine.BodyType.HEAD:
                if (PlayCharacterReaction(_headTouchCount >= GameDefine.MYPAGE_REACTION_HATE_TOUCH_COUNT ? MypageReactionType.HEAD_MANY_TOUCH : MypageReactionType.HEAD_TOUCH))
                    _headTouchCount++;
                break;
            default:
                if (_currentMotionType is not (MotionType.HEAD or MotionType.CHEST))
                    PlayCharacterReaction(MypageReactionType.TOUCH);
                break;
        }
    }

    /// <summary>Starts a reaction of the type with its line; false when the character has none of that type.</summary>
    public bool PlayCharacterReaction(MypageReactionType reactionType)
    {
        if (_GetRandomReactionMotion(reactionType) is not { } reaction)
            return false;
        var type = MotionFromReaction(reactionType);
        if (string.IsNullOrEmpty(reaction.voiceId))
        {
            _PlayCharacterMotion(reaction.resourceId, type, 0);
            return true;
        }
        StartRoutine(_LoadVoice(reaction.voiceId, voice =>
        {
            if (voice?.clip == null)
            {
                _PlayCharacterMotion(reaction.resourceId, type, 0);
                return;
            }
            _PlayCharacterMotion(reaction.resourceId, type, voice.clip.Length);
            StartRoutine(PlayTalkAndDestroy(voice));
        }));
        return true;
    }

    public static MotionType MotionFromReaction(MypageReactionType reactionType) => reactionType switch
    {
        MypageReactionType.HEAD_TOUCH or MypageReactionType.HEAD_MANY_TOUCH => MotionType.HEAD,
        MypageReactionType.CHEST_TOUCH or MypageReactionType.CHEST_MANY_TOUCH => MotionType.CHEST,
        _ => MotionType.OTHER,
    };

    MypageReactionMotionInfo? _GetRandomReactionMotion(MypageReactionType reactionType) =>
        _charaModelParam?.idleMotionId is not { } idle
            ? null
            : MypageModelManager.ChooseReaction(
                ZunaDataManager.GetMaster().GetMypageReactionMotionList(idle, reactionType, _charaModelParam.chara.characterId), null);

    void _PlayCharacterMotion(string? motionName, MotionType type, float voiceLength)
    {
        if (string.IsNullOrEmpty(motionName))
            return;
        float endTransition = GameDefine.MYPAGE_REACTION_MOTION_END_TRANSITION_TIME, startTransition = 0, wait = 0;
        if (type == MotionType.OTHER)
        {
            startTransition = endTransition = GameDefine.MYPAGE_REACTION_OTHER_MOTION_TRANSITION_TIME;
            wait = GameDefine.MYPAGE_REACTION_VOICE_WAIT_TIME + voiceLength;
        }
        _currentMotionType = type;
        StartRoutine(_PlayMotion(motionName, startTransition, () =>
        {
            _currentMotionType = MotionType.NONE;
            if (Model is not { } model)
                return;
            StartRoutine(_PlayMotion(_charaModelParam!.idleMotionName, endTransition, null, 0));
            if (type == MotionType.OTHER)
                model.ResetLookTarget();
        }, wait));
    }

    IEnumerator _PlayMotion(string? motionName, float transitionDuration, Action? followUp, float followUpWait)
    {
        if (string.IsNullOrEmpty(motionName) || _motionList?.GetMotion(motionName) is not { } motion || Model is not { } model)
            yield break;
        model.PlayMotion(motion, transitionDuration);
        var param = _charaModelParam!;
        int number = ++param.currentMotionIndex;
        if (followUp == null)
            yield break;
        yield return Wait.Seconds(followUpWait > 0 ? followUpWait : motion.length - 0.1f);
        // A reset meanwhile (the display was left, and its model went with it) ends the reaction where it stood.
        if (IsEnabled && param == _charaModelParam && param.currentMotionIndex == number)
            followUp();
    }

    IEnumerator _LoadVoice(string voiceId, Action<MypageVoiceInfo?> callback)
    {
        var loader = Owner.Add<AssetLoader>();
        SoundClip? clip = null;
        loader.LoadMainAsset<SoundClip>(ZunaResourceDefine.Voice.GetAssetName(voiceId), (_, asset) => clip = asset);
        while (loader.IsLoading)
            yield return null;
        if (clip == null)
        {
            Life.Destroy(loader);
            callback(null);
            yield break;
        }
        callback(new MypageVoiceInfo(clip, loader));
    }

    /// <summary>Speaks the line on the model with lip sync and lets the clip go when it has played out, or at once without the model.</summary>
    public IEnumerator PlayTalkAndDestroy(MypageVoiceInfo voice)
    {
        if (Model is not { } model || voice.clip == null)
        {
            Life.Destroy(voice.loader);
            yield break;
        }
        model.PlayTalk(voice.clip, -1);
        yield return Wait.Seconds(voice.clip.Length);
        Life.Destroy(voice.loader);
    }

    /// <summary>
    /// Lets every loaded motion go and forgets the model, which leaves with the display; a later <see cref="Initialize"/> sets both
    /// up anew. A reaction still playing then does not go back to idle on a model that is no longer there.
    /// </summary>
    public void Reset()
    {
        if (_motionList != null)
            Life.Destroy(_motionList);
        _motionList = null;
        _charaModelParam = null;
        _currentMotionType = MotionType.NONE;
    }

    protected override void OnDestroyed() => Reset();
}
