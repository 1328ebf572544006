/*
 * Starts the built app as a child process on a machine made to look as if it had no display, and
 * checks its exit code, its output and that it wrote nothing. Run clears the environment of
 * anything that leads to a real display. RefusingDisplay optionally stands in for an X server that
 * answers and turns the app away, and it counts the refusals, so the test knows the app did ask.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nightstand.Tests;

/// <summary>The executable itself, started where it can open no window.</summary>
public sealed class NoDisplayTests : IDisposable
{
    private const string Told = "Nightstand: there is no display to open a window on. Use --serve PORT to run only the server.";

    private readonly string folder = Directory.CreateTempSubdirectory("nightstand-display-").FullName;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_display_the_app_says_so_in_one_line_and_leaves_the_data_folder_alone(bool withRefusingDisplay)
    {
        using var refusing = withRefusingDisplay ? new RefusingDisplay() : null;
        var data = Path.Join(folder, "data");

        var (exitCode, output, errors) = Run(refusing?.Name, "--data", data);

        // Both streams are compared whole, so a message that the display library printed by itself
        // would fail the test.
        Assert.Equal((1, "", Told + "\n"), (exitCode, output, errors));
        Assert.False(Directory.Exists(data));
        if (refusing is not null)
            Assert.True(refusing.Refused > 0, "the app never asked the display");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private (int ExitCode, string Output, string Errors) Run(string? display, params string[] args)
    {
        // The dotnet command line sets this variable to its own path for the processes it starts.
        // Elsewhere the one on the search path is used.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Join(AppContext.BaseDirectory, "Nightstand.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        // The child inherits this process's environment, so each variable that could lead it to a
        // display or choose a video driver is removed first.
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "WAYLAND_SOCKET", "SDL_VIDEO_DRIVER", "SDL_VIDEODRIVER" })
            start.Environment.Remove(name);
        // An empty runtime folder holds no compositor's socket, whatever this machine runs.
        start.Environment["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(Path.Join(folder, "runtime")).FullName;
        start.Environment["XAUTHORITY"] = Path.Join(folder, "no-authority");
        if (display is not null)
            start.Environment["DISPLAY"] = display;

        using var process = Process.Start(start)!;
        // Both streams are read while the app runs. Left until it exits, a full pipe would block
        // the app and it would never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the app went on running");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// An X display on loopback that turns every client away with a reason, which the display library prints itself: a display
    /// that the app may not use is no display.
    /// </summary>
    private sealed class RefusingDisplay : IDisposable
    {
        private const int FirstPort = 6000;
        private readonly TcpListener listener;
        private readonly CancellationTokenSource stop = new();
        private readonly Task serving;
        private int refused;

        public RefusingDisplay()
        {
            // Display numbers are ports from 6000 on; one that is free here will do.
            for (var number = 40; ; number++)
            {
                // A port in use leads to the next number. At 99 the filter no longer matches, so
                // the exception leaves the constructor and the search ends.
                try
                {
                    listener = new TcpListener(IPAddress.Loopback, FirstPort + number);
                    listener.Start();
                    Name = $"127.0.0.1:{number}";
                    break;
                }
                catch (SocketException) when (number < 99)
                {
                }
            }
            serving = Task.Run(Serve);
        }

        public string Name { get; }

        /// <summary>
        /// The count is raised on the serving task's thread and read on the test's.
        /// </summary>
        public int Refused => Volatile.Read(ref refused);

        public void Dispose()
        {
            stop.Cancel();
            listener.Stop();
            try
            {
                // Cancelling normally ends the accept with an exception, which Wait wraps and
                // which is expected here. The token source is disposed only after the task has
                // ended, as the task still uses it.
                serving.Wait();
            }
            catch (AggregateException)
            {
            }
            stop.Dispose();
        }

        private async Task Serve()
        {
            while (!stop.IsCancellationRequested)
            {
                using var client = await listener.AcceptTcpClientAsync(stop.Token);
                await Refuse(client.GetStream());
                // A client counts only once the whole refusal has been written to it.
                Interlocked.Increment(ref refused);
            }
        }

        // The setup request is 12 bytes, then the padded name and data of its authorisation; the refusal names its reason.
        private async Task Refuse(NetworkStream stream)
        {
            var request = new byte[12];
            await stream.ReadExactlyAsync(request, stop.Token);
            // The client's first byte names its byte order, and both the lengths read here and the
            // numbers in the reply must follow it.
            var isLittle = request[0] == (byte)'l';
            int Read16(int at) => isLittle
                ? BinaryPrimitives.ReadUInt16LittleEndian(request.AsSpan(at))
                : BinaryPrimitives.ReadUInt16BigEndian(request.AsSpan(at));
            // The name and data are read and dropped. Closing the connection with unread bytes
            // could reset it, and the client might lose the reason.
            await stream.ReadExactlyAsync(new byte[Padded(Read16(6)) + Padded(Read16(8))], stop.Token);

            var reason = Encoding.ASCII.GetBytes("Authorization required, but no authorization protocol specified\n");
            // The first byte stays 0, which means failure. The reason is 64 bytes and needs no
            // padding, so the reply is 72 bytes long and gives its length as 16 units of four
            // bytes.
            var reply = new byte[8 + Padded(reason.Length)];
            reply[1] = (byte)reason.Length;
            Write16(reply.AsSpan(2), 11, isLittle);
            Write16(reply.AsSpan(6), Padded(reason.Length) / 4, isLittle);
            reason.CopyTo(reply, 8);
            await stream.WriteAsync(reply, stop.Token);
        }

        /// <summary>
        /// Rounds up to a multiple of four, as the protocol pads its fields: 0 stays 0, 5 becomes 8
        /// and 64 stays 64.
        /// </summary>
        private static int Padded(int length) => (length + 3) / 4 * 4;

        private static void Write16(Span<byte> to, int value, bool isLittle)
        {
            if (isLittle)
                BinaryPrimitives.WriteUInt16LittleEndian(to, (ushort)value);
            else
                BinaryPrimitives.WriteUInt16BigEndian(to, (ushort)value);
        }
    }
}
