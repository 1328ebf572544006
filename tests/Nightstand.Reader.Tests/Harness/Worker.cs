using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using System.Text.Json;
using Xunit.Sdk;

namespace Nightstand.Reader.Tests;

/// <summary>
/// A process that runs one test after another, each in a new <see cref="Sandbox"/>, and retires once they have piled up. Unloading
/// sandboxes in the test host would be simpler, but the runtime then loses statics of those that are still running.
/// </summary>
internal sealed class Worker
{
    private const long MostMemory = 900L * 1024 * 1024;

    private static readonly string Dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    private static readonly ConcurrentBag<Worker> Idle = [];

    private readonly Process process = Process.Start(new ProcessStartInfo(Dotnet)
    {
        ArgumentList = { typeof(Worker).Assembly.Location },
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!;

    private readonly Task<string> errors;

    private Worker() => errors = process.StandardError.ReadToEndAsync();

    /// <exception cref="XunitException">The test failed, or took its process down.</exception>
    public static void Run(Type testClass, MethodInfo method, object?[] arguments)
    {
        var order = new Order(testClass.FullName!, method.Name, Array.ConvertAll(arguments, Argument.Of));

        // Breakpoints work only in the process that the debugger knows.
        var outcome = Debugger.IsAttached ? Carry(order) : (Idle.TryTake(out var idle) ? idle : new Worker()).Send(order);
        if (outcome.Failure is { } failure)
            throw new XunitException(failure);
    }

    public static void Main()
    {
        var outcomes = Console.Out;
        Console.SetOut(Console.Error);
        while (Console.ReadLine() is { } line)
            outcomes.WriteLine(JsonSerializer.Serialize(Carry(JsonSerializer.Deserialize<Order>(line)!)));
        Environment.Exit(0);
    }

    private static Outcome Carry(Order order)
    {
        var sandbox = new Sandbox();
        var testClass = sandbox.Twin(Type.GetType(order.Class, throwOnError: true)!);
        string? failure = null;
        try
        {
            var test = Activator.CreateInstance(testClass);
            using (test as IDisposable)
            {
                var arguments = Array.ConvertAll(order.Arguments, argument => sandbox.Carry(argument?.Value()));
                var result = testClass.GetMethod(order.Method)!.Invoke(test, BindingFlags.DoNotWrapExceptions, null, arguments, null);
                (result as Task)?.GetAwaiter().GetResult();
            }
        }
        catch (Exception error)
        {
            failure = error.ToString();
        }
        return new Outcome(failure, IsFull: Environment.WorkingSet > MostMemory);
    }

    private Outcome Send(Order order)
    {
        process.StandardInput.WriteLine(JsonSerializer.Serialize(order));
        var outcome = process.StandardOutput.ReadLine() is { } line
            ? JsonSerializer.Deserialize<Outcome>(line)!
            : new Outcome($"The test's process ended.\n{errors.Result}", IsFull: true);
        if (outcome.IsFull)
        {
            process.StandardInput.Close();
            process.Dispose();
        }
        else
        {
            Idle.Add(this);
        }
        return outcome;
    }

    private sealed record Order(string Class, string Method, Argument?[] Arguments);

    private sealed record Outcome(string? Failure, bool IsFull);

    /// <summary>A value of a theory's row; without JSON it stands for the type itself.</summary>
    private sealed record Argument(string TypeName, string? Json)
    {
        public static Argument? Of(object? value) => value switch
        {
            null => null,
            Type type => new(type.AssemblyQualifiedName!, null),
            _ => new(value.GetType().AssemblyQualifiedName!, JsonSerializer.Serialize(value)),
        };

        public object? Value() => Json is null ? Type.GetType(TypeName) : JsonSerializer.Deserialize(Json, Type.GetType(TypeName)!);
    }
}
