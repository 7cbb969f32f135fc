using Brix;

namespace Game;

// Which parts of a model can be shown.
public static partial class BattleUtility
{
    /// <summary>
    /// The parts whose bundles the catalogue lists, when one of them is a body; otherwise, with an error, the fall-back
    /// enemy body, so that a model always has one.
    /// </summary>
    public static IReadOnlyList<string> CollectValidModelParts(IReadOnlyList<string>? parts)
    {
        if (parts.IsNullOrEmpty())
        {
            EngineLog.Error("invalid parts : Utility.IsNullOrEmpty (parts)");
            return BattleDefine.FALLBACK_ENEMY_MODEL_PARTS;
        }
        List<string> kept = [.. parts.Where(part => BrixManager.IsAssetBundleExists(part))];
        if (kept.Any(part => BattleDefine.MODEL_BODY_SET.Any(body => part.Contains(body, StringComparison.Ordinal))))
            return kept.AsReadOnly();
        EngineLog.Error("invalid parts : hasBody == false");
        return BattleDefine.FALLBACK_ENEMY_MODEL_PARTS;
    }
}
