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

    /// <summary>Pools the templates of the effects that the motion's events launch, in the order they launch, so that the first launch does not wait.</summary>
    public static void PrepareMotionEffects(MotionDefine? motion)
    {
        if (motion?.animations is not { } animations)
            return;
        var launches = animations.Where(data => data.clip != null)
            .SelectMany(data => data.clip!.Events)
            .Where(clipEvent => clipEvent.Asset is EffectDefine { prefab: not null })
            .ToList();
        // Times are compared in whole hundredths of a second, so events within one hundredth keep their order.
        foreach (var clipEvent in StableSort(launches, (x, y) => (int)((x.Time - y.Time) * 100)))
        {
            var define = (EffectDefine)clipEvent.Asset!;
            CachingEffector.Instance.Prepare(define.prefab!.Name, define.prefab, 1,
                CachingEffectorHelper.CreateEffectPreInitializeArgsFrom(define), CachingEffectorHelper.CreateEffectPostInitializeArgsFrom(define));
        }
    }

    public static void SetWeaponVisibility(BattleCharacterInfo? character, bool visible) =>
        GetModel(character)?.SetChildModelActive(ChildResourceType.WEAPON, visible);

    /// <summary>The size that an effect on the character's model plays at: its height, and smaller on the player's side; 0 without a model.</summary>
    public static float CalculateModelScale(BattleCharacterInfo? character)
    {
        if (character is null || GetModel(character) is not { } model)
            return 0;
        // A model without character data knows no height: it stands at the base height.
        var scale = model.characterHeightScale > 0 ? model.characterHeightScale : 1;
        return character.isUser ? scale * BattleDefine.ALLY_SCALE : scale;
    }

    /// <summary>The node that an effect of the definition attaches to: the bone it names, also spelt with a leading "J", else any node of that name.</summary>
    public static Placement? FindEffectBone(CharacterModelController? model, EffectDefine? define)
    {
        if (model == null)
            return null;
        if (define == null || string.IsNullOrEmpty(define.container))
            return model.Placement;
        var name = define.container;
        if ((model.GetBoneTransformByBoneName(name) ?? model.GetBoneTransformByBoneName("J" + name[1..])) is { } bone)
            return bone;
        EngineLog.Error("not found target bone " + name);
        return CachingEffectorHelper._FindTransformByName(model.Placement, name);
    }

    /// <summary>The length of the character's motion of that kind; 0 when there is none.</summary>
    public static float GetMotionTime(BattleCharacterInfo? character, BattleResourceManager.CharacterMotionType motion) =>
        BattleResourceManager.HasInstance && BattleResourceManager.Instance.GetMotionDefine(character, motion) is { } define ? define.length : 0;

    /// <summary>Stops every playing pooled effect that is on the layer.</summary>
    public static void StopEffectByLayer(int layer, bool immediately)
    {
        if (!CachingEffector.HasInstance)
            return;
        foreach (var effect in CachingEffector.Instance.FindPlayingEffects().Where(effect => effect.Owner.Layer == layer))
            effect.Stop(immediately);
    }

    /// <summary>
    /// Plays a battle effect on the character's model: on the bone that its definition names at the custom base scale, else at the
    /// model's root at the model's size times the custom base scale, its offset scaled alike. The callback hears once whether it played.
    /// </summary>
    public static void PlayScaledEffect(BattleCharacterInfo? character, string? effectId, Action<bool, CachingEffect?>? onPlay, float customBaseScale)
    {
        if (string.IsNullOrEmpty(effectId))
        {
            EngineLog.Error("effectId == null");
            onPlay?.Invoke(false, null);
            return;
        }
        var effector = CachingAssetBundleEffector.Instance;
        var bundle = GetEffectAssetBundleName(effectId);
        effector.PrepareByEffectDefineId(bundle, effectId, prepared =>
        {
            // A model gone by now has nowhere to show the effect.
            if (!prepared || GetModel(character) is not { } model)
            {
                onPlay?.Invoke(false, null);
                return;
            }
            var define = effector.GetLoadedDefine(effectId);
            var args = CachingEffectorHelper.CreatePlayArgsFrom(define, model, false);
            float modelScale = 1;
            if (string.IsNullOrEmpty(define?.container))
                modelScale = CalculateModelScale(character);
            else
                args.targetBoneTransform = FindEffectBone(model, define);
            args.scale = Vector3.One * modelScale * customBaseScale;
            args.localPosition *= modelScale;
            effector.PlayEffectByEffectDefineId(bundle, effectId, args, effect => onPlay?.Invoke(effect != null, effect));
        });
    }

    /// <summary>The same after the delay; the effect is fetched at once, so that it is ready when the delay is over.</summary>
    public static void PlayScaledEffect(BattleCharacterInfo? character, string? effectId, float scale, Action<bool, CachingEffect?>? onPlay, float delay)
    {
        if (string.IsNullOrEmpty(effectId))
        {
            onPlay?.Invoke(false, null);
            return;
        }
        if (BattleDefine.IsZeroFrame(delay))
        {
            PlayScaledEffect(character, effectId, onPlay, scale);
            return;
        }
        CachingAssetBundleEffector.Instance.PrepareByEffectDefineId(GetEffectAssetBundleName(effectId), effectId, null);
        DelayCaller.DelayCall(delay, () => PlayScaledEffect(character, effectId, onPlay, scale));
    }
}
