/*
 * Gives a whole character one of five looks by switching its materials to shader variants and
 * feeding those their textures, colours and matrices. Initialize has to set the controller before
 * OnInitialize runs, because the dark styles take the head bone and the aura's bones from it.
 * OnInitialize switches the shaders and sets the starting values, and the update hooks then
 * refresh what moves: head matrices, scrolling, grain or clip height. The two dark styles also
 * share a loader that brings in a particle effect later, so their emitters may be missing for a
 * while or for good.
 */
using Halden;

/// <summary>Aura effects on humanoid bones, loaded once for a dark style.</summary>
public abstract class AuraStyle : CharacterOverrideShaderBase
{
    public const string AuraAsset = "ef_main_aura_10";

    /// <summary>
    /// Null when there is no controller or no head bone; UpdateHeadMatrix then writes identity
    /// matrices.
    /// </summary>
    protected Placement? _headTransform;
    AssetLoader? _effectLoader;

    /// <summary>
    /// Tells the overrides whether a callback is still to come that will read the current settings
    /// by itself.
    /// </summary>
    protected bool IsLoadingAura => _effectLoader != null && _effectLoader.IsLoading;

    /// <summary>
    /// Without a controller nothing is loaded, as MakeAura could find no bone. The loader component
    /// is made on the first call and used again for later ones.
    /// </summary>
    protected void LoadAura(Action<Template> made)
    {
        if (controller == null)
            return;
        _effectLoader ??= Owner.Add<AssetLoader>();
        _effectLoader.LoadMainAsset<Template>(AuraAsset, (success, template) =>
        {
            // The load can end after this style is gone, and an aura made then would have no one
            // to remove it.
            if (success && template != null && IsAlive)
                made(template);
        });
    }

    /// <summary>One aura under a humanoid bone; without an alpha of its own the colour keeps the effect's.</summary>
    protected ParticleEmitter? MakeAura(Template template, HumanBone humanBone, Vector3 scale, Vector3 colour, float? alpha)
    {
        if (controller?.GetHumanBoneTransform(humanBone) is not { } bone)
            return null;
        var instance = template.Instantiate(bone);
        instance.Placement.LocalScale = scale;
        if (instance.GetInChildren<ParticleEmitter>() is not { } emitter)
            return null;
        // The dark style passes no alpha and so keeps the template's, while the shady one passes
        // 0.7.
        emitter.Tint = new Color(colour.X, colour.Y, colour.Z, alpha ?? emitter.Tint.A);
        emitter.Play();
        return emitter;
    }

    /// <summary>
    /// Can be called repeatedly with the same value: an emitter that is already active and playing
    /// is left alone, so its effect does not start over. A null emitter, as before the load ends,
    /// is ignored.
    /// </summary>
    protected static void Show(ParticleEmitter? emitter, bool isActive)
    {
        if (emitter == null)
            return;
        if (!isActive)
        {
            emitter.Stop();
            emitter.Owner.Active = false;
        }
        else if (!(emitter.Owner.Active && emitter.IsPlaying))
        {
            emitter.Owner.Active = true;
            emitter.Play();
        }
    }

    /// <summary>
    /// The loader is a component of the same owner, which can outlive this style, so it is removed
    /// here. Derived styles release their emitters first and then call this.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (_effectLoader != null)
            Life.DestroyNow(_effectLoader);
        _effectLoader = null;
    }
}

/// <summary>Darkened skin, yellow or red eyes and a glowing aura on the hips, or on the hips and both hands.</summary>
public sealed class CharacterDarkShader : AuraStyle
{
    /// <summary>
    /// NONE gives no aura at all, SINGLE one on the hips, and TRIPLE adds one on each hand.
    /// </summary>
    public enum EffectVolumeType { NONE = 0, SINGLE = 1, TRIPLE = 2 }

    /// <summary>
    /// NONE brings back the eye's own texture.
    /// </summary>
    public enum EyeTextureType { NONE = 0, YELLOW = 1, RED = 2 }

    public enum PresetType { DARK = 0, BERSERK = 1 }

    static readonly (HumanBone Bone, Vector3 Scale)[] SINGLE_EFFECT_PARENT_BONE = [(HumanBone.Hips, new(4, 4, 1))];
    /// <summary>
    /// The hips aura is smaller here than when it stands alone, 2.5 against 4, as the hands carry
    /// their own.
    /// </summary>
    static readonly (HumanBone Bone, Vector3 Scale)[] NORMAL_EFFECT_PARENT_BONE =
        [(HumanBone.Hips, new(2.5f, 2.5f, 1)), (HumanBone.RightHand, new(0.6f, 0.5f, 1)), (HumanBone.LeftHand, new(0.6f, 0.5f, 1))];

