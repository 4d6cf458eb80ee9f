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

    public Database(string folder)
    {
        var file = Path.Join(folder, FileName);
        var source = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false, DefaultTimeout = 3 };
        using var schema = new StreamReader(typeof(Database).Assembly.GetManifestResourceStream("schema.sql")!);
        connection = new(source.ConnectionString);
        try
        {
            connection.Open();
            Check(file);
            connection.Execute(schema.ReadToEnd());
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

    // A file damaged past its first page opens and answers as if it were sound, until a query reaches the damage. So the
    // whole file is looked over before it is used, and a damaged one is left as it is for the player to rescue.
    private void Check(string file)
    {
        var findings = connection.Query<string>("PRAGMA quick_check(3)").AsList();
        if (findings is not ["ok"])
            throw Damaged(file, string.Join("; ", findings));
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
