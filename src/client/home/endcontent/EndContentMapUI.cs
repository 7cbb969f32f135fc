/*
 * Builds and drives the end-content map and the stage panel shown over it. EndContentMapUI.Create
 * makes the icons, loads the background and works out how far the map may be dragged; Setup relies
 * on those icons and limits, pairs stages with icons by index and lights the roads from a reused
 * pool. Every frame the map takes the drag first, then lets the icons fade their logos by where
 * they now stand. A click on an icon hands its stage to EndContentMapDisplay, while
 * EndContentMapStage.Setup fills the panel from master data and the player's progress, with a few
 * real cells showing the mission list.
 */
using System.Globalization;
using GameEnum;
using Halden;
using Network;
using Theme;

namespace Home.EndContent;

/// <summary>
/// The map picture of the end-content map, larger than the screen and dragged about, with an icon for each stage, the flickering
/// lights of the road to each open stage, and the road's opening when a stage has been completed.
/// </summary>
public sealed class EndContentMapUI : ComponentExtend
{
    /// <summary>
    /// A drag moves the map by 0.8 of the pointer's movement, so 10 units of drag shift it 8.
    /// </summary>
    const float DRAG_RATE = 0.8f, FOCUS_OFFSET = 50;

    [Filled] public EndContentMapDisplay _display = null!;
    [Filled] public Widget _container = null!;
    [Filled] public Widget _lightContainer = null!;
    [Filled] public TextureAssetLoader _bg = null!;
    [Filled] public string _iconPrefab = "";
    [Filled] public string _lightPrefab = "";

    /// <summary>
    /// Turns true once the background is loaded and the drag limits are known. Until then OnFrame
    /// does nothing and both limits are zero, which pins the map to its centre.
    /// </summary>
    bool _isCreated;
    float _scrollableWidth, _scrollableHeight;
    /// <summary>
    /// Splits the pool in two: lights before this index are in use, those from it onward are free.
    /// It is therefore also the number of lights shown.
    /// </summary>
    int _freeLoadLightIndex;
    string? _ecId;
    readonly List<EndContentMapIcon> _createdIcons = [];
    readonly List<EndContentMapLoadLight> _reservedLoadLights = [];

    public IReadOnlyList<EndContentMapIcon> icons => _createdIcons;

    public Vector2 scrollable => new(_scrollableWidth, _scrollableHeight);

    public int lightsShown => _freeLoadLightIndex;

    public void Create(Action? callback)
    {
        // A map that is already built calls back at once, within this call; otherwise the callback
        // comes from the routine, after the background has loaded.
        if (_isCreated)
        {
            callback?.Invoke();
            return;
        }
        StartRoutine(_Create(callback));
    }

    IEnumerator _Create(Action? callback)
    {
        bool loaded = false;
        _bg.LoadAsset(EndContentDefine.MAP_BG_ASSET, _ => loaded = true);
        int pictures = 0;
        // There is one icon for each listed position, whatever the number of stages; Setup hides
        // the icons left without a stage.
        for (int slot = 0; slot < EndContentDefine.MAP_ICON_POSITION.Count; slot++)
        {
            var icon = Templates.Instantiate<EndContentMapIcon>(_iconPrefab);
            icon.Owner.Placement.SetParent(_container.Placement, keepWorld: false);
            icon.Owner.Name = "StageIcon" + (slot + 1);
            icon.Placement.LocalPosition = EndContentDefine.MAP_ICON_POSITION[slot];
            // Pictures load in parallel and are merely counted here, so a slow one does not hold
            // up the rest.
            icon.Initialize(slot, () => pictures++);
            _createdIcons.Add(icon);
        }
        while (!loaded)
            yield return null;
        // The picture may be dragged until its edge meets the screen's.
        var half = ScreenManager.ScreenHalfSize;
        // The texture's own pixel size is preferred, with the widget's present size as the
        // fallback when no texture is there.
        var size = _bg.texture.Texture is { } texture ? new Vector2(texture.Width, texture.Height) : new Vector2(_bg.texture.Width, _bg.texture.Height);
        _bg.texture.SetSize((int)size.X, (int)size.Y);
        // Half the picture less one unit and half the screen is the furthest the centre may move.
        // A picture 2048 wide on a screen of half width 320 gives 1024 - 1 - 320 = 703 either way;
        // a picture smaller than the screen gives 0 and cannot be dragged.
        _scrollableWidth = MathF.Max(0, MathF.Floor(size.X * 0.5f - 1 - half.X));
        _scrollableHeight = MathF.Max(0, MathF.Floor(size.Y * 0.5f - 1 - half.Y));
        _isCreated = true;
        // The callback runs before the icons' pictures are all in, so the map can be set up while
        // they arrive. The routine itself ends after the last of them.
        callback?.Invoke();
        while (pictures < _createdIcons.Count)
            yield return null;
    }

