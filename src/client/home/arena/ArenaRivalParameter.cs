using GameEnum;
using Halden;
using Network;

namespace Home;

/// <summary>Opens the arena confirmation for the rival the player tapped.</summary>
public sealed class ArenaRivalParameter : IDisplayChangeParameter
{
    public ArenaRivalInfo? RivalInfo;
}

/// <summary>Brings the rival list back with the rivals it showed, as a card detail hands it back.</summary>
public sealed class ArenaRivalListParameter : IDisplayChangeParameter
{
    /// <summary>A copy of the rivals shown.</summary>
    public List<ArenaRivalInfo> RivalList = [];
}

/// <summary>Brings the arena confirmation back from the deck editor or a card detail, with its rival and the deck to show first.</summary>
public sealed class ArenaConfirmParameter : IDisplayChangeParameter
{
    public ArenaConfirmParameter(ArenaRivalParameter? rivalParam) => this.rivalParam = rivalParam;

    public ArenaConfirmParameter(ArenaRivalParameter? rivalParam, DeckType deck) => (this.rivalParam, deckType) = (rivalParam, deck);

    public ArenaRivalParameter? rivalParam;

    /// <summary>The deck to show first; none stands for the player's current deck.</summary>
    public DeckType? deckType;
}

/// <summary>Opens the reward list of the page that asked for it, with the player's grade for the arena's.</summary>
public sealed class ArenaRewardParameter : IDisplayChangeParameter
{
    /// <summary>ARENA or COLOSSEUM: the arena top page that opened the list.</summary>
    public ArenaTopDisplay.ArenaTopDisplayType fromDisplayType;

    /// <summary>The player's grade; set for the arena's list only.</summary>
    public ArenaTopDisplay.GradeDetail? CurrentGradeDetail;
}
