/*
 * Checks downloads against a real socket on the loopback address, and the rules for handing links
 * and mail drafts to the device. A test starts a request, and Answer then plays the server: it
 * accepts the connection, reads the request and sends a raw reply. The transfer runs in the
 * background, but its outcome is published in a frame, so tests wait for the background first and
 * then call Frames. The link tests replace the static hooks of Links to record what would be
 * opened.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nightstand.Engine.Tests;

public sealed class WebRequestTests : WorldTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Port 0 lets the system choose a free one, so Url must be read from the listener once it has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public WebRequestTests() => listener.Start();

    private string Url => $"http://{listener.LocalEndpoint}/file";

    [Theory]
    [InlineData("200 OK\r\nContent-Length: 5\r\n\r\nhello", 200, false, "hello.")]
    [InlineData("200 OK\r\nContent-Length: 9\r\n\r\nhello", 200, true, "hello")]
    [InlineData("404 Not Found\r\nContent-Length: 4\r\n\r\noops", 404, false, "")]
    public void A_streamed_body_is_completed_only_when_whole_and_successful(string reply, int status, bool isCutOff, string received)
    {
        var handler = new Recorder();
        using var request = WebRequest.Get(Url, handler);
        // Closing the connection at once is what cuts the second reply short.
        Answer(reply).Dispose();
        Background.WaitUntilIdle(Patience);
        // The transfer is over, but the request must not look done until a frame has run.
        Assert.False(request.IsDone);

        Frames();

        Assert.Equal((status, isCutOff, received), (request.StatusCode, request.IsNetworkError, handler.Text));
        Assert.Equal(received.EndsWith('.'), request.IsSuccess);
    }

    [Fact]
    public void Progress_moves_without_a_length_and_disposing_ends_a_stalled_transfer()
    {
        var handler = new Recorder();
        var request = WebRequest.Get(Url, handler);
        // Without a length the body ends when the server closes. The connection is held open to
        // the end of the test, so the transfer stalls after "hel" until the request is disposed.
        using var connection = Answer("200 OK\r\nConnection: close\r\n\r\nhel");
        Assert.True(SpinWait.SpinUntil(() => request.ReceivedBytes == 3, Patience));

        request.Dispose();
        Background.WaitUntilIdle(Patience);
        Frames();

        Assert.True(request.IsNetworkError);
        Assert.DoesNotContain('.', handler.Text);
    }

    [Fact]
    public void A_handler_is_given_the_body_decoded_and_its_refusal_cuts_a_small_compressed_reply_short()
    {
        const int Bound = 1 << 20;
        var packed = new MemoryStream();
        // The stream must be closed before the bytes are used, as the gzip trailer is written
        // then; leaveOpen keeps the memory stream usable.
        using (var zip = new GZipStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            zip.Write(new byte[8 << 20]);
        var handler = new Bounded(Bound);
        using var request = WebRequest.Get(Url, handler);
        using var connection = Answer($"200 OK\r\nContent-Encoding: gzip\r\nContent-Length: {packed.Length}\r\n\r\n");
        connection.Send(packed.ToArray());
        Background.WaitUntilIdle(Patience);
        Frames();

        // The packed reply is under 64 KiB, so its Content-Length would pass the bound of 1 MiB;
        // the decoded 8 MiB do not.
        Assert.True(packed.Length < Bound / 16);
        Assert.Equal((true, false), (request.IsNetworkError, handler.IsComplete));
        // The handler refuses the first block that would cross the bound, so less than one block
        // of room is left. With a bound of 10 and blocks of 4 it takes 4, then 8, and refuses at
        // 12; 8 lies within 7 to 10.
        Assert.InRange(handler.Taken, Bound - WebRequest.BlockBytes + 1, Bound);
    }

    [Fact]
    public void Warming_asks_only_for_the_head_and_a_server_that_is_not_there_goes_unreported()
    {
        Web.Warm(new Uri(Url));
        using (var connection = listener.AcceptSocket())
        {
            var request = new byte[4096];
            Assert.StartsWith("HEAD /file HTTP/1.1\r\n", Encoding.ASCII.GetString(request, 0, connection.Receive(request)));
            // A refusal by the server must go as quietly as a missing server, since warming has no
            // result to report.
            connection.Send("HTTP/1.1 405 Method Not Allowed\r\nContent-Length: 0\r\n\r\n"u8);
        }
        // Read before Stop, because afterwards the listener no longer knows the port it was bound
        // to.
        var gone = Url;
        listener.Stop();
        Web.Warm(new Uri(gone));

        // A fault would be reported as unhandled, which fails the test.
        Background.WaitUntilIdle(Patience);
        Frames();
    }

    [Theory]
    [InlineData("https://example.test/a b?q=\"x\"", "https://example.test/a%20b?q=%22x%22")]
    [InlineData("HTTP://example.test/", "http://example.test/")]
    [InlineData("mailto:help@example.test?attach=/home/reader/.ssh/id_rsa", null)]
    [InlineData("file:///bin/sh", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("--help", null)]
    [InlineData("smb://host/run.exe", null)]
    public void Only_web_links_reach_the_device(string link, string? expected)
    {
        string? opened = null;
        // Records the address and reports success, so opened stays null exactly when Open turned
        // the link down without calling the opener. Accepted links arrive escaped and with the
        // scheme in lower case.
        Links.Opener = address => (opened = address) is not null;

        Assert.Equal((expected is not null, expected), (Links.Open(link), opened));
    }

    [Theory]
    [InlineData("help@example.test", "mailto:help@example.test?subject=Hi%20%26%20bye&body=Why%3F%0A%231")]
    [InlineData(" o'neil+desk@mail.example.test ", "mailto:o%27neil%2Bdesk@mail.example.test?subject=Hi%20%26%20bye&body=Why%3F%0A%231")]
    [InlineData("help@example.test?attach=/home/reader/.ssh/id_rsa", null)]
    [InlineData("help@example.test&attach=/etc/passwd", null)]
    [InlineData("mailto:help@example.test", null)]
    [InlineData("Help <help@example.test>", null)]
    [InlineData("help@example.test,other@example.test", null)]
    [InlineData("help@example.test\nBcc: other@example.test", null)]
    [InlineData("help@localhost", null)]
    [InlineData("", null)]
    public void A_mail_draft_goes_to_one_bare_address_with_only_our_subject_and_body(string address, string? expected)
    {
        string? opened = null;
        Links.Opener = link => (opened = link) is not null;

        // Spaces around the address are trimmed, and the quote and plus in its name are escaped,
        // as are subject and body. An address with a query, a scheme, a display name, a second
        // recipient, a line break or a domain without a dot is refused before the opener is
        // called.
        Assert.Equal((expected is not null, expected), (Links.OpenMail(address, "Hi & bye", "Why?\n#1"), opened));
    }

    [Theory]
    [InlineData("https://example.test/a b", false, "https://example.test/a%20b")]
    [InlineData("https://example.test/", true, null)]
    [InlineData("file:///bin/sh", false, null)]
    [InlineData(" help@example.test ", false, "help@example.test")]
    [InlineData("help@example.test", true, null)]
    public void Only_a_link_that_nothing_could_be_started_for_is_told_with_its_address(string link, bool starts, string? told)
    {
        string? heard = null;
        Links.Opener = _ => starts;
        // Called when the opener answers false, with the escaped web link or the bare trimmed mail
        // address rather than the mailto link. A file link is refused earlier and is not told.
        Links.NotStarted = address => heard = address;
        try
        {
            _ = link.Contains('@', StringComparison.Ordinal) ? Links.OpenMail(link, "Hi", "") : Links.Open(link);
        }
        finally
        {
            // The hook is static and would otherwise go on writing to this test's variable during
            // later ones.
            Links.NotStarted = null;
        }

        Assert.Equal(told, heard);
    }

    public override void Dispose()
    {
        listener.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Blocks until a client connects. The request is read before the reply is sent, and the caller
    /// owns the returned connection: closing it ends the body, keeping it open lets the transfer
    /// hang.
    /// </summary>
    private Socket Answer(string reply)
    {
        var connection = listener.AcceptSocket();
        connection.Receive(new byte[4096]);
        connection.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 {reply}"));
        return connection;
    }

    private sealed class Bounded(long bound) : IDownloadHandler
    {
        public long Taken { get; private set; }

        public bool IsComplete { get; private set; }

        /// <summary>
        /// The sum is checked before it is stored, so a refused block leaves Taken at what was
        /// accepted. The exception is how a handler stops a transfer.
        /// </summary>
        public void Receive(ReadOnlySpan<byte> block) =>
            Taken += Taken + block.Length <= bound ? block.Length : throw new InvalidDataException("Too long.");

        public void Complete() => IsComplete = true;
    }

    private sealed class Recorder : IDownloadHandler
    {
        public string Text { get; private set; } = "";

        public void Receive(ReadOnlySpan<byte> block) => Text += Encoding.ASCII.GetString(block);

        /// <summary>
        /// Marks completion in the text itself, so one comparison shows both the content and
        /// whether the body was declared whole.
        /// </summary>
        public void Complete() => Text += ".";
    }
}