    /// <summary>Shows an end content: each icon's state, the lights on the roads to the open stages, and the map on the last of them.</summary>
    public void Setup(string? ecId, EndContentStageInfo? allClearStageInfo)
    {
        _ecId = ecId;
        // Lights of the previous setup go back to the pool first; otherwise they would stay lit
        // among the new roads.
        ResetLight();
        // Without a completed stage the value is -1, which switches off the limit by sequence
        // below.
        int clearedSequence = allClearStageInfo?.sequence ?? -1;
        var focus = Vector2.Zero;
        var stages = ZunaDataManager.GetMaster().GetEndContentStages(ecId);
        var data = ZunaDataManager.GetEndContentData();
        for (int i = 0; i < _createdIcons.Count; i++)
        {
            var icon = _createdIcons[i];
            // A stage past the icons' count has no place; an icon without a stage stays away.
            if (i >= stages.Count)
            {
                icon.Owner.Active = false;
                continue;
            }
            icon.Owner.Active = true;
            var stage = stages[i];
            bool enabled = data.GetStage(stage.ecStageId)?.unlock == true;
            // With a completed stage given, unlocked stages beyond it are still drawn locked. If
            // sequence 2 was completed, an unlocked stage 3 keeps its lock, which is the state
            // PlayOpenAnimation starts from.
            if (clearedSequence >= 0 && enabled)
                enabled = stage.sequence <= clearedSequence;
            icon.SetEnable(stage, enabled);
            // The term is checked here as well as in SetEnable, since an unlocked stage outside
            // its term gets neither lights nor the focus.
            if (enabled && stage.CheckTermCondition())
            {
                var at = icon.Placement.LocalPosition;
                // Moving the map by the negated icon position brings the icon to the middle, and
                // the offset lifts it. An icon at (200, 300) gives (-200, -250), which puts it at
                // (0, 50). Later open stages overwrite earlier ones.
                focus = new Vector2(-at.X, FOCUS_OFFSET - at.Y);
                foreach (var position in EndContentDefine.MAP_ICON_LOAD_POSITION[i])
                    GetFreeLoadLight().Placement.LocalPosition = position;
            }
        }
        // The map centres on the last open stage in term, 50 above the middle, or on the picture's centre with none.
        SetContainerPosition(focus);
    }

    /// <summary>
    /// Rebinds a single icon and leaves lights and map position alone. The index must lie within
    /// the created icons.
    /// </summary>
    public void Setup(int iconIndex, EndContentStageInfo stage, bool enable) => _createdIcons[iconIndex].SetEnable(stage, enable);

    public void SetContainerPosition(float x, float y, bool isTween)
    {
        // Clamping here covers drags, focus and road animation alike, so no caller has to know the
        // limits. With a limit of 703, a goal of 900 becomes 703.
        var goal = new Vector3(Math.Clamp(x, -_scrollableWidth, _scrollableWidth), Math.Clamp(y, -_scrollableHeight, _scrollableHeight), 0);
        if (isTween)
            _container.Placement.TweenLocalPosition(goal, ZunaCommonAnimation.SHORT_DURATION).Eased(Ease.Linear).For(this);
        else
            _container.Placement.LocalPosition = goal;
    }

    public void SetContainerPosition(Vector2 position) => SetContainerPosition(position.X, position.Y, false);

