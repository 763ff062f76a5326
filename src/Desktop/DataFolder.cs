using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Brindlow.Desktop;

/// <summary>The player's folder, locked against a second game for as long as this object lives.</summary>
public sealed class DataFolder : IDisposable
{
    readonly FileStream lockFile;
    readonly SqliteStoreFile storeFile;

    public DataFolder(string path, ILogger log)
    {
        try
        {
            Path = Directory.CreateDirectory(path).FullName;
            lockFile = Lock(Path);
            var save = System.IO.Path.Combine(Path, "store.db");

            // SQLite would open a read-only save without complaint, and all that is played would be lost.
            File.OpenWrite(save).Dispose();
            storeFile = new SqliteStoreFile(save, log);
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or SqliteException or ArgumentException)
        {
            lockFile?.Dispose();
            throw new CannotStartException($"the data folder \"{path}\" cannot be written ({error.Message})");
        }
        Store = new Store(storeFile);
    }

    public static string DefaultPath =>
        System.IO.Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Brindlow"
        );

    public string Path { get; }
    public Store Store { get; }

    public void Dispose()
    {
        storeFile.Dispose();
        lockFile.Dispose();
    }

    static FileStream Lock(string folder)
    {
        // A scratch file tells a folder that cannot be written from one that is in use.
        File.Create(System.IO.Path.Combine(folder, Guid.NewGuid().ToString()), 1, FileOptions.DeleteOnClose).Dispose();
        try
        {
            return new FileStream(
                System.IO.Path.Combine(folder, "lock"),
                FileMode.OpenOrCreate,
                FileAccess.Write,
                FileShare.None
            );
        }
        catch (IOException)
        {
            throw new CannotStartException($"another game is already using \"{folder}\"");
        }
    }
}
