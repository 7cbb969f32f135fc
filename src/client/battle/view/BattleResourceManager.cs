using Halden;
using static ZunaResourceDefine;

namespace Game;

/// <summary>
/// The battle scene's cache of presentation assets: the character motions of every set in play, the camera's and the stage's motions and
/// the skill motions, each kept with the loader that holds its bundle, so that destroying the loader releases the asset.
/// </summary>
public sealed partial class BattleResourceManager : ComponentExtendSingleton<BattleResourceManager>
{
    /// <summary>The motions of a battle character.</summary>
    public enum CharacterMotionType
    {
        NONE, IDLE, SICK, APPROACH, CHANGE, REBIRTH, DAMAGE, DAMAGE_FULL, SKILL_ATTACK, SKILL_SUPPORT, SOULLINK_ATTACK, SOUNLINK_CHEER,
        DEAD, BREAK, DOWN, DAMAGE_DOWN, WAKE_UP, DAMAGE_SP, DAMAGE_DOWN_SP,
    }

    public enum CameraMotionType { NONE, APPROACH, IDLE }

    /// <summary>The stage's own motions: its entrance and its idle, each a bundle of its own.</summary>
    public enum StageMotionType { NONE, APPR, IDLE }

    /// <summary>The common set, loaded for every battle and the first fallback of every other.</summary>
    public static readonly string CMN_SET_ID = "cmn";

    /// <summary>The set whose names are used, unchecked, when neither a character's own set nor the common one has a motion.</summary>
    const string LastFallbackSetId = "miy";

    /// <summary>The name builders of the character motions, in the order in which a set's table is filled.</summary>
    static readonly (CharacterMotionType type, Func<string, string> name)[] MotionNames =
    [
        (CharacterMotionType.IDLE, Motion.GetBattleIdle),
        (CharacterMotionType.SICK, Motion.GetBattleSick),
        (CharacterMotionType.APPROACH, Motion.GetBattleApproach),
        (CharacterMotionType.CHANGE, Motion.GetBattleChange),
        (CharacterMotionType.REBIRTH, Motion.GetBattleRebirth),
        (CharacterMotionType.DAMAGE, Motion.GetBattleDamage),
        (CharacterMotionType.DAMAGE_FULL, Motion.GetBattleDamageFull),
        (CharacterMotionType.SOULLINK_ATTACK, id => Motion.GetBattleSoullinkAttack(id).ToLowerInvariant()),
        (CharacterMotionType.SOUNLINK_CHEER, id => Motion.GetBattleSoullinkCheer(id).ToLowerInvariant()),
        (CharacterMotionType.SKILL_ATTACK, Motion.GetBattleAttackSkill),
        (CharacterMotionType.SKILL_SUPPORT, Motion.GetBattleSupportSkill),
        (CharacterMotionType.DEAD, Motion.GetBattleDead),
        (CharacterMotionType.BREAK, Motion.GetBattleBreak),
        (CharacterMotionType.DOWN, Motion.GetBattleDown),
        (CharacterMotionType.WAKE_UP, Motion.GetBattleWakeUp),
        (CharacterMotionType.DAMAGE_DOWN, Motion.GetBattleDamageDown),
        (CharacterMotionType.DAMAGE_SP, Motion.GetDamageSP),
        (CharacterMotionType.DAMAGE_DOWN_SP, Motion.GetDamageDownSP),
    ];

    Dictionary<string, ResourceData<MotionDefine>>? _characterMotionList;
    Dictionary<string, Dictionary<CharacterMotionType, string>>? _characterMotionTypeTables;
    Dictionary<CameraMotionType, string>? _cameraTypeTables;
    Dictionary<string, ResourceData<MotionDefine>>? _cameraMotionList;
    Dictionary<StageMotionType, string>? _stageTypeTables;
    Dictionary<string, ResourceData<MotionDefine>>? _stageMotionList;
    readonly Dictionary<string, ResourceData<MotionDefine>> _skillMotions = [];

    // How many skills were handed each loaded skill motion and have not let it go yet: one skill's release must not take the motion
    // from the next skill that plays it, nor free a load that a later skill has started after the motion went.
    readonly Dictionary<string, int> _skillMotionHolders = [];

