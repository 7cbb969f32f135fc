/*
 * Builds one wave of a battle by sorting its enemies into big bosses, mob chains and ordinary
 * enemies, then giving each a place. CreateWaveData drives the steps, and their order matters:
 * bosses first, then the chains, which are made only if a boss exists, then the enemies, which
 * look up their group. The link between them is the character index, the enemy's position in the
 * list plus ENEMY_INDEX_OFFSET, stored in each mode as statusIndex. An enemy's BigBoss data
 * decides its kind: phase above 0 is a boss phase, below 1 a mob, and none an ordinary enemy.
 */
using Game;
using Zuna.Api;

namespace Network;

public static partial class QuestStartHelper
{
    /// <summary>A wave with its big bosses, their children and its enemies, who share a place when they play one boss or child.</summary>
    public static BattleWaveData CreateWaveData(WaveData wave)
    {
        var data = new BattleWaveData { bgmId = wave.bgm };
        data.bigBosses = CreateBigBossesData(wave);
        data.bigBossChildren = CreateBigBossChildrenData(wave, data.bigBosses);
        data.allyCoordinate = CreateBattleWaveAllyCoordinate(wave.CharacterPositions);
        // Kept apart because boss, child and character indexes are separate numberings, and boss 0
        // must not share a place with child 0.
        var bossPlaces = new Dictionary<int, int>();
        var childPlaces = new Dictionary<int, int>();
        var ownPlaces = new Dictionary<int, int>();
        for (int i = 0; i < wave.Enemies.Count; i++)
        {
            int characterIndex = i + ENEMY_INDEX_OFFSET;
            var (boss, mode) = FindBigBossDataByCharacterIndex(data.bigBosses, characterIndex);
            var (child, childMode) = FindBigBossChildDataByCharacterIndex(data.bigBossChildren, characterIndex);
            // The number of owners placed so far, which keeps places without gaps: two phases of
            // one boss followed by an ordinary enemy get 0, 0 and 1.
            int next = bossPlaces.Count + childPlaces.Count + ownPlaces.Count;
            int position = boss != null ? PlaceOf(bossPlaces, boss.bigBossIndex, next)
                : child != null ? PlaceOf(childPlaces, child.bigBossChildIndex, next)
                : PlaceOf(ownPlaces, characterIndex, next);
            data.enemies.Add(CreateEnemyData(wave.Enemies[i], characterIndex, position, boss, mode, child, childMode));
        }
        return data;
    }

    /// <summary>
    /// An owner seen before gets its old place back; next is used, and the owner recorded, only the
    /// first time.
    /// </summary>
    static int PlaceOf(Dictionary<int, int> places, int owner, int next)
    {
        if (!places.TryGetValue(owner, out int place))
            places[owner] = place = next;
        return place;
    }

    /// <summary>A phase number lower than the one before starts the next big boss; an equal or higher one continues it.</summary>
    public static List<BattleBigBossData> CreateBigBossesData(WaveData? wave)
    {
        var bosses = new List<BattleBigBossData>();
        if (wave == null)
            return bosses;
        BattleBigBossData? current = null;
        int lastPhase = 0;
        for (int i = 0; i < wave.Enemies.Count; i++)
        {
            // Mobs and ordinary enemies are passed over without touching lastPhase, so they may
            // stand between two phases of one boss.
            if (wave.Enemies[i].BigBoss is not { phase: > 0 } phase)
                continue;
            // Phases 1, 2, 1, 2 give two bosses with two modes each, since the second 1 is lower
            // than the 2 before it.
            if (phase.phase < lastPhase)
                current = null;
            if (current == null)
            {
                current = new BattleBigBossData { bigBossIndex = bosses.Count };
                bosses.Add(current);
            }
            // modeIndex is read before the mode is added, so it counts from 0. A down_turn above 0
            // makes a DOWN mode whose remaining turns start full.
            current.modeList.Add(new BattleBigBossModeData
            {
                modeIndex = current.modeList.Count,
                maxModeTurn = phase.down_turn,
                remainModeTurn = phase.down_turn,
                statusIndex = i + ENEMY_INDEX_OFFSET,
                mode = phase.down_turn > 0 ? BigBossMode.DOWN : BigBossMode.NORMAL,
                bgm = phase.bgm,
            });
            lastPhase = phase.phase;
        }
        return bosses;
    }

