/*
 * Pairs a message with its level; the time DebugLog prints is not kept here.
 */
namespace HexBurst.Engine;

public sealed record LogEntry(LogLevel Level, string Message);
