using System.CommandLine;
using Tandor.Tools.Content;

var root = new RootCommand("Tools for making Tandor.")
{
    ContentCommand.Create(),
};

return root.Parse(args).Invoke();