    /// <summary>
    /// Filled by the load's callback, so it is empty until then, and a bone the model lacks adds no
    /// entry.
    /// </summary>
    readonly List<ParticleEmitter> _auraEffects = [];
    /// <summary>
    /// The main texture of the last eye material that OnInitialize met, used by OverrideEyeTexture
    /// whenever the wanted texture is missing.
    /// </summary>
    Texture? _defaultEyeTexture;
    List<MaterialData> _eyeMaterials = [];
    public EffectVolumeType effectVolumeType = EffectVolumeType.TRIPLE;
    public Vector3 effectColor = Vector3.One;

    protected override string Tag => "/Dark";

    public IReadOnlyList<ParticleEmitter> auraEffects => _auraEffects;

    /// <summary>
    /// Puts the volume and colour back to their defaults, so presets and overrides have to be
    /// applied after this call, not before it.
    /// </summary>
    public override void OnInitialize(IReadOnlyList<MaterialData> materials)
    {
        (effectVolumeType, effectColor, _eyeMaterials) = (EffectVolumeType.TRIPLE, Vector3.One, []);
        _headTransform = controller?.GetHumanBoneTransform(HumanBone.Head);
        var define = LoadDefine<CharacterDarkDefine>(CharacterDarkDefine.Path);
        foreach (var entry in materials)
        {
            // The variant is looked up from the shader the material was authored with, not from
            // its current one, so following another style does not stack two tags in the name.
            SwitchToVariant(entry);
            var dark = TakesDarkSkin(entry);
            // Materials that stay undarkened still get white and a colour of one, which replaces
            // whatever an earlier style left there.
            entry.material.Set(CharacterPropertyId._DarkSkinTex, dark ? define?.darkSkinTex ?? White : White);
            entry.material.Set(CharacterPropertyId._DarkColor, dark ? new Vector4(0.7f, 0.7f, 0.7f, 1) : Vector4.One);
            if (entry.type == MaterialType.EYE)
            {
                // Read before the dark texture is chosen, because it stands in when the define or
                // its yellow texture is missing.
                _defaultEyeTexture = entry.material.Texture(CharacterPropertyId._MainTex);
                entry.material.Set(CharacterPropertyId._DarkEyeTex, define?.overrideEyeYellowTex ?? _defaultEyeTexture);
                _eyeMaterials.Add(entry);
            }
        }
        UpdateHeadMatrix(materials, _headTransform);
        PlayAura();
    }

    /// <summary>
    /// A body darkens only on its skin materials, and hair on all but its opaque ones: a shader
    /// named "Main/HairFront" is darkened on a hair part, and "Main/Opaque" is not. Weapons,
    /// options and props are left out.
    /// </summary>
    static bool TakesDarkSkin(MaterialData entry) => entry.childResourceType switch
    {
        ChildResourceType.FACE or ChildResourceType.ANIMAL => true,
        ChildResourceType.BODY => entry.type == MaterialType.SKIN,
        ChildResourceType.HAIR => entry.type != MaterialType.OPAQUE,
        _ => false,
    };

    /// <summary>
    /// Volume and colour are read when the load ends, not when it is asked for, so changes made in
    /// between still count. The callback only appends, so old emitters must be cleared before
    /// calling this again.
    /// </summary>
    void PlayAura() => LoadAura(template =>
    {
        var bones = effectVolumeType switch
        {
            EffectVolumeType.SINGLE => SINGLE_EFFECT_PARENT_BONE,
            EffectVolumeType.TRIPLE => NORMAL_EFFECT_PARENT_BONE,
            _ => [],
        };
        foreach (var (bone, scale) in bones)
        {
            if (MakeAura(template, bone, scale, effectColor, null) is { } emitter)
                _auraEffects.Add(emitter);
        }
    });

    /// <summary>
    /// The colour comes after the volume, which may rebuild the aura: emitters already made are
    /// tinted directly, and those still loading pick up effectColor in the callback. BERSERK's red
    /// of 2 goes beyond the usual 0 to 1.
    /// </summary>
    public void OverrideByPreset(PresetType type)
    {
        switch (type)
        {
            case PresetType.DARK:
                OverrideEffectType(EffectVolumeType.TRIPLE);
                OverrideEyeTexture(EyeTextureType.YELLOW, null);
                OverrideEffectColor(Vector3.One);
                break;
            case PresetType.BERSERK:
                OverrideEffectType(EffectVolumeType.SINGLE);
                OverrideEyeTexture(EyeTextureType.RED, null);
                OverrideEffectColor(new Vector3(2, 0, 0.5f));
                break;
        }
    }

