/*
 * Builds the reward window and the retry window that follow finished trainings, and holds the
 * finish glow and the remaining-time label. Each window component creates a common window,
 * instantiates one content template inside it, lets that content lay out a row per entry and add
 * up its Height, and sizes the window from the sum before opening it. The player's choice comes
 * back through callbacks that run after the window is told to close; TrainingCompleteController
 * waits on them or starts its next step from them. The glow and the label work apart from the
 * windows: the glow needs Initialize to have ended before StartEffect has anything to show.
 */
using Halden;
using Network;
using Zuna.Api;

namespace Home.Training;

/// <summary>The window of what finished trainings brought: a row for each keeper.</summary>
public sealed class TrainingRewardWindow : ComponentExtend
{
    [Filled] public Template _contentPrefab = null!;

    /// <summary>
    /// The window opened last. Closing does not clear it, so ButtonActive, CloseWindow and
    /// GetWindowSize go on addressing that window until OpenWindow replaces it.
    /// </summary>
    ZunaCommonWindowBase? _selectPopup;
    TrainingRewardItemContent? _content;
    int _popupHeight;

    public ZunaCommonWindowBase? popup => _selectPopup;

    public void OpenWindow(SceneObject parent, List<TrainingMultiEndListResponseData> dto, Action? oncallback, bool buttonActive)
    {
        _selectPopup = ZunaCommonWindowBase.CreateCommonWindow(parent)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("training.reward_popup_title"));
        // The button's handler captures this local and not the field, so OK closes the window it
        // sits on even if OpenWindow has since put another one in _selectPopup.
        var opened = _selectPopup;
        opened.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
        {
            opened.Close();
            oncallback?.Invoke();
        });
        // The window's height outside the rows; the rows are added once SetParamter has summed
        // them. Two keepers give 184 + 260 = 444, so the size must be set after the content is
        // filled.
        _popupHeight = 184;
        _content = _contentPrefab.Instantiate<TrainingRewardItemContent>(opened.baseSprite.Placement);
        _content.SetParamter(dto, opened.baseSprite.Owner);
        _popupHeight += _content.Height;
        opened.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M, _popupHeight);
        opened.AddContents<ZunaCommonWindowBase>(_content.Owner);
        // Disabled before Open, so OK cannot be pressed ahead of the tutorial. Whoever passes
        // false must later call ButtonActive(true), as PlayRewardTutorial does, because the
        // caller's wait ends only through this button's callback.
        if (!buttonActive)
            ButtonActive(false);
        opened.Open();
    }

    public void ButtonActive(bool active)
    {
        if (_selectPopup != null)
            _selectPopup.ButtonEnabled = active;
    }

    public void CloseWindow() => _selectPopup?.Close();

    /// <summary>
    /// Read from the window's base sprite, so it is meaningful only after OpenWindow has set the
    /// size; before any window it is zero. The tutorial uses it as the size of its highlight.
    /// </summary>
    public Vector2 GetWindowSize() => _selectPopup == null ? Vector2.Zero : new(_selectPopup.baseSprite.Width, _selectPopup.baseSprite.Height);
}

/// <summary>The reward window's body: one row a keeper, each 130 high, and the description over the first.</summary>
public sealed class TrainingRewardItemContent : ComponentExtend
{
    [Filled] public Template _itemPrefab = null!;
    [Filled] public Widget _widget = null!;
    [Filled] public Label _description = null!;

    public int Height { get; private set; } = 130;

    /// <summary>
    /// Height starts at one row and gives one row back at the end, so a single call leaves 130 for
    /// each entry: 260 for two, 0 for an empty list. The sum is not reset, so each instance is to
    /// be filled once; OpenWindow instantiates a new one every time.
    /// </summary>
    public void SetParamter(List<TrainingMultiEndListResponseData> dtoList, SceneObject parent)
    {
        float offset = -33;
        foreach (var dto in dtoList)
        {
            var item = _itemPrefab.Instantiate<TrainingRewardItem>(_widget.Placement);
            // The offset runs 33 below the row tops, so adding 33 puts the first row at 0, the
            // second at -130 and so on down.
            item.SetParamter(dto, _widget, offset + 33);
            Height += TrainingRewardItem.Height;
            offset -= TrainingRewardItem.Height;
        }
        Height -= TrainingRewardItem.Height;
        // The bottom hangs from the same target and edge fraction as the rows' tops, which makes
        // the container as tall as its rows: for two, -33 - 260 = -293, which is 33 below the last
        // row's lower edge.
        _widget.BottomAnchor.Set(_widget.TopAnchor.Target ?? Placement, 1, (int)offset);
        _description.Text = Localize.Get("training.complete_reward");
    }
}

