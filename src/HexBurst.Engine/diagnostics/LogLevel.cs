/*
 * Grades log lines; DebugLog labels any value besides Info and Warning "error".
 */
namespace HexBurst.Engine;

public enum LogLevel { Info, Warning, Error }
