using Halden;

namespace Home.Loginbonus;

/// <summary>The last reward's message with its ornaments, which move out or in to frame the text as printed.</summary>
public sealed class LoginRewardLabelController : ComponentExtend
{
    public const float BASE_WIDTH = 296.0f;

    [Filled] public Label _ui2_2 = null!;
    [Filled] public Label _ui2_2_2 = null!;
    [Filled] public Widget _ui2_1 = null!;
    [Filled] public Widget _ui2_1_2 = null!;
    [Filled] public Widget _ui2_3 = null!;
    [Filled] public Widget _ui2_3_2 = null!;

    public void SetData(string reward)
    {
        _ui2_2.Text = _ui2_2_2.Text = reward;
        float x = (_ui2_2.TextSize.X - BASE_WIDTH) * 0.5f;
        foreach (var left in new[] { _ui2_1, _ui2_1_2 })
            left.Placement.LocalPosition = left.Placement.LocalPosition with { X = -x };
        foreach (var right in new[] { _ui2_3, _ui2_3_2 })
            right.Placement.LocalPosition = right.Placement.LocalPosition with { X = x };
    }
}
