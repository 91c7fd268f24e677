using Microsoft.Data.Sqlite;

namespace Dustbowl.Engine.Tests.Prefs;

/// <summary>A private temp folder with a profile path in it; deleted again on dispose.</summary>
internal sealed class TempProfile : IDisposable
{
    public TempProfile()
    {
        Dir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "dustbowl-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Dir);
        Path = System.IO.Path.Combine(Dir, "profile.db");
    }

    public string Dir { get; }
    public string Path { get; }

    public SqlitePreferenceStore Open(int busyTimeoutMs = SqlitePreferenceStore.DefaultBusyTimeoutMs) =>
        new(Path, busyTimeoutMs);

    public SqlitePreferenceStore OpenAt(string path) => new(path);

    /// <summary>A plain connection to the file, for looking at it from outside the store.</summary>
    public SqliteConnection Connect()
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path, Pooling = false }.ToString());
        db.Open();
        return db;
    }

    public string IntegrityCheck()
    {
        using var db = Connect();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "PRAGMA integrity_check";
        return Convert.ToString(cmd.ExecuteScalar()) ?? "";
    }

    public void Exec(string sql)
    {
        using var db = Connect();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>Files in the folder whose names start with the profile's, for checking what was set aside.</summary>
    public string[] FilesNamed(string prefix) =>
        Directory.GetFiles(Dir, System.IO.Path.GetFileName(Path) + prefix + "*");

    public void Dispose()
    {
        try
        {
            Directory.Delete(Dir, recursive: true);
        }
        catch (IOException)
        {
            // A child process may still be letting go of the file; the temp folder is swept eventually.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
