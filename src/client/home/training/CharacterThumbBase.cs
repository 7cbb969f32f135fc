using System.Globalization;
using Halden;
using Network;

namespace Home.Training;

/// <summary>
/// A character's face as a button, with her favourite number, a dimming mask and a strip that turns between her bond level and the
/// bond still needed for the next. A character the player does not own shows a shadow and takes no click.
/// </summary>
public partial class CharacterThumbBase : ZunaButtonBase, ICharacterSelectCell
{
    [Filled] public TextureAssetLoader _faceLoader = null!;
    [Filled] public Widget _favoritePanel = null!;
    [Filled] public Label _favoriteLabel = null!;
    [Filled] public SceneObject _intimacyRoot = null!;
    [Filled] public IntimacyTurnover _intimacy = null!;
    [Filled] public SceneObject _mask = null!;

    protected string _characterId = "";
    protected Action<string>? _onCharacterDecide;
    protected bool _isEmpty;

    public string characterId => _characterId;

    public bool isEmpty => _isEmpty;

    public override bool isPressChangeColor => false;

    protected override void OnClickPreTask()
    {
        if (_isEmpty || _onCharacterDecide == null)
            return;
        _onCharacterDecide(_characterId);
    }

    /// <summary>Raises every panel of the thumbnail's shown branches, itself included, and then its widgets.</summary>
    public new void AddDepth(int depth)
    {
        foreach (var panel in Owner.GetAllInChildren<Panel>())
            panel.Depth += depth;
        base.AddDepth(depth);
    }

    public virtual void SetupView(CharacterInfo cInfo, Action<string>? onSelect)
    {
        _characterId = cInfo.characterId;
        _onCharacterDecide = onSelect;
        UpdateView(cInfo);
    }

    void ICharacterSelectCell.SetupView(CharacterInfo ucInfo, Action<string> callback) => SetupView(ucInfo, callback);

    public virtual void UpdateView(CharacterInfo cInfo)
    {
        var owned = ZunaDataManager.GetUser().GetUserCharacter(cInfo.characterId);
        _isEmpty = owned == null;
        _intimacy.SetData(owned);
        _faceLoader.LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(cInfo.assetId), ok =>
        {
            if (ok)
                SetFaceImage();
        });
    }

    /// <summary>A character who is not owned is her face in black at a third: her shadow. One who is owned shows as she is.</summary>
    public void SetFaceImage()
    {
        var face = _faceLoader.texture;
        face.Color = _isEmpty ? Color.Black : Color.White;
        face.Alpha = _isEmpty ? 0.3f : 1;
    }

    /// <summary>Numbers 1 to the favourite count show the favourite plate; any other number changes nothing.</summary>
    public virtual void SetFavoritePanel(int number)
    {
        if (number < 1 || number > GameDefine.FAVORITE_MENBER_MAX)
            return;
        _favoritePanel.Owner.Active = true;
        _favoriteLabel.Text = Localize.Get("favorite.character.number", number);
    }

    public virtual void SetViewMode(CharacterSelectCell.ViewType viewType) => _intimacyRoot.Active = viewType == CharacterSelectCell.ViewType.INTIMACY;

    public new virtual void SetActiveCollider(bool active) => base.SetActiveCollider(active);

    public void SetMaskActive(bool active) => _mask.Active = active;

    public void StartAnimation(bool fromFirst) => _intimacy.StartAnimation(fromFirst);

    public void StopAnimation() => _intimacy.StopAnimation(true);
}

/// <summary>The strip under a thumbnail that turns, every five seconds, from the bond level to the bond still needed and back.</summary>
public sealed class IntimacyTurnover : ComponentExtend
{
    [Filled] public Widget _levelRoot = null!;
    [Filled] public Label _levelLabel = null!;
    [Filled] public Widget _remaindRoot = null!;
    [Filled] public Label _remaindLabel = null!;
    [Filled] public ProgressBar _gauge = null!;

    TweenSequence? _seq;
    bool _stop;
    float _levelAlpha = 1, _remaindAlpha;

    public bool IsTurning => _seq is { IsActive: true } && !_stop;

    public void SetData(UserCharacterInfo? character)
    {
        _levelAlpha = 1;
        _levelRoot.Alpha = 1;
        _remaindAlpha = 0;
        _remaindRoot.Alpha = 0;
        _levelLabel.Text = "Lv." + (character?.intimacy.level ?? 0).ToString(CultureInfo.InvariantCulture);
        _remaindLabel.Text = Localize.Get("training.need_exp", character?.intimacy.shortPoint ?? 0);
        _gauge.Value = character?.intimacy.progress ?? 0;
    }

    public void StartAnimation(bool fromFirst)
    {
        _stop = false;
        if (fromFirst || _seq == null)
            TurnoverAnimation();
    }

    /// <summary>Pauses what shows; the turn goes on unseen, so that it resumes where it is.</summary>
    public void StopAnimation(bool reset)
    {
        _stop = true;
        if (!reset)
            return;
        _levelRoot.Alpha = 1;
        _remaindRoot.Alpha = 0;
    }

    public void TurnoverAnimation()
    {
        SequenceKill();
        _seq = Tween.Sequence()
            .ThenWait(2)
            .Then(Tween.To(() => _levelAlpha, value => _levelAlpha = value, 0, 0.5f))
            .Then(Tween.To(() => _remaindAlpha, value => _remaindAlpha = value, 1, 0.5f))
            .ThenWait(1)
            .Then(Tween.To(() => _remaindAlpha, value => _remaindAlpha = value, 0, 0.5f))
            .Then(Tween.To(() => _levelAlpha, value => _levelAlpha = value, 1, 0.5f))
            .Looped()
            .For(this);
    }

    protected override void OnAfterFrame()
    {
        if (_seq == null || _stop)
            return;
        _levelRoot.Alpha = _levelAlpha;
        _remaindRoot.Alpha = _remaindAlpha;
    }

    public void SequenceKill()
    {
        _seq?.Kill();
        _seq = null;
    }

    protected override void OnDestroyed() => SequenceKill();
}
