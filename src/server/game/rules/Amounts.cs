namespace Lumivane.Server.Game;

/// <summary>Adds amounts to what a player holds, refusing what would go below zero or past what a number holds.</summary>
public static class Amounts
{
    /// <exception cref="ApiRefusal">The amount is negative, or the sum would overflow.</exception>
    public static int Add(int held, long amount)
    {
        if (amount < 0)
            throw ApiRefusal.Parameter($"The amount {amount} is negative.");
        var sum = held + amount;
        return sum > int.MaxValue ? throw new ApiRefusal("user.point_full", $"{held} and {amount} are more than can be held.") : (int)sum;
    }

    /// <exception cref="ApiRefusal">The amount is negative, or more than is held.</exception>
    public static int Take(int held, long amount, string what)
    {
        if (amount < 0)
            throw ApiRefusal.Parameter($"The amount {amount} is negative.");
        return amount > held ? throw new ApiRefusal(ApiRefusal.Insufficient, $"{amount} {what} wanted, {held} held.") : held - (int)amount;
    }
}
