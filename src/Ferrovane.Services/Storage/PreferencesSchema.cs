using Microsoft.Data.Sqlite;

namespace Ferrovane.Services.Storage;

/// <summary>
/// The only shape of database the game will read and write: one table prefs(key TEXT, value INTEGER).
/// Anything else is another program's database, or one damaged by hand, and counts as damage.
/// </summary>
internal static class PreferencesSchema
{
    /// <summary>True when prefs is there and right, false when the database is empty; throws InvalidDataException otherwise.</summary>
    public static bool Check(SqliteConnection connection)
    {
        var objects = Objects(connection);
        if (!objects.TryGetValue("prefs", out var type))
        {
            if (objects.Count > 0)
            {
                throw new InvalidDataException($"an unknown schema ({string.Join(", ", objects.Keys.Order(StringComparer.Ordinal))}) with no prefs table");
            }
            return false;
        }
        if (type != "table")
        {
            throw new InvalidDataException($"an unknown schema: prefs is a {type}, not a table");
        }
        var columns = Columns(connection);
        if (columns != "key TEXT, value INTEGER")
        {
            throw new InvalidDataException($"an unknown schema: the prefs table has the columns ({columns}), not (key TEXT, value INTEGER)");
        }
        return true;
    }

    private static Dictionary<string, string> Objects(SqliteConnection connection)
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type FROM sqlite_master WHERE type IN ('table', 'view') AND name NOT LIKE 'sqlite_%';";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            found[reader.GetString(0)] = reader.GetString(1);
        }
        return found;
    }

    private static string Columns(SqliteConnection connection)
    {
        var columns = new List<string>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, upper(type) FROM pragma_table_info('prefs') ORDER BY cid;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            columns.Add(reader.GetString(0) + " " + reader.GetString(1));
        }
        return string.Join(", ", columns);
    }
}
