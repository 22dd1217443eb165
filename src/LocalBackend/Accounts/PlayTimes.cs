using LocalBackend.Catalogue;
using LocalBackend.Storage;

namespace LocalBackend.Accounts;

/// <summary>Records of when a user played which game. Their moments come in the stored form, which sorts as time does.</summary>
internal sealed class PlayTimes(Database database, Stock stock)
{
    private static Refusal EndsBeforeStart => Refusal.Invalid("ENDS_BEFORE_START");

    public string Start(Account user, int storeId, string type, string startedAt, string endedAt)
    {
        stock.Get(storeId);
        if (string.CompareOrdinal(endedAt, startedAt) < 0)
            throw EndsBeforeStart;
        var uuid = Database.NewUuid();
        database.Change("INSERT INTO play_times VALUES (@uuid, @owner, @storeId, @type, @startedAt, @endedAt, NULL)",
            new { uuid, owner = user.Uuid, storeId, type = StoredText.Checked(type), startedAt, endedAt });
        return uuid;
    }

    public string Extend(Account user, string uuid, string endedAt, int? status)
    {
        var startedAt = database.First<string>(
            "SELECT started_at FROM play_times WHERE uuid = @uuid AND user_uuid = @owner", new { uuid, owner = user.Uuid })
            ?? throw Refusal.NotFound();
        if (string.CompareOrdinal(endedAt, startedAt) < 0)
            throw EndsBeforeStart;
        database.Change("UPDATE play_times SET ended_at = @endedAt, status = @status WHERE uuid = @uuid",
            new { uuid, endedAt, status });
        return uuid;
    }
}
