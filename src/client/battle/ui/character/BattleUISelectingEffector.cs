using Halden;

namespace Game;

/// <summary>
/// The mark of the character whose turn it is: a looping light under it whose colour breathes, blue and white for the player's
/// side and yellow and red for the enemy's, with a one-shot sound. A light that arrives after it stopped being wanted is put out, and
/// so is one that arrives for any request but the last: two requests for one character before the first light has come (the big
/// boss's fade of the allies makes them) would otherwise both be kept, the first left looping where no hide can reach it.
/// </summary>
public sealed class BattleUISelectingEffector : ComponentExtend
{
    /// <summary>One step of the colour's breath.</summary>
    public sealed class ColorAnimation
    {
        public Color fromColor = Color.Black;
        public Color toColor = Color.White;
        public float duration = 1;
        public Ease ease = Ease.OutQuad;
    }

    static readonly Color _BLUE = new(0, 0, 1, 1);
    static readonly Color _RED = new(1, 0, 0, 1);
    static readonly Color _YELLOW = new(1, 235 / 255f, 4 / 255f, 1);

    [Copied]
    public List<ColorAnimation> _allyEffectColorAnimations =
        [new() { fromColor = Color.White, toColor = _BLUE }, new() { fromColor = _BLUE, toColor = Color.White }];
    [Copied]
    public List<ColorAnimation> _enemyEffectColorAnimations =
        [new() { fromColor = _YELLOW, toColor = _RED }, new() { fromColor = _RED, toColor = _YELLOW }];

    BattleCharacterInfo? _selectingCharacter;
    CachingEffect? _selectingEffect;
    bool _playRequested;
    int _requestCount;
    AssetLoader? _selectingSeLoader;
    SoundClip? _selectingSeClip;
    TweenSequence? _effectColorTween;

    public BattleCharacterInfo? selectingCharacter => _selectingCharacter;

    public CachingEffect? selectingEffect => _selectingEffect;

    public void ShowSelection(BattleCharacterInfo? selecting)
    {
        if (_selectingEffect != null)
            HideSelection();
        _selectingCharacter = selecting;
        int request = ++_requestCount;
        if (selecting == null)
            return;
        _playRequested = true;
        if (_selectingSeClip == null)
        {
            DestroySeLoader();
            BattleUtility.LoadSE(this, ZunaResourceDefine.SE.Battle.SELECTED, data =>
            {
                // A second request made while the first was loading arrives too: the loader kept is the last, the other goes.
                if (_selectingSeLoader != null && !ReferenceEquals(_selectingSeLoader, data.loader))
                    DestroySeLoader();
                _selectingSeLoader = data.loader;
                _selectingSeClip = data.clip;
            });
        }
        BattleUtility.PlayScaledEffect(selecting, ZunaResourceDefine.Effect.Battle.SELECTED, (success, effect) =>
        {
            if (!success || effect == null)
                return;
            if (!_playRequested || request != _requestCount || !ReferenceEquals(selecting, _selectingCharacter) || !IsAlive)
            {
                effect.Stop(true);
                return;
            }
            _selectingEffect = effect;
            _PlayColorAnimation(effect, selecting.isUser ? _allyEffectColorAnimations : _enemyEffectColorAnimations);
            if (_selectingSeClip != null)
                SoundManager.PlaySE(_selectingSeClip);
        }, 1);
    }

    public void HideSelection()
    {
        _playRequested = false;
        if (_selectingEffect != null)
            _selectingEffect.Stop(true);
        _selectingEffect = null;
        _effectColorTween?.Kill(complete: true);
        _effectColorTween = null;
    }

    /// <summary>For looking at the light in a gallery: the current one played again with the allies' breath.</summary>
    public void _SamplePlayAlly() => _SamplePlay(_allyEffectColorAnimations);

    /// <summary>For looking at the light in a gallery: the current one played again with the enemies' breath.</summary>
    public void _SamplePlayEnemy() => _SamplePlay(_enemyEffectColorAnimations);

    void _SamplePlay(IReadOnlyList<ColorAnimation> steps)
    {
        if (_selectingEffect == null)
            return;
        _selectingEffect.Replay();
        _PlayColorAnimation(_selectingEffect, steps);
    }

    /// <summary>The steps one after the other for ever, each writing its colour into every emitter of the light; a step under a frame is left out.</summary>
    void _PlayColorAnimation(CachingEffect? effect, IReadOnlyList<ColorAnimation>? steps)
    {
        _effectColorTween?.Kill(complete: true);
        _effectColorTween = null;
        if (effect == null || steps == null || steps.Count == 0)
            return;
        var emitters = effect.ParticleEntities.ToList();
        var sequence = Tween.Sequence().For(this);
        bool any = false;
        foreach (var step in steps)
        {
            if (BattleDefine.IsZeroFrame(step.duration))
                continue;
            var colour = step.fromColor;
            sequence.Then(Tween.To(() => colour, value =>
            {
                colour = value;
                foreach (var emitter in emitters.Where(emitter => emitter != null))
                    emitter.Tint = value;
            }, step.toColor, step.duration).Eased(step.ease).WhenStarted(() => colour = step.fromColor));
            any = true;
        }
        if (!any)
        {
            sequence.Kill();
            return;
        }
        var loop = sequence.Looped();
        loop.WhenKilled(() => { if (ReferenceEquals(_effectColorTween, loop)) _effectColorTween = null; });
        _effectColorTween = loop;
    }

    void DestroySeLoader()
    {
        if (_selectingSeLoader != null)
            Life.Destroy(_selectingSeLoader);
        _selectingSeLoader = null;
    }

    protected override void OnDestroyed()
    {
        DestroySeLoader();
        _selectingSeClip = null;
        _playRequested = false;
        if (_selectingEffect != null)
            _selectingEffect.Stop(true);
        _selectingEffect = null;
        _selectingCharacter = null;
        _effectColorTween?.Kill();
        base.OnDestroyed();
    }
}
