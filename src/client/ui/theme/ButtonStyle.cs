namespace Theme;

/// <summary>What a button does, which gives its enamel: one primary per screen, cancel on the left.</summary>
public enum ButtonStyle
{
    /// <summary>Orange: the one action that the screen is for.</summary>
    Primary,

    /// <summary>Blue: every other action.</summary>
    Secondary,

    /// <summary>Grey: back out, on the left.</summary>
    Cancel,

    /// <summary>Red: giving up or deleting.</summary>
    Danger,

    /// <summary>Night blue: the header, help and toggles.</summary>
    Utility,
}

/// <summary>The fills of gauges: stamina, progress, an ally, a foe, and a change to come.</summary>
public enum GaugeStyle { Stamina, Progress, Ally, Foe, Change }

public static class ButtonStyles
{
    public static readonly ButtonStyle[] All = Enum.GetValues<ButtonStyle>();

    public static readonly ButtonSize[] Sizes = Enum.GetValues<ButtonSize>();

    public static Enamel Enamel(this ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => Theme.Enamel.Orange,
        ButtonStyle.Secondary => Theme.Enamel.Blue,
        ButtonStyle.Cancel => Theme.Enamel.Grey,
        ButtonStyle.Danger => Theme.Enamel.Red,
        _ => Theme.Enamel.Utility,
    };

    public static Enamel Enamel(this GaugeStyle style) => style switch
    {
        GaugeStyle.Stamina => Theme.Enamel.Orange,
        GaugeStyle.Progress => Theme.Enamel.Blue,
        GaugeStyle.Ally => Theme.Enamel.Green,
        GaugeStyle.Foe => Theme.Enamel.Red,
        _ => Theme.Enamel.Flame,
    };

    internal static char Letter(this ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => 'o',
        ButtonStyle.Secondary => 'b',
        ButtonStyle.Cancel => 'g',
        ButtonStyle.Danger => 'r',
        _ => 'u',
    };
}