    public void OverrideEffectType(EffectVolumeType type)
    {
        effectVolumeType = type;
        // A pending callback will use the new volume anyway; a second load here would add a second
        // set of emitters.
        if (IsLoadingAura)
            return;
        DestroyAura();
        PlayAura();
    }

    /// <summary>
    /// Works on the eye materials gathered by the last OnInitialize, so it does nothing before
    /// that. A null define is loaded from its usual path.
    /// </summary>
    public void OverrideEyeTexture(EyeTextureType type, CharacterDarkDefine? define)
    {
        define ??= LoadDefine<CharacterDarkDefine>(CharacterDarkDefine.Path);
        foreach (var entry in _eyeMaterials)
        {
            var texture = type switch { EyeTextureType.YELLOW => define?.overrideEyeYellowTex, EyeTextureType.RED => define?.overrideEyeRedTex, _ => _defaultEyeTexture };
            entry.material.Set(CharacterPropertyId._DarkEyeTex, texture ?? _defaultEyeTexture);
        }
    }

    public void OverrideEffectColor(Vector3 colour)
    {
        effectColor = colour;
        // Nothing to tint yet, as the callback will take the stored colour.
        if (IsLoadingAura)
            return;
        foreach (var emitter in _auraEffects)
        {
            // Only the colour changes; each emitter keeps its own alpha.
            if (emitter != null)
                emitter.Tint = new Color(colour.X, colour.Y, colour.Z, emitter.Tint.A);
        }
    }

    /// <summary>
    /// The head moves with the animation, so a matrix from an earlier frame would shade the face
    /// from the wrong place.
    /// </summary>
    public override void OnLateUpdate(IReadOnlyList<MaterialData> materials) => UpdateHeadMatrix(materials, _headTransform);

    public override void Validate(IReadOnlyList<MaterialData> materials)
    {
        // Picks up the head's present place, then OnUpdate clears the validate flag.
        UpdateHeadMatrix(materials, _headTransform);
        OnUpdate(materials);
    }

    public override void OnModelActive(bool isActive)
    {
        foreach (var emitter in _auraEffects)
        {
            // Only an aura that shows again is set back on its bone; a running one stays where it is.
            if (isActive && emitter != null && !(emitter.Owner.Active && emitter.IsPlaying))
                emitter.Placement.LocalPosition = Vector3.Zero;
            // Has to follow the reset above: once Show has run, the emitter is active and playing,
            // and the test would no longer pass.
            Show(emitter, isActive);
        }
    }

    /// <summary>
    /// Empties the list as well, so that the next PlayAura starts from none.
    /// </summary>
    void DestroyAura()
    {
        foreach (var emitter in _auraEffects)
        {
            if (emitter != null)
            {
                emitter.Stop();
                Life.DestroyNow(emitter.Owner);
            }
        }
        _auraEffects.Clear();
    }

    protected override void OnDestroyed()
    {
        DestroyAura();
        base.OnDestroyed();
        _defaultEyeTexture = null;
        _eyeMaterials = [];
    }
}

/// <summary>Greyer dark skin, replaced eyes and a grey aura on the hips.</summary>
public sealed class CharacterShadyShader : AuraStyle
{
    /// <summary>
    /// Null until the load ends, and afterwards too if the model has no hips bone or the template
    /// no emitter.
    /// </summary>
    ParticleEmitter? _auraEffect;

    /// <summary>The screen effect masked by the character's stencil, when one was registered.</summary>
    public CharacterShadyPostEffect? postEffectParam { get; set; }

    /// <summary>Adds drifting smoke over the character's pixels to the main camera's screen effects.</summary>
    public void RegisterPostEffect()
    {
        // One registration at a time: a second call does nothing while postEffectParam is set. The
        // manager is tested before the camera controller is reached.
        if (controller == null || postEffectParam != null || !Game3DManager.HasInstance)
            return;
        if (GameCameraController.Instance.GetMainCameraPostEffect() is not { } stack)
            return;
        postEffectParam = stack.RegisterShader<CharacterShadyPostEffect>();
        postEffectParam.SetStencilID(controller.stencilID);
    }

    protected override string Tag => "/Shady";

