/*
 * Hands the arguments and console streams to LevelTool.Run, whose result becomes the exit code.
 */
using Cragrunner.LevelTool;

return LevelTool.Run(args, Console.Out, Console.Error);
