using GameEnum;

namespace Game;

/// <summary>A character's battle voices by moment.</summary>
public sealed class BattleCharacterVoiceListInfo
{
    readonly Dictionary<BattleVoiceScene, BattleCharacterVoiceGroupInfo> _groups = [];

    public BattleCharacterVoiceListInfo(List<BattleCharacterVoiceListData>? data)
    {
        foreach (var list in (data ?? []).OfType<BattleCharacterVoiceListData>())
        {
            if (!_groups.TryGetValue(list.scene, out var group))
                _groups[list.scene] = group = new BattleCharacterVoiceGroupInfo();
            foreach (var voice in (list.voices ?? []).OfType<BattleCharacterVoiceData>())
                group.Add(voice);
        }
    }

    /// <summary>One of the moment's voices, drawn by the weights of their types; empty for none.</summary>
    public string GetVoice(BattleVoiceScene scene) => _groups.TryGetValue(scene, out var group) && group.length > 0 ? group.DrawVoice() : "";

    /// <summary>Every voice of the moment, to download ahead.</summary>
    public IReadOnlyList<string> GetVoiceGroup(BattleVoiceScene scene) => _groups.TryGetValue(scene, out var group) ? group.allVoices : [];
}

/// <summary>The voices of one moment, grouped by type.</summary>
public sealed class BattleCharacterVoiceGroupInfo
{
    /// <summary>How often a type is chosen against the others present.</summary>
    public static readonly IReadOnlyDictionary<BattleVoiceType, int> TYPE_TABLE = new Dictionary<BattleVoiceType, int>
    {
        [BattleVoiceType.CRITICAL] = 1,
        [BattleVoiceType.SPECIAL] = 5,
        [BattleVoiceType.INTIMACY] = 3,
        [BattleVoiceType.OTHER] = 2,
    };

    readonly List<string> _allVoices = [];
    readonly Dictionary<BattleVoiceType, List<string>> _voices = [];

    /// <summary>In the order added, repeats kept.</summary>
    public IReadOnlyList<string> allVoices => _allVoices;

    /// <summary>By type, in the order in which each type first came: nothing is ever taken out, so the map keeps that order.</summary>
    public IReadOnlyDictionary<BattleVoiceType, List<string>> voices => _voices;

    /// <summary>The sum of the weights of the types present.</summary>
    public int length { get; private set; }

    public void Add(BattleCharacterVoiceData voice)
    {
        if (!_voices.TryGetValue(voice.type, out var assetNames))
        {
            _voices[voice.type] = assetNames = [];
            length += TYPE_TABLE.GetValueOrDefault(voice.type);
        }
        assetNames.Add(voice.assetName);
        _allVoices.Add(voice.assetName);
    }

    /// <summary>A type by weight, then one of its voices; drawn on the presentation's generator, never the rules'.</summary>
    public string DrawVoice()
    {
        var draw = Rng.Shared.Range(1, length + 1);
        List<string>? candidate = null;
        var sum = 0;
        foreach (var (type, assetNames) in _voices)
        {
            if (sum >= draw)
                break;
            candidate = assetNames;
            sum += TYPE_TABLE.GetValueOrDefault(type);
        }
        return candidate is { Count: > 0 } ? candidate[Rng.Shared.Range(0, candidate.Count)] : "";
    }
}