    public override void OnInitialize(IReadOnlyList<MaterialData> materials)
    {
        _headTransform = controller?.GetHumanBoneTransform(HumanBone.Head);
        var define = LoadDefine<CharacterShadyDefine>(CharacterShadyDefine.Path);
        foreach (var entry in materials)
        {
            SwitchToVariant(entry);
            // Unlike the dark style, this takes all hair, opaque included, and no part of the
            // body. The 0.4 grey below still goes to every material.
            var dark = entry.childResourceType is ChildResourceType.FACE or ChildResourceType.ANIMAL or ChildResourceType.HAIR;
            entry.material.Set(CharacterPropertyId._DarkSkinTex, dark ? define?.darkSkinTex ?? White : White);
            // Without a replacement texture, _DarkEyeTex is left as it is.
            if (entry.type == MaterialType.EYE && define?.overrideEyeTex is { } eye)
                entry.material.Set(CharacterPropertyId._DarkEyeTex, eye);
            entry.material.Set(CharacterPropertyId._DarkColor, new Vector4(0.4f, 0.4f, 0.4f, 1));
        }
        UpdateHeadMatrix(materials, _headTransform);
        LoadAura(template =>
        {
            _auraEffect = MakeAura(template, HumanBone.Hips, new Vector3(2.5f, 2.5f, 1), new Vector3(0.3f, 0.59f, 0.11f), 0.7f);
            // Slows the new emitter to 66 percent of the template's speed, and is skipped when no
            // aura was made.
            _auraEffect?.Speed *= 0.66f;
        });
    }

    public ParticleEmitter? auraEffect => _auraEffect;

    public override void OnLateUpdate(IReadOnlyList<MaterialData> materials) => UpdateHeadMatrix(materials, _headTransform);

    public override void Validate(IReadOnlyList<MaterialData> materials)
    {
        UpdateHeadMatrix(materials, _headTransform);
        OnUpdate(materials);
    }

    public override void OnModelActive(bool isActive) => Show(_auraEffect, isActive);

    protected override void OnDestroyed()
    {
        if (_auraEffect != null)
        {
            _auraEffect.Stop();
            Life.DestroyNow(_auraEffect.Owner);
        }
        // The manager may already be gone when the game closes, and then there is no camera stack
        // to unregister from.
        if (postEffectParam != null && Game3DManager.HasInstance)
            GameCameraController.Instance.GetMainCameraPostEffect().UnregisterShader(postEffectParam);
        postEffectParam = null;
        base.OnDestroyed();
    }
}

/// <summary>Scrolling lines and noise in one colour.</summary>
public sealed class CharacterCyberShader : CharacterOverrideShaderBase
{
    public Shader? opaqueShader, transparentShader, cutoutShader;
    public Texture? lineTexture, noiseTexture;
    public Color cyberColor = new(0.3f, 0.9f, 1);
    public float speed = 0.1f;
    /// <summary>
    /// The default Z is 0, so the lines move only in Y, whereas param2's Z of 0.1 also shifts the
    /// noise in X.
    /// </summary>
    public Vector4 param = new(0, 0, 0, 0.03f);
    public Vector4 param2 = new(0, 0, 0.1f, 0.06f);

    protected override string Tag => "/Cyber";

    public override void OnInitialize(IReadOnlyList<MaterialData> materials)
    {
        // A texture missing from the define leaves the one already in the field, so textures set
        // beforehand serve as fallbacks.
        if (LoadDefine<CharacterCyberDefine>(CharacterCyberDefine.Path) is { } define)
            (lineTexture, noiseTexture) = (define.lineTexture ?? lineTexture, define.noiseTexture ?? noiseTexture);
        Apply(materials);
    }

    /// <summary>
    /// Sends the current scroll positions without advancing them; OnUpdate does the moving.
    /// </summary>
    void Apply(IReadOnlyList<MaterialData>? materials)
    {
        foreach (var entry in materials ?? [])
        {
            SwitchToVariant(entry);
            entry.material.Set(CharacterPropertyId._CyberTex, lineTexture);
            entry.material.Set(CharacterPropertyId._CyberTex2, noiseTexture);
            entry.material.Set(CharacterPropertyId._CyberParam, param);
            entry.material.Set(CharacterPropertyId._CyberParam2, param2);
            entry.material.Set(CharacterPropertyId._CyberColor, cyberColor);
        }
    }

    /// <summary>
    /// Replaces the base method without calling it, so it has to clear the validate flag itself.
    /// </summary>
    public override void OnUpdate(IReadOnlyList<MaterialData> materials)
    {
        validate = false;
        param = Scroll(param);
        param2 = Scroll(param2);
        foreach (var entry in materials)
        {
            entry.material.Set(CharacterPropertyId._CyberParam, param);
            entry.material.Set(CharacterPropertyId._CyberParam2, param2);
        }
    }

