namespace Game;

/// <summary>
/// The band that sweeps across the command area as a turn begins, with the character's face: in the player's style for an ally, and
/// turned round with the chosen skill's name for an enemy. It reports its end once both the band and the face have played out.
/// </summary>
public sealed partial class BattleUITurnCutin : Component
{
    public const string PlayerAnimationName = "player";
    public const string EnemyAnimationName = "enemy";
    public const float DelayTime = 1.45f;
    public const float DurationTime = 0.3f;
    const float _END_TIME = DelayTime + DurationTime;
    const float _SWEEP = 700;

    [Filled] public Widget _obiPanel = null!;
    [Filled] public Widget _particlePanel = null!;
    [Filled] public SceneObject _playerObi = null!;
    [Filled] public SceneObject _enemyObi = null!;
    [Filled] public SceneObject _nameRoot = null!;
    [Filled] public Label _characterName = null!;
    [Filled] public SceneObject _characterFaceRoot = null!;

    List<TextureAssetLoader> _faceList = [];
    UICyberEffect[] _cyberEffects = [];
    bool _isUser;
    bool _endObi;
    bool _endChara;

    public bool IsEnd => _endObi && _endChara;

    /// <summary>The state that each part played last: the band's and the particles' by side, the face's "animation", then "end".</summary>
    public string obiState { get; private set; } = "";

    public void Initialize()
    {
        _faceList = _characterFaceRoot.GetAllInChildren<TextureAssetLoader>(includeInactive: true);
        _cyberEffects = [.. _characterFaceRoot.GetAllInChildren<UICyberEffect>(includeInactive: true)];
        Stop();
        Hide();
    }

    public IEnumerator Play(BattleCharacterInfo character, string? faceId, Vector3 facePos)
    {
        Show();
        yield return StartRoutine(Play(character.name, character.isUser, faceId, facePos));
    }

    public IEnumerator Play(string? name, bool isUser, string? faceId, Vector3 facePos)
    {
        Show();
        _isUser = isUser;
        _characterName.Text = isUser ? "" : name ?? "";
        foreach (var face in _faceList)
            face.LoadAsset(faceId, null);
        _characterFaceRoot.Placement.LocalPosition = facePos;
        yield return StartRoutine(_Play());
    }

    IEnumerator _Play()
    {
        _obiPanel.Alpha = _particlePanel.Alpha = 1;
        foreach (var sprite in _playerObi.GetAllInChildren<Widget>(includeInactive: true))
            sprite.IsEnabled = _isUser;
        foreach (var sprite in _enemyObi.GetAllInChildren<Widget>(includeInactive: true))
            sprite.IsEnabled = !_isUser;
        var turn = _isUser ? Vector3.Zero : new Vector3(0, 180, 0);
        Placement.LocalEuler = turn;
        _nameRoot.Placement.LocalEuler = turn;
        foreach (var face in _faceList)
            face.Placement.LocalEuler = turn;
        (_endObi, _endChara) = (false, false);
        obiState = _isUser ? PlayerAnimationName : EnemyAnimationName;
        PlayObi();
        PlayChara();
        _obiPanel.TweenAlpha(0, DurationTime).Eased(Ease.Linear).Delayed(DelayTime);
        _particlePanel.TweenAlpha(0, DurationTime).Eased(Ease.Linear).Delayed(DelayTime);
        while (!IsEnd)
            yield return null;
        obiState = "end";
    }

    /// <summary>The band sweeps in from the side, holds and sweeps on; its end comes with the fade's.</summary>
    void PlayObi()
    {
        var band = _obiPanel.Placement;
        band.LocalPosition = band.LocalPosition with { X = -_SWEEP };
        Tween.Sequence().For(this)
            .Then(band.TweenLocalX(0, 0.22f).Eased(Ease.OutCubic))
            .ThenWait(_END_TIME - 0.22f - 0.25f)
            .Then(band.TweenLocalX(_SWEEP * 0.3f, 0.25f).Eased(Ease.InCubic))
            .ThenCall(() => _endObi = true);
    }

    /// <summary>The face follows the band in, a little later and from the other side.</summary>
    void PlayChara()
    {
        var face = _characterFaceRoot.Placement;
        var rest = face.LocalPosition;
        face.LocalPosition = rest with { X = rest.X + 120 };
        Tween.Sequence().For(face)
            .ThenWait(0.08f)
            .Then(face.TweenLocalPosition(rest, 0.3f).Eased(Ease.OutCubic))
            .ThenWait(_END_TIME - 0.38f)
            .ThenCall(() => _endChara = true);
    }

    public void Stop()
    {
        Tween.KillFor(this);
        Tween.KillFor(_characterFaceRoot.Placement);
        (_endObi, _endChara) = (true, true);
    }

    /// <summary>The glitch colours of the character's model style on the face; a face without glitch effects keeps its look.</summary>
    public void ApplyCyber2D(BattleCharacterInfo character)
    {
        if (_cyberEffects.Length == 0)
            return;
        var colors = BuiltIns.Load<BattleColorDefine>(BattleDefine.COLOR_DEFINE_PATH);
        BattleUtility.ApplyCyber2D(colors, character.modelPartsInfo.shaderType, _cyberEffects);
    }

    public void Show() => Owner.Active = true;

    public void Hide() => Owner.Active = false;
}
