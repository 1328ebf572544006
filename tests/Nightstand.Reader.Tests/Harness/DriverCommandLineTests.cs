/*
 * Runs Drive.dll as a child process, once for each row of bad arguments, and checks what it leaves
 * behind: exit code 1, an empty standard output, one line on standard error and no data folder.
 * The theory builds the command line, and Drive starts the process and gathers its exit code and
 * both streams. xUnit makes a new instance for each row, so a row has a temporary folder of its
 * own, which Dispose removes.
 */
using System.Diagnostics;

namespace Nightstand.Reader.Tests;

/// <summary>The driver's own executable, given options that it must refuse before it starts anything.</summary>
public sealed class DriverCommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("nightstand-drive-").FullName;

    /// <summary>
    /// The first value of a row is the message expected, and the rest are the arguments. The
    /// numbers fall on both sides of what is allowed: 0.001 is below 0.01, 1e40 is above 6, and
    /// 99999999999 does not fit in 32 bits.
    /// </summary>
    [Theory]
    [InlineData("--scale needs a number from 0.01 to 6, not \"abc\".", "--scale", "abc")]
    [InlineData("--scale needs a number from 0.01 to 6, not \"0\".", "--scale", "0")]
    [InlineData("--scale needs a number from 0.01 to 6, not \"-2\".", "--scale", "-2")]
    [InlineData("--scale needs a number from 0.01 to 6, not \"NaN\".", "--scale", "NaN")]
    [InlineData("--scale needs a number from 0.01 to 6, not \"0.001\".", "--scale", "0.001")]
    [InlineData("--scale needs a number from 0.01 to 6, not \"1e40\".", "--scale", "1e40")]
    [InlineData("Required argument missing for option: '--scale'.", "--scale", "--bare")]
    [InlineData("Required argument missing for option: '--scale'.", "--scale")]
    [InlineData("--seed needs a whole number, not \"abc\".", "--seed", "abc")]
    [InlineData("--seed needs a whole number, not \"1.5\".", "--seed", "1.5")]
    [InlineData("--seed needs a whole number, not \"99999999999\".", "--seed", "99999999999")]
    [InlineData("Required argument missing for option: '--seed'.", "--seed", "--size", "506x900")]
    [InlineData("--size needs WIDTHxHEIGHT in pixels, up to 8192x8192, not \"abc\".", "--size", "abc")]
    [InlineData("--size needs WIDTHxHEIGHT in pixels, up to 8192x8192, not \"0x900\".", "--size", "0x900")]
    [InlineData("--size needs WIDTHxHEIGHT in pixels, up to 8192x8192, not \"506x90000\".", "--size", "506x90000")]
    [InlineData("Required argument missing for option: '--size'.", "--size", "--seed", "2")]
    [InlineData("--server needs an http or https address, not \"example.org\".", "--server", "example.org")]
    [InlineData("--push needs the number of a push message, not \"abc\".", "--push", "abc")]
    [InlineData("Unrecognized command or argument '--bogus'.", "--bogus")]
    [InlineData("File does not exist: 'nowhere.drive'.", "nowhere.drive")]
    public void A_bad_option_is_refused_in_one_line_and_nothing_starts(string told, params string[] args)
    {
        // Only named here, not created, so that finding it after the run would mean that the
        // driver got past its options.
        var data = Path.Join(folder, "data");

        // The row's arguments come last, so that a lone "--scale" really ends the command line and
        // has nothing after it to take as its value.
        var (exitCode, output, errors) = Drive(["--data", data, .. args]);

        Assert.Equal((1, "", $"{told} See --help.\n"), (exitCode, output, errors));
        Assert.False(Directory.Exists(data));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static (int ExitCode, string Output, string Errors) Drive(string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Join(AppContext.BaseDirectory, "Drive.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);

        using var process = Process.Start(start)!;
        // An empty script, were the options taken: the run would end at once, and the data folder would be made.
        process.StandardInput.Close();
        // Both streams are read while the process runs. If one were left until after the exit, a
        // full pipe could block the driver, and the wait below would run out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            // A driver that took the options may have started processes of its own, so they go
            // too. Assert.Fail then throws, and the exit code is read only from a process that has
            // ended.
            process.Kill(entireProcessTree: true);
            Assert.Fail("the driver went on running");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