/// <summary>One keeper's row of the reward window: who trained and what it brought.</summary>
public sealed class TrainingRewardItem : ComponentExtend
{
    public const int Height = 130;

    [Filled] public Widget _widget = null!;
    [Filled] public Label _title = null!;
    [Filled] public Label _name = null!;
    [Filled] public SceneObject _thumbParent = null!;

    public void SetParamter(TrainingMultiEndListResponseData dto, Widget parent, float y)
    {
        Placement.SetParent(parent.Placement, false);
        var training = dto.rewards?.training;
        // A reply without training rewards still gets its row, with a quantity of 0, so the row
        // count keeps matching the Height summed by the content.
        int quantity = training == null ? 0 : RewardHelper.FindRewardQuantityByFirst(training);
        string reward = RewardHelper.FindRewardNameByFirst(training);
        var thumb = ZunaThumbnailController.Create(_thumbParent, ZunaThumbnailController.ThumbSize.SIZE_M);
        thumb.UpdateReward(training);
        thumb.SetDepth(5);
        var name = ZunaDataManager.GetMaster()?.GetCharacterInfo(dto.character_id)?.name?.ja ?? "";
        _title.Text = Localize.Get("training.complete_reward_title", name);
        _name.Text = Localize.Get("training.complete_reward_name", reward, quantity);
        // The row reaches 160 beyond its parent on either side. Top and bottom are both measured
        // from edge 1, so the row stays 130 high whatever the parent's height, and UpdateAnchors
        // comes after all four are set.
        _widget.LeftAnchor.Set(parent.Placement, 0, -160);
        _widget.RightAnchor.Set(parent.Placement, 1, 160);
        _widget.TopAnchor.Set(parent.Placement, 1, (int)y);
        _widget.BottomAnchor.Set(parent.Placement, 1, (int)y - Height);
        _widget.UpdateAnchors();
    }
}

/// <summary>The window that offers to train the same keepers again: a row for each, and OK and cancel.</summary>
public sealed class TrainingRetryWindow : ComponentExtend
{
    [Filled] public Template _contentTemplate = null!;

    ZunaCommonWindowBase? _selectPopup;

    public ZunaCommonWindowBase? popup => _selectPopup;

    public void OpenWindow(SceneObject parent, List<TrainingFrameInfo> list, Action? oncallbackOk, Action? oncallbackCancel, bool buttonActive)
    {
        // Both handlers capture this local, so each closes its own window. They close it before
        // running the callback, since either choice leads on to a change of the training screen.
        var popup = _selectPopup = ZunaCommonWindowBase.CreateCommonWindow(parent);
        var content = _contentTemplate.Instantiate<TrainingRetryContent>(popup.baseSprite.Placement);
        content.SetParam(parent, list);
        popup.SetTitle<ZunaCommonWindowBase>(Localize.Get("training.complete_title"))
            .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M, content.Height + 184)
            .AddContents<ZunaCommonWindowBase>(content.Owner);
        popup.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            popup.Close();
            oncallbackOk?.Invoke();
        });
        popup.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
        {
            popup.Close();
            oncallbackCancel?.Invoke();
        });
        if (!buttonActive)
            ButtonActive(false);
        popup.Open();
    }

    public void ButtonActive(bool active)
    {
        if (_selectPopup != null)
            _selectPopup.ButtonEnabled = active;
    }

    public void CloseWindow() => _selectPopup?.Close();

    public Vector2 GetWindowSize() => _selectPopup == null ? Vector2.Zero : new(_selectPopup.baseSprite.Width, _selectPopup.baseSprite.Height);
}

/// <summary>The retry window's rows, 184 apart under a description of 100.</summary>
public sealed class TrainingRetryContent : ComponentExtend
{
    public const int DESCRIPTION_HEIGHT = 100;

