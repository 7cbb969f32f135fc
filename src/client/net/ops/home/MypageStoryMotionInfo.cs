using Zuna.Api;

namespace Network;

/// <summary>A story that a character plays on the my page.</summary>
public sealed class MypageStoryMotionInfo(MypageStoryMotionMasterResponseData data)
{
    public MypageStoryMotionMasterResponseData data { get; } = data;
    public string characterId => data.character_id;
    public string storyDataId => data.story_data_id;
}

public sealed class MypageStoryMotionInfoList
{
    public List<MypageStoryMotionInfo> list { get; } = [];

    public void Add(MypageStoryMotionInfo info) => list.Add(info);
}
