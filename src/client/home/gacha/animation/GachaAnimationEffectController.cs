/*
 * Loads the particle templates of a draw's presentation by name, hands most of them to the shared
 * effect pool, and plays them at fixed points or on a character's bones. LoadEffects has to finish
 * first, because it fills the template table that preparing and the curtain effects read. Curtain
 * effects raise a shared count until they are initialised, and WaitLoading holds its caller until
 * that count is back to zero. The fog, the character's light and the Zuna effect are remembered so
 * that they can be stopped or replaced later; other effects are played without keeping a handle.
 * Reset drops the templates and handles, so the next visit begins with LoadEffects again.
 */
using Halden;
using CommonSe = ZunaResourceDefine.SE.Common;

namespace Home.GachaAnimation;

/// <summary>
/// The particle effects of the draw's presentation. Before the opening it loads the twelve templates and prepares one pooled
/// instance of each but the curtain's, which play straight from their templates so that the display can wait for them to be
/// ready; then it plays each effect where the display or the model controller asks, and releases the pool when the display is left.
/// </summary>
[UsesAssets(AssetUse.Bundle, "ef_out_gacha_kira_00", "ef_out_gacha_kira_01", "ef_out_gacha_rot_00", "ef_out_gacha_rot_01", "ef_out_gacha_whiteout_00",
    "ef_out_gacha_impact_00", "ef_out_gacha_impact_01", "ef_out_gacha_space_00", "ef_out_gacha_space_01", "ef_out_gacha_light_00",
    "ef_out_gacha_light_01", "ef_out_gacha_zunaline_00")]
public sealed class GachaAnimationEffectController : ComponentExtend
{
    public const string CURTAIN_EFFECT = "ef_out_gacha_kira_0{0}";
    public const string CURTAIN_ROT_EFFECT = "ef_out_gacha_rot_0{0}";
    public const string WHITEOUT_EFFECT = "ef_out_gacha_whiteout_00";
    public const string IMPACT_EFFECT = "ef_out_gacha_impact_0{0}";
    public const string CHARACTER_LIGHT_EFFECT = "ef_out_gacha_light_0{0}";
    public const string FOG_EFFECT = "ef_out_gacha_space_0{0}";
    public const string ZUNA_EFFECT = "ef_out_gacha_zunaline_00";
    public const float ZUNA_EFFECT_WAIT_TIME = 3.0f;

    public readonly Vector3 EFFECT_ROTATION = Vector3.Zero;
    public readonly Vector3 FOG_POSITION = new(0, 1, -1.22f);
    public readonly Vector3 FOG_SCALE = new(1.2f, 1.2f, 1.2f);
    public readonly Vector3 MULTIPLE_FOG_SCALE = Vector3.One;
    public readonly Vector3 MULTIPLE_FOG_POSITION = new(20, 0, 2);
    public readonly Vector3 MULTIPLE_FOG_ROTATION = Vector3.Zero;
    public readonly Vector3 WHITEOUT_POSITION = new(0, 0.74f, 1);
    /// <summary>
    /// Added to the hips' position, as is CHARACTER_LIGHT_POSITION, so the burst and the light sit
    /// 0.55 to either side of the character along z.
    /// </summary>
    public readonly Vector3 IMPACT_POSITION = new(0, 0, 0.55f);
    public readonly Vector3 CHARACTER_LIGHT_POSITION = new(0, 0, -0.55f);
    public readonly Vector3 PARTS_IMPACT_SCALE = new(0.4f, 0.4f, 0.4f);
    public readonly Vector3 CARD_IMPACT_POSITION = Vector3.Zero;
    public readonly Vector3 CARD_IMPACT_SCALE = new(1.5f, 1.5f, 1.5f);
    public readonly Vector3 ZUNA_IMPACT_SCALE = new(0.3f, 0.3f, 0.3f);
    public readonly Vector3 CHEST_DELTA = new(0, 0.1f, 0.1f);
    /// <summary>
    /// The waits run one after the other: the first burst comes at 0.3 s and the second 0.8 s
    /// later, 1.1 s after the start.
    /// </summary>
    public readonly float[] PARTS_IMPACT_WAIT_TIME_LIST = [0.3f, 0.8f];

