/*
 * Moves the running state to its next wave, or restores the saved one, and rebuilds the views over
 * it. InitializeWave settles the wave counter and the list of character records in _data, then
 * calls UpdateCharacterInfo, which builds the big boss views first and the character views after
 * them, since each character is handed the boss views.
 */
using GameEnum;

namespace Game;

// Putting each wave's characters on the field.
public sealed partial class BattleExecuteInfo
{
    /// <summary>Puts the next wave on the field; the first call after a resume puts back the saved one as it was.</summary>
    public void InitializeWave()
    {
        if (_data.currentWave is { } current)
        {
            // A saved wave without a view over it means that this is the first call after a
            // resume. Returning here skips the increment and the resets below, so wave, turn and
            // state stay as saved.
            if (waveInfo == null)
            {
                waveInfo = new BattleCurrentWaveInfo(current, _fixedData.waves.Count);
                UpdateCharacterInfo(current.currentWave, true);
                return;
            }
            current.currentWave++;
        }
        else
        {
            _data.currentWave = current = new BattleCurrentWaveData { waveState = BattleState.START };
            waveInfo = new BattleCurrentWaveInfo(current, _fixedData.waves.Count);
        }
        current.waveState = BattleState.START;
        current.turnInWave = 0;
        var waveIndex = current.currentWave;
        // The first wave starts from a new list, so adding enemies does not grow the set-up's own.
        // Later waves keep the records with an index from -9 to 9 and drop the rest: 9 stays, 10
        // goes.
        if (waveIndex == 0)
            _data.characters = [.. _fixedData.characters];
        else
            (_data.characters ??= []).RemoveAll(character => character.index is < -9 or > 9);
        if (waveIndex < _fixedData.waves.Count)
        {
            _data.characters!.AddRange(_fixedData.waves[waveIndex].enemies.Select(enemy => enemy.character));
        }
        else
        {
            EngineLog.Error($"_data.currentWave.currentWave({waveIndex}) < _fixedData.waves.Count({_fixedData.waves.Count})");
            ZunaErrorUtility.ReturnToTitleScene(null);
            ZunaDataManager.ClearBattleResumeData();
        }
        UpdateCharacterInfo(waveIndex, false);
    }

    /// <summary>Builds the views of the field for a wave; a new wave also rolls every speed afresh from its base.</summary>
    public void UpdateCharacterInfo(int waveCount, bool isResume)
    {
        if (_data.characters == null)
        {
            EngineLog.Error("Data not found!");
            return;
        }
        // With no wave at this index, the null checks below keep the previous big bosses and add
        // no enemy bases.
        var wave = _fixedData.waves.GetSafe(waveCount);
        if (!isResume && wave != null)
        {
            _data.bigBosses = wave.bigBosses;
            _data.bigBossChildren = wave.bigBossChildren;
        }
        BuildBigBossViews();
        if (isResume)
        {
            // A resume keeps the saved speeds and makes no speed draw.
            waveCharacters = Utility.ConvertList<BattleCharacterData, BattleCharacterInfo>(_data.characters, CreateCharacter).AsReadOnly();
            return;
        }
        Dictionary<int, BattleCharacterBaseData> bases = [];
        foreach (var snapshot in _fixedData.characterBases.OfType<BattleCharacterBaseData>())
            bases[snapshot.characterIndex] = snapshot;
        // Written after the set-up's bases, so an enemy's snapshot wins when both have the same
        // index.
        foreach (var snapshot in (wave?.enemies ?? []).Select(enemy => enemy.characterBase).OfType<BattleCharacterBaseData>())
            bases[snapshot.characterIndex] = snapshot;
        // The upper bound of the integer Range is excluded, hence the + 1 below: a range of 5
        // draws from -5 to 5, and the tutorial's 0 draws only 0.
        var range = _fixedData.situation.battleType == BattleType.TUTORIAL ? 0 : BattleDefine.BattleParameter.SPEED_RANDOM_RANGE;
        waveCharacters = Utility.ConvertList<BattleCharacterData, BattleCharacterInfo>(_data.characters, character =>
        {
            // The roll starts from the snapshot, not from the current speed, so rolls do not pile
            // up from wave to wave. A character without a snapshot keeps its speed and uses no
            // draw.
            if (bases.TryGetValue(character.index, out var snapshot))
                character.mainParameter.speed = snapshot.mainParameter.speed + BattleRandom.Range(-range, range + 1);
            return CreateCharacter(character);
        }).AsReadOnly();
    }

    void BuildBigBossViews()
    {
        bigBosses = Utility.ConvertList<BattleBigBossData, BattleBigBossInfo>(_data.bigBosses, boss => new(boss)).AsReadOnly();
        // The first boss is given to every child as its boss, or null when the wave has none.
        var firstBoss = bigBosses.Count > 0 ? bigBosses[0] : null;
        bigBossChildren = Utility.ConvertList<BattleBigBossChildData, BattleBigBossChildInfo>(_data.bigBossChildren, child => new(child, firstBoss))
            .AsReadOnly();
    }

    BattleCharacterInfo CreateCharacter(BattleCharacterData data)
    {
        var character = new BattleCharacterInfo(data);
        character.SupplyBigBossInfo(bigBosses, bigBossChildren);
        return character;
    }
}
