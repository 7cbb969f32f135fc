using Halden;

namespace Game;

/// <summary>
/// The battle's two stages: the quest's own and the space behind special attacks. One is shown at a time, each at its base placement
/// (or where characters' motions want it); a switch is at once or a reveal, the new stage growing into view through a widening mask.
/// </summary>
public sealed class BattleStage : ComponentExtend
{
    // The idle view: from behind the allies, along +Z and across the pivot, with both rows in the middle of the portrait window.
    public static readonly Vector3 IdleEye = new(1.36f, 4.6f, -18.5f);
    public static readonly Quaternion IdleTurn = Rotations.FromEuler(-14, 174.1f, 0) * Rotations.FromEuler(0, 180, 0);
    public const float IdleFieldOfView = 20;

    /// <summary>One stage with the placements it takes in normal play and while characters play their motions.</summary>
    public sealed class StageEntity(Placement container, Vector3 basePosition, Vector3 baseEulerAngles, Vector3 motionPosition, Vector3 motionEulerAngles)
    {
        Vector3 _basePosition = basePosition;
        Vector3 _baseEulerAngles = baseEulerAngles;
        Vector3 _characterMotionPosition = motionPosition;
        Vector3 _characterMotionEulerAngles = motionEulerAngles;

        public Placement? Container { get; private set; } = container;
        public StageController? StageController { get; private set; }

        public Vector3 basePosition
        {
            get => _basePosition;
            set
            {
                _basePosition = value;
                RestoreBaseTransform();
            }
        }

        public Vector3 baseEulerAngles
        {
            get => _baseEulerAngles;
            set
            {
                _baseEulerAngles = value;
                RestoreBaseTransform();
            }
        }

        public Vector3 motionPosition { get => _characterMotionPosition; set => _characterMotionPosition = value; }
        public Vector3 motionEulerAngles { get => _characterMotionEulerAngles; set => _characterMotionEulerAngles = value; }

        /// <summary>Loads the stage hidden, until a switch shows it; the same stage again is kept and not reported.</summary>
        public void UpdateStage(string stageName, Action<bool>? onLoad)
        {
            if (StageController != null && StageController.assetName == stageName)
                return;
            if (StageController != null)
                Life.Destroy(StageController.Owner);
            var controller = StageController = StageController.Create(Container);
            RestoreBaseTransform();
            controller.LoadStage(stageName, success =>
            {
                if (controller != null)
                    controller.Owner.Active = false;
                onLoad?.Invoke(success);
            });
        }

        public void RestoreBaseTransform() => Place(_basePosition, _baseEulerAngles);

        public void RestoreCharacterMotionTransform() => Place(motionPosition, motionEulerAngles);

        void Place(Vector3 position, Vector3 eulerAngles)
        {
            if (StageController == null)
                return;
            var placement = StageController.Placement;
            placement.LocalPosition = position;
            placement.LocalRotation = Rotations.FromEuler(eulerAngles.X, eulerAngles.Y, eulerAngles.Z);
            placement.LocalScale = Vector3.One;
        }

        /// <summary>Shows or hides the stage; its optional dressing never shows in battle.</summary>
        public void SetActive(bool isActive)
        {
            if (StageController == null)
                return;
            StageController.Owner.Active = isActive;
            StageController.SetOptionEnable(false);
        }

        public void UpdateLightMap() => StageController.OrNull()?.UpdateLightMap();

        public void PlayMotion(MotionDefine? motion) => StageController.OrNull()?.Play(motion, 0);

        public void StopMotion() => StageController.OrNull()?.Stop();

        /// <summary>Destroys the stage unless somebody has taken it elsewhere, as the result screens do.</summary>
        public void Dispose()
        {
            if (StageController != null && Container != null && StageController.Placement.Parent == Container)
                Life.Destroy(StageController.Owner);
            Container = null;
            StageController = null;
        }
    }

    StageEntity? _basicStage;
    StageEntity? _specialStage;
    StageEntity? _activeStage;
    // The switch effect's template; another logic can be put in its place.
    public string _switchLogicPrefab = StageSwicthLogic.TemplatePath;
    StageSwicthLogicBase? _switchLogicCache;
    Routine? _switching;

    public static BattleStage CreateBattleStage(Placement? parent)
    {
        var stage = new SceneObject("BattleStage").Add<BattleStage>();
        if (parent != null)
            stage.MoveParentWithLocalTransform(parent.Owner);
        return stage;
    }

    protected override void OnCreated()
    {
        _switchLogicCache = Templates.Instantiate<StageSwicthLogicBase>(_switchLogicPrefab);
        _switchLogicCache?.MoveParentWithLocalTransform(Owner);
        base.OnCreated();
    }

    public bool IsLoading => _basicStage?.StageController is { isLoading: true } || _specialStage?.StageController is { isLoading: true };

    public StageController? GetBasicStage() => _basicStage?.StageController;

    public StageEntity? basicStage => _basicStage;

    public StageEntity? specialStage => _specialStage;

    public StageEntity? activeStage => _activeStage;

    /// <summary>
    /// The quest's stage of the set-up's background (whose name may carry the time of day), at its placement and that of the
    /// characters' motions; one missing is reported by name.
    /// </summary>
    public void CreateBasicStage(BattleBackgroundInfo background)
    {
        string name = background.backgroundResourceId;
        CreateBasicStage(name, background.centerPosition, background.angles, background.characterMotionPosition, background.characterMotionAngles, success =>
        {
            if (!success)
                EngineLog.Error($"Battle stage \"{name}\" is missing");
        });
    }

