using GameEnum;

namespace Game;

/// <summary>What kind of battle this is, and its limits.</summary>
public sealed class BattleSituationInfo(BattleSituationData data)
{
    public BattleType battleType => data.battleType;
    public bool isTurnCountBattle => data.isTurnCountBattle;
    public int turnLimit => data.turnLimit;
    public string? title => data.title;
    public string? subTitle => data.subTitle;
    public int continueLimit => data.continueLimit;
    public int returnStamina => data.returnStamina;
    public int returnKeyItem => data.returnKeyItem;
    public string? overrideBgm => data.overrideBgm;
    public bool hasTurnLimit => data.turnLimit > 0;

    /// <summary>True also for a battle without any continue.</summary>
    public bool hasContinueLimit => data.continueLimit != BattleDefine.ContinueLimit.FREE;
    public bool isNoContinueBattle => data.continueLimit == BattleDefine.ContinueLimit.NO_CONTINUE;

    /// <summary>Never in the tutorial.</summary>
    public bool canAutoMode => data.battleType != BattleType.TUTORIAL && data.canAutoMode;
    public bool useOverrideBgm => !string.IsNullOrEmpty(data.overrideBgm);
}

/// <summary>The stage model, its placement, and the placement of the characters' motions in it.</summary>
public sealed class BattleBackgroundInfo(BattleBackgroundData data)
{
    public string backgroundResourceId => data.backgroundResourceId;
    public float centerPositionX => data.centerPositionX;
    public float centerPositionY => data.centerPositionY;
    public float centerPositionZ => data.centerPositionZ;
    public float angleX => data.angleX;
    public float angleY => data.angleY;
    public float angleZ => data.angleZ;
    public float motionPositionX => data.motionPositionX;
    public float motionPositionY => data.motionPositionY;
    public float motionPositionZ => data.motionPositionZ;
    public float motionAngleX => data.motionAngleX;
    public float motionAngleY => data.motionAngleY;
    public float motionAngleZ => data.motionAngleZ;
    public Vector3 centerPosition => new(data.centerPositionX, data.centerPositionY, data.centerPositionZ);
    public Vector3 angles => new(data.angleX, data.angleY, data.angleZ);
    public Vector3 characterMotionPosition => new(data.motionPositionX, data.motionPositionY, data.motionPositionZ);
    public Vector3 characterMotionAngles => new(data.motionAngleX, data.motionAngleY, data.motionAngleZ);
}

/// <summary>One thing that an enemy drops.</summary>
public sealed class BattleRewardInfo(BattleRewardData data)
{
    public string? rewardId => data.rewardId;
    public GiftOpenedType type => data.type;
    public int quantity => data.quantity;
    public int rarity => data.rarity;

    /// <summary>Luna is the one kind of drop that comes in no treasure box.</summary>
    public bool IsLuna => data.type == GiftOpenedType.LUNA;
    public bool IsTreasure => !IsLuna;

    /// <summary>A copy for the list of what was found, which later changes to the enemy's record do not reach.</summary>
    public BattleRewardData CloneCoreData() => data.Clone();

    public override string ToString() =>
        $"[BattleRewardInfo: type={type}, quantity={quantity}, rarity={rarity}, IsLuna={IsLuna}, IsTreasure={IsTreasure}]";
}
