/// <summary>The arrow that leads to a detail screen; its colour follows the row it sits on.</summary>
public sealed class DetailArrowButton : ZunaButtonBase
{
    Sprite? _sprite;

    protected override void OnAwake()
    {
        base.OnAwake();
        _sprite = Owner.Get<Sprite>();
    }

    public void UpdateColor(Color color)
    {
        if (_sprite != null)
            _sprite.Color = color;
    }
}
