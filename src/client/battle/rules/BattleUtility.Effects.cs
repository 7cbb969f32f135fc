using Game.AttachEffect;
using Halden;

namespace Game;

// What the battle's presentation does to models: find them, show or hide them, stand them at the origin, and play effects on them.
public static partial class BattleUtility
{
    public static CharacterModelController? GetModel(BattleCharacterInfo? info) => BattleCharacterModelManager.GetModel(info);

    /// <summary>The average place of the characters' models; those without a model are left out, and none gives the origin.</summary>
    public static Vector3 GetCenterPosition(IEnumerable<BattleCharacterInfo?>? characters) =>
        GetCenterPosition(characters?.Select(GetModel).Where(model => model != null).Select(model => model!.Placement.Position));

    public static Vector3 GetCenterPosition(IEnumerable<Vector3>? positions)
    {
        var sum = Vector3.Zero;
        int count = 0;
        foreach (var position in positions ?? [])
        {
            sum += position;
            count++;
        }
        return count == 0 ? Vector3.Zero : sum / count;
    }

    public static void SetModelVisibility(BattleCharacterInfo? character, bool visible) => GetModel(character)?.SetModelActive(visible);

    /// <summary>Stands the model at the origin, unturned, at full size and with its full meshes; false without a model.</summary>
    public static bool SetupDefaultTransformAndMesh(BattleCharacterInfo? info)
    {
        if (GetModel(info) is not { } model)
            return false;
        model.Placement.Position = Vector3.Zero;
        model.Placement.Rotation = Quaternion.Identity;
        model.SetModelScale(Vector3.One);
        model.SwitchMesh(CharacterPartsMeshType.ORIGINAL);
        return true;
    }

    /// <summary>The motion-event receivers of the characters an action touched, other than the actor's.</summary>
    public static List<FXMotion> GetAnimationCollaboratorFXs(BattleCharacterInfo? actor, IEnumerable<AttachEffectTempResult>? results)
    {
        if (actor == null || results == null)
            return [];
        return
        [
            .. results.Where(result => result.isAttacked || result.hasAnyEffect)
                .Select(result => result.baseTargetCharacter)
                .Where(character => character != null && character != actor)
                .Select(character => GetModel(character)?.fxMotion)
                .OfType<FXMotion>()
                .Where(fx => fx != null),
        ];
    }

    /// <summary>Pools the templates of the effects that the motion's events launch, so that the first launch does not wait.</summary>
    public static void PrepareMotionEffects(MotionDefine? motion)
    {
        foreach (var data in motion?.animations ?? [])
        {
            foreach (var clipEvent in data.clip?.Events ?? [])
            {
                if (clipEvent.Asset is EffectDefine { prefab: { } prefab } && !string.IsNullOrEmpty(prefab.Name))
                    CachingEffector.Instance.Prepare(prefab.Name, prefab, 1);
            }
        }
    }

    /// <summary>
    /// Plays a battle effect on the character's model after the delay: placed by its definition on a bone when it names one, else at
    /// the model's root at its side's standing size times <paramref name="scale"/>. The callback hears once whether it played, also for nothing.
    /// </summary>
    public static void PlayScaledEffect(BattleCharacterInfo? character, string? effectId, float scale, Action<bool, CachingEffect?>? onPlay, float delay)
    {
        if (string.IsNullOrEmpty(effectId) || GetModel(character) is not { } model)
        {
            onPlay?.Invoke(false, null);
            return;
        }
        var effector = CachingAssetBundleEffector.Instance;
        string bundle = GetEffectAssetBundleName(effectId);
        double start = GameTime.PreciseElapsed;
        effector.PrepareByEffectDefineId(bundle, effectId, prepared =>
        {
            if (!prepared)
            {
                onPlay?.Invoke(false, null);
                return;
            }
            float remain = delay - (float)(GameTime.PreciseElapsed - start);
            if (BattleDefine.IsZeroFrame(remain) || remain < 0)
                Play();
            else
                DelayCaller.DelayCall(remain, Play);
        });

        void Play()
        {
            if (model == null)
            {
                onPlay?.Invoke(false, null);
                return;
            }
            var define = effector.GetLoadedDefine(effectId);
            var args = CachingEffectorHelper.CreatePlayArgsFrom(define, model, true);
            if (string.IsNullOrEmpty(define?.container))
                args.scale *= (character!.isUser ? BattleDefine.ALLY_SCALE : BattleDefine.ENEMY_SCALE) * scale;
            effector.PlayEffectByEffectDefineId(bundle, effectId, args, effect => onPlay?.Invoke(effect != null, effect));
        }
    }

    public static void PlayScaledEffect(BattleCharacterInfo? character, string? effectId, Action<bool, CachingEffect?>? onPlay, float customBaseScale) =>
        PlayScaledEffect(character, effectId, customBaseScale, onPlay, 0);
}