    protected override void OnFrame()
    {
        if (!_isCreated || !_display.isMapActive || !_display.Owner.Active)
            return;
        // The frame in which the press begins is skipped, so the map starts to move from the
        // second frame of a press.
        if (InputManager.isDown && !InputManager.isFirstDown)
        {
            var at = _container.Placement.LocalPosition;
            var delta = InputManager.delta * DRAG_RATE;
            SetContainerPosition(at.X + delta.X, at.Y + delta.Y, false);
        }
        // This follows the drag so that the logos are judged by the map's new position.
        foreach (var icon in _createdIcons)
            icon.CheckLogoEnable();
    }

    /// <summary>The lights one by one along the road to a stage, the map following them, and then the stage's lock breaking.</summary>
    public IEnumerator PlayOpenLoadAnimation(int index, Action? callback)
    {
        yield return Wait.Seconds(1);
        // The first stage has no road to play, and an index past the table is skipped too. Either
        // way the routine goes on to the lock and the callback.
        if (index > 0 && index < EndContentDefine.MAP_ICON_LOAD_POSITION.Count)
        {
            foreach (var position in EndContentDefine.MAP_ICON_LOAD_POSITION[index])
            {
                GetFreeLoadLight().Placement.LocalPosition = position;
                // The negated position brings the light to the middle, as far as the drag limits
                // allow.
                SetContainerPosition(-position.X, -position.Y, true);
                SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.ROAD1);
                // Lights are 0.4 seconds apart, so a road of three takes 1.2 seconds after the
                // opening second.
                yield return Wait.Seconds(0.4f);
            }
        }
        // A hidden icon has no stage to open, so its animation is passed over and the callback
        // still runs.
        if (index >= 0 && index < _createdIcons.Count && _createdIcons[index].Owner.Active)
        {
            bool opened = false;
            _createdIcons[index].PlayOpenAnimation(() => opened = true);
            while (!opened)
                yield return null;
        }
        callback?.Invoke();
    }

    /// <summary>
    /// Hands out the next free light, already active, and makes a new one when the pool is used up.
    /// With five pooled and three in use it returns the one at index 3 and the count becomes 4. A
    /// reused light keeps its old position, so the caller must place it.
    /// </summary>
    public EndContentMapLoadLight GetFreeLoadLight()
    {
        EndContentMapLoadLight light;
        if (_freeLoadLightIndex < _reservedLoadLights.Count)
        {
            light = _reservedLoadLights[_freeLoadLightIndex];
        }
        else
        {
            light = Templates.Instantiate<EndContentMapLoadLight>(_lightPrefab);
            light.Owner.Placement.SetParent(_lightContainer.Placement, keepWorld: false);
            light.Owner.SetLayerDeep(Owner.Layer);
            light.Owner.Name = "RoadLight" + _reservedLoadLights.Count;
            _reservedLoadLights.Add(light);
        }
        _freeLoadLightIndex++;
        light.Owner.Active = true;
        return light;
    }

    /// <summary>
    /// Hides the lights but keeps them in the pool for the next setup. Hiding and zeroing the index
    /// belong together, or GetFreeLoadLight would hand out lights from the wrong place.
    /// </summary>
    public void ResetLight()
    {
        foreach (var light in _reservedLoadLights)
            light.Owner.Active = false;
        _freeLoadLightIndex = 0;
    }
}

/// <summary>A stage's icon on the map: its picture, title and lock, and its logo while it stands near the middle of the screen.</summary>
public sealed class EndContentMapIcon : ComponentExtend
{
    public const float ROTATE_DURATION = 0.05f;
    public const float ANIMATION_DURATION = 1.0f;
    public static readonly Vector3 ANIMATE_ROTATE = new(0, 0, 10);
    /// <summary>
    /// The grey of a locked picture, about 0.61 in each channel; the opening animation brightens
    /// from there to 1.
    /// </summary>
    public static readonly Color DISABLE_COLOR = Color.FromBytes(155, 155, 155);

