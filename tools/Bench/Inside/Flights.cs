using Nightstand.Drive;

namespace Nightstand.Bench;

/// <summary>What a pilot does in one launch of the app.</summary>
internal static class Flights
{
    public const string Variable = "NIGHTSTAND_FLIGHT";

    public static Func<Pilot, Task> Named(string name) => name switch
    {
        nameof(FirstStory) => FirstStory,
        _ => throw new ArgumentException($"There is no flight \"{name}\"."),
    };

    /// <summary>From the first launch to the first pages of a story, on clicks that come from outside.</summary>
    public static async Task FirstStory(Pilot pilot)
    {
        pilot.AsksForClicks = true;
        await pilot.PickGenre("Romance");
        await pilot.ReadUntil(() => Sight.Sees("the solicitor was late"));
    }

    private static async Task PickGenre(this Pilot pilot, string genre)
    {
        foreach (var button in new[] { "I have read", "Next", "I have read", "Start reading", genre })
            await pilot.Tap(button);
    }
}
