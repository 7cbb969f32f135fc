/*
 * Holds at most one dropped model and takes it through loading, landing, tinting and fading. Drop
 * goes through CreateBox, which reuses the current model when the name is the same and otherwise
 * clears everything and loads anew; the current loader also serves as the token that tells a late
 * answer from the wanted one. Visibility is remembered and applied to models loaded later, while
 * colour and alpha reach only the model held now. PlayHide fades the model but leaves it in place,
 * so the owner must call Cleanup or DestroySelf afterwards, as BattleUIDropManager does.
 */
using Halden;

namespace Game;

/// <summary>One dropped model on the field: it loads the model, lands it with the model's own "Drop" animation, and tints or fades it.</summary>
public sealed class BattleUIDrop : ComponentExtend
{
    public const string DROP_ANIMATION = "Drop";
    /// <summary>
    /// -1 means not yet computed; the first instance fills it in for all of them.
    /// </summary>
    static int _DROP_ANIMATION_HASH = -1;
    const float _HIDE_SECONDS = 0.4f;

    /// <summary>
    /// Set only once a load has succeeded, so a second request for a name still loading starts over
    /// instead of being given a model that is not there.
    /// </summary>
    string _lastCreatedBoxName = "";
    AssetLoader? _loader;
    SceneObject? _dropObject;
    List<Renderer>? _renderers;
    List<RendererAndPropertyBlock> _propertyBlockList = [];
    bool _visibility = true;
    float _hideAlpha;
    /// <summary>
    /// The shader each material had before the fade, kept so that SetBlended(false) can put it
    /// back.
    /// </summary>
    readonly Dictionary<Material, Shader?> _solidShaders = [];

    /// <summary>One renderer's own colour, written into its "_Color" over its materials.</summary>
    public sealed class RendererAndPropertyBlock
    {
        readonly Renderer? _renderer;
        readonly ShaderValues? _propertyBlock;
        Color _color = Color.White;

        /// <summary>
        /// A null renderer leaves both fields null, and UpdatePropertyBlock then does nothing.
        /// </summary>
        public RendererAndPropertyBlock(Renderer? renderer)
        {
            if (renderer == null)
                return;
            _renderer = renderer;
            _propertyBlock = renderer.Values;
        }

        public void SetColor(Color color) => _color = color;

        /// <summary>
        /// Keeps the red, green and blue set before, whereas SetColor replaces the alpha as well.
        /// Neither shows until UpdatePropertyBlock writes the colour out.
        /// </summary>
        public void SetAlpha(float alpha) => _color = _color with { A = alpha };

        public void UpdatePropertyBlock()
        {
            if (_renderer == null || _propertyBlock == null)
                return;
            _propertyBlock.Set(ShaderKey.Color, _color);
        }
    }

    const string _BLENDED_SHADER = "Engine/Blended";

    public BattleUIDrop()
    {
        if (_DROP_ANIMATION_HASH == -1)
            _DROP_ANIMATION_HASH = Animator.Hash(DROP_ANIMATION);
    }

    /// <summary>The model held now, if any.</summary>
    public SceneObject? Model => _dropObject;

    /// <summary>
    /// Goes only to the blocks of the current model. With no model the value is lost, and the
    /// blocks of the next one start from white.
    /// </summary>
    public Color PropertyColor
    {
        set
        {
            foreach (var block in _propertyBlockList)
            {
                block.SetColor(value);
                block.UpdatePropertyBlock();
            }
        }
    }

    public float PropertyAlpha
    {
        set
        {
            foreach (var block in _propertyBlockList)
            {
                block.SetAlpha(value);
                block.UpdatePropertyBlock();
            }
        }
    }

    /// <summary>Loads or reuses the model, puts it under the parent and lands it.</summary>
    public void Drop(string boxType, Component? parent, Action<SceneObject?>? onComplete) =>
        CreateBox(boxType, parent, model =>
        {
            // A reused model may still have the blended shader from its last fade. Only the
            // shaders are restored here; the alpha stays at 0 until the caller sets PropertyAlpha,
            // as BattleUIDropManager does in its callback.
            SetBlended(false);
            if (model != null)
            {
                // A model that cannot land would lie still where it fell: its animator and state are asked for by name.
                if (model.Get<Animator>() is { } animator && animator.HasState(_DROP_ANIMATION_HASH))
                    animator.Play(_DROP_ANIMATION_HASH);
                else
                    EngineLog.Missing(MissingKind.Motion, DROP_ANIMATION, $"The drop model \"{boxType}\" has no animator state \"{DROP_ANIMATION}\" to land with.");
            }
            // Reports as soon as the landing has started, without waiting for the animation to
            // end.
            onComplete?.Invoke(model);
        });

