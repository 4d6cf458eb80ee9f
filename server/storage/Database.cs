using Dapper;
using Microsoft.Data.Sqlite;

namespace Kelvaro.Server;

/// <summary>The SQLite file. A transaction begins with the first statement, and the <see cref="Gate"/> ends it.</summary>
public sealed class Database : IDisposable
{
    public const string FileName = "kelvaro.db";

    private const int Corrupt = 11, NotADatabase = 26;

    private readonly SqliteConnection connection;
    private SqliteTransaction? transaction;

    /// <summary>The name under which an empty file was kept at this start, if one was.</summary>
    public string? EmptyFileSetAside { get; }

    public Database(string folder)
    {
        var file = Path.Join(folder, FileName);
        EmptyFileSetAside = SetAsideIfEmpty(folder);
        var source = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false, DefaultTimeout = 3 };
        using var schema = new StreamReader(typeof(Database).Assembly.GetManifestResourceStream("schema.sql")!);
        connection = new(source.ConnectionString);
        try
        {
            if (File.Exists(file))
            {
                RequireWritable(file);
                Check(file, source);
            }

            connection.Open();
            connection.Execute(schema.ReadToEnd());
            if (EmptyFileSetAside is { } aside)
                connection.Execute("INSERT INTO setAside VALUES (@aside)", new { aside });
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is Corrupt or NotADatabase)
        {
            connection.Dispose();
            throw Damaged(file, failure.Message);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Whether the database was found empty at some start, so that an account it does not know may have been lost with
    /// what it held before, however many players have come since.
    /// </summary>
    public bool WasFoundEmpty() => Find<bool>("SELECT EXISTS (SELECT 1 FROM setAside)");

    // A file that holds nothing would silently become a new database. It is kept under another name, as it was, and its
    // name answered, for it may tell what became of the player's data.
    private static string? SetAsideIfEmpty(string folder)
    {
        var file = new FileInfo(Path.Join(folder, FileName));
        var log = new FileInfo(file.FullName + "-wal");
        if (!file.Exists || file.Length > 0 || log is { Exists: true, Length: > 0 })
            return null;

        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(n => Path.Join(folder, $"kelvaro.empty-{n}.db"))
            .First(path => !Path.Exists(path));
        file.MoveTo(aside);
        return Path.GetFileName(aside);
    }

    // A file damaged past its first page opens and answers as if it were sound, until a query reaches the damage. So the
    // whole file is looked over before it is used, and a damaged one is left as it is for the player to rescue. The look
    // writes nothing: a connection that may write folds the log that a killed server left into the file as it closes, and
    // deletes the log. Where there is no such log, the file is read as one that cannot change, which makes none.
    private static void Check(string file, SqliteConnectionStringBuilder source)
    {
        bool hasLog = new FileInfo(file + "-wal") is { Exists: true, Length: > 0 };
        using var reader = new SqliteConnection(new SqliteConnectionStringBuilder(source.ConnectionString)
        {
            DataSource = hasLog ? file : $"{AsUri(file)}?immutable=1",
            Mode = SqliteOpenMode.ReadOnly,
        }.ConnectionString);
        reader.Open();
        var findings = reader.Query<string>("PRAGMA quick_check(1)").AsList();
        if (findings is not ["ok"])
            throw Damaged(file, string.Join("; ", findings));
    }

    /// <summary>The form of a path that takes options: with forward slashes, and the signs that end a path escaped.</summary>
    private static string AsUri(string file)
    {
        string path = Path.GetFullPath(file).Replace('\\', '/');
        string escaped = string.Concat(path.Select(letter => letter is '%' or '?' or '#' ? $"%{(int)letter:X2}" : $"{letter}"));
        return escaped.StartsWith('/') ? $"file:{escaped}" : $"file:/{escaped}";
    }

    // SQLite opens a file that it may not write for reading alone, and every change would fail later.
    private static void RequireWritable(string file)
    {
        try
        {
            using var probe = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        }
        catch (Exception failure) when (failure is UnauthorizedAccessException or IOException)
        {
            throw new IOException($"The database {file} cannot be written: {failure.Message}", failure);
        }
    }

    private static InvalidDataException Damaged(string file, string finding) =>
        new($"The database {file} is damaged, and was left as it is ({finding}).");

    private SqliteTransaction Transaction => transaction ??= connection.BeginTransaction();

    /// <summary>Runs a statement and answers how many rows it changed.</summary>
    public int Execute(string sql, object? parameters = null) => connection.Execute(sql, parameters, Transaction);

    public List<T> Query<T>(string sql, object? parameters = null) => connection.Query<T>(sql, parameters, Transaction).AsList();

    /// <summary>The first row, or the type's default when there is none.</summary>
    public T? Find<T>(string sql, object? parameters = null) => Query<T>(sql, parameters).FirstOrDefault();

    public void Commit()
    {
        transaction?.Commit();
        Rollback();
    }

    /// <summary>Ends the transaction, dropping whatever it has not committed.</summary>
    public void Rollback()
    {
        using var ended = transaction;
        transaction = null;
    }

    public void Dispose() => connection.Dispose();
}
