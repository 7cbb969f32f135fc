/// <summary>One standard button of a popup.</summary>
public partial class ZunaWindowButton
{
    public enum ButtonSide
    {
        NONE,
        SINGLE_BOTTOM,
        DOUBLE_LEFT,
        DOUBLE_RIGHT,
    }

    public enum ButtonColor
    {
        ORANGE,
        GRAY,
        CYAN,
    }
}
