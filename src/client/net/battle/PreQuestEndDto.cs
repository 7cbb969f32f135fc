namespace Network;

/// <summary>The player's figures before a quest's end is sent, which the result compares with those after it.</summary>
public sealed class PreQuestEndDto
{
    public PreQuestEndDto(string stageId)
    {
        this.stageId = stageId;
        var user = ZunaDataManager.GetUser();
        luna = user.luna;
        stamina = user.maxLifeCount;
        follow = user.followLimit;
    }

    public string stageId { get; }
    public int luna { get; }
    public int stamina { get; }
    public int follow { get; }
}
