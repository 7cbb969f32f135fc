using Halden;
using Network;

namespace Home.Card;

/// <summary>
/// A card's maximum level now and after its next limit break, with an arrow between; a dash when no card is chosen. The end-content
/// evolution shows two given levels with it.
/// </summary>
public sealed partial class CardLimitBreakMaxLvController : ComponentExtend
{
    [Filled] public Label fromLv = null!;
    [Filled] public Label toLv = null!;
    [Filled] public Label nonLabel = null!;
    [Filled] public SceneObject arrow = null!;

    /// <summary>No card: the dash alone.</summary>
    public void Set()
    {
        nonLabel.Owner.Active = true;
        fromLv.Owner.Active = toLv.Owner.Active = arrow.Active = false;
    }

    /// <summary>The level cap of the card's phase and, below the last phase, that of the next; at the last, its cap alone.</summary>
    public void Set(UserCardInfo card)
    {
        nonLabel.Owner.Active = false;
        fromLv.Owner.Active = true;
        if (!GameDefine.MAX_CARD_LEVEL.TryGetValue(card.masterCard.rarity, out var levels))
            return;
        if (card.phase is 0 or 1)
        {
            fromLv.Text = Format(levels[card.phase]);
            toLv.Text = Format(levels[card.phase + 1]);
            toLv.Owner.Active = arrow.Active = true;
        }
        else if (card.phase == GameDefine.MAX_CARD_PHASE)
        {
            fromLv.Text = Format(levels[GameDefine.MAX_CARD_PHASE]);
            toLv.Owner.Active = arrow.Active = false;
        }
    }

    /// <summary>Two given levels with the arrow.</summary>
    public void Set(int before, int after)
    {
        nonLabel.Owner.Active = false;
        fromLv.Owner.Active = toLv.Owner.Active = arrow.Active = true;
        fromLv.Text = Format(before);
        toLv.Text = Format(after);
    }

    internal static string Format(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>A card's limit-break phase and the next: nought as a number, the broken phases as their marks; the last phase alone.</summary>
public sealed partial class CardLimitBreakPhaseController : ComponentExtend
{
    public const string PHASE1_SPRITE = "ico_llimitedbrake_1";
    public const string PHASE2_SPRITE = "ico_llimitedbrake_2";

    [Filled] public Label fromLabel = null!;
    [Filled] public Sprite fromSprite = null!;
    [Filled] public Sprite toSprite = null!;
    [Filled] public Sprite arrow = null!;
    [Filled] public Label nonText = null!;

    /// <summary>No card: the dash alone.</summary>
    public void Set()
    {
        nonText.Owner.Active = true;
        fromLabel.Owner.Active = fromSprite.Owner.Active = toSprite.Owner.Active = arrow.Owner.Active = false;
    }

    public void Set(UserCardInfo card)
    {
        nonText.Owner.Active = false;
        switch (card.phase)
        {
            case 0:
                fromLabel.Owner.Active = true;
                fromLabel.Text = "0";
                fromSprite.Owner.Active = false;
                Show(toSprite, PHASE1_SPRITE);
                arrow.Owner.Active = true;
                break;
            case 1:
                fromLabel.Owner.Active = false;
                Show(fromSprite, PHASE1_SPRITE);
                Show(toSprite, PHASE2_SPRITE);
                arrow.Owner.Active = true;
                break;
            case 2:
                fromLabel.Owner.Active = false;
                Show(fromSprite, PHASE2_SPRITE);
                toSprite.Owner.Active = arrow.Owner.Active = false;
                break;
        }
    }

    static void Show(Sprite sprite, string name)
    {
        sprite.SpriteName = name;
        sprite.Owner.Active = true;
    }
}

/// <summary>A card's rarity before and after a change, as numbers.</summary>
public sealed partial class CardLimitBreakRarityController : ComponentExtend
{
    [Filled] public Label _beforeLabel = null!;
    [Filled] public Label _afterLabel = null!;

    public void Setup(int before, int after)
    {
        _beforeLabel.Text = CardLimitBreakMaxLvController.Format(before);
        _afterLabel.Text = CardLimitBreakMaxLvController.Format(after);
    }
}
