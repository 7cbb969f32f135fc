/*
 * Verbs by which a script line steers the world's game services. Each method takes the world and
 * the line's arguments, and passes them to a member of world.Services. None of them starts or
 * tells the client, so their effect shows when the client next calls the services.
 */
using GameEnum;
using Lumivane.Server;

namespace Lumivane.Playtest;

/// <summary>What the services are made to do.</summary>
static class ServiceVerbs
{
    [Verb("given", "Whoever logs in next has the prepared account of this name.")]
    public static void Given(World world, string account) => world.Services.Prepare(account);

    [Verb("drop-reply", "The next request of a method or path, or any batch, is carried out, and its reply is lost.")]
    public static void DropReply(World world, string? method = null) => world.Services.DropNextReply(method);

    [Verb("refuse", "The next request of a method or path, or any batch, is refused with an error code and not carried out.")]
    public static void Refuse(World world, string? method = null, string code = "retry", int status = 500) =>
        world.Services.FailNextRequest(method, code, status);

    [Verb("maintenance", "Starts (on) or ends (off) a maintenance. With minutes it has that term, and starts after so many.")]
    public static void Maintain(World world, bool state, double? minutes = null, double after = 0)
    {
        // Offsets count in minutes from the virtual clock, not the machine's. With minutes=30 and
        // after=10 said at 05:00, the term runs from 05:10 to 05:40. Without minutes, after is not
        // used.
        ulong At(double offset) => (ulong)world.Clock.Now.AddMinutes(offset).ToUnixTimeMilliseconds();
        world.Services.Maintenance = !state ? null : minutes is { } length ? new(At(after), At(after + length)) : Maintenance.Emergency;
    }

    [Verb("standing", "Sets the player who logged in last to ban, warn or normal.")]
    public static void Standing(World world, BanType standing, string message = "") => world.Services.Ban(standing, message);
}
