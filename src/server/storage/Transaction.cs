using Microsoft.Data.Sqlite;

namespace Lumivane.Server.Storage;

/// <summary>The open transaction of one unit of work. Every value travels as a parameter, never inside the SQL.</summary>
public sealed class Transaction
{
    readonly Statements statements;

    internal Transaction(Statements statements) => this.statements = statements;

    public int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        var command = Command(sql, parameters);
        try
        {
            return command.ExecuteNonQuery();
        }
        finally
        {
            statements.Return(command);
        }
    }

    /// <summary>The first column of the first row, or null.</summary>
    public object? Scalar(string sql, params (string Name, object? Value)[] parameters)
    {
        var command = Command(sql, parameters);
        try
        {
            return command.ExecuteScalar() is var value && value is DBNull ? null : value;
        }
        finally
        {
            statements.Return(command);
        }
    }

    /// <summary>Each row, read by the function while the reader stands on it.</summary>
    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        var command = Command(sql, parameters);
        try
        {
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
        }
        finally
        {
            statements.Return(command);
        }
    }

    SqliteCommand Command(string sql, (string Name, object? Value)[] parameters)
    {
        var command = statements.Take(sql);
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}

/// <summary>
/// The commands of one connection, kept compiled between units of work: the services run the same few statements for every call,
/// and compiling one costs as much as running it. A command is taken out while it runs, so that one inside another gets its own.
/// </summary>
sealed class Statements(SqliteConnection connection) : IDisposable
{
    // Every statement of the services is a constant text, so this holds them all; it only bounds a mistake.
    const int Limit = 512;

    readonly Dictionary<string, SqliteCommand> idle = new(StringComparer.Ordinal);

    public SqliteCommand Take(string sql)
    {
        if (idle.Remove(sql, out var command))
            return command;
        command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    public void Return(SqliteCommand command)
    {
        command.Parameters.Clear();
        if (idle.Count >= Limit || !idle.TryAdd(command.CommandText, command))
            command.Dispose();
    }

    /// <summary>Runs a statement without parameters, such as the ends of a transaction.</summary>
    public void Run(string sql)
    {
        var command = Take(sql);
        try
        {
            command.ExecuteNonQuery();
        }
        finally
        {
            Return(command);
        }
    }

    public void Dispose()
    {
        foreach (var command in idle.Values)
            command.Dispose();
        idle.Clear();
    }
}
