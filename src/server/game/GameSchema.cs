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
        // The cards' special attacks moved from the second skill slot to the third, and the two cards with a third skill took theirs into
        // the second: every held card's levels of the two slots change places with them (a level not written counts as 0).
        """
        UPDATE game_part SET body = json_set(body, '$.cards', json((
            SELECT json_group_array(json(moved)) FROM (
                SELECT CASE WHEN json_type(value, '$.skill_levels') = 'object'
                    THEN json_set(value, '$.skill_levels.skill2', ifnull(json_extract(value, '$.skill_levels.skill3'), 0),
                        '$.skill_levels.skill3', ifnull(json_extract(value, '$.skill_levels.skill2'), 0))
                    ELSE value END AS moved
                FROM json_each(game_part.body, '$.cards') ORDER BY key))))
        WHERE part = 'UserCardResponseDto' AND json_type(body, '$.cards') = 'array';
        """,
    ];
}