    [Filled] public Template _cellTemplate = null!;
    [Filled] public Widget _container = null!;

    public int Height { get; private set; }

    /// <summary>
    /// Starts the height afresh on each call and adds 184 a row, the cell's 164 and a gap of 20.
    /// Two frames put the cells at -100 and -284, give a Height of 120 + 368 = 488 and so a window
    /// of 672, and set the container's bottom at -468 - 33 = -501.
    /// </summary>
    public void SetParam(SceneObject? parent, List<TrainingFrameInfo> list)
    {
        Height = 120;
        int step = TrainingRetryCell.Height + 20;
        int y = -DESCRIPTION_HEIGHT;
        foreach (var frame in list)
        {
            var cell = _cellTemplate.Instantiate<TrainingRetryCell>(_container.Placement);
            // With no master entry the face, team, level and name stay as the template has them,
            // but the cell still shows its training and takes its place in the column.
            if (ZunaDataManager.GetMaster()?.GetCharacterInfo(frame.CharacterId) is { } character)
                cell.SetupView(character);
            cell.SetParamter(_container.Owner, frame.TrainingId, y);
            Height += step;
            y -= step;
        }
        _container.BottomAnchor.Set(_container.TopAnchor.Target ?? Placement, 1, y - 33);
    }
}

/// <summary>One keeper of the retry window: her face, team, bond level, name and the training with its length.</summary>
public sealed class TrainingRetryCell : ComponentExtend
{
    /// <summary>
    /// The cell alone, without the gap. Both the step between rows and the cell's own anchors use
    /// it, so a change moves the rows and the window's height together.
    /// </summary>
    public static int Height = 164;

    [Filled] public Label _nameLabel = null!;
    [Filled] public Label _trainingNameLabel = null!;
    [Filled] public Label _lvLabel = null!;
    [Filled] public Sprite _teamIconSprite = null!;
    [Filled] public TextureAssetLoader _loader = null!;

    public string CharacterId { get; set; } = "";

    public void SetupView(CharacterInfo cInfo)
    {
        _loader.LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(cInfo.assetId), null);
        _teamIconSprite.SpriteName = ZunaResourceDefine.Image.GetTeamIcon(cInfo.team);
        // A keeper the user has no record of counts as level 1, the same default the controller
        // uses when it compares bond levels.
        int level = ZunaDataManager.GetUser().GetUserCharacter(cInfo.characterId)?.intimacy.level ?? 1;
        _lvLabel.Text = Localize.Get("storymap.intimacy_level", level);
        _nameLabel.Text = cInfo.name.ja;
    }

    public void SetParamter(SceneObject parent, string? trainingId, int y)
    {
        // The parent must be set first, because _SetContentsAnchor anchors the cell to whatever
        // Placement.Parent is at that moment.
        Placement.SetParent(parent.Placement, true);
        SetTraining(trainingId);
        _SetContentsAnchor(y);
    }

    public void SetTraining(string? trainingId) =>
        _trainingNameLabel.Text = TrainingHelper.GetTrainingName(trainingId) + TrainingHelper.GetTrainingTimeJp(trainingId);

    /// <summary>
    /// Sets only the vertical anchors and leaves the sides alone. A margin of -100 spans -100 to
    /// -264, so the next cell at -284 starts 20 lower.
    /// </summary>
    public void _SetContentsAnchor(int topMargin)
    {
        var widget = Owner.Get<Widget>() ?? Owner.Add<Widget>();
        var parent = Placement.Parent!;
        widget.TopAnchor.Set(parent, 1, topMargin);
        widget.BottomAnchor.Set(parent, 1, topMargin - Height);
        widget.UpdateAnchors();
    }
}

/// <summary>
/// The finish glow over a keeper whose training is over: the yard's finish effect, running on the real clock, that pops up from
/// nothing where it is placed.
/// </summary>
public sealed class TrainingFinisheEffect : ComponentExtend
{
    CachingEffect? _effect;
    AssetLoader? _loader;
    Vector3 _position;

    public CachingEffect? Effect => _effect;

