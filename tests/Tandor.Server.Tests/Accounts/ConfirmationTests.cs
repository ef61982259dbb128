/*
 * Checks what an account may do before its mail address is confirmed, and who gains from the
 * confirmation. MailCatcher receives what the server sends, Link takes the path out of a mail, and
 * a visitor without a session follows it. Publish at the end of a test shows that uploads have
 * been opened.
 */
using System.Text.RegularExpressions;
using MimeKit;

namespace Tandor.Server.Tests;

public sealed class ConfirmationTests
{
    [Fact]
    public async Task Uploads_wait_until_the_link_in_the_mail_is_followed()
    {
        using var mails = new MailCatcher();
        using var server = new TestServer(options => options with { Smtp = mails.Options });
        var ann = await server.Register("ann@example.com");
        using var mail = await mails.Next();

        Assert.Equal("ann@example.com", mail.To.Mailboxes.Single().Address);
        // The session token must not work as the token of the mail, or a player could confirm an
        // address without reading its mail.
        Assert.Equal(404, (await ann.Get(Auth + "ConfirmEmail?token=" + ann.Session)).Status);
        var refusal = await ann.UploadPicture("mine.jpg", Jpeg());
        // The two uploads are refused in different ways: a picture with status 200 and a text, a
        // level with 403. Saving one's own results is allowed meanwhile.
        Assert.Equal((200, "EmailNotConfirmed"), (refusal.Status, refusal.Text));
        Assert.Equal(403, (await ann.Put(Api + "SaveUserLevel", LevelBody("mine"))).Status);
        Assert.StartsWith("Success", (await ann.Put(UserData + "SaveMyData", ResultBody("first"))).Text);

        Assert.Equal(200, (await server.Stranger.Get(Link(mail))).Status);

        await ann.Publish("mine");
    }

    [Fact]
    public async Task A_mail_that_fails_costs_no_account_and_can_be_asked_for_again()
    {
        using var mails = new MailCatcher { IsRefusing = true };
        using var server = new TestServer(options => options with { Smtp = mails.Options });
        // Registration succeeds although the mail is refused; only the explicit request for
        // another mail reports the failure, with 502.
        var ann = await server.Register();
        Assert.Equal(502, (await ann.Get(Auth + "ResendConfirm")).Status);

        mails.IsRefusing = false;
        Assert.Equal("Success", (await ann.Get(Auth + "ResendConfirm")).Text);
        await server.Stranger.Get(Link(await mails.Next()));

        await ann.Publish("mine");
    }

    [Fact]
    public async Task A_stranger_who_registers_an_address_first_neither_keeps_it_nor_gets_it_by_its_owners_click()
    {
        using var mails = new MailCatcher();
        using var server = new TestServer(options => options with { Smtp = mails.Options });
        const string Stolen = "stolen password";
        var stranger = await server.OpenSession(
            await server.Stranger.Put(Auth + "Register", RegisterBody("victim@example.org", Stolen)));
        Assert.Equal("Success", (await stranger.Get(Auth + "ResendConfirm")).Text);
        // Two mails are waiting, one from the registration and one from the resend, and both links
        // must die later.
        string[] strangersLinks = [Link(await mails.Next()), Link(await mails.Next())];
        Assert.False(GrantAdmin(server, "victim@example.org"));

        // The same address in different case. As it is still unconfirmed, the new registration
        // takes it over.
        var owner = await server.Register("Victim@example.org", "Owner");
        using var ownersMail = await mails.Next();

        // The takeover ends what the stranger held: links, session and password. The address can't
        // become an admin yet either, since its owner hasn't confirmed it.
        foreach (string link in strangersLinks)
            Assert.Equal(404, (await server.Stranger.Get(link)).Status);
        Assert.Equal(401, (await stranger.Get(Auth + "ResendConfirm")).Status);
        Assert.Equal(401, (await server.LogIn("victim@example.org", Stolen)).Status);
        Assert.False(GrantAdmin(server, "victim@example.org"));

        Assert.Equal(200, (await server.Stranger.Get(Link(ownersMail))).Status);
        await owner.Publish("mine");
        // Once confirmed, the address can't be taken over again, and a further registration gets
        // 409.
        Assert.Equal(409, (await server.Stranger.Put(Auth + "Register", RegisterBody("victim@example.org", Stolen))).Status);
        Assert.True(GrantAdmin(server, "victim@example.org"));
        Assert.Equal(200, (await server.LogIn("victim@example.org")).Status);
    }

    private static bool GrantAdmin(TestServer server, string email)
    {
        // Works on the same options as the running server, so it sees the accounts that the test
        // has just made.
        using var commands = new ServerOperator(server.Options);
        return commands.GrantAdmin(email);
    }

    /// <summary>
    /// The group leaves out the host and keeps the path with its query, which is what Get expects.
    /// </summary>
    private static string Link(MimeMessage mail) =>
        Regex.Match(mail.TextBody!, @"https://game\.example\.com(/\S+)").Groups[1].Value;
}
