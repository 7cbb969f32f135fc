using Game;

/// <summary>The idle spots of one wave: the allies' by formation slot, the enemies' by their number and slot.</summary>
public sealed class BattleWaveCharacterCoordinate
{
    bool _hasBigBoss;
    Vector3[] _allyPositions = [.. BattleDefine.WAVE_ALLY_DEFAULT_POSITIONS];
    Quaternion[] _allyRotations = [.. BattleDefine.WAVE_ALLY_DEFAULT_ROTATIONS];

    /// <summary>A wave's own ally coordinates replace the defaults, in a big-boss wave too.</summary>
    public void Initialize(BattleWaveInfo? waveInfo)
    {
        _hasBigBoss = waveInfo?.hasBigBoss ?? false;
        _allyPositions = [.. _hasBigBoss ? BattleDefine.WAVE_ALLY_DEFAULT_POSITIONS_BIGBOSS : BattleDefine.WAVE_ALLY_DEFAULT_POSITIONS];
        _allyRotations = [.. _hasBigBoss ? BattleDefine.WAVE_ALLY_DEFAULT_ROTATIONS_BIGBOSS : BattleDefine.WAVE_ALLY_DEFAULT_ROTATIONS];
        if (waveInfo is { hasAllyCoordinate: true, allyCoordinate: { positions: { } positions, rotations: { } rotations } })
        {
            _allyPositions = [.. positions];
            _allyRotations = [.. rotations];
        }
    }

    public Vector3 GetAllyPosition(int index) => index >= 0 && index < _allyPositions.Length ? _allyPositions[index] : Vector3.Zero;

    /// <summary>The all-zero quaternion outside the table, as a wave record may also hold.</summary>
    public Quaternion GetAllyRotation(int index) => index >= 0 && index < _allyRotations.Length ? _allyRotations[index] : default;

    public IReadOnlyList<Vector3> GetAllyPositions() => _allyPositions;

    public IReadOnlyList<Quaternion> GetAllyRotations() => _allyRotations;

    public IReadOnlyList<Vector3> GetEnemyPositions(int enemyCount)
    {
        var rows = _hasBigBoss ? BattleDefine.WAVE_ENEMY_DEFAULT_POSITIONS_BIGBOSS : BattleDefine.WAVE_ENEMY_DEFAULT_POSITIONS;
        return rows[Math.Clamp(enemyCount, 0, rows.Count - 1)];
    }

    /// <summary>A slot beyond the row takes its last spot.</summary>
    public Vector3 GetEnemyPosition(int index, int enemyCount, Vector3 offset)
    {
        var row = GetEnemyPositions(enemyCount);
        return (row.Count == 0 ? Vector3.Zero : row[Math.Clamp(index, 0, row.Count - 1)]) + offset;
    }
}
