using Microsoft.Data.Sqlite;

namespace Dustbowl.Engine;

/// <summary>What opening a profile came to: the connection to write through (none for a copy), the lock held, and the status.</summary>
internal readonly record struct ProfileOpening(SqliteConnection? Db, ProfileLock? Lock, ProfileStatus Status);
