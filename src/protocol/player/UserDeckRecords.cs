namespace Zuna.Api;

/// <summary>The player's decks.</summary>
public class UserDeckResponseDto
{
    public UserDeckDeckResponseData? deck;
}

public class UserDeckDeckResponseData
{
    /// <summary>The member name of the selected deck, such as "DECK1".</summary>
    public string current = "";
    public UserDeckEntryResponseData? DECK1;
    public UserDeckEntryResponseData? DECK2;
    public UserDeckEntryResponseData? DECK3;
    public UserDeckEntryResponseData? DECK4;
    public UserDeckEntryResponseData? DECK5;
    public UserDeckEntryResponseData? DECK6;
    public UserDeckEntryResponseData? DECK7;
    public UserDeckEntryResponseData? DECK8;
    public UserDeckEntryResponseData? DECK9;
    public UserDeckEntryResponseData? DECK10;
}

/// <summary>One deck.</summary>
public class UserDeckEntryResponseData
{
    public UserDeckMemberResponseData[]? cards;
    public UserDeckTimeResponseData? time;
}

/// <summary>A main card with the sub cards that back it.</summary>
public class UserDeckMemberResponseData
{
    public UserDeckCardResponseData main = new();
    public UserDeckCardResponseData[] sub = [];
}

public class UserDeckCardResponseData
{
    public string user_card_id = "";
    public string card_id = "";
}

public class UserDeckTimeResponseData
{
    public ulong update;
}
