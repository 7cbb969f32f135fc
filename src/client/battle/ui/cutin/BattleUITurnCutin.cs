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
    public const string CharaAnimationName = "animation";
    public const string EndStateName = "end";

    [Filled] public Widget _obiPanel = null!;
    [Filled] public Widget _particlePanel = null!;
    [Filled] public Animator _obiAnimator = null!;
    [Filled] public Animator _charaAnimator = null!;
    [Filled] public Animator _particleAnimation = null!;
    [Filled] public SceneObject _playerObi = null!;
    [Filled] public SceneObject _enemyObi = null!;
    [Filled] public SceneObject _nameRoot = null!;
    [Filled] public Label _characterName = null!;
    [Filled] public SceneObject _characterFaceRoot = null!;

    List<Picture> _faceList = [];
    UICyberEffect[] _cyberEffects = [];
    bool _isUser;
    bool _endObi;
    bool _endChara;
    int _obiEndStateHash;
    int _charaEndStateHash;
    AnimatorStateHandler? _obiEndStateHanderCache;
    AnimatorStateHandler? _charaEndStateHanderCache;

    public bool IsEnd => _endObi && _endChara;

    /// <summary>The band's state now: the side's while it sweeps, "end" once it has.</summary>
    public string obiState => _obiAnimator.CurrentState().Name;

    public void Initialize()
    {
        _faceList = _characterFaceRoot.GetAllInChildren<Picture>(includeInactive: true);
        _cyberEffects = [.. _characterFaceRoot.GetAllInChildren<UICyberEffect>(includeInactive: true)];
        _obiEndStateHash = _charaEndStateHash = Animator.Hash(EndStateName);
        Stop();
        Hide();
    }

    public IEnumerator Play(BattleCharacterInfo character, Texture? face, Vector3 facePos)
    {
        Show();
        yield return StartRoutine(Play(character.name, character.isUser, face, facePos));
    }

    public IEnumerator Play(string? name, bool isUser, Texture? face, Vector3 facePos)
    {
        Show();
        _isUser = isUser;
        _characterName.Text = isUser ? "" : name ?? "";
        foreach (var picture in _faceList)
            picture.Texture = face;
        _characterFaceRoot.Placement.LocalPosition = facePos;
        yield return StartRoutine(_Play());
    }

    IEnumerator _Play()
    {
        // A turn that begins while the last one's band still plays takes the band over: the last one's fade, which waits out most
        // of the band before it starts, would otherwise take the new band away as soon as it came.
        _KillFades();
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
        string side = _isUser ? PlayerAnimationName : EnemyAnimationName;
        _obiAnimator.Play(side, 0, 0);
        _charaAnimator.Play(CharaAnimationName, 0, 0);
        _particleAnimation.Play(side, 0, 0);
        (_endObi, _endChara) = (false, false);
        _obiEndStateHanderCache ??= _obiAnimator.GetHook<AnimatorStateHandler>();
        _charaEndStateHanderCache ??= _charaAnimator.GetHook<AnimatorStateHandler>();
        _obiEndStateHanderCache?.RegisterStateEnterCallback(_obiEndStateHash, (_, _, _) =>
        {
            _endObi = true;
            _obiEndStateHanderCache.UnregisterStateEnterCallback(_obiEndStateHash);
        });
        _charaEndStateHanderCache?.RegisterStateEnterCallback(_charaEndStateHash, (_, _, _) =>
        {
            _endChara = true;
            _charaEndStateHanderCache.UnregisterStateEnterCallback(_charaEndStateHash);
        });
        _obiPanel.TweenAlpha(0, DurationTime).Eased(Ease.Linear).Delayed(DelayTime);
        _particlePanel.TweenAlpha(0, DurationTime).Eased(Ease.Linear).Delayed(DelayTime);
        while (!IsEnd)
            yield return null;
    }

    /// <summary>Sends the three animations back to their resting state, where nothing moves.</summary>
    public void Stop()
    {
        _KillFades();
        _obiEndStateHanderCache?.UnregisterStateEnterCallback(_obiEndStateHash);
        _charaEndStateHanderCache?.UnregisterStateEnterCallback(_charaEndStateHash);
        foreach (var animator in new[] { _obiAnimator, _charaAnimator, _particleAnimation })
            if (animator.IsReady)
                animator.Play(EndStateName, 0, 0);
    }

    void _KillFades()
    {
        Tween.KillFor(_obiPanel);
        Tween.KillFor(_particlePanel);
    }

    /// <summary>The glitch colours of the character's model style on the face; a face without glitch effects keeps its look.</summary>
    public void ApplyCyber2D(GameEnum.EnemyShader shaderType)
    {
        if (_cyberEffects.Length == 0)
            return;
        var colors = BuiltIns.Load<BattleColorDefine>(BattleDefine.COLOR_DEFINE_PATH);
        BattleUtility.ApplyCyber2D(colors, shaderType, _cyberEffects);
    }

    public void Show() => Owner.Active = true;

    public void Hide() => Owner.Active = false;
}