    public void CreateBox(string boxAssetName, Component? parent, Action<SceneObject?>? onComplete)
    {
        if (this == null || !IsAlive)
        {
            onComplete?.Invoke(null);
            return;
        }
        // An empty name also removes the model held now.
        if (string.IsNullOrEmpty(boxAssetName))
        {
            Cleanup();
            onComplete?.Invoke(null);
            return;
        }
        // The model is handed back where it is; parent is not used on this path.
        if (boxAssetName == _lastCreatedBoxName)
        {
            onComplete?.Invoke(_dropObject);
            return;
        }
        Cleanup();
        // The callback keeps its own loader in the local variable to compare with the field, which
        // a later CreateBox or Cleanup changes.
        var loader = _loader = Owner.Add<AssetLoader>();
        loader.LoadMainAsset<Template>(boxAssetName, (success, template) =>
        {
            // The answer belongs to a request that was replaced or cleaned up, so it is dropped
            // and its onComplete does not run.
            if (loader != _loader || !IsAlive)
                return;
            if (!success || template == null)
            {
                Cleanup();
                onComplete?.Invoke(null);
                return;
            }
            _lastCreatedBoxName = boxAssetName;
            // Built dormant so that its layer and visibility are already set when Wake puts it
            // under the parent; woken earlier, a hidden drop could show for a moment.
            var model = _dropObject = template.BuildDormant();
            model.SetLayerDeep(LayerDefine.Main);
            _renderers = [.. model.GetAllInChildren<Renderer>(includeInactive: true)];
            _propertyBlockList = [.. _renderers.Select(renderer => new RendererAndPropertyBlock(renderer))];
            ApplyVisibility();
            model.Wake(parent?.Placement);
            onComplete?.Invoke(model);
        });
    }

    /// <summary>
    /// May be called before a model exists: the flag is kept, and CreateBox applies it once the
    /// model is loaded.
    /// </summary>
    public void SetVisibility(bool isVisible)
    {
        _visibility = isVisible;
        ApplyVisibility();
    }

    void ApplyVisibility()
    {
        foreach (var renderer in _renderers ?? [])
        {
            if (renderer != null)
                renderer.IsEnabled = _visibility;
        }
    }

    /// <summary>Fades the model out, then reports.</summary>
    public void PlayHide(Action? onComplete)
    {
        // Ends a fade still running, so that two never write the alpha at once.
        Tween.KillFor(this, complete: true);
        SetBlended(true);
        _hideAlpha = 1;
        // Runs _hideAlpha from 1 to 0 over 0.4 seconds and copies each step to the renderers
        // through PropertyAlpha.
        Tween.To(() => _hideAlpha, alpha =>
            {
                _hideAlpha = alpha;
                PropertyAlpha = alpha;
            }, 0f, _HIDE_SECONDS)
            .WhenCompleted(() =>
            {
                // Comes before the report, because onComplete may destroy this component.
                Tween.KillFor(this);
                onComplete?.Invoke();
            })
            .For(this)
            .Play();
    }

    /// <summary>
    /// A solid model would only darken as its colour's alpha falls, so while it fades it is drawn blended; it lands solid again,
    /// as its own faces hide one another only then.
    /// </summary>
    void SetBlended(bool blended)
    {
        if (!blended)
        {
            foreach (var (material, shader) in _solidShaders)
                material.Shader = shader;
            _solidShaders.Clear();
            return;
        }
        // If the shader is not found, the materials keep their own and the fade still runs and
        // reports.
        var blendedShader = Shader.Find(_BLENDED_SHADER);
        if (blendedShader == null)
            return;
        foreach (var renderer in _renderers ?? [])
        {
            if (renderer == null)
                continue;
            foreach (var material in renderer.OwnMaterials)
            {
                // Skipping a material already blended keeps the blended shader from being recorded
                // as its own, so a second call changes nothing.
                if (material == null || material.Shader == blendedShader)
                    continue;
                _solidShaders.TryAdd(material, material.Shader);
                material.Shader = blendedShader;
            }
        }
    }

    public void Cleanup()
    {
        // Forgotten without being restored, as the model that used them is destroyed below.
        _solidShaders.Clear();
        _lastCreatedBoxName = "";
        _renderers = null;
        _propertyBlockList = [];
        if (_dropObject != null)
            Life.DestroyNow(_dropObject);
        _dropObject = null;
        if (_loader != null)
            Life.DestroyNow(_loader);
        _loader = null;
    }

    public void DestroySelf()
    {
        // OnDestroyed calls Cleanup again, which then finds every field empty and does nothing
        // more.
        Cleanup();
        Life.DestroyNow(this);
    }

    protected override void OnDestroyed()
    {
        // The fade would otherwise go on writing to renderers that Cleanup is about to remove.
        Tween.KillFor(this);
        Cleanup();
        base.OnDestroyed();
    }
}
