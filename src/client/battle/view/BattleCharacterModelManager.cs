/*
 * Builds battle models in routines that try again on failure, then gives them their shader, notes
 * their index in the set of their side and wires their motion events. Those two sets decide what
 * outlives a wave: DestroyUnmanagedModels destroys each model whose index is in neither, so a
 * side's set is cleared first and filled again by building. Lookups and placement first ask
 * whether the model exists, so a character without one is passed over. The motion log, delay
 * holders and effect entries are shared with motion playback and are emptied when the manager is
 * destroyed.
 */
using GameEnum;
using Halden;
using static Game.BattleResourceManager;

namespace Game;

/// <summary>
/// The battle's one way to its 3D character models: builds them through the character manager with the battle look, and plays their
/// motions, keeping a log of what each model plays so that the same motion is not started twice.
/// </summary>
public sealed partial class BattleCharacterModelManager : ComponentExtendSingleton<BattleCharacterModelManager>
{
    /// <summary>
    /// Counts all attempts, the first included: 3 means at most three builds.
    /// </summary>
    public const int MODEL_BUILD_RETRY = 3;

    /// <summary>Where a model waits while it is built, far from the stage.</summary>
    static readonly Vector3 BuildingPosition = new(10000, 10000, 10000);

    /// <summary>
    /// Model index to the motion type last started on it; no entry means that nothing counts as
    /// playing.
    /// </summary>
    readonly Dictionary<int, CharacterMotionType> _currentPlayingMotions = [];
    /// <summary>
    /// Model index to the holder of its one pending delayed play.
    /// </summary>
    readonly Dictionary<int, DelayCallHolder> _motionCallHolders = [];
    /// <summary>
    /// Lower-case prefab name to the effect bundle kept loaded under it.
    /// </summary>
    readonly Dictionary<string, FXEntry> _loaders = [];
    /// <summary>
    /// Indexes of the user's models built since this set was last cleared; being listed spares a
    /// model from DestroyUnmanagedModels.
    /// </summary>
    readonly HashSet<int> _managedUserModelIdSet = [];
    /// <summary>
    /// The same for the other side's models.
    /// </summary>
    readonly HashSet<int> _managedAnotherModelIdSet = [];

    /// <summary>An effect bundle kept loaded because a motion event of one side used it.</summary>
    public sealed class FXEntry(string assetBundleName, AssetLoader? loader, Template? prefab) : IDisposable
    {
        public readonly string assetBundleName = assetBundleName;
        public AssetLoader? Loader { get; private set; } = loader;
        public Template? Prefab { get; private set; } = prefab;
        public bool RetainByUser { get; private set; }
        public bool RetainByEnemy { get; private set; }

        /// <summary>
        /// True once disposed; ClearFXAssetLoaders then only removes the entry and releases
        /// nothing.
        /// </summary>
        public bool IsEmpty => Loader == null && Prefab == null;

        /// <summary>
        /// The marks are only ever set, not taken back, so one use by the user's side protects the
        /// entry from enemy-only clears for as long as it lives.
        /// </summary>
        public void Retain(bool byUser)
        {
            if (byUser)
                RetainByUser = true;
            else
                RetainByEnemy = true;
        }

        /// <summary>
        /// May be called twice: the loader is destroyed only while it is still held.
        /// </summary>
        public void Dispose()
        {
            Prefab = null;
            if (Loader != null)
                Life.Destroy(Loader);
            Loader = null;
        }
    }

    /// <summary>
    /// Creates the manager on the first call; later calls only move the existing one under the
    /// given parent. A null parent leaves it where it is.
    /// </summary>
    public static void Setup(SceneObject? parent)
    {
        if (HasInstance)
        {
            if (parent != null)
                Instance.MoveParentWithLocalTransform(parent);
            return;
        }
        var manager = new SceneObject(nameof(BattleCharacterModelManager)).Add<BattleCharacterModelManager>();
        if (parent != null)
            manager.MoveParentWithLocalTransform(parent);
    }

    public Routine UpdateModel(BattleCharacterInfo? character, Action<bool, CharacterModelController?> onComplete)
    {
        if (character == null)
        {
            // The callback runs before the method returns, and the empty routine gives the caller
            // something to wait on all the same.
            onComplete(false, null);
            return StartRoutine(Nothing());
        }
        return StartRoutine(_UpdateModel(character.name, character.modelIndex, character.modelPartsInfo, character.height, character.isUser, onComplete));
    }

    /// <summary>
    /// For a model known only by its index; the label made here serves just the error text.
    /// </summary>
    public Routine UpdateModel(int index, BattleCharacterModelPartsInfo parts, int height, bool isUser, Action<bool, CharacterModelController?> onComplete) =>
        StartRoutine(_UpdateModel($"model {index}", index, parts, height, isUser, onComplete));

    static IEnumerator Nothing()
    {
        yield break;
    }

