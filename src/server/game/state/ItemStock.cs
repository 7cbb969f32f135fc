namespace Lumivane.Server.Game;

/// <summary>How many of each item a player holds, and since when; the rest of an item's record comes from master/item.</summary>
public sealed class ItemStock
{
    public Dictionary<string, Held> items = [];

    public sealed class Held
    {
        public int quantity;
        public ulong create;
        public ulong update;
    }
}
