using Microsoft.Data.Sqlite;

namespace Ferrovane.Services.Storage;

/// <summary>Writes changed values to the open database, all of one call in one transaction.</summary>
internal sealed class PreferenceWriter : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter keyParameter;
    private readonly SqliteParameter valueParameter;

    public PreferenceWriter(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        valueParameter = upsert.Parameters.Add("$value", SqliteType.Integer);
        upsert.Prepare();
    }

    /// <summary>Null when every change is committed; otherwise the fault, and nothing of this call is on disk.</summary>
    public string? TryWrite(IReadOnlyList<KeyValuePair<string, int>> changes)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            upsert.Transaction = transaction;
            foreach (var (key, value) in changes)
            {
                keyParameter.Value = key;
                valueParameter.Value = value;
                upsert.ExecuteNonQuery();
            }
            transaction.Commit();
            return null;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            return e.Message;
        }
        finally
        {
            upsert.Transaction = null;
        }
    }

    public void Dispose()
    {
        upsert.Dispose();
        connection.Close(); // the last close checkpoints the journal into the main file
        connection.Dispose();
    }
}
