using Lumivane.Server.Storage;

namespace Lumivane.Server.Delivery;

// The catalogue's revisions. Every object keeps its id across revisions, and the last record that the service published for it,
// with the revision in which that record changed; a withdrawn object stays as a record of state DELETE.
[Schema("delivery")]
static class DeliverySchema
{
    static readonly string[] Steps =
    [
        """
        CREATE TABLE delivery_revision (
            revision INTEGER PRIMARY KEY,
            fingerprint TEXT NOT NULL,
            published INTEGER NOT NULL) STRICT;
        CREATE TABLE delivery_object (
            object_id INTEGER PRIMARY KEY,
            kind INTEGER NOT NULL,
            name TEXT NOT NULL,
            record BLOB NOT NULL,
            changed INTEGER NOT NULL,
            UNIQUE (kind, name)) STRICT;
        """,
    ];
}
