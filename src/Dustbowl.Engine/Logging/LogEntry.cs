/*
 * One log line, stamped by Log.Write with the frame number and passed to each sink.
 */
namespace Dustbowl.Engine;

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);
