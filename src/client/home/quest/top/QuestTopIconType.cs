namespace Home.Quest;

/// <summary>The kinds of quest content, one icon each on the quest map.</summary>
public enum QuestTopIconType
{
    MAIN = 0,
    DAILY = 1,
    EVENT = 2,
    ENDCONTENT = 3,
    TOWER = 4,
}
