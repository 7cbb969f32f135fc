using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A character's greeting. Two are equal when they differ at most in their conditions.</summary>
public sealed class MypageLoginMotionInfo(MypageLoginMotionMasterResponseData data) : IEqualityComparer<MypageLoginMotionInfo>
{
    public MypageLoginMotionMasterResponseData data { get; } = data;
    public string characterId => data.character_id;
    public string mypageLoginMotionId => data.mypage_login_motion_id;
    public string voiceId => data.voice_id;
    public MypageSituationType situationType => data.situation_type;
    public ConditionDto? conditions => data.conditions;
    public string resourceId => ZunaResourceDefine.Motion.GetMypageMotion(mypageLoginMotionId);

    (string, string, string, MypageSituationType) Identity => (characterId, mypageLoginMotionId, voiceId, situationType);

    public override bool Equals(object? obj) => obj is MypageLoginMotionInfo other && other.Identity == Identity;

    public override int GetHashCode() =>
        MotionHash.Of(characterId) ^ MotionHash.Of(mypageLoginMotionId) ^ MotionHash.Of(voiceId) ^ ((int)situationType).GetHashCode();

    public bool Equals(MypageLoginMotionInfo? x, MypageLoginMotionInfo? y) => x?.Equals(y) ?? y == null;

    public int GetHashCode(MypageLoginMotionInfo obj) => obj.GetHashCode();
}

/// <summary>The key under which greetings are filed.</summary>
public readonly record struct MypageLoginMotionRelation(string characterId, MypageSituationType situationType)
    : IEqualityComparer<MypageLoginMotionRelation>
{
    public override int GetHashCode() => MotionHash.Of(characterId) ^ situationType.GetHashCode();

    public bool Equals(MypageLoginMotionRelation x, MypageLoginMotionRelation y) => x.Equals(y);

    public int GetHashCode(MypageLoginMotionRelation obj) => obj.GetHashCode();
}

/// <summary>The conditions of the home room's motions: what a character wears counts only when a character is named.</summary>
static class MypageConditions
{
    public static bool Hold(ConditionDto? conditions, string? characterId) =>
        string.IsNullOrEmpty(characterId)
            ? ZunaConditionUtility.CheckCondition(conditions)
            : ZunaConditionUtility.CheckCondition(conditions, characterId);
}

/// <summary>The hash of a text of the home room's keys: 0 for none.</summary>
static class MotionHash
{
    public static int Of(string? text) => text == null ? 0 : text.GetHashCode(StringComparison.Ordinal);
}

/// <summary>The greetings of one character on one occasion, without repeats.</summary>
public sealed class MypageLoginMotionList(MypageLoginMotionInfo first)
{
    public List<MypageLoginMotionInfo> list { get; } = [first];

    public void AddElement(MypageLoginMotionInfo info)
    {
        if (!list.Contains(info))
            list.Add(info);
    }

    /// <summary>The greetings whose conditions hold; with a character, also those on what she wears.</summary>
    public List<MypageLoginMotionInfo> GetActiveMotionList(string? characterId = null) =>
        list.FindAll(motion => MypageConditions.Hold(motion.conditions, characterId));
}
