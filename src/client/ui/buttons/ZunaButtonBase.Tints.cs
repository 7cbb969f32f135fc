public partial class ZunaButtonBase
{
    /// <summary>Tints every widget towards a colour times its own, noting the colours that it had.</summary>
    public virtual void SetColor(Color color)
    {
        if (_ui.Length == 0)
            return;
        _originalColorDic ??= [];
        ClearTweens();
        foreach (var part in _ui)
        {
            _originalColorDic[part] = part.Color;
            RegisterTween(part.TweenColor(color * part.Color, TINT_DURATION).Eased(TINT_EASE));
        }
        _seq?.Play();
    }

    /// <summary>Brings every widget back to the colour noted before the last tint.</summary>
    public virtual void ResetColor()
    {
        if (_ui.Length == 0)
            return;
        ClearTweens();
        if (_originalColorDic == null)
            return;
        foreach (var part in _ui)
            if (_originalColorDic.TryGetValue(part, out var color))
                RegisterTween(part.TweenColor(color, TINT_DURATION).Eased(TINT_EASE));
        _seq?.Play();
    }

    public void SetAlpha(float alpha)
    {
        _originalAlphaDic ??= [];
        if (_ui.Length == 0)
            return;
        ClearTweens();
        foreach (var part in _ui)
        {
            _originalAlphaDic[part] = part.Alpha;
            RegisterTween(part.TweenAlpha(alpha, TINT_DURATION).Eased(TINT_EASE));
        }
        _seq?.Play();
    }

    public void ResetAlpha()
    {
        if (_ui.Length == 0)
            return;
        ClearTweens();
        foreach (var part in _ui)
        {
            if (_originalAlphaDic == null)
                EngineLog.Error("Non Original Alpha Dictionary.");
            else if (_originalAlphaDic.TryGetValue(part, out float alpha))
                part.Alpha = alpha;
        }
    }

    /// <summary>Adds a tween to the button's sequence, beside the others; a new sequence runs on real time.</summary>
    public void RegisterTween(Tween tween)
    {
        if (_seq is { IsActive: true })
            _seq.With(tween);
        else
            _seq = Tween.Sequence().Then(tween).Unscaled();
    }

    /// <summary>Jumps the running tints to their ends and forgets them.</summary>
    public void ClearTweens()
    {
        _seq?.Kill(complete: true);
        _seq = null;
    }

    public virtual void AddDepth(int depth)
    {
        foreach (var part in _ui)
            part.Depth += depth;
    }
}
