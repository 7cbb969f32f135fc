using Halden;

namespace Game;

/// <summary>The turn counter at the head of the order: the turns played in a battle that counts them, else "NOW".</summary>
public sealed class BattleUITurnCount : ComponentExtend
{
    [Filled] public Label turnCountLabel = null!;
    [Filled] public Label turnCountNumber = null!;
    [Filled] public Label nowLabel = null!;

    public Placement turnNumberTransform => turnCountNumber.Placement;

    public void SetCountable(bool countable)
    {
        turnCountNumber.IsEnabled = turnCountLabel.IsEnabled = countable;
        nowLabel.IsEnabled = !countable;
    }

    public void SetTurnNumber(int num) => turnCountNumber.Text = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
