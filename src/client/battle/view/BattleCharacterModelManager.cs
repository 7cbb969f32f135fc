using Halden;
using static Game.BattleResourceManager;

namespace Game;

/// <summary>
/// The battle's character models, by character. The battle models are not delivered yet: a character whose model cannot be built is
/// reported by name once, and every request about it then answers as for a character without a model.
/// </summary>
public sealed class BattleCharacterModelManager : ComponentExtendSingleton<BattleCharacterModelManager>
{
    readonly HashSet<string> _reported = [];

    public static void Setup(SceneObject parent) => new SceneObject("BattleCharacterModelManager", parent.Placement).Add<BattleCharacterModelManager>();

    /// <summary>Builds or updates a character's model over frames and answers with success and the model.</summary>
    public void UpdateModel(BattleCharacterInfo character, Action<bool, SceneObject?> onComplete)
    {
        var parts = character.GetModelPartIds() ?? [];
        string key = string.Join(",", parts);
        if (_reported.Add(key))
            EngineLog.Error($"Battle model of {character.name} is missing: [{key}]");
        onComplete(false, null);
    }

    public bool HasModel(BattleCharacterInfo character) => false;

    public void ClearManagedModelIdSet(bool isUser) { }

    public void DestroyUnmanagedModels() { }

    public void ClearEnemyModels() { }

    public void PauseAll() { }

    public void SetCharacterActive(BattleCharacterInfo character, bool active) { }

    public void SetCharacterActiveList(IReadOnlyList<BattleCharacterInfo> visible) { }

    public void SetCharacterTransform(BattleCharacterInfo character, Vector3 position, Quaternion rotation) { }

    public void SetCharacterScale(BattleCharacterInfo character, float scale) { }

    public void StopEffects(BattleCharacterInfo character) { }

    /// <summary>Plays a motion now and gives its length in seconds; 0 without a model.</summary>
    public float PlayMotion(BattleCharacterInfo character, CharacterMotionType motion) => 0;

    public void PlayCharacterMotion(BattleCharacterInfo character, CharacterMotionType motion, float transition, float delay) { }
}
