using GameEnum;

namespace Game;

/// <summary>The working view of a battle's running state: who is on the field, on which side, and alive.</summary>
public sealed partial class BattleExecuteInfo
{
    readonly BattleExecuteData _data;
    readonly BattleFixedData _fixedData;
    readonly List<BattleRewardInfo> _foundRewards;

    public BattleExecuteInfo(BattleExecuteData data, BattleFixedData fixedData)
    {
        _data = data;
        _fixedData = fixedData;
        recorder = new BattleRecorderInfo(data.recorder ??= new());
        apiCacheInfo = new BattleApiCacheInfo(data.apiCache ??= new());
        userPlayingInfo = new BattleUserPlayingInfo(data.userPlayingData ??= new());
        unstableAttachEffectsInfo = new BattleUnstableAttachEffectsInfo(data.unstableAttachEffectData ??= new());
        _foundRewards = Utility.ConvertList<BattleRewardData, BattleRewardInfo>(data.foundRewards ??= [], reward => new(reward));
    }

    public int dataHash => _data.dataHash;
    public BattleState battleState => _data.battleState;
    public int turnCount => _data.turnCount;
    public int currentWaveIndex => _data.currentWave?.currentWave ?? 0;
    public BattleRecorderInfo recorder { get; }
    public BattleApiCacheInfo apiCacheInfo { get; }
    public BattleUserPlayingInfo userPlayingInfo { get; }
    public BattleUnstableAttachEffectsInfo unstableAttachEffectsInfo { get; }

    /// <summary>Null until the first wave is put on the field.</summary>
    public BattleCurrentWaveInfo? waveInfo { get; private set; }

    /// <summary>Every character record of the field, the phases of big bosses that are not being fought included; null before the first wave.</summary>
    public IReadOnlyList<BattleCharacterInfo>? waveCharacters { get; private set; }
    public IReadOnlyList<BattleBigBossInfo> bigBosses { get; private set; } = [];
    public IReadOnlyList<BattleBigBossChildInfo> bigBossChildren { get; private set; } = [];
    public IReadOnlyList<BattleRewardInfo> foundRewards => _foundRewards;
    public bool hasBigBoss => bigBosses.Count > 0;

    /// <summary>
    /// The characters on the field, worked out at every read: the ordinary ones, then the current phase of each big boss and of
    /// each child. Null before the first wave.
    /// </summary>
    public IReadOnlyList<BattleCharacterInfo>? characters
    {
        get
        {
            if (waveCharacters is not { } all)
                return null;
            List<BattleCharacterInfo> onField = [.. all.Where(character => !character.isBigBoss && !character.isBigBossChild)];
            foreach (var boss in bigBosses)
            {
                if (boss.currentMode is { } mode)
                    onField.AddRange(all.Where(character => character.index == mode.statusIndex));
            }
            foreach (var child in bigBossChildren)
            {
                if (child.currentMode is { } mode)
                    onField.AddRange(all.Where(character => character.index == mode.statusIndex));
            }
            return onField.AsReadOnly();
        }
    }

    /// <inheritdoc cref="characters"/>
    public IReadOnlyList<BattleCharacterInfo>? _characters => characters;

    public void SetBattleState(BattleState state) => _data.battleState = state;

    public void CountUpTurn()
    {
        _data.turnCount++;
        waveInfo?.CountUpTurn();
    }

    /// <summary>Keeps a copy of what was dropped, which later changes to the enemy's record do not reach.</summary>
    public void DropReward(BattleRewardInfo? reward)
    {
        if (reward == null)
            return;
        var copy = reward.CloneCoreData();
        _data.foundRewards.Add(copy);
        _foundRewards.Add(new BattleRewardInfo(copy));
    }

    public void DropReward(IEnumerable<BattleRewardInfo>? rewards)
    {
        foreach (var reward in rewards ?? [])
            DropReward(reward);
    }

    public BattleCharacterInfo? GetCharacterInfo(int index)
    {
        var found = characters?.FirstOrDefault(character => character.index == index);
        if (found == null)
            EngineLog.Error("Invalid Character Index.");
        return found;
    }

    public List<BattleCharacterInfo> GetCharacter(Func<BattleCharacterInfo, bool>? matcher, bool fromWaveCharacters) =>
        Utility.Select(fromWaveCharacters ? waveCharacters : characters, matcher);

    public List<BattleCharacterInfo> GetAllyCharacter(int playerIndex) => GetCharacter(character => character.playerIndex == playerIndex, false);

    public List<BattleCharacterInfo> GetAllyCharacter(int playerIndex, Func<BattleCharacterInfo, bool>? selector) =>
        selector == null ? [] : GetCharacter(character => character.playerIndex == playerIndex && selector(character), false);

    public List<BattleCharacterInfo> GetEnemyCharacter(int playerIndex, bool fromWaveCharacters = false) =>
        GetCharacter(character => character.playerIndex != playerIndex, fromWaveCharacters);

    public List<BattleCharacterInfo> GetEnemyCharacter(int playerIndex, Func<BattleCharacterInfo, bool>? selector, bool fromWaveCharacters = false) =>
        selector == null ? [] : GetCharacter(character => character.playerIndex != playerIndex && selector(character), fromWaveCharacters);

    public bool HasAliveAlly(int playerIndex) => GetAllyCharacter(playerIndex).Any(character => !character.isDie);

    /// <summary>Counts every phase character of a big boss that still lives, also the ones not being fought.</summary>
    public bool HasAliveEnemy(int playerIndex) => GetEnemyCharacter(playerIndex, true).Any(character => !character.isDie);

    public bool IsDie(BattleCharacterInfo character) => character.isDie;

    public bool HasBoss() => characters?.Any(character => character.isBoss) ?? false;

    public BattleBigBossInfo? GetBigBossInfo(int bigBossIndex) => bigBosses.FirstOrDefault(boss => boss.bigBossIndex == bigBossIndex);

    public BattleBigBossModeInfo? GetBigBossModeInfo(int bigBossIndex, int bigBossModeIndex) =>
        GetBigBossInfo(bigBossIndex)?.modeList.GetSafe(bigBossModeIndex);

    public BattleBigBossInfo? FindBigBossInfo(BattleCharacterInfo? character) =>
        character is { isBigBoss: true } ? FindBigBossInfoByBigBossIndex(character.bigBossReference.bigBossIndex) : null;

    public BattleBigBossInfo? FindBigBossInfoByBigBossIndex(int index) => index < 0 ? null : GetBigBossInfo(index);

    public BattleBigBossInfo? FindBigBossInfoByCharacterIndex(int index) =>
        FindBigBossInfo(characters?.FirstOrDefault(character => character.index == index));

    /// <summary>For each child of that boss, its entry for the phase; null for a child absent in it.</summary>
    public List<BattleBigBossChildModeInfo?> GetBigBossChildModeInfos(int bigBossIndex, int bigBossPhase) =>
        [.. bigBossChildren.Where(child => child.targetBigBoss?.bigBossIndex == bigBossIndex)
            .Select(child => child.FindCurrentModeByBossPhase(bigBossPhase))];

    public List<BattleCharacterInfo> GetBigBossChildCharacters(int bigBossIndex, int bigBossPhase) =>
        [.. GetBigBossChildModeInfos(bigBossIndex, bigBossPhase).OfType<BattleBigBossChildModeInfo>().Select(GetBigBossChildCharacter)
            .OfType<BattleCharacterInfo>()];

    public BattleCharacterInfo? GetBigBossChildCharacter(BattleBigBossChildModeInfo mode) =>
        waveCharacters?.FirstOrDefault(character => character.index == mode.statusIndex);
}
