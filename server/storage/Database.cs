using Dapper;
using Microsoft.Data.Sqlite;

namespace Kelvaro.Server;

/// <summary>The SQLite file. A transaction begins with the first statement, and the <see cref="Gate"/> ends it.</summary>
public sealed class Database : IDisposable
{
    public const string FileName = "kelvaro.db";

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
            connection.Execute(schema.ReadToEnd());
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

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