    /// <summary>An asset and the loader that holds its bundle.</summary>
    public sealed class ResourceData<T>(AssetLoader loader) where T : EngineObject
    {
        public AssetLoader? loader = loader;
        public T? resource;
    }

    public MotionDefine? GetMotionDefine(BattleCharacterInfo? character, CharacterMotionType type) =>
        character == null ? null : GetMotionDefineByType(character.motionSetId, type);

    public MotionDefine? GetMotionDefineByType(string setId, CharacterMotionType type) =>
        _characterMotionTypeTables != null && _characterMotionTypeTables.TryGetValue(setId, out var table) && table.TryGetValue(type, out var name)
            ? GetMotionDefine(name)
            : null;

    /// <summary>The asset name that a set's motion of this type was looked for under; the set and type when its table names none.</summary>
    internal string MotionNameOf(string setId, CharacterMotionType type) =>
        _characterMotionTypeTables?.GetValueOrDefault(setId)?.GetValueOrDefault(type) is { } name ? name : $"{setId}/{type}";

    public MotionDefine? GetMotionDefine(CameraMotionType type) =>
        _cameraTypeTables != null && _cameraTypeTables.TryGetValue(type, out var name) ? GetMotionDefine(name) : null;

    public MotionDefine? GetMotionDefine(StageMotionType type) =>
        _stageTypeTables != null && _stageTypeTables.TryGetValue(type, out var name) ? GetMotionDefine(name) : null;

    /// <summary>The character maps are searched first, then the camera's, then the stage's; the exact name before the lower-cased one.</summary>
    public MotionDefine? GetMotionDefine(string? assetName)
    {
        if (string.IsNullOrEmpty(assetName))
            return null;
        return Find(assetName) ?? Find(assetName.ToLowerInvariant());

        MotionDefine? Find(string name)
        {
            foreach (var map in new[] { _characterMotionList, _cameraMotionList, _stageMotionList })
            {
                if (map != null && map.TryGetValue(name, out var entry))
                    return entry.resource;
            }
            return null;
        }
    }

    /// <summary>Every motion type named: from the set's own, else from the common set, else the last fallback's name unchecked.</summary>
    public static Dictionary<CharacterMotionType, string> GetMotionTypeTable(string setId, IReadOnlySet<string> motionsSet)
    {
        var table = new Dictionary<CharacterMotionType, string>();
        foreach (var (type, name) in MotionNames)
        {
            if (TryGetMotionAssetName(name, setId, motionsSet, out var assetName))
                table[type] = assetName;
        }
        return table;
    }

    public static bool TryGetMotionAssetName(Func<string, string> builder, string setId, IReadOnlySet<string> motionsSet, out string assetName)
    {
        assetName = builder(setId);
        if (!motionsSet.Contains(assetName))
        {
            assetName = builder(CMN_SET_ID);
            if (!motionsSet.Contains(assetName))
                assetName = builder(LastFallbackSetId);
        }
        return !string.IsNullOrEmpty(assetName);
    }

    /// <summary>The same three steps for a name built from a set and a value, asking the delivery catalogue whether its bundle exists.</summary>
    public static bool TryGetMotionAssetName<T>(Func<string, T, string> builder, string setId, T value, out string assetName)
    {
        assetName = builder(setId, value);
        if (!BattleUtility.IsAssetBundleExists(assetName))
        {
            assetName = builder(CMN_SET_ID, value);
            if (!BattleUtility.IsAssetBundleExists(assetName))
                assetName = builder(LastFallbackSetId, value);
        }
        return !string.IsNullOrEmpty(assetName);
    }

    protected override void OnDestroyed()
    {
        _Unload(_characterMotionList);
        _Unload(_cameraMotionList);
        _Unload(_stageMotionList);
        _Unload(_skillMotions);
        base.OnDestroyed();
    }

    static void _Unload<TKey, T>(Dictionary<TKey, ResourceData<T>>? map) where TKey : notnull where T : EngineObject
    {
        if (map == null)
            return;
        foreach (var entry in map.Values)
        {
            if (entry.loader != null)
                Life.Destroy(entry.loader);
            entry.loader = null;
            entry.resource = null;
        }
        map.Clear();
    }
}