    /// <summary>
    /// Every way out calls onComplete once, with true only for a model that has its look, its place
    /// in a side's set and its events.
    /// </summary>
    IEnumerator _UpdateModel(string label, int index, BattleCharacterModelPartsInfo parts, int height, bool isUser, Action<bool, CharacterModelController?> onComplete)
    {
        if (parts.resourceIds is not { Count: > 0 } ids)
        {
            EngineLog.Error($"Battle model of {label} is missing: the catalogue holds none of its parts");
            onComplete(false, null);
            yield break;
        }
        int attempt = 0;
        while (true)
        {
            attempt++;
            // Reset for each attempt, since null means no answer yet. The callback may come during
            // UpdateModel or some frames later, and the wait below handles both.
            bool? built = null;
            var controller = CharacterManager.Instance.UpdateModel(
                index, ids, success => built = success, new CharacterModelData(true, height));
            // Moved away before the first wait so that a half-built model is not seen on the
            // stage. It is not moved back here, so whoever receives the model has to place it.
            controller.OrNull()?.Placement.LocalPosition = BuildingPosition;
            while (built == null)
                yield return null;
            if (built == false)
            {
                // Failures 1 and 2 start another build at once; the third reports false and hands
                // over the controller as it stands.
                if (attempt >= MODEL_BUILD_RETRY)
                {
                    onComplete(false, controller);
                    yield break;
                }
                continue;
            }
            // A success without a controller ends as a failure and is not tried again.
            if (controller == null)
            {
                onComplete(false, null);
                yield break;
            }
            // Done before the callback, so the receiver never gets a model without its look. The
            // index then joins its side's set, which keeps the model through the next
            // DestroyUnmanagedModels.
            ApplyBattleLook(controller, parts);
            (isUser ? _managedUserModelIdSet : _managedAnotherModelIdSet).Add(index);
            WireMotionEvents(controller, isUser);
            onComplete(true, controller);
            yield break;
        }
    }

    static void ApplyBattleLook(CharacterModelController controller, BattleCharacterModelPartsInfo parts)
    {
        controller.color = new Color(1, 1, 1, 1);
        if (parts.hideEar)
            controller.hideAnimalEar = true;
        if (parts.hideTail)
            controller.hideAnimalTail = true;
        ApplyShader(controller, parts.shaderType);
        controller.SetEnableColliders(false);
    }

    /// <summary>Dark and berserk, shady and ancient have their own looks; every other type is a cyber tint, or none without one.</summary>
    static void ApplyShader(CharacterModelController controller, EnemyShader shaderType)
    {
        var colorDefine = BuiltIns.Load<BattleColorDefine>(BattleDefine.COLOR_DEFINE_PATH);
        switch (shaderType)
        {
            case EnemyShader.DARK or EnemyShader.BERSERK:
                // If the shader cannot be registered the model simply goes without this look; the
                // cases below do the same.
                if (controller.RegisterOverrideShader<CharacterDarkShader>() is { } dark)
                {
                    dark.OverrideByPreset(shaderType == EnemyShader.BERSERK ? CharacterDarkShader.PresetType.BERSERK : CharacterDarkShader.PresetType.DARK);
                    dark.validate = true;
                }
                break;
            case EnemyShader.SHADY:
                controller.RegisterOverrideShader<CharacterShadyShader>()?.validate = true;
                break;
            case EnemyShader.ANCIENT:
                controller.RegisterOverrideShader<CharacterAncientShader>()?.validate = true;
                break;
            default:
                ApplyCyberEffect3D(controller, colorDefine, shaderType);
                break;
        }
    }

    /// <summary>
    /// Takes the first colour entry for the shader type and copies its shaders, textures and
    /// colours to the model's cyber override.
    /// </summary>
    public static void ApplyCyberEffect3D(CharacterModelController controller, BattleColorDefine? colorDefine, EnemyShader shaderType)
    {
        var entry = colorDefine?.cyberColors3D?.FirstOrDefault(color => color.shaderType == shaderType);
        // Without colour settings or a matching entry, an override registered earlier is removed,
        // so a controller used again does not keep its former tint.
        if (entry == null)
        {
            controller.UnRegisterOverrideShader();
            return;
        }
        if (controller.RegisterOverrideShader<CharacterCyberShader>() is not { } cyber)
            return;
        cyber.opaqueShader = entry.cyberShaderOpaque;
        cyber.transparentShader = entry.cyberShaderTransparent;
        cyber.cutoutShader = entry.cyberShaderCutout;
        cyber.lineTexture = entry.lineTexture;
        cyber.noiseTexture = entry.noiseTexture;
        cyber.speed = entry.speed;
        cyber.cyberColor = entry.cyberColor;
        cyber.validate = true;
    }

