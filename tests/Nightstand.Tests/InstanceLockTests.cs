/*
 * Checks that one data folder serves one running instance, and that a folder which cannot be used
 * is reported by name. Each test works below a temporary folder of its own.
 */
namespace Nightstand.Tests;

public sealed class InstanceLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("nightstand-lock-").FullName;

    [Fact]
    public void A_second_instance_is_told_and_leaves_the_folder_alone_until_the_first_has_gone()
    {
        var data = Path.Join(folder, "data");
        using (InstanceLock.Take(data))
        {
            File.WriteAllText(Path.Join(data, "save"), "kept");

            // The second attempt comes while the first lock is still held, and must fail without
            // touching what is saved.
            var error = Assert.Throws<StartupException>(() => InstanceLock.Take(data));

            Assert.Equal($"already running with the data folder {data}. Close it, or choose another with --data.", error.Message);
            Assert.Equal("kept", File.ReadAllText(Path.Join(data, "save")));
        }
        // Taking the lock again succeeds only if disposing the first one released it.
        InstanceLock.Take(data).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_named_in_one_line()
    {
        // A folder cannot be made beneath an ordinary file.
        var file = Path.Join(folder, "a file");
        File.WriteAllText(file, "");

        var error = Assert.Throws<StartupException>(() => InstanceLock.Take(Path.Join(file, "data")));

        Assert.StartsWith($"cannot write to the data folder \"{Path.Join(file, "data")}\".", error.Message, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
