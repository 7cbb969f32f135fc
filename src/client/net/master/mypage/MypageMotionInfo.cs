/*
 * Wraps the master-data rows of the home room: idle motions, touch reactions, mascot motions and
 * backgrounds. Each wrapper keeps its row and reads ids and conditions through it at each access.
 * MypageReactionMotionRelation joins an idle motion's id to a reaction type, two values that a
 * reaction row carries, so that reactions can be looked up by the pair.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>What a character does at one place of the home room. Two are equal when they are for the same place and view.</summary>
public sealed class MypageIdleMotionInfo(MypageIdleMotionMasterResponseData data)
{
    public MypageIdleMotionMasterResponseData data { get; } = data;
    /// <summary>
    /// Copied once at construction, so edits to this list do not reach the row's array; null stays
    /// null.
    /// </summary>
    public List<string>? gadget { get; } = data.gadget?.ToList();
    public string mypageIdleMotionId => data.mypage_idle_motion_id;
    public string characterId => data.character_id;
    public MypagePlaceType placeType => data.place_type;
    public bool vr => data.vr;
    public ConditionDto? conditions => data.conditions;

    /// <summary>
    /// An id that already starts with the motion prefix is used as it stands, and GetMypageMotion
    /// turns the others into a resource name.
    /// </summary>
    public string resourceId => mypageIdleMotionId.StartsWith(ZunaResourceDefine.Motion.MYPAGE_MOTION, StringComparison.Ordinal)
        ? mypageIdleMotionId
        : ZunaResourceDefine.Motion.GetMypageMotion(mypageIdleMotionId);

    /// <summary>
    /// Motion and character ids are left out, so a set filled with several characters' motions
    /// would keep just one for each place and view.
    /// </summary>
    public override bool Equals(object? obj) => obj is MypageIdleMotionInfo other && other.placeType == placeType && other.vr == vr;

    /// <summary>
    /// Must combine the same fields as Equals, or equal motions would land in different buckets.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(placeType, vr);
}

/// <summary>A character's answer to a touch.</summary>
public sealed class MypageReactionMotionInfo(MypageReactionMotionMasterResponseData data)
{
    public MypageReactionMotionMasterResponseData data { get; } = data;
    public string mypageIdleMotionId => data.mypage_idle_motion_id;
    public string mypageReactionMotionId => data.mypage_reaction_motion_id;
    public MypageReactionType reactionType => data.reaction_type;
    public string voiceId => data.voice_id;
    public ConditionDto? conditions => data.conditions;
    public string resourceId => ZunaResourceDefine.Motion.GetMypageMotion(mypageReactionMotionId);
}

/// <summary>The key under which reactions are filed.</summary>
public readonly record struct MypageReactionMotionRelation(string idleMotionId, MypageReactionType reactionType)
    : IEqualityComparer<MypageReactionMotionRelation>
{
    public override int GetHashCode() => MotionHash.Of(idleMotionId) ^ reactionType.GetHashCode();

    /// <summary>
    /// Uses only its arguments, so any instance, even a default one, can serve as a dictionary's
    /// comparer.
    /// </summary>
    public bool Equals(MypageReactionMotionRelation x, MypageReactionMotionRelation y) => x.Equals(y);

    public int GetHashCode(MypageReactionMotionRelation obj) => obj.GetHashCode();
}

/// <summary>A motion of the mascot.</summary>
public sealed class MypageSubCharacterMotionInfo(MypageSubCharacterMotionMasterResponseData data)
{
    public MypageSubCharacterMotionMasterResponseData data { get; } = data;
    public string mypageSubCharacterMotionId => data.mypage_sub_character_motion_id;
    public string subCharacterId => data.sub_character_id;
    public bool isDefault => data.is_default;
    public ConditionDto? conditions => data.conditions;
}

/// <summary>A home room and its music.</summary>
public sealed class MypageBackgroundInfo(MypageBackgroundMasterResponseData data)
{
    public MypageBackgroundMasterResponseData data { get; } = data;
    public string mypageBackgroundId => data.mypage_background_id;
    public int sequence => data.sequence;
    public string resourceId => data.resource_id;
    public string bgm => data.bgm;
    public ConditionDto? conditions => data.conditions;
}
