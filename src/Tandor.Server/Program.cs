/*
 * Runs the game server, or one operator command, on the folder given by --data. Without a
 * subcommand the root action starts PublicServer; the subcommands go through Operating, which
 * opens a ServerOperator for the one task and prints the line it returns. A command reports
 * failure by throwing, and Main turns the expected exceptions into an exit code.
 */
using System.CommandLine;
using System.Data.Common;
using System.Text.Json;

namespace Tandor.Server;

internal static class Program
{
    /// <summary>
    /// Shared by the root action and Operating. Recursive makes the option valid after a subcommand
    /// too.
    /// </summary>
    private static readonly Option<string> Data = new("--data")
    {
        Description = "The folder that holds the server's database.",
        HelpName = "DIR",
        Required = true,
        Recursive = true,
    };

    private static int Main(string[] args)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "The addresses to listen on, separated by semicolons.",
            HelpName = "URL",
            DefaultValueFactory = _ => "http://127.0.0.1:5000",
        };
        var root = new RootCommand("The Tandor game server.") { urls, Data, GrantAdmin(), PublishPacks(), AddNews() };
        root.SetAction(line => PublicServer.Run(ServerOptions.Load(line.GetRequiredValue(Data)), line.GetRequiredValue(urls)));

        // Expected failures print only their message and exit with 1; an exception of another type
        // is not caught here.
        try
        {
            // The library's own exception handler is off, or it would catch the exceptions before
            // the block below could. The null timeout keeps the library from handling termination
            // signals itself.
            return root.Parse(args).Invoke(new InvocationConfiguration
            {
                EnableDefaultExceptionHandler = false,
                ProcessTerminationTimeout = null,
            });
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or DbException
            or JsonException or FormatException or InvalidOperationException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static Command GrantAdmin()
    {
        var email = new Argument<string>("EMAIL") { Description = "The address that the player registered with." };
        var command = new Command("grant-admin", "Makes a player an administrator.") { email };
        // An address that GrantAdmin turns down must throw, not return a text, or the command
        // would exit as if it had succeeded.
        return Operating(command, (server, line) => server.GrantAdmin(line.GetRequiredValue(email))
            ? $"{line.GetValue(email)} is now an administrator."
            : throw new InvalidOperationException($"Nobody has registered and confirmed the address {line.GetValue(email)}."));
    }

    private static Command PublishPacks()
    {
        var command = new Command("publish-packs", "Publishes the administrators' draft of the packs and opens the next.");
        // A null version means that there was no draft to publish, which becomes an error in the
        // same way.
        return Operating(command, (server, _) => server.PublishPacks() is { } version
            ? $"Published version {PackVersions.Format(version)}."
            : throw new InvalidOperationException("This server has no packs."));
    }

    private static Command AddNews()
    {
        var title = new Option<string>("--title") { Description = "The English title.", Required = true };
        var text = new Option<string>("--text") { Description = "The English text.", Required = true };
        var titleRu = new Option<string>("--title-ru") { Description = "The Russian title; the English one if left out." };
        var textRu = new Option<string>("--text-ru") { Description = "The Russian text; the English one if left out." };
        var command = new Command("add-news", "Adds a news item.") { title, text, titleRu, textRu };
        return Operating(command, (server, line) =>
        {
            // Each Russian text falls back to its own English one: with only --title-ru given, the
            // item has a Russian title over the English text.
            string heading = line.GetRequiredValue(title), body = line.GetRequiredValue(text);
            server.AddNews(heading, line.GetValue(titleRu) ?? heading, body, line.GetValue(textRu) ?? body);
            return "Added the news item.";
        });
    }

    /// <summary>
    /// Gives a command its action. The options are loaded only when the command runs, so building
    /// the command tree touches no data, and the operator is disposed even if the task throws.
    /// </summary>
    private static Command Operating(Command command, Func<ServerOperator, ParseResult, string> operate)
    {
        command.SetAction(line =>
        {
            using var server = new ServerOperator(ServerOptions.Load(line.GetRequiredValue(Data)));
            Console.WriteLine(operate(server, line));
        });
        return command;
    }
}