    [Filled] public Label _title = null!;
    [Filled] public TextureAssetLoader _logoTexture = null!;
    [Filled] public ZunaButtonBase _button = null!;
    [Filled] public TextureAssetLoader _tex = null!;
    [Filled] public Sprite _lockIcon = null!;
    EndContentMapDisplay? _display;
    /// <summary>
    /// True while a logo fade is running in either direction, not while the logo is visible.
    /// Visibility is read from the logo's own Active flag.
    /// </summary>
    bool logoShowing;
    TweenSequence? logoShowingSeq, seq;

    public int index { get; private set; }

    public EndContentStageInfo? ecStage { get; private set; }

    /// <summary>
    /// Read from the lock sprite itself, so it stays true until the opening animation has finished.
    /// </summary>
    public bool locked => _lockIcon.Owner.Active;

    /// <summary>
    /// One number stands for the whole colour because the picture is tinted only in greys here.
    /// Reading red is enough, and writing sets all three channels with full opacity.
    /// </summary>
    public float texColor
    {
        get => _tex.texture.Color.R;
        set => _tex.texture.Color = new Color(value, value, value, 1);
    }

    /// <summary>
    /// The stage is read at the moment of the click, so a rebound icon opens its present stage, and
    /// an unbound one does nothing. The lock is not consulted here.
    /// </summary>
    protected override void OnFirstFrame() => _button.onClick = () =>
    {
        if (ecStage != null)
            (_display ??= Owner.GetInParents<EndContentMapDisplay>())?.ChangeUIView(ecStage);
    };

    /// <summary>
    /// Stops both animations with the icon. Clearing logoShowing matters because a fade cut short
    /// could otherwise leave it true, and CheckLogoEnable would then return early from then on.
    /// </summary>
    protected override void OnDisabled()
    {
        logoShowingSeq?.Kill();
        seq?.Kill();
        logoShowing = false;
    }

    public void Initialize(int slot, Action? callback)
    {
        index = slot;
        // Picture names count from one while slots count from zero, so slot 0 loads the picture
        // numbered 1.
        _tex.LoadAsset(EndContentDefine.ICON_ASSET_PREFIX + (slot + 1).ToString(CultureInfo.InvariantCulture), _ => callback?.Invoke());
    }

