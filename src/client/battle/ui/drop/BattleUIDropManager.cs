using Halden;

namespace Game;

/// <summary>
/// Runs the drops of fallen characters: a pillar of light on the dropper, then the box or luna model that lands where it fell,
/// stays a moment and fades out. A big boss scatters larger boxes round itself and keeps them.
/// </summary>
public sealed class BattleUIDropManager : ComponentExtend
{
    public const float DROP_RANGE = 3.5f;
    public const float BOX_SCALE = 1.5f;
    const float _LIGHT_DELAY = 1.6666666f;
    const float _MODEL_DELAY = 1.7f;
    const float _STAY_SECONDS = 2f;

    readonly List<BattleUIDrop> _dropModelList = [];
    bool _isVisible = true;

    /// <summary>True while any drop is still on its way.</summary>
    public bool PlayAny => _dropModelList.Count > 0;

    /// <summary>Starts one drop from the dropper; onComplete runs once the drop is done. An empty name drops nothing and never reports.</summary>
    public void DropModel(string dropAssetName, BattleCharacterInfo dropperInfo, Action? onComplete, float additionalDilay)
    {
        if (string.IsNullOrEmpty(dropAssetName))
            return;
        var dropper = BattleCharacterModelManager.GetModel(dropperInfo);
        var drop = Owner.Add<BattleUIDrop>();
        drop.SetVisibility(_isVisible);
        _dropModelList.Add(drop);
        bool bigBoss = dropperInfo.isBigBoss;
        var offset = Vector3.Zero;
        if (bigBoss && dropper != null)
        {
            // The scatter is presentation: it must not move the rules' generator.
            float r = Rng.Shared.Range(0f, DROP_RANGE);
            var c = InsideUnitCircle(Rng.Shared);
            var b = dropper.GetCurrentBounds().Center;
            offset = new Vector3(r * c.X + b.X, 0, r * c.Y + b.Z);
        }
        string light = ZunaResourceDefine.Effect.Battle.DROP_LIGHT;
        string bundle = BattleUtility.GetEffectAssetBundleName(light);
        var effector = CachingAssetBundleEffector.Instance;
        effector.PrepareByEffectDefineId(bundle, light, null);
        DelayCaller.DelayCall(drop, additionalDilay + _LIGHT_DELAY, () =>
        {
            if (!_isVisible || dropper == null)
                return;
            effector.PlayEffectByEffectDefineId(bundle, light, dropper.Placement, effect =>
            {
                if (!bigBoss || effect == null)
                    return;
                var placement = effect.Placement;
                placement.LocalScale *= BOX_SCALE;
                placement.LocalPosition = placement.LocalPosition * BOX_SCALE + offset;
            });
        });
        DelayCaller.DelayCall(drop, additionalDilay + _MODEL_DELAY, () =>
        {
            if (this == null || !IsAlive || dropper == null)
            {
                Finish(drop, onComplete);
                return;
            }
            drop.Drop(dropAssetName, dropper, model =>
            {
                if (this == null || !IsAlive || model == null || dropper == null)
                {
                    Finish(drop, onComplete);
                    return;
                }
                drop.PropertyAlpha = 1;
                drop.SetVisibility(_isVisible);
                if (bigBoss)
                {
                    model.Placement.LocalScale *= BOX_SCALE;
                    model.Placement.LocalPosition += offset;
                    _dropModelList.Remove(drop);
                    onComplete?.Invoke();
                    return;
                }
                DelayCaller.DelayCall(drop, _STAY_SECONDS, () => drop.PlayHide(() => Finish(drop, onComplete)));
            });
        });
    }

    void Finish(BattleUIDrop drop, Action? onComplete)
    {
        _dropModelList.Remove(drop);
        if (drop != null)
            drop.DestroySelf();
        onComplete?.Invoke();
    }

    /// <summary>Shows or hides the drops now running and those to come.</summary>
    public void SetVisibility(bool isVisible)
    {
        _isVisible = isVisible;
        foreach (var drop in _dropModelList)
            drop.SetVisibility(isVisible);
    }

    /// <summary>Takes every running drop away at once; none of them reports.</summary>
    public void CleanupImmediate()
    {
        foreach (var drop in _dropModelList)
        {
            if (drop != null)
                drop.DestroySelf();
        }
        _dropModelList.Clear();
    }

    static Vector2 InsideUnitCircle(Rng random)
    {
        float angle = random.Range(0f, MathF.Tau), radius = MathF.Sqrt(random.Range(0f, 1f));
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
