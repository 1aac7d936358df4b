using ChieuBai.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace ChieuBai.Desktop.Store;

/// <summary>The profile: a SQLite file with one table of typed values, read whole at start and written by
/// <see cref="Commit"/> in one transaction.</summary>
/// <remarks>The values live in memory; writes wait in <c>pending</c> until a commit succeeds, so a failed commit
/// loses nothing and the next one tries again. A damaged file is set aside under a time-stamped name and a fresh
/// one is made; a file or folder that cannot be written leaves the store readable but every commit false.</remarks>
public sealed class SqlitePreferenceStore : PreferenceValues, IDisposable
{
    public const string FileName = "profile.db";

    // SQLite's primary result codes that mean the file is not a sound database.
    const int SqliteCorrupt = 11, SqliteNotADb = 26;

    /// <summary>What a pending key becomes at the next commit: a value, or gone.</summary>
    readonly record struct Change(object? Value);

    readonly Dictionary<string, Change> pending = new();
    readonly ILog log;
    readonly Func<DateTime> now;
    SqliteConnection? connection;
    SqliteCommand? upsert, delete;
    bool failing;

    SqlitePreferenceStore(string path, ILog log, Func<DateTime> now)
    {
        Path = path;
        this.log = log;
        this.now = now;
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>False when nothing written can be made durable; the reason went to the log.</summary>
    public bool Writable { get; private set; }

    /// <summary>Where a damaged file was put at start, if one was.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Opens (or makes) the profile in a folder; never throws: every trouble is logged and shows in
    /// <see cref="Writable"/>.</summary>
    public static SqlitePreferenceStore Open(string folder, ILog log, Func<DateTime>? now = null)
    {
        var store = new SqlitePreferenceStore(System.IO.Path.Combine(folder, FileName), log, now ?? (() => DateTime.Now));
        store.Open();
        return store;
    }

    void Open()
    {
        try
        {
            Connect();
        }
        catch (Exception e) when (IsDamage(e))
        {
            Close();
            if (!SetAside(e)) return;
            try
            {
                Connect();
            }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Close();
                log.Error($"A fresh profile could not be made at {Path}; nothing will be saved.", again);
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Close();
            OpenToRead(e);
        }
    }

    /// <summary>Reads what was saved when the profile cannot be written (a read-only folder takes no journal),
    /// so the player's progress still shows.</summary>
    void OpenToRead(Exception whyNotWritable)
    {
        if (!File.Exists(Path))
        {
            log.Error($"The profile {Path} cannot be made; nothing will be saved.", whyNotWritable);
            return;
        }
        try
        {
            // "immutable" reads the file alone, without the lock and journal files the folder cannot take.
            var builder = new SqliteConnectionStringBuilder
            {
                DataSource = new Uri(Path).AbsoluteUri + "?immutable=1",
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            };
            connection = new SqliteConnection(builder.ToString());
            connection.Open();
            Load();
            log.Error($"The profile {Path} cannot be written ({whyNotWritable.Message}); progress will not be saved.");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Close();
            values.Clear();
            log.Error($"The profile {Path} cannot be opened; nothing will be saved.", e);
        }
    }

    void Connect()
    {
        values.Clear();
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, and a damaged file must be movable.
            Pooling = false,
        };
        connection = new SqliteConnection(builder.ToString());
        connection.Open();
        bool readOnly = SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1;

        if (!readOnly)
        {
            Execute("PRAGMA journal_mode=WAL");
            Execute("PRAGMA synchronous=NORMAL");
            Execute("CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value)");
        }
        CheckIntegrity();
        Load();

        if (readOnly)
        {
            log.Error($"The profile {Path} is read-only; progress will not be saved.");
            return;
        }
        upsert = Prepare("INSERT INTO prefs(key, value) VALUES($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value");
        delete = Prepare("DELETE FROM prefs WHERE key = $key");
        Writable = true;
    }

    void CheckIntegrity()
    {
        using var check = connection!.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        var result = check.ExecuteScalar() as string;
        if (result != "ok") throw new InvalidDataException($"The profile failed its check: {result}");
    }

    void Load()
    {
        using var exists = connection!.CreateCommand();
        exists.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'";
        if (Convert.ToInt64(exists.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 0) return;

        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, value FROM prefs";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.IsDBNull(1)) continue;
            object? value = reader.GetValue(1) switch
            {
                long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
                double d => (float)d,
                string s => s,
                _ => null,
            };
            if (value != null) values[reader.GetString(0)] = value;
        }
    }

    static bool IsDamage(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADb };

    /// <summary>Moves the damaged file (and its journal files) aside, keeping every byte.</summary>
    bool SetAside(Exception damage)
    {
        string stamp = now().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string folder = System.IO.Path.GetDirectoryName(Path)!;
        string target = System.IO.Path.Combine(folder, $"profile.damaged-{stamp}.db");
        for (int n = 2; File.Exists(target); n++)
            target = System.IO.Path.Combine(folder, $"profile.damaged-{stamp}-{n}.db");
        try
        {
            File.Move(Path, target);
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(Path + suffix)) File.Move(Path + suffix, target + suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The profile {Path} is damaged and could not be set aside; nothing will be saved.", e);
            return false;
        }
        SetAsidePath = target;
        log.Error($"The profile {Path} was damaged ({damage.Message}); it was kept as {target} and a fresh profile was started.");
        return true;
    }

    void Execute(string sql)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    SqliteCommand Prepare(string sql)
    {
        var command = connection!.CreateCommand();
        command.CommandText = sql;
        command.Parameters.Add("$key", SqliteType.Text);
        if (sql.Contains("$value", StringComparison.Ordinal)) command.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        return command;
    }

    public override void SetInt(string key, int value) => Set(key, value);
    public override void SetFloat(string key, float value) => Set(key, value);
    public override void SetString(string key, string value) => Set(key, value);

    public override void DeleteKey(string key)
    {
        if (values.Remove(key)) pending[key] = new Change(null);
    }

    void Set(string key, object value)
    {
        values[key] = value;
        pending[key] = new Change(value);
    }

    public override bool Commit()
    {
        if (!Writable) return false;
        if (pending.Count == 0) return true;
        try
        {
            using (var transaction = connection!.BeginTransaction())
            {
                foreach (var (key, change) in pending)
                {
                    var command = change.Value == null ? delete! : upsert!;
                    command.Transaction = transaction;
                    command.Parameters["$key"].Value = key;
                    if (change.Value != null) command.Parameters["$value"].Value = change.Value;
                    command.ExecuteNonQuery();
                }
                transaction.Commit();
            }
            pending.Clear();
            if (failing) log.Info("The profile is being saved again.");
            failing = false;
            return true;
        }
        catch (SqliteException e)
        {
            // Logged once per run of failures: the frame loop commits every frame.
            if (!failing) log.Error($"Saving the profile {Path} failed; the changes are kept and will be tried again.", e);
            failing = true;
            return false;
        }
    }

    void Close()
    {
        upsert?.Dispose();
        delete?.Dispose();
        connection?.Dispose();
        upsert = delete = null;
        connection = null;
        Writable = false;
    }

    public void Dispose() => Close();
}