    public void SetEnable(EndContentStageInfo stage, bool enable)
    {
        ecStage = stage;
        // The logo is hidden on every binding, so the new stage's banner starts unseen and
        // CheckLogoEnable fades it in if the icon is near.
        _logoTexture.Owner.Active = false;
        if (!string.IsNullOrEmpty(stage.bannerId))
            _logoTexture.LoadAsset(stage.bannerId, null);
        bool inTerm = stage.CheckTermCondition();
        // Outside its term a stage keeps its name hidden, even when the caller passes it as
        // enabled.
        _title.Text = inTerm ? stage.name : Localize.Get("ec.map.stage.unknown");
        bool open = inTerm && enable;
        _tex.texture.Color = open ? Color.White : DISABLE_COLOR;
        _lockIcon.Owner.Active = !open;
        // The opening animation changes the lock's alpha, scale and rotation and can be killed
        // halfway, so all three are put back here.
        _lockIcon.Alpha = 1;
        _lockIcon.Placement.LocalScale = Vector3.One;
        _lockIcon.Placement.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// The icon's place relative to the middle of the view: its own position plus that of the
    /// dragged container. An icon at (200, 300) on a map moved to (-200, -250) stands at (0, 50).
    /// Scale and rotation of the container are not taken into account.
    /// </summary>
    public Vector2 GetPositionOnMap()
    {
        var own = Placement.LocalPosition;
        var parent = Placement.Parent?.LocalPosition ?? Vector3.Zero;
        return new Vector2(own.X + parent.X, own.Y + parent.Y);
    }

    public void CheckLogoEnable()
    {
        // Called every frame, so it leaves a running fade to finish before judging again. The icon
        // in slot 0 takes no part.
        if (logoShowing || index == 0 || !Owner.Active)
            return;
        var at = GetPositionOnMap();
        // Slot 4 has its own box, lower and shorter than the others'. An icon at (0, 50) counts as
        // near in slot 3 but not in slot 4, whose box ends at -50. The edges belong to the box.
        bool near = index == 4 ? at.X is >= -150 and <= 150 && at.Y is >= -350 and <= -50 : at.X is >= -150 and <= 150 && at.Y is >= -230 and <= 230;
        if (near)
            LogoEnable();
        else
            LogoDisable();
    }

    public void LogoEnable()
    {
        if (string.IsNullOrEmpty(ecStage?.bannerId) || _logoTexture.Owner.Active)
            return;
        logoShowing = true;
        // Alpha goes to zero before activation, so the logo does not flash at full strength before
        // its fade.
        _logoTexture.texture.Alpha = 0;
        _logoTexture.Owner.Active = true;
        logoShowingSeq = Tween.Sequence().Then(_logoTexture.texture.TweenAlpha(1, ZunaCommonAnimation.SHORT_DURATION).Eased(ZunaCommonAnimation.TRANSPARENT_EASE))
            .WhenCompleted(() => logoShowing = false);
    }

    public void LogoDisable()
    {
        if (!_logoTexture.Owner.Active)
            return;
        logoShowing = true;
        logoShowingSeq = Tween.Sequence().Then(_logoTexture.texture.TweenAlpha(0, ZunaCommonAnimation.SHORT_DURATION).Eased(ZunaCommonAnimation.TRANSPARENT_EASE))
            .WhenCompleted(() =>
            {
                // The logo stays active until the fade out is done; hiding it sooner would cut the
                // fade short.
                _logoTexture.Owner.Active = false;
                logoShowing = false;
            });
    }

    /// <summary>The lock shakes, shrinks, then bursts and fades while the picture brightens to white.</summary>
    public void PlayOpenAnimation(Action? callback)
    {
        // A second call starts the opening afresh instead of running two sequences on the same
        // lock.
        seq?.Kill();
        var lockPlace = _lockIcon.Placement;
        seq = Tween.Sequence();
        foreach (float angle in new[] { 10f, -10f, 10f, -10f, 0f })
            seq.Then(lockPlace.TweenLocalEuler(new Vector3(0, 0, angle), ROTATE_DURATION));
        // The five turns take 0.25 seconds, and the pause, shrink, short pause and burst add 0.2,
        // 0.3, 0.05 and 0.2, one second in all. The fade and the brightening run alongside the
        // burst.
        seq.ThenWait(0.2f).Then(lockPlace.TweenScale(0.8f, 0.3f)).ThenWait(0.05f)
            .Then(lockPlace.TweenScale(2, 0.2f))
            .With(_lockIcon.TweenAlpha(0, 0.2f))
            .With(Tween.To(() => texColor, v => texColor = v, 1, 0.2f))
            .WhenCompleted(() =>
            {
                // The callback comes before the lock is hidden, so the icon still reads as locked
                // inside it.
                callback?.Invoke();
                _lockIcon.Owner.Active = false;
                _lockIcon.Alpha = 1;
                lockPlace.LocalScale = Vector3.One;
            });
    }
}

/// <summary>A road light that flickers and breathes by smooth noise, each with its own seeds.</summary>
public sealed class EndContentMapLoadLight : ComponentExtend
{
    [Filled] public Widget _widget = null!;
    [Filled] public Sprite _subTex = null!;
    /// <summary>
    /// Offsets into the noise. All lights share one clock, so without their own offsets they would
    /// flicker in step; two of them keep brightness and size independent.
    /// </summary>
    float _noiseSeed1, _noiseSeed2;

    protected override void OnCreated()
    {
        _noiseSeed1 = Rng.Shared.Value();
        _noiseSeed2 = Rng.Shared.Value();
    }

    protected override void OnFrame()
    {
        float t = GameTime.Elapsed;
        _subTex.Alpha = Noise.At(0, t + _noiseSeed2);
        // The noise is tripled for the size, so a value of 0.5 draws the light at 1.5 times its
        // scale.
        float n = 3 * Noise.At(0, t + _noiseSeed1);
        _subTex.Placement.LocalScale = new Vector3(n, n, 0);
    }

    public void Setup(string characterId) { }

    public void PlayAnimation(Action callback) { }
}

/// <summary>One end-content material of the stage panel: its icon and how many are held.</summary>
public sealed class EndContentMapStageItem : ComponentExtend
{
    [Filled] public TextureAssetLoader _iconTex = null!;
    [Filled] public Label _quantityText = null!;

