/*
 * Gathers the tools' commands under one root, parses the program's arguments and returns the
 * invoked command's result as the exit code.
 */
using System.CommandLine;
using Tandor.Tools.Bench;
using Tandor.Tools.Content;
using Tandor.Tools.Headless;
using Tandor.Tools.Screens;
using Tandor.Tools.Soak;
using Tandor.Tools.Solving;

var root = new RootCommand("Tools for making Tandor.")
{
    PlayCommand.Create(),
    SolveCommand.Create(),
    ContentCommand.Create(),
    ScreensCommand.Create(),
    BenchCommand.Create(),
    SoakCommand.Create(),
};

return root.Parse(args).Invoke();
