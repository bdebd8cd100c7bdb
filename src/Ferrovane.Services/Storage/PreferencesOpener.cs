using Microsoft.Data.Sqlite;

namespace Ferrovane.Services.Storage;

/// <summary>Opens the store file, and when it is damaged keeps it aside and starts a fresh one.</summary>
internal static class PreferencesOpener
{
    public static (SqliteConnection, Dictionary<string, int>) Open(string path, TimeProvider clock, PreferencesOpenReport report)
    {
        var problem = File.Exists(path) ? PreferencesFile.AccessProblem(path) : null;
        if (problem == null)
        {
            try
            {
                return OpenChecked(path, report);
            }
            catch (SqliteException e) when (!PreferencesFile.IsDamage(e))
            {
                throw new ServiceStartException($"The preference store {path} cannot be opened now: {e.Message}", e);
            }
            catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
            }
        }
        Recover(path, problem, clock, report);
        try
        {
            return OpenChecked(path, report);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new ServiceStartException($"A fresh preference store {path} cannot be created: {e.Message}", e);
        }
    }

    private static (SqliteConnection, Dictionary<string, int>) OpenChecked(string path, PreferencesOpenReport report)
    {
        PreferencesFile.CreateEmptyIfMissing(path);
        var connection = PreferencesFile.Connect(path);
        try
        {
            PreferencesFile.Check(connection);
            var values = PreferencesFile.HasTable(connection)
                ? PreferencesFile.ReadAll(connection, path, report.Messages)
                : new Dictionary<string, int>(StringComparer.Ordinal);
            PreferencesFile.Configure(connection);
            OwnerOnly.Restrict(path + "-wal");
            OwnerOnly.Restrict(path + "-shm");
            return (connection, values);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Recover(string path, string problem, TimeProvider clock, PreferencesOpenReport report)
    {
        string kept;
        try
        {
            kept = DamagedFile.MoveAside(path, clock.GetLocalNow());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ServiceStartException($"The preference store {path} is damaged ({problem}) and could not be moved aside: {e.Message}", e);
        }
        report.DamagedCopyPath = kept;
        report.RecoveryMessage = $"Saved progress could not be read ({problem}); the old file was kept as {kept} and a fresh store was started";
        report.Messages.Insert(0, report.RecoveryMessage);
    }
}
