using Halden;
using Theme;

namespace Home;

/// <summary>The extra feat that the next arena grade asks for: its words, and a tick once done; the words turn blue when done.</summary>
public sealed class ArenaSubCondition : ComponentExtend
{
    [Filled] public Label text = null!;
    [Filled] public Widget clearedMark = null!;

    public void Show(string description, bool cleared, bool changeColor)
    {
        text.Text = description;
        clearedMark.Owner.Active = cleared && description.Length > 0;
        if (changeColor)
            text.Color = cleared ? Palette.Gain : Palette.Slate;
    }
}