    /// <summary>The owning display; only whether it is still active is read.</summary>
    public GachaAnimationDisplay? _display;

    readonly List<AssetLoader> _effectLoaders = [];
    readonly Dictionary<string, Template> _effectPrefs = new(StringComparer.Ordinal);
    /// <summary>
    /// Raised and lowered only by _StickFromTemplate; LoadEffects and Reset set it back to zero.
    /// </summary>
    int _loadingCount;
    /// <summary>
    /// Holds only names whose template loaded, since PrepareEffect adds a name after finding its
    /// template.
    /// </summary>
    readonly List<string> _prePlays = [];
    CachingEffect? _charaLight, _fog, _zuna;

    /// <summary>Curtain effects still initialising.</summary>
    public int loadingCount => _loadingCount;

    /// <summary>The templates that loaded, by name.</summary>
    public IReadOnlyDictionary<string, Template> effectPrefs => _effectPrefs;

    /// <summary>An effect's name in a variant, 0 or 1.</summary>
    public static string Variant(string format, int variant) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, variant);

    /// <summary>Every template of the presentation, in the order that it loads them.</summary>
    public static IReadOnlyList<string> EffectNames =>
    [
        Variant(CURTAIN_EFFECT, 0), Variant(CURTAIN_EFFECT, 1), Variant(CURTAIN_ROT_EFFECT, 0), Variant(CURTAIN_ROT_EFFECT, 1), WHITEOUT_EFFECT,
        Variant(IMPACT_EFFECT, 0), Variant(IMPACT_EFFECT, 1), Variant(FOG_EFFECT, 0), Variant(FOG_EFFECT, 1), Variant(CHARACTER_LIGHT_EFFECT, 0),
        Variant(CHARACTER_LIGHT_EFFECT, 1), ZUNA_EFFECT,
    ];

    /// <summary>
    /// Turns a yes or no into the variant digit: Of(FOG_EFFECT, true) gives
    /// "ef_out_gacha_space_01". What the flag means is up to the caller: rarity for the curtains
    /// and the light, many cards for the fog.
    /// </summary>
    static string Of(string format, bool variant) => Variant(format, variant ? 1 : 0);

    static CachingEffector Pool => CachingEffector.Instance;

    public IEnumerator LoadEffects()
    {
        _loadingCount = 0;
        foreach (var name in EffectNames)
            _LoadEffect(name);
        yield return null;
        // Waits for loading to end, not to succeed: a template that failed is merely absent from
        // _effectPrefs, and the presentation goes on without it.
        while (_effectLoaders.Any(loader => loader != null && loader.IsLoading))
            yield return null;
        yield return null;
        _PrepareEffects();
        yield return null;
    }

    void _LoadEffect(string name)
    {
        var loader = Owner.Add<AssetLoader>();
        _effectLoaders.Add(loader);
        loader.LoadMainAsset<Template>(name, (success, template) =>
        {
            if (success && template != null)
                _effectPrefs[name] = template;
            else
                EngineLog.Error($"Effect load Fail. {name}");
        });
    }

    void _PrepareEffects()
    {
        // These eight are later played by name alone, so the pool must have been given their
        // templates here. An effect newly played by name belongs in this list as well as in
        // EffectNames.
        foreach (var name in new[]
        {
            WHITEOUT_EFFECT, Of(IMPACT_EFFECT, false), Of(IMPACT_EFFECT, true), Of(FOG_EFFECT, false), Of(FOG_EFFECT, true),
            Of(CHARACTER_LIGHT_EFFECT, false), Of(CHARACTER_LIGHT_EFFECT, true), ZUNA_EFFECT,
        })
            PrepareEffect(name);
    }

    public void PrepareEffect(string name)
    {
        // A template that failed to load was already logged by _LoadEffect, so it is passed over
        // here.
        if (!_effectPrefs.TryGetValue(name, out var template))
            return;
        Pool.Prepare(name, template, 1);
        _prePlays.Add(name);
    }

    /// <summary>
    /// Call it after the curtain effects have been started: with the count at zero it ends at once.
    /// </summary>
    public IEnumerator WaitLoading()
    {
        while (_loadingCount > 0)
            yield return null;
    }

    public IEnumerator StickCurtainEffect(SceneObject curtainObj, bool rarity) => _StickFromTemplate(Of(CURTAIN_EFFECT, rarity), curtainObj);

    public IEnumerator StickCurtainRotEffect(SceneObject curtainObj, bool rarity) => _StickFromTemplate(Of(CURTAIN_ROT_EFFECT, rarity), curtainObj);

    IEnumerator _StickFromTemplate(string name, SceneObject curtain)
    {
        if (!_effectPrefs.TryGetValue(name, out var template))
            yield break;
        var effect = Pool.Play(template, new CachingEffect.PlayArgs(curtain, Vector3.Zero, EFFECT_ROTATION));
        _loadingCount++;
        // An effect that is null or dies early also ends the wait, so the count still comes down
        // and WaitLoading is not held up by it.
        while (effect != null && effect.IsAlive && !effect.IsInitialized)
            yield return null;
        _loadingCount--;
    }

    /// <summary>
    /// The cast picks the Placement overload for a null parent; the effect then stands at the given
    /// position and follows nothing.
    /// </summary>
    public void StickWhiteOutEffect() => Pool.Play(WHITEOUT_EFFECT, new CachingEffect.PlayArgs((Placement?)null, WHITEOUT_POSITION, EFFECT_ROTATION));

    /// <summary>
    /// Without a character or the bone the result is zero, so callers that add an offset fall back
    /// to the offset alone.
    /// </summary>
    static Vector3 BoneAt(CharacterModelController? character, HumanBone bone) =>
        character != null && character.GetHumanBoneTransform(bone) is { } placement ? placement.Position : Vector3.Zero;

    public void PlayImpactEffect(CharacterModelController? character)
    {
        Pool.Play(Of(IMPACT_EFFECT, false), new CachingEffect.PlayArgs((Placement?)null, IMPACT_POSITION + BoneAt(character, HumanBone.Hips), EFFECT_ROTATION));
        SoundManager.PlaySE(CommonSe.GROUP_NAME, CommonSe.GACHA04);
    }

    public void PlayFogEffect(bool multiple)
    {
        // One fog is kept at a time: the display starts the wide one for a draw of many cards and
        // asks for the single one at each reveal, which must first stop its predecessor.
        if (_fog != null)
        {
            _fog.Stop(true);
            Pool.RefreshPlayingList();
        }
        _fog = multiple
            ? Pool.Play(Of(FOG_EFFECT, true), new CachingEffect.PlayArgs((Placement?)null, MULTIPLE_FOG_POSITION, MULTIPLE_FOG_ROTATION, MULTIPLE_FOG_SCALE, EffectDefine.ScaleMode.CASCADE))
            : Pool.Play(Of(FOG_EFFECT, false), new CachingEffect.PlayArgs((Placement?)null, FOG_POSITION, EFFECT_ROTATION, FOG_SCALE, EffectDefine.ScaleMode.CASCADE));
    }

    /// <summary>
    /// With the hips at (0, 0.9, 0) the light is placed at (0, 0.9, -0.55). The position is read
    /// once, so the light does not follow later movement.
    /// </summary>
    public void PlayCharacterLight(bool rarity, CharacterModelController? character) =>
        _charaLight = Pool.Play(Of(CHARACTER_LIGHT_EFFECT, rarity),
            new CachingEffect.PlayArgs((Placement?)null, CHARACTER_LIGHT_POSITION + BoneAt(character, HumanBone.Hips), EFFECT_ROTATION));

    public void PlayCardImpact(SceneObject card) =>
        Pool.Play(Of(IMPACT_EFFECT, true), new CachingEffect.PlayArgs(card, CARD_IMPACT_POSITION, EFFECT_ROTATION, CARD_IMPACT_SCALE, EffectDefine.ScaleMode.IGNORE_PARENT_SCALE));

    public void PlayZunaImpact(CharacterModelController? zuna)
    {
        // The head bone becomes the parent, so the burst moves with it; with no character the
        // parent is null and the sound still plays.
        var head = zuna?.GetHumanBoneTransform(HumanBone.Head);
        Pool.Play(Of(IMPACT_EFFECT, true), new CachingEffect.PlayArgs(head, CARD_IMPACT_POSITION, EFFECT_ROTATION, ZUNA_IMPACT_SCALE, EffectDefine.ScaleMode.IGNORE_PARENT_SCALE));
        SoundManager.PlaySE(CommonSe.GROUP_NAME, CommonSe.GACHA99);
    }

    public IEnumerator StandByCharacterPartsImpact(CharacterModelController? character)
    {
        yield return Wait.Seconds(PARTS_IMPACT_WAIT_TIME_LIST[0]);
        // The character may have been destroyed during the wait, so this is checked again after
        // each one, before its bones are read.
        if (character == null || !character.IsAlive)
            yield break;
        Pool.Play(Of(IMPACT_EFFECT, false), new CachingEffect.PlayArgs((Placement?)null, BoneAt(character, HumanBone.Hips), EFFECT_ROTATION, PARTS_IMPACT_SCALE, EffectDefine.ScaleMode.CASCADE));
        SoundManager.PlaySE(CommonSe.GROUP_NAME, CommonSe.GACHA02);
        yield return Wait.Seconds(PARTS_IMPACT_WAIT_TIME_LIST[1]);
        if (character == null || !character.IsAlive)
            yield break;
        Pool.Play(Of(IMPACT_EFFECT, false), new CachingEffect.PlayArgs((Placement?)null, BoneAt(character, HumanBone.Chest) + CHEST_DELTA, EFFECT_ROTATION, PARTS_IMPACT_SCALE, EffectDefine.ScaleMode.CASCADE));
        SoundManager.PlaySE(CommonSe.GROUP_NAME, CommonSe.GACHA03);
    }

    public IEnumerator _StandByZunaEffect(CharacterModelController? character)
    {
        yield return Wait.Seconds(ZUNA_EFFECT_WAIT_TIME);
        // Three seconds have passed, in which the player may have skipped or left, so both the
        // display and the character are checked before playing.
        if (_display != null && _display.IsDisplayActive && character != null && character.IsAlive)
            _zuna = Pool.Play(ZUNA_EFFECT, new CachingEffect.PlayArgs(character.GetHumanBoneTransform(HumanBone.Hips), Vector3.Zero, EFFECT_ROTATION));
    }

    public void PlayZunaEffect(CharacterModelController? character) => StartRoutine(_StandByZunaEffect(character));

    /// <summary>
    /// Clears the previous card's light and the Zuna effect while the fade covers the screen. The
    /// fog is left running, because PlayFogEffect replaces it itself.
    /// </summary>
    public void StopEffects()
    {
        bool stopped = false;
        foreach (var effect in new[] { _charaLight, _zuna })
        {
            if (effect != null && effect.IsAlive)
            {
                effect.Stop(true);
                stopped = true;
            }
        }
        (_charaLight, _zuna) = (null, null);
        if (stopped)
            Pool.RefreshPlayingList();
    }

    public IEnumerator PrePlayEffect()
    {
        // ToList matters: a lazy query would play the effects again each time the loop below
        // examined it. OfType drops the plays that returned null.
        var played = _prePlays.Select(name => Pool.Play(name)).OfType<CachingEffect>().ToList();
        while (played.Any(effect => effect.IsAlive && !effect.IsInitialized))
            yield return null;
        yield return null;
        played.ForEach(effect => effect.Stop(true));
    }

    public void Reset()
    {
        // Routines stop before the pool is released, so none of this controller's waiting routines
        // can play an effect afterwards.
        StopAllRoutines();
        if (CachingEffector.HasInstance)
            Pool.ReleaseAll();
        _effectPrefs.Clear();
        _prePlays.Clear();
        // A curtain routine stopped in mid-wait never reaches its decrement, so the count is
        // cleared by hand.
        _loadingCount = 0;
        (_charaLight, _fog, _zuna) = (null, null, null);
    }
}
