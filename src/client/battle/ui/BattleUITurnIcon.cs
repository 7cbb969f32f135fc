using Halden;

namespace Game;

/// <summary>One place of the turn order: the character's small picture, an enemy's letter and the charge it will have by then.</summary>
public sealed class BattleUITurnIcon : ComponentExtend
{
    [Filled] public Picture _texture = null!;
    [Filled] public Label _distLabel = null!;
    [Filled] public Widget _iconContainer = null!;
    [Filled] public BattleUICharacterChargeGauge _gauge = null!;

    Widget? _container;

    Widget Container => _container ??= Owner.Get<Widget>()!;

    public float alpha { get => Container.Alpha; set => Container.Alpha = value; }

    /// <summary>Shows a character's small picture, as the battle holds it loaded.</summary>
    public void UpdateIcon(Texture? texture) => _texture.Texture = texture;

    public void UpdateDistLabel(string? text)
    {
        _distLabel.IsEnabled = !string.IsNullOrEmpty(text);
        if (_distLabel.IsEnabled)
            _distLabel.Text = text!;
    }

    public void SetChargeGaugeVisibility(bool isVisible)
    {
        _gauge.SetVisibility(isVisible);
        _gauge.EnableFadeInOut = isVisible;
    }

    public void SetChargeStep(BattleCharacterInfo character, int current, int max) => _gauge.SetChargeStep(character, current, max);

    /// <summary>Face and letter fade out exactly as far as the charge in the same place fades in, once the charge has taken its alpha.</summary>
    protected override void OnAfterFrame() => _iconContainer.Alpha = _gauge.RootVisibility ? 1 - _gauge.RootAlpha : 1;
}
