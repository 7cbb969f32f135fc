/// <summary>The equipped mark over a dress icon of the dressing room, with a dimmer that covers the icon.</summary>
public sealed class DressingIconEquip : Component
{
    [Filled] public Label _label = null!;
    [Filled] public Sprite _black = null!;

    public void UpdateLabe(string text) => _label.Text = text;

    /// <summary>Lays the dimmer over a widget centred on the origin.</summary>
    public void UpdateBlack(Widget widget) =>
        _black.SetRect(-(widget.Width / 2), -(widget.Height / 2), widget.Width, widget.Height);
}