    /// <summary>The effect's colour alpha, as one over all its emitters; 1 without an effect.</summary>
    public float alpha
    {
        // The first emitter that still exists speaks for all of them, which holds while alpha is
        // changed only through this setter.
        get => _effect?.ParticleEntities.FirstOrDefault(particle => particle != null)?.Tint.A ?? 1;
        set
        {
            foreach (var particle in _effect?.ParticleEntities ?? [])
            {
                if (particle != null)
                    particle.Tint = particle.Tint with { A = value };
            }
        }
    }

    /// <summary>Loads the effect when there is none yet, and puts it, at no size, at the position under this component.</summary>
    public IEnumerator Initialize(Vector3 position, Action? onFinishe)
    {
        // A loaded effect is reused, so a later call only moves it and shrinks it again. After a
        // failed load the field is still null and the next call tries once more.
        if (_effect == null)
            yield return AssetLoad();
        _position = position;
        if (_effect != null)
        {
            foreach (var particle in _effect.ParticleEntities)
            {
                if (particle != null)
                    particle.UsesRealTime = true;
            }
            _effect.Placement.SetParent(Placement, false);
            _effect.Placement.LocalScale = Vector3.Zero;
            _effect.Placement.LocalPosition = position;
        }
        // Runs after a failed load too, so the caller's sequence goes on; Effect is then null.
        onFinishe?.Invoke();
    }

    /// <summary>Loads "ef_out_trainingfin_00" and makes its instance; ends once the load has answered, whether it found it or not.</summary>
    public IEnumerator AssetLoad()
    {
        _loader ??= Owner.Add<AssetLoader>();
        bool done = false;
        _loader.LoadMainAsset<Template>(ZunaResourceDefine.Effect.Home.TRAINING_FINISH, (ok, template) =>
        {
            if (ok && template != null)
                _effect = CachingEffect.Create(template, new CachingEffect.PreInitializeArgs { ResourceSpaceId = template.GetHashCode() }, null);
            done = true;
        });
        while (!done)
            yield return null;
    }

    /// <summary>Plays the effect where it was placed and grows it from nothing in a tenth of a second.</summary>
    public void StartEffect()
    {
        if (_effect == null)
            return;
        _effect.Owner.Active = true;
        if (!_effect.IsPlaying)
            _effect.Play(new CachingEffect.PlayArgs(Placement, _position, Vector3.Zero));
        // Back to nothing even when the effect was already playing, so a repeated call shows the
        // growth again instead of tweening from full size to full size.
        _effect.Placement.LocalScale = Vector3.Zero;
        _effect.Placement.TweenScale(new Vector3(500, 500, 0), 0.1f).For(this);
    }

    /// <summary>
    /// Hides the effect but keeps the instance, so StartEffect can show it again without a load.
    /// </summary>
    public void StopEffect()
    {
        if (_effect == null)
            return;
        _effect.Stop(true);
        _effect.Owner.Active = false;
    }

    public void Destroy()
    {
        if (_effect != null)
            Life.Destroy(_effect.Owner);
        // Cleared so that the other methods treat the effect as absent and a later Initialize
        // loads a new one; the loader component is kept for that.
        _effect = null;
    }
}

/// <summary>A label of the time a training has left, in whole hours, minutes and seconds.</summary>
public sealed class TrainingRemainTime : ComponentExtend
{
    [Filled] public Label _remaindTimeTitleLabel = null!;
    [Filled] public Label _remaindTimeLabel = null!;

    Vector3 _orginalPosition;

    /// <summary>
    /// Taken at creation, before HideUI can move the label, because ShowUI has no other record of
    /// where it belongs. A position given to it later is lost at the next ShowUI.
    /// </summary>
    protected override void OnCreated() => _orginalPosition = Placement.LocalPosition;

    public static string GetRemaindTime(TrainingStatus status) => TrainingHelper.Countdown(status.GetRemainingTime(false));

    public void UpdateUI(TrainingStatus status) => _remaindTimeTitleLabel.Text = GetRemaindTime(status);

    /// <summary>
    /// Moves the label aside instead of deactivating it, so it stays active and UpdateUI can go on
    /// refreshing its text while hidden.
    /// </summary>
    public void HideUI() => Placement.LocalPosition = new Vector3(500, 0, 0);

    public void ShowUI() => Placement.LocalPosition = _orginalPosition;
}
