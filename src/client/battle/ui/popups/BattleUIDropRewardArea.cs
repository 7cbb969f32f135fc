using Halden;

namespace Game;

/// <summary>What a battle has found so far, flat: the luna in one sum and a box for every other reward, in the metal of its rarity.</summary>
public sealed partial class BattleUIDropRewardArea : ComponentExtend
{
    [Filled] public Label _lunaLabel = null!;
    [Filled] public Grid _dropItemsContainer = null!;

    public void SetDrops(IEnumerable<BattleRewardInfo>? rewards)
    {
        var list = rewards?.ToList() ?? [];
        long luna = list.Where(reward => reward.IsLuna).Sum(reward => (long)reward.quantity);
        var others = list.Where(reward => !reward.IsLuna).ToList();
        _lunaLabel.Text = Utility.ConvertLunaText(luna);
        _lunaLabel.UpdateAnchors();
        int i = 0;
        foreach (var child in _dropItemsContainer.Placement.Children.ToList())
        {
            if (child.Owner.Get<TreasureBox>() is { } box)
            {
                if (i < others.Count && others[i].IsTreasure)
                {
                    box.SetRarity(others[i].rarity);
                    box.ShowImmediate();
                }
                else
                {
                    box.HideImmediate();
                }
            }
            i++;
        }
    }
}