    public void Setup(ItemInfo item)
    {
        // A material the player has no record of counts as zero and is shown as x0.
        int held = ZunaDataManager.GetUser().GetUserItem(item.itemId)?.quantity ?? 0;
        _iconTex.LoadAsset("img_item_" + item.itemId, null);
        _quantityText.Text = "x" + held.ToString(CultureInfo.InvariantCulture);
        // Clear may have hidden this slot for an earlier stage, so filling it must show it again.
        Owner.Active = true;
    }

    /// <summary>A slot that no material fills shows nothing of another end content's.</summary>
    public void Clear() => Owner.Active = false;
}

/// <summary>
/// The stage panel over the map: the stage's banner, name and text, its completion by limit break or evolution with how many of its
/// missions are received, the end-content materials of its keeper's watch that are held, and the list of its missions.
/// </summary>
public sealed class EndContentMapStage : ComponentExtend
{
    public const int CREATE_REAL_CELL_COUNT = 6;
    public const string EVOLUTION_SPRITE = "img_ui_icon_evolution-s";
    public const string LIMITBREAK_SPRITE = "img_ui_icon_limitbreak-s";

    [Filled] public EndContentMapDisplay _display = null!;
    [Filled] public Panel _panel = null!;
    [Filled] public ListDragArea _listDragArea = null!;
    [Filled] public TextureAssetLoader _bannerTexture = null!;
    [Filled] public TextureAssetLoader _stageIconTexture = null!;
    [Filled] public Label _stageName = null!;
    [Filled] public Label _stageDescription = null!;
    [Filled] public Widget _stageBorder = null!;
    [Filled] public ZunaButtonBase _limitbreakButton = null!;
    [Filled] public Label _limitbreakLabel = null!;
    [Filled] public Sprite _limitbreakSprite = null!;
    [Filled] public Label _progressTitle = null!;
    [Filled] public Label _progressLabel = null!;
    [Filled] public ProgressBar _progressGauge = null!;
    [Filled] public Widget _progressGaugeWidget = null!;
    [Filled] public Sprite _kirakira = null!;
    [Filled] public List<EndContentMapStageItem> _ecItems = [];
    [Filled] public string _realCellPrefab = "";
    [Filled] public Widget listTopWidget = null!;
    [Filled] public Widget listBottomWidget = null!;

    /// <summary>
    /// The mission flagged isComplete, which stands for finishing the stage as a whole. It is null
    /// when the stage has none, and it feeds the limit break button rather than the list.
    /// </summary>
    EndContentMissionInfo? _completeMission;
    bool _isReadyRealCell;
    /// <summary>
    /// One entry for each listed mission, while _realCells holds the fixed set of row objects that
    /// display them.
    /// </summary>
    readonly List<ListVirtualCellBase> _virtualCells = [];
    readonly List<EndContentMissionRealCell> _realCells = [];

    public EndContentMissionInfo? completeMission => _completeMission;

    public bool listAreaScrollable
    {
        get => _listDragArea.ScrollEnable;
        set => _listDragArea.ScrollEnable = value;
    }

    /// <summary>
    /// Keeps the last value given to SetLimitbreakButtonEnable, which SetLimitBreakModuleActive
    /// reads to decide on the sparkle.
    /// </summary>
    public bool limitbreakEnabled { get; private set; }

    protected override void OnFirstFrame()
    {
        // The missions' list lies between its two markers, 5 inside each, its clipping 15 taller than the list.
        new ListAreaSizeChanger(Math.Abs(listTopWidget.BottomAnchor.Offset - 5), Math.Abs(listBottomWidget.TopAnchor.Offset + 5))
            .SetClipMargin(15).ApplyTo(_listDragArea);
        // The field is read on the click, so one handler serves whichever stage the panel shows.
        _limitbreakButton.onClick = () => _display.OnClickEvolution(_completeMission);
        _listDragArea.centerAlignmentIfFit = true;
    }

    public void Enable()
    {
        _panel.Alpha = 0;
        Owner.Active = true;
        _panel.TweenAlpha(1, ZunaCommonAnimation.SHORT_DURATION).Eased(ZunaCommonAnimation.TRANSPARENT_EASE).For(this);
    }

