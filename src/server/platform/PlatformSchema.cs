using Lumivane.Server.Storage;

namespace Lumivane.Server.Platform;

// Devices, users and their credentials. A device's secret is derived from its id and never stored; tokens are kept as digests and
// passwords salted and stretched. The user's row id is the account of the game server too.
[Schema("platform")]
static class PlatformSchema
{
    static readonly string[] Steps =
    [
        """
        CREATE TABLE platform_device (
            device_id TEXT PRIMARY KEY,
            description TEXT NOT NULL,
            created INTEGER NOT NULL) STRICT;
        CREATE TABLE platform_user (
            user_id INTEGER PRIMARY KEY,
            uid TEXT NOT NULL UNIQUE,
            token_digest TEXT NOT NULL UNIQUE,
            device_id TEXT NOT NULL,
            migration_password TEXT,
            link_password TEXT,
            created INTEGER NOT NULL) STRICT;
        CREATE TABLE platform_link (
            key_digest TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES platform_user,
            device_id TEXT NOT NULL,
            active INTEGER NOT NULL,
            UNIQUE (user_id, device_id)) STRICT;
        CREATE TABLE platform_migration (
            token_digest TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES platform_user,
            expires INTEGER NOT NULL) STRICT;
        """,
        // The token that the last reset replaced, so that a device whose reset answer was lost can still reset again.
        """
        ALTER TABLE platform_user ADD COLUMN reset_token_digest TEXT;
        """,
    ];
}
