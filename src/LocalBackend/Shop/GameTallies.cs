/*
 * Fills one SQL template either with a filter for a single game or with nothing for all games, and
 * reads the sums as tallies.
 */
using LocalBackend.Storage;

namespace LocalBackend.Shop;

/// <summary>Counts the users' comments, owners and wishes of games in one reading, for one game or all of them.</summary>
internal sealed class GameTallies(Database database)
{
    /// <summary>
    /// Each table is counted by itself and padded with zeros, since joining them would multiply the
    /// counts. Owners are counted distinct because further donations give a user several orders for
    /// one game.
    /// </summary>
    private const string Counts = """
        SELECT store_id, SUM(comments) AS comments, SUM(thumbs_up) AS thumbs_up, SUM(owners) AS owners, SUM(wishes) AS wishes
        FROM (
          SELECT store_id, COUNT(*) AS comments, SUM(vote = 1) AS thumbs_up, 0 AS owners, 0 AS wishes FROM comments {0}
          GROUP BY store_id
          UNION ALL SELECT store_id, 0, 0, COUNT(DISTINCT user_uuid), 0 FROM orders {0} GROUP BY store_id
          UNION ALL SELECT store_id, 0, 0, 0, COUNT(*) FROM wishes {0} GROUP BY store_id
        )
        GROUP BY store_id
        """;

    public GameTally Of(int storeId) =>
        database.First<GameTally>(string.Format(Counts, "WHERE store_id = @storeId"), new { storeId }) ?? GameTally.None;

    /// <summary>
    /// Games without comments, orders or wishes have no entry here, whereas Of gives None for them.
    /// </summary>
    public Dictionary<int, GameTally> OfAll() =>
        database.All<GameTally>(string.Format(Counts, "")).ToDictionary(tally => (int)tally.StoreId);
}