    public void Disable() => Owner.Active = false;

    public void Setup(EndContentStageInfo? stage)
    {
        // Without a stage the panel keeps its present contents.
        if (stage == null)
            return;
        var master = ZunaDataManager.GetMaster();
        var data = ZunaDataManager.GetEndContentData();
        // Cleared first, since a stage without a completion mission would otherwise leave the
        // previous stage's mission on the button.
        _completeMission = null;
        string number = stage.sequence.ToString(CultureInfo.InvariantCulture);
        _stageIconTexture.LoadAsset(EndContentDefine.ICON_ASSET_PREFIX + number, null);
        _bannerTexture.LoadAsset(EndContentDefine.STAGE_ASSET_PREFIX + number, null);
        _stageName.Text = stage.name;
        _stageDescription.Text = stage.description;
        int cleared = 0, needed = 0;
        bool evolution = false, hasModule = false;
        var missions = master.GetEndContentMissions(stage.ecStageId);
        foreach (var mission in missions)
        {
            if (data.GetMission(mission.ecMissionId)?.isCleared == true)
                cleared++;
            // The completion mission supplies the target number. If several are flagged, the last
            // gives the mission and the target, while evolution stays true once one of them has
            // set it.
            if (mission.isComplete)
            {
                _completeMission = mission;
                needed = mission.detail.value;
                evolution |= mission.category == EcMissionCategory.EVOLUTION;
                hasModule = true;
            }
        }
        // Capped at the target: seven cleared with five needed reads 5/5. With no target the gauge
        // is set to 0, which avoids a division by zero.
        int shown = Math.Min(cleared, needed);
        _progressLabel.Text = $"{shown}/{needed}";
        _progressGauge.Value = needed == 0 ? 0 : (float)shown / needed;
        // This call still sees limitbreakEnabled from the previous stage; the button call below
        // then sets the sparkle for this one, so the order matters.
        SetLimitBreakModuleActive(hasModule);
        // The text and border give up 190 units of width when the progress module is shown.
        int width = hasModule ? 270 : 460;
        _stageDescription.Width = width;
        _stageBorder.Width = width;
        // The button opens when the target is reached and this is the stage the player is
        // currently challenging.
        if (hasModule)
            SetLimitbreakButtonEnable(shown >= needed && data.GetChallengingStage(stage.ecId) == stage.ecStageId);
        _limitbreakSprite.SpriteName = evolution ? EVOLUTION_SPRITE : LIMITBREAK_SPRITE;
        _limitbreakLabel.Text = Localize.Get(evolution ? "ec.map.stage.evo" : "ec.map.stage.lb");
        int slot = 0;
        foreach (var item in master.GetItemInfoList(ItemCategory.EC_MATERIAL).OrderBy(item => item.sequence))
        {
            if (slot >= _ecItems.Count)
                break;
            // Slots go to the matching materials in sequence order, including those held zero
            // times. Matches beyond the last slot are dropped, and slots left over are cleared
            // below.
            if (IsMatchTeam(stage, item))
                _ecItems[slot++].Setup(item);
        }
        for (; slot < _ecItems.Count; slot++)
            _ecItems[slot].Clear();
        // The cells must exist before PrepareVirtualCell, which initialises them and hands them
        // their rows.
        CreateRealCell(true);
        PrepareVirtualCell(stage);
    }

    /// <summary>
    /// Compares the team an item's effect targets with the team of the end content's character. If
    /// either the end content or the character is missing from master data, nothing matches.
    /// </summary>
    public static bool IsMatchTeam(EndContentStageInfo stage, ItemInfo item)
    {
        var master = ZunaDataManager.GetMaster();
        if (master.GetEndContentInfo(stage.ecId) is not { } ec || master.GetCharacterInfo(ec.characterId) is not { } character)
            return false;
        return item.effect.targetTeam.IsMatch(character.team);
    }

