using System.Globalization;
using Halden;

namespace Home.Card;

/// <summary>One parameter line of the member panel: the member's total and what sub cards and abilities add to the main card.</summary>
public sealed class CardDeckSelectCardParameter : ComponentExtend
{
    public const string NON_TEXT = "- - -";

    [Filled] public Label totalLabel = null!, upLabel = null!;

    public void Init() => (totalLabel.Text, upLabel.Text) = (NON_TEXT, "");

    public void Setup(int total, int main) =>
        (totalLabel.Text, upLabel.Text) = (total.ToString(CultureInfo.InvariantCulture), GetAdditionalParameterText(total, main));

    public void Setup(float total, float main) =>
        (totalLabel.Text, upLabel.Text) = (total.ToString(CultureInfo.InvariantCulture), GetAdditionalParameterText(total, main));

    public static string GetAdditionalParameterText(int total, int main) =>
        total - main < 1 ? "" : string.Format(CultureInfo.InvariantCulture, "(+{0})", total - main);

    /// <summary>The addition in tenths, as the rates are shown.</summary>
    public static string GetAdditionalParameterText(float total, float main)
    {
        float d = (MathF.Floor(total * 10) - MathF.Floor(main * 10)) / 10;
        return d <= 0 ? "" : string.Format(CultureInfo.InvariantCulture, "(+{0})", d);
    }
}
