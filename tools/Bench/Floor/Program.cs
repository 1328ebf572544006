using Nightstand;
using Nightstand.Bench.Floor;

// The least that a window of the app's libraries costs: it opens, sets the app's fonts in one full picture, and rests.
NativeHeap.Tune();
using var window = BareWindow.Open();
window.Draw();
Console.WriteLine("first-picture 0");
window.Rest(TimeSpan.FromSeconds(double.Parse(args.FirstOrDefault() ?? "0")));
Console.WriteLine($"rest-memory {Environment.WorkingSet / (1024.0 * 1024)}");
Console.WriteLine("done 0");
