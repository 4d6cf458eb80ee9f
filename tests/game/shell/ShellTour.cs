/*
 * Walks one client through the sign-in, name and lost-connection views and hands each to Look, in
 * three languages and three window sizes. A second client, launched behind a broken server, then
 * shows the failure and version views. The steps depend on each other, as each starts from the
 * view that the one before it left.
 */
using QZEngine.Testing;
using QZFramework;
using static Kelvaro.GameStateController;

namespace Kelvaro.Tests.Shell;

public sealed class ShellTour : ClientTest
{
    [Theory]
    [InlineData("en", 568, 1000)]
    [InlineData("de", 568, 1000)]
    [InlineData("fr", 568, 1000)]
    [InlineData("en", 1280, 720)]
    [InlineData("de", 1280, 720)]
    [InlineData("fr", 1280, 720)]
    [InlineData("en", 320, 640)]
    [InlineData("de", 320, 640)]
    [InlineData("fr", 320, 640)]
    public async Task Every_view_of_the_shell_is_legible(string language, int width, int height)
    {
        await Server.JoinAsync("Bob");
        var setup = new ClientSetup
        {
            Device = new FakeDevice { Language = language },
            Window = width == 568 ? null : (width, height),
            ExpectedErrors = ["could not be started"],
        };
        // Both launches use this setup, so the error that the broken server provokes at the end is
        // already expected here.
        var client = World.Launch(setup);
        client.Look("sign-in");
        client.Click("WithFacebook");
        client.Look("sign-in-error");
        client.Click("WithPassword");
        client.Look("sign-in-form");
        client.TypeInto("AccountName", "Bob@example.org");
        client.TypeInto("Password", "a guess");
        client.Click("SignIn");
        client.Look("sign-in-refused");
        // The open form hides the guest button, so it has to be closed first.
        client.PressKeys(Key.Escape);
        client.Click("Guest");
        client.Look("name");
        client.TypeInto("PlayerName", "Bob");
        client.Click("Confirm");
        client.Look("name-refused");
        client.Click("Back");
        client.Click("WithPassword");
        client.TypeInto("AccountName", "Bob");
        client.TypeInto("Password", "a guess");
        client.Click("SignIn");
        client.Look("name-new-account");
        // The note is for the next showing of the page, so it must be set before Back brings that
        // page up.
        LoginController.NoteForNextShowing(Translate.FillIn(Language.txt["Login.Linked"], ("name", "Bob")));
        client.Click("Back");
        client.Look("sign-in-linked");

        await Server.StopAsync();
        client.Look("connection-lost", afterSeconds: 3.5);
        client.Dispose();

        client = World.Launch(BrokenServer.Behind(setup));
        client.Look("server-failure");
        client.Shell.view = View.VersionMismatch;
        client.Look("version-mismatch");
    }
}
