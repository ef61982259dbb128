using System.CommandLine;
using Tandor.Tools.Bench;
using Tandor.Tools.Content;
using Tandor.Tools.Screens;

var root = new RootCommand("Tools for making Tandor.")
{
    ContentCommand.Create(),
    ScreensCommand.Create(),
    BenchCommand.Create(),
};

return root.Parse(args).Invoke();
