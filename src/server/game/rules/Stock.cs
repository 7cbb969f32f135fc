namespace Lumivane.Server.Game;

/// <summary>Counts of things a player holds by id that no read lists whole: key items, exchange materials, story unlocks ...</summary>
public sealed class Stock
{
    public Dictionary<string, int> key_items = [];
    public Dictionary<string, int> exchange_materials = [];
    public Dictionary<string, int> points = [];
    public HashSet<string> character_stories = [];
    public HashSet<string> honors = [];
}
