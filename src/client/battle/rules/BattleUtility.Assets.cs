using Brix;

namespace Game;

// Which bundles the battle can use.
public static partial class BattleUtility
{
    public static bool IsAssetBundleExists(string? name) => !string.IsNullOrEmpty(name) && BrixManager.IsAssetBundleExists(name);

    public static bool IsLatestAssetBundleCached(string? name) =>
        !string.IsNullOrEmpty(name) && BrixManager.Caching?.IsLatestAssetBundleCached(name) == true;

    /// <summary>An effect's own bundle when there is one, else the common battle effect set.</summary>
    public static string GetEffectAssetBundleName(string effectId) =>
        IsAssetBundleExists(effectId) ? effectId : ZunaResourceDefine.Effect.Battle.BATTLE_EFFECT_SET_NAME;

    /// <summary>The parts whose bundles exist, when one of them is a body; else the fall-back model, with an error.</summary>
    public static IReadOnlyList<string> CollectValidModelParts(IReadOnlyList<string>? parts)
    {
        if (parts is null || parts.Count == 0)
        {
            EngineLog.Error("invalid parts : Utility.IsNullOrEmpty (parts)");
            return BattleDefine.FALLBACK_ENEMY_MODEL_PARTS;
        }
        var kept = parts.Where(IsAssetBundleExists).ToList();
        if (kept.Any(part => BattleDefine.MODEL_BODY_SET.Any(part.Contains)))
            return kept.AsReadOnly();
        EngineLog.Error("invalid parts : hasBody == false");
        return BattleDefine.FALLBACK_ENEMY_MODEL_PARTS;
    }
}
