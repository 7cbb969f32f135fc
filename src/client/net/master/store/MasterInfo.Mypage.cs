/*
 * Answers lookups about home-room motions, voices, backgrounds, tickers, tips and music from
 * collections that the constructor has already filled. Several lookups test a row's conditions at
 * the moment of the call, so the same arguments can give another answer later although the stored
 * data stays the same. The random picks first narrow the rows to those that qualify and then draw
 * from what is left, giving null when nothing is.
 */
using GameEnum;

namespace Network;

// The home room, tips and music.
public sealed partial class MasterInfo
{
    public MypageIdleMotionInfo? GetMypageIdleMotion(string? characterId, MypagePlaceType placeType, bool vr) =>
        _mypageIdleMotions.Find(characterId)?.GetMotion(placeType, vr);

    public List<MypageReactionMotionInfo>? GetMypageReactionMotionList(
        string idleMotionId, MypageReactionType reactionType, string? characterId = null) =>
        _mypageReactionMotionLists.GetValueOrDefault(new MypageReactionMotionRelation(idleMotionId, reactionType))
            ?.FindAll(reaction => MypageConditions.Hold(reaction.conditions, characterId));

    public HashSet<string>? GetMypageReactionMotionIds(string? idleMotionId) => _mypageReactionMotionIds.Find(idleMotionId);

    /// <summary>
    /// The stored ids cover the voices of whichever characters share the reaction, so they are
    /// narrowed here through GetVoiceInfo. An id with no voice record is dropped too.
    /// </summary>
    public List<string>? GetMypageReactionMotionVoiceIds(string reactionMotionId, string characterId) =>
        _mypageReactionMotionVoiceIds.GetValueOrDefault(reactionMotionId)?.FindAll(id => GetVoiceInfo(id)?.characterId == characterId);

    public MypageLoginMotionList? GetMypageLoginMotionList(string characterId, MypageSituationType type) =>
        _mypageLoginMotionLists.GetValueOrDefault(new MypageLoginMotionRelation(characterId, type));

    public List<string>? GetMypageIdleVoiceInfoList(string? characterId, string? idleMotionId) =>
        _mypageIdleVoiceList.GetList(characterId, idleMotionId)
            ?.Where(voice => ZunaConditionUtility.CheckCondition(voice.conditions))
            .Select(voice => voice.voiceId)
            .Distinct()
            .ToList();

    /// <summary>
    /// Among rooms whose conditions hold, the highest sequence wins.
    /// </summary>
    public MypageBackgroundInfo? GetCurrentMypageBackgroundInfo() =>
        _mypageBackgroundList.Where(room => ZunaConditionUtility.CheckCondition(room.conditions)).MaxBy(room => room.sequence);

    public string? GetRandomSubCharacterMotion(string? subCharacterId)
    {
        if (string.IsNullOrEmpty(subCharacterId))
            return null;
        // FindAll makes a new list, so the removal and the shuffle below leave the stored one
        // untouched.
        var motions = _subCharacterMotionList.FindAll(motion =>
            motion.subCharacterId == subCharacterId && ZunaConditionUtility.CheckCondition(motion.conditions));
        // Default motions are a fallback: one special motion that qualifies is enough to remove
        // them from the draw.
        if (motions.Any(motion => !motion.isDefault))
            motions.RemoveAll(motion => motion.isDefault);
        if (motions.Count == 0)
            return null;
        Halden.Utility.Shuffle(motions);
        return ZunaResourceDefine.Motion.GetMypageMotion(motions[0].mypageSubCharacterMotionId);
    }

    public List<TickerInfo> GetTickerInfoList() => _tickerList.FindAll(line => ZunaConditionUtility.CheckCondition(line.conditions));

    public TipInfo? GetRandomTip(TipType? type = null)
    {
        // Kinds left with no qualifying tip are dropped first, or the draw could land on an empty
        // kind and give null while another still had tips.
        var kinds = _tipList
            .Where(kind => type == null || kind.Key == type)
            .Select(kind => kind.Value.FindAll(tip => tip.CheckCondition()))
            .Where(tips => tips.Count > 0);
        // A kind is drawn first and a tip within it second, so a kind of 9 tips is no likelier
        // than a kind of 1.
        return AnyOf(AnyOf(kinds.ToList()) ?? []);
    }

    public List<VRKaraokeInfo> GetVRKaraokeList() => _vrKaraokes;

    public BGMInfo? GetBGMInfo(string? bgmId) => _bgm.Find(track => track.bgmId == bgmId);

    public List<BGMInfo> GetBGMInfoList() => [.. _bgm];

    static T? AnyOf<T>(List<T> choices) where T : class => choices.Count == 0 ? null : choices[Rng.Shared.Range(0, choices.Count)];
}