    /// <summary>
    /// Y moves with time and X by a fixed step per call, so X goes faster at a higher frame rate.
    /// From (0, 0, 0.1, 0.06) with a delta of 0.02 and speed 0.1, Y becomes -0.002 and X -0.1,
    /// which taking off the floor of -1 turns into 0.998 and 0.9. Wrapping keeps the values small
    /// however long the style runs.
    /// </summary>
    Vector4 Scroll(Vector4 p)
    {
        p.Y -= GameTime.Delta * speed;
        p.X -= p.Z;
        return p with { X = p.X - MathF.Floor(p.X), Y = p.Y - MathF.Floor(p.Y) };
    }

    /// <summary>
    /// Sends everything again, so that changed textures or colours show, and then scrolls one step
    /// further.
    /// </summary>
    public override void Validate(IReadOnlyList<MaterialData> materials)
    {
        Apply(materials);
        OnUpdate(materials);
    }
}

/// <summary>A grain that jumps to a new place 10 to 30 times a second.</summary>
public sealed class CharacterAncientShader : CharacterOverrideShaderBase
{
    public Vector4 param = new(0, 0, 1.5f, 0.04f);
    public float noizePower = 0.25f;
    public int maxFrame = 3;
    public float elapsedTime;
    /// <summary>
    /// Starts at zero, so the first Step, called from OnInitialize, passes at once and every
    /// material has a grain position from the beginning.
    /// </summary>
    public float nextUpdateTime;
    /// <summary>
    /// The list from OnInitialize, used when Validate is given none.
    /// </summary>
    IReadOnlyList<MaterialData>? _materials;

    protected override string Tag => "/Ancient";

    public override void OnInitialize(IReadOnlyList<MaterialData> materials)
    {
        var define = LoadDefine<CharacterAncientDefine>(CharacterAncientDefine.Path);
        foreach (var entry in materials)
        {
            SwitchToVariant(entry);
            entry.material.Set(CharacterPropertyId._NoizeTex, define?.noizeTex);
            // The skin of the face gets half the grain, 0.125 at the default power of 0.25.
            var half = entry.type == MaterialType.SKIN && entry.childResourceType == ChildResourceType.FACE;
            entry.material.Set(CharacterPropertyId._NoizePower, half ? noizePower * 0.5f : noizePower);
        }
        _materials = materials;
        Step(materials);
    }

    /// <summary>
    /// Counts up to a random wait between 1/30 and 3/30 of a second, then moves the grain on all
    /// materials together. With a wait of 0.04 and frames of 1/60, the jump comes on the third
    /// frame, at 0.05; the extra 0.01 is dropped, not carried over.
    /// </summary>
    void Step(IReadOnlyList<MaterialData>? materials)
    {
        elapsedTime += GameTime.Delta;
        if (elapsedTime < nextUpdateTime)
            return;
        elapsedTime = 0;
        nextUpdateTime = Rng.Shared.Range(1 / 30f, 3 / 30f);
        if (materials == null)
            return;
        param.X = Rng.Shared.Range(0f, 1f);
        param.Y = Rng.Shared.Range(0f, 1f);
        foreach (var entry in materials)
            entry.material.Set(CharacterPropertyId._NoizeParam, param);
    }

    public override void OnLateUpdate(IReadOnlyList<MaterialData> materials) => Step(materials);

    public override void Validate(IReadOnlyList<MaterialData> materials)
    {
        Step(materials ?? _materials);
        // A null list is allowed here, because the inherited OnUpdate only clears the flag and
        // never reads it.
        OnUpdate(materials!);
    }
}

/// <summary>A clip plane at a height, on the AR variants.</summary>
public sealed class CharacterIBLShader : CharacterOverrideShaderBase
{
    public float clipHeight;
    public bool invert;
    readonly ShaderKey _clipRangeId = CharacterPropertyId._ClipRange;

    protected override string Tag => "/AR";

    /// <summary>
    /// Only switches the shaders; the clip range is first written by OnUpdate.
    /// </summary>
    public override void OnInitialize(IReadOnlyList<MaterialData> materials)
    {
        foreach (var entry in materials)
            SwitchToVariant(entry);
    }

    /// <summary>
    /// Writes the range on every update, so a change to clipHeight or invert shows without
    /// SetDirty. A height of 1.5 with invert set is sent as (1.5, -1, 0, 0).
    /// </summary>
    public override void OnUpdate(IReadOnlyList<MaterialData> materials)
    {
        validate = false;
        foreach (var entry in materials)
            entry.material.Set(_clipRangeId, new Vector4(clipHeight, invert ? -1 : 1, 0, 0));
    }

    public override void Validate(IReadOnlyList<MaterialData> materials)
    {
        OnInitialize(materials);
        OnUpdate(materials);
    }
}
