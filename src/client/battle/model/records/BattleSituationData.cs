using GameEnum;

namespace Game;

/// <summary>What kind of battle this is, and its limits.</summary>
public sealed class BattleSituationData
{
    public BattleType battleType;

    /// <summary>Whether the player is shown the number of turns.</summary>
    public bool isTurnCountBattle;

    /// <summary>0 for no limit.</summary>
    public int turnLimit;
    public string? title;
    public string? subTitle;

    /// <summary>0 for no limit, -1 for no continue at all.</summary>
    public int continueLimit;
    public bool canAutoMode;

    /// <summary>Given back when the player gives up, like the key items.</summary>
    public int returnStamina;
    public int returnKeyItem;
    public string? overrideBgm;
}

/// <summary>The stage model, its placement, and the placement of the motions in it.</summary>
public sealed class BattleBackgroundData
{
    public string backgroundResourceId = "";
    public float centerPositionX;
    public float centerPositionY;
    public float centerPositionZ;
    public float angleX;
    public float angleY;
    public float angleZ;
    public float motionPositionX;
    public float motionPositionY;
    public float motionPositionZ;
    public float motionAngleX;
    public float motionAngleY;
    public float motionAngleZ;
}

/// <summary>One thing that an enemy drops.</summary>
public sealed class BattleRewardData : IParameterizedClonable<BattleRewardData>
{
    public string? rewardId;
    public GiftOpenedType type;
    public int quantity;

    /// <summary>The box that it falls in, a <see cref="TreasureBoxType"/>.</summary>
    public int rarity;

    public BattleRewardData Clone() => (BattleRewardData)MemberwiseClone();
}
