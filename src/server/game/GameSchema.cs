using Lumivane.Server.Storage;

namespace Lumivane.Server.Game;

// A player's state is kept as parts, one JSON record each (cards, decks, the base ...), read and written whole inside a batch. The
// stored replies make a repeated cache key answer as before; the open battle is what a start left unacknowledged.
[Schema("game")]
static class GameSchema
{
    static readonly string[] Steps =
    [
        """
        CREATE TABLE game_account (
            user_id INTEGER PRIMARY KEY,
            created INTEGER NOT NULL) STRICT;
        CREATE TABLE game_ticket (
            ticket_digest TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL,
            issued INTEGER NOT NULL) STRICT;
        CREATE INDEX game_ticket_user ON game_ticket (user_id);
        CREATE TABLE game_part (
            user_id INTEGER NOT NULL,
            part TEXT NOT NULL,
            body TEXT NOT NULL,
            PRIMARY KEY (user_id, part)) STRICT, WITHOUT ROWID;
        CREATE TABLE game_reply (
            user_id INTEGER NOT NULL,
            cache_key TEXT NOT NULL,
            body BLOB NOT NULL,
            created INTEGER NOT NULL,
            PRIMARY KEY (user_id, cache_key)) STRICT, WITHOUT ROWID;
        CREATE TABLE game_inquiry (
            inquiry_id INTEGER PRIMARY KEY,
            sender TEXT NOT NULL,
            subject TEXT NOT NULL,
            text TEXT NOT NULL,
            received INTEGER NOT NULL) STRICT;
        """,
    ];
}
