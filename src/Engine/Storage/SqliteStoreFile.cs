using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Brindlow.Engine;

/// <summary>The store on disk. A thread of its own commits whole frames; disposing waits for the last of them.</summary>
public sealed class SqliteStoreFile : IStoreFile, IDisposable
{
    const int Corrupt = 11;
    const int NotADatabase = 26;
    static readonly TimeSpan retryDelay = TimeSpan.FromMilliseconds(500);

    readonly BlockingCollection<KeyValuePair<string, object?>[]> frames = [];
    readonly SqliteConnection connection;
    readonly ILogger log;
    readonly Thread writer;
    Dictionary<string, object> found = [];

    public SqliteStoreFile(string path, ILogger log)
    {
        this.log = log;
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        if (!OpensSound())
        {
            connection.Close();
            SetAside(path);
            Open();
            Commit([.. found.Select(row => KeyValuePair.Create(row.Key, (object?)row.Value))]);
        }
        writer = new Thread(WriteFrames) { IsBackground = true, Name = "store" };
        writer.Start();
    }

    public IEnumerable<KeyValuePair<string, object>> ReadAll() => found;

    public void Commit(KeyValuePair<string, object?>[] changes) => frames.Add(changes);

    public void Dispose()
    {
        frames.CompleteAdding();
        writer.Join();
        connection.Dispose();
    }

    /// <summary>Reads the values, all or none. A file can give them all and still be too damaged to take new ones.</summary>
    bool OpensSound()
    {
        try
        {
            Open();
            found = ReadRows();
            return Execute("PRAGMA integrity_check") is "ok";
        }
        catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase)
        {
            return false;
        }
    }

    void Open()
    {
        connection.Open();
        Execute("CREATE TABLE IF NOT EXISTS store (key TEXT PRIMARY KEY, value NOT NULL)");
    }

    object? Execute(string statement)
    {
        using var command = new SqliteCommand(statement, connection);
        return command.ExecuteScalar();
    }

    Dictionary<string, object> ReadRows()
    {
        var values = new Dictionary<string, object>();
        using var command = new SqliteCommand("SELECT key, value FROM store", connection);
        using var rows = command.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetValue(1) switch
            {
                long whole and >= int.MinValue and <= int.MaxValue => (int)whole,
                // The store holds whole numbers of 32 bits; a larger one is kept as a number, which reads as the nearest.
                long whole => (float)whole,
                double fraction => (object)(float)fraction,
                _ => rows.GetString(1),
            };
        return values;
    }

    void SetAside(string path)
    {
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{path}.damaged-{n}")
            .First(name => !File.Exists(name));
        File.Move(path, aside);
        log.LogWarning("The save is damaged. It was set aside as {File}.", aside);
    }

    void WriteFrames()
    {
        // What could not be written stays here, and goes with the next attempt.
        var unwritten = new Dictionary<string, object?>();
        while (!frames.IsCompleted)
        {
            var patience = unwritten.Count > 0 ? retryDelay : Timeout.InfiniteTimeSpan;
            for (var took = frames.TryTake(out var frame, patience); took; took = frames.TryTake(out frame))
                foreach (var (key, value) in frame!)
                    unwritten[key] = value;
            if (unwritten.Count > 0 && IsDoneWith(unwritten))
                unwritten.Clear();
        }
    }

    /// <returns>Whether the changes were written, or can never be.</returns>
    bool IsDoneWith(Dictionary<string, object?> changes)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            foreach (var (key, value) in changes)
                Write(key, value);
            transaction.Commit();
            return true;
        }
        catch (SqliteException error)
        {
            log.LogError("The game could not be saved: {Reason}", error.Message);
            return false;
        }
        catch (Exception error)
        {
            // Any other fault would come back on every attempt; left to this thread, it would end the game.
            log.LogError(error, "The game could not be saved, and will not try again: {Reason}", error.Message);
            return true;
        }
    }

    void Write(string key, object? value)
    {
        using var command = connection.CreateCommand();
        command.CommandText = value is null
            ? "DELETE FROM store WHERE key = $key"
            : "REPLACE INTO store VALUES ($key, $value)";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value ?? DBNull.Value);
        command.ExecuteNonQuery();
    }
}