    public void SetLimitBreakModuleActive(bool isActive)
    {
        _limitbreakButton.Owner.Active = isActive;
        _kirakira.Owner.Active = isActive && limitbreakEnabled;
        _progressTitle.Owner.Active = isActive;
        _progressLabel.Owner.Active = isActive;
        _progressGaugeWidget.Owner.Active = isActive;
    }

    public void SetLimitbreakButtonEnable(bool enable)
    {
        limitbreakEnabled = enable;
        _limitbreakButton.enabledCollider = enable;
        if (_limitbreakButton.widget is { } widget)
            widget.Alpha = enable ? 1 : 0.3f;
        // The sparkle restarts from scale 1 and alpha 0 whenever the button is enabled, and grows
        // to 3 as it fades in.
        _kirakira.Owner.Active = enable;
        if (!enable)
            return;
        _kirakira.Placement.LocalScale = Vector3.One;
        _kirakira.Alpha = 0;
        Tween.Sequence().With(_kirakira.Placement.TweenScale(3, ZunaCommonAnimation.SHORT_DURATION))
            .With(_kirakira.TweenAlpha(1, ZunaCommonAnimation.SHORT_DURATION)).For(this);
    }

    /// <summary>
    /// Builds the row objects once, or again when forced. The drag area and _realCells are emptied
    /// and filled together so that both hold the same cells.
    /// </summary>
    public void CreateRealCell(bool force)
    {
        if (_isReadyRealCell && !force)
            return;
        _listDragArea.ListClear();
        _realCells.Clear();
        for (int i = 0; i < CREATE_REAL_CELL_COUNT; i++)
        {
            var cell = Templates.Instantiate<EndContentMissionRealCell>(_realCellPrefab);
            // The cell's area leaves out the gap of 8 that the virtual cell adds to its height.
            cell.SetCellArea(Vector3.Zero, new Vector3(EndContentMissionVirtualCell.CELL_SIZE.X, EndContentMissionVirtualCell.CELL_SIZE.Y, 1));
            _listDragArea.CellAdd(cell);
            _realCells.Add(cell);
        }
        _isReadyRealCell = true;
    }

    public void PrepareVirtualCell(EndContentStageInfo stage)
    {
        _virtualCells.Clear();
        // Counts listed rows, not missions: with the completion mission second of three, the other
        // two get 0 and 1 without a hole.
        int index = 0;
        foreach (var mission in ZunaDataManager.GetMaster().GetEndContentMissions(stage.ecStageId).Where(mission => !mission.isComplete))
            _virtualCells.Add(new EndContentMissionVirtualCell(index++, mission));
        foreach (var cell in _realCells)
            cell.Initialize(_listDragArea);
        _listDragArea.SetVirtualCellList([.. _virtualCells]);
        _listDragArea.SetInitialize(0);
        _listDragArea.ListShow();
    }

    /// <summary>Refreshes the panel in place after a reward: the cells in view fade out, are filled again and fade back in.</summary>
    public void Resetup(string? ecStageId)
    {
        if (ZunaDataManager.GetMaster().GetEndContentStageInfo(ecStageId) is { } stage)
            StartRoutine(_Resetup(stage));
    }

    IEnumerator _Resetup(EndContentStageInfo stage)
    {
        // Read before Setup, which sends the list back to the top; the ratio is put back
        // afterwards.
        float ratio = _listDragArea.ScrollRatio;
        var fadeOut = Tween.Sequence();
        foreach (var widget in GetCellWidgets())
            fadeOut.With(ZunaCommonAnimation.CommonTransition.FadeZoomOut(widget));
        yield return fadeOut;
        Setup(stage);
        _listDragArea.SetInitialize(ratio);
        yield return null;
        var fadeIn = Tween.Sequence();
        // The widgets are gathered anew because Setup replaced the cells that were faded out.
        foreach (var widget in GetCellWidgets())
            fadeIn.With(ZunaCommonAnimation.CommonTransition.FadeZoomIn(widget));
        yield return fadeIn;
    }

    /// <summary>
    /// Spare cells, inactive or without a row, are left out of the fades.
    /// </summary>
    public List<Widget> GetCellWidgets() => [.. _realCells.Where(cell => cell.Owner.Active && cell.VirtualIndex >= 0).Select(cell => cell.cellBaseWidget)];
}
