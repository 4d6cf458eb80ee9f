/*
 * Declares two options and an optional link, and hands their parsed values to the caller's launch
 * function. Both addresses go through one parser with a different test for each, which turns a bad
 * value into a usage error. Run returns what launch returns, or the library's own code when it
 * prints help or errors instead.
 */
using System.CommandLine;

namespace Kelvaro.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions(string DataPath, Uri? Server, string? Link);

/// <summary>The options of the executable.</summary>
internal static class CommandLine
{
    /// <summary>Launches with the options given, or prints the usage. Answers the exit code.</summary>
    public static int Run(string[] args, Func<LaunchOptions, int> launch, TextWriter output, TextWriter errors)
    {
        var data = new Option<string>("--data")
        {
            HelpName = "DIR",
            Description = "The folder for settings, the log and the local server's data.",
            DefaultValueFactory = _ => DataFolder.DefaultPath,
        };
        var server = new Option<Uri?>("--server")
        {
            HelpName = "ws://host:port",
            Description = "The game server (ws:// or wss://) to use in place of the local one.",
            CustomParser = result => Address(result, "ws://host:port or wss://host:port", uri => uri is
            { Scheme: "ws" or "wss", PathAndQuery: "/", UserInfo: "" }),
        };
        // On Unix an absolute path such as /tmp/a also parses as a file URI, so files are refused
        // explicitly.
        var link = new Argument<Uri?>("link")
        {
            Description = "A link to open, such as kelvaro://addfriend.",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = result => Address(result, "an option or a link", uri => !uri.IsFile),
        };

        var command = new RootCommand("Kelvaro: bid for cards, fill three lanes, take two castles.") { data, server, link };
        // The link is passed on as it was typed, not in the form that Uri normalises it to.
        command.SetAction(given => launch(
            new LaunchOptions(given.GetRequiredValue(data), given.GetValue(server), given.GetValue(link)?.OriginalString)));
        return command.Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = errors });
    }

    /// <summary>
    /// Single relies on there being exactly one token. The null after AddError reaches no launch,
    /// because a parse with errors does not run the action.
    /// </summary>
    private static Uri? Address(System.CommandLine.Parsing.ArgumentResult result, string expected, Func<Uri, bool> fits)
    {
        string text = result.Tokens.Single().Value;
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && fits(uri))
            return uri;

        result.AddError($"\"{text}\" is not {expected}.");
        return null;
    }
}
