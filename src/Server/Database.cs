/*
 * Keeps one SQLite connection open for the life of the server and turns interpolated strings into
 * parameterised commands. Run, All, Find and One all go through Prepare, and the last two are All
 * with a different demand on the row count. Only InTransaction and Dispose take the lock, so
 * statements of concurrent requests must run inside the work given to InTransaction.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Brindlow.Server;

/// <summary>A row by its column names, which is also how it is sent.</summary>
sealed class Row : Dictionary<string, object?>
{
    public long Id => Number("id");

    /// <summary>
    /// SQLite integers arrive as long. A null or a value of another type gives 0, but a column that
    /// was not selected throws.
    /// </summary>
    public long Number(string column) => this[column] as long? ?? 0;

    public string Text(string column) => this[column] as string ?? "";
}

/// <summary>The server's data. Every hole of an interpolated statement becomes a parameter, never SQL.</summary>
sealed class Database : IDisposable
{
    readonly Lock gate = new();
    readonly SqliteConnection connection;
    readonly TimeProvider time;

    public Database(string file, TimeProvider? time)
    {
        this.time = time ?? TimeProvider.System;
        var settings = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        connection = new SqliteConnection(settings.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = Schema.Text;
        command.ExecuteNonQuery();
    }

    /// <summary>Unix seconds.</summary>
    public long Now => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Requests take turns, and one that throws changes nothing.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        // The lock lets the same thread in again, but the connection refuses a nested transaction,
        // so work must not call InTransaction itself.
        lock (gate)
        {
            // Disposing without a commit rolls back, which is what undoes the work when it throws.
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Run(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    public List<Row> All(FormattableString sql)
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        var rows = new List<Row>();
        while (reader.Read())
        {
            // Columns are keyed by name, so of two with the same name the later one wins; joins
            // need aliases.
            var row = new Row();
            for (var i = 0; i < reader.FieldCount; i++)
                row[reader.GetName(i)] = reader.IsDBNull(i) ? null : reader.GetValue(i);
            rows.Add(row);
        }
        return rows;
    }

    public Row? Find(FormattableString sql) => All(sql).FirstOrDefault();

    /// <summary>
    /// Throws unless there is exactly one row, so it suits aggregates, RETURNING and lookups that
    /// cannot miss.
    /// </summary>
    public Row One(FormattableString sql) => All(sql).Single();

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    SqliteCommand Prepare(FormattableString sql)
    {
        var command = connection.CreateCommand();
        // A statement ending in "id = {x}" has the format "id = {0}", which becomes "id = $p0"
        // with x bound to $p0. A null is bound as NULL, and "= NULL" matches no row.
        var names = sql.GetArguments().Select((_, index) => $"$p{index}").ToArray();
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        foreach (var (name, value) in names.Zip(sql.GetArguments()))
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