    /// <summary>Chains of mobs, one for each phase of the boss at most, in rising phase order.</summary>
    public static List<BattleBigBossChildData> CreateBigBossChildrenData(WaveData? wave, List<BattleBigBossData>? bigBosses)
    {
        var children = new List<BattleBigBossChildData>();
        // Without a boss there are no chains, and mobs then get places of their own like ordinary
        // enemies.
        if (wave == null || bigBosses is not { Count: > 0 })
            return children;
        for (int i = 0; i < wave.Enemies.Count; i++)
        {
            if (wave.Enemies[i].BigBoss is not { phase: < 1 } mob)
                continue;
            // The answer counts phases from 1 and the modes from 0, so mob_phase 1 becomes 0,
            // matching the modeIndex of the boss's first mode.
            int mobPhase = mob.mob_phase - 1;
            FindOrAppendBBChildData(children, mobPhase).modeList.Add(
                new BattleBigBossChildModeData { targetBigBossPhase = mobPhase, statusIndex = i + ENEMY_INDEX_OFFSET });
        }
        return children;
    }

    /// <summary>The first chain still waiting at an earlier phase, or a new one.</summary>
    public static BattleBigBossChildData FindOrAppendBBChildData(List<BattleBigBossChildData> children, int mobPhase)
    {
        // Mobs with target phases 0, 0, 1, 1 make two chains: the second 0 finds no chain at an
        // earlier phase and opens chain 1, then the first 1 joins chain 0 and the second joins
        // chain 1.
        var found = children.Find(child => child.modeList.Count == 0 || child.modeList[^1].targetBigBossPhase < mobPhase);
        if (found != null)
            return found;
        var added = new BattleBigBossChildData { bigBossChildIndex = children.Count };
        children.Add(added);
        return added;
    }

    /// <summary>
    /// An enemy is entered in at most one mode, so the first match is the only one. Both parts are
    /// null when the enemy belongs to no boss.
    /// </summary>
    public static (BattleBigBossData? Boss, BattleBigBossModeData? Mode) FindBigBossDataByCharacterIndex(
        List<BattleBigBossData>? bigBosses, int characterIndex)
    {
        foreach (var boss in bigBosses ?? [])
        {
            if (boss.modeList.Find(mode => mode.statusIndex == characterIndex) is { } mode)
                return (boss, mode);
        }
        return (null, null);
    }

    public static (BattleBigBossChildData? Child, BattleBigBossChildModeData? Mode) FindBigBossChildDataByCharacterIndex(
        List<BattleBigBossChildData>? children, int characterIndex)
    {
        foreach (var child in children ?? [])
        {
            if (child.modeList.Find(mode => mode.statusIndex == characterIndex) is { } mode)
                return (child, mode);
        }
        return (null, null);
    }

    /// <summary>Where the player's characters stand, by position index; none for an empty list.</summary>
    public static BattleWaveAllyCoordinate? CreateBattleWaveAllyCoordinate(IReadOnlyList<CharacterPositionData>? positions)
    {
        if (positions is not { Count: > 0 })
            return null;
        // The two arrays run parallel to the input; an entry without a position or an angle keeps
        // the array's default value there.
        var coordinate = new BattleWaveAllyCoordinate { positions = new Vector3[positions.Count], rotations = new Quaternion[positions.Count] };
        for (int i = 0; i < positions.Count; i++)
        {
            if (positions[i].Position is { } position)
                coordinate.positions[i] = new Vector3(position.x, position.y, position.z);
            if (positions[i].Angle is { } angle)
                coordinate.rotations[i] = Rotations.FromEuler(angle.x, angle.y, angle.z);
        }
        return coordinate;
    }
}
