/*
 * Runs SQL directly on a save file, without the save store, so tests can alter or inspect what is
 * on disk. Each call opens and closes its own connection.
 */
using Microsoft.Data.Sqlite;

namespace Talvane.Game.Tests.Store;

/// <summary>Reaches into a closed save file, the way a damaged disk or an older build would have left it.</summary>
internal static class RawSqlite
{
    public static void Execute(string file, string sql, params (string Name, object? Value)[] parameters)
    {
        // Without pooling, Dispose really closes the file; a pooled connection would keep it open
        // while a store or a folder cleanup needs it.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        // A null value has to be passed as DBNull, because the provider rejects a plain null
        // parameter.
        foreach ((string name, object? value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        command.ExecuteNonQuery();
    }

    public static string? Text(string file, string key, string column = "value")
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        // A column name cannot be a parameter, so it goes into the SQL text, while the key is
        // bound.
        command.CommandText = $"SELECT CAST({column} AS TEXT) FROM save_entry WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // Null is returned both for a missing row and for a NULL column.
        return command.ExecuteScalar() as string;
    }
}