    /// <summary>
    /// The handlers are assigned, not added, so wiring a controller again replaces them and no
    /// event is answered twice.
    /// </summary>
    void WireMotionEvents(CharacterModelController controller, bool isUser)
    {
        if (controller.fxMotion is not { } fx || fx == null)
            return;
        // The side is captured here, so the model's effects and voices count for the side it was
        // built for.
        fx.onPlayEffect = effect => _OnPlayMotionFX(effect, isUser);
        // The returned bool is the answer to the event: false for a voice that is to be left out.
        fx.onVoice = clip => _OnPlayMotionVoice(clip, isUser);
        // A motion's shake events shake the picture of the field, while the battle's interface is there.
        fx.onPlayShake = strength => BattleUIManager.Live?.StartShake3DTexture(strength);
        fx.onStopShake = () => BattleUIManager.Live?.StopShake3DTexture();
    }

    public static CharacterModelController? GetModel(BattleCharacterInfo? character) => character == null ? null : GetModel(character.modelIndex);

    /// <summary>
    /// Gives null for an index without a model or when there is no character manager, so callers
    /// need only a null check.
    /// </summary>
    public static CharacterModelController? GetModel(int characterIndex) => Exists(characterIndex) ? CharacterManager.Instance.GetCharacterModel(characterIndex) : null;

    public void SetCharacterTransform(BattleCharacterInfo? info, Vector3 position, Quaternion rotation)
    {
        if (info != null)
            SetCharacterTransform(info.modelIndex, position, rotation);
    }

    // A character whose model could not be built has been reported already; placing it asks nothing more.
    static bool Exists(int id) => CharacterManager.HasInstance && CharacterManager.Instance.IsExist(id);

    public void SetCharacterTransform(int id, Vector3 position, Quaternion rotation)
    {
        if (Exists(id))
            CharacterManager.Instance.SetCharacterTransform(id, position, rotation);
    }

    public void SetCharacterPosition(int id, Vector3 position)
    {
        if (Exists(id))
            CharacterManager.Instance.SetCharacterPosition(id, position);
    }

    public void SetCharacterScale(BattleCharacterInfo? info, float scale)
    {
        // One factor is used for all three axes, so the proportions stay.
        if (info != null && Exists(info.modelIndex))
            CharacterManager.Instance.SetCharacterScale(info.modelIndex, new Vector3(scale));
    }

    /// <summary>
    /// Indexes without a built model are left out before the manager gets the list.
    /// </summary>
    public void SetCharacterActiveList(int[] activeList) => CharacterManager.Instance.SetCharacterActiveList([.. activeList.Where(Exists)]);

    public void SetCharacterActiveList(IEnumerable<BattleCharacterInfo> visible) => SetCharacterActiveList([.. visible.Select(character => character.modelIndex)]);

    public void SetCharacterActive(BattleCharacterInfo? info, bool active) => GetModel(info)?.SetModelActive(active);

    public bool HasModel(BattleCharacterInfo? character) => GetModel(character) != null;

    /// <summary>
    /// Only forgets the indexes; the models stay until DestroyUnmanagedModels runs. Models that
    /// should outlast it must be built again in between.
    /// </summary>
    public void ClearManagedModelIdSet(bool isUser) => (isUser ? _managedUserModelIdSet : _managedAnotherModelIdSet).Clear();

    /// <summary>
    /// Destroys every model that neither side built for the present wave. A destroyed model's pending delayed play goes with it: a
    /// fighter hit just before the wave ended (the last blow, or the player giving up) would otherwise return to idle on a model that
    /// is gone, or on the next wave's model of the same index.
    /// </summary>
    public void DestroyUnmanagedModels()
    {
        if (!CharacterManager.HasInstance)
            return;
        // Walks a copy, since destroying a character may change the manager's own list.
        foreach (var model in CharacterManager.Instance.GetCharacterModelList().ToList())
        {
            int index = model.modelIndex;
            if (_managedUserModelIdSet.Contains(index) || _managedAnotherModelIdSet.Contains(index))
                continue;
            _CancelDelayCall(index);
            // Otherwise a new model with this index would seem to be playing already, and its
            // first motion of that type would not start.
            _currentPlayingMotions.Remove(index);
            CharacterManager.Instance.DestroyCharacter(index);
        }
    }

    /// <summary>The models of the other side, gone when a wave ends.</summary>
    public void ClearEnemyModels()
    {
        // Must come first: while the indexes are still in the set, their models would be spared.
        ClearManagedModelIdSet(false);
        DestroyUnmanagedModels();
    }

    public void StopEffects(BattleCharacterInfo? info) => StopEffects(GetModel(info));

    public static void StopEffects(CharacterModelController? model)
    {
        if (model != null && model.fxMotion is { } fx && fx != null)
            fx.StopAll(true);
    }

    protected override void OnDestroyed()
    {
        // The pending calls are cancelled while the holders can still be reached; once the
        // dictionary is cleared they could not be.
        foreach (var holder in _motionCallHolders.Values)
            holder.Cancel();
        _motionCallHolders.Clear();
        _currentPlayingMotions.Clear();
        // Lets go of both sides' effects and unloads their cached bundles too.
        ClearFXAssetLoaders(false, true);
        base.OnDestroyed();
    }
}
