using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>"text_2character": a line that two characters speak together, always on the stage.</summary>
public sealed class Text2character : SpeechCommand
{
    private string secondId = "";

    protected override void ReadSecondArg(Command command) => secondId = ArgNext(command);

    protected override void PlaceSpeakers(int commandId)
    {
        var first = Chapter.CharacterData.Get(SpeakerId);
        var second = Chapter.CharacterData.Get(secondId);

        // Whoever is in the centre goes last, to step aside from the other.
        if (first.Pos is DisplayPos.ScreenCenter or DisplayPos.Center)
            (first, second) = (second, first);
        Speakers.Add(Place(first, commandId));
        Speakers.Add(Place(second, commandId));
    }

    private Placement Place(Data.Chapter.Character.Data character, int commandId) => main.IsSnsVisible
        ? new Placement(character, character.CurrentPos, Chapter.BgData.deltaX, PanSpeed: 0, Placement.QuickRowSpeed)
        : Placement.BringToFront(main, character, commandId, Placement.RowSpeedFor(main), inPair: true);
}
