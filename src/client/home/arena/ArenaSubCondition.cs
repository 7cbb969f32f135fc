using Halden;
using Theme;

namespace Home;

/// <summary>The extra feat that the next arena grade asks for: its words, and a tick once done; the words turn blue when done.</summary>
public sealed class ArenaSubCondition : ComponentExtend
{
    [Filled] public Label text = null!;
    [Filled] public Widget clearedMark = null!;

    /// <summary>The feat's words, or "the highest grade" when there is none; the tick only for a feat done.</summary>
    public void InitView(string? message, bool isCleared, bool isColorChange)
    {
        bool none = string.IsNullOrEmpty(message);
        text.Text = none ? Localize.Get("arena.subcondition.non") : message!;
        clearedMark.Owner.Active = !none && isCleared;
        if (isColorChange)
            text.Color = !none && isCleared ? Palette.Gain : Palette.Slate;
    }

    public void Show(string description, bool cleared, bool changeColor)
    {
        text.Text = description;
        clearedMark.Owner.Active = cleared && description.Length > 0;
        if (changeColor)
            text.Color = cleared ? Palette.Gain : Palette.Slate;
    }
}
