/*
 * Builds the view of one wave from its data, all in the constructor: big bosses first, then their
 * children, then the enemies, because each later group is handed the earlier ones. Bosses are
 * shared objects, so a phase step on one is seen at once by the children tied to it and by the
 * music lookup. The lists are fixed after construction, while hasBoss, bigBossBgm and
 * isEnemyAllDie are worked out anew at each read.
 */
namespace Game;

/// <summary>One wave of enemies: gives each enemy its character index and links it to the wave's big bosses.</summary>
public sealed class BattleWaveInfo
{
    readonly BattleWaveData _data;

    public BattleWaveInfo(BattleWaveData data)
    {
        _data = data;
        bigBossInfos = Utility.ConvertList<BattleBigBossData, BattleBigBossInfo>(data.bigBosses, boss => new(boss)).AsReadOnly();
        // The children are all tied to the first big boss, whatever other bosses the wave has.
        // Without a boss they get null, and reading a child's currentMode then logs an error and
        // gives null.
        var firstBoss = bigBossInfos.Count > 0 ? bigBossInfos[0] : null;
        bigBossChildren = Utility.ConvertList<BattleBigBossChildData, BattleBigBossChildInfo>(data.bigBossChildren, child => new(child, firstBoss))
            .AsReadOnly();
        enemies = Utility.ConvertList<BattleWaveEnemyData, BattleWaveEnemyInfo>(data.enemies, (i, enemy) =>
        {
            // Rewards, boss mark and index must be in the character's data before
            // BattleWaveEnemyInfo wraps that data in a BattleCharacterInfo. The index is the
            // enemy's place in the wave, offset by PLAYER_INDEX_DISTANCE.
            enemy.character.rewards = enemy.rewards;
            enemy.character.isBoss = enemy.isBoss;
            enemy.character.Setup(BattleDefine.PLAYER_INDEX_DISTANCE + i);
            return new BattleWaveEnemyInfo(enemy, bigBossInfos, bigBossChildren);
        }).AsReadOnly();
        enemyInfos = enemies.Select(enemy => enemy.character).ToList().AsReadOnly();
        foreach (var character in enemyInfos)
            character.SupplyBigBossInfo(bigBossInfos, bigBossChildren);
    }

    public IReadOnlyList<BattleWaveEnemyInfo> enemies { get; }
    public IReadOnlyList<BattleCharacterInfo> enemyInfos { get; }
    public IReadOnlyList<BattleBigBossInfo> bigBossInfos { get; }
    public IReadOnlyList<BattleBigBossChildInfo> bigBossChildren { get; }
    public BattleWaveAllyCoordinate? allyCoordinate => _data.allyCoordinate;

    /// <summary>Empty for the battle's normal music.</summary>
    public string? bgmId => _data.bgmId;
    public bool hasBgm => !string.IsNullOrEmpty(_data.bgmId);
    public bool hasBigBoss => bigBossInfos.Count > 0;
    /// <summary>
    /// With a null enemy list this is false even when the wave has a big boss.
    /// </summary>
    public bool hasBoss => _data.enemies != null && (hasBigBoss || enemies.Any(enemy => enemy.isBoss));

    /// <summary>The music of the first big boss whose current phase has some.</summary>
    public string? bigBossBgm => bigBossInfos.Select(boss => boss.currentMode?.bgm).FirstOrDefault(bgm => !string.IsNullOrEmpty(bgm));

    /// <summary>True also for a wave without enemies.</summary>
    public bool isEnemyAllDie => enemyInfos.All(enemy => enemy.isDie);

    /// <summary>
    /// Both arrays must exist and match the default ones in length; one entry too few or too many
    /// makes the whole coordinate count as absent.
    /// </summary>
    public bool hasAllyCoordinate => _data.allyCoordinate is { positions: { } positions, rotations: { } rotations }
        && positions.Length == BattleDefine.WAVE_ALLY_DEFAULT_POSITIONS.Count
        && rotations.Length == BattleDefine.WAVE_ALLY_DEFAULT_ROTATIONS.Count;
}

/// <summary>One enemy of a wave, with what it drops.</summary>
public sealed class BattleWaveEnemyInfo
{
    readonly BattleWaveEnemyData _data;

    public BattleWaveEnemyInfo(BattleWaveEnemyData data, IReadOnlyList<BattleBigBossInfo> bigBosses, IReadOnlyList<BattleBigBossChildInfo> children)
    {
        _data = data;
        character = new BattleCharacterInfo(data.character);
        character.SupplyBigBossInfo(bigBosses, children);
        rewards = Utility.ConvertList<BattleRewardData, BattleRewardInfo>(data.rewards, reward => new(reward));
    }

    public string enemyId => _data.enemyId;
    public BattleCharacterInfo character { get; }
    public List<BattleRewardInfo> rewards { get; }
    public bool isBoss => _data.isBoss || isBigBoss;
    public bool isBigBoss => character.isBigBoss;
}
