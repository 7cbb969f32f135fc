using GameEnum;

namespace Home.Character;

/// <summary>
/// The parts of one character's model: a body, a face, a hair and accessories, filled in layers: the character's defaults, then either
/// what the player has put on her or what a card prescribes. The face is always the default one.
/// </summary>
public sealed class CharacterModelSet
{
    static readonly DressType[] UserSlots =
        [DressType.BODY, DressType.HAIR, DressType.ACCE_FACE, DressType.ACCE_HEAD, DressType.ACCE_HAND, DressType.ACCE_EAR, DressType.ACCE_EYE];

    static readonly DressType[] CardSlots =
        [DressType.BODY, DressType.HAIR, DressType.ACCE_FACE, DressType.ACCE_HAND, DressType.ACCE_HEAD, DressType.ACCE_EAR, DressType.ACCE_EYE];

    List<string> _parts = [];

    public string? CharacterId { get; set; }
    public string? Body { get; set; }
    public string? Face { get; set; }
    public string? Hair { get; set; }

    /// <summary>The accessories in the order they were added; null, never empty, when there are none.</summary>
    public string[]? Accessaries => _parts.Count == 0 ? null : [.. _parts];

    public CharacterModelSet CreateModelSetBase(string? charaId)
    {
        CharacterId = charaId;
        return ResetModelBase();
    }

    public CharacterModelSet ResetModelBase()
    {
        if (string.IsNullOrEmpty(CharacterId))
        {
            EngineLog.Error("Character ID not found.");
            return this;
        }
        var master = ZunaDataManager.GetMaster();
        var defaults = master.GetCharacterInfo(CharacterId)?.dresses;
        string? ResourceOf(DressType type) => master.GetDressInfo(defaults?.GetDressId(type))?.resourceId;
        (Body, Face, Hair) = (ResourceOf(DressType.BODY), ResourceOf(DressType.FACE), ResourceOf(DressType.HAIR));
        _parts = [];
        return this;
    }

    /// <summary>The dresses the player has put on the character; hand accessories only when asked for.</summary>
    public CharacterModelSet AttachUserDresses(bool attachHands)
    {
        var worn = ZunaDataManager.GetUser().GetUserCharacter(CharacterId)?.dresses;
        _parts = [];
        foreach (var slot in UserSlots)
        {
            if (worn == null || !worn.TryGetValue(slot, out var dressId) || (slot == DressType.ACCE_HAND && !attachHands))
                continue;
            Apply(slot, dressId);
        }
        return this;
    }

    /// <summary>The dresses a card prescribes, its accessories added to those already listed.</summary>
    public CharacterModelSet AttachCardDresses(string? cardId)
    {
        if (ZunaDataManager.GetMaster().GetCardInfo(cardId) is not { } card)
        {
            EngineLog.Error("CardData not found." + cardId);
            return this;
        }
        foreach (var slot in CardSlots)
        {
            if (card.dresses.GetDressId(slot) is { Length: > 0 } dressId)
                Apply(slot, dressId);
        }
        return this;
    }

    void Apply(DressType slot, string dressId)
    {
        if (ZunaDataManager.GetMaster().GetDressInfo(dressId) is not { } dress)
            return;
        switch (slot)
        {
            case DressType.BODY:
                Body = dress.resourceId;
                break;
            case DressType.HAIR:
                Hair = dress.resourceId;
                break;
            default:
                _parts.Add(dress.resourceId);
                break;
        }
    }
}
