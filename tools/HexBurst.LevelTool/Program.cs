/*
 * Passes the arguments to ToolCommands and returns its exit code.
 */
using System.CommandLine;
using HexBurst.LevelTool;

return ToolCommands.Run(args);
