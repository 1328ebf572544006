using Nightstand.Server.Players;

namespace Nightstand.Server.Rules;

/// <summary>Gives a player stills, and joins pieces into whole ones.</summary>
internal sealed class Album(Player player, Catalogue catalogue)
{
    /// <summary>The stills given during this call, wholes after their last piece.</summary>
    public List<StillEntry> Given { get; } = [];

    /// <summary>The stills that pieces formed during this call.</summary>
    public List<StillEntry> Completed { get; } = [];

    /// <summary>Does nothing for 0 or for a still that the player has.</summary>
    public void Give(int stillId)
    {
        if (stillId == 0 || player.FindStill(stillId) is not null)
            return;
        var entry = catalogue.Still(stillId);
        player.Stills.Insert(0, new OwnedStill { Id = stillId });
        Given.Add(entry);
        if (entry.Type == StillType.Piece)
            JoinPieces(entry.Still.PieceOf);
    }

    private void JoinPieces(int wholeId)
    {
        var pieces = catalogue.PiecesOf(wholeId).Select(piece => player.FindStill(piece.Id)).ToList();
        if (pieces.Contains(null))
            return;
        pieces.ForEach(piece => piece!.Status = StillStatus.Merged);
        Give(wholeId);
        Completed.Add(catalogue.Still(wholeId));
    }
}
