using LocalBackend.Storage;

namespace LocalBackend.Accounts;

/// <summary>Records of when a user played which game.</summary>
internal sealed class PlayTimes(Database database)
{
    public string Start(Account user, int storeId, string type, string startedAt, string endedAt)
    {
        var uuid = Database.NewUuid();
        database.Change("INSERT INTO play_times VALUES (@uuid, @owner, @storeId, @type, @startedAt, @endedAt, NULL)",
            new { uuid, owner = user.Uuid, storeId, type = StoredText.Checked(type), startedAt, endedAt });
        return uuid;
    }

    public string Extend(Account user, string uuid, string endedAt, int? status) =>
        database.First<string>(
            "UPDATE play_times SET ended_at = @endedAt, status = @status " +
            "WHERE uuid = @uuid AND user_uuid = @owner RETURNING uuid",
            new { uuid, owner = user.Uuid, endedAt, status })
        ?? throw Refusal.NotFound();
}