    public void CreateBasicStage(string assetName, Vector3 position, Vector3 eulerAngles, Action<bool>? onLoad) =>
        CreateBasicStage(assetName, position, eulerAngles, position, eulerAngles, onLoad);

    public void CreateBasicStage(string assetName, Vector3 position, Vector3 eulerAngles, Vector3 motionPosition, Vector3 motionEulerAngles, Action<bool>? onLoad) =>
        _UpdateStage(ref _basicStage, assetName, position, eulerAngles, motionPosition, motionEulerAngles, onLoad);

    public void CreateSpecialStage(string assetName, Action<bool>? onLoad) =>
        _UpdateStage(ref _specialStage, assetName, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero, onLoad);

    void _UpdateStage(ref StageEntity? stageSlot, string stageName, Vector3 position, Vector3 eulerAngles, Vector3 motionPosition, Vector3 motionEulerAngles,
        Action<bool>? onLoad)
    {
        if (stageSlot?.StageController != null && stageSlot.StageController.assetName == stageName)
            return;
        if (stageSlot == _activeStage)
            _activeStage = null;
        stageSlot?.Dispose();
        stageSlot = new StageEntity(Placement, position, eulerAngles, motionPosition, motionEulerAngles);
        stageSlot.UpdateStage(stageName, onLoad);
    }

    public void SwitchOverToBasicStage(bool immediate) => SwitchOver(_basicStage, immediate);

    public void SwitchOverToSpecialStage(bool immediate) => SwitchOver(_specialStage, immediate);

    void SwitchOver(StageEntity? entity, bool immediate)
    {
        if (entity == null)
            return;
        if (immediate)
        {
            // A switch at once wins over a reveal still running, which would otherwise leave its stage up when it ends.
            bool revealing = _switching is { IsDone: false };
            if (revealing)
                AbortReveal();
            if (entity == _activeStage && !revealing)
                return;
            foreach (var other in new[] { _basicStage, _specialStage })
            {
                if (other != null && other != entity)
                    other.SetActive(false);
            }
            _activeStage = entity;
            entity.RestoreBaseTransform();
            entity.SetActive(true);
            entity.UpdateLightMap();
            return;
        }
        if (entity == _activeStage || _switching is { IsDone: false })
            return;
        _switching = StartRoutine(_SwitchOver(entity));
    }

    IEnumerator _SwitchOver(StageEntity entity)
    {
        entity.RestoreBaseTransform();
        entity.SetActive(true);
        entity.UpdateLightMap();
        if (_switchLogicCache != null && _switchLogicCache.Switch(_activeStage, entity) is { } reveal)
            yield return reveal;
        if (_activeStage != entity)
            _activeStage?.SetActive(false);
        _activeStage = entity;
        _switching = null;
    }

    void AbortReveal()
    {
        StopRoutine(_switching);
        _switching = null;
        _switchLogicCache?.Abort();
        foreach (var stage in new[] { _basicStage, _specialStage })
        {
            if (stage?.StageController is { isLoading: false } controller && controller.Stage != null)
            {
                controller.SetStencilType(StageController.StencilType.NORMAL);
                controller.Placement.LocalScale = Vector3.One;
            }
        }
    }

    public void UpdateBasicStageTransform(bool isCharacterMotionTransform)
    {
        if (isCharacterMotionTransform)
            _basicStage?.RestoreCharacterMotionTransform();
        else
            _basicStage?.RestoreBaseTransform();
    }

    /// <summary>Plays the stage's own motion of that kind, when the stage has one; any other kind stops it.</summary>
    public void PlayBasicStageMotion(BattleResourceManager.StageMotionType type)
    {
        if (type is not (BattleResourceManager.StageMotionType.APPR or BattleResourceManager.StageMotionType.IDLE))
        {
            StopBasicStageMotion();
            return;
        }
        if (BattleResourceManager.HasInstance && BattleResourceManager.Instance.GetMotionDefine(type) is { } motion)
            _basicStage?.PlayMotion(motion);
    }

    public void StopBasicStageMotion() => _basicStage?.StopMotion();

    protected override void OnDestroyed()
    {
        _basicStage?.Dispose();
        _specialStage?.Dispose();
        _basicStage = _specialStage = _activeStage = null;
        base.OnDestroyed();
    }

    /// <summary>
    /// Sets the camera up for a big boss's own motion, straight and at its own lens, about the big boss's place: a motion with camera
    /// work moves it there, and one without leaves the idle camera motion swaying about that place. Only a camera that plays no motion
    /// at all, as after a linked attack without camera work, is put back in the idle view instead of being stood at the boss's feet.
    /// </summary>
    public static void ShowBigBossView(MotionDefine? motion)
    {
        if (!GameCameraController.HasInstance)
            return;
        var camera = GameCameraController.Instance;
        if (BattleCharacterModelManager.HasCameraMotion(motion) || camera.IsPlayingMotion)
        {
            camera.basePosition = BattleDefine.GetIdleCameraBasePosition(true);
            camera.baseRotation = Quaternion.Identity;
        }
        else
        {
            ShowIdleView();
        }
        camera.customFovWeight = 0;
        camera.lookAtWeight = 0;
    }

    /// <summary>Puts the game camera where it looks at the field between skills.</summary>
    public static void ShowIdleView()
    {
        var rig = GameCameraController.Instance;
        rig.StopAnimationClip(true);
        rig.basePosition = IdleEye;
        rig.baseRotation = Rotations.Look(Vector3.Transform(Vector3.UnitZ, IdleTurn));
        rig.SetFOV(IdleFieldOfView);
    }
}
