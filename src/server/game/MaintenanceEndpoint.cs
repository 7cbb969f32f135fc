/*
 * Answers GET /maintenance with the pause that the services' controls hold at that moment, or with
 * a null maintenance when there is none.
 */
using Lumivane.Server.Host;
using Microsoft.AspNetCore.Http;

namespace Lumivane.Server.Game;

/// <summary>Tells the title what pause is in force; it is asked without a ticket and answered in plain JSON.</summary>
sealed class MaintenanceEndpoint(Services services)
{
    [Endpoint("GET", "/maintenance")]
    public Task Get(HttpContext context)
    {
        // Read once into a local, so that the null test and the fields below speak of the same
        // pause.
        var maintenance = services.Controls.Maintenance;
        var reply = new MaintenanceReply
        {
            maintenance = maintenance == null ? null : new()
            {
                maintenance_id = maintenance.Id,
                term = maintenance.IsEmergency ? null : new() { start = maintenance.Start, end = maintenance.End },
            },
        };
        return Replies.Json(context, reply);
    }

    sealed class MaintenanceReply
    {
        public Pause? maintenance;
    }

    sealed class Pause
    {
        public string maintenance_id = "";
        /// <summary>
        /// Null for an emergency, whose Start and End are not passed on.
        /// </summary>
        public Term? term;
    }

    sealed class Term
    {
        public long start;
        public long end;
    }
}
